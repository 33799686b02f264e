/*
 * Runs the collection screen, with the large hero view on the left and either the list or the
 * details on the right. InitData builds the rows once and refreshes what has been collected; Show
 * then covers the other town screens and selects a first entry, so it relies on InitData having
 * filled the rows. A click on an entry stores its id and updates the hero view, and the details
 * read that id when the player switches to them. Hide clears the new marks and brings back the
 * screens that Show switched off.
 */
namespace ROdoz.Game.Screens;

/// <summary>The hero collection: every released hero at each of its grades, and which of these the player has had.</summary>
public sealed class ROdozHeroInformation : ROdozUI
{
    const int ReleaseType = 1;
    const string ResourceName = TownBuildingInfo.OverlayName;

    /// <summary>
    /// Rows by kind and then by unit id, so a hero has one row in a kind however many grades it
    /// has.
    /// </summary>
    readonly Dictionary<CollectionKind, Dictionary<int, ROdozHeroInfoCell>> dicListUCB = [];
    /// <summary>
    /// Entry cells by collection entry id, the same key as the player's records, which lets
    /// InitData uncover them directly.
    /// </summary>
    readonly Dictionary<int, ROdozHeroInfoGardeCell> dicGardeCell = [];

    ROdozHeroInfo heroInfo = null!;
    ROdozHeroList heroList = null!;
    ROdozHeroUnit heroUnit = null!;
    Sprite showInfoBtn = null!;
    Toggle reverse3DToggle = null!;
    Label _switchLabel = null!;
    /// <summary>
    /// What Show found switched on, kept so that Hide does not switch on a screen that was off
    /// before.
    /// </summary>
    bool _isUserInfo, _isTownMainBtn, _isHeroManagementList, _isHeroSide;
    SceneObject? _goObjResourceTemp;
    int currentBitSerialId;
    bool isShowList = true;

    public enum CollectionKind
    {
        Normal,
        Special,
        End,
    }

    static DataManager Data => DataManager.instance;

    public override void InitData()
    {
        base.InitData();
        currentBitSerialId = 0;
        isShowList = true;
        var released = Data.gdUnitcollectionBookInfo.FindAll(entry => entry.releaseType == ReleaseType);
        // The rows outlive a closing of the screen, so building them again would add each hero
        // twice.
        if (dicListUCB.Count == 0)
            BuildList(released);

        // Collected ids without a cell, such as those of unreleased entries, are passed over.
        foreach (var (id, collected) in Data.UdUnitCollectionBookInfo)
            dicGardeCell.GetValueOrDefault(id)?.Uncover(isNew: collected.isCheck);

        heroList.Init(Data.UdUnitCollectionBookInfo.Count, released.Length);
        // The value is set silently and announced as a step of its own, so the hero view is told
        // of it without depending on a change of the toggle.
        reverse3DToggle.Set(Global.IsShowing3D, notify: false);
        reverse3DToggle.Announce();
        Reposition();
    }

    public override void Show()
    {
        base.Show();
        _isUserInfo = CheckUIActiveAndDisable(Kind.Common_UserInfo);
        _isTownMainBtn = CheckUIActiveAndDisable(Kind.TownMainBtn);
        _isHeroManagementList = CheckUIActiveAndDisable(Kind.HeroManagementList);
        if (HeroScreens.Menu is { } menu)
        {
            _isHeroSide = true;
            menu.Hide();
        }

        _goObjResourceTemp = UiRoot.First?.Object.Find(ResourceName);
        _goObjResourceTemp?.Active = false;

        ShowList(true);
        Reposition();
        // The first special hero's first grade is selected, as the special kinds head the list;
        // without a special row nothing is selected here.
        if (dicListUCB.GetValueOrDefault(CollectionKind.Special)?.Values.FirstOrDefault()?.FirstGardeCell is { } first)
            first.IsActive();
    }

    /// <summary>Switches off the screen of a kind, when there is one, and gives whether it was on.</summary>
    public static bool CheckUIActiveAndDisable(Kind kind) => ShopScreen._CheckUIActiveAndDisable(kind);

    public override void Hide()
    {
        var entries = Data.UdUnitCollectionBookInfo;
        // The matches are copied to an array first, because the loop writes back into the
        // collection that they were filtered from. With isCheck cleared, the next InitData
        // uncovers these entries without their new mark.
        foreach (var (id, entry) in entries.Where(pair => pair.Value.isCheck).ToArray())
            entries[id] = entry with { isCheck = false };

        base.Hide();
        Sound.Play("WindowClose");
        Restore(Kind.Common_UserInfo, _isUserInfo);
        Restore(Kind.TownMainBtn, _isTownMainBtn);
        Restore(Kind.HeroManagementList, _isHeroManagementList);
        // The overlay may have been destroyed while this screen was open, so it is touched only if
        // it still exists.
        if (_goObjResourceTemp is { IsDestroyed: false } resource)
            resource.Active = true;

        // The menu that was put away on opening exists still, unless the scene has changed since.
        if (_isHeroSide && HeroScreens.Menu is { } menu)
        {
            menu.CheckNewUnitHero();
            if (menu.isShowing)
                menu.Hide();
        }

        HeroScreens.ReleaseTownButton();
    }

    public override void Back()
    {
        base.Back();
        Hide();
    }

    public void Reposition()
    {
        // Each row lays out its grades before the list lays out the rows. The list also returns to
        // its starting scroll position.
        foreach (var row in dicListUCB.Values.SelectMany(group => group.Values))
            row.Reposition();
        heroList.Reposition();
    }

    /// <summary>Switches between the list and the selected entry's details.</summary>
    public void OnLayerReverseBtn()
    {
        // ShowList flips isShowList, so the test below sees the new state and the details are
        // filled only when they come into view.
        ShowList(!isShowList);
        if (!isShowList)
            heroInfo.Init(currentBitSerialId);
    }

    /// <summary>Switches the screen of a kind on again when it was on before it was covered.</summary>
    public static void Restore(Kind kind, bool wasActive)
    {
        if (wasActive && Shell.Manager.GetUI(kind) is { } screen)
            screen.Object.Active = true;
    }

    void ShowList(bool show)
    {
        isShowList = show;
        (heroList.Object.Active, heroInfo.Object.Active) = (show, !show);
        (showInfoBtn.SpriteName, _switchLabel.Text) = show
            ? ("Btn_veiw_details", Shell.Say("hero_details"))
            : ("Btn_back", Shell.Say("hero_collection_list"));
    }

    void BuildList(GdUnitCollectionBook[] released)
    {
        ROdozHeroTitleCell? normalTitle = null;
        foreach (var entry in released)
        {
            // The kind is the entry's specialType as a number: 0 is Normal and 1 is Special.
            var kind = (CollectionKind)entry.specialType;
            if (!dicListUCB.TryGetValue(kind, out var group))
            {
                var title = heroList.AddTitleCell();
                title.Init(Shell.Say($"unit_kind_{entry.specialType}"));
                dicListUCB[kind] = group = [];
                if (kind == CollectionKind.Normal)
                    normalTitle = title;
            }

            // The first entry of a hero makes its row; entries of its other grades join that row
            // in the order of the released array.
            if (!group.TryGetValue(entry.unitId, out var row))
            {
                group[entry.unitId] = row = heroList.AddHeroCell();
                row.Init(entry.unitId);
            }

            // The row must be initialised by now, because the cell takes its picture from the
            // row's Face.
            var cell = row.AddHeroInfoGardeCell();
            cell.Init(row.Face, entry.id, entry.grade, isHide: false, OnClickEntry);
            dicGardeCell[entry.id] = cell;
        }

        if (normalTitle == null)
            return;

        // Moving the normal kind's rows behind the others puts the special kinds first.
        normalTitle.Object.SiblingIndex = int.MaxValue;
        // The title has moved first, so the rows land behind it in their old order: normal title,
        // A, B, special title, C becomes special title, C, normal title, A, B.
        foreach (var row in dicListUCB[CollectionKind.Normal].Values)
            row.Object.SiblingIndex = int.MaxValue;
    }

    void OnClickEntry(int id)
    {
        // The id is kept for the details, which are not refreshed here, since entries are clicked
        // while the list is showing.
        currentBitSerialId = id;
        heroUnit.Init(id);
    }

    [Template("UI/HeroDic/HeroInformation")]
    static Node Layout(ROdozHeroInformation ui) => Sheet("HeroDic_HeroInformation", HeroScreens.Depth,
        Kit.Screen("hero_collection_title", ui.Back,
            ROdozHeroUnit.Layout().Dock(Pivot.Left).As(out ui.heroUnit),
            Kit.Check("Toggle_3D", "hero_collection_3d", _ => ui.heroUnit.OnToggleChange3D(), width: 200).Dock(Pivot.BottomLeft, 16, 11)
                .As(out ui.reverse3DToggle),
            Image("Button_ShowInfo", "kit_button_primary", Kit.ButtonWidth, Kit.ButtonHeight).Clicks(ui.OnLayerReverseBtn)
                .Dock(Pivot.BottomLeft, ROdozHeroUnit.Width - Kit.ButtonWidth - 16f).Holding(Row(8,
                    Kit.Icon("Sprite_Icon", "Btn_veiw_details", 32).As(out ui.showInfoBtn),
                    Kit.Number("Label").Width(120).As(out ui._switchLabel)).At(0, 2)),
            ROdozHeroList.Layout().Dock(Pivot.Right).As(out ui.heroList),
            ROdozHeroInfo.Layout().Dock(Pivot.Right).Hidden().As(out ui.heroInfo)));
}
