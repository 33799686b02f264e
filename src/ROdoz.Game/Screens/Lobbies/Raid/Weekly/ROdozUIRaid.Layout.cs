namespace ROdoz.Game.Screens;

partial class ROdozUIRaid
{
    readonly List<SceneObject> _uiSubPanel = [];
    readonly List<SceneObject> buttons = [];
    readonly List<Toggle> buttonDifficulty = [];

    Label labelRemainTime = null!, _bossName = null!;
    Sprite _bossFigure = null!, _detailFigure = null!;
    Label spriteBossName = null!, _detailLevel = null!;
    ROdozUIStageReward stageReward = null!;
    ROdozUIStageSkillInfo skillInfo = null!;

    [Template(TemplatePath)]
    static Node Layout(ROdozUIRaid ui) => Sheet("Raid_Weekly", Depth,
        Kit.Screen("special_raid", ui.Back,
            Row(32, [.. Enumerable.Range(1, Choices).Select(ui.Choice)]).Named("Panel_Select").Into(ui._uiSubPanel),
            Kit.Panel("Panel_Info", Kit.BodyWidth, Kit.BodyHeight).Into(ui._uiSubPanel).Holding(
                LobbyLooks.Scenery("Lava", Kit.BodyWidth - 12f, Kit.BodyHeight - 12f, 0.6f),
                Kit.Icon("Sprite_Boss", "", 480).At(0, 40).As(out ui._bossFigure),
                Kit.Title("Label_Boss").FontSize(56).Left(480).Dock(Pivot.TopLeft, 32, 24).As(out ui._bossName),
                LobbyLooks.DifficultyTabs(ui.buttonDifficulty, ui.ChangeDifficulty).Dock(Pivot.BottomLeft, 24, 32),
                Kit.Primary("bossdungeon_enter", ui.OnClickEnter, 260, 64).Dock(Pivot.BottomRight, 24, 24)),
            Kit.Panel("Panel_BossInfo", Kit.BodyWidth, 424).Dock(Pivot.Top).Into(ui._uiSubPanel).Holding(
                LobbyLooks.Scenery("Lava", Kit.BodyWidth - 12f, 200, 0.6f).Dock(Pivot.Bottom, 0, 6),
                Kit.Icon("Sprite_BossFigure", "", 260).Dock(Pivot.BottomRight, 40, 0).As(out ui._detailFigure),
                Kit.Title("Sprite_BossName").FontSize(48).Left(560).Dock(Pivot.BottomLeft, 32, 76).As(out ui.spriteBossName),
                Kit.Pill("Obj_Level", 180, 40).Dock(Pivot.BottomLeft, 32, 24).Holding(Kit.Number("Label_Level", 20).Width(160).As(out ui._detailLevel)),
                Row(48,
                    ROdozUIStageReward.Layout(560).As(out ui.stageReward),
                    ROdozUIStageSkillInfo.Layout(560, 160).As(out ui.skillInfo)).Align(Pivot.Top).Dock(Pivot.Top, 0, 24))),
        Kit.Number("Label_RemainTime").Width(96).Align(Pivot.Left).At(-460, 324).As(out ui.labelRemainTime),
        Kit.Number("Label_Time").Width(160).Align(Pivot.Left).At(-460 + 100, 324).With(out ui.remainTimer));

    Node Choice(int id) => Kit.Window($"Raid_{id}", 440, 520).Clicks(() => ShowInfo(id)).Into(buttons)
        .Holding(Column(16, Kit.Icon("Sprite_Boss", "", 380), Kit.Title("Label_Name").Width(380)));

    void ShowChoices()
    {
        foreach (var (index, card) in buttons.Index())
        {
            var boss = RaidLobby.BossOf(LevelOf(index + 1, difficulty: 1));
            card.Require<Label>("Label_Name").Text = boss.name;
            LobbyLooks.LoadFigure(card.Require<Sprite>("Sprite_Boss"), boss);
        }
    }

    void ShowLevel(GdRaidDungeonList level)
    {
        var boss = RaidLobby.BossOf(level);
        _bossName.Text = boss.name;
        LobbyLooks.LoadFigure(_bossFigure, boss);
        spriteBossName.Text = boss.name;
        _detailLevel.Text = $"Lv.{level.bossLevel}";
        LobbyLooks.LoadFigure(_detailFigure, boss);
        stageReward.SetReward(level);
        skillInfo.SetSkill(boss, true);
    }
}
