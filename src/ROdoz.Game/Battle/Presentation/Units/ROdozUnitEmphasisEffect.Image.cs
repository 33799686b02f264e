namespace ROdoz.Game.Battle;

partial class ROdozUnitEmphasisEffect
{
    const int PlainSide = 512;
    const int GoodSide = 1024;
    const string TerrainName = "01_TERRAIN";
    const string SkippedName = "HudPoint";

    /// <summary>What hides the targets on a field without a map: its ground layers, 10 and 16.</summary>
    const int GroundMaskWithoutMap = 66560;

    /// <summary>The size of the emphasis texture at a quality level of that name, on a screen of that size.</summary>
    public static (int Width, int Height) TextureSize(string qualityName, Vector2 screen)
    {
        var name = qualityName.ToLowerInvariant();
        if (name.Contains("good"))
            return (GoodSide, GoodSide);
        if (name.Contains("beautiful") || name.Contains("fantastic"))
            return ((int)screen.X, (int)screen.Y);
        return (PlainSide, PlainSide);
    }

    /// <summary>How much of the emphasised picture shows: all of it, or with a fade, all during the first half and none at the end.</summary>
    public static float Lerp(float time, float duration, bool fade) =>
        fade && duration > 0f ? 1f - Maths.Clamp01((time - duration / 2f) * 2f / duration) : 1f;

    protected override void OnRenderImage(Texture? picture)
    {
        // A component switched on before its first frame has no camera yet.
        if (_emphasisCamera == null || !(_time > 0f && (duration < 0f || _time < duration) && targetUnits.Count > 0))
            return;

        var texture = Texture.GetTemporary(_texWidth, _texHeight);
        (_emphasisCamera.Target, _emphasisCamera.Backdrop) = (texture, Backdrop.Color);
        if (rendersGroundDepth && _depthOnlyShader != null)
            RenderGroundDepth(_depthOnlyShader);

        foreach (var target in targetUnits)
        {
            if (target is { IsDestroyed: false })
                Lift(target);
        }

        _emphasisCamera.CullingMask = _cullingMask;
        _emphasisCamera.Render();
        RestoreLayers();

        _mat.SetTexture("_EmphasisTex", texture);
        _mat.SetNumber("_Alpha", backgroundColor.A);
        _mat.SetNumber("_Lerp", Lerp(_time, duration, fade));
        DrawThrough(picture, _mat);

        _emphasisCamera.Target = null;
        Texture.ReleaseTemporary(texture);
    }

    void RenderGroundDepth(Shader depthOnly)
    {
        var map = ROdozController.sharedInstance?.stageManager.mapObject;
        if (map == null)
        {
            _emphasisCamera.CullingMask = GroundMaskWithoutMap;
            _emphasisCamera.RenderWithShader(depthOnly);
        }
        else
        {
            MoveAll(map.Find(TerrainName) ?? map);
            _emphasisCamera.CullingMask = _cullingMask;
            _emphasisCamera.RenderWithShader(depthOnly);
            RestoreLayers();
        }

        _emphasisCamera.Backdrop = Backdrop.Unchanged;
    }

    void MoveAll(SceneObject part)
    {
        _tfLayerDict.TryAdd(part, part.Layer);
        part.Layer = _layer;
        foreach (var child in part.Children)
            MoveAll(child);
    }

    /// <summary>Moves a target's objects to the emphasis layer, but for its head mark with all below it.</summary>
    void Lift(SceneObject part)
    {
        if (part.Name == SkippedName || part.Parent is { } parent && _ignoredTfs.Contains(parent))
            _ignoredTfs.Add(part);
        else if (_tfLayerDict.TryAdd(part, part.Layer))
            part.Layer = _layer;

        foreach (var child in part.Children)
            Lift(child);
    }

    void RestoreLayers() => LiftedLayers.Restore(_tfLayerDict, _ignoredTfs);
}
