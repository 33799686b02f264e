using ROdoz.Game.Data;
using ROdoz.Game.Net;
using ROdoz.Game.Battle;

namespace ROdoz.Game.Tests.Battle;

/// <summary>The rank panel of a result screen starts from the rank shown before the battle and walks its bar through each rank gained.</summary>
public sealed class RankNumbersTests
{
    /// <summary>Ranks 1 to 3 take 100, 200 and 300 experience; rank 4 has no row.</summary>
    static GdUserRankExp Row(int rank) => rank switch
    {
        1 => new GdUserRankExp { id = 1, needExp = 100, needExpSum = 100 },
        2 => new GdUserRankExp { id = 2, needExp = 200, needExpSum = 300 },
        3 => new GdUserRankExp { id = 3, needExp = 300, needExpSum = 600 },
        _ => default,
    };

    static NetworkManager.ClearedQuestResult Cleared(int rank, int experience, int previous, int gained, long gold) => new()
    {
        UserRankUp = new UdUserRankUp { userRank = rank, userExp = experience, userPrevExp = previous, rankUp = gained },
        rewardUserGold = gold,
    };

    static UdUser User(string sNo, int rank, int experience) => new() { sNo = sNo, userRank = rank, userExp = experience };

    public static TheoryData<string, NetworkManager.ClearedQuestResult?, UdUser, RankNumbers> Cases => new()
    {
        { "gain within the rank", Cleared(2, 150, 120, 0, 500), User("7", 1, 0), new RankNumbers(2, 2, 150, 120, 0, 100, 300, 500) },
        { "two ranks gained", Cleared(3, 350, 50, 2, 80), User("7", 1, 0), new RankNumbers(1, 3, 350, 50, 2, 0, 100, 80) },
        { "a loss shows the present rank", null, User("7", 3, 450), new RankNumbers(3, 0, 450, 450, 0, 300, 600, 0) },
        { "a reply without experience", Cleared(0, 0, 0, 1, 40), User("7", 2, 200), new RankNumbers(2, 0, 200, 200, 0, 100, 300, 40) },
        { "no user yet", Cleared(0, 0, 0, 0, 40), User("", 3, 450), new RankNumbers(1, 0, 0, 0, 0, 0, 1, 0) },
        { "a rank without a row ends at 1", null, User("7", 4, 700), new RankNumbers(4, 0, 700, 700, 0, 600, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void NumbersFollowTheReplyOrTheUser(string _, NetworkManager.ClearedQuestResult? cleared, UdUser user, RankNumbers expected) =>
        Assert.Equal(expected, RankNumbers.Of(cleared, user, Row));

    /// <summary>From rank 1 at 50 to rank 3 at 350: half a bar, then the bar of rank 2, and a sixth of rank 3's bar at the end.</summary>
    [Fact]
    public void TheBarWalksThroughEachRankGained()
    {
        var rank = RankNumbers.Of(Cleared(3, 350, 50, 2, 0), User("7", 1, 0), Row);
        Assert.Equal(0.5f, rank.Fill(rank.Previous), 4);

        rank = rank.Next(Row(2));
        Assert.Equal((100, 300), (rank.Start, rank.End));
        rank = rank.Next(Row(3));
        Assert.Equal((300, 600), (rank.Start, rank.End));
        Assert.Equal(1f / 6f, rank.Fill(rank.Experience), 4);
    }
}
