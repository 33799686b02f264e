/*
 * Shows a map with six building props to a fixed camera. BuildScene places the camera and an
 * object that carries the component. On creation the component requests two asset bundles, and the
 * callback copies the map and then the props under its own object, so the town appears only once
 * loading ends.
 */
namespace ROdoz.Game.Tutorial;

/// <summary>The glimpse of the trembling town in the opening. The player owns no town yet, so its houses are props.</summary>
public sealed class TutorialTown : Component
{
    public const string SceneName = "TownTutorial";

    const string MapName = "MainTown01summer_d";
    const string MapBundle = "LevelScene/" + MapName, HouseBundle = "Town/Inven_Building";

    static readonly (string Model, Vector3 Place, float Size)[] Houses =
    [
        ("TownHall", new(-24f, 1.5f, -1f), 7f), ("Inn", new(-6f, 0f, 5f), 4f), ("Armory", new(-6.5f, 0f, -7f), 3f),
        ("Windmill", new(-15f, 1.5f, 10f), 5f), ("Chapel", new(1f, 0f, 8f), 4f), ("Fountain", new(-1f, 0f, -1f), 2.5f),
    ];

    protected override void OnCreated() => ROdozResourceManager.LoadAssetBundlesAsync([MapBundle, HouseBundle], null, (_, _) =>
    {
        // Loading can outlast the scene, and copies must not be hung under a destroyed object.
        if (this == null)
            return;

        // The callback ignores its arguments; an asset that does not load is skipped here and
        // below, and the rest still appears.
        ROdozResourceManager.LoadLevelSceneObject(MapName)?.Copy(Object);
        foreach (var (model, place, size) in Houses)
        {
            var house = ROdozResourceManager.Load<SceneObject>($"{HouseBundle}:{model}")?.Copy(place, Quaternion.Identity, Object);
            house?.LocalScale = new(size);
        }
    });

    [Scene(SceneName)]
    static void BuildScene(SceneObject root)
    {
        var eye = new SceneObject("Town Camera", root) { Tag = Camera.MainTag, LocalPosition = new(20f, 13f, -16f) };
        eye.LookAt(new(-12f, 1f, 0f));
        eye.Add(new Camera { CullingMask = ~Layers.Mask(UiRoot.Layer), FieldOfView = 32f, Far = 400f });
        new SceneObject("Town", root).Add<TutorialTown>();
    }
}
