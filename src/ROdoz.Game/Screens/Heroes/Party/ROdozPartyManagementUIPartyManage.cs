namespace ROdoz.Game.Screens;

/// <summary>The party being edited: its slots, its leader and its combat force.</summary>
public sealed partial class ROdozPartyManagementUIPartyManage : ROdozPartyManagementUI.SubViewBase
{
    const float CountSeconds = 0.16f;

    AutoParty _autoParty = new([]);

    public ROdozPartyManagementUIPartyManageSlot? selectedSlot { get; private set; }
    public int selectedSlotNumber => selectedSlot?.slotNumber ?? 0;
    public long selectedUnitSeq => selectedSlot?.seq ?? 0;

    long[] Party => parentUI.PartyMembers;

    public void Init()
    {
        SelectUnitInParty(0);
        EndToUnitChangeEffect();
        Refresh(false);
        _SortingMemebers();
    }

    public void Refresh(bool tween = true)
    {
        var letter = Parties.Letter(PartyNumber);
        label_title_leader.Text = $"{Shell.Say("party_leader_skill")} {letter}";
        partyNameLabel.Text = PartyNumber switch
        {
            Parties.ArenaAttack => Shell.Say("arena_party_attack"),
            Parties.ArenaDefense => Shell.Say("arena_party_defense"),
            Parties.Dimension => Shell.Say("dimension"),
            _ => $"{Shell.Say("party_number_alpha")} {letter}",
        };
        previousPartyButton.Active = nextPartyButton.Active = !parentUI.isArenaMode && !parentUI.isDimensionMode;
        ATKLabel.Set(Parties.CombatForce(Party), tween, CountSeconds);
        breakupPartyButton.Usable = Party.Any(seq => seq != 0);
        _RefreshLeaderInfo();
        _RefreshHeroSlots();
    }

    public void SelectUnitInParty(long newUnitSeq)
    {
        selectedSlot?.check = false;
        selectedSlot = _slots.Find(slot => newUnitSeq != 0 && slot.Object.Active && slot.seq == newUnitSeq);
        selectedSlot?.check = true;
    }

    /// <summary>Lights the slots up while a chosen hero waits to be placed.</summary>
    public void ReadyToUnitChangeEffect() => _highlights.ForEach(highlight => highlight.Active = true);

    public void EndToUnitChangeEffect() => _highlights.ForEach(highlight => highlight.Active = false);

    /// <summary>The number of the slot that an object is part of, or 0.</summary>
    public int SlotNumberOf(SceneObject? surface) =>
        surface == null ? 0 : slotPos.IndexOf(surface) is var index and >= 0 ? index + 1 : SlotNumberOf(surface.Parent);

    /// <summary>Puts a hero into a slot in place of whoever stands there, unless the editor refuses it.</summary>
    public void Place(long unitSeq, int slotNumber)
    {
        parentUI.SetPartyMember(PartyNumber, unitSeq, slotNumber);
        Redraw();
    }

    public void AddUnitAtSlot(int slotNumber, long unitSeq)
    {
        if (IsSlot(slotNumber) && unitSeq != 0)
            Change(party => party[slotNumber - 1] = unitSeq);
    }

    public void ReleaseUnitAtSlot(int slotNumber)
    {
        if (IsSlot(slotNumber))
            Change(party => party[slotNumber - 1] = 0);
    }

    public void SwapSlots(int slotNumberA, int slotNumberB)
    {
        var (a, b) = (slotNumberA - 1, slotNumberB - 1);
        if (IsSlot(slotNumberA) && IsSlot(slotNumberB) && a != b)
            Change(party => (party[a], party[b]) = (party[b], party[a]));
    }

    /// <summary>A tap places the hero chosen in the list; without one it empties the slot.</summary>
    public void OnTouchPartySlot(int slotNumber)
    {
        Sound.Play("Click");
        if (parentUI.heroListView.selectedUnitSeq is var chosen and not 0)
            Place(chosen, slotNumber);
        else if (Party[slotNumber - 1] != 0)
            ReleaseUnitAtSlot(slotNumber);
    }

    public void SetPrevParty() => Page(-1);

    public void SetNextParty() => Page(1);

    public void BreakupParty()
    {
        Sound.Play("Click");
        Change(Array.Clear);
        parentUI.heroListView.SortFirstParty();
    }

    public void autoParty()
    {
        Sound.Play("Click");
        if (Formations.Of(PartyNumber)?.slotType is not { } slotTypes)
            return;

        Change(party => _autoParty.Fill(slotTypes).CopyTo(party, 0));
        parentUI.heroListView.SortFirstParty();
    }

    public void FormationEdit()
    {
        Sound.Play("Click");
        Shell.Manager.Show<ROdozPartyChangeFormationUI>(Kind.PartyManager_ChangeFormation)?.Set(PartyNumber, parentUI);
        parentUI.SetActive(false);
    }

    static bool IsSlot(int slotNumber) => slotNumber is >= 1 and <= Global.MAX_PARTY_MEMBER;

    void _SortingMemebers() => _autoParty = new AutoParty([.. DataManager.instance.UdUnitInfo.Values
        .Where(hero => Global.gameMode != GameMode.Dimension || !Parties.HasFallenInDimension(hero.unitSeq))
        .Select(AutoParty.Candidate.Of)]);

    void Page(int step)
    {
        Sound.Play("Click");
        SelectUnitInParty(0);
        parentUI.Set(Parties.Page(PartyNumber, step));
    }

    void Change(Action<long[]> edit)
    {
        edit(Party);
        parentUI.SetModifiedParties(PartyNumber, true);
        Redraw();
    }

    void Redraw()
    {
        EndToUnitChangeEffect();
        SelectUnitInParty(0);
        Refresh();
        parentUI.heroListView.Choose(null);
        parentUI.heroListView.Refresh();
    }

    void _RefreshLeaderInfo()
    {
        leaderHeroSlot.Set(Parties.LeaderOf(PartyNumber), false, true, PartyNumber);
        var leader = leaderHeroSlot.unit;
        var isOpen = leader.skill01Lv >= 1 && leader.unitGrade >= Global.SKILL_OPEN_UNIT_GRADE[0];
        _leaderSkill.Show(isOpen ? HeroLooks.Skills(leader)[0] : null, 1);
        ROdozPartyLeaderCheck.LeaderSkillCheck(PartyNumber, Party, leadorSkillOnOffPoint, leadorSkillOnOffText);
    }

    void _RefreshHeroSlots()
    {
        var slotTypes = Formations.Of(PartyNumber)?.slotType ?? [];
        foreach (var (index, slot) in _slots.Index())
        {
            var seq = Party[index];
            _lineLabels[index].Text = Shell.Say(slotTypes.ElementAtOrDefault(index) == 0 ? "formation_front" : "formation_rear");
            slot.Object.Active = seq != 0;
            slot.slot.markX = parentUI.isDimensionMode && Parties.HasFallenInDimension(seq);
            slot.slot.Set(seq, true, true, PartyNumber);
        }
    }
}
