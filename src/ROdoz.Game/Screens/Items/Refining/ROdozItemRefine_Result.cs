namespace ROdoz.Game.Screens;

/// <summary>A piece before and after the smith's work. A temper can be tried again from here.</summary>
public sealed class ROdozItemRefine_Result : ROdozUI
{
    ROdozEquipPanel _equipPanelBefore = null!, _equipPanelAfter = null!;
    SceneObject _goRefineButtons = null!, _goTemperButtons = null!;
    Label _labelSuccess = null!;
    TemperType _temperType;
    long _equipSeq;

    public static Node Layout()
    {
        const float TitleWidth = ROdozEquipPanel.PairWidth - 80f;
        var ui = new ROdozItemRefine_Result();
        return ItemScreens.Popup("Obj_Result", ui,
            Kit.Dialog(Area("Sprite_TitleBack", TitleWidth, 48).Holding(Kit.Title("Label_Success").Tint(Theme.Gold).Width(TitleWidth)
                .As(out ui._labelSuccess)), ROdozEquipPanel.PairWidth + 64f, null,
            ROdozEquipPanel.Pair("temper_before", out ui._equipPanelBefore, "temper_after", out ui._equipPanelAfter),
            Stack(
                Row(Kit.Primary("ok", ui.Hide)).Named("Obj_Normal").As(out ui._goRefineButtons),
                Row(24, Kit.Secondary("temper_retry", ui.OnBtnRetry), Kit.Primary("temper_end", ui.OnBtnEndTemper))
                    .Named("Obj_Temper").As(out ui._goTemperButtons))));
    }

    public void Set(UdEquip udEquipBefore, UdEquip udEquipAfter, TemperType temperType)
    {
        Show();
        (_equipSeq, _temperType) = (udEquipAfter.equipSeq, temperType);
        (_goRefineButtons.Active, _goTemperButtons.Active) = (temperType == TemperType.Refine, temperType != TemperType.Refine);
        (_equipPanelBefore.UdEquipValue, _equipPanelAfter.UdEquipValue) = (udEquipBefore, udEquipAfter);
        _equipPanelBefore.InitData();
        _equipPanelAfter.InitData();
        _labelSuccess.Text = Shell.Say("awake_equip_upgrade_success", ROdozItemRefine.NameOf(temperType));
    }

    void OnBtnRetry() => ROdozItemRefine.Current.OnClickRetry(_equipSeq, _temperType);

    void OnBtnEndTemper()
    {
        ROdozItemRefine.Current.EndTemperEquip(_equipSeq);
        Hide();
    }
}
