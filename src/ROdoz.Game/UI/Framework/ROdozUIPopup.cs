namespace ROdoz.Game.UI;

/// <summary>The message box: a title, a message under optional pictures, and one or two buttons. It grows with what it shows.</summary>
public partial class ROdozUIPopup : ROdozUI
{
    const float BoxWidth = 606f;
    const float BoxHeight = 304f;
    const float MessageRoom = 90f;
    const float MessageY = 4f;
    const float PictureGap = 16f;
    const float PictureMargin = 40f;
    const float ButtonX = 112f;
    const float ClosedScale = 0.1f;

    Widget background = null!;
    SceneObject _head = null!, _foot = null!, thumbnailPos = null!;
    Label titleLabel = null!, messageLabel = null!, okLabel = null!, cancelLabel = null!;
    Button okButton = null!, cancelButton = null!;
    Info _info;
    bool _isHiding;

    public Info info
    {
        get => _info;
        set
        {
            _info = value;
            Refresh();
        }
    }

    public override Layer layer => Layer.Popup;

    public void Refresh()
    {
        var hasCancel = _info.buttonType == ButtonType.Two;
        titleLabel.Text = TextOr(_info.title, "150");
        (messageLabel.FontSize, messageLabel.LineGap) = _info.smallFontSize ? (Theme.BodySize, 8f) : (22, 4f);
        messageLabel.Text = _info.message ?? "";
        okLabel.Text = TextOr(_info.okTitle, hasCancel ? "Yes" : "OK");
        cancelLabel.Text = TextOr(_info.cancelTitle, "No");
        cancelButton.Object.Active = hasCancel;
        okButton.Object.LocalPosition = okButton.Object.LocalPosition with { X = hasCancel ? ButtonX : 0f };
        _AdjustSize();
    }

    public override void Show()
    {
        _isHiding = false;
        Sound.Play("Snd_SE_Open_Popup");
        SetButtonsPickable(false);
        Object.LocalScale = new(ClosedScale);
        Tweener.Scale(Object, 0.1f, Vector3.One, () => SetButtonsPickable(true));
        base.Show();
    }

    public override void Hide()
    {
        if (_isHiding)
            return;

        _isHiding = true;
        SetButtonsPickable(false);
        Tweener.Scale(Object, 0.15f, new(ClosedScale), base.Hide);
    }

    public override void Back()
    {
        if (!_info.ignoresEscape)
            Cancel();
    }

    /// <summary>Also what the box's OK button does, so the button itself is silent and this plays the click.</summary>
    public void OK()
    {
        Sound.Play("Click");
        Answer(_info.okHandler, result: true);
    }

    /// <summary>Also what the back key and a tap outside do.</summary>
    public void Cancel()
    {
        Sound.Play("Click");
        Answer(_info.cancelHandler, result: false);
    }

    /// <summary>Presses OK by itself after a delay in game time.</summary>
    public void OK_auto(float delayTime) => After(delayTime, OK);

    [Template("UI/Popup/Popup")]
    private protected static Node Layout(ROdozUIPopup ui) => Sheet("Popup", ScreenDepth.MessageBox,
        Kit.Window("Sprite_Window", BoxWidth, BoxHeight).As(out ui.background),
        Group("Head",
            Kit.Heading("Label_Title").Tint(Theme.Gold).Width(BoxWidth - 64f).At(0, 112).As(out ui.titleLabel),
            Kit.Divider(BoxWidth - 64f).At(0, 84)).As(out ui._head),
        Group("Thumbnails").As(out ui.thumbnailPos),
        Kit.Body("Label_Message").Wrap(540).As(out ui.messageLabel),
        Group("Foot",
            Kit.Secondary("", ui.Cancel, handlerSounds: true).Named("Button_Cancel").At(-ButtonX, -100).As(out ui.cancelButton).As(out ui.cancelLabel),
            Kit.Primary("", ui.OK, handlerSounds: true).Named("Button_OK").At(ButtonX, -100).As(out ui.okButton).As(out ui.okLabel)).As(out ui._foot));

    static string TextOr(string? text, string defaultKey) => string.IsNullOrEmpty(text) ? LocalizationManager.GT_Etc(defaultKey) : text;

    /// <summary>A box that is closing has had its answer, and takes no second one.</summary>
    void Answer(Action<Result>? handler, bool result)
    {
        if (_isHiding)
            return;

        Log.Guard(new Result(this, result, _info.parameter), handler);
        Hide();
    }

    void SetButtonsPickable(bool pickable)
    {
        okButton.Object.SetPickable(pickable);
        cancelButton.Object.SetPickable(pickable);
    }

    void _AdjustSize()
    {
        var messageHeight = MathF.Max(messageLabel.Height, MessageRoom);
        var pictureRoom = PlacePictures() ? _info.thumbnailHeight + PictureMargin : 0f;
        var extra = MathF.Round(messageHeight - MessageRoom + pictureRoom);
        background.Height = BoxHeight + extra;
        (_head.LocalPosition, _foot.LocalPosition) = (new(0f, extra / 2f, 0f), new(0f, -extra / 2f, 0f));
        messageLabel.Object.LocalPosition = new(0f, MessageY - pictureRoom / 2f, 0f);
        thumbnailPos.LocalPosition = new(0f, MessageY + messageHeight / 2f, 0f);
    }

    /// <summary>Copies the pictures into a centred row, and tells whether there are any.</summary>
    bool PlacePictures()
    {
        thumbnailPos.DestroyChildren();
        var pictures = (_info.thumbnailArray ?? []).Prepend(_info.thumbnail).OfType<SceneObject>().Select(thumbnailPos.AddChild).ToList();
        foreach (var (index, picture) in pictures.Index())
        {
            picture.Active = true;
            picture.Get<Widget>()?.Size = new(_info.thumbnailHeight);
            picture.LocalPosition = new((index - (pictures.Count - 1) / 2f) * (_info.thumbnailHeight + PictureGap), 0f, 0f);
        }

        return pictures.Count > 0;
    }
}
