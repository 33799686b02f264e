/*
 * Checks how MailReward.Of merges the attachments of several mails into one list of rewards.
 */
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using static ROdoz.Game.Screens.MailReward.Type;

namespace ROdoz.Game.Tests.Screens;

public class MailRewardTests
{
    [Fact]
    public void CurrenciesAndItemsAreSummedWhileHeroesStaySingle()
    {
        var rewards = MailReward.Of(
            new UdMail { mailUnit = "7:1", mailGold = 3_000_000_000, mailDiaPay = 5 },
            new UdMail { mailItem = "1001:5", mailDiaBonus = 10 },
            new UdMail { mailItem = "1001:2", mailGold = 1, mailUnit = "7:1" });

        // The gold exceeds the range of an int. Rewards come out by kind, not by mail, and hero 7
        // stays as two entries.
        Assert.Equal([new(Gold, 0, 3_000_000_001), new(Dia, 0, 15), new(Item, 1001, 7), new(Unit, 7, 1), new(Unit, 7, 1)], rewards);
    }
}
