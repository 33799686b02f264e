namespace ROdoz.Game.Screens;

/// <summary>A hero's equipment with one action on the selected piece, for other screens to embed. It only reports what is chosen.</summary>
public sealed class ROdozUnitEquipInfo : HeroEquipView
{
    public Action<int>? onClickItemSlot;
    public Action<long>? onClickEquipPanelBtn;
    public Action? onClickGuideBtn;

    ROdozEquipPanel.BTN_TYPE _equipPanelBtnType = ROdozEquipPanel.BTN_TYPE.Normal;

    ROdozEquipPanel _equipPanel => field ??= GlobalFunc.CreateEquipPanel(Object, DetailPlace);

    public void Set(long unitSeq, ROdozEquipPanel.BTN_TYPE btnType)
    {
        (UnitSeq, _equipPanelBtnType) = (unitSeq, btnType);
        InitData();
    }

    protected override void ShowDetail(long equipSeq)
    {
        _equipPanel.SetActive(equipSeq != 0);
        if (equipSeq == 0)
            return;

        (_equipPanel.EquipSeq, _equipPanel.BtnType) = (equipSeq, _equipPanelBtnType);
        _equipPanel.onBtnClick = onClickEquipPanelBtn is { } onBtn ? new ROdozEquipPanel.delegateBtnClick(onBtn) : null;
        _equipPanel.onClickGuide = onClickGuideBtn is { } onGuide ? new ROdozEquipPanel.delegateGuideClick(onGuide) : null;
        _equipPanel.InitData();
        _equipPanel.SetActiveGuide(_equipPanelBtnType is ROdozEquipPanel.BTN_TYPE.RefinementTop or ROdozEquipPanel.BTN_TYPE.RefinementBot);
    }

    protected override void OnSlotChosen(int slotIndex) => onClickItemSlot?.Invoke(slotIndex);

    [Template("UI/Common/Obj_UnitEquipInfo")]
    static Node Layout(ROdozUnitEquipInfo ui) => ui.Body();
}
