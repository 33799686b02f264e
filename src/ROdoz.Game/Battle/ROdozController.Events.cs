/*
 * Passes what happens in a battle on to those who listen. A caller reports through an On method,
 * which raises the matching event; round starts, round clears and deaths also drive the wave, UI
 * or aggro managers, and damage goes to the statistics without an event. Events are raised
 * synchronously, so listeners finish before the managers get their turn, and an exception from one
 * skips the rest of the method.
 */
namespace ROdoz.Game.Battle;

// The handlers die with the controller, so a listener that lives as long as the battle need not remove its own.
partial class ROdozController
{
    /// <summary>
    /// The round events share this signature, so a handler can tell a start from a clear or a fail
    /// only by the event it was added to.
    /// </summary>
    public delegate void RoundEventDeleagte(int currentRound);

    public delegate void GameClearEventDelegate(bool clear);

    public delegate void AddFriendEventDelegate(ROdozUnit friendUnit, int idx);

    public delegate void SimpleUnitEventDelegate(ROdozUnit unit, bool skill);

    public delegate void DragEndEventDelegate(bool cancel, ROdozUnit from, ROdozUnit? to, Vector3 toPos);

    public delegate void TapUnitEventDelegate(ROdozUnit unit);

    public delegate void TapPosEventDelegate(Vector3 pos);

    public delegate void UnitControlEndEventDelegate(
        bool cancel, ROdozUnit controlUnit, ROdozPlayManager.ControlType controlType, ROdozUnit[] targets, Vector3 toPos, int skillId);

    public delegate void CutInEventDelegate(ROdozUnit unit, ROdozSkillBase? skill);

    public event RoundEventDeleagte? onRoundStart;
    public event RoundEventDeleagte? onRoundClear;
    public event RoundEventDeleagte? onRoundFail;
    public event RoundEventDeleagte? onRoundContinue;
    public event RoundEventDeleagte? onRoundReset;
    public event GameClearEventDelegate? onGameClear;
    public event AddFriendEventDelegate? onAddFriendUnit;
    public event SimpleUnitEventDelegate? onDragStartUnit;
    public event DragEndEventDelegate? onDragEndUnit;
    public event TapUnitEventDelegate? onTapUnit;
    public event TapPosEventDelegate? onTapPos;
    public event UnitControlEndEventDelegate? onEndUnitControl;
    public event CutInEventDelegate? onEndCutIn;
    public event ROdozUnit.DieEventDelegate? onUnitDie;
    public event ROdozUnit.DieEventDelegate? onUnitDead;
    public event ROdozUnit.SimpleUnitEventDelegate? onHPChange;
    public event ROdozUnit.SimpleUnitEventDelegate? onUnitRegen;
    public event ROdozUnit.SimpleUnitEventDelegate? onUnitRevive;
    public event ROdozUnit.SkillEventDelegate? onStartSkill;
    public event ROdozUnit.SkillEventDelegate? onEndSkill;
    public event ROdozUnit.CrowdControlEventDelegate? onStartCC;
    public event ROdozUnit.CrowdControlEventDelegate? onEndCC;

    public void OnRoundStart(int currentRound)
    {
        BattleLog.Info($"OnRoundStart - {currentRound}");
        // Listeners hear of the round before its waves run, so what they set up is in place by
        // then.
        onRoundStart?.Invoke(currentRound);
        waveManager.Run(true);
        battleUIManager.AddFriendUnit();
    }

    public void OnRoundClear(int currentRound)
    {
        BattleLog.Info($"OnRoundClear - {currentRound}");
        // Statistics are closed before the event, so listeners find them already cleared. The last
        // round stays open: with a totalRound of 3, rounds 1 and 2 are closed here and round 3 is
        // not.
        if (currentRound != playManager.totalRound)
            CloseStatisticsOfRound(currentRound);

        onRoundClear?.Invoke(currentRound);
        waveManager.OnRoundClear(currentRound);
        aggroManager.OnRoundClear();
    }

    /// <summary>
    /// Unlike a clear, a fail closes no statistics and calls no manager, so what follows is up to
    /// the listeners. Continue and reset work the same way.
    /// </summary>
    public void OnRoundFail(int currentRound)
    {
        BattleLog.Info($"OnRoundFail - {currentRound}");
        onRoundFail?.Invoke(currentRound);
    }

    public void OnRoundContinue(int currentRound)
    {
        BattleLog.Info($"OnRoundContinue - {currentRound}");
        onRoundContinue?.Invoke(currentRound);
    }

    public void OnRoundReset(int currentRound)
    {
        BattleLog.Info($"OnRoundReset - {currentRound}");
        onRoundReset?.Invoke(currentRound);
    }

    public void OnGameClear(bool clear)
    {
        BattleLog.Info($"OnGameClear - {clear}");
        onGameClear?.Invoke(clear);
    }

    public void OnAddFriendUnit(ROdozUnit friendUnit, int idx)
    {
        BattleLog.Info($"OnAddFriend - {friendUnit.infoId}");
        onAddFriendUnit?.Invoke(friendUnit, idx);
    }

    public void OnDragUnitStart(ROdozUnit unit, bool skill)
    {
        BattleLog.Info($"OnDragStartUnit - {unit.Name} {(skill ? "(skill)" : "(attack/move)")}");
        onDragStartUnit?.Invoke(unit, skill);
    }

    public void OnDragEndUnit(bool cancel, ROdozUnit from, ROdozUnit? to, Vector3 toPos)
    {
        // When the drag ends on no unit, to is null and the log gives the position instead. The
        // name of from is read even when nobody listens, so it must be a unit.
        BattleLog.Info($"OnDragEndUnit - {from.Name}->{to?.Name ?? toPos.ToString("0.0")} {(cancel ? "(cancel)" : "")}");
        onDragEndUnit?.Invoke(cancel, from, to, toPos);
    }

    public void OnTapUnit(ROdozUnit unit)
    {
        BattleLog.Info($"OnTapUnit - {unit.Name}");
        onTapUnit?.Invoke(unit);
    }

    public void OnTapPos(Vector3 pos)
    {
        BattleLog.Info($"OnTapPos - {pos:0.00}");
        onTapPos?.Invoke(pos);
    }

    public void OnEndUnitControl(
        bool cancel, ROdozUnit controlUnit, ROdozPlayManager.ControlType controlType, ROdozUnit[] targets, Vector3 toPos, int skillId)
    {
        BattleLog.Info($"OnEndUnitControl - {cancel}, {controlUnit.Name}, {controlType}, {toPos}");
        onEndUnitControl?.Invoke(cancel, controlUnit, controlType, targets, toPos, skillId);
    }

    public void OnEndCutIn(ROdozUnit unit, ROdozSkillBase? skill)
    {
        // A cut-in may end without a skill: the log then shows id 0, but listeners receive the
        // null itself and must handle it.
        BattleLog.Info($"OnEndCutIn - {unit.Name}, {skill?.id ?? 0}");
        onEndCutIn?.Invoke(unit, skill);
    }

    /// <summary>
    /// Each manager hears of the death only when it exists: a unit may die before the battle has been assembled or while it is
    /// taken down.
    /// </summary>
    public void OnUnitDie(ROdozUnit unit, ROdozUnit? from)
    {
        onUnitDie?.Invoke(unit, from);
        // Listeners have already run, so statistics read in a handler lack this death. With no
        // unit to credit, from is null and the death is recorded as a fall instead of a kill.
        if (from != null)
            ROdozStatisticsManager.RecordKill(from, unit);
        else
            ROdozStatisticsManager.RecordFall(unit);
        if (waveManager != null)
            waveManager.OnUnitDie(unit, from);
        // A death in the party of type My makes the same call as a round start; deaths in other
        // parties do not.
        if (battleUIManager != null && unit.GetParty(true).type == ROdozParty.Type.My)
            battleUIManager.AddFriendUnit();
        if (aggroManager != null)
            aggroManager.OnUnitDie(unit);
    }

    /// <summary>
    /// Raises its event and nothing more. Statistics, waves, UI and aggro react to OnUnitDie, so a
    /// unit that is only reported here would be missed by them.
    /// </summary>
    public void OnUnitDead(ROdozUnit unit, ROdozUnit? from) => onUnitDead?.Invoke(unit, from);

    /// <summary>
    /// Damage is booked under the round that is current at the moment of the call, so playManager
    /// must exist, and a late hit counts for the new round once the number has moved on.
    /// </summary>
    public void OnUnitDamage(ROdozUnit unit, ROdozUnit? from, DamageInfo damageInfo, double actualDamage) =>
        ROdozStatisticsManager.RecordDamage(unit, from, damageInfo, actualDamage, playManager.currentRound);

    public void OnUnitHPChange(ROdozUnit unit) => onHPChange?.Invoke(unit);

    public void OnUnitRegen(ROdozUnit unit) => onUnitRegen?.Invoke(unit);

    public void OnUnitRevive(ROdozUnit unit) => onUnitRevive?.Invoke(unit);

    public void OnUnitStartSkill(ROdozUnit unit, int skillID, ROdozUnit.SkillTargetBufferInfo info, bool isCritical) =>
        onStartSkill?.Invoke(unit, skillID, info, isCritical);

    public void OnUnitEndSkill(ROdozUnit unit, int skillID, ROdozUnit.SkillTargetBufferInfo info, bool isCritical) =>
        onEndSkill?.Invoke(unit, skillID, info, isCritical);

    public void OnUnitStartCC(ROdozUnit unit, ROdozUnit.CrowdControlType cc) => onStartCC?.Invoke(unit, cc);

    public void OnUnitEndCC(ROdozUnit unit, ROdozUnit.CrowdControlType cc) => onEndCC?.Invoke(unit, cc);

    void CloseStatisticsOfRound(int round)
    {
        // Both snapshots come before the clearing, which would otherwise leave them nothing to
        // record. A second call for the same round would take its snapshots from cleared data.
        ROdozStatisticsManager.MakeSnapshot(round, playManager.myParty);
        ROdozStatisticsManager.MakeSnapshot(round, playManager.otherParty);
        ROdozStatisticsManager.ClearPartyUnitData(playManager.myParty);
        ROdozStatisticsManager.ClearPartyUnitData(playManager.otherParty);
    }
}
