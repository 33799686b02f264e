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

    (Material Material, string Property, Color Color)[]? clrList;
    Vector3[]? scaleList;
    float spendTime;

    // Each instance tints copies, since a second one would otherwise record colours that the first has half faded.
    protected override void OnEnabled()
    {
        spendTime = 0f;
        scaleList ??= Array.ConvertAll(rend, renderer => renderer.Object.LocalScale);
        clrList ??= [.. rend.SelectMany(
            _ => propertyName, (renderer, name) => (renderer.Material, name, renderer.Material.GetColor(name)))];
        Apply();
    }

    protected override void OnUpdate()
    {
        Apply();
        if (spendTime >= 1f)
            Object.Active = false;
        spendTime += Time.Delta / lifeTime;
    }

    protected override void OnDisabled()
    {
        foreach (var (material, property, color) in clrList!)
            material.SetColor(property, color);
    }

    void Apply()
    {
        var cVal = aCurve.Evaluate(spendTime);
        foreach (var (material, property, color) in clrList!)
            material.SetColor(property, isChangeAlpha ? color.WithAlpha(cVal) : isChangeColor ? color * cVal : color);

        for (var i = 0; isScale && i < rend.Length; i++)
            rend[i].Object.LocalScale = scaleList![i] * new Vector3(1f, sCurve.Evaluate(spendTime), 1f);
    }
}
