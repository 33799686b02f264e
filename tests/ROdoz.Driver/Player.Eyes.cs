namespace ROdoz.Driver;

// What is on the screen. A control is named by its object's name, by the end of its path, or by its text.
partial class Player
{
    static readonly Rect Picture = new(0f, 0f, Display.Width, Display.Height);

    /// <summary>Points within a control to try, from its middle outward, since a veil may leave only a part of it free.</summary>
    static readonly Vector2[] Probes =
    [
        .. from x in new[] { 0f, -0.2f, 0.2f, -0.4f, 0.4f } from y in new[] { 0f, -0.2f, 0.2f, -0.4f, 0.4f } select new Vector2(x, y),
    ];

    /// <summary>The texts of all visible labels.</summary>
    public List<string> Texts() =>
        [.. VisibleLabels().Select(label => label.PlainText).Concat(Overlay.Texts.Select(shown => shown.Text))
            .Where(text => text is not "")];

    /// <summary>Whether a visible label contains the text.</summary>
    public bool Sees(string text) => Texts().Exists(shown => shown.Contains(text));

    public void UntilSees(string text, float seconds = 20f) => Until(() => Sees(text), seconds, $"the text \"{text}\"");

    /// <summary>The text of a visible label, by name or by the end of its path.</summary>
    public string TextOf(string path) =>
        VisibleLabels().FirstOrDefault(label => HasPath(label.Object, path))?.PlainText
            ?? throw new PlayException($"No label \"{path}\" shows.");

    /// <summary>Whether the pointer could press the control now.</summary>
    public bool CanTap(string control) => PointOn(control) is not null;

    /// <summary>A line for each control that the pointer can reach: its path, its text and where it is.</summary>
    public IEnumerable<string> Controls() =>
        from box in Scenes.FindAll<HitBox>()
        let point = PointOn(box)
        where point is not null
        let texts = box.Object.GetAllInChildren<Label>().Where(label => label.IsVisible).Take(3).Select(label => label.PlainText)
        select $"{string.Join('/', PathOf(box.Object).Split('/').TakeLast(4))} \"{string.Join(" ", texts)}\" at {point.Value.X:0},{point.Value.Y:0}";

    /// <summary>A point on any of the controls that the pointer can reach, if there is one.</summary>
    public Vector2? AnyControl(Random dice) => Scenes.FindAll<HitBox>()
        .Where(box => box.IsRunning)
        .OrderBy(_ => dice.Next())
        .Select(box => PointOn(box, Probes.Take(1)))
        .FirstOrDefault(point => point is not null);

    static IEnumerable<Label> VisibleLabels() => Scenes.FindAll<Label>().Where(label => label.IsVisible);

    static string PathOf(SceneObject target) => target.Path.Replace(SceneObject.CopySuffix, "");

    static bool HasPath(SceneObject target, string path) => $"/{PathOf(target)}".EndsWith($"/{path}", StringComparison.Ordinal);

    static Vector2? PointOn(string control)
    {
        var byPath = Scenes.FindAll<HitBox>().Where(box => HasPath(box.Object, control));
        var byText = VisibleLabels().Where(label => label.PlainText == control).Select(label => label.Object.GetInParent<HitBox>())
            .OfType<HitBox>();
        return byPath.Concat(byText).Select(PointOn).FirstOrDefault(point => point is not null);
    }

    static Vector2? PointOn(HitBox box) => PointOn(box, Probes);

    static Vector2? PointOn(HitBox box, IEnumerable<Vector2> probes)
    {
        if (!box.IsRunning
            || Camera.All.LastOrDefault(camera => camera.Draws(box.Object.Layer) && camera.Get<UiCamera>() != null) is not { } eye)
            return null;

        return probes
            .Select(probe =>
            (Vector2?)eye.WorldToScreen(box.Object.ToWorld((box.LocalRect.Center + probe * box.LocalRect.Size).WithZ())).XY())
            .FirstOrDefault(point => Picture.Contains(point!.Value) && Picker.Top(point.Value)?.Object == box.Object);
    }
}
