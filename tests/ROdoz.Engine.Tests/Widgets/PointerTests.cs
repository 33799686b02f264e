/*
 * Tests which widget the pointer picks, and how presses, clicks, toggles, drags and text fields
 * respond to input. Each test shows boxes under the UI root, then sends events through WidgetTest,
 * which runs a step after each event so that they are handled one by one. Handlers write to a
 * shared list, and the tests compare it whole, so a missing, extra or misplaced call fails. Boxes
 * are 100 wide and centred on their position, which decides whether a point such as x = 300 hits
 * one.
 */
namespace ROdoz.Engine.Tests.Widgets;

public class PointerTests : WidgetTest
{
    /// <summary>
    /// Keeps calls in the order they came. xUnit makes a new instance for each test case, so it
    /// starts empty.
    /// </summary>
    readonly List<string> _heard = [];

    [Fact]
    public void PicksByPanelDepthThenWidgetDepthThenTreeOrder()
    {
        var screen = Show(
            Sheet("Popup", 5, Box("InPopup")).As(out Panel popup),
            Sheet("Twin", 5, Box("InTwin")),
            Box("Deep").Depth(9),
            Box("Early"),
            Box("Late"));
        // Deep's own depth of 9 does not lift it over the sheets, since panels are compared first.
        // Between equals, the later in the tree is in front.
        Assert.Equal(["InTwin", "InPopup", "Deep", "Late", "Early"], Picker.All(Display.Size / 2f).Select(hit => hit.Object.Name));

        // Both sheets were built with 5, so the assignment changes no number, yet it brings Popup
        // in front of Twin.
        popup.Depth = 5;
        Assert.Equal("InPopup", PickedAt(0, 0));

        screen.Child("Popup/InPopup").SetPickable(false);
        Assert.Equal("InTwin", PickedAt(0, 0));
    }

    [Theory]
    [InlineData(0.01f, -2500f, "Box")]
    [InlineData(1f, 1000f, "Box")]
    [InlineData(0f, 0f, null)]
    public void OnlyAWhollyTransparentBoxIsMissed(float alpha, float z, string? picked)
    {
        Show(Sheet("Sheet", 1, Box("Box")).Alpha(alpha).Z(z));
        Assert.Equal(picked, PickedAt(0, 0));
    }

    [Fact]
    public void TheClickFollowsTheReleaseAndNeedsItOnTheSameObject()
    {
        Show(Box("Button").OnPress((_, down) => _heard.Add(down ? "press" : "release")).OnClick(() => _heard.Add("click")));
        Tap(0, 0);
        // The box ends at x = 50, so letting go at 300 still reports a release to it but no click.
        Drag(Vector2.Zero, new(300, 0));
        Assert.Equal(["press", "release", "click", "press", "release"], _heard);
    }

    [Fact]
    public void AButtonShownWhileUnpickableBrightensOnceItTakesThePointerAgain()
    {
        var button = Show(Box("Button").With(new Button())).Child("Button");
        button.Active = false;
        button.SetPickable(false);
        // Pickability changed while the object was inactive, so the button has to take up the
        // dimmed shade as it becomes active.
        button.Active = true;
        Assert.NotEqual(Color.White, button.Require<Widget>().Shade);

        button.SetPickable(true);
        Assert.Equal(Color.White, button.Require<Widget>().Shade);
    }

    [Fact]
    public void TheOldToggleReportsBeforeTheNewAndBothBeforeTheClick()
    {
        void Hear(Toggle toggle) => _heard.Add($"{toggle.Object.Name} {toggle.IsOn}");
        // B's click handler is attached before its toggle, so the expected order cannot come from
        // the order of attachment. A starts on without reporting it.
        Show(Box("A").At(-100, 0).Toggles(1, Hear, isOn: true), Box("B").At(100, 0).OnClick(() => _heard.Add("click")).Toggles(1, Hear));
        Tap(100, 0);
        // B is already on, so this tap adds only a click.
        Tap(100, 0);
        Assert.Equal(["A False", "B True", "click", "click"], _heard);
        Assert.Equal("B", Toggle.ActiveIn(1)!.Object.Name);
    }

    [Fact]
    public void ACarriedCopyIsDroppedOnWhatLiesBeneathIt()
    {
        var item = new Card(_heard) { CarriesCopy = true };
        Show(Box("Slot").At(300, 0), Box("Card").With(item));
        Drag(Vector2.Zero, new(300, 0));
        Assert.Equal(["Slot"], _heard);
        // The card itself stayed in place, and no copy is left to be picked over the slot.
        Assert.Equal("Card", PickedAt(0, 0));
        Assert.Equal("Slot", PickedAt(300, 0));
    }

    sealed class Card(List<string> heard) : Draggable
    {
        /// <summary>
        /// Without a surface beneath, the drop is recorded as "nothing" rather than failing.
        /// </summary>
        protected override void OnDropped(SceneObject? surface) => heard.Add(surface?.Name ?? "nothing");
    }

    [Fact]
    public void AFieldFiltersLimitsErasesAndSubmits()
    {
        var text = Text("Text").Size(100, 30).As(out Label label);
        var field =
            new TextField { Label = label, Limit = 4, Filter = (_, _, typed) => typed != ' ', Submitted = done => _heard.Add(done.Text) };
        Show(Box("Field").Holding(text).With(field));
        Tap(0, 0);
        // The filter drops the blank and the limit stops after four, leaving "abcd". Left puts the
        // caret before d, Backspace takes c, and Enter submits "abd" and ends the focus.
        Send(new InputEvent.TextTyped("a bcdef"));
        foreach (var key in new[] { Key.Left, Key.Backspace, Key.Enter })
            Send(new InputEvent.KeyChanged(key, true), new InputEvent.KeyChanged(key, false));

        Assert.Equal(["abd"], _heard);
        Assert.False(field.HasFocus);
    }

    /// <summary>A text typed or pasted at once stops at the first character past the limit, even where a later one would fit.</summary>
    [Theory]
    [InlineData(2, "a\U0001F600c", "a")]
    [InlineData(3, "ab\U0001F600c", "ab")]
    [InlineData(3, "a\U0001F600c", "a\U0001F600")]
    public void APasteStopsAtTheFirstCharacterThatDoesNotFit(int limit, string pasted, string kept)
    {
        var line = Text("Text").Size(300, 30).As(out Label label);
        // The limit counts UTF-16 units, of which the emoji takes two: after "a" it needs a limit
        // of 3.
        var field = new TextField { Label = label, Limit = limit };
        Show(Box("Field").Holding(line).With(field));
        Tap(0, 0);
        Send(new InputEvent.TextTyped(pasted));
        Assert.Equal(kept, field.Text);
        // Setting the text replaces what was typed and is cut by the same rule.
        field.Text = pasted;
        Assert.Equal(kept, field.Text);
    }

    /// <summary>Typed or set, a break stays out of a plain field; a field that keeps breaks holds them and shows each as a blank.</summary>
    [Theory]
    [InlineData(false, "ab\tcd", "abcd", "abcd")]
    [InlineData(false, "ab\ncd\re", "abcde", "abcde")]
    [InlineData(true, "ab\ncd\re", "ab\ncd\re", "ab cd e")]
    [InlineData(true, "ab\tcd", "abcd", "abcd")]
    public void AFieldKeepsLineBreaksOnlyWhenAsked(bool keeps, string typed, string text, string shown)
    {
        var line = Text("Text").Size(300, 30).As(out Label label);
        var field = new TextField { Label = label, KeepsLineBreaks = keeps, Submitted = done => _heard.Add(done.Text) };
        Show(Box("Field").Holding(line).With(field));
        Tap(0, 0);
        Send(new InputEvent.TextTyped(typed));
        Assert.Equal(shown, label.Text);
        // Enter submits even where breaks are kept, and what it hands over holds the real breaks,
        // not the blanks shown in the label.
        Send(new InputEvent.KeyChanged(Key.Enter, true), new InputEvent.KeyChanged(Key.Enter, false));

        Assert.Equal([text], _heard);
        field.Text = typed;
        Assert.Equal(text, field.Text);
    }

    /// <summary>
    /// Blocking lets a box be picked though it has no handler.
    /// </summary>
    static Node Box(string name) => Area(name, 100, 100).Blocking();
}
