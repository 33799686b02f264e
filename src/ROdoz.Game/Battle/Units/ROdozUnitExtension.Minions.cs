namespace ROdoz.Game.Battle;

partial class ROdozUnitExtension
{
    const float MinionGraceTime = 1f;

    static readonly HashSet<ROdozUnit> _minions = [];
    static readonly Dictionary<ROdozUnit, ROdozUnit.DieEventDelegate> _minionDieEventDict = [];

    /// <summary>Whether the unit was summoned and has not died since.</summary>
    public static bool IsMinion(this ROdozUnit unit) => _minions.Contains(unit);

    public static ROdozUnit? CreateMinion(
        this ROdozUnit me, int npcIdxStr, Vector3 position, int npcLevel, float duration, bool dieOnSummonerIsDead) =>
        me.CreateMinion(npcIdxStr.ToString(), position, npcLevel, duration, dieOnSummonerIsDead);

    /// <summary>Summons a unit to the summoner's side. None is returned while its model is still loading; it then joins later.</summary>
    public static ROdozUnit? CreateMinion(
        this ROdozUnit me, string? npcIdxStr, Vector3 position, int npcLevel, float duration, bool dieOnSummonerIsDead)
    {
        if (!int.TryParse(npcIdxStr, out var npcId) || DataManager.instance.GdNpcInfo[npcId] is not { id: not 0 } row)
        {
            Log.Error($"Boss.CreateMinion() : Invalid npc idx {npcIdxStr}");
            return null;
        }

        var minion = ROdozObjectMaker.MakeNPCUnit(row, npcLevel);
        if (minion != null)
        {
            Join(minion);
        }
        else
        {
            Log.Warning($"Boss.CreateMinion({npcId}) : Data is not pre-loaded. Loading asynchronously...");
            ROdozObjectMaker.MakeNPCUnitAsync(row, npcLevel, Join);
        }

        Sound.Play("SND_Battle_Skill_Summon_001");
        return minion;

        void Join(ROdozUnit? unit)
        {
            if (unit == null)
            {
                Log.Error($"Boss.CreateMinion() : Couldn't create unit of npc idx {npcIdxStr}");
                return;
            }

            // A summoner whose object went while the minion loaded, as at the end of its round, has left its side and gives none to
            // join: the minion goes with it rather than stand in the battle on no side.
            if (me == null)
            {
                unit.Object.Destroy();
                return;
            }

            _SetupMinion(me, unit, position, dieOnSummonerIsDead);

            // A summon that arrives late keeps its time too, else a timed summon whose model was not loaded would never leave.
            if (duration > 0f)
                unit.Run(_MinionDuration(unit, duration));
        }
    }

    public static IEnumerator<Wait> Invincible(ROdozUnit unit, float time)
    {
        unit.isInvincible = true;
        yield return Wait.Seconds(time);
        unit.isInvincible = false;
    }

    public static IEnumerator<Wait> EndSkillAfter(ROdozUnit me, float time)
    {
        yield return Wait.Seconds(time);
        me.isInvincible = false;
        me.EndSkill(0f, true);
    }

    /// <summary>Forgets a unit whose object goes, so that the registry does not outlive its battle.</summary>
    internal static void ForgetMinion(ROdozUnit unit)
    {
        _minions.Remove(unit);
        _minionDieEventDict.Remove(unit);
    }

    static IEnumerator<Wait> _MinionDuration(ROdozUnit me, float time)
    {
        yield return Wait.Seconds(time);
        me.Die(null);
    }

    static void _SetupMinion(ROdozUnit me, ROdozUnit unit, Vector3 position, bool dieOnSummonerIsDead)
    {
        unit.Position = position + Vector3.UnitY * 0.3f;
        if (unit.npcType is NPCType.Object or NPCType.Summon)
        {
            unit.MakeDefaultCollider(unit.currentObjectHeight, unit.currentObjectSize);
            unit.Object.LocalAngles = new Vector3(0f, 175f, 0f);
        }

        Controller?.playManager.mode?.AddUnit(unit, me.GetParty(true).type, containClearCondition: false);
        Controller?.battleUIManager?.InitUnitStateHUD();
        me.Run(Invincible(unit, MinionGraceTime));
        unit.onDie += _OnMinionDie;
        unit.buryOnDead = true;
        _minions.Add(unit);
        if (dieOnSummonerIsDead)
            BindToSummoner(unit, me);
    }

    static void BindToSummoner(ROdozUnit minion, ROdozUnit summoner) => summoner.onDie += _minionDieEventDict[minion] = (_, killer) =>
    {
        if (!_minionDieEventDict.Remove(minion, out var handler))
            return;

        summoner.onDie -= handler;
        minion.Die(killer);
    };

    static void _OnMinionDie(ROdozUnit me, ROdozUnit? from)
    {
        _minions.Remove(me);
        me.onDie -= _OnMinionDie;
        if (_minions.Count > 0 || me.GetCurrentSkillID() != ROdozBoss.SummoningSkillId)
            return;

        // The wait is the clip's own length, since a dying unit plays no clip and would otherwise end its skill at once.
        me.animator.PlayAnimation(ROdozBoss.SummoningEndClip);
        me.Run(EndSkillAfter(me, me.animator.GetAnimationLength(ROdozBoss.SummoningEndClip)));
        Controller?.gameDirector.StopCameraAnim(0f);
    }
}
