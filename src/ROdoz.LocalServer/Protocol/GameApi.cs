using System.Reflection;
using Microsoft.AspNetCore.Http;

namespace ROdoz.LocalServer;

/// <summary>The game's HTTP API: it checks who calls, runs the path's handler in one transaction, and answers a result code.</summary>
sealed class GameApi(World world, Secrets secrets)
{
    const string QuestStart = "/Quest/StartQuest";

    /// <summary>The player of the rehearsal, whom nothing ever stores.</summary>
    const string Rehearser = "rehearsal";

    static readonly Dictionary<string, Endpoint> Endpoints = (
        from type in typeof(GameApi).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        from api in method.GetCustomAttributes<ApiAttribute>()
        select new Endpoint("/" + api.Path, api.Proof, Handle(method))).ToDictionary(endpoint => endpoint.Path);

    readonly Wire _wire = new(secrets, world.Options.MessagePack);

    public static IEnumerable<string> Paths => Endpoints.Keys.Select(path => path[1..]);

    public async Task Serve(HttpContext http)
    {
        var text = _wire.Decipher(http.Request.Query["value"]);
        if (!Endpoints.TryGetValue(http.Request.Path.Value ?? "", out var endpoint))
            http.Response.StatusCode = StatusCodes.Status404NotFound;
        else if (text is null || Arguments.Parse(text) is not { } args)
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
        else
            await http.Response.Body.WriteAsync(_wire.Encode(await Answer(endpoint, text, args)));
    }

    /// <summary>
    /// Starts the first quest once, for a newcomer whom the undone transaction never stores, while the servers start: a player's
    /// first quest start would otherwise wait while the writers of its reply are built and what only battles run is readied for its
    /// first use.
    /// </summary>
    /// <returns>Whether the quest start ran through to its reply.</returns>
    public bool Rehearse()
    {
        var ranThrough = false;
        try
        {
            world.Store.Transact<string>(documents =>
            {
                var call = new Call(world, documents, new Arguments(new JsonObject()), Rehearser);
                Newcomer.Create(call);
                Newcomer.GiveHeroes(call);
                var quest = WorldMap.FirstQuest(call.Tables, 1) ?? throw new Rehearsal();
                var parameters = new JsonObject { ["questId"] = $"{quest.Id}", ["partyId"] = "1", ["friendSNo"] = "" };
                _wire.Encode(Endpoints[QuestStart].Run(call with { Args = new Arguments(parameters) }).ToJsonString());
                ranThrough = true;
                throw new Rehearsal();
            });
        }
        catch (Exception error) when (error is Rehearsal or Refusal)
        {
            // Undone as it was meant to be, or the content has no quest that a newcomer may start.
        }
        catch (Exception error)
        {
            world.Options.OnError(error);
        }

        return ranThrough;
    }

    static JsonObject Coded(string code) => new() { ["Code"] = code };

    async Task<string> Answer(Endpoint endpoint, string text, Arguments args)
    {
        if (endpoint.Proof == Proof.Nonce && !_wire.IsSigned(text))
            return Coded(Codes.BadSignature).ToJsonString();

        // The request's fingerprint is worked out before the store is taken, which others wait for meanwhile.
        var fingerprint = endpoint.Proof == Proof.Nonce ? Secrets.Hash(endpoint.Path + text) : "";
        try
        {
            if (world.Interceptors.GetValueOrDefault(endpoint.Path)?.Invoke(args.Text) is { } refusal)
                throw new Refusal(refusal);

            return await Transact(endpoint, fingerprint, args, endpoint.Run);
        }
        catch (Exception error)
        {
            if (error is not Refusal)
                world.Options.OnError(error);

            // The handler's changes are undone, but the refusal is an answer like any other and spends the nonce.
            var code = (error as Refusal)?.Code ?? Codes.Internal;
            return await Transact(endpoint, fingerprint, args, call => Wire.Merge(Coded(code), new { CurrentDate = call.Now }));
        }
    }

    async Task<string> Transact(Endpoint endpoint, string fingerprint, Arguments args, Func<Call, JsonObject> handle)
    {
        Call? call = null;
        var answer = await world.Store.TransactAsync(documents =>
        {
            call = new Call(world, documents, args, args.Text("sNo") is [_, ..] sNo ? sNo : Session.OwnerOf(args.Text("nonce")));
            return endpoint.Proof switch
            {
                Proof.None => handle(call).ToJsonString(),
                Proof.Token => AnswerWithToken(call, handle),
                _ => AnswerWithNonce(call, fingerprint, handle),
            };
        });
        call!.Afterwards.ForEach(action => action());
        return answer;
    }

    static string AnswerWithToken(Call call, Func<Call, JsonObject> handle)
    {
        if (!Account.Owns(call.Documents, call.sNo, call.Args.Text("authTicket")))
            return Coded(Codes.BadToken).ToJsonString();

        var reply = handle(call);
        if ((string?)reply["Code"] == Codes.Success)
            reply["nonce"] = call.Documents.Put(call.sNo, new Session()).Renew(call.sNo);
        return reply.ToJsonString();
    }

    /// <summary>After a lost reply the client sends the same request again, and gets the same reply without a second effect.</summary>
    static string AnswerWithNonce(Call call, string fingerprint, Func<Call, JsonObject> handle)
    {
        var session = call.Documents.Find<Session>(call.sNo);
        if (session?.LastRequest == fingerprint)
            return session.LastReply;
        if (session is null || !Secrets.Match(Secrets.Hash(call.Args.Text("nonce")), session.NonceHash))
            return Coded(Codes.BadNonce).ToJsonString();

        var reply = handle(call);
        reply["nonce"] = session.Renew(call.sNo);
        session.LastRequest = fingerprint;
        return session.LastReply = reply.ToJsonString();
    }

    /// <summary>
    /// A handler bound once as a delegate: reflection's own invoke builds and compiles a stub on each handler's second call,
    /// which a player would wait for on every kind of call.
    /// </summary>
    static Func<Call, object?> Handle(MethodInfo method)
    {
        if (method.ReturnType != typeof(void))
            return method.CreateDelegate<Func<Call, object?>>();

        var handle = method.CreateDelegate<Action<Call>>();
        return call =>
        {
            handle(call);
            return null;
        };
    }

    /// <summary>Undoes the rehearsal once it is over.</summary>
    sealed class Rehearsal : Exception;

    sealed record Endpoint(string Path, Proof Proof, Func<Call, object?> Handler)
    {
        /// <summary>Every reply to a player tells the time and the missions that the call completed.</summary>
        public JsonObject Run(Call call)
        {
            if (Proof == Proof.None)
                return Wire.Merge(Coded(Codes.Success), Invoke(call));

            if (Proof == Proof.Nonce)
            {
                call.RefillMeters();
                call.RenewMissions();
            }

            var reply = Wire.Merge(Coded(Codes.Success), Invoke(call));
            call.ReviewMissions();
            Wire.MergeInto(reply, new { CurrentDate = call.Now, MissionClearList = call.Player.JustCompleted });
            return reply;
        }

        object Invoke(Call call) => Handler(call) ?? new { };
    }
}
