/*
 * Plays two ring bursts on each enable. OnCreated looks up both rings and their materials once,
 * and OnEnabled drops leftover tweens before starting new ones, so a quick re-enable never has two
 * tweens posing one ring. Burst skips a ring whose object or material was not found.
 */
namespace ROdoz.Game.Battle;

/// <summary>A selection ring that bursts outward and fades each time it is enabled, with a second ring a little later.</summary>
public class ROdozSelectIndicator : Component
{
    const float SecondRingLag = 0.4f;
    const float Vanished = 0.0001f;

    public Color color = Color.Red;
    public float duration = 0.166f;
    public float scaleFrom = 1.5f;
    public float scaleTo = 2.5f;

    [NotCopied]
    readonly List<Tween> _bursts = [];

    SceneObject? _select;
    SceneObject? _select2;
    Material? _mat;
    Material? _mat2;

    protected override void OnCreated()
    {
        if (_select != null)
            return;

        _select = Object.Find("select");
        _mat ??= _select?.Get<Renderer>()?.Material;
        _select2 = Object.Find("select2");
        _mat2 ??= _select2?.Get<Renderer>()?.Material;
    }

    protected override void OnEnabled()
    {
        _bursts.ForEach(burst => burst.Remove());
        _bursts.Clear();
        Burst(_select, _mat, scaleFrom, 0f);
        Burst(_select2, _mat2, Vanished, SecondRingLag * duration);
    }

    void Burst(SceneObject? ring, Material? material, float from, float delay)
    {
        if (ring == null || material == null)
            return;

        // Posed before the delay runs, so the second ring waits at scale 0.0001 instead of its
        // last size; with the default duration it waits 0.4 × 0.166 ≈ 0.066 seconds.
        Pose(0f);
        _bursts.Add(Tween.Value(0f, 1f, duration, Pose).Delay(delay).OwnedBy(this));

        void Pose(float t) =>
            (ring.LocalScale, material.Color) = (new Vector3(Maths.Lerp(from, scaleTo, t)), color.WithAlpha(color.A * (1f - t)));
    }
}
