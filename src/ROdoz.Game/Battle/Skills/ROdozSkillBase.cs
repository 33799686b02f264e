using System.Globalization;

namespace ROdoz.Game.Battle;

/// <summary>
/// One skill of one unit in battle. It waits for its event, checks its conditions, runs its actions until all are done,
/// and is armed again when its cooldown has run out.
/// </summary>
public sealed partial class ROdozSkillBase : TriggerBase
{
    /// <summary>Stands for "no aimed point".</summary>
    public static readonly Vector3 defaultPosition = new(0f, -100f, 0f);

    /// <summary>Two actions remember their last choice here from one use to the next, so these outlive a reset.</summary>
    static readonly string[] LastingVariables = ["skillid", "index"];

    readonly ROdozUnit _unit;
    ROdozBattleUIUnitSkillSlot? _button;
    int _level;
    Dictionary<string, object?> _dynamicVariables = [];
    bool _otherSide;
    bool _isBoss;
    EventTriggerType _type;
    string? _dialogBuffer;
    ROdozUnit.SkillAttackInfo _baseAttackInfo;

    /// <summary>Builds the skill of the unit that the set names; the trigger manager builds skills only for units in battle.</summary>
    public ROdozSkillBase(SkillTriggerDataSet data, ROdozUnit.SkillAttackInfo attackInfo, string effect)
        : base(null)
    {
        _unit = ROdozController.sharedInstance!.GetUnit(data.characterIdx)
            ?? throw new ArgumentException($"No unit {data.characterIdx} is in battle for skill {data.id}.");

        // The last death of a round stops the updates, which would otherwise notice it.
        _unit.onDie += (_, _) => CleanUp();

        // The attack description comes first, for the events read its side when they subscribe.
        (_baseAttackInfo, burstEffect) = (attackInfo, effect);
        _Init(data);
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

    public ROdozUnit unit => _unit;
    public int id { get; set; }
    public int maxLevel { get; set; }
    public string skillName { get; set; } = "";
    public string skillIcon { get; set; } = "";
    public string? dialog { get; set; }
    public string burstEffect { get; set; } = "";
    public int[] phase { get; private set; } = [];
    public float moveSpeed { get; set; }
    public float stopTime { get; set; }
    public ROdozUnit.SkillAttackInfo baseAttackInfo => _baseAttackInfo;
    public ROdozUnit.TargetAreaInfo targetAreaInfo => _baseAttackInfo.targetArea;

    /// <summary>The battle screen's skill tooltip.</summary>
    public ROdozUIToolTip? _toolTip => ROdozController.sharedInstance?.battleUIManager.skillToolTip;

    public int level => _level + unit.GetSkillLevelIncrement();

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
    public ROdozBattleUIUnitSkillSlot? button => _button == null ? _button = unit.GetSkillSlot(id) : _button;

    bool HasLiteralName => skillName.Contains('@');

    // The unit is known before the settings are read, so that the start wait is already shortened by its cooldown reduction.
    void _Init(SkillTriggerDataSet data)
    {
        skillName = data.name;
        dialog = data.dialog is not (null or "" or " ") ? data.dialog : HasLiteralName ? null : skillName;
        (id, _level, maxLevel, skillIcon) = (data.id, data.level, data.maxLevel, data.icon);
        (_cooldown, moveSpeed, _startCooldown, phase) = (data.cooldown, data.movable, data.waitingTime, data.skillPhases);
        (isPassiveSkill, isActiveSkill, reaminStartCooldownTime) = (true, data.isActiveSkill, startCooldown);
        (_isCooldown, isDeadEvent, _ignoreTImeScale, _running, _globalCooldown, isLocked) = (false, false, false, false, false, false);
        (_onEvent, _onCondition, _onAction, _actionFinish, zoom, hidePortrait) = (false, false, false, false, false, true);
        _otherSide = unit.IsOtherParty();
        _dynamicVariables = [];
        _isBoss = unit.npcType is NPCType.Boss or NPCType.Raid;
        Init(data);
        foreach (var function in _eventFunctions)
            function.Run(0f);
        if (isActiveSkill)
            _conditionFunctions.ForEach(TieButtonTo);
        SetActive(true);
    }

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
    /// A variable that the skill's actions share, converted through its text, so that 2.5 reads as the whole number 0.
    /// </summary>
    public T? GetDynamicVariable<T>(string key)
    {
        if (_dynamicVariables.GetValueOrDefault(key) is not { } value)
            return default;
        if (value is T same)
            return same;

        try
        {
            return (T?)Convert.ChangeType(Convert.ToString(value, CultureInfo.InvariantCulture), typeof(T), CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException)
        {
            return default;
        }
    }

    public T SetDynamicVariable<T>(string key, T value)
    {
        _dynamicVariables[key] = value;
        return GetDynamicVariable<T>(key)!;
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
