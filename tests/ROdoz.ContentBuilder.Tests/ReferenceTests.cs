/*
 * Checks that a build follows the rules of references.txt and reports names that lead nowhere.
 * Whole is a small set of sources in which each reference resolves. One test builds it as it
 * stands; the other uses Changed to spoil one file and expects exactly one fault, with the place
 * and the name in its message.
 */
namespace ROdoz.ContentBuilder.Tests;

public class ReferenceTests
{
    const string Skills = "bundles/Gameplay/Skills/a.json";

    /// <summary>
    /// The second hero's row is there for what must be passed over: its cells are empty, and its
    /// gift 999 exists nowhere but has giftType 2, while the rule asks for 1. The first row's
    /// skill02 of 0 likewise names nothing.
    /// </summary>
    static readonly Dictionary<string, string> Whole = new()
    {
        ["references.txt"] = """
            [GdHero]
            id -> text:unit/
            body -> model
            icon -> sprite
            skill?? -> skills
            gift if giftType=1 -> GdDrop.setId
            [skills]
            Play(0) -> clip
            Shout(1) -> sound
            """,
        ["tables/a/GdHero.csv"] = "id,body,icon,skill01,skill02,giftType,gift\n1,Ball,face,\"5,6\",0,1,70\n2,,,,,2,999",
        ["tables/a/GdDrop.csv"] = "id,setId\n1,70",
        ["texts/English/a.txt"] = "[unit]\n1 = Ann\n2 = Bo",
        ["models/a.recipe"] = "model Ball Character/Ball\n  bone Body - 0,1,0\n  ball FF0000 1 0\n  clip nod 1\n  key 0.5 Body=20,0,0",
        ["builtin/a.sounds"] = "Ping: bell E6 0.1",
        ["builtin/A.atlas/a.svg"] = """
            <svg xmlns="http://www.w3.org/2000/svg"><symbol id="face" viewBox="0 0 8 8"><rect/></symbol></svg>
            """,
        [Skills] = """{"skills": [{"id": 5}, {"id": 6, "action": [["Play", [["nod"], 1]], ["Shout", [0.5, "Ping"]]]}]}""",
    };

    [Fact]
    public void EmptyCellsZerosAndOtherConditionsNameNothing()
    {
        using var shop = new Workshop([.. Whole.Select(file => (file.Key, file.Value))]);
        Assert.True(shop.Build());
    }

    [Theory]
    [InlineData("texts/English/a.txt", "2 = Bo", "", "GdHero.csv(3): id names \"2\"")]
    [InlineData("tables/a/GdHero.csv", "Ball", "Cube", "GdHero.csv(2): body names \"Cube\"")]
    [InlineData("tables/a/GdHero.csv", "face", "Ball", "GdHero.csv(2): icon names \"Ball\"")]
    [InlineData("tables/a/GdHero.csv", "5,6", "5,7", "GdHero.csv(2): skill01 names \"7\"")]
    [InlineData("tables/a/GdHero.csv", "2,999", "1,1", "GdHero.csv(3): gift names \"1\"")]
    [InlineData(Skills, "nod", "bow", "a.json, skills 6: Play(0) names \"bow\"")]
    [InlineData(Skills, "Ping", "Pong", "a.json, skills 6: Shout(1) names \"Pong\"")]
    [InlineData("references.txt", "-> model", "-> statue", "references.txt(3): there is no \"statue\"")]
    [InlineData("references.txt", "body ->", "body", "references.txt(3): a rule")]
    public void ADanglingNameFailsTheBuildWithItsFileAndEntry(string path, string old, string changed, string message)
    {
        using var shop = Changed(path, old, changed);
        Assert.Contains(message, Assert.Single(shop.Faults()));
    }

    /// <summary>
    /// Only the given file changes, so a renamed reference loses its target. If the old text does
    /// not occur, the sources stay whole, the build succeeds and Faults fails the test.
    /// </summary>
    static Workshop Changed(string path, string old, string changed) =>
        new([.. Whole.Select(file => (file.Key, file.Key == path ? file.Value.Replace(old, changed) : file.Value))]);
}
