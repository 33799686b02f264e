/*
 * Describes the manager's sheet and the two banners that celebrate a finished building or upgrade.
 * The sheet holds three panels that start hidden, and Layout collects them in _ui for the rest of
 * the manager. Both banners come from CelebrationLayout and differ only in icon and title key.
 */
namespace ROdoz.Game.Town;

partial class ROdozTownMgr
{
    const int Depth = -10;

    [Template("UI/Town/Town")]
    static Node Layout(ROdozTownMgr ui)
    {
        var sheet = Sheet("Town", Depth,
            ROdozStructureInfo.Layout().As(out ROdozStructureInfo structureInfo).Hidden(),
            ROdozBuildShop.Layout().As(out ROdozBuildShop buildShop).Hidden(),
            ROdozBuildInfo.PopupLayout().As(out ROdozBuildInfo buildInfo).Hidden());
        // This order differs from the sheet's, where the structure info comes first, so code that
        // picks from _ui by index relies on it.
        ui._ui = [buildShop, buildInfo, structureInfo];
        return sheet;
    }

    [Template("UI/Town/Obj_BuildComplete")]
    static Node BuildCompleteLayout(Celebration ui) => CelebrationLayout("town_build", "town_build_complete");

    [Template("UI/Town/Obj_UpgradeComplete")]
    static Node UpgradeCompleteLayout(Celebration ui) => CelebrationLayout("town_upgrade", "town_upgrade_complete");

    /// <summary>
    /// The banner grows from 0.2 to full size within the first 0.4 seconds of the 0.8 second clip.
    /// </summary>
    static Node CelebrationLayout(string icon, string key) => Sheet("Celebration", Depth,
        Group("Banner",
            Kit.Rays("Sprite_Rays", 300, Theme.Amber).At(0, 60),
            Kit.Icon("Sprite_Icon", icon, 104).At(0, 72),
            Kit.Ribbon("Sprite_Ribbon", 480, Kit.Heading("Label_Title", key))).At(0, 130))
        .With(new ClipPlayer(new Clip("Pop", 0.8f).Zoom("Banner", (0f, 0.2f), (0.4f, 1f, Ease.BackOut))) { DefaultClip = "Pop" });

    /// <summary>A banner that takes no input and stands in no stack.</summary>
    sealed class Celebration : ROdozUI
    {
        public override Layer layer => Layer.Common;
    }
}
