namespace ROdoz.Game.Screens;

/// <summary>The outcome of an arena battle, with the new score and, when it was reached, the new tier.</summary>
public sealed class ROdozArenaResult : ROdozUI
{
    const float TierUpDelay = 1f;
    const float OldTierSeconds = 1.2f;
    const float NewTierSeconds = 5f;
    const float ReturnSeconds = 2f;

    static readonly Color Gain = new(0.2f, 1f, 0.2f);

    Sprite character = null!, tierUpSprite = null!, tierUpLevel = null!;
    Label labelScore = null!, labelAddtScore = null!, tierUpMassageLabel = null!;
    SceneObject objWin = null!, objLose = null!, tierUpPopup = null!;

    /// <summary>True while the tier-up event runs.</summary>
    public bool tierUpAniPlaying;

    /// <summary>The automatic returns asked for without a tier-up.</summary>
    public int ArenaNext;

    static UdArena Arena => DataManager.instance.UdArenaInfo;

    public override void Show()
    {
        base.Show();
        if (character != null)
        {
            character.Frame = null;
            var hero = DataManager.instance.GetUdUnit(DataManager.instance.UdUserInfo.userDelegateUnit);
            LobbyLooks.LoadCutIn(character, hero.unitId, hero.evolutionId);
        }

        if (labelScore != null)
            labelScore.Text = $"{Arena.currentScore:N0}";
        if (labelAddtScore != null)
            (labelAddtScore.Text, labelAddtScore.Color) = (ScoreChange(Arena.appendScore), Arena.appendScore < 0 ? Color.Red : Gain);

        var isWin = ROdozController.sharedInstance?.playManager.mode?.isWin == true;
        if (objWin != null)
            objWin.Active = isWin;
        if (objLose != null)
            objLose.Active = !isWin;

        if (isWin)
        {
            if (Arena.isTierUp && !tierUpAniPlaying)
                Run(CoTierUpEvent());
            else if (Global.arenaAuto && tierUpPopup != null && !tierUpPopup.Active)
                Run(ArenaAuto(false));
        }
        else if (Global.arenaAuto)
        {
            ROdozAutoBattleSystem.AutoArenaEnd();
        }
    }

    /// <summary>"(+12)", "(0)" or "(-7)": a gain carries its plus sign, and every change its digit grouping.</summary>
    public static string ScoreChange(int appendScore) => string.Format("({0}{1})", appendScore >= 1 ? "+" : "", $"{appendScore:N0}");

    // The buttons sound their click themselves; these handlers are theirs.
    public void TierUpPopupHide() => tierUpPopup.Active = false;

    public void ShowBattleInfo() => Shell.Manager.Show(Kind.Battle_DamageInfo);

    /// <summary>A button that the screen offers no more: it only clicks.</summary>
    public void ReStart() => Sound.Play("Click");

    public void Exit() => Leave(MainUIState.None);

    public void GoLobby() => Leave(MainUIState.Arena);

    /// <summary>The automatic run's way back to the lobby.</summary>
    public void AutoGoLobby() => Leave(MainUIState.Arena);

    public IEnumerator<Wait> CoTierUpEvent()
    {
        tierUpAniPlaying = true;
        yield return Wait.Seconds(TierUpDelay);
        tierUpPopup.Active = true;
        ShowTier(Arena.arenaTier);
        tierUpMassageLabel.Text = string.Format(LocalizationManager.GT_Etc("arena_tier_up_massage"), Global.arenaTierString(Arena.achieveTier));
        yield return Wait.Seconds(OldTierSeconds);

        ShowTier(Arena.achieveTier);
        yield return Wait.Frame;

        tierUpAniPlaying = false;
        if (!Global.arenaAuto)
            yield break;

        yield return Wait.Seconds(NewTierSeconds);
        tierUpPopup.Active = false;
        Run(ArenaAuto(true));
    }

    /// <summary>The return to the lobby, which the arena asks for after each of its two result steps of a battle.</summary>
    public IEnumerator<Wait> ArenaAuto(bool TierUp)
    {
        if (!ReturnsOn(TierUp))
            yield break;

        yield return Wait.Seconds(ReturnSeconds);
        AutoGoLobby();
    }

    /// <summary>Whether a return request goes back to the lobby: the first one without a tier-up only arms the next.</summary>
    bool ReturnsOn(bool tierUp)
    {
        if (tierUp || ArenaNext != 0)
            return true;

        ArenaNext = 1;
        return false;
    }

    static void Leave(MainUIState lobby)
    {
        Time.Scale = 1f;
        SceneManager.NextScene("World", "Loading", null, null, Global.gameMode);
        Global.mainUIState = lobby;
    }

    [Template("UI/Arena/Arena_Result")]
    static Node Layout(ROdozArenaResult ui) => Sheet("Arena_Result", BattleKit.ResultDepth,
        Kit.Dimmer(),
        Kit.Glow("Sprite_Glow", 640, Theme.Blue.WithAlpha(0.4f)).At(-300, 30),
        Kit.Icon("Texture_Character", "", 540).At(-300, 30).As(out ui.character),
        Group("Obj_Win", Kit.Rays("Sprite_Rays", 420, Theme.Amber), Kit.Title("Label", "arena_win").FontSize(84)).At(270, 160)
            .As(out ui.objWin),
        Kit.Number("Obj_Lose", 84, "arena_lose").Tint(Theme.Muted).At(270, 160).As(out ui.objLose),
        Kit.Panel("Sprite_Score", 480, 152).At(270, -40).Holding(Column(4,
            Kit.Caption("Label_Caption", "arena_your_score").FontSize(Theme.BodySize),
            Row(16,
                Kit.Title("Label_Score").FontSize(56).Width(220).Align(Pivot.Right).As(out ui.labelScore),
                Kit.Number("Label_Change", Theme.TitleSize).Left(160).As(out ui.labelAddtScore)))),
        Row(16, Kit.Secondary("arena_battle_info", ui.ShowBattleInfo), Kit.Secondary("arena_exit", ui.Exit),
            Kit.Primary("arena_to_lobby", ui.GoLobby))
            .Dock(Pivot.BottomRight, 32, 32),
        Group("Obj_TierUp", Kit.Dimmer(), Kit.Dialog("arena_tier_up", 560, null,
            Stack(
                Kit.Rays("Sprite_Rays", 300, Theme.Amber),
                Kit.Icon("Sprite_Tier", "", 176).As(out ui.tierUpSprite),
                Kit.Icon("Sprite_Level", "", 56).At(0, -72).As(out ui.tierUpLevel)).Size(220),
            Kit.Body("Label_Message").Width(496).As(out ui.tierUpMassageLabel),
            Kit.Primary("ok", ui.TierUpPopupHide))).Hidden().As(out ui.tierUpPopup)).Size(Display.Width, Display.Height);

    void ShowTier(ArenaTier tier) =>
        (tierUpSprite.SpriteName, tierUpLevel.SpriteName) =
            (GdArenaMatch.FindTierInfo(tier).tierImage, Global.arenaTierLevelRomeName(tier));
}
