using Newtonsoft.Json;

namespace ROdoz.Game.Data;

/// <summary>The one holder of the design tables and of the player's records. Rows and records go in and come out as copies.</summary>
public sealed partial class DataManager : Component
{
    const int ShortestJson = 3;

    static DataManager? _instance;

    /// <summary>For the main thread alone, since the first call makes a scene object.</summary>
    /// <remarks>The engine has no scene hierarchy to hide an object from, so the new object is only kept across scenes.</remarks>
    public static DataManager instance =>
        _instance != null ? _instance : _instance = Scenes.Find<DataManager>() ?? Persistent.Create<DataManager>();

    /// <summary>Forgets what must not survive a change of account; the next sign-in replaces the rest.</summary>
    public void InitUserData()
    {
        UdUnitInfo.Clear();
        UdEventInfo.Clear();
        inviteIntrusionInfo = null;
        arenaMatchInfo = null;
        openContentButton = null;
        UdEquipStoreListInfo = null;
        UdUnitStoreListInfo = null;
        UdItemStoreListInfo = null;
        UdIntrusionInfo = default;
        pickIntrusion = default;
        stepUpUnitData.Clear();
        stepUpEquipData.Clear();
        gdStepUpUnitData?.Clear();
        gdStepUpEquipData?.Clear();
    }

    /// <summary>Whether the server marked a content open: the first button of that name, in any letter case, decides.</summary>
    public bool CheckOpenContent(UdEventDungeon.Contents content) =>
        Array.Find(openContentButton ?? [], button => button.contentName?.ToLowerInvariant() == content.ToString()).IsOpen();

    /// <summary>Turns plain maps and lists into a typed value through the JSON reader's own settings; an empty one gives the default.</summary>
    /// <exception cref="JsonException">The value does not fit the type.</exception>
    public T? JsonToObject<T>(object? dsJson) =>
        Json.Write(dsJson) is { Length: >= ShortestJson } text ? JsonConvert.DeserializeObject<T>(text) : default;

    protected override void OnCreated()
    {
        // A hub made before the host names its data folder, as in tests, leaves the path to the first file operation.
        if (DataFolder.IsSet)
            _devicePath = GetDevicePath();
    }

    protected override void OnStarted()
    {
        if (instance != this)
            Object.Destroy();
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }
}
