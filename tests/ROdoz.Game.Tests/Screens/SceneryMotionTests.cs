/*
 * Runs three moving parts of the scenery frame by frame and checks where they stand: the camera
 * rig of the hero view, the texture ripples of the chart, and the chart's zoom between the whole
 * world and the focused map. The tests build small scenes by hand, advance them with Frame.Step
 * and read positions, offsets or flags in between. Objects live in shared scenes, so Dispose
 * closes them after each case.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Rendering;
using ROdoz.Engine.Widgets;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;
using Kind = ROdoz.Game.UI.ROdozUIManager.Kind;

namespace ROdoz.Game.Tests;

/// <summary>The hero view's rig that follows a model, the chart's drifting ripples, and the chart's zooms.</summary>
public sealed class SceneryMotionTests : IDisposable
{
    public void Dispose() => Scenes.CloseAll();

    [Theory]
    [InlineData("HitPoint", "HitPoint")]
    [InlineData("Bip001 Spine1", "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1")]
    [InlineData("Bip01 Head", "Bip01/Bip01 Pelvis/Bip01 Spine/Bip01 Spine1/Bip01 Neck/Bip01 Head")]
    [InlineData("Bip01", "Bip01/Bip01 Spine")]
    [InlineData("Model", "Body/Arm")]
    public void TheRigFollowsTheHitPointOrTheHighestBoneOfTheSpine(string expected, string bones)
    {
        // Each path becomes a single chain under the model, every name a child of the one before.
        // When no name in it is recognised, as with Body/Arm, the search returns the model itself.
        var model = new SceneObject("Model");
        var parent = model;
        foreach (var name in bones.Split('/'))
            parent = new SceneObject(name, parent);

        Assert.Equal(expected, ROdozUnitInfo_Info._FindHitPoint(model).Name);
    }

    [Fact]
    public void TheRigClosesATenthOfTheHeightEachFrameAndItsOwnMoveIsSmoothedAgain()
    {
        var point = new SceneObject("HitPoint") { Position = new Vector3(2f, 1f, -3f) };
        var rig = new SceneObject("Rig").Add<ROdozUnitInfo_Camera>();
        rig.target = point;
        // Setting the target places the rig on it at once, before any frame has run.
        Assert.Equal(point.Position, rig.Object.Position);

        point.Position += Vector3.UnitY;
        Frame.Step(1f / 30f);

        // The target rose by 1. A tenth of that is 0.1, and smoothing the rig's own move takes a
        // tenth again, so the first frame adds 0.01.
        Assert.Equal(new Vector3(2f, 1.01f, -3f), rig.Object.Position, new Tolerance(1e-4f));
        Frame.Step(1f / 30f);
        Assert.InRange(rig.Object.Position.Y, 1.01f, 1.1f);

        point.Destroy();
        Frame.Step(1f / 30f);
        // One frame passes after the target is destroyed before the position is taken; from then
        // on the rig must stay still without a target.
        var resting = rig.Object.Position;
        Frame.Step(1f / 30f);
        Assert.Equal(resting, rig.Object.Position);
    }

    [Fact]
    public void TheRipplesStepThroughTheirRowsAndWrapAround()
    {
        var coat = new Material(Shading.Additive);
        var sheet = new SceneObject("Sheet");
        // The renderer carries two materials, and the offset is watched on the coat, the layer
        // that the animation moves.
        sheet.Add(new MeshRenderer { Mesh = Shapes.Quad, SharedMaterial = new Material(Shading.Blended), Coat = coat });
        var ripples = sheet.Add<WorldMapUVAnimation>();
        ripples.rows = 4;
        ripples.columns = 2;

        var seen = new List<Vector2> { coat.TextureOffset };
        for (var frame = 0; frame < 40 && seen.Count < 10; frame++)
        {
            Frame.Step(1f / 30f);
            // A step can last several frames, so an offset is recorded just when it changes. The
            // limit of 40 frames ends the loop even if the ripples stop.
            if (seen[^1] != coat.TextureOffset)
                seen.Add(coat.TextureOffset);
        }

        // Two columns give steps of 0.5 across, and four rows give steps of 0.25 down, with the
        // columns running first. After the eight cells the first two must come again, which makes
        // the ten collected.
        Vector2[] grid = [new(0f, 0f), new(0.5f, 0f), new(0f, 0.25f), new(0.5f, 0.25f), new(0f, 0.5f), new(0.5f, 0.5f), new(0f, 0.75f), new(0.5f, 0.75f)];
        Assert.Equal([.. grid, .. grid[..2]], seen);
    }

    /// <summary>
    /// The overview holds the zoom flag after its zoom ends; only the zoom back in clears it, when it ends. The bars that the chart
    /// hides and shows are plain screens here, whichever templates earlier tests registered, so that showing them asks nothing of
    /// the servers.
    /// </summary>
    [Fact]
    public void TheChartHoldsItsZoomFlagWhileTheWholeWorldShows()
    {
        var bars = new[] { Kind.CommonTopAdventure, Kind.Common_UserInfo, Kind.Obj_WorldButton }.Select(kind =>
        {
            var bar = new SceneObject(kind.ToString()).Add<Bar>();
            Shell.Manager.StandIn(kind, bar);
            return bar;
        }).ToArray();
        var root = new SceneObject("World2D");
        var chart = root.Add<ROdozWorldMap2D>();
        // The root starts away from the origin so that its move to zero in the overview can be
        // seen.
        chart.camRoot = new SceneObject("CamRoot", root) { LocalPosition = new Vector3(3f, 2f, 0f) };
        chart.normalStageParent = new SceneObject("NormalStageObj", root);
        chart._panelStage = chart.normalStageParent.Add<Panel>();
        chart.mainCamera = new SceneObject("Camera", new SceneObject("Pivot", chart.camRoot)).Add(new Camera { Orthographic = true });
        chart._goText = new SceneObject("Obj_OverviewText", root) { Active = false };

        chart.SetWorldMapTween(0.5f);
        // These values hold before any frame runs: the size starts at 10, the stage panel is
        // already invisible and the bars are hidden. Thirty frames, one second, then bring the
        // size to 13.5.
        Assert.Equal((true, true, 10f, 0f), Look(chart));
        Assert.Equal(Vector3.Zero, chart.camRoot.LocalPosition);
        Assert.True(chart._goText.Active);
        Assert.All(bars, bar => Assert.False(bar.isShowing));
        for (var frame = 0; frame < 30; frame++)
            Frame.Step(1f / 30f);
        Assert.Equal((true, true, 13.5f, 0f), Look(chart));

        chart.SetFocusMap(tween: true);
        // The focus flag drops and the panel and bars return at once, while the size is still
        // 13.5. The zoom flag stays set until the size has reached 5.
        Assert.Equal((false, true, 13.5f, 1f), Look(chart));
        Assert.False(chart._goText.Active);
        Assert.All(bars, bar => Assert.True(bar.isShowing));
        for (var frame = 0; frame < 30; frame++)
            Frame.Step(1f / 30f);
        Assert.Equal((false, false, 5f, 1f), Look(chart));

        chart.SetWorldMapTween(0.5f);
        // Called without a tween while the zoom out has just begun, this must end that zoom and
        // reach the focused state with no frame in between.
        chart.SetFocusMap(tween: false);
        Assert.Equal((false, false, 5f, 1f), Look(chart));
    }

    /// <summary>
    /// The size is rounded to three decimals so that the whole state can be compared as one tuple
    /// with exact equality.
    /// </summary>
    static (bool IsFocus, bool IsTween, float Size, float PanelAlpha) Look(ROdozWorldMap2D chart) =>
        (chart.IsFocus, chart.IsTween, MathF.Round(chart.mainCamera.OrthographicSize, 3), chart._panelStage.Alpha);

    /// <summary>A bar with nothing to fill, on the layer of the real ones, which no stack holds.</summary>
    sealed class Bar : ROdozUI
    {
        public override Layer layer => Layer.Common;
    }

    sealed class Tolerance(float within) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= within;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and nearness cannot be hashed, so
        /// all get the same one.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;
    }
}
