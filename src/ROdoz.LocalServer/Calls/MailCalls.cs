namespace ROdoz.LocalServer;

partial class Player
{
    /// <summary>The day of the attendance board that was stamped last, and when.</summary>
    public int AttendanceId;
    public DateTime AttendanceDate;
}

/// <summary>The mailbox, and the attendance board that fills it.</summary>
static class MailCalls
{
    const string MailIsGone = "1012";
    const string NoRoomForEquipment = "1031";
    const string NoRoomForHeroes = "1030";
    const string SummonsIsGone = "1127";
    const int HeroSummonsType = 10;

    [Api("Mail/CountMail")]
    static object CountMail(Call call) => new { count = Mailbox(call).Count };

    [Api("Mail/ListMail")]
    static object ListMail(Call call) => new { UdMail = Mailbox(call) };

    [Api("Mail/RewardMail")]
    static void RewardMail(Call call)
    {
        var (loot, mail) = (new Loot(call), Named(call, MailIsGone));
        if (Take(call, mail, loot) is { } refusal)
            throw new Refusal(refusal);
        loot.Report();
    }

    [Api("Mail/TotalRewardMail")]
    static object TotalRewardMail(Call call) => TakeAll(call, mail => mail.mailType != Post.SingleType);

    [Api("Mail/TotalRewardMailTab")]
    static object TotalRewardMailTab(Call call) => TakeAll(call, mail => mail.mailType != Post.SingleType && mail.mailType == call.Args.Int("rewardType"));

    [Api("Mail/UseItemSummons"), Api("Mail/UseEquipSummons")]
    static object UseSummons(Call call)
    {
        var mail = Named(call, SummonsIsGone);
        var ticket = Post.RewardOf(mail);
        var item = call.Tables["GdItem"].Find(ticket.Id);
        Refusal.Unless(ticket.Type == DropType.ITEM && item is not null && Post.IsSummons(item));

        var (type, table, kind) = item["itemType"] == HeroSummonsType ? (DropType.UNIT, "GdUnitGroup", "unit") : (DropType.EQUIP, "GdEquipGroup", "equip");
        var (loot, draws) = (new Loot(call), ticket.Count * Math.Max(item["personalValue02"], 1));
        Refusal.Unless(loot.Fits(new(type, 0, draws)), NoRoomFor(type));
        for (var drawn = 0; drawn < draws; drawn++)
            loot.Add(new Reward(type, call.Dice.Draw(call.Tables[table].Where("groupId", item["personalValue01"]), $"{kind}Prob")[$"{kind}Id"], 1));

        call.Player.Mail.Remove(mail);
        return new { UdUnit = loot.Heroes, UdEquip = loot.Pieces };
    }

    [Api("User/ContentAttention")]
    static object ContentAttention(Call call) => new { UdAttention = Attendance(call) };

    [Api("User/CheckAttention")]
    static object CheckAttention(Call call)
    {
        var (player, days) = (call.Player, call.Tables["GdAttention"]);
        var isNewDay = player.AttendanceDate.Date != call.Now.Date;
        if (isNewDay)
        {
            // The column holds the number of a currency, or else an item's id.
            var day = days.Find(days.Find(player.AttendanceId)?["nextId"] ?? 0) ?? days.Rows.First();
            var gift = day["itemType"] <= (int)DropType.TOWN ? new((DropType)day["itemType"], 0, day["count"]) : Reward.Item(day["itemType"], day["count"]);
            (player.AttendanceId, player.AttendanceDate) = (day.Id, call.Now);
            call.SendMail("mail_attendance", gift);
        }

        return new { isAttention = isNewDay ? "Y" : "N", UdAttention = Attendance(call) };
    }

    static object Attendance(Call call) =>
        new { call.sNo, attentionId = call.Player.AttendanceId, attentionDate = call.Player.AttendanceDate.DayKey, createDate = call.Player.AttendanceDate };

    static List<UdMail> Mailbox(Call call)
    {
        call.Player.Mail.RemoveAll(mail => mail.mailExpireDate <= call.Now);
        return call.Player.Mail;
    }

    static UdMail Named(Call call, string goneCode) => Mailbox(call).Find(mail => mail.uuid == call.Args.Text("uuid")) ?? throw new Refusal(goneCode);

    static string NoRoomFor(DropType type) => type == DropType.EQUIP ? NoRoomForEquipment : NoRoomForHeroes;

    /// <summary>Gives why the mail must stay, or null when it was taken.</summary>
    static string? Take(Call call, UdMail mail, Loot loot)
    {
        var reward = Post.RewardOf(mail);
        if (!loot.Fits(reward))
            return NoRoomFor(reward.Type);

        call.Player.Mail.Remove(mail);
        loot.Add(reward);
        return null;
    }

    static object TakeAll(Call call, Predicate<UdMail> chosen)
    {
        var loot = new Loot(call);
        var outcomes = Mailbox(call).FindAll(chosen).ConvertAll(mail => (Mail: mail, Refusal: Take(call, mail, loot)));
        var taken = outcomes.Where(outcome => outcome.Refusal is null).Select(outcome => outcome.Mail).ToList();
        var refusals = outcomes.Select(outcome => outcome.Refusal).OfType<string>().ToList();
        loot.Report();
        return new { SuccessCount = taken.Count, FailedCount = refusals.Count, FailedCodelist = refusals, TotalRewardList = taken };
    }
}
