/*
 * Checks two static rules of the screen manager, neither of which needs a scene: the ordered list
 * of template paths tried for a screen kind, and the action the back key takes in a named scene
 * when no screen is open.
 */
using ROdoz.Game.UI;
using Kind = ROdoz.Game.UI.ROdozUIManager.Kind;

namespace ROdoz.Game.Tests.UI;

public class ScreenManagerTests
{
    /// <summary>
    /// These follow the kind's own paths in this order; the sequences are compared whole, so a
    /// moved, missing or repeated path fails.
    /// </summary>
    static readonly string[] Folders =
        ["WorldMap", "Common", "Strength", "Quest", "Panel_Center", "HeroManagement", "Town", "Inventory", "SpecialStage", "Battle"];

    /// <summary>
    /// The first word picks the folder, so Shop_Item starts in UI/Shop. Town has one word and gets
    /// a shorter list, in which the same path comes twice.
    /// </summary>
    public static TheoryData<Kind, string[]> Paths => new()
    {
        { Kind.Shop_Item, ["UI/Shop/Shop_Item", "UI/Shop/ShopItem", "UI/Shop/Item", "UI/Shop_Item/Shop_Item", "UI/Shop_Item"] },
        { Kind.Panel_Center_L2, ["UI/Panel/Panel_Center_L2", "UI/Panel/PanelCenter", "UI/Panel/Center", "UI/Panel_Center_L2/Panel_Center_L2", "UI/Panel_Center_L2"] },
        { Kind.Town, ["UI/Town/Town", "UI/Town/Town", "UI/Town"] },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_kind_is_looked_for_by_its_words_then_by_its_name_then_in_the_common_folders(Kind kind, string[] first) =>
        Assert.Equal([.. first, .. Folders.Select(folder => $"UI/{folder}/{kind}")], ROdozUIManager.TemplatePaths(kind));

    /// <summary>
    /// Names match by exact case: "main" gives None where "Main" gives GoTown.
    /// </summary>
    [Theory]
    [InlineData("Main", ROdozUIManager.NoUIFallback.GoTown)]
    [InlineData("Town", ROdozUIManager.NoUIFallback.Quit)]
    [InlineData("World", ROdozUIManager.NoUIFallback.GoToMain)]
    [InlineData("TutorialGame", ROdozUIManager.NoUIFallback.GameOption)]
    [InlineData("LevelScene", ROdozUIManager.NoUIFallback.GameOption)]
    [InlineData("Loading", ROdozUIManager.NoUIFallback.None)]
    [InlineData("main", ROdozUIManager.NoUIFallback.None)]
    public void With_no_screen_open_the_back_key_does_what_its_scene_asks(string scene, ROdozUIManager.NoUIFallback fallback) =>
        Assert.Equal(fallback, ROdozUIManager.FallbackOf(scene));
}
