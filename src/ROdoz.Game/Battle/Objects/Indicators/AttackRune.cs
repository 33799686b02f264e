namespace ROdoz.Game.Battle;

/// <summary>The rune that the aiming displays put under the aim, and the arrow material of their lines.</summary>
static class AttackRune
{
    public const float GroundScale = 4f;

    const float LeastSize = 6f;
    const float SizeShare = 0.788f;
    const float Follow = 20f;

    /// <summary>An instance of the rune under a display, with its own material; none when the template is missing.</summary>
    public static (SceneObject? Rune, Material? Material) Make(SceneObject display)
    {
        if (ROdozResourceManager.Load<SceneObject>(IndicatorArt.AttackRune) is not { } template)
            return (null, null);

        var rune = template.Copy(display);
        rune.Active = true;
        return (rune, rune.GetInChildren<Renderer>()?.Material);
    }

    /// <summary>Puts the arrow material on a line and gives the line's own copy of it.</summary>
    public static Material LineMaterial(LineRenderer line, Material? given = null)
    {
        // Built-in resources hold pictures and templates but no materials, so the arrow material is made from its picture.
        line.SharedMaterial = given ?? new Material(Shading.Blended, IndicatorArt.Arrows) { Name = IndicatorArt.LineMaterial };
        return line.Material;
    }

    /// <summary>The rune's size under a unit, never below that of a unit of size 6.</summary>
    public static float ScaleUnder(ROdozUnit unit) => MathF.Max(LeastSize, unit.currentObjectSize) * SizeShare;

    /// <summary>
    /// Takes the rune to its place, size and tint (which keeps the material's own alpha): at once, restarting its tweens, or
    /// gradually, where it glides under a unit and sticks to the pointer over open ground.
    /// </summary>
    public static void Place(SceneObject rune, Material? material, Vector3 position, float scale, Color tint, bool underUnit, bool immediate)
    {
        rune.Rotation = Quaternion.Identity;
        var property = material == null ? null
            : material.Has(Material.TintColor) ? Material.TintColor
            : material.Has(Material.MainColor) ? Material.MainColor
            : null;
        var current = property == null ? Color.Red : material!.GetColor(property);
        var target = tint.WithAlpha(current.A);
        if (immediate)
        {
            (rune.Position, rune.LocalScale) = (position, new Vector3(scale));
            if (property != null)
                material!.SetColor(property, target);
            foreach (var tween in rune.GetAllInChildren<Tweener>(includeInactive: true))
                tween.Restart();
            return;
        }

        var t = Time.UnscaledDelta * Follow;
        rune.Position = underUnit ? Maths.Lerp(rune.Position, position, t) : position;
        rune.LocalScale = Maths.Lerp(rune.LocalScale, new Vector3(scale), t);
        if (property != null)
            material!.SetColor(property, Color.Lerp(current, target, t));
    }
}
