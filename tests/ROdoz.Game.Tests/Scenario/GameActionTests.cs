/*
 * Runs script actions through ROdozScenarioCommandGameAction and compares the errors they log with
 * the exact words expected. Run parses and runs a command built from action strings, while
 * Collect, hooked to the static Log.Written event, gathers the error messages in _errors. The hook
 * lasts for one test: the constructor adds it and Dispose takes it off.
 */
using ROdoz.Engine;
using ROdoz.Game.Scenario;

namespace ROdoz.Game.Tests;

/// <summary>What the battle actions of a script say about their faults when no battle runs, and where a list of them stops.</summary>
public sealed class GameActionTests : IDisposable
{
    /// <summary>
    /// A constant, because InlineData accepts only constant expressions.
    /// </summary>
    const string ZoomUsage = "usage: camerazoomby([float],[float],[string](,[bool],[bool]))";

    readonly List<string> _errors = [];

    public GameActionTests() => Log.Written += Collect;

    /// <summary>
    /// Log.Written is static and would otherwise keep this instance alive and feed it the errors of
    /// later tests.
    /// </summary>
    public void Dispose() => Log.Written -= Collect;

    /// <summary>
    /// An empty error means that nothing may be logged. Arguments are counted outside inner
    /// brackets, so MyParty(0) is one argument, and they run to the last bracket: "invincible(a)b)"
    /// complains of "a)b". Spaces are kept, so " linear" is refused, while letter case is ignored
    /// in EaseOut, FALSE and True. Brackets that don't pair up, as in "3,(0.5", spoil the arguments
    /// as a whole.
    /// </summary>
    [Theory]
    [InlineData("attack(MyParty(0))", "attack() : Too few arguments. usage: attack([unit],[unit])")]
    [InlineData("attack(MyParty,OtherParty,MyParty)", "attack() : Too many arguments. usage: attack([unit],[unit])")]
    [InlineData("attack(MyParty,OtherParty(0))", "attack() : Invalid argument (MyParty).")]
    [InlineData("moveforward(MyParty(0))", "moveforward() : Few arguments (needs at least 2 but 1). usage: moveforward([unit]...,[length])")]
    [InlineData("moveforward(MyParty(0),far)", "moveforward() : Invalid last argument (far). usage: moveforward([unit]...,[length])")]
    [InlineData("moveformation(1,2)", "")]
    [InlineData("stop(MyParty(0))", "stop() : Invalid argument (MyParty(0)).")]
    [InlineData("die(OtherParty)", "die() : Invalid argument (OtherParty).")]
    [InlineData("invincible(a)b)", "invincible() : Invalid argument(a)b). usage: invincible([unit](,[bool]))")]
    [InlineData("ignoresnare(MyParty(0),no)", "")]
    [InlineData("npcresisttype(MyParty(0),x)", "npcresisttype() : Invalid argument(x). usage: npcresisttype([unit],[int]))")]
    [InlineData("npcresisttype(MyParty(0))", "npcresisttype() : Invalid argument(MyParty(0)). usage: npcresisttype([unit],[int]))")]
    [InlineData("limitmovedrag(x)", "limitmovedrag() : invalid argument x")]
    [InlineData("limitmovedragend2(1)", "")]
    [InlineData("limitmovedragendpos(a,b)", "limitmovedragendpos() : invalid argument a,b")]
    [InlineData("autofocusbattle(on)", "autofocusbattle() : invalid argument (on). usage: autofocusbattle([int])")]
    [InlineData("endunitcontrol(MyParty(0))", "endunitcontrol() : few arguments. usage: endunitcontrol([unit],[vec3](,[cancel]))")]
    [InlineData("endunitcontrol(a,b,c,d)", "endunitcontrol() : too many arguments. usage: endunitcontrol([unit],[vec3](,[cancel]))")]
    [InlineData("camerazoomby(3,0.5)", "camerazoomby() : too few arguments. " + ZoomUsage)]
    [InlineData("camerazoomby(3,0.5,bounce)", "camerazoomby() : invalid argument (bounce). " + ZoomUsage)]
    [InlineData("camerazoomby(3,0.5, linear)", "camerazoomby() : invalid argument ( linear). " + ZoomUsage)]
    [InlineData("camerazoomby(3,0.5,linear, true)", "camerazoomby() : invalid argument ( true). " + ZoomUsage)]
    [InlineData("camerazoomby(3,0.5,EaseOut,FALSE,True)", "")]
    [InlineData("camerazoomby(3,(0.5)", "camerazoomby() : invalid arguments. " + ZoomUsage)]
    public void FaultsAreLoggedByTheActionThatMetThem(string action, string error)
    {
        Run(action);
        // Compares whole lists, so a second error from the same action would fail the test too.
        Assert.Equal(error == "" ? [] : [error], _errors);
    }

    [Fact]
    public void AnEmptyActionEndsTheListAndAnUnknownOneIsPassedOver()
    {
        // The unknown teleport logs no error and doesn't stop the list, since limitmovedrag after
        // it still complains. The empty action does stop it, so limitskilldrag adds nothing.
        Run("teleport(MyParty)", "limitmovedrag(x)", "", "limitskilldrag(y)");
        Assert.Equal(["limitmovedrag() : invalid argument x"], _errors);
    }

    /// <summary>Only "true" in some letter case switches on; bool's own reading would also take " true" and "true ".</summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("tRuE", true)]
    [InlineData(" true", false)]
    [InlineData("true ", false)]
    [InlineData("false", false)]
    [InlineData("no", false)]
    [InlineData("1", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void ASwitchIsOnOnlyForTheWordTrue(string? piece, bool isOn) =>
        Assert.Equal(isOn, ROdozScenarioCommandGameAction.IsOn(piece));

    static void Run(params string[] actions)
    {
        var command = new ROdozScenarioCommandGameAction();
        // Parse takes the same shape that Json gives for a file: a map whose lists are
        // List<object?>, hence the cast of each string.
        command.Parse(new() { ["type"] = "gameaction", ["actions"] = actions.Cast<object?>().ToList() });
        command.Run();
    }

    void Collect(LogEntry entry)
    {
        // Entries of other levels are dropped, so these tests say nothing about warnings or notes.
        if (entry.Level == LogLevel.Error)
            _errors.Add(entry.Message);
    }
}
