/*
 * Fills an item icon through its different fill methods and reads the result back from the scene
 * parts under Obj_Icon. The constructor registers the templates and puts one sword and one rune
 * into the shared DataManager tables, which the fills and NewIcon depend on, and Dispose empties
 * them again. Each test builds its own icon with NewIcon, fills or sizes it, and looks through
 * Part, Shown or Picture. Where a test calls SetSize as well as a fill or SetItemCountLabel, the
 * order of the calls is part of what it checks.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests;

/// <summary>What one pooled item icon shows after each fill, worked out by hand from a sword of design grade 2 and levels 10 to 15.</summary>
public sealed class ItemIconTests : IDisposable
{
    const int Sword = 41, Rune = 51;

    /// <summary>
    /// Collects log entries from the constructor until Dispose, so a test can look for a message
    /// after the call that caused it.
    /// </summary>
    readonly List<LogEntry> _log = [];

    public ItemIconTests()
    {
        // NewIcon takes its icon from the registered templates, so this has to come before any
        // icon is built.
        Templates.Register(typeof(LocalizationManager).Assembly);
        DataManager.instance.GdEquipInfo.Set([new GdEquip { id = Sword, equipGrade = 2, levelMin = 10, levelMax = 15, equipName = "Sword", objName = "Equip_Sword" }]);
        DataManager.instance.GdItemInfo.Set([new GdItem { id = Rune, itemGrade = 3, name = "Rune", iconName = "Item_Rune" }]);
        Log.Written += _log.Add;
    }

    public void Dispose()
    {
        // Each use of _log.Add makes a new delegate, but delegates with the same target and method
        // are equal, so this removes the one the constructor added. Without it the static event
        // would keep this instance's list alive and growing.
        Log.Written -= _log.Add;
        DataManager.instance.GdEquipInfo.Set([]);
        DataManager.instance.GdItemInfo.Set([]);
        Scenes.CloseAll();
    }

    static InventoryItemSlot NewIcon() =>
        new SceneObject("Root").AddChild(Templates.Get(InventoryItemSlot.TemplatePath)).Require<InventoryItemSlot>();

    /// <summary>
    /// A part that is missing from the template gives null here, and the caller then fails on it
    /// instead of reporting a hidden part.
    /// </summary>
    static SceneObject Part(InventoryItemSlot icon, string name) => icon.Object.Find($"Obj_Icon/{name}")!;

    /// <summary>
    /// Null means that the label's object is inactive, whatever text it still holds, so a null in
    /// the expected values below stands for hidden and not for empty.
    /// </summary>
    static string? Shown(InventoryItemSlot icon, string label) =>
        Part(icon, label) is { Active: true } shown ? shown.Require<Label>().Text : null;

    static SpriteFrame? Picture(InventoryItemSlot icon) => Part(icon, "Sprite_Icon").Require<Sprite>().Frame;

    /// <summary>
    /// Row 1 is an unseen piece at +3 with its own grade 4, so the mark, badge, level text and four
    /// stars show. Row 2 has grade 0 and falls back to the sword's design grade 2, and force 0
    /// hides the badge. Row 3 has force -2, which shows the badge but no level text.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 4, true, true, "[28FA50]+3", "Img_grade_star_04")]
    [InlineData(true, 0, 0, false, false, null, "Img_grade_star_02")]
    [InlineData(true, -2, 1, false, true, null, "Img_grade_star_01")]
    public void AUserPieceShowsItsNewMarkLevelAndStarsOverTheBackgroundOfItsDesign(
        bool seen, int force, int grade, bool isNew, bool badge, string? level, string stars)
    {
        var icon = NewIcon();
        icon.SetItem(new UdEquip { equipSeq = 9, equipId = Sword, check = seen, equipForce = force, grade = grade });

        Assert.Equal((isNew, badge, level), (Part(icon, "Sprite_New").Active, Part(icon, "Sprite_Force").Active, Shown(icon, "Label_Force")));
        Assert.Equal(stars, Part(icon, "Sprite_Star").Require<Sprite>().SpriteName);
        Assert.True(Part(icon, "Sprite_Background").Active);
        // The needed level is the middle of 10 to 15 in whole numbers, 25 / 2 = 12. A piece has no
        // count, so Amount holds -1, the value that hides the count label.
        Assert.Equal((9L, 12, -1), (icon.userItemId, icon.needLevel, icon.Amount));
    }

    /// <summary>
    /// Zero means that no level was given, so the middle of the range, 12, is used. A given level
    /// is taken as it is: 20 stays 20 although the sword's range ends at 15.
    /// </summary>
    [Theory]
    [InlineData(0, 12)]
    [InlineData(20, 20)]
    public void APieceAsksForTheLevelItIsGivenOrElseTheMiddleOfItsRange(int given, int needLevel)
    {
        var icon = NewIcon();
        icon.SetItem(DataManager.instance.GdEquipInfo[Sword], 0, false, given);
        Assert.Equal(needLevel, icon.needLevel);
    }

    /// <summary>
    /// Only -1 hides the label here; zero is a real count and reads x0. The number is written
    /// without a thousands separator, so 1200 reads x1200.
    /// </summary>
    [Theory]
    [InlineData(-1, null)]
    [InlineData(0, "x0")]
    [InlineData(1200, "x1200")]
    public void TheCountShowsFromNoughtUp(int amount, string? text)
    {
        var icon = NewIcon();
        icon.SetItem(DataManager.instance.GdItemInfo[Rune], amount);
        Assert.Equal(text, Shown(icon, "Label_Count"));
    }

    /// <summary>
    /// The amount becomes max - now and replaces the 7 of the fill. 4 - 1 gives 3, and 2 - 5 gives
    /// -3, which is still shown. 2 - 3 gives -1, which equals the marker for no count and so hides
    /// the label.
    /// </summary>
    [Theory]
    [InlineData(3, 2, -1, null)]
    [InlineData(5, 2, -3, "x-3")]
    [InlineData(1, 4, 3, "x3")]
    public void AUseCountShowsWhatIsLeftAndHidesOnlyMinusOne(int now, int max, int amount, string? text)
    {
        var icon = NewIcon();
        icon.SetItem(DataManager.instance.GdItemInfo[Rune], 7);
        icon.SetUseCount(now, max);
        Assert.Equal((amount, text), (icon.Amount, Shown(icon, "Label_Count")));
    }

    /// <summary>
    /// Showing and moving have different limits: a count of 0 shows x0 but leaves the label where
    /// the template put it.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void TheCountLabelMovesOnlyForACountOfOneOrMore(int amount, bool moves)
    {
        var icon = NewIcon();
        icon.SetItem(DataManager.instance.GdItemInfo[Rune], amount);
        icon.SetItemCountLabel(30, 5f, 6f);
        Assert.Equal(moves, Part(icon, "Label_Count").LocalPosition == new Vector3(5f, 6f, 0f));
    }

    /// <summary>
    /// Font size and position are scaled by 96 / size. At 72 the factor is 4/3, so font 15 becomes
    /// 20 and (30, 15) becomes (40, 20). At 192 it is 1/2: the font's 7.5 becomes 8, while the
    /// position keeps its 7.5. The fill comes first because the label moves only for a count of one
    /// or more, and SetSize comes before the label call that uses the size.
    /// </summary>
    [Theory]
    [InlineData(96, 15, 30f, 15f)]
    [InlineData(72, 20, 40f, 20f)]
    [InlineData(192, 8, 15f, 7.5f)]
    public void TheCountLabelTakesItsSizeAndPlaceInThePointsOfTheIconAsShown(int size, int font, float x, float y)
    {
        var icon = NewIcon();
        icon.SetItem(DataManager.instance.GdItemInfo[Rune], 3);
        icon.SetSize(size);
        icon.SetItemCountLabel(15, 30f, 15f);
        var label = Part(icon, "Label_Count");
        Assert.Equal((font, new Vector3(x, y, 0f)), (label.Require<Label>().FontSize, label.LocalPosition));
    }

    /// <summary>
    /// Only the widget's side is clamped to 60 to 500. The hit box keeps the raw size, so asking
    /// for 50 draws 60 but is touched over 50, and asking for 1000 draws 500 but is touched over
    /// 1000.
    /// </summary>
    [Theory]
    [InlineData(50, 60)]
    [InlineData(120, 120)]
    [InlineData(1000, 500)]
    public void AnIconIsASquareOfSixtyToFiveHundredThatIsTouchedOverTheSizeAskedFor(int size, float side)
    {
        var icon = NewIcon();
        icon.SetSize(size);
        Assert.Equal(new Vector2(side), icon.Object.Require<Widget>().Size);
        Assert.Equal(new Vector2(size), icon.Object.Require<HitBox>().Size);
    }

    /// <summary>
    /// For an item the offset is 0.24 of the size, brought to a whole number: 96 gives 23.04 and so
    /// 23, 60 gives 14.4 and so 14. A piece gets 24 at 75 and at 500 alike. The size is set before
    /// the fill, so the fill has to work from the current size.
    /// </summary>
    [Theory]
    [InlineData(false, 100, 24)]
    [InlineData(false, 75, 18)]
    [InlineData(false, 96, 23)]
    [InlineData(false, 60, 14)]
    [InlineData(false, 500, 120)]
    [InlineData(true, 75, 24)]
    [InlineData(true, 500, 24)]
    public void TheStarsHangByAnOffsetThatGrowsWithAnItemsWidthAndIsFixedForAPiece(bool isPiece, int size, float offset)
    {
        var icon = NewIcon();
        icon.SetSize(size);
        if (isPiece)
            icon.SetItem(DataManager.instance.GdEquipInfo[Sword]);
        else
            icon.SetItem(DataManager.instance.GdItemInfo[Rune], 1);
        Assert.Equal(offset, Part(icon, "Sprite_Star").Require<Anchor>().Top!.Value.Offset);
    }

    /// <summary>
    /// One icon is refilled throughout, because what matters is what a later fill leaves over from
    /// an earlier one.
    /// </summary>
    [Fact]
    public void AnEmptyOrUnknownFillKeepsThePictureItFinds()
    {
        var icon = NewIcon();
        icon.SetEtc((int)DropType.GOLD, 300);
        var gold = Picture(icon);
        Assert.Equal(("x300", Shell.Say("gold")), (Shown(icon, "Label_Count"), icon.itemName));

        // Type 5 is not known to SetEtc, which logs the error and leaves the gold picture in
        // place.
        icon.SetEtc(5, 1);
        Assert.Equal(gold, Picture(icon));
        Assert.Contains(_log, entry => entry.Message == "item Type Error! Item");

        // This fill switches the background on, so that the last check can show that the empty
        // fill switched it off again.
        icon.SetItem(DataManager.instance.GdEquipInfo[Sword]);
        Assert.True(Part(icon, "Sprite_Background").Active);
        var sword = Picture(icon);
        // A blank item has no picture to load, so the sword's stays, yet its count is still
        // written. The get mark stays off although getFlag asks for it.
        icon.SetItem(new GdItem(), 4, getFlag: true);
        Assert.Equal((sword, "x4"), (Picture(icon), Shown(icon, "Label_Count")));
        Assert.False(Part(icon, "Sprite_Background").Active || Part(icon, "Sprite_Get").Active);
    }

    /// <summary>A disabled icon takes no tap and keeps its colours; enabled again it takes taps.</summary>
    [Fact]
    public void ADisabledIconTakesNoTapAndDoesNotDarken()
    {
        var icon = NewIcon();
        var taps = 0;
        icon.onClick = () => taps++;
        var button = icon.Object.Require<Button>();

        icon.isButtonEnabled = false;
        Assert.False(icon.isButtonEnabled);
        Assert.False(button.Enabled);
        // White is the untinted shade, so disabling must not apply a darker colour to the button's
        // target.
        Assert.Equal(Color.White, button.Target!.Shade);

        icon.isButtonEnabled = true;
        Assert.True(icon.isButtonEnabled);
        icon.Click();
        Assert.Equal(1, taps);
    }
}
