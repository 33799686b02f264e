/*
 * Puts analytics logging in front of reply handlers without the handlers knowing of it. A method
 * takes facts known when the request is made and returns an APIHandler; when the reply arrives,
 * that one logs and then passes request and response on unchanged. Login logs success and failure
 * as separate events, while the other wrappers go through OnSuccess, which logs only successful
 * replies. The wrapped handler may be null, and then only the logging happens.
 */
using static ROdoz.Game.Net.NetworkManager;
using Event = ROdoz.Game.Entry.FbEventNames;
using Parameter = ROdoz.Game.Entry.FbEventParameters;
using Value = ROdoz.Game.Entry.FbParameterValues;

namespace ROdoz.Game.Net;

/// <summary>Wraps reply handlers so that an analytics event is logged before they run.</summary>
static class ReplyEvents
{
    public static APIHandler Login(string sNo, string? deviceUuid, APIHandler? handler) => (request, response) =>
    {
        if (response.GetData<APIResultData>().IsSuccess)
        {
            FbAnalytics.LogEvent(Event.LoginSuccess, (Parameter.AccessTime, Value.DateTimeNow));
        }
        else
        {
            FbAnalytics.LogEvent(
                Event.LoginFailed, (Parameter.Sno, sNo), (Parameter.DeviceUuid, deviceUuid ?? ""), (Parameter.OsType, Global.osType));
        }

        // Outside the branches, so the handler hears of failed logins too and can react to them.
        handler?.Invoke(request, response);
    };

    /// <summary>
    /// The party and the chosen friend are read when the reply arrives, not when the wrapper is
    /// made, so a change in between shows up in the event.
    /// </summary>
    public static APIHandler QuestParty(int partyNumber, APIHandler? handler) => OnSuccess<APIResultData>(Event.StagePlayParty, handler,
        _ => [.. HeroNames(partyNumber), (Parameter.SelectFriend, SelectsFriend ? Value.TrueString : Value.FalseString)]);

    public static APIHandler Party(string system, int partyNumber, APIHandler? handler) =>
        OnSuccess<APIResultData>(Event.PartyEachSystem, handler, _ => [(Parameter.SystemType, system), .. HeroNames(partyNumber)]);

    public static APIHandler ClearedStage(string sNo, int questId, string? subQuests, APIHandler? handler) =>
        OnSuccess<APIResultData>(Event.LastClearStage, handler, _ =>
            [(Parameter.Sno, sNo), (Parameter.StageId, subQuests ?? ""),
                (Parameter.StageLevelId, $"{DataManager.instance.GdQuestInfo[questId].difficultyType}")]);

    /// <summary>
    /// Writes one pair per drawn unit under the same key: a draw of three gives four pairs, the
    /// store id first. The cast to long before boxing gives the unit ids the same runtime type as
    /// storeId.
    /// </summary>
    public static APIHandler HeroDraw(long storeId, APIHandler? handler) => OnSuccess<UnitGambleResult>(Event.MostGachaHero, handler,
        reply => [(Parameter.UnitStoreId, storeId), .. reply.UdUnit.Select(unit => (Parameter.UnitId, (object?)(long)unit.unitId))]);

    public static APIHandler EquipDraw(long storeId, APIHandler? handler) => OnSuccess<EquipGambleResult>(Event.MostGachaEquip, handler,
        reply => [(Parameter.EquipStoreId, storeId), .. reply.UdEquip.Select(equip => (Parameter.EquipId, (object?)(long)equip.equipId))]);

    public static APIHandler Purchase(string sNo, long storeId, APIHandler? handler) =>
        OnSuccess<APIResultData>(Event.MostBuyItem, handler, _ => [(Parameter.Sno, sNo), (Parameter.StoreItemId, storeId)]);

    static bool SelectsFriend => Global.selectedBattleFriend.friendType != 0;

    static APIHandler OnSuccess<T>(string eventName, APIHandler? handler, Func<T, (string, object?)[]> parameters)
        where T : APIResultData, new() => (request, response) =>
    {
        // The pattern also rejects a null reply, and parameters runs only after it matched, so the
        // lambdas may rely on a successful T.
        if (response.GetData<T>() is { IsSuccess: true } reply)
            FbAnalytics.LogEvent(eventName, parameters(reply));
        handler?.Invoke(request, response);
    };

    /// <remarks>
    /// A loop rather than a projection: a projection of serials into pairs is compiled anew on its first use, which a player's first
    /// start of a battle would wait for.
    /// </remarks>
    static (string, object?)[] HeroNames(int partyNumber)
    {
        var party = ROdozUserSettings.GetParty(partyNumber);
        var names = new (string, object?)[party.Length];
        for (var i = 0; i < party.Length; i++)
            names[i] = (Parameter.UnitName, DataManager.instance.GetUdUnit(party[i]).GetUnitName());
        return names;
    }
}
