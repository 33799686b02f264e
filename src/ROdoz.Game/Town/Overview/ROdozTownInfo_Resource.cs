/*
 * Lists the town's hourly production, one row for each entry that GetTownAbility returns. Rows are
 * pooled: InitData puts the rows in use back, then takes one per entry, and Hide puts them back as
 * well. A row is in _list while shown and in _listTemp while it waits.
 */
namespace ROdoz.Game.Town;

/// <summary>What the town's finished structures produce in an hour.</summary>
public sealed class ROdozTownInfo_Resource : ROdozUI
{
    const float RowPitch = 30f;

    readonly List<SceneObject> _list = [];
    readonly List<SceneObject> _listTemp = [];
    SceneObject _goResource = null!, _grid = null!;

    public static Node Layout()
    {
        var ui = new ROdozTownInfo_Resource();
        return Kit.Inset("Resource", ROdozTownInfo.BodyWidth, ROdozTownInfo.BodyHeight).With(ui).Holding(
            Kit.Icon("Sprite_Mine", "Ui_Nb_GoldMine", 260).At(-280, 0),
            Kit.Section("town_info_resources_hint", 520).At(140, 112),
            Group("Grid").At(140, 64).As(out ui._grid),
            Row(8,
                Kit.Icon("Sprite_Icon", "", 28),
                Kit.Body("Label").Width(300).Align(Pivot.Left),
                Kit.Body("Label_Value").Bold().Width(176).Align(Pivot.Right)).Named("Row").As(out ui._goResource).Hidden());
    }

    public override void InitData()
    {
        base.InitData();
        // The panel can be filled again without being hidden in between, so the old rows go back
        // first or they would stay under the new ones.
        ReturnRows();
        foreach (var (index, resource) in UdTownStructure.GetTownAbility().Index())
        {
            var row = TakeRow();
            // Rows come back from the pool inactive.
            row.Active = true;
            _list.Add(row);
            (row.Name, row.LocalPosition) = ($"{index}", new(0f, -RowPitch * index, 0f));
            var yield = new TownYield(resource.id);
            row.Require<Sprite>("Sprite_Icon").Frame = yield.Icon;
            row.Require<Label>("Label").Text = yield.Name;
            row.Require<Label>("Label_Value").Text = string.Format("{0:#,##0.##}", resource.value);
        }
    }

    public override void Hide()
    {
        base.Hide();
        ReturnRows();
    }

    SceneObject TakeRow()
    {
        if (_listTemp.Count == 0)
            return _grid.AddChild(_goResource);

        var row = _listTemp[^1];
        _listTemp.RemoveAt(_listTemp.Count - 1);
        return row;
    }

    void ReturnRows()
    {
        foreach (var row in _list)
        {
            row.Active = false;
            _listTemp.Add(row);
        }

        // Without this, a second return would pool the same row twice, and two resources would
        // then share it.
        _list.Clear();
    }
}
