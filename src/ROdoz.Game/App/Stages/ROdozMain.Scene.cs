/*
 * Builds the scene "Main" from a camera, the interface root and one object per service component,
 * with ROdozMain placed last.
 */
namespace ROdoz.Game.App;

partial class ROdozMain
{
    [Scene("Main")]
    static void Build(SceneObject root)
    {
        // A culling mask of 0 leaves only the backdrop colour; BuildWorldMap finds this object by
        // name.
        new SceneObject("Main Camera", root) { Tag = Camera.MainTag }.Add(new Camera
        {
            Depth = -1,
            Backdrop = Backdrop.Color,
            Background = Theme.Night,
            CullingMask = 0,
        });
        UiRoot.Create(root);
        Place<ResolutionManager>();
        Place<FbAuthentication>();
        Place<FbMessaging>();
        Place<FbAnalytics>();
        Place<ROdozLoginManager>();
        Place<ROdozMain>();

        void Place<T>() where T : Component, new() => new SceneObject(typeof(T).Name, root).Add<T>();
    }
}
