/*
 * Checks static helpers of the title screen and the reading of the version reply, called directly
 * without building a screen or asking a server. The cases fix the download text with its remaining
 * time, the shares by which the progress bars fill, the bundle list of two content revisions, and
 * how a version row is chosen and understood. The tests share no state, so their order does not
 * matter.
 */
using ROdoz.Game.Entry;
using static ROdoz.Game.Net.NetworkManager;
using VersionCheck = ROdoz.Game.Net.NetworkManager.GetVersionResult.VersionCheck;

namespace ROdoz.Game.Tests;

public sealed class TitleRoadTests
{
    /// <summary>
    /// 100 of 400 units in 25 s leave 300 at 4 a second: 75 s, shown as 01:15. With nothing done
    /// there is no pace and the time is left out. Fractions are cut, so 2.5 * 700 / 300 = 5.83
    /// reads 00:05, and hours appear from 3600 s on.
    /// </summary>
    [Theory]
    [InlineData(25.0, 400L, 100L, 1, 3, "Downloading (1/3) (01:15)")]
    [InlineData(10.0, 1000L, 0L, 1, 2, "Downloading (1/2)")]
    [InlineData(1.0, 3601L, 1L, 2, 2, "Downloading (2/2) (01:00:00)")]
    [InlineData(1.0, 3600L, 1L, 1, 1, "Downloading (1/1) (59:59)")]
    [InlineData(2.5, 1000L, 300L, 1, 4, "Downloading (1/4) (00:05)")]
    [InlineData(4.0, 100L, 100L, 3, 3, "Downloading (3/3) (00:00)")]
    [InlineData(100.0, 9001L, 100L, 1, 9, "Downloading (1/9) (02:28:21)")]
    public void The_download_tells_the_time_left_at_the_pace_so_far(
        double elapsed, long total, long done, int current, int count, string text) =>
        Assert.Equal(text, ROdozLoginUI.DownloadingText(current, count, ROdozLoginUI.LeftTimeSeconds(elapsed, total, done)));

    /// <summary>
    /// Third row: (2 * 2 + 0.5 * 1 + 0) / (2 * 4 + 0.5 * 4 + 10) = 4.5 / 20 = 0.225. Nothing to do
    /// at all gives 0 rather than a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 7, 0f)]
    [InlineData(0, 0, 0, 0, 3, 7, 3f / 7f)]
    [InlineData(2, 4, 1, 4, 0, 10, 0.225f)]
    [InlineData(4, 4, 4, 4, 10, 10, 1f)]
    [InlineData(0, 0, 0, 0, 0, 0, 0f)]
    public void The_table_bar_weighs_downloads_twice_and_saves_half(
        int downloaded, int toDownload, int saved, int toSave, int loaded, int toLoad, float share) =>
        Assert.Equal(share, ROdozLoginUI.GameDataShare(downloaded, toDownload, saved, toSave, loaded, toLoad), 5);

    /// <summary>
    /// Second row: one bundle done and half of the next, out of four, is 1.5 / 4 * 0.95 = 0.35625.
    /// </summary>
    [Theory]
    [InlineData(28, 0, 0f, 0f)]
    [InlineData(4, 1, 0.5f, 0.35625f)]
    [InlineData(28, 27, 1f, 0.95f)]
    public void Bundles_fill_the_bar_up_to_ninety_five_hundredths(int count, int idx, float progress, float share) =>
        Assert.Equal(share, ROdozLoginUI.BundleLoadShare(count, idx, progress), 5);

    [Fact]
    public void Content_revision_34_adds_a_bundle_after_the_shop_atlas()
    {
        var (older, newer) = (ROdozLoginUI.ResidentBundles(33), ROdozLoginUI.ResidentBundles(34));
        Assert.Equal((28, 29), (older.Length, newer.Length));
        // The slice takes items 15, 16 and 17, so it fixes the place of the added bundle and not
        // just the count.
        Assert.Equal(["UI/AtlasShop", "UI/AtlasPopup", "UI/LoadingImage_KR"], newer[15..18]);
        Assert.Equal(("Sound/BGM", "LevelScene/MainTown01summer_n"), (older[0], older[^1]));
    }

    /// <summary>
    /// The text holds states and messages parted by colons; in "0:x:2:Get the new app" the leading
    /// 0 settles nothing and the 2 gives Update. Text that is no number counts as Maintenance, an
    /// unknown number as Obsolete, and so does a row with id 0.
    /// </summary>
    [Theory]
    [InlineData(5, "", VersionCheck.Open, "")]
    [InlineData(0, "", VersionCheck.Obsolete, "")]
    [InlineData(5, "1", VersionCheck.Maintenance, "")]
    [InlineData(5, "1:Back at noon", VersionCheck.Maintenance, "Back at noon")]
    [InlineData(5, "0:x:2:Get the new app", VersionCheck.Update, "Get the new app")]
    [InlineData(5, "soon", VersionCheck.Maintenance, "")]
    [InlineData(5, "7", VersionCheck.Obsolete, "")]
    public void A_version_row_reads_its_state_and_message(int id, string col1, VersionCheck state, string message)
    {
        var row = new GetVersionResult.Info { id = id, col1 = col1 };
        Assert.Equal((state, message), (row.Check(10, out var msg), msg));
    }

    [Fact]
    public void The_row_is_chosen_by_id_and_its_android_column_names_the_revisions()
    {
        var reply = new GetVersionResult
        {
            Version =
            [
                new() { id = 12, col3 = "40:38" },
                new() { id = 3, col3 = "31" },
                new() { id = 9, col3 = "33:30", col2 = "1:1" },
            ],
        };
        // Get takes the highest id not above the one asked for: 10 finds 9, and 5 finds 3. Below
        // the lowest id it returns a row with id 0, which reads as Obsolete.
        Assert.Equal(9, reply.Get(10).id);
        Assert.Equal(0, reply.Get(2).id);
        Assert.Equal(VersionCheck.Obsolete, reply.Get(2).Check(2, out _));

        (int, int) Revisions(GetVersionResult.Info row) => (row.GetAbRev(ROdozLoginUI.AndroidPlatform, out var required), required);
        // "33:30" gives revision 33 and required revision 30; without a second number the required
        // one is 0.
        Assert.Equal((33, 30), Revisions(reply.Get(10)));
        Assert.Equal((31, 0), Revisions(reply.Get(5)));
        Assert.Equal((0, 0), Revisions(reply.Get(2)));
    }
}
