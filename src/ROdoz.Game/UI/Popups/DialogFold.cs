namespace ROdoz.Game.UI;

/// <summary>
/// Closes a window up by some room, so that it is never larger than what it holds: around one part of a kit dialog's body while
/// that part is hidden, or at a height of a panel whose body leaves room unused. The window stays centred: what stands above the
/// fold, the close button too, comes down by half the room and what stands below it goes up by the other half; what stands level
/// with the fold, as a second panel beside the part does, and a dimmer stay.
/// </summary>
public sealed class DialogFold
{
    static readonly string[] KitFrames = ["Sprite_Window", "Sprite_Shadow"];

    readonly SceneObject? _part;
    readonly float _room;
    readonly (Widget Frame, float Height, float Y)[] _frames;
    readonly (SceneObject Item, float Y, float Direction)[] _items;

    /// <param name="part">A part of the dialog's body; the kit lays the window, its frame and its body out under one parent.</param>
    /// <param name="room">The part's height with the gap that the body leaves after it.</param>
    public DialogFold(SceneObject part, float room) : this(part.Parent!, part.LocalPosition.Y, part, KitFrames) => _room = room;

    DialogFold(SceneObject window, float atY, SceneObject? part, IReadOnlyCollection<string> frameNames)
    {
        _part = part;
        bool IsFrame(SceneObject child) => frameNames.Contains(child.Name);
        var others = window.Children.Where(child => child != part && !IsDimmer(child)).ToList();
        _frames = [.. others.Where(IsFrame).Select(child => child.Require<Widget>()).Select(frame => (frame, frame.Height, frame.Object.LocalPosition.Y))];
        _items = [.. others.Where(child => !IsFrame(child))
            .Select(child => (child, child.LocalPosition.Y, (float)MathF.Sign(atY - child.LocalPosition.Y)))];
    }

    /// <summary>
    /// A fold of <paramref name="window"/> at <paramref name="atY"/>, its children as they stand now, the named ones being the
    /// frames that shrink.
    /// </summary>
    public static DialogFold At(SceneObject window, float atY, params string[] frames) => new(window, atY, null, frames);

    /// <summary>
    /// The height that a window leaves empty under <paramref name="content"/>: down to the top of the first shown part of its
    /// <paramref name="foot"/>, or else to <paramref name="floor"/>, less the <paramref name="gap"/> that stays; never below 0. The
    /// heights are those in the content's parent, the window.
    /// </summary>
    public static float SpareRoom(SceneObject content, IEnumerable<SceneObject> foot, float floor, float gap)
    {
        var window = content.Parent!;
        if (WidgetBounds.Of(content, window) is not { } held)
            return 0f;

        var bottom = foot.Where(part => part.Active).Select(part => WidgetBounds.Of(part, window)).OfType<Rect>()
            .Select(box => box.YMax).DefaultIfEmpty(floor).Max();
        return MathF.Max(0f, held.Y - bottom - gap);
    }

    static bool IsDimmer(SceneObject child) => child.Name is "Sprite_Dimmer" or "Sprite_BackBG";

    public void Apply(bool isShown)
    {
        _part!.Active = isShown;
        Fold(isShown ? 0f : _room);
    }

    /// <summary>
    /// Takes <paramref name="room"/> out of the window's height; 0 opens it to its laid-out size. With
    /// <paramref name="keepsTop"/> the window's top stays where it is and only what stands below the fold goes up.
    /// </summary>
    public void Fold(float room, bool keepsTop = false)
    {
        var (down, up) = keepsTop ? (0f, room) : (room / 2f, room / 2f);
        foreach (var (frame, height, y) in _frames)
        {
            frame.Height = height - room;
            frame.Object.LocalPosition = frame.Object.LocalPosition with { Y = y + (up - down) / 2f };
        }

        foreach (var (item, y, direction) in _items)
            item.LocalPosition = item.LocalPosition with { Y = y + (direction < 0f ? -down : direction > 0f ? up : 0f) };
    }
}
