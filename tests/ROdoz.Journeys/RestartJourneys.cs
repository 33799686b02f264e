using ROdoz.Engine.Storage;
using ROdoz.Game.Data;
using ROdoz.LocalServer;
using PlatformServices = ROdoz.Platform.PlatformServices;
using static ROdoz.Journeys.FaultJourneys;

namespace ROdoz.Journeys;

/// <summary>The game killed at a bad moment, or started on a damaged file of its own: it starts again with the player's progress.</summary>
public sealed class RestartJourneys : IDisposable, IClassFixture<RestartJourneys.Played>
{
    const string TownBundle = "LevelScene/MainTown01summer_d";
    const string TownFile = "GameAssets/LevelScene/A_MainTown01summer_d.bin";
    const int QuestWithBoss = 10107;

    readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("rodoz-");
    readonly Played _played;

    public RestartJourneys(Played played) => _played = played;

    public enum Moment
    {
        /// <summary>While the town's bundle comes in, on the first start.</summary>
        Download,

        /// <summary>As a file of the data folder is being replaced.</summary>
        Save,

        /// <summary>After the server has taken a draw, before the game hears of it.</summary>
        Purchase,
    }

    string Folder => Path.Combine(_root.FullName, "game");

    string Notes => Path.Combine(_root.FullName, "notes");

    public void Dispose() => _root.Delete(recursive: true);

    [Theory]
    [InlineData(Moment.Download)]
    [InlineData(Moment.Save)]
    [InlineData(Moment.Purchase)]
    public void Killed_at_a_bad_moment_the_game_starts_again_with_its_progress(Moment moment)
    {
        var (notes, first) = (Notes, moment == Moment.Download ? Account.None : Account.Rich);
        Journey.PlayUntilKilled(new Session(first, HasWindow: false, DataFolder: Folder), player =>
        {
            if (moment == Moment.Download)
            {
                player.ReachTitle();
                player.MakeAccount(PlayerPreset.Rich);
                var relay = RelayApi(player);
                relay.Spoil($"content/1/Android/{TownBundle}.bin", Fault.CutShort);
                relay.OnSpoilt = Journey.Kill;
                Note(player, notes);
                player.StartGame();
            }
            else if (moment == Moment.Save)
            {
                var drafts = new FileSystemWatcher(DataFolder.Root, "*.tmp") { IncludeSubdirectories = true };
                drafts.Created += (_, _) => Journey.Kill();
                Note(player, notes);
                drafts.EnableRaisingEvents = true;
                ROdozUserSettings.SetPartyFormation(1, ROdozUserSettings.GetPartyFormation(1));
                ROdozUserSettings.Save();
            }
            else
            {
                var relay = RelayApi(player);
                player.Tap("Summon");
                player.Wait(1f);
                relay.Spoil("Store/UnitGamble", Fault.Drop);
                relay.OnSpoilt = Journey.Kill;
                Note(player, notes, draws: true);
                player.Tap("Obj_HeroCell/Button_Single", "Obj_Default/Button_shop_draw");
            }

            player.Until(() => false, seconds: 60f, what: "the kill");
        });

        Journey.Play(new Session(Account.None, HasWindow: false, DataFolder: Folder), player =>
        {
            StartAgain(player);
            AssertProgress(player, notes);
            Assert.True(DataFolder.Exists(TownFile));
        });
    }

    /// <summary>
    /// Each file is cut to half its length, as a disk that fills up may leave it. The settings and the preferences are only the
    /// player's choices, and the title says that they were reset.
    /// </summary>
    [Theory]
    [InlineData("preferences.json")]
    [InlineData("Engine/table.key")]
    [InlineData("UserData/account.json")]
    [InlineData("UserData/account.spare.json")]
    [InlineData("UserData/settings.zarn", "FormatException")]
    [InlineData("GameData/RevGameData.bin")]
    [InlineData("GameData/GdUnit.bin")]
    [InlineData("GameAssets/versions.txt")]
    [InlineData(TownFile)]
    public void With_a_damaged_file_the_game_starts_again_with_its_progress(string file, string? reported = null)
    {
        Copy(_played.Folder, Folder);
        File.Copy(_played.Notes, Notes);
        var damaged = Path.Combine(Folder, file);
        var bytes = File.ReadAllBytes(damaged);
        File.WriteAllBytes(damaged, bytes[..(bytes.Length / 2)]);

        var notes = Notes;
        Journey.Play(new Session(Account.None, HasWindow: false, DataFolder: Folder), player =>
        {
            StartAgain(player, file switch
            {
                "UserData/settings.zarn" => Shell.Say("settings_reset"),
                "preferences.json" => Shell.Say("preferences_reset"),
                _ => null,
            });
            AssertProgress(player, notes);
            if (reported is not null)
                player.ExpectError(reported);
        });
    }

    /// <summary>
    /// The heroes' and the stages' bundles are filled with zeros, which keeps their sizes: the next start fetches them again, and a
    /// battle has its whole party on the field.
    /// </summary>
    [Fact]
    public void Bundles_filled_with_zeros_are_fetched_again_at_the_next_start_and_the_heroes_fight()
    {
        Copy(_played.Folder, Folder);
        File.Copy(_played.Notes, Notes);
        var assets = Path.Combine(Folder, "GameAssets");
        var zeroed = Directory.GetFiles(Path.Combine(assets, "Character"), "A_HD*.bin")
            .Concat(Directory.GetFiles(Path.Combine(assets, "LevelScene"), "A_*.bin").Where(file => !file.Contains("MainTown") && !file.Contains("World_Map")))
            .ToArray();
        Assert.True(zeroed.Length >= 4, $"Only {zeroed.Length} bundles were stored.");
        foreach (var file in zeroed)
            File.WriteAllBytes(file, new byte[new FileInfo(file).Length]);

        var notes = Notes;
        Journey.Play(new Session(Account.None, HasWindow: false, DataFolder: Folder), player =>
        {
            StartAgain(player);
            AssertProgress(player, notes);
            player.EnterQuest(QuestWithBoss);
            player.UntilFighting();
            var party = ROdozUserSettings.GetParty(Battles.PartyNumber).Count(hero => hero != 0);
            Assert.Equal(party, Battles.Play.myParty.aliveMembers.Count);
        });
        Assert.All(zeroed, file => Assert.NotEqual(0, File.ReadAllBytes(file).Max()));
    }

    /// <summary>
    /// Walks from the splash into the town as whoever signed in last. Bundles that turn out to be damaged are deleted and the
    /// title says so; starting once more downloads them anew.
    /// </summary>
    static void StartAgain(Player player, string? notice = null)
    {
        player.ReachTitle(notice);
        Assert.NotNull(PlatformServices.SignIn!.CurrentUser);
        var damaged = Shell.Say("login_failed_invalid_ab").Split('\n')[0];
        for (var start = 1; ; start++)
        {
            player.Tap("Start Game");
            player.Until(() => player.CanTap("Download") || player.Sees(damaged) || Scenes.Active.Name != "Main", seconds: 60f);
            if (player.CanTap("Download"))
                player.Tap("Download");
            player.Until(() => player.Sees(damaged) || Scenes.Active.Name != "Main", seconds: 60f);
            if (!player.Sees(damaged))
                break;

            Assert.Equal(1, start);
            player.Tap("OK");
        }

        player.UntilInTown();
    }

    /// <summary>Writes down who plays and what the server will hold once the moment has passed.</summary>
    static void Note(Player player, string notes, bool draws = false)
    {
        var (heroes, diamonds) = Holdings(player);
        if (draws)
            (heroes, diamonds) = (heroes + 1, diamonds - 100);
        File.WriteAllText(notes, $"{player.UserId} {heroes} {diamonds}");
    }

    /// <summary>The same player is back in the town, and the game shows what the server holds, which is what was noted.</summary>
    static void AssertProgress(Player player, string notes)
    {
        var noted = File.ReadAllText(notes).Split(' ');
        var stored = Holdings(player);
        Assert.Equal(noted[0], player.UserId);
        Assert.Equal((int.Parse(noted[1]), long.Parse(noted[2])), stored);
        Assert.Equal(stored, (DataManager.instance.UdUnitInfo.Count, DataManager.instance.UdUserInfo.userDia));
        Assert.Equal("Town", Scenes.Active.Name);
    }

    static void Copy(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>A data folder in which a rich player has once reached the town, and the notes of that player.</summary>
    public sealed class Played : IDisposable
    {
        readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("rodoz-");

        public Played()
        {
            var notes = Notes;
            Journey.Play(new Session(Account.Rich, HasWindow: false, DataFolder: Folder), player => Note(player, notes));
            File.Delete(Path.Combine(Folder, "lock"));
        }

        public string Folder => Path.Combine(_root.FullName, "game");

        public string Notes => Path.Combine(_root.FullName, "notes");

        public void Dispose() => _root.Delete(recursive: true);
    }
}
