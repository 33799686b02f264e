using static ROdoz.Game.Net.NetworkManager;

namespace ROdoz.Game.Entry;

// The player's data: one request after another, each sent only when the reply before it has been stored.
partial class ROdozLoginUI
{
    const int LastStatusWithoutHeroes = 2;
    const float RisemaraDelay = 0.5f;

    static string sNo => Data.UdUserInfo.sNo ?? "";

    /// <summary>The road of a player who has not made the first draw, or who is just back from the first battle.</summary>
    public void Risemara()
    {
        HideLoading();
        Run(_Risemara());
    }

    /// <summary>Fills the hero map alone, beside the re-roll road of a player who has heroes already.</summary>
    public void Tutorial_ListUnit()
    {
        Data.UdUnitInfo.Clear();
        NetworkManager.ListUnit(sNo, Store<ListUnitResult>(reply => Data.InitUdUnitInfo(reply.UdUnit), null));
    }

    /// <summary>The first pass enters the chain by the tutorial's progress.</summary>
    void RequestUserData()
    {
        if (!completedGacha)
        {
            Risemara();
            if (Data.UdUserInfo.statusTutorial > LastStatusWithoutHeroes)
                Tutorial_ListUnit();
            return;
        }

        ShowLoading(false);
        loadingText.Text = Localized("loading_user_data");
        if (completedTutorial)
            CheckAttention();
        else
            CountMail();
    }

    IEnumerator<Wait> _Risemara()
    {
        yield return Wait.Seconds(RisemaraDelay);
        ShowLoading(false);
        loadingText.Text = Localized("loading_user_data");
        ListUnit();
    }

    static void MarkTabs(List<int> marks, IEnumerable<int> tabs)
    {
        foreach (var tab in tabs)
        {
            if (!marks.Contains(tab))
                marks.Add(tab);
        }
    }

    /// <summary>
    /// A reply handler that stores a successful reply and goes on. After any other the chain stops: in its first half back at the
    /// buttons behind the common error box, in its later half at the buttons once that box is closed, as the road has no other
    /// way back from there.
    /// </summary>
    APIHandler Store<T>(Action<T> store, Action? then, bool backToButtons = true) where T : APIResultData, new() => (_, response) =>
    {
        var reply = response.GetData<T>();
        if (reply.Code != "0")
        {
            if (backToButtons)
                LoginFailed(reply.Code, "", networkError: true);
            else
                APIError(reply.Code, null, ReturnToButtons);
            return;
        }

        store(reply);
        then?.Invoke();
    };

    void CheckAttention()
    {
        (Data.UdAttentionInfo, Global.showAttention) = (default, false);
        NetworkManager.CheckAttention(sNo, (_, response) =>
        {
            var reply = response.GetData<CheckAttentionResult>();
            // These two codes only say that there is no attendance record to show.
            if (reply.Code is "1198" or "1199")
            {
                CountMail();
                return;
            }

            if (reply.Code != "0")
            {
                LoginFailed(reply.Code, "", networkError: true);
                return;
            }

            (Data.UdAttentionInfo, Global.showAttention) = (reply.UdAttention, reply.isAttention == "Y");
            CountMail();
        });
    }

    void CountMail() => NetworkManager.CountMail(sNo, Store<CountMailResult>(reply => Global.NewMail = reply.count > 0, ListUnit));

    void ListUnit() =>
        NetworkManager.ListUnit(sNo, Store<ListUnitResult>(reply => Data.InitUdUnitInfo(reply.UdUnit), ListUnitCollectionBook));

    void ListUnitCollectionBook() => ListCollectionBook(sNo, 1, Store<ListUnitCollectionBookResult>(reply =>
    {
        Data.UpdateUdUnitCollectionBooks(reply.UnitCollectionBook, init: true);
        Data.UpdateUdCollectionReward(reply.CollectionReward);
    }, ListEquip));

    void ListEquip() => NetworkManager.ListEquip(sNo, Store<ListEquipResult>(reply => Data.InitUdEquipInfo(reply.UdEquip), ListItem));

    void ListItem()
    {
        Data.UdItemInfo.Clear();
        NetworkManager.ListItem(sNo, Store<ListItemResult>(reply => Data.InitUdItemInfo(reply.UdItem), ListScroll));
    }

    void ListScroll() =>
        NetworkManager.ListScroll(sNo, Store<ListScrollResult>(reply => Data.InitUdScrollInfo(reply.UdScroll), InfoBooster));

    void InfoBooster()
    {
        Data.UdBoosterInfo = default;
        ListBoosterItem(sNo, Store<ListBoosterItemResult>(reply => Data.UdBoosterInfo = reply.UdBooster, InfoQuest));
    }

    void InfoQuest()
    {
        Data.UdZoneInfo.Clear();
        Data.UdStageInfo.Clear();
        Data.UdQuestInfo.Clear();
        Data.UdQuestSubInfo.Clear();
        (Data.UdLastPlayedInfo, Data.UdMaxPlayedInfo) = (default, default);
        NetworkManager.InfoQuest(sNo, Store<InfoQuestResult>(StoreQuests, ListTownStructure));
    }

    static void StoreQuests(InfoQuestResult reply)
    {
        Data.InitUdZoneInfo(reply.UdZone);
        Data.InitUdStageInfo(reply.UdStage);
        Data.InitUdQuestInfo(reply.UdQuest);
        Data.InitUdQuestSubInfo(reply.UdQuestSub);
        (Data.UdLastPlayedInfo, Data.UdMaxPlayedInfo) = (reply.UdLastPlayed, reply.UdMaxPlayed);
        (ROdozWorldMapController.difficultyType, ROdozWorldMapController.zoneId) = (0, 0);
    }

    void ListTownStructure()
    {
        Data.udTownStructureInfo.Clear();
        NetworkManager.ListTownStructure(sNo, Store<ListTownStructureResult>(
            reply => Data.InitUdTownStructureInfo(reply.udTownStructure), ListTown, backToButtons: false));
    }

    void ListTown()
    {
        Data.UdTownInfo.Clear();
        NetworkManager.ListTown(sNo, Store<ListTownResult>(
            reply => Data.UdTownInfo.Store(reply.UdTown, placed => placed.structureSeq), ListFormation, backToButtons: false));
    }

    void ListFormation()
    {
        Data.UdFormationInfo.Clear();
        NetworkManager.ListFormation(
            sNo, Store<ListFormationResult>(reply => StoreFormations(reply.UdFormation), _ListMissionGeneral, backToButtons: false));
    }

    /// <summary>Of two rows of one formation, the first is the one kept.</summary>
    internal static void StoreFormations(UdFormation[]? formations) => Data.UdFormationInfo.Store(
        formations?.DistinctBy(formation => formation.formationId), formation => formation.formationId);

    void _ListMissionGeneral()
    {
        Data.UdMissionGeneralInfo = null;
        Global.newGenerlaMission.Clear();
        ListMissionGeneral(sNo, Store<ListMissionGeneralResult>(reply =>
        {
            Data.UdMissionGeneralInfo = reply.UdMissionGeneral;
            MarkTabs(Global.newGenerlaMission,
                from mission in reply.UdMissionGeneral ?? [] where mission.isClear == 1 select (int)mission.tabType);
        }, _ListMissionPeriod, backToButtons: false));
    }

    void _ListMissionPeriod()
    {
        Data.UdMissionPeriodInfo = null;
        Global.newPeriodMission.Clear();
        ListMissionPeriod(sNo, Store<ListMissionPeriodResult>(reply =>
        {
            Data.UdMissionPeriodInfo = reply.UdMissionPeriod;
            MarkTabs(Global.newPeriodMission,
                from mission in reply.UdMissionPeriod ?? []
                where mission is { isClear: 1, isReward: "N" } and not { tabType: 3, missionType: 999 }
                select (int)mission.tabType);
        }, ListFriends, backToButtons: false));
    }

    /// <summary>The friends' requests show their own errors, and the chain goes on whatever they answer.</summary>
    void ListFriends() => ROdozFriendsManagement.RequestFriendList(_ => UserPartyList());

    void UserPartyList()
    {
        ListParty(sNo, ROdozUserSettings.PARTY_NUMBER_QUEST,
            Store<UserPartyListResult>(reply => StoreQuestParties(reply.parties), ContentOpenData, backToButtons: false));

        // The arena's parties do not hold up the chain, and a failure only tells the player.
        ListParty(sNo, ROdozUserSettings.PARTY_NUMBER_ARENA, (_, response) =>
        {
            var reply = response.GetData<UserPartyListResult>();
            if (reply.Code == "0")
                Parties.Store(reply.parties);
            else
                APIError(reply.Code);
        });
    }

    /// <summary>Copies the server's parties into the settings, and empties each quest party that the server holds none for.</summary>
    internal static void StoreQuestParties(UdParties[] parties)
    {
        Parties.Store(parties);
        foreach (var absent in Enumerable.Range(1, Global.MAX_PARTY_NUMBER).Where(number => parties.All(party => party.type != number)))
        {
            ROdozUserSettings.SetPartyMembers(absent, null);
            ROdozUserSettings.SetPartyFormation(absent, 0);
        }

        ROdozUserSettings.Save();
    }

    void ContentOpenData() => ContentEventDungeon(sNo, Store<ContentEventDungeonResult>(reply =>
    {
        Data.openContentButton = reply.ToggleButtonList;
        gameDataCompleteCallback = () => isNetworkRequestDone = true;
    }, ProjectData, backToButtons: false));
}
