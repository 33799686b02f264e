namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozUIIntrusionButton : Component
{
    public void SetIntrusionData() { }

    public static float GetIntrusionPointProgress(int point) => point;
}
