/*
 * Offers the world map's camera, lock and click calls; their bodies are empty, so calling them
 * changes nothing.
 */
namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozCtrlBtn : ROdozUI
{
    public enum CAM { Cam3D, Cam2D }
    public ROdozUIIntrusionButton? intrusion;
    public void ChangeCamera(CAM cam, int zoneId) { }
    public void SetOpenLockAni(OpenContents content) { }
    public void SetOpenContents() { }
    public void OnClickDimension() { }
    public void OnClickIntrusion() { }
}
