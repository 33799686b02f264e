namespace ROdoz.Game.Screens;

// The equipment tab: the pieces that the selected hero may wear in the selected slot, and the popups that they open.
partial class ROdozEquipItem
{
    public void InitEquipList()
    {
        DeleteEquip();
        _iconResource = Templates.Get(InventoryItemSlot.TemplatePath);
        var hero = DataManager.instance.GetUdUnit(_heroSlot?.unitSeq ?? 0);
        var equipGrade = GdHeroControl.GetGdHeroControlByID(hero.unitGrade).equipGrade;
        var wornIcon = _equipItemInfo?._equipSlot[_currentEquipSlot];

        foreach (var equipSeq in DataManager.instance.UdEquipInfo.Keys.ToArray())
        {
            var listed = DataManager.instance.GetUdEquip(equipSeq);
            if (listed.unitSeq != 0 || listed.grade > equipGrade)
                continue;

            var row = CreateEquip();
            row.Name = GetObjName(listed);
            if (row.Find("Icon") is not { } icon)
            {
                icon = row.AddChild(_iconResource);
                (icon.Name, icon.LocalScale, icon.LocalPosition, icon.Active) = ("Icon", new Vector3(0.9f), RowIconPlace, true);
            }

            icon.Require<InventoryItemSlot>().SetItem(listed, false, true, false);
            if (!listed.check)
                DataManager.instance.UdEquipInfo[equipSeq] = listed with { check = true };

            var cells = row.Require<EquipRow>();
            cells.Show(listed);
            cells.Bind(listed, OnClickEquipItem, OnClickEquipItemDetail);
            if (wornIcon == null || !wornIcon.Object.Active)
                cells.HideLead();
            else if (DataManager.instance.UdEquipInfo.TryGetValue(wornIcon.userItemId, out var worn))
                cells.ShowLead(worn, Equips.Lead(listed, worn));
        }

        if (_heroSlot != null)
            ItemSort(_currentEquipSlot);
        RepositionEquipList();
    }

    /// <summary>The equipment types that the slots of a hero take, in slot order.</summary>
    public int[] GetEquipList(GdUnit gdUnit) =>
        [gdUnit.gdClassEquip.mainWeaponType, gdUnit.gdClassEquip.subWeaponType, RingType, NecklaceType];

    /// <summary>The equipment types that a slot takes, of the four slot types in order: the accessories go in either accessory slot.</summary>
    public static int[] AcceptedTypes(int[] slotTypes, int slotIdx) => slotIdx switch
    {
        0 or 1 => [slotTypes[slotIdx]],
        2 or 3 => [slotTypes[2], slotTypes[3]],
        _ => [],
    };

    /// <summary>Shows the rows that a slot takes, and lets the list scroll only when they do not fit.</summary>
    public void ItemSort(int slotIdx)
    {
        var accepted = AcceptedTypes(GetEquipList(DataManager.instance.GetUdUnit(_heroSlot!.unitSeq).gdUnit), slotIdx);
        if (accepted.Length == 0)
            Log.Error("Error!");

        var shown = 0;
        foreach (var row in _listEquip)
        {
            var icon = row.Require<InventoryItemSlot>("Icon");
            row.Active = accepted.Contains(DataManager.instance.GetUdEquip(icon.userItemId).CallItemEquipData.equipType);
            shown += row.Active ? 1 : 0;
        }

        _labelNoEquip.Object.Active = shown == 0 && _goEquipList.Active;
        RepositionEquipList();
        _scrollViewEquipList.Enabled = shown > RowsInView;
    }

    /// <summary>A name that sorts unseen pieces first, then by falling grade, by type and by falling value.</summary>
    public string GetObjName(UdEquip item) => Equips.SortName(item, item.grade);

    public void OnClickEquipItem(UdEquip myUdEquip, UdEquip udEquip)
    {
        Sound.Play("Snd_UI_Button_Click");
        if (myUdEquip.equipSeq != 0)
        {
            (_equipCompare._myItemId, _equipCompare._compareItemId) = (myUdEquip.equipSeq, udEquip.equipSeq);
            _equipCompare.InitData();
            // The popup keeps the draw order of the screen's popups, over the top bar: depths order whole screens here, so
            // the popup's own depth would sink it under its screen.
            _equipCompare.Show();
            return;
        }

        _equipPopup._myItemId = udEquip.equipSeq;
        _equipPopup.InitData();
        _equipPopup.Show();
    }

    public void OnClickEquipItemDetail(UdEquip myUdEquip, UdEquip udEquip)
    {
        Sound.Play("Snd_UI_Button_Click");
        _equipDetailPopup.SetActive(true);
        _equipDetailPopup.EquipSeq = udEquip.equipSeq;
        _equipDetailPopup.InitData();
    }

    void RepositionEquipList()
    {
        var grid = _parentEquipList.Require<GridLayout>();
        grid.Arranged = _scrollViewEquipList.ResetPosition;
        grid.Arrange();
        grid.ArrangeLater();
    }
}
