namespace ROdoz.Game.Screens;

/// <summary>The hero collection: every released hero at each of its grades, and which of these the player has had.</summary>
public sealed class ROdozHeroInformation : ROdozUI
{
    const int ReleaseType = 1;

    static readonly Kind[] CoveredKinds = [Kind.Common_UserInfo, Kind.TownMainBtn, Kind.HeroManagementList];

    readonly Dictionary<int, ROdozHeroInfoGardeCell> dicGardeCell = [];
    readonly List<SceneObject> _covered = [];

    ROdozHeroInfo heroInfo = null!;
    ROdozHeroList heroList = null!;
    ROdozHeroUnit heroUnit = null!;
    Sprite showInfoBtn = null!;
    Label _switchLabel = null!;
    int currentBitSerialId;

    public enum CollectionKind
    {
        Normal,
        Special,
        End,
    }

    static DataManager Data => DataManager.instance;

    static GdUnitCollectionBook[] Released => Data.gdUnitcollectionBookInfo.FindAll(entry => entry.releaseType == ReleaseType);

    bool isShowList => heroList.Object.Active;

    public override void InitData()
    {
        currentBitSerialId = 0;
        if (dicGardeCell.Count == 0)
            BuildList();
        foreach (var (id, collected) in Data.UdUnitCollectionBookInfo)
            dicGardeCell.GetValueOrDefault(id)?.Uncover(isNew: collected.isCheck);

        heroList.Init(Data.UdUnitCollectionBookInfo.Count, Released.Length);
        heroUnit.Change2DAnd3D(Global.IsShowing3D);
    }

    public override void Show()
    {
        base.Show();
        var standing = CoveredKinds.Select(kind => Shell.Manager.GetUI(kind)?.Object).Append(UiRoot.First?.Object.Find("ObjResource"));
        _covered.AddRange(standing.OfType<SceneObject>().Where(screen => screen.Active));
        _covered.ForEach(screen => screen.Active = false);
        HeroScreens.Menu?.Hide();

        ShowList(true);
        heroList.Reposition();
        if (Array.Find(Released, entry => entry.specialType == (int)CollectionKind.Special) is { id: not 0 } first)
            dicGardeCell[first.id].IsActive();
    }

    public override void Hide()
    {
        var entries = Data.UdUnitCollectionBookInfo;
        foreach (var (id, entry) in entries.Where(pair => pair.Value.isCheck).ToArray())
            entries[id] = entry with { isCheck = false };

        base.Hide();
        Sound.Play("WindowClose");
        foreach (var screen in _covered.Where(screen => !screen.IsDestroyed))
            screen.Active = true;
        _covered.Clear();
        HeroScreens.LeaveMenu();
    }

    public override void Back() => Hide();

    /// <summary>Switches between the list and the selected entry's details.</summary>
    public void OnLayerReverseBtn()
    {
        ShowList(!isShowList);
        if (!isShowList)
            heroInfo.Init(currentBitSerialId);
    }

    void ShowList(bool show)
    {
        (heroList.Object.Active, heroInfo.Object.Active) = (show, !show);
        (showInfoBtn.SpriteName, _switchLabel.Text) = show
            ? ("Btn_veiw_details", Shell.Say("hero_details"))
            : ("Btn_back", Shell.Say("hero_collection_list"));
    }

    void BuildList()
    {
        foreach (var kind in Released.GroupBy(entry => entry.specialType).OrderBy(kind => kind.Key == (int)CollectionKind.Normal))
        {
            heroList.AddTitleCell().Init(Shell.Say($"unit_kind_{kind.Key}"));
            foreach (var hero in kind.GroupBy(entry => entry.unitId))
            {
                var row = heroList.AddHeroCell();
                row.Init(hero.Key);
                foreach (var entry in hero)
                    dicGardeCell[entry.id] = row.AddHeroInfoGardeCell(entry, OnClickEntry);
            }
        }
    }

    void OnClickEntry(int id) => heroUnit.Init(currentBitSerialId = id);

    [Template("UI/HeroDic/HeroInformation")]
    static Node Layout(ROdozHeroInformation ui) => Sheet("HeroDic_HeroInformation", HeroScreens.Depth,
        Kit.Screen("hero_collection_title", ui.Back,
            ROdozHeroUnit.Layout().Dock(Pivot.Left).As(out ui.heroUnit),
            Image("Button_ShowInfo", "kit_button_primary", Kit.ButtonWidth, Kit.ButtonHeight).Clicks(ui.OnLayerReverseBtn)
                .Dock(Pivot.BottomLeft, ROdozHeroUnit.Width - Kit.ButtonWidth - 16f).Holding(Row(8,
                    Kit.Icon("Sprite_Icon", "Btn_veiw_details", 32).As(out ui.showInfoBtn),
                    Kit.Number("Label").Width(120).As(out ui._switchLabel)).At(0, 2)),
            ROdozHeroList.Layout().Dock(Pivot.Right).As(out ui.heroList),
            ROdozHeroInfo.Layout().Dock(Pivot.Right).Hidden().As(out ui.heroInfo)));
}
