namespace ROdoz.Game.App;

// Questions about what the player owns, most of them for the "new" marks on buttons, and the chat's live notices.
partial class GlobalFunc
{
    const int MostStarsShown = 5;

    static DataManager Data => DataManager.instance;

    /// <summary>The notice that a player obtained a hero, an item or a piece of equipment.</summary>
    public static string GetLiveString(BroadcastChatChannel? broadcastChatChannel)
    {
        if (broadcastChatChannel is not { } news)
            return "";

        var (name, grade) = news switch
        {
            { unitId: not 0 } => (Data.GdUnitInfo[news.unitId].unitName, news.unitGrade),
            { itemId: not 0 } => (Data.GdItemInfo[news.itemId].name, 0),
            { equipName: [_, ..] } => (UdEquip.GetName(news.equipName), news.equipGrade),
            _ => ("", 0),
        };
        var color = SceneManager.EquipGradeLabelColor(grade.ToString()).ToHex().ToLowerInvariant();
        var stars = grade == 0 ? "" : $"★{Math.Min(grade, MostStarsShown)}";
        var place = LocalizationManager.GT_Etc(news.getPlace);
        return string.Format(LocalizationManager.GT_Etc("chat_live_get_message"), news.nickname, place, color, name, stars);
    }

    public static string GetLiveString(InviteIntrusion? inviteIntrusion) =>
        inviteIntrusion is null ? "" : string.Format(LocalizationManager.GT_Etc("chat_live_intrusion_message"), inviteIntrusion.nickname);

    /// <summary>How many pieces of equipment no hero wears.</summary>
    public int GetEquipCount() => Data.UdEquipInfo.Values.Count(piece => piece.unitSeq == 0);

    public bool CheckNewUdEquipItem() => Data.UdEquipInfo.Values.Any(piece => !piece.check);

    public bool CheckNewUdUnitHero() => Data.UdUnitInfo.Values.Any(hero => !hero.check);

    public bool CheckNewUdScroll() => Data.UdScrollInfo.Values.Any(scroll => !scroll.check);

    /// <summary>Whether the collection has an entry not yet looked at, or a reward waiting.</summary>
    public bool CheckNewCollectionInfo() =>
        Data.UdUnitCollectionBookInfo.Values.Any(entry => entry.isCheck) || Data.udCollectionReward.Values.Any(reward => !reward.isObtain);

    public bool CheckLeaderUnitHero(long seq) => Data.UdUnitInfo.Values.Any(hero => hero.unitSeq == seq);

    public bool ClearAchievement() => false;

    /// <summary>Equipment has no limit that could stop the player, so this always goes on.</summary>
    public void CheckEquipCount(Action? okHandler, Action? cancelHandeler = null) => okHandler?.Invoke();
}
