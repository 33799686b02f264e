/*
 * Feeds small pieces of JSON to ROdozScenarioData and its events, then checks the fields read, the
 * text chosen for a language, the keys written back and the errors for damaged files. Most tests
 * go through Read, which wraps events in a whole scenario; focus commands are parsed directly.
 * Terms.Language and DataFolder.Root are static: the constructor sets the folder and remembers the
 * language, and Dispose restores the language and deletes the folder.
 */
using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;
using ROdoz.Game.Scenario;

namespace ROdoz.Game.Tests;

/// <summary>How the events of a scenario file are read, written back, and shown in the game's language.</summary>
public sealed class ScenarioFormatTests : IDisposable
{
    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("rodoz-data-");
    readonly string _language;

    public ScenarioFormatTests() => (DataFolder.Root, _language) = (_data.FullName, Terms.Language);

    public void Dispose()
    {
        Terms.Language = _language;
        _data.Delete(recursive: true);
    }

    /// <summary>
    /// An unknown language such as Klingon gets empty texts and doesn't fall back on another
    /// language.
    /// </summary>
    [Theory]
    [InlineData("Korean", "kr", "nkr", "tkr")]
    [InlineData("Japanese", "jp", "njp", "tjp")]
    [InlineData("Chinese", "cn", "ncn", "tcn")]
    [InlineData("English", "en", "nen", "ten")]
    [InlineData("Taiwan", "tw", "ntw", "ttw")]
    [InlineData("Indonesia", "id", "nid", "tid")]
    [InlineData("Spanish", "es", "nes", "tes")]
    [InlineData("Klingon", "", "", "")]
    public void EachLanguageShowsItsOwnTextsAndNoOther(string language, string script, string name, string text)
    {
        // The first event has no type and is still read as a script. The bare keys "script" and
        // "name" hold Korean. Key case matters: the Spanish script is under "scriptEs_Es" but the
        // Spanish name under "nameEs_ES", so the other spelling must be ignored.
        var data = Read("""
            { "script": "x", "scriptKr": "kr", "scriptJp": "jp", "scriptCn": "cn", "scriptEn": "en", "scriptTw": "tw", "scriptId": "id",
              "scriptEs_Es": "es", "name": "nkr", "nameJp": "njp", "nameCn": "ncn", "nameEn": "nen", "nameTw": "ntw", "nameId": "nid",
              "nameEs_ES": "nes", "nameEs_Es": "wrong" },
            { "type": "text", "textKr": "tkr", "textJp": "tjp", "textCn": "tcn", "textEn": "ten", "textTw": "ttw", "textId": "tid",
              "textEs_Es": "tes" }
            """);
        // Set after reading, which shows that the text is chosen when it is asked for and not when
        // the file is parsed.
        Terms.Language = language;

        var line = Assert.IsType<ROdozScenarioScript>(data.scripts[0]);
        Assert.Equal((script, name, text), (line.GetScript(), line.GetName(), ((ROdozScenarioText)data.scripts[1]).GetText()));
    }

    [Fact]
    public void AScriptWithOnlyItsBareKeyIsKoreanAlone()
    {
        var line = Assert.IsType<ROdozScenarioScript>(Read("""{ "script": "안녕" }""").scripts[0]);
        // Everything but the text is a default here: type "script", next "next" and the left side
        // active.
        Assert.Equal(("script", "next", ROdozScenarioScript.Active.Left, "안녕"), (line.type, line.next, line.active, line.scriptKr));

        Terms.Language = "English";
        Assert.Equal("", line.GetScript());
        Terms.Language = "Korean";
        Assert.Equal("안녕", line.GetScript());
    }

    /// <summary>
    /// "tipKr" wins over the bare "tip", and neither is shown in another language. A missing
    /// guideSize is 1, one that isn't a number becomes 0, and a number in quotes is read.
    /// </summary>
    [Theory]
    [InlineData("Korean", """{ "tip": "a", "tipKr": "b" }""", "b", 1f)]
    [InlineData("English", """{ "tip": "a", "tipKr": "b" }""", "", 1f)]
    [InlineData("English", """{ "tipEn": "e", "guideSize": "big" }""", "e", 0f)]
    [InlineData("Korean", """{ "tipEn": "e", "guideSize": "2.5" }""", "", 2.5f)]
    [InlineData("Taiwan", """{ "tipTw": "t", "tipCn": "c" }""", "t", 1f)]
    [InlineData("Spanish", """{ "tipEs_Es": "s", "tipEs_ES": "wrong" }""", "s", 1f)]
    public void AFocusTipIsTheGameLanguagesOwn(string language, string keys, string tip, float guideSize)
    {
        var focus = new ROdozScenarioCommandFocus();
        focus.Parse((Dictionary<string, object?>)Json.Parse(keys)!);
        Terms.Language = language;

        Assert.Equal((tip, guideSize), (focus.tipText, focus.guideSize));
    }

    [Fact]
    public void AFocusWritesOnlyTheTipsItHasInItsOwnOrder()
    {
        var focus = new ROdozScenarioCommandFocus();
        focus.Parse((Dictionary<string, object?>)Json.Parse("""{ "type": "focus", "tipJp": "j", "tipEn": "e", "target": "ui(a)" }""")!);

        // English comes before Japanese although the file had them the other way round, and
        // languages without a tip get no key.
        Assert.Equal(["type", "condition", "next", "target", "handOffsetX", "handOffsetY", "alpha", "tipEn", "tipJp", "guide", "guideSize"],
            focus.ToDictionary().Keys);
    }

    /// <summary>
    /// Stricter than Enum.Parse, which would take "2" though no member has it, trim " 1", and
    /// combine "Left, Right" into a single value.
    /// </summary>
    [Theory]
    [InlineData("Right", ROdozScenarioScript.Active.Right)]
    [InlineData("1", ROdozScenarioScript.Active.Right)]
    [InlineData("0", ROdozScenarioScript.Active.Left)]
    [InlineData("right", null)]
    [InlineData("2", null)]
    [InlineData("Left, Right", null)]
    [InlineData(" 1", null)]
    public void ASideMustBeAMembersExactNameOrNumber(string text, ROdozScenarioScript.Active? expected)
    {
        var json = $$"""{ "type": "script", "active": "{{text}}" }""";
        if (expected is { } side)
            Assert.Equal(side, Assert.IsType<ROdozScenarioScript>(Read(json).scripts[0]).active);
        else
            Assert.Throws<ArgumentException>(() => Read(json));
    }

    /// <summary>
    /// Letter case and surrounding spaces don't matter; any other word, even "1", reads as false
    /// without an error.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData(" TRUE ", true)]
    [InlineData("True", true)]
    [InlineData("false", false)]
    [InlineData("yes", false)]
    [InlineData("1", false)]
    public void AFlagIsTrueOnlyForTheWordTrue(string text, bool expected)
    {
        var line = (ROdozScenarioScript)Read($$"""{ "type": "script", "leftImageFlip": "{{text}}" }""").scripts[0];
        Assert.Equal((expected, false, false), (line.leftImageFlip, line.rightImageFlip, line.centerImageFlip));
    }

    [Fact]
    public void AScriptIsWrittenBackInItsOwnKeyOrder()
    {
        // The literal is raw, so its backslashes reach the JSON parser, which turns them into real
        // quotes, line breaks and a U+2028.
        var line = (ROdozScenarioScript)Read("""
            { "type": "script", "nameEn": "Pip \"the\" Bold", "script": "a\r\nb\nc\rd\u2028e", "active": "Right", "rightImage": "Pip",
              "leftImage": "Elder", "voice": "v1", "rightImageTweenTime": 0.5, "backgroundTweenTime": -1, "portraitName": "" }
            """).scripts[0];

        var written = line.ToDictionary();

        // Keys follow the event's own order, not the file's. The empty portraitName, the
        // backgroundTweenTime of -1 and the absent centerImage are left out, while actions and
        // flips are written even at their defaults.
        Assert.Equal(
            ["type", "condition", "next", "nameEn", "scriptKr", "active", "leftImage", "rightImage", "leftImageAction", "centerImageAction",
             "rightImageAction", "backgroundAction", "leftImageFlip", "centerImageFlip", "rightImageFlip", "voice", "rightImageTweenTime"],
            written.Keys);
        // Quotes are dropped from the name. Each line break, with \r\n counting as one, is written
        // as a backslash and an n, but U+2028 stays as it is. The active side is kept as an enum
        // value and the action as its name.
        Assert.Equal(("Pip the Bold", "a\\nb\\nc\\nd\u2028e", ROdozScenarioScript.Active.Right, "None", false, 0.5f),
            (written["nameEn"], written["scriptKr"], written["active"], written["backgroundAction"], written["rightImageFlip"],
             written["rightImageTweenTime"]));
    }

    [Fact]
    public void ATextAndASkipPointAreWrittenBackWithTheirDefaults()
    {
        // In this raw literal "\\n" is JSON for a backslash and an n, which reading turns into a
        // real line break and writing turns back.
        var data = Read("""
            { "type": "text", "text": "one\\ntwo", "lineAnimTime": "soon", "textAlignment": "2" },
            { "type": "skippoint", "tag": "x" }, { "type": "skippoint", "tag": 3 }
            """);

        var text = (ROdozScenarioText)data.scripts[0];
        // "soon" is no number and gives 0, whereas the missing lineWaitTime gets its default of
        // 0.5. The alignment "2" is taken as a member's number.
        Assert.Equal(("one\ntwo", 0f, 0.5f, ROdozScenarioText.TextAlignment.Right), (text.textKr, text.lineAnimTime, text.lineWaitTime,
            text.textAlignment));
        var written = text.ToDictionary();
        // Unlike a focus, a text writes the key of each language even when it is empty.
        Assert.Equal(["type", "condition", "next", "textKr", "textEn", "textCn", "textJp", "textTw", "textId", "textEs_Es", "lineAnimTime",
            "lineWaitTime", "textAlignment"], written.Keys);
        Assert.Equal(("one\\ntwo", "", "skip", "Right"), (written["textKr"], written["textEn"], written["next"], written["textAlignment"]));
        // The tag "x" is no number and becomes 0; a tag of 0 is then not written, and 3 is written
        // as the text "3".
        Assert.Equal([0, 3], data.scripts.Skip(1).Cast<ROdozScenarioSkipPoint>().Select(point => point.tag));
        Assert.False(data.scripts[1].ToDictionary().ContainsKey("tag"));
        Assert.Equal("3", data.scripts[2].ToDictionary()["tag"]);
    }

    /// <summary>
    /// In the second case the event without a type counts as a script and the text is kept, but
    /// "Script" with a capital is dropped, leaving 2. The null among the preactions is skipped,
    /// which also leaves 2.
    /// </summary>
    [Theory]
    [InlineData("""{ }""", 0, 0)]
    [InlineData("""{ "scripts": [{ "next": "none" }, { "type": "Script" }, { "type": "text" }], "preactions": ["a", null, "b"] }""", 2, 2)]
    [InlineData("""{ "scripts": [], "preactions": null, "other": 1 }""", 0, 0)]
    public void ListsHoldWhatTheFileGives(string json, int events, int preactions)
    {
        var data = new ROdozScenarioData("s", json);
        Assert.Equal((events, preactions), (data.scripts.Count, data.preactions.Count));
        Assert.All(data.scripts, script => Assert.NotEqual("Script", script.type));
    }

    /// <summary>
    /// A missing list is allowed, but a null "scripts" is damage, unlike null preactions. Script(1)
    /// counts from zero, so it names the second event. A null message stands for a value of the
    /// wrong kind, which surfaces as a failed cast.
    /// </summary>
    [Theory]
    [InlineData("""{ "scripts": null }""", "Scenario (s) couldn't be loaded. Invalid file format.")]
    [InlineData("""[1]""", null)]
    [InlineData("""{ "scripts": [{ "type": "script" }, null] }""", "Scenario (s) couldn't be loaded. Script(1) is corrupted.")]
    [InlineData("""{ "scripts": {} }""", null)]
    [InlineData("""{ "preactions": ["a", 2] }""", null)]
    public void DamageIsReportedInItsOwnWords(string json, string? message)
    {
        // Both expected exceptions derive from SystemException; the exact type is checked below.
        var error = Assert.ThrowsAny<SystemException>(() => new ROdozScenarioData("s", json));
        if (message is not null)
            Assert.Equal(message, Assert.IsType<InvalidOperationException>(error).Message);
        else
            Assert.IsType<InvalidCastException>(error);
    }

    /// <summary>
    /// With two dollar signs single braces are plain JSON and only {{events}} is filled in.
    /// </summary>
    static ROdozScenarioData Read(string events) => new("s", $$"""{ "scripts": [{{events}}] }""");
}
