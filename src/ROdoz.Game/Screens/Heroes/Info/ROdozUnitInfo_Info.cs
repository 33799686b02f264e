namespace ROdoz.Game.Screens;

/// <summary>The hero of the information screen: model, level, main stats, skills and equipment.</summary>
public sealed partial class ROdozUnitInfo_Info : ROdozUI
{
    const int EquipIconSize = 85;
    const int LockedSkillSlot = 4;
    const int SkillLockIndex = 5;
    const int ClassTextBase = 284;
    const string SkillRowName = "Obj_SkillInfo";
    const string SpinTag = "NPC";

    /// <summary>The model view has no camera of its own here: the screens' camera draws the model, so it stands on their layer.</summary>
    const int ModelLayer = UiRoot.Layer;
    const string GreetingClip = "idle_02";
    const string AttackClip = "attack_03";
    const string IdleClip = "idle_01";

    static readonly string[] Spine = ["Pelvis", "Spine", "Spine1", "Neck", "Head"];

    static readonly Vector3 ToolTipOffset = new(0f, 0f, -1500f);

    static readonly Dictionary<int, string> LockKeys = new()
    {
        [2] = "unit_popup_sub_error",
        [3] = "unit_popup_accslot1_error",
        [4] = "unit_popup_accslot2_error",
        [SkillLockIndex] = "unit_popup_skill_error",
    };

    /// <summary>Seconds of one star's pop-in.</summary>
    public float _stardelay = 0.01f;

    /// <summary>Seconds of the count-ups and of the gauge's fill.</summary>
    public float Delay = 0.3f;

    readonly List<Sprite> _listStar = [];
    readonly List<Tween> _counts = [];

    Tween? _tween;
    bool _onSkillPopUp;
    SceneObject? _goHero;
    int _heroRequest;

    public long UnitSeq { get; set; }

    static DataManager Data => DataManager.instance;

    public override void InitData() => Init();

    /// <summary>The hero greets once, and then idles.</summary>
    public void SetUnitAnimation()
    {
        if (_goHero == null || _goHero.Get<ClipPlayer>() is not { } player)
            return;

        if (((string[])[GreetingClip, AttackClip]).FirstOrDefault(player.Has) is { } greeting)
        {
            player[greeting]!.Wrap = Wrap.Once;
            player.Restart(greeting);
            player[IdleClip]?.Wrap = Wrap.Loop;
            player.Queue(IdleClip);
            return;
        }

        if (player[IdleClip] is not { } idle)
            return;

        idle.Wrap = Wrap.Loop;
        player.Restart(IdleClip);
    }

    /// <summary>The share of a level's span that an amount of experience has reached; 0 where the level needs nothing.</summary>
    public static float ExpFraction(int level, long exp)
    {
        var levels = Data.GdUnitLevelExpInfo;
        var (current, previous) = (levels.Find(level).needExpSum, levels.Find(level - 1).needExpSum);
        return current == 0 ? 0f : (float)(exp - previous) / (current - previous);
    }

    /// <summary>The number that the count-ups of the stats end on: the nearest whole one, halves to the even side.</summary>
    public static int StatValue(double stat) => (int)Math.Round(stat, MidpointRounding.ToEven);

    /// <summary>Which equipment icons and which lock marks a number of open slots shows; null leaves them as they are.</summary>
    public static (bool[] Icons, bool[] Locks)? EquipVisibility(int openSlots)
    {
        if (openSlots is < 1 or > EquipSlotCount)
            return null;

        bool[] icons = [.. Enumerable.Range(0, EquipSlotCount).Select(index => index < openSlots)];
        return (icons, [.. icons.Select((shown, index) => index != 0 && !shown)]);
    }

    protected override void OnEnabled() => HideToolTip();

    protected override void OnDisabled() => HideToolTip();

    protected override void OnUpdate()
    {
        if (_onSkillPopUp)
            return;

        // The desktop has a mouse and no touches, so only the held left button counts; the pointer has already found what
        // lies under it in this frame.
        if (!Input.IsDown || Pointer.Hovered is not { } hit)
            return;

        if (hit.Parent?.Name != SkillRowName)
            HideToolTip();
    }

    void Init()
    {
        if (!Data.UdUnitInfo.TryGetValue(UnitSeq, out var udUnit))
        {
            Log.Error("미보유 유닛 빠짐");
            return;
        }

        var gdUnit = Data.GdUnitInfo[udUnit.unitId];
        if (_listEquip.Count == 0)
        {
            foreach (var parent in _parentEquip)
                _listEquip.Add(parent.AddChild(Templates.Get(InventoryItemSlot.TemplatePath)));
        }

        _labelName.Text = udUnit.GetUnitName();
        InitSkill(gdUnit, udUnit);
        InitEquip(gdUnit, udUnit);
        InitLeftInfo(udUnit, gdUnit);
        CreateHero(gdUnit.id, udUnit.unitSeq);
    }

    void HideToolTip()
    {
        if (skillPopUp != null)
            skillPopUp.SetActive(false);
    }

    /// <summary>Replaces the model by the hero's: the player's own when it has a serial, else the design's.</summary>
    public void CreateHero(int unitid, long unitSeq)
    {
        if (_goHero != null)
        {
            _goHero.Destroy();
            _goHero = null;
            _stand.Adopt(null);
        }

        var hero = Data.GetUdUnit(unitSeq);
        Shell.Manager.ShowLoadingIndicator();
        var request = ++_heroRequest;
        Action<SceneObject?> arrived = model => SetUnit(model, request);
        if (hero.unitSeq != 0)
            ROdozObjectMaker.MakeHeroAsync(hero, arrived, pool: null, equipMain: true, equipSub: true);
        else
            ROdozObjectMaker.MakeHeroAsync(Data.GdUnitInfo[unitid], arrived, tierLevel: 1, pool: null);
    }

    /// <summary>Places a model that has arrived, greets with it, and points the camera rig at its chest.</summary>
    public void SetUnit(SceneObject? model) => SetUnit(model, _heroRequest);

    void SetUnit(SceneObject? model, int request)
    {
        Shell.Manager.HideLoadingIndicator();
        if (model == null)
            return;

        // A model that arrives after a newer one was asked for would stand beside it and never be taken away, so it goes.
        if (this == null || request != _heroRequest)
        {
            model.Destroy();
            return;
        }

        model.Tag = SpinTag;
        // The stand already carries the drag-to-turn and turns the model it holds; a second one on the model would turn it twice.
        var spin = _stand.Object.Require<SpinObject>();
        (spin._camType, spin._targetTag) = (CameraType.UICamera, SpinTag);
        _heroModelParent.Layer = ModelLayer;
        if (model.Parent != _heroModelParent)
            SceneManager.nParentTrans(model, _heroModelParent);
        model.SetLayerOfTree(ModelLayer);
        if (model.Get<CapsuleCollider>() == null)
            model.Add(new CapsuleCollider { Center = new Vector3(0f, 1.2f, 0f), Radius = 0.7f, Height = 3f });
        // The models are not made at one size, so the place they stand on is scaled to fit each.
        _heroModelParent.LocalScale = new Vector3(_stand.FitScale(model, ModelScale));
        if (model.Get<ParticleScale>() == null)
            model.Add(new ParticleScale { isDestroy = false, particleScale = _heroModelParent.LocalScale.X }).Start();

        (model.LocalPosition, model.LocalRotation, model.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        model.Active = true;
        _goHero = model;
        _stand.Adopt(model);
        SetUnitAnimation();

        var hero = Data.GetUdUnit(UnitSeq);
        Sound.StopAll();
        GlobalFunc.PlayVoice(hero.unitId, "Introduce_00", 0f);
        // The view has no camera of its own to hand to the drag-to-turn: the screens' camera, which it already uses, draws the model.
        if (unitCamera != null)
        {
            unitCamera.target = _FindHitPoint(model);
            _light.LocalPosition = new Vector3(0f, 0f, -unitCamera.Object.LocalPosition.Z);
        }

        var name = model.Name.ToLowerInvariant();
        if (name.Contains("adrian"))
            model.LocalPosition = new Vector3(0f, -0.65f, 0f);
        else if (name.Contains("senaria"))
            model.LocalPosition = new Vector3(0f, -0.2f, 0f);
    }

    /// <summary>A model's hit point, or else the highest bone of its spine.</summary>
    public static SceneObject _FindHitPoint(SceneObject root)
    {
        if (root.Find("HitPoint") is { } point)
            return point;
        if ((root.Find("Bip01") ?? root.Find("Bip001")) is not { } bones)
            return root;

        var highest = bones;
        foreach (var name in Spine)
        {
            if (highest.Find($"{bones.Name} {name}") is not { } next)
                break;
            highest = next;
        }

        return highest;
    }
}
