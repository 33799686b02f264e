namespace ROdoz.Game.Screens;

/// <summary>The defence party of a ranked player.</summary>
public sealed class ROdozArenaOthersPartyInfo : ROdozUI
{
    Label partyNameLabel = null!;
    ROdozArenaOpponent _heroes = null!;

    public static Node Layout()
    {
        var ui = new ROdozArenaOthersPartyInfo();
        return LobbyLooks.Popup("Obj_OtherParty", Kit.Dialog(Kit.Heading("Label_Title").As(out ui.partyNameLabel), 680, ui.OnClose,
            ROdozArenaOpponent.Layout(Global.HERO_SLOT_FRAME_TYPE.M).As(out ui._heroes),
            Kit.Secondary("close", ui.OnClose))).With(ui);
    }

    public void Init(ArenaRanking data)
    {
        SetActive(true);
        partyNameLabel.Text = $"[ffEE2CFF]{data.nickname}[-] {Shell.Say("arena_other_party_info")}";
        _heroes.ShowHeroIcons([]);
        NetworkManager.ArenaTargetPartyInfo(DataManager.instance.UdUserInfo.sNo, data.sNo, data.defensePartyId, (_, response) =>
        {
            if (response.Succeeded(out NetworkManager.ArenaTargetPartyInfoResult reply))
                _heroes.ShowHeroIcons(ROdozArenaOpponent.HeroesOf(reply.party.units));
        });
    }

    public void OnClose() => SetActive(false);
}
