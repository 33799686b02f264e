using System.Diagnostics.CodeAnalysis;

namespace ROdoz.Game.Battle;

/// <summary>A combatant of a battle: a hero, monster, boss, summon, object or gimmick.</summary>
public partial class ROdozUnit : Component
{
    // A destroyed unit leaves an empty slot, so that a walk over all units is never disturbed.
    static readonly List<ROdozUnit?> _list = new(16);
    static int _idIncremental;

    public readonly Dictionary<int, int> skillDict = [];

    /// <summary>What a dying enemy leaves behind: 0 nothing, 1 a coin, 2 a chest.</summary>
    public int dropType;

    ROdozParty? _party;
    ROdozBattleUIUnitSlot? _slot;
    bool _initialized;

    /// <summary>Unique for the life of the process.</summary>
    public int id { get; private set; }

    public ROdozAggro aggro { get; } = new();

    public NPCType npcType { get; set; }

    public NPCResistType npcResistType { get; set; }

    /// <summary>The round is not cleared while this unit lives.</summary>
    public bool containClearCondition { get; set; }

    /// <summary>Seconds alive in battle.</summary>
    public float battleTime { get; set; }

    public SceneObject cachedGameObject => Object;

    public SceneObject cachedTransform => Object;

    public string Name => Object.Name;

    public Vector3 Position
    {
        get => Object.Position;
        set => Object.Position = value;
    }

    /// <summary>The side that the unit fights for, which is its charmer's while that one lives. None leaves its side.</summary>
    [AllowNull]
    public ROdozParty party
    {
        get
        {
            var master = this;
            while (master._charmer != null && master._charmer.isAlive)
                master = master._charmer;

            if (master._party is null)
                master.party = null;
            return master._party!;
        }
        set
        {
            var joined = value ?? new ROdozParty(ROdozParty.Type.Unknown);
            var left = _party;
            _party = joined;
            if (left != joined)
                left?.RemoveUnit(this);
            joined.AddUnit(this);
        }
    }

    /// <summary>True also outside a battle scene, so that units work on their own in test scenes.</summary>
    public bool inBattle => Controller?.playManager?.inBattle ?? true;

    public bool inEvent => Controller?.playManager?.inEvent ?? false;

    private protected static ROdozController? Controller => ROdozController.sharedInstance;

    public static ROdozUnit? Get(int id)
    {
        foreach (var unit in _list)
        {
            if (unit != null && unit.id == id)
                return unit;
        }

        return null;
    }

    /// <summary>The live member list of the first party of a type; an empty list when there is none.</summary>
    public static List<ROdozUnit> GetList(ROdozParty.Type partyType)
    {
        foreach (var unit in _list)
        {
            if (unit != null && unit.party.type == partyType)
                return unit.party.members;
        }

        return [];
    }

    /// <summary>The unit's own party when <paramref name="real"/>, else the one that it fights for.</summary>
    public ROdozParty GetParty(bool real) => real ? _party! : party;

    public void SetSlot(ROdozBattleUIUnitSlot? slot) => _slot = slot;

    public ROdozBattleUIUnitSlot? GetSlot() => _slot;

    protected override void OnCreated()
    {
        _IssueUnitID();
        model = Object;
        CalculateTotalStats();
        party.AddUnit(this);
        _InitShadowAndHighlight();
        _InitRVOAgent();
        _RegisterGameEvents();
        effectManager.Init(this);
        Regen(0f);

        isMovable = true;
        canAttack = true;
        ignoresDamage = false;
        ignoresDamagePhysical = false;
        continuesAttackingEvenIfTargetOutside = true;
        _initialized = true;
        back = Object.Find("Back") ?? new SceneObject("Back", Object) { LocalPosition = new Vector3(0f, 0f, -currentObjectSize) };
    }

    protected override void OnStarted() => animator.PlayFirstAnimation();

    protected override void OnUpdate()
    {
        var dt = Time.Delta;
        if (isAlive)
            UpdateLiving(dt);
        else
            _ProcessBurying(dt);

        ProcessAfterDelay(dt);
    }

    protected override void OnDisabled()
    {
        if (!isAlive)
            battleTime = 0f;
    }

    protected override void OnDestroyed()
    {
        if (_list.IndexOf(this) is >= 0 and var slot)
            _list[slot] = null;

        _party?.RemoveUnit(this);
        _party = null;
        ROdozUnitExtension.ForgetMinion(this);
        DataManager.instance.ForgetUnit(this);
        if (_animator != null)
            _animator.onHitStart -= _SendHitStartEvent;
        _UnregisterGameEvents();
    }

    void UpdateLiving(float dt)
    {
        _ProcessRegens(dt);
        _ProcessMoving(dt);
        _ProcessTracing();
        _ProcessBuffs(dt);
        _ProcessEffects(dt);
        if (inBattle)
            battleTime += dt;
        if (_charmer is not null && (_charmer == null || !_charmer.isAlive))
            charmer = null;
        aggro.Update(dt);
    }

    void _IssueUnitID()
    {
        id = ++_idIncremental;
        if (_list.IndexOf(null) is >= 0 and var slot)
            _list[slot] = this;
        else
            _list.Add(this);
    }

    void _RegisterGameEvents()
    {
        if (Controller is not { } controller)
            return;

        controller.onRoundClear += _OnGameModeRoundEnd;
        controller.onRoundFail += _OnGameModeRoundEnd;
    }

    void _UnregisterGameEvents()
    {
        if (Controller is not { } controller)
            return;

        controller.onRoundClear -= _OnGameModeRoundEnd;
        controller.onRoundFail -= _OnGameModeRoundEnd;
    }
}
