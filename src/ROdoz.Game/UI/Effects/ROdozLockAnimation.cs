/*
 * Layout puts both clips and this component on one node. Once started, a single endless routine
 * alternates them: the idle loop for a random wait drawn between 10 and 40 seconds, then one
 * rattle.
 */
namespace ROdoz.Game.UI;

/// <summary>Keeps a lock mark swaying, out of step with its neighbours, and rattles it now and then.</summary>
public sealed class ROdozLockAnimation : Component
{
    const string Idle = "idle_01";
    const string Rattle = "event";

    /// <summary>A padlock with its two clips.</summary>
    public static Node Layout(string name, float size) => Group(name, Kit.Icon("Padlock", "kit_lock", size))
        .With(new ClipPlayer(
            new Clip(Idle, 2f, Wrap.Loop).Zoom("Padlock", (0f, 1f), (1f, 1.08f), (2f, 1f)),
            new Clip(Rattle, 0.5f)
                .Angles("Padlock", (0f, Roll(0)), (0.1f, Roll(14)), (0.25f, Roll(-14)), (0.4f, Roll(8)), (0.5f, Roll(0)))))
        .With<ROdozLockAnimation>();

    protected override void OnStarted() => Run(Animate(Object.Require<ClipPlayer>()));

    static Vector3 Roll(float degrees) => new(0f, 0f, degrees);

    static IEnumerator<Wait> Animate(ClipPlayer player)
    {
        var rattleLength = player[Rattle]!.Length;
        player.Play(Idle);
        // The idle loop starts at a random point in its first 0.5 seconds, the rattle's length, so
        // marks created together do not sway in step.
        player[Idle]!.Time = Chance.Range(0f, rattleLength);
        while (true)
        {
            yield return Wait.Seconds(Chance.Range(10, 40));
            player.Play(Rattle);
            // Playing Idle any sooner would cut the rattle short.
            yield return Wait.Seconds(rattleLength);
            player.Play(Idle);
        }
    }
}
