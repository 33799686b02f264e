/*
 * Keeps an untyped script list whose first entry is the given name.
 */
namespace ROdoz.Game.Scenario;

// TODO
public sealed partial class ROdozScenarioData(string name)
{
    public List<object> scripts { get; } = [name];
}
