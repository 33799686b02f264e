/*
 * Shows a hero's equipment slots and a detail panel whose button and guide are answered by the
 * embedding screen. The owner assigns the callbacks it wants and calls Set with the hero and the
 * button type. Selections and taps both go through OnClickItemslot, which refills the panel; a tap
 * also reports the slot index through onClickItemSlot. Presses inside the panel pass through two
 * forwarding methods to the owner, and a callback left null is skipped.
 */
namespace ROdoz.Game.Screens;

/// <summary>A hero's equipment with one action on the selected piece, for other screens to embed. It only reports what is chosen.</summary>
public sealed class ROdozUnitEquipInfo : HeroEquipView
{
    public delegate void delegateMoveTab(int slotIdx);

    public delegate void delegateEquipPanelBtn(long equipSeq);

    public delegate void delegateGuideBtn();

    int _onClickItemSlotIdx;
    public delegateMoveTab? onClickItemSlot;
    public delegateEquipPanelBtn? onClickEquipPanelBtn;
    public delegateGuideBtn? onClickGuideBtn;
    ROdozEquipPanel.BTN_TYPE _equipPanelBtnType = ROdozEquipPanel.BTN_TYPE.Normal;
    ROdozEquipPanel? _equipPanel;

    public long UnitSeq => _unitSeq;

    /// <summary>
    /// Both values are stored before Init, since a slot selected during it would fill the panel
    /// with this button type.
    /// </summary>
    public void Set(long unitSeq, ROdozEquipPanel.BTN_TYPE btnType)
    {
        (_unitSeq, _equipPanelBtnType) = (unitSeq, btnType);
        Init();
    }

    /// <summary>Selects a slot and shows its piece in the detail panel; with <paramref name="isMoveTab"/> it tells the owner too.</summary>
    public void OnClickItemslot(InventoryItemSlot itemSlot, bool isMoveTab, bool isPlaySfx)
    {
        if (isPlaySfx)
            Sound.Play("Snd_UI_Button_Click");

        var idx = MarkSlot(itemSlot);
        // The index is remembered only for a slot in _equipSlot; any other leaves the earlier one
        // standing.
        if (_equipSlot.Contains(itemSlot))
            _onClickItemSlotIdx = idx;
        NowEquipSlot = itemSlot;
        _equipPanel ??= GlobalFunc.CreateEquipPanel(Object, Vector3.Zero);
        _equipPanel.Object.Active = itemSlot.Object.Active;
        // Serial, button type and handlers are handed over before the panel's InitData. For an
        // inactive slot the panel is hidden and none of this runs.
        if (_equipPanel.Object.Active)
        {
            (_equipPanel.EquipSeq, _equipPanel.BtnType) = (itemSlot.userItemId, _equipPanelBtnType);
            (_equipPanel.onBtnClick, _equipPanel.onClickGuide) = (OnClickEquipPanelBtn, _OnClickGuide);
            _equipPanel.InitData();
            // Set on each refill, because the panel is reused and the button type may have
            // changed; just the two refinement types show the guide.
            _equipPanel.SetActiveGuide(_equipPanelBtnType is ROdozEquipPanel.BTN_TYPE.RefinementTop or ROdozEquipPanel.BTN_TYPE.RefinementBot);
        }

        if (isMoveTab)
            onClickItemSlot?.Invoke(idx);
    }

    public void _OnClickGuide() => onClickGuideBtn?.Invoke();

    public void OnClickEquipPanelBtn(long equipSeq) => onClickEquipPanelBtn?.Invoke(equipSeq);

    protected override void InitHeroSlot()
    {
        if (_heroSlot == null)
        {
            var card = Object.AddChild(Templates.Get(Global.useHeroSlotFrame(Global.HERO_SLOT_FRAME_TYPE.L)));
            (card.LocalAngles, card.LocalPosition, card.LocalScale, card.Name) =
                (Vector3.Zero, HeroSlotPlace, new Vector3(HeroSlotScale), "HeroSlot");
            _heroSlot = card.Require<ROdozHeroSlot>();
        }

        _heroSlot.Set(_unitSeq, false, true, 0);
    }

    /// <summary>
    /// Grade 5 reads "5★".
    /// </summary>
    protected override string RankText(int grade) => $"{grade}★";

    protected override void SelectSlot(InventoryItemSlot itemSlot) => OnClickItemslot(itemSlot, false, false);

    protected override void OnSlotTapped(InventoryItemSlot itemSlot, bool isPlaySfx) => OnClickItemslot(itemSlot, true, isPlaySfx);

    [Template("UI/Common/Obj_UnitEquipInfo")]
    static Node Layout(ROdozUnitEquipInfo ui) => ui.Body();
}
