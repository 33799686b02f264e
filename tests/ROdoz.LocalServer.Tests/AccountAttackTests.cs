/*
 * Sends hand-made requests over HTTP to the account endpoints of a running test server and checks
 * the status, the JSON reply and the Retry-After header. The tests cover provider keys, the waits
 * after wrong passwords, and the allowance of new accounts for an address. Requests go through the
 * Password and Post helpers, either over the shared client or over one from From, which gives a
 * caller its own loopback address. Waits are stepped through by advancing the servers' clock, so
 * the order of guesses and advances in a test decides each expected answer.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.Http.Json;
using Newtonsoft.Json.Linq;

namespace ROdoz.LocalServer.Tests;

/// <summary>What a player with a client of his own tries against the account server, and what it answers.</summary>
public sealed class AccountAttackTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so accounts, failure counts and
    /// clock advances do not carry over from one test to the next.
    /// </summary>
    readonly TestServers _servers = new();

    public void Dispose() => _servers.Dispose();

    [Fact]
    public async Task ALinkedAccountOpensOnlyWithTheKeyIssuedWhenItWasLinked()
    {
        var (owner, thief) = (_servers.Join(PlayerPreset.Plain), _servers.Join(PlayerPreset.Plain, "Linden"));
        // The subject is linked as "Me" and used below as "me" and "ME", so the match must ignore
        // case. The reply to this link is where the test gets the key from.
        var linked = await Post(owner, "link", new { refreshToken = owner.RefreshToken, provider = "google", subject = "Me" });
        var key = (string)linked.Reply["secret"]!;

        // The last guess is the real key without its final character, so a comparison that accepts
        // a prefix would fail here.
        foreach (var guess in new[] { null, "", "wrong", key[..^1] })
        {
            var (status, reply, _) = await Post(thief, "signin", new { provider = "google", subject = "me", secret = guess });
            Assert.Equal(HttpStatusCode.BadRequest, status);
            Assert.Contains("key is missing or wrong", (string?)reply["error"]);
        }

        // A valid refresh token does not stand in for the key: the owner's own request is refused
        // when it leaves the secret out.
        var reauthenticated =
            await Post(owner, "reauthenticate", new { refreshToken = owner.RefreshToken, provider = "google", subject = "me" });
        Assert.Equal(HttpStatusCode.BadRequest, reauthenticated.Status);
        // Even the right key does not move a linked identity to a second account. The reload below
        // then shows that the failed attempts left nothing on the thief's account.
        var taken = await Post(thief, "link", new { refreshToken = thief.RefreshToken, provider = "google", subject = "me", secret = key });
        Assert.Contains("different user account", (string?)taken.Reply["error"]);

        var thiefs = await Post(thief, "reload", new { refreshToken = thief.RefreshToken });
        Assert.Empty(thiefs.Reply["providers"]!);
        var back = await Post(owner, "signin", new { provider = "google", subject = "ME", secret = key });
        Assert.Equal((HttpStatusCode.OK, owner.Id), (back.Status, (string?)back.Reply["userId"]));
        // The key is handed out once. A later sign-in still has the field, but as a JSON null,
        // which Json.NET reads as a token of type Null and not as a missing one.
        Assert.Equal(JTokenType.Null, back.Reply["secret"]!.Type);
    }

    [Fact]
    public async Task AFirstSignInWithAProviderMakesAnAccountAndGivesItsKey()
    {
        var client = _servers.Join();
        var made = await Post(client, "signin", new { provider = "facebook", subject = "new one" });
        var key = (string?)made.Reply["secret"];

        Assert.False(string.IsNullOrEmpty(key));
        var again = await Post(client, "signin", new { provider = "facebook", subject = "new one", secret = key });
        Assert.Equal((string?)made.Reply["userId"], (string?)again.Reply["userId"]);
        // The key must not stand in readable form in the database file, so the client's copy is
        // the one that counts.
        Assert.DoesNotContain(key, File.ReadAllText(Path.Combine(_servers.DataFolder, "world.db")));
    }

    [Fact]
    public async Task AProviderAccountLinkedBeforeKeysWereIssuedGetsOneFromItsOwnersNextToken()
    {
        var owner = _servers.Join();
        await Post(owner, "link", new { refreshToken = owner.RefreshToken, provider = "google", subject = "old" });
        // The store is edited inside the restart callback, on the data folder it is given.
        // Blanking SecretHash puts the identity in the state of one linked before keys were
        // issued, and any store error is thrown so that the test fails at once.
        _servers.Restart(folder =>
        {
            using var store = new Store(Path.Combine(folder, "world.db"), error => throw error);
            store.Transact(documents =>
            {
                var account = documents.Find<Account>(owner.Id)!;
                account.Identities[0] = documents.Put("google:old", account.Identities[0] with { SecretHash = "" });
                return account;
            });
        });
        // The client was made before the restart, so it takes over the current configuration
        // before it calls again.
        owner.Configuration = _servers.Configuration;
        // An identity with no key on record must not open to a request that brings none; otherwise
        // knowing the subject would be enough.
        Assert.Equal(HttpStatusCode.BadRequest, (await Post(owner, "signin", new { provider = "google", subject = "old" })).Status);

        var keys = (await Post(owner, "token", new { refreshToken = owner.RefreshToken })).Reply["keys"]!;
        var key = Assert.Single(keys);
        Assert.Equal(("google", "old"), ((string?)key["provider"], (string?)key["subject"]));
        // The key comes with the first token only. Here the field is left out of the reply
        // altogether, since a JSON null would be a JValue and fail Assert.Null.
        Assert.Null((await Post(owner, "token", new { refreshToken = owner.RefreshToken })).Reply["keys"]);
        var back = await Post(owner, "signin", new { provider = "google", subject = "old", secret = (string?)key["secret"] });
        Assert.Equal(owner.Id, (string?)back.Reply["userId"]);
    }

    [Fact]
    public async Task WrongPasswordsPastAFewShutTheAccountOutForLongerEachTime()
    {
        var client = _servers.Join();
        await Post(client, "signup", new { email = "a@b.c", password = "open sesame" });
        // Five failures are free and the sixth starts the wait, yet the sixth is itself still
        // checked and answered as a wrong password.
        for (var wrong = 0; wrong < 6; wrong++)
            Assert.Equal(HttpStatusCode.BadRequest, (await Password(client, "a@b.c", "guess")).Status);

        var shut = await Password(client, "A@b.c", "open sesame");
        Assert.Equal((HttpStatusCode.TooManyRequests, "1"), (shut.Status, shut.RetryAfter));
        Assert.Contains("Too many wrong passwords", (string?)shut.Reply["error"]);

        _servers.Clock.Advance(TimeSpan.FromSeconds(1));
        // Once the second has passed, one guess is tried. It is the seventh failure, so the next
        // wait is 2 s.
        Assert.Equal(HttpStatusCode.BadRequest, (await Password(client, "a@b.c", "guess")).Status);
        Assert.Equal("2", (await Password(client, "a@b.c", "open sesame")).RetryAfter);

        _servers.Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(HttpStatusCode.OK, (await Password(client, "a@b.c", "open sesame")).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await Password(client, "a@b.c", "guess")).Status);
    }

    /// <summary>
    /// 300 addresses guess 6 wrong passwords each, one every 50 ms. Five are free, and the sixth shuts the account for 1 s; each
    /// later one is tried only once the account opens, at 1.25, 3.25, 7.25, 15.25, 31.25 and 63.25 s, and shuts it for twice as
    /// long. The last guess comes at 89.95 s, inside the 64 s wait, so 12 passwords are hashed in all.
    /// </summary>
    [Fact]
    public async Task GuessesSpreadOverManyAddressesReachOnlyAFewPasswords()
    {
        var owner = _servers.Join();
        await Post(owner, "signup", new { email = "a@b.c", password = "open sesame" });
        var strangers = Enumerable.Range(0, 300).Select(index => From($"127.0.{1 + index / 200}.{1 + index % 200}")).ToList();
        var answers = new List<HttpStatusCode>();
        for (var guess = 0; guess < 6 * strangers.Count; guess++)
        {
            // Taking the strangers in turn leaves each with six guesses, 15 s apart. That is too
            // few to shut an address by its own count, so the refusals come from the account's.
            answers.Add((await Password(strangers[guess % strangers.Count], owner, "a@b.c", $"guess {guess}")).Status);
            _servers.Clock.Advance(TimeSpan.FromMilliseconds(50));
        }

        strangers.ForEach(stranger => stranger.Dispose());
        Assert.Equal(12, answers.Count(answer => answer == HttpStatusCode.BadRequest));
        Assert.Equal(6 * strangers.Count - 12, answers.Count(answer => answer == HttpStatusCode.TooManyRequests));
    }

    /// <summary>
    /// A stranger's guesses shut the account out everywhere but where its owner has been; elsewhere the owner gets in once the wait
    /// has passed. Refusals meanwhile neither lengthen the wait nor count, and a stranger who waits out the longest wait gets one
    /// guess before the next, not a fresh run of free ones.
    /// </summary>
    [Fact]
    public async Task TheOwnerGetsInOnceTheAccountsWaitHasPassed()
    {
        var owner = _servers.Join();
        await Post(owner, "signup", new { email = "a@b.c", password = "open sesame" });
        using var elsewhere = From("127.0.0.250");
        var wait = TimeSpan.Zero;
        for (var wrong = 1; wrong <= 16; wrong++)
        {
            _servers.Clock.Advance(wait);
            using var stranger = From($"127.0.0.{1 + wrong}");
            Assert.Equal(HttpStatusCode.BadRequest, (await Password(stranger, owner, "a@b.c", "guess")).Status);
            // This limit only works out the wait for a count of failures. It is separate from the
            // server's own and must use the same five free guesses to stay in step with it.
            wait = new GuessLimit(TimeProvider.System, 5).WaitAfter(wrong);
        }

        Assert.Equal(GuessLimit.LongestWait, wait);
        // The owner signs in from the address the account was made at, which the account's wait
        // does not shut. The refusals below show that this success does not open the account
        // elsewhere.
        Assert.Equal(HttpStatusCode.OK, (await Password(owner, "a@b.c", "open sesame")).Status);
        for (var refused = 0; refused < 5; refused++)
        {
            var shut = await Password(elsewhere, owner, "a@b.c", "open sesame");
            // The seconds left fall 900, 890, 880, 870, 860 as the clock moves by 10 s, which
            // shows that a refusal does not start the wait anew.
            Assert.Equal((HttpStatusCode.TooManyRequests, $"{900 - 10 * refused}"), (shut.Status, shut.RetryAfter));
            _servers.Clock.Advance(TimeSpan.FromSeconds(10));
        }

        // The loop has already used 50 s of the 900, so this advance ends exactly when the wait
        // does.
        _servers.Clock.Advance(GuessLimit.LongestWait - TimeSpan.FromSeconds(50));
        using (var patient = From("127.0.0.100"))
        {
            Assert.Equal(HttpStatusCode.BadRequest, (await Password(patient, owner, "a@b.c", "guess")).Status);
            Assert.Equal(HttpStatusCode.TooManyRequests, (await Password(patient, owner, "a@b.c", "guess")).Status);
        }

        Assert.Equal("900", (await Password(elsewhere, owner, "a@b.c", "open sesame")).RetryAfter);
        _servers.Clock.Advance(GuessLimit.LongestWait);
        Assert.Equal(HttpStatusCode.OK, (await Password(elsewhere, owner, "a@b.c", "open sesame")).Status);
    }

    /// <summary>
    /// The owner mistypes six times at a new address, which shuts it out for 1 s, and a stranger's guess at 1 s shuts the account for
    /// 2 s more. The owner's attempt at 2.5 s is refused for the account, and refused it leaves the address's own wait as it was, long
    /// past, so that the right password at 3.2 s gets in.
    /// </summary>
    [Fact]
    public async Task AnAttemptRefusedForTheAccountLeavesItsAddresssWaitAsItWas()
    {
        var owner = _servers.Join();
        await Post(owner, "signup", new { email = "a@b.c", password = "open sesame" });
        using var elsewhere = From("127.0.0.250");
        using var stranger = From("127.0.0.2");
        for (var wrong = 0; wrong < 6; wrong++)
            Assert.Equal(HttpStatusCode.BadRequest, (await Password(elsewhere, owner, "a@b.c", "typo")).Status);

        _servers.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(HttpStatusCode.BadRequest, (await Password(stranger, owner, "a@b.c", "guess")).Status);
        _servers.Clock.Advance(TimeSpan.FromSeconds(1.5));
        var shut = await Password(elsewhere, owner, "a@b.c", "open sesame");
        // The account is shut from 1 s to 3 s. At 2.5 s half a second is left, which the header
        // rounds up to a whole one.
        Assert.Equal((HttpStatusCode.TooManyRequests, "1"), (shut.Status, shut.RetryAfter));

        // A seventh failure counted against the address at 2.5 s would shut it until 4.5 s, and
        // this sign-in at 3.2 s would be refused.
        _servers.Clock.Advance(TimeSpan.FromSeconds(0.7));
        Assert.Equal(HttpStatusCode.OK, (await Password(elsewhere, owner, "a@b.c", "open sesame")).Status);
    }

    [Fact]
    public async Task GuessesSentSideBySideAreHeldToTheSameCount()
    {
        var client = _servers.Join();
        await Post(client, "signup", new { email = "a@b.c", password = "open sesame" });
        // If a guess counted only after its password had been checked, several of the twelve could
        // slip past before the first failure was recorded. Exactly six may be tried, as when they
        // come one by one.
        var answers = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => Password(client, "a@b.c", "guess")));

        Assert.Equal(6, answers.Count(answer => answer.Status == HttpStatusCode.BadRequest));
        Assert.Equal(6, answers.Count(answer => answer.Status == HttpStatusCode.TooManyRequests));
    }

    [Fact]
    public async Task WrongPasswordsFromOneAddressShutItOutForEveryAccount()
    {
        var client = _servers.Join();
        await Post(client, "signup", new { email = "a@b.c", password = "open sesame" });
        // Each guess names a different account, so none gets past its free failures, and accounts
        // that do not exist count as well. The 21st failure shuts the address, even for the
        // account that was made there.
        for (var wrong = 0; wrong < 21; wrong++)
            Assert.Equal(HttpStatusCode.BadRequest, (await Password(client, $"{wrong}@b.c", "guess")).Status);

        Assert.Equal(HttpStatusCode.TooManyRequests, (await Password(client, "a@b.c", "open sesame")).Status);
    }

    /// <summary>
    /// Past the five free failures the wait is 2^(failures - 6) seconds: 1 for the sixth, 16 for
    /// the tenth, 512 for the fifteenth. The sixteenth would give 1024 and is cut to 900, and 1000
    /// failures must not overflow on the way there.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    [InlineData(7, 2)]
    [InlineData(10, 16)]
    [InlineData(15, 512)]
    [InlineData(16, 900)]
    [InlineData(1000, 900)]
    public void TheWaitDoublesWithEachFailurePastTheFreeOnes(int failures, int seconds) =>
        Assert.Equal(TimeSpan.FromSeconds(seconds), new GuessLimit(TimeProvider.System, 5).WaitAfter(failures));

    [Fact]
    public async Task AnAddressMakesAFewAccountsAtOnceAndThenOneEveryFewMinutes()
    {
        var client = _servers.Join();
        // Join has already made one account, so these 19 bring the address to 20. The next one is
        // refused.
        for (var made = 1; made < 20; made++)
            Assert.Equal(HttpStatusCode.OK, (await Post(client, "guest", new { })).Status);

        // All three ways to make an account draw on the same allowance, and a sign-in counts when
        // its provider identity is new.
        foreach (var (operation, request) in new (string, object)[]
        {
            ("guest", new { }),
            ("signup", new { email = "a@b.c", password = "open sesame" }),
            ("signin", new { provider = "google", subject = "new one" }),
        })
        {
            var refused = await Post(client, operation, request);
            Assert.Equal((HttpStatusCode.TooManyRequests, "180"), (refused.Status, refused.RetryAfter));
            Assert.Contains("Too many new accounts", (string?)refused.Reply["error"]);
        }

        Assert.Equal(HttpStatusCode.OK, (await Post(client, "token", new { refreshToken = client.RefreshToken })).Status);
        // One interval gives back one account. The sign-up takes it, under the address refused
        // above, and the guest after it finds none left.
        _servers.Clock.Advance(SignUpLimit.Interval);
        Assert.Equal(HttpStatusCode.OK, (await Post(client, "signup", new { email = "a@b.c", password = "open sesame" })).Status);
        Assert.Equal(HttpStatusCode.TooManyRequests, (await Post(client, "guest", new { })).Status);
        // An address in use is reported as such even with the allowance spent, so that check comes
        // before the allowance.
        Assert.Equal(HttpStatusCode.BadRequest, (await Post(client, "signup", new { email = "a@b.c", password = "open sesame" })).Status);
    }

    /// <summary>
    /// A sign-up that is refused for its address, in use or past its allowance, is answered before the password is hashed: it takes
    /// less time than a wrong password, which is hashed. Refusals and wrong passwords take turns, and the middle times are compared,
    /// so that a busy moment of the machine weighs on neither side alone.
    /// </summary>
    [Fact]
    public async Task RefusedSignUpsCostNoHashing()
    {
        var client = _servers.Join();
        await Post(client, "signup", new { email = "a@b.c", password = "open sesame" });
        // Join and the sign-up made two accounts and these 18 make it 20, so sign-ups with a new
        // address are refused from here on.
        for (var made = 2; made < 20; made++)
            Assert.Equal(HttpStatusCode.OK, (await Post(client, "guest", new { })).Status);

        List<TimeSpan> hashed = [], refused = [];
        var watch = new System.Diagnostics.Stopwatch();
        // Six is the most wrong passwords that are still hashed. A seventh would be refused
        // unhashed and spoil the comparison.
        for (var attempt = 0; attempt < 6; attempt++)
        {
            watch.Restart();
            Assert.Equal(HttpStatusCode.BadRequest, (await Password(client, "a@b.c", "guess")).Status);
            hashed.Add(watch.Elapsed);
            watch.Restart();
            // Even attempts use the taken address in another case and get 400; odd ones use a new
            // address and get 429 for the spent allowance.
            var (email, status) = attempt % 2 == 0 ? ("A@b.c", HttpStatusCode.BadRequest) : ($"{attempt}@b.c", HttpStatusCode.TooManyRequests);
            Assert.Equal(status, (await Post(client, "signup", new { email, password = "guess me" })).Status);
            refused.Add(watch.Elapsed);
        }

        static TimeSpan Middle(List<TimeSpan> times) => times.Order().ElementAt(times.Count / 2);
        Assert.True(Middle(refused) < Middle(hashed), $"Refused sign-ups took {Middle(refused)} in the middle, wrong passwords {Middle(hashed)}.");
    }

    [Fact]
    public void AHugeAllowanceStandsForNoLimit()
    {
        // At 180 s an account, int.MaxValue of them span over 12,000 years, more than a DateTime
        // can hold, so the limit must not overflow on such an allowance. Take returns null when it
        // lets the caller through.
        var limit = new SignUpLimit(TimeProvider.System, int.MaxValue);
        Assert.All(Enumerable.Range(0, 1000), _ => Assert.Null(limit.Take("127.0.0.1")));
    }

    static Task<(HttpStatusCode Status, JObject Reply, string? RetryAfter)> Password(TestClient client, string email, string password) =>
        Post(client, "password", new { email, password });

    /// <summary>A client whose connections come from another loopback address, as another machine's would.</summary>
    static HttpClient From(string address) => new(new SocketsHttpHandler
    {
        ConnectCallback = async (context, cancellation) =>
        {
            // Binding before connecting fixes the source address that the server sees, and port 0
            // lets the system pick a free port. The stream owns the socket, so closing the
            // connection closes both.
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancellation);
            return new NetworkStream(socket, ownsSocket: true);
        },
    });

    /// <summary>
    /// The TestClient only supplies the server's root URL here; the connection, and so the address
    /// that is counted, belongs to the HttpClient.
    /// </summary>
    static Task<(HttpStatusCode Status, JObject Reply, string? RetryAfter)> Password(
        HttpClient http, TestClient server, string email, string password) =>
        Post(http, server, "password", new { email, password });

    static Task<(HttpStatusCode Status, JObject Reply, string? RetryAfter)> Post(TestClient client, string operation, object request) =>
        Post(TestClient.Http, client, operation, request);

    /// <summary>
    /// The body is parsed whatever the status, so a refusal must also answer with a JSON object.
    /// RetryAfter is null when the header is missing.
    /// </summary>
    static async Task<(HttpStatusCode Status, JObject Reply, string? RetryAfter)> Post(
        HttpClient http, TestClient client, string operation, object request)
    {
        using var reply = await http.PostAsJsonAsync($"{client.Root}accounts/{operation}", request);
        var wait = reply.Headers.TryGetValues("Retry-After", out var values) ? values.First() : null;
        return (reply.StatusCode, JObject.Parse(await reply.Content.ReadAsStringAsync()), wait);
    }
}
