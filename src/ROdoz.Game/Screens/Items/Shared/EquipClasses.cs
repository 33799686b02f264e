namespace ROdoz.Game.Screens;

/// <summary>The emblems of the classes that can wield a type of equipment.</summary>
public sealed class EquipClasses : Component
{
    const int ClassCount = 7;

    public static Node Layout() => Grid("Obj_Atrri", (32, 30), 0,
        [.. Enumerable.Range(1, ClassCount).Select(id => Kit.Icon($"Sprite_0{id}", HeroLooks.ClassSprite(id), 30))]).With<EquipClasses>();

    public void Show(int equipType)
    {
        foreach (var row in DataManager.instance.GdClassEquipInfo.Rows)
            Object.Find($"Sprite_0{row.id}")?.Active = row.mainWeaponType == equipType || row.subWeaponType == equipType;
        Object.Require<GridLayout>().Arrange();
    }
}
