/*
 * Checks that loading a lobby figure from a default GdNpc, used here for a row that was not found,
 * leaves the sprite without a frame.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests.Screens;

public sealed class LobbyFigureTests : IDisposable
{
    public void Dispose() => Scenes.CloseAll();

    [Fact]
    public void ABossWhoseRowIsMissingShowsNoFigure()
    {
        var sprite = new SceneObject("Sprite_Boss").Add(new Sprite());
        LobbyLooks.LoadFigure(sprite, default(GdNpc));
        Assert.Null(sprite.Frame);
    }
}
