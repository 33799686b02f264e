namespace ROdoz.Game.Screens;

/// <summary>The plate that names a zone on the chart; a click on it enters the zone.</summary>
public sealed class ROdozWorldMap2DNamePanel : Component
{
    const string TemplatePath = "UI/WorldMap/MainNamePanel";
    const float UnitsPerPoint = 1f / 72f;

    static readonly Vector2 PlateSize = new(300f, 64f);

    Sprite iconSprite = null!;
    Label nameLabel = null!;
    SceneObject newSprite = null!;

    public int ZoneId { get; private set; }

    public static ROdozWorldMap2DNamePanel AddTo(SceneObject zone)
    {
        var panel = zone.AddChild(Templates.Get(TemplatePath));
        panel.Name = "NamePanel";
        panel.SetLayerOfTree(zone.Layer);
        (panel.LocalPosition, panel.LocalScale) = (new Vector3(0f, -0.7f, -8f), new Vector3(UnitsPerPoint));
        return panel.Require<ROdozWorldMap2DNamePanel>();
    }

    public void Set(int zoneId, bool isNew)
    {
        ZoneId = zoneId;
        iconSprite.SpriteName = $"Ui_Ao_{zoneId:00}";
        nameLabel.Text = DataManager.instance.GdZoneInfo[zoneId].zoneName;
        newSprite.Active = isNew;
    }

    [Template(TemplatePath)]
    static Node Layout(ROdozWorldMap2DNamePanel ui) => Sheet("MainNamePanel", 0,
            Kit.Panel("Sprite_Plate", PlateSize.X, PlateSize.Y).Holding(
                Kit.Icon("Sprite_Icon", "", 72).Dock(Pivot.Left, -8).As(out ui.iconSprite),
                Kit.Heading("Label_Name").Width(216).At(28, 0).As(out ui.nameLabel),
                Kit.Badge().As(out ui.newSprite)))
        .Tagged(ROdozWorldMap2D.NamePanelTag)
        .With(new BoxCollider { Size = PlateSize.WithZ(1f) });
}
