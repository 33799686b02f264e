namespace ROdoz.Game.Battle;

/// <summary>Brings reinforcements into a round: on a timer, in place of fallen enemies, or both, until a total has appeared.</summary>
public class ROdozMonsterWaveManager : Component
{
    public enum Condition
    {
        TimeLimit = 1,
        Substitution = 2,
        Complex = 3,
    }

    const int Unlimited = -1;

    static readonly Vector3[] _defaultGenPoint = [new(-12.8f, 0f, -12.2f), new(0f, 0f, -16.1f), new(13.5f, 0f, -8.2f)];

    ROdozController? _controller;
    int _npcID;
    int _level;
    float _waitingTime;
    Condition _condition = Condition.TimeLimit;
    int _appearCount;
    int _totalCount;
    bool _clearCondition;
    int _currentRound;
    List<Vector3>? _genPoints;
    int _requestedCount;
    int _appearedCount;
    int _wave;
    float _nextTime;
    bool _run;
    bool _update;

    public ROdozController? controller => _controller ??= ROdozController.sharedInstance;

    public List<Vector3>? getPoints => _genPoints ??= ReadGenPoints();

    /// <summary>Waves start only in a battle, whose controller carries this spawner.</summary>
    ROdozPlayManager PlayManager => controller!.playManager;

    public void Set(GdMonsterWave data) => Set(
        data.appearRound,
        data.appearMonsterId,
        data.appearMonsterLevel,
        (Condition)data.appearCondition,
        data.waitingTime,
        data.appearCount,
        data.totalAppearCount,
        data.isClearCondition);

    /// <summary>Configures the waves of a round and stops the running ones.</summary>
    public void Set(
        int round, int npcID, int level, Condition condition, float waitingTime, int appearCount, int totalCount, bool clearCondition)
    {
        (_currentRound, _npcID, _level, _condition) = (round, npcID, level, condition);
        (_waitingTime, _appearCount, _totalCount, _clearCondition) = (waitingTime, appearCount, totalCount, clearCondition);
        (_requestedCount, _appearedCount, _wave, _nextTime, _run, _update) = (0, 0, 0, 0f, false, false);
        _genPoints = ReadGenPoints() ?? _genPoints;
    }

    public void Run(bool run) => (_run, _update, _nextTime) = (run, _condition is Condition.TimeLimit or Condition.Complex, _waitingTime);

    /// <summary>Whether the waves no longer hold the round open.</summary>
    public bool IsFinish() => !_clearCondition || _totalCount < 1 || _appearedCount >= _totalCount;

    public void OnUnitDie(ROdozUnit me, ROdozUnit? from)
    {
        if (me.IsOtherParty() && _condition is Condition.Substitution or Condition.Complex)
            _Wave();
    }

    public void OnRoundClear(int currentRound)
    {
        if (currentRound == _currentRound)
            _Reset();
    }

    protected override void OnLateUpdate()
    {
        if (_update && (_totalCount == Unlimited || _requestedCount < _totalCount) && PlayManager.roundTime >= _nextTime)
            _Wave();
    }

    List<Vector3>? ReadGenPoints() => controller?.stageManager.mapObject?.Find("StageSettings/GenPoints")?.Children switch
    {
        null => null,
        [] => [Vector3.Zero],
        var points => [.. points.Select(point => point.Position)],
    };

    void _Wave()
    {
        if (!_run)
            return;

        _wave++;
        _nextTime = PlayManager.roundTime + _waitingTime;
        for (var i = 0; i < _appearCount && _run; i++)
            _GenMonster(_npcID, _level);
    }

    void _GenMonster(int id, int level)
    {
        var point = Chance.Pick<Vector3>(getPoints is { Count: > 0 } points ? points : _defaultGenPoint);
        _requestedCount++;
        if (DataManager.instance.GdNpcInfo[id] is { id: > 0 } row)
            ROdozObjectMaker.MakeNPCUnitAsync(row, level, monster => Welcome(monster, point));
        else
            Welcome(null, point);

        // Requests count toward the total, not arrivals, or a wave that starts while the last one still loads would let more in.
        if (_totalCount > 0 && _requestedCount >= _totalCount)
            _Reset();
    }

    void _Reset() => (_run, _update, _wave, _nextTime) = (false, false, 0, 0f);

    // A request that yields no unit counts too, so that the round can still be cleared.
    void Welcome(ROdozUnit? monster, Vector3 point)
    {
        _appearedCount++;
        if (monster == null || this == null || PlayManager.mode is not { } mode)
            return;

        mode.AddUnit(monster, ROdozParty.Type.Other, _clearCondition);
        controller!.battleUIManager.InitUnitStateHUD();
        monster.Position = point;
        PlayManager.enemyCount++;
        mode.SetEnemyUnitEvent(monster);
        if (PlayManager.inBattle)
            mode.ShowUnitRunes(monster, ROdozParty.Type.Other);
        if (Ground.Exists)
            monster.Move(Battlefield.Settle(point), usesNavMesh: false);
    }
}
