/*
 * Checks the storage helpers: Json, which reads typed records and untyped maps, Paths, which
 * refuses names that lead out of a folder, and DataFolder, which clears unfinished drafts. The
 * first two work on values alone, while the last test writes real files in temporary folders and
 * deletes them at the end.
 */
namespace ROdoz.Engine.Tests;

public sealed class StorageTests
{
    [Fact]
    public void Records_take_exact_names_first_skip_nulls_and_keep_calendar_dates()
    {
        // The first two names differ only in case, so each must find its own property, while COUNT
        // has no exact match and falls to count, its text becoming a number. The null leaves kept
        // at its initial 5, other has no property and is passed over, and the date keeps its clock
        // time of 13:05 without moving by the offset.
        var row = Json.Read<Row>("""
            { "dropset": 1, "dropSet": 2, "COUNT": "7", "kept": null, "other": [1], "when": "2024-03-02T13:05:09+09:00", "span": "01:30:00" }
            """)!;

        Assert.Equal((1, 2, 7, 5), (row.dropset, row.dropSet, row.count, row.kept));
        Assert.Equal((new DateTime(2024, 3, 2, 13, 5, 9), TimeSpan.FromMinutes(90)), (row.when, row.span));
    }

    [Fact]
    public void Untyped_values_are_plain_and_keep_their_order()
    {
        var map = Json.ParseMap("""{ "z": 4, "a": 4.0, "date": "2024-03-02T13:05:09", "list": [true, null] }""")!;

        Assert.Equal(["z", "a", "date", "list"], map.Keys);
        Assert.Equal([4L, 4.0, "2024-03-02T13:05:09", new List<object?> { true, null }], map.Values);
        // Text that is no JSON gives null rather than an exception.
        Assert.Null(Json.Parse("{ not json"));
    }

    /// <summary>
    /// The path is resolved before it is judged: a/../b.txt ends up as /data/b.txt and is allowed.
    /// /data2/b.txt starts with the same letters as /data, so comparing bare prefixes would wrongly
    /// let it in.
    /// </summary>
    [Theory]
    [InlineData("a/b.txt", true)]
    [InlineData("a/../b.txt", true)]
    [InlineData("../data2/b.txt", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("", false)]
    public void Paths_stay_inside_their_folder(string path, bool inside) => Assert.Equal(inside, Paths.Inside("/data", path) is not null);

    [Fact]
    public void Drafts_are_cleared_everywhere_but_in_the_folders_of_others()
    {
        var root = Directory.CreateTempSubdirectory("rodoz-drafts-");
        var elsewhere = Directory.CreateTempSubdirectory("rodoz-elsewhere-");
        try
        {
            // Static, and the relative names below are resolved against it, so it must be set
            // before the first file is written.
            DataFolder.Root = root.FullName;
            string[] drafts = ["preferences.json.tmp", "UserData/settings.zarn.tmp", "GameAssets/UI/_download.tmp", "servers/a.tmp"];
            // A draft is known by the end of its name, so a.tmp.json stays. The server folder is
            // excepted, but servers among the drafts is not, which shows that the whole folder
            // name is compared.
            string[] kept = ["UserData/settings.zarn", "server/keys.json.tmp", "UserData/a.tmp.json"];
            foreach (var file in drafts.Concat(kept))
                DataFolder.WriteText(file, "{");

            // A folder linked into the data folder is not the game's to tidy.
            var outside = Path.Combine(elsewhere.FullName, "notes.tmp");
            File.WriteAllText(outside, "mine");
            Directory.CreateSymbolicLink(DataFolder.Locate("Linked"), elsewhere.FullName);

            DataFolder.ClearDrafts(except: "server");

            Assert.All(drafts, draft => Assert.False(DataFolder.Exists(draft), draft));
            Assert.All(kept, file => Assert.True(DataFolder.Exists(file), file));
            Assert.True(File.Exists(outside));
        }
        finally
        {
            // Deleting the tree removes the link but not what it points to, so the other folder is
            // deleted on its own.
            root.Delete(recursive: true);
            elsewhere.Delete(recursive: true);
        }
    }

    sealed class Row
    {
        public int dropset { get; set; }
        public int dropSet { get; set; }
        public int count { get; set; }
        public int kept { get; set; } = 5;
        public DateTime when { get; set; }
        public TimeSpan span { get; set; }
    }
}
