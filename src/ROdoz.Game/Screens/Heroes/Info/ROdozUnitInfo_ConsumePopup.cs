/*
 * Lets the player tap or hold potion slots and shows the gain on the hero's card before anything
 * is spent. Set comes first: it lists the owned potions, resets the choice and fills the card and
 * the slots. A tap, or each beat of a hold, goes through OnClickItemSlot, which has SetDestExp
 * move the target experience and only then counts the potion in _dicUserItem. OnUpdate drives the
 * card's progress each frame, and Hide hands the choice over for confirmation.
 */
namespace ROdoz.Game.Screens;

/// <summary>Feeds experience potions to a hero. Those chosen are used, after a question, when the popup closes.</summary>
public sealed partial class ROdozUnitInfo_ConsumePopup : ROdozUI
{
    const int PotionType = 8;
    const float RepeatSeconds = 0.15f;
    const float Nearness = -1500f;

    /// <summary>
    /// Slots on show are in _list and spare ones in _listTemp; Set moves the first into the second,
    /// and TakeSlot brings them back.
    /// </summary>
    readonly List<SceneObject> _list = [], _listTemp = [];
    /// <summary>
    /// Maps an item id to the number chosen, in the order of first choice, which the question's
    /// list follows.
    /// </summary>
    readonly OrderedDictionary<int, int> _dicUserItem = [];

    SceneObject _parentUnitGrid = null!;
    SceneObject _parentItemGrid = null!;
    SceneObject _goItemResource = null!;
    SceneObject? _goItemIconResource;
    ROdozHeroSlot? _unitSlot;
    stExpInfo? _expInfo;
    public int pi_potion_value = 2500;
    long _unitSeq;
    /// <summary>
    /// Set by the first potion refused at the level cap and kept until the next Set, so later taps
    /// are refused too.
    /// </summary>
    bool _isMaxLevel;
    Routine? _routinePress;
    float _routineDelay = 0.5f;
    /// <summary>
    /// True from the first beat of a hold until the next press begins.
    /// </summary>
    bool _wasHeld;

    public SceneObject GoItemIconResource => _goItemIconResource ??= ROdozResourceManager.Load<SceneObject>(InventoryItemSlot.TemplatePath)!;

    static DataManager Data => DataManager.instance;

    public void Set(long unitSeq)
    {
        Show();
        // Cleared before the check for potions, since Hide would otherwise ask about a choice left
        // from an earlier opening.
        _dicUserItem.Clear();
        List<UdItem> potions = [.. Data.UdItemInfo.Values.Where(item => item.gdItem.itemType == PotionType && item.itemCount >= 1)];
        if (potions.Count == 0)
        {
            Hide();
            Shell.Manager.ShowPopup(LocalizationManager.GT_Etc("unit_temper_no_item"));
            return;
        }

        (_unitSeq, _expInfo, _isMaxLevel) = (unitSeq, null, false);
        _dicUserItem.Clear();
        foreach (var slot in _list)
        {
            slot.Active = false;
            _listTemp.Add(slot);
        }

        _list.Clear();
        SetUnitSlot(unitSeq);
        CreateItemSlot(potions);
    }

    public override void Show()
    {
        base.Show();
        Object.LocalPosition = new Vector3(0f, 0f, Nearness);
    }

    public override void Back()
    {
        base.Back();
        Hide();
    }

    /// <summary>
    /// Callers cannot close the popup directly: it goes only when the question's path reaches
    /// base.Hide.
    /// </summary>
    public override void Hide() => UseUnitMultiPotionItem();

    public void OnClose() => Hide();

    protected override void OnUpdate() => _expInfo?.AddExp();

    void SetUnitSlot(long unitSeq)
    {
        if (_unitSlot == null)
        {
            var card = ROdozResourceManager.Load<SceneObject>(Global.useHeroSlotFrame(Global.HERO_SLOT_FRAME_TYPE.M))!;
            _unitSlot = _parentUnitGrid.AddChild(card).Require<ROdozHeroSlot>();
            _unitSlot.Object.Active = true;
        }

        _unitSlot.isGauge = true;
        _unitSlot.Set(unitSeq, isParty: false, isMyUnit: true, partyNumber: 0);
    }

    void CreateItemSlot(List<UdItem> list)
    {
        foreach (var potion in list.OrderBy(potion => potion.gdItem.itemGrade))
        {
            var slot = TakeSlot(out var isNew);
            // The item id serves as the name because the grid sorts by name below.
            slot.Name = $"{potion.itemId}";
            var icon = slot.GetInChildren<InventoryItemSlot>()!;
            icon.SetItem(potion, false);
            // Handlers are attached once per slot. They read the icon's item id when they run, so
            // a reused slot acts on its new potion.
            if (isNew)
            {
                icon.onClick = () => TakeUnlessHeld(icon);
                icon.onPress = () => StartPress(icon);
                icon.onRelease = StopPress;
            }

            slot.GetInChildren<Label>()!.Text = potion.gdItem.name;
        }

        var grid = _parentItemGrid.Require<Arrangement>();
        grid.SortsByName = true;
        grid.Arrange();
    }

    /// <summary>The last spare slot, else a new one with an item icon of its own.</summary>
    SceneObject TakeSlot(out bool isNew)
    {
        isNew = _listTemp.Count == 0;
        SceneObject slot;
        if (isNew)
        {
            slot = _parentItemGrid.AddChild(_goItemResource);
            slot.AddChild(GoItemIconResource).LocalPosition = new Vector3(0f, PotionIconY, 0f);
        }
        else
        {
            slot = _listTemp[^1];
            _listTemp.RemoveAt(_listTemp.Count - 1);
        }

        slot.Active = true;
        _list.Add(slot);
        return slot;
    }

    /// <summary>Letting go of a held potion also arrives as a tap, which would take one potion more than the hold did.</summary>
    void TakeUnlessHeld(InventoryItemSlot slot)
    {
        if (!_wasHeld)
            OnClickItemSlot(slot, Data.GetUdItem(slot.itemId));
    }

    void StartPress(InventoryItemSlot slot)
    {
        // Reset at each press, so that a short tap after a hold counts again.
        _wasHeld = false;
        StopPress();
        _routinePress = Run(Repeat(slot, _routineDelay));
    }

    IEnumerator<Wait> Repeat(InventoryItemSlot slot, float delay)
    {
        // A press let go within the first 0.5 seconds is stopped here and counts as a tap; a
        // longer one takes a potion now and another every 0.15 seconds.
        yield return Wait.Seconds(delay);
        _wasHeld = true;
        // Each beat starts a new routine and stores it, so that StopPress stops the one now
        // waiting. A refused potion ends the chain.
        if (OnClickItemSlot(slot, Data.GetUdItem(slot.itemId)))
            _routinePress = Run(Repeat(slot, RepeatSeconds));
        else
            Stop(_routinePress);
    }

    void StopPress()
    {
        Stop(_routinePress);
        _routinePress = null;
    }

    bool OnClickItemSlot(InventoryItemSlot slot, UdItem potion)
    {
        var n = slot.Amount;
        if (n <= 0)
            return false;

        var hero = Data.GetUdUnit(_unitSlot!.unitSeq);
        // The hero's current experience is read only when no preview exists, so further potions
        // add to the same target.
        if (_expInfo == null && hero.unitId != 0)
            SetNowExpInfo(hero);
        if (!SetDestExp(hero, potion.itemId))
        {
            // The preview is dropped, but potions accepted earlier stay in _dicUserItem and are
            // still asked about.
            _expInfo = null;
            return false;
        }

        _dicUserItem[potion.itemId] = _dicUserItem.GetValueOrDefault(potion.itemId) + 1;
        // The slot is told what is left to choose, while Data.UdItemInfo keeps the owned count
        // until the server has replied.
        slot.SetUseCount(n - 1);
        return true;
    }

    void SetNowExpInfo(UdUnit hero) => _expInfo = stExpInfo.OnCard(_unitSlot!, hero, pi_potion_value);

    /// <summary>
    /// Returns whether the potion may be taken, and moves the target level and experience if so.
    /// </summary>
    bool SetDestExp(UdUnit hero, int itemId)
    {
        if (_expInfo == null)
            return false;

        _expInfo.gaugeSpeed = pi_potion_value;
        var need = stExpInfo.Row(_expInfo.destLevel).needExpSum;
        var cap = GdHeroControl.GetGdHeroControlByID(hero.unitGrade).heroLevel;
        // Tested before the potion is added, so one that reaches or passes the cap is still
        // accepted and the next is refused.
        if (_expInfo.destExp >= need || _expInfo.destLevel >= cap || _isMaxLevel)
        {
            _isMaxLevel = true;
            Shell.Manager.ShowPopup(LocalizationManager.GT_Etc("inven_expitem_error"));
            return false;
        }

        _expInfo.destExp += Data.GdItemInfo.Find(itemId).personalValue01;
        // One potion may raise several levels. With 100 needed in total for the current level 1,
        // and 150 and 200 more for levels 2 and 3, a target of 340 passes 100 and 250 but not 450,
        // so it ends at level 3.
        while (_expInfo.destExp >= need)
        {
            _expInfo.destLevel++;
            need += stExpInfo.Row(_expInfo.destLevel).needExp;
            if (_expInfo.destLevel <= cap)
                continue;

            (_expInfo.destLevel, _expInfo.destExp) = (cap, need);
            break;
        }

        // A tween still running was started for the earlier target, so it is removed now that the
        // target has moved.
        if (_expInfo.tween is { IsRunning: true })
            _expInfo.tween.Remove();
        _expInfo.itemcnt++;
        return true;
    }
}
