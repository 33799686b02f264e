namespace ROdoz.Game.App;

/// <summary>Shows the guide, the notices and other built-in pages. For an address on the web it offers the system's browser.</summary>
public sealed partial class WebViewPopup : ROdozUI
{
    public string webUrl = Global.UrlNotice;

    Label _title = null!;
    Button backButton = null!, forwardButton = null!;
    ScrollView _view = null!;
    TableLayout _blocks = null!;
    Widget _page = null!;
    DialogFold? _fold;
    Rect _fullView;
    WebView? webViewObject;

    public void Show(string url)
    {
        base.Show();
        webUrl = url;
        StartWebView();
    }

    public override void Show()
    {
        base.Show();
        StartWebView();
    }

    public override void Hide()
    {
        webViewObject = null;
        base.Hide();
    }

    public override void Back() => Hide();

    public void GoBack() => webViewObject?.GoBack();

    public void GoForward() => webViewObject?.GoForward();

    public void GoExit() => Hide();

    void StartWebView()
    {
        webViewObject = new WebView(DataFolder.Root);
        // Our web view runs no page scripts, so no page sends its user agent back.
        webViewObject.Loaded += page =>
        {
            Log.Info($"CallOnLoaded[{page.Address}]");
            Present(page.Title, BlocksOf(page));
        };
        webViewObject.Failed += error => Log.Warning($"CallOnError[{error}]");
        Present("", []);
        Open(webUrl);
    }

    void Open(string address)
    {
        if (address.StartsWith("http"))
            webViewObject?.Load(address.Replace(" ", "%20"));
        else if (BuiltInPages.Install(address) is { } page)
            webViewObject?.Load(page.AbsoluteUri);
        else
            Log.Warning($"CallOnError[There is no page \"{address}\".]");
    }

    protected override void OnUpdate()
    {
        if (webViewObject != null)
            (backButton.Usable, forwardButton.Usable) = (webViewObject.CanGoBack, webViewObject.CanGoForward);
    }

    void Follow(Uri target) => Open(target.IsFile ? Path.GetRelativePath(DataFolder.Root, target.LocalPath) : target.AbsoluteUri);

    IEnumerable<Node> BlocksOf(WebPage page) =>
        SystemBrowser.Accepts(page.Address) ? BrowserOffer(page.Address) : page.Blocks.Select(BlockLayout);

    void Present(string title, IEnumerable<Node> blocks)
    {
        _title.Text = title;
        (backButton.Usable, forwardButton.Usable) = (webViewObject is { CanGoBack: true }, webViewObject is { CanGoForward: true });
        _blocks.Object.DestroyChildren();
        foreach (var block in blocks)
            block.AddTo(_blocks.Object);
        _blocks.Arrange();
        FitToPage();
        _view.ResetPosition();
    }

    /// <summary>
    /// The window closes up around a page shorter than its view, so that no empty band stands under the page; a longer one scrolls
    /// in the whole view. An empty page, while one loads, keeps the whole window.
    /// </summary>
    void FitToPage()
    {
        var panel = _view.Panel;
        if (_fold is null)
            (_fold, _fullView) = (new DialogFold(_page.Object, 0f), panel.Clip ?? panel.LocalRect);

        _view.ContentChanged();
        var page = _blocks.Object.Children.Any(child => child.Active) ? WidgetBounds.Of(_blocks.Object, _view.Object) : null;
        var room = page is { } shown ? MathF.Max(0f, ViewHeight - shown.Height - 2f * _view.Padding) : 0f;
        _fold.Fold(room);
        _page.Height = InsetHeight - room;
        panel.Clip = Rect.Around(_fullView.Center, _fullView.Size - new Vector2(0f, room));
    }
}
