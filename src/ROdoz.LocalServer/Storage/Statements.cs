using Microsoft.Data.Sqlite;

namespace ROdoz.LocalServer;

/// <summary>
/// The store's commands, each kept with its prepared statement for the next call that asks for the same text; preparing them anew
/// in every call took a good part of a transaction, which holds up every other caller. The texts are the store's own, so they are
/// few. It is used under the store's lock only.
/// </summary>
sealed class Statements(SqliteConnection database) : IDisposable
{
    readonly Dictionary<string, SqliteCommand> _commands = [];

    /// <summary>The command of a text, with the values as its parameters $0, $1 and so on; it is not to be disposed.</summary>
    public SqliteCommand For(string text, ReadOnlySpan<object> values)
    {
        if (!_commands.TryGetValue(text, out var command))
        {
            command = database.CreateCommand();
            command.CommandText = text;
            _commands[text] = command;
        }

        command.Parameters.Clear();
        for (var index = 0; index < values.Length; index++)
            command.Parameters.AddWithValue($"${index}", values[index]);
        return command;
    }

    public void Dispose()
    {
        foreach (var command in _commands.Values)
            command.Dispose();
        _commands.Clear();
    }
}
