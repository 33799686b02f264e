namespace ROdoz.Game.Battle;

/// <summary>What the two aiming displays share: an arched line from a hero to the aim, and a rune under the aim.</summary>
public abstract class AimDisplay : Component
{
    protected const float GroundRuneScale = 4f;

    protected static readonly Color Warning = new(1f, 0.4f, 0f);

    Material _attackRuneMat = null!;

    public LineRenderer lineRenderer { get; private set; } = null!;

    public SceneObject attackRune { get; private set; } = null!;

    protected override void OnCreated()
    {
        lineRenderer = Object.Add(new LineRenderer
        {
            StartWidth = 0.6f,
            EndWidth = 0.4f,
            SharedMaterial = new Material(Shading.Blended, IndicatorArt.Arrows),
        });
        attackRune = Object.AddChild(Templates.Get(IndicatorArt.AttackRune));
        _attackRuneMat = attackRune.GetInChildren<MeshRenderer>()!.Material;
    }

    /// <summary>Lays the line in an arch, with one chevron for each unit of distance, and gives that distance.</summary>
    protected float _RecalculatePath(ROdozUnit hero, Vector3 aim)
    {
        var distance = ArchedLine.Lay(lineRenderer.Points, hero.Object.Position, aim, hero.Object.LocalScale.Y);
        lineRenderer.SharedMaterial.TextureScale = new Vector2(MathF.Max(1f, distance), 1f);
        return distance;
    }

    /// <summary>The rune glides from unit to unit, but sticks to the pointer over open ground.</summary>
    protected void _ResetTargetRune(Vector3 point, ROdozUnit? aimed, Color tint, bool immediate)
    {
        var t = immediate ? 1f : Time.UnscaledDelta * 20f;
        var scale = aimed == null ? GroundRuneScale : MathF.Max(6f, aimed.currentObjectSize) * 0.788f;
        attackRune.Position = aimed == null ? point : Maths.Lerp(attackRune.Position, point, t);
        attackRune.LocalScale = Maths.Lerp(attackRune.LocalScale, new Vector3(scale), t);
        _attackRuneMat.Color = Color.Lerp(_attackRuneMat.Color, tint, t);
    }
}
