using static ROdoz.Game.Net.NetworkManager;

namespace ROdoz.Game.Town;

// The work on a structure: starting a level-up, and completing, cancelling or paying off a build or a level-up.
partial class ROdozTownMgr
{
    const string NotEnoughDiamonds = "1016";

    /// <summary>Reports that a first build's time is up. When the server finds it too early, the action runs instead of an error.</summary>
    public void CompleteBuildUpTownStructure(long structureSeq, Action? action)
    {
        if (GetUDTown(structureSeq) is not { } town)
            return;

        NetworkManager.CompleteBuildUpTownStructure(UserNumber, PositionOf(town), structureSeq, (_, response) =>
        {
            var reply = response.GetData<CompleteBuildUpTownStructureResult>();
            ROdozUserPointManager.Init(reply.CurrentDate);
            if (reply.IsSuccess)
                Finish(structureSeq, null, reply.udTownStructure, reply.MissionClearList, Kind.Obj_BuildComplete);
            else if (IsTooEarly(reply) && action is not null)
                action();
            else
                APIError(reply.Code);
        });
    }

    /// <summary>Checks and confirms the next level of the selected structure.</summary>
    public void LevelUpTownStructure()
    {
        if (GetUDTown(0) is not { } town)
            return;

        var structure = town.gdTownStructure;
        if (RefusalOfLevelUp(structure, Data.GdTownLevelUpInfo[structure.id]) is { } refusal)
            Screens.ShowPopup(refusal);
        else if (structure.structureType == TownMgr.BasicType)
            SenderMsgLevelUpTownstructure(town);
        else
            Ask(Shell.Say(structure.structureType == TownMgr.JobType ? "30109" : "30110"), () => SenderMsgLevelUpTownstructure(town), Back);
    }

    public void CompleteLevelUpTownStructure(long structureSeq)
    {
        if (GetUDTown(structureSeq) is not { } town)
            return;

        NetworkManager.CompleteLevelUpTownStructure(UserNumber, PositionOf(town), structureSeq, (_, response) =>
        {
            if (response.GetData<CompleteLevelUpTownStructureResult>() is var early && IsTooEarly(early))
            {
                ROdozUserPointManager.Init(early.CurrentDate);
                Store(early.udTown);
                Screens.ShowPopup(Shell.Say("error_code_1175"));
            }
            else if (response.Succeeded(out CompleteLevelUpTownStructureResult reply))
            {
                Sound.Play("Snd_SE_Town_Build_Com");
                Finish(structureSeq, reply.udTown, reply.udTownStructure, reply.MissionClearList, Kind.Obj_UpgradeComplete);
            }
        });
    }

    /// <summary>Asks whether to stop the work on the selected structure.</summary>
    public void BuildCancel()
    {
        if (GetUDTown(0) is { } town)
            Ask(Shell.Say("30002"),
                town.udTownStructure.nextStructureId != 0 ? () => CancelLevelUpTownStructure(town) : () => CancelBuyTownStructure(town));
    }

    /// <summary>Pays off the work on the selected structure; a level-up is confirmed first.</summary>
    public void ImmediateLevelUpTown(int diacount)
    {
        if (GetUDTown(0) is not { } town)
            return;

        if (town.udTownStructure.nextStructureId == 0)
        {
            ImmediateBuyTownStructure(town);
            return;
        }

        var left = TownTexts.Duration(TownTime.Parse(town.endBuildUpTime) - TownTime.Now ?? TimeSpan.Zero);
        Ask($"{Shell.Say("30102", left)}\n\n{Shell.Say("30103", diacount)}", () =>
        {
            if (Data.UdUserInfo.userDia >= diacount)
                ImmediateLevelUpTownStructure(town);
            else
                TellNotEnoughDiamonds();
        });
    }

    static bool IsTooEarly(APIResultData reply) => reply.Code is "1066" or "1075";

    static void TellNotEnoughDiamonds() => Screens.ShowPopup(Shell.Say($"error_code_{NotEnoughDiamonds}"));

    static bool WasPaid<T>(APIResponse response, out T reply) where T : APIResultData, new()
    {
        reply = response.GetData<T>();
        if (reply.Code == NotEnoughDiamonds)
            TellNotEnoughDiamonds();
        else if (!reply.IsSuccess)
            APIError(reply.Code);
        return reply.IsSuccess;
    }

    string? RefusalOfLevelUp(GdTownStructure structure, GdTownLevelUp step)
    {
        if (step.levelUpLimitTown > TownMgr.TownHallLevel)
            return TownTexts.Requirement(structure, "30108", step.levelUpLimitTown);
        if (step.levelUpLimitRank > Data.UdUserInfo.userRank)
            return TownTexts.Requirement(structure, "30107", step.levelUpLimitRank);
        if (step.GetItems().Zip(step.GetItemCount()).Any(cost => !UdItem.IsCost(cost.First, cost.Second)))
            return Shell.Say("1011");
        if (Data.UdUserInfo.userGold < step.costGold)
            return Shell.Say("error_code_1006");
        return IsMakeBuilding() ? null : Shell.Say("30105");
    }

    void SenderMsgLevelUpTownstructure(UdTown town) =>
        NetworkManager.LevelUpTownStructure(UserNumber, PositionOf(town), town.structureSeq, (_, response) =>
        {
            if (!response.Succeeded(out LevelUpTownStructureResult reply))
                return;

            Sound.Play("Snd_SE_Town_Build_Start");
            ROdozUserPointManager.Init(reply.CurrentDate);
            Store(reply.udTown, reply.udTownStructure);
            Back();
            GetBuildingInfo(town.structureSeq)?.Init(0f);
            foreach (var item in reply.UdItem)
                Data.UpdateUdItemInfo(item);
            StoreGold(reply.userGold);
        });

    void CancelBuyTownStructure(UdTown town) =>
        NetworkManager.CancelBuyTownStructure(UserNumber, PositionOf(town), town.structureSeq, (_, response) =>
        {
            if (!response.Succeeded(out CancelBuyTownStructureResult _))
                return;

            TownMgr.DestoryObj(town.structureSeq, town.gdTownStructure, town.position);
            SetBuidlingCount(town.structureId, false);
            Data.UdTownInfo.Remove(town.structureSeq);
            Data.udTownStructureInfo.Remove(town.structureSeq);
            Store(null);
            ShowSubUI(KIND.End);
        });

    void CancelLevelUpTownStructure(UdTown town) =>
        NetworkManager.CancelLevelUpTownStructure(UserNumber, PositionOf(town), town.structureSeq, (_, response) =>
        {
            if (WasPaid(response, out CancelLevelUpTownStructureResult reply))
                EndWork(town.structureSeq, reply.udTown, reply.udTownStructure);
        });

    void ImmediateBuyTownStructure(UdTown town) =>
        NetworkManager.ImmediateBuyTownStructure(UserNumber, PositionOf(town), town.structureSeq, (_, response) =>
        {
            if (!WasPaid(response, out ImmediateBuyTownStructureResult reply))
                return;

            StoreDiamonds(response, reply.userDiaPay, reply.userDiaBonus);
            Finish(town.structureSeq, reply.udTown, reply.udTownStructure, reply.MissionClearList, Kind.Obj_BuildComplete);
        });

    void ImmediateLevelUpTownStructure(UdTown town) =>
        NetworkManager.ImmediateLevelUpTownStructure(UserNumber, PositionOf(town), town.structureSeq, (_, response) =>
        {
            if (!WasPaid(response, out ImmediateLevelUpTownStructureResult reply))
                return;

            Sound.Play("Snd_SE_Town_Build_Com");
            StoreDiamonds(response, reply.userDiaPay, reply.userDiaBonus);
            Finish(town.structureSeq, reply.udTown, reply.udTownStructure, reply.MissionClearList, Kind.Obj_UpgradeComplete);
        });

    // When work ends the server gives the present time as its end, so the clock is set from that.
    void EndWork(long structureSeq, UdTown? town, UdTownStructure record)
    {
        ROdozUserPointManager.Init(town?.endBuildUpTime);
        Store(town, record);
        GetBuildingInfo(structureSeq)?.Init(TownBuildingInfo.RevealDelay);
        SetTownHallLv(record);
        ShowSubUI(KIND.End);
    }

    void Finish(long structureSeq, UdTown? town, UdTownStructure record, MissionClearList[] cleared, Kind celebration)
    {
        if (IsDestroyed)
            return;

        EndWork(structureSeq, town, record);
        ReportMissions(cleared);
        BuildComplete(celebration);
    }
}
