namespace ROdoz.Game.Screens;

// Closing the editor saves what it changed: quest and arena parties on the server, the dimension party in the settings.
partial class ROdozPartyManagementUI
{
    public override void Hide()
    {
        if (Shell.Manager.isDestroying)
        {
            base.Hide();
            return;
        }

        if (isDimensionMode)
        {
            ROdozUserSettings.SetPartyMembers(_partyNumber, GetPartyMembers(_partyNumber));
            ROdozUserSettings.Save();
            _Hide();
        }
        else if (isArenaMode)
        {
            _ModifyArenaParty();
        }
        else
        {
            _SyncToServer();
        }

        isModifiedParties.Clear();
    }

    /// <summary>
    /// The leader that an arena party is saved with: its record's, or the player's own when the record has none.
    /// </summary>
    public static long ArenaLeader(long recordLeader, long userLeader) => recordLeader == 0 ? userLeader : recordLeader;

    void _ModifyArenaParty()
    {
        var record = ROdozUserSettings.GetUdPartiesByType(_partyNumber);
        var members = GetPartyMembers(_partyNumber);
        if (_partyNumber == Parties.ArenaDefense && members.All(seq => seq == 0))
        {
            Shell.Tell(Shell.Say("arena_miss_party_member"));
            return;
        }

        Parties.Save(_partyNumber, members, ArenaLeader(record.leaderUnitId, Data.UdUserInfo.userLeaderUnit), _ => AfterSave());
    }

    void _SyncToServer()
    {
        var changed = Enumerable.Range(1, Global.MAX_PARTY_NUMBER).Where(GetModifiedParties).ToArray();
        if (changed.Length == 0)
        {
            _Hide();
            return;
        }

        foreach (var number in changed)
            Parties.Save(number, GetPartyMembers(number), ROdozUserSettings.GetUdPartiesByType(number).leaderUnitId, _ => AfterSave());
    }

    // Every reply closes the screen, so that the first one closes it and the later ones refresh the screens beneath again.
    void AfterSave()
    {
        if (this != null)
            _Hide();
    }

    void _Hide()
    {
        base.Hide();
        partyManageView.parentUI = heroListView.parentUI = detailsView.parentUI = null!;
        if (Shell.Manager.isDestroying)
            return;

        if (_uiSubStageInfo)
            Shell.Manager.GetUI(Kind.SubStageInfo)?.SetActive(true);
        if (_mainCam)
            Shell.Manager.mainCamera?.Enabled = true;
        HeroScreens.Menu?.ActiveBlackLayer(true);
        _UpdateData();
    }

    void _UpdateData()
    {
        if (_uiPartyMgr)
        {
            Shell.Loaded<PartyManager>(Kind.PartyManager)?.SetPartyNumber(_partyNumber);
            Shell.Manager.GetUI(Kind.PartyManager)?.SetActive(true);
        }

        if (_partyNumber == Parties.ArenaAttack)
            Shell.Manager.Show<ROdozArenaAttackParty>(Kind.Arena_PartyEdit)?.Refresh(_partyNumber);
        Shell.Loaded<ROdozTownMgr>(Kind.Town)?.ResetRoamingUnits();
    }
}
