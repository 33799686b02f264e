namespace ROdoz.Game.Screens;

/// <summary>A carousel of raid cards. The card in the middle is the largest and plays its clip forward; a tap on it picks its raid.</summary>
public sealed partial class ROdozRaidNew_Select : ROdozUI
{
    const float CentreTolerance = 29f;
    const float DragLockSeconds = 0.3f;
    const float GrowthToFull = 0.4f;

    SceneObject _goResources = null!;
    SceneObject _scroll = null!;
    SceneObject _grid = null!;

    SceneObject _gridBottom = null!;
    SceneObject _goBottomResource = null!;
    float _animationChangeValue = 0.002f;
    Curve _scaleCurve = new((0f, 0f), (1f, 1f));
    Curve _alphaCurve = new((0f, 0f), (1f, 1f));
    Curve _positionCurve = new((0f, 0f), (1f, 500f));
    int _rotationScheduleID;
    ScrollView view = null!;
    stInfo[] _stInfo = [];
    SceneObject? _tCenterObj;
    bool _isInit;
    int _width = CardWidthPeriod;
    int _colum = CardPitch;
    float _animationLength = CardClipSeconds;
    bool _isDrag;
    Vector3 _vMinScale = new(0.6f);
    /// <summary>A slide that the layout may run; stopped when the panel initialises.</summary>
    internal Tween? _tween;
    float fTime = 0.2f;

    public int RotationScheduleID
    {
        get => _rotationScheduleID;
        set => _rotationScheduleID = value;
    }

    public struct stInfo
    {
        public Tween? tween;
        public SceneObject tObj;
        public Toggle toggle;
        public string key;
        public bool isOpen;
        public float aniTimeValue;
        public Vector3 vBeforePos;
    }

    /// <summary>What a card at a horizontal offset from the centre shows: how far it has grown, and whether it is the centred one.</summary>
    public static (float Growth, bool IsCentre) PoseAt(float x, int width, int colum)
    {
        var o = (int)x % width;
        var inZone = o >= 0 ? o < colum : o >= -colum;
        var growth = inZone ? 1f - (float)Math.Abs(o) / colum : 0f;
        return (growth, Math.Abs(o) <= CentreTolerance);
    }

    public override void InitData()
    {
        base.InitData();
        StopRoutines();
        _tween?.Remove();
        _isDrag = false;
        if (_stInfo.Length > 0)
        {
            for (var i = 0; i < _stInfo.Length; i++)
            {
                var card = _stInfo[i].tObj;
                card.LocalScale = Vector3.One;
                card.Require<Panel>().Alpha = 1f;
                card.LocalPosition = card.LocalPosition with { Y = 0f };
                _stInfo[i].vBeforePos = Vector3.Zero;
                card.Child("Texture_Name").Active = true;
                card.Child("Label_Enter").Active = true;
            }

            LayOut();
        }

        Init();
    }

    public void Init()
    {
        if (_isInit)
            return;

        _isInit = true;
        BuildCards();
        Object.Require<Button>("Obj_ButtonBack").Clicked += OnClickClose;
        view = _scroll.Require<ScrollView>();
        foreach (var info in _stInfo)
        {
            var card = info.tObj;
            card.Require<Button>().Clicked += () => OnClickObject(card);
        }
    }

    public void OnClickClose() => Shell.Manager.GetUI(Kind.Raid)?.Back();

    public void OnClickObject(SceneObject go)
    {
        if (go != _tCenterObj)
            return;

        var index = Array.FindIndex(_stInfo, info => info.tObj == go);
        if (index < 0 || string.IsNullOrEmpty(_stInfo[index].key) || !_stInfo[index].isOpen)
            return;

        go.Child("Texture_Name").Active = false;
        go.Child("Label_Enter").Active = false;
        if (go.Get<Panel>() is { } panel)
            Run(PickAnimation(go, panel));
        else
            Log.Error("Error!!");
        Run(SwitchToBossInfo());
    }

    public void OnChangeValue(Toggle toggle)
    {
        // The scroll view is what centres on a card here; the first lay-out comes before Init has found it.
        var centring = _scroll.Require<ScrollView>();
        if (!toggle.IsOn || _isDrag || centring.IsDragging)
            return;

        var index = Array.FindIndex(_stInfo, info => info.toggle == toggle);
        if (index < 0)
        {
            Log.Error("Error!");
            return;
        }

        centring.CenterOn(_stInfo[index].tObj);
        _isDrag = true;
        Run(ReleaseDragLock());
    }

    /// <summary>Shows a frame of the card's clip, unless it lies too close to the one it shows already.</summary>
    public void SetSampleAnimation(ref stInfo info, float aniValue)
    {
        if (Math.Abs(aniValue - info.aniTimeValue) <= _animationChangeValue)
            return;

        info.tObj.Require<ClipPlayer>().Sample(CardClip, aniValue);
        info.aniTimeValue = aniValue;
    }

    public void InitCreateObj() { }

    protected override void OnUpdate() => LayOut();

    void LayOut()
    {
        for (var i = 0; i < _stInfo.Length; i++)
        {
            ref var info = ref _stInfo[i];
            // The cards' grid has a place of its own inside the scroll view, so a card's position is taken in this panel's space.
            var p = Object.ToLocal(info.tObj.Position);
            if (p == info.vBeforePos)
                continue;

            info.vBeforePos = p;
            var (growth, isCentre) = PoseAt(p.X, _width, _colum);
            SetSampleAnimation(ref info, _animationLength * growth);
            info.tObj.LocalScale = _vMinScale + new Vector3(GrowthToFull) * growth;
            if (!isCentre)
                continue;

            _tCenterObj = info.tObj;
            info.toggle.Set(true, notify: true);
        }
    }

    IEnumerator<Wait> PickAnimation(SceneObject card, Panel panel)
    {
        var (x, z) = (card.LocalPosition.X, card.LocalPosition.Z);
        for (var t = 0f; t < fTime;)
        {
            yield return Wait.Frame;
            t += Time.Delta;
            card.LocalScale = Vector3.One * _scaleCurve.Evaluate(t);
            panel.Alpha = _alphaCurve.Evaluate(t);
            card.LocalPosition = new Vector3(x, _positionCurve.Evaluate(t), z);
        }
    }

    IEnumerator<Wait> SwitchToBossInfo()
    {
        yield return Wait.Seconds(fTime);
        Shell.Manager.GetUI<ROdozRaidNew>(Kind.Raid)?.ShowSubPanel(ROdozRaidNew.KIND.BOSSINFO);
    }

    IEnumerator<Wait> ReleaseDragLock()
    {
        yield return Wait.Seconds(DragLockSeconds);
        _isDrag = false;
    }
}
