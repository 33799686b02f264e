/*
 * Sends the player's building actions to the server and carries the replies into the records and
 * the scene. Loading has a fixed order: ListTownStructure fetches what the player owns, its reply
 * starts ListTown, and LoadTown joins the two by serial. Buying, placing, moving, storing and
 * harvesting change the local records only after a successful reply, and then let TownMgr update
 * the scene. A serial in udTownStructureInfo that is missing from UdTownInfo counts as stored,
 * which decides the dictionary that each action touches.
 */
using static ROdoz.Game.Net.NetworkManager;
using Log = ROdoz.Engine.Log;

namespace ROdoz.Game.Town;

// Loading the town, and buying, placing, moving, storing and harvesting structures.
partial class ROdozTownMgr
{
    /// <summary>
    /// Records with these design ids are dropped on loading, so they are neither kept nor counted.
    /// A placed entry that belongs to one finds no record in LoadTown, is logged there and gets no
    /// building.
    /// </summary>
    static readonly int[] RetiredStructures = [1150010, 1160010];
    /// <summary>
    /// Harvest starts with this colour and changes to MoneyGainColor when the reply carries gold or
    /// bonus diamonds, so money wins over an item in a mixed yield.
    /// </summary>
    static readonly Color ItemGainColor = new(57 / 255f, 199 / 255f, 31 / 255f);
    static readonly Color MoneyGainColor = new(172 / 255f, 163 / 255f, 28 / 255f);

    APIHandler? _contentAttentionHandler;

    static string UserNumber => Data.UdUserInfo.sNo;

    /// <summary>
    /// Run this rather than ListTown for a full load, as LoadTown can only create buildings whose
    /// records are already here. If the request fails, the records stay empty and ListTown is not
    /// called.
    /// </summary>
    public void ListTownStructure()
    {
        if (Data.udTownStructureInfo.Count > 0)
            Data.udTownStructureInfo.Clear();

        NetworkManager.ListTownStructure(UserNumber, (_, response) =>
        {
            // The reply may arrive after the town was left, when there is no scene to fill.
            if (IsDestroyed || !response.Succeeded(out ListTownStructureResult reply))
                return;

            // SetBuidlingCount adds to what is there, so counts left from an earlier load would
            // double. Three owned records of one group give 1, 2, 3 from an empty table.
            Data.UdBuildCounts.Clear();
            foreach (var record in reply.udTownStructure.Where(record => !RetiredStructures.Contains(record.structureId)))
            {
                Data.udTownStructureInfo[record.structureSeq] = record;
                SetBuidlingCount(record.structureId, true);
                // For the town hall's record this sets the hall level and, the first time, brings
                // in the roaming heroes; other records pass through without effect.
                SetTownHallLv(record);
            }

            ListTown();
        });
    }

    public void ListTown()
    {
        if (Data.UdTownInfo.Count > 0)
            Data.UdTownInfo.Clear();

        NetworkManager.ListTown(UserNumber, (_, response) =>
        {
            if (IsDestroyed)
                return;

            if (response.Succeeded(out ListTownResult reply))
                LoadTown(reply);
            if (Camera.Main == null)
                Log.Error("Error!");
        });
    }

    /// <summary>
    /// Buys a new structure and places it in one request, so the reply brings both an ownership
    /// record and a placement. Both are stored before the stats are refreshed and the scene is
    /// told.
    /// </summary>
    public void BuyTownStructure(int position, int structureID) =>
        NetworkManager.BuyTownStructure(UserNumber, position, structureID, (_, response) =>
        {
            if (!response.Succeeded(out BuyTownStructureResult reply) || reply.udTown is not { } town)
                return;

            Data.udTownStructureInfo[reply.udTownStructure.structureSeq] = reply.udTownStructure;
            Data.UdTownInfo[town.structureSeq] = town;
            RefreshTownStats();
            SetBuidlingCount(town.structureId, true);
            // The first purchase during the build lesson completes the tutorial in the local user
            // record.
            if (Data.UdUserInfo.statusTutorial == UdUser.TUTORIAL_TOWN_BUILD)
                Data.UdUserInfo.statusTutorial = UdUser.TUTORIAL_COMPLETE;

            ROdozUserPointManager.Init(reply.CurrentDate);
            Data.UpdateUdItemInfo(reply.UdItem);
            ShowSubUI(KIND.End);
            TownMgr.BuyTownStructure(reply.udTownStructure, town);
            StoreGold(reply.userGold);
            StoreDiamondsOfPurchase(response, reply);
            // An isConstruct of "0" occupies a worker. With any other value no worker is taken,
            // and the missions that the reply lists as cleared are reported at once.
            if (reply.udTownStructure.isConstruct == "0")
                WorkManCount++;
            else
                ReportMissions(reply.MissionClearList);
            Sound.Play("Snd_SE_Town_Build_Start");
        });

    /// <summary>
    /// Sends nothing to the server: it hands the design id and serial of an owned structure to
    /// TownMgr and closes the panel.
    /// </summary>
    public void BuildStorage(long strctureSeq)
    {
        if (!Data.udTownStructureInfo.TryGetValue(strctureSeq, out var record))
        {
            Log.Error($"KeyValue Error! {strctureSeq}");
            return;
        }

        TownMgr.OnClickStorageObj(record.structureId, strctureSeq);
        ShowSubUI(KIND.End);
    }

    /// <summary>
    /// Places a structure that the player already owns. Adding it to UdTownInfo takes it out of
    /// ListStorage, while the owned count stays as it is, because stored structures were counted on
    /// loading.
    /// </summary>
    public void BuildUpTownStructure(int position, long structureSeq) =>
        NetworkManager.BuildUpTownStructure(UserNumber, position, structureSeq, (_, response) =>
        {
            if (!response.Succeeded(out BuildUpTownStructureResult reply) || reply.udTown is not { } town)
                return;

            ROdozUserPointManager.Init(reply.CurrentDate);
            Data.UdTownInfo[town.structureSeq] = town;
            RefreshTownStats();
            TownMgr.BuyTownStructure(Data.udTownStructureInfo.GetValueOrDefault(structureSeq), town);
            Sound.Play("Snd_SE_Town_Build_Batch_01");
            ReportMissions(reply.MissionClearList);
        });

    public void MoveTownStructure(int position, long structureSeq) =>
        NetworkManager.MoveTownStructure(UserNumber, position, structureSeq, (_, response) =>
        {
            if (!response.Succeeded(out MoveTownStructureResult reply) || reply.udTown is not { } town)
                return;

            Data.UdTownInfo[structureSeq] = town;
            ShowSubUI(KIND.End);
            TownMgr.BuyTownStructure(Data.udTownStructureInfo.GetValueOrDefault(structureSeq), town);
        });

    /// <summary>Asks whether to put the selected structure into storage.</summary>
    public void ToStorage()
    {
        if (FocusedRecords() is not var (town, record))
            return;

        var structure = Data.GdTownStructureInfo[record.structureId];
        var question = structure.structureType == TownMgr.DecorationType ? "town_build_no_bonus" : "30001";
        // The request goes out only on Yes; No has no handler, so the structure stays where it is.
        Ask(Shell.Say(question), () => StorageTownStructure(PositionOf(town), town.structureSeq));
    }

    public void StorageTownStructure(int position, long structureSeq) =>
        NetworkManager.StorageTownStructure(UserNumber, position, structureSeq, (_, response) =>
        {
            if (!response.Succeeded(out BuildUpTownStructureResult _))
                return;

            // Removing the placement alone is what puts the structure into ListStorage. Its
            // ownership record and count remain, and the design id is read from that record just
            // below.
            Data.UdTownInfo.Remove(structureSeq);
            RefreshTownStats();
            var structureId = Data.udTownStructureInfo.GetValueOrDefault(structureSeq).structureId;
            TownMgr.StorageTownStructure(Data.GdTownStructureInfo[structureId], position, structureSeq);
            ShowSubUI(KIND.End);
        });

    public void GainResourceTownStructure(long structureSeq)
    {
        if (!Data.UdTownInfo.TryGetValue(structureSeq, out var town))
        {
            Log.Error($"keyValue Error! {structureSeq}");
            return;
        }

        NetworkManager.GainResourceTownStructure(UserNumber, PositionOf(town), structureSeq, (_, response) =>
        {
            // The code is read directly instead of through Succeeded, because "1070" has a popup
            // of its own and must not reach APIError.
            var reply = response.GetData<GainResourceTownStructureResult>();
            if (reply.Code == "1070")
                Screens.ShowPopup(Shell.Say("1070"));
            else if (reply.IsSuccess)
                Harvest(structureSeq, reply, response);
            else
                APIError(reply.Code);
        });
    }

    /// <summary>Takes the raid that the gate leads to from a reply to "Raid/ContentRaid".</summary>
    public void _ContentRaidResponse(APIRequest request, APIResponse response)
    {
        if (response.Succeeded(out ContentRaidResult reply))
            TownMgr.raidId = reply.UdRaidInfo.raidId;
        Screens.Show(ROdozUIManager.Kind.Mission_MissionClear);
    }

    /// <summary>The text that the pay-to-finish prompt shows for the time left: each part that is not zero, with a blank after it.</summary>
    public static string TimeLeftText(DateTime? endBuildUpTime, DateTime now)
    {
        // The subtraction binds before ??, so a missing end time gives null and then zero. With
        // now at 12:00, an end of 12:05 leaves five minutes, and an end of 11:59 gives minus one
        // minute, which the next line raises to zero.
        var left = endBuildUpTime - now ?? TimeSpan.Zero;
        return TownTexts.Duration(left < TimeSpan.Zero ? TimeSpan.Zero : left);
    }

    /// <summary>
    /// Records keep the tile key as text and requests take a number; leading zeros are harmless, so
    /// "000123" gives 123, but empty or non-numeric text throws.
    /// </summary>
    static int PositionOf(UdTown town) => int.Parse(town.position);

    /// <summary>A reply leaves out the balances that did not change, and a balance of 0 looks the same once decoded.</summary>
    static bool WasSent(APIResponse response, string field) => response.data.Contains(field, StringComparison.Ordinal);

    static void Ask(string question, Action yes, Action? no = null) =>
        Screens.ShowPopup(question, Shell.Say("Yes"), _ => yes(), Shell.Say("No"), no is null ? null : _ => no());

    static void ReportMissions(MissionClearList[] cleared) => ROdozUIMissionCleared.CheckNewMission(cleared, true);

    static void StoreGold(long gold)
    {
        Data.UdUserInfo.userGold = gold;
        ROdozCommonTopUI.Current?.RefreshGold(true);
    }

    // A structure priced in diamonds is paid from the balances that the reply sends, and the top bar must show what is left.
    static void StoreDiamondsOfPurchase(APIResponse response, BuyTownStructureResult reply)
    {
        // Each balance is tested by itself, since a reply with only userDiaBonus would otherwise
        // write 0 over userDiaPay. With neither sent, the top bar is left alone.
        if (!WasSent(response, "userDiaPay") && !WasSent(response, "userDiaBonus"))
            return;

        if (WasSent(response, "userDiaPay"))
            Data.UdUserInfo.userDiaPay = reply.userDiaPay;
        if (WasSent(response, "userDiaBonus"))
            Data.UdUserInfo.userDiaBonus = reply.userDiaBonus;
        ROdozCommonTopUI.Current?.RefreshZarnPoint(true);
    }

    // The heroes' town bonuses are worked out from these records, so they follow every change.
    static void RefreshTownStats() => Data.UpdateTownStatInfo();

    void LoadTown(ListTownResult reply)
    {
        // This comes before the loop because GetMakeBuildingCount compares end times with
        // TownTime.Now, which reads the clock of ROdozUserPointManager.
        ROdozUserPointManager.Init(reply.CurrentDate);
        foreach (var town in reply.UdTown)
        {
            Data.UdTownInfo[town.structureSeq] = town;
            if (Data.udTownStructureInfo.TryGetValue(town.structureSeq, out var record))
            {
                TownMgr.CreateStructure(town, record);
                if (GetMakeBuildingCount(town, record))
                    WorkManCount++;
            }
            else
            {
                Log.Info($"KeyValue Error!  {town.structureSeq}");
            }
        }

        RefreshTownStats();
        // The handler uses no state of this instance, so it is made on the first load and reused
        // on later ones.
        _contentAttentionHandler ??= (_, response) =>
        {
            if (response.Succeeded(out ContentAttentionResult attention))
                Data.UdAttentionInfo = attention.UdAttention;
        };
        ContentAttention(UserNumber, _contentAttentionHandler);
    }

    /// <summary>
    /// Applies a successful harvest: first the placement record and the clock, then the building's
    /// timer, then each balance or item that the reply really contains, and last the rising text,
    /// the quest board and the missions.
    /// </summary>
    void Harvest(long structureSeq, GainResourceTownStructureResult reply, APIResponse response)
    {
        TownMgr.FocusStrcture(structureSeq);
        if (reply.udTown is { } town)
            Data.UdTownInfo[structureSeq] = town;
        ROdozUserPointManager.Init(reply.CurrentDate);
        var building = GetBuildingInfo(structureSeq);
        if (building != null)
        {
            // A missing, empty or "0" gain time does not parse to a date and becomes the default
            // DateTime. The date is set before SetGain is called.
            building.LastGainDate = TownTime.Parse(reply.udTown?.lastGainTime) ?? default;
            building.SetGain(GetUDTownStructure(structureSeq).structureId);
        }

        TownMgr.GainResourceTownStructure(structureSeq);

        var color = ItemGainColor;
        if (WasSent(response, "userGold"))
        {
            StoreGold(reply.userGold);
            color = MoneyGainColor;
            Sound.Play("Snd_SE_Get_Gold");
        }

        if (WasSent(response, "userDiaBonus"))
        {
            Data.UdUserInfo.userDiaBonus = reply.userDiaBonus;
            ROdozCommonTopUI.Current?.RefreshZarnPoint(true);
            color = MoneyGainColor;
            Sound.Play("Snd_SE_Get_Diamond");
        }

        if (WasSent(response, "UdItem"))
        {
            // An item id of 0 means that no item came, and it must not be looked up in the item
            // table for a sound.
            if (reply.UdItem.itemId != 0)
                Sound.TryPlay(new TownYield(reply.UdItem.itemId).ItemSound);
            Data.UpdateUdItemInfo(reply.UdItem);
        }

        // The town's screen may be gone when the reply arrives; the balances above are stored all
        // the same, and only the text and the quest board are skipped.
        if (ROdozTownMainBtn.Current is { } hud)
        {
            if (building != null)
                hud.HudText(building, color, reply.gainCount);
            hud.townQuestRenewal(ROdozTownQuest.TownMissionType.TownGoid);
        }

        ReportMissions(reply.MissionClearList);
    }
}
