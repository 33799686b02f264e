namespace ROdoz.Game.Battle;

/// <summary>What the last clear reply granted, in the order in which the result screens list it.</summary>
static class BattleRewards
{
    public static IEnumerable<UdEquip> Equipment =>
        (Global.ResultCleared?.rewardEquip ?? []).Values.Where(serial => serial != 0).Select(DataManager.instance.GetUdEquip);

    /// <summary>Items and then scrolls, which have no count.</summary>
    public static IEnumerable<(GdItem Item, int? Count)> Items =>
    [
        .. (Global.ResultCleared?.rewardItem ?? []).Select(entry => (ItemOf(entry.Key), (int?)entry.Value)),
        .. (Global.ResultCleared?.rewardScroll ?? []).Select(entry => (ItemOf(entry.Key), (int?)null)),
    ];

    static GdItem ItemOf(long id) => DataManager.instance.GdItemInfo.Find((int)id);
}
