namespace ROdoz.Game.Tutorial;

// TODO
public sealed partial class ROdozTutorialPrologue : Component
{
    public void Run(string method) { }
}
