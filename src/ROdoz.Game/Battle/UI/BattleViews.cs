namespace ROdoz.Game.Battle;

/// <summary>What the battle's screens do alike.</summary>
static class BattleViews
{
    public const string ItemSlot = "UI/Icon/Obj_AllIcon";

    public static string Clock(int seconds) => $"{seconds / 60:00}:{seconds % 60:00}";

    // A bar shows its unit's element again at every blow, so each element's name is made once.
    static readonly Dictionary<ElementType, string> ElementSprites = [];

    public static string ElementSprite(ElementType element)
    {
        if (element == ElementType.None)
            return "";
        if (!ElementSprites.TryGetValue(element, out var name))
            ElementSprites[element] = name = $"Ui_Nb_Elemental_{(int)element:00}";
        return name;
    }

    /// <summary>Adds a copy of a template that must exist.</summary>
    public static SceneObject Add(SceneObject parent, string path) =>
        parent.AddChild(
            ROdozResourceManager.Load<SceneObject>(path) ?? throw new InvalidOperationException($"There is no template \"{path}\"."));

    public static T Add<T>(SceneObject parent, string path) where T : class => Add(parent, path).Require<T>();

    /// <summary>The slot at an index of a list of slots made so far, made when the list is shorter, and activated.</summary>
    public static T ReuseSlot<T>(List<T> slots, int index, Func<T> make) where T : Component
    {
        if (index == slots.Count)
            slots.Add(make());
        slots[index].Object.Active = true;
        return slots[index];
    }

    /// <summary>Deactivates the slots beyond those filled, lays the grid out again and scrolls its list back to the start.</summary>
    public static void CloseUp<T>(List<T> slots, int filled, GridLayout grid) where T : Component
    {
        foreach (var slot in slots.Skip(filled))
            slot.Object.Active = false;
        grid.Arrange();
        grid.Object.GetInParent<ScrollView>()?.ResetPosition();
    }

    /// <summary>Fades an object in or out in real time, and leaves it active only when it is shown.</summary>
    public static void FadeTo(SceneObject target, bool show, float seconds)
    {
        var isGradual = seconds > 0f && (show || target.ActiveInHierarchy);
        target.Active = show || isGradual;
        Tweener.Fade(target, isGradual ? seconds : 0f, show ? 1f : 0f, isGradual ? () => target.Active = show : null);
    }

    /// <summary>The name and icon of a monster, or else of one of the player's heroes.</summary>
    public static (string Name, string Icon) FaceOf(ROdozUnit unit)
    {
        var data = DataManager.instance;
        if (data.GetGdNpcOfUnit(unit) is { id: not 0 } npc)
            return (npc.name, npc.iconName);

        return data.GetUdUnitOfUnit(unit) is { unitId: not 0 } hero
            ? (hero.GetUnitName(), hero.GetIconName())
            : ("?", ROdozResourceManager.NoneSpriteName);
    }

    /// <summary>Leaves the battle, telling the world map which screen to reopen.</summary>
    public static void LeaveFor(string scene, MainUIState reopen)
    {
        Sound.Play("Click");
        Time.Scale = 1f;
        SceneManager.NextScene(scene, "Loading", null, null, Global.gameMode);
        Global.mainUIState = reopen;
    }
}
