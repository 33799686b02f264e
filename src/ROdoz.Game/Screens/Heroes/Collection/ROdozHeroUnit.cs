namespace ROdoz.Game.Screens;

/// <summary>The collection's large view of the selected entry, as a picture or as a model.</summary>
public sealed class ROdozHeroUnit : Component
{
    public const float Width = 464f;

    const float ModelScale = 200f;

    Label unitNameLabel = null!;
    ModelStand hero3d = null!;
    Sprite hero2d = null!;
    ROdozUIStarGrade _stars = null!;
    Toggle reverse3DToggle = null!;

    public static Node Layout()
    {
        var ui = new ROdozHeroUnit();
        return Area("Obj_HeroUnit", Width, Kit.BodyHeight).With(ui).Holding(
            Kit.Glow("Sprite_Glow", Width, Theme.Blue.WithAlpha(0.35f)),
            Kit.Icon("Sprite_Hero2D", "", 440).At(0, -10).As(out ui.hero2d),
            ModelStand.Layout("Obj_Hero3D", Width, 440).At(0, -10).As(out ui.hero3d),
            Kit.Title("Label_Name").Width(Width).Dock(Pivot.Top).As(out ui.unitNameLabel),
            ROdozUIStarGrade.Layout("Obj_Grade", 32).At(0, 236).As(out ui._stars),
            Kit.Check("Toggle_3D", "hero_collection_3d", ui.OnToggleChange3D, width: 200).Dock(Pivot.BottomLeft, 16, 11)
                .As(out ui.reverse3DToggle));
    }

    public void Init(int bitSerialId)
    {
        var entry = DataManager.instance.gdUnitcollectionBookInfo.Find(bitSerialId);
        var design = DataManager.instance.GdUnitInfo.Find(entry.unitId);
        unitNameLabel.Text = entry.unitId > 0 ? design.unitName : entry.name;
        _stars.Object.Active = entry.grade > 0;
        _stars.Set(entry.grade, 0f, ROdozUIStarGrade.Alignment.Center);
        hero2d.Frame = ROdozResourceManager.LoadSpriteFromAtlasShop($"UnitSprite_{entry.unitId:00000}");
        hero3d.Show(arrived => ROdozObjectMaker.MakeHeroAsync(design, arrived), ModelScale);
    }

    public void Change2DAnd3D(bool isSee3D)
    {
        reverse3DToggle.Set(isSee3D, notify: false);
        (hero3d.Object.Active, hero2d.Object.Active) = (isSee3D, !isSee3D);
        hero3d.Model?.Get<ClipPlayer>()?.Play("idle_01");
    }

    void OnToggleChange3D(Toggle toggle) => Change2DAnd3D(Global.IsShowing3D = toggle.IsOn);
}
