namespace ROdoz.Game.Entry;

/// <summary>The names of the analytics events' parameters, spelled as the collected data has them.</summary>
public static class FbEventParameters
{
    public const string Sno = "sno";
    public const string StageId = "stage_id";
    public const string StageLevelId = "stage_level_id";
    public const string UnitName = "unit_name";
    public const string SelectFriend = "select_friend";
    public const string UnitStoreId = "unit_store_id";
    public const string UnitId = "unit_id";
    public const string EquipStoreId = "equip_store_id";
    public const string EquipId = " equip_id";
    public const string MostBuyItem = "most_buy_item";
    public const string StoreItemId = "store_item_id";
    public const string AccessTime = "access_time";
    public const string OsType = "os_type";
    public const string DeviceUuid = "device_uuid";
    public const string SystemType = "system_type";
}
