/*
 * Turns the lines that make geometry into surfaces on the bones of the figure. AddSolid builds one
 * solid, then appends it once for each scope that Copies yields; Show appends another model's
 * frozen surfaces, and AddTerrain the ground. Scatter makes no surface itself but runs a part's
 * recipe at each spot it accepts. All surfaces go through Target, which picks the bone from the
 * current one and the scope's mirroring, so the bone has to be chosen before the line runs.
 */
using System.Numerics;

namespace ROdoz.ContentBuilder.Models;

partial class Sculptor
{
    /// <summary>
    /// Attempts allowed for each copy wanted. A line asking for 30 copies gives up after 600
    /// attempts, so an area that is nearly all closed ends with fewer copies instead of an endless
    /// loop.
    /// </summary>
    const int TriesToScatter = 20;

    void AddSolid(Statement line, Scope scope)
    {
        var solid = line.Has("flat") ? Solid(line).Faceted() : Solid(line);
        var color = scope.Palette.Resolve(line.Word(0), line);
        // For these verbs the words from index 2 on are outline points, so position, turn and size
        // can come only from options. The other verbs take size, position and turn from words 1, 2
        // and 3.
        var isOutline = line.Verb is "rod" or "plate" or "blade";
        var place = isOutline
            ? Space.Place(line.Vector("at", default), line.Vector("turn", default), line.Vector("size", Vector3.One))
            : Space.Place(line.Vector(2), line.Vector(3), line.Vector(1));
        solid.Paint(color, line.Options.TryGetValue("top", out var top) ? scope.Palette.Resolve(top, line) : color);
        solid.Lean(line.Vector("lean", default));

        // The order decides when several apply: glow wins over matte, and both win over a
        // see-through colour, which gives "blend" only when neither flag is set.
        var material = line.Has("glow") ? "unlit" : line.Has("matte") ? "ground" : color.W < 1 ? "blend" : "toon";
        foreach (var copy in Copies(line, place, scope))
        {
            Target(copy, material).Append(solid, copy.Place);
            // Only a box with a taper of 1 that is not see-through is noted as a block. Make
            // passes the bones to Block.DropHidden once all lines have run.
            if (line.Verb == "box" && line.Number("taper", 1) == 1 && material != "blend")
                TargetBone(copy).Blocks.Add(new Block(copy.Place));
        }
    }

    static Surface Solid(Statement line)
    {
        // Word 1 of a rod is a list of numbers of any length, which ToVector would refuse beyond
        // three, so it is not read as a size.
        var size = line.Verb == "rod" ? default : line.Vector(1);
        // A narrow solid gets fewer sides: a size of 0.3,2,0.2 has a widest ground measure of 0.3
        // and gets 7, while 0.5,2,0.2 gets 11. Height plays no part, and the option "sides"
        // overrides both.
        var sides = (int)line.Number("sides", MathF.Max(size.X, size.Z) < 0.35f ? 7 : 11);
        return line.Verb switch
        {
            "ball" => Solids.Ball(sides),
            "dome" => Solids.Dome(sides),
            "tube" => Solids.Tube(sides, line.Number("taper", 1)),
            "cone" => Solids.Tube(sides, 0),
            "ring" => Solids.Ring((int)line.Number("sides", 14), line.Number("thick", 0.15f)),
            "box" => Solids.Box(line.Number("taper", 1)),
            "roof" => Solids.Roof(),
            "gem" => Solids.Gem((int)line.Number("sides", 5)),
            "rock" => Solids.Rock((int)line.Number("sides", 7), line.Line),
            "rod" => Solids.Rod(Points(line, 2), line.Numbers(line.Word(1)), (int)line.Number("sides", 7)),
            "plate" or "blade" => Solids.Plate(Points(line, 3), line.Number(1), bevelled: line.Verb == "blade"),
            _ => throw line.Error($"'{line.Verb}' is not a verb"),
        };
    }

    /// <summary>
    /// Vectors skips words that are not numeric, so flags may stand among the points without being
    /// counted.
    /// </summary>
    static Vector3[] Points(Statement line, int fewest) =>
        line.Vectors(2) is var points && points.Length >= fewest ? points : throw line.Error($"'{line.Verb}' needs {fewest} points");

    /// <summary>
    /// The places that "row", "around" and "mirror" multiply one place into. A mirrored copy that goes onto the left twin of a right
    /// bone is mirrored after the whole placing, since the twin is the mirror of its bone: a part set on a wing with a turn then
    /// turns the same way on both sides, rather than up on one and down through the body on the other.
    /// </summary>
    IEnumerable<Scope> Copies(Statement line, Matrix4x4 place, Scope scope)
    {
        // Settled once, before the first copy is handed out, because a part run between two copies
        // may change the current bone with lines of its own.
        var ontoTwin = !scope.IsMirrored && Twin(CurrentBone()) != CurrentBone();
        var around = line.Number("around", 1);
        for (var inRow = 0; inRow < line.Number("row", 1); inRow++)
        {
            for (var turn = 0; turn < around; turn++)
            {
                // The step comes before the rotation, so copies circle the Y axis instead of
                // spinning in place. With row=2 and around=4 there are eight places, at quarter
                // turns, and "mirror" doubles them to sixteen.
                var copy = place * Matrix4x4.CreateTranslation(line.Vector("step", default) * inRow)
                    * Matrix4x4.CreateRotationY(MathF.Tau * turn / around);
                yield return scope with { Place = copy * scope.Place };
                if (line.Has("mirror"))
                {
                    var mirrored = ontoTwin ? copy * scope.Place * Space.Mirror : copy * Space.Mirror * scope.Place;
                    yield return scope with { Place = mirrored, IsMirrored = !scope.IsMirrored };
                }
            }
        }
    }

    /// <summary>Sets another model into this one, frozen at a moment of one of its clips.</summary>
    void Show(Statement line, Scope scope)
    {
        // The guest is made by a sculptor of its own, so its bones and clips stay out of this
        // figure; only its posed surfaces are taken over, onto the current bone.
        var guest = Make(_book, _book.Find(line.Word(0), line));
        var place = Space.Place(line.Vector(1), line.Vector(2), line.Vector("size", Vector3.One)) * scope.Place;
        var pose = guest.PoseAt(line.Options.GetValueOrDefault("clip", "idle_01"), line.Number("time", 0.5f));
        foreach (var (material, surface) in guest.Freeze(pose))
        {
            // A cast repaints the guest in two colours of this scope's palette: cast=gold looks up
            // "gold" and "gold+".
            if (line.Options.TryGetValue("cast", out var metal))
                surface.Paint(scope.Palette.Resolve(metal, line), scope.Palette.Resolve(metal + "+", line));
            Target(scope, material).Append(surface, place);
        }
    }

    /// <summary>Strews copies of a part over the ground of an area, keeping a middle rectangle and a glade, if any, clear.</summary>
    void Scatter(Statement line, Scope scope)
    {
        // A missing area is read as "0", a single number, which fails the pattern and so gives the
        // same error as a malformed one.
        if (line.Numbers(line.Options.GetValueOrDefault("area", "0")) is not [var left, var near, var right, var far])
            throw line.Error("'scatter' needs area=left,near,right,far");

        var glade = Glade(line);
        bool InGlade(float x, float z) => x > glade.From.X && x < glade.To.X && z > glade.From.Y && z < glade.To.Y;
        // Here size is a range, from X to Y, for an even scale, and clear holds half widths:
        // clear=3,2 keeps open a rectangle of 6 by 4 around the origin.
        var (sizes, clear) = (line.Vector("size", Vector3.One), line.Vector("clear", default));
        var remaining = (int)line.Number(1);
        for (var attempt = 0; remaining > 0 && attempt < line.Number(1) * TriesToScatter; attempt++)
        {
            float Roll(int which) => Space.Hash(line.Line * 7 + which, attempt);
            var (x, z) = (float.Lerp(left, right, Roll(0)), float.Lerp(near, far, Roll(1)));
            // The terrain has to be made by an earlier line, or the ground counts as flat at
            // height 0. A refused spot uses up an attempt but leaves the number of remaining
            // copies as it is.
            var height = _figure.Terrain?.HeightAt(x, z) ?? 0;
            if ((MathF.Abs(x) < clear.X && MathF.Abs(z) < clear.Y) || InGlade(x, z) || height < -0.3f)
                continue;

            var place = Space.Place(new(x, height, z), new(0, 360 * Roll(2), 0), new(float.Lerp(sizes.X, sizes.Y, Roll(3))));
            RunPart(line, scope with { Place = place * scope.Place });
            remaining--;
        }
    }

    /// <summary>The rectangle left,near,right,far that a scatter leaves open, such as where a boss makes its entrance.</summary>
    static (Vector2 From, Vector2 To) Glade(Statement line)
    {
        // Two equal corners enclose nothing, since InGlade compares strictly.
        if (!line.Options.TryGetValue("glade", out var text))
            return (Vector2.Zero, Vector2.Zero);

        return line.Numbers(text) is [var left, var near, var right, var far]
            ? (new Vector2(left, near), new Vector2(right, far))
            : throw line.Error("'glade' needs left,near,right,far");
    }

    void AddTerrain(Statement line, Scope scope)
    {
        _figure.Terrain = new Terrain(line, scope.Palette);
        Target(scope, "ground").Append(_figure.Terrain.Build(), scope.Place);
    }

    Surface Target(Scope scope, string material) => TargetBone(scope).SurfaceOf(material);

    /// <summary>
    /// Without a left twin the mirrored copy lands on the current bone itself, as for a pair of
    /// parts on one body bone.
    /// </summary>
    Bone TargetBone(Scope scope) => scope.IsMirrored ? Twin(CurrentBone()) : CurrentBone();
}
