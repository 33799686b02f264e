namespace ROdoz.Game.Screens;

/// <summary>The raid's stage behind the boss's name. Leaving it also leaves the party screen that may stand before it.</summary>
public sealed class ROdozRaidNew_BossInfoBG : ROdozUI
{
    const int NameSize = 72;

    /// <summary>Each boss's scenery and the raid level that names it, in the order of the rotation.</summary>
    static readonly (string Scenery, int LevelId)[] Stages = [("Lava", 11), ("Shore", 21)];

    readonly List<SceneObject> _goBossName = [];
    readonly List<Label> _names = [];

    /// <summary>The boss whose stage shows.</summary>
    public ROdozRaidNew_BossInfo.ROTATION_ID NowID { get; set; }

    public static Node Layout()
    {
        var ui = new ROdozRaidNew_BossInfoBG();
        return Sheet("BossInfoBG", Lobby.Depth + 2,
            Kit.Backdrop(),
            Group("Names", [.. Stages.Select((stage, index) => Group($"Obj_BossName{index}",
                    LobbyLooks.Scenery(stage.Scenery, Display.Width, Display.Height, 0.85f),
                    Kit.Title("Label_Name").FontSize(NameSize).Width(1000).At(0, -220).Into(ui._names))
                .Hidden().Into(ui._goBossName))]),
            Stack(
                Image("Sprite_Header", "kit_header").Fill(),
                Kit.Back(ui.OnClickClose).Named("Obj_ButtonBack").Dock(Pivot.Left, 16),
                Kit.Heading("Label_Title", "raid_stage").Width(300).Align(Pivot.Left).Dock(Pivot.Left, 88))
                .Size(Display.Width, Kit.HeaderHeight).Dock(Pivot.Top)).With(ui).Hidden();
    }

    public override void InitData()
    {
        base.InitData();
        Init();
    }

    public override void Back() => OnClickClose();

    /// <summary>Shows only the name of the boss in <see cref="NowID"/>.</summary>
    public void Init()
    {
        _goBossName.ForEach(name => name.Active = false);
        if (NowID is not (ROdozRaidNew_BossInfo.ROTATION_ID.Agnios or ROdozRaidNew_BossInfo.ROTATION_ID.DeathTool))
        {
            Log.Error($"Error!! {NowID}");
            return;
        }

        var index = (int)NowID;
        _names[index].Text = RaidLobby.BossOf(DataManager.instance.GdRaidDungeonListInfo[Stages[index].LevelId]).name;
        _goBossName[index].Active = true;
    }

    public void OnClickClose()
    {
        Hide();
        Shell.HideOpen(Kind.PartyManager);
    }
}
