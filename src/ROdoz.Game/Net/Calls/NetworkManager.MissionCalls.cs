/*
 * Builds the requests that list missions and claim their rewards, in a general and a period form,
 * and sends each with the caller's handler.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public static void ListMissionGeneral(string sNo, APIHandler? handler) => Call("Mission/ListMissionGeneral", sNo).Send(handler);

    public static void ListMissionPeriod(string sNo, APIHandler? handler) => Call("Mission/ListMissionPeriod", sNo).Send(handler);

    public static void RewardMissionGeneral(string sNo, int missionId, APIHandler? handler) =>
        Call("Mission/RewardMissionGeneral", sNo).With("missionId", missionId).Send(handler);

    /// <summary>
    /// All three numbers are int, so a swapped pair still compiles; RewardMissionGeneral needs
    /// missionId alone.
    /// </summary>
    public static void RewardMissionPeriod(string sNo, int missionId, int tabType, int missionType, APIHandler? handler) =>
        Call("Mission/RewardMissionPeriod", sNo)
            .With("missionId", missionId)
            .With("tabType", tabType)
            .With("missionType", missionType)
            .Send(handler);
}
