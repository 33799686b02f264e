namespace ROdoz.Game.Battle;

/// <summary>What the result screens of quests and of the other modes share: the ways on, the rank's progress and the follow-ups.</summary>
public abstract partial class BattleResultScreen : ROdozUI
{
    const float UsualCrossFade = 3f;
    const int MostStars = 3;
    const string PrimaryLook = "kit_button_primary", SecondaryLook = "kit_button_secondary";
    const string NoMark = "UI_B_None";

    public Button battleInfoButton = null!;
    public Button retryButton = null!;
    public Button? nextStageButton;
    public Button worldMapButton = null!;
    public Button? continueButton;
    public Button townButton = null!;
    public SceneObject? continueDiaFrame;
    public Label? continueDiaLabel;
    public Label stageNameLabel = null!;
    public ClipPlayer objStarAnimation = null!;
    public ClipPlayer battleWinAni = null!;

    protected bool _win;

    /// <summary>The id of the quest that was played; 0 in the other modes.</summary>
    protected int _stageIdx;

    GridLayout _ways = null!;
    Sprite worldMapSprite = null!;

    protected static DataManager Data => DataManager.instance;

    protected static ROdozUIManager Screens => ROdozUIManager.Inst;

    protected static bool InBattle => ROdozController.sharedInstance != null;

    protected GdQuest Quest => Data.GdQuestInfo.Find(_stageIdx);

    protected GdStage Stage => Data.GdStageInfo.Find(Quest.stageId);

    protected bool NextQuestIsInZone =>
        Data.GdQuestInfo.Find(Quest.questNext) is { id: not 0 } next && Data.GdStageInfo.Find(next.stageId).zoneId == Stage.zoneId;

    /// <summary>The clear reply of a won battle.</summary>
    protected NetworkManager.ClearedQuestResult? Cleared => _win ? Global.ResultCleared : null;

    public override void Hide()
    {
        base.Hide();
        Global.ResultCleared = null;
        StopBarSound();
    }

    /// <summary>Takes the outcome, and starts its music.</summary>
    protected void Begin(bool isWin)
    {
        _win = isWin;
        _stageIdx = Global.gameMode == GameMode.Quest ? Global.GetModeStageID(GameMode.Quest) : 0;
        intrusionAlert.Active = false;
        Music.CrossFade = 0f;
        Music.Play(isWin ? "Snd_SE_Result_Win" : "Snd_SE_Result_Defeat");
        Music.CrossFade = UsualCrossFade;
    }

    /// <summary>The clip of a won quest's stars, one for each objective ever met and at least one; null when nothing earns stars.</summary>
    protected string? StarClip(string clipPrefix) =>
        _win && Quest.id != 0 ? $"{clipPrefix}{Math.Clamp(Data.GetUdQuestSubsCount(Quest.id), 1, MostStars):00}" : null;

    /// <summary>Shows the ways on that are open: the world map with its given sprite, and a retry, the next stage or a paid continue.</summary>
    protected void ShowButtons((bool Shown, string Sprite) worldMap, bool retry, bool nextStage, bool canContinue)
    {
        PlaceWorldMap(Stage.difficultyType == 1);
        SetButton(worldMapButton, worldMap.Shown, worldMap.Sprite);
        SetButton(retryButton, retry, "UI_B_Retry");
        SetButton(nextStageButton, nextStage, "UI_B_NextStage");
        SetButton(continueButton, canContinue, "UI_B_NextStage");
        continueDiaFrame?.Active = canContinue;
        if (canContinue)
            continueDiaLabel?.Text = $"-{Global.ContinueDia}";
        var leadsOn = nextStageButton?.Object.Active == true || continueButton?.Object.Active == true;
        worldMapSprite.SpriteName = leadsOn ? SecondaryLook : PrimaryLook;
        _ways.Arrange();
    }

    /// <summary>Puts the world map in the town's place and hides the town, or gives back both their own places.</summary>
    internal void PlaceWorldMap(bool takesTownsPlace)
    {
        var (world, retry) = (worldMapButton.Object, retryButton.Object);
        if (takesTownsPlace)
            world.SiblingIndex = townButton.Object.SiblingIndex;
        else if (world.SiblingIndex < retry.SiblingIndex)
            world.SiblingIndex = retry.SiblingIndex;
        townButton.Object.Active = !takesTownsPlace;
    }

    /// <summary>Makes the screen's buttons those of the given group, the one that the screen shows.</summary>
    protected void Use(WayButtons group)
    {
        (battleInfoButton, townButton, retryButton, worldMapButton) =
            (group.battleInfoButton, group.townButton, group.retryButton, group.worldMapButton);
        (nextStageButton, continueButton, continueDiaFrame, continueDiaLabel) =
            (group.nextStageButton, group.continueButton, group.continueDiaFrame, group.continueDiaLabel);
        (_ways, worldMapSprite) = (group.ways, group.worldMapLook);
    }

    /// <summary>
    /// The button's mark, label, use and object follow its flag. Our buttons show their states by shading their face, so the mark's
    /// name is not also kept as a normal-state sprite.
    /// </summary>
    static void SetButton(Button? button, bool isOn, string spriteName)
    {
        if (button == null)
            return;

        button.Object.Require<Sprite>("Sprite").SpriteName = isOn ? spriteName : NoMark;
        button.Object.GetInChildren<Label>(includeInactive: true)?.Object.Active = isOn;
        button.Usable = isOn;
        button.Object.Active = isOn;
    }

    /// <summary>A hero's experience in this battle; one that the reply does not list gained none.</summary>
    protected UdUnitLevelUp LevelUpOf(UdUnit hero)
    {
        var record = Array.Find(Cleared?.UnitLevelUp ?? [], entry => entry.unitSeq == hero.unitSeq);
        return record.unitLevel != 0
            ? record
            : record with { unitSeq = hero.unitSeq, unitLevel = hero.unitLevel, unitExp = hero.unitExp, unitPrevExp = hero.unitExp };
    }

    protected override void OnDisabled() => Sound.StopAll();

    /// <summary>The buttons of one outcome; a group that has no next stage or no paid continue leaves that button out.</summary>
    protected sealed class WayButtons
    {
        public Button battleInfoButton = null!, townButton = null!, retryButton = null!, worldMapButton = null!;
        public Button? nextStageButton, continueButton;
        public SceneObject? continueDiaFrame;
        public Label? continueDiaLabel;
        public Sprite worldMapLook = null!;
        public GridLayout ways = null!;
    }
}
