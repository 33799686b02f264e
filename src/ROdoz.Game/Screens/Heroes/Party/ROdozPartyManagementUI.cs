namespace ROdoz.Game.Screens;

/// <summary>The party editor. It works on copies of the parties, and saves them when it closes.</summary>
public sealed partial class ROdozPartyManagementUI : ROdozUI
{
    readonly Dictionary<int, long[]> _partyMembers = [];
    readonly HashSet<int> _modifiedParties = [];

    bool _uiSubStageInfo, _uiPartyMgr, _mainCam;
    int _pendingSaves;

    /// <summary>The party being edited; its formation follows it.</summary>
    public int _partyNumber
    {
        get;
        set
        {
            field = value;
            formationId = ROdozUserSettings.GetPartyFormation(value);
        }
    } = 1;

    public int formationId { get; private set; }
    public bool isDimensionMode => _partyNumber == Parties.Dimension;
    public bool isArenaMode => Parties.IsArena(_partyNumber);
    public long[] PartyMembers => GetPartyMembers(_partyNumber);

    static DataManager Data => DataManager.instance;

    public override void InitData()
    {
        _partyNumber = 1;
        _partyMembers.Clear();
        _modifiedParties.Clear();
        RepairLeaders();
        heroListView.Init();
        partyManageView.Init();
        ShowDetails(false);
    }

    public override void Show()
    {
        var wasShowing = isShowing;
        base.Show();
        if (wasShowing)
            return;

        _uiSubStageInfo = Shell.Manager.IsShowing(Kind.SubStageInfo);
        _uiPartyMgr = Shell.Manager.IsShowing(Kind.PartyManager);
        _mainCam = Shell.Manager.mainCamera is { IsDestroyed: false, Enabled: true };
        ShowScreensBeneath(false);
    }

    public void Set(int newPartyNumber)
    {
        _partyNumber = newPartyNumber;
        formationId = ROdozUserSettings.GetPartyFormation(newPartyNumber);
        Refresh();
    }

    public void Refresh()
    {
        heroListView.SortFirstParty();
        partyManageView.Refresh();
    }

    /// <summary>The edited members themselves, one hero or 0 for each slot.</summary>
    public long[] GetPartyMembers(int partyNumber)
    {
        if (!_partyMembers.TryGetValue(partyNumber, out var members))
            _partyMembers[partyNumber] = members = ROdozUserSettings.GetParty(partyNumber);

        return members;
    }

    public void SetPartyMembers(int partyNumber, long[] party) => party.CopyTo(GetPartyMembers(partyNumber), 0);

    /// <summary>
    /// Puts a hero into a slot, counted from 1, and takes it out of any other. False when the party has one of its kind,
    /// or when the slot is not one that a battle takes.
    /// </summary>
    public bool SetPartyMember(int partyNumber, long unitSeq, int slotNumber)
    {
        var party = GetPartyMembers(partyNumber);
        if (slotNumber is < 1 or > Global.MAX_PARTY_MEMBER || !isCheck(party, unitSeq))
            return false;

        party.AsSpan().Replace(unitSeq, 0);
        party[slotNumber - 1] = unitSeq;
        SetModifiedParties(partyNumber, true);
        return true;
    }

    /// <summary>Puts a hero where another stands; one that is in the party already leaves its own slot.</summary>
    public void ReplacePartyMember(int partyNumber, long fromSeq, long toSeq, int slotNumber)
    {
        var party = GetPartyMembers(partyNumber);
        if (!isCheck(party, toSeq))
            return;

        SetModifiedParties(partyNumber, true);
        var from = Array.LastIndexOf(party, fromSeq);
        if (from < 0)
            return;

        var to = Array.FindLastIndex(party, seq => seq == toSeq);
        if (to >= 0 && to != from)
            party[to] = 0;
        party[from] = toSeq;
        SetPartyMembers(partyNumber, party);
    }

    /// <summary>Shows whether the leader's skill works with the party as it stands.</summary>
    public void LeaderSkillCheck(int partyNumber, long[] party) =>
        new ROdozPartyLeaderCheck().LeaderSkillCheck(partyNumber, party, leadorSkillOnOffPoint, leadorSkillOnOffText);

    public bool GetModifiedParties(int index) => _modifiedParties.Contains(index);

    public void SetModifiedParties(int index, bool flag) => _ = flag ? _modifiedParties.Add(index) : _modifiedParties.Remove(index);

    /// <summary>The details of the chosen hero and the party view take turns in one place.</summary>
    public void ShowDetails(bool show) => (detailsView.Object.Active, partyManageView.Object.Active) = (show, !show);

    public void OnClickLeader()
    {
        Sound.Play("Snd_UI_Button_Click");
        var leader = isDimensionMode ? ROdozUserSettings.DimensionLeaderUnitSeq : Parties.LeaderOf(_partyNumber);
        if (leader == heroListView.selectedUnitSeq)
            Shell.Tell(Shell.Say("unit_leadersame"));
        else
            ShowLeaderPopup(leader, heroListView.selectedUnitSeq);
    }

    public void ShowLeaderPopup(long unitBefore, long unitAfter)
    {
        (_infoLeader.BeforeUnitId, _infoLeader.AfterUnitId, _infoLeader.PartyNumber) = (unitBefore, unitAfter, _partyNumber);
        _infoLeader.InitData();
    }

    /// <summary>Returns to the party, which has just been saved with its new leader. Edits of the other parties stay.</summary>
    public void OnLeaderChanged()
    {
        SetModifiedParties(_partyNumber, false);
        heroListView.Choose(null);
        ShowDetails(false);
        Refresh();
    }

    public override void Back()
    {
        partyManageView.EndToUnitChangeEffect();
        if (Array.Find<ROdozUI>([_infoLeader, _equipDetailPopup], popup => popup.isShowing) is { } open)
        {
            open.Hide();
            return;
        }

        heroListView.Choose(null);
        if (detailsView.Object.Active)
            ShowDetails(false);
        else
            Hide();
        HeroScreens.CloseMenu();
    }

    public void Close()
    {
        Sound.Play("Click");
        Back();
    }

    public override void Hide()
    {
        if (Shell.Manager.isDestroying)
            base.Hide();
        else if (isDimensionMode)
            SaveDimensionParty();
        else if (_partyNumber == Parties.ArenaDefense && PartyMembers.All(seq => seq == 0))
            Shell.Tell(Shell.Say("arena_miss_party_member"));
        else if (_pendingSaves == 0)
            _SyncToServer(isArenaMode ? [_partyNumber] : [.. _modifiedParties.Order()]);
    }

    static bool isCheck(long[] party, long toSeq)
    {
        var kind = Data.GetUdUnit(toSeq).unitId;
        var hasTwin = party.Any(seq => seq != 0 && seq != toSeq && Data.GetUdUnit(seq).unitId == kind);
        if (hasTwin)
            Shell.Tell(Shell.Say("party_unit_put_error"));
        return !hasTwin;
    }

    static void RepairLeaders()
    {
        for (var number = 1; number <= Global.MAX_PARTY_NUMBER; number++)
        {
            if (ROdozUserSettings.GetUdPartiesByType(number) is { type: not 0 } party)
                ROdozUserSettings.SetUdParties(party with { leaderUnitId = Parties.LeaderOf(number) });
        }
    }

    void SaveDimensionParty()
    {
        ROdozUserSettings.SetPartyMembers(_partyNumber, PartyMembers);
        ROdozUserSettings.Save();
        _Hide();
    }

    void _SyncToServer(int[] numbers)
    {
        _pendingSaves = numbers.Length;
        if (_pendingSaves == 0)
            _Hide();

        foreach (var number in numbers)
        {
            Parties.Save(number, GetPartyMembers(number), Parties.LeaderOf(number), _ =>
            {
                if (--_pendingSaves == 0 && this != null)
                    _Hide();
            });
        }
    }

    void _Hide()
    {
        base.Hide();
        ShowScreensBeneath(true);
        HeroScreens.Menu?.ActiveBlackLayer(true);
        if (_uiPartyMgr)
            Shell.Loaded<PartyManager>(Kind.PartyManager)?.SetPartyNumber(_partyNumber);
        if (_partyNumber == Parties.ArenaAttack)
            Shell.Manager.Show<ROdozArenaAttackParty>(Kind.Arena_PartyEdit)?.Refresh(_partyNumber);
        Shell.Loaded<ROdozTownMgr>(Kind.Town)?.ResetRoamingUnits();
    }

    void ShowScreensBeneath(bool show)
    {
        if (_uiSubStageInfo)
            Shell.Manager.GetUI(Kind.SubStageInfo)?.SetActive(show);
        if (_uiSubStageInfo && _uiPartyMgr)
            Shell.Manager.GetUI(Kind.PartyManager)?.SetActive(show);
        if (_mainCam)
            Shell.Manager.mainCamera?.Enabled = show;
    }

    /// <summary>One of the editor's three views.</summary>
    public abstract class SubViewBase : Component
    {
        public ROdozPartyManagementUI parentUI = null!;

        public int PartyNumber { get => parentUI == null ? 1 : parentUI._partyNumber; set => parentUI._partyNumber = value; }
    }
}
