/*
 * Lets the player filter a list by one of two options. SortControl names each list entry after its
 * option index; OnClickSort parses that name back into a SortOption, and onClick tells listeners
 * to read NowSort.
 */
using System.Globalization;

namespace ROdoz.Game.UI;

/// <summary>The crafting list's filter: all designs, or only those the player has.</summary>
public sealed class ROdozSortButton : SortControl
{
    /// <summary>
    /// Label keys, indexed by SortOption value, so both must keep the same order.
    /// </summary>
    readonly string[] sztemp = ["202", "production_havedesign"];

    SortOption _nowSort = SortOption.All;

    public enum SortOption
    {
        All,
        MyDesign,
        End,
    }

    public SortOption NowSort => _nowSort;

    protected override string[] OptionKeys => sztemp;

    public static Node Layout(string name, bool opensUpward = false)
    {
        var control = new ROdozSortButton();
        return Group(name, control.ButtonAndList(opensUpward)).With(control);
    }

    /// <summary>Chooses the option that the clicked entry's name gives.</summary>
    public void OnClickSort(SceneObject go)
    {
        Sound.Play("Snd_UI_Button_Click");
        _goPoup.Active = false;
        if (!int.TryParse(go.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var option))
        {
            Log.Error("Error!");
            return;
        }

        MarkEntry(option);
        // Picking the current option again only closes the list; onClick isn't raised.
        if (option == (int)_nowSort)
            return;

        // Stored before onClick runs, so that listeners read the new option.
        _nowSort = (SortOption)option;
        ShowOption(option);
        onClick?.Invoke();
    }

    protected override void OnClickEntry(SceneObject entry, int index) => OnClickSort(entry);
}
