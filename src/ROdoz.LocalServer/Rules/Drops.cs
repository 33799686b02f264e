namespace ROdoz.LocalServer;

/// <summary>Rolling the drop sets. An entry's set type is 0 or 1 for always, and from 2 on its chance in per cent.</summary>
static class Drops
{
    extension(Call call)
    {
        /// <summary>Every entry of a set whose chance comes up; nothing for set 0.</summary>
        public List<Reward> RollDrops(int dropSetId) =>
            [.. EntriesOf(call, dropSetId).Where(entry => entry["setType"] <= 1 || call.Dice.Percent(entry["setType"])).Select(entry => Roll(call, entry))];

        /// <summary>One entry of a set, each as likely as the next; null for an empty set.</summary>
        public Reward? RollOneDrop(int dropSetId) => EntriesOf(call, dropSetId) is [_, ..] entries ? Roll(call, call.Dice.Pick(entries)) : null;
    }

    static List<Row> EntriesOf(Call call, int dropSetId) => dropSetId == 0 ? [] : [.. call.Tables["GdDropSet"].Where("dropSetId", dropSetId)];

    static Reward Roll(Call call, Row entry) =>
        new((DropType)entry["dropType"], entry["dropId"], call.Dice.Between(entry["countMin"], entry["countMax"]));
}
