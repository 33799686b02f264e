using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests;

/// <summary>
/// The strengthening gauge on a piece of 150 main value whose grade needs 100 experience a level, ends at level 5 and adds a tenth of
/// the main value a level.
/// </summary>
public sealed class StrengthGaugeTests : IDisposable
{
    public void Dispose() => Scenes.CloseAll();

    // Labels once the bar has come to rest: level, ratio, experience, total, and the previewed bonus. A level just completed reads as
    // its full bar shows, and the highest level reads no need beyond it and previews the bonus that a piece at that level shows.
    [Theory]
    [InlineData(1, 20, new[] { 50 }, new[] { true }, "(1/5)", "70%", "70/100", "+50", " +15")]
    [InlineData(1, 20, new[] { 230 }, new[] { true }, "(3/5)", "50%", "50/100", "+230", "+45")]
    [InlineData(1, 20, new[] { 80 }, new[] { true }, "(2/5)", "100%", "100/100", "+80", "+30")]
    [InlineData(4, 0, new[] { 350, 1 }, new[] { true, false }, "(Max)", "Max", "", "+350", "+75")]
    [InlineData(3, 50, new[] { 150 }, new[] { true }, "(Max)", "Max", "", "+150", "+75")]
    [InlineData(1, 20, new[] { 50, -50 }, new[] { true, true }, "(1/5)", "20%", "20/100", "+0", " +15")]
    [InlineData(1, 20, new[] { 0 }, new[] { true }, "(1/5)", "20%", "20/100", "+0", " +15")]
    [InlineData(5, 0, new[] { 10 }, new[] { false }, "Max", "100%", "", "+0", " +75")]
    [InlineData(2, 90, new[] { 20, -20 }, new[] { true, true }, "(2/5)", "90%", "90/100", "+0", " +30")]
    public void TheBarComesToRestWhereTheChosenExperienceLeads(int force, int exp, int[] values, bool[] taken, string per, string ratio,
        string expText, string total, string preview)
    {
        var (screen, gauge) = Open(force, exp);
        foreach (var (value, isTaken) in values.Zip(taken))
        {
            Assert.Equal(isTaken, gauge.AddExp(value));
            Run();
        }

        Assert.Equal((per, ratio, expText, total),
            (Text(gauge, "Label_Per"), Text(gauge, "Obj_Bar/Label_Ratio"), Text(gauge, "Obj_Bar/Label_Exp"), Text(gauge, "Label_TotalExp")));
        Assert.Equal(preview, Text(screen.GetSubPanel(ROdozStrength.KIND.ITEM_INFO), "Obj_After/Label_Upgrade"));
    }

    [Fact]
    public void ABarThatCrossesLevelsPreviewsEachInTurn()
    {
        var (screen, gauge) = Open(0, 0);
        var info = screen.GetSubPanel(ROdozStrength.KIND.ITEM_INFO);
        gauge.AddExp(250);
        var previews = new List<string>();
        for (var frame = 0; frame < 60; frame++)
        {
            Frame.Step(1f / 60f);
            if (previews.LastOrDefault() != Text(info, "Obj_After/Label_Upgrade"))
                previews.Add(Text(info, "Obj_After/Label_Upgrade"));
        }

        Assert.Equal(["", "+15", "+30"], previews);
    }

    static (ROdozStrength Screen, ROdozStrength_Gauge Gauge) Open(int force, int exp)
    {
        var screen = StrengthFixture.Open(force, exp);
        return (screen, (ROdozStrength_Gauge)screen.GetSubPanel(ROdozStrength.KIND.GAUGE));
    }

    static void Run()
    {
        for (var frame = 0; frame < 120; frame++)
            Frame.Step(1f / 60f);
    }

    static string Text(ROdozUI panel, string path) => panel.Object.Child(path).Require<Label>().Text;
}

/// <summary>The strengthening info's name and main value, now and at a previewed level.</summary>
public sealed class StrengthInfoTests : IDisposable
{
    public void Dispose() => Scenes.CloseAll();

    // A tenth of the main value a level; halfway goes to the even number, and the preview is worked out in single precision.
    [Theory]
    [InlineData(25, 1, 1, "[00ffff]+1[-]", " +2", " +2")]
    [InlineData(35, 1, 2, "[00ffff]+1[-]", " +4", "+7")]
    [InlineData(25, 0, 1, "", "", "+2")]
    [InlineData(150, 2, 6, "[00ffff]+2[-]", " +30", "+90")]
    public void TheBonusIsRoundedToTheNearestEvenInteger(int value, int force, int previewLevel, string levelTag, string before, string after)
    {
        var screen = StrengthFixture.Open(force);
        DataManager.instance.UdEquipInfo[StrengthFixture.Piece] = DataManager.instance.UdEquipInfo[StrengthFixture.Piece] with
        {
            itemValue = value,
            equipName = "Sword",
        };
        var info = (ROdozStrength_ItemInfo)screen.GetSubPanel(ROdozStrength.KIND.ITEM_INFO);
        info.InitData();
        info.SetStengthStatus(force, previewLevel);
        Assert.Equal($"{SceneManager.GetEquipGradeColor("2")}Sword[-]{levelTag}", Text(info, "Label_ItemName"));
        Assert.Equal((before, after, $"{value:N0}"), (Text(info, "Obj_Before/Label_Upgrade"), Text(info, "Obj_After/Label_Upgrade"),
            Text(info, "Obj_After/Label_Power")));
    }

    static string Text(ROdozUI panel, string path) => panel.Object.Child(path).Require<Label>().Text;
}
