namespace ROdoz.Game.Screens;

/// <summary>The player's heroes as a sorted grid of cards, inside a screen that sells or strengthens them.</summary>
public sealed partial class ROdozPanelUnitList : ROdozUI
{
    public OnClickUnitSlot? onClickUnitSlot;
    public OnClickGuide? onClickGuide;

    /// <summary>The cards shown come first; the rest wait, hidden, for a longer list.</summary>
    readonly List<ROdozHeroSlot> _cards = [];

    ROdozHeroSlot? _selectedSlot;
    long _unitSeq;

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

    public LEFTTOP_TYPE LeftTopType { get; set; }
    public CREATE_TYPE CreateType { get; set; }

    /// <summary>A hero to leave out.</summary>
    public long JumpUnitSeq { get; set; }

    public bool IsFirstSelect { get; set; } = true;
    public bool IsSingleCheck { get; set; } = true;
    public bool IsGuideButton { get; set; } = true;

    IEnumerable<ROdozHeroSlot> Shown => _cards.Where(card => card.Object.Active);

    public override void InitData()
    {
        goGuideBtn.Active = IsGuideButton;
        _sortbutton.onClick = OnClickSortButton;
        Init();
    }

    public void Init()
    {
        _labelUnitCnt.Text = LeftTopType switch
        {
            LEFTTOP_TYPE.UnitCnt => Parties.HeroCountText(),
            LEFTTOP_TYPE.SellUnitList => Shell.Say("hero_sell_list"),
            _ => "",
        };
        CreateUnitSlot();
        Reposition();
    }

    public void InitUnitSeq() => _unitSeq = 0;

    public ROdozHeroSlot? GetUnitSlot(long unitSeq) => Shown.FirstOrDefault(card => card.unitSeq == unitSeq);

    public ROdozHeroSlot? FindUnitSlot() => GetUnitSlot(_unitSeq);

    public void OnSelect(long unitSeq, bool isCallFunction) => Mark(GetUnitSlot(unitSeq), card => card.focus = true, isCallFunction);

    public void OnUnSelect(long unitSeq, bool isCallFunction) => Mark(GetUnitSlot(unitSeq), card => card.check = false, isCallFunction);

    public void OnClickUnitslot(SceneObject go, bool isPlaySfx)
    {
        if (isPlaySfx)
            Sound.Play("Snd_UI_Button_Click");

        Mark(_selectedSlot, card => card.focus = false, tellsHost: false);
        _selectedSlot = go.Require<ROdozHeroSlot>();
        _unitSeq = _selectedSlot.unitSeq;
        Mark(_selectedSlot, card => card.focus = true, tellsHost: true);
    }

    public void OnClickCheckUnitslot(SceneObject go, bool isPlaySfx)
    {
        if (isPlaySfx)
            Sound.Play("Snd_UI_Button_Click");
        Mark(go.Require<ROdozHeroSlot>(), card => card.check = !card.check, tellsHost: true);
    }

    public void OnClickSortButton() => Reposition();

    public void OnClickGuideButton() => onClickGuide?.Invoke();

    /// <summary>Whether a hero belongs in the list. A kind of list that is not known lists every hero, and says so.</summary>
    public bool IsCreate(long unitSeq)
    {
        switch (CreateType)
        {
            case CREATE_TYPE.Normal or CREATE_TYPE.UnitEnchant:
                return true;
            case CREATE_TYPE.PartyExcept:
                return !(ROdozUserSettings.IsPartyMember(unitSeq)
                    || ROdozUserSettings.IsLeaderPartyUnit(unitSeq)
                    || DataManager.instance.UdUserInfo.IsLeaderDelegateUnit(unitSeq));
            default:
                Log.Error($"Error!! {(int)CreateType}");
                return true;
        }
    }

    public void Reposition()
    {
        foreach (var card in Shown)
            card.Object.Name = _sortbutton.GetObjName(card.unit, card.unit.gdUnit, card.unit.unitId != 0, card._isParty);

        _gridHeroSlot.Arrange();
        _scrollViewHeroslot.ResetPosition();
        if (IsFirstSelect && (FindUnitSlot() ?? Shown.MinBy(card => card.Object.Name, StringComparer.Ordinal)) is { } first)
            OnClickUnitslot(first.Object, false);
    }

    void CreateUnitSlot()
    {
        long[] heroes = [.. DataManager.instance.UdUnitInfo.Keys.Where(seq => seq != JumpUnitSeq && IsCreate(seq))];
        while (_cards.Count < heroes.Length)
            ROdozHeroSlot.Layout(Global.HERO_SLOT_FRAME_TYPE.M).Into(_cards).AddTo(_gridHeroSlot.Object).OnClick(OnTap);

        _selectedSlot = null;
        _cards.ForEach(card => card.Object.Active = card.focus = card.check = false);
        foreach (var (card, seq) in _cards.Zip(heroes))
        {
            card.Object.Active = true;
            card.Set(seq, ROdozUserSettings.IsPartyMember(seq));
        }
    }

    void OnTap(SceneObject card)
    {
        if (IsSingleCheck)
            OnClickUnitslot(card, true);
        else
            OnClickCheckUnitslot(card, true);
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
