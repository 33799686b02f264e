/*
 * Lets the player pick a normal or a reserve temper for one piece. Set stores the piece, writes
 * both gold prices and enables the options that the current gold covers. A click passes the piece
 * and the chosen type to the screen's confirmation and closes this popup; no request is sent from
 * here. The parts of the two options sit in parallel lists, which Layout fills.
 */
namespace ROdoz.Game.Screens;

/// <summary>Offers the two kinds of temper with their prices, and greys out what the player cannot pay.</summary>
public sealed class ROdozItemRefine_Choose : ROdozUI
{
    /// <summary>
    /// In these lists index 0 is the normal temper and index 1 the reserve one, the order in which
    /// Layout builds the options. Affordable returns its answers in that order too, so a change to
    /// one needs the other.
    /// </summary>
    readonly List<Sprite> _spriteBack = [], _spriteGold = [];
    readonly List<Label> _labelTitle = [], _labelText = [], _labelCost = [];
    readonly List<HitBox> _collider = [];
    readonly Color _colorText;
    long _equipSeq;

    public ROdozItemRefine_Choose() => _colorText = new Color(0.92156863f, 0.8117647f, 0.5019608f, 1f);

    public static Node Layout()
    {
        var ui = new ROdozItemRefine_Choose();
        return ItemScreens.Popup("Obj_Choose", ui, Kit.Dialog("awake_equip_upgrade", 768, ui.OnClickOk, Row(24,
            ui.Option(TemperType.Normal, "inven_menu_refine", "temper_normal", "awake_equip_upgrade_get_random", ui.OnClickTemperNormal),
            ui.Option(TemperType.Reserve, "inven_menu_strengthen", "temper_reserve", "awake_equip_upgrade_get_random_stat",
                ui.OnClickTemperReserve))));
    }

    /// <summary>Whether the player's gold pays for each option, normal temper first.</summary>
    public static bool[] Affordable(long gold, GdEquipTemperCost cost) => [gold >= cost.costGold1, gold >= cost.costGold2];

    public void Set(long equipSeq)
    {
        Show();
        _equipSeq = equipSeq;
        var cost = ROdozItemRefine.CostOf(equipSeq);
        (_labelCost[0].Text, _labelCost[1].Text) = ($"{cost.costGold1:N0}", $"{cost.costGold2:N0}");
        // With 500 gold and prices of 300 and 800, Affordable gives true and false: the normal
        // option stays white and clickable, the reserve one turns gray.
        foreach (var (k, affordable) in Affordable(ItemScreens.Gold, cost).Index())
        {
            var tint = affordable ? Color.White : Color.Gray;
            (_spriteBack[k].Color, _labelTitle[k].Color, _labelCost[k].Color, _spriteGold[k].Color) = (tint, tint, tint, tint);
            _labelText[k].Color = affordable ? _colorText : Color.Gray;
            // The tint alone would not stop a click, so the hit box is switched off as well.
            _collider[k].Enabled = affordable;
        }
    }

    /// <summary>
    /// Set must have run first, since the piece comes from the stored _equipSeq.
    /// </summary>
    public void OnClickTemperNormal()
    {
        ROdozItemRefine.Current.OnClickUpgrade(_equipSeq, TemperType.Normal);
        Hide();
    }

    public void OnClickTemperReserve()
    {
        ROdozItemRefine.Current.OnClickUpgrade(_equipSeq, TemperType.Reserve);
        Hide();
    }

    public void OnClickOk() => Hide();

    /// <summary>
    /// Each Into adds a part to its list, so one call to this method supplies one index across the
    /// lists.
    /// </summary>
    Node Option(TemperType type, string icon, string titleKey, string textKey, Action onClick) =>
        Kit.Card($"Obj_{type}", 340, 320).Clicks(onClick).Into(_spriteBack).Into(_collider).Holding(Column(12,
            Kit.Icon("Sprite_Icon", icon, 96),
            Kit.Heading("Label_Title", titleKey).Width(300).Into(_labelTitle),
            Kit.Body("Label_Text", textKey).Wrap(300).Height(76).Into(_labelText),
            Row(6,
                Kit.Icon("Sprite_Icon", "Ui_Icon_Gold", 32).Into(_spriteGold),
                Kit.Number("Label_Amount").Width(90).Align(Pivot.Left).Into(_labelCost)).Named("Obj_Cost")));
}
