namespace ROdoz.Game.Screens;

/// <summary>The heading over one kind of heroes in the collection.</summary>
public sealed class ROdozHeroTitleCell : Component
{
    Label titleName = null!;

    public static Node Layout()
    {
        var ui = new ROdozHeroTitleCell();
        return Area("Obj_Title", ROdozHeroList.RowWidth, 36).With(ui).Holding(Kit.Section("", ROdozHeroList.RowWidth).As(out ui.titleName));
    }

    public void Init(string title) => titleName.Text = title;
}
