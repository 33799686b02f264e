/*
 * Offers one card for each raid and leads on to the raid's info panel. Layout creates the cards,
 * and OnCreated gives them their names, pictures and click handlers. Each Show pairs the cards
 * with their raid rows again and looks for a running event; ShowInfo uses those pairs to turn a
 * pressed card into the choice stored in Global.
 */
namespace ROdoz.Game.Screens;

/// <summary>The choice between the weekly raid and an event raid; passed over when no event raid runs.</summary>
public sealed class ROdozUIRaidSelect : ROdozUI
{
    const int EventRaid = 2;
    const int LastChoice = 3;

    ROdozUIRaid info = null!;
    readonly List<SceneObject> buttons = [];
    /// <summary>
    /// Filled by Show; until then ShowInfo finds no row for a card and does nothing.
    /// </summary>
    readonly Dictionary<SceneObject, GdRaidDungeon> _buttons = [];
    bool _eventRaid;

    public bool showSelectList => _eventRaid;

    public static Node Layout(ROdozUIRaid raid, int choices)
    {
        var ui = new ROdozUIRaidSelect { info = raid };
        return Row(32, [.. Enumerable.Range(1, choices).Select(ui.Choice)]).Named("Panel_Select").With(ui).Hidden();
    }

    public override void Show()
    {
        base.Show();
        _buttons.Clear();
        foreach (var (index, button) in buttons.Index())
        {
            var row = DataManager.instance.GdRaidDungeonInfo.Find(index + 1);
            _buttons[button] = row;
            // Both ends are exclusive: an event whose start or end equals info.date does not count
            // as running.
            if (info != null && row.raidType == EventRaid && row.eventStart < info.date && row.eventEnd > info.date)
                _eventRaid = true;
        }

        if (_eventRaid || info == null)
            return;

        // With no event to choose, the parent's current raid is stored first and the info panel
        // opens at once, without a press.
        Global.SetModeStageID(GameMode.Raid, info.raidId, info.raidDungeonId);
        info.ShowSubPanel(ROdozUIRaid.State.Info);
    }

    public void ShowInfo(SceneObject go)
    {
        if (!_buttons.TryGetValue(go, out var row) || info == null)
            return;

        // LastChoice is an exclusive bound: rows 1 and 2 can be entered if the parent allows them,
        // while row 3 gets the message below.
        if (info.CheckAllowedDungeon(info.raidId, row.id) && row.id < LastChoice)
        {
            Global.SetModeStageID(GameMode.Raid, row.id, info.RaidDungeonData.GetValueOrDefault(1).id);
            info.ShowSubPanel(ROdozUIRaid.State.Info);
            return;
        }

        Shell.Tell(Shell.Say("237"));
    }

    // The layout's cards show the boss of each raid's first level.
    protected override void OnCreated()
    {
        foreach (var (index, card) in buttons.Index())
        {
            var raid = DataManager.instance.GdRaidDungeonInfo.Find(index + 1);
            var level = DataManager.instance.GdRaidDungeonListInfo.Find(row => row.dungeonId == raid.dungeonId && row.difficultyType == 1);
            var boss = RaidLobby.BossOf(level);
            card.Require<Label>("Label_Name").Text = boss.name;
            LobbyLooks.LoadFigure(card.Require<Sprite>("Sprite_Boss"), boss);
            card.Require<Button>().Clicked += () => ShowInfo(card);
        }
    }

    /// <summary>
    /// Ids run from 1 in the order of the list, so a card's index plus one finds its raid row in
    /// both Show and OnCreated.
    /// </summary>
    Node Choice(int id) => Kit.Window($"Raid_{id}", 440, 520).Clicks(null).Into(buttons)
        .Holding(Column(16, Kit.Icon("Sprite_Boss", "", 380), Kit.Title("Label_Name").Width(380)));
}
