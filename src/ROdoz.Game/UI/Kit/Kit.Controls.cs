namespace ROdoz.Game.UI;

partial class Kit
{
    public const float ButtonWidth = 200f;
    public const float ButtonHeight = 56f;

    const string ClickSound = "Click";

    /// <summary>
    /// The one main action of a screen. Its text is the child "Label"; without a key the screen fills it. A handler that plays
    /// its own sound, as one that the back key also calls does, asks for a silent button.
    /// </summary>
    public static Node Primary(
        string key, Action? onClick, float width = ButtonWidth, float height = ButtonHeight, bool handlerSounds = false) =>
        TextButton("kit_button_primary", key, onClick, width, height, handlerSounds);

    public static Node Secondary(
        string key, Action? onClick, float width = ButtonWidth, float height = ButtonHeight, bool handlerSounds = false) =>
        TextButton("kit_button_secondary", key, onClick, width, height, handlerSounds);

    public static Node Danger(
        string key, Action? onClick, float width = ButtonWidth, float height = ButtonHeight, bool handlerSounds = false) =>
        TextButton("kit_button_danger", key, onClick, width, height, handlerSounds);

    /// <summary>For taking a reward or saying yes to an offer: it has the main action's look, as the palette has no other colour for it.</summary>
    public static Node Good(string key, Action? onClick, float width = ButtonWidth, float height = ButtonHeight, bool handlerSounds = false) =>
        TextButton("kit_button_primary", key, onClick, width, height, handlerSounds);

    /// <summary>A main action with its cost: the children "Label", "Sprite_Icon" and "Label_Amount".</summary>
    public static Node Priced(string key, string icon, Action? onClick, out Label cost, float width = 260f, bool handlerSounds = false) =>
        Image($"Button_{key}", "kit_button_primary", width, 64).Sounding(onClick, handlerSounds).Holding(Row(6,
            Number("Label", key: key).Width(width * 0.5f - 16f),
            Icon("Sprite_Icon", icon, 30),
            Number("Label_Amount").Width(width * 0.5f - 50f).Align(Pivot.Left).As(out cost)).At(0, 2));

    /// <summary>
    /// Greys a priced button's face, caption, icon and amount while it has nothing to act on, and brings them back. It stays
    /// clickable, so that its handler can still say what is missing.
    /// </summary>
    public static void ShowPricedReady(SceneObject button, bool isReady)
    {
        ShowReady(button, isReady);
        button.Require<Sprite>("Sprite_Icon").Color = isReady ? Color.White : IdleFace;
        button.Require<Label>("Label_Amount").Color = isReady ? Theme.Cream : Theme.Muted;
    }

    /// <summary>Greys a text button's face and caption in the same way; it too stays clickable to say what is missing.</summary>
    public static void ShowReady(SceneObject button, bool isReady)
    {
        button.Require<Sprite>().Color = isReady ? Color.White : IdleFace;
        button.Require<Label>("Label").Color = isReady ? Theme.Cream : Theme.Muted;
    }

    static readonly Color IdleFace = new(0.55f, 0.55f, 0.6f);

    /// <summary>A round button with one of the skin's glyphs, such as "kit_plus", or with any icon.</summary>
    public static Node Round(string name, string icon, Action? onClick, float size = 56f, bool handlerSounds = false) =>
        Image(name, "kit_button_round", size, size)
        .Sounding(onClick, handlerSounds)
        .Holding(icon.StartsWith("kit_", StringComparison.Ordinal)
            ? Icon("Sprite_Icon", icon, size / 2f).Tint(Theme.Cream)
            : Icon("Sprite_Icon", icon, size * 0.72f));

    /// <summary>A menu entry: a large icon over its name.</summary>
    public static Node MenuButton(string name, string icon, string key, Action? onClick, float size = 72f, bool handlerSounds = false) =>
        Area(name, size + 20f, size + 20f).Sounding(onClick, handlerSounds)
            .Holding(
                Icon("Sprite_Icon", icon, size).At(0, 10),
                Number("Label", Theme.SmallSize, key).Width(size + 28f).Dock(Pivot.Bottom))
            .Then(entry => entry.Require<Button>().Target = entry.Require<Sprite>("Sprite_Icon"));

    /// <summary>With <paramref name="handlerSounds"/> it is silent, for a handler that plays its own click.</summary>
    public static Node Close(Action onClick, bool handlerSounds = false) => Round("Button_Close", "kit_close", onClick, 44, handlerSounds);

    public static Node Back(Action onClick, bool handlerSounds = false) => Round("Button_Back", "kit_back", onClick, handlerSounds: handlerSounds);

    /// <summary>
    /// A toggle of a group. The handler also hears the tab that goes off. With <paramref name="handlerSounds"/> it is silent, for a
    /// handler that plays its own click.
    /// </summary>
    public static Node Tab(string name, string key, int group, Action<Toggle>? changed = null, bool isOn = false, float width = 168f,
        float height = 48f, bool handlerSounds = false)
    {
        var tab = Image(name, "kit_tab", width, height)
            .Holding(Image("Sprite_On", "kit_tab_on").Fill(), Body("Label", key).Bold().Width(width - 20f))
            .Toggles(group, changed, isOn, on: "Sprite_On");
        return handlerSounds ? tab.OnClick((Action?)null) : tab.Clicks(null);
    }

    /// <summary>A box with a tick, and its text beside it. In a group it is one of several choices.</summary>
    public static Node Check(string name, string key, Action<Toggle>? changed = null, bool isOn = false, float width = 240f,
        int group = 0, bool handlerSounds = false) =>
        Row(10,
            Slot("Sprite_Box", 34).Holding(Icon("Sprite_On", "kit_check", 24).Tint(Theme.Green)),
            Body("Label", key).Width(width - 44f).Align(Pivot.Left)).Named(name)
            .Toggles(group, changed, isOn, on: "Sprite_On")
            .Sounding(null, handlerSounds);

    /// <summary>A <see cref="ProgressBar"/> whose filling is the child "Sprite_Fill".</summary>
    public static Node Bar(string name, float width, Color color, float height = 16f) =>
        Track(name, width, height, color, out var filling).With(new ProgressBar { Filling = filling });

    public static Node Slider(string name, float width, Action<ProgressBar>? changed = null) =>
        Track(name, width, 16f, Theme.Amber, out var filling)
            .Holding(Image("Sprite_Knob", "kit_knob", 32, 32).As(out SceneObject knob))
            .With<HitBox>(box => box.Size = new Vector2(width + 32f, 44f))
            .With(new Slider { Filling = filling, Thumb = knob, Changed = changed });

    /// <summary>A <see cref="TextField"/> that shows a hint while it is empty.</summary>
    public static Node Field(string name, float width, string hint = "", int limit = 0) => Slot(name, 52).Width(width)
        .Holding(
            Body("Label_Hint", hint).Tint(Theme.Muted).Width(width - 32f).Align(Pivot.Left).As(out Label placeholder),
            Body("Label").Width(width - 32f).Align(Pivot.Left).As(out Label text))
        .Blocking()
        .With(new TextField { Label = text, Placeholder = placeholder, Limit = limit });

    /// <summary>Makes any node a button that clicks audibly.</summary>
    public static Node Clicks(this Node node, Action? onClick) => node.OnClick(onClick).With<ClickSounder>();

    static Node Sounding(this Node node, Action? onClick, bool handlerSounds) => handlerSounds ? node.OnClick(onClick) : node.Clicks(onClick);

    static Node TextButton(string sprite, string key, Action? onClick, float width, float height, bool handlerSounds = false)
    {
        var button = Image(key is "" ? "Button" : $"Button_{key}", sprite, width, height)
            .Holding(Number("Label", height < 48f ? Theme.SmallSize : Theme.BodySize, key).Width(width - 24f).At(0, 2));
        return button.Sounding(onClick, handlerSounds);
    }

    static Node Track(string name, float width, float height, Color color, out Sprite filling) =>
        Image(name, "kit_bar_track", width, height).Holding(Image("Sprite_Fill", "kit_bar_fill").Fill(2).Tint(color).As(out filling));

    sealed class ClickSounder : Component, IPointerListener
    {
        void IPointerListener.OnClick() => Sound.TryPlay(ClickSound);
    }
}
