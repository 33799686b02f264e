namespace ROdoz.Game.UI;

/// <summary>The message box: a title, a message under optional pictures, and one or two buttons. It grows with what it shows.</summary>
public partial class ROdozUIPopup : ROdozUI
{
    const float BoxWidth = 606f;
    const float BoxHeight = 304f;
    const float MessageRoom = 90f;
    const float MessageY = 4f;
    const float ThumbnailY = 10f;
    const float PictureLift = 30f;
    const float PictureMargin = 40f;
    const float RowCellWidth = 80f;
    const float RowInterval = 16f;
    const float ButtonX = 112f;
    const float ClosedScale = 0.1f;

    Widget background = null!;
    SceneObject _head = null!, _foot = null!, thumbnailPos = null!;
    Label titleLabel = null!, messageLabel = null!, okLabel = null!, cancelLabel = null!;
    Button okButton = null!, cancelButton = null!;
    Info _info;
    bool _isHiding;
    SceneObject? _thumbnail;

    public Curve showCurve = Curve.Rising;
    public Curve hideCurve = Curve.Rising;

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
        SetCollidersPickable(false);
        Object.LocalScale = new(ClosedScale);
        Tweener.Scale(Object, 0.1f, Vector3.One, () => SetCollidersPickable(true)).Curve = showCurve.Evaluate;
        base.Show();
    }

    public override void Hide()
    {
        if (_isHiding)
            return;

        _isHiding = true;
        SetCollidersPickable(false);
        Tweener.Scale(Object, 0.15f, new(ClosedScale), base.Hide).Curve = hideCurve.Evaluate;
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
        Group("Thumbnails").At(0, ThumbnailY).With<ROdozUIAlignmentHelper>(row => (row.cellWidth, row.cellHeight, row.interval, row.alignment) = (RowCellWidth, RowCellWidth, RowInterval, ROdozUIAlignmentHelper.SpriteAlignment.BottomCenter)).As(out ui.thumbnailPos),
        Kit.Body("Label_Message").Wrap(540).Balanced().At(0, MessageY).As(out ui.messageLabel),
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

    /// <summary>Every hit box of the box, the buttons' and the frame's, so that nothing in it reacts while it scales.</summary>
    void SetCollidersPickable(bool pickable)
    {
        foreach (var hitBox in Object.GetAllInChildren<HitBox>(includeInactive: true))
            hitBox.Enabled = pickable;
    }

    /// <summary>Grows the box by the message's excess over its room and by the pictures, which sit above the message.</summary>
    void _AdjustSize()
    {
        // The label starts from its template place, so that filling a kept box again does not move it twice.
        messageLabel.Object.LocalPosition = messageLabel.Object.LocalPosition with { Y = MessageY };
        var extra = MathF.Max(messageLabel.Height - MessageRoom, 0f);
        // The pictures of an earlier fill go too, the row's as well as the single one, so that refilling a kept box does not pile them up.
        thumbnailPos.DestroyChildren();
        thumbnailPos.LocalPosition = thumbnailPos.LocalPosition with { Y = ThumbnailY };
        _thumbnail = null;
        if (_info.thumbnail is { } thumbnail)
        {
            _thumbnail = AddPicture(thumbnail, new(0f, (extra + _info.thumbnailHeight) * 0.5f + PictureLift, 0f));
            extra = _Reposition(extra + _info.thumbnailHeight);
        }

        if (_info.thumbnailArray is { } thumbnails)
        {
            foreach (var picture in thumbnails)
                AddPicture(picture, Vector3.Zero);

            // The row rises with the message's excess as the single picture does, since a row left in place would lie over a long message.
            thumbnailPos.LocalPosition = thumbnailPos.LocalPosition with { Y = ThumbnailY + extra * 0.5f };

            extra = _Reposition(extra + _info.thumbnailHeight);
            thumbnailPos.Get<ROdozUIAlignmentHelper>()?.Refresh();
        }

        background.Height = MathF.Round(extra) + BoxHeight;
        var edge = MathF.Round(extra) / 2f;
        (_head.LocalPosition, _foot.LocalPosition) = (new(0f, edge, 0f), new(0f, -edge, 0f));
    }

    /// <summary>Moves the message down under pictures of the given height, and gives the box's new extra height.</summary>
    float _Reposition(float addHeight)
    {
        var shift = messageLabel.Height >= MessageRoom + 1f ? (messageLabel.Height - MessageRoom) * 0.5f : 0f;
        addHeight += PictureMargin;
        var place = messageLabel.Object.LocalPosition;
        messageLabel.Object.LocalPosition = place with { Y = place.Y + shift - addHeight * 0.5f };
        return addHeight;
    }

    SceneObject AddPicture(SceneObject template, Vector3 place)
    {
        var picture = thumbnailPos.AddChild(template);
        picture.Active = true;
        picture.LocalPosition = place;
        picture.Get<Widget>()?.Size = new(MathF.Max((int)_info.thumbnailHeight, 0));
        return picture;
    }
}
