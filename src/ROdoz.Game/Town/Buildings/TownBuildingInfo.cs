namespace ROdoz.Game.Town;

/// <summary>A structure on the grid: the countdown of its build or level-up, and its answer to a tap.</summary>
public sealed partial class TownBuildingInfo : Component
{
    /// <summary>The gauges and bubbles of a town that has just opened wait this long for the camera.</summary>
    public const float RevealDelay = 3f;

    public const string OverlayName = "ObjResource";
    public const int OverlayDepth = -1000;

    static readonly TimeSpan Grace = TimeSpan.FromSeconds(1);
    static readonly Spline Bounce = new([Vector3.One, new Vector3(1.5f), Vector3.One]);

    DateTime _endDate;
    bool _isCounting;
    Routine? _gaugeRoutine;
    SceneObject? _gauge;
    Sprite _spriteGauge = null!;
    Label _labelTime = null!;

    public long _structureSeq;

    /// <summary>The full length of the running work, in seconds.</summary>
    public int BuildTime { get; set; }

    public GdTownStructureAbility Ability => DataManager.instance.GdTownStructureAbilityInfo[Record.structureId];

    /// <summary>From the holder, at a corner of the footprint, to above the middle of the building.</summary>
    public Vector3 RoofOffset => TownMgr.SetPlusPos(Structure) with { Y = Structure.hSize * 0.6f };

    GdTownStructure Structure => DataManager.instance.GdTownStructureInfo[Record.structureId];
    UdTownStructure Record => DataManager.instance.udTownStructureInfo.GetValueOrDefault(_structureSeq);
    GdTownLevelUp LevelUp => DataManager.instance.GdTownLevelUpInfo[Record.structureId];
    bool IsLevelingUp => Record.nextStructureId != 0;

    /// <summary>Holds every gauge and bubble. Other screens switch it off while they cover the town.</summary>
    static SceneObject Overlay => UiRoot.First!.Object.Child(OverlayName);

    /// <summary>Sets the building up from its records; a gauge appears after the delay.</summary>
    public void Init(float delay)
    {
        var town = DataManager.instance.UdTownInfo[_structureSeq];
        (_endDate, LastGainDate) = (TownTime.Parse(town.endBuildUpTime) ?? default, TownTime.Parse(town.lastGainTime));
        BuildTime = IsLevelingUp || Structure.buildUpTime == 0 ? LevelUp.structureLevelUpTime : Structure.buildUpTime;
        SetGain();
        BuildComplate();

        var isUnderWay = TownTime.Now < _endDate;
        if (isUnderWay || IsLevelingUp)
            _gaugeRoutine = Run(CreateGauge(delay));
        ShowModel(isUnderWay ? LevelUp.levelUpProgress : IsLevelingUp ? LevelUp.levelUpReady : Record.structureId);
    }

    /// <summary>Takes the gauge away.</summary>
    public void BuildComplate()
    {
        Stop(_gaugeRoutine);
        _gauge?.Destroy();
        (_gauge, _isCounting) = (null, false);
    }

    /// <summary>Seconds until the work ends; negative once it has.</summary>
    public double GetLevelupSec() => (_endDate - TownTime.Now).TotalSeconds;

    public void EnableBoxCollider(bool isEnable)
    {
        foreach (var collider in Object.GetAllInChildren<BoxCollider>())
            collider.Enabled = isEnable;
    }

    /// <summary>Collects, completes a finished level-up, or opens the panel. False when it collected.</summary>
    public bool ClickBuilding()
    {
        if (ROdozTownMgr.Current is not { } manager)
            return false;

        if (_goGold != null)
        {
            manager.GainResourceTownStructure(_structureSeq);
            return false;
        }

        if (_isCounting)
            Sound.Play("Snd_SE_Town_Build_Start");

        if (IsLevelingUp && !_isCounting)
            manager.CompleteLevelUpTownStructure(_structureSeq);
        else
            manager.Open(ROdozTownMgr.KIND.StructureInfo, Record.structureId, _structureSeq);

        Tween.Along(Bounce, 0.3f, scale => Object.LocalScale = scale).Ease(Ease.SineOut).OwnedBy(this);
        return true;
    }

    protected override void OnUpdate()
    {
        UpdateGain();
        if (_isCounting)
            UpdateGauge();
    }

    protected override void OnDestroyed()
    {
        BuildComplate();
        DestroyResource();
    }

    void ShowModel(int structureId) => ROdozTownMgr.Current?.ChangeModel(_structureSeq, structureId);

    IEnumerator<Wait> CreateGauge(float delay)
    {
        _gauge = Overlay.AddChild(Templates.Get(GaugeTemplate));
        _gauge.Name = $"Gauge_{_structureSeq}";
        _gauge.Require<AlphaTweener>().Delay = delay;
        _gauge.Require<Panel>().Alpha = 0f;
        var anchor = _gauge.Require<WorldAnchor>("Obj");
        (anchor.Target, anchor.WorldOffset) = (Object, RoofOffset);
        (_labelTime, _spriteGauge) = (_gauge.Require<Label>("Obj/LabelTime"), _gauge.Require<Sprite>("Obj/SpriteFront"));
        if (delay != 0f)
            yield return Wait.Seconds(delay);
        _isCounting = true;
    }

    void UpdateGauge()
    {
        var left = _endDate - TownTime.Now;
        if (left < -Grace)
            FinishCountdown();
        else if (left >= TimeSpan.Zero)
            (_labelTime.Text, _spriteGauge.Fill) = (TownTexts.Countdown(left), 1f - (float)left.TotalSeconds / Math.Max(BuildTime, 1));
    }

    void FinishCountdown()
    {
        (_isCounting, _labelTime.Text, _spriteGauge.Fill) = (false, Shell.Say("166"), 1f);
        if (IsLevelingUp)
            ShowModel(LevelUp.levelUpReady);
        else
            ROdozTownMgr.Current?.CompleteBuildUpTownStructure(_structureSeq, AskAgainInASecond);
    }

    void AskAgainInASecond() => (_endDate, _isCounting) = (_endDate + Grace, true);
}
