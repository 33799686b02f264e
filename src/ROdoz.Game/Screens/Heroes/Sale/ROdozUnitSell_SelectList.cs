namespace ROdoz.Game.Screens;

/// <summary>The heroes chosen for sale, in the order of choice, and what they will fetch.</summary>
public sealed class ROdozUnitSell_SelectList : ROdozUI
{
    const float InnerWidth = HeroScreens.SideWidth - 48f;

    /// <summary>The cards in use, in the order of choice.</summary>
    readonly List<ROdozHeroSlot> _list = [];

    /// <summary>Hidden cards kept for reuse.</summary>
    readonly List<ROdozHeroSlot> _listTemp = [];

    ROdozUnitSell _screen = null!;
    Arrangement _grid = null!;
    Label _sellPrice = null!, _sellRuneCount = null!, _count = null!;
    Sprite _sellItemSprite = null!;
    SceneObject? _unitSlotResource;

    /// <summary>Counts the cards given so far, to name each after the one before.</summary>
    int _nowIdx;
    int _nowPrice;
    int _nowRuneCount;

    /// <summary>The gold that the chosen heroes fetch, by the design tables.</summary>
    public int NowPrice => _nowPrice;

    /// <summary>The runes that the chosen heroes fetch.</summary>
    public int NowRuneCount => _nowRuneCount;

    public SpriteFrame? RunePicture => _sellItemSprite.Frame;

    static DataManager Data => DataManager.instance;

    public static Node Layout(ROdozUnitSell screen)
    {
        var ui = new ROdozUnitSell_SelectList { _screen = screen };
        return Kit.Panel("Obj_SelectList", HeroScreens.SideWidth, Kit.BodyHeight).With(ui).Holding(
            Column(16,
                Kit.Section("hero_sell_chosen", InnerWidth),
                SaleCards.Layout("Obj_Cards", 1.1f, 12f, out ui._grid),
                Totals(InnerWidth, out ui._sellPrice, out ui._sellRuneCount, out ui._sellItemSprite)).Dock(Pivot.Top, 0, 24),
            Kit.Number("Label_Count").Width(100).Align(Pivot.Right).Dock(Pivot.TopRight, 24, 24).As(out ui._count),
            Kit.Caption("Label_Hint", "hero_sell_hint").Wrap(340).Height(48).Align(Pivot.Left).Dock(Pivot.BottomLeft, 24, 32),
            Kit.Primary("hero_menu_sell", screen.OnSellUnit, 220, 64, handlerSounds: true).Named("Button_SellHeroes").Dock(Pivot.BottomRight, 24, 24));
    }

    /// <summary>The gold and the runes of a sale.</summary>
    public static Node Totals(float width, out Label gold, out Label runes, out Sprite runePicture) => Kit.Inset("Obj_Totals", width, 64)
        .Holding(Row(16,
            Kit.Caption("Label_Caption", "hero_sell_total").Width(width - 384f).Align(Pivot.Left),
            Kit.Amount("Obj_Gold", "Ui_Icon_Gold", 180).As(out gold),
            Kit.Amount("Obj_Runes", "", 132).As(out runes).As(out runePicture)));

    /// <summary>What the hero's worn equipment sells for: the grade's price of the piece in each of its four places.</summary>
    public static int GetEquipPrice(UdUnit udUnit) =>
        ((UdEquipDummyType[])[UdEquipDummyType.MainWeapon, UdEquipDummyType.SubWeapon, UdEquipDummyType.Protective1, UdEquipDummyType.Protective2])
        .Sum(place => Data.GdEquipGradeInfo.Find(Data.GetUdEquipOfUnit(ref udUnit.unitSeq, place).grade).sellCost);

    public override void InitData()
    {
        base.InitData();
        DeleteUnitSlot();
        (_nowIdx, _nowPrice, _nowRuneCount) = (0, 0, 0);
        _unitSlotResource ??= Templates.Get(Global.useHeroSlotFrame(Global.HERO_SLOT_FRAME_TYPE.S));
        if (GdItem.GetItem(RuneDrop(Data.GdUnitSellInfo.FindAll(_ => true).LastOrDefault().dropSetId).dropId) is { id: not 0 } rune)
            _sellItemSprite.Frame = ROdozResourceManager.LoadSpriteFromAtlasItem($"{rune.iconName}_n");
        ShowTotals();
    }

    public long[] GetSellUnitList() => [.. _list.Select(static card => card.unitSeq)];

    /// <summary>Adds a hero, after a question if equipment would go with it.</summary>
    public void AddUnit(long unitSeq)
    {
        if (GetEquipPrice(Data.GetUdUnit(unitSeq)) == 0)
        {
            AddUnitList(unitSeq);
            return;
        }

        Shell.Manager.ShowPopup(Shell.Say("unit_sell_warning_msg"),
            Shell.Say("Yes"), _ => AddUnitList(unitSeq), Shell.Say("No"), _ => _screen.OnCliciUnitListSlot(unitSeq, false));
    }

    public void AddUnitList(long unitSeq)
    {
        _screen.Dic[unitSeq] = unitSeq;
        var card = CreateUnitSlot(_grid.Object);
        (card.Object.Name, card.Object.LocalScale) = ($"{_nowIdx:00000}", new Vector3(SaleCards.CardScale));
        card.Object.OnClick(_ => OnClickUnitSlot(unitSeq));
        card.Set(unitSeq, false, true, 0, null);
        _list.Add(card);
        Reposition();

        var (gold, runes) = Yield(Data.GetUdUnit(unitSeq));
        (_nowPrice, _nowRuneCount) = (_nowPrice + gold, _nowRuneCount + runes);
        ShowTotals();
        _nowIdx++;
    }

    public void DeleteUnit(long unitSeq)
    {
        DeleteUnitSlot(unitSeq);
        Reposition();
        var (gold, runes) = Yield(Data.GetUdUnit(unitSeq));
        (_nowPrice, _nowRuneCount) = (_nowPrice - gold, _nowRuneCount - runes);
        ShowTotals();
    }

    /// <summary>The gold and the runes that one hero fetches, with what it wears.</summary>
    static (int Gold, int Runes) Yield(UdUnit hero) =>
        (GdUnitSell.GetSellCost(hero.unitGrade) + GetEquipPrice(hero), RuneDrop(GdUnitSell.GetSellDropSetId(hero.unitGrade)).countMin);

    public void OnClickUnitSlot(long unitSeq)
    {
        _screen.OnCliciUnitListSlot(unitSeq, true);
        Sound.Play("Snd_UI_Button_Click");
    }

    /// <summary>A shown card: a spare one, or a new one from the template under the parent.</summary>
    public ROdozHeroSlot CreateUnitSlot(SceneObject goParent) => HeroScreens.TakeCard(_listTemp, goParent, _unitSlotResource!);

    public void DeleteUnitSlot() => SaleCards.Pool(_list, _listTemp, static _ => true);

    public void DeleteUnitSlot(long unitSeq) => SaleCards.Pool(_list, _listTemp, card => card.unitSeq == unitSeq);

    public void Reposition() => SaleCards.Reposition(_grid);

    static GdDropSet RuneDrop(int dropSetId) => Data.GetGdDropSets(dropSetId) is [var only] ? only : default;

    void ShowTotals()
    {
        _count.Text = $"{_list.Count}/{ROdozUnitSell.MaxHeroes}";
        (_sellPrice.Text, _sellRuneCount.Text) = ($"{NowPrice:N0}", $"{NowRuneCount:N0}");
    }
}
