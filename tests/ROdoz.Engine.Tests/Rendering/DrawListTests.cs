namespace ROdoz.Engine.Tests;

public class DrawListTests : EngineTest
{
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

    [Fact]
    public void EmphasisedObjectsAreDrawnOverTheVeil()
    {
        var hero = Cube("hero", z: 0f);
        Cube("tree", z: 3f);
        _camera.Object.Add<Emphasis>().Subjects.Add(hero);

        Assert.Equal(["tree", "quads", "hero"], Drawn());
    }

    [Fact]
    public void AnEmphasisKeepingDepthLetsOnlyTheGroundHideItsSubjects()
    {
        var hero = Cube("hero", z: 0f);
        var (map, rock) = (new SceneObject("map"), Cube("rock", z: 2f));
        Cube("ground", z: 3f).SetParent(map);
        Cube("tree", z: -2f);
        Cube("grass", z: 4f).Layer = 10;
        var emphasis = _camera.Object.Add<Emphasis>();
        (emphasis.KeepsDepth, emphasis.Ground, emphasis.GroundLayers) = (true, map, Layers.Mask(10));
        emphasis.Subjects.Add(hero);
        rock.SetParent(map);

        // The nearer tree is no ground and stays behind the veil; the ground's depth alone is laid again over it.
        var items = DrawList.Build().Single().Items;
        Assert.Equal(["tree", "rock", "ground", "grass", "quads", "rock", "ground", "hero"], items.Select(NameOf));
        Assert.Equal([false, false, false, false, true, false, false, false], items.Select(static item => item.StartsLayer));
        Assert.Equal(["rock", "ground"], items.Where(static item => item.DepthOnly).Select(NameOf));

        emphasis.Ground = null;
        Assert.Equal(["grass"], DrawList.Build().Single().Items.Where(static item => item.DepthOnly).Select(NameOf));
    }

    static string NameOf(DrawItem item) => (item.Source ?? item.Quads!.Owner)?.Name ?? "quads";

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

    [Theory]
    [InlineData(1f, 1280f, 1)]
    [InlineData(0.9f, 1280f, 2)]
    [InlineData(1f, 1200f, 2)]
    public void OnlyAnOpaqueBackdropOverTheWholePictureSparesTheScene(float alpha, float width, int passes)
    {
        Solid("Backdrop", Color.White.WithAlpha(alpha), width, 720f).With<Panel>().AddTo(UiRoot.Create().Object);
        Step();

        Assert.Equal(passes, DrawList.Build().Count);
    }

    [Fact]
    public void TintingOneCopyLeavesTheOthersAlone()
    {
        var original = Cube("original", z: 0f);
        original.Copy().Require<Renderer>().Material.Color = Color.Red;

        Assert.Equal(Color.White, original.Require<Renderer>().SharedMaterial.Color);
    }

    static SceneObject Cube(string name, float z, Shading shading = Shading.Toon) => new SceneObject(name) { Position = Vector3.UnitZ * z }
        .Add(new MeshRenderer { Mesh = Shapes.Cube, SharedMaterial = new Material(shading) }).Object;

    static string[] Drawn() => [.. DrawList.Build().Single().Items.Select(NameOf)];
}
