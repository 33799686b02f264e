/*
 * Holds one mission tab as a single component, joining its button, its new mark, its scrolling
 * list and, for some tabs, an all-clear reward. Layout builds the page hidden around a button made
 * by the caller. SetList then picks this tab's missions out of a mixed list by Number and rebuilds
 * the lines, while Show and ShowMark switch the page and the mark.
 */
using static ROdoz.Game.Screens.ROdozUIMission;

namespace ROdoz.Game.Screens;

/// <summary>One tab of the mission screen: its button and its lines, under the all-clear reward if it is a period's.</summary>
sealed class MissionPage : Component
{
    public const float Width = 984f;

    const float Margin = 16f;

    ScrollView _list = null!;
    GridLayout _grid = null!;
    SceneObject _mark = null!, _emptyNote = null!;

    public int Number { get; private init; }

    public Toggle Tab { get; private init; } = null!;

    public ROdozUIMissionTab? AllClear { get; private init; }

    public static Node Layout(string name, int number, Node button, Node? allClear)
    {
        var page = new MissionPage
        {
            Number = number,
            Tab = button.Object.Require<Toggle>(),
            AllClear = allClear?.Object.Get<ROdozUIMissionTab>()
        };
        // The sum is taken before the ??, so a page without a reward subtracts 0. A reward 100
        // high takes 108 from the list, its own height and the column's gap of 8.
        var height = Kit.BodyHeight - 2f * Margin - (allClear?.Extent.Y + 8f ?? 0f);
        page._mark = button.Part("Sprite_New").Object;
        return Group(name,
                Column(8,
                    allClear,
                    Scroll("Obj_ItemList", ROdozUIMissionCell.Width, height,
                        Grid("Obj_ItemGrid", (ROdozUIMissionCell.Width, 104), columns: 1).SortedByName().As(out page._grid))
                            .As(out page._list)),
                Kit.ScrollBar(page._list, height).Dock(Pivot.BottomRight, 10, Margin),
                Kit.Heading("Label_Empty", "mission_empty").Tint(Theme.Muted).As(out page._emptyNote))
            .Size(Width, Kit.BodyHeight).With(page).Hidden();
    }

    /// <summary>Takes the missions of this tab from a list. The claimable ones come first.</summary>
    public void SetList(List<MissionData> missions, ROdozUIMission screen)
    {
        // Lines are added below, never matched with old ones, so without this a second call would
        // show them twice.
        Clear();
        var own = missions.FindAll(mission => mission.tabType == Number);
        foreach (var (index, mission) in own.Index())
        {
            if (AllClear != null && mission.IsAllClear)
                AllClear.Set(mission);
            else
                _grid.Object.AddChild(Templates.Get(ROdozUIMissionCell.TemplatePath)).Require<ROdozUIMissionCell>()
                    .Set(mission, index + 1, screen);
        }

        // Counts the all-clear too, so a tab that has only that one shows no empty note.
        _emptyNote.Active = own.Count == 0;
        _grid.Arrange();
    }

    public void Show(bool show)
    {
        Object.Active = show;
        // The toggle is set without notifying, as the page is already being switched here.
        Tab.Set(show, notify: false);
        _list.ResetPosition();
    }

    public void ShowMark(List<int> markedTabs) => _mark.Active = markedTabs.Contains(Number);

    /// <summary>
    /// The reward widget lies outside the grid and so survives.
    /// </summary>
    public void Clear() => _grid.Object.DestroyChildren();
}
