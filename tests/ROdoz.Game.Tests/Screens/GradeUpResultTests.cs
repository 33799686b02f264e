/*
 * Checks the grade-up result panel as it stands before any reveal is played. NewPanel attaches the
 * effect template to a fresh root and returns the panel component with the attached object; a test
 * calls _SetCost or _Init on the panel and reads the parts back through Part. The templates must
 * be registered first, which the constructor does.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.Screens;

/// <summary>The grade-up result panel before its reveal runs: what it keeps hidden and how it shows a redraw's price.</summary>
public sealed class GradeUpResultTests : IDisposable
{
    public GradeUpResultTests() => Templates.Register(typeof(LocalizationManager).Assembly);

    public void Dispose() => Scenes.CloseAll();

    static (ROdozUnitUpGrade_Result Panel, SceneObject Root) NewPanel()
    {
        var root = new SceneObject("Root").AddChild(Templates.Get("UI/HeroManagement/HeroUpgrade_Effect"));
        // The search includes inactive objects, so the panel is found even if it or a parent is
        // off.
        return (root.GetInChildren<ROdozUnitUpGrade_Result>(includeInactive: true)!, root);
    }

    /// <summary>
    /// Matches the end of the full path, so a short name such as Sprite_Icon can be tied to its
    /// parent button. The first match wins, so a path must be long enough to be unambiguous.
    /// </summary>
    static SceneObject Part(SceneObject root, string path) => root.Descendants().First(part => part.Path.EndsWith(path, StringComparison.Ordinal));

    [Theory]
    [InlineData(StoreCostType.Free, "Icon_diamond", 0, true)]
    [InlineData(StoreCostType.Diamond, "Icon_diamond", 300, true)]
    [InlineData(StoreCostType.Item, "Item_Ticket", 2, false)]
    public void TheRedrawPriceShowsTheSkinsIconOrElseTheItemsPicture(StoreCostType type, string sprite, int cost, bool isSkinIcon)
    {
        var (panel, root) = NewPanel();
        panel._SetCost(cost, new StoreCost { costType = type, spriteName = sprite });

        Assert.Equal($"x{cost}", Part(root, "Obj_Buttons/Button_Retry/Label_Amount").Require<Label>().Text);
        var (skin, item) = (Part(root, "Button_Retry/Sprite_Icon"), Part(root, "Button_Retry/Sprite_Item"));
        // The two pictures exclude each other: Free and Diamond use the skin's icon, Item uses the
        // item's picture.
        Assert.Equal((isSkinIcon, !isSkinIcon), (skin.Active, item.Active));
        // The skin sprite receives the name even when it is hidden in favour of the item's
        // picture.
        Assert.Equal(sprite, skin.Require<Sprite>().SpriteName);
        Assert.Equal(skin.Position, item.Position);
        // The grade-up's free retry only clicks, so its button greys; a priced one stays bright.
        Assert.Equal(cost > 0, Part(root, "Obj_Buttons/Button_Retry").Require<Sprite>().Color == Color.White);
    }

    [Fact]
    public void ResettingHidesEveryPanelTheButtonsAndTheOpenAllButton()
    {
        var (panel, root) = NewPanel();
        // Turns every child on first, so that the hidden state below can only come from _Init and
        // not from the template's defaults.
        foreach (var part in root.Find("Obj_Result")!.Children)
            part.Active = true;

        panel._Init();
        Assert.All(root.Find("Obj_Result")!.Children, part => Assert.False(part.Active));
    }
}
