using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests.Screens;

public class AutoPartyTests
{
    static readonly AutoParty.Candidate Paladin = Hero(1, 10, JobType.Paladin, 900, 10);
    static readonly AutoParty.Candidate Warrior = Hero(2, 20, JobType.Warrior, 800, 50);
    static readonly AutoParty.Candidate Mage = Hero(3, 30, JobType.Mage, 999, 90);
    static readonly AutoParty.Candidate Rogue = Hero(4, 40, JobType.Rogue, 100, 80);

    [Fact]
    public void TheToughestStandInFrontAndCastersNever() =>
        Assert.Equal([1, 2, 3, 4], new AutoParty([Rogue, Mage, Warrior, Paladin]).Fill([0, 0, 1, 1]));

    [Fact]
    public void ASlotBeyondTheLengthOfItsListStaysEmpty() =>
        Assert.Equal([3, 2, 0, 0], new AutoParty([Mage, Warrior, Paladin]).Fill([1, 1, 0, 0]));

    [Fact]
    public void AnotherCopyOfAMemberNeverJoins()
    {
        var fiercerPaladin = Paladin with { Seq = 5, Defence = 1, Offence = 999 };
        Assert.Equal([1, 3, 4, 2], new AutoParty([Paladin, fiercerPaladin, Warrior, Mage, Rogue]).Fill([0, 1, 1, 1]));
    }

    static AutoParty.Candidate Hero(long seq, int kind, JobType job, int defence, int offence) =>
        new(seq, kind, (int)job, defence, offence);
}
