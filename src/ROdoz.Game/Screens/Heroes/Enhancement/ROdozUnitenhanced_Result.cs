/*
 * Reports a finished enhancement in a popup: the hero's stats before and after, the gold, and a
 * card with a line of text for each material offered. Layout builds the hidden sheet and its text
 * lines, while the cards are made on the first call of Set and reused afterwards. Set pairs cards,
 * lines and materials by place, so one index has to mean the same place in all of them. Closing
 * only hides the popup, so the next Set must overwrite whatever the last report left.
 */
namespace ROdoz.Game.Screens;

/// <summary>The detailed report of one enhancement: the stats, the gold and what became of each material.</summary>
public sealed class ROdozUnitenhanced_Result : Component
{
    /// <summary>
    /// The grid's columns, the text lines and the cards are all made from this count, which lets
    /// Set use one index for both lists.
    /// </summary>
    const int Places = ROdozUnitEnhanced.MaxMaterials;
    const float CardScale = 0.75f, Pitch = 112f;

    readonly List<Label> _labelEnchantPoint = [];
    readonly List<ROdozHeroSlot> _heroSlot = [];

    StatChanges _stats = null!;
    Arrangement _gridParent = null!;
    SceneObject _goMainHeroParent = null!;
    ROdozHeroSlot? _mainHeroSlot;
    Label _labelSpendGold = null!, _labelTitle = null!;

    public static Node Layout()
    {
        var ui = new ROdozUnitenhanced_Result();
        // The query is lazy and adds a label to the list each time it runs, so it must be
        // enumerated just once, by the spread in the dialog below.
        var lines = Enumerable.Range(0, Places).Select(place =>
            Kit.Caption($"Label_Point{place}").Wrap(Pitch).Height(44).Align(Pivot.Top).Into(ui._labelEnchantPoint));
        return Sheet("Obj_Result", HeroScreens.PopupDepth,
            Kit.Dimmer().OnTap(ui.OnBtnClose),
            Kit.Dialog(Kit.Heading("Label_Title").As(out ui._labelTitle), 640, ui.OnBtnClose,
                Row(24,
                    Area("Obj_MainHero", ROdozHeroSlot.MediumWidth, ROdozHeroSlot.MediumHeight).As(out ui._goMainHeroParent),
                    StatChanges.Layout(400).As(out ui._stats)),
                Area("Obj_Materials", Pitch * Places, Pitch).Holding(
                    Grid("Grid", (Pitch, Pitch), Places).Set<Arrangement>(grid => (grid.Pivot, grid.SortsByName) = (Pivot.Left, true))
                        .Dock(Pivot.Left).As(out ui._gridParent)),
                Row([.. lines]),
                Kit.Body("Label_SpendGold").Width(560).As(out ui._labelSpendGold),
                Kit.Primary("ok", ui.OnBtnClose))).With(ui).Hidden();
    }

    /// <summary>The consumed materials must still be among the player's heroes.</summary>
    public void Set(
        UdUnit udUnitBefore, UdUnit resultudUnit, long[] materials, long[] spendMaterials, string isEnchant, long totalGold, long spendGold)
    {
        Object.Active = true;
        InitStatBefore(udUnitBefore);
        InitStatAfter(resultudUnit);
        InitAddStat(resultudUnit, isEnchant);
        // This comes before the loop and the hero's card, because it fills the card list and
        // _mainHeroSlot on first use.
        CreatHeroSlot();

        var total = Shell.Say("unit_temper_total_gold", totalGold);
        // With a total of 5000 and 3000 spent, the text names the total and then 2000 returned in
        // brackets; when both are equal, the brackets are left out.
        _labelSpendGold.Text = spendGold == totalGold ? total : $"{total} ({Shell.Say("unit_temper_return_gold", totalGold - spendGold)})";
        _mainHeroSlot!.SetFriendUnit(resultudUnit, true);

        for (var place = 0; place < Places; place++)
        {
            var (card, line) = (_heroSlot[place], _labelEnchantPoint[place]);
            // Places past the offered materials are emptied, since they may still show the last
            // report.
            if (place >= materials.Length)
            {
                card.Object.Active = false;
                line.Text = "";
                continue;
            }

            // On "Y" the last spent place tells of the great success instead of its points: with
            // three spent, that is place 2, while places 0 and 1 show theirs.
            if (place == spendMaterials.Length - 1 && isEnchant == "Y")
            {
                (card.focus, card.markX) = (true, false);
                line.Text = Shell.Say("unit_temper_great_success");
            }
            else
            {
                card.markX = false;
                if (place < spendMaterials.Length)
                {
                    var resultGrade = resultudUnit.unitGrade;
                    // Points are read only for grades 1 to 6; another grade logs an error and ends
                    // the whole method, not just this place.
                    if (resultGrade is < 1 or > 6)
                    {
                        Log.Error("error");
                        return;
                    }

                    var points = GdUnitEnchant.GetGdUnitEnchant(DataManager.instance.GetUdUnit(spendMaterials[place]).unitGrade).GetGauge(resultGrade);
                    line.Text = $"{Shell.Say("unit_temper_success")}\n(+{points}%)";
                    // The cross needs the same id at the same place in both arrays, so the spent
                    // ids must lead the offered ones in order. Without "Y", offering 7, 8, 9 and
                    // spending 7, 8 crosses out the first two and reports 9 as returned.
                    card.markX = spendMaterials[place] == materials[place];
                }

                card.focus = false;
                if (!card.markX)
                    line.Text = Shell.Say("unit_temper_return_unit");
            }

            card.Object.Active = true;
            card.Set(materials[place], isParty: false, isMyUnit: true);
        }

        _labelTitle.Text = $"{Shell.Say("86")}{Shell.Say("807")}";
        _gridParent.Arrange();
    }

    public void InitStatBefore(UdUnit udUnit) => _stats.ShowBefore(BaseStats.Of(udUnit, withBonuses: true));

    public void InitStatAfter(UdUnit udUnit) => _stats.ShowAfter(BaseStats.Of(udUnit, withBonuses: true));

    public void InitAddStat(UdUnit udUnit, string isEnchant) =>
        _stats.ShowAdd(isEnchant == "Y" ? BaseStats.EnhancementBonus(udUnit.unitGrade) : BaseStats.None);

    /// <summary>Makes the cards on first use: five small ones named by their place, and the hero's.</summary>
    public void CreatHeroSlot()
    {
        // The hero's card is made last and stands as the sign that the small cards exist too;
        // without this check each report would add another set.
        if (_mainHeroSlot != null)
            return;

        _heroSlot.AddRange(HeroScreens.MakeSmallCards(_gridParent.Object, Places, CardScale));
        _gridParent.Arrange();
        _mainHeroSlot = HeroScreens.MakeMediumCard(_goMainHeroParent);
    }

    public void OnBtnClose()
    {
        Object.Active = false;
        Sound.Play("WindowClose");
    }
}
