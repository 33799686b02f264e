namespace ROdoz.LocalServer;

/// <summary>The version check and the design tables.</summary>
static class GameDataCalls
{
    const string RevisionList = "RevGameData";

    [Api("GameData/GetVersion", Proof.None)]
    static object GetVersion(Call call) =>
        new { Version = new[] { new { id = 1, col1 = "", col3 = $"{ContentDelivery.Revision}:{ContentDelivery.Revision}" } } };

    [Api("GameData/ListGameData", Proof.None)]
    static object ListGameData(Call call) => call.Args.Text("tableName") is var name and not RevisionList
        ? new { list = JsonNode.Parse(call.Tables[name].Json) }
        : new { list = call.Tables.All.Select(table => RevisionOf(call, table)).ToList() };

    /// <summary>Clients go by the time alone, so it moves forward whenever a table's content has changed.</summary>
    static TableRevision RevisionOf(Call call, Table table)
    {
        var (known, hash) = (call.Documents.Find<TableRevision>(table.Name), Secrets.Hash(table.Json));
        return known?.hash == hash
            ? known
            : call.Documents.Put(table.Name, new TableRevision(table.Name, known?.lastUpdateTime >= call.Now ? known.lastUpdateTime.AddSeconds(1) : call.Now, hash));
    }

    sealed record TableRevision(string tableName, DateTime lastUpdateTime, string hash);
}
