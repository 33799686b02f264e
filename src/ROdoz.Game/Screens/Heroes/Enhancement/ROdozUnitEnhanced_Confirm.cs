namespace ROdoz.Game.Screens;

/// <summary>Shows the hero, the materials and the price once more before an enhancement. Only the server refuses one.</summary>
public sealed class ROdozUnitEnhanced_Confirm : Component
{
    ROdozUnitEnhanced _screen = null!;
    ROdozHeroSlot _unitMain = null!;
    HeroCardTray _grid = null!;
    Label _labelCost_gold = null!, _labelCost_item = null!;
    Sprite _spriteCostItem = null!;

    public static Node Layout(ROdozUnitEnhanced screen)
    {
        const int places = ROdozUnitEnhanced.MaxMaterials;
        var ui = new ROdozUnitEnhanced_Confirm { _screen = screen };
        return Sheet("Obj_Confirm", HeroScreens.PopupDepth,
            Kit.Dimmer().OnTap(ui.OnClose),
            Kit.Dialog("hero_enhance_title", 680, ui.OnClose,
                Row(16,
                    ROdozHeroSlot.Layout(Global.HERO_SLOT_FRAME_TYPE.M).As(out ui._unitMain),
                    Kit.Icon("Sprite_Arrow", "kit_left", 32).Tint(Theme.Amber),
                    HeroCardTray.Layout("Grid", places, places, scale: 0.75f).As(out ui._grid)),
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
        _unitMain.Set(mainUnitSeq);
        _grid.Show(unitSeq);

        var quote = EnhancementQuote.For(_unitMain.unit, unitSeq);
        var owned = DataManager.instance.GetUdItem(quote.Item.id).itemCount;
        (_labelCost_gold.Text, _spriteCostItem.Frame) = ($"{quote.Gold:N0}", quote.ItemPicture);
        _labelCost_item.Text = $"{owned} / {quote.ItemCount:N0}";
        _labelCost_item.Color = HeroScreens.PriceColor(owned >= quote.ItemCount);
        HeroScreens.ExplainOnPress(_spriteCostItem.Object, quote.Item);
    }

    public void OnClickEnchant()
    {
        _screen.EnchantUnit();
        OnClose();
    }

    public void OnClose()
    {
        Object.Active = false;
        Sound.Play("WindowClose");
    }
}
