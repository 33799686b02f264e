/*
 * Checks what DrawList gathers for the cameras, in which order, and which clears and passes it can
 * spare. The tests set up a scene, build the list and read the names of its items or the flags
 * that the build leaves on DrawList; one renders through a device that keeps the items instead.
 * Handlers of the static Gathering event add quads during a build and are taken off again, as they
 * would otherwise add to the lists of later tests.
 */
namespace ROdoz.Engine.Tests;

public class DrawListTests : EngineTest
{
    /// <summary>
    /// It stands at z -10 and looks along positive z, so of two objects the one with the greater z
    /// is farther away.
    /// </summary>
    readonly Camera _camera = new SceneObject { Position = new(0f, 0f, -10f) }.Add<Camera>();

    [Fact]
    public void SolidsComeFirstThenGlassFromFarToNearAndTheUnseenIsLeftOut()
    {
        Cube("near glass", z: 0f, Shading.Blended);
        Cube("far glass", z: 5f, Shading.Blended);
        Cube("solid", z: 2f);
        Cube("behind", z: -30f);
        Cube("masked", z: 1f).Layer = 9;
        _camera.CullingMask = Layers.Mask(0);

        Assert.Equal(["solid", "far glass", "near glass"], Drawn());
    }

    /// <summary>The ground's middle is nearer than the far tower, but its far side lies beyond it.</summary>
    [Fact]
    public void SolidsComeFromNearToFarByTheirFarSides()
    {
        Cube("far tower", z: 8f);
        Cube("near tower", z: 0f);
        Cube("ground", z: 4f).LocalScale = new Vector3(20f, 1f, 20f);

        // Sorted by their middles, at 0, 4 and 8, the ground would come before the far tower.
        Assert.Equal(["near tower", "far tower", "ground"], Drawn());
    }

    /// <summary>
    /// Renders the same scene twice, first with a shader that writes no colour and then as usual.
    /// The first pass must hold both meshes marked as depth only, the blended one too, and no dust,
    /// since quads leave no depths there.
    /// </summary>
    [Fact]
    public void AShaderThatWritesNoColourLeavesOnlyTheDepthsOfMeshes()
    {
        var device = new PassKeeper();
        Display.Device = device;
        try
        {
            Cube("ground", z: 3f);
            Cube("glass", z: 2f, Shading.Blended);
            var dust = new SceneObject("dust");
            DrawList.Gathering += AddDust;
            _camera.Target = Texture.RenderTarget(4, 4);
            _camera.RenderWithShader(Shader.Register("depth", writesColor: false));
            // The names are taken into a list now, because the next Render makes the device drop
            // these items.
            var depths = device.Items.Select(item => (NameOf(item), item.DepthOnly)).ToList();
            _camera.Render();
            DrawList.Gathering -= AddDust;

            Assert.Equal([("ground", true), ("glass", true)], depths);
            Assert.Equal([("ground", false), ("glass", false), ("dust", false)], device.Items.Select(item => (NameOf(item), item.DepthOnly)));

            void AddDust(CameraPass pass)
            {
                var batch = new QuadBatch { Owner = dust };
                batch.Add(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, uint.MaxValue);
                pass.AddWidgets(batch);
            }
        }
        finally
        {
            // The device is static, so it is reset even when an assertion fails, or later tests
            // would draw into this one.
            Display.Device = null;
        }
    }

    sealed class PassKeeper : IRenderDevice
    {
        public List<DrawItem> Items { get; } = [];

        public void Draw(CameraPass pass)
        {
            Items.Clear();
            Items.AddRange(pass.Items);
        }

        public byte[] ReadPixels(Texture target) => [];

        public void DrawThrough(Texture? picture, Material material)
        {
        }
    }

    /// <summary>
    /// A mesh item names its source and a quad item the owner of its batch; an item without a
    /// source must therefore have quads.
    /// </summary>
    static string NameOf(DrawItem item) => (item.Source ?? item.Quads!.Owner)?.Name ?? "quads";

    /// <summary>
    /// Seen from z -10, the screen's first quads are 10 away, the hero 8 and its second quads 5, so
    /// the model is drawn between the two batches of the screen it is a child of. The popup's quads
    /// are 10 away as well, yet come last: depth orders things within one screen, while a screen
    /// added later covers all of an earlier one.
    /// </summary>
    [Fact]
    public void AModelStandsInsideItsScreenAndUnderLaterOnes()
    {
        (_camera.Orthographic, _camera.Backdrop) = (true, Backdrop.None);
        var (screen, popup) = (new SceneObject("screen"), new SceneObject("popup"));
        Cube("hero", z: -2f).SetParent(screen);
        DrawList.Gathering += AddWidgets;
        var drawn = Drawn();
        DrawList.Gathering -= AddWidgets;

        Assert.Equal(["screen", "hero", "screen", "popup"], drawn);

        void AddWidgets(CameraPass pass)
        {
            foreach (var (owner, z) in new[] { (screen, 0f), (screen, -5f), (popup, 0f) })
            {
                var batch = new QuadBatch { Owner = owner };
                batch.Add(Vector3.UnitZ * z, Vector3.UnitX, Vector3.UnitY, uint.MaxValue);
                pass.AddWidgets(batch);
            }
        }
    }

    /// <summary>A backdrop a third of a pixel short of the edges still hides the scene, but leaves the edges' samples unpainted.</summary>
    [Theory]
    [InlineData(1f, 1280f, 1, true)]
    [InlineData(1f, 1279.6f, 1, false)]
    [InlineData(0.9f, 1280f, 2, false)]
    [InlineData(1f, 1200f, 2, false)]
    public void OnlyAnOpaqueBackdropOverTheWholePictureSparesTheScene(float alpha, float width, int passes, bool paintsAll)
    {
        Solid("Backdrop", Color.White.WithAlpha(alpha), width, 720f).With<Panel>().AddTo(UiRoot.Create().Object);
        Step();

        // Two passes are the scene's and the interface's; the count falls to one when the backdrop
        // hides the scene. The row of 1279.6 shows that hiding the scene does not yet mean that
        // the whole picture is painted.
        Assert.Equal(passes, DrawList.Build().Count);
        Assert.Equal(paintsAll, DrawList.PaintsWholePicture);
    }

    [Theory]
    [InlineData(Backdrop.Sky, 1f, Backdrop.Sky, true)]
    [InlineData(Backdrop.Color, 1f, Backdrop.None, true)]
    [InlineData(Backdrop.Sky, 0.5f, Backdrop.Sky, false)]
    [InlineData(Backdrop.None, 1f, Backdrop.Sky, false)]
    [InlineData(Backdrop.Unchanged, 1f, Backdrop.Color, false)]
    public void OnlyAFirstCameraThatClearsTheWholePictureSparesTheFramesClear(Backdrop first, float width, Backdrop second, bool clearsAll)
    {
        (_camera.Backdrop, _camera.Viewport) = (first, new Rect(0f, 0f, width, 1f));
        // The greater depth puts this camera second. Its own backdrop cannot make up for a first
        // camera that clears nothing, as the last two rows show.
        var later = new SceneObject("later").Add<Camera>();
        (later.Depth, later.Backdrop) = (_camera.Depth + 1f, second);
        Step();
        DrawList.Build();

        Assert.Equal(clearsAll, DrawList.FirstClearsWholePicture);
    }

    [Fact]
    public void ACameraThatKeepsTheDepthsBeforeItLeavesThePictureToBeCleared()
    {
        Solid("Backdrop", Color.White, 1280f, 720f).With<Panel>().AddTo(UiRoot.Create().Object);
        // This camera draws nothing itself, but with its backdrop unchanged it relies on the
        // depths already there, so the opaque backdrop is not enough to go without the clear.
        var overlay = new SceneObject("overlay").Add<Camera>();
        (overlay.Depth, overlay.Backdrop, overlay.CullingMask) = (100f, Backdrop.Unchanged, 0);
        Step();
        DrawList.Build();

        Assert.False(DrawList.PaintsWholePicture);
    }

    /// <summary>A backdrop read from a file is judged once, and keeps no decoded pixels beside the card's copy.</summary>
    [Fact]
    public void ABackdropFromAFileIsJudgedOnceAndItsPixelsGoBack()
    {
        var file = new CountedFile(Texture.Paint("opaque", 64, _ => Color.White).ToPng());
        var picture = Texture.FromFile("filed", file);
        Art("Backdrop", 1280f, 720f, picture).With<Panel>().AddTo(UiRoot.Create().Object);
        Step();

        var passes = Enumerable.Range(0, 3).Select(_ => DrawList.Build().Count).ToList();

        Assert.Equal([1, 1, 1], passes);
        Assert.False(picture.HoldsPixels);
        // The count stays below one read for each of the three builds, so the verdict is kept
        // between them.
        Assert.Equal(2, file.Reads);
    }

    /// <summary>A backdrop that is written to is judged again, and a hole in it lets the scene through.</summary>
    [Fact]
    public void ABackdropIsJudgedAgainOnceItsPixelsChange()
    {
        var picture = Texture.Paint("painted", 8, _ => Color.White);
        Art("Backdrop", 1280f, 720f, picture).With<Panel>().AddTo(UiRoot.Create().Object);
        Step();

        // The first build must come before the pixels are written, so that there is a verdict to
        // be overturned.
        var whole = DrawList.Build().Count;
        for (var pixel = 0; pixel < 64; pixel++)
            picture.SetPixel(pixel % 8, pixel / 8, Color.Clear);

        Assert.Equal((1, 2), (whole, DrawList.Build().Count));
    }

    /// <summary>Of two quads over the whole picture, the later is the cover; one that lets the picture through is none.</summary>
    [Fact]
    public void OfABatchOverTheWholePictureItsLastOpaqueCoverIsKnown()
    {
        (_camera.Orthographic, _camera.Backdrop) = (true, Backdrop.None);
        DrawList.Gathering += AddBatch;
        var drawn = DrawList.Build().Single().Items.Single();
        DrawList.Gathering -= AddBatch;

        // Counted from 0, quad 0 is too small, 1 and 2 both cover the picture, and 3 is half
        // transparent, which leaves 2 as the last opaque cover.
        Assert.Equal(2, drawn.CoverQuad);

        static void AddBatch(CameraPass pass)
        {
            var (small, whole) = (Vector3.One, new Vector3(1e4f));
            var batch = new QuadBatch();
            foreach (var (size, color) in new[] { (small, uint.MaxValue), (whole, uint.MaxValue), (whole, uint.MaxValue), (whole, 0x80FFFFFFu) })
                batch.Add(Vector3.Zero, Vector3.UnitX * size, Vector3.UnitY * size, color);
            pass.AddWidgets(batch);
        }
    }

    /// <summary>Only a transform that leaves no axis at all is sure to put every corner at one point: a flat mesh still covers pixels.</summary>
    [Theory]
    [InlineData(0f, 0f, 0f, false)]
    [InlineData(1f, 0f, 1f, true)]
    [InlineData(0f, 0f, 0.001f, true)]
    [InlineData(-1f, 1f, 1f, true)]
    public void AMeshScaledToNothingIsNotDrawn(float x, float y, float z, bool isDrawn)
    {
        Cube("mark", z: 0f).LocalScale = new Vector3(x, y, z);
        // A second cube that is drawn in every row shows that only the scaled one was left out.
        Cube("unit", z: 1f);

        Assert.Equal(isDrawn ? ["mark", "unit"] : ["unit"], Drawn());
    }

    [Fact]
    public void TintingOneCopyLeavesTheOthersAlone()
    {
        var original = Cube("original", z: 0f);
        // The tint goes through the copy's Material, which must not be the one that the original
        // still holds as its SharedMaterial.
        original.Copy().Require<Renderer>().Material.Color = Color.Red;

        Assert.Equal(Color.White, original.Require<Renderer>().SharedMaterial.Color);
    }

    static SceneObject Cube(string name, float z, Shading shading = Shading.Toon) => new SceneObject(name) { Position = Vector3.UnitZ * z }
        .Add(new MeshRenderer { Mesh = Shapes.Cube, SharedMaterial = new Material(shading) }).Object;

    /// <summary>
    /// Single throws unless the build gives exactly one pass, so this suits only scenes with one
    /// camera at work.
    /// </summary>
    static string[] Drawn() => [.. DrawList.Build().Single().Items.Select(NameOf)];
}
