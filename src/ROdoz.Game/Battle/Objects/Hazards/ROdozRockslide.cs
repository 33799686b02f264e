namespace ROdoz.Game.Battle;

/// <summary>One rock: it marks its landing point, hangs above it, falls, strikes once and sinks into the ground.</summary>
public sealed class ROdozRockslide : Hazard
{
    const float SinkDepth = 10f;
    const float SinkTime = 2f;

    public bool isSetDamage { get; private set; }

    /// <param name="life">The time of the fall.</param>
    /// <param name="explosionDelay">How long the rock hangs.</param>
    public void Set(ROdozUnit unit, ROdozUnit.SkillAttackInfo attackInfo, float height, float delay, float life, float explosionDelay,
        string explosionEffect, int buffId, int buffLevel)
    {
        (Owner, Attack, isSetDamage) = (unit, attackInfo.At(Object.Position), true);
        SetBuff(buffId, buffLevel);
        Object.LocalScale = new Vector3(attackInfo.targetArea.sizeValue1);
        Run(_ActionSequence(height, delay, explosionDelay, life, explosionEffect));
    }

    IEnumerator<Wait> _ActionSequence(float height, float delay, float waitTime, float fallingTime, string explosionEffect)
    {
        var parts = Object.Children;
        var landing = Object.Position;
        EndWithRound();
        Switch(parts, on: false, hideParticles: true);
        yield return Wait.Seconds(delay);

        Object.Position = landing + Vector3.UnitY * height;
        ROdozAreaIndicatorMaker.MakePlain(Attack.targetArea, waitTime + fallingTime)?.Object.Position = landing + Vector3.UnitY * 0.03f;
        yield return Wait.Seconds(waitTime);

        Switch(parts, on: true, hideParticles: true);
        Tween.MoveInWorld(Object, landing, fallingTime * 1.1f);
        yield return Wait.Seconds(fallingTime);

        SkillEffects.Attach(explosionEffect, Object)?.Destroy(5f);
        StrikeArea();
        Shake();
        yield return Wait.Seconds(1f);

        yield return Tween.MoveInWorld(Object, landing - Vector3.UnitY * SinkDepth, SinkTime);
        Switch(parts, on: false, hideParticles: false);
        if (!IsOnUnit)
            Object.Destroy();
    }
}
