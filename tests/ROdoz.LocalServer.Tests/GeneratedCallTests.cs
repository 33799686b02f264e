/*
 * Plays 900 random calls for each seed against running servers and checks the stored player after
 * each call. A refused call must leave the player's stored JSON exactly as it was; an accepted one
 * must leave a state that passes AssertSound. Calls whose path matches one of the Claims are sent
 * again with the same parameters and must then be refused. Parameters builds its values from the
 * player as stored before each step, so serials and ids stay plausible as heroes and items come
 * and go.
 */
using CsCheck;

namespace ROdoz.LocalServer.Tests;

public sealed class GeneratedCallTests
{
    /// <summary>
    /// Takes the place of a plausible value: empty, zero, negative, the largest int, a number too
    /// big for 64 bits, no number at all, and lists with separators in odd places.
    /// </summary>
    static readonly string[] Nonsense = ["", "0", "-1", "2147483647", "99999999999999999999", "x", "1,1", "1_1", "1:1", "1_Y_1_1", "null"];

    /// <summary>Parts of the paths of the calls that hand out one particular reward.</summary>
    static readonly string[] Claims = ["/Reward", "/Cleared", "/GainResource", "Summons", "/SellUnit", "/SellEquip"];

    [Fact]
    public void NoSequenceOfCallsBreaksABalanceOrASerialOrGrantsTwiceOrChangesAnythingWhenRefused()
    {
        string[] paths = [.. GameApi.Paths.Order()];
        // The generated integer seeds the dice that choose each path and parameter; two seeds are
        // played, one after the other.
        Gen.Int.Sample(iter: 2, threads: 1, assert: seed =>
        {
            using var servers = new TestServers();
            var (client, bystander, dice) = (servers.Join(PlayerPreset.Rich), servers.Join(PlayerPreset.Plain, "Linden"), new Random(seed));
            // Compared again after the last step. The first serial is also offered as a hero's
            // serial, so calls try to use a hero that the client does not own.
            var strangersHeroes = servers.Stored(bystander).Heroes;
            for (var step = 0; step < 900; step++)
            {
                var (path, before) = (dice.Pick(paths), servers.Backstage.ReadPlayer(client.Id).ToJsonString());
                var parameters = Parameters(servers.Stored(client), strangersHeroes[0].UnitSeq, dice);
                if (client.CodeOf(path, parameters) != Codes.Success)
                {
                    Assert.Equal(before, servers.Backstage.ReadPlayer(client.Id).ToJsonString());
                    continue;
                }

                AssertSound(servers.Stored(client));
                // The parameters must be the very same ones, or the second call could rightly
                // claim something else.
                if (Claims.Any(path.Contains))
                    Assert.True(client.CodeOf(path, parameters) != Codes.Success, $"{path} granted twice.");
            }

            Assert.Equal(strangersHeroes, servers.Stored(bystander).Heroes);
        });
    }

    static void AssertSound(Player player)
    {
        var user = player.User;
        long[] balances =
            [user.UserGold, user.UserDiaBonus, user.UserDiaPay, user.FriendshipPoint, player.Stamina.StaminaPoint, .. player.Items.Values];
        // A sum that wrapped around, as a quantity of 2147483647 could cause, would show here as a
        // negative balance.
        Assert.True(balances.Min() >= 0);

        var heroes = player.Heroes.ConvertAll(hero => hero.UnitSeq);
        // Heroes, equipment and structures draw on one range of serials, so a hero and a sword may
        // not share one either.
        Assert.Distinct<int>(
            [.. heroes, .. player.Equipment.Select(piece => piece.EquipSeq), .. player.Structures.Select(each => each.Serial)]);

        // A UnitSeq of 0 means that nobody wears the piece.
        var worn = player.Equipment.FindAll(piece => piece.UnitSeq != 0);
        int[] named = [user.UserLeaderUnit, user.UserDelegateUnit, .. player.Parties.SelectMany(party => party.Serials()),
            .. worn.Select(piece => piece.UnitSeq)];
        // A hero who is sold or spent must also be gone from the leader, the delegate, the parties
        // and the equipment.
        Assert.Empty(named.Except(heroes));
        Assert.Distinct(worn.Select(piece => (piece.UnitSeq, piece.DummyType)));
    }

    /// <summary>Every parameter that the calls take, each plausible five times in six.</summary>
    static Dictionary<string, string> Parameters(Player player, int strangersHero, Random dice)
    {
        var tables = TestServers.Tables;
        (string Names, IEnumerable<object?> Values)[] kinds =
        [
            ("unitSeq sellUnitSeq spendUnitSeq materialUnitSeq leaderUnitId party",
                [strangersHero, .. player.Heroes.Select(hero => hero.UnitSeq)]),
            ("equipSeq equips", [.. player.Equipment.Select(piece => piece.EquipSeq)]),
            ("structureSeq", [.. player.Structures.Select(structure => structure.Serial)]),
            ("position", [.. tables.Tiles.Keys]),
            ("structureId", Ids(tables.Market)),
            ("itemId", Ids(tables.Items)),
            ("itemStoreId", Ids(tables.Products)),
            ("questId", [.. player.Campaign.Quests.Keys]),
            ("dungeonId", Ids(tables.Dailies)),
            ("bossListId bossDungeonListId", Ids(tables.BossLevels)),
            ("missionId", Ids(tables.Missions)),
            ("uuid battleUuid", [player.Battle?.Uuid, player.Mailbox.FirstOrDefault()?.Uuid]),
            ("friendSNo inviteSNo enemySNo targetSNo", [player.Id, .. Enumerable.Range(0, 40).Select(number => $"npc{number:00}")]),
            ("items", ["", "50001:3", "50011:2", "50001:2147483647_50001:2147483647"]),
            ("clearQuestSubId unitInfo", [""]),
            ("type id partyId itemCount skillType temperType dummyType formationId unitStoreId equipStoreId rewardType groupNo",
                [0, 1, 1, 2, 3]),
            ("monsterKill bossKill score damageScore difficultyType raidId raidListId inviteType statusTutorial", [1, 2, int.MaxValue]),
        ];
        // Each name in a group draws for itself, so unitSeq and materialUnitSeq can differ. A
        // null, such as the uuid of a missing battle, becomes an empty string, and a name listed
        // twice would make ToDictionary throw.
        return kinds
            .SelectMany(kind => kind.Names.Split(' '),
                (kind, name) => (name, dice.Next(6) == 0 ? dice.Pick(Nonsense) : $"{dice.Pick(kind.Values)}"))
            .ToDictionary();

        static IEnumerable<object?> Ids(IEnumerable<Row> rows) => [.. rows.Select(row => row.Id)];
    }
}
