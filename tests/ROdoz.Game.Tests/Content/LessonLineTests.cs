using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace ROdoz.Game.Tests.Content;

/// <summary>What the lessons and the first pages tell a new player agrees with what the game then shows and does.</summary>
public partial class LessonLineTests
{
    /// <summary>The welcome banner's greeting is its first two lines of text; a smaller line follows.</summary>
    const int LargeWords = 2;

    static readonly string Sources = Path.Combine(BuiltContent.Repository, "content");

    static readonly List<(string Lesson, JsonObject Event)> Events =
    [
        .. from file in Directory.EnumerateFiles(Path.Combine(Sources, "bundles", "Scenario", "Scenario"), "*.json")
           from entry in JsonNode.Parse(File.ReadAllText(file))!["scripts"]!.AsArray()
           select (Path.GetFileNameWithoutExtension(file), entry!.AsObject()),
    ];

    /// <summary>Every stage takes stamina to start, and gives gold.</summary>
    [Fact]
    public void NoLineSaysThatAnAdventureCostsAnythingButStamina() =>
        Assert.Empty(
            from line in Lines("scriptEn", "tipEn", "textEn")
            from Match cost in Cost().Matches(line.Text)
            where !cost.Groups["price"].Value.Contains("stamina")
            select $"{line.Lesson}: {line.Text}");

    /// <summary>
    /// The equipment list puts pieces not seen before first, so the first row, at which the lesson points, may well be weaker
    /// than one below it.
    /// </summary>
    [Fact]
    public void TheLessonThatPointsAtTheFirstPieceDoesNotCallItTheBest()
    {
        var pointing = Events.Where(each => (string?)each.Event["target"] == "tutorial(unit_wear_1)").Select(each => each.Lesson).ToHashSet();
        Assert.NotEmpty(pointing);
        Assert.DoesNotContain(Lines("scriptEn", "tipEn"), line => pointing.Contains(line.Lesson) && line.Text.Contains("best"));
    }

    /// <summary>The line before a pointer is put away when it shows, so its tip reads alone and names what it asks for.</summary>
    [Fact]
    public void ATipLeansOnNoLineBeforeIt() =>
        Assert.Empty(Lines("tipEn").Where(line => BackReference().IsMatch(line.Text)).Select(line => $"{line.Lesson}: {line.Text}"));

    /// <summary>A lesson that calls the player home by way of the map says so where it points at the map.</summary>
    [Fact]
    public void APointerAtTheMapSaysItLeadsHomeWhenTheLessonCallsThePlayerHome()
    {
        var home = Lines("scriptEn").Where(line => line.Text.Contains("to the town")).Select(line => line.Lesson).ToHashSet();
        Assert.NotEmpty(home);
        Assert.Empty(
            from each in Events
            where home.Contains(each.Lesson) && ((string?)each.Event["target"])?.EndsWith("/Button_WorldMap)", StringComparison.Ordinal) == true
            where !((string?)each.Event["tipEn"] ?? "").Contains("town")
            select $"{each.Lesson}: {each.Event["tipEn"]}");
    }

    /// <summary>
    /// A hero's card in battle holds the face and the skill buttons, and no bar: the health bar stands over the hero on the field,
    /// so a tip at the card that speaks of a bar says where it is.
    /// </summary>
    [Fact]
    public void ATipAtAHerosCardFindsTheHealthBarOverTheHero()
    {
        var atCards = Events.Where(each => ((string?)each.Event["target"])?.StartsWith("battleunitslot(", StringComparison.Ordinal) == true)
            .Select(each => (string?)each.Event["tipEn"] ?? "").ToList();
        Assert.NotEmpty(atCards);
        Assert.DoesNotContain(atCards, tip => tip.Contains("bar") && !tip.Contains("over a hero"));
    }

    /// <summary>Each element's icon draws the sign of the element that its name says.</summary>
    [Theory]
    [InlineData("st_elemental_fire", "Fire", "Ui_Nb_Elemental_01", "shapeFlame")]
    [InlineData("st_elemental_water", "Water", "Ui_Nb_Elemental_02", "shapeDrop")]
    [InlineData("st_elemental_nature", "Earth", "Ui_Nb_Elemental_04", "shapePeak")]
    [InlineData("st_elemental_light", "Light", "Ui_Nb_Elemental_05", "shapeSun")]
    [InlineData("st_elemental_dark", "Dark", "Ui_Nb_Elemental_06", "shapeMoon")]
    public void AnElementsIconShowsWhatItsNameSays(string term, string name, string icon, string sign)
    {
        var english = Pack.JsonFiles("Localization/English.json").Select(table => table[$"etc/{term}"]).First(text => text is not null);
        Assert.Equal(name, (string)english!);
        var icons = File.ReadAllText(Path.Combine(Sources, "builtin", "UI", "Icons.atlas", "icons.svg"));
        Assert.Matches($"<symbol id=\"{icon}\"[^\n]*href=\"#{sign}\"", icons);
    }

    /// <summary>The guide is opened from the town's welcome banner, and greets the player as that banner does.</summary>
    [Fact]
    public void TheGuideGreetsThePlayerAsItsBannerDoes()
    {
        var banners = File.ReadAllText(Path.Combine(Sources, "bundles", "UI", "AtlasBanner", "Banners.atlas", "banners.svg"));
        var welcome = banners[banners.IndexOf("id=\"Banner_Welcome\"", StringComparison.Ordinal)..];
        var words = BannerWord().Matches(welcome[..welcome.IndexOf("</symbol>", StringComparison.Ordinal)]).Select(word => word.Groups[1].Value);
        var guide = File.ReadAllText(Path.Combine(Sources, "builtin", "Pages", "guide.html"));
        Assert.Equal(string.Join(' ', words.Take(LargeWords)), Heading().Match(guide).Groups[1].Value);
    }

    static IEnumerable<(string Lesson, string Text)> Lines(params string[] fields) =>
        from each in Events
        from field in fields
        where each.Event[field] is not null
        select (each.Lesson, (string)each.Event[field]!);

    [GeneratedRegex(@"\b(?:adventures?|stages?|battles?|quests?)\s+costs?\s+(?<price>[^.,:;!]+)", RegexOptions.IgnoreCase)]
    private static partial Regex Cost();

    [GeneratedRegex(@"\b(?:them|they|those)\b", RegexOptions.IgnoreCase)]
    private static partial Regex BackReference();

    [GeneratedRegex("<text[^>]*>([^<]+)</text>")]
    private static partial Regex BannerWord();

    [GeneratedRegex("<h2>([^<]+)</h2>")]
    private static partial Regex Heading();
}
