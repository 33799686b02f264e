namespace ROdoz.Game.Screens;

/// <summary>
/// Event banners that turn by themselves and by arrows: a sliding strip inside a screen, or a popup that swaps its pages.
/// </summary>
public sealed partial class ROdozUIBanner : ROdozUI
{
    const int PopupDepth = 1800;
    const float Nearness = -3000f;
    const float TurnSeconds = 0.4f;
    const float PageSpring = 10f;

    // The points of a drag past which the strip moves on a page, however short the drag.
    const float NextPageDrag = 1f;

    readonly List<ShopEventItem> _eventItems = [];

    public GdBannerOption.BannerOption bannerOption;
    public bool autoScroll = true;
    public float autoScrollTime = 3f;
    public GdBannerOption[] bannerOptionList = [];

    SceneObject? cell, grid;
    SceneObject goLeftBtn = null!, goRightBtn = null!;
    SceneObject? linkBtn;
    ScrollView? scrollView;
    ScrollBar? scrollBar;
    UICustomSlideBar? customSlideBar;
    GridLayout? _grid;
    Tween? tween;
    bool _hasUiGrid;
    bool _autoScroll;
    int _pageCount;
    int _currentIndex;
    float _time;

    public override Layer layer => Layer.Default;

    public override ShowEffect showEff => ShowEffect.Fade;

    public override void Show()
    {
        base.Show();
        Object.LocalPosition = new Vector3(0f, 0f, Nearness);
    }

    public override void Hide()
    {
        base.Hide();
        Sound.Play("Click");
    }

    /// <summary>The back key leaves the banner open.</summary>
    public override void Back() { }

    /// <summary>Builds a page for each row; without any, the banner goes away.</summary>
    public void SetData(GdBannerOption[]? data)
    {
        if (grid == null || cell == null || data is not [_, ..])
        {
            Object.Active = false;
            return;
        }

        Object.Active = true;
        (bannerOptionList, _pageCount, _autoScroll) = (data, data.Length, data.Length > 1 && autoScroll);
        while (grid.Children.Length < data.Length)
            grid.AddChild(cell);

        foreach (var (index, page) in grid.Children.Take(data.Length).Index())
        {
            _eventItems.Add(new ShopEventItem(page, data[index]));
            page.Active = index == 0 || _hasUiGrid;
        }

        if (bannerOption == GdBannerOption.BannerOption.popup && _eventItems.Count > 0)
            linkBtn?.Active = _eventItems[0].LeadsSomewhere;

        _grid?.Arrange();
        customSlideBar?.Init(_pageCount);

        var turns = data.Length > 1;
        scrollView?.Enabled = turns;
        goLeftBtn.Active = goRightBtn.Active = turns;
        if (turns)
        {
            goLeftBtn.OnClick(_OnClickLeftBtn);
            goRightBtn.OnClick(_OnClickRightBtn);
        }
    }

    public void _OnClickLeftBtn(SceneObject go) => _AutoScroll(false);

    public void _OnClickRightBtn(SceneObject go) => _AutoScroll(true);

    public void _AutoScroll(bool next)
    {
        _time = 0f;
        if (_pageCount < 2)
            return;

        var step = next ? 1 : -1;
        if (_grid == null && _currentIndex < _eventItems.Count)
        {
            _eventItems[_currentIndex].Page.Active = false;
            _currentIndex = (_currentIndex + step + _eventItems.Count) % _eventItems.Count;
            _eventItems[_currentIndex].Page.Active = true;
            if (bannerOption == GdBannerOption.BannerOption.popup)
                linkBtn?.Active = _eventItems[_currentIndex].LeadsSomewhere;

            // Pages that are swapped, not slid, leave the bar where it was, so the page dots are moved to the page on show.
            scrollBar?.Value = PageValue(_currentIndex);
            return;
        }

        // The strip slides one page on, round from the last to the first.
        _currentIndex = (_currentIndex + step + _pageCount) % _pageCount;
        tween?.Remove();
        if (scrollBar != null)
            tween = Tween.Value(() => scrollBar.Value, value => scrollBar.Value = value, PageValue(_currentIndex), TurnSeconds).Ease(Ease.QuadOut).OwnedBy(this);
    }

    protected override void OnCreated()
    {
        if (grid != null)
        {
            foreach (var extra in grid.Children.Skip(1).ToList())
                extra.Destroy();
            _grid = grid.Get<GridLayout>();
            if (_grid != null)
            {
                _hasUiGrid = true;
                if (scrollView is { SnapsToChildrenOf: null })
                    (scrollView.SnapsToChildrenOf, scrollView.SnapStrength, scrollView.NextPageThreshold) = (grid, PageSpring, NextPageDrag);
            }
        }

        if (scrollView != null)
        {
            if (scrollView.Bar != null)
                scrollBar = scrollView.Bar;
            else if (scrollBar != null)
                scrollView.Bar = scrollBar;
        }

        if (scrollBar != null)
            customSlideBar = scrollBar.Object.Get<UICustomSlideBar>();
        (_autoScroll, _pageCount, _time) = (false, 0, 0f);
    }

    protected override void OnStarted()
    {
        if (bannerOption > GdBannerOption.BannerOption.None)
            SetData(GdBannerOption.GetBannerOptionList((int)bannerOption));
    }

    protected override void OnUpdate()
    {
        if (!_autoScroll)
            return;

        _time = scrollView is { IsDragging: true } ? 0f : _time + Time.Delta;
        if (_time > autoScrollTime)
            _AutoScroll(true);
    }

    // A drag that settles on a page makes it the one that the next turn starts from.
    void OnSnapped(SceneObject page) => (_currentIndex, _time) = (page.SiblingIndex, 0f);

    // The popup's go button leads where a tap on the page on show does.
    void OnClickLink() => _eventItems[_currentIndex]._OnClick(_eventItems[_currentIndex].Page);

    float PageValue(int page) => page / MathF.Max(_pageCount - 1, 1);
}
