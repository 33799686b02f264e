using System.Collections.Frozen;
using System.Reflection;
using Newtonsoft.Json;

namespace ROdoz.Game.Data;

// The registry that maps a table key, the row type's name in lower case, to its collection.
public sealed partial class DataManager
{
    /// <summary>Shared by every table load, and only read there: a null in the text leaves the member at its default.</summary>
    static readonly JsonSerializerSettings _jsonSerializerSettings = Json.Reading;

    static readonly FrozenDictionary<string, FieldInfo> TableFields = typeof(DataManager).GetFields()
        .Where(field => field.FieldType.IsAssignableTo(typeof(ITable)))
        .ToFrozenDictionary(field => RowTypeOf(field.FieldType).Name.ToLowerInvariant());

    /// <summary>Loads a table, named after its row type in any letter case, from its stored file; an unknown name does nothing.</summary>
    /// <remarks>Safe on a worker thread: it touches only the chosen collection and that table's file.</remarks>
    public void InitGameData(string tableName)
    {
        var key = tableName.ToLowerInvariant();
        if (TableFields.TryGetValue(key, out var field))
            ((ITable)field.GetValue(this)!).LoadFrom(this, tableName);
    }

    /// <summary>Reads the stored file of a table, spelled as the caller gave it, and hands its rows to the collection.</summary>
    void _LoadGameData<T>(string tableName, GdDataCollection<T> dict) where T : struct, GdBase
    {
        var text = LoadFileGameData(TableFolder, tableName, TableExtension);
        var reply = JsonConvert.DeserializeObject<NetworkManager.ListGameDataResult<T>>(text, _jsonSerializerSettings)
            ?? throw new InvalidDataException($"{tableName} holds no table.");
        dict.Set(reply.list);
    }

    static Type RowTypeOf(Type collection) =>
        collection.IsGenericType && collection.GetGenericTypeDefinition() == typeof(GdDataCollection<>)
            ? collection.GetGenericArguments()[0]
            : RowTypeOf(collection.BaseType!);

    interface ITable
    {
        void LoadFrom(DataManager hub, string tableName);
    }
}
