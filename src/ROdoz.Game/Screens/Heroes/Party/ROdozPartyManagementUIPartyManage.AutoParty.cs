using System.Globalization;

namespace ROdoz.Game.Screens;

/// <summary>Auto party: the toughest heroes on the defensive places, the hardest hitters on the offensive ones.</summary>
partial class ROdozPartyManagementUIPartyManage
{
    const int DefensiveSlot = 0;
    const int OffensiveSlot = 1;
    const string RankingKeyFormat = "{0:00000000}_{1:000}_{2:00}_{3:0000000}";

    List<SortData> _defList = [];
    List<SortData> _offList = [];

    /// <summary>A hero ranked for auto party; <see cref="value"/> orders as text.</summary>
    public readonly record struct SortData(int id, long seq, byte job, string value);

    public void autoParty()
    {
        Sound.Play("Click");
        parentUI.SetModifiedParties(PartyNumber, true);
        EndToUnitChangeEffect();
        _AurtoPartyFormation();
        SelectUnitInParty(0);
        parentUI.heroListView.SortFirstParty();
        Refresh(true);
    }

    /// <summary>The ranking key: score, level, grade and unit id, each zero-padded to its width.</summary>
    public static string RankingKey(int score, int level, int grade, int unitId) =>
        string.Format(CultureInfo.InvariantCulture, RankingKeyFormat, score, level, grade, unitId);

    /// <summary>The best four of each ranking: one per hero kind and class, and no spell caster on a defensive place.</summary>
    public static (List<SortData> defList, List<SortData> offList) PickMembers(IEnumerable<SortData> defensive, IEnumerable<SortData> offensive)
    {
        var defList = Pick(defensive, entry => (JobType)entry.job is JobType.Mage or JobType.Priest);
        var offList = Pick(offensive, _ => false);
        return (defList, offList);
    }

    /// <summary>
    /// The four members for a formation's slot types. A place is filled only while its list held more entries than its index
    /// before the fill began; a member who clashes with a later one in kind or class gives way to the next of its own list.
    /// </summary>
    public static long[] AutoPartyFormation(IReadOnlyList<int> slotTypes, IReadOnlyList<SortData> defList, IReadOnlyList<SortData> offList)
    {
        var party = new SortData?[Global.MAX_PARTY_MEMBER];
        List<SortData> defWork = [.. defList], offWork = [.. offList];
        var (defCount, offCount) = (defWork.Count, offWork.Count);
        for (var i = 0; i < slotTypes.Count && i < party.Length; i++)
        {
            if (slotTypes[i] == DefensiveSlot && i < defCount)
                party[i] = TakeFirst(defWork, offWork);
            else if (slotTypes[i] == OffensiveSlot && i < offCount)
                party[i] = TakeFirst(offWork, defWork);
        }

        for (var i = 0; i < party.Length - 1; i++)
        {
            if (party[i] is not { } member)
                continue;

            for (var j = i + 1; j < party.Length; j++)
            {
                if (party[j] is not { } other || (other.id != member.id && other.job != member.job))
                    continue;

                var own = slotTypes[i] == DefensiveSlot ? defList : offList;
                party[i] = Replacement(own, party, member) ?? member;
                break;
            }
        }

        return [.. party.Select(entry => entry?.seq ?? 0)];
    }

    void _SortingMemebers()
    {
        List<SortData> defensive = [], offensive = [];
        foreach (var hero in DataManager.instance.UdUnitInfo.Values)
        {
            if (Global.gameMode == GameMode.Dimension && Parties.HasFallenInDimension(hero.unitSeq))
                continue;

            var stats = hero.GetStatInfo(true, true);
            var defence = (int)(stats[StatType.HP] + stats[StatType.Armor] + stats[StatType.Resist]);
            var offence = (int)((stats.minDamage + stats.maxDamage) * 0.5 * stats[StatType.AttackSpeed]);
            var job = (byte)hero.gdUnit.classType;
            defensive.Add(new SortData(hero.unitId, hero.unitSeq, job, RankingKey(defence, hero.unitLevel, hero.unitGrade, hero.unitId)));
            offensive.Add(new SortData(hero.unitId, hero.unitSeq, job, RankingKey(offence, hero.unitLevel, hero.unitGrade, hero.unitId)));
        }

        (_defList, _offList) = PickMembers(defensive, offensive);
    }

    void _AurtoPartyFormation()
    {
        if (!Global.playerFormations.TryGetValue(ROdozUserSettings.GetPartyFormation(PartyNumber), out var formation))
            return;

        long[] party = AutoPartyFormation(formation.slotType ?? [], _defList, _offList);
        _RefreshHeroSlots(party);
        _RefreshBreakupBtn(party);
    }

    static List<SortData> Pick(IEnumerable<SortData> ranking, Func<SortData, bool> isBarred)
    {
        List<SortData> picked = [];
        HashSet<int> ids = [], jobs = [];
        foreach (var entry in ranking.OrderByDescending(entry => entry.value, StringComparer.Ordinal))
        {
            if (picked.Count == Global.MAX_PARTY_MEMBER)
                break;
            if (ids.Contains(entry.id) || jobs.Contains(entry.job) || isBarred(entry))
                continue;

            picked.Add(entry);
            ids.Add(entry.id);
            jobs.Add(entry.job);
        }

        return picked;
    }

    static SortData TakeFirst(List<SortData> from, List<SortData> other)
    {
        var entry = from[0];
        from.RemoveAt(0);
        var twin = other.FindIndex(candidate => candidate.seq == entry.seq);
        if (twin >= 0)
            other.RemoveAt(twin);
        return entry;
    }

    // A hero never stands twice in a party, so the replacement is the first of the list who is not in it yet.
    static SortData? Replacement(IReadOnlyList<SortData> own, SortData?[] party, SortData member) =>
        own.Where(entry => entry.seq != member.seq && !party.Any(placed => placed?.seq == entry.seq)).Cast<SortData?>().FirstOrDefault();
}
