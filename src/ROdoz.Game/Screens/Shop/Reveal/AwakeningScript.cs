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

    /// <summary>The per-frame steps, run after the frame's updates: the circle's turn and any running shake.</summary>
    public readonly List<Action> UpdateAction = [];

    SceneObject rotObj = null!, meteors = null!;
    SceneObject? camMain;
    List<int> ballColorList = [];
    Vector3[] camShakeAmountArray0 = [], camShakeAmountArray1 = [];
    Vector3 camMainPos;
    SoundHandle? _audio;
    Action? _onStop;
    int camshakeAddedCnt, camShakeAmountArrayCnt00, camShakeAmountArrayCnt11, getYouCnt;
    float camShakingLerpValue;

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
        Object.Active = true;
        camMain ??= Object.Parent?.GetInChildren<Camera>()?.Object;
        camMainPos = camMain?.Position ?? Vector3.Zero;
        objCharacter.DestroyChildren();
        (camShakeAmountArrayCnt00, camShakeAmountArrayCnt11) = (2 * camshakeCnt, 3 * camshakeCnt);
        camShakeAmountArray0 = MakeShakeArray(camShakeAmount, camShakeAmountArrayCnt00);
        camShakeAmountArray1 = MakeShakeArray(camShakeAmount, camShakeAmountArrayCnt11);
        UpdateAction.Clear();
        UpdateAction.Add(Update00);
        getYouCnt = 0;
        HideMeteors();
        meteors.Active = true;
        StopRoutines();
        Run(FirstWaiting());
    }

    public void Stop()
    {
        meteors.Active = false;
        HideMeteors();
        StopRoutines();
    }

    /// <summary>Starts the short shake again from its first swing.</summary>
    public void CamShake()
    {
        UpdateAction.Remove(Update01);
        UpdateAction.Add(Update01);
        (camshakeAddedCnt, camShakingLerpValue) = (0, 0f);
    }

    /// <summary>Ends a short shake and starts the long one.</summary>
    public void CamShake1()
    {
        UpdateAction.Remove(Update01);
        UpdateAction.Add(Update02);
        (camshakeAddedCnt, camShakingLerpValue) = (0, 0f);
    }

    protected override void OnEnabled() => _audio ??= Sound.Play("Snd_SE_Eff_Gatcha_Magiccircle", loop: true);

    protected override void OnDisabled()
    {
        _audio?.Stop();
        _audio = null;
    }

    // The steps may remove themselves, so a copy of the list is walked.
    protected override void OnLateUpdate()
    {
        foreach (var step in UpdateAction.ToArray())
            step();
    }

    void Update00() => rotObj.LocalAngles += new Vector3(0f, 0f, TurnSpeed * Time.Delta);

    void Update01() => Shake(camShakeAmountArray0, camShakeAmountArrayCnt00, Update01);

    void Update02() => Shake(camShakeAmountArray1, camShakeAmountArrayCnt11, Update02);

    /// <summary>One frame of a shake: the camera glides between two swings of the table and, past the last, the shake ends.</summary>
    void Shake(Vector3[] table, int count, Action self)
    {
        if (camShakingLerpValue < 1f)
        {
            camMain?.Position = camMainPos + Vector3.Lerp(table[camshakeAddedCnt], table[camshakeAddedCnt + 1], camShakingLerpValue);
            camShakingLerpValue += Time.Delta * camShakingSpeed;
            return;
        }

        if (camshakeAddedCnt < count - 2)
            (camshakeAddedCnt, camShakingLerpValue) = (camshakeAddedCnt + 1, 0f);
        else
            UpdateAction.Remove(self);
    }

    void HideMeteors()
    {
        foreach (var meteor in meteors.Children)
            meteor.Active = false;
    }

    IEnumerator<Wait> FirstWaiting()
    {
        yield return Wait.Seconds(firstDelay);
        Run(ShowBalls());
    }

    /// <summary>One result: its meteors fall one after another, and after a while the next result begins.</summary>
    IEnumerator<Wait> ShowBalls()
    {
        spell.SetDefault();
        if (getYouCnt >= ballColorList.Count)
        {
            _onStop?.Invoke();
            yield break;
        }

        var n = ballColorList[getYouCnt];
        onCharacterCreate?.Invoke(getYouCnt);
        for (var j = 0; j < n; j++)
        {
            if (meteors.Children.ElementAtOrDefault(j) is { } meteor)
            {
                meteor.Active = true;
                if (j == n - 1)
                {
                    var flight = meteor.Require<PathFlight>();
                    flight.onComplete = () =>
                    {
                        onCharacterShow?.Invoke();
                        flight.onComplete = null;
                        Sound.Play("Snd_SE_Eff_Gatcha_Identify");
                    };
                }
            }

            if (j == 0 && objCharacter.Children is [var oldest, _, ..])
                oldest.Destroy();
            yield return Wait.Seconds(intervalDelay);
        }

        getYouCnt++;
        yield return Wait.Seconds(getYouDelay);
        foreach (var meteor in meteors.Children.Take(n))
            meteor.Active = false;
        Run(ShowBalls());
    }
}
