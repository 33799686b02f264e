/*
 * Sends requests for timed work on a structure and applies the outcome in the reply's callback, so
 * a refused start or cancel has nothing to undo. LevelUpTownStructure checks the costs and limits,
 * asks if needed, then sends; BuildCancel and ImmediateLevelUpTown take the selected structure and
 * choose the request by whether a next level is recorded. The callbacks share the tile and
 * structure records in Data, both keyed by structure serial, and WorkManCount, which a started
 * level-up raises and finished or cancelled work lowers. A callback first tests IsDestroyed,
 * because the reply can come after the town screen is gone.
 */
using static ROdoz.Game.Net.NetworkManager;
using Log = ROdoz.Engine.Log;

namespace ROdoz.Game.Town;

// The work on a structure: starting a level-up, and completing, cancelling or paying off a build or a level-up.
partial class ROdozTownMgr
{
    /// <summary>
    /// Shared by the balance check made before sending and by the server's own refusal, so the
    /// player reads the same message either way.
    /// </summary>
    const string NotEnoughDiamonds = "error_code_1016";
    /// <summary>
    /// Passed to a building's Init once work has ended or been called off; a level-up that starts
    /// passes 0 instead.
    /// </summary>
    const float ResetDelay = 3f;

    /// <summary>Reports that a first build's time is up. When the server finds it too early, the action runs instead of an error.</summary>
    public void CompleteBuildUpTownStructure(long structureSeq, Action? action)
    {
        // The caller knows only the serial, but the request also needs the tile position, which
        // the tile record holds.
        if (!Data.UdTownInfo.TryGetValue(structureSeq, out var town))
        {
            Log.Error($"KeyValue Error! {structureSeq}");
            return;
        }

        SendCompleteBuildUp(town.position, structureSeq, action, true);
    }

    /// <summary>Reports a first build that the load found due; the load did not count it among the busy workers.</summary>
    public void CompleteBuildUpTownStructure(string position, long structureSeq, Action? action) =>
        SendCompleteBuildUp(position, structureSeq, action, false);

    /// <summary>
    /// The position must be numeric text, since int.Parse throws on anything else, before a request
    /// is sent. The last argument tells whether this build was added to WorkManCount and so has to
    /// be taken off.
    /// </summary>
    void SendCompleteBuildUp(string position, long structureSeq, Action? action, bool isCounted) =>
        NetworkManager.CompleteBuildUpTownStructure(UserNumber, int.Parse(position), structureSeq, (_, response) =>
        {
            if (IsDestroyed)
                return;

            var reply = response.GetData<CompleteBuildUpTownStructureResult>();
            if (reply.IsSuccess)
            {
                // A build that was due at load was never counted, so taking one off would free a worker who is still busy.
                if (isCounted)
                    WorkManCount--;
                // Stored under the serial in the reply and added if missing, unlike
                // ReplaceRecords, which only overwrites. The tile record is not touched here.
                Data.udTownStructureInfo[reply.udTownStructure.structureSeq] = reply.udTownStructure;
                RefreshTownStats();
                ResetBuilding(structureSeq);
                // ShowSubUI returns at once while the camera is flying to a structure, so a build
                // ending at that moment does not break off the flight.
                ShowSubUI(KIND.End);
                ROdozUserPointManager.Init(reply.CurrentDate);
                ReportMissions(reply.MissionClearList);
                BuildComplete(Kind.Obj_BuildComplete);
            }
            else if (IsTooEarly(reply))
            {
                // The build still runs, so the worker count and the records stay as they are; only
                // the server's date is taken over before the caller's action runs.
                ROdozUserPointManager.Init(reply.CurrentDate);
                if (action is not null)
                    action();
                else
                    APIError(reply.Code);
            }
            else
            {
                APIError(reply.Code);
            }
        });

    /// <summary>Checks and confirms the next level of a structure. A serial of 0 means the selected one, a position of 0 its own tile.</summary>
    public void LevelUpTownStructure(int position, long structureSeq)
    {
        // The serial has to be settled before the position, because a position of 0 is looked up
        // through it.
        if (structureSeq == 0)
            structureSeq = TownMgr.NowFocusSeq;
        if (position == 0)
        {
            if (!Data.UdTownInfo.TryGetValue(structureSeq, out var town))
            {
                Log.Error($"keyValue Error! {structureSeq}");
                return;
            }

            position = PositionOf(town);
        }

        var record = Data.udTownStructureInfo.GetValueOrDefault(structureSeq);
        var (step, structure) = (Data.GdTownLevelUpInfo[record.structureId], Data.GdTownStructureInfo[record.structureId]);
        var (items, counts) = (step.GetItems(), step.GetItemCount());
        // Items and counts are paired by index. With three items and two counts, the check in
        // RefusalOfLevelUp would read past the end of the counts.
        if (items.Length != counts.Length)
        {
            Log.Error("table Error!");
            return;
        }

        // Null means that nothing stands in the way. These checks use local data only, so the
        // server can still refuse the request.
        if (RefusalOfLevelUp(structure, step, items, counts) is { } refusal)
        {
            Screens.ShowPopup(refusal);
            return;
        }

        var (sendPosition, sendSeq) = (position, structureSeq);
        if (ConfirmationOfLevelUp(structure.structureType) is { } question)
            Ask(Shell.Say(question), () => SenderMsgLevelUpTownstructure(sendPosition, sendSeq), Back);
        else
            SenderMsgLevelUpTownstructure(position, structureSeq);
    }

    /// <summary>The prompt in front of a level-up: none for a basic structure.</summary>
    public static string? ConfirmationOfLevelUp(int structureType) => structureType switch
    {
        TownMgr.BasicType => null,
        TownMgr.JobType => "30109",
        _ => "30110",
    };

    /// <summary>
    /// Sends without checking or asking; LevelUpTownStructure does both beforehand.
    /// </summary>
    public void SenderMsgLevelUpTownstructure(int position, long structureSeq) =>
        NetworkManager.LevelUpTownStructure(UserNumber, position, structureSeq, (_, response) =>
        {
            if (IsDestroyed || !response.Succeeded(out LevelUpTownStructureResult reply))
                return;

            Sound.Play("Snd_SE_Town_Build_Start");
            // Counted only once the server has agreed, so a refusal leaves no worker marked busy.
            WorkManCount++;
            // The tile record is optional in the reply and the old one stays when it is absent;
            // the structure record is replaced regardless.
            if (reply.udTown is { } town)
                Data.UdTownInfo[structureSeq] = town;
            Data.udTownStructureInfo[structureSeq] = reply.udTownStructure;
            RefreshTownStats();
            ROdozUserPointManager.Init(reply.CurrentDate);
            // Steps back from whatever sub-screen is open: the structure panel closes altogether,
            // while building information opened over the shop returns to the shop.
            Back();
            if (GetBuildingInfo(structureSeq) is { } building)
            {
                building._structureSeq = structureSeq;
                building.Init(0f);
                // The duration comes from the level-up table row of the structure id in the reply,
                // not of the id held before the request.
                building.BuildTime = Data.GdTownLevelUpInfo[reply.udTownStructure.structureId].structureLevelUpTime;
                building.DestroyResource(structureSeq);
            }

            // Overwrites only the items the reply lists; the rest of the inventory keeps its
            // entries.
            foreach (var item in reply.UdItem)
                Data.UdItemInfo[item.itemId] = item;
            StoreGold(reply.userGold);
        });

    public void CompleteLevelUpTownStructure(long structureSeq)
    {
        if (!Data.UdTownInfo.TryGetValue(structureSeq, out var town))
        {
            Log.Error($"keyValue Error! {structureSeq}");
            return;
        }

        NetworkManager.CompleteLevelUpTownStructure(UserNumber, PositionOf(town), structureSeq, (_, response) =>
        {
            if (IsDestroyed)
                return;

            var reply = response.GetData<CompleteLevelUpTownStructureResult>();
            if (reply.IsSuccess)
            {
                Sound.Play("Snd_SE_Town_Build_Com");
                // Taken off without a condition, unlike a first build, which may have been found
                // due at load.
                WorkManCount--;
                ReplaceRecords(structureSeq, reply.udTown, reply.udTownStructure);
                ROdozUserPointManager.Init(reply.udTown?.endBuildUpTime);
                ResetBuilding(structureSeq);
                SetTownHallLv(reply.udTownStructure);
                ShowSubUI(KIND.End);
                ReportMissions(reply.MissionClearList);
                BuildComplete(Kind.Obj_UpgradeComplete);
            }
            else if (IsTooEarly(reply))
            {
                // The level-up goes on, so the worker stays counted and the structure record is
                // kept; a tile record sent along still replaces the local one.
                if (reply.udTown is { } early)
                    Data.UdTownInfo[early.structureSeq] = early;
                ROdozUserPointManager.Init(reply.CurrentDate);
                Screens.ShowPopup(Shell.Say("error_code_1175"));
            }
            else
            {
                APIError(reply.Code);
            }
        });
    }

    /// <summary>Asks whether to stop the work on the selected structure.</summary>
    public void BuildCancel()
    {
        // FocusedRecords has already logged the failure when it returns null.
        if (FocusedRecords() is not var (town, record))
            return;

        Ask(Shell.Say("30002"), () =>
        {
            // A next structure id other than 0 marks a level-up in progress; 0 means a first
            // build, whose cancelling removes the structure. The records were taken when the
            // question opened, so selecting another structure meanwhile does not redirect the
            // answer.
            if (record.nextStructureId != 0)
                CancelLevelUpTownStructure(town.position, town.structureSeq);
            else
                CancelBuyTownStructure(town.position, town.structureSeq);
        });
    }

    public void CancelBuyTownStructure(string position, long structureSeq) =>
        NetworkManager.CancelBuyTownStructure(UserNumber, int.Parse(position), structureSeq, (_, response) =>
        {
            if (IsDestroyed || !response.Succeeded(out CancelBuyTownStructureResult _))
                return;

            WorkManCount--;
            // The id must be read before the record is removed below, as both the scene object's
            // removal and the building count depend on it.
            var structureId = Data.udTownStructureInfo.GetValueOrDefault(structureSeq).structureId;
            TownMgr.DestoryObj(structureSeq, Data.GdTownStructureInfo[structureId], position);
            Data.UdTownInfo.Remove(structureSeq);
            Data.udTownStructureInfo.Remove(structureSeq);
            RefreshTownStats();
            SetBuidlingCount(structureId, false);
            ShowSubUI(KIND.End);
            DropGauge(structureSeq);
        });

    public void CancelLevelUpTownStructure(string position, long structureSeq) =>
        NetworkManager.CancelLevelUpTownStructure(UserNumber, int.Parse(position), structureSeq, (_, response) =>
        {
            // IsPaid serves here as a plain success test that also reports the failure.
            if (IsDestroyed || !IsPaid(response, out CancelLevelUpTownStructureResult reply))
                return;

            WorkManCount--;
            ROdozUserPointManager.Init(reply.udTown?.endBuildUpTime);
            // The structure outlives a cancelled level-up, so its records are replaced, not
            // removed as for a cancelled first build.
            ReplaceRecords(structureSeq, reply.udTown, reply.udTownStructure);
            ShowSubUI(KIND.End);
            ResetBuilding(structureSeq);
        });

    /// <summary>Pays off the work on the selected structure; a level-up is confirmed first.</summary>
    public void ImmediateLevelUpTown(int diacount)
    {
        if (FocusedRecords() is not var (town, record))
            return;

        // No next level means a first build, which is paid off without a question or a local
        // balance check; a shortage then shows through the server's code in IsPaid.
        if (record.nextStructureId == 0)
        {
            ImmediateBuyTownStructure(town.position, town.structureSeq);
            return;
        }

        // Worked out once as the question opens, so the time shown does not count down while it
        // waits.
        var left = TimeLeftText(TownTime.Parse(town.endBuildUpTime), TownTime.Now);
        Ask($"{Shell.Say("30102", left)}\n\n{Shell.SayCount("30103", diacount, diacount)}", () =>
        {
            // Tested on confirming, so a balance that changed while the question was open counts.
            // With a price of 60, a balance of 60 is enough and 59 brings up the message.
            if (Data.UdUserInfo.userDia >= diacount)
                ImmediateLevelUpTownStructure(town.position, town.structureSeq);
            else
                Screens.ShowPopup(Shell.Say(NotEnoughDiamonds));
        });
    }

    public void ImmediateBuyTownStructure(string position, long structureSeq) =>
        NetworkManager.ImmediateBuyTownStructure(UserNumber, int.Parse(position), structureSeq, (_, response) =>
        {
            if (IsDestroyed || !IsPaid(response, out ImmediateBuyTownStructureResult reply))
                return;

            WorkManCount--;
            // An end time that is missing, empty or "0" is not handed on.
            if (reply.udTown?.endBuildUpTime is { Length: > 0 } end && end != "0")
                ROdozUserPointManager.Init(end);
            ReplaceRecords(structureSeq, reply.udTown, reply.udTownStructure);
            ResetBuilding(structureSeq);
            // The two balances are tested separately, as a reply may carry one without the other;
            // the one not sent keeps its local value.
            if (WasSent(response, "userDiaBonus"))
            {
                Data.UdUserInfo.userDiaBonus = reply.userDiaBonus;
                ROdozCommonTopUI.Current?.RefreshZarnPoint(false);
            }

            if (WasSent(response, "userDiaPay"))
            {
                Data.UdUserInfo.userDiaPay = reply.userDiaPay;
                ROdozCommonTopUI.Current?.RefreshZarnPoint(false);
            }

            ShowSubUI(KIND.End);
            DropGauge(structureSeq);
            ReportMissions(reply.MissionClearList);
            BuildComplete(Kind.Obj_BuildComplete);
        });

    public void ImmediateLevelUpTownStructure(string position, long structureSeq) =>
        NetworkManager.ImmediateLevelUpTownStructure(UserNumber, int.Parse(position), structureSeq, (_, response) =>
        {
            if (IsDestroyed || !response.Succeeded(out ImmediateLevelUpTownStructureResult reply))
                return;

            WorkManCount--;
            Sound.Play("Snd_SE_Town_Build_Com");
            ReplaceRecords(structureSeq, reply.udTown, reply.udTownStructure);
            ShowSubUI(KIND.End);
            ROdozUserPointManager.Init(reply.udTown?.endBuildUpTime);
            ResetBuilding(structureSeq);
            // A balance that the payment emptied comes back as 0, so a sent field counts, not a value other than 0.
            if (WasSent(response, "userDiaPay"))
            {
                Data.UdUserInfo.userDiaPay = reply.userDiaPay;
                ROdozCommonTopUI.Current?.RefreshZarnPoint(true);
            }

            if (WasSent(response, "userDiaBonus"))
            {
                Data.UdUserInfo.userDiaBonus = reply.userDiaBonus;
                ROdozCommonTopUI.Current?.RefreshZarnPoint(true);
            }

            SetTownHallLv(reply.udTownStructure);
            ReportMissions(reply.MissionClearList);
            BuildComplete(Kind.Obj_UpgradeComplete);
        });

    /// <summary>
    /// Either code counts for first builds and level-ups alike, and leads to the waiting branch
    /// instead of the common error.
    /// </summary>
    static bool IsTooEarly(APIResultData reply) => reply.Code is "1066" or "1075";

    /// <summary>A refusal for want of diamonds gets its own message; any other failure the common one.</summary>
    static bool IsPaid<T>(APIResponse response, out T reply) where T : APIResultData, new()
    {
        // The reply is filled in whatever the outcome, but callers read it only after a true
        // result.
        reply = response.GetData<T>();
        if (reply.Code == "1016")
            Screens.ShowPopup(Shell.Say(NotEnoughDiamonds));
        else if (!reply.IsSuccess)
            APIError(reply.Code);
        return reply.IsSuccess;
    }

    /// <summary>The first check in front of a level-up that fails, as the message to show, or none.</summary>
    string? RefusalOfLevelUp(GdTownStructure structure, GdTownLevelUp step, int[] items, int[] counts)
    {
        // The required level itself is enough: with a limit of 5, a town hall of 4 is refused and
        // one of 5 passes. Only the first failing check is reported, so the order decides which
        // message appears.
        if (step.levelUpLimitTown > TownMgr.TownHallLevel)
            return TownTexts.Requirement(structure, "30108", step.levelUpLimitTown);
        if (step.levelUpLimitRank > Data.UdUserInfo.userRank)
            return TownTexts.Requirement(structure, "30107", step.levelUpLimitRank);
        // One item short is enough to refuse; a step with no items passes. The index into the
        // counts relies on the caller's length check.
        if (items.Where((item, index) => !UdItem.IsCost(item, counts[index])).Any())
            return Shell.Say("1011");
        if (Data.UdUserInfo.userGold < step.costGold)
            return Shell.Say("error_code_1006");
        // Asked last, so the message about workers appears only when the level-up is otherwise
        // possible.
        return IsMakeBuilding() ? null : Shell.Say("30105");
    }

    /// <summary>The tile and structure records of the selected structure; work on it needs both.</summary>
    (UdTown Town, UdTownStructure Record)? FocusedRecords()
    {
        var seq = TownMgr.NowFocusSeq;
        if (Data.udTownStructureInfo.TryGetValue(seq, out var record) && Data.UdTownInfo.TryGetValue(seq, out var town))
            return (town, record);

        Log.Error($"KeyValue Error! {seq}");
        return null;
    }

    /// <summary>Puts a reply's records in the place of those kept for the structure.</summary>
    void ReplaceRecords(long structureSeq, UdTown? town, UdTownStructure record)
    {
        // Overwrites but never adds, so a late reply cannot bring back a structure whose records
        // were removed in the meantime.
        if (town is not null && Data.UdTownInfo.ContainsKey(structureSeq))
            Data.UdTownInfo[structureSeq] = town;
        // A serial of 0 is taken as a reply without a structure record, and the local one stays.
        if (record.structureSeq != 0 && Data.udTownStructureInfo.ContainsKey(structureSeq))
            Data.udTownStructureInfo[structureSeq] = record;
        RefreshTownStats();
    }

    void ResetBuilding(long structureSeq)
    {
        // A structure with no building object in the town is skipped; its records are kept up to
        // date separately.
        if (GetBuildingInfo(structureSeq) is not { } building)
            return;

        building.BuildComplate();
        building.Init(ResetDelay);
    }

    /// <summary>
    /// The gauge is found by name, so serial 42 looks for "Gauge_42" under the overlay. If the root
    /// or the gauge is missing, nothing happens.
    /// </summary>
    static void DropGauge(long structureSeq) => UiRoot.First?.Object.Find($"{TownBuildingInfo.OverlayName}/Gauge_{structureSeq}")?.Destroy();
}
