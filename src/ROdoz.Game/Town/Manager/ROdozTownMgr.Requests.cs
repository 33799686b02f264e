using static ROdoz.Game.Net.NetworkManager;

namespace ROdoz.Game.Town;

// Loading the town, and buying, placing, moving, storing and harvesting structures.
partial class ROdozTownMgr
{
    static readonly int[] RetiredStructures = [1150010, 1160010];
    static readonly Color ItemGainColor = Color.Hex(0x39C71F);
    static readonly Color MoneyGainColor = Color.Hex(0xACA31C);

    static string UserNumber => Data.UdUserInfo.sNo;

    public void ListTownStructure() => NetworkManager.ListTownStructure(UserNumber, (_, response) =>
    {
        if (IsDestroyed || !response.Succeeded(out ListTownStructureResult reply))
            return;

        Data.udTownStructureInfo.Clear();
        Data.UdBuildCounts.Clear();
        foreach (var record in reply.udTownStructure.Where(record => !RetiredStructures.Contains(record.structureId)))
        {
            Data.udTownStructureInfo[record.structureSeq] = record;
            SetBuidlingCount(record.structureId, true);
            SetTownHallLv(record);
        }

        ListTown();
    });

    public void ListTown() => NetworkManager.ListTown(UserNumber, (_, response) =>
    {
        if (IsDestroyed || !response.Succeeded(out ListTownResult reply))
            return;

        ROdozUserPointManager.Init(reply.CurrentDate);
        Data.UdTownInfo.Clear();
        foreach (var town in reply.UdTown)
        {
            Data.UdTownInfo[town.structureSeq] = town;
            if (Data.udTownStructureInfo.TryGetValue(town.structureSeq, out var record))
                TownMgr.CreateStructure(town, record);
            else
                Log.Info($"KeyValue Error!  {town.structureSeq}");
        }

        Store(null);
        ContentAttention(UserNumber, StoreAttendance);
    });

    public void BuyTownStructure(int position, int structureID) =>
        NetworkManager.BuyTownStructure(UserNumber, position, structureID, (_, response) =>
        {
            if (!response.Succeeded(out BuyTownStructureResult reply))
                return;

            ROdozUserPointManager.Init(reply.CurrentDate);
            Store(reply.udTown, reply.udTownStructure);
            SetBuidlingCount(structureID, true);
            if (Data.UdUserInfo.statusTutorial == UdUser.TUTORIAL_TOWN_BUILD)
                Data.UdUserInfo.statusTutorial = UdUser.TUTORIAL_COMPLETE;

            Data.UpdateUdItemInfo(reply.UdItem);
            ShowSubUI(KIND.End);
            TownMgr.BuyTownStructure(reply.udTownStructure, reply.udTown!);
            StoreGold(reply.userGold);
            StoreDiamonds(response, reply.userDiaPay, reply.userDiaBonus);
            if (reply.udTownStructure.isConstruct != "0")
                ReportMissions(reply.MissionClearList);
            Sound.Play("Snd_SE_Town_Build_Start");
        });

    public void BuildStorage(long strctureSeq)
    {
        if (GetUDTownStructure(strctureSeq) is { structureId: not 0 } record)
            TownMgr.OnClickStorageObj(record.structureId, strctureSeq);
    }

    public void BuildUpTownStructure(int position, long structureSeq) =>
        NetworkManager.BuildUpTownStructure(UserNumber, position, structureSeq, (_, response) =>
        {
            if (!response.Succeeded(out BuildUpTownStructureResult reply))
                return;

            ROdozUserPointManager.Init(reply.CurrentDate);
            Store(reply.udTown);
            TownMgr.BuyTownStructure(GetUDTownStructure(structureSeq), reply.udTown!);
            Sound.Play("Snd_SE_Town_Build_Batch_01");
            ReportMissions(reply.MissionClearList);
        });

    public void MoveTownStructure(int position, long structureSeq) =>
        NetworkManager.MoveTownStructure(UserNumber, position, structureSeq, (_, response) =>
        {
            if (!response.Succeeded(out MoveTownStructureResult reply))
                return;

            Store(reply.udTown);
            ShowSubUI(KIND.End);
            TownMgr.BuyTownStructure(GetUDTownStructure(structureSeq), reply.udTown!);
        });

    /// <summary>Asks whether to put the selected structure into storage.</summary>
    public void ToStorage()
    {
        if (GetUDTown(0) is { } town)
            Ask(Shell.Say(town.gdTownStructure.structureType == TownMgr.DecorationType ? "town_build_no_bonus" : "30001"),
                () => StorageTownStructure(town));
    }

    public void GainResourceTownStructure(long structureSeq)
    {
        if (GetUDTown(structureSeq) is not { } town)
            return;

        NetworkManager.GainResourceTownStructure(UserNumber, PositionOf(town), structureSeq, (_, response) =>
        {
            if (response.GetData<GainResourceTownStructureResult>().Code == "1070")
                Screens.ShowPopup(Shell.Say("1070"));
            else if (response.Succeeded(out GainResourceTownStructureResult reply) && GetBuildingInfo(structureSeq) is { } building)
                Harvest(building, reply, response);
        });
    }

    /// <summary>Takes the raid that the gate leads to from a reply to "Raid/ContentRaid".</summary>
    public void _ContentRaidResponse(APIRequest request, APIResponse response)
    {
        if (response.Succeeded(out ContentRaidResult reply))
            TownMgr.raidId = reply.UdRaidInfo.raidId;
        Screens.Show(ROdozUIManager.Kind.Mission_MissionClear);
    }

    static int PositionOf(UdTown town) => int.Parse(town.position);

    /// <summary>A reply leaves out the balances that did not change, and a balance of 0 looks the same once decoded.</summary>
    static bool WasSent(APIResponse response, string field) => response.data.Contains(field, StringComparison.Ordinal);

    static void Ask(string question, Action yes, Action? no = null) =>
        Screens.ShowPopup(question, Shell.Say("Yes"), _ => yes(), Shell.Say("No"), _ => no?.Invoke());

    static void ReportMissions(MissionClearList[] cleared) => ROdozUIMissionCleared.CheckNewMission(cleared, true);

    static void StoreAttendance(APIRequest request, APIResponse response)
    {
        if (response.Succeeded(out ContentAttentionResult reply))
            Data.UdAttentionInfo = reply.UdAttention;
    }

    static void StoreGold(long gold)
    {
        Data.UdUserInfo.userGold = gold;
        ROdozCommonTopUI.Current?.RefreshGold(true);
    }

    static void StoreDiamonds(APIResponse response, long paid, long bonus)
    {
        if (WasSent(response, nameof(UdUser.userDiaPay)))
            Data.UdUserInfo.userDiaPay = paid;
        if (WasSent(response, nameof(UdUser.userDiaBonus)))
            Data.UdUserInfo.userDiaBonus = bonus;
        ROdozCommonTopUI.Current?.RefreshZarnPoint(true);
    }

    /// <summary>Keeps the records of a reply, and brings what follows from the records up to date.</summary>
    void Store(UdTown? town, UdTownStructure record = default)
    {
        if (town is not null)
            Data.UdTownInfo[town.structureSeq] = town;
        if (record.structureSeq != 0)
            Data.udTownStructureInfo[record.structureSeq] = record;

        WorkManCount = BusyStructures;
        Data.UpdateTownStatInfo();
    }

    void StorageTownStructure(UdTown town) =>
        NetworkManager.StorageTownStructure(UserNumber, PositionOf(town), town.structureSeq, (_, response) =>
        {
            if (!response.Succeeded(out BuildUpTownStructureResult _))
                return;

            Data.UdTownInfo.Remove(town.structureSeq);
            TownMgr.StorageTownStructure(town.gdTownStructure, PositionOf(town), town.structureSeq);
            Store(null);
            ShowSubUI(KIND.End);
        });

    void Harvest(TownBuildingInfo building, GainResourceTownStructureResult reply, APIResponse response)
    {
        TownMgr.FocusStrcture(building._structureSeq);
        ROdozUserPointManager.Init(reply.CurrentDate);
        Store(reply.udTown);
        building.LastGainDate = TownTime.Parse(reply.udTown?.lastGainTime);
        building.SetGain();
        TownMgr.GainResourceTownStructure(building._structureSeq);

        var color = StoreHarvest(reply, response) ? MoneyGainColor : ItemGainColor;
        ROdozTownMainBtn.Current?.HudText(building, color, reply.gainCount);
        ROdozTownMainBtn.Current?.townQuestRenewal(ROdozTownQuest.TownMissionType.TownGoid);
        ReportMissions(reply.MissionClearList);
    }

    /// <summary>Tells whether the harvest was money.</summary>
    static bool StoreHarvest(GainResourceTownStructureResult reply, APIResponse response)
    {
        var (isGold, isDiamonds) = (WasSent(response, nameof(reply.userGold)), WasSent(response, nameof(reply.userDiaBonus)));
        if (isGold)
        {
            StoreGold(reply.userGold);
            Sound.Play("Snd_SE_Get_Gold");
        }

        if (isDiamonds)
        {
            StoreDiamonds(response, Data.UdUserInfo.userDiaPay, reply.userDiaBonus);
            Sound.Play("Snd_SE_Get_Diamond");
        }

        if (reply.UdItem.itemId != 0)
        {
            Sound.TryPlay(new TownYield(reply.UdItem.itemId).ItemSound);
            Data.UpdateUdItemInfo(reply.UdItem);
        }

        return isGold || isDiamonds;
    }
}
