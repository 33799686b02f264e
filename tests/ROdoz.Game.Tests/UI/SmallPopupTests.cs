using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Controls;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Net;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;
using Kind = ROdoz.Game.UI.ROdozUIManager.Kind;

namespace ROdoz.Game.Tests.UI;

/// <summary>The rewards-received, opened-content, ticket and press-and-hold popups on their built-in layouts.</summary>
public sealed class SmallPopupTests : BuiltInScreenTest
{
    const float Step = 0.125f;

    public SmallPopupTests() => Templates.Register(typeof(LocalizationManager).Assembly);

    /// <summary>Reward i starts to grow i × 0.166 s after the fill; a hide before they end takes the cells and their tweens away.</summary>
    [Fact]
    public void RewardsPopInOneAfterAnotherAndAHideRemovesThem()
    {
        var popup = Shell.Manager.Show<ROdozPopup_GetReward>(Kind.Popup_GetReward, false)!;
        RewardInfo[] rewards = [new((int)DropType.GOLD, 0, 750), new((int)DropType.DIAMOND, 0, 20), new((int)DropType.GOLD, 0, 5)];
        popup.SettingReward("lobby_rewards", rewards);
        var cells = popup.Object.GetAllInChildren<ROdozItemInfoCell>().Where(cell => cell.Object.ActiveInHierarchy).ToList();
        Assert.Equal(3, cells.Count);

        // Frames at 0.125, 0.25, 0.375 and 0.5 s: each cell is still small until its delay has passed.
        List<int> grown = [];
        for (var frame = 0; frame < 4; frame++)
        {
            Frame.Step(Step);
            grown.Add(cells.Count(cell => cell.Object.LocalScale.X > 0.011f));
        }

        Assert.Equal([0, 1, 2, 3], grown);
        popup.Hide();
        Frame.Step(Step);
        Assert.DoesNotContain(popup.Object.GetAllInChildren<ROdozItemInfoCell>(), cell => cell.Object.ActiveInHierarchy);
        Assert.All(cells, cell => Assert.True(cell.Object.IsDestroyed));
    }

    /// <summary>Raid has no picture of its own and keeps the template's, even after Arena's; Chatting shows only the chat picture.</summary>
    [Fact]
    public void AnOpenedContentShowsItsPictureAndOnlyAGivenShortcut()
    {
        var popup = Shell.Manager.Show<ROdozOpenContents>(Kind.Obj_PopupOpenContents, false)!;
        var (contents, chatting) = (Part<Sprite>(popup, "Sprite_Contents"), Part<Sprite>(popup, "Sprite_Chatting"));
        var template = contents.SpriteName;

        popup.SetCurrentContents(OpenContents.Arena);
        popup.Set("Arena", "Open.", "OK", null, "Go", () => { });
        Assert.Equal(("UI_B_Arena", true, false, true), (contents.SpriteName, contents.Object.Active, chatting.Object.Active, Shortcut(popup)));

        popup.SetCurrentContents(OpenContents.Raid);
        popup.Set("Raid", "Open.", "OK", null, null, null);
        Assert.Equal((template, true, false, false), (contents.SpriteName, contents.Object.Active, chatting.Object.Active, Shortcut(popup)));

        popup.SetCurrentContents(OpenContents.Chatting);
        popup.Set("Chat", "Open.", "OK", null, null, null);
        Assert.Equal((false, true), (contents.Object.Active, chatting.Object.Active));
    }

    [Fact]
    public void TheTicketPopupRunsItsHandlerOnlyWhenConfirmedAndOnlyOnce()
    {
        var popup = Shell.Manager.Show<ROdozTicketPopUp>(Kind.SpecialStage_UsingTicketPopUp, false)!;
        var runs = 0;
        popup.Set(() => runs++);
        popup.Init(37);
        Assert.Equal("x37", Part<Label>(popup, "Label_Count").Text);

        popup.Back();
        popup.OnClick();
        Assert.Equal(0, runs);

        popup.Set(() => runs++);
        popup.OnClick();
        popup.OnClick();
        Assert.Equal(1, runs);
    }

    /// <summary>
    /// Pressed on the right half, the box opens to the left of the pressed object by half its width and 160, and on the left half to
    /// the right; with neither explanation nor comment it is 60 high and stands 30 above the object.
    /// </summary>
    [Theory]
    [InlineData(1000f, -1f)]
    [InlineData(200f, 1f)]
    public void ThePressedBoxOpensOnTheSideWithMoreRoom(float pointerX, float side)
    {
        Input.Post(new InputEvent.PointerMoved(new Vector2(pointerX, 360f)));
        Frame.Step(Step);
        var popup = Shell.Manager.Show<ROdozInfoPopup>(Kind.PopUpInfo, false)!;
        var pressed = new SceneObject("Icon", popup.Object.Parent);
        var background = Part<Sprite>(popup, "Sprite_Back");

        popup.ShowUI(pressed, "Title", "", null);

        Assert.Equal(60f, background.Height);
        var offset = popup.Object.LocalPosition - pressed.LocalPosition;
        Assert.Equal(side * (background.Width / 2f + 160f), offset.X, 0.01f);
        Assert.Equal((30f, -1500f), (offset.Y, popup.Object.LocalPosition.Z));
    }

    /// <summary>
    /// A held row wider than the box's usual distance clears, as a design's in the smith's list, has the box on its own middle, 16
    /// under its lower edge, or 16 over its upper edge where the screen has no room below for the 60 high box.
    /// </summary>
    [Theory]
    [InlineData(100f, 1000f, 50f - 16f)]
    [InlineData(100f, 200f, 50f - 16f)]
    [InlineData(-280f, 1000f, -230f + 16f + 60f)]
    public void AWideHeldRowHasTheBoxUnderOrOverIt(float rowY, float pointerX, float boxTop)
    {
        Input.Post(new InputEvent.PointerMoved(new Vector2(pointerX, 360f)));
        Frame.Step(Step);
        var popup = Shell.Manager.Show<ROdozInfoPopup>(Kind.PopUpInfo, false)!;
        var row = new SceneObject("Row", popup.Object.Parent) { LocalPosition = new Vector3(240f, rowY, 0f) };
        row.Add<Sprite>().Size = new Vector2(480f, 100f);

        popup.ShowUI(row, "Title", "", null);

        Assert.Equal((240f, boxTop), (popup.Object.LocalPosition.X, popup.Object.LocalPosition.Y));
    }

    [Fact]
    public void AnExplanationAndACommentAddTheirHeights()
    {
        var popup = Shell.Manager.Show<ROdozInfoPopup>(Kind.PopUpInfo, false)!;

        popup.ShowUI(new SceneObject("Icon", popup.Object.Parent), "Title", "Two\nlines", "A comment");

        var (explan, comment) = (Part<Label>(popup, "Label_Explan"), Part<Label>(popup, "Label_Comment"));
        Assert.True(explan.Height > 0f && comment.Height > 0f);
        Assert.Equal(explan.Height + 75f + comment.Height + 15f, Part<Sprite>(popup, "Sprite_Back").Height, 0.01f);
    }

    static bool Shortcut(ROdozOpenContents popup) => popup.Object.GetAllInChildren<Button>(true).Single(button => button.Object.Name == "Button_Shortcut").Object.Active;

    static T Part<T>(ROdozUI popup, string name) where T : Component =>
        popup.Object.GetAllInChildren<T>(true).Single(part => part.Object.Name == name);
}
