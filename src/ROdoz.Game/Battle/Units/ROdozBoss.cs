/*
 * Runs a boss's HP phases and counts the deaths of its minions. OnCreated hooks CheckPhase to the
 * boss's own HP event; a drop below _nextCondition goes through SetPhase, which tells the play
 * manager, the listeners and the top HUD. Minions passed to SetupMinion report their death to
 * OnMinionDie, which can end the summoning skill. OnStarted gives a body with the Khan name mark
 * its two-armed behaviour.
 */
using System.Globalization;

namespace ROdoz.Game.Battle;

/// <summary>A unit that passes through HP phases and can take summoned minions under its care.</summary>
public class ROdozBoss : ROdozUnit
{
    public const int SummoningSkillId = 1102;
    public const string SummoningEndClip = "skill_07_03";

    /// <summary>A counter by which skills may grow their damage.</summary>
    public int intBuffer;

    readonly List<float> _phaseConditions = [];
    int _phase = 1;
    bool _hasPhase;
    float _nextCondition = 100f;
    int _minionCount = 8;

    public event SimpleEventDelegate? onPhaseChange;

    public int GetPhase() => _phase;

    /// <summary>Takes the percentages of HP, joined by commas, below which each further phase begins; an empty part holds none.</summary>
    public void SetPhaseConditions(string? text)
    {
        _phaseConditions.Clear();
        foreach (var percent in (text ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries))
            _phaseConditions.Add(float.Parse(percent, CultureInfo.InvariantCulture) / 100f);

        _hasPhase = _phaseConditions.Count > 0;
        if (_hasPhase)
            _nextCondition = _phaseConditions[0];
    }

    public void SetPhase(int phase)
    {
        if (phase != _phase)
        {
            _phase = phase;
            Controller?.playManager?.ChangeBossPhase();
            onPhaseChange?.Invoke();
        }

        // Runs even when the phase stays the same, so SetPhase(1) in OnCreated sets up the HUD
        // without raising onPhaseChange.
        Controller?.battleUIManager?.topHUD?.SetPhase(phase);
    }

    /// <summary>One change of HP advances at most one phase.</summary>
    public void CheckPhase()
    {
        if (!_hasPhase || currentHP / totalHP >= _nextCondition)
            return;

        SetPhase(_phase + 1);
        // With "70,30" the conditions are 0.7 and 0.3. At 65% HP the phase becomes 2 and index 1
        // gives 0.3; at 25% it becomes 3 and index 2 is past the end, which gives 0, a mark that
        // HP of zero or more cannot fall below.
        _nextCondition = _phaseConditions.ElementAtOrDefault(_phase - 1);
    }

    public void SetupMinion(ROdozUnit? unit)
    {
        if (unit == null)
            return;

        Controller?.playManager.mode?.AddUnit(unit, ROdozParty.Type.Other, containClearCondition: false);
        Run(Invincible(unit, 1f));
        unit.onDie += OnMinionDie;
    }

    public IEnumerator<Wait> Invincible(ROdozUnit unit, float time) => ROdozUnitExtension.Invincible(unit, time);

    public IEnumerator<Wait> EndSkillAfter(float time)
    {
        // The boss can be hurt again as soon as the closing clip starts, while the skill itself
        // lasts until the wait is over.
        isInvincible = false;
        yield return Wait.Seconds(time);
        EndSkill(0f, true);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetPhase(1);
        onHPChange += CheckPhase;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (!Name.Contains(ROdozBossKhan.BodyNameMark))
            return;

        Object.Add<ROdozBossKhan>().Init();
        attackRangeOffset = ROdozBossKhan.Reach;
    }

    void OnMinionDie(ROdozUnit minion, ROdozUnit? from)
    {
        Tween.Move(minion.Object, minion.Position - Vector3.UnitY * 3f, 4f).Delay(0.5f);
        // The count drops first, whatever skill is running. Only the eighth death brings it to
        // zero, and that one ends the skill only while the summoning skill is the current one.
        if (--_minionCount != 0 || GetCurrentSkillID() != SummoningSkillId)
            return;

        Run(EndSkillAfter(animator.PlayAnimation(SummoningEndClip)));
        Controller?.gameDirector.StopCameraAnim(0f);
    }
}
