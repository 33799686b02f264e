/*
 * Fills the party bar from the chosen game mode and redraws it whenever the party changes.
 * InitData prepares the slots, picks the party for the mode and hands its number to
 * SetPartyNumber, which the paging buttons also use. SetPartyNumber copies the party into
 * _nowPartyInfo and counts its members; Refresh then draws slots, leader, friend, power and cost
 * from that copy, from NeedStamina and from the global mode and friend. The hero cards are made
 * once and reused, switched on and off against the empty slots beneath them. Hide forgets the
 * battle, so its id and cost must be set again before the next InitData.
 */
namespace ROdoz.Game.Screens;

/// <summary>
/// The party bar through which every battle starts: it shows a party and its cost, and leads to the editor or into the fight.
/// </summary>
public sealed partial class PartyManager : ROdozUI
{
    const float NearZ = -1500f;
    const float CountSeconds = 0.166f;
    const string IconsAtlas = "UI/Icons";

    // The start of a party without members looks spent, though a tap on it still says why it cannot start.
    static readonly Color Unready = new(0.5f, 0.5f, 0.54f);

    /// <summary>
    /// One entry per place in the party, where 0 marks an empty place. SetPartyNumber fills it, and
    /// ShowMembers matches it by index with _heroSlots and emptySlots.
    /// </summary>
    readonly long[] _nowPartyInfo = new long[Global.MAX_PARTY_NUMBER];
    readonly List<ROdozHeroSlot> _heroSlots = [];

    ROdozHeroSlot? _friendSlot;
    Atlas? eventTicketAtlas, StaminaAtlas;
    /// <summary>
    /// The running count of the power label, kept so that Output_Power can remove it before
    /// starting another; two counts would both write the label.
    /// </summary>
    Tween? _atkLabelTween;
    /// <summary>
    /// The number of non-zero entries in _nowPartyInfo. SetPartyNumber recounts it each time it
    /// copies a party.
    /// </summary>
    int _nowNumMembers;
    (Vector3 Popup, Vector3 Name, Vector3 Info)? _skillPopupPlaces;
    /// <summary>
    /// _isInit turns true once the numbered slots have their click handler, so that showing the bar
    /// again does not attach it twice.
    /// </summary>
    bool _isInit, _editsArenaParty;

    public event Action? onClose;

    public int partyNumber { get; set; } = 1;
    public int formationId { get; set; } = 1;

    /// <summary>
    /// The battle to start. Like <see cref="NeedStamina"/> it is set before <see cref="InitData"/>, and lasts until the bar hides.
    /// </summary>
    public int stageID { get; set; }
    public int NeedStamina { get; set; }

    static DataManager Data => DataManager.instance;
    static bool HasFriend => !string.IsNullOrEmpty(Global.selectedBattleFriend.friendSNo);

    /// <summary>
    /// A tutorial battle never counts as lacking members, even when the party is empty.
    /// </summary>
    bool LacksMembers => _nowNumMembers == 0 && Global.gameMode != GameMode.Tutorial;

    public override void InitData()
    {
        _goButtonEffect.Active = false;
        // Outside quests a blank friend replaces the last one chosen; otherwise HasFriend would
        // stay true and that friend's force would still be added to the power.
        if (Global.gameMode != GameMode.Quest)
            Global.selectedBattleFriend = new UdFriend();

        HideAutoPlay();
        _InitUI();
        partyNumber = 1;
        // The dimension and the arena have a party of their own; the other modes reopen the one
        // last kept in the settings. This call also draws the bar, cost included.
        SetPartyNumber(Global.gameMode switch
        {
            GameMode.Dimension => Parties.Dimension,
            GameMode.Arena => Parties.ArenaAttack,
            _ => ROdozUserSettings.partyNumber,
        });
        ContinueAutomaticRun();
    }

    public override void Hide()
    {
        // Clears the battle, so that a caller which sets no stageID next time starts from 0 and
        // not from the previous battle.
        stageID = NeedStamina = 0;
        base.Hide();
    }

    /// <summary>
    /// Closes from the inside out: an intrusion popup takes the step back alone and the bar stays,
    /// otherwise the stage popup and an open raid screen step back before the bar hides. onClose
    /// comes last, when the bar is already hidden.
    /// </summary>
    public override void Back()
    {
        if (ROdozSubStageInfo.Loaded is { } popup && popup.Object.Active)
        {
            if (popup.stageInfo is { } panel && panel.intrusionInfo.isShowingPopup)
            {
                panel.intrusionInfo.Back();
                return;
            }

            popup.Back();
        }

        if (Shell.Manager.GetUI(Kind.Raid) is { } raid && raid.Object.Active)
            raid.Back();
        Hide();
        onClose?.Invoke();
    }

    public void On_BtnEvent_Back()
    {
        // A tap that arrives when the bar is no longer showing must not play the sound or raise
        // onClose again.
        if (!isShowing)
            return;

        Sound.Play("WindowClose");
        Back();
    }

    /// <summary>
    /// Makes the given party the current one: loads its formation and members, recounts them and
    /// redraws everything. A number of 0, as from settings without a choice, becomes party 1.
    /// </summary>
    public void SetPartyNumber(int newPartyNumber)
    {
        partyNumber = newPartyNumber == 0 ? 1 : newPartyNumber;
        // Only these modes remember the choice. The dimension's and the arena's numbers must stay
        // out of the setting, or the next ordinary battle would open with their party.
        if (Global.gameMode is GameMode.Daily or GameMode.EventDungeon or GameMode.Intrusion or GameMode.Quest or GameMode.Tutorial)
            ROdozUserSettings.partyNumber = partyNumber;

        formationId = ROdozUserSettings.GetPartyFormation(partyNumber);
        var party = ROdozUserSettings.GetParty(partyNumber);
        _nowNumMembers = 0;
        for (var index = 0; index < _nowPartyInfo.Length; index++)
        {
            // A saved party shorter than the bar is padded with 0, which also wipes members left
            // from the previous party; with 3 saved entries, the places from index 3 on become
            // empty.
            _nowPartyInfo[index] = index < party.Length ? party[index] : 0;
            if (_nowPartyInfo[index] != 0)
                _nowNumMembers++;
        }

        if (partyNumberLabel != null)
            partyNumberLabel.Text = PageLabel(partyNumber);
        Refresh();
    }

    /// <summary>The letter of a numbered party, or the name of the dimension's or the arena's.</summary>
    public static string PageLabel(int partyNumber) => partyNumber switch
    {
        Parties.Dimension => LocalizationManager.GT_Etc("dimension"),
        Parties.ArenaAttack => LocalizationManager.GT_Etc("arena"),
        _ => Global.GetPartyNumberAlpha(partyNumber - 1),
    };

    public void Refresh()
    {
        ShowMembers();
        Output_Power(true);
        Output_Stamina();
    }

    public void SetCombatForce(int combatForce) => ATKLabel.Text = $"{combatForce:N0}";

    public void OnClickPartyNext()
    {
        Sound.Play("Click");
        SetPartyNumber(NextPage(partyNumber));
    }

    public void OnClickPartyPrev()
    {
        Sound.Play("Click");
        SetPartyNumber(PreviousPage(partyNumber));
    }

    /// <summary>
    /// Pages run in a ring from 1 to 5: 4 leads to 5, and 5 leads back to 1. PreviousPage is its
    /// mirror, so 1 leads to 5.
    /// </summary>
    public static int NextPage(int partyNumber) => partyNumber > 4 ? 1 : partyNumber + 1;

    public static int PreviousPage(int partyNumber) => partyNumber <= 1 ? 5 : partyNumber - 1;

    public void On_BtnEvent_PartyEdit()
    {
        Sound.Play("Click");
        OpenEditor();
    }

    public void On_BtnEvent_ArenaPartyEdit()
    {
        Sound.Play("Click");
        Shell.Manager.Hide(Kind.Arena_PartyEdit);
        OpenEditor();
    }

    /// <summary>
    /// Opens the editor when the slot's plus sign is visible or the slot has none. A hidden plus
    /// sign means that no further hero can be added, so the tap only makes its sound.
    /// </summary>
    public void OnClickEmptySlot(SceneObject slot)
    {
        Sound.Play("Click");
        if (slot.Child("Sprite_Plus") is not { } plus || plus.Active)
            OpenEditor();
    }

    void OpenEditor() => Shell.Manager.Show<ROdozPartyManagementUI>(Kind.PartyManager_PartyManagerEdit)?.Set(partyNumber);

    void _InitUI()
    {
        // Brings the bar forward to NearZ but never pushes it back: a Z of -200 becomes -1500,
        // while -2000 stays.
        Object.LocalPosition = Object.LocalPosition with { Z = MathF.Min(Object.LocalPosition.Z, NearZ) };
        // An empty list means the cards are not made yet. Should the card template fail to load,
        // the list stays empty and the next InitData tries again.
        if (_heroSlots.Count == 0)
            MakeSlots();

        // Output_Power counts up from the number in the label, so this makes each opening count
        // from zero.
        ATKLabel.Text = "0";
        previousPartyButton.Active = nextPartyButton.Active = Global.gameMode is not (GameMode.Dimension or GameMode.Arena);
        if (_isInit)
            return;

        for (var number = 1; number <= Global.MAX_PARTY_NUMBER; number++)
        {
            if (Object.Find($"Obj_Bottom/Sprite_HeroSlot_{number}") is { } slot)
                slot.OnClick(OnClickEmptySlot);
        }

        _isInit = true;
    }

    /// <summary>
    /// Puts a hidden card at the place of each empty slot, in the order of emptySlots, so that one
    /// index serves both; the friend's card is kept apart in _friendSlot. Which edit handler a card
    /// gets is settled here, when it is made.
    /// </summary>
    void MakeSlots()
    {
        (eventTicketAtlas, StaminaAtlas) = (ROdozResourceManager.Load<Atlas>(IconsAtlas), ROdozResourceManager.Load<Atlas>(IconsAtlas));
        if (ROdozResourceManager.Load<SceneObject>(Global.useHeroSlotFrame(Global.HERO_SLOT_FRAME_TYPE.S)) is not { } card)
            return;

        foreach (var empty in emptySlots)
        {
            var copy = empty.Parent!.AddChild(card);
            (copy.LocalPosition, copy.Active) = (empty.LocalPosition, false);
            copy.OnClick(_editsArenaParty ? On_BtnEvent_ArenaPartyEdit : On_BtnEvent_PartyEdit);
            _heroSlots.Add(copy.Require<ROdozHeroSlot>());
        }

        var friend = friendSlot.Parent!.AddChild(card);
        (friend.LocalPosition, friend.Active) = (friendSlot.LocalPosition, false);
        _friendSlot = friend.Require<ROdozHeroSlot>();
    }

    void ShowMembers()
    {
        // Exactly one of the card and the empty slot is visible at each place.
        for (var index = 0; index < _heroSlots.Count; index++)
        {
            var seq = _nowPartyInfo[index];
            emptySlots[index].Active = seq == 0;
            _heroSlots[index].Object.Active = seq != 0;
            if (seq != 0)
                _heroSlots[index].Set(seq, false, true, 0);
        }

        ShowLeader();
        ShowFriend();
        Output_Power(true);
        var showsPlus = ShowsPlusSigns(_nowNumMembers, Data.UdUnitInfo.Count);
        emptySlots.ForEach(slot => slot.Child("Sprite_Plus")?.Active = showsPlus);
        _startFace.Color = LacksMembers ? Unready : Color.White;
    }

    /// <summary>The empty slots invite another hero while the party has room and the player owns a hero not yet in it.</summary>
    public static bool ShowsPlusSigns(int members, int ownedHeroes) => members < Global.MAX_PARTY_NUMBER && members < ownedHeroes;

    void ShowLeader()
    {
        // With no leader, both the icon and the press handler are reset, or holding the icon would
        // still explain the skill of the leader shown before.
        var leader = LeaderShown();
        if (leader == 0)
        {
            leadorSkillSprite.Object.OnPress(null);
            leadorSkillSprite.Frame = ROdozResourceManager.LoadSpriteFromAtlasSkill(null);
            return;
        }

        if (!Data.UdUnitInfo.TryGetValue(leader, out var hero))
        {
            Log.Error("udUnit_leader.unitSeq == 0");
            return;
        }

        // An unknown skill id gives null here, which the icon and the popup both accept.
        var skill = Global.skillTriggerData.GetValueOrDefault(hero.GetLeaderSkillId());
        leadorSkillSprite.Frame = ROdozResourceManager.LoadSpriteFromAtlasSkill(skill?.iconName);
        leadorSkillSprite.Object.OnPress((_, isPressed) => ShowSkillPopup(isPressed, skill));
        if (leadorSkillOnOffText != null && leadorSkillOnOffPoint != null)
            new ROdozPartyLeaderCheck().LeaderSkillCheck(partyNumber, null, leadorSkillOnOffPoint, leadorSkillOnOffText);
    }

    /// <summary>
    /// The dimension party's leader is kept in the settings, which take the player's own leader in place of a missing one;
    /// the other parties show the server's, or the player's own when the server names none.
    /// </summary>
    long LeaderShown()
    {
        if (partyNumber != Parties.Dimension)
            return ROdozUserSettings.GetUdPartiesByType(partyNumber).leaderUnitId is var leader and not 0 ? leader : Data.UdUserInfo.userLeaderUnit;

        var dimensionLeader = ROdozUserSettings.DimensionLeaderUnitSeq;
        if (dimensionLeader == 0 || !Data.UdUnitInfo.ContainsKey(dimensionLeader))
            ROdozUserSettings.DimensionLeaderUnitSeq = Data.UdUserInfo.userLeaderUnit;
        return ROdozUserSettings.DimensionLeaderUnitSeq;
    }

    void ShowSkillPopup(bool isPressed, ROdozSkill? skill)
    {
        skillPopup.Active = isPressed;
        if (!isPressed || skill == null)
            return;

        skillPopup.Require<Label>("Label_SkillName").Text = skill.GetName();
        var info = skillPopup.Require<Label>("Label_SkillInfo");
        // The text has to be set before FitSkillPopup, which measures it.
        info.Text = skill.GetSkillExplanation(1, false);
        FitSkillPopup(info);
    }

    /// <summary>Makes the popup only as tall as the explanation needs, up to the lines it was laid out for, its foot kept.</summary>
    void FitSkillPopup(Label info)
    {
        var name = skillPopup.Require<Label>("Label_SkillName");
        // The places are recorded once, before the first shift. Each fit starts from them, as
        // starting from the current ones would move the popup further down at every press.
        _skillPopupPlaces ??= (skillPopup.LocalPosition, name.Object.LocalPosition, info.Object.LocalPosition);
        // The height left unused by the text. If SkillInfoHeight were 100 and the text 60 tall,
        // spare would be 40: the popup loses 40 in height and moves down 20, which keeps its foot
        // in place. Longer text gives a spare of 0 and the full layout.
        var (spare, places) = (SkillInfoHeight - Math.Min(info.TextSize.Y, SkillInfoHeight), _skillPopupPlaces.Value);
        var down = new Vector3(0f, spare / 2f, 0f);
        skillPopup.Require<Sprite>().Height = SkillPopupHeight - spare;
        info.Height = SkillInfoHeight - spare;
        (skillPopup.LocalPosition, name.Object.LocalPosition, info.Object.LocalPosition) =
            (places.Popup - down, places.Name - down, places.Info - down);
    }

    void ShowFriend()
    {
        friendSlot.Active = !HasFriend;
        _friendSlot?.Object.Active = HasFriend;
        if (HasFriend)
            _friendSlot?.SetFriendUnit(Global.selectedBattleFriend.unit, true);

        var isQuest = Global.gameMode == GameMode.Quest;
        // The friend's empty slot is offered in quests alone, so the visibility set above is
        // narrowed by the mode.
        friendSlot.Active &= isQuest;
        friendTag.Active &= isQuest;
    }

    /// <summary>
    /// Adds up the combat force of the members and the friend, leaving out places whose lookup
    /// gives a hero with unitId 0. The label is either set at once or counted to the sum.
    /// </summary>
    void Output_Power(bool animate)
    {
        var sum = _nowPartyInfo.Select(Data.GetUdUnit).Where(hero => hero.unitId != 0).Sum(hero => hero.GetCombatForce());
        if (HasFriend)
            sum += Global.selectedBattleFriend.unit.GetCombatForce();

        _atkLabelTween?.Remove();
        _atkLabelTween = null;
        if (!animate)
        {
            ATKLabel.Text = $"{sum:N0}";
            return;
        }

        // Starts from the number now shown, so that changing party mid-count does not jump. The
        // separators written by N0 must be allowed for: "1,250" reads as 1250 where the comma
        // groups digits, and unreadable text counts as 0.
        var shown = long.TryParse(ATKLabel.Text, System.Globalization.NumberStyles.AllowThousands, null, out var value) ? value : 0;
        _atkLabelTween = Tween.Count(shown, sum, CountSeconds, amount => ATKLabel.Text = $"{amount:N0}").OwnedBy(this);
    }

    // A daily dungeon whose plays are used up is paid with a ticket.
    void Output_Stamina()
    {
        if (Global.gameMode == GameMode.Daily)
        {
            Data.GdDailyDungeonInfo[Global.dailyDungeonID].GetPlayCount(out var plays, out var maxPlays);
            // With 3 of 3 plays used, the button shows the ticket and "-1", and NeedStamina is not
            // looked at.
            if (plays >= maxPlays)
            {
                battleBtnIcon.Object.Active = battleBtnStaminaLabel.Object.Active = true;
                (battleBtnIcon.Atlas, battleBtnIcon.SpriteName) = (eventTicketAtlas, "Icon_event_ticket");
                battleBtnStaminaLabel.Text = string.Format("-{0}", 1);
                return;
            }
        }

        // A free battle hides the number but keeps the icon; a NeedStamina of 5 shows "-5".
        battleBtnStaminaLabel.Object.Active = NeedStamina > 0;
        battleBtnIcon.Object.Active = true;
        if (Global.gameMode != GameMode.Arena)
            (battleBtnIcon.Atlas, battleBtnIcon.SpriteName) = (StaminaAtlas, "Icon_stamina");
        if (NeedStamina >= 1)
            battleBtnStaminaLabel.Text = string.Format("-{0}", NeedStamina);
    }
}
