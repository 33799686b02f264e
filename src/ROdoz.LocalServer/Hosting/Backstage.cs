namespace ROdoz.LocalServer;

/// <summary>The states in which a player can be made without playing.</summary>
public enum PlayerPreset
{
    /// <summary>Has made the first draw, and enters the town for the first time.</summary>
    Arrived,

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

    /// <summary>How many players a transaction of <see cref="MakePlayers"/> makes.</summary>
    const int PlayersPerTransaction = 1_000;

    /// <summary>Makes an account a returning player. Call it after the sign-in and before the login.</summary>
    public void MakePlayer(string userId, PlayerPreset preset, string nickname = "Rowan") =>
        MakePlayers([(userId, nickname)], preset);

    /// <summary>Makes many players without accounts, such as a crowd to measure the servers in, a thousand to a transaction.</summary>
    public void MakePlayers(IEnumerable<(string UserId, string Nickname)> players, PlayerPreset preset)
    {
        Action<Call, string> make = preset switch
        {
            PlayerPreset.Arrived => ReadyMade.Arrived,
            PlayerPreset.Rich => ReadyMade.Rich,
            _ => ReadyMade.Plain,
        };
        foreach (var batch in players.Chunk(PlayersPerTransaction))
        {
            _world.Store.Transact(documents =>
            {
                foreach (var (userId, nickname) in batch)
                    make(new Call(_world, documents, new Arguments([]), userId), nickname);
                return batch.Length;
            });
        }
    }

    /// <summary>Everything stored of a player, in camel case: "user", "heroes", "items", "equipment", "mailbox" and so on.</summary>
    public JsonNode ReadPlayer(string userId) =>
        _world.Store.Transact(documents => Wire.Merge(documents.Find<Player>(userId) ?? throw new ArgumentException("No such player.")));

    /// <summary>Edits a player in the form that <see cref="ReadPlayer"/> gives.</summary>
    public void ChangePlayer(string userId, Action<JsonNode> change)
    {
        var stored = ReadPlayer(userId);
        change(stored);
        _world.Store.Transact(documents => documents.Put(userId, stored.Deserialize<Player>(Wire.Json)!));
    }

    public void SkipTime(TimeSpan span) => _world.Skipped += span;

    /// <summary>Makes the next download of a bundle fail.</summary>
    public void FailDownloadOnce(string bundle) => _content.FailingOnce[bundle] = true;

    /// <summary>Shows every request to a path of the game API to an interceptor, on the server's thread.</summary>
    public void Intercept(string path, Interceptor interceptor) => _world.Interceptors["/" + path] = interceptor;

    /// <summary>Refuses the next request to a path of the game API.</summary>
    public void RefuseOnce(string path, string code) => Intercept(path, argument =>
    {
        _world.Interceptors.TryRemove("/" + path, out _);
        return code;
    });

    /// <summary>Cuts a player's chat connection without a word.</summary>
    public void DropChat(string userId) => _world.Chat.Drop(userId);

    /// <summary>Has the chat tell a player to go, as its operators may.</summary>
    public void KickOutOfChat(string userId) => _world.Chat.KickOut(userId);

    /// <summary>Pushes a message to a player's chat connection, as the game server does when something happens.</summary>
    public void TellChat(string userId, Tolvane.ReturnMessage message) => _world.Chat.Tell([userId], message);
}
