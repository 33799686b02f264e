namespace ROdoz.Game.Screens;

/// <summary>
/// The arena: the player's standing beside the opponents, the rankings and the history. It also drives the automatic run.
/// </summary>
public sealed partial class ROdozArenaLobby : Lobby
{
    const float AutoStepSeconds = 4f;
    const string RewardTaken = "1237";
    const string NoReward = "1275";
    const string KindError = "kind Error!!!";
    const string ButtonSound = "Snd_UI_Button_Click";

    ROdozArenaLobby_RightSide scriptRightSide = null!;

    /// <summary>Cleared on opening; nothing reads it.</summary>
    public bool isReward;
    TabKind currentTab;
    TabKind_Sub currentTab_Sub;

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

    static ROdozCommonTopUI? TopBar =>
        Shell.Manager.GetUI<ROdozCommonTopUI>(Kind.CommonTopAdventure) ?? Shell.Manager.GetUI<ROdozCommonTopUI>(Kind.Common_CommonTop);

    public override void InitData()
    {
        base.InitData();
        scriptRightSide = objRightSide.Require<ROdozArenaLobby_RightSide>();
        scriptRightSide.InitData();
        isReward = false;
        foreach (var label in (Label[])[lblUserRanking_now, lblWin_now, lblLose_now, lblUserRanking_past, lblWin_past, lblLose_past])
            label.Text = "";
        (lblUserScore.Text, lblUserTier.Text) = ("", "");
        ContentArena();
        Global.SetGameMode(GameMode.Arena);
        ArenaPartyList();
    }

    /// <summary>Closes the lobby with the lobbies' closing sound, and gives the top bar its usual counters back.</summary>
    public override void Hide()
    {
        base.Hide();
        TopBar?.SetType(ROdozCommonTopUI.MenuType.Normal);
    }

    /// <summary>
    /// The back key closes a popup of the lobby first, as it does every other popup, and otherwise the lobby: closing the lobby
    /// under its popup would leave the popup standing when the lobby opens again.
    /// </summary>
    public override void Back()
    {
        if (!scriptRightSide.ClosePopup())
            Hide();
    }

    public void ContentArena() => NetworkManager.ContentArena(OwnSNo, OnContent);

    public void ArenaPartyList() => NetworkManager.ListParty(OwnSNo, ROdozUserSettings.PARTY_NUMBER_ARENA, OnParties);

    public void OnPartyEditEnter()
    {
        Sound.Play(ButtonSound);
        Shell.Manager.Show<ROdozPartyManagementUI>(Kind.PartyManager_PartyManagerEdit)?.Set(ROdozUserSettings.PARTY_NUMBER_ARENA_DEFENSE);
    }

    public void OnShowRewardUI()
    {
        Sound.Play(ButtonSound);
        Shell.Manager.Show(Kind.Arena_RewardPopup);
    }

    /// <summary>Claims the season's reward, which comes by mail.</summary>
    public void OnRewardArena() => _RewardArena();

    public void _RewardArena() => NetworkManager.RewardArena(OwnSNo, (_, response) =>
    {
        var code = response.GetData<NetworkManager.RewardArenaResult>().Code;
        var key = code switch
        {
            "0" => "arena_reward_message",
            RewardTaken => "arena_reward_taken",
            NoReward => "arena_reward_message_not",
            _ => null,
        };
        if (key is null)
            NetworkManager.APIError(code);
        else
            Shell.Manager.ShowPopup(LocalizationManager.GT_Etc(key));
    });

    public void OnClickTab(TabKind kind, bool isSfx)
    {
        if (isSfx)
            Sound.Play(ButtonSound);
        if (kind == currentTab)
            return;

        toggleTab.Choose((int)kind);
        currentTab = kind;
        changeListTab();
    }

    public void changeListTab()
    {
        if (currentTab is < TabKind.BattleList or >= TabKind.End)
        {
            Log.Info(KindError);
            return;
        }

        objBattleTab.Active = currentTab == TabKind.BattleList;
        objRankingTab.Active = currentTab == TabKind.TopRanking;
        objRecordTab.Active = currentTab == TabKind.BattleRecord;
        scriptRightSide.changeListTab(currentTab);
    }

    public void OnClickTab_Sub(TabKind_Sub kind, bool isSfx)
    {
        if (isSfx)
            Sound.Play(ButtonSound);
        if (kind == currentTab_Sub)
            return;

        toggleTab_Sub.Choose((int)kind);
        currentTab_Sub = kind;
        ChangeListTab_Sub();
    }

    public void ChangeListTab_Sub()
    {
        if (currentTab_Sub is < TabKind_Sub.TopRanking or >= TabKind_Sub.End)
        {
            Log.Info(KindError);
            return;
        }

        scriptRightSide.changeListTab_Sub(currentTab_Sub);
    }

    /// <summary>Shows a tier's emblem and name with the score; the emblem comes from the tier's row, whatever the reply named.</summary>
    public void RefreshTierInfo(string tierImage, ArenaTier tier, int score)
    {
        var row = GdArenaMatch.FindTierInfo(tier);
        if (spriteTier != null)
            spriteTier.SpriteName = row.tierImage;
        if (spriteTier_Back != null)
            spriteTier_Back.SpriteName = row.tierImageBack;
        lblUserTier.Text = Global.arenaTierString(tier);
        lblUserScore.Text = $"{score}";
    }

    public void RefreshRankingNow(ArenaBattleRecord record) => ShowRecord(record, lblUserRanking_now, lblWin_now, lblLose_now);

    public void RefreshRankingPast(ArenaBattleRecord record)
    {
        ShowRecord(record, lblUserRanking_past, lblWin_past, lblLose_past);

        // Without a place last week the season has nothing to give, so its button looks so; the server still answers a tap.
        LobbyLooks.Mute(rewardSprite, record.ranking == 0);
    }

    /// <summary>Starts the automatic run's check, which goes on only while the run is on.</summary>
    public void ArenaAuto() => Run(AutoCheck());

    public static void StopArenaAuto() => EndAutomaticRun();

    public void RewardArenaAuto(int index)
    {
        if (scriptRightSide != null)
            scriptRightSide.OnClickMatchingRewardBox(index);
    }

    public void RenewalArenaAuto()
    {
        if (scriptRightSide != null)
            scriptRightSide.OnClickRefreshMatching();
    }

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

    static void ShowRecord(ArenaBattleRecord record, Label ranking, Label wins, Label losses) =>
        (ranking.Text, wins.Text, losses.Text) = (record.ranking == 0 ? "-" : $"{record.ranking}", $"{record.victory}", $"{record.defeat}");

    void OnContent(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        // A reply that comes after the lobby was closed would send its tabs' requests and start the automatic check behind the map.
        if (!response.Succeeded(out NetworkManager.ContentArenaResult reply) || !isShowing)
            return;

        Data.UdStaminaInfo = reply.udStamina;
        var bar = TopBar;
        if (bar != null)
        {
            bar.SetType(ROdozCommonTopUI.MenuType.Arena);
            bar.Refresh(false);
        }

        RefreshTierInfo(reply.tierImage ?? "", reply.tier, reply.score);
        (Data.UdArenaInfo.arenaTier, Data.UdArenaInfo.currentScore) = (reply.tier, reply.score);
        RefreshRankingNow(reply.currentWeekRecord);
        RefreshRankingPast(reply.lastWeekRecord);
        scriptRightSide.SetData(reply);
        scriptRightSide.RefreshMatchingListReward();
        scriptRightSide.RefreshBattleList();

        toggleTab.Choose((int)TabKind.BattleList);
        currentTab = TabKind.BattleList;
        changeListTab();
        toggleTab_Sub.Choose((int)TabKind_Sub.TopRanking);
        currentTab_Sub = TabKind_Sub.TopRanking;
        ChangeListTab_Sub();

        if (Global.arenaAuto)
            GuardAutomaticRun();
        ArenaAuto();
    }

    IEnumerator<Wait> AutoCheck()
    {
        if (!Global.arenaAuto)
            yield break;

        yield return Wait.Seconds(AutoStepSeconds);
        if (!Global.arenaAuto)
            yield break;

        if (string.IsNullOrEmpty(OwnSNo) || Data.UdStaminaInfo.arenaPoint <= 0)
        {
            StopArenaAuto();
            yield break;
        }

        if (scriptRightSide == null || !scriptRightSide.HasOpponentGrid)
            yield break;

        var cells = scriptRightSide.OpponentCells;
        if (cells.Count == 0)
            yield break;

        foreach (var cell in cells)
        {
            if (cell == null || !cell.Object.ActiveInHierarchy || cell.cellData is not { } enemy)
                continue;
            if (enemy.status == ArenaCombatStatus.DEFEAT || !cell.IsAttackEnabled)
                continue;

            Run(NextAttack(cell));
            yield break;
        }

        RewardArenaAuto(1);
    }

    IEnumerator<Wait> NextAttack(ROdozArenaLobbyCell_BattleList cell)
    {
        if (cell == null)
            yield break;

        cell.OnAttackPartyEnter();
        yield return Wait.Seconds(AutoStepSeconds);
        var party = Shell.Loaded<ROdozArenaAttackParty>(Kind.Arena_PartyEdit);
        if (Global.arenaAuto && party != null && party._partyManager != null)
            party._partyManager.On_BtnEvent_Start();
    }
}
