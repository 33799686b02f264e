namespace ROdoz.Game.Screens;

/// <summary>The emblems of the classes that can wield a type of equipment, named "Sprite_0" and the class row's id.</summary>
public sealed class EquipClasses : Component
{
    const int ClassCount = 7;

    public static Node Layout() => Grid("Obj_Atrri", (32, 30), 0,
        [.. Enumerable.Range(1, ClassCount).Select(id => Kit.Icon($"Sprite_0{id}", HeroLooks.ClassSprite(id), 30))]).With<EquipClasses>();

    public void Show(int equipType) => Show(Object, equipType, again: false);

    /// <summary>
    /// Shows the emblem of every class whose main or sub weapon is of the type, and closes the gaps; with
    /// <paramref name="again"/> once more at the next update.
    /// </summary>
    public static void Show(SceneObject? parent, int equipType, bool again)
    {
        if (parent == null)
            return;

        foreach (var row in DataManager.instance.GdClassEquipInfo.Rows)
            parent.Find($"Sprite_0{row.id}")?.Active = row.mainWeaponType == equipType || row.subWeaponType == equipType;
        if (parent.Get<GridLayout>() is { } grid)
        {
            grid.Arrange();
            if (again)
                grid.ArrangeLater();
        }
    }
}
