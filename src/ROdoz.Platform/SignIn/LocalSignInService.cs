using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace ROdoz.Platform;

/// <summary>
/// The client of the local account server. The current user's session, and the keys of the providers' accounts that were used
/// here, lie in the data folder, for its owner alone.
/// </summary>
public sealed partial class LocalSignInService(Uri server, string appName = "account") : ISignInService
{
    readonly HttpClient _http =
        new(new SocketsHttpHandler { UseProxy = !server.IsLoopback }) { BaseAddress = server, Timeout = TimeSpan.FromSeconds(15) };

    /// <summary>Where the kept sign-in was set aside when neither of its files could be read; none when nothing was damaged.</summary>
    public string? DamagedSessionSetAside { get; } = SetAsideIfDamaged(appName);

    volatile Session? _session = Restore(appName);

    /// <summary>The key of each provider's account by provider and subject; the server asks for it at every sign-in.</summary>
    readonly Dictionary<string, string> _keys = KeyFilesOf(appName)
        .Select(file => Json.ReadOrDefault<Dictionary<string, string>>(DataFolder.ReadText(file)))
        .FirstOrDefault(keys => keys is not null) ?? [];

    public event Action<ISignInService>? StateChanged;

    public event Action<ISignInService>? TokenChanged;

    public string AppName => appName;

    public Account? CurrentUser => _session is { } session
        ? new(session.userId, session.providerId, session.isAnonymous, session.providers ?? [])
        {
            DisplayName = session.displayName,
            Email = session.email,
            PhotoUrl = session.photoUrl,
        }
        : null;

    string RefreshToken => _session?.refreshToken ?? throw new SignInException("Nobody is signed in.");

    public Task SignInAsGuest() => Begin("guest", new { });

    public Task SignIn(Credential credential) =>
        Begin("signin", new { provider = credential.Provider, subject = credential.Subject, secret = KeyOf(credential) }, credential);

    public Task SignIn(string email, string password) => Begin("password", new { email, password });

    public Task SignUp(string email, string password, string displayName) => Begin("signup", new { email, password, displayName });

    public Task Link(Credential credential) => Continue("link", credential);

    public Task Reauthenticate(Credential credential) => Continue("reauthenticate", credential);

    public async Task<string> RefreshIdToken()
    {
        var reply = await Post<Reply>("token", new { refreshToken = RefreshToken });
        foreach (var key in reply.keys ?? [])
            Remember(new Credential(key.provider, key.subject), key.secret);

        // A reply damaged on the way may still read as a record; without its token it is a failed renewal, not an empty token.
        return string.IsNullOrEmpty(reply.idToken) ? throw new SignInException("The account server's reply holds no token.") : reply.idToken;
    }

    public Task UpdateProfile(string displayName, string? photoUrl) => Refresh("profile", displayName, photoUrl);

    public Task Reload() => Refresh("reload");

    public async Task<string[]> ProvidersOf(string email) => await Post<string[]>("providers", new { email });

    public Task SendPasswordReset(string email) => Task.FromException(new SignInException("The local account server sends no mail."));

    public async Task DeleteCurrentUser()
    {
        await Post<Reply>("delete", new { refreshToken = RefreshToken });
        SignOut();
    }

    public void SignOut()
    {
        _session = null;
        foreach (var file in SessionFilesOf(appName))
            DataFolder.Delete(file);
        StateChanged?.Invoke(this);
    }

    /// <summary>The last launch's session from the first of its files that reads as one.</summary>
    static Session? Restore(string appName) => SessionFilesOf(appName)
        .Select(file => Json.ReadOrDefault<Session>(DataFolder.ReadText(file)))
        .FirstOrDefault(session => session is { userId: not null, refreshToken: not null });

    /// <summary>
    /// When the session's files are there but neither reads as one, copies them aside before a new sign-in overwrites them, since
    /// a guest has no other way back to its progress; gives the copy of the first.
    /// </summary>
    static string? SetAsideIfDamaged(string appName)
    {
        var kept = SessionFilesOf(appName).Where(DataFolder.Exists).ToArray();
        if (kept.Length == 0 || Restore(appName) is not null)
            return null;

        // A launch that finds the same damage again keeps it under the name it was given before.
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"UserData/{appName}.damaged.{number}").First(name =>
            kept.All(file => DataFolder.ReadBytes(AsideOf(file, name)) is not { } earlier || earlier.SequenceEqual(DataFolder.ReadBytes(file)!)));
        foreach (var file in kept)
            DataFolder.WriteBytes(AsideOf(file, aside), DataFolder.ReadBytes(file)!, secret: true);
        return AsideOf(kept[0], aside);

        static string AsideOf(string file, string name) =>
            file.EndsWith(".spare.json", StringComparison.Ordinal) ? $"{name}.spare.json" : $"{name}.json";
    }

    /// <summary>The session is a guest's only key to its progress, so it is kept twice.</summary>
    static string[] SessionFilesOf(string appName) => [$"UserData/{appName}.json", $"UserData/{appName}.spare.json"];

    static string[] KeyFilesOf(string appName) => [$"UserData/{appName}.keys.json", $"UserData/{appName}.keys.spare.json"];

    /// <summary>Where the session of an account that another sign-in replaced is kept; the name holds only letters and digits.</summary>
    static string SetAsideFileOf(string appName, string userId)
    {
        var name = userId.All(char.IsAsciiLetterOrDigit)
            ? userId
            : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(userId)));
        return $"UserData/{appName}.{name}.json";
    }

    static string KeyNameOf(Credential credential) => $"{credential.Provider}:{credential.Subject.ToLowerInvariant()}";

    string? KeyOf(Credential credential)
    {
        lock (_keys)
            return _keys.GetValueOrDefault(KeyNameOf(credential));
    }

    void Remember(Credential credential, string? secret)
    {
        if (secret is null)
            return;

        lock (_keys)
        {
            _keys[KeyNameOf(credential)] = secret;
            foreach (var file in KeyFilesOf(appName))
                DataFolder.WriteText(file, Json.Write(_keys), secret: true);
        }
    }

    async Task Refresh(string operation, string? displayName = null, string? photoUrl = null) =>
        Keep(await Post<Session>(operation, new { refreshToken = RefreshToken, displayName, photoUrl }));

    async Task Continue(string operation, Credential credential) => await Begin(
        operation,
        new { refreshToken = RefreshToken, provider = credential.Provider, subject = credential.Subject, secret = KeyOf(credential) },
        credential);

    async Task Begin(string operation, object request, Credential? credential = null)
    {
        var session = await Post<Session>(operation, request);
        if (credential is not null)
            Remember(credential, session.secret);
        Keep(session with { secret = null });
        TokenChanged?.Invoke(this);
    }

    /// <summary>Another account's session may be the only way back to it, so a new one sets it aside rather than overwrite it.</summary>
    void Keep(Session session)
    {
        if (_session is { } replaced && replaced.userId != session.userId)
            DataFolder.WriteText(SetAsideFileOf(appName, replaced.userId), Json.Write(replaced), secret: true);
        foreach (var file in SessionFilesOf(appName))
            DataFolder.WriteText(file, Json.Write(session), secret: true);
        _session = session;
        StateChanged?.Invoke(this);
    }

    async Task<T> Post<T>(string operation, object request)
    {
        using var body = new StringContent(Json.Write(request), Encoding.UTF8, "application/json");
        using var reply = await _http.PostAsync($"/accounts/{operation}", body);
        var text = await reply.Content.ReadAsStringAsync();
        if (reply.StatusCode is HttpStatusCode.BadRequest or HttpStatusCode.TooManyRequests
            && Json.ReadOrDefault<Reply>(text)?.error is { } refusal)
            throw new SignInException(refusal);

        reply.EnsureSuccessStatusCode();
        return Json.ReadOrDefault<T>(text) ?? throw new SignInException("The account server's reply cannot be read.");
    }

    sealed record Session(
        string userId, string providerId, bool isAnonymous, string[]? providers, string refreshToken,
        string? displayName, string? email, string? photoUrl, string? secret = null);

    sealed record Reply(string? idToken, string? error, ProviderKey[]? keys);

    sealed record ProviderKey(string provider, string subject, string secret);
}
