namespace ROdoz.Game.Screens;

/// <summary>A hero in the party editor's list. A tap chooses it, and a second tap lets it go.</summary>
public sealed class ROdozPartyManagementUIHeroListSlot : ROdozHeroSlot_ReuseCell
{
    ROdozPartyManagementUI Editor => Object.GetInParent<ROdozPartyManagementUI>()!;

    public override void UpdateData(IReuseCellData data)
    {
        base.UpdateData(data);
        Object.OnClick(_OnClick);
    }

    void _OnClick(SceneObject card)
    {
        if (cellData is not { markX: false })
            return;

        Sound.Play("Click");
        var isNewChoice = Editor.heroListView.selectedHeroCellData != cellData;
        Editor.partyManageView.EndToUnitChangeEffect();
        Editor.heroListView.Choose(isNewChoice ? cellData : null);
        Editor.ShowDetails(isNewChoice);
        Editor.detailsView.Init(Editor.partyManageView.selectedSlotNumber, Editor.partyManageView.selectedUnitSeq, cellData.unitSeq);
    }

    /// <summary>Carries a copy of the card to a party slot, over which it shrinks to the slot's size.</summary>
    public sealed class _Draggable : Draggable
    {
        const float ChangeSeconds = 0.16f;
        const float CarriedAlpha = 0.66f;
        const float HoverScale = 0.8f;

        long _unitSeq;
        bool _hover;

        public _Draggable() => (Starts, CarriesCopy) = (Direction.Horizontal, true);

        ROdozPartyManagementUIHeroListSlot Cell => Object.Require<ROdozPartyManagementUIHeroListSlot>();

        protected override bool CanPickUp() => Cell.cellData is { markX: false };

        protected override void OnCopied(SceneObject copy)
        {
            (_unitSeq, _hover) = (Cell.slot.unitSeq, false);
            var card = copy.Require<ROdozHeroSlot>();
            card.focus = card._isParty = false;
            card.Refresh();
            Tweener.Fade(copy, ChangeSeconds, CarriedAlpha);
            Cell.Editor.ShowDetails(false);
        }

        protected override void OnMoved(Vector2 delta)
        {
            if (_hover == (ROdozPartyManagementUIPartyManage.SlotNumberOf(Pointer.Hovered) != 0))
                return;

            _hover = !_hover;
            Tweener.Fade(Carried!, ChangeSeconds, _hover ? 1f : CarriedAlpha);
            Tweener.Scale(Carried!, ChangeSeconds, new Vector3(_hover ? HoverScale : 1f));
        }

        protected override void OnDropped(SceneObject? surface)
        {
            var view = Cell.Editor.partyManageView;
            if (ROdozPartyManagementUIPartyManage.SlotNumberOf(surface) is var slotNumber and not 0)
                view.Place(_unitSeq, slotNumber);
        }
    }
}
