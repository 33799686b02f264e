/*
 * Builds the node tree of the party panel and captures the parts that the rest of the class
 * drives. Layout creates the component first, so that the handlers and the out fields passed along
 * the way belong to one instance, then attaches it to the panel. Slot makes one position per
 * number and adds its parts to three lists, whose shared order ties a slot number to its position,
 * highlight and line label. The visible row takes the first numbers and SpareSlots carries on from
 * there, so the row has to be built before the spares.
 */
namespace ROdoz.Game.Screens;

partial class ROdozPartyManagementUIPartyManage
{
    const float InnerWidth = ROdozPartyManagementUI.StageWidth - 48f;
    const float LeaderSkillIconSize = 72f;
    /// <summary>
    /// What the 440 wide skill area leaves beside the icon and a gap of 12: 440 - 72 - 12 = 356.
    /// Leader builds that area with its own 440, so the two figures have to change together.
    /// </summary>
    const float LeaderSkillTextWidth = 440f - LeaderSkillIconSize - 12f;

    /// <summary>
    /// Slot number n sits at index n - 1 here and in _lineLabels. _PrepareHeroSlots numbers the
    /// cards by that index, so a slot built out of turn would edit another hero's entry.
    /// </summary>
    readonly List<SceneObject> slotPos = [], _highlights = [];
    readonly List<Label> _lineLabels = [];

    Label label_title_leader = null!, partyNameLabel = null!, ATKLabel = null!;
    Label leaderSkillNameLabel = null!, leaderSkillExplanation = null!;
    Sprite leaderSkillIconSprite = null!;
    SceneObject objLeaderSkill = null!;
    ROdozHeroSlot leaderHeroSlot = null!;
    Button breakupPartyButton = null!;
    SceneObject previousPartyButton = null!, nextPartyButton = null!;

    public static Node Layout(ROdozPartyManagementUI editor)
    {
        var ui = new ROdozPartyManagementUIPartyManage { parentUI = editor };
        return Kit.Panel("Obj_PartyManage", ROdozPartyManagementUI.StageWidth, Kit.BodyHeight).With(ui).Holding(Column(14,
            Row(12,
                Kit.Round("Button_Prev", "kit_left", ui.SetPrevParty, 48).As(out ui.previousPartyButton),
                Kit.Heading("Label_PartyName").Tint(Theme.Gold).Width(300).As(out ui.partyNameLabel),
                Kit.Round("Button_Next", "kit_right", ui.SetNextParty, 48).As(out ui.nextPartyButton)),
            Row(18, [.. Enumerable.Range(1, Global.MAX_PARTY_MEMBER).Select(ui.Slot)]),
            Kit.Pill("Sprite_Power", 340, 44).Holding(Row(8,
                Kit.Icon("Sprite_Icon", "Icon_combat_power", 32),
                Kit.Caption("Label_Caption", "hero_combat_power").Width(130),
                Kit.Number("Label_Power", Theme.HeadingSize).Tint(Theme.Amber).Width(130).As(out ui.ATKLabel))),
            ui.Leader(editor),
            Row(10,
                Kit.Danger("party_breakup", ui.BreakupParty, 188).Named("Button_Breakup").As(out ui.breakupPartyButton),
                Kit.Secondary("formation_title", ui.FormationEdit, 188).Named("Button_Formation"),
                Kit.Primary("party_auto", ui.autoParty, 188).Named("Button_Auto"))),
            SpareSlots(ui.Slot));
    }

    /// <summary>
    /// A stored party has room for more heroes than a battle takes. The slots past those stand in the template
    /// under a parent that stays inactive, so that every entry of a party has its slot and none of them is seen.
    /// </summary>
    public static Node SpareSlots(Func<int, Node> slot)
    {
        // If a battle took 5 heroes and a party stored 8, this would be 3 and the numbers below
        // would run 6, 7, 8. It must not be negative, since Enumerable.Range throws on a negative
        // count.
        const int Spare = Global.MAX_PARTY_NUMBER - Global.MAX_PARTY_MEMBER;
        return Group("Obj_SpareSlots", [.. Enumerable.Range(Global.MAX_PARTY_MEMBER + 1, Spare).Select(slot)]).Hidden();
    }

    // The frame of an empty slot takes the taps of the whole slot; the card made over it takes them while the slot is filled.
    Node Slot(int number) => Column(6,
        Kit.Inset($"{SlotPrefix}{number}", ROdozHeroSlot.SmallSize, ROdozHeroSlot.SmallSize)
            .Into(slotPos)
            .Holding(
                Kit.Icon(EmptyFrame, "kit_plus", 40).Tint(Theme.Muted)
                    .With<HitBox>(box => box.Size = new(ROdozHeroSlot.SmallSize, ROdozHeroSlot.SmallSize)),
                Kit.Highlight("Obj_SkillOnEffect").Fill(-6).Tint(Theme.Green).Hidden().Into(_highlights)),
        Kit.Caption("Label_Line").Width(ROdozHeroSlot.MediumWidth).Into(_lineLabels));

    /// <summary>
    /// Fills fields of two objects: the leader's labels, icon and slot go to this view, while the
    /// point and text of the skill switch go to the editor through its own fields.
    /// </summary>
    Node Leader(ROdozPartyManagementUI editor) => Kit.Inset("Obj_Leader", InnerWidth, 164).Holding(
        Kit.Body("Label_Title").Bold().Tint(Theme.Gold).Width(360).Align(Pivot.Left).Dock(Pivot.TopLeft, 16, 12).As(out label_title_leader),
        ROdozPartyLeaderCheck.Layout(out editor.leadorSkillOnOffPoint, out editor.leadorSkillOnOffText).Dock(Pivot.TopRight, 12, 14),
        Row(16,
            ROdozHeroSlot.Layout(Global.HERO_SLOT_FRAME_TYPE.S, "Obj_LeaderSlot").As(out leaderHeroSlot),
            Area("Obj_LeaderSkill", 440, 96).Holding(
                Kit.Slot("Sprite_Frame", LeaderSkillIconSize).Dock(Pivot.Left)
                    .Holding(Image("Sprite_FrameIcon").Fill(3).As(out leaderSkillIconSprite)),
                Kit.Body("Label_SkillName").Bold().Tint(Theme.Amber).Width(LeaderSkillTextWidth).Align(Pivot.Left).Dock(Pivot.TopRight)
                    .As(out leaderSkillNameLabel),
                Kit.Body("Label_SkillInfo").FontSize(Theme.SmallSize).Wrap(LeaderSkillTextWidth).Height(68).Align(Pivot.TopLeft)
                    .Dock(Pivot.BottomRight).As(out leaderSkillExplanation)).As(out objLeaderSkill)).Dock(Pivot.Bottom, 0, 16));
}
