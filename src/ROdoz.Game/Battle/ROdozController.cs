/*
 * Creating the component runs Init, which attaches the managers to the controller's own scene
 * object and then starts the battle on them. That order matters, since choosing a map already
 * reads the play manager's round. StageLoad is the shared path for maps: the first setup calls it
 * through _InitMode, and later rounds through Reset. ChooseMap turns mode, round and stage into a
 * map name, and a load that throws becomes a popup and a false result, on which both callers stop.
 * Pause and Play keep the play manager and the option screen in step.
 */
namespace ROdoz.Game.Battle;

/// <summary>
/// The root of a battle scene: it assembles the managers, loads the stage, starts the mode and relays the battle's events.
/// </summary>
public partial class ROdozController : Component
{
    const string FallbackMap = ROdozStageManager.FallbackMapName;
    const string TutorialMap = "St03_HolyGalatea02_N02e";
    const string DefaultArenaMap = "Se01_Event03_A01d";

    /// <summary>
    /// Set once and never cleared, so a second Init does nothing, even after a failed stage load.
    /// </summary>
    bool _init;

    /// <summary>None outside a battle scene.</summary>
    public static ROdozController? sharedInstance { get; private set; }

    /// <summary>
    /// Copied from Global.gameMode in the first round, before StageLoad, which picks the map by it.
    /// </summary>
    public GameMode gameMode { get; private set; }

    /// <summary>
    /// This and the managers below are null until _InitSubsystems has run, although their types say
    /// otherwise.
    /// </summary>
    public ROdozDirector gameDirector { get; private set; } = null!;

    public ROdozStageManager stageManager { get; private set; } = null!;

    public ROdozPlayManager playManager { get; private set; } = null!;

    public TriggerManager triggerManager { get; private set; } = null!;

    public BuffManager buffManager { get; private set; } = null!;

    public ROdozBattleUIManager battleUIManager { get; private set; } = null!;

    public ROdozAggroManager aggroManager { get; private set; } = null!;

    public ROdozQuestManager questManager { get; private set; } = null!;

    public ROdozMonsterWaveManager waveManager { get; private set; } = null!;

    public SceneObject cachedGameObject { get; private set; } = null!;

    /// <summary>
    /// The running mode's own stage wins. The first map is loaded before any mode exists, so that
    /// load takes the stage from Global.
    /// </summary>
    public int stageId => playManager?.mode?.stageId ?? Global.GetModeStageID(gameMode);

    public void Init()
    {
        if (_init)
            return;

        _init = true;
        sharedInstance = this;
        cachedGameObject = Object;
        _InitSubsystems();
        _InitMode();
    }

    public TriggerManager GetTriggerManager() => triggerManager;

    public ROdozUnit? GetUnit(int id) => ROdozUnit.Get(id);

    /// <summary>Pauses a fight and shows the options, unless a presentation or a story holds the screen.</summary>
    public void Pause()
    {
        if (!CanPause)
            return;

        // A fight that is already paused is not paused again, but the options are still shown.
        if (!playManager.paused)
            playManager.Pause();
        battleUIManager.ShowOption();
    }

    public void Play()
    {
        playManager.Play();
        battleUIManager.HideOption();
    }

    public void Win() => playManager.Win();

    public void Lose() => playManager.Lose();

    /// <summary>Loads the map of the round that the mode has moved on to.</summary>
    public void Reset()
    {
        // After a failed load the play manager is not reset, and the popup is left to lead the
        // player out.
        if (StageLoad())
            playManager.Reset();
    }

    /// <summary>Loads the map of the current mode and round. A failure shows a box that leads back to the world map.</summary>
    public bool StageLoad()
    {
        // The try also covers ChooseMap, so a failing table lookup ends in the same popup as a
        // failing load.
        try
        {
            stageManager.Load(ChooseMap(gameMode, playManager.currentRound, stageId), playManager.currentRound);
            return true;
        }
        catch (Exception error)
        {
            BattleLog.Error($"Could not load stage.\n{error}");
            // Only a StageLoadException adds its message to the popup; the details of other errors
            // go to the log alone.
            var detail = error is ROdozStageManager.StageLoadException ? $"\n{error.Message}" : "";
            ROdozUIManager.Inst.ShowPopup(LocalizationManager.GT_Etc("battle_error_init_data") + detail, "", _ => LeaveToWorldMap());
            return false;
        }
    }

    protected override void OnCreated() => Init();

    protected override void OnPaused(bool paused)
    {
        // Acts when the pause ends, not when it begins. It calls Pause directly, so a moment that
        // CanPause refuses leaves no pause owed.
        if (!paused)
            Pause();
    }

    protected override void OnDestroyed()
    {
        // Another controller may have taken the place in its own Init, and that one must stay
        // registered.
        if (sharedInstance == this)
            sharedInstance = null;
    }

    static void LeaveToWorldMap()
    {
        // The time scale is global, so it is put back to normal before the next scene is asked
        // for.
        Time.Scale = 1f;
        SceneManager.NextScene("World", "Loading", null, null, Global.gameMode);
    }

    void _InitSubsystems()
    {
        triggerManager = cachedGameObject.GetOrAdd<TriggerManager>();
        buffManager = cachedGameObject.GetOrAdd<BuffManager>();
        playManager = cachedGameObject.GetOrAdd<ROdozPlayManager>();
        gameDirector = cachedGameObject.GetOrAdd<ROdozDirector>();
        questManager = cachedGameObject.GetOrAdd<ROdozQuestManager>();
        stageManager = cachedGameObject.GetOrAdd<ROdozStageManager>();
        aggroManager = cachedGameObject.GetOrAdd<ROdozAggroManager>();
        waveManager = cachedGameObject.GetOrAdd<ROdozMonsterWaveManager>();
        // The UI comes from the UI manager instead of this scene object, and a screen of another
        // type would fail at this cast.
        battleUIManager = (ROdozBattleUIManager)ROdozUIManager.Inst.Load(ROdozUIManager.Kind.Battle_Stage)!;
    }

    void _InitMode()
    {
        // A round of 0 is raised to 1 and so counts as the first.
        playManager.currentRound = Math.Max(1, playManager.currentRound);
        var isFirstRound = playManager.currentRound == 1;
        if (isFirstRound)
            gameMode = Global.gameMode;
        // Without a map, neither the UI nor the mode is set up; StageLoad has already shown the
        // popup.
        if (!StageLoad())
            return;

        battleUIManager.InitData();
        // The mode is made in the first round only. An unknown one gives null, and the play
        // manager's Init is then skipped.
        if (isFirstRound && CreateMode() is { } mode)
            playManager.Init(cachedGameObject.Add(mode));

        battleUIManager.InitUnitSlots(playManager.myParty.members);
        battleUIManager.unitHUD.ShowTargetHUD(false, true, true, true);
    }

    ROdozMode? CreateMode()
    {
        ROdozMode? mode = gameMode switch
        {
            GameMode.Quest => new ROdozModeQuest(),
            GameMode.Daily => new ROdozModeDaily(),
            GameMode.Dimension => new ROdozModeDimension(),
            GameMode.Raid => new ROdozModeRaid(),
            GameMode.Suppress => new ROdozModeSuppress(),
            GameMode.Tutorial => new ROdozModeTutorial(),
            GameMode.Intrusion => new ROdozModeIntrusion(),
            GameMode.EventDungeon => new ROdozModeEventDungeon(),
            GameMode.Arena => new ROdozModeArena(),
            _ => null,
        };
        if (mode is null)
            Log.Error(gameMode.ToString());
        return mode;
    }

    /// <summary>The name of the stage map of a kind of content, its stage and the round.</summary>
    internal static string ChooseMap(GameMode gameMode, int round, int stageId)
    {
        var data = DataManager.instance;
        // For example, Quest with stage 7 in round 2 gives battleStage2 of quest entry 7. Tutorial
        // and Arena ignore both stage and round, and Arena reads entry 1 and takes the default map
        // when its name is null or empty.
        return gameMode switch
        {
            GameMode.Quest or GameMode.EventDungeon => MapOfRound(data.GdQuestInfo[stageId], round),
            GameMode.Daily => MapOfRound(data.GdDailyDungeonInfo[stageId], round),
            GameMode.Dimension => MapOfRound(data.GdDimensionInfo[stageId], round),
            GameMode.Raid => MapOfRound(data.GdRaidDungeonListInfo[stageId], round),
            GameMode.Suppress or GameMode.Intrusion => MapOfRound(data.GdBossDungeonListInfo[stageId], round),
            GameMode.Tutorial => TutorialMap,
            GameMode.Arena => data.GdArenaInfo[1].battleStage1 is { Length: > 0 } map ? map : DefaultArenaMap,
            _ => FallbackMap,
        };
    }

    /// <summary>
    /// Rounds other than 2 and 3 share the first map, so round 4 gives battleStage1. The fallback
    /// covers a null name from whichever arm was taken.
    /// </summary>
    static string MapOfRound(GdQuestBase stage, int round) => round switch
    {
        2 => stage.battleStage2,
        3 => stage.battleStage3,
        _ => stage.battleStage1,
    } ?? FallbackMap;
}
