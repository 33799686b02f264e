/*
 * Shows one party of the editor and turns taps, drops and button presses into edits of it. A party
 * is an array of hero serials in which 0 is an empty place and slot number n is index n - 1. An
 * edit reads the array from parentUI, changes it and passes it to SetPartyMembers; the cards,
 * leader and combat force follow when Refresh runs. Init has to come first, because it makes the
 * cards that Refresh fills. The selection is a reference to a card, not to a hero, so edits and
 * paging clear it before the card shows someone else.
 */
using System.Globalization;

namespace ROdoz.Game.Screens;

/// <summary>The party being edited: its slots, its leader and its combat force.</summary>
public sealed partial class ROdozPartyManagementUIPartyManage : ROdozPartyManagementUI.SubViewBase
{
    public const string SlotPrefix = "Obj_PartySlot";
    public const string EmptyFrame = "Sprite_IconFrame";

    const Global.HERO_SLOT_FRAME_TYPE SlotCardFrame = Global.HERO_SLOT_FRAME_TYPE.S;

    const float CountSeconds = 0.16f;

    /// <summary>
    /// Holds null until _PrepareHeroSlots has run, which fills one entry for each position in
    /// slotPos.
    /// </summary>
    readonly ROdozPartyManagementUIPartyManageSlot[] _slots = new ROdozPartyManagementUIPartyManageSlot[Global.MAX_PARTY_NUMBER];

    SceneObject? _slotPrefab;
    Tween? _tweenATKLabel;
    bool _initializedSlots;

    public ROdozPartyManagementUIPartyManageSlot? selectedSlot { get; private set; }

    /// <summary>
    /// Counts from 1, so the card at index 2 gives 3. It is 0 when nothing is selected or the card
    /// has lost its check; a card missing from the array gives 0 too, as IndexOf returns -1.
    /// </summary>
    public int selectedSlotNumber =>
        _initializedSlots && selectedSlot != null && selectedSlot.check ? Array.IndexOf(_slots, selectedSlot) + 1 : 0;

    /// <summary>The name of a filled slot's card, which a hero dropped from the list replaces.</summary>
    public static string SlotCardName => Global.getHeroSlotFrameName(SlotCardFrame);

    public long selectedUnitSeq => selectedSlot == null ? 0 : selectedSlot.seq;

    long[] Party => parentUI.GetPartyMembers(PartyNumber);

    /// <summary>
    /// The cards are made before the refresh that writes to them, and the first combat force is
    /// shown without counting up.
    /// </summary>
    public void Init()
    {
        if (_slotPrefab == null)
            _slotPrefab = ROdozResourceManager.Load<SceneObject>(Global.useHeroSlotFrame(SlotCardFrame));

        _PrepareHeroSlots();
        SelectUnitInParty(0);
        Refresh(false);
        _SortingMemebers();
    }

    public void Refresh() => Refresh(true);

    public void Refresh(bool tween)
    {
        // Party numbers start at 1, so 0 means that none has been chosen yet and the first is
        // taken.
        if (PartyNumber == 0)
            PartyNumber = 1;

        var party = parentUI.GetPartyMembers(PartyNumber);
        label_title_leader.Text = $"{LocalizationManager.GT_Etc("party_leader_skill")} {Letter}";
        partyNameLabel.Text = PartyName(partyNameLabel.Text);
        previousPartyButton.Active = nextPartyButton.Active = true;
        if (parentUI.isDimensionMode || parentUI.isArenaMode)
            previousPartyButton.Active = nextPartyButton.Active = false;

        // Empty places are dropped before the lookup, so that no hero is sought under serial 0.
        ShowCombatForce(party.Where(seq => seq != 0).Sum(seq => DataManager.instance.GetUdUnit(seq).GetCombatForce()), tween);
        _RefreshLeaderInfo();
        _RefreshHeroSlots(party);
        _RefreshBreakupBtn(party);
    }

    void _RefreshBreakupBtn(long[] party) => breakupPartyButton.Usable = party.Any(seq => seq != 0);

    /// <summary>
    /// Passing 0 clears the selection. A serial that no visible card holds also ends with nothing
    /// selected, since the old selection is dropped before the search.
    /// </summary>
    public void SelectUnitInParty(long newUnitSeq)
    {
        if (newUnitSeq == selectedUnitSeq)
            return;

        if (selectedSlot != null)
            selectedSlot.check = false;
        selectedSlot = null;
        if (newUnitSeq == 0 || !_initializedSlots)
            return;

        // Hidden cards are passed over because an emptied card keeps its last serial. After hero 7
        // moves from slot 1 to an empty slot 4, both cards read 7 and only the one in slot 4 is
        // active.
        foreach (var slot in _slots.Where(slot => slot.Object.Active && slot.seq == newUnitSeq))
            (slot.check, selectedSlot) = (true, slot);
    }

    /// <summary>Lights the slots up while a chosen hero waits to be placed.</summary>
    public void ReadyToUnitChangeEffect() => _highlights.ForEach(highlight => highlight.Active = true);

    /// <summary>
    /// Takes the focus off the chosen hero but does not call Choose(null), as the tap handlers read
    /// the choice after this call and drop it themselves.
    /// </summary>
    public void EndToUnitChangeEffect()
    {
        _highlights.ForEach(highlight => highlight.Active = false);
        parentUI.heroListView.selectedHeroCellData?.focus = false;
    }

    /// <summary>
    /// The slot that a hovered or released object stands for: its parent is a slot position, whose name ends in the number.
    /// 0 when it is not under a slot, or when the name does not read as a number.
    /// </summary>
    public static int SlotNumberOf(SceneObject? surface) =>
        surface?.Parent is { } parent && IsUnderSlot(surface) && int.TryParse(parent.Name.AsSpan(SlotPrefix.Length), out var number)
            ? number
            : 0;

    /// <summary>
    /// Tests the prefix alone, so a parent whose name has no number after it still counts as a slot
    /// here, while SlotNumberOf gives 0 for it.
    /// </summary>
    public static bool IsUnderSlot(SceneObject? surface) =>
        surface != null && surface.Parent is { } parent && parent.Name.StartsWith(SlotPrefix, StringComparison.Ordinal);

    // The second number is a hero serial, which is taken whole rather than cut to 32 bits.
    public void AddUnitAtSlot(int slotNumber, long unitId)
    {
        if (!IsSlot(slotNumber) || unitId == 0)
            return;

        var party = Party;
        ClearSelectionAt(slotNumber);
        party[slotNumber - 1] = unitId;
        parentUI.SetPartyMembers(PartyNumber, party);
    }

    public void ReleaseUnitAtSlot(int slotNumber)
    {
        if (!IsSlot(slotNumber))
            return;

        var party = Party;
        if (party[slotNumber - 1] != 0)
        {
            ClearSelectionAt(slotNumber);
            party[slotNumber - 1] = 0;
            parentUI.SetPartyMembers(PartyNumber, party);
        }

        parentUI.SetModifiedParties(PartyNumber, true);
    }

    /// <summary>
    /// Either place may be empty: swapping 1 and 2 in [7, 0, 9] gives [0, 7, 9]. Nothing is redrawn
    /// here, so the caller has to follow with Refresh.
    /// </summary>
    public void SwapSlots(int slotNumberA, int slotNumberB)
    {
        if (!IsSlot(slotNumberA) || !IsSlot(slotNumberB))
            return;

        var party = Party;
        ClearSelectionAt(slotNumberA);
        ClearSelectionAt(slotNumberB);
        (party[slotNumberA - 1], party[slotNumberB - 1]) = (party[slotNumberB - 1], party[slotNumberA - 1]);
        parentUI.SetPartyMembers(PartyNumber, party);

        // The editor saves only the parties it has marked, and a new order is an edit that the player means to keep.
        if (slotNumberA != slotNumberB)
            parentUI.SetModifiedParties(PartyNumber, true);
    }

    /// <summary>A tap on the frame of an empty slot places the hero chosen in the list there.</summary>
    public void OnTouchEmptyPartySlot(int slotNumber)
    {
        EndToUnitChangeEffect();
        // A filled slot is left to its card, which has a click handler of its own.
        if (_slots[slotNumber - 1].Object.Active)
            return;

        Sound.Play("Click");
        var list = parentUI.heroListView;
        if (list.selectedHeroCellData is not { unitSeq: not 0 } chosen)
        {
            SelectUnitInParty(0);
            return;
        }

        // The result tells whether the hero is now in the party, and it is written to the list's
        // entry before the choice is dropped.
        var isJoined = parentUI.SetPartyMember(PartyNumber, chosen.unitSeq, slotNumber);
        Refresh(true);
        (chosen.isJoined, chosen.focus) = (isJoined, false);
        list.Choose(null);
    }

    /// <summary>
    /// Wraps around: party 1 goes back to the last one, and SetNextParty goes from the last one to
    /// 1.
    /// </summary>
    public void SetPrevParty() => Page(PartyNumber <= 1 ? Global.MAX_PARTY_NUMBER : PartyNumber - 1);

    public void SetNextParty() => Page(PartyNumber >= Global.MAX_PARTY_NUMBER ? 1 : PartyNumber + 1);

    public void BreakupParty()
    {
        Sound.Play("Click");
        parentUI.SetModifiedParties(PartyNumber, true);
        EndToUnitChangeEffect();
        var party = Party;
        // Clearing sets each entry to 0 and keeps the length, so every slot is still visited by
        // the refresh and hides its card.
        Array.Clear(party);
        parentUI.SetPartyMembers(PartyNumber, party);
        SelectUnitInParty(0);
        parentUI.heroListView.SortFirstParty();
        Refresh(true);
    }

    public void FormationEdit()
    {
        Sound.Play("Click");
        Shell.Manager.Show<ROdozPartyChangeFormationUI>(Kind.PartyManager_ChangeFormation)?.Set(parentUI._partyNumber, parentUI.isDimensionMode, parentUI);
        parentUI.SetActive(false);
    }

    /// <summary>
    /// The upper bound is the stored size of a party, so the spare slots count as well as the
    /// visible ones.
    /// </summary>
    static bool IsSlot(int slotNumber) => slotNumber is >= 1 and <= Global.MAX_PARTY_NUMBER;

    /// <summary>
    /// The mode decides before the number does. Outside the arena and dimension modes the lookup
    /// counts from 0, so party 1 asks for entry 0.
    /// </summary>
    string Letter => parentUI.isArenaMode ? Global.partyNumber_alpha_arena
        : parentUI.isDimensionMode ? Global.partyNumber_alpha_dimenison
        : Global.GetPartyNumberAlpha(PartyNumber - 1);

    string PartyName(string shown)
    {
        if (parentUI.isArenaMode)
        {
            return PartyNumber switch
            {
                Parties.ArenaAttack => LocalizationManager.GT_Etc("arena_party_attack"),
                Parties.ArenaDefense => LocalizationManager.GT_Etc("arena_party_defense"),
                _ => shown,
            };
        }

        return parentUI.isDimensionMode
            ? LocalizationManager.GT_Etc("dimension")
            : $"{LocalizationManager.GT_Etc("party_number_alpha")} {Letter}";
    }

    void ShowCombatForce(int combatForce, bool tween)
    {
        // A count still running would go on writing its own amounts over the new value, so it is
        // removed first.
        _tweenATKLabel?.Remove();
        _tweenATKLabel = null;
        if (!tween)
        {
            ATKLabel.Text = $"{combatForce:N0}";
            return;
        }

        // Counting starts from the figure on screen: "1,234" is read back as 1234, and text that
        // is no such number, an empty label included, starts from 0.
        var shown = long.TryParse(ATKLabel.Text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var value) ? value : 0;
        _tweenATKLabel = Tween.Count(shown, combatForce, CountSeconds, amount => ATKLabel.Text = $"{amount:N0}").OwnedBy(this);
    }

    /// <summary>
    /// Callers check the number with IsSlot first, so the 0 that stands for no selection cannot
    /// match here.
    /// </summary>
    void ClearSelectionAt(int slotNumber)
    {
        if (selectedSlotNumber == slotNumber)
            SelectUnitInParty(0);
    }

    void _PrepareHeroSlots()
    {
        if (_initializedSlots || _slotPrefab == null)
            return;

        foreach (var (index, position) in slotPos.Index())
        {
            var number = index + 1;
            // Looked up before the card is added below, so the box found belongs to the empty
            // frame and not to the card.
            if (position.GetAllInChildren<HitBox>(includeInactive: true).FirstOrDefault() is { } frame)
                frame.Clicked = _ => OnTouchEmptyPartySlot(number);

            var card = position.AddChild(_slotPrefab);
            // Number and parent are set before the component is added, so its OnStarted finds the
            // parent in place and need not search for it.
            var slot = card.Add(new ROdozPartyManagementUIPartyManageSlot { slotNumber = number, parentUI = this });
            (card.LocalScale, card.Active) = (Vector3.One, false);
            _slots[index] = slot;
        }

        _initializedSlots = true;
    }

    void Page(int partyNumber)
    {
        Sound.Play("Click");
        PartyNumber = partyNumber;
        // The same cards serve every party, so a selection kept across the change would mark
        // whoever stands in that slot next.
        SelectUnitInParty(0);
        Refresh(true);
        parentUI.heroListView.SortFirstParty();
    }

    void _RefreshLeaderInfo()
    {
        var data = DataManager.instance;
        var record = ROdozUserSettings.GetUdPartiesByType(PartyNumber).leaderUnitId;
        var leader = LeaderSerial(PartyNumber, ROdozUserSettings.DimensionLeaderUnitSeq, record, data.UdUserInfo.userLeaderUnit,
            data.UdUnitInfo.ContainsKey);
        leaderHeroSlot.Set(leader, false, true, PartyNumber);

        var hero = data.GetUdUnit(leader);
        // An evolved hero takes the leader skill from its evolution's data, any other from its
        // base data.
        var skillId = hero.evolutionId != 0 ? hero.gdUnitEvolution.skill01Id : hero.gdUnit.skill01Id;
        var isHidden = skillId == 0 || hero.skill01Lv < 1 || hero.unitGrade < Global.SKILL_OPEN_UNIT_GRADE[0];
        if (isHidden || !Global.skillTriggerData.TryGetValue(skillId, out var skill))
            return;

        leaderSkillNameLabel.Text = skill.GetName();
        leaderSkillExplanation.Text = skill.GetSkillExplanation(1, false);
        leaderSkillIconSprite.Frame = ROdozResourceManager.LoadSpriteFromAtlasSkill(skill.iconName);
    }

    /// <summary>
    /// The leader shown for a party: the dimension party's is kept in the settings, the arena parties fall back on the
    /// player's own leader when theirs is missing, and the quest parties show their record as it stands.
    /// </summary>
    public static long LeaderSerial(int partyNumber, long dimensionLeader, long recordLeader, long userLeader, Func<long, bool> owns) =>
        partyNumber switch
        {
            Parties.Dimension => dimensionLeader,
            Parties.ArenaAttack or Parties.ArenaDefense when recordLeader == 0 || !owns(recordLeader) => userLeader,
            _ => recordLeader,
        };

    void _RefreshHeroSlots(long[] party)
    {
        // Without a formation, or past the end of its list, a slot's type reads as 0 and the slot
        // is labelled as front.
        var slotTypes = Formations.Of(PartyNumber)?.slotType ?? [];
        for (var index = 0; index < party.Length && index < _slots.Length; index++)
        {
            var (seq, slot) = (party[index], _slots[index]);
            _lineLabels[index].Text = Shell.Say(slotTypes.ElementAtOrDefault(index) == 0 ? "formation_front" : "formation_rear");
            // An empty place only hides its card; Set is skipped, so the card's serial stays that
            // of its last hero.
            slot.Object.Active = seq != 0;
            if (seq == 0)
                continue;

            slot.slot.Set(seq, true, true, PartyNumber);
            slot.slot.markX = parentUI.isDimensionMode && Parties.HasFallenInDimension(seq);
            slot.slot.Refresh();
        }

        parentUI.SetPartyMembers(PartyNumber, party);
        parentUI.LeaderSkillCheck(PartyNumber, party);
    }
}
