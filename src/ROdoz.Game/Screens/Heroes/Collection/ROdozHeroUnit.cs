namespace ROdoz.Game.Screens;

/// <summary>The collection's large view of the selected entry, as a picture or as a model.</summary>
public sealed class ROdozHeroUnit : Component
{
    public const float Width = 464f;

    const float ModelScale = 200f;
    const int MaxGrade = 6;
    const float StarSize = 32f;

    readonly List<SceneObject> gradeList = [];

    Label unitNameLabel = null!;
    ModelStand hero3d = null!;
    Sprite hero2d = null!;
    Arrangement gradeGred = null!;
    SceneObject? heroUnit3DTemp;
    int _request;

    public static Node Layout()
    {
        var ui = new ROdozHeroUnit();
        var stars = new Node[MaxGrade];
        for (var i = 0; i < MaxGrade; i++)
            stars[i] = Image($"Sprite_Star{i + 1}", "kit_star", StarSize, StarSize).Into(ui.gradeList);

        return Area("Obj_HeroUnit", Width, Kit.BodyHeight).With(ui).Holding(
            Kit.Glow("Sprite_Glow", Width, Theme.Blue.WithAlpha(0.35f)),
            Kit.Icon("Sprite_Hero2D", "", 440).At(0, -10).As(out ui.hero2d),
            ModelStand.Layout("Obj_Hero3D", Width, 440).At(0, -10).Hidden().As(out ui.hero3d),
            Kit.Title("Label_Name").Width(Width).Dock(Pivot.Top).As(out ui.unitNameLabel),
            Grid("Grid_Grade", (StarSize + 2f, StarSize), 0, stars).Set<Arrangement>(grid => grid.Pivot = Pivot.Center)
                .At(0, 236).As(out ui.gradeGred));
    }

    public void Init(int bitSerialId)
    {
        var entry = DataManager.instance.gdUnitcollectionBookInfo.Find(bitSerialId);
        var design = DataManager.instance.GdUnitInfo.Find(entry.unitId);
        unitNameLabel.Text = entry.unitId > 0 ? design.unitName : entry.name;
        for (var i = 0; i < gradeList.Count; i++)
            gradeList[i].Active = i < entry.grade;
        gradeGred.Arrange();

        hero2d.Frame = ROdozResourceManager.LoadSpriteFromAtlasShop($"UnitSprite_{entry.unitId:00000}");
        var request = ++_request;
        ROdozObjectMaker.MakeHeroAsync(design, model => OnModelArrived(model, request), tierLevel: 1, pool: null);
    }

    public void Change2DAnd3D(bool isSee3D)
    {
        hero3d.Object.Active = isSee3D;
        hero2d.Object.Active = !isSee3D;
    }

    public void OnToggleChange3D()
    {
        Global.IsShowing3D = Toggle.Current is { IsOn: true };
        Change2DAnd3D(Global.IsShowing3D);
    }

    // A model that comes after another entry was chosen is dropped, so that the view keeps showing the chosen one.
    void OnModelArrived(SceneObject? model, int request)
    {
        if (model == null)
            return;

        if (this == null || request != _request)
        {
            model.Destroy();
            return;
        }

        heroUnit3DTemp?.Destroy();
        heroUnit3DTemp = model;
        // The stand turns the model to the viewer and sizes it to the view, where the model's own pose and scale would show a speck seen from behind.
        hero3d.Place(model, ModelScale);
    }
}
