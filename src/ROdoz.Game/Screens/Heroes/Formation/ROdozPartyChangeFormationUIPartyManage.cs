/*
 * Shows a party's heroes at the places of its formation and lets the player page between parties.
 * Init makes one card per place, Refresh fills the cards from the party's members, and
 * MoveToFormation moves the places, which carry their cards along. The party number and formation
 * id live in the parent screen, so parentUI must be set before Init or Refresh, and what is
 * changed here is seen by the formation list as well.
 */
namespace ROdoz.Game.Screens;

/// <summary>The party standing in its formation.</summary>
public sealed class ROdozPartyChangeFormationUIPartyManage : ROdozPartyChangeFormationUI.SubViewBase
{
    public const float Width = 520f;

    const float CardScale = 0.8f;

    /// <summary>
    /// Places and cards share their index, and the members of a party are matched to the cards in
    /// the same order.
    /// </summary>
    readonly List<SceneObject> slotPos = [];
    readonly List<ROdozHeroSlot> _slots = [];

    SceneObject? _slotPrefab;
    bool _initializedSlots;

    Label partyNameLabel = null!;
    Button recommendButton = null!, previousPartyButton = null!, nextPartyButton = null!;

    public static Node Layout(ROdozPartyChangeFormationUI screen)
    {
        var ui = new ROdozPartyChangeFormationUIPartyManage { parentUI = screen };
        return Kit.Panel("Obj_PartyManage", Width, Kit.BodyHeight).With(ui).Holding(Column(16,
            Row(12,
                Kit.Round("Button_Prev", "kit_left", ui.SetPrevParty, 48).As(out ui.previousPartyButton),
                Kit.Heading("Label_PartyName").Tint(Theme.Gold).Width(260).As(out ui.partyNameLabel),
                Kit.Round("Button_Next", "kit_right", ui.SetNextParty, 48).As(out ui.nextPartyButton)),
            Kit.Inset("Sprite_Field", Width - 48f, 424).Holding(
                Solid("Sprite_Line", Theme.Muted.WithAlpha(0.25f), 2, 384),
                Kit.Body("Label_Rear", "formation_rear").Bold().Tint(Theme.Red).Width(200).Dock(Pivot.TopLeft, 18, 14),
                Kit.Body("Label_Front", "formation_front").Bold().Tint(Theme.Blue).Width(200).Dock(Pivot.TopRight, 18, 14),
                Group("Obj_Places", [.. Enumerable.Range(1, Global.MAX_PARTY_MEMBER).Select(ui.Place)]).At(0, -16)),
            Kit.Secondary("formation_recommend", SetFormationRecommended, 240).Named("Button_Recommend").As(out ui.recommendButton)));
    }

    public static void SetFormationRecommended() => Shell.Manager.ShowFadePopup(Shell.Say("1007"));

    public void Init()
    {
        _slotPrefab ??= ROdozResourceManager.Load<SceneObject>(Global.useHeroSlotFrame(Global.HERO_SLOT_FRAME_TYPE.S));
        // The cards are made only once. If the prefab didn't load, the flag stays false and the
        // next Init tries again.
        if (!_initializedSlots && _slotPrefab != null)
        {
            foreach (var position in slotPos)
            {
                var card = position.AddChild(_slotPrefab);
                (card.LocalScale, card.Active) = (new Vector3(CardScale), false);
                _slots.Add(card.Require<ROdozHeroSlot>());
            }

            _initializedSlots = true;
        }

        Refresh();
    }

    public void Refresh()
    {
        var members = parentUI.GetPartyMembers(partyNumber);
        // This writes to the parent screen and must come before MoveToFormation, which reads it
        // back.
        formationId = ROdozUserSettings.GetPartyFormation(partyNumber);
        var (isDimension, isArena) = (partyNumber == Parties.Dimension, Parties.IsArena(partyNumber));
        partyNameLabel.Text = isDimension ? Shell.Say("dimension") : isArena ? Shell.Say("arena_party") : Shell.Say("party_number", partyNumber);
        // The dimension and arena parties can't be paged away from; the arrows work only for
        // numbered parties.
        previousPartyButton.Usable = nextPartyButton.Usable = !isDimension && !isArena;
        // Zip stops at the shorter side, so cards beyond the members given are left untouched. A
        // seq of 0 is an empty place, and its card is hidden.
        foreach (var (card, seq) in _slots.Zip(members))
        {
            card.Object.Active = seq != 0;
            if (seq == 0)
                continue;

            // Only the dimension party crosses out fallen heroes; for other parties the mark is
            // cleared, as the cards are reused between them.
            card.markX = isDimension && Parties.HasFallenInDimension(seq);
            card.Set(seq, false, true, partyNumber);
        }

        MoveToFormation();
        recommendButton.Usable = members.Any(seq => seq != 0);
    }

    /// <summary>
    /// Stands the party in another formation and keeps the choice in the settings. The party is also marked as edited: the
    /// editor saves only marked parties, so a new formation alone would otherwise never reach the server.
    /// </summary>
    public void ChangeFormation(int id)
    {
        // The id is set first because the move and the list's chosen mark both read it. Without a
        // party editor behind the screen, only the settings record the choice.
        formationId = id;
        MoveToFormation();
        ROdozUserSettings.SetPartyFormation(partyNumber, id);
        parentUI.partyMgrUI?.SetModifiedParties(partyNumber, true);
        parentUI.listView.Refresh();
    }

    public void SetPrevParty() => Page(-1);

    public void SetNextParty() => Page(1);

    /// <summary>
    /// Layout calls this for 1 up to the party size, so place 1 lands at index 0 of slotPos.
    /// </summary>
    Node Place(int number) => Kit.Slot($"Obj_Place{number}", ROdozHeroSlot.SmallSize).Into(slotPos);

    void MoveToFormation()
    {
        // For a formation without known places the list is empty, and the places stay where they
        // are.
        foreach (var (place, position) in slotPos.Zip(Formations.Places(formationId)?.uiPositions ?? []))
            place.LocalPosition = position;
    }

    void Page(int step)
    {
        Sound.Play("Click");
        // The setter holds the number between 1 and the highest party number and stores it in the
        // screen, which hands it to the party editor on closing. Refresh then loads that party's
        // own formation.
        partyNumber = Parties.Page(partyNumber, step);
        Refresh();
    }
}
