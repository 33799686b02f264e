namespace ROdoz.Game.Data;

/// <summary>The one holder of the design tables and of the player's records. Rows and records go in and come out as copies.</summary>
public sealed partial class DataManager : Component
{
    const int ShortestJson = 3;

    static DataManager? _instance;

    /// <summary>For the main thread alone, since the first call makes a scene object.</summary>
    public static DataManager instance =>
        _instance != null ? _instance : _instance = Scenes.Find<DataManager>() ?? Persistent.Create<DataManager>();

    /// <summary>Forgets what must not survive a change of account; the next sign-in replaces the rest.</summary>
    public void InitUserData()
    {
        UdUnitInfo.Clear();
        UdEventInfo.Clear();
        stepUpUnitData.Clear();
        stepUpEquipData.Clear();
        inviteIntrusionInfo = null;
        arenaMatchInfo = null;
        openContentButton = null;
        UdEquipStoreListInfo = null;
        UdUnitStoreListInfo = null;
        UdItemStoreListInfo = null;
        UdIntrusionInfo = default;
        pickIntrusion = default;
    }

    public bool CheckOpenContent(UdEventDungeon.Contents content) =>
        Array.Find(openContentButton ?? [], button => button.contentName?.ToLowerInvariant() == content.ToString()).IsOpen();

    /// <summary>Turns plain maps and lists into a typed value; an empty one gives the default.</summary>
    public T? JsonToObject<T>(object? dsJson) => Json.Write(dsJson) is { Length: >= ShortestJson } text ? Json.Read<T>(text) : default;

    protected override void OnStarted()
    {
        if (instance != this)
            Object.Destroy();
    }
}
