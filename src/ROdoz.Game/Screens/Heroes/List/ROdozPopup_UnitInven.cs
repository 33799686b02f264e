/*
 * Offers the next step of hero slots for gems and sends the purchase to the server. InitData reads
 * the player's current step and shows the counts before and after with the price, or closes at
 * once when no step follows. OnBuy stores the user record from the reply before it refreshes the
 * other screens, so that the next opening starts from the new step.
 */
namespace ROdoz.Game.Screens;

/// <summary>Sells one more step of room for heroes.</summary>
public sealed class ROdozPopup_UnitInven : ROdozUI
{
    Label _labelBeforeCnt = null!, _labelAfterCnt = null!, _labelCostDia = null!, _labelMaxValue = null!;

    static DataManager Data => DataManager.instance;

    public override void InitData()
    {
        base.InitData();
        var step = Data.GdUnitInvenInfo.Find(Data.UdUserInfo.unitInvenId);
        // A nextId of 0 marks the last step, so there is nothing to sell and no following row to
        // look up.
        if (step.nextId == 0)
        {
            Shell.Tell(Shell.Say("error_code_1146"));
            Hide();
            return;
        }

        // The price stands on the current step's row, while the count it buys comes from the row
        // that nextId points to.
        _labelCostDia.Text = $"{step.diaCost:N0}";
        _labelBeforeCnt.Text = $"{step.maxCount}";
        _labelAfterCnt.Text = $"{Data.GdUnitInvenInfo.Find(step.nextId).maxCount}";
        _labelMaxValue.Text = Shell.SayCount("unit_slot_upgrade_max", GdUnitInven.GetMaxCount(), GdUnitInven.GetMaxCount());
    }

    public override void Back() => OnClose();

    /// <summary>
    /// Reached from the background, the dialog's close, Back and a failed purchase. It calls
    /// base.Back, because calling this class's own Back would lead straight here again.
    /// </summary>
    public void OnClose()
    {
        RefreshHeroScreens();
        base.Back();
        Hide();
    }

    /// <summary>
    /// The popup stays open until the reply arrives. A failed reply closes it through OnClose with
    /// the user record untouched; a successful one only hides it and then reports the new slots.
    /// </summary>
    public void OnBuy() => NetworkManager.UpgradeUnitInven(Data.UdUserInfo.sNo, (_, response) =>
    {
        if (!response.Succeeded(out NetworkManager.UpgradeUnitInvenResult reply))
        {
            OnClose();
            return;
        }

        Data.UdUserInfo = reply.UdUser;
        Shell.Loaded<ROdozCommonTopUI>(Kind.Common_CommonTop)?.RefreshZarnPoint(true);
        RefreshHeroScreens();
        Hide();
        Shell.Tell(Shell.Say("unit_slot_plus_ok"));
    });

    /// <summary>
    /// The list and the info screen may each be absent, so each is refreshed only if it exists.
    /// </summary>
    static void RefreshHeroScreens()
    {
        HeroScreens.List?.RefreshUnitInven();
        if (HeroScreens.Info is not { } info)
            return;

        info.RefreshUnitInven();
        info.setCharaActive(true);
    }

    [Template("UI/Popup/Popup_UnitInven")]
    static Node Layout(ROdozPopup_UnitInven ui) => Sheet("Popup_UnitInven", ROdozPartyManagementUI.Depth,
        Kit.Dimmer().OnTap(ui.OnClose),
        Kit.Dialog("hero_slots_title", 560, ui.OnClose,
            Kit.Inset("Sprite_Counts", 440, 96).Holding(Row(16,
                Kit.Number("Label_Before", Theme.TitleSize).Width(120).As(out ui._labelBeforeCnt),
                Kit.Icon("Sprite_Arrow", "kit_right", 36).Tint(Theme.Amber),
                Kit.Number("Label_After", Theme.TitleSize).Tint(Theme.Green).Width(120).As(out ui._labelAfterCnt))),
            Kit.Caption("Label_Max").Width(440).As(out ui._labelMaxValue),
            Kit.Priced("hero_slots_buy", "Ui_Icon_Gem", ui.OnBuy, out ui._labelCostDia).Named("Button_Buy")));
}
