namespace ROdoz.Game.Screens;

/// <summary>The hero to enhance: its gauge and stats as the chosen materials would leave them, and the cost.</summary>
public sealed class ROdozUnitEnhanced_UnitInfo : Component
{
    const int FullGauge = ROdozUnitEnhanced.FullGauge;
    const float StatsWidth = 400f;
    const string HeroIconPath = "Obj_HeroEnhancedInfo/Obj_HeroIcon";

    ROdozHeroSlot? _heroSlot;
    StatChanges _stats = null!;
    Label _labelEnchantValue = null!, _labelGauge = null!, _labePercent = null!, _labelAddGauge = null!;
    Label _labelCostGold = null!, _labelCostItem = null!;
    Sprite _spriteGauge = null!, _spriteGaugeFront = null!, _spriteCostItem = null!;
    int _nowRateValue, _enchantCost, _unitGrade, _materialCnt, _nowGaugeValue;
    UdUnit _udUnit;

    /// <summary>The gauge with the materials, which may pass its end.</summary>
    public int NowGaugeValue => _nowGaugeValue;

    public static Node Layout()
    {
        var ui = new ROdozUnitEnhanced_UnitInfo();
        return Kit.Panel("Obj_UnitInfo", HeroScreens.SideWidth, Kit.BodyHeight).With(ui).Holding(
            Row(16,
                Kit.Inset("Obj_HeroIcon", 176, 204).Holding(Kit.Icon("Sprite_Empty", "hero_menu_info", 96).Alpha(0.2f)),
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
        _labelGauge.Text = _labelAddGauge.Text = _labelEnchantValue.Text = "";
        _labePercent.Text = "0%";
        _spriteGauge.Fill = _spriteGaugeFront.Fill = 0f;
        // The costs of the last hero go too, so that no price stands beside an empty panel.
        (_labelCostGold.Text, _labelCostItem.Text, _spriteCostItem.Frame) = ("0", "", null);
        _heroSlot?.Object.Active = false;
    }

    public void Set(long unitSeq, int unitGrade)
    {
        (_nowGaugeValue, _nowRateValue, _materialCnt) = (0, 0, 0);
        _spriteGauge.Fill = _spriteGaugeFront.Fill = 0f;
        _unitGrade = unitGrade;
        _udUnit = DataManager.instance.GetUdUnit(unitSeq);

        // The enhancement levels run to ten, as the potential skills do, so the count is read against that cap.
        _labelEnchantValue.Text = $"({_udUnit.unitEnchant}/{Global.MAX_UNIT_ENCHANT})";

        var gauge = _udUnit.unitEnchantGauge;
        (_labelGauge.Text, _labePercent.Text, _labelAddGauge.Text) = ($"{gauge}/{FullGauge}", $"{gauge}%", "+0");
        _spriteGauge.Fill = _spriteGaugeFront.Fill = (float)gauge / FullGauge;
        _labelCostGold.Text = _labelCostItem.Text = "0";
        _nowGaugeValue = gauge;
        _enchantCost = GdUnitEnchantCost.GetGdUnitEnchantCost(_udUnit.unitGrade, _udUnit.unitEnchant);

        _heroSlot ??= Object.Find(HeroIconPath)!.AddChild(Templates.Get(Global.useHeroSlotFrame(Global.HERO_SLOT_FRAME_TYPE.L)))
            .Require<ROdozHeroSlot>();
        _heroSlot.Set(unitSeq);
        _heroSlot.Object.Active = true;

        InitStatBefore(_udUnit);
        InitStatAfter(_udUnit);
        InitAddStat(_udUnit);
    }

    public void AddUnit(long materialUnitSeq)
    {
        GetRateGauge(materialUnitSeq, out var rate, out var gradeGauge);
        _nowRateValue += rate;
        _nowGaugeValue += gradeGauge;
        _materialCnt++;
        ShowMaterials();
        _spriteCostItem.Frame = ROdozResourceManager.LoadSpriteFromAtlasItem(ConsumedItem(_udUnit).iconName);
        InitAddStat(_udUnit);
    }

    /// <summary>Takes a material's points away again; the item's picture stays as it is.</summary>
    public void DeleteUnit(long materialUnitSeq)
    {
        GetRateGauge(materialUnitSeq, out var rate, out var gradeGauge);
        _nowRateValue -= rate;
        _nowGaugeValue -= gradeGauge;
        _materialCnt--;
        ShowMaterials();
        InitAddStat(_udUnit);
    }

    /// <summary>The chance and the gauge points that a material gives to a hero of this panel's grade.</summary>
    public void GetRateGauge(long materialUnitSeq, out int rate, out int gradeGauge)
    {
        (rate, gradeGauge) = (0, 0);
        var row = GdUnitEnchant.GetGdUnitEnchant(DataManager.instance.GetUdUnit(materialUnitSeq).unitGrade);
        if (_unitGrade is < 1 or > 6)
        {
            Log.Error("error");
            return;
        }

        (rate, gradeGauge) = (row.GetRate(_unitGrade), row.GetGauge(_unitGrade));
    }

    public void InitStatBefore(UdUnit udUnit) => _stats.ShowBefore(BaseStats.Of(udUnit, withBonuses: true));

    public void InitStatAfter(UdUnit udUnit) => _stats.ShowAfter(BaseStats.Of(udUnit, withBonuses: true));

    /// <summary>Adds an enhancement level's bonus to the after column once the gauge with the materials is full.</summary>
    public void InitAddStat(UdUnit udUnit)
    {
        var stats = BaseStats.Of(udUnit, withBonuses: true);
        var bonus = _nowGaugeValue >= FullGauge ? BaseStats.EnhancementBonus(udUnit.unitGrade) : BaseStats.None;
        _stats.ShowAfter([.. stats.Zip(bonus, (stat, gain) => stat + gain)]);
        _stats.ShowAdd(bonus);
    }

    static GdItem ConsumedItem(UdUnit hero) => GdItem.GetItem(GdPotentialSkill.GetGdPotentialSkillConsumeItemId(hero.unitId, hero.unitEnchant));

    /// <summary>The gauge as the materials would leave it, held within its ends, and what they add to the hero's own.</summary>
    public static (string Gauge, string Percent, string Added, float Fill) GaugeShown(int nowGaugeValue, int heroGauge)
    {
        var shown = Math.Clamp(nowGaugeValue, 0, FullGauge);
        return ($"{shown}/{FullGauge}", $"{shown}%", $"+{shown - heroGauge}", (float)shown / FullGauge);
    }

    /// <summary>The gold for a number of materials, with digit groups.</summary>
    public static string GoldText(int enchantCost, int materialCnt) => $"{(long)enchantCost * materialCnt:N0}";

    void ShowMaterials()
    {
        (_labelGauge.Text, _labePercent.Text, _labelAddGauge.Text, _spriteGaugeFront.Fill) =
            GaugeShown(_nowGaugeValue, _udUnit.unitEnchantGauge);
        _labelCostGold.Text = GoldText(_enchantCost, _materialCnt);
        var perMaterial = GdPotentialSkill.GetGdPotentialSkillConsumeItemCount(_udUnit.unitId, _udUnit.unitEnchant);
        _labelCostItem.Text = $"{perMaterial * _materialCnt:N0}";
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
