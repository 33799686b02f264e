/*
 * Builds a scrolling list of 1000 items to try out cell reuse. Filler hands the items to the grid,
 * and UpdateData rewrites a cell's label for the item it is given.
 */
namespace ROdoz.Game.Tools;

/// <summary>A reusable list cell that shows its item's name and place.</summary>
public sealed class TestCell : UIReuseScrollViewCell
{
    const int ItemCount = 1000;

    Label label = null!;

    public override void UpdateData(IReuseCellData CellData)
    {
        // Data of another type leaves the label's old text in place.
        if (CellData is ItemCellData item)
            label.Text = $"{item.ImgName} {item.Index}";
    }

    [Scene("TestCell")]
    static void Build(SceneObject root)
    {
        var cell = Kit.Card("Cell", 440, 56).With(out TestCell ui).Holding(Kit.Body("Label").Width(400).As(out ui.label));
        Sheet("Screen", 0,
            Kit.Backdrop(),
            Kit.Panel("Frame", 496, 640),
            Kit.ReuseList("List", 464, 608, (448, 64), cell).With<Filler>()).AddTo(UiRoot.Create(root).Object);
    }

    sealed class Filler : Component
    {
        protected override void OnStarted()
        {
            var grid = Object.Require<UIReuseGrid>("Grid");
            grid.InitData();
            // Index is not set here, so a label shows 0 unless the item's Index is assigned later.
            grid.ChangeItem(Enumerable.Range(0, ItemCount).Select(_ => new ItemCellData { ImgName = "Item" }), Update: true);
        }
    }
}
