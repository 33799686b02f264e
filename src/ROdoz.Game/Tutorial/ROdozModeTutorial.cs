namespace ROdoz.Game.Tutorial;

/// <summary>The scripted first battle.</summary>
public class ROdozModeTutorial : ROdozMode
{
    // TODO
    public void UnitDestroy() { }
}
