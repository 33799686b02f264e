/*
 * Shows a card for each hero and turns clicks and long presses on the cards into potions counted
 * on local gauges. InitData refills the popup, reusing old cards. A press remembers the hero and
 * starts a timer; the timer or a click runs SetItemConsume, which makes the hero's gauge if needed
 * and then counts one potion. OnUpdate moves the gauges and drops a press that turns into a drag.
 * The player's stored items and heroes change only in UseUnitPotionItem, once the server's reply
 * has succeeded.
 */
namespace ROdoz.Game.Screens;

/// <summary>Feeds one kind of experience potion to any heroes. Nothing is sent until the popup is closed and the total confirmed.</summary>
public sealed partial class Inventory_Consumable : ROdozUI
{
    /// <summary>
    /// A hold feeds its first potion after 0.5 s and then one each 0.05 s, so a hold of 2 s feeds
    /// about 31 potions, frame timing aside.
    /// </summary>
    const float HoldSeconds = 0.5f, RepeatSeconds = 0.05f;
    /// <summary>
    /// Pointer travel allowed before the first potion of a press; anything further cancels the
    /// hold.
    /// </summary>
    const float DragTolerance = 3f;
    const float GaugeSpeedPerExp = 10f;
    static readonly Vector3 SortButtonPlace = new(323f, 257f, 0f);

    SceneObject _goConsumeIcon = null!;
    SceneObject? _goHeroResource;
    SceneObject _parentGrid = null!;
    Sortbutton? sortbuttonTemp;
    int _consumeIdx;
    long _unitSeq;
    /// <summary>
    /// Experience given by one potion, read from the item in InitData; changing ConsumeIdx later
    /// does not update it.
    /// </summary>
    int pi_potion_value;
    SceneObject? _goHeroIcon;
    /// <summary>
    /// _isPress allows the next repeat to be scheduled; _isEat is set once the press has tried to
    /// feed, after which moving the pointer no longer cancels it.
    /// </summary>
    bool _isPress, _isEat;
    Vector2 _vClickPos;
    /// <summary>
    /// Cards in use, and hidden cards waiting to be reused by the next fill.
    /// </summary>
    readonly List<SceneObject> _listGo = [], _listUnusedGo = [];
    float _fDelay;
    readonly Dictionary<long, stExpInfo> _dicExpInfo = [];
    /// <summary>
    /// A local count that falls with each potion fed; the stored item keeps its old count until the
    /// reply arrives.
    /// </summary>
    int _itemAmount;
    TimedCall? _scheduledConsume;

    public Inventory_Consumable() => (_vClickPos, _fDelay) = (Vector2.Zero, HoldSeconds);

    /// <summary>The potion's item id, set before the fill.</summary>
    public int ConsumeIdx { get => _consumeIdx; set => _consumeIdx = value; }

    /// <summary>The potions left to use since the fill.</summary>
    public int ItemAmount => _itemAmount;

    /// <summary>The gauges of the heroes fed since the fill, in the order of their first potion.</summary>
    public IReadOnlyDictionary<long, stExpInfo> DicExpInfo => _dicExpInfo;

    /// <summary>The shared sort button, added to the popup the first time that it is wanted.</summary>
    Sortbutton _sortbutton
    {
        get
        {
            if (sortbuttonTemp == null)
                sortbuttonTemp = Sortbutton.AddTo(Object, SortButtonPlace);
            return sortbuttonTemp;
        }
    }

    GdItem Potion => DataManager.instance.GdItemInfo[ConsumeIdx];

    /// <summary>
    /// The order matters: old cards are put away before InitHero asks for new ones, the card
    /// template is loaded before CreateHeroIcon may need it, and Reposition comes last because it
    /// sorts by the names InitHero gives.
    /// </summary>
    public override void InitData()
    {
        base.InitData();
        ClearHeroIcon();
        _dicExpInfo.Clear();
        _sortbutton.onClick = OnClickSortButton;
        _goHeroResource ??= ROdozResourceManager.Load<SceneObject>(Global.useHeroSlotFrame(Global.HERO_SLOT_FRAME_TYPE.M));
        pi_potion_value = Potion.personalValue01;
        InitIcon();
        InitHero();
        Reposition();
    }

    public override void Back()
    {
        base.Back();
        Hide();
    }

    /// <summary>Leaves the inventory altogether, this popup with it.</summary>
    public void OnClickClose(SceneObject go) => Shell.Loaded<Inventory>(Kind.Inventory)?.Back();

    /// <summary>
    /// Keeps the hero and card for the potions that follow. OnClickHeroIcon ignores its own
    /// argument and relies on the values stored here.
    /// </summary>
    public void OnPressIcon(SceneObject goHeroIcon, long unitSeq)
    {
        (_unitSeq, _goHeroIcon) = (unitSeq, goHeroIcon);
        (_isPress, _isEat, _fDelay) = (true, false, RepeatSeconds);
        _vClickPos = Input.Pointer;
        Schedule(HoldSeconds);
    }

    /// <summary>
    /// Ends the repeat but keeps _unitSeq and _goHeroIcon, so a click that follows the release
    /// still knows its hero.
    /// </summary>
    public void OnPressRelease()
    {
        _isPress = false;
        CancelConsume();
    }

    public void OnClickHeroIcon(SceneObject go) => SetItemConsume();

    /// <summary>
    /// The grid sorts by object name, so a new order needs only new names and a new arrangement;
    /// the cards and their gauges stay.
    /// </summary>
    public void OnClickSortButton()
    {
        foreach (var card in _listGo)
        {
            var hero = DataManager.instance.GetUdUnit(card.Require<ROdozHeroSlot>().unitSeq);
            card.Name = HeroName(hero);
        }

        Reposition();
    }

    public void OnItemUseConfirm() => RequestItemConsume();

    /// <summary>
    /// Here unitSeq and itemCount are the comma-separated lists built by RequestItemConsume,
    /// matched by position. A failed reply leaves all local data as it was; a good one replaces the
    /// item and each returned hero, stored with check set.
    /// </summary>
    public void UseUnitPotionItem(int itemId, string unitSeq, string itemCount) =>
        NetworkManager.UseUnitPotionItem(ItemScreens.sNo, itemId, unitSeq, itemCount, (_, response) =>
        {
            if (!response.Succeeded(out NetworkManager.UseUnitPotionItemResult reply))
                return;

            DataManager.instance.UdItemInfo[reply.UdItem.itemId] = reply.UdItem;
            foreach (var hero in reply.UdUnit)
                DataManager.instance.UdUnitInfo[hero.unitSeq] = hero with { check = true };
            Shell.Loaded<Inventory>(Kind.Inventory)?.RefreshSelectItem(ConsumeIdx);
            ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, true);
        });

    protected override void OnUpdate()
    {
        if (_isPress && !_isEat && Vector2.Distance(Input.Pointer, _vClickPos) > DragTolerance)
        {
            (_isPress, _isEat) = (false, false);
            CancelConsume();
        }

        // AddExp must not add or remove gauges, since changing _dicExpInfo during this loop would
        // make it throw.
        foreach (var gauge in _dicExpInfo.Values)
            gauge.AddExp();
    }

    /// <summary>
    /// The cards here mark a party's leader but not its other members, so party members are not put first: the list stands in the
    /// chosen order, after the heroes that are still new, whose cards say so.
    /// </summary>
    string HeroName(UdUnit hero) => _sortbutton.GetObjName(hero, hero.gdUnit, hero.unitId != 0, isParty: false);

    /// <summary>
    /// Cancels the earlier call first, so at most one potion is pending even when a click lands
    /// during a hold.
    /// </summary>
    void Schedule(float delay)
    {
        CancelConsume();
        _scheduledConsume = After(delay, SetItemConsume);
    }

    /// <summary>
    /// The reference is kept after the call has run, so a repeating press also cancels the very
    /// call it is running in.
    /// </summary>
    void CancelConsume() => _scheduledConsume?.Cancel();

    void ClearHeroIcon()
    {
        foreach (var card in _listGo)
        {
            card.Active = false;
            _listUnusedGo.Add(card);
        }

        _listGo.Clear();
    }

    /// <summary>
    /// The caller must activate the card, since a reused one comes back hidden.
    /// </summary>
    SceneObject CreateHeroIcon()
    {
        if (_listUnusedGo.Count > 0)
        {
            var reused = _listUnusedGo[^1];
            _listUnusedGo.RemoveAt(_listUnusedGo.Count - 1);
            return reused;
        }

        return _parentGrid.AddChild(_goHeroResource!);
    }

    void InitIcon()
    {
        _itemAmount = DataManager.instance.GetUdItem(ConsumeIdx).itemCount;
        ShowAmount();
        var name = _goConsumeIcon.Find("Label_ItemName")!.Require<Label>();
        (name.Text, name.Color) = (Potion.name, SceneManager.EquipGradeLabelColor($"{Potion.itemGrade}"));
        _goConsumeIcon.Find("Sprite_Icon")!.Require<Sprite>().Frame = ROdozResourceManager.LoadSpriteFromAtlasItem(Potion.iconName);
    }

    void ShowAmount() => _goConsumeIcon.Find("Label_Many")!.Require<Label>().Text = $"x{_itemAmount:N0}";

    /// <summary>
    /// Goes through a copy of the heroes, so a change to UdUnitInfo during the fill cannot break
    /// the loop.
    /// </summary>
    void InitHero()
    {
        foreach (var hero in DataManager.instance.UdUnitInfo.Values.ToArray())
        {
            var card = CreateHeroIcon();
            card.Active = true;
            _listGo.Add(card);
            card.Name = HeroName(hero);
            InitHeroIcon(hero, card, false);
        }
    }

    /// <summary>
    /// With isRefresh the card is only redrawn. Otherwise its handlers are set too, because they
    /// capture this hero's unitSeq and a reused card may have belonged to another hero.
    /// </summary>
    void InitHeroIcon(UdUnit udUnit, SceneObject goIcon, bool isRefresh)
    {
        goIcon.Active = true;
        var card = goIcon.Require<ROdozHeroSlot>();
        card.isGauge = true;
        card.Set(udUnit.unitSeq, isParty: false, isMyUnit: true, partyNumber: 0);
        if (isRefresh)
            return;

        var unitSeq = udUnit.unitSeq;
        goIcon.OnPress((_, isDown) =>
        {
            if (isDown)
                OnPressIcon(goIcon, unitSeq);
            else
                OnPressRelease();
        });
        goIcon.OnClick(OnClickHeroIcon);
    }

    void Reposition()
    {
        var grid = _parentGrid.Require<GridLayout>();
        grid.SortsByName = true;
        grid.Arrange();
    }

    /// <summary>
    /// Feeds one potion, from the timer or from a click. When none are left it ends the press, so
    /// nothing more is scheduled.
    /// </summary>
    void SetItemConsume()
    {
        if (_itemAmount < 1)
        {
            (_isPress, _isEat) = (false, false);
            CancelConsume();
            return;
        }

        _isEat = true;
        // The gauge must exist before SetDestExp looks it up.
        SetNowExpInfo(_unitSeq);
        SetDestExp(_unitSeq, ConsumeIdx);
    }

    /// <summary>
    /// Makes a gauge only for a hero's first potion; later potions keep the existing one, with the
    /// experience and count already gathered.
    /// </summary>
    void SetNowExpInfo(long unitSeq)
    {
        if (_dicExpInfo.ContainsKey(unitSeq) || DataManager.instance.GetUdUnit(unitSeq).unitId == 0 || _goHeroIcon == null)
            return;

        var card = _goHeroIcon.Require<ROdozHeroSlot>();
        var gauge = stExpInfo.OnCard(card, card.unit, pi_potion_value * GaugeSpeedPerExp);
        _dicExpInfo[unitSeq] = gauge;
    }
}
