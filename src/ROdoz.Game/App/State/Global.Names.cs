/*
 * Turns small numbers and enum values into what a screen shows: party letters, card paths,
 * localized names and sprites. The methods keep no state of their own and read fixed tables, the
 * localized texts and the game data. Some build on others: useHeroSlotFrame puts a folder before
 * the result of getHeroSlotFrameName, and the arena methods share arenaTierLevelString.
 */
namespace ROdoz.Game.App;

public static partial class Global
{
    public const string HERO_SLOT_FRANE_PATH = "UI/Icon/";
    public const string partyNumber_alpha_dimenison = "S";
    public const string partyNumber_alpha_arena = "P";

    /// <summary>
    /// In the order of HERO_SLOT_FRAME_TYPE, whose value is used as the index here; a new size
    /// needs its entry at the same place.
    /// </summary>
    public static readonly string[] heroSlotFrameName = ["Obj_HeroSlot_S", "Obj_HeroSlot_M", "Obj_HeroSlot_L"];
    public static readonly string[] partyNumber_alpha = ["A", "B", "C", "D", "E"];

    /// <summary>The sizes of the hero card.</summary>
    public enum HERO_SLOT_FRAME_TYPE
    {
        S,
        M,
        L,
        /// <summary>
        /// Marks the end of the sizes and has no card: its value 3 lies past the three names, so
        /// getHeroSlotFrameName gives an empty string.
        /// </summary>
        End,
    }

    /// <summary>
    /// The index counts from 0, so 0 gives "A" and 4 gives "E"; a negative or larger one gives an
    /// empty string instead of throwing.
    /// </summary>
    public static string GetPartyNumberAlpha(int index) => partyNumber_alpha.ElementAtOrDefault(index) ?? "";

    public static string getHeroSlotFrameName(HERO_SLOT_FRAME_TYPE type) => heroSlotFrameName.ElementAtOrDefault((int)type) ?? "";

    /// <summary>The template path of a hero card.</summary>
    public static string useHeroSlotFrame(HERO_SLOT_FRAME_TYPE type) =>
        getHeroSlotFrameName(type) is { Length: > 0 } name ? HERO_SLOT_FRANE_PATH + name : "";

    /// <summary>
    /// The type counts from 1: type 3 becomes index 2, "spirit", and so the text
    /// "hero_kind_spirit". When Pick gives null, the result is empty.
    /// </summary>
    public static string unit_kind_string(int type) =>
        RowValues.Pick(type - 1, "human", "fairy", "spirit", "beast", "devil") is { } kind
            ? LocalizationManager.GT_Etc($"hero_kind_{kind}")
            : "";

    /// <summary>The display name of an element.</summary>
    public static string? elemental_sprite_name(ElementType type) => type switch
    {
        ElementType.Fire => LocalizationManager.GT_Etc("st_elemental_fire"),
        ElementType.Water => LocalizationManager.GT_Etc("st_elemental_water"),
        ElementType.Earth => LocalizationManager.GT_Etc("st_elemental_nature"),
        ElementType.Light => LocalizationManager.GT_Etc("st_elemental_light"),
        ElementType.Dark => LocalizationManager.GT_Etc("st_elemental_dark"),
        _ => null,
    };

    /// <summary>The icon of a reward.</summary>
    public static SpriteFrame? item_sprite(int dropId, int dropType) => (DropType)dropType switch
    {
        DropType.ITEM or DropType.SCROLL => ROdozResourceManager.LoadSpriteFromAtlasItem(DataManager.instance.GdItemInfo[dropId].iconName),
        DropType.EQUIP => ROdozResourceManager.LoadSpriteFromAtlasEquip(DataManager.instance.GdEquipInfo[dropId].objName),
        DropType.TOWN => ROdozResourceManager.LoadSpriteFromAtlasBuild(DataManager.instance.GdTownStructureInfo[dropId].icon),
        DropType.DIAMOND => ROdozResourceManager.LoadSpriteFromAtlasItem("Ui_Icon_Gem"),
        DropType.GOLD => ROdozResourceManager.LoadSpriteFromAtlasItem("Ui_Icon_Gold"),
        DropType.STAMINA => ROdozResourceManager.LoadSpriteFromAtlasItem("Ui_IC_Stamina70_n"),
        DropType.FS_POINT => ROdozResourceManager.LoadSpriteFromAtlasItem("Ui_Icon_FriendPoint"),
        _ => ROdozResourceManager.LoadSpriteFromAtlasItem(""),
    };

    /// <summary>
    /// Reads the level out of the enum member's own name, so renaming a member changes what is
    /// shown. The name must split into exactly two parts: the form A_II gives "II", while a name
    /// with no underscore, or with two, gives an empty string.
    /// </summary>
    public static string arenaTierLevelString(ArenaTier tier) => tier.ToString().Split('_') is [_, var level] ? level : "";

    public static string arenaTierLevelRomeName(ArenaTier tier) => arenaTierLevelString(tier) switch
    {
        "I" => "Ui_Nb_Rome_01",
        "II" => "Ui_Nb_Rome_02",
        "III" => "Ui_Nb_Rome_03",
        _ => "",
    };

    /// <summary>The tier's name with its level right after it; the names of tiers with levels end in their own blank.</summary>
    public static string arenaTierString(ArenaTier tier) =>
        LocalizationManager.GT_Etc($"arena_tier_{tier.ToString().Split('_')[0].ToLowerInvariant()}") + arenaTierLevelString(tier);
}
