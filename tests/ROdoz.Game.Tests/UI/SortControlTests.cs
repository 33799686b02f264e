/*
 * Builds the hero sort control and the crafting filter from their layouts, clicks their buttons
 * and checks the entries, the chosen option, the change callback and the sounds. Started puts a
 * layout under a root and steps a frame, after which the entries exist; Heard runs a click and
 * steps another. Sounds gather in _ear and logged errors in _errors, both made anew for each test
 * and let go in Dispose.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.Tests.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.UI;

/// <summary>What the sort controls build when they start, and what their clicks do and sound like.</summary>
public sealed class SortControlTests : IDisposable
{
    readonly Ear _ear = new("Click", "WindowClose", "Snd_UI_Button_Click");
    readonly List<LogEntry> _errors = [];

    /// <summary>
    /// The numbers in the keys don't follow the order on screen: limit_sort2, Level, is the first
    /// entry and limit_sort1, Newest, the second.
    /// </summary>
    readonly EnglishTexts _texts = new(new()
    {
        ["etc/limit_sort1"] = "Newest",
        ["etc/limit_sort2"] = "Level",
        ["etc/limit_sort3"] = "Grade",
        ["etc/limit_sort4"] = "Class",
        ["etc/limit_sort5"] = "Element",
        ["etc/limit_sort6"] = "Gender",
        ["etc/202"] = "All",
        ["etc/production_havedesign"] = "My designs",
    });

    public SortControlTests()
    {
        // The log event outlives the test, so Dispose has to take this handler off again or later
        // tests would go on feeding this list.
        Log.Written += Collect;
    }

    public void Dispose()
    {
        Log.Written -= Collect;
        _ear.Dispose();
        Scenes.CloseAll();
        _texts.Dispose();
    }

    [Fact]
    public void The_hero_sort_makes_its_six_entries_in_order_with_the_first_chosen()
    {
        var control = Started(Sortbutton.Layout("Obj_AlignButton"));

        var grid = control.Object.Child("Ob_AlignPopUp/Sprite_Back/Grid_Sort");
        var entries = grid.Children;
        Assert.Equal(["0", "1", "2", "3", "4", "5"], entries.Select(entry => entry.Name));
        Assert.Equal(["Level", "Newest", "Grade", "Class", "Element", "Gender"], entries.Select(LabelOf));
        Assert.Equal([true, false, false, false, false, false], entries.Select(entry => entry.Require<Toggle>().IsOn));
        // Each entry must stand lower than the one before it, so the names' order is also the
        // order seen from top to bottom.
        Assert.True(entries.Zip(entries.Skip(1)).All(pair => pair.First.LocalPosition.Y > pair.Second.LocalPosition.Y));
        Assert.Equal("Level", ChosenText(control));
        Assert.False(control.Object.Child("Ob_AlignPopUp").Active);
        // The entry template sits inside the popup and has to stay inactive itself, or it would
        // show as a seventh entry once the popup opens.
        Assert.False(control.Object.Child("Ob_AlignPopUp/Obj_SortResource").Active);
    }

    [Fact]
    public void The_built_in_sort_button_is_one_control_with_one_set_of_entries()
    {
        // Goes through the registered template instead of the bare layout, to show that copying it
        // yields one control that makes its entries once; two controls or a second filling would
        // break the counts below.
        ROdoz.Engine.Templates.Register(typeof(Sortbutton).Assembly);
        var button = new SceneObject("Root").AddChild(ROdoz.Engine.Templates.Get(Sortbutton.TemplatePath));
        Frame.Step(1f / 60f);

        Assert.Single(button.GetAll<Sortbutton>());
        Assert.Equal(6, button.Child("Ob_AlignPopUp/Sprite_Back/Grid_Sort").Children.Length);
    }

    [Fact]
    public void Choosing_another_option_tells_the_screen_but_the_chosen_one_only_closes_the_list()
    {
        var control = Started(Sortbutton.Layout("Obj_AlignButton"));
        var changes = 0;
        control.onClick += () => changes++;
        var popup = control.Object.Child("Ob_AlignPopUp");

        // The popup starts closed, so this click opens it and is the source of the lone "Click" in
        // the sounds checked at the end.
        Heard(() => control.Object.Child("Button_Align").Require<Button>().Run());
        Assert.True(popup.Active);
        Heard(() => Entry(control, "2").Require<Button>().Run());
        Assert.Equal((false, 1, Sortbutton.SortOption.Grade, "Grade"), (popup.Active, changes, control.NowSort, ChosenText(control)));
        Assert.Equal([false, false, true, false, false, false], Entry(control, "0").Parent!.Children.Select(e => e.Require<Toggle>().IsOn));

        // Option 2 is already chosen, so the count of changes stays at 1, yet the closing sound is
        // still heard.
        Heard(() => control.OnClickSort(2));
        Assert.Equal(1, changes);
        // Clicks the area behind the list, which closes it too; with the entry click and the
        // repeated choice that makes three closing sounds.
        Heard(() => control.Object.Child("Ob_AlignPopUp/SpriteBgCollider").Require<HitBox>().Clicked!(control.Object));
        Assert.Equal(["Click", "WindowClose", "WindowClose", "WindowClose"], _ear.Heard);
    }

    [Fact]
    public void Flipping_the_order_always_tells_the_screen_and_turns_the_arrow()
    {
        var control = Started(Sortbutton.Layout("Obj_AlignButton"));
        var changes = 0;
        control.onClick += () => changes++;
        var arrow = control.Object.Child("Button_Order/Sprite_Arrow");

        // The arrow turns to 180 on the first flip and back to 0 on the second. The angle is
        // rounded because a rotation read back as degrees may be off by a tiny fraction.
        Heard(control.OnClickSortOrder);
        Assert.Equal((1, 180f), (changes, MathF.Round(arrow.LocalAngles.Z, 3)));
        Heard(control.OnClickSortOrder);
        Assert.Equal((2, 0f), (changes, MathF.Round(arrow.LocalAngles.Z, 3)));
        Assert.Equal(["Snd_UI_Button_Click", "Snd_UI_Button_Click"], _ear.Heard);
    }

    [Fact]
    public void The_crafting_filter_reads_the_option_from_the_entry_name_and_refuses_a_name_that_is_no_number()
    {
        var control = Started<ROdozSortButton>(ROdozSortButton.Layout("Obj_AlignButton"));
        var changes = 0;
        control.onClick += () => changes++;
        Assert.Equal(["All", "My designs"], control.Object.Child("Ob_AlignPopUp/Sprite_Back/Grid_Sort").Children.Select(LabelOf));
        Assert.Equal("All", ChosenText(control));

        Heard(() => Entry(control, "1").Require<Button>().Run());
        Assert.Equal((1, ROdozSortButton.SortOption.MyDesign, "My designs"), (changes, control.NowSort, ChosenText(control)));
        // The option is parsed from the object's name. "One" is no number, so an "Error!" is
        // logged, the callback stays silent and My designs remains chosen; the two clicks together
        // still leave two sounds.
        Heard(() => control.OnClickSort(new SceneObject("One")));
        Assert.Equal((1, ROdozSortButton.SortOption.MyDesign), (changes, control.NowSort));
        Assert.Equal(["Error!"], _errors.Select(error => error.Message));
        Assert.Equal(["Snd_UI_Button_Click", "Snd_UI_Button_Click"], _ear.Heard);
        _errors.Clear();
    }

    /// <summary>
    /// The frame step is needed because the entries are made when the control starts, not when the
    /// layout is built.
    /// </summary>
    static T Started<T>(Node layout) where T : Component
    {
        var control = layout.AddTo(new SceneObject("Root")).Require<T>();
        Frame.Step(1f / 60f);
        return control;
    }

    static Sortbutton Started(Node layout) => Started<Sortbutton>(layout);

    /// <summary>
    /// Entries are named after their option's number, so "2" finds Grade.
    /// </summary>
    static SceneObject Entry(Component control, string name) => control.Object.Child($"Ob_AlignPopUp/Sprite_Back/Grid_Sort/{name}");

    static string LabelOf(SceneObject entry) => entry.Child("Label_Text").Require<Label>().Text;

    static string ChosenText(Component control) => control.Object.Child("Button_Align/Label_Align").Require<Label>().Text;

    /// <summary>
    /// Steps a frame after the click so that each click is played out before the next one or the
    /// check.
    /// </summary>
    void Heard(Action click)
    {
        click();
        Frame.Step(1f / 60f);
    }

    /// <summary>
    /// Keeps errors only, so ordinary log lines can't upset the check on messages.
    /// </summary>
    void Collect(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            _errors.Add(entry);
    }
}
