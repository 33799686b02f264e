namespace ROdoz.Game.UI;

/// <summary>A banner that slides down from the top with one line. It is the one screen that outlives its scene.</summary>
public sealed class ROdozUIPushNotification : ROdozUI
{
    public const float kShowTime = 7f;

    const float SlideSeconds = 0.25f;

    static readonly Vector3 Resting = new(0f, 440f, 0f);
    static readonly Vector3 Shown = new(0f, 300f, 0f);

    SceneObject center = null!;
    Label messageLabel = null!;
    State _state;
    float _time;

    public enum State
    {
        None,
        Show,
        Idle,
        Hide,
    }

    public override Layer layer => Layer.Common;

    public void Set(string newMessage) => messageLabel.Text = newMessage;

    /// <summary>A banner that is up gets its full time again; one that is sliding out turns round.</summary>
    public override void Show()
    {
        Sound.Play("Snd_SE_Open_Popup");
        Object.LocalPosition = new(0f, 0f, -ScreenDepth.PushBanner);
        if (_state == State.None)
            center.LocalPosition = Resting;

        if (_state == State.Idle)
            _time = 0f;

        if (_state is State.Show or State.Idle)
            return;

        base.Show();
        _state = State.Show;
        Tweener.Move(center, SlideSeconds, Shown, () => (_state, _time) = (State.Idle, 0f));
    }

    public override void Hide()
    {
        if (_state is State.None or State.Hide)
            return;

        _state = State.Hide;
        Tweener.Move(center, SlideSeconds, Resting, () =>
        {
            _state = State.None;
            base.Hide();
        });
    }

    /// <summary>What the close button does, so the button itself is silent and this plays the click.</summary>
    public void Close()
    {
        Sound.Play("Click");
        Hide();
    }

    protected override void OnUpdate()
    {
        if (_state == State.Idle && (_time += Time.CappedDelta) >= kShowTime)
            Hide();
    }

    [Template("UI/Common/Common_Push")]
    static Node Layout(ROdozUIPushNotification ui) => Sheet("Common_Push", ScreenDepth.PushBanner,
        Kit.Window("Center", 800, 80).At(Resting.X, Resting.Y).As(out ui.center).Holding(
            Kit.Body("Label_Message").Width(680).Align(Pivot.Left).Dock(Pivot.Left, 32).As(out ui.messageLabel),
            Kit.Close(ui.Close, handlerSounds: true).Dock(Pivot.Right, 20)));
}
