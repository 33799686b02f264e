/*
 * Checks that a page indicator built by Init lights one dot, the one nearest the scroll bar's
 * value, when SetPage runs. The bar needs its grid, dot template and scroll bar set before Init.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.UI;

public class SlideBarTests
{
    [Theory]
    [InlineData(3, 0f, 0)]
    [InlineData(3, 0.25f, 0)]
    [InlineData(3, 0.5f, 1)]
    [InlineData(3, 0.75f, 2)]
    [InlineData(3, 1f, 2)]
    [InlineData(4, 0.5f, 2)]
    [InlineData(1, 1f, 0)]
    public void The_dot_of_the_page_nearest_the_scroll_bar_is_on(int pages, float value, int lit)
    {
        var root = new SceneObject("View");
        var dot = new SceneObject("Dot");
        dot.Add<Toggle>();
        var bar = root.Add<UICustomSlideBar>();
        (bar.tabGrid, bar.buttonOriginal, bar.scrollBar) = (new SceneObject("Dots", root).Add<GridLayout>(), dot, root.Add<ScrollBar>());
        bar.Init(pages);

        // The value is scaled by pages - 1 and halves go to the even page: with 3 pages, 0.25
        // gives 0.5 and lights dot 0, while 0.75 gives 1.5 and lights dot 2.
        bar.scrollBar.Value = value;
        bar.SetPage();

        Assert.Equal([.. Enumerable.Range(0, pages).Select(page => page == lit)], bar.tabGrid.Object.Children.Select(child => child.Get<Toggle>()!.IsOn));
    }
}
