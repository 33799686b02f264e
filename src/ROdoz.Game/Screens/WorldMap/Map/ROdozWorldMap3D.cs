namespace ROdoz.Game.Screens;

/// <summary>The view of one zone's island, over which the stage screen draws its cells.</summary>
public sealed class ROdozWorldMap3D : ROdozWorldMapBase
{
    const float SunkenHeight = -11f;
    const float GlideSeconds = 0.4f;
    const float RiseSeconds = 0.5f;

    Tween? _motion;

    /// <summary>Shows one zone at once, and sinks the others.</summary>
    public void ShowZone(GdZone zone)
    {
        _motion?.Remove();
        SinkZones();
        ZoneObject(zone.id)?.Active = true;
        ZoneObject(zone.id)?.LocalPosition = Vector3.Zero;
        (camRoot.LocalPosition, camRoot.LocalAngles) = (zone.GetCameraPos(), zone.GetCameraRot());
    }

    /// <summary>Glides the camera to a zone, whose island then rises from the sea.</summary>
    public void GlideTo(GdZone zone, Action arrived)
    {
        _motion?.Remove();
        SinkZones();
        _motion = Tween.Flow(
            Tween.Move(camRoot, zone.GetCameraPos(), GlideSeconds).Ease(Ease.QuadOut),
            Tween.Turn(camRoot, zone.GetCameraRot(), GlideSeconds).Ease(Ease.QuadOut)).OwnedBy(this).Then(() =>
        {
            arrived();
            if (ZoneObject(zone.id) is not { } island)
                return;

            island.Active = true;
            _motion = Tween.Move(island, Vector3.Zero, RiseSeconds).Ease(Ease.QuadOut);
        });
    }

    void SinkZones()
    {
        foreach (var island in normalStageParent.Children)
            (island.Active, island.LocalPosition) = (false, new Vector3(0f, SunkenHeight, 0f));
    }
}
