namespace ROdoz.Game.Screens;

/// <summary>
/// Fills a formation with the strongest heroes: the toughest in front, the hardest hitters behind, of different classes if it can.
/// </summary>
public sealed class AutoParty(IReadOnlyList<AutoParty.Candidate> heroes)
{
    const int Defensive = 0;
    const int Offensive = 1;

    readonly Candidate[] _defList = Best(heroes.Where(hero => !HeroLooks.CastsSpells(hero.Job)), hero => hero.Defence);
    readonly Candidate[] _offList = Best(heroes, hero => hero.Offence);

    /// <summary>The hero of each slot, or 0. A slot is filled only from a list that is longer than the slot's index.</summary>
    public long[] Fill(IEnumerable<int> slotTypes)
    {
        var party = new Candidate?[Global.MAX_PARTY_MEMBER];
        foreach (var (index, type) in slotTypes.Take(party.Length).Index())
        {
            var ranking = type switch { Defensive => _defList, Offensive => _offList, _ => [] };
            if (index < ranking.Length)
            {
                party[index] = ranking.FirstOrDefault(hero => !party.Any(hero.ClashesWith))
                    ?? ranking.FirstOrDefault(hero => party.All(member => member?.Id != hero.Id));
            }
        }

        return [.. party.Select(hero => hero?.Seq ?? 0)];
    }

    static Candidate[] Best(IEnumerable<Candidate> heroes, Func<Candidate, int> score)
    {
        List<Candidate> picked = [];
        foreach (var hero in heroes.OrderByDescending(hero => (score(hero), hero.Level, hero.Grade, hero.Id)))
        {
            if (!picked.Any(hero.ClashesWith))
                picked.Add(hero);
        }

        return [.. picked.Take(Global.MAX_PARTY_MEMBER)];
    }

    /// <summary>A hero with its two scores.</summary>
    public sealed record Candidate(long Seq, int Id, int Job, int Defence, int Offence, int Level = 1, int Grade = 1)
    {
        public static Candidate Of(UdUnit hero)
        {
            var stats = hero.GetStatInfo();
            var defence = stats[StatType.HP] + stats[StatType.Armor] + stats[StatType.Resist];
            var offence = (stats.minDamage + stats.maxDamage) * 0.5 * stats[StatType.AttackSpeed];
            return new Candidate(
                hero.unitSeq, hero.unitId, hero.gdUnit.classType, (int)defence, (int)offence, hero.unitLevel, hero.unitGrade);
        }

        public bool ClashesWith(Candidate? other) => other?.Id == Id || other?.Job == Job;
    }
}
