/*
 * Builds the hero list panel over a fixed set of heroes and checks which of them it lists, which
 * one it chooses, and how its cards, corner, scrolling and buttons follow the options. The
 * constructor fills the shared DataManager and the user settings, and Dispose resets the heroes,
 * the roles and the party so that they do not reach the next test. Panel applies the options, lets
 * InitData build the cards, and routes what the panel reports into _taps, which the tests read
 * back.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.Screens;

/// <summary>
/// The hero list panel over six heroes. New heroes sort first and party members before the rest, so the order of the cards
/// is known without the sort option: Fresh, then Member, then the others.
/// </summary>
public sealed class HeroListPanelTests : LoggedScreenTest
{
    /// <summary>
    /// Each name is the reason a hero may be left out. Plain and Spare hold no role, so with Fresh
    /// they are the ones a PartyExcept list keeps.
    /// </summary>
    const long Fresh = 101, Member = 102, Plain = 103, Delegate = 104, DimensionLeader = 105, Spare = 106;

    /// <summary>
    /// Collects the unitSeq of what the panel reports through onClickUnitSlot, be it a tap or the
    /// panel's own first choice. A test that cares only for later reports clears it or turns the
    /// first choice off.
    /// </summary>
    readonly List<long> _taps = [];

    public HeroListPanelTests()
    {

        var data = DataManager.instance;
        data.GdUnitInfo.Set([new GdUnit { id = 1, unitGrade = 1, classType = 1 }]);
        data.GdHeroControlInfo.Set([new() { id = 1, heroLevel = 20, equipSlot = 1 }]);
        data.GdUnitInvenInfo.Set([new GdUnitInven { id = 3, maxCount = 50 }]);
        data.UdUnitInfo.Clear();
        // Only Fresh gets check = false, which makes it the new hero. The rest are alike but for
        // their number, so nothing else can move a card.
        foreach (var seq in (long[])[Fresh, Member, Plain, Delegate, DimensionLeader, Spare])
            data.UdUnitInfo[seq] = new UdUnit { unitSeq = seq, unitId = 1, unitGrade = 1, unitLevel = 1, check = seq != Fresh };
        (data.UdUserInfo.userDelegateUnit, data.UdUserInfo.userLeaderUnit, data.UdUserInfo.unitInvenId) = (Delegate, Delegate, 3);
        ROdozUserSettings.SetPartyMembers(1, [Member, 0, 0, 0, 0]);
        ROdozUserSettings.DimensionLeaderUnitSeq = DimensionLeader;
    }

    public override void Dispose()
    {
        // The settings and the user data are static and outlive this instance, so the roles are
        // taken back here before the base class cleans up.
        ROdozUserSettings.SetPartyMembers(1, null);
        ROdozUserSettings.DimensionLeaderUnitSeq = 0;
        var data = DataManager.instance;
        (data.UdUserInfo.userDelegateUnit, data.UdUserInfo.userLeaderUnit, data.UdUserInfo.unitInvenId) = (0, 0, 0);
        DataManager.instance.UdUnitInfo.Clear();
        base.Dispose();
    }

    ROdozPanelUnitList Panel(Action<ROdozPanelUnitList>? options = null)
    {
        var panel = GlobalFunc.CreatePanelUnitList(new SceneObject("Host"), Vector3.Zero);
        panel.onClickUnitSlot = _taps.Add;
        // The options have to be in place before InitData, because that call builds the cards and
        // already makes the first choice.
        options?.Invoke(panel);
        panel.InitData();
        return panel;
    }

    /// <summary>
    /// Sorted by number, so a comparison tells which heroes are listed and says nothing about the
    /// order of the cards.
    /// </summary>
    static long[] Listed(ROdozPanelUnitList panel) => [.. panel.Cards.Select(card => card.unitSeq).Order()];

    static SceneObject CardOf(ROdozPanelUnitList panel, long unitSeq) => panel.GetUnitSlot(unitSeq)!.Object;

    /// <summary>
    /// PartyExcept drops Member, Delegate and DimensionLeader, which leaves three of six; naming
    /// Spare as the hero to leave out brings that to two. A number of 0 leaves out nobody.
    /// </summary>
    [Theory]
    [InlineData(ROdozPanelUnitList.CREATE_TYPE.Normal, 0L, new[] { Fresh, Member, Plain, Delegate, DimensionLeader, Spare })]
    [InlineData(ROdozPanelUnitList.CREATE_TYPE.UnitEnchant, Plain, new[] { Fresh, Member, Delegate, DimensionLeader, Spare })]
    [InlineData(ROdozPanelUnitList.CREATE_TYPE.PartyExcept, 0L, new[] { Fresh, Plain, Spare })]
    [InlineData(ROdozPanelUnitList.CREATE_TYPE.PartyExcept, Spare, new[] { Fresh, Plain })]
    public void TheKindOfListAndTheHeroToLeaveOutDecideWhichHeroesAreListed(
        ROdozPanelUnitList.CREATE_TYPE kind, long jump, long[] listed)
    {
        var panel = Panel(panel => (panel.CreateType, panel.JumpUnitSeq) = (kind, jump));

        Assert.Equal(listed, Listed(panel));
        Assert.Equal(listed.Length, panel.nTempCnt);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AnUnknownKindOfListListsEveryHeroAndSaysSoForEach(int kind)
    {
        // The numbers are cast straight to the enum to reach the panel's fallback, which keeps the
        // hero and logs one error for it, so six heroes give six lines.
        var panel = Panel(panel => panel.CreateType = (ROdozPanelUnitList.CREATE_TYPE)kind);

        Assert.Equal(6, Listed(panel).Length);
        Assert.Equal(6, _log.Count(line => line is { Level: LogLevel.Error, Message: var text } && text == $"Error!! {kind}"));
    }

    [Fact]
    public void TheFirstCardInSortOrderIsChosenSilentlyAfterTheBuildAndAgainOnTheNextFrame()
    {
        var panel = Panel();
        Assert.Equal([Fresh], _taps);
        Assert.True(panel.GetUnitSlot(Fresh)!.focus);

        // The frame after the build reports the same hero a second time, so a host's handler has
        // to bear two calls for one choice.
        Frame.Step(1f / 60f);
        Assert.Equal([Fresh, Fresh], _taps);
        Assert.Equal([Fresh, Member], panel.Cards.Take(2).Select(card => card.unitSeq));
    }

    [Fact]
    public void WithoutTheFirstChoiceNothingIsChosen()
    {
        var panel = Panel(panel => panel.IsFirstSelect = false);
        // The choice would be repeated on this frame, so without the step a late one would go
        // unnoticed.
        Frame.Step(1f / 60f);

        Assert.Empty(_taps);
        Assert.DoesNotContain(panel.Cards, card => card.focus);
    }

    [Fact]
    public void ARebuildChoosesTheTappedHeroAgainUntilItIsForgotten()
    {
        var panel = Panel();
        panel.OnClickUnitslot(CardOf(panel, Plain), isPlaySfx: false);
        Assert.False(panel.GetUnitSlot(Fresh)!.focus);
        _taps.Clear();

        panel.InitData();
        Assert.Equal([Plain], _taps);
        Assert.Equal([Plain], panel.Cards.Where(card => card.focus).Select(card => card.unitSeq));

        // InitUnitSeq drops the remembered hero, so the next build falls back to the first card,
        // Fresh. The Plain still in _taps comes from the rebuild before.
        panel.InitUnitSeq();
        panel.InitData();
        Assert.Equal([Plain, Fresh], _taps);
    }

    [Fact]
    public void CardsOfABuildAreReusedByTheNext()
    {
        var panel = Panel();
        // Compared as a set, since an object may come back carrying another hero; only the
        // identity of the objects matters.
        var cards = panel.Cards.Select(card => card.Object).ToHashSet();

        panel.InitData();

        Assert.True(cards.SetEquals(panel.Cards.Select(card => card.Object)));
        // Six children and not twelve: the second build adds no objects beside the first ones.
        Assert.Equal(6, panel.Object.Find("ScrollView/Grid")!.Children.Length);
    }

    [Fact]
    public void InCheckModeTwoTapsSetAndClearTheMarkAndBothReachTheHost()
    {
        // With the first choice off, _taps holds nothing but the two clicks below.
        var panel = Panel(panel => (panel.IsSingleCheck, panel.IsFirstSelect) = (false, false));
        var card = CardOf(panel, Plain);

        Pointer.Click(card);
        Assert.True(panel.GetUnitSlot(Plain)!.check);
        Pointer.Click(card);

        Assert.False(panel.GetUnitSlot(Plain)!.check);
        Assert.Equal([Plain, Plain], _taps);
    }

    [Fact]
    public void SelectingAHeroThatIsNotListedDoesNothing()
    {
        var panel = Panel(panel => (panel.CreateType, panel.IsFirstSelect) = (ROdozPanelUnitList.CREATE_TYPE.PartyExcept, false));

        // PartyExcept leaves Member out, so there is no card to act on, and even with
        // isCallFunction set nothing is reported.
        panel.OnSelect(Member, isCallFunction: true);
        panel.OnUnSelect(Member, isCallFunction: true);
        Assert.Empty(_taps);

        panel.GetUnitSlot(Plain)!.check = true;
        // Unselecting clears the mark and reports; the select after it sets the focus but is told
        // not to report. That is why Plain stands in _taps once.
        panel.OnUnSelect(Plain, isCallFunction: true);
        panel.OnSelect(Plain, isCallFunction: false);
        Assert.Equal([Plain], _taps);
        Assert.True(panel.GetUnitSlot(Plain)!.focus);
        Assert.False(panel.GetUnitSlot(Plain)!.check);
    }

    [Theory]
    [InlineData(ROdozPanelUnitList.LEFTTOP_TYPE.UnitCnt, "Obj_UnitCnt", "6/50")]
    [InlineData(ROdozPanelUnitList.LEFTTOP_TYPE.SellUnitList, "Obj_SellUnitList", "")]
    [InlineData(ROdozPanelUnitList.LEFTTOP_TYPE.Empty, null, "")]
    public void TheTopLeftShowsOnlyTheOptionOfItsType(ROdozPanelUnitList.LEFTTOP_TYPE type, string? shown, string count)
    {
        var panel = Panel(panel => panel.LeftTopType = type);
        var options = panel.Object.Find("Obj_LeftTop")!.Children;

        // SingleOrDefault throws when two options are active and gives null when none is, which is
        // what the Empty row expects.
        Assert.Equal(shown, options.SingleOrDefault(option => option.Active)?.Name);
        Assert.Equal(count, panel.Object.Find("Obj_LeftTop/Obj_UnitCnt/Label_UnitCnt")!.Require<Label>().Text);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void OnlyMoreThanThreeCardsScroll(int heroes, bool scrolls)
    {
        // The keys are copied to an array first, because the loop removes from the dictionary it
        // reads.
        foreach (var seq in DataManager.instance.UdUnitInfo.Keys.Skip(heroes).ToArray())
            DataManager.instance.UdUnitInfo.Remove(seq);

        var panel = Panel();

        Assert.Equal(scrolls, panel.Object.Find("ScrollView")!.Require<ScrollView>().Draggable);
    }

    [Theory]
    [InlineData(true, 52f)]
    [InlineData(false, 0f)]
    public void TheSortButtonStandsBesideTheGuideButtonOnlyWhenThatIsWanted(bool guide, float shift)
    {
        // The panel without the guide button is the yardstick. With the button the sort button
        // stands 52 further left; when both panels lack it the difference is 0.
        var (with, without) = (Panel(panel => panel.IsGuideButton = guide), Panel(panel => panel.IsGuideButton = false));
        float Place(ROdozPanelUnitList panel) => panel.Object.Find("Obj_AlignButton")!.LocalPosition.X;

        Assert.Equal(shift, Place(without) - Place(with), 0.01f);
        Assert.Equal(guide, with.Object.Find("Button_Guide")!.Active);
    }
}
