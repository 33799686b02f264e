namespace ROdoz.Game.Screens;

/// <summary>A raid boss before its scenery, whose name appears letter by letter.</summary>
public abstract class RaidBossPresentation : Component
{
    const float ModelScale = 80f;

    Label _name = null!;

    protected ModelStand Stand { get; private set; } = null!;

    protected abstract int RaidLevelId { get; }

    protected abstract string Scenery { get; }

    /// <summary>The seconds before the first letter, and between two letters.</summary>
    protected abstract (float First, float Next) LetterDelays { get; }

    protected virtual string? LetterSound => null;

    public static Node Layout(string name, RaidBossPresentation ui) => Group(name,
        LobbyLooks.Scenery(ui.Scenery, Display.Width, Display.Height, 0.7f),
        ModelStand.Layout("Stand", 760, 500).At(0, -20).Set<ModelStand>(stand => ui.Stand = stand),
        Kit.Title("Label_Name").FontSize(64).Left(520).At(-608, -296).As(out ui._name)).With(ui).Hidden();

    protected override void OnEnabled()
    {
        var boss = RaidLobby.BossOf(DataManager.instance.GdRaidDungeonListInfo[RaidLevelId]);
        Stand.Show(arrived => ROdozObjectMaker.MakeEnemyAsync(boss, arrived), ModelScale);
        Run(InitNameAni(boss.name));
    }

    IEnumerator<Wait> InitNameAni(string name)
    {
        _name.Text = "";
        yield return Wait.Seconds(LetterDelays.First);
        foreach (var letter in name)
        {
            _name.Text += letter;
            Sound.TryPlay(LetterSound);
            yield return Wait.Seconds(LetterDelays.Next);
        }
    }
}
