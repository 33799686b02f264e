namespace ROdoz.Game.Town;

/// <summary>Puts a padlock on every piece of land that a later town hall level opens.</summary>
public sealed class ROdozTownLockObj : Component
{
    public const string MarkerName = "Props_Lock01";

    static readonly (int Level, Vector3 Place)[] Areas =
        [(2, new(4f, 0f, -13f)), (3, new(14f, 0f, -5f)), (4, new(6f, 0f, 12f)), (5, new(-15f, 1.5f, 8f))];

    SceneObject[] _goParent = [];
    SceneObject?[] _goSubParent = [];
    ROdozTownMap3D _map = null!;

    /// <summary>Builds "TownIsland" with a group for each level.</summary>
    public static SceneObject BuildIsland(SceneObject root, ROdozTownMap3D map)
    {
        var island = new SceneObject("TownIsland", root);
        var areas = Array.ConvertAll(Areas, area => new SceneObject($"{area.Level}", island) { LocalPosition = area.Place });
        island.Add(new ROdozTownLockObj { _goParent = areas, _map = map });
        return island;
    }

    // An area's woods hang below its marker, so that they go with it when the land opens.
    protected override void OnStarted()
    {
        if (ROdozResourceManager.Load<SceneObject>("Town/Common:Town_lock01") is not { } template)
            return;

        // The woods that belong to the areas come with the scenery, which is loaded as the scene starts.
        _goSubParent = _map.Map?.Find("Thickets")?.Children ?? [];

        var markers = _goParent.ToDictionary(area => area.Name, area => AddMarker(area, template));
        foreach (var subPart in _goSubParent.OfType<SceneObject>())
        {
            AddMarker(subPart, template);
            if (markers.TryGetValue(subPart.Name, out var marker))
                subPart.SetParent(marker);
        }
    }

    static SceneObject AddMarker(SceneObject area, SceneObject template)
    {
        var marker = area.AddChild(template);
        marker.Name = MarkerName;
        var box = marker.Get<BoxCollider>() ?? marker.Add(new BoxCollider());
        (box.Center, box.Size) = (new(0f, 0.05f, 0f), new(6f, 0.1f, 6f));
        return marker;
    }
}
