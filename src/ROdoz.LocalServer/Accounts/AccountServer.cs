using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace ROdoz.LocalServer;

/// <summary>
/// Signs players in: as guests, by a named local account of a provider, or by e-mail. A refusal is a 400 with its reason.
/// </summary>
sealed class AccountServer(World world)
{
    public const string Root = "/accounts";
    public const string EmailProvider = "password";

    const int MaxProfileLength = 512;
    const int MaxSubjectLength = 128;
    const int MinPasswordLength = 6;
    const int HashRounds = 100_000;

    static readonly string[] Providers = ["google", "playgames", "facebook", "phone"];

    public async Task Serve(HttpContext http, string operation)
    {
        using var body = new StreamReader(http.Request.Body);
        var args = Arguments.Parse(await body.ReadToEndAsync());
        object reply;
        try
        {
            reply = world.Store.Transact(
                documents => Handle(operation, documents, args ?? throw new Denial("The request cannot be read.")));
        }
        catch (Denial denial)
        {
            (http.Response.StatusCode, reply) = (StatusCodes.Status400BadRequest, new { error = denial.Message });
        }

        await http.Response.WriteAsync(JsonSerializer.Serialize(reply));
    }

    static object Handle(string operation, Documents documents, Arguments args) => operation switch
    {
        "/guest" => Account.Create(documents).BeginSession(),
        "/signin" => (HolderOf(documents, args) ?? Attach(documents, Account.Create(documents), args)).BeginSession(),
        "/link" => Link(documents, args).BeginSession(),
        "/reauthenticate" => Reauthenticate(documents, args).BeginSession(),
        "/signup" => SignUp(documents, args).BeginSession(),
        "/password" => SignInByPassword(documents, args).BeginSession(),
        "/token" => new { idToken = Caller(documents, args).IssueIdToken() },
        "/reload" => Caller(documents, args).Describe(args.Text("refreshToken")),
        "/profile" => UpdateProfile(Caller(documents, args), args).Describe(args.Text("refreshToken")),
        "/providers" => ProvidersOf(documents, args.Text("email")),
        "/delete" => Delete(documents, Caller(documents, args)),
        _ => throw new Denial("There is no such operation."),
    };

    static Account Caller(Documents documents, Arguments args) =>
        Account.OfRefreshToken(documents, args.Text("refreshToken")) ?? throw new Denial("The sign-in has expired.");

    static (string Provider, string Subject) CredentialOf(Arguments args) =>
        Providers.Contains(args.Text("provider")) && args.Text("subject").Length is > 0 and <= MaxSubjectLength
            ? (args.Text("provider"), args.Text("subject"))
            : throw new Denial("The credential is not valid.");

    static Account? HolderOf(Documents documents, Arguments args)
    {
        var (provider, subject) = CredentialOf(args);
        return documents.Find<Account>(documents.Find<Identity>(Identity.KeyOf(provider, subject))?.UserId);
    }

    static Account Attach(Documents documents, Account account, Arguments args)
    {
        var (provider, subject) = CredentialOf(args);
        return Attach(documents, account, new Identity(provider, subject, account.UserId));
    }

    static Account Attach(Documents documents, Account account, Identity identity)
    {
        account.Identities.Add(documents.Put(Identity.KeyOf(identity.Provider, identity.Subject), identity));
        return account;
    }

    static Account Link(Documents documents, Arguments args) => HolderOf(documents, args) is null
        ? Attach(documents, Caller(documents, args), args)
        : throw new Denial("This credential is already associated with a different user account.");

    static Account Reauthenticate(Documents documents, Arguments args) =>
        Caller(documents, args) is var caller && HolderOf(documents, args) == caller
        ? caller
        : throw new Denial("The credential belongs to someone else.");

    static Account SignUp(Documents documents, Arguments args)
    {
        var (email, password, salt) = (args.Text("email"), args.Text("password"), Secrets.NewToken());
        if (!email.Contains('@') || email.Length > MaxSubjectLength || password.Length < MinPasswordLength)
            throw new Denial("The address or the password is not valid.");
        if (documents.Find<Identity>(Identity.KeyOf(EmailProvider, email)) is not null)
            throw new Denial("The address is in use.");

        var account = Account.Create(documents);
        return Attach(documents, account, new Identity(EmailProvider, email, account.UserId, salt, HashPassword(password, salt)));
    }

    static Account SignInByPassword(Documents documents, Arguments args) =>
        documents.Find<Identity>(Identity.KeyOf(EmailProvider, args.Text("email"))) is { } identity
        && Secrets.Match(HashPassword(args.Text("password"), identity.Salt), identity.PasswordHash)
            ? documents.Find<Account>(identity.UserId)!
            : throw new Denial("The address or the password is wrong.");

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
        documents.Remove<Player>(account.UserId);
        documents.All<Player>().ForEach(other => other.Circle.Forget(account.UserId));
        return new { };
    }

    static string HashPassword(string password, string salt) =>
        Convert.ToHexString(Rfc2898DeriveBytes.Pbkdf2(password, Encoding.ASCII.GetBytes(salt), HashRounds, HashAlgorithmName.SHA256, 32));

    sealed class Denial(string reason) : Exception(reason);
}
