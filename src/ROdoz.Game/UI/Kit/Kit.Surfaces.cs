namespace ROdoz.Game.UI;

partial class Kit
{
    /// <summary>The height of a screen's header, which the top bar also has.</summary>
    public const float HeaderHeight = 72f;

    /// <summary>The room for a full screen's body, under the header and inside the margins.</summary>
    public const float BodyWidth = 1232f, BodyHeight = 608f;

    /// <summary>
    /// A popup: a window with a title, a close button if it has a handler, and its body in a column. It adds no object to paths.
    /// </summary>
    public static Node Dialog(string title, float width, Action? onClose, params ReadOnlySpan<Node?> body) =>
        Dialog(Heading("Label_Title", title), width, onClose, body);

    /// <summary>With <paramref name="handlerSounds"/> the close button is silent, for a handler that plays its own sound.</summary>
    public static Node Dialog(string title, float width, Action? onClose, bool handlerSounds, params ReadOnlySpan<Node?> body) =>
        Dialog(Heading("Label_Title", title), width, onClose, handlerSounds, body);

    /// <summary>A popup with a title label of its own, such as one that the screen fills.</summary>
    public static Node Dialog(Node title, float width, Action? onClose, params ReadOnlySpan<Node?> body) =>
        Dialog(title, width, onClose, handlerSounds: false, body);

    /// <summary>A popup with a title label of its own and a close button that leaves the sound to its handler.</summary>
    public static Node Dialog(Node title, float width, Action? onClose, bool handlerSounds, params ReadOnlySpan<Node?> body) => Stack(
        Image("Sprite_Shadow", "kit_shadow").Fill(-36),
        Image("Sprite_Window", "kit_window").Fill().Blocking(),
        Column(16, [Column(10, title.Tint(Theme.Gold).Width(width - 144f), Divider(width - 64f)), .. body]).Pad(32, 24),
        onClose is null ? null : Close(onClose, handlerSounds).Dock(Pivot.TopRight, 14, 14)).Width(width);

    /// <summary>
    /// A whole screen over a backdrop, with back and the title at the top left; the right of the header is the top bar's.
    /// The body's nodes stand in a box of <see cref="BodyWidth"/> by <see cref="BodyHeight"/>.
    /// </summary>
    public static Node Screen(string title, Action? onBack, params ReadOnlySpan<Node?> body) =>
        Screen(title, onBack, handlerSounds: false, body);

    /// <summary>With <paramref name="handlerSounds"/> the back button is silent, for a handler that plays its own sound.</summary>
    public static Node Screen(string title, Action? onBack, bool handlerSounds, params ReadOnlySpan<Node?> body) => Stack(
        Backdrop(),
        Stack(body).Size(BodyWidth, BodyHeight).At(0, -HeaderHeight / 2f),
        Header(Heading("Label_Title", title), onBack, handlerSounds)).Size(Display.Width, Display.Height);

    /// <summary>A whole screen whose back button, of the given name, the screen wires itself when it fills.</summary>
    public static Node Screen(string title, string backName, params ReadOnlySpan<Node?> body) => Stack(
        Backdrop(),
        Stack(body).Size(BodyWidth, BodyHeight).At(0, -HeaderHeight / 2f),
        HeaderWith(Heading("Label_Title", title), Round(backName, "kit_back", null))).Size(Display.Width, Display.Height);

    public static Node Header(Node title, Action? onBack, bool handlerSounds = false) =>
        HeaderWith(title, onBack is null ? null : Back(onBack, handlerSounds));

    static Node HeaderWith(Node title, Node? back) => Stack(
        Image("Sprite_Header", "kit_header").Fill(),
        back?.Dock(Pivot.Left, 16),
        title.Width(300).Align(Pivot.Left).Dock(Pivot.Left, back is null ? 24 : 88)).Size(Display.Width, HeaderHeight).Dock(Pivot.Top);

    /// <summary>Covers the scene and takes the pointer.</summary>
    public static Node Backdrop(string name = "Sprite_Backdrop") => Image(name, "kit_backdrop", Display.Width, Display.Height).Blocking();

    /// <summary>Darkens what lies behind and takes the pointer.</summary>
    public static Node Dimmer(string name = "Sprite_Dimmer", float alpha = 0.65f) =>
        Solid(name, Color.Hex(0x05070F, alpha), Display.Width, Display.Height).Blocking();

    /// <summary>The ornate frame of a popup.</summary>
    public static Node Window(string name, float width, float height) => Image(name, "kit_window", width, height).Blocking();

    /// <summary>A gold-edged region of a screen.</summary>
    public static Node Panel(string name, float width, float height) => Image(name, "kit_panel", width, height);

    /// <summary>A raised row or tile within a panel.</summary>
    public static Node Card(string name, float width, float height) => Image(name, "kit_card", width, height);

    /// <summary>A dark well behind a list or a value.</summary>
    public static Node Inset(string name, float width, float height) => Image(name, "kit_inset", width, height);

    /// <summary>The square behind an icon or a portrait.</summary>
    public static Node Slot(string name, float size) => Image(name, "kit_slot", size, size);

    public static Node Pill(string name, float width, float height = 36f) => Image(name, "kit_pill", width, height);

    /// <summary>A pill that hides what lies behind it, for a name that stands on a picture.</summary>
    public static Node Plate(string name, float width, float height = 36f) => Image(name, "kit_plate", width, height);

    public static Node Tooltip(string name, float width, float height) => Image(name, "kit_tooltip", width, height);

    /// <summary>A red banner for a title that celebrates.</summary>
    public static Node Ribbon(string name, float width, Node label) =>
        Image(name, "kit_ribbon", width, 56).Holding(label.Width(width - 80f).Outlined(Theme.Ink).At(0, 4));

    public static Node Divider(float width) => Image("Sprite_Divider", "kit_divider", width, 2);

    /// <summary>A picture that keeps its shape inside a square.</summary>
    public static Node Icon(string name, string sprite, float size) =>
        Image(name, sprite, size, size).Set<Sprite>(icon => icon.KeepsShape = true);

    /// <summary>The rim that marks a selected tile.</summary>
    public static Node Highlight(string name = "Sprite_Select") => Image(name, "kit_outline").Fill(-2).Tint(Theme.Amber);

    /// <summary>A soft light behind something precious.</summary>
    public static Node Glow(string name, float size, Color color) => Image(name, "kit_glow", size, size).Tint(color);

    /// <summary>Slowly turning rays behind a reward.</summary>
    public static Node Rays(string name, float size, Color color) =>
        Image(name, "kit_rays", size, size).Tint(color).With(new Spinner { DegreesPerSecond = new Vector3(0f, 0f, -20f) });

    /// <summary>The red dot of something new, at its parent's top right. It starts hidden.</summary>
    public static Node Badge(string name = "Sprite_New") =>
        Image(name, "kit_badge", 24, 24).Holding(Text("Label", "!", 15).Bold()).Dock(Pivot.TopRight, -6, -6).Hidden();

    /// <summary>Dims its parent under a padlock. It starts hidden.</summary>
    public static Node Lock(string name = "Sprite_Lock") =>
        Image(name, "kit_round").Fill().Tint(Theme.Night.WithAlpha(0.7f)).Holding(Icon("Sprite_Padlock", "kit_lock", 32)).Hidden();

    /// <summary>A row of stars, named "1" onward.</summary>
    public static Node Stars(string name, int count, float size) =>
        Row(-size / 8f, [.. Enumerable.Range(1, count).Select(number => Image($"{number}", "kit_star", size, size))]).Named(name);
}
