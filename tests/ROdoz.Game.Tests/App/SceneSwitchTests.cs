/*
 * Calls SceneManager.NextScene from a chosen active scene and checks the three statics it hands
 * on: the next scene, the previous scene and the game mode. A load must also have begun. Each case
 * seeds the statics first, and Dispose puts them back for other tests.
 */
using ROdoz.Engine;
using ROdoz.Game.App;

namespace ROdoz.Game.Tests;

public sealed class SceneSwitchTests : IDisposable
{
    public void Dispose()
    {
        Scenes.CloseAll();
        (Global.prevSceneName, Loading.nextSceneName) = ("Main", "Main");
        Global.SetGameMode(GameMode.Quest);
    }

    // Only "Main", "World" and "Town", spelled exactly, set the mode; any other target is a battle, and leaving a scene for itself
    // keeps the scene that was left before.
    [Theory]
    [InlineData("Main", "St01_Forest", "Loading", GameMode.Raid, "LevelScene", "Main", GameMode.Daily)]
    [InlineData("Main", "World", "Loading", GameMode.Raid, "World", "Main", GameMode.Raid)]
    [InlineData("Main", "world", "Loading", GameMode.Raid, "LevelScene", "Main", GameMode.Daily)]
    [InlineData("Main", "Main", "Main", GameMode.Quest, "Main", "Before", GameMode.Quest)]
    [InlineData("Town", "World", "Loading", GameMode.Quest, "World", "Town", GameMode.Quest)]
    [InlineData("LevelScene", "TutorialBattle", "Loading", GameMode.Quest, "TutorialBattle", "LevelScene", GameMode.Daily)]
    [InlineData("LevelScene", "LevelScene", "Loading", GameMode.Quest, "LevelScene", "Before", GameMode.Daily)]
    [InlineData("LevelScene", "Town", "Town", GameMode.Arena, "Town", "LevelScene", GameMode.Arena)]
    public void The_switch_hands_over_its_target_and_records_where_the_player_came_from(
        string active, string target, string loadLevel, GameMode worldState, string next, string previous, GameMode mode)
    {
        Templates.Register(typeof(SceneManager).Assembly);
        Scenes.Active = new Scene(active);
        (Global.prevSceneName, Loading.nextSceneName) = ("Before", "Before");
        // No row passes Daily as its mode or uses "Before" as a scene, so finding either
        // afterwards proves that the switch left that value alone.
        Global.SetGameMode(GameMode.Daily);

        SceneManager.NextScene(target, loadLevel, null, null, worldState);

        // From "Main" to "world", the lower-case name counts as a battle: the next scene becomes
        // LevelScene and the mode stays Daily although Raid was passed. TutorialBattle and
        // LevelScene keep their own names.
        Assert.Equal((next, previous, mode), (Loading.nextSceneName, Global.prevSceneName, Global.gameMode));
        Assert.True(Scenes.IsLoading);
    }
}
