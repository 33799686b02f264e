namespace ROdoz.Game.UI;

/// <summary>A button that names the chosen option, and opens a small list of the others.</summary>
public abstract class SortControl : Component
{
    const float Width = 168f;
    const float RowHeight = 44f;
    const int ListDepth = 5000;

    /// <summary>Raised when the option or the order changes.</summary>
    public Action? onClick;

    SceneObject _goPoup = null!;
    Label _chosen = null!;
    List<Toggle> _entries = [];

    protected abstract string[] OptionKeys { get; }

    protected int Chosen { get; private set; }

    public void SetActive(bool isActive) => (Object.Active, _goPoup.Active) = (isActive, false);

    /// <summary>The button and its list, which opens downward or upward.</summary>
    protected Node ButtonAndList(bool opensUpward)
    {
        var rows = OptionKeys.Select(
            (key, index) => Kit.Tab($"{index}", key, group: 0, isOn: index == 0, width: Width - 16f, height: RowHeight - 4f)
            .Into(_entries)
            .OnClick(() => Choose(index)));
        var height = OptionKeys.Length * RowHeight + 16f;
        return Stack(
            Image("Button_Align", "kit_button_secondary", Width, 48).Clicks(() => _goPoup.Active = true).Holding(
                Kit.Icon("Sprite_Icon", "kit_sort", 20).Tint(Theme.Cream).Dock(Pivot.Left, 14),
                Kit.Number("Label_Align", Theme.SmallSize, OptionKeys[0]).Width(Width - 56f).At(14, 2).As(out _chosen)),
            Sheet("Ob_AlignPopUp", ListDepth,
                Area("SpriteBgCollider", 2 * Display.Width, 2 * Display.Height).OnTap(CloseList),
                Kit.Tooltip("Sprite_Back", Width, height).Blocking().Holding(Column(4, [.. rows])))
                .At(0, (opensUpward ? 1 : -1) * (height / 2f + 28f)).Hidden().As(out _goPoup)).Size(Width, 48);
    }

    protected void Choose(int option)
    {
        CloseList();
        for (var i = 0; i < _entries.Count; i++)
            _entries[i].Set(i == option, notify: false);
        if (option == Chosen)
            return;

        Chosen = option;
        _chosen.Text = Shell.Say(OptionKeys[option]);
        onClick?.Invoke();
    }

    void CloseList()
    {
        Sound.Play("WindowClose");
        _goPoup.Active = false;
    }
}
