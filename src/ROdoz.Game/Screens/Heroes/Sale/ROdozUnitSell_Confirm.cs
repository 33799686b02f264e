namespace ROdoz.Game.Screens;

/// <summary>The last question before heroes are sold.</summary>
public sealed class ROdozUnitSell_Confirm : Component
{
    ROdozUnitSell _screen = null!;
    HeroCardTray _gridParent = null!;
    Label _labelGold = null!, _labelItem = null!;
    Sprite _itemSprite = null!;
    long[] _unitSeq = [];

    public static Node Layout(ROdozUnitSell screen)
    {
        var ui = new ROdozUnitSell_Confirm { _screen = screen };
        return Sheet("Obj_Confirm", HeroScreens.PopupDepth,
            Kit.Dimmer().OnTap(ui.OnBtnClose),
            Kit.Dialog("hero_sell_title", 620, ui.OnBtnClose,
                Kit.Body("Label_Question", "hero_sell_question").Width(540),
                HeroCardTray.Layout("Grid", ROdozUnitSell.MaxHeroes, columns: 5, scale: 0.8f).As(out ui._gridParent),
                ROdozUnitSell_SelectList.Totals(540, out ui._labelGold, out ui._labelItem, out ui._itemSprite),
                Row(24, Kit.Secondary("cancel", ui.OnBtnClose), Kit.Danger("hero_menu_sell", ui.OnBtnSell).Named("Button_Confirm"))))
            .With(ui).Hidden();
    }

    public void Set(long[] unitSeq, long gold, long item, SpriteFrame? sprite)
    {
        (_unitSeq, Object.Active) = (unitSeq, true);
        (_labelGold.Text, _labelItem.Text, _itemSprite.Frame) = ($"{gold:N0}", $"{item:N0}", sprite);
        _gridParent.Show(unitSeq);
    }

    public void OnBtnClose()
    {
        Object.Active = false;
        Sound.Play("WindowClose");
    }

    public void OnBtnSell()
    {
        _screen.SellUnit(_unitSeq);
        OnBtnClose();
    }
}
