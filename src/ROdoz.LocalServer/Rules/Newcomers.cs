using System.Text;

namespace ROdoz.LocalServer;

/// <summary>What a new player has, and the gifts of the tutorial's steps.</summary>
static class Newcomers
{
    public const int PartySize = 4;
    public const int TutorialFinished = 19;
    public const int StartingGold = 20_000;

    const int StartingDiamonds = 300;

    /// <summary>The tutorial's stages have the player fill the first party, so it starts empty.</summary>
    static readonly int[] PartyTypes = [1, 2, 3, 4, 5, 11, 12];

    static readonly int[] StartingHeroes = [1, 2, 3, 4];

    extension(Call call)
    {
        public Player CreatePlayer()
        {
            var player = call.Documents.Put(call.sNo, new Player());
            player.User = new UdUser
            {
                sNo = call.sNo,
                shortSNo = Encoding.ASCII.GetBytes($"R{call.Documents.NextSerial():000000}"),
                userDiaBonus = StartingDiamonds,
            };
            player.Stamina = new() { staminaPoint = call.MaxStamina, arenaPoint = Wallet.MaxArenaPoints, staminaTime = call.Now, arenaTime = call.Now };
            player.Formations = call.Tables["GdFormation"].Where("defaultSet", 1).ToDictionary(row => row.Id, _ => 1);
            player.Parties = [.. PartyTypes.Select(type => new UdParties { id = call.Documents.NextSerial(), type = type, formationId = 1 })];
            player.Parties.ForEach(party => Seat(party, []));
            player.Quests[call.FirstQuest.Id] = new();
            return player;
        }

        /// <summary>The arena's parties get them at once, since a defence party may never be empty.</summary>
        public void GiveStartingHeroes()
        {
            int[] heroes = [.. StartingHeroes.Select(unitId => call.AddHero(call.MakeHero(unitId)).unitSeq)];
            call.User.userLeaderUnit = call.User.userDelegateUnit = heroes[0];
            foreach (var party in call.Player.Parties)
            {
                party.leaderUnitId = heroes[0];
                Seat(party, party.type > 10 ? heroes : []);
            }
        }

        /// <summary>Moves the tutorial on from one status. Tells whether it did; a step that is behind the player changes nothing.</summary>
        public bool AdvanceTutorial(int from)
        {
            Refusal.Unless(call.User.statusTutorial >= from);
            if (call.User.statusTutorial > from)
                return false;

            call.User.statusTutorial++;
            return true;
        }
    }

    /// <summary>Fills a party's slots in order; those left over stay empty.</summary>
    public static void Seat(UdParties party, int[] heroes) => party.members =
        [.. Enumerable.Range(0, PartySize).Select(slot => new UdPartymembers(party.id * 10 + slot, party.id, slot + 1, heroes.ElementAtOrDefault(slot)))];
}
