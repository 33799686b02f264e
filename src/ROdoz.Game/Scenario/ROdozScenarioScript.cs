/*
 * Carries one line's picture names, where null or empty names no new picture.
 */
namespace ROdoz.Game.Scenario;

// TODO
public sealed partial class ROdozScenarioScript
{
    public string? background, leftImage, rightImage;
}
