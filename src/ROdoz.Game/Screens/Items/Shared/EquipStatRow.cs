namespace ROdoz.Game.Screens;

/// <summary>
/// One attribute row of a piece's details: a name label and its value label. Each panel words the value in its own format, and
/// finds its rows by name under "Obj_ItemSubStatus".
/// </summary>
public abstract record EquipStatRow(Label nameLabel, Label valueLabel)
{
    public const string ChangeFormat = "#,##0.##";

    /// <summary>The format of a rate, which is shown times 100 and followed by "%"; empty for the plain number.</summary>
    protected abstract string RateFormat { get; }

    protected abstract string WholeFormat { get; }

    /// <summary>
    /// The rows under "Obj_ItemSubStatus", in child order: each child's own label names the stat, and its child "Label_Value"
    /// holds the value.
    /// </summary>
    public static List<T> Find<T>(SceneObject panel, Func<Label, Label, T> make)
    {
        var rows = new List<T>();
        if (EquipDetails.Named(panel, "Obj_ItemSubStatus") is not { } parent)
            return rows;

        foreach (var child in parent.Children)
        {
            Label? value = null;
            foreach (var grandchild in child.Children)
            {
                if (grandchild.Name == "Label_Value")
                    value = grandchild.Get<Label>();
                else
                    Log.Error($"Error : {grandchild.Name}");
            }

            if (child.Get<Label>() is { } name && value != null)
                rows.Add(make(name, value));
        }

        return rows;
    }

    /// <summary>Row i shows stat i of a piece's attributes, and the rows beyond them are hidden.</summary>
    public static void Fill<T>(IReadOnlyList<T> rows, UdEquip piece) where T : EquipStatRow
    {
        var (buffer, stats) = (new StatBuffer(), new List<DataManager.StatInfo>());
        piece.AppendAttributeStats(buffer, false);
        DataManager.instance.GetStatus(buffer, ref stats);
        for (var i = 0; i < rows.Count; i++)
        {
            if (i < stats.Count)
                rows[i].Set(stats[i].name, stats[i].value, 0f);
            else
                rows[i].Hide();
        }
    }

    /// <summary>A value below 1 is a rate. A change that is not 0 follows in green, a rate's as a percentage too.</summary>
    public void Set(string name, float value, float change)
    {
        Show();
        nameLabel.Text = name;
        var isRate = value < 1f;
        var text = isRate ? $"{(value * 100f).ToString(RateFormat)}%" : value.ToString(WholeFormat);
        var shownChange = change < 1f ? change * 100f : change;
        if (shownChange != 0f)
            text = $"{text}[00ff00]+{shownChange.ToString(ChangeFormat)}{(isRate ? "%" : "")}";
        valueLabel.Text = text;
    }

    public void Set(string name, string value)
    {
        Show();
        (nameLabel.Text, valueLabel.Text) = (name, value);
    }

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    void SetActive(bool isActive)
    {
        if (nameLabel != null)
            nameLabel.Object.Active = isActive;
        if (valueLabel != null)
            valueLabel.Object.Active = isActive;
    }
}
