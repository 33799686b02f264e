namespace ROdoz.Game.Screens;

/// <summary>The icons of the classes that can wield a type of equipment.</summary>
public sealed class ROdozShopClassIcon : Component
{
    const int ClassCount = 7;

    public static Node Layout(string name, float size) =>
        Grid(name, (size + 6, size), 0,
            [.. Enumerable.Range(1, ClassCount).Select(id => Kit.Icon($"Class{id:00}", $"Ui_Nb_Hero_Attri_{id:00}", size).Hidden())])
            .Set<GridLayout>(grid => grid.Pivot = Pivot.Center)
            .With<ROdozShopClassIcon>();

    public void Set(int type)
    {
        foreach (var (index, icon) in Object.Children.Index())
        {
            var wielder = DataManager.instance.GdClassEquipInfo.Find(index + 1);
            icon.Active = wielder.id != 0 && (wielder.mainWeaponType == type || wielder.subWeaponType == type);
        }

        Object.Require<GridLayout>().Arrange();
    }
}

/// <summary>Makes a banner answer a tap with a click.</summary>
public sealed class ROdozShopBanner : Component
{
    public SceneObject? target;

    protected override void OnStarted() => target?.GetOrAdd<HitBox>().Clicked = _OpenURL;

    static void _OpenURL(SceneObject clicked) => Sound.Play("Click");
}

/// <summary>The page of the diamond tab, which shows nothing of its own.</summary>
public sealed class ROdozShopDia : ROdozUI;
