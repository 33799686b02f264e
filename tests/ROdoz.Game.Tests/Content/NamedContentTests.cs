using System.Reflection;
using System.Text.RegularExpressions;
using ROdoz.Engine;
using ROdoz.Game.App;
using ROdoz.Game.Battle;
using ROdoz.Game.Entry;

namespace ROdoz.Game.Tests.Content;

/// <summary>Whatever the code names must be in the pack, also on the paths that no journey takes.</summary>
public class NamedContentTests
{
    /// <summary>Stands among the conditions, and is read with the skill instead of being called.</summary>
    const string CooldownSetting = "AddCooldownTime";

    /// <summary>Names that the game asks for and does without: a map's own fog, and the effect of a buff that gives none.</summary>
    static readonly string[] Optional = ["FogDatas", "LevelScene/FogDatas", "effect"];

    static readonly Lazy<LiteralFlow> Code = new(() => new LiteralFlow(
        from file in Directory.EnumerateFiles(Source("ROdoz.Game"), "*.cs", SearchOption.AllDirectories)
        where !file.StartsWith(Source("ROdoz.Game", "obj") + Path.DirectorySeparatorChar, StringComparison.Ordinal)
        select (file, File.ReadAllText(file))));

    [Fact]
    public void Every_text_that_the_code_names_exists() =>
        AssertAllExist(key => Pack.Terms.Contains($"etc/{key}"),
            "LocalizationManager.GT_Etc.key", "LocalizationManager.GT_Count.key", "LocalizationManager.GT_Rank.key");

    [Fact]
    public void Every_sprite_that_the_code_names_exists() =>
        AssertAllExist(Pack.Sprites.Contains, "Sprite.SpriteName", "Nodes.Image.sprite");

    /// <summary>An inventory slot keeps one picture name for every kind of slot, and only asks the item atlas for these.</summary>
    static readonly string[] ItemSlotPictures = ["Ui_Icon_RandomBox", "Ui_Icon_Stamina"];

    // An icon is looked up in the one atlas that its loader names, so a name asked of an atlas must be in that very atlas; asking for
    // the placeholder itself gives it from the built-in resources.
    [Theory]
    [InlineData("Skill", "UI/AtlasSkill")]
    [InlineData("CH", "UI/AtlasCH")]
    [InlineData("Build", "UI/AtlasBuild")]
    [InlineData("Item", "UI/AtlasItem")]
    [InlineData("Equip", "UI/AtlasEquip")]
    public void Every_icon_that_the_code_asks_of_an_atlas_is_in_that_atlas(string atlas, string bundle)
    {
        var sprites = Pack.SpritesIn(bundle);
        bool Holds(string name) => sprites.Contains(name) || name == ROdozResourceManager.NoneSpriteName
            || (bundle != "UI/AtlasItem" && ItemSlotPictures.Contains(name));
        AssertAllExist(Holds, $"ROdozResourceManager.LoadSpriteFromAtlas{atlas}.iconName");
    }

    [Fact]
    public void Every_boss_icon_is_in_the_boss_atlas()
    {
        var sprites = Pack.SpritesIn("UI/AtlasBoss");
        AssertAllExist(sprites.Contains, "ROdozResourceManager.GetIconName");
    }

    [Fact]
    public void Every_sound_that_the_code_names_exists()
    {
        // A hero's line is named without its speaker, and every speaker says every line.
        var sounds = Pack.Assets(".wav");
        bool Exists(string name) => sounds.Contains(name) || sounds.Contains($"Voice_Varodo_{name}");
        AssertAllExist(Exists, "Sound.Play.name", "Sound.TryPlay.name", "Sound.PlayAt.name");
    }

    [Fact]
    public void Every_template_that_the_code_names_is_declared()
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        var declared = Templates.Declared.Select(template => template.Path).ToHashSet(StringComparer.OrdinalIgnoreCase);
        AssertAllExist(declared.Contains, "Templates.Get.path");
    }

    [Fact]
    public void Every_asset_that_the_code_loads_exists()
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        var assets = Pack.Assets(".glb", ".effect.json", ".atlas.json", ".json", ".png", ".wav", ".txt");
        assets.UnionWith([.. Pack.Sprites, .. Templates.Declared.Select(template => template.Path)]);
        assets.UnionWith([.. Pack.Sprites.Select(sprite => $"{sprite}_n"), .. Optional]);
        AssertAllExist(assets.Contains, "BuiltIn.Load.name", "AssetSource.Load.name");
    }

    [Fact]
    public void Every_refusal_of_the_server_has_a_text()
    {
        var codes = Regex.Matches(File.ReadAllText(Source("ROdoz.LocalServer", "Protocol", "Codes.cs")), "= \"([1-9][0-9]*)\";");
        Assert.NotEmpty(codes);
        Assert.Empty(codes.Select(code => $"etc/error_code_{code.Groups[1].Value}").Except(Pack.Terms));
    }

    // A message box whose text falls back to English still has its title and buttons from the general words; a language that gives
    // one of them must give them all, or a box reads "Cancel" beside a translated OK.
    [Fact]
    public void A_language_that_names_the_OK_button_names_every_word_of_a_message_box()
    {
        string[] words =
            ["OK", "ok", "Cancel", "cancel", "Yes", "yes", "No", "no", "Retry", "retry", "Quit", "close", "popup_notice", "150"];
        var languages = Pack.Languages();
        Assert.Contains("Korean", languages.Keys);
        Assert.Empty(
            from language in languages
            where language.Value.Contains("etc/OK")
            from word in words
            where !language.Value.Contains($"etc/{word}")
            select $"{language.Key}: {word}");
    }

    // The game passes over an operation that it does not know, so a misspelt one would only make a skill do less.
    [Theory]
    [InlineData("condition", typeof(TriggerCondition))]
    [InlineData("action", typeof(TriggerAction))]
    [InlineData("event", typeof(TriggerEvent))]
    public void Every_operation_that_a_skill_names_exists(string part, Type library)
    {
        var known = library.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Select(method => method.Name);
        var lists = Pack.JsonFiles("Skills.json").SelectMany(file => file["skills"]!.AsArray()).Select(skill => skill![part]!.AsArray());
        var calls = part == "event" ? lists : lists.SelectMany(list => list);
        Assert.NotEmpty(calls);
        Assert.Empty(calls.Select(call => (string)call![0]!).Except([.. known, CooldownSetting]));
    }

    [Fact]
    public void A_name_is_followed_through_helpers_branches_and_tables()
    {
        var flow = new LiteralFlow([("Sample.cs", """
            record Tab(string Key);
            static class Sample
            {
                const string Fixed = "constant";
                static readonly string[] Table = ["first", "second"];
                static void Show(string key, string other = "unrelated") { }
                static void Pass(string key) => Show(key);
                static string Pick(int n) => n switch { 0 => "zero", _ => Table[n] };
                static string Or(string? text, string fallback) => text ?? fallback;
                static void Use(int n)
                {
                    Pass(n > 0 ? Fixed : Pick(n));
                    Pass(Or(new Tab("tab").Key, "fallback"));
                    Show("", Or(null, "elsewhere"));
                    Show($"made_{n}");
                }
            }
            """)]);

        Assert.Equal(
            ["constant", "fallback", "first", "second", "tab", "zero"],
            flow.Into("Sample.Show.key").Select(name => name.Text).Order());
    }

    static string Source(params string[] path) => Path.Combine([BuiltContent.Repository, "src", .. path]);

    static void AssertAllExist(Func<string, bool> exists, params string[] targets)
    {
        var names = targets.SelectMany(Code.Value.Into).Distinct().ToList();
        var missing = names.Where(name => !exists(name.Text)).Select(name => $"{name.Where}: {name.Text}").Order().ToList();
        Assert.NotEmpty(names);
        Assert.True(missing.Count == 0, $"Of {names.Count} names the pack lacks:\n{string.Join('\n', missing)}");
    }
}
