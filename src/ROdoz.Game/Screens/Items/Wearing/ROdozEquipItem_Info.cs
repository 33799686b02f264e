namespace ROdoz.Game.Screens;

/// <summary>The older form of <see cref="ROdozUnitEquipInfo"/>, which is tied to the hero equipment screen.</summary>
public sealed class ROdozEquipItem_Info : HeroEquipView
{
    ROdozEquipItem_EquipInfo _equipInfo = null!;

    protected override void ShowDetail(long equipSeq)
    {
        _equipInfo.EquipSeq = equipSeq;
        _equipInfo.InitData();
    }

    protected override void OnSlotChosen(int slotIndex) => ROdozEquipItem.Current?.OnClickItemSlot(slotIndex);

    [Template("UI/Common/Obj_EquipItemInfo")]
    static Node Layout(ROdozEquipItem_Info ui) => ui.Body(ROdozEquipItem_EquipInfo.Layout().As(out ui._equipInfo));
}
