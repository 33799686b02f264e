using ROdoz.Desktop;
using ROdoz.Engine.Rendering;

namespace ROdoz.Journeys;

/// <summary>How the window's picture is put together, read back from the window itself.</summary>
public class WindowLookJourneys
{
    const int PrivateLayer = 29;
    const float AboveEverything = 100f;

    static readonly Color Ground = new(1f, 0f, 0f);

    /// <summary>
    /// A white diamond, a cube turned on the axis of the view, on red: either its own camera's backdrop, or a picture that an earlier
    /// camera left, which it is drawn over. Its slanted edges mix the two colours, and the rest of the picture stays pure red, also in
    /// the corners of the rectangle that the diamond can reach.
    /// </summary>
    [Fact]
    public void A_model_has_smooth_edges_and_leaves_the_picture_around_it_as_it_was() => Journey.Play(player =>
    {
        if (player.Host.Window is not { } window)
            return;

        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        var cube = new SceneObject("Look Cube") { Layer = PrivateLayer, LocalRotation = turned };
        cube.Add(new MeshRenderer { Mesh = Shapes.Cube, SharedMaterial = new Material(Shading.Unlit) { Color = Color.White } });
        var eye = new SceneObject("Look Camera") { Position = new Vector3(0f, 0f, -5f) };
        var camera = eye.Add(new Camera { FieldOfView = 30f, CullingMask = 1 << PrivateLayer, Depth = AboveEverything + 1f });
        var earlier = new SceneObject("Look Ground").Add(new Camera
        {
            Backdrop = Backdrop.Color,
            Background = Ground,
            CullingMask = 0,
            Depth = AboveEverything,
        });

        (string Case, Backdrop Backdrop, bool EarlierDraws)[] cases =
        [
            ("on its own camera's backdrop", Backdrop.Color, false),
            ("over an earlier camera's picture", Backdrop.None, true),
        ];
        foreach (var (name, backdrop, earlierDraws) in cases)
        {
            (camera.Backdrop, camera.Background, earlier.Enabled) = (backdrop, Ground, earlierDraws);
            var path = Path.Combine(Path.GetTempPath(), $"rodoz-look-{Environment.ProcessId}.png");
            window.SaveScreenshot(path);
            var picture = Texture.FromPng("look", File.ReadAllBytes(path));
            File.Delete(path);

            var (middleX, middleY) = (picture.Width / 2, picture.Height / 2);
            var half = 0;
            while (picture.GetPixel(middleX + half + 1, middleY).G > 0.99f)
                half++;

            Assert.True(half > 20, $"The diamond {name} is {half} pixels from its middle to its tip.");
            var mixed = 0;
            for (var y = middleY - half - 2; y <= middleY + half + 2; y++)
            {
                for (var x = middleX - half - 2; x <= middleX + half + 2; x++)
                {
                    var pixel = picture.GetPixel(x, y);
                    Assert.True(pixel.R > 0.99f, $"At {x}, {y} {name}, the picture shows {pixel}, which is neither red nor white nor between.");
                    mixed += pixel.G is > 0.01f and < 0.99f ? 1 : 0;
                }
            }

            // Each of the four edges crosses every row that it spans in at least one pixel, which four samples seldom see all of one colour.
            Assert.True(mixed >= 2 * half, $"Only {mixed} pixels of the diamond's edges {name} mix its white with the red.");
            var corner = (int)(0.8f * half);
            foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(corner, corner), (-corner, corner), (corner, -corner), (-corner, -corner), (middleX - 1, 0)])
            {
                var pixel = picture.GetPixel(middleX + x, middleY + y);
                Assert.True(pixel is { R: 1f, G: 0f, B: 0f }, $"Off the diamond {name}, at {x}, {y} from its middle, the picture shows {pixel}.");
            }
        }
    });

    /// <summary>
    /// A lit ball flattened along the view, as a screen's scale of (s, s, 1) flattens the model that it shows, takes the light of the
    /// whole ball at every point: its normals turn with it and take none of its scale. Scaled with it, they would all tip sideways.
    /// </summary>
    [Fact]
    public void A_model_flattened_along_its_depth_is_lit_as_the_whole_model() => Journey.Play(player =>
    {
        if (player.Host.Window is not { } window)
            return;

        var ball = new SceneObject("Look Ball") { Layer = PrivateLayer };
        ball.Add(new MeshRenderer { Mesh = Shapes.Sphere, SharedMaterial = new Material(Shading.Toon) { Color = Color.White } });
        var eye = new SceneObject("Look Camera") { Position = new Vector3(0f, 0f, -5f) };
        eye.Add(new Camera
        {
            Orthographic = true,
            OrthographicSize = 1f,
            Backdrop = Backdrop.Color,
            Background = Color.Black,
            CullingMask = 1 << PrivateLayer,
            Depth = AboveEverything,
        });

        const float Scale = 1.6f;
        Color[] LightAcross(Vector3 scale)
        {
            ball.LocalScale = scale;
            var path = Path.Combine(Path.GetTempPath(), $"rodoz-lit-{Environment.ProcessId}.png");
            window.SaveScreenshot(path);
            var picture = Texture.FromPng("lit", File.ReadAllBytes(path));
            File.Delete(path);

            // The ball's radius is Scale / 2 of the camera's half height of 1.
            var radius = Scale / 2f * picture.Height / 2f;
            (float X, float Y)[] points = [(-0.7f, 0f), (-0.4f, 0.3f), (0f, 0f), (0.3f, -0.5f), (0.6f, 0.2f), (0f, 0.75f), (0.1f, -0.8f)];
            return [.. points.Select(point => picture.GetPixel(
                picture.Width / 2 + (int)(point.X * radius), picture.Height / 2 + (int)(point.Y * radius)))];
        }

        var whole = LightAcross(new Vector3(Scale));
        var flattened = LightAcross(new Vector3(Scale, Scale, 0.01f));
        Assert.Contains(whole, pixel => pixel.G > 0.05f);
        foreach (var (round, flat) in whole.Zip(flattened))
            Assert.True(MathF.Abs(round.R - flat.R) + MathF.Abs(round.G - flat.G) + MathF.Abs(round.B - flat.B) < 0.06f,
                $"The whole ball shows {round} where the flattened one shows {flat}.");
    });

    /// <summary>
    /// The four-sample buffers, as large as the window, are let go for a frame that draws nothing that tests depths, as under a screen
    /// that covers the whole window, and made again for the next frame that does, which shows its model as before.
    /// </summary>
    [Fact]
    public void The_samples_are_let_go_for_a_frame_that_needs_none_and_made_again_for_one_that_does() => Journey.Play(player =>
    {
        if (player.Host.Window is not { } window || Display.Device is not FrameRenderer renderer)
            return;

        // The game's own scene stands in for the screen over it, which hides it.
        var camera = CubeOnGround();

        (string Case, bool ShowsModel)[] frames = [("with a model", true), ("with none", false), ("with a model again", true)];
        foreach (var (name, showsModel) in frames)
        {
            camera.Enabled = showsModel;
            var path = Path.Combine(Path.GetTempPath(), $"rodoz-samples-{Environment.ProcessId}.png");
            window.SaveScreenshot(path);
            var picture = Texture.FromPng("samples", File.ReadAllBytes(path));
            File.Delete(path);

            Assert.True(renderer.HoldsSamples == showsModel, $"A frame {name} leaves the samples {(renderer.HoldsSamples ? "held" : "let go")}.");
            var middle = picture.GetPixel(picture.Width / 2, picture.Height / 2);
            Assert.True(middle == (showsModel ? Color.White : Ground), $"A frame {name} shows {middle} in its middle.");
        }
    });

    /// <summary>
    /// A camera that draws over the picture of the one before it, as the outlines of a chosen unit do, goes on in the samples that
    /// the earlier camera drew into: the frame resolves them into the window once, for the overlay, and copies nothing back into
    /// them. Its green cube stands in front of the earlier white one, on the earlier camera's red.
    /// </summary>
    [Fact]
    public void A_camera_over_the_scene_goes_on_in_the_samples_without_a_resolve_and_a_copy_back() => Journey.Play(player =>
    {
        if (player.Host.Window is not { } window || Display.Device is not FrameRenderer renderer)
            return;

        const int FrontLayer = PrivateLayer - 1;
        foreach (var other in Camera.All.ToList())
            other.Enabled = false;
        (string Name, int Layer, Vector3 Position, float Size, Color Color)[] cubes =
        [
            ("Back Cube", PrivateLayer, Vector3.Zero, 1f, Color.White),
            ("Front Cube", FrontLayer, new Vector3(0f, 0f, -1f), 0.5f, new Color(0f, 1f, 0f)),
        ];
        foreach (var (name, layer, position, size, color) in cubes)
        {
            var cube = new SceneObject(name) { Layer = layer, Position = position, LocalScale = new Vector3(size) };
            cube.Add(new MeshRenderer { Mesh = Shapes.Cube, SharedMaterial = new Material(Shading.Unlit) { Color = color } });
        }

        var eye = new SceneObject("Look Camera") { Position = new Vector3(0f, 0f, -5f) };
        eye.Add(new Camera
        {
            FieldOfView = 30f,
            CullingMask = 1 << PrivateLayer,
            Depth = AboveEverything,
            Backdrop = Backdrop.Color,
            Background = Ground,
        });
        var over = eye.Add(new Camera { FieldOfView = 30f, CullingMask = 1 << FrontLayer, Depth = AboveEverything + 1f });

        foreach (var backdrop in (ReadOnlySpan<Backdrop>)[Backdrop.Unchanged, Backdrop.None])
        {
            over.Backdrop = backdrop;
            var path = Path.Combine(Path.GetTempPath(), $"rodoz-over-{Environment.ProcessId}.png");
            window.SaveScreenshot(path);
            var picture = Texture.FromPng("over", File.ReadAllBytes(path));
            File.Delete(path);

            Assert.True((renderer.Resolves, renderer.CopiesIn) == (1, 0),
                $"Over {backdrop}, a frame resolved the samples {renderer.Resolves} times and copied the window in {renderer.CopiesIn} times.");

            // A point of view's tangent of 1 is this many pixels from the middle, and the cubes' faces are 3.75 and 4.5 away.
            var perTangent = picture.Height / 2f / MathF.Tan(MathF.PI / 12f);
            var (middleX, middleY) = (picture.Width / 2, picture.Height / 2);
            foreach (var (tangent, shows) in (ReadOnlySpan<(float, Color)>)[(0f, cubes[1].Color), (0.09f, Color.White), (0.15f, Ground)])
            {
                var pixel = picture.GetPixel(middleX + (int)(tangent * perTangent), middleY);
                Assert.True(pixel == shows, $"Over {backdrop}, at a tangent of {tangent} from the middle, the picture shows {pixel}.");
            }
        }
    });

    /// <summary>
    /// A widget drawn after a model over the picture, as the interface beside a model inside a screen, goes into the window while the
    /// model's samples still wait to be resolved, if it lies wholly beside them: green at the left, far from the white cube. One over
    /// the cube waits for them, and so shows blue over the white, where the resolve would otherwise have painted the cube back.
    /// </summary>
    [Fact]
    public void A_widget_beside_a_model_is_drawn_before_the_model_is_resolved_and_one_over_it_after() => Journey.Play(player =>
    {
        if (player.Host.Window is not { } window || Display.Device is not FrameRenderer renderer)
            return;

        var camera = CubeOnGround();
        camera.Backdrop = Backdrop.None;

        // The corners are given in the view's own -1 to 1, which the widgets' transform undoes.
        var (beside, over) = (Widget(-0.95f, -0.7f, new Color(0f, 1f, 0f)), Widget(-0.05f, 0.05f, new Color(0f, 0f, 1f)));
        void Gather(CameraPass pass)
        {
            if (pass.Camera != camera || !Matrix4x4.Invert(pass.ViewProjection, out var fromView))
                return;

            foreach (var widget in (ReadOnlySpan<QuadBatch>)[beside, over])
            {
                widget.Transform = fromView;
                pass.AddWidgets(widget);
            }
        }

        DrawList.Gathering += Gather;
        try
        {
            var path = Path.Combine(Path.GetTempPath(), $"rodoz-beside-{Environment.ProcessId}.png");
            window.SaveScreenshot(path);
            var picture = Texture.FromPng("beside", File.ReadAllBytes(path));
            File.Delete(path);

            var (middleX, middleY) = (picture.Width / 2, picture.Height / 2);
            var besideX = (int)(picture.Width * (1f - 0.825f) / 2f);
            foreach (var (x, y, shows) in (ReadOnlySpan<(int, int, Color)>)
                     [(besideX, middleY, beside.Tint), (middleX, middleY, over.Tint), (middleX + (int)(picture.Width * 0.075f), middleY, Color.White)])
            {
                var pixel = picture.GetPixel(x, y);
                Assert.True(pixel == shows, $"At {x}, {y}, the picture shows {pixel} where it should show {shows}.");
            }

            Assert.True(renderer.DrawnAhead == 1, $"{renderer.DrawnAhead} widgets were drawn before the model's samples were resolved.");
        }
        finally
        {
            DrawList.Gathering -= Gather;
        }
    });

    /// <summary>A white cube before a camera of its own, over the red of an earlier camera, with the game's own cameras off.</summary>
    static Camera CubeOnGround()
    {
        foreach (var other in Camera.All.ToList())
            other.Enabled = false;
        var cube = new SceneObject("Look Cube") { Layer = PrivateLayer };
        cube.Add(new MeshRenderer { Mesh = Shapes.Cube, SharedMaterial = new Material(Shading.Unlit) { Color = Color.White } });
        var eye = new SceneObject("Look Camera") { Position = new Vector3(0f, 0f, -5f) };
        var camera = eye.Add(new Camera { FieldOfView = 30f, CullingMask = 1 << PrivateLayer, Depth = AboveEverything + 1f });
        new SceneObject("Look Ground").Add(
            new Camera { Backdrop = Backdrop.Color, Background = Ground, CullingMask = 0, Depth = AboveEverything });
        return camera;
    }

    static QuadBatch Widget(float left, float right, Color color)
    {
        var batch = new QuadBatch { Tint = color };
        batch.Vertices.AddRange(
            new QuadVertex(new Vector3(left, -0.2f, 0.5f), default, uint.MaxValue),
            new QuadVertex(new Vector3(left, 0.2f, 0.5f), default, uint.MaxValue),
            new QuadVertex(new Vector3(right, 0.2f, 0.5f), default, uint.MaxValue),
            new QuadVertex(new Vector3(right, -0.2f, 0.5f), default, uint.MaxValue));
        return batch;
    }

    /// <summary>
    /// A checkerboard of single texels, laid over the picture through the overlay. Drawn at its size, every pixel is one texel; drawn
    /// at a third of it, the full picture would alias into pure black and white, and only its smaller copies give the grey between.
    /// The copies come with the first small drawing, serve no large one, and follow the pixels when they are written to.
    /// </summary>
    [Fact]
    public void A_picture_drawn_small_reads_its_smaller_copies_from_its_first_such_drawing_and_a_large_one_its_own_pixels() =>
        Journey.Play(Account.None, player =>
        {
            if (player.Host.Window is not { } window)
                return;

            const int Texels = 192, Shrunk = Texels / 3;
            var checker = new byte[Texels * Texels * 4];
            for (var i = 0; i < Texels * Texels; i++)
            {
                var shade = (i % Texels + i / Texels) % 2 == 0 ? byte.MaxValue : byte.MinValue;
                (checker[4 * i], checker[4 * i + 1], checker[4 * i + 2], checker[4 * i + 3]) = (shade, shade, shade, byte.MaxValue);
            }

            var picture = Texture.FromPng("checker", new Texture(Texels, Texels, checker).ToPng());
            var batch = new QuadBatch { Texture = picture };
            DrawList.Overlay.Add(batch);
            try
            {
                (string Case, int Size, Func<float, bool> Shows)[] drawings =
                [
                    ("at its size, first", Texels, IsBlackOrWhite),
                    ("at a third", Shrunk, static green => green is > 0.4f and < 0.6f),
                    ("at its size, after the copies", Texels, IsBlackOrWhite),
                ];
                foreach (var (name, size, shows) in drawings)
                    Assert.All(Drawn(window, batch, size), green => Assert.True(shows(green), $"Drawn {name}, a pixel shows {green}."));

                Array.Fill(picture.Pixels, byte.MaxValue);
                picture.Touch();
                Assert.All(Drawn(window, batch, Shrunk), green => Assert.True(green > 0.99f, $"Written white, a pixel shows {green}."));
            }
            finally
            {
                DrawList.Overlay.Remove(batch);
            }
        });

    /// <summary>
    /// A field of many triangles, more than one piece of 16-bit indices holds, goes up to the card when it is first drawn. Its
    /// corners are made and numbered in scratch memory outside the collector's heap, where each upload of the town's meshes once
    /// left several arrays of corners and a dictionary of them behind: tens of megabytes in the town's first frames.
    /// </summary>
    [Fact]
    public void A_large_mesh_goes_up_to_the_card_without_arrays_of_its_corners_on_the_heap() => Journey.Play(Account.None, player =>
    {
        if (player.Host.Window is not { } window)
            return;

        const int Side = 160, Corners = Side * Side * 6, CornerBytes = 48;
        var eye = new SceneObject("Field Camera") { Position = new Vector3(0f, 0f, -5f) };
        eye.Add(new Camera { CullingMask = 1 << PrivateLayer, Depth = AboveEverything, Backdrop = Backdrop.Color, Background = Ground });
        long Upload()
        {
            var field = new SceneObject("Field") { Layer = PrivateLayer };
            field.Add(new MeshRenderer { Mesh = Field(Side), SharedMaterial = new Material(Shading.Unlit) { Color = Color.White } });
            var before = GC.GetAllocatedBytesForCurrentThread();
            window.Present(paced: false);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            field.Destroy();
            player.Host.Step(0f);
            return allocated;
        }

        Upload();
        var allocated = Upload();
        Assert.True(allocated < Corners * CornerBytes / 4, $"A mesh of {Corners} corners allocated {allocated / 1024} KB as it went up.");
    });

    /// <summary>
    /// A mesh is read back from the card, to leave out the triangles that its view cannot show, only once that view has held still for
    /// a while. A camera coming to rest, as the town's after a pan, holds still for a frame and moves on in the next again and again,
    /// and a read-back in each such frame made it several milliseconds longer.
    /// </summary>
    [Fact]
    public void A_mesh_is_read_back_once_its_view_holds_still_and_not_in_each_pause_of_a_camera_coming_to_rest() =>
        Journey.Play(Account.None, player =>
        {
            if (player.Host.Window is not { } window)
                return;

            var eye = new SceneObject("Resting Camera") { Position = new Vector3(0f, 0f, -5f) };
            eye.Add(new Camera { CullingMask = 1 << PrivateLayer, Depth = AboveEverything, Backdrop = Backdrop.Color, Background = Ground });
            var field = new SceneObject("Field") { Layer = PrivateLayer };
            field.Add(new MeshRenderer { Mesh = Field(40), SharedMaterial = new Material(Shading.Unlit) { Color = Color.White } });
            int ReadBacksOver(int frames)
            {
                var before = GpuMesh.ReadBacks;
                for (var i = 0; i < frames; i++)
                    window.Present(paced: false);
                return GpuMesh.ReadBacks - before;
            }

            // Whatever else the picture holds is still, and read back here once.
            ReadBacksOver(GpuMesh.StillDraws + 1);
            for (var step = 1; step <= 6; step++)
            {
                eye.Position = new Vector3(0.01f * step, 0f, -5f);
                Assert.Equal(0, ReadBacksOver(2));
            }

            Assert.Equal(1, ReadBacksOver(GpuMesh.StillDraws));
            Assert.Equal(0, ReadBacksOver(GpuMesh.StillDraws));
            eye.Destroy();
            field.Destroy();
            player.Host.Step(0f);
        });

    /// <summary>
    /// A field far wider than the view, under a camera that moves in every frame and so is never read back, sends only the triangles
    /// near the view, and still covers every pixel: none that the view can see is left out.
    /// </summary>
    [Fact]
    public void A_moving_camera_leaves_out_the_triangles_far_off_the_screen_and_none_on_it() => Journey.Play(Account.None, player =>
    {
        if (player.Host.Window is not { } window)
            return;

        const int Side = 120;
        var eye = new SceneObject("Panning Camera") { Position = new Vector3(0f, 0f, -5f) };
        eye.Add(new Camera { CullingMask = 1 << PrivateLayer, Depth = AboveEverything, Backdrop = Backdrop.Color, Background = Ground });
        var field = new SceneObject("Wide Field") { Layer = PrivateLayer, LocalScale = new Vector3(30f, 30f, 1f) };
        field.Add(new MeshRenderer { Mesh = Field(Side), SharedMaterial = new Material(Shading.Unlit) { Color = Color.White } });
        var path = Path.Combine(Path.GetTempPath(), $"rodoz-pan-{Environment.ProcessId}.png");

        // The triangles that an object adds to a frame, over those of a frame drawn with it hidden.
        long SentBy(SceneObject shown)
        {
            shown.Active = false;
            var before = GpuMesh.TrianglesSent;
            window.SaveScreenshot(path);
            var others = GpuMesh.TrianglesSent - before;
            shown.Active = true;
            before = GpuMesh.TrianglesSent;
            window.SaveScreenshot(path);
            return GpuMesh.TrianglesSent - before - others;
        }

        for (var step = 0; step < 3; step++)
        {
            eye.Position = new Vector3(0.5f * step, 0.3f * step, -5f);
            var sent = SentBy(field);
            Assert.True(sent < Side * Side, $"The camera at step {step} sent {sent} of the field's {2 * Side * Side} triangles.");

            var picture = Texture.FromPng("pan", File.ReadAllBytes(path));
            for (var y = picture.Height / 5; y < picture.Height * 4 / 5; y += 3)
            {
                for (var x = picture.Width / 5; x < picture.Width * 4 / 5; x += 3)
                {
                    var pixel = picture.GetPixel(x, y);
                    Assert.True(pixel.G > 0.99f, $"At {x}, {y} with the camera at step {step}, the field shows {pixel}.");
                }
            }
        }

        // Props scattered one after another in a mesh, every other one far off the screen, are left out each on its own.
        field.Destroy();
        var props = new SceneObject("Scattered Props") { Layer = PrivateLayer };
        props.Add(new MeshRenderer { Mesh = Scattered(64, apart: 100f), SharedMaterial = new Material(Shading.Unlit) { Color = Color.White } });
        Assert.Equal(64, SentBy(props));

        File.Delete(path);
        eye.Destroy();
        props.Destroy();
        player.Host.Step(0f);
    });

    /// <summary>Small squares of two triangles each, one after another, every other one moved far to the side.</summary>
    static Mesh Scattered(int squares, float apart)
    {
        var vertices = new Vector3[squares * 4];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = new Vector3(i / 4 % 2 * apart + i % 2 * 0.1f, i / 4 / 2 * 0.01f + i / 2 % 2 * 0.1f, 0f);

        var triangles = new int[squares * 6];
        for (var square = 0; square < squares; square++)
        {
            var corner = square * 4;
            int[] squareTriangles = [corner, corner + 2, corner + 1, corner + 1, corner + 2, corner + 3];
            squareTriangles.CopyTo(triangles, square * 6);
        }

        return new Mesh(vertices, triangles);
    }

    /// <summary>A square of side by side cells of two triangles each, facing the camera.</summary>
    static Mesh Field(int side)
    {
        var vertices = new Vector3[(side + 1) * (side + 1)];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = new Vector3(i % (side + 1), i / (side + 1), 0f) / side - new Vector3(0.5f, 0.5f, 0f);

        var triangles = new int[side * side * 6];
        for (var cell = 0; cell < side * side; cell++)
        {
            var corner = cell / side * (side + 1) + cell % side;
            int[] cellTriangles = [corner, corner + side + 1, corner + 1, corner + 1, corner + side + 1, corner + side + 2];
            cellTriangles.CopyTo(triangles, cell * 6);
        }

        return new Mesh(vertices, triangles);
    }

    static bool IsBlackOrWhite(float green) => green is < 0.01f or > 0.99f;

    /// <summary>The green of every pixel inside the quad of the batch's picture, drawn with its corner on whole pixels.</summary>
    static List<float> Drawn(GameWindow window, QuadBatch batch, int size)
    {
        const int Corner = 100, Border = 2;
        var half = size / 2f;
        batch.Vertices.Clear();
        batch.Add(new Vector3(Corner + half, Corner + half, 0f), new Vector3(half, 0f, 0f), new Vector3(0f, half, 0f), uint.MaxValue);

        var path = Path.Combine(Path.GetTempPath(), $"rodoz-copies-{Environment.ProcessId}.png");
        window.SaveScreenshot(path);
        var shot = Texture.FromPng("shot", File.ReadAllBytes(path));
        File.Delete(path);

        var top = shot.Height - Corner - size;
        var greens = new List<float>();
        for (var y = top + Border; y < top + size - Border; y++)
        {
            for (var x = Corner + Border; x < Corner + size - Border; x++)
                greens.Add(shot.GetPixel(x, y).G);
        }

        return greens;
    }
}
