/*
 * Answers the version check and serves design tables by name, with one special name that returns
 * the revision of each table.
 */
namespace ROdoz.LocalServer;

/// <summary>The version check and the design tables, which need no player.</summary>
static class GameDataCalls
{
    [Api("GameData/GetVersion", Proof.None)]
    static object GetVersion(Call call) => new { Version = new[] { new { id = 1, col1 = "", col2 = "1:1", col3 = "1:1" } } };

    [Api("GameData/ListGameData", Proof.None)]
    static object ListGameData(Call call)
    {
        var (files, name) = (call.Tables.Files, call.Args.Text("tableName"));
        // Tested before the lookup below, so this name need not be among the tables.
        if (name == "RevGameData")
            return new { list = files.Names.Select(table => files.Revision(table, call.Documents, call.Now)).ToList() };

        Refusal.Unless(files.Names.Contains(name), Codes.NoSuchRow);
        return new { list = files.ServedRows(name, call.Now) };
    }
}
