/*
 * Runs the life of a stored bundle against real zip files: its path on disk, the comparison with
 * the server's list, loading, CRC checks, caching and unloading. Store writes a bundle, List and
 * Crc describe it as a version list would, and Load or Until plays frames until the background
 * work has answered. ROdozResourceManager, DataFolder and DataManager.instance are shared static
 * state, so each test starts from a new folder and an initialised manager, and Dispose undoes
 * both.
 */
using System.IO.Compression;
using System.IO.Hashing;
using ROdoz.Engine;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Entry;
using ROdoz.Game.Tests.Content;

namespace ROdoz.Game.Tests;

/// <summary>Stored bundles in a data folder of their own: where they lie, how they load, and which the server's list replaces.</summary>
public sealed class BundleStoreTests : IDisposable
{
    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("rodoz-bundles-");

    /// <summary>
    /// The root has to point at the temporary folder before Init runs. The configured content
    /// server is a loopback address, so no test depends on a server outside this machine.
    /// </summary>
    public BundleStoreTests()
    {
        DataFolder.Root = _data.FullName;
        BuiltIn.Mount(Path.Combine(BuiltContent.Folder, "builtin"));
        ROdozConfiguration.Supply("""{ "cdnProtocol": "http", "cdn": "127.0.0.1:9" }""");
        ROdozResourceManager.Init();
    }

    public void Dispose()
    {
        // The flag is static and Load sets it, so it is put back for the tests that follow.
        ROdozResourceManager.checksCRC = false;
        ROdozResourceManager.Cleanup();
        Scenes.CloseAll();
        _data.Delete(recursive: true);
    }

    /// <summary>
    /// Only the last part of the name gets the prefix, and the folders before it stay as they are.
    /// An extension is replaced by .bin, so UI/Atlas.old is stored as A_Atlas.bin; two names that
    /// differ only in their extension would share a file.
    /// </summary>
    [Theory]
    [InlineData("UI/AtlasCH", "GameAssets/UI/A_AtlasCH.bin")]
    [InlineData("Character/Character_Common", "GameAssets/Character/A_Character_Common.bin")]
    [InlineData("Solo", "GameAssets/A_Solo.bin")]
    [InlineData("UI/Atlas.old", "GameAssets/UI/A_Atlas.bin")]
    public void A_bundle_is_stored_under_its_folder_with_a_prefix(string abName, string stored) =>
        Assert.Equal(Path.Combine(_data.FullName, stored), ROdozResourceManager.GetStoragePath(abName));

    [Fact]
    public void The_server_list_names_the_missing_changed_and_damaged_bundles_and_the_local_list_drops_those_that_left()
    {
        var same = Store("Same", [("note.txt", "same")]);
        var damaged = Store("Damaged", [("note.txt", "damaged")]);
        var (crc, length) = (Crc(same), new FileInfo(same).Length);
        var (damagedCrc, damagedLength) = (Crc(damaged), new FileInfo(damaged).Length);
        // Zeros of the same length leave the size and both lists in agreement, so only reading the
        // file and computing its CRC can reveal the damage.
        File.WriteAllBytes(damaged, new byte[damagedLength]);
        // Each name is one case: Same agrees everywhere, Damaged has bad contents, Changed has
        // another CRC in the local list, New is unknown locally, and Lost is listed alike in both
        // but has no file. Gone appears only in the local list.
        var server = List(("Same", crc, length), ("Damaged", damagedCrc, damagedLength), ("Changed", 2, 20), ("New", 3, 30), ("Lost", 5, 50));
        var local = List(("Same", crc, length), ("Damaged", damagedCrc, damagedLength), ("Changed", 9, 20), ("Lost", 5, 50), ("Gone", 4, 40));
        // These two need files on disk: Changed so that its CRC in the list is the only reason to
        // fetch it, and Gone so that its deletion can be seen.
        foreach (var stored in new[] { "Changed", "Gone" })
            Store(stored, []);

        var stale = ROdozResourceManager.CheckAssetBundleVersions(server, local, [], out var size);

        // The names follow the order of the server's list, and the size adds up the server's
        // figures for exactly those names.
        Assert.Equal(["Damaged", "Changed", "New", "Lost"], stale);
        Assert.Equal(damagedLength + 20 + 30 + 50, size);
        Assert.False(local.dict.ContainsKey("Gone"));
        Assert.False(File.Exists(ROdozResourceManager.GetStoragePath("Gone")));
        Assert.True(File.Exists(ROdozResourceManager.GetStoragePath("Same")));
    }

    /// <summary>
    /// With wanted names given, the clean-up of bundles that left the server does not happen: Gone
    /// keeps both its entry and its file. Gone2 is in neither list and is passed over without an
    /// error. A missing local list is refused with a message of its own.
    /// </summary>
    [Fact]
    public void Wanted_names_leave_every_other_bundle_alone_even_one_that_left_the_server()
    {
        var server = List(("Wanted", 1, 10), ("Other", 2, 20));
        var local = List(("Gone", 4, 40));
        Store("Gone", []);

        var stale = ROdozResourceManager.CheckAssetBundleVersions(server, local, ["Wanted", "Gone2"], out var size);

        Assert.Equal(["Wanted"], stale);
        Assert.Equal(10, size);
        Assert.True(local.dict.ContainsKey("Gone"));
        Assert.True(File.Exists(ROdozResourceManager.GetStoragePath("Gone")));
        Assert.Equal("infoLocal is null.",
            Assert.Throws<NullReferenceException>(() => ROdozResourceManager.CheckAssetBundleVersions(server, null!, null, out _)).Message);
    }

    [Fact]
    public void A_run_without_bundles_records_the_servers_revision_at_once_and_one_that_cannot_prepare_stops()
    {
        var server = List(("A", 1, 10));
        server.revision = 42;
        var local = new ROdozAssetBundleVersionInfo();
        var completed = 0;

        // An empty list completes inside the call, without a frame being played, and the revision
        // can be read back at once.
        ROdozResourceManager.DownloadLatestAssetBundles(server, local, [], null, null, () => completed++);

        Assert.Equal(1, completed);
        Assert.Equal(42, ROdozResourceManager.GetLocalAssetBundleVersionInfo().revision);

        // A plain file now takes the place of the folder, so the directory for the download cannot
        // be created. The failure reaches the callback for the single bundle, with its exception,
        // and the callback for completion is not called, which keeps the count at 1.
        Directory.Delete(Path.Combine(_data.FullName, "GameAssets"), recursive: true);
        File.WriteAllText(Path.Combine(_data.FullName, "GameAssets"), "");
        List<ROdozResourceManager._AssetBundleDownloadCompleteInfo> ends = [];
        ROdozResourceManager.DownloadLatestAssetBundles(server, local, ["A"], null, ends.Add, () => completed++);

        var end = Assert.Single(ends);
        Assert.Equal(("A", false), (end.abName, end.success));
        Assert.NotNull(end.e);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Loads_of_one_bundle_share_one_load_and_a_list_goes_on_past_a_failure()
    {
        Store("Test/One", [("note.txt", "one")]);
        List<string> progress = [];
        List<bool> answers = [];

        // The first caller starts the load and is told 0 at once. The second joins after that
        // report, so it hears only the final 1, which gives a0, a1, b1.
        ROdozResourceManager.LoadAssetBundleAsync("Test/One", (_, value) => progress.Add($"a{value}"), answers.Add);
        ROdozResourceManager.LoadAssetBundleAsync("Test/One", (_, value) => progress.Add($"b{value}"), success => answers.Add(success));
        Until(() => answers.Count == 2);

        Assert.Equal([true, true], answers);
        Assert.Equal(["a0", "a1", "b1"], progress);
        // The bundle is already loaded by now, so the answer comes before the call returns and no
        // progress is reported.
        ROdozResourceManager.LoadAssetBundleAsync("Test/One", (_, value) => progress.Add($"c{value}"), answers.Add);
        Assert.Equal([true, true, true], answers);
        Assert.Equal(3, progress.Count);

        (string[] Loaded, string[] Failed)? result = null;
        // The empty name lands in neither result, and the missing bundle does not stop Test/One
        // after it from being reported as loaded.
        ROdozResourceManager.LoadAssetBundlesAsync(["Test/Missing", "", "Test/One"], null, (loaded, failed) => result = (loaded, failed));
        Until(() => result is not null);

        Assert.Equal(["Test/One"], result!.Value.Loaded);
        Assert.Equal(["Test/Missing"], result.Value.Failed);
    }

    /// <summary>A stored file that fails its check is damaged, so it is deleted and the next start fetches it again.</summary>
    [Fact]
    public void A_wrong_crc_fails_the_load_only_while_crcs_are_checked_and_then_discards_the_file()
    {
        var file = Store("Test/Checked", [("note.txt", "checked")]);
        // Adding one makes the listed CRC differ from the real one, even if the sum wraps round to
        // zero.
        var local = List(("Test/Checked", Crc(file) + 1, 1));
        DataFolder.WriteText("GameAssets/versions.txt", Json.Write(local));
        // A second Init makes the manager read the list that has just been written.
        ROdozResourceManager.Init();

        Assert.True(Load("Test/Checked", checksCRC: false));
        // Without this the second load would be answered from memory, and the file would not be
        // read or checked again.
        ROdozResourceManager.UnloadAssetBundle("Test/Checked", unloadLoadedObjects: true);
        Assert.True(File.Exists(file));
        Assert.False(Load("Test/Checked", checksCRC: true));
        Assert.False(File.Exists(file));
    }

    /// <summary>
    /// Frames of a load: it reports 0 when it starts, then each frame the progress that has moved since the last report, and 1
    /// when it is done. Worked by hand: frames at 0, 0.25, 0.25, 0.75 and done give the reports 0, 0.25, 0.75, 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false, null)]
    [InlineData(0.25f, 0f, false, 0.25f)]
    [InlineData(0.25f, 0.25f, false, null)]
    [InlineData(0.75f, 0.25f, false, 0.75f)]
    [InlineData(1f, 0.75f, true, null)]
    public void A_frame_of_a_load_reports_the_progress_that_moved(float progress, float reported, bool done, float? report) =>
        Assert.Equal(report, ROdozResourceManager.ProgressToReport(progress, reported, done));

    /// <summary>A checked load's progress is the share of the file read, so a file of many chunks passes through the middle.</summary>
    [Fact]
    public void A_checked_load_follows_the_share_of_the_file_read()
    {
        var file = ROdozResourceManager.GetStoragePath("Test/Large");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The archive must be closed before its CRC is taken, since a zip writes its directory of
        // entries on closing.
        using (var zip = ZipFile.Open(file, ZipArchiveMode.Create))
        {
            // Storing without compression keeps the file at a little over 4 MB, large enough to be
            // read in many chunks.
            using var entry = zip.CreateEntry("noise.bin", CompressionLevel.NoCompression).Open();
            entry.Write(Enumerable.Range(0, 4 << 20).Select(index => (byte)(index * 7919 >> 3)).ToArray());
        }

        List<float> seen = [];
        var progress = new System.Runtime.CompilerServices.StrongBox<float>();
        Bundle? loaded = null;
        var done = false;
        Bundle.LoadInBackground("Test/Large", file, Crc(file), bundle => (loaded, done) = (bundle, true), progress);
        Until(() =>
        {
            seen.Add(progress.Value);
            return done;
        });

        Assert.NotNull(loaded);
        Assert.Equal(1f, progress.Value);
        // Sorting must leave the samples as they are, which means that progress never falls from
        // one frame to the next.
        Assert.Equal(seen.Order(), seen);
        // The bundle was loaded directly and not through the manager, so the test unloads it
        // itself.
        loaded!.Unload();
    }

    /// <summary>
    /// The cached name is the file name without its extension, and the cache holds the very objects
    /// that were returned. A bundle that is not loaded gives an empty result, not null.
    /// </summary>
    [Fact]
    public void All_assets_of_a_bundle_are_cached_under_their_own_names()
    {
        Store("Test/Texts", [("first.txt", "1"), ("second.txt", "2")]);
        Assert.True(Load("Test/Texts", checksCRC: false));

        var texts = ROdozResourceManager.LoadAllAssetsFromAssetBundle<TextAsset>("Test/Texts");

        Assert.Equal(["first", "second"], texts.Select(text => text.Name));
        Assert.Same(texts[1], ROdozAssetCache.Find("Test/Texts", "second")?.asset);
        Assert.Empty(ROdozResourceManager.LoadAllAssetsFromAssetBundle<TextAsset>("Test/Absent"));
    }

    /// <summary>
    /// On the way out of battles every stage goes but the map's and the town's, every character but the common one and the party's
    /// about to fight, and the battles' effects, stories and sounds; the rest stays.
    /// </summary>
    [Fact]
    public void Leaving_battles_unloads_what_only_battles_use_and_keeps_the_party_map_and_town()
    {
        const int HeroKind = 200;
        const long HeroSeq = 8;
        var data = DataManager.instance;
        data.GdUnitInfo.Set([new() { id = HeroKind, objName = "HD_Knight01_01" }]);
        data.UdUnitInfo[HeroSeq] = new UdUnit { unitSeq = HeroSeq, unitId = HeroKind };
        Global.SetGameMode(GameMode.Quest);
        Global.partyNumber = 1;
        // Zeros are empty places in the party. The one member leads from its sequence number 8
        // through UdUnitInfo to unit 200, and from that unit's objName to the character bundle
        // that must stay.
        ROdozUserSettings.SetPartyMembers(1, [0, HeroSeq, 0, 0, 0]);
        try
        {
            var party = ROdozResourceManager.GetCharacterAssetBundlePath("HD_Knight01_01");
            string[] kept = ["LevelScene/World_Map", "LevelScene/MainTown01summer_d", ROdozResourceManager.CommonCharacters, party, "UI/AtlasCH"];
            string[] gone = ["LevelScene/Stage_Forest", "Character/HD_Archer01", "Sound/Battle", "Scenario/Scenario", "Gameplay/Effect"];
            foreach (var name in kept.Concat(gone))
            {
                Store(name, [("note.txt", name)]);
                // Every bundle has to be loaded first; otherwise those expected to be gone would
                // pass without having been unloaded.
                Assert.True(Load(name, checksCRC: false));
            }

            ROdozResourceManager.UnloadUnusedAssetBundles();

            Assert.All(kept, name => Assert.True(ROdozResourceManager.IsLoadedAssetBundle(name), name));
            Assert.All(gone, name => Assert.False(ROdozResourceManager.IsLoadedAssetBundle(name), name));
        }
        finally
        {
            // The party settings and tables outlive the test, so they are emptied even when an
            // assertion fails.
            ROdozUserSettings.SetPartyMembers(1, null);
            data.UdUnitInfo.Clear();
            data.GdUnitInfo.Set([]);
        }
    }

    /// <summary>
    /// Null means that no answer has come yet, which keeps a failed load (false) apart from one
    /// still running. The CRC setting stays as given after the call.
    /// </summary>
    static bool Load(string abName, bool checksCRC)
    {
        ROdozResourceManager.checksCRC = checksCRC;
        bool? answer = null;
        ROdozResourceManager.LoadAssetBundleAsync(abName, null, success => answer = success);
        Until(() => answer is not null);
        return answer!.Value;
    }

    /// <summary>Plays frames until the bundles that load beside the game have answered.</summary>
    static void Until(Func<bool> condition)
    {
        // The limit is ten seconds of real time, because background loads need it however fast the
        // frames are played. The condition is evaluated once more for the assertion, so a
        // condition with side effects, such as one that collects samples, runs one extra time.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition() && DateTime.UtcNow < deadline)
            Frame.Step(1f / 60f);
        Assert.True(condition());
    }

    static ROdozAssetBundleVersionInfo List(params (string Name, uint Crc, long Size)[] bundles)
    {
        var info = new ROdozAssetBundleVersionInfo();
        foreach (var (name, crc, size) in bundles)
            info.dict[name] = new(crc, size, 1);
        return info;
    }

    /// <summary>
    /// Creating an archive fails if the file exists, so a test can store each name only once. With
    /// no files the result is a valid, empty zip.
    /// </summary>
    static string Store(string abName, (string File, string Text)[] files)
    {
        var path = ROdozResourceManager.GetStoragePath(abName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using (var zip = ZipFile.Open(path, ZipArchiveMode.Create))
        {
            foreach (var (file, text) in files)
            {
                // A zip being created allows one open entry at a time, so each writer is closed
                // before the next entry starts.
                using var writer = new StreamWriter(zip.CreateEntry(file).Open());
                writer.Write(text);
            }
        }

        return path;
    }

    static uint Crc(string file) => Crc32.HashToUInt32(File.ReadAllBytes(file));
}
