/*
 * Answers both object lookups with null, so callers must handle that.
 */
namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozEquipItem : ROdozUI
{
    public SceneObject? GetLeaderObj() => null;

    public SceneObject? GetEquipObj() => null;
}
