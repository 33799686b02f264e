/*
 * Plays a game closed partway through the announcements of newly opened contents and checks what
 * the next start still owes. The contents are bit flags: Announcing records those queued,
 * Announced takes away those answered, and ShowOwed puts the rest back into Global.openContents.
 * Settings and globals are static, so they are reset before and after each case.
 */
using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.UI;

/// <summary>What the world map still owes a player who closes the game among the announcements of the contents that a rank opened.</summary>
public sealed class RankUpAnnouncementTests : IDisposable
{
    const int Dungeons = (int)OpenContents.SpDungeon;
    const int Chat = (int)OpenContents.Chatting;
    const int Both = Dungeons | Chat;
    /// <summary>
    /// With every bit set, answering it clears all that is owed at once.
    /// </summary>
    const int Shortcut = ~0;

    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("rodoz-announce-");

    public RankUpAnnouncementTests()
    {
        DataFolder.Root = _data.FullName;
        BuiltIn.Mount(Path.Combine(BuiltContent.Folder, "builtin"));
        ROdozUserSettings.DeleteFile();
        ROdozUserSettings.Load();
        DataManager.instance.UdUserInfo = new UdUser { sNo = "1001", userRank = 5 };
        Global.openContents = 0;
    }

    public void Dispose()
    {
        Global.openContents = 0;
        ROdozUserSettings.DeleteFile();
        ROdozUserSettings.Load();
        _data.Delete(recursive: true);
    }

    [Theory]
    [InlineData(Both, new int[0], Both)]
    [InlineData(Both, new[] { Dungeons }, Chat)]
    [InlineData(Both, new[] { Dungeons, Chat }, 0)]
    [InlineData(Both, new[] { Shortcut }, 0)]
    [InlineData(Chat, new int[0], Chat)]
    public void AGameClosedAmongTheAnnouncementsOwesThoseNotYetAnswered(int queued, int[] answered, int owedAtTheNextStart)
    {
        RankUpAnnouncement.Owe(4, Both);
        // The rank-up popups have been answered, so only the contents are still owed.
        ROdozUserSettings.rankUpOwedFrom = 0;
        ROdozUserSettings.Save();

        // No Save follows, so what these calls record must outlast the Load below by itself. The
        // queue replaces what was owed: Both owed but only Chat queued leaves Chat.
        RankUpAnnouncement.Announcing(queued);
        foreach (var contents in answered)
            RankUpAnnouncement.Announced(contents);
        // Stands for the restart: the value in memory is cleared and the settings are read again.
        Global.openContents = 0;
        ROdozUserSettings.Load();

        // False, as no rank-up popup is owed, yet the call still restores the contents.
        Assert.False(RankUpAnnouncement.ShowOwed(() => { }));
        Assert.Equal(owedAtTheNextStart, Global.openContents);
    }
}
