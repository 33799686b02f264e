namespace ROdoz.Game.Tutorial;

/// <summary>The stage hand of the first battle: it holds the set, and runs the script's steps one at a time.</summary>
public sealed partial class ROdozModeTutorial_Helper : Component
{
    /// <summary>The group of the tweeners that lift the sphere to its place.</summary>
    public const int RiseGroup = 100;

    const int FirstSceneWithoutSphere = 4;

    readonly Dictionary<ParticleSystem, float> sphereParticleSizeDict = [];

    /// <summary>The number of the group of steps that runs.</summary>
    public int scene;

    public bool sphereParticleEnabled = true;
    public SceneObject sphere = null!;
    public SceneObject? sphereExplosion;

    /// <summary>The camera rigs of the opening.</summary>
    public SceneObject ani1 = null!, ani2 = null!, ani3 = null!, ani4 = null!;

    public Animator scene8 = null!, mode9 = null!, scene11 = null!;
    public SceneObject scene12 = null!, scene13 = null!;
    public SceneObject scene8_black2 = null!, mode9_black4 = null!, scene13_black = null!;

    ROdozModeTutorial? _tutorial;
    Routine? _coroutine;

    public static ROdozModeTutorial_Helper? sharedInstance { get; set; }

    /// <summary>The radius of the sphere's jitter.</summary>
    public float sphereShake;

    /// <summary>The factor on the start size that each of the sphere's particle systems had when the set was built.</summary>
    public float sphereParticleSize = 1f;

    /// <summary>The steps tween the sphere by these two.</summary>
    public float SphereShake { get => sphereShake; set => sphereShake = value; }

    public float SphereParticleSize { get => sphereParticleSize; set => sphereParticleSize = value; }

    public SceneObject SphereHolder => sphere.Parent!;

    public List<Tweener> SphereTweeners => SphereHolder.GetAllInChildren<Tweener>(includeInactive: true);

    /// <summary>Ends the running step and starts the named one. A step that has a routine advances the script when that is over.</summary>
    public void Run(string method)
    {
        _tutorial ??= ROdozController.sharedInstance?.playManager.mode as ROdozModeTutorial;
        EndCoroutine();
        CutSceneTurnedBy(method)?.Trigger(CutScene.NextShot);
        if (_tutorial is { } mode && RoutineOf(method, mode) is ({ } routine, var requiredScene))
            _coroutine = Run(Perform(routine, requiredScene));
    }

    public void NextScript()
    {
        if (ROdozScenarioUI.current is { isPlaying: true } story)
            story.Next();
    }

    public void EndCoroutine()
    {
        Stop(_coroutine);
        _coroutine = null;
    }

    public void Mode9() => mode9.Object.Active = true;

    /// <summary>Takes the cut scenes of the battle's end off the screen.</summary>
    public void HideCutScenes() => scene11.Object.Active = scene12.Active = scene13.Active = false;

    public void UpdateSphere(bool immediate)
    {
        if (Time.Scale > 0f)
            sphere.LocalPosition = Chance.InSphere() * sphereShake;

        foreach (var (particles, size) in sphereParticleSizeDict)
        {
            (particles.StartSize, particles.Emits) = (size * sphereParticleSize, sphereParticleEnabled);
            if (immediate)
                particles.Object.Active = sphereParticleEnabled;
        }
    }

    protected override void OnCreated()
    {
        sharedInstance = this;
        ani1.Active = ani2.Active = ani3.Active = ani4.Active = false;
    }

    protected override void OnStarted()
    {
        foreach (var particles in sphere.GetAllInChildren<ParticleSystem>())
            sphereParticleSizeDict[particles] = particles.StartSize;
    }

    protected override void OnUpdate()
    {
        sphere.Active = scene < FirstSceneWithoutSphere;
        if (sphere.Active)
            UpdateSphere(immediate: false);
    }

    protected override void OnDestroyed()
    {
        (_tutorial, sharedInstance) = (null, null);
        EndCoroutine();
    }

    /// <summary>A step with a required scene advances the script only while that scene still runs.</summary>
    static (IEnumerator<Wait>? Routine, int? RequiredScene) RoutineOf(string method, ROdozModeTutorial mode) => method switch
    {
        "s1" => (mode._S1(), null),
        "s2_1" => (mode._S2_1(), null),
        "s2_2" => (mode._S2_2(), null),
        "s3" => (mode._S3(), null),
        "s4_1" => (mode._S4_1(), null),
        "s4_2" => (mode._S4_2(), null),
        "s4_3" => (mode._S4_3(), null),
        "s5" => (mode._S5(), null),
        "s6_1" => (mode._S6_1(), 6),
        "s6_2" => (mode._S6_2(), 6),
        "s6_3" => (mode._S6_3(), 6),
        "s6_4" => (mode._S6_4(), 6),
        "s6_5" => (mode._S6_5(), 6),
        "s8_1" => (mode._S8_1(), 8),
        "s8_2" => (mode._S8_2(), 8),
        "s9" => (mode._S9(), 9),
        "s9_2" => (mode._S9_2(), 9),
        "s9_3" => (mode._S9_3(), 9),
        "s10_1" => (mode._S10_1(), 10),
        "s10_6" => (mode._S10_6(), 10),
        "s11_1" => (mode._S11_1(), 11),
        "s11_6" => (mode._S11_6(), 11),
        "s11_7" => (mode._S11_7(), 11),
        "s13_1" => (mode._S13_1(), 13),
        "s13_2" => (mode._S13_2(), 13),
        _ => (null, null),
    };

    Animator? CutSceneTurnedBy(string method) => method switch
    {
        "s10_2" or "s10_3" or "s10_4" or "s10_5" => mode9,
        "s11_2" or "s11_3" or "s11_4" or "s11_5" or "s11_6" or "s11_7" => scene11,
        _ => null,
    };

    IEnumerator<Wait> Perform(IEnumerator<Wait> step, int? requiredScene)
    {
        while (step.MoveNext())
            yield return step.Current;

        _coroutine = null;
        if (requiredScene is null || scene == requiredScene)
            NextScript();
    }
}
