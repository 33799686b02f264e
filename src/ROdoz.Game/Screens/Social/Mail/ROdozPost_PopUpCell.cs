namespace ROdoz.Game.Screens;

/// <summary>A row of the mail reward popup.</summary>
public sealed class ROdozPost_PopUpCell : UIReuseScrollViewCell
{
    Label labelCount = null!;
    Sprite textureIcon = null!;

    public MailReward? data { get; private set; }

    public override int Index => data?.Index ?? 0;

    public static Node Layout(float width)
    {
        var ui = new ROdozPost_PopUpCell();
        return Kit.Card("Cell", width, 72).With(ui).Holding(Row(16,
            Kit.Icon("Sprite_Icon", "", 56).As(out ui.textureIcon),
            Kit.Body("Label_Count").FontSize(22).Bold().Width(width - 112f).Align(Pivot.Left).As(out ui.labelCount)));
    }

    public override void UpdateData(IReuseCellData CellData)
    {
        data = (MailReward)CellData;
        (textureIcon.Frame, labelCount.Text) = (data.Icon, data.IsCounted ? $"{data.Name} x{data.Count}" : data.Name);
    }
}
