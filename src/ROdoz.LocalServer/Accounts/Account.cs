namespace ROdoz.LocalServer;

/// <summary>Someone who can sign in. The user id is also the player's number. Tokens are stored as hashes only.</summary>
sealed class Account
{
    /// <summary>How many devices may hold a token of one kind at a time.</summary>
    const int MaxTokens = 8;

    public string UserId = "";
    public string DisplayName = "";
    public string PhotoUrl = "";
    public List<Identity> Identities = [];
    public List<string> RefreshTokens = [];
    public List<string> IdTokens = [];

    public static Account Create(Documents documents)
    {
        var userId = Secrets.NewToken(20);
        return documents.Put(userId, new Account { UserId = userId });
    }

    public static bool Owns(Documents documents, string? userId, string? idToken) =>
        documents.Find<Account>(userId)?.IdTokens.Contains(Secrets.Hash(idToken ?? "")) == true;

    public static Account? OfRefreshToken(Documents documents, string token) =>
        documents.Find<Account>(UserIdOf(token)) is { } account && account.RefreshTokens.Contains(Secrets.Hash(token)) ? account : null;

    /// <summary>Whose a token is: it begins with the user id.</summary>
    public static string UserIdOf(string token) => token.Split('.')[0];

    public string IssueIdToken() => Issue(IdTokens);

    /// <summary>What a client keeps of a sign-in, with a new token to come back with, and the key of a provider's account joined.</summary>
    public object BeginSession(string? secret = null) => Describe(Issue(RefreshTokens), secret);

    public object Describe(string refreshToken, string? secret = null) => new
    {
        userId = UserId,
        providerId = Identities.LastOrDefault()?.Provider ?? "guest",
        isAnonymous = Identities.Count == 0,
        providers = Identities.ConvertAll(identity => identity.Provider),
        displayName = DisplayName,
        photoUrl = PhotoUrl,
        email = Identities.Find(identity => identity.Provider == AccountServer.EmailProvider)?.Subject,
        refreshToken,
        secret,
    };

    string Issue(List<string> hashes)
    {
        var token = $"{UserId}.{Secrets.NewToken()}";
        hashes.Add(Secrets.Hash(token));
        if (hashes.Count > MaxTokens)
            hashes.RemoveAt(0);
        return token;
    }
}

/// <summary>
/// A provider's account with the hash of the key issued when it was first used, or an e-mail address with its password's salted
/// hash, and the user that it leads to.
/// </summary>
sealed record Identity(
    string Provider, string Subject, string UserId, string Salt = "", string PasswordHash = "", string SecretHash = "")
{
    public static string KeyOf(string provider, string subject) => $"{provider}:{subject.ToLowerInvariant()}";
}
