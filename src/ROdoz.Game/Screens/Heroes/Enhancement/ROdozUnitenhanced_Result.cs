namespace ROdoz.Game.Screens;

/// <summary>The detailed report of one enhancement: the stats, the gold and what became of each material.</summary>
public sealed class ROdozUnitenhanced_Result : Component
{
    const int Places = ROdozUnitEnhanced.MaxMaterials;
    const float CardScale = 0.75f, Pitch = 112f;

    readonly List<Label> _labelEnchantPoint = [];

    StatChanges _stats = null!;
    HeroCardTray _gridParent = null!;
    ROdozHeroSlot _mainHeroSlot = null!;
    Label _labelSpendGold = null!, _labelTitle = null!;

    public static Node Layout()
    {
        var ui = new ROdozUnitenhanced_Result();
        var lines = Enumerable.Range(0, Places).Select(place =>
            Kit.Caption($"Label_Point{place}").Wrap(Pitch).Height(44).Align(Pivot.Top).Into(ui._labelEnchantPoint));
        return Sheet("Obj_Result", HeroScreens.PopupDepth,
            Kit.Dimmer().OnTap(ui.OnBtnClose),
            Kit.Dialog(Kit.Heading("Label_Title").As(out ui._labelTitle), 640, ui.OnBtnClose,
                Row(24,
                    ROdozHeroSlot.Layout(Global.HERO_SLOT_FRAME_TYPE.M).As(out ui._mainHeroSlot),
                    StatChanges.Layout(400).As(out ui._stats)),
                HeroCardTray.Layout("Grid", Places, Places, CardScale, gap: Pitch - ROdozHeroSlot.SmallSize * CardScale)
                    .As(out ui._gridParent),
                Row([.. lines]),
                Kit.Body("Label_SpendGold").Width(560).As(out ui._labelSpendGold),
                Kit.Primary("ok", ui.OnBtnClose))).With(ui).Hidden();
    }

    /// <summary>The consumed materials must still be among the player's heroes.</summary>
    public void Set(
        UdUnit udUnitBefore, UdUnit resultudUnit, long[] materials, long[] spendMaterials, string isEnchant, long totalGold, long spendGold)
    {
        var hasRisen = isEnchant == "Y";
        Object.Active = true;
        _labelTitle.Text = $"{Shell.Say("86")}{Shell.Say("807")}";
        _mainHeroSlot.SetFriendUnit(resultudUnit, true);
        _stats.Show(BaseStats.Of(udUnitBefore, withBonuses: true), BaseStats.Of(resultudUnit, withBonuses: true),
            hasRisen ? BaseStats.EnhancementBonus(resultudUnit.unitGrade) : BaseStats.None);

        var total = Shell.Say("unit_temper_total_gold", totalGold);
        _labelSpendGold.Text = spendGold == totalGold ? total : $"{total} ({Shell.Say("unit_temper_return_gold", totalGold - spendGold)})";

        _labelEnchantPoint.ForEach(line => line.Text = "");
        foreach (var (place, material) in materials.Index())
        {
            var card = _gridParent.Cards[place];
            card.focus = hasRisen && place == spendMaterials.Length - 1;
            card.markX = !card.focus && spendMaterials.ElementAtOrDefault(place) == material;
            _labelEnchantPoint[place].Text = card switch
            {
                { focus: true } => Shell.Say("unit_temper_great_success"),
                { markX: true } => $"{Shell.Say("unit_temper_success")}\n(+{EnhancementQuote.Points(material, resultudUnit.unitGrade)}%)",
                _ => Shell.Say("unit_temper_return_unit"),
            };
        }

        _gridParent.Show(materials);
    }

    public void OnBtnClose()
    {
        Object.Active = false;
        Sound.Play("WindowClose");
    }
}
