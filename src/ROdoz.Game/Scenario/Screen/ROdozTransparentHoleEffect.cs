namespace ROdoz.Game.Scenario;

/// <summary>
/// Draws a square mask that is white but for a few holes, circles or rectangles placed in the screens' coordinates. Stretched over the
/// screen and tinted, it is the tutorial's veil. A hidden camera draws the holes into the mask only when asked to.
/// </summary>
public sealed class ROdozTransparentHoleEffect : Component
{
    const string CameraName = "_hole_camera";
    const int HoleLayer = 7;
    const int Circle = 1, Rectangle = 2;
    const int FineQualityAbove = 2;
    const int FineSide = 512, PlainSide = 256;

    /// <summary>The texture coordinates of the slices of a rectangle: its corners keep their size while the middle stretches.</summary>
    static readonly float[] SliceUvs = [0f, 0.49f, 0.51f, 1f];

    readonly List<_HoleInfo> _holes = [];

    /// <summary>The shape of a circle hole.</summary>
    public Texture? circleTex;

    /// <summary>The shape of a rectangle hole, sliced in nine.</summary>
    public Texture? rectTex;

    /// <summary>How a hole's picture is drawn into the mask: it makes the mask clear where the picture is opaque.</summary>
    public Shading holeShader = Shading.Hole;

    /// <summary>The size of the screen that the holes' areas refer to.</summary>
    public int width = 1280, height = 720;

    int _texWidth, _texHeight;
    Camera? _cam;
    Material? _circleMat, _rectMat;

    /// <summary>The mask.</summary>
    public Texture? rt { get; private set; }

    /// <summary>Makes the camera, the mask and the materials where they are missing, and draws the empty mask.</summary>
    public void Init()
    {
        if (_cam == null)
        {
            // Scene objects have no flag that hides them from a hierarchy view, so the holder is only named apart.
            var holder = new SceneObject(CameraName);
            holder.KeepAcrossScenes();
            _cam = holder.Add(new Camera
            {
                Enabled = false,
                Depth = 0f,
                Backdrop = Backdrop.Color,
                Background = Color.White,
                CullingMask = Layers.Mask(HoleLayer),
                Orthographic = true,
                OrthographicSize = 1f,
                Near = -1f,
                Far = 1f,
            });
        }

        // The mask comes from the pool of temporary targets and goes back to it, so that a tutorial veil opened in every battle reuses
        // one picture on the graphics card instead of leaving a new one behind each time.
        if (rt is not null)
        {
            _cam.Target = null;
            Texture.ReleaseTemporary(rt);
        }

        var side = Display.QualityLevel > FineQualityAbove ? FineSide : PlainSide;
        (rt, _texWidth, _texHeight) = (Texture.GetTemporary(side, side), side, side);
        _cam.Target = rt;
        _circleMat ??= new Material(holeShader, circleTex);
        _rectMat ??= new Material(holeShader, rectTex);
        Refresh();
    }

    /// <summary>Draws the mask anew; no other call does.</summary>
    public void Refresh()
    {
        if (_cam == null)
            return;

        _holes.ForEach(hole => hole.go.Active = true);
        _cam.Render();
        _holes.ForEach(hole => hole.go.Active = false);
    }

    /// <summary>Type 1 is a circle and 2 a rectangle; the area is the centre, then the size.</summary>
    public void AddHole(int type, Vector4 area)
    {
        if (type is Circle or Rectangle)
            _holes.Add(MakeHole(type, area));
    }

    public void ChangeHole(int index, int type, Vector4 area)
    {
        if (index < 0 || index >= _holes.Count)
            return;

        var old = _holes[index];
        if (type == Rectangle || type != old.type)
        {
            // A rectangle's slices depend on its size, so it is built anew.
            if (type is not (Circle or Rectangle))
                return;

            _holes[index] = MakeHole(type, area);
            old.go.Destroy();
            return;
        }

        Place(old.go, area);
        _holes[index] = old with { area = area };
    }

    public void RemoveHole(int index)
    {
        if (index < 0 || index >= _holes.Count)
            return;

        _holes[index].go.Destroy();
        _holes.RemoveAt(index);
    }

    public void Clear()
    {
        _holes.ForEach(hole => hole.go.Destroy());
        _holes.Clear();
    }

    /// <summary>The corners of a rectangle hole's nine slices, from -1 to 1, so that the picture's corners keep their size in the mask.</summary>
    public static float[] SliceLines(Vector2 textureSize, Vector2 areaSize, Vector2 reference, Vector2 maskSize, out float[] rows)
    {
        var (pw, ph) = (textureSize.X / reference.X * maskSize.X, textureSize.Y / reference.Y * maskSize.Y);
        var (mw, mh) = (MathF.Max(pw, areaSize.X / reference.X * maskSize.X), MathF.Max(ph, areaSize.Y / reference.Y * maskSize.Y));
        var (a, b) = ((pw * 0.5f - 1f) / mw, (ph * 0.5f - 1f) / mh);
        rows = [-1f, 2f * b - 1f, 2f * (1f - b) - 1f, 1f];
        return [-1f, 2f * a - 1f, 2f * (1f - a) - 1f, 1f];
    }

    protected override void OnDestroyed()
    {
        Clear();
        _cam?.Object.Destroy();
        if (rt is not null)
            Texture.ReleaseTemporary(rt);
        (_cam, rt, _circleMat, _rectMat) = (null, null, null, null);
    }

    _HoleInfo MakeHole(int type, Vector4 area)
    {
        var go = new SceneObject("_hole", _cam?.Object) { Layer = HoleLayer };
        Place(go, area);
        go.Active = false;
        var mesh = type == Circle ? CircleMesh() : RectMesh(area);
        go.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = (type == Circle ? _circleMat : _rectMat) ?? new(holeShader), OnlyFor = _cam });
        return new(type, area, mesh, go);
    }

    void Place(SceneObject go, Vector4 area)
    {
        go.Position = new(area.X / (width * 0.5f), area.Y / (height * 0.5f), 0f);
        go.Rotation = Quaternion.Identity;
        go.LocalScale = new(area.Z / width, area.W / height, 1f);
    }

    static Mesh CircleMesh() => new([new(-1f, -1f, 0f), new(-1f, 1f, 0f), new(1f, 1f, 0f), new(1f, -1f, 0f)], [0, 1, 2, 0, 2, 3])
    {
        Name = "_hole_mesh_circle",
        Uvs = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
    };

    Mesh RectMesh(Vector4 area)
    {
        var columns = SliceLines(rectTex?.Size ?? Vector2.One, new(area.Z, area.W), new(width, height), new(_texWidth, _texHeight), out var rows);
        var (vertices, uvs) = (new Vector3[16], new Vector2[16]);
        for (var c = 0; c < 4; c++)
        {
            for (var r = 0; r < 4; r++)
                (vertices[4 * c + r], uvs[4 * c + r]) = (new(columns[c], rows[r], 0f), new(SliceUvs[c], SliceUvs[r]));
        }

        var triangles = new List<int>(54);
        for (var c = 0; c < 3; c++)
        {
            for (var r = 0; r < 3; r++)
            {
                var k = 4 * c + r;
                triangles.AddRange([k, k + 1, k + 5, k, k + 5, k + 4]);
            }
        }

        return new(vertices, [.. triangles]) { Uvs = uvs, Name = "_hole_mesh_rect" };
    }

    readonly record struct _HoleInfo(int type, Vector4 area, Mesh mesh, SceneObject go);
}
