/*
 * Runs two timed routines for the dragon's panel: the name's letters, through the base class's
 * RevealName, and the fire breath. InitData stops what is running, starts both anew and plays the
 * panel's clips; Hide ends them. The breath object is made from the Breath template when first
 * needed and then reused.
 */
namespace ROdoz.Game.Screens;

/// <summary>The bone dragon's presentation: its name shows letter by letter, and it breathes fire at intervals.</summary>
public sealed class ROdozRaieNew_DeathTool : RaidBossPresentation
{
    const string BreathPath = "Eff1_RuinBreath_UI";
    const float BreathSeconds = 3f;

    static readonly Vector3 BreathAngles = new(-54.7f, -90f, 90f);
    /// <summary>
    /// Z stays under the scenery's depth of 100, so that the fire shows in front of it.
    /// </summary>
    static readonly Vector3 BreathPosition = new(41f, 37f, 90f);

    float _firstDelay = 4f;
    float _nameDelay = 0.1f;
    bool _isPlaying;
    SceneObject? _goBreathResource;
    SceneObject? _goBreath;
    /// <summary>
    /// In seconds from InitData: the fire burns from 6.4 to 9.4 and, after 13 idle seconds, comes
    /// back every 16, at 22.4 and 38.4.
    /// </summary>
    float _firstBreathTime = 6.4f;
    float _idleBreathTime = 13f;

    protected override int RaidLevelId => 21;

    protected override string Scenery => "Shore";

    public override void InitData()
    {
        base.InitData();
        _goBreathResource ??= Templates.Get(BreathPath);
        _isPlaying = false;
        // Opening the panel again starts its reveal and breath over, rather than running a second pair beside the first.
        StopRoutines();
        Run(InitNameAni());
        Run(InitBreath());
        Init();
    }

    public override void Hide()
    {
        // InitBreath loops without end, so it has to be stopped here. The breath hangs under the
        // panel's parent, not under the panel, so it needs switching off by itself.
        StopRoutines();
        if (_goBreath != null)
            _goBreath.Active = false;
        base.Hide();
    }

    public IEnumerator<Wait> InitNameAni() => RevealName(_firstDelay, _nameDelay, null, playing => _isPlaying = playing);

    public IEnumerator<Wait> InitBreath()
    {
        yield return Wait.Seconds(_firstBreathTime);
        while (true)
        {
            if (_goBreath == null)
            {
                _goBreath = Object.Parent!.AddChild(_goBreathResource!);
                (_goBreath.LocalAngles, _goBreath.LocalPosition) = (BreathAngles, BreathPosition);
            }

            _goBreath.Active = true;
            yield return Wait.Seconds(BreathSeconds);
            _goBreath.Active = false;
            yield return Wait.Seconds(_idleBreathTime);
        }
    }

    /// <summary>
    /// The emitter loops; the bursts come from InitBreath switching the object on and off.
    /// </summary>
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
}
