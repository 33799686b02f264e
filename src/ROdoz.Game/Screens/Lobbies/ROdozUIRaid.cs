/*
 * Answers that a raid is allowed, whatever id is passed.
 */
namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozUIRaid : ROdozUI
{
    public static bool CheckAllowedRaid(int raidId) => true;
}
