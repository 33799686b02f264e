/*
 * Shows one raid level's rewards, boss and skills, and opens the party screen with it. Show takes
 * the level's id from Global, has SetDungeonData load the row into _data and fill the parts, then
 * picks name picture and scenery by raid. The row must be loaded before the party screen gets its
 * stamina cost. ROdozUIRaid.Back closes the party screen again.
 */
namespace ROdoz.Game.Screens;

/// <summary>The chosen raid level's rewards and boss skills, above the party screen that enters it.</summary>
public sealed class ROdozUIRaidBossInfo : ROdozUI
{
    ROdozUIRaid info = null!;
    Sprite spriteBossName = null!;
    Label _level = null!;
    Sprite _bossFigure = null!;
    /// <summary>
    /// Order matters: Layout adds Lava as 0 and Shore as 1, and Show picks by that index, 1 for the
    /// DeathTool raid and 0 for the others.
    /// </summary>
    readonly List<SceneObject> _sceneries = [];
    ROdozUIStageReward stageReward = null!;
    ROdozUIStageSkillInfo skillInfo = null!;
    GdRaidDungeonList _data;
    int _dungeonId;

    public static Node Layout(ROdozUIRaid raid)
    {
        var ui = new ROdozUIRaidBossInfo { info = raid };
        return Kit.Panel("Panel_BossInfo", Kit.BodyWidth, 424).Dock(Pivot.Top).With(ui).Hidden().Holding(
            LobbyLooks.Scenery("Lava", Kit.BodyWidth - 12f, 200, 0.6f).Named("Sprite_Scenery_01").Dock(Pivot.Bottom, 0, 6).Into(ui._sceneries),
            LobbyLooks.Scenery("Shore", Kit.BodyWidth - 12f, 200, 0.6f).Named("Sprite_Scenery_02").Dock(Pivot.Bottom, 0, 6).Hidden()
                .Into(ui._sceneries),
            Kit.Icon("Sprite_BossFigure", "", 260).Dock(Pivot.BottomRight, 40, 0).As(out ui._bossFigure),
            Image("Sprite_BossName", "", 360, 62).Dock(Pivot.BottomLeft, 24, 72).As(out ui.spriteBossName),
            Kit.Pill("Obj_Level", 180, 40).Dock(Pivot.BottomLeft, 32, 24).Holding(Kit.Number("Label_Level", 20).Width(160).As(out ui._level)),
            Row(48,
                ROdozUIStageReward.Layout(560).As(out ui.stageReward),
                ROdozUIStageSkillInfo.Layout(560, 160).As(out ui.skillInfo)).Align(Pivot.Top).Dock(Pivot.Top, 0, 24));
    }

    public override void Show()
    {
        base.Show();
        _dungeonId = Global.raidDugeonID;
        SetDungeonData(_dungeonId);
        spriteBossName.SpriteName = ROdozUIRaidInfo.BossNameOf((ROdozUIRaidInfo.RaidId)info.raidId);
        // An empty name switches the picture off.
        spriteBossName.Object.Active = spriteBossName.SpriteName != "";
        foreach (var (index, scenery) in _sceneries.Index())
            scenery.Active = index == (info.raidId == (int)ROdozUIRaidInfo.RaidId.DeathTool ? 1 : 0);
        if (Shell.Manager.Show<PartyManager>(Kind.PartyManager, false) is not { } party)
            return;

        // Set before InitData, so that the cost is there when the party screen prepares itself.
        party.NeedStamina = _data.needStamina;
        party.InitData();
    }

    public void SetDungeonData(int dungeonId)
    {
        // Without a user number, or outside raid mode, nothing is loaded: _data and the shown
        // parts keep their last values.
        if (string.IsNullOrEmpty(DataManager.instance.UdUserInfo.sNo) || Global.gameMode != GameMode.Raid)
            return;

        _data = DataManager.instance.GdRaidDungeonListInfo.Find(dungeonId);
        stageReward.SetReward(_data);
        var boss = RaidLobby.BossOf(_data);
        skillInfo.SetSkill(boss, true);
        _level.Text = $"Lv.{_data.bossLevel}";
        LobbyLooks.LoadFigure(_bossFigure, boss);
    }

    public override void Back()
    {
        base.Back();
        Sound.Play("Click");
        Hide();
    }
}
