namespace ROdoz.Game.Screens;

/// <summary>The hero of the information screen: model, level, main stats, skills and equipment.</summary>
public sealed partial class ROdozUnitInfo_Info : ROdozUI
{
    const float ModelScale = 190f;
    const int EquipIconSize = 85;
    const int LockedSkillSlot = 4;
    const int SkillLockIndex = 5;
    const int ClassTextBase = 284;
    const string SkillRowName = "Obj_SkillInfo";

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

    public long UnitSeq { get; set; }

    static DataManager Data => DataManager.instance;

    public override void InitData() => Init();

    /// <summary>The hero greets once, and then idles.</summary>
    public void SetUnitAnimation()
    {
        if (_stand.Model?.Get<ClipPlayer>() is not { } player
            || ((string[])["idle_02", "attack_03"]).FirstOrDefault(player.Has) is not { } greeting)
            return;

        player[greeting]!.Wrap = Wrap.Once;
        player.Restart(greeting);
        player.Queue("idle_01", 0.2f);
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

    void CreateHero(int unitId, long unitSeq)
    {
        var hero = Data.GetUdUnit(unitSeq);
        unitCamera.target = null;
        _stand.Show(arrived => ROdozObjectMaker.MakeHeroAsync(hero, arrived), ModelScale, model => SetUnit(hero, model));
    }

    /// <summary>The light behind the hero follows its chest, on the stand's own plane.</summary>
    void SetUnit(UdUnit hero, SceneObject? model)
    {
        if (model == null)
            return;

        unitCamera.target = ROdozUnitInfo_Camera._FindHitPoint(model);
        _light.LocalPosition = new Vector3(0f, 0f, -unitCamera.Object.LocalPosition.Z);
        SetUnitAnimation();
        Sound.StopAll();
        GlobalFunc.PlayVoice(hero.unitId, "Introduce_00");
    }
}
