using System.Runtime.InteropServices;
using ROdoz.Game.Battle;

namespace ROdoz.Desktop;

/// <summary>Draws single items with the right shader and state. Every shader puts out colour multiplied by alpha.</summary>
sealed class Painter
{
    /// <summary>Added light hides this much of what lies behind it, so that it keeps its colour on a bright ground.</summary>
    const float AdditiveCover = 0.55f;
    const float GlowPerHitValue = 0.22f;
    const float HardClipEdge = 0.01f;

    /// <summary>Screen points of line for each unit of the highlighting outline, and the widest line.</summary>
    const float LinePointsPerOutline = 250f;
    public const float WidestLine = 5f;

    static readonly Vector4 WholeTexture = new(1f, 1f, 0f, 0f);

    /// <summary>The bias with which the flat shader reads art: flat.frag holds the same.</summary>
    const float DetailBias = -0.7f;

    /// <summary>
    /// The pixels from which quads that read their picture's full size alone are drawn on their own, with no level of detail worked
    /// out for them: a draw of its own costs the calling thread about what the software renderer's threads save on this many.
    /// </summary>
    const float LeastFullSizeRun = 65536f;

    readonly ShaderProgram _solid = new("solid.vert", "solid.frag");
    readonly ShaderProgram _solidTextured = new("solid.vert", "solid.frag", "TEXTURED");
    readonly ShaderProgram _solidPlain = new("solid.vert", "solid.frag", "PLAIN");
    readonly ShaderProgram _solidTexturedPlain = new("solid.vert", "solid.frag", "TEXTURED", "PLAIN");
    readonly ShaderProgram _outline = new("outline.vert", "outline.frag");
    readonly ShaderProgram _flat = new("flat.vert", "flat.frag");
    readonly ShaderProgram _flatTextured = new("flat.vert", "flat.frag", "TEXTURED");
    readonly ShaderProgram _flatClipped = new("flat.vert", "flat.frag", "TEXTURED", "CLIPPED");
    readonly GpuCache<Mesh, GpuMesh> _meshes = new(mesh => new GpuMesh(mesh));
    readonly QuadStream _quads = new();
    readonly LevelZeroSampler _levelZero = new();
    readonly List<(int First, int Count, bool FullSize)> _runs = [];
    Matrix4x4 _viewProjection;
    Vector2 _viewSize;
    bool _upsideDown;

    /// <summary>The view of what follows, as the shaders take it.</summary>
    public Matrix4x4 ViewProjection => _viewProjection;

    public GpuCache<Texture, GpuTexture> Textures { get; } = new(texture => new GpuTexture(texture));

    public void Sweep()
    {
        _meshes.Sweep();
        Textures.Sweep();
    }

    /// <summary>Sets the view of what follows. A render target is drawn upside down, which puts its top row first.</summary>
    public void SetView(Matrix4x4 viewProjection, Vector2 size, bool upsideDown = false)
    {
        _viewProjection = upsideDown ? viewProjection * Matrix4x4.CreateScale(1f, -1f, 1f) : viewProjection;
        (_viewSize, _upsideDown) = (size, upsideDown);
    }

    public void SetAtmosphere(Camera camera, Lighting lighting)
    {
        var isFoggy = Fog.Enabled && !camera.Orthographic;
        foreach (var program in (ReadOnlySpan<ShaderProgram>)[_solid, _solidTextured, _solidPlain, _solidTexturedPlain, _outline])
        {
            program.Use();
            program.Set("eye", camera.Orthographic ? new Vector4(-camera.Object.Forward, 0f) : new Vector4(camera.Object.Position, 1f));
            program.Set("toSun", new Vector4(-lighting.Direction, 0f));
            program.Set("sun", lighting.Sun);
            program.Set("ambient", lighting.Ambient);
            program.Set("fogColor", Fog.Color);
            program.Set("fogCurve", new Vector4(isFoggy ? (int)Fog.Mode : 0, Fog.Start, Fog.End, Fog.Density));
        }
    }

    public void Draw(in DrawItem item)
    {
        if (item.Shader is not null)
            DrawHighlightLine(item);
        else if (item.Quads is { } quads)
            DrawQuads(quads, testsDepth: !item.IgnoresDepth, cover: item.CoverQuad);
        else if (item.DepthOnly)
            DrawDepth(item);
        else if (item.Material!.IsSolid)
            DrawSolid(item, item.Material);
        else
            DrawSeeThrough(item, item.Material);
    }

    public void DrawQuads(QuadBatch batch, bool testsDepth = false, ShaderProgram? program = null, int? cover = null)
    {
        // A program of another shader reads the picture in its own way, so it gets its copies at once.
        if (program is not null)
            PrepareSurface(batch.Texture);
        else
            PrepareArt(batch);

        program ??= batch.Clip is not null ? _flatClipped : batch.Texture is null ? _flat : _flatTextured;
        PrepareFlat(program, batch.Shading, batch.Texture, batch.Transform, batch.Tint, testsDepth);
        program.Set("uvTransform", WholeTexture);
        if (batch.Clip is { } clip)
        {
            program.Set("clipRect", new Vector4(clip.X, clip.Y, clip.XMax, clip.YMax));
            program.Set("clipSharpness", new Vector4(Vector2.One / Vector2.Max(batch.ClipSoftness, new(HardClipEdge)), 0f, 0f));
        }

        var vertices = CollectionsMarshal.AsSpan(batch.Vertices);
        if (cover is { } covering)
            vertices = vertices[(covering * QuadStream.CornersPerQuad)..];
        if (batch.Texture is not { } art || (program != _flatTextured && program != _flatClipped) || LevelZeroSampler.IsMissing
            || !Textures[art].HasSmallerCopies)
        {
            DrawQuads(vertices, cover is not null);
            return;
        }

        Minification.FullSizeRuns(
            vertices, batch.Transform * _viewProjection, FrameRenderer.AimedPixels, art.Size, DetailBias, LeastFullSizeRun, _runs);
        foreach (var (first, count, fullSize) in _runs)
        {
            if (fullSize)
                _levelZero.Bind(art.Repeats);
            DrawQuads(vertices.Slice(first * QuadStream.CornersPerQuad, count * QuadStream.CornersPerQuad), cover is not null && first == 0);
            if (fullSize)
                LevelZeroSampler.Unbind();
        }
    }

    void DrawQuads(ReadOnlySpan<QuadVertex> vertices, bool startsWithCover)
    {
        if (startsWithCover)
        {
            // An opaque cover needs nothing of what lies behind it, so it skips the blend's read of every sample there.
            Rlgl.DisableColorBlend();
            _quads.Draw(vertices[..QuadStream.CornersPerQuad]);
            Rlgl.EnableColorBlend();
            vertices = vertices[QuadStream.CornersPerQuad..];
        }

        _quads.Draw(vertices);
    }

    static Vector4 UvTransformOf(Material material) => new(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y);

    static void SetBlend(int sourceFactor)
    {
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendFactors(sourceFactor, Gl.OneMinusSourceAlpha, Gl.Add);
        Rlgl.SetBlendMode(BlendMode.Custom);
    }

    void DrawSolid(in DrawItem item, Material material)
    {
        var mesh = _meshes[item.Mesh!];
        var isMirrored = item.Transform.GetDeterminant() < 0f != _upsideDown;
        if (item.Tint.A < 1f)
            SetBlend(Gl.One);
        else
            Rlgl.DisableColorBlend();

        var (banding, lit) = (material.Shading == Shading.Toon ? 1f : 0f, material.Shading == Shading.Unlit ? 0f : 1f);
        var rim = material.GetColor(Material.RimColor);
        var isPlain = banding == 0f && rim.A == 0f;
        var program = (material.Texture, isPlain) switch
        {
            (null, false) => _solid,
            (null, true) => _solidPlain,
            (_, false) => _solidTextured,
            (_, true) => _solidTexturedPlain,
        };
        PrepareSurface(material.Texture);
        Prepare(program, material.Texture, item.Transform, item.Tint);
        program.Set("uvTransform", UvTransformOf(material));
        program.Set("rim", rim);
        program.Set("style", new Vector4(banding, lit, Maths.Clamp01((material.GetNumber(Material.HitFlash) - 1f) * GlowPerHitValue), 0f));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();

        // Our front faces run clockwise, which OpenGL takes for the back.
        Rlgl.SetCullFace(isMirrored ? Gl.CullBack : Gl.CullFront);
        mesh.Draw(
            item.Transform * _viewProjection, isMirrored ? CulledWinding.Clockwise : CulledWinding.CounterClockwise, FrameRenderer.AimedPixels);
    }

    /// <summary>
    /// The highlighting shaders, the low one too, draw a line of the outline colour around a solid mesh: its back faces, pushed out on
    /// the screen by the outline's width, which widens with a larger object's scale, up to the widest line. See-through surfaces get
    /// no line. The low shader draws the same line, as the line is a single extra draw of each mesh at any quality.
    /// </summary>
    void DrawHighlightLine(in DrawItem item)
    {
        if (item.Mesh is not { } source || item.Material is not { IsSolid: true })
            return;

        var color = Shader.GetGlobalColor(ROdozHighlightingEffect.OutlineColorProperty);
        var scale = Shader.GetGlobalVector(ROdozHighlightingEffect.ScaleProperty);
        var growth = MathF.Max(1f, MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
        var width = MathF.Min(Shader.GetGlobalNumber(ROdozHighlightingEffect.OutlineProperty) * LinePointsPerOutline * growth, WidestLine);
        if (color.A < 1f)
            SetBlend(Gl.One);
        else
            Rlgl.DisableColorBlend();

        Prepare(_outline, null, item.Transform, color).Set("width", new Vector4(new Vector2(2f * width) / _viewSize, 0f, 0f));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        var isMirrored = item.Transform.GetDeterminant() < 0f != _upsideDown;
        Rlgl.SetCullFace(isMirrored ? Gl.CullFront : Gl.CullBack);
        _meshes[source].Draw();
    }

    void DrawDepth(in DrawItem item)
    {
        Rlgl.ColorMask(false, false, false, false);
        DrawSolid(item, item.Material!);
        Rlgl.ColorMask(true, true, true, true);
    }

    void DrawSeeThrough(in DrawItem item, Material material)
    {
        var mesh = _meshes[item.Mesh!];
        var program = material.Texture is null ? _flat : _flatTextured;
        PrepareSurface(material.Texture);
        PrepareFlat(program, material.Shading, material.Texture, item.Transform, item.Tint, testsDepth: true);
        program.Set("uvTransform", UvTransformOf(material));
        mesh.Draw(item.Transform * _viewProjection, CulledWinding.None, FrameRenderer.AimedPixels);
    }

    void PrepareFlat(ShaderProgram program, Shading shading, Texture? texture, in Matrix4x4 transform, Color tint, bool testsDepth)
    {
        SetBlend(shading == Shading.Hole ? Gl.Zero : Gl.One);
        Prepare(program, texture ?? Texture.White, transform, tint)
            .Set("cover", new Vector4(shading == Shading.Additive ? AdditiveCover : 1f));
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        if (testsDepth)
            Rlgl.EnableDepthTest();
        else
            Rlgl.DisableDepthTest();
    }

    /// <summary>A surface's picture is read at every distance, so it has its smaller copies from its first drawing.</summary>
    void PrepareSurface(Texture? texture)
    {
        if (texture is not null)
            Textures[texture].MakeSmallerCopies();
    }

    /// <summary>Art gets its smaller copies the first time that any quad of it is drawn small enough to read them.</summary>
    void PrepareArt(QuadBatch batch)
    {
        if (batch.Texture is { } texture && Textures[texture] is { AwaitsSmallerCopies: true } copy
            && Minification.ReadsSmallerCopies(
                CollectionsMarshal.AsSpan(batch.Vertices), batch.Transform * _viewProjection, FrameRenderer.AimedPixels, texture.Size,
                DetailBias))
            copy.MakeSmallerCopies();
    }

    ShaderProgram Prepare(ShaderProgram program, Texture? texture, in Matrix4x4 transform, Color tint)
    {
        if (texture is not null)
            Textures[texture].Bind(texture);

        program.Use();
        program.Set("viewProjection", _viewProjection);
        program.Set("model", transform);
        program.Set("tint", tint);
        return program;
    }
}
