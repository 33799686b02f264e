/*
 * Builds replies from JSON text in memory, with no server or cipher, and checks what GetData makes
 * of them. Most tests go through Read, which wraps the text in a successful APIResponse; others
 * make the response or the record themselves to test sharing, row lookup and reward words. The
 * expected values also fix the types: which numbers are long, which keys turn into numbers and
 * which members may be null.
 */
using ROdoz.Game.App;
using ROdoz.Game.Net;
using static ROdoz.Game.Net.NetworkManager;

namespace ROdoz.Game.Tests.Net;

/// <summary>How replies fill their records, and the small rules that the records carry.</summary>
public sealed class ReplyRecordTests
{
    /// <summary>
    /// Single quotes stand for double ones to keep the JSON readable in C# strings, so no text in
    /// it may hold an apostrophe.
    /// </summary>
    static T Read<T>(string json) where T : APIResultData, new() =>
        new APIResponse(ConnectionResult.Success, 200, json.Replace('\'', '"')).GetData<T>();

    /// <summary>
    /// Get takes the highest id that does not pass the revision: 100 gives 90 and not the
    /// nearer-looking 120, 89 falls back to 10, and 5 lies below every row and gives a row with id
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(100, 90)]
    [InlineData(90, 90)]
    [InlineData(89, 10)]
    [InlineData(500, 120)]
    [InlineData(5, 0)]
    public void The_version_row_is_the_last_one_not_above_the_revision_and_the_rows_stay_sorted(int revision, int id)
    {
        var reply = new GetVersionResult { Version = [new() { id = 120 }, new() { id = 10, col1 = "1" }, new() { id = 90 }] };

        var row = reply.Get(revision);

        Assert.Equal(id, row.id);
        // The rows went in as 120, 10, 90, so a caller cannot count on the reply keeping the order
        // it was given.
        Assert.Equal([10, 90, 120], reply.Version.Select(version => version.id));
        if (id == 0)
            Assert.Equal((null, null, null), (row.col1, row.col2, row.col3));
    }

    /// <summary>
    /// The first record is changed before the second is asked for; a cached instance would hand the
    /// "9" on to the next asker.
    /// </summary>
    [Fact]
    public void Each_asker_of_the_members_that_every_reply_carries_gets_them_in_a_record_of_its_own()
    {
        var response = new APIResponse(ConnectionResult.Success, 200, """{ "Code": "0", "message": "hi", "nonce": "7.a", "UdUser": {} }""");

        var first = response.GetData<APIResultData>();
        first.Code = "9";
        var second = response.GetData<APIResultData>();

        Assert.NotSame(first, second);
        Assert.Equal(("0", "hi", "7.a"), (second.Code, second.message, second.nonce));
        Assert.Equal(("0", "7.a"), (response.GetData<GetVersionResult>().Code, response.GetData<GetVersionResult>().nonce));
    }

    /// <summary>
    /// Get must bear a reply that brought no Version at all, and gives the same default row as for
    /// a revision below every row.
    /// </summary>
    [Fact]
    public void A_reply_without_version_rows_gives_the_empty_row()
    {
        var reply = Read<GetVersionResult>("{ 'Code': '0' }");
        Assert.Equal(default, reply.Get(100));
    }

    /// <summary>
    /// The match is by case, so "gold" gives 0 where "GOLD" gives 4. Unknown, empty and null words
    /// give 0 as well and do not throw. The property and the method must agree.
    /// </summary>
    [Theory]
    [InlineData("ITEM", 1)]
    [InlineData("GOLD", 4)]
    [InlineData("FS_POINT", 8)]
    [InlineData("TOWN", 9)]
    [InlineData("gold", 0)]
    [InlineData("DIAMOND_PAY", 0)]
    [InlineData("End", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void A_reward_word_names_its_kind_only_when_it_is_written_exactly(string? word, int kind)
    {
        var reward = new completeReward { rewardType = word };
        Assert.Equal((kind, kind), (reward.typeReward, reward.rewardCheck(word)));
    }

    /// <summary>
    /// The key '7' of rewardItem is text in JSON but is looked up as the number 7. The date has no
    /// zone, and DateTime equality compares the clock value without its Kind.
    /// </summary>
    [Fact]
    public void A_daily_clear_carries_the_quest_clear_keys_and_its_own()
    {
        var reply = Read<ClearDailyDungeonResult>("""
            { 'Code': '0', 'SendMail': 'Y', 'UdUser': { 'nickname': 'kim' }, 'rewardItem': { '7': 2 }, 'appendGold': 30,
              'RandomBox': { 'RandomBoxType': 2, 'RandomBoxId': 9 }, 'CurrentDate': '2026-12-29T10:00:00',
              'rewardUserDiaBonus': 5, 'rewardUserDiaPay': 1 }
            """);

        Assert.Equal(("Y", "kim", 2L, 30L, 2, 9), (reply.SendMail, reply.UdUser.nickname, reply.rewardItem[7], reply.appendGold,
            reply.RandomBox.RandomBoxType, reply.RandomBox.RandomBoxId));
        Assert.Equal((new DateTime(2026, 12, 29, 10, 0, 0), 5L, 1L), (reply.CurrentDate, reply.rewardUserDiaBonus, reply.rewardUserDiaPay));
    }

    /// <summary>
    /// A key left out and a key written as null both read as null, so code that uses these members
    /// has to check before it reads them.
    /// </summary>
    [Fact]
    public void Absent_texts_and_tiles_stay_absent()
    {
        var town = Read<CompleteLevelUpTownStructureResult>("{ 'Code': '0', 'udTownStructure': { 'structureSeq': 4 } }");
        var listed = Read<ListTownResult>("{ 'Code': '0', 'CurrentDate': null, 'UdTown': [] }");
        var board = Read<CheckAttentionResult>("{ 'Code': '0' }");

        Assert.Equal((null, null, 4L), (town.udTown, town.CurrentDate, town.udTownStructure.structureSeq));
        Assert.Null(listed.CurrentDate);
        Assert.Null(board.isAttention);
    }

    [Fact]
    public void A_tab_of_mails_reads_its_taken_mails_and_the_counts()
    {
        var reply = Read<TotalRewardMailTabResult>("""
            { 'Code': '0', 'TotalRewardList': [{ 'uuid': 'm1' }, { 'uuid': 'm2' }], 'SuccessCount': 2, 'FailedCount': 1,
              'FailedCodelist': ['7001'], 'MissionClearList': [{ 'missionId': 4, 'missionType': 1 }] }
            """);

        Assert.Equal(["m1", "m2"], reply.TotalRewardList.Select(mail => mail.uuid));
        Assert.Equal((2, 1, "7001", 4), (reply.SuccessCount, reply.FailedCount, reply.FailedCodelist[0], reply.MissionClearList[0].missionId));
    }

    /// <summary>
    /// The second reward has no count and reads as 0. The comparison is with newly made RewardInfo
    /// values, so it rests on their equality by content.
    /// </summary>
    [Fact]
    public void A_collection_reward_lists_what_it_granted()
    {
        var reply = Read<CollectionRewardResult>("{ 'Code': '0', 'rewards': [{ 'dropType': 4, 'id': 0, 'count': 750 }, { 'dropType': 5, 'id': 31 }] }");

        Assert.Equal([new RewardInfo((int)DropType.GOLD, 0, 750), new RewardInfo((int)DropType.UNIT, 31, 0)], reply.rewards);
    }

    /// <summary>
    /// The week is quoted in one reply and bare in the other, and each record declares the type
    /// that its own reply uses.
    /// </summary>
    [Fact]
    public void Rankings_keep_the_week_as_text_in_the_content_replies_and_as_a_number_in_the_top_hundred()
    {
        var raid = Read<ContentRaidResult>("{ 'Code': '0', 'CurrentWeek': '202652' }");
        var top = Read<ListTop100BossResult>("{ 'Code': '0', 'CurrentWeek': 202652, 'difficultyType': 2 }");

        Assert.Equal(("202652", 202652, 2), (raid.CurrentWeek, top.CurrentWeek, top.difficultyType));
    }
}
