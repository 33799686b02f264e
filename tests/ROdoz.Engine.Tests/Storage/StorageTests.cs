namespace ROdoz.Engine.Tests;

public sealed class StorageTests
{
    [Fact]
    public void Records_take_exact_names_first_skip_nulls_and_keep_calendar_dates()
    {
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
        Assert.Null(Json.Parse("{ not json"));
    }

    [Theory]
    [InlineData("a/b.txt", true)]
    [InlineData("a/../b.txt", true)]
    [InlineData("../data2/b.txt", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("", false)]
    public void Paths_stay_inside_their_folder(string path, bool inside) => Assert.Equal(inside, Paths.Inside("/data", path) is not null);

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
