namespace ROdoz.Game.Screens;

/// <summary>
/// On a turning magic circle, drops as many meteors for each result as its grade, and shows its hero when the last one lands.
/// </summary>
public sealed class AwakeningScript : Component
{
    const int MeteorCount = 6, camshakeCnt = 5;
    const float firstDelay = 0.5f, intervalDelay = 1.5f, getYouDelay = 5f, camShakingSpeed = 25f, TurnSpeed = 20f;

    static readonly Vector3 camShakeAmount = new(0.12f, 0.2f, 0f);

    public SpellImageScript spell = null!;
    public SceneObject objCharacter = null!;

    /// <summary>A result begins; it gets the result's index.</summary>
    public Action<int>? onCharacterCreate;

    /// <summary>The last meteor of a result has landed.</summary>
    public Action? onCharacterShow;

    SceneObject rotObj = null!, camMain = null!, meteors = null!;
    List<int> ballColorList = [];
    Vector3[] _shake = [];
    Vector3 camMainPos;
    SoundHandle? _audio;
    Action? _onStop;
    float _shakeStep;

    /// <summary>Builds the circle, switched off, below the origin of a stage whose camera looks along z.</summary>
    public static AwakeningScript Build(SceneObject stage, SceneObject camera)
    {
        var root = new SceneObject("Awakening", stage) { Active = false, LocalPosition = new Vector3(0f, -2f, -2f) };
        var reveal = root.Add(new AwakeningScript { camMain = camera });
        var floor = new SceneObject("Floor", root) { LocalAngles = new Vector3(75f, 0f, 0f) };
        RevealProps.Card("Haze", floor, "glow", 11f, RevealProps.Violet);
        reveal.rotObj = RevealProps.Card("Circle", floor, "ring", 7f, Color.White);
        reveal.spell = reveal.rotObj.Add<SpellImageScript>();
        reveal.objCharacter =
            new SceneObject("Character", root) { LocalAngles = new Vector3(0f, 180f, 0f), LocalScale = new Vector3(1.4f) };
        reveal.meteors = RevealProps.Point("Meteors", root);
        for (var i = 0; i < MeteorCount; i++)
            PathFlight.Build($"Meteor{i + 1:00}", reveal, reveal.meteors, MathF.Tau * i / MeteorCount);
        return reveal;
    }

    /// <summary>A shake that swings from side to side, dies down and ends at rest.</summary>
    public static Vector3[] MakeShakeArray(Vector3 amount, int count)
    {
        var offsets = new Vector3[count];
        for (var i = 0; i < count - 1; i += 2)
        {
            offsets[i] = amount * (1f - i / (count - 1f));
            offsets[i + 1] = i + 1 >= count - 1 - count % 2 ? Vector3.Zero : -offsets[i];
        }

        return offsets;
    }

    /// <summary>An empty list keeps the results.</summary>
    public void Set(List<int>? gachaList, Action? stopEvent) =>
        (ballColorList, _onStop) = (gachaList is [_, ..] ? gachaList : ballColorList, stopEvent);

    public void Run()
    {
        Stop();
        (Object.Active, meteors.Active, camMainPos, _shake) = (true, true, camMain.Position, []);
        objCharacter.DestroyChildren();
        Run(ShowBalls());
    }

    public void Stop()
    {
        StopRoutines();
        HideMeteors();
        meteors.Active = false;
    }

    public void CamShake() => (_shake, _shakeStep) = (MakeShakeArray(camShakeAmount, 2 * camshakeCnt), 0f);

    public void CamShake1() => (_shake, _shakeStep) = (MakeShakeArray(camShakeAmount, 3 * camshakeCnt), 0f);

    protected override void OnEnabled() => _audio = Sound.Play("Snd_SE_Eff_Gatcha_Magiccircle", loop: true);

    protected override void OnDisabled() => _audio?.Stop();

    protected override void OnLateUpdate()
    {
        rotObj.Rotate(new Vector3(0f, 0f, TurnSpeed * Time.Delta));
        if (_shake.Length == 0)
            return;

        var step = (int)_shakeStep;
        if (step >= _shake.Length - 1)
            (camMain.Position, _shake) = (camMainPos, []);
        else
            camMain.Position = camMainPos + Vector3.Lerp(_shake[step], _shake[step + 1], _shakeStep - step);
        _shakeStep += Time.Delta * camShakingSpeed;
    }

    void HideMeteors()
    {
        foreach (var meteor in meteors.Children)
            meteor.Active = false;
    }

    IEnumerator<Wait> ShowBalls()
    {
        yield return Wait.Seconds(firstDelay);
        foreach (var (index, grade) in ballColorList.Index())
        {
            spell.SetDefault();
            onCharacterCreate?.Invoke(index);
            if (objCharacter.Children is [var oldest, _, ..])
                oldest.Destroy();

            var falling = meteors.Children.Take(grade).ToList();
            foreach (var meteor in falling)
            {
                meteor.Require<PathFlight>().onComplete = meteor == falling[^1] ? ShowCharacter : null;
                meteor.Active = true;
                yield return Wait.Seconds(intervalDelay);
            }

            yield return Wait.Seconds(getYouDelay);
            HideMeteors();
        }

        spell.SetDefault();
        _onStop?.Invoke();
    }

    void ShowCharacter()
    {
        onCharacterShow?.Invoke();
        Sound.Play("Snd_SE_Eff_Gatcha_Identify");
    }
}
