namespace ROdoz.Game.Battle;

/// <summary>A disc or ring with an inner rune that may turn.</summary>
public sealed class ROdozCircleIndicator2 : ROdozAreaIndicator
{
    SceneObject? _circle2;

    public bool showsAxis { get; set; }

    public bool rotateAxis { get; set; }

    protected override void GenerateMesh()
    {
        var circle = Instance(IndicatorArt.Circle).Child("circle1");
        circle.LocalScale = new Vector3(2f * sizeValue1);
        circle.Require<MeshRenderer>().Material.Texture = IndicatorArt.Disc(sizeValue2 / MathF.Max(0.001f, sizeValue1));
        _circle2 = circle.Child("circle2");
        _circle2.Active = showsAxis;
    }

    protected override void OnUpdate()
    {
        _circle2?.Active = showsAxis;
        if (rotateAxis)
            _circle2?.Rotate(Vector3.UnitY * 135f * Time.UnscaledDelta);
        else
            _circle2?.LocalRotation = Quaternion.Identity;
    }
}
