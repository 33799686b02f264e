/*
 * Checks how scenario text is read, from single tokens up to whole JSON documents. The first tests
 * call the static parsing methods of ROdozScenarioCommandManager, which return their results
 * through out parameters, so both the verdict and what was filled in before a failure are
 * compared. The later ones build a ROdozScenarioData from JSON and look at the events it made. No
 * battle is set up here, so spots and conditions that depend on one are expected to fail. The
 * condition test alone writes to global state, and it puts the old values back.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Scenario;
using static ROdoz.Game.Scenario.ROdozScenarioCommandManager;
using FocusType = ROdoz.Game.Scenario.ROdozScenarioUI.FocusType;

namespace ROdoz.Game.Tests;

public class ScriptLanguageTests
{
    /// <summary>
    /// A comma inside parentheses does not cut, so a nested call stays one piece. An empty piece
    /// counts at the front but not at the end: ",a" gives two pieces and "a," one. On unbalanced
    /// text the pieces finished before the fault remain, so "a,b(c" fails but still yields "a".
    /// </summary>
    [Theory]
    [InlineData("a,(b,c),d", true, "a|(b,c)|d")]
    [InlineData(",a", true, "|a")]
    [InlineData("a,", true, "a")]
    [InlineData("a,b(c", false, "a")]
    [InlineData("a),(b", false, "")]
    [InlineData("", false, "")]
    public void ParametersAreCutOutsideParentheses(string text, bool isSound, string expected) =>
        Assert.Equal((isSound, expected), (SplitParameters(text, out var pieces), string.Join('|', pieces)));

    /// <summary>
    /// The last character is dropped without regard to what it is: in " f ( a ) " that is the
    /// blank, so the closing parenthesis stays in the parameters as "a )". A token without
    /// parentheses is a name alone, and one that never closes, or closes before it opens, yields
    /// two empty strings.
    /// </summary>
    [Theory]
    [InlineData("f(a,b)", "f", "a,b")]
    [InlineData("f", "f", "")]
    [InlineData(" f ( a ) ", "f", "a )")]
    [InlineData("  g(x,y)", "g", "x,y")]
    [InlineData("f(a", "", "")]
    [InlineData("f)a(", "", "")]
    [InlineData("", "", "")]
    public void ACallIsCutAtItsFirstParenthesisAndItsLastCharacter(string token, string name, string parameters)
    {
        SplitFuncNameAndParameters(token, out var funcName, out var parametersStr);
        Assert.Equal((name, parameters), (funcName, parametersStr));
    }

    /// <summary>
    /// World spots put their second number in z and leave y at 0: circleworld(1,2,3,4) is centred
    /// on (1, 0, 2) with size (3, 4). Missing or unreadable numbers count as 0 and the spot is
    /// still found, but empty parentheses fail. The type is set even on failure once the name is
    /// known, as for "rect()"; names are case-sensitive, so "Circle" leaves None.
    /// </summary>
    [Theory]
    [InlineData("circleworld(1,2,3,4)", true, FocusType.Circle, true, 1, 0, 2, 3, 4)]
    [InlineData("circle(0,0,200,200)", true, FocusType.Circle, false, 0, 0, 0, 200, 200)]
    [InlineData("rectworld(5,6)", true, FocusType.Rect, true, 5, 0, 6, 0, 0)]
    [InlineData("rect(abc)", true, FocusType.Rect, false, 0, 0, 0, 0, 0)]
    [InlineData("rect()", false, FocusType.Rect, false, 0, 0, 0, 0, 0)]
    [InlineData("unit(OtherParty(0))", false, FocusType.Circle, false, 0, 0, 0, 0, 0)]
    [InlineData("battleunitslot(0)", false, FocusType.Circle, false, 0, 0, 0, 0, 0)]
    [InlineData("Circle(0,0,1,1)", false, FocusType.None, false, 0, 0, 0, 0, 0)]
    public void SpotsOutsideBattle(string token, bool found, FocusType type, bool isWorldPos, float x, float y, float z, float w, float h)
    {
        Assert.Equal(found, GetFocusArea(token, out var focusType, out var center, out var size, out var inWorld, out var go));
        Assert.Equal((type, isWorldPos, new Vector3(x, y, z), new Vector2(w, h)), (focusType, inWorld, center, size));
        Assert.True(go == null);
    }

    /// <summary>
    /// An empty condition holds, while an unknown name, operator or switch does not. That is why
    /// on(autoattack) and off(autoattack) are both false here, as are cutin(0) and cutin(1): a
    /// condition that cannot be judged is not the opposite of its counterpart. and() without parts
    /// is false too, unlike the usual empty conjunction.
    /// </summary>
    [Theory]
    [InlineData("", 1, false, false, true)]
    [InlineData("userrank(>=10)", 10, false, false, true)]
    [InlineData("userrank(>10)", 10, false, false, false)]
    [InlineData("userrank(10)", 10, false, false, true)]
    [InlineData("userrank(=9)", 10, false, false, false)]
    [InlineData("userrank(<11)", 10, false, false, true)]
    [InlineData("userrank(<=9)", 10, false, false, false)]
    [InlineData("userrank(=>5)", 10, false, false, false)]
    [InlineData("userrank(ten)", 10, false, false, false)]
    [InlineData("Userrank(1)", 1, false, false, false)]
    [InlineData("cutin(0)", 1, false, false, false)]
    [InlineData("cutin(1)", 1, false, false, false)]
    [InlineData("and(on(autoskill),on(speed2x))", 1, true, true, true)]
    [InlineData("and(on(autoskill),on(speed2x))", 1, true, false, false)]
    [InlineData("or(off(autoskill),cutin(1))", 1, false, false, true)]
    [InlineData("or(off(autoskill),cutin(1))", 1, true, false, false)]
    [InlineData("and()", 1, false, false, false)]
    [InlineData("or()", 1, false, false, false)]
    [InlineData("on(autoattack)", 1, false, false, false)]
    [InlineData("off(autoattack)", 1, false, false, false)]
    [InlineData("off(speed2x)", 1, false, false, true)]
    [InlineData("on(sound)", 1, true, true, false)]
    public void ConditionsOutsideBattle(string condition, int rank, bool skillAuto, bool speed2x, bool holds)
    {
        // CheckCondition reads the rank and both switches from global state, so they are saved
        // first and restored in the finally block; otherwise a failed assertion would leave this
        // row's values to the tests that follow.
        var (savedRank, savedAuto, savedSpeed) = (DataManager.instance.UdUserInfo.userRank, Global.skillAuto, Global.speed2x);
        (DataManager.instance.UdUserInfo.userRank, Global.skillAuto, Global.speed2x) = (rank, skillAuto, speed2x);
        try
        {
            Assert.Equal(holds, CheckCondition(condition));
        }
        finally
        {
            (DataManager.instance.UdUserInfo.userRank, Global.skillAuto, Global.speed2x) = (savedRank, savedAuto, savedSpeed);
        }
    }

    /// <summary>
    /// Numbers are stored as they are read, so "1,x,3" fails with x already 1 and the 3 never
    /// reaching z. Two numbers are enough, z staying 0, and a fourth is ignored.
    /// </summary>
    [Theory]
    [InlineData("vec(1,2)", true, 1, 2, 0)]
    [InlineData("1,x,3", false, 1, 0, 0)]
    [InlineData("vec3(1,2,3,4)", true, 1, 2, 3)]
    public void PointsStopAtTheFirstBadNumber(string text, bool isSound, float x, float y, float z) =>
        Assert.Equal((isSound, new Vector3(x, y, z)), (ParseVector3(text, out var point), point));

    /// <summary>
    /// Four entries give three events: "Script" with a capital is no known type and is dropped,
    /// while the entry without a type becomes a script. That shifts the indexes, so data.scripts[0]
    /// is the "Hi" line and data.scripts[2] the text.
    /// </summary>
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
        // The value given under "script" comes back under "scriptKr", so a script read and written
        // again changes its key.
        Assert.Equal("Hi", data.scripts[0].ToDictionary()["scriptKr"]);
        Assert.True(data.scripts[2] is ROdozScenarioText { lineAnimTime: 0f, lineWaitTime: 0.5f });
        Assert.Equal(["a", "b"], data.preactions);
    }

    /// <summary>
    /// Enum.TryParse alone would accept "99" as an undefined value and "Potion,Chat" as a
    /// combination; both must end as None here. Case does not matter, and a number passes when a
    /// member has that value, as 32 does.
    /// </summary>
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

    /// <summary>
    /// A null among the events is refused, though one among the preactions is skipped. ThrowsAny
    /// accepts subclasses, so the rows share a base exception type without fixing which one is
    /// thrown.
    /// </summary>
    [Theory]
    [InlineData("not JSON")]
    [InlineData("""{ "scripts": null }""")]
    [InlineData("""{ "scripts": [null] }""")]
    [InlineData("""{ "scripts": [{ "type": "script", "active": "right" }] }""")]
    [InlineData("""{ "preactions": [1] }""")]
    public void DamagedTextsAreRefused(string text) => Assert.ThrowsAny<SystemException>(() => new ROdozScenarioData("s", text));
}
