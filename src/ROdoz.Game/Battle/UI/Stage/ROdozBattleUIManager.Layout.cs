/*
 * Builds the node trees of the battle stage and of its start and time-up banners from small static
 * helpers, one for each region of the screen. While Layout runs, As and With fill the manager's
 * fields through out arguments, and the manager's methods are handed to the buttons and switches
 * as callbacks. The rest of the class works through those fields, so a node taken out of the tree
 * leaves its field without an object. Node names matter too: clips and toggles find their parts by
 * name or path.
 */
using static ROdoz.Game.Battle.BattleKit;

namespace ROdoz.Game.Battle;

partial class ROdozBattleUIManager
{
    const float TopHUDBelowArenaBars = 236f;

    /// <summary>
    /// Distance between slot centres. The row starts at -514, so four slots stand at -514, -276,
    /// -38 and 200, clear of the first switch at 404.
    /// </summary>
    const float SlotPitch = 238f;

    /// <summary>
    /// FixedPanelBoxes walks the direct children of this sheet and passes over unitHUD and HUDRoot
    /// by identity. Both must therefore stay at the top level, and anything else added here counts
    /// as a fixed panel.
    /// </summary>
    [Template("UI/Battle/Battle_Stage")]
    static Node Layout(ROdozBattleUIManager ui) => Sheet("Battle_Stage", StageDepth,
        ROdozUnitHUD.Layout().As(out ui.unitHUD),
        Group("HUDRoot").With(out ui.HUDRoot).With(new FloatingTextField()),
        QuestFrame(ui),
        ArenaFrame(ui),
        Counters(ui),
        ROdozTopHUD.Layout().As(out ui.topHUD).At(0, 278),
        ROdozBattleUISkillInfo.Layout("BossSkillInfo").As(out ui.bossSkillInfoView),
        ROdozBattleUISkillInfo.Layout("RaidSkillInfo").As(out ui.raidSkillInfoView),
        Area("HeroSlotUI", 0, 0).As(out ui.heroSlotUI).Holding(SlotRow(ui), Switches(ui)),
        Kit.Round("Button_Pause", "kit_pause", ui.PauseButtonTapAction).As(out ui.pauseButton).At(596, 316),
        SkillNameBanners().As(out ui.skillNameEffectHUD),
        Messages(ui),
        ROdozUIToolTip.SkillLayout("SkillToolTip").As(out ui.skillToolTip).Scaled(0.85f).At(-441, -252),
        ROdozBattleUIOption.Layout().As(out ui.optionUI));

    /// <summary>
    /// The path must match the one ShowBattleStart loads.
    /// </summary>
    [Template("UI/Battle/BattleStart")]
    static Node StartBanner() => Banner("battle_start", Theme.Amber);

    [Template("UI/Battle/BattleTimeUp")]
    static Node TimeUpBanner() => Banner("battle_time_up", Theme.Red);

    /// <summary>
    /// The clip sits on the sheet itself because ShowsBanner looks for the player on the banner's
    /// root object. Its times are in seconds: the whole sheet fades in by 0.15, stands until 1.25
    /// and is gone at 1.6, while the band opens from a tenth of its height by 0.25. The paths in
    /// Scale and Stamp follow the node names, so renaming a node means changing its path as well.
    /// </summary>
    static Node Banner(string key, Color light) => Sheet("Banner", BannerDepth,
            Band("Sprite_Band", 1100, 120, alpha: 1f).At(0, 110).Holding(
                Image("Sprite_Light", "kit_glow", 760, 170).Tint(light.WithAlpha(0.55f)),
                Kit.Divider(900).At(0, 59),
                Kit.Divider(900).At(0, -59),
                Kit.Title("Label", key).FontSize(68)))
        .Playing(new Clip("Banner", 1.6f)
            .Fade("", (0f, 0f), (0.15f, 1f), (1.25f, 1f), (1.6f, 0f))
            .Scale("Sprite_Band", (0f, new Vector3(1f, 0.1f, 1f)), (0.25f, Vector3.One, Ease.BackOut))
            .Stamp("Sprite_Band/Label", 0.1f));

    /// <summary>
    /// Two pairs share a place here, and ShowTitleAndClock shows at most one of each: the clocks at
    /// (488, 316), and the short title under its number or the two-line title alone. The short
    /// title must stay a direct child of the plate, because the tutorial hides the plate through
    /// that label's parent.
    /// </summary>
    static Node QuestFrame(ROdozBattleUIManager ui) => Group("QuestFrame",
        Kit.Panel("Obj_Title", 300, 68).Alpha(0.92f).At(-478, 314).Holding(
            Kit.Caption("Label_Number").Tint(Theme.Gold).Width(268).Align(Pivot.Left).As(out ui.stageNumber).At(-134, 15),
            Kit.Body("Label_Title_S").Bold().Width(268).Align(Pivot.Left).As(out ui.stageTitle_S).At(-134, -12),
            Kit.Body("Label_Title_L").Bold().Size(268, 56).Set<Label>(label => label.MaxLines = 2).As(out ui.stageTitle_L)),
        Clock("Obj_Timer", Theme.Cream, out ui.lblTimer).As(out ui.goTimer).At(488, 316),
        Clock("Obj_TimeAttack", Theme.Red, out ui.timeAttackTimer).As(out ui.objTimeAttackTimer).At(488, 316),
        ElementChart().As(out ui.elementalInfo).At(550, 220)).As(out ui.questFrame);

    /// <summary>
    /// Starts hidden. Its clock needs no switch of its own, since it comes and goes with the frame.
    /// </summary>
    static Node ArenaFrame(ROdozBattleUIManager ui) => Group("ArenaFrame",
        ROdozBattleUIArenaHP.Layout("MyHP", Theme.Blue, side: -1).As(out ui.arenaMyHP).At(-330, 312),
        ROdozBattleUIArenaHP.Layout("EnemyHP", EnemyRed, side: 1).As(out ui.arenaEnemyHP).At(330, 312),
        Clock("Obj_ArenaTimer", Theme.Amber, out ui.arenaTimer).At(0, 334),
        DefenceMarks().At(440, 254),
        ElementChart().As(out ui.pvpElementalInfo).At(-550, 196)).As(out ui.arenaFrame).Hidden();

    /// <summary>
    /// The caller gets two handles: the returned pill, to place and to show or hide, and the label
    /// inside it, to write the time into.
    /// </summary>
    static Node Clock(string name, Color color, out Label time) => Kit.Pill(name, 136, 44).Holding(
        Row(8, Kit.Icon("Sprite_Clock", "kit_clock", 22).Tint(Theme.Gold),
            Kit.Number("Label", Theme.HeadingSize).Tint(color).Width(84).As(out time)));

    static Node Counters(ROdozBattleUIManager ui) => Area("Top", 0, 0).As(out ui.container).Holding(
        Kit.Number("Label_Round", Theme.HeadingSize).Width(96).As(out ui.battleRound).At(364, 316),
        Counter("Label_Gold", "Sprite_Gold", "Icon_gold").As(out ui.lblGetGold).At(86, 340),
        Counter("Label_Item", "Sprite_Item", "battle_chest").As(out ui.lblGetItem).At(-60, 340));

    /// <summary>
    /// The icon is a child of the number and so moves with it. Centred 59 to the left, it leaves a
    /// gap of 5 beside the number: 59 less half of 80 and half of 28.
    /// </summary>
    static Node Counter(string name, string iconName, string icon) =>
        Kit.Number(name).Width(80).Holding(Kit.Icon(iconName, icon, 28).At(-59, 0));

    /// <summary>Which element beats which: a ring of three, and a pair that beat each other.</summary>
    static Node ElementChart() => Kit.Inset("Obj_Elements", 156, 112).Alpha(0.8f).Holding(
        ElementMark(ElementType.Fire).At(-24, 30),
        ElementMark(ElementType.Earth).At(8, -28),
        ElementMark(ElementType.Water).At(-56, -28),
        Arrow(-150).At(-8, 1),
        Arrow(90).At(-24, -28),
        Arrow(-30).At(-40, 1),
        ElementMark(ElementType.Light).At(54, 30),
        ElementMark(ElementType.Dark).At(54, -28),
        Arrow(0).At(47, 1),
        Arrow(180).At(61, 1));

    static Node ElementMark(ElementType element) => Kit.Icon($"Sprite_{element}", BattleViews.ElementSprite(element), 32);

    /// <summary>
    /// The chart's ring uses 90, -30 and -150, each 120 degrees on from the last, so its arrows run
    /// one way round. The light and dark pair uses 0 and 180, which point opposite ways.
    /// </summary>
    static Node Arrow(float angle) => Kit.Icon("Sprite_Arrow", "battle_arrow", 20).Tint(Theme.Cream).Turned(angle);

    static Node DefenceMarks()
    {
        var marks = new ROdozBattleUIArenaDefenesPartySkill();
        // Select is lazy: no mark is built, or put into objDefensSkill, until the spread in the
        // return statement runs the query. Run it only once, as a second pass would build and
        // register a second set.
        var nodes = Enumerable.Range(1, ROdozBattleUIArenaDefenesPartySkill.MarkCount).Select(number =>
            Kit.Icon($"Mark_{number}", "battle_shield", 26).Tint(Theme.Navy)
                .Holding(Kit.Icon("Sprite_OnMark_Front", "battle_shield", 26).Tint(Theme.Amber).Hidden())
                .Into(marks.objDefensSkill));
        return Row(6, [.. nodes]).Named("DefenceSkills").With(marks);
    }

    /// <summary>
    /// These groups are only empty places. InitUnitSlots and NewSlot put the portraits into them,
    /// by index.
    /// </summary>
    static Node SlotRow(ROdozBattleUIManager ui) =>
        Group("UnitSlots",
            [.. Enumerable.Range(0, MostSlots).Select(i => Group($"Slot_{i}").As(out ui.unitSlotPos[i]).At(-514 + i * SlotPitch, -304))])
            .As(out ui.unitSlotParent);

    /// <summary>
    /// The lambdas drop the toggle they are given, because ToggleAutoSkill and ToggleSpeed2x read
    /// it from the manager's field, which is filled by the time a player can tap. The friend call
    /// is not built by Switch: its click flips _callFriendReservation, which starts true, so the
    /// toggle must start on to agree with it.
    /// </summary>
    static Node Switches(ROdozBattleUIManager ui) => Group("OptionToggles",
        Switch("Toggle_AutoAttack", "battle_swords", "battle_auto_attack", ui.ToggleAutoAttack).As(out ui.autoAttackToggle).At(404, -304),
        Switch("Toggle_AutoSkill", "battle_auto", "battle_auto_skill", _ => ui.ToggleAutoSkill()).As(out ui.autoToggle).At(494, -304),
        Switch("Toggle_Speed", "battle_fast", "battle_speed", _ => ui.ToggleSpeed2x()).As(out ui.speed2xToggle).At(584, -304),
        Area("Toggle_CallFriend", 84, 84).At(584, -188)
            .Holding(
                Kit.Glow("Sprite_On", 150, Theme.Green).Playing(Pulse("Battle_CallFriend_Effect_Ani", 0.7f, 1.15f))
                    .As(out ui.callFriendAni),
                Kit.Number("Label", Theme.SmallSize, "battle_call_friend").Width(96).At(0, -56))
            .Toggles(isOn: true, on: "Sprite_On")
            .Clicks(ui.ToggleCallFreind)
            .As(out ui.callFriendToggle)).As(out ui.optionToggles);

    /// <summary>
    /// The names given to Toggles must match the children above, which are swapped as the state
    /// changes. Setting a toggle with notify: false, as InitSwitches does, changes the look without
    /// calling the handler.
    /// </summary>
    static Node Switch(string name, string icon, string key, Action<Toggle> changed) => Image(name, "kit_button_round", 68, 68)
        .Holding(
            Kit.Icon("Sprite_Off", icon, 36).Tint(Theme.Muted),
            Image("Sprite_On", "battle_switch_on", 68, 68).Holding(Kit.Icon("Sprite_Icon", icon, 36)),
            Kit.Number("Label", Theme.SmallSize, key).Width(80).At(0, -40))
        .Toggles(changed: changed, on: "Sprite_On", off: "Sprite_Off")
        .Clicks(null);

    static Node SkillNameBanners()
    {
        // Both components exist before any node, because building the plate writes its container
        // and label straight into the banner's fields.
        var (hud, banner) = (new ROdozSkillNameEffectHUD(), new ROdozSkillNameEffect());
        var plate = Band("Container", 280, 40).As(out banner.container).At(50, 84)
            .Holding(Kit.Number("Label").Width(220).As(out banner.skillNameLabel));
        // The banner is attached to its node and handed to the HUD as its template in one step.
        // The node is hidden so that the pattern itself does not show.
        return Group("SkillNames", Group("Banner", plate).With(hud.template = banner).Hidden()).With(hud);
    }

    // The target hint stands close under the target panel, so that the faces shown for a choice fit between it and the bars held
    // at their ceiling.
    static Node Messages(ROdozBattleUIManager ui) => Stack(
        Kit.Number("Label_SelectTarget", Theme.HeadingSize).Tint(Theme.Amber).Width(900).As(out ui.labelSelectTarget).At(0, 224).Hidden(),
        Band("Obj_SkillWarning", 640, 48).As(out ui.skillWarning).At(0, -140).Hidden()
            .Holding(Kit.Number("Label", key: "battle_skill_not_ready").Tint(Theme.Red).Width(480)),
        Alerts().As(out ui.alertView).At(0, 170));

    static Node Alerts()
    {
        var view = new ROdozBattleUIAlertView();
        // One object serves as the view's template and as the local whose container and label the
        // plate below fills in.
        var message = view.messageTemplate = new ROdozBattleUIMessage
        {
            labelAlphaCurve = new Curve((0f, 0f), (0.06f, 1f)),
            labelScaleCurve = new Curve((0f, 0f), (0.3f, 0.4f, Ease.QuadOut), (1f, 0f, Ease.SineInOut)),
        };
        // An alert's band is solid like the banners', so that the bars and texts of the units behind it do not show through.
        var plate = Band("Container", 820, 52, alpha: 1f).As(out message.container)
            .Holding(Kit.Number("Label", Theme.HeadingSize).Tint(Theme.Amber).Width(640).As(out message.label));
        // Cells are 56 high for bands of 52, which leaves 4 between alerts stacked in the single
        // column.
        return Group("Alerts",
            Group("Message", plate).With(message).Hidden(),
            Grid("Grid", (820, 56), columns: 1).As(out view.messageGrid).Set<GridLayout>(grid => grid.Glides = true)).With(view);
    }
}
