namespace ROdoz.Engine.Rendering;

/// <summary>What the extras of a glTF scene, node or animation can say.</summary>
sealed class ModelExtras
{
    public bool Loop { get; init; }

    public bool Active { get; init; } = true;

    public int? Layer { get; init; }

    public string? Tag { get; init; }

    /// <summary>The radius of a blob shadow.</summary>
    public float Shadow { get; init; }

    /// <summary>The colours of the top and the horizon.</summary>
    public Color[] Sky { get; init; } = [];

    public Vector3 Spin { get; init; }

    public Light? Light { get; init; }

    public EffectNode? Effect { get; init; }

    public static ModelExtras Of(SharpGLTF.Schema2.ExtraProperties holder) => RecipeJson.Read<ModelExtras>(holder.Extras?.ToJsonString());

    public void ApplyTo(SceneObject target)
    {
        (target.Layer, target.Tag) = (Layer ?? target.Layer, Tag ?? target.Tag);
        if (Shadow > 0f)
            target.Add(new BlobShadow { Radius = Shadow });
        if (Sky is [var top, var horizon])
            target.Add(new Sky { Top = top, Horizon = horizon });
        if (Spin != default)
            target.Add(new Spinner { DegreesPerSecond = Spin });
        if (Light is not null)
            target.Add(Light);

        Effect?.BuildRoot(target);
        target.Active = Active;
    }
}
