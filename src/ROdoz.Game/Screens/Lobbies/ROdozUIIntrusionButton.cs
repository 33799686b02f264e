/*
 * Builds a menu button node that carries this component, and reports progress as the point count
 * itself, unscaled.
 */
namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozUIIntrusionButton : Component
{
    public void SetIntrusionData() { }

    public static float GetIntrusionPointProgress(int point) => point;
    public static Node Layout(string name) => Kit.MenuButton(name, "UI_B_Intrusion", "intrusion", null).With<ROdozUIIntrusionButton>();
}
