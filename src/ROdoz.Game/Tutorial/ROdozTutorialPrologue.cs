namespace ROdoz.Game.Tutorial;

/// <summary>The legend that a new player watches over the title while the content downloads. The scene also runs by itself.</summary>
public sealed partial class ROdozTutorialPrologue : Component
{
    const string FirstMusic = "Tutorial_1", SecondMusic = "Tutorial_2";

    /// <summary>The tweeners of the second cut scene that wait for its effect layer.</summary>
    readonly List<Tweener> _ts = [];

    SceneObject SM1 = null!, SM2 = null!, SM3 = null!, S5 = null!, SM2_Effect = null!;
    SceneObject SM1_Black2 = null!, SM2_Black2 = null!, SM3_Black2 = null!;
    int step;

    /// <summary>Each "next" moves the pictures on by one step.</summary>
    public void Run(string? method)
    {
        if (method != "next")
            return;

        switch (step++)
        {
            case 0:
                (SM1.Active, SM1_Black2.Active) = (true, false);
                ResolutionManager.Refresh();
                break;
            case 1:
                SM1_Black2.Active = true;
                break;
            case 2:
                (SM1.Active, SM2_Effect.Active, SM2_Black2.Active, SM2.Active) = (false, false, false, true);
                _ts.AddRange(SM2.GetAllInChildren<Tweener>(includeInactive: true).Where(WaitsForEffect));
                _ts.ForEach(tweener => tweener.Enabled = false);
                ResolutionManager.Refresh();
                break;
            case 3:
                SM2_Effect.Active = SM2_Black2.Active = true;
                _ts.ForEach(tweener => tweener.Enabled = true);
                _ts.Clear();
                break;
            case 4:
                (SM2.Active, S5.Active) = (false, true);
                ResolutionManager.Refresh();
                break;
            case 5:
                Music.Play(SecondMusic, crossFade: 0.5f);
                (S5.Active, SM3.Active, SM3_Black2.Active) = (false, true, false);
                ResolutionManager.Refresh();
                break;
            case 6:
                Music.Stop(Music.CrossFade);
                SM3_Black2.Active = true;
                break;
        }
    }

    protected override void OnCreated()
    {
        // The UI root keeps its 720 points of height on every display by itself, and sounds are heard without a listener on the
        // camera, so a prologue on its own needs only the root, the UI manager and the texts.
        if (ROdozMain.instance == null)
        {
            UiRoot.Create();
            Shell.Manager.Init(false);
            LocalizationManager.Init(false);
        }

        SM1.Active = SM2.Active = SM3.Active = false;
        Run(_Start());
    }

    static bool WaitsForEffect(Tweener tweener) =>
        tweener.Enabled && tweener.Object.Name != "moodcut02" && !tweener.Object.Name.Contains("Black");

    IEnumerator<Wait> _Start()
    {
        yield return Wait.Frame;

        // The fifth picture plays the second tune, which would otherwise come only with the content still downloading.
        foreach (var name in new[] { FirstMusic, SecondMusic })
        {
            if (BuiltIn.Load<SoundClip>($"Sound/BGM/{name}") is { } clip)
                Music.Register(new MusicSet(name, clip));
        }

        yield return Wait.Seconds(0.5f);
        _ScenarioPrologue();
    }

    void _ScenarioPrologue()
    {
        TutorialStory.PlayBuiltIn("Tutorial_1_Prologue", ReturnToTitle, () => Music.Play(FirstMusic));
    }

    void ReturnToTitle()
    {
        SM1.Active = SM2.Active = S5.Active = false;
        if (ROdozMain.instance == null)
            return;

        Music.Play("Title");
        Shell.Loaded<ROdozLoginUI>(Kind.Login)?.PrologueEnd();
    }
}
