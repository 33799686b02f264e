namespace ROdoz.Game.Screens;

/// <summary>A carousel of raid cards. The card in the middle is the largest, and a tap on it picks its raid.</summary>
public sealed class ROdozRaidNew_Select : ROdozUI
{
    const float Pitch = 400f;
    const float MinScale = 0.6f;
    const float CentreTolerance = 29f;
    const float fTime = 0.2f;
    const float PickRise = 100f;

    /// <summary>The level that gives each card its boss, and whether that raid can be picked.</summary>
    static readonly (int LevelId, bool IsOpen)[] Raids = [(11, true), (21, false)];

    readonly List<SceneObject> _cards = [];

    ROdozRaidNew _lobby = null!;
    ScrollView view = null!;

    public static Node Layout(ROdozRaidNew lobby)
    {
        var ui = new ROdozRaidNew_Select { _lobby = lobby };
        var grid = Grid("Grid", (Pitch, 520), 0, [.. Raids.Select((raid, index) => ui.Card(index, raid.IsOpen))]);
        return Group("Select",
            ScrollSideways("Scroll", Display.Width, 600, grid).At(0, -36).As(out ui.view)
                .Set<ScrollView>(scroll => (scroll.StaysWithinBounds, scroll.SnapsToChildrenOf) = (false, grid.Object)),
            Kit.Header(Kit.Heading("Label_Title", "special_raid"), lobby.Back)).Size(Display.Width, Display.Height).With(ui);
    }

    public override void InitData()
    {
        base.InitData();
        foreach (var (card, raid) in _cards.Zip(Raids))
        {
            var boss = RaidLobby.BossOf(DataManager.instance.GdRaidDungeonListInfo[raid.LevelId]);
            card.Require<Label>("Label_Name").Text = boss.name;
            LobbyLooks.LoadFigure(card.Require<Sprite>("Sprite_Boss"), boss);
            (card.Require<Widget>().Alpha, card.LocalPosition) = (1f, card.LocalPosition with { Y = 0f });
        }

        view.CenterOn(_cards[0], instant: true);
    }

    public void OnClickObject(SceneObject go)
    {
        if (DistanceFromCentre(go) > CentreTolerance)
        {
            view.CenterOn(go);
        }
        else if (Raids[_cards.IndexOf(go)].IsOpen)
        {
            Tweener.Move(go, fTime, go.LocalPosition with { Y = PickRise });
            Tweener.Fade(go, fTime, 0f, () => _lobby.ShowSubPanel(ROdozRaidNew.KIND.BOSSINFO));
        }
    }

    protected override void OnUpdate() =>
        _cards.ForEach(card => card.LocalScale = new Vector3(Maths.Lerp(1f, MinScale, DistanceFromCentre(card) / Pitch)));

    float DistanceFromCentre(SceneObject card) => MathF.Abs(Object.ToLocal(card.Position).X);

    Node Card(int index, bool isOpen) => Kit.Window($"Card_{index + 1}", 380, 500).OnClick(OnClickObject).Into(_cards).Holding(
        Column(12,
            Kit.Icon("Sprite_Boss", "", 340),
            Kit.Title("Label_Name").Width(340),
            Kit.Body("Label_Enter", isOpen ? "bossdungeon_enter" : "special_closed").Tint(isOpen ? Theme.Green : Theme.Muted)));
}
