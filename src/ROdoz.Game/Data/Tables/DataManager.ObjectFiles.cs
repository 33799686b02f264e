using Newtonsoft.Json.Linq;

namespace ROdoz.Game.Data;

// A file of one object keeps the name of the object's type beside its members, so that a reader can tell whether it holds what it expects.
public sealed partial class DataManager
{
    /// <summary>Writes one object into a file of its own, making the folder when needed; a failure reaches the caller.</summary>
    public void SaveFileObject(object obj, string savePath, string fileName, string extension) =>
        DataFolder.WriteText(FilePath(savePath, fileName, extension), Json.Write(new ObjectFile(obj.GetType().FullName!, JToken.FromObject(obj))));

    /// <summary>The object of a file that <see cref="SaveFileObject"/> wrote, when it is a <typeparamref name="T"/>; none otherwise.</summary>
    public T? LoadFileObject<T>(string loadPath, string fileName, string extension)
    {
        try
        {
            if (DataFolder.ReadText(FilePath(loadPath, fileName, extension)) is not { } text)
                return default;

            var file = Json.Read<ObjectFile>(text) ?? throw new InvalidDataException("The file holds no object.");
            // Only a type that is a T is built, so the file cannot make the reader build anything else.
            var type = AppDomain.CurrentDomain.GetAssemblies().Select(assembly => assembly.GetType(file.type)).FirstOrDefault(type => type != null);
            if (type is null || !type.IsAssignableTo(typeof(T)) || file.value is null)
                throw new InvalidDataException($"The object is not a {typeof(T).Name}.");
            return (T?)file.value.ToObject(type);
        }
        catch (Exception error)
        {
            if (Global.useDebugLog)
                Log.Error($"{error.Message} {fileName}");
            return default;
        }
    }

    sealed record ObjectFile(string type, JToken? value);
}
