namespace ROdoz.Game.Battle;

/// <summary>A straight strip between two bars, with chevrons that run along it. It starts half a width behind its origin.</summary>
public sealed class ROdozRectangleIndicator : ROdozAreaIndicator
{
    const float BarWidth = 0.2f;

    Material? _blurMat;

    public float width => sizeValue1;

    public float length => sizeValue2;

    protected override void GenerateMesh()
    {
        (sizeValue1, sizeValue2) = (Maths.Clamp(width, 1f, 100f), Maths.Clamp(length, 2f, 100f));
        var instance = Instance(IndicatorArt.Straight);
        Stretch(instance.Child("bar_left"), -width / 2f, BarWidth);
        Stretch(instance.Child("bar_right"), width / 2f, BarWidth);
        Stretch(instance.Child("blur"), 0f, width);
        _blurMat = instance.Require<MeshRenderer>("blur").Material;
        (_blurMat.TextureScale, _blurMat.TextureOffset) = (new Vector2(1f, Maths.Clamp(length / width, 1f, 4f)), Vector2.Zero);
    }

    protected override void OnUpdate() =>
        _blurMat?.TextureOffset = new Vector2(0f, (_blurMat.TextureOffset.Y + 2f * Time.CappedDelta) % 1f);

    void Stretch(SceneObject part, float x, float partWidth) =>
        (part.LocalPosition, part.LocalScale) =
            (new Vector3(x, 0f, MathF.Max(0f, (length - width) / 2f)), new Vector3(partWidth, 1f, length));
}
