/*
 * Holds fixed limits, ids, guide pages and provider names, along with some writable switches and
 * counters for development. The constants are compiled into the code that uses them, so another
 * assembly must be rebuilt to see a changed value. The arrays are readonly only as references:
 * their elements can still be written, and every reader would see the change.
 */
namespace ROdoz.Game.App;

public static partial class Global
{
    public const string osType = "2";

    public const int MAX_REQUEST_TRYCOUNT = 3;
    public const int MAX_USER_RANK = 150;
    public const int MIN_CHAT_RANK = 5;
    public const int OPEN_ALL_HERO_MENU_USER_RANK = 1;
    public const int WORKMAN_COUNT = 99;

    public const int MAX_PARTY_MEMBER = 4;
    /// <summary>
    /// Kept in step with partyNumber_alpha, which has five letters: with a sixth party,
    /// GetPartyNumberAlpha(5) would give an empty string until a letter is added.
    /// </summary>
    public const int MAX_PARTY_NUMBER = 5;
    public const int MAX_PARTY_SEQUENCE = 3;
    public const int MAX_ROUND_COUNT = 3;
    public const int questSubMaxCount = 3;
    public const int INTRUSIN_POINT_MAX = 300;
    public const int MAX_STAMINA_ARENA = 5;
    public const int MAX_ARENA_MATCHING_REWARD = 5;
    public const float ARENA_BATTLE_CAMERA_ZOOM = 0.85f;
    public const float AGGRO_MAGNIFICATION = 1.8f;

    public const int MAX_UNIT_LEVEL = 150;
    public const int MAX_HERO_LEVEL = 150;
    public const int MAX_HERO_GRADE = 6;
    public const int MAX_HERO_EQUIP_KIND = 3;
    public const int MAX_UNIT_ENCHANT = 10;
    public const int MAX_NORMAL_SKILLL_NUM = 4;
    public const int MAX_USER_EQUIP = 80;
    public const int MAX_EQUIP_OPTION = 4;
    public const int MAX_EQUIP_ENCHANT = 12;
    public const int ModelRenderQueue = 4000;

    // A skill id divided by 10000 gives its class.
    public const int ENCHANTSKILL_IDNUMBERING = 7;
    /// <summary>
    /// By whole-number division, the ids 100000 to 109999 belong to this class, and 200000 to
    /// 209999 to the one below.
    /// </summary>
    public const int ARENA_BUFFSKILL_IDNUMBERING = 10;
    public const int ARENA_BUFFSKILL_ALERT_IDNUMBERING = 20;

    public const int UniversalRune = 10099;
    public const int SKILLBOOK = 30001;
    public const int TUTORIAL_VOZERU_ID = 990102;
    public const int TUTORIAL_ITEM_POTION_ID = 80001;
    public const int TUTORIAL_ITEM_EXP_BOOSTER_ID = 41001;
    public const int TUTORIAL_TOWN_ARMORY_ID = 1070010;
    public const int TUTORIAL_TOWN_CLASS_ID = 1080010;
    public const int TUTORIAL_QUEST_ID_1_6 = 10106;

    // The guide's base address, and the pages below it.
    public const string UrlNotice = "Pages/guide";
    public const string STRATEGY_GUIDE = "";
    /// <summary>
    /// Each page brings its own leading slash because UrlNotice ends without one: the two join to
    /// "Pages/guide/notice".
    /// </summary>
    public const string STRATEGY_NOTIFICATION = "/notice";
    public const string STRATEGY_WEAPON01 = "/3";
    public const string STRATEGY_WEAPON02 = "/4";
    public const string STRATEGY_WEAPON03 = "/5";
    public const string STRATEGY_BOSSDUNGEON = "/6";
    public const string STRATEGY_EVENTDUNGEON = "/7";
    public const string STRATEGY_DAILYDUNGEON = "/8";
    public const string STRATEGY_DIMENSION = "/9";
    public const string STRATEGY_INTRUSION = "/10";
    public const string STRATEGY_SKILL = "/11";
    public const string STRATEGY_HEROENHANCE = "/12";

    public const string ProviderGoogle = "google";
    public const string ProviderPlayGames = "playgames";
    public const string ProviderFacebook = "facebook";

    public static readonly int[] SKILL_OPEN_UNIT_GRADE = [0, 0, 0];
    public static readonly int[] UNIT_ACC_OPEN_GRADE = [5, 6];
    public static readonly int[] TUTORIAL_UNIT_ID = [900001, 900002, 900003, 900004];
    /// <summary>
    /// The order counts and ids repeat: 990104 stands at index 0 and 2, so a search by id finds
    /// only the first place.
    /// </summary>
    public static readonly int[] TUTORIAL_NPC_ID = [990104, 990103, 990104];
    public static readonly int[] TUTORIAL_NPC_ID_2 = [990106, 990105, 990105, 990105, 990106];
    public static readonly Color _colorGray = new(0.2f, 0.2f, 0.2f);

    /// <summary>
    /// Neither const nor readonly, so it can be changed while the game runs.
    /// </summary>
    public static int ROAMING_COUNT = 5;

    // Switches and counters for development.
    public static bool useDebugLog;
    public static bool isTestMode;
    public static bool isLevelEditorMode;
    public static bool isTestVer;
    /// <summary>
    /// The one switch in this group that starts on; the others start as false.
    /// </summary>
    public static bool isTestVer_reConn = true;
    public static int isTestLoginOK_Num;
    public static int isTestLogin_reConn_Num;

    /// <summary>
    /// Builds a new array on each read, in the order of the enum's values, so a caller may change
    /// its copy.
    /// </summary>
    public static string[] languages => Enum.GetNames<ROdozConfiguration.LocalizeLanguage>();
    public static string UrlGoogleplay => ROdozConfiguration.storePage ?? "";
}
