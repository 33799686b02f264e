namespace ROdoz.LocalServer;

/// <summary>The states in which a player can be made without playing.</summary>
public enum PlayerPreset
{
    /// <summary>Has just finished the tutorial.</summary>
    Plain,

    /// <summary>Of high rank, with many heroes and much of everything.</summary>
    Rich,
}

/// <summary>What tests may do behind the protocol's back. It is reachable from the servers' own process only.</summary>
public sealed class Backstage
{
    readonly World _world;
    readonly ContentDelivery _content;

    internal Backstage(World world, ContentDelivery content) => (_world, _content) = (world, content);

    public void MakePlayer(string userId, PlayerPreset preset) => _world.Store.Transact(documents =>
    {
        var call = new Call(_world, documents, Arguments.Parse("{}")!, userId);
        var player = call.CreatePlayer();
        call.GiveStartingHeroes();
        Newcomers.Seat(player.Parties[0], [.. player.Heroes.Select(hero => hero.unitSeq)]);
        (player.User.nickname, player.User.userGold) = ("Rowan", Newcomers.StartingGold);
        (player.User.statusTutorial, player.User.statusTutorial2) = (Newcomers.TutorialFinished, long.MaxValue);
        if (preset == PlayerPreset.Rich)
        {
            (player.User.userRank, player.User.userGold, player.User.userDiaBonus) = (30, 5_000_000, 50_000);
            foreach (var hero in call.Tables["GdUnit"].Rows.Where(row => row.Id is > 4 and < 100))
                call.AddHero(call.MakeHero(hero.Id, level: 20));
        }

        return player;
    });

    /// <summary>Makes the next download of a bundle fail.</summary>
    public void FailDownloadOnce(string bundle) => _content.FailingOnce[bundle] = true;
}
