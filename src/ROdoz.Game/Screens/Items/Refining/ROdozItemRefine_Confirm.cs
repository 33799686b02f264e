namespace ROdoz.Game.Screens;

/// <summary>Shows the piece and what is about to be done to it, and warns once more before the request.</summary>
public sealed class ROdozItemRefine_Confirm : ROdozUI
{
    ROdozEquipPanel _equipPanel = null!;
    SceneObject _goBtnTemper = null!, _goRetry = null!;
    Label _labelTitle = null!, _labelNotice = null!, _labelButton = null!, _labelRetryCost = null!;
    long _equipSeq;
    TemperType _temperType;
    bool _isRetry;

    public static Node Layout()
    {
        const float Width = ROdozEquipPanel.Width;
        var ui = new ROdozItemRefine_Confirm();
        var temper = Kit.Primary("", ui.OnClickTemper, 276).Named("Obj_ButtonTemper").As(out ui._goBtnTemper).As(out ui._labelButton);
        temper.Part("Label").Named("Label_Text");
        var dialog = Kit.Dialog(Kit.Heading("Label_Title").As(out ui._labelTitle), Width + 64f, ui.Hide,
            ROdozEquipPanel.Layout("Obj_EquipPanel").As(out ui._equipPanel),
            Kit.Body("Label_RefinementNotice").Width(Width).As(out ui._labelNotice),
            Row(24,
                Kit.Secondary("cancel", ui.Hide, 180),
                Stack(
                    temper,
                    Kit.Priced("temper_retry", "Ui_Icon_Gem", ui.OnClickTemper, out ui._labelRetryCost, 276).Named("Obj_Retry")
                        .As(out ui._goRetry))));
        return ItemScreens.Popup("Obj_Confirm", ui, dialog, ItemScreens.PopupDepth + 1);
    }

    public void Set(long equipSeq, TemperType temperType, bool isRetry)
    {
        Show();
        (_equipSeq, _temperType, _isRetry) = (equipSeq, temperType, isRetry);
        _equipPanel.EquipSeq = equipSeq;
        _equipPanel.NoticeType = temperType switch
        {
            TemperType.Refine => ROdozEquipPanel.NOTICE_TYPE.EquipUpGrade,
            TemperType.Normal => ROdozEquipPanel.NOTICE_TYPE.TemperRandom,
            _ => ROdozEquipPanel.NOTICE_TYPE.TemperNormal,
        };
        _equipPanel.InitData();

        var (name, cost) = (ROdozItemRefine.NameOf(temperType), ROdozItemRefine.CostOf(equipSeq));
        var retryPrice = temperType == TemperType.Normal ? cost.costDia1 : cost.costDia2;
        (_goBtnTemper.Active, _goRetry.Active) = (!isRetry, isRetry);
        (_labelTitle.Text, _labelButton.Text, _labelRetryCost.Text) =
            (name, Shell.Say("awake_equip_upgrade_btn_name", name), $"{retryPrice:N0}");
        _labelNotice.Text = isRetry
            ? Shell.Say("awake_equip_upgrade_retry", retryPrice)
            : Shell.Say("awake__equip_upgrade_temper_using_consume", name);
    }

    void OnClickTemper() => Shell.Manager.ShowPopup(ROdozUIPopup.Info.TwoButtonDefault with
    {
        title = Shell.Say("temper_equip_upgrade_warning_title"),
        message = Shell.Say("temper_equip_upgrade_warning"),
        okHandler = _ => Send(),
    });

    void Send()
    {
        if (_isRetry)
            ROdozItemRefine.Current.RetryTemperEquip(_equipSeq, _temperType);
        else
            ROdozItemRefine.Current.EquipTemper(_equipSeq, _temperType);
        Hide();
    }
}
