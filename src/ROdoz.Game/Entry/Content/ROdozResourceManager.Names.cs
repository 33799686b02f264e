/*
 * Derives bundle names from object names by cutting off the parts that mark a variant. A name that
 * fits the strict pattern loses a suffix of known length; any other is split at an underscore and
 * trimmed piece by piece. The list builders and the typed loaders both rely on these rules, so a
 * change must match how the bundles are named.
 */
using System.Text.RegularExpressions;

namespace ROdoz.Game.Entry;

// Which bundle holds a character or a stage follows from the object's name: variants of one figure or map share a bundle.
partial class ROdozResourceManager
{
    public const string REGEX_OBJ_CH = "^([a-z]{2}(_[A-Z][a-z])?_[0-9a-zA-Z-]+(_[0-9]{2})?)$";
    public const string REGEX_OBJ_MAP = "^([A-Z][a-zA-Z]+[0-9]{2}_[0-9a-zA-Z-]+[0-9]{2}(_[A-Z]([0-9]{2}([a-z])?)?)?)$";

    const string CharacterFolder = "Character/";
    const string StageFolder = "LevelScene/";

    public static bool IsMatchCHObjName(string? objName) => !string.IsNullOrEmpty(objName) && CharacterName().IsMatch(objName);

    public static bool IsMatchMapObjName(string? objName) => !string.IsNullOrEmpty(objName) && MapName().IsMatch(objName);

    public static string GetCharacterAssetBundlePath(string? characterName) =>
        string.IsNullOrEmpty(characterName) ? "" : CharacterFolder + GetCharacterAssetBundleName(characterName);

    public static string GetLevelSceneAssetBundlePath(string? stageObjName) =>
        string.IsNullOrEmpty(stageObjName) ? "" : StageFolder + _GetLevelSceneAssetBundleFilename(stageObjName);

    public static string GetCharacterAssetBundleName(string? characterName)
    {
        var name = WithoutFolder(characterName, CharacterFolder);
        // A match has at least four characters, so the index is in range: hu_Ab_Knight_02 gives
        // hu_Ab_Knight.
        if (IsMatchCHObjName(name))
            return name[^3] == '_' ? name[..^3] : name;

        // The search starts at 1 to pass over a leading underscore, and the length test keeps that
        // start valid for an empty name.
        var first = name.Length > 1 ? name.IndexOf('_', 1) : -1;
        if (first < 0)
            return name;

        // For example Npc01_Guard_b loses its one-character ending and its two digits, giving
        // NpcXx_Guard.
        var (head, tail) = (name[..first], name[(first + 1)..]);
        if (tail is [.., '_', not '_'])
            tail = tail[..^2];
        if (head is [_, .., >= '0' and <= '9', >= '0' and <= '9'])
            head = head[..^2] + "Xx";
        return $"{head}_{tail}";
    }

    public static string _GetLevelSceneAssetBundleFilename(string? stageObjName)
    {
        var name = WithoutFolder(stageObjName, StageFolder);
        // An underscore 5, 4 or 2 places from the end starts a suffix such as _A01d, _A01 or _A;
        // the two digits before it go too, so Se01_Event03_A01d gives Se01_Event.
        if (IsMatchMapObjName(name))
            return name[^5] == '_' ? name[..^7] : name[^4] == '_' ? name[..^6] : name[^2] == '_' ? name[..^4] : name[..^2];

        var last = name.LastIndexOf('_');
        if (last < 1)
            return name;

        var (head, tail) = (name[..last], name[(last + 1)..]);
        if (head.IndexOf('-', 1) is var dash and > 0)
            head = head[..dash];
        // The pattern needs two characters, so the tail's first one stays even if it is a digit.
        // Dg01-2_Cave12 ends as Dg01_Cave.
        while (tail is [_, .., >= '0' and <= '9'])
            tail = tail[..^1];
        return $"{head}_{tail}";
    }

    static string WithoutFolder(string? name, string folder) => name is null ? "" : name.StartsWith(folder) ? name[folder.Length..] : name;

    [GeneratedRegex(REGEX_OBJ_CH)]
    private static partial Regex CharacterName();

    [GeneratedRegex(REGEX_OBJ_MAP)]
    private static partial Regex MapName();
}
