namespace ROdoz.Game.Screens;

/// <summary>The raid lobby. It opens on the boss's information; the choice of raids is its other panel.</summary>
public sealed class ROdozRaidNew : RaidLobby
{
    readonly List<ROdozUI> _uiSubPanel = [];

    KIND _nowKind = KIND.BOSSINFO;

    public enum KIND
    {
        SELECT,
        BOSSINFO,
        END,
    }

    public override void InitData()
    {
        base.InitData();
        ShowSubPanel(KIND.BOSSINFO);
    }

    public override void Show()
    {
        base.Show();
        Sound.Play("SR_Raid_Enter");
    }

    public override void Back()
    {
        if (_nowKind == KIND.BOSSINFO)
            Shell.HideOpen(Kind.PartyManager);
        Hide();
    }

    public ROdozUI ShowSubPanel(KIND kind)
    {
        _nowKind = kind;
        _uiSubPanel.ForEach(panel => panel.SetActive(false));
        _uiSubPanel[(int)kind].InitData();
        _uiSubPanel[(int)kind].SetActive(true);
        return _uiSubPanel[(int)kind];
    }

    [Template("UI/Raid/Raid")]
    static Node Layout(ROdozRaidNew ui) => Sheet("Raid", Depth,
        Kit.Backdrop(),
        ROdozRaidNew_Select.Layout(ui).Hidden().Into(ui._uiSubPanel),
        ROdozRaidNew_BossInfo.Layout(ui).Hidden().Into(ui._uiSubPanel));
}
