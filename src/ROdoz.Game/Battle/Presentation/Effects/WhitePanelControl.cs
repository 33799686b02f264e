/*
 * Blends a panel's material colour over a set duration while the panel covers the camera's view.
 * Run prepares everything through Init, then activates the object, and OnUpdate advances the blend
 * until Stop deactivates it. FitPanel does its lookups and sizing only on the first Run, so a
 * camera or field of view changed later does not resize the panel.
 */
namespace ROdoz.Game.Battle;

/// <summary>A panel that fills a camera's view and flashes from one colour to another and back.</summary>
public class WhitePanelControl : Component
{
    const float PanelAspect = 16f / 9f;

    /// <summary>When unset, the first camera under the parent.</summary>
    public Camera? camMain;
    public string changingVariName = Material.TintColor;
    public float duration = 1f;
    public Color startColor = Color.White.WithAlpha(0.5f);
    public Color endColor = Color.Black.WithAlpha(0.5f);

    /// <summary>When unset, the first child.</summary>
    public SceneObject? _whitePanel;

    Material? _panelMat;
    Color _panelColor;
    bool _init;
    bool _run;
    float _speed;
    float _spendTime;
    float _pingPongTime;

    public void Run()
    {
        // Init comes first because it clears _run and finds the camera that the last line moves.
        Init();
        (_run, Object.Active) = (true, true);
        // Zeroes the camera's local X and Y and keeps its depth.
        camMain!.Object.LocalPosition *= Vector3.UnitZ;
    }

    public void Stop() => (_run, Object.Active) = (false, false);

    protected override void OnUpdate()
    {
        if (!_run)
            return;
        if (_spendTime >= duration)
            Stop();

        // With duration 1, _speed is 0.5: the result is 0 at time 0 (endColor), 1 at 0.5
        // (startColor) and 0 again at 1. The duration must be above zero, as _speed is the
        // divisor.
        _pingPongTime = Maths.PingPong(_spendTime, _speed) / _speed;
        SetPanelColor(Color.Lerp(endColor, startColor, _pingPongTime));
        _spendTime += Time.Delta;
    }

    void Init()
    {
        if (!_init)
            FitPanel();

        (_speed, _spendTime, _run) = (duration * 0.5f, 0f, false);
        SetPanelColor(startColor);
    }

    void FitPanel()
    {
        camMain ??= Object.Parent?.GetInChildren<Camera>() ?? Camera.Main!;
        _whitePanel ??= Object.Children[0];
        var distance = MathF.Abs(Object.Position.Z - camMain.Object.Position.Z);
        // The view's height at the panel's distance: 10 units away with a 60 degree field it is 2
        // × 10 × tan 30° ≈ 11.55, and the width about 20.5.
        var height = 2f * distance * MathF.Tan(camMain.FieldOfView / 2f * Maths.DegreesToRadians);
        _whitePanel.LocalScale = new Vector3(height * PanelAspect, height, 1f);
        _panelMat = _whitePanel.Require<Renderer>().Material;
        SetPanelColor(Color.Black);
        _init = true;
    }

    void SetPanelColor(Color color)
    {
        _panelColor = color;
        _panelMat!.SetColor(changingVariName, _panelColor);
    }
}
