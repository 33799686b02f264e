/*
 * Fills a popup with the hero, the materials and their total price, and passes a confirmed
 * enhancement back to the screen that owns it. Set must run before OnClickEnchant, because it
 * works out the _totalCost that is handed to EnchantUnit. The cards are made once and refilled by
 * later calls of Set. A shortage of the item changes only the color of its amount, and the button
 * stays usable.
 */
namespace ROdoz.Game.Screens;

/// <summary>Shows the hero, the materials and the price once more before an enhancement. Only the server refuses one.</summary>
public sealed class ROdozUnitEnhanced_Confirm : Component
{
    const int Places = ROdozUnitEnhanced.MaxMaterials;
    const float CardScale = 0.75f;
    const float Pitch = ROdozHeroSlot.SmallSize * CardScale + 8f;

    readonly List<ROdozHeroSlot> _unitSlot = [];

    ROdozUnitEnhanced _screen = null!;
    ROdozHeroSlot? _unitMain;
    Arrangement _grid = null!;
    SceneObject _goMainIconParent = null!;
    Label _labelCost_gold = null!, _labelCost_item = null!;
    Sprite _spriteCostItem = null!;
    long _totalCost;

    public static Node Layout(ROdozUnitEnhanced screen)
    {
        // The instance is created before its nodes, so that the handlers and the As calls below
        // can point to it.
        var ui = new ROdozUnitEnhanced_Confirm { _screen = screen };
        return Sheet("Obj_Confirm", HeroScreens.PopupDepth,
            Kit.Dimmer().OnTap(ui.OnClose),
            Kit.Dialog("hero_enhance_title", 680, ui.OnClose,
                Row(16,
                    Area("Obj_MainIcon", ROdozHeroSlot.MediumWidth, ROdozHeroSlot.MediumHeight).As(out ui._goMainIconParent),
                    Kit.Icon("Sprite_Arrow", "kit_left", 32).Tint(Theme.Amber),
                    Area("Obj_Materials", Pitch * Places, Pitch).Holding(
                        Grid("Grid", (Pitch, Pitch), Places).Set<Arrangement>(grid => (grid.Pivot, grid.SortsByName) = (Pivot.Left, true))
                            .Dock(Pivot.Left).As(out ui._grid))),
                Kit.Body("Label_Question", "hero_enhance_question").Width(600),
                Kit.Inset("Obj_Cost", 440, 60).Holding(Row(16,
                    Kit.Amount("Obj_Gold", "Ui_Icon_Gold", 190).As(out ui._labelCost_gold),
                    Kit.Amount("Obj_Item", "", 190).As(out ui._labelCost_item).As(out ui._spriteCostItem))),
                Row(24, Kit.Secondary("cancel", ui.OnClose), Kit.Primary("hero_menu_enhance", ui.OnClickEnchant).Named("Button_Confirm"))))
            .With(ui).Hidden();
    }

    public void Set(long mainUnitSeq, long[] unitSeq)
    {
        Object.Active = true;
        CreateUnitSlot();
        _unitMain!.Set(mainUnitSeq);
        // Each card is set on or off, because an earlier use may have shown more: with 2
        // materials, places 0 and 1 are filled and 2 to 4 are hidden.
        foreach (var (place, card) in _unitSlot.Index())
        {
            card.Object.Active = place < unitSeq.Length;
            if (card.Object.Active)
                card.Set(unitSeq[place]);
        }

        var hero = DataManager.instance.GetUdUnit(mainUnitSeq);
        // The price for one material at the hero's present grade and level, times the number of
        // materials: 1,000 each for 3 gives 3,000. The cast comes first so that the product is
        // worked out as a long.
        _totalCost = (long)GdUnitEnchantCost.GetGdUnitEnchantCost(hero.unitGrade, hero.unitEnchant) * unitSeq.Length;
        _labelCost_gold.Text = $"{_totalCost:N0}";

        var item = GdItem.GetItem(GdPotentialSkill.GetGdPotentialSkillConsumeItemId(hero.unitId, hero.unitEnchant));
        var needed = GdPotentialSkill.GetGdPotentialSkillConsumeItemCount(hero.unitId, hero.unitEnchant) * unitSeq.Length;
        var owned = DataManager.instance.GetUdItem(item.id).itemCount;
        _spriteCostItem.Frame = ROdozResourceManager.LoadSpriteFromAtlasItem(item.iconName);
        _labelCost_item.Text = $"{owned} / {needed:N0}";
        _labelCost_item.Color = HeroScreens.PriceColor(owned >= needed);
        HeroScreens.ExplainOnPress(_spriteCostItem.Object, item);
    }

    /// <summary>Makes the cards on first use: five small ones named by their place, and the hero's.</summary>
    public void CreateUnitSlot()
    {
        // _unitMain is set last and stands for the whole set, so later calls add no second row of
        // cards.
        if (_unitMain != null)
            return;

        _unitSlot.AddRange(HeroScreens.MakeSmallCards(_grid.Object, Places, CardScale));
        _grid.Arrange();
        _unitMain = HeroScreens.MakeMediumCard(_goMainIconParent);
    }

    public void OnClickEnchant()
    {
        // The screen sends the heroes in its own list, not the cards shown here, and the popup
        // closes without waiting for the reply.
        _screen.EnchantUnit(_totalCost);
        OnClose();
    }

    public void OnClose()
    {
        Object.Active = false;
        Sound.Play("WindowClose");
    }
}
