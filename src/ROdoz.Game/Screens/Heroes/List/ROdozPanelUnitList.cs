namespace ROdoz.Game.Screens;

/// <summary>The player's heroes as a sorted grid of cards, inside a screen that sells or strengthens them.</summary>
public sealed partial class ROdozPanelUnitList : ROdozUI
{
    /// <summary>More cards than this make the list scroll.</summary>
    const int CardsInView = 3;

    public OnClickUnitSlot? onClickUnitSlot;
    public OnClickGuide? onClickGuide;

    /// <summary>The card that each build copies.</summary>
    SceneObject? _goHeroSlotResource;

    /// <summary>The cards shown, in the order in which they were made.</summary>
    readonly List<ROdozHeroSlot> _list = [];

    /// <summary>Hidden cards, kept for the next build.</summary>
    readonly List<ROdozHeroSlot> _listTemp = [];

    ROdozHeroSlot? _selectedSlot;
    long _unitSeq;

    Global.HERO_SLOT_FRAME_TYPE _frameType = Global.HERO_SLOT_FRAME_TYPE.M;
    LEFTTOP_TYPE _leftTopType = LEFTTOP_TYPE.UnitCnt;
    CREATE_TYPE _createType = CREATE_TYPE.Normal;
    long _jumpUnitSeq;
    bool _isFirstSelect = true;
    bool _isSingleCheck = true;
    int _listPanelDepth = -1;
    bool _isGuideButton = true;

    /// <summary>The number of cards that the last build made.</summary>
    public int nTempCnt;

    public delegate void OnClickUnitSlot(long unitSeq);

    public delegate void OnClickGuide();

    public enum CREATE_TYPE
    {
        Normal = 0,
        PartyExcept = 2,
        UnitEnchant = 4,
    }

    public enum LEFTTOP_TYPE
    {
        Empty = -1,
        UnitCnt,
        SellUnitList,
        End,
    }

    public Global.HERO_SLOT_FRAME_TYPE FrameType
    {
        get => _frameType;
        set => _frameType = value;
    }

    public LEFTTOP_TYPE LeftTopType
    {
        get => _leftTopType;
        set => _leftTopType = value;
    }

    public CREATE_TYPE CreateType
    {
        get => _createType;
        set => _createType = value;
    }

    /// <summary>A hero to leave out; 0 leaves out none.</summary>
    public long JumpUnitSeq
    {
        get => _jumpUnitSeq;
        set => _jumpUnitSeq = value;
    }

    public bool IsFirstSelect
    {
        get => _isFirstSelect;
        set => _isFirstSelect = value;
    }

    public bool IsSingleCheck
    {
        get => _isSingleCheck;
        set => _isSingleCheck = value;
    }

    public int ListPanelDepth
    {
        get => _listPanelDepth;
        set => _listPanelDepth = value;
    }

    public bool IsGuideButton
    {
        get => _isGuideButton;
        set => _isGuideButton = value;
    }

    /// <summary>The cards in the order in which the grid shows them.</summary>
    public IEnumerable<ROdozHeroSlot> Cards => _gridHeroSlot.Cells.Select(cell => cell.Require<ROdozHeroSlot>());

    public override void InitData()
    {
        base.InitData();
        _goHeroSlotResource ??= Templates.Get(Global.useHeroSlotFrame(Global.HERO_SLOT_FRAME_TYPE.M));
        if (_listPanelDepth != -1)
            _panelUnitList.Depth = _listPanelDepth;
        if (goGuideBtn != null)
            goGuideBtn.Active = _isGuideButton;

        _sortbutton.onClick = OnClickSortButton;
        Init();
    }

    public void Init()
    {
        DeleteUnitSlot();
        CreateUnitSlot();
        InitFrame();
        InitUnitList();
        Reposition();
    }

    public void InitUnitSeq() => _unitSeq = 0;

    public ROdozHeroSlot? GetUnitSlot(long unitSeq) => _list.Find(card => card.unitSeq == unitSeq);

    public ROdozHeroSlot? FindUnitSlot() => GetUnitSlot(_unitSeq);

    public void OnSelect(long unitSeq, bool isCallFunction) => Mark(GetUnitSlot(unitSeq), card => card.focus = true, isCallFunction);

    public void OnUnSelect(long unitSeq, bool isCallFunction) => Mark(GetUnitSlot(unitSeq), card => card.check = false, isCallFunction);

    public void OnClickUnitslot(SceneObject go, bool isPlaySfx)
    {
        if (isPlaySfx)
            Sound.Play("Snd_UI_Button_Click");

        var card = go.Require<ROdozHeroSlot>();
        if (_selectedSlot != null && _selectedSlot != card)
            Mark(_selectedSlot, previous => previous.focus = false, tellsHost: false);

        _selectedSlot = card;
        _unitSeq = card.unitSeq;
        Mark(card, chosen => chosen.focus = true, tellsHost: true);
    }

    public void OnClickCheckUnitslot(SceneObject go, bool isPlaySfx)
    {
        if (isPlaySfx)
            Sound.Play("Snd_UI_Button_Click");
        Mark(go.Require<ROdozHeroSlot>(), card => card.check = !card.check, tellsHost: true);
    }

    public void OnClickSortButton()
    {
        foreach (var card in _list)
        {
            var hero = DataManager.instance.UdUnitInfo.GetValueOrDefault(card.unitSeq);
            var row = DataManager.instance.GdUnitInfo[hero.unitId];
            card.Object.Name = _sortbutton.GetObjName(hero, row, hero.unitId != 0, ROdozUserSettings.IsPartyMember(hero.unitSeq));
        }

        Reposition();
    }

    public void OnClickGuideButton() => onClickGuide?.Invoke();

    /// <summary>Takes a pooled card, or copies the template under a parent, and shows it as the last card.</summary>
    public ROdozHeroSlot CreateUnitSlot(SceneObject goParent)
    {
        var card = HeroScreens.TakeCard(_listTemp, goParent, _goHeroSlotResource!);
        _list.Add(card);
        return card;
    }

    public void DeleteUnitSlot()
    {
        foreach (var card in _list)
        {
            card.Object.Active = false;
            _listTemp.Add(card);
        }

        _list.Clear();
    }

    public void CreateUnitSlot()
    {
        nTempCnt = 0;
        foreach (var (seq, hero) in DataManager.instance.UdUnitInfo)
        {
            if (seq == _jumpUnitSeq || !IsCreate(seq))
                continue;

            var isParty = ROdozUserSettings.IsPartyMember(seq);
            var card = CreateUnitSlot(_gridHeroSlot.Object);
            card.Object.Name = _sortbutton.GetObjName(hero, hero.gdUnit, hero.unitId != 0, isParty);
            card.focus = card.check = false;
            card.Set(seq, isParty, true, 0);
            card.Object.OnClick(_isSingleCheck ? go => OnClickUnitslot(go, true) : go => OnClickCheckUnitslot(go, true));
            nTempCnt++;
        }
    }

    public void InitFrame()
    {
        foreach (var (index, frame) in _goFrame.Index())
            frame.Active = index == (int)_frameType;
    }

    public void InitUnitList()
    {
        foreach (var (index, option) in _goLeftTopOption.Index())
            option.Active = index == (int)_leftTopType;
        if (_leftTopType == LEFTTOP_TYPE.UnitCnt)
            _labelUnitCnt.Text = Parties.HeroCountText();
    }

    /// <summary>Whether a hero belongs in the list. A kind of list that is not known lists every hero, and says so.</summary>
    public bool IsCreate(long unitSeq)
    {
        switch (_createType)
        {
            case CREATE_TYPE.Normal or CREATE_TYPE.UnitEnchant:
                return true;
            case CREATE_TYPE.PartyExcept:
                return !(ROdozUserSettings.IsPartyMember(unitSeq)
                    || DataManager.instance.UdUserInfo.IsLeaderDelegateUnit(unitSeq)
                    || ROdozUserSettings.IsLeaderPartyUnit(unitSeq));
            default:
                Log.Error($"Error!! {(int)_createType}");
                return true;
        }
    }

    /// <summary>Orders the cards by name at once and once more on the next frame; the grid runs the first choice after each.</summary>
    public void Reposition()
    {
        _gridHeroSlot.SortsByName = true;
        _gridHeroSlot.Arranged = OnRepositionFinished;
        _gridHeroSlot.Arrange();
        _gridHeroSlot.ArrangeLater();

        // A list that fits its view takes no drags; switching the view off would leave the bar of a longer list behind.
        _scrollViewHeroslot.Draggable = nTempCnt > CardsInView;
    }

    protected override void OnStarted()
    {
        Object.LocalPosition += offSetVec;
        Object.LocalScale += offSetScale;
    }

    void OnRepositionFinished()
    {
        if (_isFirstSelect)
        {
            var first = _gridHeroSlot.Cells.FirstOrDefault();
            if (first != null && _selectedSlot == null)
            {
                OnClickUnitslot(first, false);
            }
            else if (_selectedSlot != null)
            {
                _selectedSlot = FindUnitSlot();
                if ((_selectedSlot?.Object ?? first) is { } target)
                    OnClickUnitslot(target, false);
            }
        }

        _scrollViewHeroslot.ResetPosition();
    }

    void Mark(ROdozHeroSlot? card, Action<ROdozHeroSlot> change, bool tellsHost)
    {
        if (card == null)
            return;

        change(card);
        card.Refresh();
        if (tellsHost)
            onClickUnitSlot?.Invoke(card.unitSeq);
    }
}
