namespace ROdoz.Game.Tutorial;

// TODO
public sealed partial class ROdozTutorialNext : Component
{
    public void Run(string method) { }
}
