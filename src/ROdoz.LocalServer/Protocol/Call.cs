namespace ROdoz.LocalServer;

/// <summary>One call inside its transaction: who asks, with what, and when. The rules of the game extend it.</summary>
sealed record Call(World World, Documents Documents, Arguments Args, string sNo)
{
    public DateTime Now { get; } = World.Now;

    public Player Player => Documents.Find<Player>(sNo) ?? throw new Refusal(Codes.BadToken);

    public UdUser User => Player.User;

    public Tables Tables => World.Tables;

    public Random Dice => World.Dice;

    /// <summary>Members that the rules add to the reply, beside those that the handler gives.</summary>
    public Dictionary<string, object> Extras { get; private init; } = [];

    /// <summary>What happens only once the call's changes are stored, such as a push to the chat.</summary>
    public List<Action> Afterwards { get; } = [];

    /// <summary>Adds an entry to a list of the reply.</summary>
    public void ListInReply(string name, object entry) => ((List<object>)(Extras.GetValueOrDefault(name) ?? (Extras[name] = new List<object>()))).Add(entry);

    /// <summary>The same transaction for another player, so that the same rules apply to both.</summary>
    public Call As(string other) => this with { sNo = other, Extras = [] };
}
