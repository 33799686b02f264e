/*
 * Builds a Figure by running a recipe's lines in order, each verb switched to its own method. Make
 * starts Run with a root scope, and "use" and "scatter" lines come back to Run through RunPart
 * with a changed scope. The scope is handed down and does not outlive its part, whereas the
 * current bone and clip are fields, so a part's changes to them stay in force for the lines after
 * it. Bones and clips have to be declared before the lines that name them.
 */
using System.Numerics;
using System.Text.Json.Nodes;

namespace ROdoz.ContentBuilder.Models;

/// <summary>Carries out a model recipe line by line. docs/content.md describes the verbs.</summary>
sealed partial class Sculptor
{
    /// <summary>
    /// The root recipe runs at depth 0 and parts at 1 to 16; a further use inside a part at 16 is
    /// refused, which stops a part that uses itself.
    /// </summary>
    const int DeepestUse = 16;
    /// <summary>
    /// RunPart takes every other option for a colour, so a new placing option has to be listed here
    /// too.
    /// </summary>
    static readonly string[] PlacingOptions = ["size", "around", "row", "step", "area", "clear", "glade"];

    readonly RecipeBook _book;
    readonly Figure _figure;
    Bone? _bone;
    Motion? _motion;

    Sculptor(RecipeBook book, Recipe recipe) => (_book, _figure) = (book, new Figure(recipe));

    /// <summary>Where and in which colours lines are carried out; a mirrored scope swaps right bones for left ones.</summary>
    readonly record struct Scope(Palette Palette, Matrix4x4 Place, bool IsMirrored, int Depth)
    {
        /// <summary>
        /// The scale along Y, without the translation: a place that doubles sizes gives 2.
        /// </summary>
        public float Size => Vector3.TransformNormal(Vector3.UnitY, Place).Length();
    }

    public static Figure Make(RecipeBook book, Recipe recipe)
    {
        var sculptor = new Sculptor(book, recipe);
        sculptor.Run(recipe, new Scope(sculptor._figure.Palette, Matrix4x4.Identity, false, 0));
        // This waits for the last line, since any line can return to an earlier bone with "on" and
        // add blocks to it.
        foreach (var bone in sculptor._figure.Bones)
            Block.DropHidden(bone);
        return sculptor._figure;
    }

    void Run(Recipe recipe, Scope scope)
    {
        foreach (var line in recipe.Body)
        {
            switch (line.Verb)
            {
                case "paint": scope.Palette.Offer(line); break;
                case "bone": AddBone(line, scope); break;
                case "follow": _figure.Bones.Add(new Bone(line.Word(0), null) { Leader = BoneNamed(line.Word(1), line) }); break;
                case "on": _bone = BoneNamed(line.Word(0), line); break;
                case "mark": Mark(CurrentBone().Extras, line); break;
                case "scene": Mark(_figure.Extras, line); break;
                case "effect": CurrentBone().Extras["effect"] = EffectMaker.Make(_book, _book.Find(line.Word(0), line)); break;
                case "stance": _figure.Stance.Read(line); break;
                case "clip": BeginClip(line); break;
                case "key": (_motion ?? throw line.Error("a key needs a clip")).Keys.Add((line.Number(0), new Pose().Read(line))); break;
                case "holds": _figure.Held[line.Word(0)] = Make(_book, _book.Find(line.Word(1), line)); break;
                case "use": Use(line, scope); break;
                case "show": Show(line, scope); break;
                case "scatter": Scatter(line, scope); break;
                case "terrain": AddTerrain(line, scope); break;
                case var verb when Orders.Verbs.Contains(verb): _figure.Orders.Add(line); break;
                // Words that are no known verb end up here as well; Solid refuses them with an
                // error.
                default: AddSolid(line, scope); break;
            }
        }
    }

    void AddBone(Statement line, Scope scope)
    {
        // Underscores in a quoted name stand for blanks, which would end the word.
        var name = line.Word(0) is ['"', .. var quoted, '"'] ? quoted.Replace('_', ' ') : line.Word(0);
        var parent = line.Word(1) == "-" ? null : BoneNamed(line.Word(1), line);
        var rest = new BonePose(line.Vector(2), line.Vector(3), line.Vector("size", Vector3.One));
        // Of the scope's place only its size reaches a root bone: at size 2 a position of 0,1,0
        // becomes 0,2,0, while the bone's own scale changes only with "grows". A child bone keeps
        // its rest as written.
        if (parent is null)
            rest = rest with { Position = rest.Position * scope.Size, Scale = line.Has("grows") ? rest.Scale * scope.Size : rest.Scale };

        _figure.Bones.Add(_bone = new Bone(name, parent) { Rest = rest });
        // The last letter is swapped, so "HandR" under "ArmR" gets "HandL" under "ArmL"; a parent
        // without a twin is shared. The right bone stays current, and later lines reach the left
        // one by mirroring.
        if (line.Has("mirror"))
            _figure.Bones.Add(new Bone(name[..^1] + "L", parent is null ? null : Twin(parent)) { Rest = rest.Mirrored });
    }

    void BeginClip(Statement line)
    {
        if (!line.Options.TryGetValue("like", out var original))
        {
            _figure.Motions[line.Word(0)] = _motion = new Motion(line.Number(1), line.Has("loop"));
            return;
        }

        // With "like" each word is a new name for the same Motion object, so keys added to the
        // original later show under all of them. The clip that takes "key" lines does not change.
        foreach (var name in line.Words)
            _figure.Motions[name] = _figure.Motions.GetValueOrDefault(original) ?? throw line.Error($"there is no clip '{original}'");
    }

    void Use(Statement line, Scope scope)
    {
        var place = Space.Place(line.Vector(1), line.Vector(2), line.Vector("size", Vector3.One));
        foreach (var copy in Copies(line, place, scope))
            RunPart(line, copy);
    }

    void RunPart(Statement line, Scope scope)
    {
        if (scope.Depth == DeepestUse)
            throw line.Error($"'{line.Word(0)}' uses itself");

        var colors = line.Options.Where(option => !PlacingOptions.Contains(option.Key)).ToList();
        var palette = colors.Count == 0 ? scope.Palette : scope.Palette.With(colors, line);
        Run(_book.Find(line.Word(0), line), scope with { Palette = palette, Depth = scope.Depth + 1 });
    }

    static void Mark(JsonObject extras, Statement line)
    {
        // Values are read as JSON, so text needs its quotes, and the splitting of lines at blanks
        // means that a value can hold none. A key given again replaces the earlier value.
        foreach (var (key, json) in line.Options)
            extras[key] = JsonNode.Parse(json);
    }

    /// <summary>
    /// The exact name is tried first, then the form AddBone stores for quoted names: "Left_Arm" in
    /// quotes finds the bone Left Arm.
    /// </summary>
    Bone BoneNamed(string name, Statement line) =>
        _figure.Find(name) ?? _figure.Find(name.Trim('"').Replace('_', ' ')) ?? throw line.Error($"there is no bone '{name}'");

    Bone Twin(Bone bone) => bone.Name.EndsWith('R') ? _figure.Find(bone.Name[..^1] + "L") ?? bone : bone;

    /// <summary>
    /// A recipe may make solids before it names any bone; they then go to a root bone "Shape",
    /// added on first need.
    /// </summary>
    Bone CurrentBone()
    {
        if (_bone is null)
            _figure.Bones.Add(_bone = new Bone("Shape", null));
        return _bone;
    }
}
