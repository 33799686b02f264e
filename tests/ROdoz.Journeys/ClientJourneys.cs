using ROdoz.Engine.Storage;
using ROdoz.Game.Data;
using static ROdoz.Game.Net.NetworkManager;

namespace ROdoz.Journeys;

/// <summary>The API client, the stored tables and the settings, against the real local server.</summary>
public class ClientJourneys
{
    static readonly Session Unseen = new(Account.Rich, HasWindow: false);

    static DataManager Data => DataManager.instance;

    static string User => Data.UdUserInfo.sNo;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Queued_calls_survive_a_stale_nonce_and_a_throwing_handler(bool messagePack) =>
        Journey.Play(Unseen with { MessagePack = messagePack }, player =>
        {
            Assert.Equal(messagePack, serverMsgPack);
            Assert.NotEmpty(Data.UdUnitInfo);

            List<string> answered = [];
            onAPIResponse += (path, _) => answered.Add(path);
            nonce = "stale";
            var code = "";
            ListItem(User, (_, _) => throw new InvalidOperationException("broken handler"));
            ListUnit(User, (_, response) => code = response.GetData<APIResultData>().Code);

            player.Until(() => code == "0");
            player.ExpectError("broken handler");
            Assert.Equal(["User/ResetNonce", "Item/ListItem", "Unit/ListUnit"], answered);
        });

    [Fact]
    public void A_call_that_is_refused_again_and_again_is_dropped_and_frees_the_queue() => Journey.Play(Unseen, player =>
    {
        var (resets, refusedWasAnswered, nextWasAnswered) = (0, false, false);
        onAPIResponse += (path, _) => resets += path == "User/ResetNonce" ? 1 : 0;
        new APIRequest("Item/ListItem") { signature = false }.With("sNo", User).With("signature", "wrong")
            .Send((_, _) => refusedWasAnswered = true);
        ListUnit(User, (_, response) => nextWasAnswered = response.Succeeded());

        player.Until(() => nextWasAnswered);
        Assert.Equal((3, false), (resets, refusedWasAnswered));
        Assert.True(Shell.Manager.IsShowing(ROdozUIManager.Kind.Popup));
    });

    [Fact]
    public void Only_a_damaged_table_is_fetched_again_and_a_path_is_no_table_name() => Journey.Play(Unseen, player =>
    {
        RevGameDataInfo[]? tables = null;
        ListGameData("RevGameData", (_, response) => tables = response.GetData<ListGameDataResult<RevGameDataInfo>>().list);
        player.Until(() => tables is not null);
        var rows = Data.GdUnitInfo.Count;
        DataFolder.WriteBytes($"{DataManager.TableFolder}GdUnit.{DataManager.TableExtension}", [1, 2, 3]);
        Data.GdUnitInfo.Set([]);

        var (fetched, isDone) = (Array.Empty<RevGameDataInfo>(), false);
        GameDataLoader.GameDataRequest([.. tables!, new() { tableName = "../Settings" }], null, new()
        {
            downloadStart = list => fetched = list,
            complete = (success, _, _) => isDone = success,
        });

        player.Until(() => isDone);
        Assert.Equal("GdUnit", Assert.Single(fetched).tableName);
        Assert.Equal(rows, Data.GdUnitInfo.Count);
    });

    [Fact]
    public void Large_numbers_and_missing_rates_are_borne() => Journey.Play(Unseen, player =>
    {
        const long Large = 5_000_000_000;
        Data.UdUnitInfo[Large] = Data.UdUnitInfo.Values.First() with { unitSeq = Large };
        ROdozUserSettings.SetPartyMembers(3, [Large]);
        ROdozUserSettings.Save();
        ROdozUserSettings.SetPartyMembers(3, [0]);
        ROdozUserSettings.Load();
        Assert.Equal(Large, ROdozUserSettings.GetParty(3)[0]);

        Data.UdUserInfo.userGold = Large;
        ROdozCommonTopUI.RefreshShown();
        player.UntilSees("5,000,000,000");

        Data.GdArenaInfo.Set([]);
        (Data.UdStaminaInfo.arenaPoint, Data.UdStaminaInfo.staminaPoint) = (0, 0);
        Data.UdStaminaInfo.arenaTime = Data.UdStaminaInfo.staminaTime = ROdozUserPointManager.dateTime.AddMinutes(-10);
        player.Wait(1f);
        Assert.Equal((0, 3), (Data.UdStaminaInfo.arenaPoint, Data.UdStaminaInfo.staminaPoint));
    });

    [Fact]
    public void A_countdown_ends_once_for_each_time_it_is_set() => Journey.Play(Unseen, player =>
    {
        var timer = new SceneObject("Timer").Add<ROdozUserTimer>();
        var (label, ends) = (timer.Object.Add<Label>(), 0);
        void Start(Action ended) => timer.Set(
            ROdozUserTimer.TimerType.CustomDungeon, true, ROdozUserPointManager.currentDate, ROdozUserPointManager.currentDate + 1, label,
                0, ended);

        Start(() =>
        {
            ends++;
            Start(() => ends++);
        });
        player.Wait(4f);
        Assert.Equal(2, ends);
    });
}
