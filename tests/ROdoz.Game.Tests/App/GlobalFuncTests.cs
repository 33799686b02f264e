/*
 * Covers the helpers of GlobalFunc and a few lookups beside it: formatting of times and sizes,
 * lenient parsing, name rules, panel slides and the camera fade. The text helpers are checked as
 * plain input and output. The slides and fades advance when Frame.Step is called, so those tests
 * count frames of a sixtieth of a second and compare positions, fade factors and callbacks at
 * chosen frames.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Tweening;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;

namespace ROdoz.Game.Tests;

public sealed class GlobalFuncTests
{
    readonly GlobalFunc _func = new();

    [Fact]
    public void Times_and_sizes_read_as_a_player_expects()
    {
        // Fractions are cut, not rounded, and negative times read as zero. 3700 s are 61 minutes
        // and 40 seconds, and the minutes wrap at the hour, giving 01:40.
        Assert.Equal(["00:59", "00:00", "01:40"], new[] { 59.9f, -1f, 3700f }.Select(_func.getTime));
        Assert.Equal(["100:00:00", "25:01:01", "00:00:00"], new[] { 360000, 90061, -5 }.Select(GlobalFunc.GetTimeString));
        // The unit changes at 1024 KB: 1023 * 1024 bytes still read as 1,023.0KB, and 1 << 20
        // bytes as 1.0MB.
        Assert.Equal(["~0.0KB", "~1,023.0KB", "~1.0MB"], new long[] { 0, 1023 * 1024, 1 << 20 }.Select(_func.GetFileSizeText));
    }

    [Fact]
    public void Days_lead_a_clock_only_when_asked_for_and_the_hours_then_stay_within_the_day()
    {
        // 90061 s are 1 day, 1 hour, 1 minute and 1 second.
        Assert.Equal($"1{LocalizationManager.GT_Etc("day")} 01:01:01", GlobalFunc.GetTimeToString(90061, true));
        Assert.Equal(["25:01:01", "00:59:59", "00:00:00"], new[] { 90061, 3599, 0 }.Select(time => GlobalFunc.GetTimeToString(time)));
        // Under one day the day part is left out even when it is asked for.
        Assert.Equal("00:59:59", GlobalFunc.GetTimeToString(3599, true));
        Assert.Equal(["100:00:00", "00:00:00"], new[] { 360000, -1 }.Select(_func.getHourTime));
    }

    /// <summary>
    /// Both of the last two characters must be digits for the number to go, so "3a" and a lone "7"
    /// stay. Spaces around the remaining name are trimmed, as " Morroc 07" shows.
    /// </summary>
    [Theory]
    [InlineData("Prontera03", "Prontera")]
    [InlineData("Alberta 3a", "Alberta 3a")]
    [InlineData(" Morroc 07", "Morroc")]
    [InlineData("Payon", "Payon")]
    [InlineData("7", "7")]
    public void A_map_name_loses_a_two_digit_number_at_its_end(string mapName, string expected) =>
        Assert.Equal(expected, GlobalFunc.GetStageName(mapName));

    [Fact]
    public void Card_templates_are_named_by_their_size()
    {
        Assert.Equal(["Obj_HeroSlot_S", "Obj_HeroSlot_L", ""],
            new[] { Global.HERO_SLOT_FRAME_TYPE.S, Global.HERO_SLOT_FRAME_TYPE.L, Global.HERO_SLOT_FRAME_TYPE.End }.Select(Global.getHeroSlotFrameName));
        Assert.Equal(["UI/Icon/Obj_HeroSlot_M", ""],
            new[] { Global.HERO_SLOT_FRAME_TYPE.M, Global.HERO_SLOT_FRAME_TYPE.End }.Select(Global.useHeroSlotFrame));
    }

    [Fact]
    public void Numbers_in_texts_are_read_leniently()
    {
        Assert.Equal(new Vector3(1, -2.5f, 3), _func.StringToVector3("\"1, -2.5, 3\""));
        // One bad part turns the whole vector to zero, whereas the integer array below drops the
        // bad entry and keeps its neighbours.
        Assert.Equal(Vector3.Zero, _func.StringToVector3("1,x,3"));
        Assert.Equal([1, 3], _func.StringToIntArray("1,x,3"));
    }

    /// <summary>
    /// The tab, the emoji and the empty name are each refused, while Latin and Hangul may be mixed.
    /// </summary>
    [Theory]
    [InlineData("Hero기사", true)]
    [InlineData("a\tb", false)]
    [InlineData("ab😀", false)]
    [InlineData("", false)]
    public void A_name_holds_only_known_scripts(string name, bool valid) => Assert.Equal(valid, _func.ValidateCharacters(name));

    /// <summary>
    /// Both "&lt;_&gt;" and a literal backslash followed by t separate columns; the verbatim string
    /// keeps the backslash. An empty leading column is passed over, so column 0 of "&lt;_&gt;Name"
    /// is "Name".
    /// </summary>
    [Theory]
    [InlineData("Sword<_>A sharp blade", 1, "A sharp blade")]
    [InlineData(@"Sword\tA sharp blade", 5, "Sword")]
    [InlineData("<_>Name", 0, "Name")]
    [InlineData("<_>", 0, "")]
    public void A_missing_column_gives_the_first(string text, int column, string expected) =>
        Assert.Equal(expected, LocalizationManager.GetIndexValue(text, column));

    // From x -1000 to -350 in 0.2 s: the symmetric ease is halfway at 0.1 s and first swings out to the left.
    [Fact]
    public void A_panel_slides_in_from_the_left_and_reports_once_it_stands()
    {
        var panel = new SceneObject("Panel") { Active = false };
        var stood = 0;
        Tween? reported = null;

        _func.LeftToCenterShowUI(panel, tween => (stood, reported) = (stood + 1, tween));
        // The start position and the activation are applied by the call itself, before a frame has
        // run.
        Assert.Equal((new Vector3(-1000, -30, -500), true), (panel.LocalPosition, panel.Active));

        var xs = new List<float>();
        for (var frame = 0; frame < 15; frame++)
        {
            Frame.Step(1f / 60f);
            xs.Add(panel.LocalPosition.X);
        }

        // Index 2 is the third frame, at 0.05 s, when the ease is still left of its start. Index 5
        // is the sixth, at 0.1 s, midway between -1000 and -350 at -675. The slide needs 12
        // frames, so 15 cover its end and would expose a second report.
        Assert.True(xs[2] < -1000f);
        Assert.Equal(-675f, xs[5], 1f);
        Assert.Equal((new Vector3(-350, -30, -500), 1), (panel.LocalPosition, stood));
        Assert.NotNull(reported);
        // A null panel is accepted and its callback is not run.
        _func.LeftToCenterShowUI(null, _ => stood++);
        Assert.Equal(1, stood);
    }

    [Fact]
    public void A_panel_out_of_view_does_not_slide()
    {
        var panel = new SceneObject("Panel") { Active = false, LocalPosition = new(5, 5, 5) };
        var calls = 0;

        _func.CenterToLeftHideUI(panel, _ => calls++);
        Assert.Null(_func.AtoZ(panel, Vector3.Zero, Vector3.One, 0.1f, _ => calls++));
        Assert.Null(_func.AtoZ(null, Vector3.Zero, Vector3.One, 0.1f));
        // This step is longer than the 0.1 s asked of AtoZ, so a tween started by mistake would
        // have moved the panel and counted a call.
        Frame.Step(0.5f);

        Assert.Equal((new Vector3(5, 5, 5), false, 0), (panel.LocalPosition, panel.Active, calls));
    }

    // A fade-in that starts halfway through a one-second fade-out takes over from one half and never reports the fade-out.
    [Fact]
    public void The_last_fade_wins_from_where_the_screen_stands()
    {
        UiRoot.Create();
        try
        {
            // This instance is made once the UI root exists; the _func field is constructed before
            // the test body runs.
            var func = new GlobalFunc();
            Assert.Equal(0f, func.camTexFactor);
            Assert.Equal("CameraFade", func.camfade.Object.Name);
            var ended = new List<string>();

            func.CameraFadeOut(1f, 0f, () => ended.Add("out"));
            Steps(30);
            Assert.InRange(func.camTexFactor, 0.45f, 0.55f);
            var halfway = func.camTexFactor;

            func.CameraFadeIn(0.5f, 0f, () => ended.Add("in"));
            Steps(1);
            // One frame into the fade-in the factor must not exceed the halfway value, which rules
            // out a restart from 1.
            Assert.InRange(func.camTexFactor, 0f, halfway);
            Steps(40);
            Assert.Equal(0f, func.camTexFactor);
            Assert.Equal(["in"], ended);

            func.CameraFadeOut(1f, 0f, () => ended.Add("out"));
            Steps(10);
            // CameraFadeInit sets the factor at once and drops the running fade. The 70 frames
            // that follow outlast the one-second fade-out, so its callback would have been heard.
            func.CameraFadeInit(1f);
            Steps(70);
            Assert.Equal(1f, func.camTexFactor);
            Assert.Equal(["in"], ended);
        }
        finally
        {
            Scenes.CloseAll();
        }

        static void Steps(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
                Frame.Step(1f / 60f);
        }
    }
}
