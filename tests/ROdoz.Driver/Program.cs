/*
 * Turns the command line into one Session and plays the given script in it. The action hands
 * Session.Play a callback that runs Script.Play, writes the faults it gets back to the error
 * stream, and makes them the exit code: 0 for none, 1 otherwise. The window's size and the
 * screenshot folder fall back to defaults when their options are absent.
 */
using System.CommandLine;
using ROdoz.Driver;

var script = new Argument<string>("script") { Description = "A script file, or the commands themselves." };
var account = new Option<Account>("--as") { Description = "Who plays.", DefaultValueFactory = _ => Account.Ready };
var scene = new Option<string>("--scene") { Description = "The first scene.", DefaultValueFactory = _ => "Splash" };
var data = new Option<string?>("--data") { Description = "A data folder to keep." };
var shots = new Option<string?>("--shots") { Description = "The folder for screenshots." };
var blind = new Option<bool>("--no-window") { Description = "Plays without a window." };
var size = new Option<string?>("--size") { Description = "The window's size, such as 960x540." };
var command = new RootCommand($"Plays ROdoz from a script.\n{Script.Help}") { script, account, scene, data, shots, blind, size };
command.SetAction(given =>
{
    var text = given.GetRequiredValue(script);
    var session = new Session(given.GetValue(account), given.GetRequiredValue(scene), !given.GetValue(blind), given.GetValue(data))
    {
        ShotFolder = given.GetValue(shots),
        WindowSize = given.GetValue(size)?.Split('x') is [var width, var height]
            ? (int.Parse(width), int.Parse(height))
            : (Display.Width, Display.Height),
    };
    // The argument is tried as a path first, so an existing file of that name wins over reading
    // the same words as commands.
    var faults = session.Play(player => Script.Play(player, File.Exists(text) ? File.ReadAllText(text) : text));
    faults.ForEach(Console.Error.WriteLine);
    return faults.Count == 0 ? 0 : 1;
});
return command.Parse(args).Invoke();
