namespace ROdoz.Game.Battle;

/// <summary>A panel that fills a camera's view and flashes from one colour to another and back.</summary>
public class WhitePanelControl : Component
{
    /// <summary>When unset, the first camera under the parent.</summary>
    public Camera? camMain;
    public string changingVariName = Material.TintColor;
    public float duration = 1f;
    public Color startColor = Color.White.WithAlpha(0.5f);
    public Color endColor = Color.Black.WithAlpha(0.5f);

    Material? _panelMat;
    bool _run;
    float _spendTime;

    public void Run()
    {
        camMain ??= Object.Parent?.GetInChildren<Camera>() ?? Camera.Main!;
        _panelMat ??= FitPanel(camMain);
        _panelMat.SetColor(changingVariName, startColor);
        (_spendTime, _run, Object.Active) = (0f, true, true);
        camMain.Object.LocalPosition *= Vector3.UnitZ;
    }

    public void Stop() => (_run, Object.Active) = (false, false);

    protected override void OnUpdate()
    {
        if (!_run)
            return;
        if (_spendTime >= duration)
            Stop();

        _panelMat!.SetColor(changingVariName, Color.Lerp(endColor, startColor, Maths.PingPong(_spendTime * 2f / duration, 1f)));
        _spendTime += Time.Delta;
    }

    Material FitPanel(Camera camera)
    {
        var panel = Object.Children[0];
        var distance = MathF.Abs(Object.Position.Z - camera.Object.Position.Z);
        var height = 2f * distance * MathF.Tan(camera.FieldOfView / 2f * Maths.DegreesToRadians);
        panel.LocalScale = new Vector3(height * Display.Width / Display.Height, height, 1f);
        return panel.Require<Renderer>().Material;
    }
}
