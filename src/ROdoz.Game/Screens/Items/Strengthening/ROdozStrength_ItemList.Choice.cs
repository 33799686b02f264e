/*
 * Turns taps and holds on material icons into changes of the choice. AddItem and AddEquip are the
 * two ways in: each finds the list icon, asks the gauge to take or give back the experience, then
 * brings the dictionary, the strip of chosen icons and the gold cost into line. Holding runs
 * ItemPressRoutine, which repeats AddItem until it returns false, and both stop changing anything
 * while the screen reports progress. Holding a piece opens its info panel instead.
 */
namespace ROdoz.Game.Screens;

partial class ROdozStrength_ItemList
{
    const int IconSize = 103;

    public static Node Layout(Node equipTabs)
    {
        const int Columns = 5;
        const float Width = ItemScreens.ListWidth, Height = 492f;
        var ui = new ROdozStrength_ItemList();
        // Cells are square and rounded down so that five fit: a width of 570 would give 542 / 5 =
        // 108.4, so 108.
        var pitch = MathF.Floor((Width - 28f) / Columns);
        var sort = Kit.Secondary("strength_sort_grade", null, 160, 47, handlerSounds: true).Named("Obj_SortButton").As(out ui._goSortBtn)
            .Holding(Kit.Icon("Sprite_Arrow", "kit_down", 20).Dock(Pivot.Right, 14).As(out ui._spriteSprite));
        // Arguments are evaluated from left to right, so Scroll must stand before ScrollBar, which
        // reads the _scrollView that Scroll's As has just set.
        return Column(10,
            Kit.Inset("Obj_List", Width, Height).Holding(
                Scroll("ScrollView", Width - 8f, Height - 8f, Grid("Grid", (pitch, pitch), Columns).SortedByName().As(out ui._tParent))
                    .As(out ui._scrollView),
                Kit.ScrollBar(ui._scrollView, Height - 24f).Dock(Pivot.Right, 4),
                ItemScreens.Notice("Label_Empty", "strength_no_materials").As(out ui._emptyNotice)),
            Row(equipTabs, Spacer(), sort).Width(Width)).Named("Obj_Materials").With(ui);
    }

    /// <summary>Chooses units of a material item, or takes them back when the count is negative; false when nothing more is taken.</summary>
    public bool AddItem(long itemSeq, int count)
    {
        if (IsProgress)
            return false;

        var key = string.Format(ItemText, itemSeq);
        // The limit counts different materials, not units. With five chosen a sixth is refused,
        // but another unit of one of the five passes.
        if (count >= 1 && _dicMaterial.Count >= MAX_MATERIAL_COUNT && !_dicMaterial.ContainsKey(key))
        {
            Shell.Tell(Shell.Say("1089"));
            return false;
        }

        if (count >= 1 && DataManager.instance.UdUserInfo.userGold < GetCost())
        {
            Shell.Tell(Shell.Say("error_code_1006"));
            return false;
        }

        // Sets _nowIcon and _maxCount, which the limit check and ShowUse below depend on.
        FindNowIcon(itemSeq, true);
        var exp = DataManager.instance.GdItemInfo.Find((int)itemSeq).personalValue01;
        var isNew = !_dicMaterial.ContainsKey(key);
        if (isNew)
        {
            // The entry must exist before the count is added to it, and starts at 0 so that the
            // first unit makes it 1.
            _dicMaterial[key] = 0;
            _itemSelectList.CreateIcon(key, itemSeq, 1);
        }

        var chosen = _dicMaterial[key] += count;
        // Taking back the last unit removes the entry and its strip icon. It returns false
        // although the unit was given back, which ends a hold that has nothing left to take.
        if (count < 0 && chosen == 0)
        {
            _itemSelectList.AddItem(key, 0);
            if (!_gauge.AddExp(exp * count))
                _dicMaterial[key] += -count;
            // ShowUse reads the entry by its key, so it must run before the entry is removed.
            ShowUse(key);
            _dicMaterial.Remove(key);
            _itemSelectList.RemoveIcon(key);
            FrameEffect();
            SetGold();
            return false;
        }

        // With 3 units owned and 3 chosen, one more makes 4, which is undone before the gauge
        // hears of it.
        if (count >= 0 && chosen > _maxCount)
        {
            _dicMaterial[key] -= count;
            SetGold();
            return false;
        }

        var isTaken = _gauge.AddExp(exp * count);
        // A refusal undoes the count. A first unit goes from 1 back to 0, so its entry and its new
        // strip icon go too; a fourth unit just falls back to 3.
        if (!isTaken)
        {
            if ((_dicMaterial[key] -= count) == 0)
                _dicMaterial.Remove(key);
            if (isNew)
                _itemSelectList.RemoveIcon(key);
        }

        // The entry may be gone after a refusal, hence the lookup instead of a direct read.
        if (_dicMaterial.TryGetValue(key, out var now))
        {
            _itemSelectList.AddItem(key, now);
            ShowUse(key);
        }

        FrameEffect();
        SetGold();
        return isTaken;
    }

    /// <summary>Chooses a whole piece as material, or takes it back when it is chosen already.</summary>
    public void AddEquip(long equipSeq, int value)
    {
        if (IsProgress)
            return;

        var key = string.Format(EquipText, equipSeq);
        var design = DataManager.instance.GetUdEquip(equipSeq).CallItemEquipData;
        var cost = GetCost();
        var exp = DataManager.instance.GdEquipGradeInfo.Find(design.equipGrade).materialExp;
        FindNowIcon(equipSeq, false);
        // Taking back comes before the gold and limit checks, so neither can keep a chosen piece
        // from being released.
        if (_dicMaterial.ContainsKey(key))
        {
            _gauge.AddExp(-exp);
            _dicMaterial.Remove(key);
            _itemSelectList.RemoveIcon(key);
            if (_nowIcon != null)
                _nowIcon.isChecked = false;
            SetGold();
            return;
        }

        if (DataManager.instance.UdUserInfo.userGold < cost)
        {
            Shell.Tell(Shell.Say("error_code_1006"));
            return;
        }

        // Only a tap in the list passes 1; the strip passes -1 to take a piece back.
        if (value == 1 && _dicMaterial.Count >= MAX_MATERIAL_COUNT)
        {
            Shell.Tell(Shell.Say("1089"));
            return;
        }

        if (_nowIcon != null && _nowIcon.isChecked)
            return;

        if (_gauge.AddExp(exp))
        {
            _itemSelectList.CreateEquipIcon(key, equipSeq, value);
            if (_nowIcon != null)
                _nowIcon.isChecked = true;
            // A piece counts as one unit in GetCost, and is entered only once the gauge has
            // accepted it.
            _dicMaterial[key] = 1;
        }

        SetGold();
    }

    public void OnPressItemPlus(long seq, bool isPress)
    {
        if (!isPress)
        {
            StopRoutines();
            _vPos = Vector2.Zero;
            return;
        }

        // The press position is what ItemPressRoutine measures movement against; moving further
        // than DragTolerance counts as a drag and ends the hold.
        _vPos = Input.Pointer;
        Run(ItemPressRoutine(seq, 1));
    }

    public void OnPressItemMinus(long itemSeq)
    {
        _vPos = Input.Pointer;
        Run(ItemPressRoutine(itemSeq, -1));
    }

    public void OnReleaseItemMinus(long itemSeq) => StopRoutines();

    public void OnClickItemMinus(long itemSeq) => AddItem(itemSeq, -1);

    public void OnClickEquipMinus(long itemSeq) => AddEquip(itemSeq, -1);

    public void OnPressEquipIcon(long equipSeq, bool isPress)
    {
        // At most one tooltip wait is tracked, so the earlier one is stopped before its handle is
        // overwritten.
        Stop(_routineTooltip);
        _routineTooltip = isPress ? Run(OutputTooltip(equipSeq)) : null;
    }

    /// <summary>After half a second of a still pointer, adds a unit every tenth of a second while the additions are taken.</summary>
    public IEnumerator<Wait> ItemPressRoutine(long itemSeq, int value)
    {
        // Time adds up frame by frame: at 0.25 seconds a frame, held is 0.25, waits one frame,
        // reaches 0.5 and leaves the loop.
        for (var held = Time.Delta; held < HoldSeconds; held += Time.Delta)
        {
            if (Vector2.Distance(Input.Pointer, _vPos) > DragTolerance)
                yield break;
            yield return Wait.Frame;
        }

        // The loop ends without testing the movement made during its last wait, so it is tested
        // here.
        if (Vector2.Distance(Input.Pointer, _vPos) > DragTolerance)
            yield break;

        // The first unit goes in at once and the wait follows it. Any false from AddItem ends the
        // hold, including one caused by progress starting.
        while (AddItem(itemSeq, value))
            yield return Wait.Seconds(routineTime);
        _vPos = Vector2.Zero;
    }

    /// <summary>After half a second of a still pointer, opens the info panel of a piece.</summary>
    public IEnumerator<Wait> OutputTooltip(long equipSeq)
    {
        // The mouse is the one finger, so the first touch and the pointer are one position.
        var start = Input.Pointer;
        for (var held = Time.Delta; held < HoldSeconds; held += Time.Delta)
        {
            if (Vector2.Distance(Input.Pointer, start) > DragTolerance)
                yield break;
            yield return Wait.Frame;
        }

        // The piece is looked up only after the hold, so the panel opens on its record as it is
        // then.
        if (!Equips.TryFind(equipSeq, out var record))
        {
            Log.Error("KeyValue Error!");
            yield break;
        }

        var centre = Shell.Manager.Show<ROdozPanelCenter>(Kind.Panel_Center, true)!;
        centre.AllHide();
        var panel = (ROdozPanelHeroEquipInfo)centre.ShowSubPanel(ROdozPanelCenter.KIND.HERO_EQUIP_INFO, true);
        panel.NowBtnType = ROdozPanelHeroEquipInfo.BTN_TYPE.BTN_03;
        panel.InitVariables(record.equipId, equipSeq, 0, true, false, false, 0, 0, true, record.unitSeq != 0 ? "604" : "601");
        panel.InitData();
    }

    void ShowUse(string key)
    {
        if (_nowIcon == null)
            return;

        // The key must be in the dictionary, or this read throws.
        _nowIcon.SetUseCount(_dicMaterial[key], _maxCount);
        _nowIcon.isChecked = _nowIcon.Amount == 0;
    }

    void FrameEffect()
    {
        if (_nowIcon != null)
            _nowIcon.StartFrameEffect();
    }
}
