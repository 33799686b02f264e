/*
 * Shows what a sale will take and bring before it goes ahead. Set fills the hidden dialog with the
 * totals and one card per hero, then shows it. Confirming hands the same hero numbers to the
 * ROdozUnitSell screen through SellUnit, and each way out ends in OnBtnClose. Cards move between a
 * list in use and a list of spares, so a later Set can reuse them.
 */
namespace ROdoz.Game.Screens;

/// <summary>The last question before heroes are sold.</summary>
public sealed class ROdozUnitSell_Confirm : Component
{
    readonly List<ROdozHeroSlot> _list = [];
    readonly List<ROdozHeroSlot> _listTemp = [];

    ROdozUnitSell _screen = null!;
    Label _labelGold = null!, _labelItem = null!;
    Sprite _itemSprite = null!;
    Arrangement _gridParent = null!;
    SceneObject? _unitSlotResource;
    long[] _unitSeq = [];

    public static Node Layout(ROdozUnitSell screen)
    {
        var ui = new ROdozUnitSell_Confirm { _screen = screen };
        return Sheet("Obj_Confirm", HeroScreens.PopupDepth,
            Kit.Dimmer().OnTap(ui.OnBtnClose),
            Kit.Dialog("hero_sell_title", 620, ui.OnBtnClose,
                Kit.Body("Label_Question", "hero_sell_question").Width(540),
                SaleCards.Layout("Obj_Cards", SaleCards.CardScale, 8f, out ui._gridParent),
                ROdozUnitSell_SelectList.Totals(540, out ui._labelGold, out ui._labelItem, out ui._itemSprite),
                Row(24, Kit.Secondary("cancel", ui.OnBtnClose), Kit.Danger("hero_menu_sell", ui.OnBtnSell).Named("Button_Confirm"))))
            .With(ui).Hidden();
    }

    public void Set(long[] unitSeq, long gold, long item, SpriteFrame? sprite)
    {
        // The caller's array is kept, not copied, and is what OnBtnSell sells, so it must not
        // change while the dialog is open.
        _unitSeq = unitSeq;
        // Cards of the previous showing go to the spares first; otherwise they would stay in the
        // grid beside the new ones.
        DeleteUnitSlot();
        Object.Active = true;
        // Must come before the first CreateUnitSlot, which takes the template as present.
        _unitSlotResource ??= Templates.Get(Global.useHeroSlotFrame(Global.HERO_SLOT_FRAME_TYPE.S));
        (_labelGold.Text, _labelItem.Text, _itemSprite.Frame) = ($"{gold:N0}", $"{item:N0}", sprite);
        // The grid sorts by name, so the place is padded to three digits: "002" comes before
        // "010", while a bare "10" would come before "2".
        foreach (var (place, seq) in unitSeq.Index())
        {
            var card = CreateUnitSlot();
            card.Set(seq, false, true, 0, null);
            (card.Object.Name, card.Object.LocalScale) = ($"{place:000}", new Vector3(SaleCards.CardScale));
            _list.Add(card);
        }

        SaleCards.Reposition(_gridParent);
    }

    /// <summary>A shown card: a spare one, or a new one from the template under the grid.</summary>
    public ROdozHeroSlot CreateUnitSlot() => HeroScreens.TakeCard(_listTemp, _gridParent.Object, _unitSlotResource!);

    public void DeleteUnitSlot() => SaleCards.Pool(_list, _listTemp, static _ => true);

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
