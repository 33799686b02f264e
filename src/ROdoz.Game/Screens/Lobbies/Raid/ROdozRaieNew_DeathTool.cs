namespace ROdoz.Game.Screens;

/// <summary>The bone dragon, who breathes fire at intervals.</summary>
public sealed class ROdozRaieNew_DeathTool : RaidBossPresentation
{
    const string BreathPath = "Eff1_RuinBreath_UI";
    const float _firstBreathTime = 6.4f;
    const float _idleBreathTime = 13f;
    const float BreathSeconds = 3f;

    SceneObject? _goBreath;

    protected override int RaidLevelId => 21;

    protected override string Scenery => "Shore";

    protected override (float First, float Next) LetterDelays => (4f, 0.1f);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _goBreath?.Active = false;
        Run(InitBreath());
    }

    [Template(BreathPath)]
    static void Breath(SceneObject root) => root.Add(new ParticleSystem(new Emitter
    {
        Loop = true,
        Rate = 90f,
        Life = new(0.5f, 0.9f),
        Speed = new(320f, 480f),
        Size = new(50f, 110f),
        Shape = EmitterShape.Cone,
        Cone = 16f,
        Colors = [Theme.Cream, Color.Hex(0xB45BFF), Color.Hex(0x4B1B9E, 0f)],
    }));

    IEnumerator<Wait> InitBreath()
    {
        yield return Wait.Seconds(_firstBreathTime);
        _goBreath ??= Object.AddChild(Templates.Get(BreathPath));
        (_goBreath.LocalPosition, _goBreath.LocalAngles) = (new Vector3(-40f, 80f, -700f), new Vector3(0f, 0f, 130f));
        while (true)
        {
            _goBreath.Active = true;
            yield return Wait.Seconds(BreathSeconds);
            _goBreath.Active = false;
            yield return Wait.Seconds(_idleBreathTime);
        }
    }
}
