/*
 * Builds the stored state of a fresh account in steps that must run in order. Create stores the
 * player with empty parties and the first quest open; GiveHeroes then adds the heroes, names a
 * leader and seats the parties. WeaponForLeader works only after that, since it looks up the
 * leader by serial. Veteran and ReadyMade start from the same steps and overwrite what differs.
 */
using System.Security.Cryptography;

namespace ROdoz.LocalServer;

/// <summary>What a new player starts with, and the gifts that the tutorial's lessons rely on.</summary>
static class Newcomer
{
    public const int TutorialComplete = 19;
    /// <summary>
    /// The highest bit, counted from 0. Veteran sets every flag with (2L &lt;&lt; 32) - 1 =
    /// 8589934591, which is bits 0 to 32.
    /// </summary>
    public const int LastTutorialFlag = 32;
    public const int StartingGold = 10_000;
    public const int EquipmentLessonQuest = 10106;
    public const int PotionLessonDraw = 2;

    public static readonly Reward Booster = new(DropType.ITEM, 41001, 1);
    public static readonly Reward Potions = new(DropType.ITEM, 80001, 5);

    const int StartingDiamonds = 300;

    static readonly int[] StartingHeroes = [1, 2, 3, 4];
    static readonly int[] PartyTypes = [1, 2, 3, 4, 5, UdParties.ArenaAttack, UdParties.ArenaDefence];

    public static Player Create(Call call, bool isGenerated = false)
    {
        var user = new UdUser
        {
            SNo = call.sNo,
            ShortSNo = RandomNumberGenerator.GetItems("ABCDEFGHJKLMNPQRSTUVWXYZ23456789"u8, 8),
            UserDiaBonus = StartingDiamonds,
            UnitInvenId = call.Tables.Inventories.First().Id,
        };
        // Stored before the steps below, because call.Player looks the player up by sNo and
        // refuses with BadToken if none is found.
        var player = call.Documents.Put(call.sNo, new Player { User = user, IsGenerated = isGenerated, LastLogin = call.Now });
        player.Parties.AddRange(PartyTypes.Select(type => new UdParties { Id = call.Documents.NextSerial(), Type = type }));
        player.Parties.ForEach(party => party.Seat([]));
        WorldMap.Open(call, WorldMap.FirstQuest(call.Tables, 1));
        player.Campaign.Last = player.Campaign.Furthest;
        call.RefillMeters();
        return player;
    }

    /// <summary>The first party begins with the leader alone, because filling it is a lesson of the tutorial.</summary>
    public static void GiveHeroes(Call call)
    {
        new Loot(call).Add(StartingHeroes.Select(id => new Reward(DropType.UNIT, id, 1)));
        FormParties(call.Player, call.Player.Heroes);
        // Must follow FormParties, which seats all the heroes in party 1 too.
        call.Player.Party(1).Seat([call.User.UserLeaderUnit]);
    }

    /// <summary>Puts the same heroes in every party, led by the first.</summary>
    public static void FormParties(Player player, IEnumerable<UdUnit> heroes)
    {
        var serials = heroes.Select(hero => hero.UnitSeq).ToList();
        // Needs at least one hero; an empty list throws here.
        player.User.UserLeaderUnit = player.User.UserDelegateUnit = serials[0];
        foreach (var party in player.Parties)
        {
            party.Seat(serials);
            party.LeaderUnitId = serials[0];
        }
    }

    public static Reward WeaponForLeader(Call call)
    {
        var leader = call.Player.Hero(call.User.UserLeaderUnit);
        return new Reward(
            DropType.EQUIP, call.Tables.Equipment.Require(row => EquipRules.Fits(call.Tables, leader, row.Type, row.Grade, 1)).Id, 1);
    }
}
