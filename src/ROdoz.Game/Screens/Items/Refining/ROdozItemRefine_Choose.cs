namespace ROdoz.Game.Screens;

/// <summary>Offers the two kinds of temper with their prices, and greys out what the player cannot pay.</summary>
public sealed class ROdozItemRefine_Choose : ROdozUI
{
    readonly List<Button> _options = [];
    long _equipSeq;

    public static Node Layout()
    {
        var ui = new ROdozItemRefine_Choose();
        return ItemScreens.Popup("Obj_Choose", ui, Kit.Dialog("awake_equip_upgrade", 768, ui.Hide, Row(24,
            ui.Option(TemperType.Normal, "inven_menu_refine", "temper_normal", "awake_equip_upgrade_get_random"),
            ui.Option(TemperType.Reserve, "inven_menu_strengthen", "temper_reserve", "awake_equip_upgrade_get_random_stat"))));
    }

    public void Set(long equipSeq)
    {
        Show();
        _equipSeq = equipSeq;
        var cost = ROdozItemRefine.CostOf(equipSeq);
        foreach (var (option, price) in _options.Zip([cost.costGold1, cost.costGold2]))
        {
            option.Object.Require<Label>("Obj_Cost/Label_Amount").Text = $"{price:N0}";
            option.Usable = ItemScreens.Gold >= price;
        }
    }

    void Choose(TemperType type)
    {
        ROdozItemRefine.Current.OnClickUpgrade(_equipSeq, type);
        Hide();
    }

    Node Option(TemperType type, string icon, string titleKey, string textKey) =>
        Kit.Card($"Obj_{type}", 340, 320).Clicks(() => Choose(type)).Into(_options).Holding(Column(12,
            Kit.Icon("Sprite_Icon", icon, 96),
            Kit.Heading("Label_Title", titleKey).Width(300),
            Kit.Body("Label_Text", textKey).Tint(Color.Hex(0xEBCF80)).Wrap(300).Height(76),
            Kit.Amount("Obj_Cost", "Ui_Icon_Gold")));
}
