namespace ROdoz.Game.Screens;

/// <summary>The look of a raid boss's presentation: its scenery, its model, and its name in letters that can show one by one.</summary>
public abstract class RaidBossPresentation : ROdozUI
{
    const float ModelScale = 80f;
    const float LetterPop = 0.18f;
    const float LetterGap = 2f;

    // The name stands under the header, above the boss's explanation: clear of the row of buttons, so that a long one runs on
    // freely, and of the companion who stands at the left in the raid's lessons.
    const float NameHeight = 192f;

    // The scenery stands far back, so that an effect placed a little behind the panel, as the bone dragon's breath is, shows on it.
    const float SceneryDepth = 100f;

    protected SceneObject[] _aniName = [];

    SceneObject _letters = null!;

    protected ModelStand Stand { get; private set; } = null!;

    protected abstract int RaidLevelId { get; }

    protected abstract string Scenery { get; }

    protected GdNpc Boss => RaidLobby.BossOf(DataManager.instance.GdRaidDungeonListInfo[RaidLevelId]);

    public static Node Layout(string name, RaidBossPresentation ui) => Group(name,
        LobbyLooks.Scenery(ui.Scenery, Display.Width, Display.Height, 0.7f)
            .Then(static scenery => scenery.LocalPosition = new Vector3(0f, 0f, SceneryDepth)),
        ModelStand.Layout("Stand", 760, 500).At(0, -20).Set<ModelStand>(stand => ui.Stand = stand),
        Group("Obj_Name").At(-600, NameHeight).As(out ui._letters),
        Kit.Title("Letter").FontSize(64).Hidden()
            .With(new ClipPlayer(new Clip("Pop", LetterPop).Zoom("", (0f, 1.6f), (LetterPop, 1f, Ease.BackOut))) { PlaysAutomatically = false }))
        .Size(Display.Width, Display.Height).With(ui).Hidden();

    /// <summary>Tells every animation below the panel to play its default clip.</summary>
    public void Init()
    {
        foreach (var player in Object.GetAllInChildren<ClipPlayer>())
            player.Play();
    }

    // The layout's letters spell the boss's name from the tables.
    protected override void OnCreated()
    {
        var template = Object.Child("Letter");
        var x = 0f;
        var letters = new List<SceneObject>();
        foreach (var letter in Boss.name)
        {
            var copy = _letters.AddChild(template);
            var label = copy.Require<Label>();
            var width = label.Arrange($"{letter}").Size.X + LetterGap;
            label.Text = $"{letter}";
            copy.LocalPosition = new Vector3(x + width / 2f, 0f, 0f);
            copy.Active = true;
            x += width;
            letters.Add(copy);
        }

        _aniName = [.. letters];
    }

    protected override void OnEnabled() => Stand.Show(arrived => ROdozObjectMaker.MakeEnemyAsync(Boss, arrived), ModelScale);

    /// <summary>Shows the letters of the name one by one, after a first wait.</summary>
    protected IEnumerator<Wait> RevealName(float firstDelay, float nameDelay, string? letterSound, Action<bool> playing)
    {
        playing(true);
        foreach (var letter in _aniName)
            letter.Active = false;
        yield return Wait.Seconds(firstDelay);

        foreach (var letter in _aniName)
        {
            letter.Active = true;
            letter.Get<ClipPlayer>()?.Restart("Pop");
            if (letterSound != null)
                Sound.Play(letterSound);
            yield return Wait.Seconds(nameDelay);
        }

        playing(false);
    }
}
