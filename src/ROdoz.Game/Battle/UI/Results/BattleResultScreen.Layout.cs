namespace ROdoz.Game.Battle;

partial class BattleResultScreen
{
    protected const float ButtonWidth = 196f;

    const float ButtonRowY = -308f;

    /// <summary>The outcome over the stage's name, with the stars above.</summary>
    protected Node Headline(string starClips, Node outcome) => Stack(
        Kit.Glow("Sprite_Glow", 520, Theme.Amber.WithAlpha(0.2f)).At(0, 290),
        BattleKit.Stars(starClips, 60).As(out objStarAnimation).At(0, 310),
        outcome.FontSize(48).Width(600).At(0, 248),
        Kit.Heading("Label_StageName").Width(700).As(out stageNameLabel).At(0, 200));

    /// <summary>The rank with its bar, and the gold gained.</summary>
    protected Node RankPanel(Node? extra) => Kit.Panel("UserInfo", 1000, 76).As(out userInfoFrame).Holding(Row(20,
        Column(Kit.Caption("Label_RankTitle", "battleresult_rank").Width(72),
            Kit.Number("Label_Rank", Theme.HeadingSize).Width(72).As(out userLevelLabel)),
        BattleKit.Gauge("ExpBar", extra is null ? 620 : 440, 26, Theme.Green, out userExpBar).Holding(
            Kit.Number("Label_Exp", Theme.SmallSize).Width(240).As(out labelUserExp),
            LevelUpMark("battleresult_rank_up").As(out userLevelUpSprite).Dock(Pivot.TopLeft, 0, -24)),
        Kit.Amount("Gold", "Ui_Icon_Gold", 190).As(out userGoldLabel),
        extra));

    /// <summary>
    /// One outcome's buttons: the damage meter at the left, and at the right whichever ways on are open, closed up. The world map
    /// stands last but for the way forward, since it is the main action when there is none. The way forward is the next stage after
    /// a win and a paid continue after a loss.
    /// </summary>
    protected Node Buttons(Func<Node> worldMap, bool isWin, WayButtons group) => Group(isWin ? "WinButtons" : "LoseButtons",
        Kit.Secondary("battleresult_damage", ShowDamageInfo, 180, handlerSounds: true).As(out group.battleInfoButton).At(-410, ButtonRowY),
        Grid("Ways", (ButtonWidth + 8f, 64), 0,
                Kit.Secondary("battleresult_town", GoTown, ButtonWidth, handlerSounds: true).As(out group.townButton),
                Kit.Secondary("retry", StageRetry, ButtonWidth, handlerSounds: true).Holding(Mark()).As(out group.retryButton),
                worldMap().Named("Button_WorldMap").Holding(Mark()).As(out group.worldMapButton).As(out group.worldMapLook),
                isWin
                    ? Kit.Primary("battleresult_next", GoNextStage, ButtonWidth, handlerSounds: true).Holding(Mark())
                        .As(out group.nextStageButton)
                    : ContinueButton(group).As(out group.continueButton))
            .Set<GridLayout>(grid => grid.Pivot = Pivot.Right)
            .As(out group.ways)
            .At(500f - ButtonWidth / 2f, ButtonRowY));

    /// <summary>The paid continue, its price under its name, so that its mark keeps clear of both.</summary>
    Node ContinueButton(WayButtons group) => Image("Button_battleresult_continue", PrimaryLook, ButtonWidth, Kit.ButtonHeight)
        .OnClick(StageContinue)
        .Holding(
            Mark(),
            Column(0,
                Kit.Number("Label", Theme.SmallSize, "battleresult_continue").Width(140),
                Row(4, Kit.Icon("Sprite_Icon", "Ui_Icon_Gem", 18),
                        Kit.Number("Label_Amount", Theme.SmallSize).Width(50).Align(Pivot.Left).As(out group.continueDiaLabel))
                    .Named("Obj_ContinueDia").As(out group.continueDiaFrame))
            .At(14, 0));

    /// <summary>The small mark at a way's left that names where it leads.</summary>
    static Node Mark() => Kit.Icon("Sprite", NoMark, 30).At(-ButtonWidth / 2f + 22f, 2);

    /// <summary>A tap on the alert puts it away.</summary>
    protected Node IntrusionAlert() => Group("IntrusionAlert",
        Kit.Dimmer().OnTap(() => intrusionAlert.Active = false),
        Kit.Window("Obj_BossImage", 520, 460).Holding(
            Kit.Ribbon("Sprite_Title", 420, Kit.Heading("Label", "battleresult_intrusion")).At(0, 210),
            Kit.Rays("Sprite_Rays", 340, Theme.Red.WithAlpha(0.5f)).At(0, 50),
            Kit.Icon("Sprite_ImgBoss", "", 220).At(0, 50),
            Kit.Heading("Label_BossName").Width(440).At(0, -96),
            Row(16,
                Kit.Secondary("battleresult_later", () => intrusionAlert.Active = false),
                Kit.Primary("battleresult_intrude", GoIntrude, handlerSounds: true)).At(0, -170))).As(out intrusionAlert).Hidden();

    internal static Node LevelUpMark(string key) => Kit.Number("Label_LevelUp", Theme.BodySize, key).Tint(Theme.Amber).Width(140).Hidden()
        .Playing(new Clip("LevelUp", 0.4f).Stamp("", 0f));
}
