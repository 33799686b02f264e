namespace ROdoz.Game.UI;

/// <summary>A row or tile that a <see cref="UIReuseGrid"/> fills with one item after another.</summary>
public abstract class UIReuseScrollViewCell : Component
{
    /// <summary>The index of the item that the cell shows.</summary>
    public virtual int Index
    {
        get
        {
            Log.Warning("override me");
            return 0;
        }
    }

    public abstract void UpdateData(IReuseCellData CellData);
}
