namespace ROdoz.Game.Screens;

partial class ROdozUIRaid
{
    const double SecondsPerDay = 86400;

    /// <summary>A countdown that the check sets: from when, to when, and the caption before it.</summary>
    public readonly record struct SlotCountdown(double Start, double End, string Caption);

    /// <summary>Whether a raid's slot is open at a time, and the countdown that follows from it; all in seconds of the server clock.</summary>
    public static (bool Open, SlotCountdown? Countdown) CheckSlots(IReadOnlyList<(double Start, double End)> slots, double now)
    {
        if (slots.Count == 0)
            return (false, null);

        for (var j = 0; j < slots.Count; j++)
        {
            var (start, end) = slots[j];
            if (start <= now && now <= end)
                return (true, new SlotCountdown(start, end, "raid_close_time"));

            if (now <= end)
                continue;

            var next = j + 1 < slots.Count ? slots[j + 1].Start : slots[0].Start + SecondsPerDay;
            if (now < next)
                return (false, new SlotCountdown(end, next, "raid_open_time"));
        }

        return now < slots[0].Start ? (false, new SlotCountdown(now, slots[0].Start, "raid_open_time")) : (false, null);
    }

    /// <summary>Whether the asked raid's slot is open now; sets the caption and the countdown to its next change.</summary>
    public bool CheckAllowedDungeon(int currentRaidId, int id)
    {
        if (id <= 0 || currentRaidId <= 0 || Data.GdRaidDungeonInfo.Find(id) is not { id: not 0 } raid)
            return false;

        var rank = GdDungeonLimitedRank.GetData(GdDungeonLimitedRank.DungeonType.Raid).limitedRank;
        open = false;
        var (isOpen, countdown) = CheckSlots(SlotsOf(raid), ROdozUserPointManager.currentDate);
        open = isOpen;
        if (countdown is not { } shown)
            return isOpen;

        labelRemainTime.Text = Shell.Say(shown.Caption);
        remainTimer.Set(ROdozUserTimer.TimerType.CustomDungeon, true, shown.Start, shown.End, null, rank,
            () => CheckAllowedDungeon(currentRaidId, id));
        return isOpen;
    }

    // The served table gives every slot its full date and time.
    internal static List<(double Start, double End)> SlotsOf(GdRaidDungeon raid)
    {
        (DateTime Start, DateTime End)[] all =
            [(raid.startTime01, raid.endTime01), (raid.startTime02, raid.endTime02), (raid.startTime03, raid.endTime03)];
        return
        [
            .. all.Where(slot => slot.Start < slot.End)
                .Select(slot => ((double)ROdozUserPointManager.GetTimestamp(slot.Start), (double)ROdozUserPointManager.GetTimestamp(slot.End))),
        ];
    }
}
