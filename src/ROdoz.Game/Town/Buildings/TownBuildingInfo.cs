namespace ROdoz.Game.Town;

/// <summary>A structure on the grid: the countdown of its build or level-up, and its answer to a tap.</summary>
public sealed partial class TownBuildingInfo : Component
{
    /// <summary>The gauges and bubbles of a town that has just opened wait this long for the camera.</summary>
    public const float RevealDelay = 3f;

    public const string OverlayName = "ObjResource";
    public const int OverlayDepth = -1000;

    static readonly TimeSpan Grace = TimeSpan.FromSeconds(1);
    static readonly Vector3 GaugePlace = new(0f, 1f, 0f);

    public long _structureSeq;
    int _buildTime;
    DateTime _lastGainDate;

    /// <summary>The size of the resource bubble.</summary>
    public float ObjScale = 1f;

    BoxCollider? _boxCollider;
    DateTime _startCollectDateTime;
    Sprite? _spriteGauge;
    Label? _labelTime;
    SceneObject? _goGold;
    bool _isConstruct;
    Routine? _routine;
    DateTime _endDate;
    readonly Spline _spline = new([Vector3.One, new Vector3(1.5f), Vector3.One]);

    /// <summary>How often the server put off the end of the build; kept for the record.</summary>
    public int complateBuildUpCount;

    Routine? _gaugeRoutine;

    /// <summary>The full length of the running work, in seconds.</summary>
    public int BuildTime
    {
        get => _buildTime;
        set => _buildTime = value;
    }

    /// <summary>The time of the last collection; the year 1 for a building that is not producing.</summary>
    public DateTime LastGainDate
    {
        get => _lastGainDate;
        set => _lastGainDate = value;
    }

    public GdTownStructureAbility Ability => DataManager.instance.GdTownStructureAbilityInfo[Record.structureId];

    /// <summary>From the holder, at a corner of the footprint, to above the middle of the building.</summary>
    public Vector3 RoofOffset => TownMgr.SetPlusPos(Structure) with { Y = Structure.hSize * 0.6f };

    GdTownStructure Structure => DataManager.instance.GdTownStructureInfo[Record.structureId];
    UdTownStructure Record => DataManager.instance.udTownStructureInfo.GetValueOrDefault(_structureSeq);
    GdTownLevelUp LevelUp => DataManager.instance.GdTownLevelUpInfo[Record.structureId];

    /// <summary>Holds every gauge and bubble. Other screens switch it off while they cover the town.</summary>
    static SceneObject? Overlay => UiRoot.First?.Object.Find(OverlayName);

    /// <summary>Sets the building up from its records; a gauge appears after the delay.</summary>
    public void Init(float delay)
    {
        _isConstruct = true;
        var record = Record;
        var town = DataManager.instance.UdTownInfo.GetValueOrDefault(_structureSeq);
        _endDate = TownTime.Parse(town?.endBuildUpTime) ?? default;
        _lastGainDate = TownTime.Parse(town?.lastGainTime) ?? default;

        var levelUp = DataManager.instance.GdTownLevelUpInfo[record.structureId];
        var buildUpTime = DataManager.instance.GdTownStructureInfo[record.structureId].buildUpTime;
        var isLevelingUp = record.nextStructureId != 0;
        _buildTime = isLevelingUp || buildUpTime == 0 ? levelUp.structureLevelUpTime : buildUpTime;
        SetGain(record.structureId);

        int model;
        if (isLevelingUp || TownTime.Now < _endDate)
        {
            Stop(_gaugeRoutine);
            _gaugeRoutine = Run(CreateGauge(delay));
            model = isLevelingUp && TownTime.Now >= _endDate ? levelUp.levelUpReady : levelUp.levelUpProgress;
        }
        else
        {
            BuildComplate();
            model = record.structureId;
        }

        ShowModel(model);
    }

    /// <summary>Takes the scaffolding and the gauge away.</summary>
    public void BuildComplate()
    {
        // A gauge still on its way would otherwise come back and count down with nothing to draw on.
        Stop(_gaugeRoutine);
        _gaugeRoutine = null;
        Object.Find("Cube")?.Destroy();
        Overlay?.Find($"Gauge_{_structureSeq}")?.Destroy();
        (_labelTime, _spriteGauge) = (null, null);
    }

    /// <summary>Seconds until the work ends; negative once it has.</summary>
    public double GetLevelupSec() => (_endDate - TownTime.Now).TotalSeconds;

    /// <summary>Switches the building's tap box, which the model brings and which changes with it.</summary>
    public void EnableBoxCollider(bool isEnable)
    {
        var model = Object.Find(TownMgr.ModelName);
        if (_boxCollider == null || _boxCollider.Object != model)
            _boxCollider = model?.Get<BoxCollider>();

        if (_boxCollider == null)
            return;

        _boxCollider.Enabled = isEnable;

        // The roof's box, which lets a tap on the top count, follows the footprint's.
        foreach (var roof in _boxCollider.Object.GetAll<BoxCollider>().Where(collider => collider != _boxCollider))
            roof.Enabled = isEnable;
    }

    /// <summary>Collects, completes a finished level-up, or opens the panel. False when it collected.</summary>
    public bool ClickBuilding()
    {
        var record = Record;
        var manager = ROdozTownMgr.Current;
        if (_goGold != null && _goGold.Active)
        {
            manager?.GainResourceTownStructure(_structureSeq);
            return false;
        }

        var isLevelingUp = record.nextStructureId != 0;
        if (!_isConstruct)
        {
            Sound.Play("Snd_SE_Town_Build_Start");
            isLevelingUp = false;
        }

        if (isLevelingUp)
            manager?.CompleteLevelUpTownStructure(_structureSeq);
        else
            manager?.Open(ROdozTownMgr.KIND.StructureInfo, record.structureId, _structureSeq);

        Tween.Along(_spline, 0.3f, scale => Object.LocalScale = scale).Ease(Ease.SineOut).OwnedBy(this);
        return true;
    }

    protected override void OnStarted()
    {
        if (Object.Find(TownMgr.ModelName) is { } model)
            _boxCollider = model.Get<BoxCollider>();
    }

    protected override void OnUpdate()
    {
        UpdateGain();
        UpdateGauge();
    }

    protected override void OnDestroyed()
    {
        BuildComplate();
        DestroyResource(_structureSeq);
    }

    void ShowModel(int structureId) => ROdozTownMgr.Current?.ChangeModel(_structureSeq, structureId);

    IEnumerator<Wait> CreateGauge(float delay)
    {
        var overlay = Overlay;
        var gauge = overlay?.Find($"Gauge_{_structureSeq}");
        if (gauge == null && overlay != null && ROdozResourceManager.Load<SceneObject>(GaugeTemplate) is { } template)
        {
            gauge = template.Copy(overlay);
            (gauge.Name, gauge.LocalScale) = ($"Gauge_{_structureSeq}", Vector3.One);
        }

        if (gauge == null)
            yield break;

        var anchor = gauge.Require<WorldAnchor>("Obj");
        (anchor.Target, anchor.WorldOffset) = (Object, RoofOffset);
        if (!gauge.Active)
            gauge.Active = true;
        gauge.Get<AlphaTweener>()?.Delay = delay;
        gauge.Get<Panel>()?.Alpha = 0f;

        // A gauge that was already up has played its fade, which must play again or the gauge stays unseen after a move.
        gauge.Get<AlphaTweener>()?.Restart();
        gauge.LocalPosition = GaugePlace;
        (_labelTime, _spriteGauge) = (gauge.Require<Label>("Obj/LabelTime"), gauge.Require<Sprite>("Obj/SpriteFront"));
        if (delay != 0f)
            yield return Wait.Seconds(delay);
        _isConstruct = false;
    }

    void UpdateGauge()
    {
        if (_isConstruct || _labelTime == null || _spriteGauge == null)
            return;

        if (TownTime.Now > _endDate + Grace)
        {
            _isConstruct = true;
            _labelTime.Text = Shell.Say("166");
            // A bar last drawn before a long absence would stay nearly empty under the words that the work is done.
            _spriteGauge.Fill = 1f;
            if (Record.nextStructureId != 0)
                ShowModel(LevelUp.levelUpReady);
            else
                ROdozTownMgr.Current?.CompleteBuildUpTownStructure(_structureSeq, AskAgainInASecond);
            return;
        }

        var left = _endDate - TownTime.Now;
        if (left < TimeSpan.Zero)
            return;

        _labelTime.Text = TownTexts.Countdown(left);
        _spriteGauge.Fill = 1f - (float)(left.TotalSeconds / _buildTime);
    }

    /// <summary>The server has put the end off: count on and ask again a second later.</summary>
    void AskAgainInASecond()
    {
        complateBuildUpCount++;
        _endDate += Grace;
        _isConstruct = false;
    }
}
