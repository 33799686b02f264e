using static ROdoz.Game.Net.NetworkManager;

namespace ROdoz.Game.Net;

/// <summary>Wraps reply handlers so that an analytics event is logged before they run.</summary>
static class ReplyEvents
{
    public static APIHandler Login(string sNo, string? deviceUuid, APIHandler? handler) => (request, response) =>
    {
        if (response.GetData<APIResultData>().IsSuccess)
            FbAnalytics.LogEvent("login_success", ("access_time", $"{Time.LocalNow:yyyy-MM-dd-HH-mm-ss}"));
        else
            FbAnalytics.LogEvent("login_failed", ("sno", sNo), ("device_uuid", deviceUuid ?? ""), ("os_type", Global.osType));
        handler?.Invoke(request, response);
    };

    public static APIHandler QuestParty(int partyNumber, APIHandler? handler) => OnSuccess<APIResultData>("stage_play_party", handler,
        _ => [.. HeroNames(partyNumber), ("select_friend", Global.selectedBattleFriend.friendType != 0 ? "true" : "false")]);

    public static APIHandler Party(string system, int partyNumber, APIHandler? handler) =>
        OnSuccess<APIResultData>("party_each_system", handler, _ => [("system_type", system), .. HeroNames(partyNumber)]);

    public static APIHandler ClearedStage(string sNo, int questId, string? subQuests, APIHandler? handler) =>
        OnSuccess<APIResultData>("last_clear_stage", handler, _ =>
            [("sno", sNo), ("stage_id", subQuests ?? ""),
                ("stage_level_id", $"{DataManager.instance.GdQuestInfo[questId].difficultyType}")]);

    public static APIHandler HeroDraw(long storeId, APIHandler? handler) => OnSuccess<UnitGambleResult>("most_gacha_hero", handler,
        reply => [("unit_store_id", storeId), .. reply.UdUnit.Select(unit => ("unit_id", (object?)(long)unit.unitId))]);

    public static APIHandler EquipDraw(long storeId, APIHandler? handler) => OnSuccess<EquipGambleResult>("most_gacha_equip", handler,
        reply => [("equip_store_id", storeId), .. reply.UdEquip.Select(equip => ("equip_id", (object?)(long)equip.equipId))]);

    public static APIHandler Purchase(string sNo, long storeId, APIHandler? handler) =>
        OnSuccess<APIResultData>("most_buy_item", handler, _ => [("sno", sNo), ("store_item_id", storeId)]);

    static APIHandler OnSuccess<T>(string eventName, APIHandler? handler, Func<T, (string, object?)[]> parameters)
        where T : APIResultData, new() => (request, response) =>
    {
        if (response.GetData<T>() is { IsSuccess: true } reply)
            FbAnalytics.LogEvent(eventName, parameters(reply));
        handler?.Invoke(request, response);
    };

    static IEnumerable<(string, object?)> HeroNames(int partyNumber) => ROdozUserSettings.GetParty(partyNumber)
        .Select(unitSeq => ("unit_name", (object?)DataManager.instance.GetUdUnit(unitSeq).GetUnitName()));
}
