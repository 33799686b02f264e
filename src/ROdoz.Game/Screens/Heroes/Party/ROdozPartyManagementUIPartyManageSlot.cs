namespace ROdoz.Game.Screens;

/// <summary>
/// A member's card in the party view. A tap puts the hero chosen in the list in its place, or without one lets the member go.
/// </summary>
public sealed class ROdozPartyManagementUIPartyManageSlot : Component
{
    public ROdozPartyManagementUIPartyManage parentUI = null!;

    ROdozHeroSlot? _slot;
    _Draggable _dragDropScript = null!;

    public int slotNumber { get; set; }
    public ROdozHeroSlot slot => _slot ??= Object.Require<ROdozHeroSlot>();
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

    public void setEnabledDragDrop(bool isEnable) => _dragDropScript.Enabled = isEnable;

    protected override void OnStarted()
    {
        if (parentUI == null)
            parentUI = Object.GetInParent<ROdozPartyManagementUIPartyManage>()!;

        _dragDropScript = Object.Get<_Draggable>() ?? Object.Add(new _Draggable());
        _dragDropScript.parentUI = parentUI;
        Object.OnClick(_OnClick);
    }

    void _OnClick(SceneObject go)
    {
        var rootUI = parentUI.parentUI;
        Log.Info("_OnClick = 1-1");
        Sound.Play("Click");
        parentUI.EndToUnitChangeEffect();
        Log.Info("_OnClick = 1-2");
        Log.Info($"rootUI = {rootUI.Object.Name}");
        Log.Info($"seq = {seq}");
        var chosen = rootUI.heroListView.selectedUnitSeq;
        Log.Info($"rootUI.heroListView.selectedUnitSeq = {chosen}");
        if (seq != 0 && chosen != 0)
        {
            Log.Info("_OnClick = 1-3");
            rootUI.ReplacePartyMember(rootUI._partyNumber, seq, chosen, slotNumber);
        }
        else
        {
            Log.Info("_OnClick = 1-4");
            parentUI.ReleaseUnitAtSlot(slotNumber);
        }

        Log.Info("_OnClick = 1-5");
        rootUI.heroListView.Choose(null);
        rootUI.partyManageView.Refresh(true);
        rootUI.heroListView.Refresh();
        Log.Info("_OnClick = 1-6");
    }

    /// <summary>
    /// Carries the card itself. Dropped on another slot it changes places with it; let go far from where it started, away
    /// from all slots, it leaves the party.
    /// </summary>
    public sealed class _Draggable : Draggable
    {
        public const float RELEASE_RANGE_SQR = 40000f;

        const float FadeSeconds = 0.166f;
        const float FadedAlpha = 0.5f;

        public ROdozPartyManagementUIPartyManage parentUI = null!;

        ROdozPartyManagementUIPartyManageSlot? _slotScript;
        Vector3 _fromPos = Vector3.Zero;
        bool _prevIsCheck, _alpha;

        /// <summary>Whether a card let go this far (squared) from where it started, over no slot, leaves the party.</summary>
        public static bool Releases(float distanceSqr) => distanceSqr >= RELEASE_RANGE_SQR;

        protected override void OnPickedUp()
        {
            _fromPos = HomePosition;
            _slotScript = Object.Require<ROdozPartyManagementUIPartyManageSlot>();
            _prevIsCheck = parentUI.selectedSlot == _slotScript;
            parentUI.SelectUnitInParty(0);
        }

        protected override void OnMoved(Vector2 delta)
        {
            var distance = ROdozPartyManagementUIPartyManage.IsUnderSlot(Pointer.Hovered) ? 0f : MovedSqr();
            if (Releases(distance) && !_alpha)
                Fade(true);
            else if (!Releases(distance) && _alpha)
                Fade(false);
        }

        protected override void OnDropped(SceneObject? surface)
        {
            Object.GetAll<IPointerListener>().ForEach(listener => listener.OnPress(false));
            var dragged = _slotScript!.slotNumber;
            if (ROdozPartyManagementUIPartyManage.IsUnderSlot(surface))
            {
                var target = ROdozPartyManagementUIPartyManage.SlotNumberOf(surface);
                var isOwnFrame = surface!.Name == ROdozPartyManagementUIPartyManage.EmptyFrame && target == dragged;
                if (target != 0 && !isOwnFrame)
                {
                    parentUI.SwapSlots(dragged, target);
                    Redraw();
                    _prevIsCheck = false;
                }
            }
            else
            {
                if (Releases(MovedSqr()))
                    parentUI.ReleaseUnitAtSlot(dragged);
                Redraw();
            }

            Object.LocalPosition = _fromPos;
            Fade(false);
            if (_prevIsCheck)
                parentUI.SelectUnitInParty(_slotScript.seq);
            _slotScript = null;
        }

        // The carried card is held above the whole screen, so its way from home is measured where the pointer has moved in
        // the coordinates of the slot that it came from.
        float MovedSqr()
        {
            var home = Home ?? parentUI.Object;
            return Vector2.DistanceSquared(Pointer.In(home), Pointer.In(home, Pointer.PressPoint));
        }

        void Redraw()
        {
            parentUI.Refresh(true);
            parentUI.parentUI.heroListView.Refresh();
        }

        void Fade(bool faded)
        {
            Tweener.Fade(Object, FadeSeconds, faded ? FadedAlpha : 1f);
            _alpha = faded;
        }
    }
}
