namespace ROdoz.Game.UI;

/// <summary>The crafting list's filter.</summary>
public sealed class ROdozSortButton : SortControl
{
    public enum SortOption
    {
        All,
        MyDesign,
        End,
    }

    public SortOption NowSort => (SortOption)Chosen;

    protected override string[] OptionKeys => ["202", "production_havedesign"];

    public static Node Layout(string name, bool opensUpward = false)
    {
        var control = new ROdozSortButton();
        return Group(name, control.ButtonAndList(opensUpward)).With(control);
    }
}
