/*
 * Accepts tab clicks and a refresh call without changing state.
 */
namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozSpDungeon : ROdozUI
{
    public void OnClickTab(SPDungeonType type, bool isPlaySfx) { }

    public void CommonTopRefresh() { }
}
