/*
 * Checks what recipe text turns into. Make reads a short text into a fresh RecipeBook and has the
 * Sculptor build its one model. The tests then look at the Figure's bones and triangles, at the
 * message of the ContentException, or at the GLB that GltfWriter makes of the Figure. Vertices are
 * read as a plain list in which three in a row form a triangle.
 */
using System.Numerics;
using ROdoz.ContentBuilder.Models;
using SharpGLTF.Schema2;

namespace ROdoz.ContentBuilder.Tests;

public class RecipeTests
{
    /// <summary>
    /// At rest the hand hangs at (1,0,0): Body at height 1, the arm 1 to the side, the hand 1 below
    /// it. The key at 0.5 turns the arm by -90 degrees about x, which swings the offset (0,-1,0) to
    /// (0,0,1) and so brings the hand to (1,1,1).
    /// </summary>
    const string Waver = """
        model Waver -
          bone Body - 0,1,0
          bone ArmR Body 1,0,0 mirror
          ball FF0000 0.5 0,-1,0 mirror
          bone Hand ArmR 0,-1,0
          follow Right Hand
          clip wave 1
          key 0.5 Arm=-90,0,0
        """;

    [Theory]
    [InlineData("ball pink 1 0", "no colour 'pink'")]
    [InlineData("use hat", "no recipe 'hat'")]
    [InlineData("on Tail", "no bone 'Tail'")]
    [InlineData("wobble FF0000 1", "'wobble' is not a verb")]
    [InlineData("use Broken", "uses itself")]
    [InlineData("scatter Broken 1 area=0,0,1,1 glade=0,1", "'glade' needs left,near,right,far")]
    public void ABrokenLineIsNamed(string line, string problem)
    {
        var error = Assert.Throws<ContentException>(() => Make($"model Broken -\n  {line}"));
        Assert.Contains("test.recipe(2)", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Theory]
    [InlineData("ball FFFFFF 1 0")]
    [InlineData("box FFFFFF -1,1,1 0")]
    [InlineData("gem FFFFFF 1 0")]
    [InlineData("roof FFFFFF 1 0")]
    [InlineData("rod FFFFFF 0.5 -1,0,0 1,0,0")]
    [InlineData("blade FFFFFF 0.2 -1,-1 0,1 1,-1")]
    public void SolidsFaceOutward(string line)
    {
        var triangles = Make($"model Solid -\n  {line}").Bones[0].Surfaces["toon"].Vertices.Chunk(3);
        Assert.All(triangles, corners =>
        {
            var (a, b, c) = (corners[0].Position, corners[1].Position, corners[2].Position);
            // The cross product is the normal that the winding gives, and a + b + c is three times
            // the triangle's middle. The two agree in direction only because each shape surrounds
            // the origin; a shape set off to one side could fail here though wound correctly.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), a + b + c) > 0);
        });
    }

    [Fact]
    public void AHandPointStaysAtTheRootAndMovesWithItsArm()
    {
        var file = ModelRoot.ParseGLB(GltfWriter.Write(Make(Waver)));
        // Searching only the scene's top nodes makes this fail if the point hangs below a bone.
        var point = file.DefaultScene.VisualChildren.Single(node => node.Name == "Right");
        var raised = point.GetWorldMatrix(file.LogicalAnimations.Single(), 0.5f).Translation;

        // The file's x is the mirror of the game's.
        Assert.True(Vector3.Distance(new(-1, 1, 1), raised) < 1e-4f, $"The hand is at {raised}.");
        Assert.NotNull(file.LogicalNodes.Single(node => node.Name == "ArmL").Mesh);
    }

    /// <summary>
    /// A part set with a turn on a right bone, and mirrored onto its left twin, stands there as its mirror image: a wing raised on
    /// one side is raised on the other, not lowered through the body.
    /// </summary>
    [Fact]
    public void AMirroredPartTurnsAlikeOnBothTwins()
    {
        const string Bat = """
            part wing
              on WingR
              box FF0000 2,0.1,1 1,0,0 mirror
            model Bat -
              bone Body - 0,1,0
              bone WingR Body 0.5,0,0 mirror
              use wing 0 0,25,32
            """;
        var figure = Make(Bat);
        // Rounding, dropping repeats and sorting make the list independent of the order in which
        // the triangles were written. A side of -1 flips x, so that the left wing can be compared
        // with the right.
        List<string> Corners(string bone, float side) =>
        [
            .. figure.Find(bone)!.Surfaces["toon"].Vertices.Select(vertex => vertex.Position * new Vector3(side, 1f, 1f))
                .Select(corner => $"{corner.X:0.000} {corner.Y:0.000} {corner.Z:0.000}").Distinct().Order(StringComparer.Ordinal),
        ];

        // Two wings that both hung down would still be equal, so the height is tested as well.
        Assert.True(Corners("WingR", 1f).Max(corner => float.Parse(corner.Split(' ')[1])) > 0.5f, "The wing is not raised.");
        Assert.Equal(Corners("WingR", 1f), Corners("WingL", -1f));
    }

    [Fact]
    public void AScatterLeavesItsGladeOpenAndStillPlacesEveryCopy()
    {
        const string Field = """
            part dot
              box FF0000 0.02 0
            model Field -
              scatter dot 40 area=-10,-10,10,10 glade=-5,-5,5,5
            """;
        var one = Make("model Dot -\n  box FF0000 0.02 0").Bones[0].Surfaces["toon"].Vertices.Count;
        var corners = Make(Field).Bones[0].Surfaces["toon"].Vertices.Select(vertex => vertex.Position).ToList();

        Assert.Equal(40 * one, corners.Count);
        // A dot is 0.02 wide, so one centred on the glade's edge reaches a little inside 5, and
        // 4.9 allows for that. The glade is a quarter of the area (100 of 400), so about 10 of the
        // 40 copies would be expected in it if it were ignored.
        Assert.DoesNotContain(corners, corner => MathF.Abs(corner.X) < 4.9f && MathF.Abs(corner.Z) < 4.9f);
    }

    [Theory]
    [InlineData("box 0000FF 3,3,3 0", "ball FFFFFF 1 0", "none")]
    [InlineData("box 0000FF 3,3,3 0", "ball FFFFFF 1 0 glow", "none")]
    [InlineData("box 0000FF 3,3,3 0", "ball FFFFFF 1 1.2,0,0", "some")]
    [InlineData("box 0000FF80 3,3,3 0", "ball FFFFFF 1 0", "all")]
    [InlineData("box 0000FF 3,3,3 0 taper=0.5", "ball FFFFFF 1 0", "all")]
    [InlineData("box 0000FF 3,0.03,3 0", "box FFFFFF 2,0.01,2 0", "all")]
    [InlineData("box 0000FF 3,3,3 0", "bone Other - 0\n  ball FFFFFF 1 0", "all")]
    public void WhatLiesWhollyInsideAnOpaqueBoxOfItsBoneIsLeftOut(string wall, string inner, string kept)
    {
        static int Triangles(string body) =>
            Make($"model Walled -\n  bone Walls - 0\n  {body}").Bones.SelectMany(bone => bone.Surfaces.Values).Sum(surface => surface.Vertices.Count) / 3;

        // Taking away the wall's own triangles leaves those that survive of the inner shape, to be
        // compared with its count when it stands without a wall.
        var (alone, walled) = (Triangles(inner), Triangles($"{wall}\n  {inner}") - Triangles(wall));
        Assert.Equal(kept, walled == alone ? "all" : walled == 0 ? "none" : "some");
    }

    /// <summary>
    /// The text must hold exactly one model, or Single throws; parts may stand beside it.
    /// </summary>
    static Figure Make(string text)
    {
        var book = new RecipeBook();
        book.Read("test.recipe", text);
        return Sculptor.Make(book, book.OfKind("model").Single());
    }
}
