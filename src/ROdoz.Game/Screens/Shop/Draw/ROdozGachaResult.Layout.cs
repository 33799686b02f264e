namespace ROdoz.Game.Screens;

partial class ROdozGachaResult
{
    const int TopRow = 6, BottomRow = 5;
    const int SkillGroup = 154;
    const float InfoWidth = 480f;

    /// <summary>The room of the hero's class, element and kind, and the gap that they keep between them as shown.</summary>
    const float ClassWidth = 170f, ElementWidth = 150f, KindWidth = 130f, TraitGap = 28f;

    /// <summary>How far an amount's text stands from its block's left edge: its icon and the gap after it.</summary>
    const float AmountTextStart = 38f;

    /// <summary>The stats window of a piece has room for every line a piece can fill.</summary>
    const float EquipInfoHeight = 420f, EquipInfoBottom = 32f;

    readonly List<SceneObject> _cells = [];
    readonly List<Toggle> skillToggles = [];
    ROdozGacha gacha = null!;
    SceneObject panelSingle = null!, panelEquip = null!, panelMultiple = null!, buttons = null!, tutorial_Buttons = null!,
        openButton = null!, retryButton = null!;

    /// <summary>The cards that a cell without one is given: those of the first cell.</summary>
    SceneObject heroPrefab = null!, equipPrefab = null!;
    SceneObject equipInfo = null!;
    SceneObject classObj = null!, elementalObj = null!;
    Label name = null!, typeObj = null!, cost = null!;
    SceneObject skillInfos = null!;
    Sprite unitSprite = null!, spriteDia = null!, _aura = null!;
    ROdozUIStarGrade starGrade = null!;
    GridLayout skillGrid = null!;
    ROdozEquipSlot equipSlot = null!;
    ROdozShopEquipStat equipStat = null!;

    public static Node Layout(ROdozGacha gacha, out ROdozGachaResult panel)
    {
        var ui = panel = new ROdozGachaResult { gacha = gacha };
        return Group("Obj_Result",
            ui.Hero().As(out ui.panelSingle),
            ui.Equipment().As(out ui.panelEquip),
            Group("Obj_Multiple",
                Kit.Ribbon("Sprite_Title", 460, Kit.Heading("Label", "shop_draw_result")).At(0, 296),
                Column(24, ui.CardRow(TopRow), ui.CardRow(BottomRow)).At(0, 20)).As(out ui.panelMultiple),
            Row(24,
                Kit.Secondary("OK", gacha.Back, height: 64, handlerSounds: true),
                Kit.Priced("shop_draw_again", "", gacha.OnReDraw, out ui.cost, 300, handlerSounds: true).As(out ui.retryButton)
                    .Then(button => ui.spriteDia = button.Require<Sprite>("Sprite_Icon")))
                .Named("Obj_Buttons").At(0, -296).As(out ui.buttons),
            Row(24, Kit.Secondary("shop_draw_again", gacha.OnReDraw, 240, 64, handlerSounds: true),
                Kit.Primary("tutorial_draw_keep", gacha.ExidResemara, 240, 64, handlerSounds: true))
                .Named("Obj_TutorialButtons").At(0, -296).As(out ui.tutorial_Buttons),
            Kit.Primary("shop_draw_open_all", ui.OpenAll, 280, 64).At(0, -296).As(out ui.openButton)).With(ui).Hidden()
            .Then(_ => (ui.heroPrefab, ui.equipPrefab) = (ui._cells[0].GetInChildren<ROdozHeroSlot>(true)!.Object,
                ui._cells[0].GetInChildren<ROdozEquipSlot>(true)!.Object));
    }

    Node CardRow(int count) => Row(16, [.. Enumerable.Range(0, count).Select(_ => Cell())]);

    Node Cell() => Area($"Cell{_cells.Count}", 168, 204).Into(_cells).Holding(
        Kit.Rays("Obj_CardEffect_Ani", 280, Theme.Amber),
        Group("Obj_Icon", ROdozHeroSlot.Layout(Global.HERO_SLOT_FRAME_TYPE.L).Scaled(0.95f), ROdozEquipSlot.Layout("Obj_EquipSlot", 150)));

    Node Hero() => Group("Obj_Single",
        Kit.Rays("Sprite_Rays", 760, Theme.Amber).At(-280, 60).As(out _aura),
        Image("Sprite_Unit", "", 480, 480).At(-280, 80).As(out unitSprite),
        ROdozUIStarGrade.Layout("Obj_Grade", 52).At(-280, -180).As(out starGrade),
        Kit.Window("Obj_Info", InfoWidth + 64, 500).At(280, 50).Holding(Column(14,
            Kit.Title("Label_Name").Width(InfoWidth).As(out name),
            Row(8,
                Kit.Amount("Obj_Class", "", ClassWidth).As(out classObj),
                Kit.Amount("Obj_Elemental", "", ElementWidth).As(out elementalObj),
                Kit.Number("Label_Kind").Width(KindWidth).As(out typeObj)),
            Kit.Section("shop_hero_skills", InfoWidth),
            Grid("Grid_Skill", (100, 80), 0, [.. Enumerable.Range(0, 4).Select(SkillToggle)])
                .Set<GridLayout>(grid => grid.Pivot = Pivot.Center).As(out skillGrid),
            Kit.Inset("Obj_SkillInfo", InfoWidth, 190).As(out skillInfos).Holding(
                Kit.Body("Label_Name").Bold().Tint(Theme.Gold).Width(InfoWidth - 32).Align(Pivot.Left).Dock(Pivot.Top, 0, 12),
                Kit.Paragraph("Label_Text", InfoWidth - 32).FontSize(18).Dock(Pivot.TopLeft, 16, 48)))));

    Node SkillToggle(int slot) => Kit.Slot($"Toggle_Skill{slot}", 76).Holding(Image("Sprite_Image").Fill(4), Kit.Highlight())
        .Toggles(SkillGroup, on: "Sprite_Select").Clicks(() => ShowSkill(skillToggles[slot])).Into(skillToggles);

    Node Equipment() => Group("Obj_Equip",
        Kit.Rays("Sprite_Rays", 680, Theme.Amber).At(-280, 50),
        ROdozEquipSlot.Layout("Obj_Slot", 240).At(-280, 50).As(out equipSlot),
        Kit.Window("Obj_Info", InfoWidth + 64, EquipInfoHeight).At(280, 50).As(out equipInfo).Holding(
            Column(16, Kit.Section("shop_equip_stats", InfoWidth), ROdozShopEquipStat.Layout(InfoWidth, out equipStat)).Dock(Pivot.Top, 0, 36)));

    /// <summary>
    /// Sets the class, the element and the kind side by side at the width of what they show, with even gaps, about the middle of
    /// their row: a short element's text or the kind, which has no icon, left wide holes in the room laid out for the longest.
    /// </summary>
    void SpreadTraits()
    {
        (SceneObject Block, float Room, float Shown, bool FromLeft)[] traits =
        [
            (classObj, ClassWidth, AmountTextStart + classObj.Require<Label>("Label_Amount").TextSize.X, true),
            (elementalObj, ElementWidth, AmountTextStart + elementalObj.Require<Label>("Label_Amount").TextSize.X, true),
            (typeObj.Object, KindWidth, typeObj.TextSize.X, false),
        ];
        var middle = (traits[0].Block.LocalPosition.X - ClassWidth / 2f + traits[^1].Block.LocalPosition.X + KindWidth / 2f) / 2f;
        var left = middle - (traits.Sum(trait => trait.Shown) + TraitGap * (traits.Length - 1)) / 2f;
        foreach (var (block, room, shown, fromLeft) in traits)
        {
            var x = fromLeft ? left + room / 2f : left + shown / 2f;
            block.LocalPosition = block.LocalPosition with { X = x };
            left += shown + TraitGap;
        }
    }

    /// <summary>
    /// Sizes the stats window to the lines the piece fills, as most pieces roll fewer options than it has room for; it stays centred
    /// beside the piece, and the lines keep their places under its top edge.
    /// </summary>
    void FitEquipInfo()
    {
        var back = equipInfo.Require<Sprite>();
        var lowest = equipStat.Object.Descendants()
            .Where(part => part.Get<Widget>() is { } widget && widget.Height > 0f && IsShownWithin(part, equipInfo))
            .Min(part => equipInfo.ToLocal(part.Position).Y + part.Require<Widget>().LocalRect.Min.Y);
        var height = Math.Min(EquipInfoHeight, back.Height / 2f - lowest + EquipInfoBottom);
        var lift = (height - back.Height) / 2f;
        back.Height = height;
        foreach (var part in equipInfo.Children)
            part.LocalPosition = part.LocalPosition with { Y = part.LocalPosition.Y + lift };
    }

    static bool IsShownWithin(SceneObject part, SceneObject window)
    {
        for (var at = part; at != null && at != window; at = at.Parent)
        {
            if (!at.Active)
                return false;
        }

        return true;
    }
}
