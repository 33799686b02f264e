/*
 * Tests the hero card, ROdozHeroSlot: its party and leader marks, its reuse for different heroes,
 * its face-down flip, its experience gauge and its focus frame. A test puts design and owned rows
 * into the shared DataManager, lays a card out under a root, calls one of the card's setters and
 * reads its parts by name. Party lists go through ROdozUserSettings, which needs a data folder and
 * the built-in configuration, so the constructor prepares both. Dispose undoes the party, mode and
 * owned-hero state that would otherwise reach later tests.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests;

public sealed class HeroCardTests : IDisposable
{
    const long Hero = 501;

    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory();

    public HeroCardTests()
    {
        // The root must point to the temporary folder before any party is set, so that saved
        // settings land there and are deleted with it.
        DataFolder.Root = _data.FullName;
        // The party lists are saved with the configuration's language, so the built-in configuration must be there.
        BuiltIn.Mount(Path.Combine(BuiltContent.Folder, "builtin"));
    }

    public void Dispose()
    {
        // These are the party numbers used in the theory below; a case with another number must
        // add it here, or its members stay set for later tests.
        foreach (var number in (int[])[1, 2, 3, 11, 12])
            ROdozUserSettings.SetPartyMembers(number, null);
        ROdozUserSettings.GetUdPartiesList().Clear();
        ROdozUserSettings.DimensionLeaderUnitSeq = 0;
        Global.SetGameMode(GameMode.Quest);
        DataManager.instance.UdUnitInfo.Clear();
        Scenes.CloseAll();
        // Comes last, after the calls above that change the party settings, which are kept in this
        // folder.
        _data.Delete(true);
    }

    /// <summary>
    /// The hero's parties (members), the parties it leads, the game mode and the party the caller names; the card shows the
    /// party letter, whether the crown is on and the crown's letter, and the new mark only where no crown is.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 11 }, new int[0], GameMode.Quest, 0, "B", false, "", true)]
    [InlineData(new int[0], new int[0], GameMode.Quest, 0, "", false, "", true)]
    [InlineData(new[] { 3 }, new[] { 3 }, GameMode.Quest, 0, "C", true, "C", false)]
    [InlineData(new[] { 11 }, new[] { 11 }, GameMode.Quest, 0, "P", false, "", true)]
    [InlineData(new[] { 1 }, new[] { 1 }, GameMode.Arena, 0, "A", false, "", true)]
    [InlineData(new[] { 12 }, new[] { 12 }, GameMode.Arena, 0, "P", true, "P", false)]
    [InlineData(new[] { 1, 12 }, new[] { 12 }, GameMode.Arena, 0, "A", false, "", true)]
    [InlineData(new[] { 1, 12 }, new[] { 12 }, GameMode.Arena, 12, "P", true, "P", false)]
    [InlineData(new[] { 1 }, new[] { 101 }, GameMode.Dimension, 0, "A", true, "S", false)]
    [InlineData(new[] { 1 }, new[] { 1 }, GameMode.Dimension, 0, "A", false, "", true)]
    [InlineData(new[] { 1 }, new[] { 101 }, GameMode.Quest, 0, "A", false, "", true)]
    public void ACardMarksThePartyAndOnlyTheLeadersOfTheModePlayed(
        int[] memberOf, int[] leads, GameMode mode, int partyNumber, string letter, bool crown, string crownLetter, bool isNew)
    {
        DataManager.instance.GdUnitInfo.Set([new() { id = 7, unitGrade = 2 }]);
        // An unchecked hero counts as new, so the new mark is expected wherever the crown does not
        // replace it.
        DataManager.instance.UdUnitInfo[Hero] = new UdUnit { unitSeq = Hero, unitId = 7, unitLevel = 4, check = false };
        foreach (var number in memberOf)
            ROdozUserSettings.SetPartyMembers(number, [Hero, 0, 0, 0, 0]);
        foreach (var number in leads)
        {
            // 101 stands for the dimension leader in the test data. That leader is held in a
            // setting of its own and not in a party row, so it takes a different path here.
            if (number == 101)
                ROdozUserSettings.DimensionLeaderUnitSeq = Hero;
            else
                ROdozUserSettings.SetUdParties(new UdParties { type = number, leaderUnitId = Hero });
        }

        Global.SetGameMode(mode);
        var card = NewCard(Global.HERO_SLOT_FRAME_TYPE.M);
        // With party number 0 the card picks the party itself: a member of 2 and 11 shows B, and
        // one of 1 and 12 shows A. Naming 12 makes the same hero show P and, in Arena, the crown
        // of the party it leads.
        card.Set(Hero, true, true, partyNumber);

        Assert.Equal(letter, LabelOf(card, "Label_Party").Text);
        Assert.True(PartOf(card, "Sprite_Party").Active);
        Assert.Equal(crown, PartOf(card, "Sprite_Leader").Active);
        // The crown's letter is compared only while the crown is on, so a letter left in a hidden
        // label is allowed.
        if (crown)
            Assert.Equal(crownLetter, LabelOf(card, "Label_Leader").Text);
        Assert.Equal(isNew, PartOf(card, "Sprite_New").Active);
        Assert.Equal("Lv4", LabelOf(card, "Label_Level").Text);
    }

    [Fact]
    public void ACardNotOfThePlayersHeroesIsGreyedAndAReusedCardForgetsTheHeroBefore()
    {
        DataManager.instance.GdUnitInfo.Set([new() { id = 7, unitGrade = 2, unitName = "Seven" }, new() { id = 8, unitGrade = 3, unitName = "Eight" }]);
        DataManager.instance.UdUnitInfo[Hero] = new UdUnit { unitSeq = Hero, unitId = 7, unitLevel = 4, check = true };
        var card = NewCard(Global.HERO_SLOT_FRAME_TYPE.S);
        // Gives the card a numeric object name, as a list of cards might, to keep the name from
        // affecting what is drawn.
        card.Object.Name = "00003";

        card.Set(Hero);
        // The small frame writes the bare level, where the medium one in the theory above writes
        // Lv4.
        Assert.Equal("4", LabelOf(card, "Label_Level").Text);

        // Both flags are false: the card turns black, its face is tinted dark and a localized text
        // takes the place of the level.
        card.Set(Hero, false, false, 0);
        Assert.True(card.black);
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 1f), card.faceSprite.Color);
        Assert.Equal(LocalizationManager.GT_Etc("296-1"), LabelOf(card, "Label_Level").Text);

        // Reuses the card that was just blackened. The friend row sets no grade, so the 3 comes
        // from design row 8, and unitSeq falls back to 0 because the hero is not the player's.
        card.SetFriendUnit(new UdFriend { unitId = 8, unitLevel = 9 }, false);
        Assert.Equal("Eight", card.nameLabel.Text);
        Assert.Equal("3", LabelOf(card, "Label_Grade").Text);
        Assert.Equal(0, card.unit.unitSeq);
        Assert.False(PartOf(card, "Sprite_New").Active);

        // The unit's own grade 5 is shown over the design's 2, and the black state of the earlier
        // Set must be gone.
        card.SetOtherParty(new UdUnit { unitSeq = 77, unitId = 7, unitLevel = 2, unitGrade = 5 }, true);
        Assert.Equal(77, card.unit.unitSeq);
        Assert.Equal("5", LabelOf(card, "Label_Grade").Text);
        Assert.False(card.black);
    }

    [Fact]
    public void AFaceDownCardFlipsOnceAndACellLeavesItsCardNotBlack()
    {
        DataManager.instance.GdUnitInfo.Set([new() { id = 7, unitGrade = 2 }]);
        DataManager.instance.UdUnitInfo[Hero] = new UdUnit { unitSeq = Hero, unitId = 7, unitLevel = 4 };
        var root = new SceneObject("Root");
        var card = ROdozHeroSlot.Layout(Global.HERO_SLOT_FRAME_TYPE.M).AddTo(root).Require<ROdozHeroSlot>();
        var cell = card.Object.Add(new ROdozHeroSlot_ReuseCell());

        // The cell data asks for black and check; the card takes over the check but must not turn
        // black.
        cell.UpdateData(new ROdozHeroSlot_ReuseCell.CellData(Hero) { black = true, check = true });
        Assert.False(card.black);
        Assert.True(card.check);

        var front = PartOf(card, "Card");
        Assert.Equal(new Vector3(0.9f), front.LocalScale);
        // The front is laid out so that its scale brings it to the card's own size.
        Assert.True(Vector2.Distance(card.Object.Require<Widget>().Size, front.Require<Widget>().Size * 0.9f) < 0.01f);
        // Moves the scale away from its laid-out value, so that the next check proves that
        // SetGachaCard puts 0.9 back.
        front.LocalScale = Vector3.One;

        card.SetGachaCard(true, effect: true);
        Assert.Equal(new Vector3(0.9f), front.LocalScale);
        Assert.False(card.isFliped);
        Assert.Equal("card01a", card.Object.GetAllInChildren<Sprite>(includeInactive: true).First(s => s.Object.Name == "Sprite_CardBack").SpriteName);
        // The unchecked hero keeps its new mark, which the back covers until the flip.
        var newMark = PartOf(card, "Sprite_New");
        Assert.True(newMark.Active);
        // The mark itself is on but a parent is off, so it is not drawn while the card is face
        // down.
        Assert.False(newMark.ActiveInHierarchy);
        card.PlayGachaAnimation();
        Assert.True(card.isFliped);
        Assert.True(PartOf(card, "Obj_GachaEffect").Active);
        // Switched off by hand, so that a second play that started the effect again would be
        // noticed. An already flipped card must ignore the call.
        PartOf(card, "Obj_GachaEffect").Active = false;
        card.PlayGachaAnimation();
        Assert.False(PartOf(card, "Obj_GachaEffect").Active);
    }

    static ROdozHeroSlot NewCard(Global.HERO_SLOT_FRAME_TYPE size) =>
        ROdozHeroSlot.Layout(size).AddTo(new SceneObject("Root")).Require<ROdozHeroSlot>();

    /// <summary>
    /// Takes the first part of that name in the card's tree and can return a part that is switched
    /// off, which the checks on hidden marks rely on.
    /// </summary>
    static SceneObject PartOf(ROdozHeroSlot card, string name) =>
        card.Object.Descendants().First(item => item.Name == name);

    static Label LabelOf(ROdozHeroSlot card, string name) =>
        card.Object.GetAllInChildren<Label>(includeInactive: true).First(label => label.Object.Name == name);

    [Theory]
    [InlineData(10, 9999, 10, 1f, "Max")]
    [InlineData(2, 100, 10, 0f, "0%")]
    [InlineData(2, 150, 10, 0.5f, "50%")]
    [InlineData(2, 200, 10, 1f, "100%")]
    [InlineData(2, 250, 10, 1.5f, "150%")]
    [InlineData(2, 40, 10, 0f, "0%")]
    [InlineData(3, 299, 10, 0.99f, "99%")]
    [InlineData(11, 500, 10, 0f, "0%")]
    public void TheGaugeShowsTheShareOfTheLevelOrMaxAtTheTop(int level, int exp, int maxLevel, float fill, string text)
    {
        DataManager.instance.GdUnitLevelExpInfo.Set([
            new() { id = 1, needExpSum = 100 }, new() { id = 2, needExpSum = 200 }, new() { id = 3, needExpSum = 300 },
            new() { id = 10, needExpSum = 500 }, new() { id = 11, needExpSum = 500 }]);
        // The share is the experience above the previous level's sum, divided by the width of the
        // level. Level 2 runs from 100 to 200, so 150 gives 0.5 and 250 gives 1.5: there is no
        // upper limit, while 40 is held at 0. Levels 10 and 11 have the same sum, so level 11 has
        // no width and gives 0 instead of dividing by zero. At the highest level the experience is
        // ignored.
        var (shownFill, shownText) = ROdozHeroSlot.ExpGauge(level, exp, maxLevel);
        Assert.Equal(fill, shownFill, 3);
        Assert.Equal(text, shownText);
    }

    [Fact]
    public void TheStarPictureLeavesTheGradeOfTheHeroShown()
    {
        DataManager.instance.GdUnitInfo.Set([new() { id = 7, unitGrade = 5 }]);
        var card = ROdozHeroSlot.Layout(Global.HERO_SLOT_FRAME_TYPE.S).AddTo(new SceneObject("Root")).Require<ROdozHeroSlot>();

        card.SetFriendUnit(new UdFriend { unitId = 7, unitLevel = 3 }, true);
        card.SetStarSprite(0);

        Sprite Part(string name) => card.Object.GetAllInChildren<Sprite>(includeInactive: true).First(sprite => sprite.Object.Name == name);
        // The friend row has no grade, so the 5 is the design's; SetStarSprite changes the picture
        // and must not touch this number.
        Assert.Equal("5", card.Object.GetAllInChildren<Label>(includeInactive: true).First(label => label.Object.Name == "Label_Grade").Text);
        Assert.Equal("imgIconStar", Part("Sprite_Star").SpriteName);
    }

    /// <summary>The focus frame follows the flag; a disabled focus takes the pointer in the card's place, with no redraw.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void FocusingShowsTheFrameAndMovesThePointerToItWhenDisabled(bool focus, bool disable)
    {
        var card = NewCard(Global.HERO_SLOT_FRAME_TYPE.M);
        // Set directly on the field without drawing. If SetFocus redrew the card, the check mark
        // would appear and the last assertion would fail.
        card.check = true;
        card.SetFocus(focus, disable);

        var frame = PartOf(card, "Sprite_Focus");
        Assert.Equal((focus, focus), (card.focus, frame.Active));
        // Which of the two hit boxes is enabled depends on disable alone, even when the focus
        // frame is off.
        Assert.Equal((disable, !disable), (frame.Require<HitBox>().Enabled, card.Object.Require<HitBox>().Enabled));
        Assert.False(PartOf(card, "Sprite_Check").Active);
    }
}
