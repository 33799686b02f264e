namespace ROdoz.Game.Screens;

/// <summary>A piece before and after the smith's work. A temper can be tried again from here.</summary>
public sealed class ROdozItemRefine_Result : ROdozUI
{
    const int PanelDepth = 210;

    /// <summary>The buttons that fit an operation: close after a refinement, retry or end after a temper.</summary>
    public enum BtnType
    {
        Normal,
        Temper,
        End,
    }

    ROdozEquipPanel _equipPanelBefore = null!, _equipPanelAfter = null!;
    readonly List<SceneObject> _goBtnType = [];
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
                Row(Kit.Primary("ok", ui.OnBtnClose)).Named("Obj_Normal").Into(ui._goBtnType),
                Row(24, Kit.Secondary("temper_retry", ui.OnBtnRetry), Kit.Primary("temper_end", ui.OnBtnEndTemper))
                    .Named("Obj_Temper").Into(ui._goBtnType),
                Group("Obj_End").Into(ui._goBtnType))));
    }

    public void Set(UdEquip udEquipBefore, UdEquip udEquipAfter, BtnType btnType, TemperType temperType)
    {
        Show();
        (_equipSeq, _temperType) = (udEquipAfter.equipSeq, temperType);
        foreach (var (index, group) in _goBtnType.Index())
            group.Active = index == (int)btnType;
        (_equipPanelBefore.UdEquipValue, _equipPanelBefore.PanelDepth) = (udEquipBefore, PanelDepth);
        _equipPanelBefore.InitData();
        (_equipPanelAfter.UdEquipValue, _equipPanelAfter.PanelDepth) = (udEquipAfter, PanelDepth);
        _equipPanelAfter.InitData();
        var name = LocalizationManager.GT_Etc(btnType != BtnType.Normal ? "awake_equip_upgrade" : "awake_equip_upgrade_temper");
        _labelSuccess.Text = Shell.Say("awake_equip_upgrade_success", name);
    }

    public void OnBtnClose() => Hide();

    public void OnBtnRetry() => ROdozItemRefine.Current.OnClickRetry(_equipSeq, _temperType);

    public void OnBtnEndTemper()
    {
        ROdozItemRefine.Current.EndTemperEquip(_equipSeq);
        Hide();
    }
}
