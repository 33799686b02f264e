/*
 * Checks how NetworkManager's call methods build their requests, without sending them. The
 * constructor supplies a server configuration, empties the static queue and puts a held request in
 * flight; a row's delegate then makes one call, which stays in the queue, where the test compares
 * its address, its parameters as JSON text and its flags with the row. The queue and the call in
 * flight are static and outlive the instance, so Dispose puts both back to idle. A new call is
 * covered by adding a row to the table.
 */
using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;
using ROdoz.Game.App;
using ROdoz.Game.Net;
using static ROdoz.Game.Net.NetworkManager;

namespace ROdoz.Game.Tests.Net;

/// <summary>
/// What each call of the game server puts on the wire: its address, its parameters in order with their value forms, and whether it
/// shows the loading indicator and is signed. A call in flight holds the queue, so that the calls made here wait and can be read.
/// </summary>
public sealed class EndpointCallTests : IDisposable
{
    /// <summary>
    /// Passed as the first argument by most rows. The expected texts spell it out as 's1', so the
    /// two have to change together.
    /// </summary>
    const string S = "s1";

    /// <summary>
    /// Runs anew for each row, as xUnit builds an instance per case, so no row sees a request
    /// queued by another.
    /// </summary>
    public EndpointCallTests()
    {
        BuiltIn.Mount(Path.Combine(BuiltContent.Folder, "builtin"));
        ROdozConfiguration.Supply("""
            { "protocol": "http", "domain": "game.test", "port": 8080, "revision": 57,
              "cipherKey": "0123456789abcdefABCDEFGHIJKLMNOP", "signatureKey": "qwertzuio" }
            """);
        // Clears what earlier tests may have left in the static queue; a single leftover would
        // make the test's Assert.Single fail.
        _queue.Clear();
        // Has to be in place before the row's call is made, since it is what keeps that call
        // waiting. It is only a placeholder with no handler, and its address is not looked at.
        _nowAPICall = new _APICall(new APIRequest("held"), null);
    }

    /// <summary>
    /// The waiting calls are dropped before the held one is released, so that no request made here
    /// is left to go out once the queue is free.
    /// </summary>
    public void Dispose()
    {
        _queue.Clear();
        _nowAPICall = null;
    }

    /// <summary>The calls by name: the call, its address after the port, its parameters (quotes written as '), indicator, signed.</summary>
    static readonly Dictionary<string, (Action Call, string Path, string Parameters, bool Indicator, bool Signed)> Calls = new()
    {
        ["table list"] = (() => ListGameData("RevGameData", null), "/GameData/ListGameData", "{'tableName':'RevGameData'}", false, false),
        ["version"] = (() => GetVersion(null), "/GameData/GetVersion", "{}", true, false),
        ["login, same device"] = (() => Login2(S, "google", "tk", "in", "dev", "N", null), "/User/Login2",
            "{'sNo':'s1','providerId':'google','authTicket':'tk','instanceId':'in','deviceUuid':'dev','osType':'2','revision':'57'}",
            true, false),
        ["login, no mark"] = (() => Login2(S, "google", "tk", "in", "dev", null, null), "/User/Login2",
            "{'sNo':'s1','providerId':'google','authTicket':'tk','instanceId':'in','deviceUuid':'dev','osType':'2','revision':'57'}",
            true, false),
        ["login, new device"] = (() => Login2(S, "google", "tk", "in", "dev", "Y", null), "/User/Login2",
            "{'sNo':'s1','providerId':'google','authTicket':'tk','instanceId':'in','deviceUuid':'dev','changeDevice':'Y','osType':'2'," +
            "'revision':'57'}", true, false),
        ["nickname check"] = (() => CheckNickname("kim", null), "/User/CheckNickname", "{'nickname':'kim'}", true, true),
        ["absent nickname"] = (() => ModifyNickname(S, null, null), "/User/ModifyNickname", "{'sNo':'s1','nickname':null}", true, true),
        ["leader"] = (() => ModifyUserLeaderUnit(S, 123456789012, null), "/User/ModifyUserLeaderUnit",
            "{'sNo':'s1','unitSeq':'123456789012'}", true, true),
        ["starting gold"] = (() => CreateDefaultGold(S, null), "/User/CreateDefaultGold", "{'sNo':'s1'}", false, true),
        ["tutorial status"] = (() => ChangeStatusTutorial(S, 7, null), "/User/ChangeStatusTutorial",
            "{'sNo':'s1','statusTutorial':'7'}", false, true),
        ["tutorial position"] = (() => ChangeStatusTutorial2(S, -1, null), "/User/ChangeStatusTutorial2",
            "{'sNo':'s1','position':'-1'}", false, true),
        ["grade-up"] = (() => GradeUpUnit(S, 123456789012, 0, 99, null), "/Unit/GradeUpUnit",
            "{'sNo':'s1','unitSeq':'123456789012','materialUnitSeq':'0','type':'99'}", true, true),
        ["skill level-up"] = (() => LevelUpUnitSkill(S, 5, "03", null), "/Unit/LevelUpUnitSkill",
            "{'sNo':'s1','unitSeq':'5','skillType':'03'}", true, true),
        ["old party, three heroes"] = (() => ModifyUserParty(S, 2, [11, 12, 13], null), "/Unit/ModifyUserParty",
            "{'sNo':'s1','groupNo':'2','unitSeq':'11&unitId=12&unitId=13&unitId=0&unitId=0'}", true, true),
        ["old party, none"] = (() => ModifyUserParty(S, 2, null, null), "/Unit/ModifyUserParty",
            "{'sNo':'s1','groupNo':'2','unitSeq':'0&unitId=0&unitId=0&unitId=0&unitId=0'}", true, true),
        ["party"] = (() => ModifyParty(S, 7, 10, 3, 11, [new() { position = 1, unitSeq = 11 }, new() { id = 4, partyId = 7 }], null),
            "/Party/ModifyParty",
            "{'sNo':'s1','id':'7','type':'10','formationId':'3','leaderUnitId':'11','members':[{'id':null,'partyId':null,'position':1," +
            "'unitSeq':11},{'id':4,'partyId':7,'position':0,'unitSeq':0}]}", true, true),
        ["new party"] = (() => CreateParty(S, 11, 3, 11, [], null), "/Party/CreateParty",
            "{'sNo':'s1','type':'11','formationId':'3','leaderUnitId':'11','members':[]}", true, true),
        ["hero list"] = (() => ListUnit(S, null), "/Unit/ListUnit", "{'sNo':'s1'}", false, true),
        ["starting heroes"] = (() => CreateDefaultUnit(S, null), "/Unit/CreateDefaultUnit", "{'sNo':'s1'}", false, true),
        ["collection book"] = (() => ListCollectionBook(S, 1, null), "/Collection/Book", "{'sNo':'s1','type':'1'}", true, true),
        ["collection reward"] = (() => CollectionReward(S, 8, 2, null), "/Collection/Reward", "{'sNo':'s1','id':'8','type':'2'}",
            true, true),
        ["potion on heroes"] = (() => UseUnitPotionItem(S, 7, "501,502", "3,1", null), "/Item/UseUnitPotionItem",
            "{'sNo':'s1','itemId':'7','unitSeq':'501,502','itemCount':'3,1'}", true, true),
        ["strengthening with equipment only"] = (() => ForceEquip(S, 9000, "", "9001_9002", null), "/Equip/ForceEquip",
            "{'sNo':'s1','equipSeq':'9000','items':'','equips':'9001_9002'}", true, true),
        ["mount into the first slot"] = (() => MountEquip(S, 11, 9000, 1, null), "/Equip/MountEquip",
            "{'sNo':'s1','unitSeq':'11','equipSeq':'9000','dummyType':'1'}", true, true),
        ["crafting"] = (() => ProductEquip(S, 40, 41, null), "/Equip/ProductEquip", "{'sNo':'s1','equipId':'40','designId':'41'}",
            true, true),
        ["payload"] = (() => DeveloperPayload(S, "2", null), "//Store/DeveloperPayload", "{'sNo':'s1','osType':'2'}", true, true),
        ["receipt"] = (() => VerifyPurchase(S, 5, "pl", "pk", "t", "r", "2", false, null), "//Store/VerifyPurchase",
            "{'sNo':'s1','itemStoreId':'5','developerPayload':'pl','packageName':'pk','transactionId':'t','receipt':'r','osType':'2'," +
            "'editor':'False'}", true, true),
        ["item shop"] = (() => ListItemStore(S, null), "/Store/ListItemStore", "{'sNo':'s1'}", true, true),
        ["tabbed shop"] = (() => ShopData(S, null), "//Store/ListItemStore", "{'sNo':'s1'}", true, true),
        ["purchase in game"] = (() => BuyItem(S, 5, "2", "", null), "/Store/BuyItem",
            "{'sNo':'s1','itemStoreId':'5','osType':'2','transactionId':''}", true, true),
        ["purchase with money"] = (() => BuyItemWithCash(S, "p1", "0012", "t", "r", "pl", "2", null), "/Store/BuyItemWithCash",
            "{'sNo':'s1','itemId':'p1','itemStoreId':'0012','transactionId':'t','receipt':'r','payload':'pl','osType':'2'}", true, true),
        ["all mails"] = (() => TotalRewardMail(S, null, null), "/Mail/TotalRewardMail", "{'sNo':'s1','rewardType':'total'}", true, true),
        ["all mails of a kind"] = (() => TotalRewardMail(S, "gold", null), "/Mail/TotalRewardMail", "{'sNo':'s1','rewardType':'gold'}",
            true, true),
        ["a tab's mails"] = (() => TotalRewardMailTab(S, 4, null), "/Mail/TotalRewardMailTab", "{'sNo':'s1','rewardType':'4'}",
            true, true),
        ["quest alone"] = (() => StartQuest(S, 101, 0, "", 0, 0, null), "/Quest/StartQuest",
            "{'sNo':'s1','questId':'101','partyId':'0','friendType':'0','friendSNo':''}", true, true),
        ["quest with a friend"] = (() => StartQuest(S, 101, 2, "f9", 33, 1, null), "/Quest/StartQuest",
            "{'sNo':'s1','questId':'101','partyId':'2','friendType':'1','friendSNo':'f9','friendUnitId':'33'}", true, true),
        ["quest clear"] = (() => ClearedQuest(S, 101, "u1", "1_0_1", 12, 1, null), "/Quest/ClearedQuest",
            "{'sNo':'s1','questId':'101','uuid':'u1','clearQuestSubId':'1_0_1','monsterKill':'12','bossKill':'1'}", true, true),
        ["daily with a ticket"] = (() => StartDailyDungeon(S, 3, 1, "Y", null), "/DailyDungeon/StartDailyDungeon2",
            "{'sNo':'s1','dungeonId':'3','isTicket':'Y','partyId':'1'}", true, true),
        ["daily without a ticket"] = (() => StartDailyDungeon(S, 3, 2, null, null), "/DailyDungeon/StartDailyDungeon2",
            "{'sNo':'s1','dungeonId':'3','isTicket':'N','partyId':'2'}", true, true),
        ["daily clear"] = (() => ClearedDailyDungeon(S, 3, "u1", null), "/DailyDungeon/ClearedDailyDungeon2",
            "{'sNo':'s1','dungeonId':'3','uuid':'u1'}", true, true),
        ["event story"] = (() => ClearedEventDungeon(S, 6, 7, "u1", "", 0, 0, null), "/EventDungeon/ClearedEventDungeon",
            "{'sNo':'s1','scheduleId':'6','dungeonId':'7','uuid':'u1','clearQuestSubId':'','monsterKill':'0','bossKill':'0'}", true, true),
        ["dimension"] = (() => StartDimension(S, "11,12", 2, null), "/Dimension/StartDimension", "{'sNo':'s1','unitSeq':'11,12'}",
            true, true),
        ["raid"] = (() => StartRaid(S, "11,12", 2, 30, 31, null), "/Raid/StartRaid",
            "{'sNo':'s1','unitSeq':'11,12','raidId':'30','raidListId':'31'}", true, true),
        ["boss last week"] = (() => BossLastWeek(S, null), "/Boss/LastWeek", "{'sNo':'s1'}", true, true),
        ["boss end"] = (() => EndBoss(S, 4, "u1", 98765, null), "/Boss/EndBoss", "{'sNo':'s1','partyId':'4','uuid':'u1','score':'98765'}",
            true, true),
        ["intrusion start"] = (() => StartIntrusion(S, 2, "u1", null), "/Intrusion/StartIntrusion", "{'sNo':'s1','uuid':'u1'}", true,
            true),
        ["match-list box"] = (() => ListReward(S, 3, null), "/Arena/ListReward", "{'sNo':'s1','rewardGroupId':3}", true, true),
        ["opponent's party"] = (() => ArenaTargetPartyInfo(S, "t9", 123456789012, null), "/Arena/TargetPartyInfo",
            "{'sNo':'s1','targetSNo':'t9','partyId':123456789012}", true, true),
        ["arena won"] = (() => ClearedFailedArena(true, S, "e1", "u1", null), "/Arena/ClearedArena",
            "{'sNo':'s1','enemySNo':'e1','uuid':'u1'}", true, true),
        ["arena lost"] = (() => ClearedFailedArena(false, S, "e1", "u1", null), "/Arena/FailedArena",
            "{'sNo':'s1','enemySNo':'e1','uuid':'u1'}", true, true),
        ["arena ranking"] = (() => ArenaTotalRanking(S, null), "/Arena/Ranking", "{'sNo':'s1'}", true, true),
        ["arena history"] = (() => ArenaBattleHistory(S, null), "/Arena/History", "{'sNo':'s1'}", true, true),
        ["structure bought"] = (() => BuyTownStructure(S, 4, 3001, null), "/Town/BuyTownStructure",
            "{'sNo':'s1','position':'4','structureId':'3001'}", true, true),
        ["structure moved"] = (() => MoveTownStructure(S, 9, 123456789012, null), "/Town/MoveTownStructure",
            "{'sNo':'s1','position':'9','structureSeq':'123456789012'}", true, true),
        ["starting town"] = (() => InitTownStructure(S, null), "/Town/InitTownStructure", "{'sNo':'s1'}", false, true),
        ["period mission"] = (() => RewardMissionPeriod(S, 51, 2, 3, null), "/Mission/RewardMissionPeriod",
            "{'sNo':'s1','missionId':'51','tabType':'2','missionType':'3'}", true, true),
        ["short number"] = (() => InviteShortSNo(S, "AB12", null), "/Friend/InviteShortSNo", "{'sNo':'s1','shortSNo':'AB12'}", true, true),
        ["representative"] = (() => ModifyUserDelegateUnit(S, 77, null), "/Friend/ModifyUserDelegateUnit", "{'sNo':'s1','unitSeq':'77'}",
            true, true),
    };

    /// <summary>
    /// Passes only the names to xUnit: a string can be serialised and shown as the name of the
    /// case, whereas the delegate in the row cannot. The names have to be unique, and nothing
    /// reports a repeat: the table is filled through the indexer, so a second row under the same
    /// name replaces the first and the number of cases drops by one.
    /// </summary>
    public static TheoryData<string> CallNames => [.. Calls.Keys];

    /// <summary>
    /// Several rows pin how a list or an absent value is written. The old party call fills five
    /// places: heroes 11, 12 and 13 give
    /// '11&amp;unitId=12&amp;unitId=13&amp;unitId=0&amp;unitId=0', all inside the one unitSeq
    /// value, and a null list gives five zeros. The newer party call sends its members as objects,
    /// in which an unset id is null but an unset position is 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(CallNames))]
    public void A_call_goes_to_its_path_with_its_parameters_in_order(string name)
    {
        // Some arguments decide whether a parameter is there at all. Login2 sends changeDevice for
        // 'Y' and leaves it out for both 'N' and null; StartQuest leaves out friendUnitId when the
        // friend type is 0. Others have a fallback: a null ticket mark becomes 'N', and a null
        // mail kind becomes 'total'. Rows that differ only in such an argument belong together and
        // should be kept as pairs.
        var (call, path, parameters, indicator, signed) = Calls[name];
        // The handlers in the rows are null because no answer arrives: the call only has to leave
        // its request in the queue.
        call();

        // Proves that the call made exactly one request, and that it waited, before handing it
        // over; a call that queued nothing or queued twice fails here rather than in the
        // comparisons below.
        var request = Assert.Single(_queue).apiRequest;
        // The path is compared exactly as written, leading slashes included. ListItemStore and
        // ShopData differ only in this, '/Store/ListItemStore' against '//Store/ListItemStore', so
        // tidying the slashes would break rows. ClearedFailedArena picks its path from its first
        // argument: true gives ClearedArena, false gives FailedArena.
        Assert.Equal("http://game.test:8080" + path, request.url);
        // Comparing the written text makes order and value form count. Most numbers travel as
        // strings, such as 'unitSeq':'5', but rewardGroupId in ListReward and partyId in
        // ArenaTargetPartyInfo are bare numbers, and a null nickname is written as null. Since
        // each ' in a row turns into a double quote, an expected value cannot itself contain an
        // apostrophe.
        Assert.Equal(parameters.Replace('\'', '"'), Json.Write(request.parameters));
        // The first two flags come from the row, while deferred and the usual error handling are
        // expected of every call in the table. The table list, version and login rows are the
        // unsigned ones. Loading the hero list and creating a new player's gold, heroes and town
        // are among the calls that show no indicator.
        Assert.Equal((indicator, signed, true, false), (request.showsIndicator, request.signature, request.deferred,
            request.noErrorHandling));
    }
}
