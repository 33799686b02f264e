namespace ROdoz.Game.Screens;

/// <summary>
/// A member's card in the party view. Dragged onto another slot it changes places; dragged far from all it leaves the party.
/// </summary>
public sealed class ROdozPartyManagementUIPartyManageSlot : Draggable
{
    const float RELEASE_RANGE_SQR = 40000f;
    const float FadeSeconds = 0.166f;

    public ROdozPartyManagementUIPartyManage parentUI = null!;

    bool _isLeaving;

    public int slotNumber { get; set; }
    public ROdozHeroSlot slot => Object.Require<ROdozHeroSlot>();
    public long seq => slot.unitSeq;

    public bool check
    {
        get => slot.check;
        set
        {
            slot.check = value;
            slot.Refresh();
        }
    }

    protected override void OnMoved(Vector2 delta)
    {
        var distance = Vector2.DistanceSquared(Pointer.In(parentUI.Object), Pointer.In(parentUI.Object, Pointer.PressPoint));
        SetLeaving(distance >= RELEASE_RANGE_SQR && parentUI.SlotNumberOf(Pointer.Hovered) == 0);
    }

    protected override void OnDropped(SceneObject? surface)
    {
        var (target, leaves) = (parentUI.SlotNumberOf(surface), _isLeaving);
        SetLeaving(false);
        if (target != 0)
            parentUI.SwapSlots(slotNumber, target);
        else if (leaves)
            parentUI.ReleaseUnitAtSlot(slotNumber);
    }

    void SetLeaving(bool isLeaving)
    {
        if (isLeaving != _isLeaving)
            Tweener.Fade(Object, FadeSeconds, isLeaving ? 0.5f : 1f);
        _isLeaving = isLeaving;
    }
}
