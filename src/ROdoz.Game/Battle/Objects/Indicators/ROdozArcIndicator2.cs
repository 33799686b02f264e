namespace ROdoz.Game.Battle;

/// <summary>A slice of a radius and an opening angle that glows along its edges.</summary>
public sealed class ROdozArcIndicator2 : ROdozAreaIndicator
{
    protected override void GenerateMesh()
    {
        var instance = Instance(IndicatorArt.Arc);
        instance.Require<MeshRenderer>("arc1").Mesh = IndicatorMeshes.ArcFan(sizeValue1, sizeValue2);
        instance.Require<MeshRenderer>("arc1/fan1").Mesh = IndicatorMeshes.SideFan(sizeValue1, sizeValue2);
    }
}
