/*
 * Checks how parties keep their members and answer questions about them. Spawn places a unit in a
 * party, and the tests then move, remove or defeat units and compare the members on both sides.
 * The rule behind most of them is that a unit is in exactly one party at a time: joining one
 * leaves the other, and leaving without a new one puts the unit into a nameless party of its own.
 */
using ROdoz.Game.Battle;

namespace ROdoz.Game.Tests.Battle;

/// <summary>Sides of a battle: who is a member, where a unit goes when it leaves, and the questions asked of the members.</summary>
public sealed class PartyTests : UnitTest
{
    /// <summary>
    /// Two spellings are known for each side, the one with capitals and the one in lower case. The
    /// match is not case-blind, so "Otherparty" is Unknown, as are empty and null names.
    /// </summary>
    [Theory]
    [InlineData("MyParty", ROdozParty.Type.My)]
    [InlineData("myparty", ROdozParty.Type.My)]
    [InlineData("MYPARTY", ROdozParty.Type.Unknown)]
    [InlineData("OtherParty", ROdozParty.Type.Other)]
    [InlineData("otherparty", ROdozParty.Type.Other)]
    [InlineData("Otherparty", ROdozParty.Type.Unknown)]
    [InlineData("", ROdozParty.Type.Unknown)]
    [InlineData(null, ROdozParty.Type.Unknown)]
    public void ThePartyTypeFollowsItsName(string? name, ROdozParty.Type type) => Assert.Equal(type, new ROdozParty(name).type);

    [Fact]
    public void APartyMadeForATypeIsNamedForIt() =>
        Assert.Equal(
            ["ROdozParty(MyParty)", "ROdozParty(OtherParty)", "ROdozParty()"],
            new[] { ROdozParty.Type.My, ROdozParty.Type.Other, ROdozParty.Type.Unknown }.Select(type => new ROdozParty(type).ToString()));

    [Fact]
    public void AUnitBelongsToOnePartyAndLeavesForOneOfItsOwn()
    {
        var (first, second) = (Spawn(Heroes), Spawn(Heroes));
        // Adding a member again neither lists it twice nor moves it to the end.
        Heroes.AddUnit(first);
        Assert.Equal([first, second], Heroes.members);

        // Joining the monsters takes the unit out of the heroes without a separate RemoveUnit.
        Monsters.AddUnit(first);
        Assert.Equal([second], Heroes.members);
        Assert.Equal([first], Monsters.members);
        Assert.Same(Monsters, first.party);

        // The heroes no longer own this unit, so removing it there must not pull it out of its
        // present party.
        Heroes.RemoveUnit(first);
        Assert.Equal([first], Monsters.members);

        Monsters.RemoveUnit(first);
        Assert.Empty(Monsters.members);
        Assert.Equal((ROdozParty.Type.Unknown, "", 1), (first.party.type, first.party.name, first.party.Count));
        Assert.Same(first, first.party[0]);
        // The indexer gives null outside the range, below 0 as well as past the end, and does not
        // throw.
        Assert.Null(first.party[1]);
        Assert.Null(first.party[-1]);
    }

    [Fact]
    public void RemovingAllLeavesEachFormerMemberAloneInANewParty()
    {
        var units = new[] { Spawn(Monsters), Spawn(Monsters), Spawn(Monsters) };
        Monsters.RemoveAllUnits();
        Assert.Empty(Monsters.members);
        Assert.All(units, unit => Assert.Equal((ROdozParty.Type.Unknown, 1), (unit.party.type, unit.party.Count)));
        // Three distinct parties show that the former members do not share one common leftover
        // party.
        Assert.Equal(3, units.Select(unit => unit.party).Distinct().Count());
    }

    [Fact]
    public void AnEnumerationSeesTheMembersOfItsStart()
    {
        var (first, second) = (Spawn(Heroes), Spawn(Heroes));
        var seen = new List<ROdozUnit>();
        // The loop moves each member away and adds a third hero on its first pass. A live list
        // would skip the second member or reach the new one; the enumeration must do neither, and
        // only the newcomer remains.
        foreach (var member in Heroes)
        {
            seen.Add(member);
            Monsters.AddUnit(member);
            if (seen.Count == 1)
                Spawn(Heroes);
        }

        Assert.Equal([first, second], seen);
        Assert.Single(Heroes.members);
    }

    [Fact]
    public void LivingAndFallenMembersAreToldApart()
    {
        var (fallen, living, other) = (Spawn(Heroes), Spawn(Heroes), Spawn(Heroes));
        fallen.Damage(null, SureHit(5000));
        Pass(0.1f);
        Assert.Equal((living, 2, true), (Heroes.firstAliveMember, Heroes.aliveCount, Heroes.isAlive));
        // The flag true asks for a fallen member, and false for a living one.
        Assert.Same(fallen, Heroes.GetAnyMember(true));
        // One pick could miss the fallen hero by luck. Drawn evenly from three, twenty picks would
        // do so with a chance of (2/3)^20, about 0.0003.
        for (var i = 0; i < 20; i++)
            Assert.Contains(Heroes.GetAnyMember(false), new[] { living, other });

        living.Damage(null, SureHit(5000));
        other.Damage(null, SureHit(5000));
        Pass(0.1f);
        Assert.Equal((null, 0, false), (Heroes.firstAliveMember, Heroes.aliveCount, Heroes.isAlive));
        Assert.Null(Heroes.GetAnyMember(false));
        Assert.Contains(Heroes.GetAnyMember(true), new[] { fallen, living, other });
        // A party without members gives null here as well.
        Assert.Null(Monsters.GetAnyMember(true));
    }

    [Fact]
    public void CountsMatchTheJobAndReachTheLevel()
    {
        Spawn(Heroes, job: JobType.Rogue);
        Spawn(Heroes, job: JobType.Rogue);
        var third = Spawn(Heroes, job: JobType.Priest);
        Assert.Equal((2, 1), (Heroes.GetMemberCount(JobType.Rogue), Heroes.GetMemberCount(JobType.Priest)));

        // The level comes from a spawned unit instead of a fixed number. The three heroes spawn
        // alike, so all of them reach it and none reaches one more.
        var level = third.level;
        Assert.Equal((3, 0), (Heroes.GetMemberCountLevel(level), Heroes.GetMemberCountLevel(level + 1)));
    }
}
