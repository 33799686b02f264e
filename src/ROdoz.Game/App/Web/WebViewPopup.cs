namespace ROdoz.Game.App;

/// <summary>Shows the guide, the notices and other built-in pages. For an address on the web it offers the system's browser.</summary>
public sealed partial class WebViewPopup : ROdozUI
{
    public string webUrl = Global.UrlNotice;

    Label _title = null!;
    Button backButton = null!, forwardButton = null!;
    ScrollView _view = null!;
    TableLayout _blocks = null!;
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
        _view.ResetPosition();
    }
}
