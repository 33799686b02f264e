/*
 * Pairs with FbEventNames: those strings name an event, these name the values sent along with it,
 * again as stateless get-only properties so that a misspelt name is caught by the compiler.
 */
namespace ROdoz.Game.Entry;

/// <summary>The names of the analytics events' parameters, spelled as the collected data has them.</summary>
public static class FbEventParameters
{
    public static string Sno => "sno";
    public static string StageId => "stage_id";
    public static string StageLevelId => "stage_level_id";
    public static string UnitName => "unit_name";
    public static string SelectFriend => "select_friend";
    public static string UnitStoreId => "unit_store_id";
    public static string UnitId => "unit_id";
    public static string EquipStoreId => "equip_store_id";
    public static string EquipId => " equip_id";
    /// <summary>
    /// The same string is also an event name in FbEventNames, so changing one leaves the other as
    /// it was.
    /// </summary>
    public static string MostBuyItem => "most_buy_item";
    public static string StoreItemId => "store_item_id";
    public static string AccessTime => "access_time";
    public static string OsType => "os_type";
    public static string DeviceUuid => "device_uuid";
    public static string SystemType => "system_type";
}
