namespace ROdoz.Game.Screens;

/// <summary>A hero in the party editor's list. A tap chooses it, and a second tap lets it go.</summary>
public sealed class ROdozPartyManagementUIHeroListSlot : ROdozHeroSlot_ReuseCell
{
    public ROdozPartyManagementUIHeroList parentUI = null!;

    _Draggable _dragDropScript = null!;

    /// <summary>The drag is switched by <see cref="setEnabledDragDrop"/> and no longer follows the hero's X mark.</summary>
    public bool isDragDropStop;

    ROdozPartyManagementUI Editor => parentUI.parentUI;

    public override void UpdateData(IReuseCellData data)
    {
        base.UpdateData(data);
        if (!isDragDropStop && cellData != null)
            DragDrop.Enabled = !cellData.markX;
    }

    public void setEnabledDragDrop(bool isEnable)
    {
        isDragDropStop = true;
        DragDrop.Enabled = isEnable;
    }

    protected override void OnStarted()
    {
        if (parentUI == null)
            parentUI = Object.GetInParent<ROdozPartyManagementUIHeroList>()!;

        // The grid may fill a cell before it starts, so the drag may be found already, still without its list.
        DragDrop.parentUI ??= parentUI;
        Object.OnClick(_OnClick);
    }

    _Draggable DragDrop
    {
        get
        {
            if (_dragDropScript == null)
            {
                _dragDropScript = Object.Get<_Draggable>() ?? Object.Add(new _Draggable());
                _dragDropScript.parentUI = parentUI;
            }

            return _dragDropScript;
        }
    }

    void _OnClick(SceneObject go)
    {
        if (cellData is not { markX: false } data)
            return;

        Sound.Play("Click");
        var list = parentUI;
        var isSecondTap = false;
        if (list.selectedHeroCellData is { } chosen)
        {
            Editor.partyManageView.EndToUnitChangeEffect();
            chosen.focus = false;
            list.UpdateCellData(chosen);
            Editor.ShowDetails(false);
            isSecondTap = chosen.unitSeq == data.unitSeq;
            if (isSecondTap)
                list.selectedHeroCellData = null;
        }

        if (!isSecondTap)
        {
            data.focus = true;
            list.selectedHeroCellData = data;
            list.UpdateCellData(data);
            Editor.ShowDetails(true);
        }

        var view = Editor.partyManageView;
        Editor.detailsView.Init(view.selectedSlotNumber, view.selectedUnitSeq, data.unitSeq);
    }

    /// <summary>Carries a copy of the card to a party slot, over which it turns into the card that the slot will show.</summary>
    public sealed class _Draggable : Draggable
    {
        const float ChangeSeconds = 0.16f;
        const float CarriedAlpha = 0.66f;
        const float HoverScale = 0.48f;
        const float SmallCardScale = 1.6666f;
        const float SnapDistanceSqr = 4f;
        const float FollowRate = 10f;

        public ROdozPartyManagementUIHeroList? parentUI;

        bool _hover;
        long _unitSeq;
        ROdozHeroSlot? _heroSlotS;
        bool _isClone;

        // The copy's own place between frames: the pointer moves the copy at once, and the copy eases after it instead.
        Vector3 _followed;

        // A sideways drag takes the pointer from the list itself, so the copy has no scroll-drag part to switch off.
        public _Draggable() => (Starts, CarriesCopy) = (Direction.Horizontal, true);

        /// <summary>The place of a carried copy one frame on: it eases toward the finger and snaps once within two units.</summary>
        public static Vector3 Follow(Vector3 position, Vector3 target, float frameSeconds) =>
            Vector3.DistanceSquared(position, target) > SnapDistanceSqr ? Vector3.Lerp(position, target, frameSeconds * FollowRate) : target;

        /// <summary>Whether a surface under the finger is a party slot that a hero can be dropped on.</summary>
        public static bool IsHoverTarget(SceneObject? surface) =>
            ROdozPartyManagementUIPartyManage.IsUnderSlot(surface)
            && (surface!.Name == ROdozPartyManagementUIPartyManage.EmptyFrame
                || surface.Name.StartsWith(ROdozPartyManagementUIPartyManage.SlotCardName, StringComparison.Ordinal));

        protected override void OnCopied(SceneObject copy)
        {
            var clone = copy.Require<_Draggable>();
            clone._unitSeq = _unitSeq = copy.Require<ROdozHeroSlot>().unitSeq;
            var card = copy.Require<ROdozHeroSlot>();
            card.focus = card._isParty = false;
            card.Refresh();

            var small = copy.AddChild(ROdozResourceManager.Load<SceneObject>(Global.useHeroSlotFrame(Global.HERO_SLOT_FRAME_TYPE.S))!);
            small.GetAllInChildren<HitBox>(includeInactive: true).ForEach(box => box.Enabled = false);
            small.Active = false;
            clone._heroSlotS = small.Require<ROdozHeroSlot>();
            clone._heroSlotS.Set(_unitSeq);
            small.LocalScale = new Vector3(SmallCardScale);

            Tweener.Fade(copy, ChangeSeconds, CarriedAlpha);
            (clone._isClone, clone._hover) = (true, false);
        }

        protected override void OnPickedUp() => Clone?._followed = Carried!.LocalPosition with { Z = 0f };

        protected override void OnMoved(Vector2 delta)
        {
            if (Clone is not { } clone)
                return;

            Carried!.LocalPosition = clone._followed;
            clone.SetHover(IsHoverTarget(Pointer.Hovered));
        }

        protected override void OnUpdate()
        {
            if (!_isClone || Object.Parent is not { } parent)
                return;

            _followed = Follow(Object.LocalPosition, Pointer.In(parent).WithZ(0f), Time.Delta);
            Object.LocalPosition = _followed;
        }

        protected override void OnDropped(SceneObject? surface)
        {
            var slotNumber = ROdozPartyManagementUIPartyManage.SlotNumberOf(surface);
            if (slotNumber == 0)
                return;

            if (parentUI == null)
                return;

            var editor = parentUI.parentUI;
            var view = editor.partyManageView;
            if (surface!.Name == ROdozPartyManagementUIPartyManage.EmptyFrame)
            {
                if (view.selectedUnitSeq == _unitSeq)
                    view.SelectUnitInParty(0);
                editor.SetPartyMember(parentUI.PartyNumber, _unitSeq, slotNumber);
            }
            else if (surface.Name.StartsWith(ROdozPartyManagementUIPartyManage.SlotCardName, StringComparison.Ordinal)
                && surface.Get<ROdozHeroSlot>() is { } target && target.unitSeq != _unitSeq)
            {
                if (HasKindElsewhere(editor.PartyMembers, slotNumber))
                {
                    Shell.Tell(LocalizationManager.GT_Etc("party_unit_put_error"));
                    return;
                }

                editor.ReplacePartyMember(editor._partyNumber, target.unitSeq, _unitSeq, slotNumber);
            }

            view.Refresh(true);
            parentUI.Refresh();
        }

        _Draggable? Clone => Carried?.Get<_Draggable>();

        bool HasKindElsewhere(long[] party, int slotNumber)
        {
            var kind = DataManager.instance.GetUdUnit(_unitSeq).gdUnit.id;
            return party.Where((seq, index) => index != slotNumber - 1 && seq != 0)
                .Any(seq => DataManager.instance.GetUdUnit(seq).gdUnit.id == kind);
        }

        void SetHover(bool hover)
        {
            if (hover == _hover || _heroSlotS == null)
                return;

            _hover = hover;
            var small = _heroSlotS.Object;
            Tweener.Fade(Object, ChangeSeconds, hover ? 1f : CarriedAlpha);
            Tweener.Scale(Object, ChangeSeconds, new Vector3(hover ? HoverScale : 1f));
            if (hover)
            {
                small.Active = true;
                var fade = Tweener.Fade(small, ChangeSeconds, 1f);
                fade.From = 0f;
                fade.Rewind();
            }
            else
            {
                Tweener.Fade(small, ChangeSeconds, 0f, () => small.Active = false);
            }
        }
    }
}
