/*
 * Lists the player's heroes as reusable cells and remembers which one is chosen. Init makes a cell
 * for each hero; both sort methods write a sort name into the cells and go through Sort, which
 * orders and numbers them and ends in Refresh. Refresh updates the party marks and hands the list
 * to the grid. The choice is a reference to a cell of the current list, so it survives sorting but
 * not a new Init.
 */
using CellData = ROdoz.Game.Screens.ROdozHeroSlot_ReuseCell.CellData;

namespace ROdoz.Game.Screens;

/// <summary>The party editor's list of all heroes, from which one is chosen or dragged into a slot.</summary>
public sealed class ROdozPartyManagementUIHeroList : ROdozPartyManagementUI.SubViewBase
{
    const float Width = Kit.BodyWidth - ROdozPartyManagementUI.StageWidth - 16f;
    const float ListHeight = 516f;
    const float SortRight = 20f;
    const float SortTop = 16f;

    UIReuseScrollView scrollView = null!;
    UIReuseGrid grid = null!;
    Label amountLabel = null!;
    Sortbutton? sortbuttonTemp;

    List<CellData> _heroCellDatas = [];

    /// <summary>The sort button, made on first use in the list's top right corner.</summary>
    public Sortbutton sortButton => sortbuttonTemp ??= HeroScreens.AddSortButton(Object, SortRight, SortTop);

    public List<CellData> heroCellDatas { get => _heroCellDatas; set => _heroCellDatas = value; }
    public CellData? selectedHeroCellData { get; set; }
    public long selectedUnitSeq => selectedHeroCellData?.unitSeq ?? 0;

    public static Node Layout(ROdozPartyManagementUI editor)
    {
        var ui = new ROdozPartyManagementUIHeroList { parentUI = editor };
        var cell = ROdozHeroSlot.Layout(Global.HERO_SLOT_FRAME_TYPE.M)
            .With(new ROdozPartyManagementUIHeroListSlot())
            .With(new ROdozPartyManagementUIHeroListSlot._Draggable());
        // Arguments run from left to right, so the list sets ui.scrollView before the scroll bar
        // reads it; in the other order the bar would get null.
        return Kit.Panel("Obj_HeroList", Width, Kit.BodyHeight).With(ui).Holding(
            Kit.Amount("Obj_Amount", "hero_crown", 200).Dock(Pivot.TopLeft, 24, 24)
                .Then(amount => ui.amountLabel = amount.Require<Label>("Label_Amount")),
            Kit.ReuseList("ScrollView", 552, ListHeight, (137, 166), cell, columns: 4).Dock(Pivot.Bottom, -2, 16).As(out ui.scrollView)
                .Then(list => ui.grid = list.Require<UIReuseGrid>("Grid")),
            Kit.ScrollBar(ui.scrollView, ListHeight).Dock(Pivot.BottomRight, 9, 16));
    }

    // The cells are copies of the layout's cell, which the reusable list keeps itself, so no template object is made here.
    public void Init()
    {
        if (!grid.IsInit())
            grid.InitData();

        sortButton.onClick = SortFirstParty;
        // The cells are replaced next, and an old choice would point to one that is no longer
        // listed.
        selectedHeroCellData = null;
        _heroCellDatas = [.. DataManager.instance.UdUnitInfo.Keys.Select(seq => new CellData(seq))];
        SortFirstParty();
        scrollView.ResetPosition();
    }

    public void SortFirstParty()
    {
        var editor = Shell.Manager.GetUI<ROdozPartyManagementUI>(Kind.PartyManager_PartyManagerEdit);
        foreach (var cell in _heroCellDatas)
        {
            var hero = DataManager.instance.GetUdUnit(cell.unitSeq);
            // Zero stands for a hero outside the edited party, and the next line turns that into
            // the member flag for the name. Refresh, at the end of Sort, then writes PartyNumber
            // into each cell.
            cell.partyNumber = editor != null && editor.PartyMembers.Contains(cell.unitSeq) ? editor._partyNumber : 0;
            cell.name = sortButton.GetObjNamePartyNumber(hero, hero.gdUnit, true, cell.partyNumber != 0);
        }

        Sort();
    }

    public void SortViaSortButton()
    {
        foreach (var cell in _heroCellDatas)
        {
            var hero = DataManager.instance.GetUdUnit(cell.unitSeq);
            // Membership comes from the user settings here, not from the party being edited as in
            // SortFirstParty.
            cell.name = sortButton.GetObjName(hero, hero.gdUnit, true, ROdozUserSettings.IsPartyMember(cell.unitSeq));
        }

        Sort();
    }

    public void Refresh()
    {
        if (parentUI == null)
            return;

        var party = parentUI.GetPartyMembers(PartyNumber);
        foreach (var cell in _heroCellDatas)
        {
            cell.partyNumber = PartyNumber;
            cell.isJoined = party.Contains(cell.unitSeq);
            // A marked hero can be neither tapped nor, unless the slot's drag is switched by hand,
            // dragged; outside dimension mode the mark is cleared.
            cell.markX = parentUI.isDimensionMode && Parties.HasFallenInDimension(cell.unitSeq);
        }

        grid.ChangeItem(_heroCellDatas, true);
        scrollView.ResetPosition();
        amountLabel.Text = $"{_heroCellDatas.Count}/{DataManager.instance.GdUnitInvenInfo[DataManager.instance.UdUserInfo.unitInvenId].maxCount}";
    }

    /// <summary>Moves the chosen mark to a cell, or takes it away.</summary>
    public void Choose(CellData? cell)
    {
        // The old focus goes first, so choosing the same cell again leaves it focused; the other
        // order would clear it.
        selectedHeroCellData?.focus = false;
        selectedHeroCellData = cell;
        cell?.focus = true;
        grid.UpdateAllCellData();
    }

    /// <summary>Redraws the chosen cell, when there is one.</summary>
    public void UpdateSelectedCell()
    {
        if (selectedHeroCellData is { } cell)
            UpdateCellData(cell);
    }

    /// <summary>
    /// Index is the cell's place after the last Sort, so the cell must belong to the current list.
    /// </summary>
    public void UpdateCellData(CellData cell) => grid.UpdateCellData(cell.Index);

    void Sort()
    {
        // Names compare by character code, whatever the language. The cells are renumbered right
        // after, because a stale Index would redraw another hero's cell.
        _heroCellDatas.Sort((a, b) => string.CompareOrdinal(a.name, b.name));
        foreach (var (index, cell) in _heroCellDatas.Index())
            cell.Index = index;

        Refresh();
    }
}
