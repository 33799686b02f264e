namespace ROdoz.Game.Battle;

partial class ROdozBattleUIManager
{
    const int MostSlots = 4;

    public SceneObject heroSlotUI = null!;
    public SceneObject unitSlotParent = null!;
    public SceneObject[] unitSlotPos = new SceneObject[MostSlots];
    public Toggle callFriendToggle = null!;
    public ClipPlayer callFriendAni = null!;

    readonly List<ROdozBattleUIUnitSlot> _unitSlots = [];
    Tween? _slotRowSlide;
    bool _callFriendReservation = true;
    bool _friendCalled;

    /// <summary>
    /// Shows the first four units in order; one that has a slot already keeps it. A unit without one takes a slot that no listed
    /// unit keeps, never one that a later unit still shows, so that no unit of the list is left without its portrait.
    /// </summary>
    public void InitUnitSlots(List<ROdozUnit> units)
    {
        units.RemoveAll(unit => unit == null);
        var shown = units.Take(MostSlots).ToList();
        var spare = new Queue<ROdozBattleUIUnitSlot>(_unitSlots.Where(slot => !shown.Contains(slot.unit!)));
        var slots =
            shown.ConvertAll(unit => _unitSlots.Find(slot => slot.unit == unit) ?? (spare.Count > 0 ? spare.Dequeue() : NewSlot(0)));
        _unitSlots.Clear();
        _unitSlots.AddRange([.. slots, .. spare]);
        foreach (var (index, slot) in _unitSlots.Index())
        {
            slot.Object.SetParent(unitSlotPos[index]);
            slot.Object.ResetPose();
            slot.Object.Active = index < shown.Count;
            if (index < shown.Count)
                slot.Set(shown[index]);
        }
    }

    public void ToggleCallFreind()
    {
        _callFriendReservation = !_callFriendReservation;
        AddFriendUnit();
        if (_callFriendReservation)
            callFriendAni.Play();
    }

    /// <summary>Lets the battle friend join, once in a battle, when the party has room or has lost a hero.</summary>
    public void AddFriendUnit()
    {
        if (!_callFriendReservation || _friendCalled || PlayManager is not { inBattle: true } play)
            return;
        if (play.heroCount >= MostSlots && play.heroDeadCount == 0)
            return;

        _friendCalled = true;
        callFriendToggle.Object.Active = false;
        var index = -1;
        if (play.mode?.AddFriendUnit(out index) is not { } friend)
            return;

        if (index >= _unitSlots.Count)
        {
            index = _unitSlots.Count;
            _unitSlots.Add(NewSlot(index));
        }

        _unitSlots[index].Object.Active = true;
        _unitSlots[index].Set(friend);
        _unitSlots[index].SetActiveSkillSlot(true);
        InitUnitStateHUD();
        ShowUnitStateHUD(friend);
        GlobalFunc.PlayVoice(friend.infoId, "Battle_Shout_00");
    }

    ROdozBattleUIUnitSlot NewSlot(int position) =>
        BattleViews.Add<ROdozBattleUIUnitSlot>(unitSlotPos[position], "UI/Battle/Obj_BattleUnitSlot2");

    void InitFriendCall()
    {
        if (!isArena)
            callFriendToggle.Set(_callFriendReservation, notify: false);
        callFriendToggle.Object.Active = !string.IsNullOrEmpty(Global.battleFriend.friendSNo);
        if (callFriendToggle.Object.Active)
            BattleViews.Add<ROdozHeroSlot>(callFriendToggle.Object, Global.useHeroSlotFrame(Global.HERO_SLOT_FRAME_TYPE.S))
                .SetFriendUnit(Global.battleFriend.unit, true);
    }
}
