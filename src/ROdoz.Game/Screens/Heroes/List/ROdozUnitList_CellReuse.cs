namespace ROdoz.Game.Screens;

/// <summary>A hero in the lists of the hero screens: a small card, or a tall one with the hero's picture.</summary>
public sealed class ROdozUnitList_CellReuse : UIReuseScrollViewCell
{
    public const float LargeWidth = 176f;
    public const float LargeHeight = 252f;

    public UnitCellData? cellData { get; private set; }
    public long currentUnitSeq => cellData?.unitSeq ?? 0;
    public override int Index => cellData?.Index ?? 0;

    bool isLarge { get; init; }
    ROdozHeroSlot Card => Object.Require<ROdozHeroSlot>();

    public static Node Layout(bool isLarge) =>
        (isLarge ? ROdozHeroSlot.TallLayout(LargeWidth, LargeHeight) : ROdozHeroSlot.Layout(Global.HERO_SLOT_FRAME_TYPE.S))
        .With(new ROdozUnitList_CellReuse { isLarge = isLarge });

    public override void UpdateData(IReuseCellData CellData)
    {
        cellData = CellData as UnitCellData;
        Refresh();
    }

    public void Refresh()
    {
        if (cellData is not { } entry)
            return;

        Card.focus = entry.isFocus;
        var isParty = ROdozUserSettings.IsPartyMember(entry.unitSeq);
        Card.Set(entry.unitSeq, isParty);
        var ledParty = ROdozUserSettings.GetLeaderPartyNumber(entry.unitSeq);
        SetLeader(ledParty != 0, ledParty);
        if (SortKey(DataManager.instance.GetUdUnit(entry.unitSeq), isParty) is { } key)
            Object.Name = key;
        Object.OnClick(_ => entry.action?.Invoke());
        if (isLarge)
            LoadCutIn(entry);
    }

    /// <summary>The key of the sort button of the hero list screen, else of the hero information screen, when one is loaded.</summary>
    static string? SortKey(UdUnit hero, bool isParty)
    {
        var sorter = Shell.Loaded<ROdozUnitList>(Kind.HeroManagementList)?.sortbutton ?? Shell.Loaded<ROdozUnitInfo>(Kind.HeroInfo)?.sortButton;
        return sorter?.GetObjName(hero, hero.gdUnit, true, isParty);
    }

    public void SetFocus(bool isActive) => Card.SetFocus(isActive, false);

    public void SetLeader(bool isActive, int partyNumber) => Card.SetLeader(isActive, partyNumber);

    void LoadCutIn(UnitCellData entry) =>
        ROdozResourceManager.LoadAsync<SpriteFrame>($"Scenario/HeroListCut:HeroCut_In_{Card.unit.unitId:00000}", picture =>
        {
            if (this != null && cellData == entry && picture is not null)
                Card.faceSprite.Frame = picture;
        });
}
