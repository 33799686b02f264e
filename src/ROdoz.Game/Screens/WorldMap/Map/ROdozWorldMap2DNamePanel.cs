namespace ROdoz.Game.Screens;

/// <summary>The plate that names a zone on the chart; a click on it enters the zone.</summary>
public sealed class ROdozWorldMap2DNamePanel : Component
{
    public const string TemplatePath = "UI/WorldMap/MainNamePanel";
    const float PanelScale = 0.003f;
    const float PanelDrop = 0.1f;

    // The plate is laid out in points, 72 to a unit of the chart, and hangs far enough below the zone's spot to clear the leader.
    const float PlateScale = 1f / 72f / PanelScale;
    const float PlateDrop = 0.7f / PanelScale;

    static readonly Vector2 PlateSize = new(300f, 64f);

    public Sprite iconSprite = null!;
    public Label nameLabel = null!;
    public Label? normalRateLabel, hardRateLabel;
    public SceneObject newSprite = null!;

    public int ZoneId { get; private set; }

    /// <summary>Adds the plate below a zone object, before the camera and facing it.</summary>
    public static ROdozWorldMap2DNamePanel AddTo(SceneObject zone, SceneObject template)
    {
        var panel = zone.AddChild(template);
        panel.Name = "NamePanel";
        panel.SetLayerOfTree(zone.Layer);
        (panel.LocalPosition, panel.LocalScale) = (new Vector3(0f, -PanelDrop, 0f), new Vector3(PanelScale));
        panel.Position += new Vector3(0f, 0f, -8f);
        panel.Angles = Vector3.Zero;
        return panel.Require<ROdozWorldMap2DNamePanel>();
    }

    public void Set(UdZone udZone, bool isNew)
    {
        ZoneId = udZone.zoneId;
        iconSprite.SpriteName = $"Ui_Ao_{udZone.zoneId:00}";
        iconSprite.SizeToFrame();
        nameLabel.Text = udZone.gdZone.zoneName;
        newSprite.Active = isNew;
    }

    [Template(TemplatePath)]
    static Node Layout(ROdozWorldMap2DNamePanel ui) => Sheet("MainNamePanel", 0,
            Kit.Panel("Sprite_Plate", PlateSize.X, PlateSize.Y).Holding(
                    Kit.Icon("Sprite_Icon", "", 72).Dock(Pivot.Left, -8).As(out ui.iconSprite),
                    Kit.Heading("Label_Name").Width(216).At(28, 0).As(out ui.nameLabel),
                    Kit.Badge().As(out ui.newSprite))
                .Scaled(PlateScale).At(0f, -PlateDrop))
        .Tagged(ROdozWorldMap2D.NamePanelTag)
        .With(new BoxCollider { Size = (PlateSize * PlateScale).WithZ(PlateScale), Center = new Vector3(0f, -PlateDrop, 0f) });
}
