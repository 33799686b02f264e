namespace ROdoz.Game.Screens;

/// <summary>
/// The arena: the player's standing beside the opponents, the rankings and the history. It also drives the automatic run.
/// </summary>
public sealed partial class ROdozArenaLobby : Lobby
{
    const float AutoStepSeconds = 4f;
    const string RewardTaken = "1237";
    const string NoReward = "1275";

    ROdozArenaLobby_RightSide scriptRightSide = null!;
    TabKind currentTab;

    public enum TabKind
    {
        BattleList,
        TopRanking,
        BattleRecord,
        End,
    }

    public enum TabKind_Sub
    {
        TopRanking,
        FriendRanking,
        End,
    }

    public override void InitData()
    {
        base.InitData();
        scriptRightSide.InitData();
        ShowTab(TabKind.BattleList);
        Global.SetGameMode(GameMode.Arena);
        NetworkManager.ContentArena(OwnSNo, OnContent);
        NetworkManager.ListParty(OwnSNo, ROdozUserSettings.PARTY_NUMBER_ARENA, OnParties);
    }

    public override void Hide()
    {
        base.Hide();
        ROdozCommonTopUI.Current?.SetType(ROdozCommonTopUI.MenuType.Normal);
    }

    public override void Back()
    {
        if (!scriptRightSide.ClosePopup())
            Hide();
    }

    public void OnClickTab(TabKind kind)
    {
        toggleTab.Choose((int)kind);
        if (kind != currentTab)
            ShowTab(kind);
    }

    public void OnPartyEditEnter() =>
        Shell.Manager.Show<ROdozPartyManagementUI>(Kind.PartyManager_PartyManagerEdit)?.Set(ROdozUserSettings.PARTY_NUMBER_ARENA_DEFENSE);

    public void OnShowRewardUI() => Shell.Manager.Show(Kind.Arena_RewardPopup);

    /// <summary>Claims the season's reward, which comes by mail.</summary>
    public void OnRewardArena() => NetworkManager.RewardArena(OwnSNo, (_, response) =>
    {
        var code = response.GetData<NetworkManager.RewardArenaResult>().Code;
        if (code is "0" or RewardTaken or NoReward)
            Shell.Tell(
                Shell.Say(code == "0" ? "arena_reward_message" : code == RewardTaken ? "arena_reward_taken" : "arena_reward_message_not"));
        else
            NetworkManager.APIError(code);
    });

    /// <summary>While the automatic run is on, takes its next step after a pause.</summary>
    public void ArenaAuto()
    {
        if (Global.arenaAuto)
            Run(AutoCheck());
    }

    public static void StopArenaAuto() => EndAutomaticRun();

    /// <summary>
    /// Makes the server party of an arena party type from the first quest party. The lobby never needs it, because every account
    /// has both arena parties.
    /// </summary>
    public static void ArenaPartyCreate(int partyType)
    {
        const int FirstParty = 1;
        var template = ROdozUserSettings.GetUdPartiesByType(FirstParty);
        UdPartymembers[] members =
            [.. (template.members ?? []).Take(Global.MAX_PARTY_MEMBER).Select(member => member with { id = 0, partyId = 0 })];
        var party = template with { id = 0, type = partyType, members = members };
        ROdozUserSettings.SetUdParties(party);
        ROdozUserSettings.SetPartyMembers(partyType, ROdozUserSettings.GetPartiesMemberSeq(partyType));
        ROdozUserSettings.Save();
        NetworkManager.CreateParty(OwnSNo, partyType, ROdozUserSettings.GetPartyFormation(partyType), party.leaderUnitId, members,
            (_, response) =>
            {
                if (!response.Succeeded(out NetworkManager.ModifyUserPartyResult reply))
                    return;

                foreach (var created in reply.parties.Where(created => created.type != 0))
                {
                    ROdozUserSettings.SetUdParties(created);
                    ROdozUserSettings.SetPartyMembers(created.type, ROdozUserSettings.GetPartiesMemberSeq(created.type));
                    ROdozUserSettings.SetPartyFormation(created.type, created.formationId);
                }
            });
    }

    static void OnParties(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        if (response.Succeeded(out NetworkManager.UserPartyListResult reply))
            Parties.Store(reply.parties);
    }

    void ShowTab(TabKind kind)
    {
        currentTab = kind;
        toggleTab.Choose((int)kind);
        scriptRightSide.changeListTab(kind);
    }

    void OnContent(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        if (!response.Succeeded(out NetworkManager.ContentArenaResult reply) || !isShowing)
            return;

        (Data.UdStaminaInfo, Data.UdArenaInfo.arenaTier, Data.UdArenaInfo.currentScore) = (reply.udStamina, reply.tier, reply.score);
        ROdozCommonTopUI.Current?.SetType(ROdozCommonTopUI.MenuType.Arena);
        ROdozCommonTopUI.RefreshShown(false);
        spriteTier.SpriteName = GdArenaMatch.FindTierInfo(reply.tier).tierImage;
        (lblUserTier.Text, lblUserScore.Text) = (Global.arenaTierString(reply.tier), $"{reply.score}");
        _thisWeek.Show(reply.currentWeekRecord);
        _lastWeek.Show(reply.lastWeekRecord);
        scriptRightSide.SetData(reply);

        if (Global.arenaAuto)
            GuardAutomaticRun();
        ArenaAuto();
    }

    IEnumerator<Wait> AutoCheck()
    {
        yield return Wait.Seconds(AutoStepSeconds);
        if (!Global.arenaAuto)
            yield break;

        if (Data.UdStaminaInfo.arenaPoint <= 0)
        {
            StopArenaAuto();
        }
        else if (scriptRightSide.OpponentCells is { Count: > 0 } cells)
        {
            if (cells.Find(cell => cell != null && cell.IsAttackable) is { } next)
                Run(NextAttack(next));
            else
                scriptRightSide.ClaimOrRefresh();
        }
    }

    IEnumerator<Wait> NextAttack(ROdozArenaLobbyCell_BattleList cell)
    {
        if (cell == null)
            yield break;

        cell.OnAttackPartyEnter();
        yield return Wait.Seconds(AutoStepSeconds);
        if (Global.arenaAuto)
            Shell.Loaded<ROdozArenaAttackParty>(Kind.Arena_PartyEdit)?._partyManager.On_BtnEvent_Start();
    }
}
