namespace ROdoz.Game.Battle;

partial class ROdozPlayManager
{
    public ROdozParty myParty { get; } = new(ROdozParty.Type.My);

    public ROdozParty otherParty { get; } = new(ROdozParty.Type.Other);

    readonly List<ROdozUnit> _meleeHeros = [];
    readonly List<ROdozUnit> _rangeHeros = [];
    readonly List<ROdozUnit> _playerUnits = [];
    List<ROdozUnit> _clearCondtionUnits = [];

    public List<ROdozUnit> meleeHeros => _meleeHeros;

    public List<ROdozUnit> rangeHeros => _rangeHeros;

    /// <summary>Every unit that belongs to the player, summons included.</summary>
    public List<ROdozUnit> playerUnits => _playerUnits;

    /// <summary>The enemies that must still die for the round to be cleared.</summary>
    public List<ROdozUnit> clearConditionUnots => _clearCondtionUnits;

    public int heroCount { get; set; }

    public int heroDeadCount { get; set; }

    public int enemyCount { get; set; }

    public int enemyDeadCount { get; set; }

    /// <summary>The living heroes, then the living enemies.</summary>
    public List<ROdozUnit> LivingUnits => [.. myParty.aliveMembers, .. otherParty.aliveMembers];

    public int GetAliveHeroCount() => heroCount - heroDeadCount;

    public int GetAliveEnemyCount() => enemyCount - enemyDeadCount;

    public void AddMeleeHero(ROdozUnit? heroUnit) => AddOnce(meleeHeros, heroUnit);

    public void AddRangeHero(ROdozUnit? heroUnit) => AddOnce(rangeHeros, heroUnit);

    /// <summary>The heroes of the group that is chosen on the battle screen; a single group gives its own list.</summary>
    public List<ROdozUnit> GetHerosBySelectedGroup() => gameBattleUIManager?.groupType switch
    {
        null => [],
        ROdozBattleUIManager.UnitGroupType.MeleeUnit => meleeHeros,
        ROdozBattleUIManager.UnitGroupType.RangeUnit => rangeHeros,
        _ => [.. meleeHeros, .. rangeHeros],
    };

    /// <summary>The heroes of <see cref="GetHerosBySelectedGroup"/> as the lists that hold them, for every frame's reading.</summary>
    public (IReadOnlyList<ROdozUnit> Melee, IReadOnlyList<ROdozUnit> Range) SelectedGroups => gameBattleUIManager?.groupType switch
    {
        null => ([], []),
        ROdozBattleUIManager.UnitGroupType.MeleeUnit => (meleeHeros, []),
        ROdozBattleUIManager.UnitGroupType.RangeUnit => ([], rangeHeros),
        _ => (meleeHeros, rangeHeros),
    };

    public void AddClearConditionUnits(ROdozUnit? enemy)
    {
        if (enemy == null || clearConditionUnots.Contains(enemy))
            return;

        enemy.containClearCondition = true;
        clearConditionUnots.Add(enemy);
    }

    /// <summary>The unit keeps its mark, so that it is listed again when it revives.</summary>
    public void RemoveClearConditionUnits(ROdozUnit enemy) => clearConditionUnots.Remove(enemy);

    /// <summary>Empties the list, for those that hold it too, and starts a new one.</summary>
    public void ResetClearCondition()
    {
        _clearCondtionUnits.Clear();
        _clearCondtionUnits = [];
    }

    public bool CheckRoundClearCondition() =>
        clearConditionUnots.Count == 0 && GetAliveHeroCount() > 0 && gameController?.waveManager.IsFinish() != false;

    public void StopAllUnits()
    {
        foreach (var unit in myParty.Concat(otherParty))
        {
            unit.SkillCancel();
            unit.Stop(true);
        }
    }

    static void AddOnce(List<ROdozUnit> list, ROdozUnit? unit)
    {
        if (unit != null && !list.Contains(unit))
            list.Add(unit);
    }
}
