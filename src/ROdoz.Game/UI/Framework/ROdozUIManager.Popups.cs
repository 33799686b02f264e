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
    public void ShowFadePopup(string? message) => Show<ROdozUIFadePopup>(Kind.FadePopup)?.message = message ?? "";

    public void ShowPushNotification(string message) => Show<ROdozUIPushNotification>(Kind.Common_Push)?.Set(message);

    public void ShowPressPopup(SceneObject go, string title, string? explan, string? comment) =>
        Show<ROdozInfoPopup>(Kind.PopUpInfo)?.ShowUI(go, title, explan, comment);

    public void HidePressPopup() => Hide(Kind.PopUpInfo);

    public WebViewPopup? WebViewShow(string webUrl, bool isInit = true)
    {
        var popup = Prepare(GetOrLoad(Kind.WebViewPopup), isInit) as WebViewPopup;
        popup?.Show(webUrl);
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
        var behind = _popupLayer.stack.LastOrDefault(other => other != popup)?.Get<Panel>()?.Depth ?? ScreenDepth.MessageBox;
        _popupLayer.Show(popup);

        // The depth in between is the dimmer's.
        popup.Get<Panel>()?.Depth = behind + 2;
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
