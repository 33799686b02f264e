namespace ROdoz.Game.UI;

/// <summary>The dots under a paged view, one toggle for each page, which follow the view's scroll bar.</summary>
public sealed class UICustomSlideBar : Component
{
    public ScrollBar? scrollBar;
    public GridLayout tabGrid = null!;
    public SceneObject buttonOriginal = null!;

    List<Toggle> buttons = [];
    int _totalPage = 1;
    int _currentPage = 1;

    public void Init(int page)
    {
        _totalPage = page;
        while (tabGrid.Object.Children.Length < page)
            tabGrid.Object.AddChild(buttonOriginal).Active = true;

        // The list is made anew rather than added to, since a second call would else hold each toggle twice and switch the page's own off.
        buttons = [.. tabGrid.Object.Children.Select(dot => dot.Get<Toggle>()).OfType<Toggle>()];
        tabGrid.Arrange();
        tabGrid.Object.Active = buttons.Count > 1;
        Mark(0);
    }

    /// <summary>Marks the page that the scroll bar is nearest to, halves going to the even page.</summary>
    public void SetPage()
    {
        _currentPage = Math.Clamp(Maths.Round((scrollBar?.Value ?? 0f) * (_totalPage - 1)), 0, Math.Max(_totalPage - 1, 0));
        if (_currentPage < buttons.Count)
            Mark(_currentPage);
    }

    protected override void OnStarted() => scrollBar ??= Object.GetOrAdd<ScrollBar>();

    void Mark(int page)
    {
        foreach (var (index, dot) in buttons.Index())
            dot.Set(index == page);
    }
}
