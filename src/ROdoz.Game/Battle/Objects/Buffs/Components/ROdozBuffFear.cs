/*
 * Ticks once a second while the fear holds; the flag set in Start keeps End and Tick idle after a
 * resisted start.
 */
namespace ROdoz.Game.Battle;

/// <summary>The holder wanders half a second's walk in a random direction every second.</summary>
public sealed class ROdozBuffFear : ROdozBuffRepeatable
{
    bool _feared;

    public override void Start()
    {
        _feared = TakesHold(ROdozUnit.CrowdControlType.Fear);
        if (!_feared)
            return;

        // Must precede the base start, which divides the duration by it: 5 seconds give 5 expected
        // ticks, not 20.
        tickTime = 1f;
        base.Start();
        StartStates(ROdozUnit.CrowdControlType.Fear);
        to?.Stop(false);
        InterruptSkill();
    }

    public override void End()
    {
        if (!_feared)
            return;

        _feared = false;
        EndStates(ROdozUnit.CrowdControlType.Fear);
        to?.Stop(false);
    }

    protected override void Tick(int currentIteration)
    {
        if (!_feared || to == null)
            return;

        // With a speed of 4, the step is 2 units long.
        var direction = new Vector3(Chance.Range(-1f, 1f), 0f, Chance.Range(-1f, 1f)).Normalized();
        to.ForceMove(to.Object.Position + direction * tickTime * to.movementSpeed * 0.5f, to.movementSpeed, true);
    }
}
