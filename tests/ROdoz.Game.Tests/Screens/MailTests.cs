/*
 * Tests the logic behind the mail screens without showing them: sorting mails into tabs, stepping
 * through receive-all, adding up results, and wording rewards, time left and descriptions.
 * MailTests mostly works on bare ROdozPost_Post and ROdozPost_PopUp objects, calling their methods
 * in the order a receive-all run would. MailRewardRowTests and MailMessageTests check texts, so
 * they first fill the item, equipment or text tables that the names are looked up in.
 */
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;
using static ROdoz.Game.Screens.ROdozPost_Post.MailTabType;
using Row = ROdoz.Game.Screens.ROdozPost_PopUpCell.CellData;

namespace ROdoz.Game.Tests.Screens;

public class MailTests
{
    /// <summary>
    /// Times are in seconds, and the current one is passed in, so the results do not depend on the
    /// clock.
    /// </summary>
    const double Now = 1_800_000_000;
    const double Day = 86_400;

    /// <summary>
    /// Numbers without a tab of their own, negative ones included, fall to Etc.
    /// </summary>
    [Theory]
    [InlineData(1, Friend_Point)]
    [InlineData(8, Stamina)]
    [InlineData(2, Gold)]
    [InlineData(3, Dia)]
    [InlineData(4, Material)]
    [InlineData(5, Equip)]
    [InlineData(0, Etc)]
    [InlineData(6, Etc)]
    [InlineData(7, Etc)]
    [InlineData(9, Etc)]
    [InlineData(-3, Etc)]
    public void EachMailTypeIsCountedWithItsTab(int mailType, ROdozPost_Post.MailTabType tab) =>
        Assert.Equal(tab, ROdozPost_Post.TabOf(mailType));

    [Fact]
    public void ReceiveAllVisitsOnlyTheStepsThatHaveMailAndThenStops()
    {
        // Equipment stands first and twice, yet the steps follow the order of the tabs: gold is
        // visited before equipment, and equipment once.
        var list = new ROdozPost_Post { _filteredMails = [new() { mailType = 5 }, new() { mailType = 2 }, new() { mailType = 5 }] };

        Assert.True(list.RewardCheck());
        Assert.Equal(Gold, list.rewardMailType);
        // RewardCheck tests the current step before moving on, so the caller has to advance it or
        // the same step would be found again.
        list.rewardMailType++;
        Assert.True(list.RewardCheck());
        Assert.Equal(Equip, list.rewardMailType);
        list.rewardMailType++;
        Assert.False(list.RewardCheck());
        // When no step has mail left, the search ends on Etc.
        Assert.Equal(Etc, list.rewardMailType);
    }

    [Fact]
    public void TheKeptResultsOfAllStepsAddUp()
    {
        var list = new ROdozPost_Post();
        list.RewardMailKeep([new() { uuid = "a" }], 1, 3, ["1012", ""]);
        // A step may bring no mails or no codes at all; null adds nothing, and what earlier steps
        // kept stays.
        list.RewardMailKeep(null, 0, 0, ["1031"]);
        list.RewardMailKeep([new() { uuid = "b" }, new() { uuid = "c" }], 2, 4, null);

        Assert.Equal(["a", "b", "c"], list.TotalRewardList!.Select(mail => mail.uuid));
        Assert.Equal((3, 7), (list.TotalSuccessCount, list.TotalCount));
        Assert.Equal(["1012", "", "1031"], list.TotalRewardErrCodeList);
    }

    /// <summary>
    /// The total is the number of equipment mails, not received plus failed: the last row has 0 and
    /// 0 but a total of 2. If some were received, the reported codes are kept and one 1031 is added
    /// for those left. If none were, a single 1031 remains, whether two were reported or none.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, new string[0], 1, 1, new string[0])]
    [InlineData(3, 2, 1, new[] { "1031" }, 2, 3, new[] { "1031", "1031" })]
    [InlineData(2, 0, 2, new[] { "1031", "1031" }, 0, 2, new[] { "1031" })]
    [InlineData(2, 0, 0, new string[0], 0, 2, new[] { "1031" })]
    public void TheEquipmentStepCountsEachEquipmentMailOnceAndReportsNoRoomOnlyWhenSomeWereLeft(
        int equipMails, int received, int failed, string[] codes, int success, int total, string[] kept)
    {
        var list = new ROdozPost_Post { EquipRewardCount = equipMails };
        list.KeepEquipStep(new() { SuccessCount = received, FailedCount = failed, FailedCodelist = codes });

        Assert.Equal((success, total), (list.TotalSuccessCount, list.TotalCount));
        Assert.Equal(kept, list.TotalRewardErrCodeList);
    }

    [Fact]
    public void ThePopupSumsCurrenciesAndFirstItemsAndListsEachPiece()
    {
        var popup = new ROdozPost_PopUp();
        popup.Collect(
        [
            new() { mailGold = 100 },
            new() { mailGold = 100, mailItem = "5001:2,5002:1" },
            new() { mailItem = "5001:3", mailDiaBonus = 4, mailDiaPay = 6, mailArenaStamina = 2 },
            new() { mailEquipment = "300:1,301:1", mailFixEquip = """{"equipSeq":77,"equipId":302}""" },
            new() { mailEquipment = "303:5", mailUnit = "7:1", mailTownStructure = "12:1" },
            new() { mailFriendshipPoint = 0, mailStamina = 0 },
        ]);

        // Only the first item of a mail counts, so 5001 gets 2 + 3 and 5002 is dropped. The fixed
        // piece 302 replaces the 300 and 301 listed in the same mail, and \"303:5\" still makes
        // one piece. Amounts of 0 make no row.
        Row[] expected =
        [
            new(Row.Type.Gold, 0, 0, 200), new(Row.Type.Dia, 0, 0, 10), new(Row.Type.StaminaArena, 0, 0, 2),
            new(Row.Type.Item, 5001, 0, 5), new(Row.Type.Equip, 302, 77, 1), new(Row.Type.Equip, 303, 0, 1),
            new(Row.Type.Unit, 7, 0, 1), new(Row.Type.TownStructure, 12, 0, 1),
        ];
        Assert.Equal(expected, popup.Rows());

        // Collect starts afresh on each call, so nothing of the first batch is left.
        popup.Collect([new() { mailGold = 0 }]);
        Assert.Empty(popup.Rows());
    }

    /// <summary>
    /// No time is shown for an expiry of 0 or one 366 days or more away. Parts of a unit are cut:
    /// 365.5 days read 365, and one second under a day reads 23 hours. A mail already past its time
    /// shows 0 minutes, not a negative number.
    /// </summary>
    [Theory]
    [InlineData(0, null, 0)]
    [InlineData(Now + 400 * Day, null, 0)]
    [InlineData(Now + 366 * Day, null, 0)]
    [InlineData(Now + 365.5 * Day, "mail_remain_day", 365)]
    [InlineData(Now + Day, "mail_remain_day", 1)]
    [InlineData(Now + Day - 1, "mail_remain_time", 23)]
    [InlineData(Now + 3600, "mail_remain_time", 1)]
    [InlineData(Now + 1800, "mail_remain_minute", 30)]
    [InlineData(Now + 59, "mail_remain_minute", 0)]
    [InlineData(Now - 600, "mail_remain_minute", 0)]
    public void TheTimeLeftIsInWholeDaysThenHoursThenMinutes(double expiry, string? key, int count) =>
        Assert.Equal((key, count), ROdozPost_PostCell.RemainingTime(expiry, Now));
}

public sealed class MailRewardRowTests
{
    /// <summary>
    /// Equipment shows its name alone, as each piece has a row of its own.
    /// </summary>
    [Theory]
    [InlineData(Row.Type.FriendshipPoint, 0, 5, "Friendship points x5")]
    [InlineData(Row.Type.Gold, 0, 200, "Gold x200")]
    [InlineData(Row.Type.Dia, 0, 10, "Diamonds x10")]
    [InlineData(Row.Type.Stamina, 0, 3, "Stamina x3")]
    [InlineData(Row.Type.StaminaArena, 0, 2, "Arena tickets x2")]
    [InlineData(Row.Type.Item, 5001, 6, "BigPotion x6")]
    [InlineData(Row.Type.Equip, 300, 1, "Sword")]
    public void ARewardRowNamesItsKindWithItsAmountOnOneLine(Row.Type type, int id, long count, string text)
    {
        using var texts = new EnglishTexts(new()
        {
            ["etc/mail_tab_1"] = "Friendship points",
            ["etc/mail_tab_2"] = "Gold",
            ["etc/mail_tab_3"] = "Diamonds",
            ["etc/mail_tab_8"] = "Stamina",
            ["etc/mail_tab_9"] = "Arena tickets",
        });
        // The line break in the name is taken out without a space in its place, which gives
        // \"BigPotion\".
        DataManager.instance.GdItemInfo.Set([new GdItem { id = 5001, name = "Big\nPotion" }]);
        DataManager.instance.GdEquipInfo.Set([new GdEquip { id = 300, equipName = "Sword" }]);

        Assert.Equal(text, ROdozPost_PopUpCell.TextOf(new Row(type, id, 0, count)));
    }
}

public sealed class MailMessageTests : IDisposable
{
    const int Booster = 41001;

    public MailMessageTests() => DataManager.instance.GdItemInfo.Set([new() { id = Booster, name = "Booster" }]);

    public void Dispose() => DataManager.instance.GdItemInfo.Set(null);

    /// <summary>
    /// The mail's type picks the attachment to describe: the first two mails carry the same gold
    /// and item, but type 2 names the gold and type 4 the item. Paid and bonus diamonds are added,
    /// 1,234,000 + 567. Type 8 names stamina if there is any, and arena tickets otherwise.
    /// </summary>
    public static TheoryData<UdMail, string, string?, string> Mails => new()
    {
        { new() { mailType = 2, mailGold = 500, mailItem = $"{Booster}:3" }, "mail_receive_message_gold", "mail_tab_2", "500" },
        { new() { mailType = 4, mailGold = 500, mailItem = $"{Booster}:3" }, "mail_receive_message", null, "3" },
        { new() { mailType = 3, mailDiaBonus = 1_234_000, mailDiaPay = 567 }, "mail_receive_message", "mail_tab_3", "1,234,567" },
        { new() { mailType = 1, mailFriendshipPoint = 20, mailGold = 9 }, "mail_receive_message", "mail_tab_1", "20" },
        { new() { mailType = 8, mailStamina = 5, mailArenaStamina = 2 }, "mail_receive_message", "mail_tab_8", "5" },
        { new() { mailType = 8, mailArenaStamina = 2 }, "mail_receive_message", "mail_tab_9", "2" },
    };

    /// <summary>A name of null stands for the item's own.</summary>
    [Theory]
    [MemberData(nameof(Mails))]
    public void TheDescriptionNamesTheMailsKindOrItsFirstAttachmentWithTheAmountGrouped(
        UdMail mail, string key, string? nameKey, string amount)
    {
        // The item's name is looked up here and not in Mails, because xUnit reads that property
        // without waiting for the constructor that fills the item table.
        var name = nameKey is null ? DataManager.instance.GdItemInfo[Booster].name : Shell.Say(nameKey);
        Assert.Equal(Shell.Say(key, name, amount).Replace("\n", ""), ROdozPost_PostCell.GetMessage(ref mail));
    }

    /// <summary>
    /// Item 99999 has no row, and the known 41001 behind it is not tried. The 100 gold is not
    /// described either, since neither type is the gold one.
    /// </summary>
    [Theory]
    [InlineData(6, "99999:1,41001:2")]
    [InlineData(0, "")]
    public void OnlyTheFirstItemCountsAndAMailWithNothingKnownHasNoDescription(int mailType, string items)
    {
        var mail = new UdMail { mailType = mailType, mailItem = items, mailGold = 100 };
        Assert.Equal("", ROdozPost_PostCell.GetMessage(ref mail));
    }
}
