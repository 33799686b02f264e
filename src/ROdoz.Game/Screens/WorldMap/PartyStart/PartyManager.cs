namespace ROdoz.Game.Screens;

/// <summary>
/// The party bar through which every battle starts: it shows a party and its cost, and leads to the editor or into the fight.
/// </summary>
public sealed partial class PartyManager : ROdozUI
{
    long[] _nowPartyInfo = [];

    public event Action? onClose;

    public int partyNumber { get; private set; } = 1;
    public int formationId => ROdozUserSettings.GetPartyFormation(partyNumber);

    /// <summary>
    /// The battle to start. Like <see cref="NeedStamina"/> it is set before <see cref="InitData"/>, and lasts until the bar hides.
    /// </summary>
    public int stageID { get; set; }
    public int NeedStamina { get; set; }

    static DataManager Data => DataManager.instance;
    static bool HasFriend => !string.IsNullOrEmpty(Global.selectedBattleFriend.friendSNo);

    public override void InitData()
    {
        if (Global.gameMode != GameMode.Quest)
            Global.selectedBattleFriend = default;

        HideAutoPlay();
        previousPartyButton.Active = nextPartyButton.Active = Global.gameMode is not (GameMode.Dimension or GameMode.Arena);
        ATKLabel.Set(0, false);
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
        stageID = NeedStamina = 0;
        base.Hide();
    }

    public override void Back()
    {
        if (autoPlayPanel.Active)
        {
            OnAutoPlayUIHide();
            return;
        }

        if (ROdozSubStageInfo.Loaded is { isShowing: true } popup)
        {
            var closesOnlyPopup = popup.stageInfo.intrusionInfo.isShowingPopup;
            popup.Back();
            if (closesOnlyPopup)
                return;
        }

        if (Shell.Manager.GetUI(Kind.Raid) is { isShowing: true } raid)
            raid.Back();
        Hide();
        onClose?.Invoke();
    }

    public void SetPartyNumber(int newPartyNumber)
    {
        partyNumber = Math.Max(newPartyNumber, 1);
        if (Global.gameMode is GameMode.Daily or GameMode.EventDungeon or GameMode.Intrusion or GameMode.Quest or GameMode.Tutorial)
            ROdozUserSettings.partyNumber = partyNumber;

        _nowPartyInfo = ROdozUserSettings.GetParty(partyNumber);
        partyNumberLabel.Text = partyNumber switch
        {
            Parties.Dimension => Shell.Say("dimension"),
            Parties.ArenaAttack => Shell.Say("arena"),
            _ => Parties.Letter(partyNumber),
        };
        Refresh();
    }

    public void Refresh()
    {
        ShowMembers();
        ShowLeaderSkill();
        ShowFriend();
        ATKLabel.Set(Parties.CombatForce(_nowPartyInfo) + Global.selectedBattleFriend.unit.GetCombatForce(), true);
        Output_Stamina();
    }

    public void SetCombatForce(int combatForce) => ATKLabel.Set(combatForce, false);

    public void OnClickPartyNext() => SetPartyNumber(Parties.Page(partyNumber, 1));

    public void OnClickPartyPrev() => SetPartyNumber(Parties.Page(partyNumber, -1));

    public void On_BtnEvent_PartyEdit()
    {
        Shell.HideOpen(Kind.Arena_PartyEdit);
        Shell.Manager.Show<ROdozPartyManagementUI>(Kind.PartyManager_PartyManagerEdit)?.Set(partyNumber);
    }

    void ShowMembers()
    {
        var canGrow = _nowPartyInfo.Count(seq => seq != 0) < Data.UdUnitInfo.Count;
        foreach (var (index, card) in _heroSlots.Index())
        {
            card.Object.Active = _nowPartyInfo[index] != 0;
            emptySlots[index].Child("Sprite_Plus").Active = canGrow;
            if (card.Object.Active)
                card.Set(_nowPartyInfo[index]);
        }
    }

    void ShowLeaderSkill()
    {
        if (partyNumber == Parties.Dimension)
            ROdozUserSettings.DimensionLeaderUnitSeq = Parties.LeaderOf(partyNumber);

        var skill = Parties.LeaderSkill(Data.GetUdUnit(Parties.LeaderOf(partyNumber)));
        leadorSkillSprite.Frame = ROdozResourceManager.LoadSpriteFromAtlasSkill(skill?.iconName);
        leadorSkillSprite.Object.DescribeWhilePressed(
            skill?.GetName() ?? Shell.Say("party_leader_skill"), skill?.GetSkillExplanation(1, false));
        ROdozPartyLeaderCheck.LeaderSkillCheck(partyNumber, null, leadorSkillOnOffPoint, leadorSkillOnOffText);
    }

    void ShowFriend()
    {
        friendSlot.Active = Global.gameMode == GameMode.Quest;
        _friendSlot.Object.Active = HasFriend;
        if (HasFriend)
            _friendSlot.SetFriendUnit(Global.selectedBattleFriend.unit, true);
    }

    // A daily dungeon whose plays are used up is paid with a ticket.
    void Output_Stamina()
    {
        var (plays, maxPlays) = (0, 1);
        if (Global.gameMode == GameMode.Daily)
            Data.GdDailyDungeonInfo[Global.dailyDungeonID].GetPlayCount(out plays, out maxPlays);

        var (icon, cost) = plays >= maxPlays
            ? ("Icon_event_ticket", 1)
            : (Global.gameMode == GameMode.Arena ? "Icon_event_ticket" : "Icon_stamina", NeedStamina);
        battleBtnIcon.SpriteName = icon;
        battleBtnStaminaLabel.Text = cost > 0 ? $"-{cost}" : "";
    }
}
