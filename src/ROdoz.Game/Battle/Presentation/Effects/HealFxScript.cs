/*
 * Flies the HealFx object toward the target, turning it a growing share of the way each frame.
 * Activate resets the flight and runs on every enable; OnUpdate then aims the helper lookAtTemp,
 * blends the spark's rotation toward it and moves the spark forward. On arrival DieDown stops the
 * emitters and later deactivates the whole object, which can then be enabled again.
 */
namespace ROdoz.FX;

/// <summary>A healing spark that curves ever more sharply toward its target, and dies down there.</summary>
public class HealFxScript : Component
{
    /// <summary>
    /// Compared with a squared distance, so arrival means roughly 0.32 units from the target.
    /// </summary>
    const float ArrivalDistanceSquared = 0.1f;
    const int EmitterCount = 2;

    public SceneObject? target;
    public SceneObject? HealFx;
    public float speed;
    public float lookAtAccel = 1f;

    SceneObject? lookAtTemp;
    float spendTime;
    float dist;
    bool _hasArrived;

    public void Activate(SceneObject? newTarget)
    {
        // Null keeps the earlier target, which is what OnEnabled relies on.
        target = newTarget ?? target;
        (spendTime, _hasArrived) = (0f, false);
        if (HealFx == null)
            return;

        HealFx.SetParent(Object);
        (HealFx.LocalPosition, HealFx.Active) = (Vector3.Zero, true);

        // One pointer serves every activation, so that a spark used again does not gather them.
        lookAtTemp ??= new SceneObject("LookAt", HealFx);
        lookAtTemp.LocalPosition = Vector3.Zero;
    }

    protected override void OnEnabled() => Activate(null);

    protected override void OnUpdate()
    {
        if (HealFx == null || target == null || lookAtTemp == null)
            return;

        lookAtTemp.Rotation = Rotations.Look(target.Position - lookAtTemp.Position);
        // spendTime is the blend share: 0 at first, so the spark flies straight on, and 1 after a
        // second at a lookAtAccel of 1, when it points fully at the target.
        HealFx.Rotation = Rotations.Slerp(HealFx.Rotation, lookAtTemp.Rotation, spendTime);
        HealFx.Position += HealFx.Forward * speed * Time.Delta;
        spendTime += Time.Delta * lookAtAccel;
        dist = Vector3.DistanceSquared(HealFx.Position, target.Position);
        if (!_hasArrived && dist < ArrivalDistanceSquared)
            Run(DieDown(HealFx));
    }

    IEnumerator<Wait> DieDown(SceneObject spark)
    {
        // Set before the wait, so that the updates during that second do not start another
        // DieDown.
        _hasArrived = true;
        foreach (var child in spark.Children.Take(EmitterCount))
            child.Get<ParticleSystem>()?.Rate = 0f;
        // Leaves particles already emitted a second to fade before the object goes.
        yield return Wait.Seconds(1f);
        Object.Active = false;
    }
}
