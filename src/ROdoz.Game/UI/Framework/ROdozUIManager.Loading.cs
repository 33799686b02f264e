namespace ROdoz.Game.UI;

// Finding a kind's template and making a screen of it.
partial class ROdozUIManager
{
    const string LightTemplate = "UI/Directional Light_un";

    static readonly string[] TemplateFolders =
        ["WorldMap", "Common", "Strength", "Quest", "Panel_Center", "HeroManagement", "Town", "Inventory", "SpecialStage", "Battle"];

    /// <summary>Where a kind's template is looked for, in order.</summary>
    public static IEnumerable<string> TemplatePaths(Kind kind)
    {
        var name = kind.ToString();
        var words = name.Split('_');
        string[] byWords = words is [var first, var second, ..] ? [$"UI/{first}/{first}{second}", $"UI/{first}/{second}"] : [];
        return [$"UI/{words[0]}/{name}", .. byWords, $"UI/{name}/{name}", $"UI/{name}",
            .. TemplateFolders.Select(folder => $"UI/{folder}/{name}")];
    }

    /// <summary>Makes a new, inactive screen of a kind, which the manager does not keep. Null when there is no template.</summary>
    public ROdozUI? Load(Kind kind) =>
        TemplatePaths(kind).Select(ROdozResourceManager.Load<SceneObject>).FirstOrDefault(found => found != null) is { } template
            ? Instantiate(kind, template)
            : null;

    /// <summary>Like <see cref="Load"/>, loading one path after another in the background.</summary>
    public void LoadAsync(Kind kind, Action<ROdozUI?>? completion) => Run(LoadingAsync(kind, completion));

    IEnumerator<Wait> LoadingAsync(Kind kind, Action<ROdozUI?>? completion)
    {
        SceneObject? template = null;
        foreach (var path in TemplatePaths(kind))
        {
            var arrived = false;
            ROdozResourceManager.LoadAsync<SceneObject>(path, found => (template, arrived) = (found, true));
            while (!arrived)
                yield return Wait.Frame;
            if (template != null)
                break;
        }

        completion?.Invoke(template != null ? Instantiate(kind, template) : null);
    }

    ROdozUI? Instantiate(Kind kind, SceneObject template)
    {
        var instance = Root.AddChild(template);
        (instance.Name, instance.Active) = (kind.ToString(), false);
        var screen = instance.Get<ROdozUI>();
        screen?.kind = kind;
        return screen;
    }

    [Template(LightTemplate)]
    static void BuildLight(Light light)
    {
        (light.Object.Layer, light.Object.LocalAngles) = (UiRoot.Layer, new(30f, 25f, 0f));
        (light.CullingMask, light.Enabled) = (Layers.Mask(UiRoot.Layer), false);
    }
}
