/*
 * Lists, counts and hands out mails, and turns mailed summons into heroes or equipment. The
 * handlers reach the box through Mailbox, which first deletes what has expired, so an expired mail
 * is neither shown nor taken. Obstacle keeps summons out of the ordinary taking of mail, since
 * they have their own calls, which go through RemoveSummons. What is gained collects in a Loot,
 * and its ToReply makes the reply.
 */
namespace ROdoz.LocalServer;

/// <summary>The mailbox, and the summons that are used from it.</summary>
static class MailCalls
{
    [Api("Mail/ListMail")]
    static object List(Call call) => new { UdMail = Mailbox(call).Select(mail => PostOffice.ToRecord(call.Tables, mail)) };

    [Api("Mail/CountMail")]
    static object Count(Call call) => new { count = Mailbox(call).Count };

    [Api("Mail/RewardMail")]
    static object Take(Call call)
    {
        var mail = Remove(call, Codes.MailGone);
        if (Obstacle(call, mail) is { } code)
            throw new Refusal(code);

        return new Loot(call).Add(mail.Reward).ToReply();
    }

    /// <summary>Heroes and summons are left, because this reply has no room for the collection book.</summary>
    [Api("Mail/TotalRewardMail"), Api("Mail/TotalRewardMailTab")]
    static object TakeAll(Call call)
    {
        // The text "total" becomes null, which the filter below treats as every type; other values
        // are read as the number of one type.
        int? type = call.Args.Text("rewardType") == "total" ? null : call.Args.Int("rewardType");
        var (loot, taken, failures) = (new Loot(call), new List<object>(), new List<string>());
        // FindAll returns a new list, so removing mails from the box inside the loop does not
        // disturb the enumeration.
        foreach (var mail in Mailbox(call).FindAll(each => type is null || PostOffice.TypeOf(call.Tables, each) == type))
        {
            // A refused mail stays in the box and adds its code to the failures. With five
            // matching mails and two refused, the reply counts 3 successes, 2 failures and two
            // codes.
            if ((mail.Reward.Type == DropType.UNIT ? Codes.NotAllowed : Obstacle(call, mail)) is { } code)
            {
                failures.Add(code);
                continue;
            }

            call.Player.Mailbox.Remove(mail);
            loot.Add(mail.Reward);
            taken.Add(PostOffice.ToRecord(call.Tables, mail));
        }

        var outcome = new { TotalRewardList = taken, SuccessCount = taken.Count, FailedCount = failures.Count, FailedCodelist = failures };
        return Wire.Merge(loot.ToReply(), outcome);
    }

    [Api("Mail/UseItemSummons")]
    static object SummonHeroes(Call call)
    {
        var (summons, count) = RemoveSummons(call, forEquipment: false);
        var loot = new Loot(call);
        for (var i = 0; i < count; i++)
            loot.Add(HeroRules.Draw(call, summons.Value));

        LiveNotices.Announce(call, loot);
        return loot.ToReply();
    }

    [Api("Mail/UseEquipSummons")]
    static object SummonEquipment(Call call)
    {
        var (summons, count) = RemoveSummons(call, forEquipment: true);
        // The whole batch must fit before anything is drawn: with room for 9 and a count of 10,
        // the call is refused.
        Refusal.Unless(EquipRules.Room(call) >= count, Codes.EquipmentFull);
        var loot = new Loot(call);
        for (var i = 0; i < count; i++)
            loot.Add(new Reward(DropType.EQUIP, call.Dice.Draw(call.Tables.EquipGroups, summons.Value), 1));

        LiveNotices.Announce(call, loot);
        return loot.ToReply();
    }

    static List<Mail> Mailbox(Call call)
    {
        // A mail that expires exactly now is already gone. The player's own list is returned, not
        // a copy, so callers that remove from it change the mailbox.
        call.Player.Mailbox.RemoveAll(mail => mail.Expires <= call.Now);
        return call.Player.Mailbox;
    }

    static Mail Remove(Call call, string refusal)
    {
        var mail = Mailbox(call).Find(each => each.Uuid == call.Args.Text("uuid")) ?? throw new Refusal(refusal);
        call.Player.Mailbox.Remove(mail);
        return mail;
    }

    static (ItemRow Summons, int Count) RemoveSummons(Call call, bool forEquipment)
    {
        var reward = Remove(call, Codes.SummonsGone).Reward;
        var summons = PostOffice.Summons(call.Tables, reward);
        // A reward that is no summons leaves null here, which equals neither true nor false, so
        // this one test refuses it along with summons of the wrong kind.
        Refusal.Unless(summons?.IsEquipSummons == forEquipment);
        // SecondValue is the number of draws per summons, with at least one: 3 summons of value 10
        // give 30 draws, and 3 of value 0 give 3.
        return (summons, reward.Count * Math.Max(summons.SecondValue, 1));
    }

    /// <summary>The code of what keeps a mail from being taken, if anything does.</summary>
    static string? Obstacle(Call call, Mail mail) =>
        PostOffice.Summons(call.Tables, mail.Reward) is not null ? Codes.NotAllowed
        : mail.Reward.Type == DropType.EQUIP && EquipRules.Room(call) < mail.Reward.Count ? Codes.EquipmentFull
        : null;
}
