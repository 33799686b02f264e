namespace ROdoz.Game.Screens;

/// <summary>The raid's stage behind the boss's name. Leaving it also leaves the party screen that may stand before it.</summary>
public sealed class ROdozRaidNew_BossInfoBG : ROdozUI
{
    const int NameSize = 72;

    /// <summary>Each boss's scenery and the raid level that names it, in the order of the rotation.</summary>
    static readonly (string Scenery, int LevelId)[] Stages = [("Lava", 11), ("Shore", 21)];

    SceneObject[] _goBossName = new SceneObject[(int)ROdozRaidNew_BossInfo.ROTATION_ID.END];
    bool _isInit;
    readonly List<Label> _names = [];
    readonly List<Label> _levels = [];

    /// <summary>The boss whose name shows.</summary>
    public ROdozRaidNew_BossInfo.ROTATION_ID NowID { get; set; }

    public static Node Layout()
    {
        var ui = new ROdozRaidNew_BossInfoBG();
        return Sheet("BossInfoBG", Lobby.Depth + 2, [
            Kit.Backdrop(),
            Group("Names", [.. Stages.Select((stage, index) => Group($"Obj_BossName{index}",
                    LobbyLooks.Scenery(stage.Scenery, Display.Width, Display.Height, 0.85f),
                    Kit.Plate("Sprite_Plate", 680, 96).At(0, -190).Holding(Kit.Title("Label_Name").FontSize(NameSize).Width(640).Into(ui._names)),
                    Kit.Pill("Obj_Level", 200, 44).At(0, -282).Holding(Kit.Number("Label_Level", 22).Width(176).Into(ui._levels)))
                .Hidden().As(out ui._goBossName[index]))]),
            .. RaidLobby.Header("raid_stage")])
            .Size(Display.Width, Display.Height).With(ui).Hidden();
    }

    public override void InitData()
    {
        base.InitData();
        InitAddEvent();
        Init();
    }

    public override void Hide() => base.Hide();

    public override void Back() => OnClickClose();

    public void InitAddEvent()
    {
        if (_isInit)
            return;

        _isInit = true;
        Object.Require<Button>("Obj_ButtonBack").Clicked += OnClickClose;
    }

    /// <summary>Shows only the name of the boss in <see cref="NowID"/>.</summary>
    public void Init()
    {
        foreach (var name in _goBossName.Where(name => name.Active))
            name.Active = false;
        if (NowID is not (ROdozRaidNew_BossInfo.ROTATION_ID.Agnios or ROdozRaidNew_BossInfo.ROTATION_ID.DeathTool))
        {
            Log.Error($"Error!! {NowID}");
            return;
        }

        _goBossName[(int)NowID].Active = true;
    }

    public void OnClickClose()
    {
        Hide();
        if (Shell.Manager.GetUI(Kind.PartyManager) is { } party && party.Object.Active)
            party.Hide();
    }

    // The layout's names are those of the bosses of each stage's raid level.
    protected override void OnCreated()
    {
        foreach (var (index, stage) in Stages.Index())
        {
            var level = DataManager.instance.GdRaidDungeonListInfo[stage.LevelId];
            _names[index].Text = RaidLobby.BossOf(level).name;
            _levels[index].Text = $"Lv.{level.bossLevel}";
        }
    }
}
