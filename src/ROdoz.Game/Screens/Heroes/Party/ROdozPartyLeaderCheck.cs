/*
 * Finds the party's leader, looks up what that leader's skill asks for, and counts the members
 * that fit. ConditionOf turns a skill id into a test and a minimum, CheckResult applies them, and
 * LeaderSkillCheck shows the result on the dot and label that its caller passes in.
 */
namespace ROdoz.Game.Screens;

/// <summary>Decides whether a party meets the condition of its leader's skill. It holds nothing; each check makes its own.</summary>
public sealed class ROdozPartyLeaderCheck
{
    /// <summary>Shows the answer on a dot and a label.</summary>
    public void LeaderSkillCheck(int partyNumber, long[]? party, Widget point, Label text)
    {
        var isActive = CheckResult(partyNumber, party);
        point.Color = text.Color = isActive ? Color.Green : Color.Red;
        text.Text = isActive ? "ON" : "OFF";
    }

    /// <summary>Tests the given members, by default the stored ones.</summary>
    public bool CheckResult(int partyNumber, long[]? party)
    {
        var data = DataManager.instance;
        // The dimension party's leader is kept in a setting of its own, the others' in their party
        // records.
        var leaderSeq = partyNumber == Parties.Dimension
            ? ROdozUserSettings.DimensionLeaderUnitSeq
            : ROdozUserSettings.GetUdPartiesByType(partyNumber).leaderUnitId;
        // With no hero under the leader's serial there is no skill to read, so the answer is only
        // whether a leader is set: 0 gives false, another serial true.
        if (!data.UdUnitInfo.TryGetValue(leaderSeq, out var leader))
            return leaderSeq != 0;

        // Empty slots hold 0 and are dropped before the lookup, so they never count as members.
        var members = (party ?? ROdozUserSettings.GetParty(partyNumber)).Where(seq => seq != 0).Select(data.GetUdUnit);
        // A skill without a condition gives null, which the pattern rejects, so the result is
        // false. Skill 81 needs three Water heroes: two give 2 >= 3, which is false, and a third
        // makes it true.
        return ConditionOf(leader.GetLeaderSkillId()) is var (counts, needed) && members.Count(counts) >= needed;
    }

    /// <summary>The dot and the label that <see cref="LeaderSkillCheck"/> fills.</summary>
    public static Node Layout(out Widget point, out Label text) => Row(4,
        Image("Sprite_OnOff", "kit_circle", 12, 12).As(out point),
        Kit.Number("Label_OnOff", Theme.SmallSize).Width(40).Align(Pivot.Left).As(out text));

    /// <summary>
    /// Pairs a test on one hero with the fewest members that must pass it. The first group accepts
    /// any hero, so one filled slot is enough; a level above 39 starts at 40, and a grade above 4
    /// at 5.
    /// </summary>
    static (Func<UdUnit, bool> Counts, int Needed)? ConditionOf(int skillId) => skillId switch
    {
        1 or 13 or 25 or 37 or 49 or 89 or 101 or 105 or 113 or 149 or 153 or 157 or 161 => (_ => true, 1),
        73 or 165 => (Is(JobType.Warrior), 2),
        45 => (Is(JobType.Paladin), 2),
        5 or 109 or 167 => (Is(JobType.Berserker), 2),
        137 or 168 => (Is(JobType.Rogue), 2),
        69 => (hero => Is(JobType.Rogue)(hero) && hero.unitLevel > 39, 2),
        9 or 93 or 121 or 129 or 169 => (Is(JobType.Mage), 2),
        170 => (Is(JobType.Priest), 2),
        17 or 33 => (Is(ElementType.Fire), 2),
        29 => (Is(ElementType.Water), 2),
        81 or 117 => (Is(ElementType.Water), 3),
        57 or 85 => (Is(ElementType.Earth), 3),
        21 => (Is(ElementType.Light), 2),
        133 => (Is(ElementType.Light), 3),
        41 => (Is(ElementType.Dark), 2),
        65 or 125 => (Is(ElementType.Dark), 3),
        61 => (hero => hero.unitGrade > 4, 3),
        77 => (Is(GenderType.Female), 3),
        97 => (Is(GenderType.Male), 3),
        _ => null,
    };

    static Func<UdUnit, bool> Is(JobType job) => hero => hero.gdUnit.classType == (byte)job;

    static Func<UdUnit, bool> Is(ElementType element) => hero => hero.gdUnit.elementType == (byte)element;

    static Func<UdUnit, bool> Is(GenderType gender) => hero => hero.gdUnit.gender == (byte)gender;
}
