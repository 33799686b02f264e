/*
 * Drives a result screen that shows everything in one go. Show first sets what needs no running
 * battle: outcome, stage name, and stars or crest. If a battle is present it goes on to the
 * buttons, schedules any auto repeat, and starts rank, heroes and drops. The friend popup comes
 * after the rank animation or, without a rise in rank, at the end of Show, and the intrusion alert
 * is handed on as its follow-up. Auto repeat works through delayed callbacks and the flags in
 * Global.
 */
namespace ROdoz.Game.Battle;

/// <summary>The one result screen of the modes outside the quest chain, in a win and a loss form: rank, heroes and drops at once.</summary>
public partial class ROdozBattleUIResult : BattleResultScreen
{
    const float QuestRepeatDelay = 1.5f;
    const float DimensionRepeatDelay = 3f;
    const int FullyCleared = 3;
    const string NotEnoughStamina = "1032";

    public GridLayout heroExpGrid = null!;
    public ROdozBattleUIResultHeroEXPIcon heroExpIconTemplate = null!;

    readonly List<ROdozBattleUIResultHeroEXPIcon> _heroExpIcons = [];
    SceneObject _crest = null!;

    /// <summary>
    /// Each mode finds its stage in a table of its own. Dimension takes the id from the running
    /// mode object, so without a controller, or with another kind of mode, the name is empty, as it
    /// is for the modes not listed.
    /// </summary>
    static string? StageName => Global.gameMode switch
    {
        GameMode.Quest => Data.GdQuestInfo.Find(Global.GetCurrentModeStageID()).questNameKey,
        GameMode.Daily => Data.GdDailyDungeonInfo.Find(Global.GetCurrentModeStageID()).name,
        GameMode.Raid => Data.GdRaidDungeonListInfo.Find(Global.GetCurrentModeStageID()).name,
        GameMode.Dimension when ROdozController.sharedInstance?.playManager.mode is ROdozModeDimension mode =>
            Data.GdDimensionInfo.Find(mode.dimensionId).stageName,
        _ => "",
    };

    public override void Show()
    {
        base.Show();
        // The outcome is read from the object's name: "win" anywhere in it, in upper or lower
        // case, means a win. Renaming the object can therefore turn a win into a loss.
        Begin(Object.Name.Contains("win", StringComparison.OrdinalIgnoreCase));
        var friend = Global.battleFriend;
        stageNameLabel.Text = StageName ?? "";
        var stars = StarClip("BattleWinStar_Ani_");
        objStarAnimation.Object.Active = stars is not null;
        if (stars is not null && objStarAnimation.Has(stars))
            objStarAnimation.Restart(stars);
        // The crest takes the place of the stars when there is no star clip to play.
        _crest.Active = !objStarAnimation.Object.Active;
        battleWinAni.Queue("Battle_WinAll_Ani_Loop");
        if (!InBattle)
            return;

        battleInfoButton.Object.Active = true;
        ShowWaysOn();
        ContinueRepetition();
        var rank = Ranks;
        // Only a real gain is written: 1,500 after 1,200 gives "+300", while an unchanged value
        // leaves the label blank.
        labelUserExp.Text = rank.Experience > rank.Previous ? $"+{rank.Experience - rank.Previous:N0}" : "";
        // With a rank gained the popup is passed on as the animation's follow-up; without one it
        // is opened below, after heroes and drops are filled. The two conditions exclude each
        // other, so it is asked for once per show.
        AnimateRank(then: rank.Gained < 1 ? null : () => _ShowFriendPopup(friend));
        _ShowResultHeroIcons();
        _ShowResultItems();
        if (rank.Gained < 1)
            _ShowFriendPopup(friend);
    }

    void ShowWaysOn()
    {
        var isQuest = Global.gameMode == GameMode.Quest;
        worldMapButton.Object.GetInChildren<Label>()?.Text =
            LocalizationManager.GT_Etc(isQuest ? "battleresult_world" : "battleresult_out");
        var isManual = !Global.autoQuestRepeat;
        // Replay and next quest need a difficultyType of 2 or more and are withheld while quest
        // repeat is on.
        var isReplayable = isManual && Stage.difficultyType > 1;
        // A raid cannot be retried from here. Elsewhere a retry value of 0 permits it outright,
        // and any other value permits it until clearType is 3: retry 1 with clearType 2 passes,
        // with clearType 3 it does not.
        var mayRetry = Global.gameMode != GameMode.Raid && (Quest.retry == 0 || Data.GetUdQuest(_stageIdx).clearType != FullyCleared);
        var worldMap = (isManual, isQuest ? "UI_B_Quest" : "UI_B_NextBattle");
        ShowButtons(worldMap, isReplayable && mayRetry, isReplayable && NextQuestIsInZone, isManual && Quest is { id: not 0, continueType: 0 });
    }

    /// <summary>
    /// Quest repeat takes precedence over dimension repeat. The latter goes on only after a win; a
    /// loss ends the auto battle system at once, if its screen exists.
    /// </summary>
    void ContinueRepetition()
    {
        if (Global.autoQuestRepeat)
            After(QuestRepeatDelay, _AutoQuestRepeat);
        else if (Global.dimensionAuto && _win)
            After(DimensionRepeatDelay, _AutoDimensionRepeat);
        else if (Global.dimensionAuto)
            Screens.GetUI<ROdozAutoBattleSystem>(Kind.Battle_AutoSystem)?.AutoBattleSystemEnd();
    }

    /// <summary>One icon for each held hero of the party, in slot order, reusing the icons of an earlier show.</summary>
    void _ShowResultHeroIcons()
    {
        var party = ROdozUserSettings.GetParty(Global.partyNumber);
        var made = 0;
        // A unitSeq of 0 means that no hero is held, and such slots are skipped without a gap:
        // hero, empty, hero fills the first two icons.
        foreach (var hero in party.Select(Data.GetUdUnit).Where(hero => hero.unitSeq != 0))
        {
            // Copies are made only when the list runs out, so three heroes and later four cost one
            // new icon.
            if (made == _heroExpIcons.Count)
                _heroExpIcons.Add(heroExpGrid.Object.AddChild(heroExpIconTemplate));
            var icon = _heroExpIcons[made++];
            icon.Object.Active = true;
            icon.Set(LevelUpOf(hero), isLongImg: false);
        }

        // Every icon left over is hidden, so that an empty slot never shows a hero from the last show.
        foreach (var icon in _heroExpIcons.Skip(made))
            icon.Object.Active = false;
        heroExpGrid.Arrange();
    }

    void _ShowFriendPopup(UdFriend friend) => BefriendThenAlert(friend, _ShowIntrusionAlert);

    void _ShowIntrusionAlert() => AlertIntrusion();

    /// <summary>
    /// The flag is read again once the delay is over, so switching dimension repeat off in those
    /// three seconds keeps the player on this screen.
    /// </summary>
    void _AutoDimensionRepeat()
    {
        if (Global.dimensionAuto)
            GoWorldMap();
    }

    /// <summary>
    /// The start request goes out in Quest mode only, and its reply, not this method, loads the
    /// battle scene.
    /// </summary>
    void _AutoQuestRepeat()
    {
        StageRetry();
        if (Global.gameMode == GameMode.Quest)
            NetworkManager.StartQuest(Data.UdUserInfo.sNo, _stageIdx, ROdozUserSettings.partyNumber, "", 0, 0, _StartQuestResponse);
    }

    void _StartQuestResponse(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        // The stamina code is tested first because it has its own ending: repeat is switched off
        // and the player goes to the world map.
        if (response.GetData<NetworkManager.APIResultData>().Code == NotEnoughStamina)
        {
            Global.autoQuestRepeat = false;
            GoWorldMap();
        }
        else if (response.Succeeded(out NetworkManager.StartQuestResult reply))
        {
            // The state of the next battle is stored before the scene change is requested. The id
            // comes from the first entry, so a successful reply must hold at least one.
            Global.stageUUID = reply.UdQuestTemporary[0].uuid;
            Data.UdStaminaInfo = reply.UdStamina;
            ROdozUserPointManager.Init(reply.CurrentDate);
            Global.InitStageVariables();
            SceneManager.NextScene(Quest.battleStage1, "Loading", null, null, GameMode.Quest);
        }
    }
}
