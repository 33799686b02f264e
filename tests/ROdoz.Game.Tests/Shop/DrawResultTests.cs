/*
 * Times the draw result panel and the intro before it by stepping frames by hand and noting when
 * parts change. Panel mounts the built-in content, fills the hero tables, opens the draw window
 * and hands back its result panel. Two tests feed that panel directly and follow its cards as they
 * turn; the third goes through the window, from intro to result to closing. flipCount is the
 * number of cards still to turn, and the closing controls wait for it to reach 0.
 */
using ROdoz.Engine;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.Tests.Content;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests;

/// <summary>The result panel of a draw of eleven heroes: when its cards appear, turn and give way to its closing controls.</summary>
public sealed class DrawResultTests : IDisposable
{
    const float Tick = 0.005f;
    const int Heroes = 11;

    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("rodoz-draw-");

    public void Dispose()
    {
        Scenes.CloseAll();
        _data.Delete(recursive: true);
    }

    /// <summary>
    /// Content, configuration and templates are set up before the window is shown. Odd seq numbers
    /// give hero 1001 of grade 3, even ones hero 1002 of grade 4.
    /// </summary>
    ROdozGachaResult Panel(out UdUnit[] heroes)
    {
        DataFolder.Root = _data.FullName;
        BuiltIn.Mount(Path.Combine(BuiltContent.Folder, "builtin"));
        ROdozConfiguration.Supply("{}");
        Templates.Register(typeof(LocalizationManager).Assembly);
        var data = DataManager.instance;
        data.GdUnitInfo.Set([new GdUnit { id = 1001, unitName = "Common", unitGrade = 3 }, new GdUnit { id = 1002, unitName = "Rare", unitGrade = 4 }]);
        data.UdUnitInfo.Clear();
        heroes = [.. Enumerable.Range(1, Heroes).Select(seq => new UdUnit { unitSeq = seq, unitId = seq % 2 == 0 ? 1002 : 1001, unitGrade = seq % 2 == 0 ? 4 : 3 })];
        foreach (var hero in heroes)
            data.UdUnitInfo[hero.unitSeq] = hero;
        var gacha = Shell.Manager.Show<ROdozGacha>(ROdozUIManager.Kind.Gacha)!;
        return gacha.Object.GetInChildren<ROdozGachaResult>(includeInactive: true)!;
    }

    /// <summary>
    /// Reads the card's own flag, so switched-off slots are left out but cards under a hidden
    /// parent still count.
    /// </summary>
    static List<ROdozHeroSlot> Cards(ROdozGachaResult panel) =>
        [.. panel.Object.GetAllInChildren<ROdozHeroSlot>(includeInactive: true).Where(card => card.Object.Active)];

    static SceneObject Part(Component panel, string name) => panel.Object.Descendants().First(part => part.Name == name);

    /// <summary>
    /// Unlike Cards, this depends on the whole parent chain, so a control inside a hidden group is
    /// not showing.
    /// </summary>
    static bool Showing(ROdozGachaResult panel, string name) => Part(panel, name).ActiveInHierarchy;

    /// <summary>
    /// Calls the click handler directly, without hit testing; a card that has no hit box or handler
    /// ignores the tap.
    /// </summary>
    static void Tap(ROdozHeroSlot card) => card.Object.Get<HitBox>()?.Clicked?.Invoke(card.Object);

    [Fact]
    public void TheCardsAppearATenthApartAndEachTapTurnsOneUntilTheLastBringsTheClosingControls()
    {
        var panel = Panel(out var heroes);
        panel.Object.Active = true;
        panel.SetData(heroes, 500, new StoreCost { cost = 500 });
        var cells = Enumerable.Range(0, Heroes).Select(index => Part(panel, $"Cell{index}")).ToList();
        var (shownAt, hidden, openAt, time) = (new float[Heroes], new bool[Heroes], -1f, 0f);
        for (; time < 3f; time += Tick)
        {
            Frame.Step(Tick);
            foreach (var (index, cell) in cells.Index())
            {
                // A cell has to be seen off before its appearance counts, so one that is on from
                // the start is not logged as shown.
                if (!cell.Active)
                    hidden[index] = true;
                else if (hidden[index] && shownAt[index] == 0f)
                    shownAt[index] = time + Tick;
            }

            if (openAt < 0f && Showing(panel, "Button_shop_draw_open_all"))
                openAt = time + Tick;
        }

        // 0.2 s before the first card, 0.1 s after each, then a second before the open-all control.
        Assert.All(shownAt.Index(), pair => Assert.Equal(0.2f + 0.1f * pair.Index, pair.Item, 0.07f));
        // For eleven cards this is 0.2 + 1.1 + 1 = 2.3 s.
        Assert.Equal(0.2f + 0.1f * Heroes + 1f, openAt, 0.07f);
        Assert.Equal(Heroes, panel.flipCount);
        Assert.False(Showing(panel, "Obj_Buttons"));

        var cards = Cards(panel);
        Assert.Equal(["card02a", "card01a"], cards.Take(2).Select(card => Part(card, "Sprite_CardBack").Require<Sprite>().SpriteName));
        // The second tap on a turned card does not count: ten cards tapped twice leave 11 - 10 =
        // 1.
        foreach (var card in cards.SkipLast(1))
        {
            Tap(card);
            Tap(card);
        }

        Assert.Equal((1, false, true), (panel.flipCount, Showing(panel, "Obj_Buttons"), Showing(panel, "Button_shop_draw_open_all")));
        Tap(cards[^1]);
        Assert.Equal((0, true, false), (panel.flipCount, Showing(panel, "Obj_Buttons"), Showing(panel, "Button_shop_draw_open_all")));
    }

    [Fact]
    public void OpenAllTurnsTheRestAFifthApartAndShowsTheClosingControlsSevenTenthsAfterTheLastTurn()
    {
        var panel = Panel(out var heroes);
        panel.Object.Active = true;
        panel.SetData(heroes, 500, new StoreCost { cost = 500 });
        for (var time = 0f; time < 2.5f; time += Tick)
            Frame.Step(Tick);
        var cards = Cards(panel);
        cards.Take(3).ToList().ForEach(Tap);

        var (turnedAt, buttonsAt) = (new List<float>(), -1f);
        // Taken after the three taps, so only turns made by OpenAll are logged.
        var turned = cards.Count(card => card.isFliped);
        panel.OpenAll();
        for (var time = 0f; time < 3f; time += Tick)
        {
            // Sampled before the frame step, so a card turned inside OpenAll itself is logged at
            // 0. A tick adds one entry at most, so two cards turning together would leave the list
            // short of eight.
            if (cards.Count(card => card.isFliped) > turned)
            {
                turned = cards.Count(card => card.isFliped);
                turnedAt.Add(time);
            }

            if (buttonsAt < 0f && Showing(panel, "Obj_Buttons"))
                buttonsAt = time;
            Frame.Step(Tick);
        }

        // The first of the eight left turns at once, the others 0.2 s apart; the controls come 0.2 s and then 0.5 s after the last.
        Assert.Equal(Heroes - 3, turnedAt.Count);
        Assert.All(turnedAt.Index(), pair => Assert.Equal(0.2f * pair.Index, pair.Item, 0.05f));
        // The last of the eight turns at 7 × 0.2 = 1.4 s, which puts the controls at about 2.1 s.
        Assert.Equal(turnedAt[^1] + 0.7f, buttonsAt, 0.03f);
        Assert.Equal(0, panel.flipCount);
    }

    // The opening fade peaks at 0.75 s, the intro of one hero runs 5 s and of several 5.5 s, and the result comes at the peak of the
    // closing fade that starts at 68.5 % or 80 % of the intro: 0.75 + 3.425 + 0.75 s, or 0.75 + 4.4 + 0.75 s. The back key is ignored
    // until the result panel's closing controls show.
    [Theory]
    [InlineData(1, 4.925f)]
    [InlineData(11, 5.9f)]
    public void TheIntroClosesPartWayInAndTheBackKeyWaitsForTheClosingControls(int count, float resultAt)
    {
        var panel = Panel(out var heroes);
        var gacha = panel.Object.GetInParent<ROdozGacha>()!;
        gacha.SetResultData(heroes[..count], () => { });
        var time = 0f;
        for (; time < 9f && gacha.state != ROdozGacha.State.Result; time += Tick)
        {
            Frame.Step(Tick);
            gacha.Back();
        }

        Assert.Equal(resultAt, time, 0.1f);
        // The result is up but its cards are not all turned, so Back is still ignored.
        gacha.Back();
        Assert.True(gacha.isShowing);
        // OpenAll is repeated on each tick, so the loop need not know from when the panel accepts
        // it; 20 s bounds the wait.
        while (!panel.IsComplete && time < 20f)
        {
            panel.OpenAll();
            Frame.Step(Tick);
            time += Tick;
        }

        gacha.Back();
        Assert.False(gacha.isShowing);
    }
}
