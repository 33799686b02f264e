namespace ROdoz.Game.Battle;

/// <summary>A slice of a radius and an opening angle, with lines along its edges and a pointer.</summary>
public sealed class ROdozArcIndicator : ROdozAreaIndicator
{
    MeshRenderer? _fan;

    public float radius => sizeValue1;

    public float angle => sizeValue2;

    protected override void GenerateMesh()
    {
        _fan = Part("arc", IndicatorMeshes.ArcFan(radius, angle), IndicatorArt.Disc());
        var line = IndicatorMeshes.EdgeLine(radius);
        var right = Part("acc1", line, IndicatorArt.Edge).Object;
        (right.LocalScale, right.LocalAngles) = (new Vector3(-1f, 1f, 1f), Vector3.UnitY * angle / 2f);
        Part("acc2", line, IndicatorArt.Edge).Object.LocalAngles = Vector3.UnitY * angle / -2f;
        var pointer = IndicatorMeshes.PointerBar(0.2f * radius, -0.325f * radius, 0.225f * radius, 0.8f * radius, 1.3f * radius);
        Part("acc3", pointer, IndicatorArt.Pointer);
    }

    protected override void ApplyColor()
    {
        base.ApplyColor();
        _fan?.Material.Color = color * 0.86f;
    }
}
