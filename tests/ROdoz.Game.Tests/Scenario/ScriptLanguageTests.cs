using System.Numerics;
using ROdoz.Game.App;
using ROdoz.Game.Scenario;
using static ROdoz.Game.Scenario.ROdozScenarioCommandManager;

namespace ROdoz.Game.Tests;

public class ScriptLanguageTests
{
    [Theory]
    [InlineData("a,(b,c),d", true, "a|(b,c)|d")]
    [InlineData(",a", true, "|a")]
    [InlineData("a,", true, "a")]
    [InlineData("a,b(c", false, "a")]
    [InlineData("a),(b", false, "")]
    [InlineData("", false, "")]
    public void ParametersAreCutOutsideParentheses(string text, bool isSound, string expected) =>
        Assert.Equal((isSound, expected), (SplitParameters(text, out var pieces), string.Join('|', pieces)));

    [Theory]
    [InlineData("vec(1,2)", true, 1, 2, 0)]
    [InlineData("1,x,3", false, 1, 0, 0)]
    [InlineData("vec3(1,2,3,4)", true, 1, 2, 3)]
    public void PointsStopAtTheFirstBadNumber(string text, bool isSound, float x, float y, float z) =>
        Assert.Equal((isSound, new Vector3(x, y, z)), (ParseVector3(text, out var point), point));

    [Fact]
    public void UnknownEventsAreDroppedAndAMissingTypeIsInferred()
    {
        var data = new ROdozScenarioData("s", """
            { "scripts": [{ "type": "Script" }, { "script": "Hi", "active": "1", "rightImageFlip": true }, { "next": "none" },
                          { "type": "text", "textEn": "a\\nb", "lineAnimTime": "slow" }],
              "preactions": ["a", null, "b"] }
            """);

        Assert.Equal(3, data.scripts.Count);
        Assert.True(data.scripts[0] is ROdozScenarioScript
        {
            next: "next", active: ROdozScenarioScript.Active.Right,
            rightImageFlip: true
        });
        Assert.Equal("Hi", data.scripts[0].ToDictionary()["scriptKr"]);
        Assert.True(data.scripts[2] is ROdozScenarioText { lineAnimTime: 0f, lineWaitTime: 0.5f });
        Assert.Equal(["a", "b"], data.preactions);
    }

    [Theory]
    [InlineData("potion", TutorialFlags.Potion)]
    [InlineData("32", TutorialFlags.TownEquip)]
    [InlineData("Tower", TutorialFlags.None)]
    [InlineData("99", TutorialFlags.None)]
    [InlineData("Potion,Chat", TutorialFlags.None)]
    public void ALessonFlagMustNameOneMember(string text, TutorialFlags expected)
    {
        var data = new ROdozScenarioData("s", $$"""{ "scripts": [{ "type": "statustutorial2", "flag": "{{text}}" }] }""");
        Assert.Equal(expected, Assert.IsType<ROdozScenarioCommandStatusTutorial2>(data.scripts[0]).flag);
    }

    [Theory]
    [InlineData("not JSON")]
    [InlineData("""{ "scripts": null }""")]
    [InlineData("""{ "scripts": [null] }""")]
    [InlineData("""{ "scripts": [{ "type": "script", "active": "right" }] }""")]
    [InlineData("""{ "preactions": [1] }""")]
    public void DamagedTextsAreRefused(string text) => Assert.ThrowsAny<SystemException>(() => new ROdozScenarioData("s", text));
}
