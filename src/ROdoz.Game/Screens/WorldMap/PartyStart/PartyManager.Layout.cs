/*
 * Builds the party bar, its leader skill popup and the dialogs for automatic play as one tree of
 * nodes. Two entrances, one for the arena's attack screen and one for the template, differ in the
 * edit action and the cost icon and meet in a shared Layout. Building the tree also fills the
 * component's fields through As(out ...), so they can be used only after a layout has run. The
 * dialogs are laid out once for all modes, and ShowAutoChoice picks which answers are visible.
 */
using CardSize = ROdoz.Game.App.Global.HERO_SLOT_FRAME_TYPE;

namespace ROdoz.Game.Screens;

partial class PartyManager
{
    /// <summary>
    /// AutoPlay takes Depth + 1, 1501, for its dialogs, so a change here moves both sheets
    /// together.
    /// </summary>
    public const int Depth = 1500;

    /// <summary>The bar takes this much of the screen's bottom, above the margin.</summary>
    public const float BarHeight = 168f;

    const float SkillPopupWidth = 380f;
    /// <summary>
    /// The popup docks at BarHeight + 28 = 196, and the bar ends at 20 + 168 = 188, which leaves 8
    /// between them. Raise the offset along with the bar's margin.
    /// </summary>
    const float SkillPopupHeight = 108f;
    const float SkillInfoHeight = 52f;

    /// <summary>
    /// Filled by MemberSlot for the members' row and the spare slots alike. Slot numbers in the row
    /// start at 1, the list's indexes at 0.
    /// </summary>
    readonly List<SceneObject> emptySlots = [];

    /// <summary>
    /// Null until Layout assigns them, despite the non-null types; code that runs before the layout
    /// must not touch these or the fields below.
    /// </summary>
    Label ATKLabel = null!, partyNumberLabel = null!, battleBtnStaminaLabel = null!, leadorSkillOnOffText = null!, autoWarningLabel = null!;
    Sprite battleBtnIcon = null!, leadorSkillSprite = null!, _startFace = null!;
    Widget leadorSkillOnOffPoint = null!;
    SceneObject friendSlot = null!, friendTag = null!, previousPartyButton = null!, nextPartyButton = null!, _goButtonEffect = null!;
    SceneObject skillPopup = null!, autoPlayPanel = null!, autoTypePopup = null!, autoInfoPopup = null!;
    /// <summary>
    /// Quest and arena counterparts that occupy the same places in the dialogs; ShowAutoChoice
    /// keeps just one set active.
    /// </summary>
    SceneObject _questChoice = null!, _arenaChoice = null!, _questConfirm = null!, _arenaConfirm = null!, _arenaWarning = null!;

    /// <summary>The bar as a part of the arena's attack screen, whose edit button leaves that screen for the editor.</summary>
    public static Node Layout(string name)
    {
        // No template supplies the component here, so it is made first: the buttons need an
        // instance to bind their handlers to.
        var ui = new PartyManager { _editsArenaParty = true };
        // With attaches the component to the finished bar.
        return Layout(ui, ui.On_BtnEvent_ArenaPartyEdit, "Icon_event_ticket").Named(name).With(ui);
    }

    /// <summary>
    /// Here the component comes in as the argument, and _editsArenaParty keeps its default.
    /// </summary>
    [Template("UI/PartyManager/PartyManager")]
    static Node Layout(PartyManager ui) => Layout(ui, ui.On_BtnEvent_PartyEdit, "Icon_stamina");

    // The arena's bar is paid with a ticket, whose icon its start button keeps, as the bar leaves it alone in the arena.
    static Node Layout(PartyManager ui, Action edit, string costIcon) => Sheet("PartyManager", Depth,
        Kit.Panel("Obj_Bottom", Kit.BodyWidth, BarHeight).Blocking().Dock(Pivot.Bottom, 0, 20).Holding(Row(24,
            Pager(ui),
            Row(8, [.. Enumerable.Range(1, Global.MAX_PARTY_MEMBER).Select(ui.MemberSlot)]),
            Column(4,
                Kit.Caption("Label_Caption", "party_start_friend").Width(104).As(out ui.friendTag),
                Stack(Kit.Slot("Sprite_FriendSlot", ROdozHeroSlot.SmallSize)
                    .Holding(Kit.Icon("Sprite_Icon", "Icon_friend_point", 44).Alpha(0.35f)).As(out ui.friendSlot))
                    .Size(ROdozHeroSlot.SmallSize, ROdozHeroSlot.SmallSize).Named("Obj_Friend")),
            Captioned("party_leader_skill", Column(4,
                Kit.Slot("Sprite_SkillFrame", 72).Holding(Image("Sprite_LeaderSkill").Fill(3).Blocking().As(out ui.leadorSkillSprite)),
                ROdozPartyLeaderCheck.Layout(out ui.leadorSkillOnOffPoint, out ui.leadorSkillOnOffText))),
            Column(10,
                Kit.Secondary("party_start_edit", edit, 260, 48).Named("Button_Edit"),
                Kit.Priced("party_start_start", costIcon, ui.On_BtnEvent_Start, out ui.battleBtnStaminaLabel).Named("Button_Start")
                    .Holding(Kit.Highlight("Obj_GoEffect").Hidden().As(out ui._goButtonEffect))
                    .As(out ui._startFace).Then(button => ui.battleBtnIcon = button.Require<Sprite>("Sprite_Icon")))),
            ROdozPartyManagementUIPartyManage.SpareSlots(ui.MemberSlot)),
        SkillPopup(ui),
        AutoPlay(ui)).Size(Display.Width, Display.Height);

    /// <summary>
    /// The width of 104 matches the friend column's caption, which is written out in the layout
    /// because its node must also be kept in friendTag.
    /// </summary>
    static Node Captioned(string key, Node part) => Column(4, Kit.Caption("Label_Caption", key).Width(104), part);

    /// <summary>
    /// The row measures 44 + 6 + 96 + 6 + 44 = 196, the width of the power inset below it; change
    /// them together.
    /// </summary>
    static Node Pager(PartyManager ui) => Column(8,
        Row(6,
            Kit.Round("Button_Prev", "kit_left", ui.OnClickPartyPrev, 44).As(out ui.previousPartyButton),
            Kit.Title("Label_PartyNumber").Width(96).As(out ui.partyNumberLabel),
            Kit.Round("Button_Next", "kit_right", ui.OnClickPartyNext, 44).As(out ui.nextPartyButton)),
        Kit.Inset("Sprite_Power", 196, 64).Holding(Column(
            Kit.Caption("Label_Caption", "hero_combat_power").Width(180),
            Kit.Number("Label_Power", Theme.HeadingSize).Tint(Theme.Amber).Width(180).As(out ui.ATKLabel))));

    // The explanation stands above the bar, over the leader skill's icon, while that icon is pressed.
    static Node SkillPopup(PartyManager ui) => Kit.Panel("Obj_SkillPopup", SkillPopupWidth, SkillPopupHeight).Dock(Pivot.Bottom, 240, BarHeight + 28)
        .Holding(Column(6,
            Kit.Body("Label_SkillName").Bold().Tint(Theme.Amber).Width(SkillPopupWidth - 32f).Align(Pivot.Left),
            Kit.Body("Label_SkillInfo").FontSize(Theme.SmallSize).Wrap(SkillPopupWidth - 32f).Height(SkillInfoHeight).Align(Pivot.TopLeft)))
        .Hidden().As(out ui.skillPopup);

    /// <summary>
    /// The whole sheet starts hidden, and its two dialogs are switched separately inside it. A tap
    /// on the dimmer counts as a cancel and so clears the repeat flag too. Each Stack lays the
    /// quest and arena versions over each other; the choice is 472 wide to fit 224 + 24 + 224.
    /// </summary>
    static Node AutoPlay(PartyManager ui) => Sheet("Obj_AutoPlay", Depth + 1,
        Kit.Dimmer().OnTap(ui.OnAutoPlayUIHide),
        Kit.Dialog("party_start_how", 560, ui.OnAutoPlayUIHide,
            Kit.Body("Label_Message", "party_start_how_text").Wrap(480),
            Stack(
                Row(24, Kit.Secondary("party_start_auto", ui.OnAutoBattle, 224), Kit.Primary("party_start_manual", ui.OnBattleStart, 224))
                    .Named("Obj_QuestChoice").As(out ui._questChoice),
                Row(24, Kit.Secondary("party_start_auto", ui._ArenaAutoInfo, 224), Kit.Primary("party_start_manual", ui._NotArenaAuto, 224))
                    .Named("Obj_ArenaChoice").As(out ui._arenaChoice)).Size(472, 56))
            .Named("Obj_AutoType").As(out ui.autoTypePopup),
        Kit.Dialog("party_start_auto", 600, ui.OnAutoPlayUIHide,
            Stack(
                Kit.Body("Label_Warning").Wrap(520).Height(104).As(out ui.autoWarningLabel),
                Kit.Body("Label_ArenaWarning", "arena_auto_message").Wrap(520).Height(104).As(out ui._arenaWarning)).Size(520, 104),
            Stack(
                Row(24, Kit.Secondary("cancel", ui.OnAutoPlayUIHide), Kit.Primary("party_start_start", ui.OnAutoPlayStart))
                    .Named("Obj_QuestConfirm").As(out ui._questConfirm),
                Row(24, Kit.Secondary("cancel", ui._ArenaAutoClose), Kit.Primary("party_start_start", ui._ArenaAuto))
                    .Named("Obj_ArenaConfirm").As(out ui._arenaConfirm)).Size(520, 56))
            .Named("Obj_AutoInfo").As(out ui.autoInfoPopup)).Hidden().As(out ui.autoPlayPanel);

    /// <summary>
    /// An instance method, so that it can be handed over as the maker of both member and spare
    /// slots while adding each to this bar's own list.
    /// </summary>
    Node MemberSlot(int number) => Kit.Slot($"Sprite_HeroSlot_{number}", ROdozHeroSlot.SmallSize)
        .Into(emptySlots)
        .Holding(Kit.Icon("Sprite_Plus", "kit_plus", 36).Tint(Theme.Muted));
}
