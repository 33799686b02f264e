namespace ROdoz.Game.Screens;

/// <summary>The hero to enhance: its gauge and stats as the chosen materials would leave them, and the cost.</summary>
public sealed class ROdozUnitEnhanced_UnitInfo : Component
{
    const int FullGauge = ROdozUnitEnhanced.FullGauge;
    const float StatsWidth = 400f;

    ROdozHeroSlot _heroSlot = null!;
    StatChanges _stats = null!;
    Label _labelEnchantValue = null!, _labelGauge = null!, _labePercent = null!, _labelAddGauge = null!;
    Label _labelCostGold = null!, _labelCostItem = null!;
    Sprite _spriteGauge = null!, _spriteGaugeFront = null!, _spriteCostItem = null!;

    /// <summary>The gauge with the materials, which may pass its end.</summary>
    public int NowGaugeValue { get; private set; }

    public static Node Layout()
    {
        var ui = new ROdozUnitEnhanced_UnitInfo();
        return Kit.Panel("Obj_UnitInfo", HeroScreens.SideWidth, Kit.BodyHeight).With(ui).Holding(
            Row(16,
                Kit.Inset("Obj_HeroIcon", 176, 204).Holding(
                    Kit.Icon("Sprite_Empty", "hero_menu_info", 96).Alpha(0.2f),
                    ROdozHeroSlot.Layout(Global.HERO_SLOT_FRAME_TYPE.L).As(out ui._heroSlot)),
                Column(6, ui.Gauge(), StatChanges.Layout(StatsWidth).As(out ui._stats)))
                .Named("Obj_HeroEnhancedInfo").Dock(Pivot.Top, 0, 18),
            Kit.Inset("Obj_Cost", 356, 56).Dock(Pivot.BottomLeft, 20, 16).Holding(Row(8,
                Kit.Amount("Obj_Gold", "Ui_Icon_Gold", 184).As(out ui._labelCostGold),
                Kit.Amount("Obj_Item", "", 132).As(out ui._labelCostItem).As(out ui._spriteCostItem))));
    }

    /// <summary>Shows no hero.</summary>
    public void Init()
    {
        _stats.Clear();
        _labelGauge.Text = _labelAddGauge.Text = _labelEnchantValue.Text = _labelCostItem.Text = "";
        _labelCostGold.Text = "0";
        _spriteGauge.Fill = _spriteGaugeFront.Fill = NowGaugeValue = 0;
        (_labePercent.Text, _spriteCostItem.Frame, _heroSlot.Object.Active) = ("0%", null, false);
    }

    public void Set(UdUnit hero, IReadOnlyList<long> materials)
    {
        var quote = EnhancementQuote.For(hero, materials);
        _heroSlot.Object.Active = true;
        _heroSlot.Set(hero.unitSeq);
        _labelEnchantValue.Text = $"({hero.unitEnchant}/{Global.MAX_UNIT_ENCHANT})";
        (_labelCostGold.Text, _labelCostItem.Text) = ($"{quote.Gold:N0}", $"{quote.ItemCount:N0}");
        _spriteCostItem.Frame = quote.ItemPicture;

        NowGaugeValue = quote.Gauge;
        var shown = Math.Min(NowGaugeValue, FullGauge);
        (_labelGauge.Text, _labePercent.Text) = ($"{shown}/{FullGauge}", $"{shown}%");
        _labelAddGauge.Text = $"+{shown - hero.unitEnchantGauge}";
        (_spriteGauge.Fill, _spriteGaugeFront.Fill) = ((float)hero.unitEnchantGauge / FullGauge, (float)shown / FullGauge);

        var stats = BaseStats.Of(hero, withBonuses: true);
        var bonus = shown == FullGauge ? BaseStats.EnhancementBonus(hero.unitGrade) : BaseStats.None;
        _stats.Show(stats, [.. stats.Zip(bonus, (stat, gain) => stat + gain)], bonus);
    }

    Node Gauge() => Column(6,
        Row(
            Kit.Body("Label_Caption", "hero_enhance_level").Bold().Tint(Theme.Gold).Width(160).Align(Pivot.Left),
            Kit.Number("Label_EnchantValue").Width(90).Align(Pivot.Left).As(out _labelEnchantValue),
            Kit.Number("Label_AddGauge").Tint(Theme.Green).Width(75).Align(Pivot.Right).As(out _labelAddGauge),
            Kit.Number("Label_Percent").Width(75).Align(Pivot.Right).As(out _labePercent)),
        Image("Obj_Gauge", "kit_bar_track", StatsWidth, 24).Holding(
            Image("Sprite_GaugeFront", "kit_bar_fill").Fill(2).Tint(Theme.Green).As(out _spriteGaugeFront),
            Image("Sprite_Gauge", "kit_bar_fill").Fill(2).Tint(Theme.Amber).As(out _spriteGauge),
            Kit.Number("Label_Gauge", 15).Width(120).As(out _labelGauge)));
}
