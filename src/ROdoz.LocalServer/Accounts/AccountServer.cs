using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace ROdoz.LocalServer;

/// <summary>
/// Signs players in: as guests, by a named local account of a provider with the key issued when it was first used, or by e-mail.
/// A refusal is a 400 with its reason; one that asks the caller to wait is a 429 that says how long.
/// </summary>
sealed class AccountServer(World world)
{
    public const string Root = "/accounts";
    public const string EmailProvider = "password";

    const int MaxProfileLength = 512;
    const int MaxSubjectLength = 128;
    const int MinPasswordLength = 6;
    const int HashRounds = 100_000;

    /// <summary>An address may share several players, so it may fail more often than one account.</summary>
    const int FreeFailuresOfAccount = 5;
    const int FreeFailuresOfAddress = 20;

    static readonly string[] Providers = ["google", "playgames", "facebook", "phone"];

    readonly SignUpLimit _signUps = new(world.Options.Clock, world.Options.SignUpsPerAddress);
    readonly GuessLimit _pairGuesses = new(world.Options.Clock, FreeFailuresOfAccount);
    readonly GuessLimit _accountGuesses = new(world.Options.Clock, FreeFailuresOfAccount);
    readonly GuessLimit _addressGuesses = new(world.Options.Clock, FreeFailuresOfAddress);
    readonly OwnersAddresses _ownersAddresses = new();

    public async Task Serve(HttpContext http, string operation)
    {
        using var body = new StreamReader(http.Request.Body);
        var parsed = Arguments.Parse(await body.ReadToEndAsync());
        var address = http.Connection.RemoteIpAddress?.ToString() ?? "";
        object reply;
        try
        {
            var args = parsed ?? throw new Denial("The request cannot be read.");
            reply = operation switch
            {
                "/signup" => SignUp(args, address),
                "/password" => SignInByPassword(args, address),
                _ => world.Store.Transact(documents => Handle(operation, documents, args, address)),
            };
        }
        catch (Denial denial)
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            if (denial.Wait is { } wait)
                (http.Response.StatusCode, http.Response.Headers.RetryAfter) =
                    (StatusCodes.Status429TooManyRequests, $"{Math.Ceiling(wait.TotalSeconds)}");
            reply = new { error = denial.Message };
        }

        await http.Response.WriteAsync(JsonSerializer.Serialize(reply));
    }

    object Handle(string operation, Documents documents, Arguments args, string address) => operation switch
    {
        "/guest" => NewAccount(documents, address).BeginSession(),
        "/signin" => SignIn(documents, args, address),
        "/link" => Link(documents, args),
        "/reauthenticate" => Reauthenticate(documents, args).BeginSession(),
        "/token" => Token(documents, Caller(documents, args)),
        "/reload" => Caller(documents, args).Describe(args.Text("refreshToken")),
        "/profile" => UpdateProfile(Caller(documents, args), args).Describe(args.Text("refreshToken")),
        "/providers" => ProvidersOf(documents, args.Text("email")),
        "/delete" => Delete(documents, Caller(documents, args)),
        _ => throw new Denial("There is no such operation."),
    };

    /// <summary>
    /// The account whose refresh token the caller shows. One of an account that the store does not hold is told apart, since its
    /// progress is not on these servers at all, as after their store was deleted.
    /// </summary>
    static Account Caller(Documents documents, Arguments args) =>
        Account.OfRefreshToken(documents, args.Text("refreshToken")) ?? throw new Denial(
            documents.Find<Account>(Account.UserIdOf(args.Text("refreshToken"))) is null
                ? "This account is not on these servers."
                : "The sign-in has expired.");

    static (string Provider, string Subject) CredentialOf(Arguments args) =>
        Providers.Contains(args.Text("provider")) && args.Text("subject").Length is > 0 and <= MaxSubjectLength
            ? (args.Text("provider"), args.Text("subject"))
            : throw new Denial("The credential is not valid.");

    static Identity? IdentityOf(Documents documents, Arguments args)
    {
        var (provider, subject) = CredentialOf(args);
        return documents.Find<Identity>(Identity.KeyOf(provider, subject));
    }

    /// <summary>The account of a provider's account, once the caller has shown the key that was issued with it.</summary>
    static Account HolderOf(Documents documents, Identity identity, Arguments args) =>
        identity.SecretHash != "" && Secrets.Match(Secrets.Hash(args.Text("secret")), identity.SecretHash)
            ? documents.Find<Account>(identity.UserId)!
            : throw new Denial("This account's key is missing or wrong on this device, so it cannot be signed in to here.");

    /// <summary>Joins a provider's account to an account, and gives the caller the key to come back with.</summary>
    static object Attach(Documents documents, Account account, Arguments args)
    {
        var (provider, subject) = CredentialOf(args);
        var secret = Secrets.NewToken();
        Attach(documents, account, new Identity(provider, subject, account.UserId, SecretHash: Secrets.Hash(secret)));
        return account.BeginSession(secret);
    }

    static Account Attach(Documents documents, Account account, Identity identity)
    {
        account.Identities.Add(documents.Put(Identity.KeyOf(identity.Provider, identity.Subject), identity));
        return account;
    }

    object SignIn(Documents documents, Arguments args, string address) => IdentityOf(documents, args) is { } identity
        ? HolderOf(documents, identity, args).BeginSession()
        : Attach(documents, NewAccount(documents, address), args);

    static object Link(Documents documents, Arguments args) => IdentityOf(documents, args) is null
        ? Attach(documents, Caller(documents, args), args)
        : throw new Denial("This credential is already associated with a different user account.");

    static Account Reauthenticate(Documents documents, Arguments args) =>
        Caller(documents, args) is var caller && IdentityOf(documents, args) is { } identity && identity.UserId == caller.UserId
            ? HolderOf(documents, identity, args)
            : throw new Denial("The credential belongs to someone else.");

    /// <summary>
    /// A token, and keys for the caller's provider accounts that were linked before keys were issued: its refresh token proves
    /// that they are the caller's.
    /// </summary>
    static object Token(Documents documents, Account caller)
    {
        List<object> keys = [];
        for (var index = 0; index < caller.Identities.Count; index++)
        {
            if (caller.Identities[index] is not { SecretHash: "" } identity || !Providers.Contains(identity.Provider))
                continue;

            var secret = Secrets.NewToken();
            caller.Identities[index] = documents.Put(
                Identity.KeyOf(identity.Provider, identity.Subject), identity with { SecretHash = Secrets.Hash(secret) });
            keys.Add(new { provider = identity.Provider, subject = identity.Subject, secret });
        }

        return keys.Count == 0 ? new { idToken = caller.IssueIdToken() } : new { idToken = caller.IssueIdToken(), keys };
    }

    Account NewAccount(Documents documents, string address)
    {
        TakeSignUp(address);
        return Account.Create(documents);
    }

    void TakeSignUp(string address)
    {
        if (_signUps.Take(address) is { } wait)
            throw new Denial($"Too many new accounts from this address; try again in {Math.Ceiling(wait.TotalMinutes)} min.", wait);
    }

    /// <summary>
    /// The password is hashed outside the store's lock, which other players' calls wait for, and only once the address is known
    /// to be free and the new account is allowed, so that refused sign-ups cost no hashing.
    /// </summary>
    object SignUp(Arguments args, string address)
    {
        var (email, password, salt) = (args.Text("email"), args.Text("password"), Secrets.NewToken());
        if (!email.Contains('@') || email.Length > MaxSubjectLength || password.Length < MinPasswordLength)
            throw new Denial("The address or the password is not valid.");

        var key = Identity.KeyOf(EmailProvider, email);
        if (world.Store.Transact(documents => documents.Find<Identity>(key)) is not null)
            throw AddressInUse();

        TakeSignUp(address);
        var hash = HashPassword(password, salt);
        return world.Store.Transact(documents =>
        {
            if (documents.Find<Identity>(key) is not null)
            {
                _signUps.GiveBack(address);
                throw AddressInUse();
            }

            var account = Account.Create(documents);
            _ownersAddresses.Add(PairKey(key, address));
            return Attach(documents, account, new Identity(EmailProvider, email, account.UserId, salt, hash)).BeginSession();
        });
    }

    static Denial AddressInUse() => new("The address is in use.");

    /// <summary>
    /// Wrong passwords shut out the address that sent them, from that account or past many from any, and past a few from anywhere
    /// they shut the account out for every address but those its owner has come from, so that guesses spread over many addresses
    /// reach few passwords. A refused attempt is answered before its password is hashed.
    /// </summary>
    object SignInByPassword(Arguments args, string address)
    {
        var email = args.Text("email");
        var accountKey = Identity.KeyOf(EmailProvider, email);
        var pairKey = PairKey(accountKey, address);
        var owners = _ownersAddresses.Contains(pairKey);
        if (_addressGuesses.Begin(address) is { } addressWait)
            throw TooManyGuesses(addressWait);
        if (_pairGuesses.Begin(pairKey) is { } pairWait)
        {
            _addressGuesses.Undo(address, clearsAll: false);
            throw TooManyGuesses(pairWait);
        }

        if (!owners && _accountGuesses.Begin(accountKey) is { } accountWait)
        {
            _pairGuesses.Undo(pairKey, clearsAll: false);
            _addressGuesses.Undo(address, clearsAll: false);
            throw TooManyGuesses(accountWait);
        }

        var identity = email.Length <= MaxSubjectLength ? world.Store.Transact(documents => documents.Find<Identity>(accountKey)) : null;
        if (identity is null || !Secrets.Match(HashPassword(args.Text("password"), identity.Salt), identity.PasswordHash))
            throw new Denial("The address or the password is wrong.");

        // The owner's address is not counted on the account, so its right password leaves a stranger's count standing.
        if (!owners)
            _accountGuesses.Undo(accountKey, clearsAll: true);
        _pairGuesses.Undo(pairKey, clearsAll: true);
        _addressGuesses.Undo(address, clearsAll: false);
        _ownersAddresses.Add(pairKey);
        return world.Store.Transact(documents =>
            documents.Find<Account>(identity.UserId)?.BeginSession() ?? throw new Denial("The address or the password is wrong."));
    }

    static string PairKey(string accountKey, string address) => $"{accountKey} {address}";

    static Denial TooManyGuesses(TimeSpan wait) =>
        new($"Too many wrong passwords; try again in {Math.Ceiling(wait.TotalSeconds)} s.", wait);

    static Account UpdateProfile(Account account, Arguments args)
    {
        var (name, photo) = (args.Text("displayName"), args.Text("photoUrl"));
        if (name.Length + photo.Length > MaxProfileLength)
            throw new Denial("The profile is too long.");

        (account.DisplayName, account.PhotoUrl) = (name, photo);
        return account;
    }

    static List<string> ProvidersOf(Documents documents, string email) =>
        documents.Find<Account>(documents.Find<Identity>(Identity.KeyOf(EmailProvider, email))?.UserId)?.Identities
            .ConvertAll(identity => identity.Provider) ?? [];

    static object Delete(Documents documents, Account account)
    {
        account.Identities.ForEach(identity => documents.Remove<Identity>(Identity.KeyOf(identity.Provider, identity.Subject)));
        documents.Remove<Account>(account.UserId);
        documents.Remove<Session>(account.UserId);
        // Friendships and invitations are kept on both sides, so those whom the player knows are all who know the player.
        if (documents.Find<Player>(account.UserId)?.Circle is { } circle)
        {
            var known = circle.Friends.Keys.Concat(circle.Sent.Keys).Concat(circle.Received.Keys).Distinct().ToList();
            known.ForEach(sNo => documents.Find<Player>(sNo)?.Circle.Forget(account.UserId));
        }

        documents.Remove<Player>(account.UserId);
        return new { };
    }

    static string HashPassword(string password, string salt) =>
        Convert.ToHexString(Rfc2898DeriveBytes.Pbkdf2(password, Encoding.ASCII.GetBytes(salt), HashRounds, HashAlgorithmName.SHA256, 32));

    /// <summary>A refusal; one with a wait asks the caller to come back after it.</summary>
    sealed class Denial(string reason, TimeSpan? wait = null) : Exception(reason)
    {
        public TimeSpan? Wait => wait;
    }
}
