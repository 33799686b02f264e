/*
 * Fetches icons by name, each method bound to one atlas bundle and all of them ending in LoadIcon.
 * Nothing here loads a bundle, so the atlas must be loaded beforehand; until then its icons come
 * out as the placeholder, except those already cached. Boss icons can also be found by id, through
 * the words of the boss's model name.
 */
namespace ROdoz.Game.Entry;

// Icons by name from the atlas bundles. One that is missing gives the placeholder sprite.
partial class ROdozResourceManager
{
    public static SpriteFrame? LoadSpriteFromAtlasSkill(string? iconName) => LoadIcon("UI/AtlasSkill", iconName);

    public static SpriteFrame? LoadSpriteFromAtlasCH(string? iconName) => LoadIcon("UI/AtlasCH", iconName);

    public static SpriteFrame? LoadSpriteFromAtlasBattleResult(string? iconName) => LoadIcon("UI/AtlasBattleResult", iconName);

    public static SpriteFrame? LoadSpriteFromAtlasBuild(string? iconName) => LoadIcon("UI/AtlasBuild", iconName);

    public static SpriteFrame? LoadSpriteFromAtlasItem(string? iconName) => LoadIcon("UI/AtlasItem", iconName);

    public static SpriteFrame? LoadSpriteFromAtlasEquip(string? iconName) => LoadIcon("UI/AtlasEquip", iconName);

    public static SpriteFrame? LoadSpriteFromAtlasEventDungeon(string? iconName) => LoadIcon("UI/AtlasEventDungeon", iconName);

    public static SpriteFrame? LoadSpriteFromAtlasBanner(string? iconName) => LoadIcon("UI/AtlasBanner", iconName);

    public static SpriteFrame? LoadSpriteFromAtlasPopup(string? iconName) => LoadIcon("UI/AtlasPopup", iconName);

    /// <summary>
    /// Passing false for isNoneSprite gives null for a missing icon, which lets the caller tell a
    /// miss from a real picture.
    /// </summary>
    public static SpriteFrame? LoadSpriteFromAtlasShop(string? iconName, bool isNoneSprite = true) =>
        LoadIcon("UI/AtlasShop", iconName, isNoneSprite);

    /// <summary>
    /// The overload by id also ends here. It passes null when the model has no name or no known
    /// word, which leads to the placeholder.
    /// </summary>
    public static SpriteFrame? LoadSpriteFromAtlasBoss(string? iconName) => LoadIcon("UI/AtlasBoss", iconName);

    /// <summary>A boss's icon follows from the first known word in its model's name.</summary>
    public static SpriteFrame? LoadSpriteFromAtlasBoss(int bossId) => LoadSpriteFromAtlasBoss(
        Data.GdNpcInfo[bossId].objName?.ToLowerInvariant().Split('_').Select(GetIconName).FirstOrDefault(icon => icon != ""));

    /// <summary>
    /// The match is on a whole word in lower case, so the caller lowers and splits the name first:
    /// Mo_Ishila_01 is tried as mo, ishila and 01, and the second gives the icon.
    /// </summary>
    public static string GetIconName(string word) => word switch
    {
        "ancientgolem" or "dryhammer" => "Img_boss_01_AncientGolem",
        "ishila" => "Img_boss_02_Ishila",
        "rochester" => "Img_boss_03_Rochester",
        "pinatubo" => "Img_boss_04_Pinatubo",
        "sylphid" => "Img_boss_05_Sylphid",
        "vozeru" => "Img_boss_06_Vozeru",
        "kramute" => "Img_boss_07_Kramute",
        "rosinante" => "Img_boss_08_Rosinante",
        "thanatos" => "Img_boss_09_Thanatos",
        "vermouth" => "Img_boss_13_Vermouth",
        "khan" => "Img_boss_14_Khan",
        _ => "",
    };

    /// <summary>
    /// A miss is not cached under the icon's name, so the real icon appears once its bundle is
    /// loaded. The placeholder comes from the built-in resources and may itself be null.
    /// </summary>
    static SpriteFrame? LoadIcon(string abName, string? iconName, bool withPlaceholder = true) =>
        (string.IsNullOrEmpty(iconName) ? null : _LoadFromAssetBundle<SpriteFrame>(abName, iconName))
        ?? (withPlaceholder ? _LoadFromResources<SpriteFrame>(NoneSpriteName) : null);
}
