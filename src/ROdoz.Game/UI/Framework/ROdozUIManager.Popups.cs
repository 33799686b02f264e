namespace ROdoz.Game.UI;

// Message boxes, and the small overlays that any code may ask for.
partial class ROdozUIManager
{
    /// <summary>While set, no message box is shown, so that nothing covers one that ends the game.</summary>
    public bool dismissPopup { get; set; }

    /// <summary>Shows a new message box, in front of any others.</summary>
    public ROdozUIPopup? ShowPopup(ROdozUIPopup.Info info)
    {
        if (dismissPopup || Load(Kind.Popup) is not ROdozUIPopup popup)
            return null;

        popup.info = info;
        popup.Show();
        return popup;
    }

    /// <summary>A box with one button; without a title for it, that reads "OK".</summary>
    public ROdozUIPopup? ShowPopup(string? message, string? okTitle = null, Action<ROdozUIPopup.Result>? okHandler = null) =>
        ShowPopup(ROdozUIPopup.Info.OneButtonDefault with { message = message, okTitle = okTitle, okHandler = okHandler });

    /// <summary>A box with two buttons; without titles they read "Yes" and "No".</summary>
    public ROdozUIPopup? ShowPopup(
        string? message, string? okTitle, Action<ROdozUIPopup.Result>? okHandler, string? cancelTitle,
        Action<ROdozUIPopup.Result>? cancelHandler) =>
        ShowPopup(ROdozUIPopup.Info.TwoButtonDefault with
        {
            message = message,
            okTitle = okTitle,
            okHandler = okHandler,
            cancelTitle = cancelTitle,
            cancelHandler = cancelHandler,
        });

    public void DismissPopup() => _popupLayer.GetFrontUI()?.Hide();

    public void DismissAllPopups()
    {
        foreach (var popup in _popupLayer.stack.ToArray())
            popup.Hide();
    }

    /// <summary>A short message that fades away by itself.</summary>
    public void ShowFadePopup(string? message)
    {
        if (Show<ROdozUIFadePopup>(Kind.FadePopup) is not { } popup)
            return;

        popup.message = message ?? "";
        popup.Object.LocalPosition = popup.Object.LocalPosition with { Z = -ScreenDepth.FadingMessage };
    }

    public void ShowPushNotification(string message) => Show<ROdozUIPushNotification>(Kind.Common_Push)?.Set(message);

    public void ShowPressPopup(SceneObject go, string title, string? explan, string? comment) =>
        Show<ROdozInfoPopup>(Kind.PopUpInfo)?.ShowUI(go, title, explan, comment);

    public void HidePressPopup() => Hide(Kind.PopUpInfo);

    public WebViewPopup? WebViewShow(string webUrl, bool isInit = true)
    {
        if (GetUI(Kind.WebViewPopup) is not WebViewPopup popup)
        {
            if (GetUI(Kind.WebViewPopup) != null || Load(Kind.WebViewPopup) is not WebViewPopup loaded)
                return null;

            _dict[Kind.WebViewPopup] = popup = loaded;
        }

        Prepare(popup, isInit);
        popup.Show(webUrl);
        return popup;
    }

    public void ShowLoadingIndicator()
    {
        if (Scenes.Active.Name != "Loading")
            Show(Kind.Common_LoadingIndicator);
    }

    /// <summary>One hide ends any number of shows.</summary>
    public void HideLoadingIndicator() => Hide(Kind.Common_LoadingIndicator);

    void StackPopup(ROdozUI popup)
    {
        popup.Object.LocalPosition = popup.Object.LocalPosition with { Z = -ScreenDepth.MessageBox };
        _popupLayer.Show(popup);

        // The dimmer takes the depth right below; it ties with the popup behind and, being set later, lies in front of it. Panels
        // here draw in depth order alone, with no render queue whose sorting order could be set.
        popup.Get<Panel>()?.Depth += _popupLayer.depth;
        PlaceDimmer();
    }

    void PlaceDimmer()
    {
        if (_popupLayer.GetFrontUI()?.Get<Panel>() is { } front)
            Show(Kind.Common_FadeBackground)?.Get<Panel>()?.Depth = front.Depth - 1;
        else
            Hide(Kind.Common_FadeBackground);
    }
}
