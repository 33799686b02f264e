/*
 * Shows a hero's card and equipment slots with a detail card for the selected piece. UnitSeq must
 * be set before InitData, because Init and the hero card work from it. Both a selection made by
 * the base class and a player's tap end in OnClickItemslot; only the tap also moves the equipment
 * screen to that slot.
 */
namespace ROdoz.Game.Screens;

/// <summary>The older form of <see cref="ROdozUnitEquipInfo"/>, which is tied to the hero equipment screen.</summary>
public sealed class ROdozEquipItem_Info : HeroEquipView
{
    ROdozEquipItem_EquipInfo _equipInfo = null!;

    public long UnitSeq
    {
        get => _unitSeq;
        set => _unitSeq = value;
    }

    public override void InitData()
    {
        base.InitData();
        Init();
    }

    /// <summary>Selects a slot and shows its piece; with <paramref name="isMoveTab"/> the equipment screen lists that slot.</summary>
    public void OnClickItemslot(InventoryItemSlot itemSlot, bool isMoveTab)
    {
        var idx = MarkSlot(itemSlot);
        NowEquipSlot = itemSlot;
        // An inactive slot hides the detail card, and its serial is then not read at all.
        _equipInfo.Object.Active = itemSlot.Object.Active;
        if (_equipInfo.Object.Active)
        {
            _equipInfo.EquipSeq = itemSlot.userItemId;
            _equipInfo.InitData();
        }

        if (isMoveTab)
            ROdozEquipItem.Current?.OnClickItemSlot(idx);
    }

    protected override void InitHeroSlot()
    {
        // The card is created once, but Set runs on each call so that it follows a changed hero.
        if (_heroSlot == null)
        {
            var card = Object.AddChild(Templates.Get(Global.useHeroSlotFrame(Global.HERO_SLOT_FRAME_TYPE.M)));
            (card.LocalPosition, card.LocalScale, card.Name) = (HeroSlotPlace, new Vector3(HeroSlotScale), "HeroSlot");
            _heroSlot = card.Require<ROdozHeroSlot>();
        }

        _heroSlot.Set(_unitSeq, false, true, 0);
    }

    protected override string RankText(int grade) => $"{grade}";

    protected override void SelectSlot(InventoryItemSlot itemSlot) => OnClickItemslot(itemSlot, false);

    protected override void OnSlotTapped(InventoryItemSlot itemSlot, bool isPlaySfx) => OnClickItemslot(itemSlot, true);

    [Template("UI/Common/Obj_EquipItemInfo")]
    static Node Layout(ROdozEquipItem_Info ui) =>
        ui.Body().Holding(ROdozEquipItem_EquipInfo.Layout().At(DetailPlace.X, DetailPlace.Y).As(out ui._equipInfo));
}
