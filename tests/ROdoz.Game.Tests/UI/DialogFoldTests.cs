using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.UI;

/// <summary>How a window measures the room that its body leaves empty and closes up by it.</summary>
public sealed class DialogFoldTests
{
    // A window 400 high: a title, a body from 30 to 130, and a foot of a price from -160 to -140 over buttons from -200 to -160.
    readonly SceneObject _window = new("Window");
    readonly SceneObject _frame, _dimmer, _title, _body, _price, _buttons;

    public DialogFoldTests()
    {
        _frame = Part("Sprite_Window", 0f, 400f);
        _dimmer = Part("Sprite_Dimmer", 0f, 720f);
        _title = Part("Title", 170f, 20f);
        _body = Part("Body", 80f, 100f);
        _price = Part("Price", -150f, 20f);
        _buttons = Part("Buttons", -180f, 40f);
    }

    SceneObject Part(string name, float y, float height)
    {
        var part = new SceneObject(name, _window) { LocalPosition = new(0f, y, 0f) };
        part.Add(new Widget { Size = new(300f, height) });
        return part;
    }

    // The spare room is the body's bottom (30) less the top of the first shown foot part, or the floor, less the gap of 20.
    [Theory]
    [InlineData(true, true, 150f)]
    [InlineData(false, true, 170f)]
    [InlineData(false, false, 194f)]
    public void The_spare_room_reaches_down_to_the_first_shown_part_of_the_foot(bool showsPrice, bool showsButtons, float room)
    {
        (_price.Active, _buttons.Active) = (showsPrice, showsButtons);

        Assert.Equal(room, DialogFold.SpareRoom(_body, [_price, _buttons], -184f, 20f));
    }

    [Fact]
    public void A_body_that_fills_its_window_leaves_no_room()
    {
        _body.LocalPosition = new(0f, -100f, 0f);

        Assert.Equal(0f, DialogFold.SpareRoom(_body, [_price, _buttons], -184f, 20f));
    }

    // Folding by 150 at the body: the window is 250 high; centred, the top half comes down 75 and the bottom half goes up 75; with
    // its top kept, only the foot goes up, by all 150, and the frame's centre rises by 75 so its top stays at 200.
    [Theory]
    [InlineData(false, 0f, 95f, 5f, -75f, -105f)]
    [InlineData(true, 75f, 170f, 80f, 0f, -30f)]
    public void A_fold_shrinks_the_frame_and_brings_both_sides_together(bool keepsTop, float frameY, float titleY, float bodyY,
        float priceY, float buttonsY)
    {
        var fold = DialogFold.At(_window, 79f, "Sprite_Window");

        fold.Fold(150f, keepsTop);

        Assert.Equal(250f, _frame.Require<Widget>().Height);
        Assert.Equal([frameY, 0f, titleY, bodyY, priceY, buttonsY],
            new[] { _frame, _dimmer, _title, _body, _price, _buttons }.Select(part => part.LocalPosition.Y));

        fold.Fold(0f);
        Assert.Equal(400f, _frame.Require<Widget>().Height);
        Assert.Equal([0f, 0f, 170f, 80f, -150f, -180f],
            new[] { _frame, _dimmer, _title, _body, _price, _buttons }.Select(part => part.LocalPosition.Y));
    }

    [Fact]
    public void What_stands_level_with_a_folded_part_stays_beside_it()
    {
        var twin = Part("Twin", 80f, 100f);
        var fold = new DialogFold(_body, 0f);

        fold.Fold(100f);

        Assert.Equal([80f, 80f, 120f, -100f], new[] { _body, twin, _title, _price }.Select(part => part.LocalPosition.Y));
    }
}
