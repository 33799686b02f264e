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

    /// <summary>The icon of each class, by class id.</summary>
    Dictionary<int, Sprite> _icons = [];

    GridLayout? grid;

    /// <summary>A copy of the strip starts with a map of its own, not its template's.</summary>
    protected override void OnCreated()
    {
        _icons = [];
        foreach (var child in Object.Children)
        {
            var pieces = child.Name.Split('0');
            if (child.Get<Sprite>() is { } sprite && pieces.Length > 1 && int.TryParse(pieces[1], out var classId))
                _icons[classId] = sprite;
            child.Active = false;
        }

        grid = Object.Get<GridLayout>();
        grid?.Arrange();
    }

    /// <summary>Shows the classes whose main or second weapon is of the type.</summary>
    public void Set(int type)
    {
        if (_icons.Count == 0)
            return;

        foreach (var icon in _icons.Values)
            icon.Object.Active = false;
        foreach (var row in DataManager.instance.GdClassEquipInfo.list ?? [])
        {
            if ((row.mainWeaponType == type || row.subWeaponType == type) && _icons.TryGetValue(row.id, out var icon))
                icon.Object.Active = true;
        }

        grid?.Arrange();
    }
}

/// <summary>Makes a banner answer a tap with a click.</summary>
public sealed class ROdozShopBanner : Component
{
    public SceneObject? target;

    /// <summary>The title of the page that the banner stands for; the tap itself opens nothing yet.</summary>
    public string titleKey = "menu_notification_webview";

    protected override void OnStarted()
    {
        if (target != null)
            target.GetOrAdd<HitBox>().Clicked = _OpenURL;
    }

    static void _OpenURL(SceneObject clicked) => Sound.Play("Click");
}

/// <summary>The page of the diamond tab, which shows nothing of its own.</summary>
public sealed class ROdozShopDia : ROdozUI;
