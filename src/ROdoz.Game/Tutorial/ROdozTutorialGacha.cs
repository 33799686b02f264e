namespace ROdoz.Game.Tutorial;

// TODO
public sealed partial class ROdozTutorialGacha : Component
{
    public void Run(string method) { }
}
