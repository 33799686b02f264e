namespace ROdoz.Game.Battle;

/// <summary>
/// One skill of one unit in battle. It waits for its event, checks its conditions, runs its actions until all are done,
/// and is armed again when its cooldown has run out.
/// </summary>
public sealed partial class ROdozSkillBase : TriggerBase
{
    /// <summary>Stands for "no aimed point".</summary>
    public static readonly Vector3 defaultPosition = new(0f, -100f, 0f);

    /// <summary>These let an action remember its last choice, so they outlive a use.</summary>
    static readonly string[] LastingVariables = ["skillid", "index"];

    readonly Dictionary<string, object?> _dynamicVariables = [];
    readonly bool _otherSide;
    readonly bool _isBoss;
    EventTriggerType _type;
    string? _dialogBuffer;

    public ROdozSkillBase(SkillTriggerDataSet data, ROdozUnit owner, ROdozUnit.SkillAttackInfo attackInfo, string effect)
        : base(null)
    {
        (unit, baseAttackInfo, burstEffect) = (owner, attackInfo, effect);
        (id, level, maxLevel, skillName, skillIcon) = (data.id, data.level, data.maxLevel, data.name, data.icon);
        dialog = data.dialog is not (null or "" or " ") ? data.dialog : HasLiteralName ? null : skillName;
        (_cooldown, _startCooldown, moveSpeed, phase) = (data.cooldown, data.waitingTime, data.movable, data.skillPhases);
        isActiveSkill = data.isActiveSkill;
        reaminStartCooldownTime = startCooldown;
        _otherSide = owner.IsOtherParty();
        _isBoss = owner.npcType is NPCType.Boss or NPCType.Raid;

        // The last death of a round stops the updates, which would otherwise notice it.
        owner.onDie += (_, _) => CleanUp();

        Init(data);
        RunAll(_eventFunctions, 0f);
        if (isActiveSkill)
            _conditionFunctions.ForEach(TieButtonTo);
        SetActive(true);
    }

    public enum EventTriggerType
    {
        /// <summary>The event functions are polled every frame.</summary>
        Passive,

        /// <summary>Used by the player's button or by auto use.</summary>
        Active,

        /// <summary>Raised by a game event only.</summary>
        Common,
    }

    public ROdozUnit unit { get; }
    public int id { get; }
    public int maxLevel { get; }
    public string skillName { get; }
    public string skillIcon { get; }
    public string? dialog { get; }
    public string burstEffect { get; }
    public int[] phase { get; }
    public float moveSpeed { get; set; }
    public float stopTime { get; set; }
    public ROdozUnit.SkillAttackInfo baseAttackInfo { get; }
    public ROdozUnit.TargetAreaInfo targetAreaInfo => baseAttackInfo.targetArea;

    public int level
    {
        get => field + unit.GetSkillLevelIncrement();
        private init;
    }

    /// <summary>The skill that this one follows up; 0 for none.</summary>
    public int linkedSkill { get; set; }

    public ROdozUnit? target { get; set; }
    public Vector3 position { get; set; } = defaultPosition;
    public bool HasAimedPoint => position != defaultPosition;

    /// <summary>A scratch point that actions keep between calls.</summary>
    public Vector3 v3Buffer { get; set; }

    public bool isActiveSkill { get; set; }
    public bool isPassiveSkill { get; set; } = true;
    public bool isEnable { get; set; } = true;
    public bool isStopped { get; set; }
    public bool isPaused { get; set; }

    /// <summary>The player has barred auto use.</summary>
    public bool isLocked { get; set; }

    /// <summary>The skill may act while its unit is dead.</summary>
    public bool isDeadEvent { get; set; }

    public bool hidePortrait { get; private set; } = true;

    /// <summary>An action has zoomed the camera in.</summary>
    public bool zoom { get; set; }

    /// <summary>Enemies have no button; a hero's is looked up until it exists.</summary>
    public ROdozBattleUIUnitSkillSlot? button => field == null ? field = unit.GetSkillSlot(id) : field;

    bool HasLiteralName => skillName.Contains('@');

    public void SetSkillType(EventTriggerType type)
    {
        _type = type;
        isActiveSkill = type == EventTriggerType.Active;
        isPassiveSkill = type == EventTriggerType.Passive;
        if (isActiveSkill)
            button?.SetActive(true, false);
    }

    public override void SetRepeat(bool repeat)
    {
        base.SetRepeat(repeat);
        isPassiveSkill = repeat;
    }

    public void SetActive(bool active)
    {
        isEnable = active;
        button?.SetUsable(active);
    }

    /// <summary>Shows a text, or the skill's own shout, over the unit; the same text only once in a use.</summary>
    public void ShowSpeech(string? text)
    {
        if (_dialogBuffer is not null && (_dialogBuffer == text || _dialogBuffer == dialog))
            return;

        if ((string.IsNullOrEmpty(text) ? dialog : text) is not { Length: > 0 } speech)
            return;

        unit.ShowSpeech(speech);
        _dialogBuffer = speech;
    }

    /// <summary>
    /// A variable that the skill's actions share. Numbers convert through their text, so 2.5 reads as the whole number 0.
    /// </summary>
    public T? GetDynamicVariable<T>(string key) => _dynamicVariables.GetValueOrDefault(key) switch
    {
        T value => value,
        { } other when typeof(T) == typeof(int) => (T)(object)TriggerUtility.ObjectToInt(other),
        { } other when typeof(T) == typeof(float) => (T)(object)TriggerUtility.ObjectToFloat(other),
        _ => default,
    };

    public T SetDynamicVariable<T>(string key, T value)
    {
        _dynamicVariables[key] = value;
        return value;
    }

    // Two conditions also decide whether the button can be pressed at all.
    void TieButtonTo(TriggerFunction condition)
    {
        var controller = ROdozController.sharedInstance!;
        switch (condition.fuction.Method.Name)
        {
            case nameof(TriggerCondition.CheckDeathCount):
                hidePortrait = false;
                controller.onRoundStart += _OnRoundStart;
                if (condition.param.Flag(0))
                {
                    controller.onUnitDead += OnUnitDead;
                    controller.onUnitRegen += FollowDeadHeroes;
                }

                break;

            case nameof(TriggerCondition.CheckLimitCount):
                controller.onEndSkill += (_, _, _, _) =>
                {
                    if (condition.count != condition.param.Int(0))
                        return;

                    SetActive(false);
                    controller.onUnitDead -= OnUnitDead;
                    controller.onUnitRegen -= FollowDeadHeroes;
                };
                break;
        }
    }

    void _OnRoundStart(int currentRound)
    {
        SetActive(false);
        ROdozController.sharedInstance!.onRoundStart -= _OnRoundStart;
    }

    void OnUnitDead(ROdozUnit dead, ROdozUnit? killer) => FollowDeadHeroes(dead);

    void FollowDeadHeroes(ROdozUnit changed) => SetActive(ROdozController.sharedInstance!.playManager.heroDeadCount > 0);
}
