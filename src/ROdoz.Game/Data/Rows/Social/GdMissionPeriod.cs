/*
 * Stores a period's missions in numbered columns and offers them as one list. The first read of
 * missionList runs ListMissions, which drops unused slots and appends the closing mission; later
 * reads return the same list.
 */
namespace ROdoz.Game.Data;

/// <summary>The missions of a period: up to five, and a closing one for finishing them all.</summary>
public struct GdMissionPeriod : GdBase
{
    public int id { get; set; }
    public int startType;
    public int tabType;
    public int nextMissionId;
    public string missionName01, missionName02, missionName03, missionName04, missionName05;
    public string missionDescription01, missionDescription02, missionDescription03, missionDescription04, missionDescription05;
    public int missionType01, missionCount01, rewardType01, rewardId01, rewardCount01;
    public int missionType02, missionCount02, rewardType02, rewardId02, rewardCount02;
    public int missionType03, missionCount03, rewardType03, rewardId03, rewardCount03;
    public int missionType04, missionCount04, rewardType04, rewardId04, rewardCount04;
    public int missionType05, missionCount05, rewardType05, rewardId05, rewardCount05;
    public int missionType06, rewardType06, rewardId06, rewardCount06;

    /// <summary>
    /// Copies of the row made after the first read share this list, so a change to it shows in them
    /// all.
    /// </summary>
    List<GdMissionData>? _missionList;

    /// <summary>Built on the first read and kept in the row value.</summary>
    public List<GdMissionData> missionList => _missionList ??= ListMissions();

    List<GdMissionData> ListMissions()
    {
        List<GdMissionData> missions =
        [
            new(id, missionType01, missionCount01, rewardType01, rewardId01, rewardCount01),
            new(id, missionType02, missionCount02, rewardType02, rewardId02, rewardCount02),
            new(id, missionType03, missionCount03, rewardType03, rewardId03, rewardCount03),
            new(id, missionType04, missionCount04, rewardType04, rewardId04, rewardCount04),
            new(id, missionType05, missionCount05, rewardType05, rewardId05, rewardCount05),
        ];
        // A slot needs both a positive type and a positive count to be listed.
        missions.RemoveAll(mission => mission.type <= 0 || mission.targetCount <= 0);
        // The closing mission has no count column: its target is the number of missions left, read
        // before it is added itself. With slots 1, 2 and 4 in use the target is 3, and the closing
        // mission stands last at index 3.
        missions.Add(new(id, missionType06, missions.Count, rewardType06, rewardId06, rewardCount06));
        return missions;
    }
}
