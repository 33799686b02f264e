namespace ROdoz.FX;

/// <summary>Runs the colours and heights of renderers along curves over a lifetime, then deactivates its object.</summary>
public class ShowTime : Component
{
    public Curve aCurve = Curve.Falling;
    public Curve sCurve = Curve.Rising;
    public Renderer[] rend = [];
    public string[] propertyName = [Material.TintColor];
    public float lifeTime = 1f;
    public bool isChangeColor;
    public bool isChangeAlpha;
    public bool isScale;

    int rendCnt;
    int propertyCnt;
    float cVal;
    float sVal;
    float spendTime;

    /// <summary>Renderer by renderer, property by property.</summary>
    Color[]? clrList;
    Vector3[]? scaleList;

    /// <summary>The steps of a frame and those of the switch-off, in order.</summary>
    readonly List<Action> deleUpdate = [];
    readonly List<Action> deleDisable = [];

    // Each instance tints copies, since a second one would otherwise record colours that the first has half faded.
    protected override void OnEnabled()
    {
        (spendTime, rendCnt, propertyCnt) = (0f, rend.Length, propertyName.Length);
        scaleList ??= Array.ConvertAll(rend, static renderer => renderer.Object.LocalScale);
        clrList ??= [.. rend.SelectMany(_ => propertyName, static (renderer, name) => renderer.Material.GetColor(name))];
        deleUpdate.Clear();
        if (isChangeColor)
            deleUpdate.Add(ChangeColor);
        if (isChangeAlpha)
            deleUpdate.Add(ChangeAlpha);
        if (isScale)
            deleUpdate.Add(ChangeScale);
        deleDisable.Clear();
        deleDisable.Add(RestoreColor);

        (cVal, sVal) = (aCurve.Evaluate(0f), sCurve.Evaluate(0f));
        deleUpdate.ForEach(static step => step());
    }

    protected override void OnUpdate()
    {
        (cVal, sVal) = (aCurve.Evaluate(spendTime), sCurve.Evaluate(spendTime));
        deleUpdate.ForEach(static step => step());
        if (spendTime >= 1f)
            Object.Active = false;
        spendTime += Time.Delta / lifeTime;
    }

    protected override void OnDisabled() => deleDisable.ForEach(static step => step());

    void EachColor(Func<Color, Color> change)
    {
        for (var i = 0; i < rendCnt; i++)
        {
            for (var j = 0; j < propertyCnt; j++)
                rend[i].Material.SetColor(propertyName[j], change(clrList![i * propertyCnt + j]));
        }
    }

    void ChangeColor() => EachColor(color => color * cVal);

    void ChangeAlpha() => EachColor(color => color.WithAlpha(cVal));

    void RestoreColor() => EachColor(static color => color);

    void ChangeScale()
    {
        for (var i = 0; i < rendCnt; i++)
            rend[i].Object.LocalScale = scaleList![i] * new Vector3(1f, sVal, 1f);
    }
}
