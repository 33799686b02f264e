using static ROdoz.Game.Net.NetworkManager;

namespace ROdoz.Game.Entry;

// The player's data: one request after another, each sent only when the reply before it has been stored.
partial class ROdozLoginUI
{
    const int LastStatusWithoutHeroes = 2;

    static string sNo => Data.UdUserInfo.sNo ?? "";

    /// <summary>The road of a player who has not made the first draw, or who is just back from the first battle.</summary>
    public void Risemara()
    {
        HideLoading();
        After(0.5f, () =>
        {
            ShowProgress("loading_user_data");
            ListUnit();
        });
    }

    static void MarkTabs(List<int> marks, IEnumerable<int> tabs)
    {
        marks.Clear();
        marks.AddRange(tabs.Distinct());
    }

    /// <summary>A reply handler that stores a successful reply and goes on. After any other the chain stops.</summary>
    APIHandler Store<T>(Action<T> store, Action? then) where T : APIResultData, new() => (_, response) =>
    {
        var reply = response.GetData<T>();
        if (!Succeeded(reply.Code))
            return;

        store(reply);
        then?.Invoke();
    };

    void RequestUserData()
    {
        if (!completedGacha)
        {
            Risemara();
            if (Data.UdUserInfo.statusTutorial > LastStatusWithoutHeroes)
                ListUnit(then: null);
            return;
        }

        ShowProgress("loading_user_data");
        (completedTutorial ? (Action)CheckAttention : CountMail)();
    }

    void CheckAttention() => NetworkManager.CheckAttention(sNo, (_, response) =>
    {
        // These two codes only say that there is no attendance record to show.
        var reply = response.GetData<CheckAttentionResult>();
        (Data.UdAttentionInfo, Global.showAttention) = reply.IsSuccess ? (reply.UdAttention, reply.isAttention == "Y") : default;
        if (reply.Code is "1198" or "1199" || Succeeded(reply.Code))
            CountMail();
    });

    void CountMail() => NetworkManager.CountMail(sNo, Store<CountMailResult>(reply => Global.NewMail = reply.count > 0, ListUnit));

    void ListUnit() => ListUnit(ListUnitCollectionBook);

    void ListUnit(Action? then) => NetworkManager.ListUnit(sNo, Store<ListUnitResult>(reply => Data.InitUdUnitInfo(reply.UdUnit), then));

    void ListUnitCollectionBook() => ListCollectionBook(sNo, 1, Store<ListUnitCollectionBookResult>(reply =>
    {
        Data.UpdateUdUnitCollectionBooks(reply.UnitCollectionBook, init: true);
        Data.UpdateUdCollectionReward(reply.CollectionReward);
    }, ListEquip));

    void ListEquip() => NetworkManager.ListEquip(sNo, Store<ListEquipResult>(reply => Data.InitUdEquipInfo(reply.UdEquip), ListItem));

    void ListItem() => NetworkManager.ListItem(sNo, Store<ListItemResult>(reply => Data.InitUdItemInfo(reply.UdItem), ListScroll));

    void ListScroll() =>
        NetworkManager.ListScroll(sNo, Store<ListScrollResult>(reply => Data.InitUdScrollInfo(reply.UdScroll), InfoBooster));

    void InfoBooster() => ListBoosterItem(sNo, Store<ListBoosterItemResult>(reply => Data.UdBoosterInfo = reply.UdBooster, InfoQuest));

    void InfoQuest() => NetworkManager.InfoQuest(sNo, Store<InfoQuestResult>(reply =>
    {
        Data.InitUdZoneInfo(reply.UdZone);
        Data.InitUdStageInfo(reply.UdStage);
        Data.InitUdQuestInfo(reply.UdQuest);
        Data.InitUdQuestSubInfo(reply.UdQuestSub);
        (Data.UdLastPlayedInfo, Data.UdMaxPlayedInfo) = (reply.UdLastPlayed, reply.UdMaxPlayed);
        (ROdozWorldMapController.difficultyType, ROdozWorldMapController.zoneId) = (0, 0);
    }, ListTownStructure));

    void ListTownStructure() =>
        NetworkManager.ListTownStructure(
            sNo, Store<ListTownStructureResult>(reply => Data.InitUdTownStructureInfo(reply.udTownStructure), ListTown));

    void ListTown() =>
        NetworkManager.ListTown(
            sNo, Store<ListTownResult>(reply => Data.UdTownInfo.Refill(reply.UdTown, placed => placed.structureSeq), ListFormation));

    void ListFormation() => NetworkManager.ListFormation(sNo, Store<ListFormationResult>(
        reply => Data.UdFormationInfo.Refill(
            reply.UdFormation.DistinctBy(formation => formation.formationId), formation => formation.formationId), _ListMissionGeneral));

    void _ListMissionGeneral() => ListMissionGeneral(sNo, Store<ListMissionGeneralResult>(reply =>
    {
        Data.UdMissionGeneralInfo = reply.UdMissionGeneral;
        MarkTabs(Global.newGenerlaMission, from mission in reply.UdMissionGeneral where mission.isClear == 1 select (int)mission.tabType);
    }, _ListMissionPeriod));

    void _ListMissionPeriod() => ListMissionPeriod(sNo, Store<ListMissionPeriodResult>(reply =>
    {
        Data.UdMissionPeriodInfo = reply.UdMissionPeriod;
        MarkTabs(Global.newPeriodMission,
            from mission in reply.UdMissionPeriod
            where mission is { isClear: 1, isReward: "N" } and not { tabType: 3, missionType: 999 }
            select (int)mission.tabType);
    }, ListFriends));

    /// <summary>The friends' requests show their own errors, and the chain goes on whatever they answer.</summary>
    void ListFriends() => ROdozFriendsManagement.RequestFriendList(_ => UserPartyList());

    void UserPartyList()
    {
        ListParty(sNo, ROdozUserSettings.PARTY_NUMBER_QUEST, Store<UserPartyListResult>(reply =>
        {
            foreach (var absent in Enumerable.Range(1, Global.MAX_PARTY_NUMBER)
                .Where(number => reply.parties.All(party => party.type != number)))
            {
                ROdozUserSettings.SetPartyMembers(absent, null);
                ROdozUserSettings.SetPartyFormation(absent, 0);
            }

            Parties.Store(reply.parties);
        }, ContentOpenData));

        ListParty(sNo, ROdozUserSettings.PARTY_NUMBER_ARENA, (_, response) =>
        {
            if (response.Succeeded(out UserPartyListResult reply))
                Parties.Store(reply.parties);
        });
    }

    void ContentOpenData() =>
        ContentEventDungeon(sNo, Store<ContentEventDungeonResult>(reply => Data.openContentButton = reply.ToggleButtonList, ProjectData));
}
