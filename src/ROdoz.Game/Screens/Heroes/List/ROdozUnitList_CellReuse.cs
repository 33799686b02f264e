namespace ROdoz.Game.Screens;

/// <summary>A hero in the lists of the hero screens: a small card, or a tall one with the hero's picture.</summary>
public sealed class ROdozUnitList_CellReuse : UIReuseScrollViewCell
{
    public const float LargeWidth = 176f;
    public const float LargeHeight = 252f;

    public UnitCellData? cellData { get; private set; }

    /// <summary>The serial of the hero last drawn.</summary>
    public long currentUnitSeq;

    public override int Index => cellData?.Index ?? 0;

    /// <summary>A large cell shows the hero's cut-in picture in place of the face.</summary>
    public bool isLarge { get; init; } = true;

    /// <summary>Writes the level as "Lv.12" rather than "12".</summary>
    public bool isLevelText { get; init; } = true;

    ROdozHeroSlot Card => Object.Require<ROdozHeroSlot>();

    public static Node Layout(bool isLarge) =>
        (isLarge ? ROdozHeroSlot.TallLayout(LargeWidth, LargeHeight) : ROdozHeroSlot.Layout(Global.HERO_SLOT_FRAME_TYPE.S))
        .With(new ROdozUnitList_CellReuse { isLarge = isLarge });

    /// <summary>The text that names a cell's object, so that grids sorted by name keep the order of the screen's sort button.</summary>
    public static string? SortName(UdUnit hero, bool isParty)
    {
        if (HeroScreens.List is { } list)
            return list.SortButton.GetObjName(hero, hero.gdUnit, true, isParty);
        return HeroScreens.Info?.SortButton.GetObjName(hero, hero.gdUnit, true, isParty);
    }

    public static string LevelText(int level, bool isLevelText) => isLevelText ? $"Lv.{level}" : $"{level}";

    public override void UpdateData(IReuseCellData CellData)
    {
        cellData = CellData as UnitCellData;
        Refresh();
    }

    public void Refresh()
    {
        if (cellData is not { } entry)
            return;

        currentUnitSeq = entry.unitSeq;
        var hero = DataManager.instance.GetUdUnit(currentUnitSeq);
        var isParty = ROdozUserSettings.IsPartyMember(currentUnitSeq);
        // The card hides its gauge and check mark, and draws the background, icons, grade, enchant, face, name and marks.
        Card.focus = entry.isFocus;
        Card.Set(currentUnitSeq, isParty);
        var ledParty = ROdozUserSettings.GetLeaderPartyNumber(currentUnitSeq);
        SetLeader(ledParty != 0, ledParty);
        if (SortName(hero, isParty) is { } name)
            Object.Name = name;
        Card.levelLabel.Text = LevelText(hero.unitLevel, isLevelText);
        SetFocus(entry.isFocus);
        Object.OnClick(_ => entry.action?.Invoke());
        if (isLarge)
            LoadCutIn(entry, hero.gdUnit.id);
    }

    public void SetFocus(bool isActive) => Card.SetFocus(isActive, false);

    public void SetLeader(bool isActive, int partyNumber) => Card.SetLeader(isActive, partyNumber);

    // The face icon stands in while the picture loads, so a recycled cell never shows the hero it held before; the card draws in the
    // order of its tree, where the picture already lies beneath the marks, so it is given no depth of its own.
    void LoadCutIn(UnitCellData entry, int unitId) =>
        ROdozResourceManager.LoadAsync<SpriteFrame>($"Scenario/HeroListCut:HeroCut_In_{unitId:00000}", picture =>
        {
            if (this != null && cellData == entry && picture is not null)
                Card.faceSprite.Frame = picture;
        });
}
