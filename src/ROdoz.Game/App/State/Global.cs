namespace ROdoz.Game.App;

/// <summary>The state that screens, scenes and the battle share across scene changes. None of it is persisted.</summary>
public static partial class Global
{
    /// <summary>Set once the first scene after sign-in has been chosen.</summary>
    public static bool LoginCheck { get; set; }

    /// <summary>Set while a new player is in the first tutorial battle, after which the first scene is chosen again.</summary>
    public static bool RisemaraCheck { get; set; }

    /// <summary>The game server's current nonce, which the API client keeps as its own so that there is only one.</summary>
    public static string? nonce
    {
        get => NetworkManager.nonce;
        set => NetworkManager.nonce = value;
    }

    public static int DeviceScreenHeight { get; set; }
    public static string prevSceneName = "Main";
    // Nothing sets the title's voice set, so the one that the app holds is named here.
    public static string titleVoice = "Voice_Title";
    public static SceneObject? lastStageObj;
    public static bool showAttention;
    public static bool showsNoticeWebViewOnLaunching = true;
    public static bool isEventBannerOpen;
    public static bool isTutorialEXPBooster;
    public static Action? actionCloseAttendanceCheck;
    public static string? stageIndex;
    public static bool isServerBusy;

    /// <summary>The screen to reopen when the world scene is entered again.</summary>
    public static MainUIState mainUIState;

    /// <summary>The <see cref="OpenContents"/> bits of what has opened and not yet been announced.</summary>
    public static int openContents;

    /// <summary>Runs a scenario before a content's announcement; the scenario calls <see cref="actionEnd"/> when it is over.</summary>
    public static Action<OpenContents>? actionStart;
    public static Action? actionEnd;

    public static bool IsShowing3D;
    public static int ClickItem;
    public static ITEM_KIND ItemKind;

    public static readonly List<int> newPeriodMission = [];
    public static readonly List<int> newGenerlaMission = [];
    public static readonly Dictionary<int, int> dicTownMarketNewObj = [];
    public static readonly Dictionary<long, SceneObject> DicTownGold = [];

    public static event Action<bool>? onNewMail;
    public static event Action<bool>? onNewChat;

    static bool _NewMail;
    static bool _NewChat;

    /// <summary>Every set is announced, also one that changes nothing.</summary>
    public static bool NewMail
    {
        get => _NewMail;
        set
        {
            _NewMail = value;
            onNewMail?.Invoke(_NewMail);
        }
    }

    public static bool NewChat
    {
        get => _NewChat;
        set
        {
            _NewChat = value;
            onNewChat?.Invoke(_NewChat);
        }
    }

    public static bool isTutorialMode =>
        gameMode == GameMode.Tutorial || (ROdozScenarioUI.current != null && ROdozScenarioUI.current.isTutorialScript);

    /// <summary>Forgets the signed-in session.</summary>
    public static void InitGlobalData()
    {
        lastStageObj = null;
        LoginCheck = false;
        RisemaraCheck = false;
        ROdozChatManager.Instance.Cleanup(true);
    }

    /// <summary>Logs a diagnostic line while <see cref="useDebugLog"/> is set.</summary>
    public static void DebugLog(string message)
    {
        if (useDebugLog)
            Log.Info(message);
    }
}
