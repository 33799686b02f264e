using System.Runtime.InteropServices;

namespace ROdoz.Engine.Widgets;

/// <summary>
/// Widgets of one panel that follow each other in the drawing order, and their batches, which are kept until one changes.
/// </summary>
sealed class DrawRun
{
    const float SamePlane = 0.5f;

    readonly List<Batch> _batches = [];
    List<Stamp> _drawn = [];
    List<Stamp> _wanted = [];
    (Panel? Panel, int Pose, Rect? Clip, float PixelScale) _madeFor;
    int _used;

    public void Add(Widget widget, Color tint) => _wanted.Add(new(widget, widget.Version, widget.Object.PoseVersion, tint, widget.Glow));

    /// <summary>Hands the widgets added since the last call to a pass.</summary>
    public void Submit(Panel panel, CameraPass pass)
    {
        var state = (panel, panel.Object.PoseVersion, panel.VisibleRect, Display.PixelScale);
        if (state != _madeFor || !CollectionsMarshal.AsSpan(_wanted).SequenceEqual(CollectionsMarshal.AsSpan(_drawn)))
            Rebuild(panel, state.VisibleRect);

        (_madeFor, _drawn, _wanted) = (state, _wanted, _drawn);
        _wanted.Clear();
        for (var i = 0; i < _used; i++)
            pass.AddWidgets(_batches[i].Quads);
    }

    /// <summary>The panel that the run was made for has been destroyed.</summary>
    public bool IsForDestroyedPanel => _madeFor.Panel is { IsDestroyed: true };

    /// <summary>
    /// Lets go of the panel, widgets and pictures of a run that the last frame did not use, or whose panel is gone, so that a closed
    /// screen or a scene left behind is not kept alive by it. The run is made again when it is next wanted.
    /// </summary>
    public void Release()
    {
        if (_madeFor.Panel is null && _drawn.Count == 0)
            return;

        (_madeFor, _used) = (default, 0);
        _drawn.Clear();
        _wanted.Clear();
        foreach (var batch in _batches)
        {
            (batch.Quads.Texture, batch.Quads.Owner) = (null, null);
            batch.Quads.Vertices.Clear();
            batch.Areas.Clear();
        }
    }

    static Matrix4x4 OnWholePixels(Matrix4x4 world)
    {
        if (!Maths.Near(world.M11, 1f) || !Maths.Near(world.M22, 1f))
            return world;

        var pixel = Vector2.Round(UiRoot.ToScreen(world.Translation.XY()) * Display.PixelScale);
        world.Translation = UiRoot.FromScreen(pixel / Display.PixelScale).WithZ(world.Translation.Z);
        return world;
    }

    void Rebuild(Panel panel, Rect? clip)
    {
        _used = 0;
        if (!Matrix4x4.Invert(panel.Object.WorldMatrix, out var toPanel))
            return;

        foreach (var stamp in _wanted)
            Place(stamp, toPanel, clip);

        for (var i = 0; i < _used; i++)
        {
            var quads = _batches[i].Quads;
            (quads.Owner, quads.Transform, quads.Clip) = (panel.Object, panel.Object.WorldMatrix, clip);
            quads.ClipSoftness = panel.ClipSoftness;
        }
    }

    void Place(Stamp stamp, in Matrix4x4 toPanel, Rect? clip)
    {
        var (geometry, world) = (stamp.Widget.Geometry, stamp.Widget.Object.WorldMatrix);
        var matrix = (geometry.SnapsToPixels ? OnWholePixels(world) : world) * toPanel;
        var area = geometry.Bounds.Transformed(matrix);
        if (clip?.Overlaps(area) == false)
            return;

        Append(geometry, matrix, area, stamp.Tint, Shading.Blended);
        if (stamp.Glow > 0f)
            Append(geometry, matrix, area, stamp.Tint.WithAlpha(stamp.Tint.A * stamp.Glow), Shading.Additive);
    }

    void Append(Geometry geometry, in Matrix4x4 matrix, Rect area, Color tint, Shading shading)
    {
        Batch? batch = null;
        for (var i = 0; i < geometry.Corners.Count; i++)
        {
            if (batch is null || batch.Quads.Texture != geometry.Textures[i / 4])
            {
                batch = BatchFor(geometry.Textures[i / 4], shading, matrix.Translation.Z, area);
                batch.Areas.Add(area);
            }

            var (position, uv, color) = geometry.Corners[i];
            batch.Quads.Vertices.Add(new(Vector3.Transform(position.WithZ(), matrix), uv, (color * tint).ToPacked()));
        }
    }

    /// <summary>
    /// A widget may join an earlier batch of its texture as long as it overlaps nothing that is drawn after that batch. It joins the
    /// earliest such batch, so the cells of a list share one batch for each of their pictures even when a cell shows a picture twice:
    /// joining the nearest put a cell's frame into the batch of the cell before's last picture, and the rest of the cell after it.
    /// </summary>
    Batch BatchFor(Texture texture, Shading shading, float z, Rect area)
    {
        Batch? earliest = null;
        for (var i = _used - 1; i >= 0 && MathF.Abs(_batches[i].Z - z) < SamePlane; i--)
        {
            if (_batches[i].Quads.Texture == texture && _batches[i].Quads.Shading == shading)
                earliest = _batches[i];
            if (_batches[i].Touches(area))
                break;
        }

        if (earliest is not null)
            return earliest;

        if (_used == _batches.Count)
            _batches.Add(new Batch());

        var batch = _batches[_used++];
        (batch.Quads.Texture, batch.Quads.Shading, batch.Z) = (texture, shading, z);
        batch.Quads.Vertices.Clear();
        batch.Areas.Clear();
        return batch;
    }

    readonly record struct Stamp(Widget Widget, int Version, int Pose, Color Tint, float Glow);

    sealed class Batch
    {
        public QuadBatch Quads { get; } = new();

        public List<Rect> Areas { get; } = [];

        public float Z { get; set; }

        public bool Touches(Rect area)
        {
            foreach (var other in Areas)
            {
                if (other.Overlaps(area))
                    return true;
            }

            return false;
        }
    }
}
