namespace ROdoz.Game.UI;

/// <summary>An item of a <see cref="UIReuseGrid"/>.</summary>
public interface IReuseCellData
{
    /// <summary>The item's place in the list, which the grid writes before it shows the item.</summary>
    int Index { get; set; }
}
