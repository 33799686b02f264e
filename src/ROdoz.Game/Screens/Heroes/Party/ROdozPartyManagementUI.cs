namespace ROdoz.Game.Screens;

/// <summary>The party editor. It works on copies of the parties, and saves them when it closes.</summary>
public sealed partial class ROdozPartyManagementUI : ROdozUI
{
    readonly Dictionary<int, long[]> _partyMembers = [];
    readonly Dictionary<int, bool> isModifiedParties = [];

    bool _uiSubStageInfo, _uiPartyMgr, _mainCam;

    /// <summary>The party being edited.</summary>
    public int _partyNumber { get; set; } = 1;

    /// <summary>The stored formation of the party that <see cref="Set"/> chose.</summary>
    public int formationId { get; private set; }

    public bool isDimensionMode { get; private set; }
    public bool isArenaMode { get; private set; }
    public long[] PartyMembers => GetPartyMembers(_partyNumber);

    static DataManager Data => DataManager.instance;

    // The screen's depth comes from its sheet, which already stands the leader popup over it, so nothing is moved in z.
    public override void InitData()
    {
        base.InitData();
        partyManageView.parentUI = heroListView.parentUI = detailsView.parentUI = this;
        _partyNumber = 1;
        isDimensionMode = isArenaMode = false;
        _partyMembers.Clear();
        heroListView.Init();
        partyManageView.Init();
        ShowDetails(false);
        isModifiedParties.Clear();
        RepairLeaders();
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
        if (_uiSubStageInfo)
        {
            Shell.Manager.GetUI(Kind.SubStageInfo)?.SetActive(false);
            Shell.Manager.GetUI(Kind.PartyManager)?.SetActive(false);
        }

        if (_mainCam)
            Shell.Manager.mainCamera!.Enabled = false;
    }

    public void Set(int newPartyNumber)
    {
        if (Parties.IsArena(newPartyNumber))
            isArenaMode = true;
        if (newPartyNumber == Parties.Dimension)
            isDimensionMode = true;
        _partyNumber = newPartyNumber;
        formationId = ROdozUserSettings.GetPartyFormation(newPartyNumber);
        Refresh();
    }

    public void Refresh()
    {
        heroListView.SortFirstParty();
        partyManageView.Refresh(true);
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
    /// Puts a hero into a slot, counted from 1, and takes it out of any other. False when the party has one of its kind, or
    /// when the slot is beyond those that a battle takes.
    /// </summary>
    public bool SetPartyMember(int partyNumber, long unitSeq, int slotNumber)
    {
        var party = GetPartyMembers(partyNumber);
        // The stored party has a spare entry past the battle's slots; a hero put there would leave the party unseen.
        if (slotNumber is < 1 or > Global.MAX_PARTY_MEMBER || !isCheck(party, unitSeq, slotNumber))
            return false;

        SetModifiedParties(partyNumber, true);
        for (var index = 0; index < party.Length; index++)
        {
            if (index == slotNumber - 1)
                party[index] = unitSeq;
            else if (party[index] == unitSeq)
                party[index] = 0;
        }

        SetPartyMembers(partyNumber, party);
        return true;
    }

    /// <summary>Puts a hero where another stands; one that is in the party already leaves its own slot.</summary>
    public void ReplacePartyMember(int partyNumber, long fromSeq, long toSeq, int slotNumber)
    {
        var party = GetPartyMembers(partyNumber);
        if (!isCheck(party, toSeq, slotNumber))
            return;

        SetModifiedParties(partyNumber, true);
        var (from, to) = (-1, -1);
        for (var index = 0; index < party.Length; index++)
        {
            if (party[index] == fromSeq)
                from = index;
            else if (party[index] == toSeq)
                to = index;
        }

        if (from < 0)
            return;

        if (to >= 0)
            party[to] = 0;
        party[from] = toSeq;
        SetPartyMembers(partyNumber, party);
    }

    /// <summary>False, after telling the player, when another member is a hero of the same kind as <paramref name="toSeq"/>.</summary>
    public bool isCheck(long[] party, long toSeq, int slotNumber)
    {
        var kind = Data.GetUdUnit(toSeq).gdUnit.id;
        foreach (var seq in party)
        {
            if (seq == 0 || seq == toSeq || Data.GetUdUnit(seq).gdUnit.id != kind)
                continue;

            Shell.Tell(Shell.Say("party_unit_put_error"));
            return false;
        }

        return true;
    }

    /// <summary>Shows whether the leader's skill works with the party as it stands.</summary>
    public void LeaderSkillCheck(int partyNumber, long[] party) =>
        new ROdozPartyLeaderCheck().LeaderSkillCheck(partyNumber, party, leadorSkillOnOffPoint, leadorSkillOnOffText);

    public bool GetModifiedParties(int index) => isModifiedParties.GetValueOrDefault(index);

    public void SetModifiedParties(int index, bool flag) => isModifiedParties[index] = flag;

    /// <summary>The details of the chosen hero and the party view take turns in one place.</summary>
    public void ShowDetails(bool show) => (detailsView.Object.Active, partyManageView.Object.Active) = (show, !show);

    public void OnClickLeader()
    {
        Sound.Play("Snd_UI_Button_Click");
        var current = PartyLeader;
        var chosen = heroListView.selectedHeroCellData?.unitSeq ?? 0;
        if (current == chosen)
            Shell.Tell(Shell.Say("unit_leadersame"));
        else
            ShowLeaderPopup(current, chosen);
    }

    /// <summary>The leader of the party on show, as the leader button reads it.</summary>
    public long PartyLeader => CurrentLeader(_partyNumber, ROdozUserSettings.DimensionLeaderUnitSeq,
        ROdozUserSettings.GetUdPartiesByType(_partyNumber).leaderUnitId, Data.UdUserInfo.userLeaderUnit);

    /// <summary>
    /// The leader that the leader button starts from: the dimension party's is kept in the settings, an arena party's record
    /// without one stands for the player's own leader, and a quest party's record is taken as it stands.
    /// </summary>
    public static long CurrentLeader(int partyNumber, long dimensionLeader, long recordLeader, long userLeader) => partyNumber switch
    {
        Parties.Dimension => dimensionLeader,
        Parties.ArenaAttack or Parties.ArenaDefense when recordLeader == 0 => userLeader,
        _ => recordLeader,
    };

    // The popup shows itself once its InitData accepts the proposed leader, and is shown here after a refusal as well.
    public void ShowLeaderPopup(long unitBefore, long unitAfter)
    {
        (_infoLeader.BeforeUnitId, _infoLeader.AfterUnitId, _infoLeader.PartyNumber) = (unitBefore, unitAfter, _partyNumber);
        _infoLeader.InitData();
        _infoLeader.Show();
    }

    /// <summary>
    /// What filling the screen anew does to the view once a party was stored with its new leader: the party view again, nothing
    /// chosen, the stored party no longer changed. The edits of the other parties stay, where filling it anew would drop them.
    /// </summary>
    public void ReturnToParty(int partyNumber)
    {
        SetModifiedParties(partyNumber, false);
        heroListView.Choose(null);
        ShowDetails(false);
    }

    // The equipment popup of the details panel is closed by the back key as the leader popup is.
    public override void Back()
    {
        partyManageView.EndToUnitChangeEffect();
        if (Array.Find<ROdozUI>([_infoLeader, _equipDetailPopup], popup => popup.isShowing) is { } open)
        {
            open.Hide();
            return;
        }

        heroListView.selectedHeroCellData?.focus = false;
        if (detailsView.Object.Active)
        {
            ShowDetails(false);
            partyManageView.SelectUnitInParty(0);
            heroListView.Choose(null);
        }
        else
        {
            Hide();
        }

        // The hero menu is put away rather than only deactivated, so that it does not keep the back key while unseen.
        HeroScreens.CloseMenu();
    }

    public void Close()
    {
        Sound.Play("Click");
        Back();
    }

    void RepairLeaders()
    {
        for (var number = 1; number <= Global.MAX_PARTY_NUMBER; number++)
        {
            var record = ROdozUserSettings.GetUdPartiesByType(number);
            if (record.type != 0 && !GlobalFunc.GetInstance().CheckLeaderUnitHero(record.leaderUnitId))
                ROdozUserSettings.SetUdParties(record with { leaderUnitId = Data.UdUserInfo.userLeaderUnit });
            SetModifiedParties(number, false);
        }
    }

    /// <summary>One of the editor's three views.</summary>
    public abstract class SubViewBase : Component
    {
        public ROdozPartyManagementUI parentUI = null!;

        public int PartyNumber
        {
            get => parentUI == null ? 1 : parentUI._partyNumber;
            set
            {
                if (parentUI != null)
                    parentUI._partyNumber = value;
            }
        }
    }
}
