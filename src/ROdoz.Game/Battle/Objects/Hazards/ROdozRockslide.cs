/*
 * Drops a single rock on the place where its object stands. Set prepares the rock and starts
 * _ActionSequence, which after a delay shows the indicator, lifts the rock, lets it fall, strikes
 * through _Explosion and then sinks and removes it. Two tweens do the moving while the sequence
 * only waits, so the waits and the tween times have to agree. With a delay of 0.5, a hang of 1 and
 * a fall of 1 s, the strike comes at 2.5 s, the sinking starts at 3.5 s and the rock is gone at
 * 5.5 s.
 */
using Area = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Area;

namespace ROdoz.Game.Battle;

/// <summary>One rock: it marks its landing point, hangs above it, falls, strikes once and sinks into the ground.</summary>
public sealed class ROdozRockslide() : StrikingHazard(buffId: -1)
{
    /// <summary>The fall tween runs a little longer than the fall, so the rock strikes just before it lands.</summary>
    public const float FallStretch = 1.1f;
    /// <summary>
    /// Also gives the fall tween time to finish before the sinking starts: a tenth of the fall is
    /// still left at the strike, which fits into this second for falls of up to 10 s.
    /// </summary>
    public const float StruckTime = 1f;
    public const float SinkTime = 2f;

    const float IndicatorLift = 0.03f;
    static readonly Vector3 SinkDepth = new(0f, -10f, 0f);

    float _fallingTime;
    float _delay;
    float _waitTime;
    float _height;
    Vector3 _startPos;
    Vector3 _targetPos;
    ROdozUnit.SkillAttackInfo _skillAttackInfo;
    string _explosionEffect = "";
    bool _isInitialized;
    readonly List<ParticleSystem> _particles = [];
    readonly List<SceneObject> _effects = [];

    public bool isSetDamage { get; private set; }

    /// <param name="life">The time of the fall.</param>
    /// <param name="explosionDelay">How long the rock hangs.</param>
    public void Set(ROdozUnit unit, ROdozUnit.SkillAttackInfo attackInfo, float height, float delay, float life, float explosionDelay,
        string explosionEffect, int buffId, int buffLevel)
    {
        Init();
        (_owner, _skillAttackInfo) = (unit, attackInfo);
        (_fallingTime, _delay, _waitTime, _height) = (life, delay, explosionDelay, height);
        (_explosionEffect, _buffId, _buffLevel, isSetDamage) = (explosionEffect, buffId, buffLevel, true);
        // The strike takes its position here, but the landing point is read only after the delay.
        // Place the rock before calling Set and leave it there, so that both agree.
        _skillAttackInfo = _skillAttackInfo.At(Object.Position);
        // The rock grows with its strike area: a sizeValue1 of 3 makes it three times its modelled
        // size.
        Object.LocalScale = new Vector3(attackInfo.targetArea.sizeValue1);
        _SetActive(false, immediately: true);
        Run();
    }

    public void Run()
    {
        // Does nothing before Set, which supplies the times and the attack and starts the sequence
        // itself.
        if (isSetDamage)
            Run(_ActionSequence());
    }

    public ROdozAreaIndicator? ShowIndicator(ROdozUnit.TargetAreaInfo targetInfo, float time, float yOffset)
    {
        var holder = IndicatorHolder(time);

        ROdozAreaIndicator? indicator = targetInfo.area switch
        {
            Area.Single => holder.Add(new ROdozCircleIndicator { type = ROdozCircleIndicator.Type.Single }),
            Area.Rectangle => holder.Add(new ROdozRectangleIndicator()),
            Area.Circle => holder.Add(new ROdozCircleIndicator { type = ROdozCircleIndicator.Type.Default }),
            Area.Arc => holder.Add(new ROdozArcIndicator()),
            Area.All => holder.Add(new ROdozCircleIndicator { type = ROdozCircleIndicator.Type.All }),
            _ => null,
        };
        // Sized is asked only whether the indicator can be used; the holder is then placed by hand
        // at the landing point, because the rock itself already hangs above it.
        if (ROdozAreaIndicatorMaker.Sized(indicator, targetInfo) == null)
            return null;

        (holder.Position, holder.Rotation, holder.LocalScale) = (_targetPos + new Vector3(0f, yOffset, 0f), Quaternion.Identity, Vector3.One);
        return indicator;
    }

    IEnumerator<Wait> _ActionSequence()
    {
        Subscribe();
        _gameObject = Object;
        _SetActive(false, immediately: true);
        yield return Wait.Seconds(_delay);

        // Has to be read before the rock is lifted, since the indicator, the fall and the sinking
        // are all measured from this point.
        _targetPos = Object.Position;
        _startPos = _targetPos + new Vector3(0f, _height, 0f);
        Object.Position = _startPos;
        // Runs for the hang and the fall together, so the mark lasts until the strike.
        ShowIndicator(_skillAttackInfo.targetArea, _waitTime + _fallingTime, IndicatorLift);
        yield return Wait.Seconds(_waitTime);

        _SetActive(true, immediately: true);
        Tween.Move(Object, _targetPos, _fallingTime * FallStretch);
        yield return Wait.Seconds(_fallingTime);

        // Struck on the sequence's own clock rather than at the end of the tween: a fall of 1 s
        // has a tween of 1.1 s, so 0.1 s of movement remains.
        _Explosion();
        yield return Wait.Seconds(StruckTime);

        Tween.Move(Object, _targetPos + SinkDepth, SinkTime);
        yield return Wait.Seconds(SinkTime);

        _SetActive(false, immediately: false);
        if (!IsOnUnit)
            Remove();
    }

    void _Explosion()
    {
        _ShowEffect(_explosionEffect, 0f, null);
        // Without an owner there is nobody to search for targets, and only the effect and the
        // shake remain.
        if (_owner != null)
        {
            foreach (var unit in _owner.FindTargets(_skillAttackInfo.targetArea, false))
                Strike(unit, _skillAttackInfo);
        }

        ShakeCamera();
    }

    /// <summary>The effect rides on the rock, so it sinks with it.</summary>
    SceneObject? _ShowEffect(string name, float life, SceneObject? template)
    {
        var effect = MakeEffect(name, life, template);
        if (effect == null)
            return null;

        effect.SetParent(Object);
        // Set after the parenting, so that the effect takes on the rock's scale.
        effect.LocalScale = Vector3.One;
        return effect;
    }

    void Init()
    {
        // Collecting only once also keeps the explosion effect, which becomes a child later, out
        // of both lists.
        if (_isInitialized)
            return;

        foreach (var child in Object.Children)
        {
            if (child.Get<ParticleSystem>() is { } system)
                _particles.Add(system);
            else
                _effects.Add(child);
        }

        _isInitialized = true;
    }

    void _SetActive(bool active, bool immediately)
    {
        Init();
        // The other children are switched only if there is no particle system at all; otherwise
        // the particles alone are switched.
        if (_particles.Count == 0)
        {
            foreach (var effect in _effects)
                effect.Active = active;
            return;
        }

        foreach (var system in _particles)
        {
            if (active)
            {
                system.Play(withChildren: true);
                system.Object.Active = true;
            }
            else
            {
                // Without immediately the object stays visible, so that particles already emitted
                // can die out.
                system.Stop(withChildren: false);
                if (immediately)
                    system.Object.Active = false;
            }
        }
    }
}
