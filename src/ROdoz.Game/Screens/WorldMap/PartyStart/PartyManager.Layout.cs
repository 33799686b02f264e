using CardSize = ROdoz.Game.App.Global.HERO_SLOT_FRAME_TYPE;

namespace ROdoz.Game.Screens;

partial class PartyManager
{
    public const int Depth = 1500;

    /// <summary>The bar takes this much of the screen's bottom, above the margin.</summary>
    public const float BarHeight = 168f;

    readonly List<SceneObject> emptySlots = [];
    readonly List<ROdozHeroSlot> _heroSlots = [];

    ROdozHeroSlot _friendSlot = null!;
    CountingLabel ATKLabel = null!;
    Label partyNumberLabel = null!, battleBtnStaminaLabel = null!, leadorSkillOnOffText = null!, autoWarningLabel = null!;
    Sprite battleBtnIcon = null!, leadorSkillSprite = null!;
    Widget leadorSkillOnOffPoint = null!;
    SceneObject friendSlot = null!, previousPartyButton = null!, nextPartyButton = null!;
    SceneObject autoPlayPanel = null!, autoTypePopup = null!, autoInfoPopup = null!;

    /// <summary>The bar as a part of another full screen.</summary>
    public static Node Layout(string name)
    {
        var ui = new PartyManager();
        return Layout(ui).Named(name).With(ui);
    }

    [Template("UI/PartyManager/PartyManager")]
    static Node Layout(PartyManager ui) => Sheet("PartyManager", Depth,
        Kit.Panel("Obj_Bottom", Kit.BodyWidth, BarHeight).Blocking().Dock(Pivot.Bottom, 0, 20).Holding(Row(24,
            Pager(ui),
            Row(8, [.. Enumerable.Range(1, Global.MAX_PARTY_MEMBER).Select(ui.MemberSlot)]),
            Captioned("party_start_friend", Kit.Slot("Sprite_FriendSlot", ROdozHeroSlot.SmallSize).Holding(
                Kit.Icon("Sprite_Icon", "Icon_friend_point", 44).Alpha(0.35f),
                ROdozHeroSlot.Layout(CardSize.S).As(out ui._friendSlot))).Named("Obj_Friend").As(out ui.friendSlot),
            Captioned("party_leader_skill", Column(4,
                Kit.Slot("Sprite_SkillFrame", 72).Holding(Image("Sprite_LeaderSkill").Fill(3).Blocking().As(out ui.leadorSkillSprite)),
                ROdozPartyLeaderCheck.Layout(out ui.leadorSkillOnOffPoint, out ui.leadorSkillOnOffText))),
            Column(10,
                Kit.Secondary("party_start_edit", ui.On_BtnEvent_PartyEdit, 260, 48).Named("Button_Edit"),
                Kit.Priced("party_start_start", "Icon_stamina", ui.On_BtnEvent_Start, out ui.battleBtnStaminaLabel).Named("Button_Start")
                    .Then(button => ui.battleBtnIcon = button.Require<Sprite>("Sprite_Icon")))),
            ROdozPartyManagementUIPartyManage.SpareSlots(ui.MemberSlot)),
        AutoPlay(ui)).Size(Display.Width, Display.Height);

    static Node Captioned(string key, Node part) => Column(4, Kit.Caption("Label_Caption", key).Width(104), part);

    static Node Pager(PartyManager ui) => Column(8,
        Row(6,
            Kit.Round("Button_Prev", "kit_left", ui.OnClickPartyPrev, 44).As(out ui.previousPartyButton),
            Kit.Title("Label_PartyNumber").Width(96).As(out ui.partyNumberLabel),
            Kit.Round("Button_Next", "kit_right", ui.OnClickPartyNext, 44).As(out ui.nextPartyButton)),
        Kit.Inset("Sprite_Power", 196, 64).Holding(Column(
            Kit.Caption("Label_Caption", "hero_combat_power").Width(180),
            Kit.Number("Label_Power", Theme.HeadingSize).Tint(Theme.Amber).Width(180).With(out ui.ATKLabel))));

    static Node AutoPlay(PartyManager ui) => Sheet("Obj_AutoPlay", Depth + 1,
        Kit.Dimmer().OnTap(ui.OnAutoPlayUIHide),
        Kit.Dialog("party_start_how", 560, ui.OnAutoPlayUIHide,
            Kit.Body("Label_Message", "party_start_how_text").Wrap(480),
            Row(24, Kit.Secondary("party_start_auto", ui.OnAutoBattle, 224), Kit.Primary("party_start_manual", ui.OnBattleStart, 224)))
            .Named("Obj_AutoType").As(out ui.autoTypePopup),
        Kit.Dialog("party_start_auto", 600, ui.OnAutoPlayUIHide,
            Kit.Body("Label_Warning").Wrap(520).Height(104).As(out ui.autoWarningLabel),
            Row(24, Kit.Secondary("cancel", ui.OnAutoPlayUIHide), Kit.Primary("party_start_start", ui.OnAutoPlayStart)))
            .Named("Obj_AutoInfo").As(out ui.autoInfoPopup)).Hidden().As(out ui.autoPlayPanel);

    Node MemberSlot(int number) => Kit.Slot($"Sprite_HeroSlot_{number}", ROdozHeroSlot.SmallSize)
        .Clicks(On_BtnEvent_PartyEdit)
        .Into(emptySlots)
        .Holding(
            Kit.Icon("Sprite_Plus", "kit_plus", 36).Tint(Theme.Muted),
            ROdozHeroSlot.Layout(CardSize.S).Clicks(On_BtnEvent_PartyEdit).Into(_heroSlots));
}
