namespace ROdoz.LocalServer;

/// <summary>A player's one conversation with the game server: the nonce that the next call must bring, and the last exchange.</summary>
sealed class Session
{
    public string? NonceHash;
    public string? LastRequest;
    public string LastReply = "";

    /// <summary>A nonce begins with its player's number, because one call names its player by nothing else.</summary>
    public static string OwnerOf(string nonce) => nonce.Split('.')[0];

    public string Renew(string sNo)
    {
        var nonce = $"{sNo}.{Secrets.NewToken()}";
        NonceHash = Secrets.Hash(nonce);
        return nonce;
    }
}
