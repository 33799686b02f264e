/*
 * Shares difficulty and zone as static values that outlast any one controller, while the view mode
 * belongs to the instance; ChangeView has an empty body and leaves both zoneId and viewMode as
 * they were.
 */
namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozWorldMapController : Component
{
    public enum ViewMode { World3D, World2D }
    public ROdozWorldMap2D worldMap2D = null!;
    public static ROdozWorldMapController? sharedInstance { get; private set; }
    public static byte difficultyType { get; set; }
    public static int zoneId { get; set; }
    public ViewMode viewMode { get; private set; }
    public void Init() { }

    public void DisableCamera() { }

    public void EnableCamera() { }
    public void ChangeView(ViewMode view, int newZoneId) { }
}
