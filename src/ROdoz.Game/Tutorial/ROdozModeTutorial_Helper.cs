/*
 * Accepts a step's name through Run and does nothing with it.
 */
namespace ROdoz.Game.Tutorial;

// TODO
public sealed partial class ROdozModeTutorial_Helper : Component
{
    public void Run(string method) { }
}
