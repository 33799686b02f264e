/*
 * GetMaterial returns null on each call, so callers must accept null.
 */
namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozStrength : ROdozUI
{
    public SceneObject? GetMaterial() => null;
}
