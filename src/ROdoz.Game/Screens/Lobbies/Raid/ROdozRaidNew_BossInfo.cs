namespace ROdoz.Game.Screens;

/// <summary>The raid boss on its stage. After a moment the buttons and its story slide in; its skills and drops are a click away.</summary>
public sealed class ROdozRaidNew_BossInfo : ROdozUI
{
    const int RaidId = 9011;
    const int LevelId = 1;
    const float duration = 0.5f;
    const float delay = 2f;
    const float PanelWidth = 440f;

    static readonly Vector3 Offstage = new(0f, 200f, 0f);

    readonly List<RaidBossPresentation> _goBossObj = [];

    SceneObject _top = null!, _bottom = null!;
    RaidSidePanel _uiBossExplanation = null!, _uiSkillInfo = null!, _uiEquipInfo = null!;
    ROdozRaidNew_BossInfoBG _stage = null!;
    ROdozUIStageSkillInfo _skills = null!;
    ROdozUIStageReward _rewards = null!;
    Label _labelLevel = null!;

    public enum ROTATION_ID
    {
        Agnios,
        DeathTool,
        END,
    }

    public ROTATION_ID NowID { get; set; }

    public static Node Layout(ROdozRaidNew lobby)
    {
        var ui = new ROdozRaidNew_BossInfo();
        var inner = PanelWidth - 48f;
        return Group("BossInfo",
            RaidBossPresentation.Layout("Agnios", new ROdozRaidNew_Agnios()).Into(ui._goBossObj),
            RaidBossPresentation.Layout("DeathTool", new ROdozRaieNew_DeathTool()).Into(ui._goBossObj),
            RaidSidePanel.Layout("BossExplanation", 340, 260, Pivot.Left, Column(8,
                Kit.Section("raid_about", 296),
                Kit.Body("Label_Explanation", "raid_explanation").FontSize(18).Size(296, 176).Align(Pivot.TopLeft)))
                    .As(out ui._uiBossExplanation),
            RaidSidePanel.Layout("SkillInfo", PanelWidth, 260, Pivot.Right, ROdozUIStageSkillInfo.Layout(inner, 220).As(out ui._skills))
                .As(out ui._uiSkillInfo),
            RaidSidePanel.Layout("EquipInfo", PanelWidth, 260, Pivot.Right, ROdozUIStageReward.Layout(inner).As(out ui._rewards))
                .As(out ui._uiEquipInfo),
            Group("Top",
                    Kit.Header(Kit.Heading("Label_Title", "special_raid"), lobby.Back),
                    Kit.Pill("Obj_Level", 200, 44).Dock(Pivot.TopRight, 24, 14)
                        .Holding(Kit.Number("Label", 22).Width(176).As(out ui._labelLevel)))
                .Fill().As(out ui._top),
            Group("Bottom", Row(16,
                    Kit.Secondary("raid_stage", ui.ShowStage).Named("Button_Stage"),
                    Kit.Secondary("lobby_boss_skills", () => Swap(ui._uiSkillInfo, ui._uiEquipInfo)),
                    Kit.Secondary("lobby_rewards", () => Swap(ui._uiEquipInfo, ui._uiSkillInfo)),
                    Kit.Primary("bossdungeon_enter", ui.OnClickEnter, 260, 64).Named("Obj_Button_Enter")).Dock(Pivot.BottomRight, 24, 24))
                .Fill().As(out ui._bottom),
            ROdozRaidNew_BossInfoBG.Layout().As(out ui._stage)).Size(Display.Width, Display.Height).With(ui);
    }

    public override void InitData()
    {
        base.InitData();
        var level = DataManager.instance.GdRaidDungeonListInfo[LevelId];
        _labelLevel.Text = $"Lv.{level.bossLevel}";
        _skills.SetSkill(RaidLobby.BossOf(level), true);
        _rewards.SetReward(level);
        foreach (var cell in _rewards.SetDropSet(level.itemDropSet, level.randomDropSet).Where(cell => cell.Drop.Type == DropType.EQUIP))
            cell.Object.OnClick(() => RewardInformation.OpenEquip(new UdEquip { equipId = cell.Drop.Id }));
        foreach (var (index, presentation) in _goBossObj.Index())
            presentation.Object.Active = index == (int)NowID;
    }

    public void OnClickEnter()
    {
        Global.SetGameMode(GameMode.Raid);
        Global.SetCurrentModeStageID(RaidId, LevelId);
        Lobby.OpenPartyScreen();
    }

    /// <summary>Shows the boss's stage with its name.</summary>
    public void ShowStage()
    {
        Sound.Play("Snd_UI_Button_Click");
        _stage.NowID = NowID;
        _stage.InitData();
        _stage.Show();
    }

    protected override void OnEnabled()
    {
        NetworkManager.ContentRaid(DataManager.instance.UdUserInfo.sNo, (_, response) => response.Succeeded());
        Run(SlideIn());
    }

    static void Swap(RaidSidePanel pressed, RaidSidePanel other)
    {
        other.HideEffect();
        if (pressed.Object.Active)
            pressed.HideEffect();
        else
            pressed.ShowEffect();
    }

    IEnumerator<Wait> SlideIn()
    {
        _uiBossExplanation.Object.Active = _uiSkillInfo.Object.Active = _uiEquipInfo.Object.Active = false;
        if (_stage.Object.Active)
            _stage.Hide();
        (_top.LocalPosition, _bottom.LocalPosition) = (Offstage, -Offstage);
        yield return Wait.Seconds(delay);

        Tween.Move(_top, Vector3.Zero, duration).Ease(Ease.BackInOut);
        Tween.Move(_bottom, Vector3.Zero, duration).Ease(Ease.BackInOut);
        _uiBossExplanation.ShowEffect(duration);
    }
}
