namespace ROdoz.Game.UI;

/// <summary>
/// Closes a kit dialog up around one part of its body while that part is hidden, and opens it again when the part returns, so
/// that the window is never larger than what it holds. The dialog stays centred: what stands above the part, the close button
/// too, comes down by half the part's room and what stands below it goes up by the other half.
/// </summary>
public sealed class DialogFold
{
    readonly SceneObject _part;
    readonly float _half;
    readonly (Widget Frame, float Height)[] _frames;
    readonly (SceneObject Item, float Y, float Direction)[] _items;

    /// <param name="part">A part of the dialog's body; the kit lays the window, its frame and its body out under one parent.</param>
    /// <param name="room">The part's height with the gap that the body leaves after it.</param>
    public DialogFold(SceneObject part, float room)
    {
        (_part, _half) = (part, room / 2f);
        var others = part.Parent!.Children.Where(child => child != part).ToList();
        _frames = [.. others.Where(IsFrame).Select(child => child.Require<Widget>()).Select(frame => (frame, frame.Height))];
        var partY = part.LocalPosition.Y;
        _items = [.. others.Where(child => !IsFrame(child))
            .Select(child => (child, child.LocalPosition.Y, child.LocalPosition.Y > partY ? -1f : 1f))];
    }

    static bool IsFrame(SceneObject child) => child.Name is "Sprite_Window" or "Sprite_Shadow";

    public void Apply(bool isShown)
    {
        _part.Active = isShown;
        var shift = isShown ? 0f : _half;
        foreach (var (frame, height) in _frames)
            frame.Height = height - 2f * shift;
        foreach (var (item, y, direction) in _items)
            item.LocalPosition = item.LocalPosition with { Y = y + direction * shift };
    }
}
