namespace ROdoz.Game.Screens;

/// <summary>Covers a slot that opens at a higher grade, and names that grade.</summary>
public sealed class GradeLock : Component
{
    Label _rank = null!;

    public int Grade { get; private set; }

    public static Node Layout(string name)
    {
        var ui = new GradeLock();
        return Kit.Lock(name).With(ui).Holding(
            Kit.Number("Label_Rank", Theme.SmallSize).Tint(Theme.Amber).Width(56).At(0, -26).As(out ui._rank));
    }

    public void Set(UdUnit hero, int openingGrade)
    {
        ShowGrade(openingGrade);
        Object.Active = hero.unitGrade < openingGrade;
    }

    /// <summary>Names the grade that opens the slot, leaving the mark shown or hidden as it is.</summary>
    public void ShowGrade(int openingGrade)
    {
        Grade = openingGrade;
        _rank.Text = $"{openingGrade}★";
    }
}
