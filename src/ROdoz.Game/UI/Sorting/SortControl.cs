namespace ROdoz.Game.UI;

/// <summary>A button that names the chosen option, and opens a small list of all options, made at start from one entry.</summary>
public abstract class SortControl : Component
{
    const float Width = 168f;
    const float RowHeight = 44f;
    const float Padding = 8f;
    const int ListDepth = 5000;
    const string BackgroundPath = "Ob_AlignPopUp/SpriteBgCollider";
    const string EntryLabel = "Label_Text";

    /// <summary>Raised when the option or the order changes.</summary>
    public Action? onClick;

    /// <summary>The button; its child "Label_Align" names the chosen option.</summary>
    protected SceneObject _goButton = null!;

    protected SceneObject _goPoup = null!;

    /// <summary>The grid of the option entries.</summary>
    protected SceneObject _goSortPopupParent = null!;

    /// <summary>The entry that each option's entry is copied from: a toggle with the label "Label_Text".</summary>
    protected SceneObject _goSortResource = null!;

    Label _labelAlign = null!;

    /// <summary>The text keys of the options, in option order.</summary>
    protected abstract string[] OptionKeys { get; }

    public void SetActive(bool isActive) => (Object.Active, _goPoup.Active) = (isActive, false);

    /// <summary>The button and its list, which opens downward or upward.</summary>
    protected Node ButtonAndList(bool opensUpward)
    {
        var height = OptionKeys.Length * RowHeight + 2f * Padding;
        return Stack(
            Image("Button_Align", "kit_button_secondary", Width, 48).OnClick((Action?)null).As(out _goButton).Holding(
                Kit.Icon("Sprite_Icon", "kit_sort", 20).Tint(Theme.Cream).Dock(Pivot.Left, 14),
                Kit.Number("Label_Align", Theme.SmallSize).Width(Width - 56f).At(14, 2).As(out _labelAlign)),
            Sheet("Ob_AlignPopUp", ListDepth,
                Area("SpriteBgCollider", 2 * Display.Width, 2 * Display.Height).Blocking(),
                Kit.Tooltip("Sprite_Back", Width, height).Blocking().Holding(
                    Grid("Grid_Sort", (Width - 2f * Padding, RowHeight), columns: 1)
                        .At(0, height / 2f - Padding - RowHeight / 2f).As(out _goSortPopupParent)),
                Entry().As(out _goSortResource))
                .At(0, (opensUpward ? 1 : -1) * (height / 2f + 28f)).Hidden().As(out _goPoup)).Size(Width, 48);
    }

    /// <summary>What a click on the entry of an option does.</summary>
    protected abstract void OnClickEntry(SceneObject entry, int index);

    protected override void OnStarted()
    {
        _goPoup.Active = false;
        if (_goSortResource.Active)
            _goSortResource.Active = false;

        for (var i = 0; i < OptionKeys.Length; i++)
        {
            var entry = _goSortPopupParent.AddChild(_goSortResource);
            entry.Active = true;
            entry.Name = $"{i}";
            entry.Child(EntryLabel).Require<Label>().Text = LocalizationManager.GT_Etc(OptionKeys[i]);
            var index = i;
            entry.Require<Button>().Clicked += () => OnClickEntry(entry, index);
        }

        MarkEntry(0);
        _goButton.Require<Button>().Clicked += OpenPopup;
        Object.Child(BackgroundPath).Require<HitBox>().Clicked = _ => ClosePopup("WindowClose");
        ShowOption(0);

        var grid = _goSortPopupParent.Require<GridLayout>();
        grid.SortsByName = true;
        grid.Arrange();
    }

    protected void ClosePopup(string sound)
    {
        Sound.Play(sound);
        _goPoup.Active = false;
    }

    /// <summary>Shows the entry of the option as the one chosen, as the toggles of one group would.</summary>
    protected void MarkEntry(int option)
    {
        foreach (var entry in _goSortPopupParent.Children)
            entry.Get<Toggle>()?.Set(entry.Name == $"{option}", notify: false);
    }

    protected void ShowOption(int option) => _labelAlign.Text = LocalizationManager.GT_Etc(OptionKeys[option]);

    void OpenPopup()
    {
        Sound.Play("Click");
        _goPoup.Active = true;
    }

    static Node Entry() =>
        Image("Obj_SortResource", "kit_tab", Width - 2f * Padding, RowHeight - 4f)
            .Holding(Image("Sprite_On", "kit_tab_on").Fill(), Kit.Body(EntryLabel).Bold().Width(Width - 4f * Padding))
            .Toggles(on: "Sprite_On")
            .OnClick((Action?)null)
            .Hidden();
}
