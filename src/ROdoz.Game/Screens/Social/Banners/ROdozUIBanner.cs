namespace ROdoz.Game.Screens;

/// <summary>
/// Event banners that turn by themselves and by arrows: a sliding strip inside a screen, or a popup that swaps its pages.
/// </summary>
public sealed partial class ROdozUIBanner : ROdozUI
{
    const int PopupDepth = 1800;
    const float Nearness = -3000f;

    readonly List<ShopEventItem> _eventItems = [];

    public GdBannerOption.BannerOption bannerOption;
    public bool autoScroll = true;
    public float autoScrollTime = 3f;

    SceneObject cell = null!, grid = null!, goLeftBtn = null!, goRightBtn = null!;
    SceneObject? linkBtn;
    ScrollView? scrollView;
    UICustomSlideBar customSlideBar = null!;
    int _currentIndex;
    float _time;

    public override ShowEffect showEff => ShowEffect.Fade;

    public override void Show()
    {
        base.Show();
        this.SetZ(Nearness);
    }

    public override void Hide()
    {
        base.Hide();
        Sound.Play("Click");
    }

    /// <summary>Builds a page for each row; without any, the banner goes away.</summary>
    public void SetData(GdBannerOption[]? data)
    {
        if (data is not [_, ..])
        {
            Shell.Manager.Hide(this);
            return;
        }

        Object.Active = true;
        grid.DestroyChildren();
        _eventItems.Clear();
        _eventItems.AddRange(data.Select(row => new ShopEventItem(grid.AddChild(cell), row)));
        grid.Get<GridLayout>()?.Arrange();
        goLeftBtn.Active = goRightBtn.Active = data.Length > 1;
        scrollView?.Enabled = data.Length > 1;
        customSlideBar.Init(data.Length);
        TurnTo(0);
    }

    public void _AutoScroll(bool next)
    {
        if (_eventItems.Count > 1)
            TurnTo((_currentIndex + (next ? 1 : _eventItems.Count - 1)) % _eventItems.Count);
    }

    protected override void OnStarted()
    {
        if (bannerOption != GdBannerOption.BannerOption.None)
            SetData(GdBannerOption.GetBannerOptionList((int)bannerOption));
    }

    protected override void OnUpdate()
    {
        _time = scrollView is { IsDragging: true } ? 0f : _time + Time.Delta;
        if (autoScroll && _time > autoScrollTime)
            _AutoScroll(next: true);
    }

    void TurnTo(int index)
    {
        (_currentIndex, _time) = (index, 0f);
        linkBtn?.Active = _eventItems[index].LeadsSomewhere;
        if (scrollView != null)
        {
            scrollView.CenterOn(_eventItems[index].Page);
            return;
        }

        foreach (var (place, item) in _eventItems.Index())
            item.Page.Active = place == index;
        customSlideBar.scrollBar!.Value = index / MathF.Max(_eventItems.Count - 1, 1);
    }
}
