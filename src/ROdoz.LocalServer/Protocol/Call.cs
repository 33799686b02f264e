namespace ROdoz.LocalServer;

/// <summary>One call inside its transaction: who asks, with what, and when. The rules of the game extend it.</summary>
sealed record Call(World World, Documents Documents, Arguments Args, string sNo)
{
    public DateTime Now { get; } = World.Now;

    public Player Player => Documents.Find<Player>(sNo) ?? throw new Refusal(Codes.BadToken);

    public UdUser User => Player.User;

    public Tables Tables => World.Tables;

    public Random Dice => World.Dice;

    /// <summary>What happens only once the call's changes are stored, such as a push to the chat.</summary>
    public List<Action> Afterwards { get; } = [];

    /// <summary>The caller's hero whose serial is in a parameter.</summary>
    public UdUnit Hero(string parameter) => Player.Hero(Args.Int(parameter));

    /// <summary>The caller's piece of equipment whose serial is in a parameter.</summary>
    public UdEquip Piece(string parameter) => Player.Piece(Args.Int(parameter));

    /// <summary>The same transaction for another player, so that the same rules apply to both.</summary>
    public Call As(string other) => this with { sNo = other };
}
