namespace ROdoz.FX;

/// <summary>Hides its control objects for a while, then brings their children from one colour to their own.</summary>
public class ChestFx : Component
{
    public SceneObject[] controlObject = [];
    public Color startColor;
    public float colorChageSpeed = 1f;

    /// <summary>Whole seconds.</summary>
    public int delayTime;

    int cObjCnt;
    ColorShader[] cShader = [];
    float spendTime;
    bool isShow;

    /// <summary>The steps of a frame, in order; a change made by a step counts from the next frame.</summary>
    readonly List<Action> updateDel = [];
    readonly List<Action> _running = [];

    protected override void OnStarted()
    {
        cObjCnt = controlObject.Length;
        cShader = Array.ConvertAll(controlObject, Blacken);
        updateDel.Add(Nothing);
        Run(Reveal());
    }

    protected override void OnUpdate()
    {
        _running.Clear();
        _running.AddRange(updateDel);
        foreach (var step in _running)
            step();
    }

    static ColorShader Blacken(SceneObject control)
    {
        var renderers = control.Children.SelectMany(static child => child.GetAll<Renderer>()).ToArray();
        var shader = new ColorShader(renderers.Length, renderers, Array.ConvertAll(renderers, ColourOf));
        foreach (var renderer in renderers)
            renderer.Material.SetColor(Material.TintColor, Color.Black);
        return shader;
    }

    static Color ColourOf(Renderer renderer) => renderer.Material.GetColor(Material.TintColor);

    static void Nothing()
    {
    }

    IEnumerator<Wait> Reveal()
    {
        ShowControls(false);
        yield return Wait.Seconds(delayTime);

        ShowControls(true);
        updateDel.Add(ChangeColor);
    }

    void ChangeColor()
    {
        for (var i = 0; i < cObjCnt; i++)
        {
            var shader = cShader[i];
            for (var j = 0; j < shader.cCount; j++)
                shader.oRenderer[j].Material.SetColor(Material.TintColor, Color.Lerp(startColor, shader.defaultColor[j], spendTime));
        }

        if (spendTime < 1f)
            spendTime += Time.Delta * colorChageSpeed;
        else
            updateDel[updateDel.IndexOf(ChangeColor)] = Nothing;
    }

    void ShowControls(bool show)
    {
        isShow = show;
        foreach (var control in controlObject)
            control.Active = isShow;
    }

    /// <summary>The renderers of one control object's children, with the colours they were made with.</summary>
    sealed record ColorShader(int cCount, Renderer[] oRenderer, Color[] defaultColor);
}
