namespace ROdoz.Game.Battle;

/// <summary>On the battle camera: shows chosen objects over a darkened field for a while, in real time.</summary>
/// <remarks>
/// The engine's own emphasis draws the targets, and the ground's depth before them, over the veil in the camera's own pass; a second
/// camera would add a pass, a texture and a full-screen blend each frame, and its smaller texture would blur the targets below the
/// finest quality.
/// </remarks>
public class ROdozUnitEmphasisEffect : Emphasis
{
    public const float Endless = -1f;

    public Camera? targetCamera;

    /// <summary>Seconds; a negative value means without end.</summary>
    public float duration = 1f;

    /// <summary>How much a single target is enlarged by pushing toward it.</summary>
    public float multiplier = 1.25f;

    /// <summary>Its alpha is the darkening of the screen.</summary>
    public Color backgroundColor = Color.Black.WithAlpha(0.75f);

    /// <summary>Fades out over the second half of the duration.</summary>
    public bool fade = true;

    /// <summary>What hides the targets on a field without a map: its ground layers.</summary>
    const int GroundLayersWithoutMap = 1 << BattleLayers.Ground | 1 << 16;

    const string TerrainName = "01_TERRAIN";

    float _time = float.MaxValue;

    /// <summary>The marks over a unit's head are not part of what is emphasised.</summary>
    public ROdozUnitEmphasisEffect() => SkippedBranches.Add("HudPoint");

    public List<SceneObject> targetUnits => Subjects;

    /// <summary>Draws over an emphasis of a lower depth; the least int leaves it at the camera's own.</summary>
    public int depth
    {
        get => Depth;
        set => Depth = value;
    }

    /// <summary>The ground hides the parts of the targets that are below it.</summary>
    public bool rendersGroundDepth
    {
        get => KeepsDepth;
        set => KeepsDepth = value;
    }

    /// <summary>Starts over with the present settings; without a target or a camera it switches off instead.</summary>
    public void Refresh()
    {
        (_time, Veil) = (0f, Color.Clear);
        Enabled = targetUnits.Count > 0 && targetCamera != null;
    }

    protected override void OnLateUpdate()
    {
        if (duration >= 0f && _time >= duration)
        {
            Enabled = false;
            return;
        }

        if (rendersGroundDepth)
            ChooseGround();

        var strength = fade && duration > 0f ? Maths.InverseLerp(duration, duration / 2f, _time) : 1f;
        Veil = backgroundColor.WithAlpha(targetUnits.Count > 0 ? backgroundColor.A * strength : 0f);
        Push = targetUnits is [{ IsDestroyed: false } only]
            ? (only.Position - (targetCamera == null ? Object : targetCamera.Object).Position) * MathF.Min(MathF.Sqrt(_time), 1f - 1f / multiplier)
            : Vector3.Zero;
        _time += Time.CappedDelta;
    }

    /// <summary>The map's terrain, or the whole map when it has none; without a map, what lies on the ground layers.</summary>
    void ChooseGround()
    {
        var map = ROdozController.sharedInstance?.stageManager.mapObject;
        (Ground, GroundLayers) = map == null ? (null, GroundLayersWithoutMap) : (map.Find(TerrainName) ?? map, 0);
    }
}
