/*
 * Fills one card with a hero or a monster and reads the result back from the slot's own fields and
 * from the sprites and labels under its Card object. The constructor registers the templates and
 * then copies the card, so each test case starts with a card that no other case has filled.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Entry;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.UI;

/// <summary>The small card of a hero or a monster on its built-in layout: what each fill shows, and its size.</summary>
public sealed class UnitSlotTests : BuiltInScreenTest
{
    static readonly GdUnit Hero = new() { id = 11, iconName = "Face_Knight", classType = 2, unitGrade = 3 };

    readonly ROdozUnitSlot _slot;

    public UnitSlotTests()
    {
        // Registration has to come before Get, which looks the card's template up by its path.
        Templates.Register(typeof(LocalizationManager).Assembly);
        _slot = Templates.Get(ROdozUnitSlot.TemplatePath).Copy().Require<ROdozUnitSlot>();
    }

    [Fact]
    public void AHeroFromItsRowShowsItsBaseGradeAndNoLevel()
    {
        _slot.Set(Hero);

        // The slot stores level 1 although the label stays empty, and the grade 3 comes from the
        // row's unitGrade.
        Assert.Equal((11, 1, 3, "Face_Knight", "Ui_Nb_Hero_Attri_02_L"), (_slot.id, _slot.level, _slot.grade, _slot.faceName, _slot.className));
        Assert.Equal(("Img_grade_star_03", ""), (Grade, Level));
    }

    /// <summary>A level and a grade each show only above 0.</summary>
    [Theory]
    [InlineData(12, 4, "Lv.12", "Img_grade_star_04")]
    [InlineData(0, 0, "", "")]
    [InlineData(7, 0, "Lv.7", "")]
    public void AHeroWithALevelAndAGradeShowsEachAboveZero(int level, int grade, string levelText, string stars)
    {
        // The grade passed here overrides the row's 3: a 4 shows four stars, and a 0 shows none
        // instead of falling back on the row.
        _slot.Set(Hero, level, grade);

        Assert.Equal((levelText, stars), (Level, Grade));
    }

    /// <summary>Named, Boss and Raid monsters carry the boss mark; a monster's card shows its level and its element, and no stars.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(80, true)]
    [InlineData(90, true)]
    [InlineData(91, true)]
    public void AMonsterShowsItsLevelElementAndBossMark(int npcType, bool boss)
    {
        _slot.Set(new GdNpc { id = 5, iconName = "Face_Slime", classType = 1, elementType = 3, npcType = npcType }, 9);

        Assert.Equal(("Lv.9", "", "Ui_Nb_Elemental_03"), (Level, Grade, Part("Sprite_Element").SpriteName));
        Assert.Equal(boss, _slot.Object.Find("Card/Sprite_Boss")!.Active);
        Assert.Equal("Ui_Nb_Hero_Attri_01_L", _slot.className);
    }

    [Fact]
    public void ACallerThatTurnsTheLevelOffAndRefreshesShowsNoLevel()
    {
        _slot.Set(new GdNpc { id = 5, iconName = "Face_Slime", npcType = 1 }, 9);

        // The flag is followed by Refresh, which redraws the card from the monster and level that
        // Set stored.
        _slot.showsLevel = false;
        _slot.Refresh();

        Assert.Equal("", Level);
    }

    /// <summary>
    /// 30 is raised to 60, 120 is kept and 800 is lowered to 500, for width and height alike.
    /// </summary>
    [Theory]
    [InlineData(30, 60)]
    [InlineData(120, 120)]
    [InlineData(800, 500)]
    public void TheSizeIsKeptBetweenSixtyAndFiveHundred(int asked, int size)
    {
        _slot.SetSize(asked);

        Assert.Equal(new Vector2(size), _slot.Object.Require<Widget>().Size);
    }

    [Fact]
    public void AClickCallsTheCurrentActionOnly()
    {
        // The first action is in place when the card is filled and replaced afterwards, so a
        // handler that kept the old one, or piled up, would show in the counts.
        var (first, second) = (0, 0);
        _slot.action = () => first++;
        _slot.Set(Hero);
        _slot.action = () => second++;
        _slot.Refresh();

        _slot.Object.Require<HitBox>().Clicked!(_slot.Object);

        Assert.Equal((0, 1), (first, second));
    }

    [Fact]
    public void TheCardsButtonWearsThePortraitItShows()
    {
        _slot.Set(Hero);
        // The sprite is taken before the second fill, so the check passes only if that same sprite
        // receives the new portrait.
        var face = Assert.IsType<Sprite>(_slot.Object.Require<Button>().Target);

        _slot.Set(new GdNpc { id = 5, iconName = "Face_Slime", npcType = 1 }, 9);

        Assert.Equal(ROdozResourceManager.LoadSpriteFromAtlasCH("Face_Slime"), face.Frame);
    }

    /// <summary>
    /// A missing sprite name reads as an empty string, so hidden stars compare like an empty label.
    /// </summary>
    string Grade => Part("Sprite_Grade").SpriteName ?? "";

    string Level => _slot.Object.Find("Card/Label_Level")!.Require<Label>().Text ?? "";

    Sprite Part(string name) => _slot.Object.Find($"Card/{name}")!.Require<Sprite>();
}
