using System.Globalization;

namespace ROdoz.Game.App;

/// <summary>
/// The one way to a localised text: by table and key, and for some tables by column. A text that does not exist is empty.
/// The general table reports such a miss unless the caller expects it; the others do not, since rows bring their own fall-back.
/// </summary>
public sealed class LocalizationManager : Component
{
    static readonly string[] ColumnSeparators = ["<_>", @"\t"];

    static LocalizationManager? _instance;

    public static bool bLoaded { get; private set; }

    /// <summary>The component that stands for the texts in the scene, made on first use and kept across scene loads.</summary>
    public static LocalizationManager instance => _instance != null ? _instance : _instance = Persistent.Create<LocalizationManager>("_localization");

    public static void Init(bool force = false)
    {
        if (!bLoaded || force)
            bLoaded = true;
    }

    // The texts come with the app and its content bundles, which have no online copy to refresh them from.
    protected override void OnStarted()
    {
        if (_instance != this)
            Object.Destroy();
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
            _instance = null;
    }

    /// <summary>The text in a language, by default the current one.</summary>
    public static string GetValue(string tableName, string? key, string? language = null) => Terms.Find(tableName + key, language) ?? "";

    /// <summary>One column of a text, or the first when there are not that many. Empty columns do not count.</summary>
    public static string GetIndexValue(string? value, int index)
    {
        var columns = value?.Split(ColumnSeparators, StringSplitOptions.RemoveEmptyEntries) ?? [];
        return columns.ElementAtOrDefault(index) ?? columns.FirstOrDefault() ?? "";
    }

    /// <summary>A general text. Pass <paramref name="emptyIfFailes"/> where it is normal for the key to have none.</summary>
    public static string GT_Etc(string? key, bool emptyIfFailes = false) => GT_Etc(key, language: null, emptyIfFailes);

    public static string GT_Etc(string? key, string? language, bool emptyIfFailes = false)
    {
        var text = Terms.Find("etc/" + key, language);
        if (text is null && !emptyIfFailes && !string.IsNullOrEmpty(key))
            Log.Missing("text", "etc/" + key);
        return text ?? "";
    }

    /// <summary>
    /// The game's own Korean words for a Korean player, and the general text of the key in any other language, whose player could
    /// not read them.
    /// </summary>
    public static string KoreanOr(string korean, string key) =>
        Terms.Language == nameof(ROdozConfiguration.LocalizeLanguage.Korean) ? korean : GT_Etc(key);

    /// <summary>A general text in the form that agrees with a count, such as "1 hero" beside "2 heroes".</summary>
    public static string GT_Count(string key, double count) => CountForms.Text("etc/" + key, CountForms.OfCount(count));

    /// <summary>A general text in the form that agrees with a rank, such as "st" after 1 and "nd" after 2.</summary>
    public static string GT_Rank(string key, long rank) => CountForms.Text("etc/" + key, CountForms.OfRank(rank));

    /// <summary>A lock's required rank: the Korean form joins the word and the number, English sets a space between them.</summary>
    public static string GT_RankLock(int rank) => string.Format(CultureInfo.InvariantCulture, GT_Etc("rank_lock"), rank);

    /// <summary>A date as the language writes it: "date_form" serves every screen but one whose texts name a form of its own.</summary>
    public static string GT_Date(DateTime date, string form = "date_form") => date.ToString(GT_Etc(form), CultureInfo.InvariantCulture);

    public static string GT_Unit(string? key, int index = 0) => Column("unit/", key, index);

    public static string GT_Npc(int key, int index = 0) => Column("npc/", key.ToString(), index);

    public static string GT_Item(string? key, int index = 0) => Column("item/", key, index);

    public static string GT_Item(int key, int index = 0) => GT_Item(key.ToString(), index);

    public static string GT_Equip(string? key) => GetValue("equip/", key);

    public static string GT_Store(string? key, int index = 0) => Column("store/", key, index);

    public static string GT_Stage(string? key, int index = 0) => Column("stage/", key, index);

    public static string GT_Skill(string? key) => GetValue("skill/", key);

    public static string GT_Mission(string? key, int colIndex = 0) => Column("mission/", key, colIndex);

    /// <summary>A column of a mission's text in the form that agrees with the mission's count.</summary>
    public static string GT_Mission(string key, int colIndex, double count) =>
        GetIndexValue(CountForms.Text("mission/" + key, CountForms.OfCount(count)), colIndex);

    public static string GT_Banner(string? key) => Column("banner/", key, 0);

    public static string GT_Terms(string? key) => Column("terms/", key, 0);

    static string Column(string tableName, string? key, int index) => GetIndexValue(GetValue(tableName, key), index);
}
