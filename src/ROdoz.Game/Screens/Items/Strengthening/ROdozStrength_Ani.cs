/*
 * Plays a burst of rays, a ring, a flash and sparks, then calls back. InitActiveEffect with Start
 * shows the effect group, whose clip plays by itself, and sets a timer; when that runs out,
 * StrengthEnd hides the group and invokes the stored action. End stops early through AllOff,
 * without the callback. Both ways return the type to Ready, which lets the next Start through.
 */
namespace ROdoz.Game.Screens;

/// <summary>The burst of light that ends an upgrade. Its clip's length is how long a caller waits for it.</summary>
public sealed class ROdozStrength_Ani : ROdozUI
{
    const string ClipName = "MakeEnd";
    /// <summary>
    /// The callback of a Start comes after CycleSeconds, 2.3 seconds after the clip itself has
    /// ended; Anilength reports only the clip.
    /// </summary>
    const float ClipSeconds = 1.2f, CycleSeconds = 3.5f;
    const int SparkCount = 10;

    SceneObject _effMakeEnd = null!;
    float _aniLength;
    Action? _action;
    ANI_TYPE _nowType;

    public enum ANI_TYPE
    {
        Ready,
        Start,
        End,
    }

    /// <summary>How long the effect's clip runs; 0 until the first fill measures it.</summary>
    public float Anilength { get => _aniLength; set => _aniLength = value; }

    /// <summary>With <paramref name="playsWhenShown"/> the burst plays each time the panel appears; otherwise only on request.</summary>
    public static Node Layout(string name, bool playsWhenShown = true)
    {
        var ui = new ROdozStrength_Ani();
        var effect = Group("Eff_MakeEnd", [
            Kit.Rays("Rays", 620, Theme.Amber),
            Image("Ring", "kit_ring", 420, 420).Tint(Theme.Cream),
            Kit.Glow("Flash", 520, Color.White),
            .. Enumerable.Range(0, SparkCount).Select(spark => Image($"Spark_{spark}", "kit_star", 36, 36)),
        ]).With(new ClipPlayer(Burst()) { DefaultClip = ClipName, PlaysAutomatically = true }).As(out ui._effMakeEnd);
        // Hides the inner group and not the panel, so that OutputEffMakeEnd can start the clip by
        // making the group active.
        return Group(name, playsWhenShown ? effect : effect.Hidden()).With(ui);
    }

    public override void InitData()
    {
        base.InitData();
        Anilength = _effMakeEnd.Require<ClipPlayer>()[ClipName]!.Length;
    }

    public void InitActiveEffect(ANI_TYPE type, bool isActive, Action? action)
    {
        // A second Start during a burst is dropped along with its action; the first callback
        // stands.
        if (type == _nowType)
            return;

        (_nowType, _action) = (type, action);
        if (type == ANI_TYPE.Start)
            OutputEffMakeEnd();
        else if (type == ANI_TYPE.End)
            AllOff();
        else
            Log.Error("Error!!!");
    }

    public void AllOff()
    {
        if (_effMakeEnd.Active)
            _effMakeEnd.Active = false;
        // Drops the pending StrengthEnd, so a burst stopped early does not call back later.
        CancelCalls();
        _nowType = ANI_TYPE.Ready;
    }

    static Clip Burst()
    {
        var clip = new Clip(ClipName, ClipSeconds)
            .Zoom("Rays", (0f, 0.2f), (0.4f, 1f, Ease.BackOut))
            .Zoom("Ring", (0f, 0.2f), (0.7f, 1.6f, Ease.ExpoOut))
            .Zoom("Flash", (0f, 0.3f), (0.2f, 1.2f));
        FadeOut(clip, "Rays", 0.8f, ClipSeconds);
        FadeOut(clip, "Ring", 0.2f, 0.7f);
        FadeOut(clip, "Flash", 0.15f, 0.6f);
        for (var spark = 0; spark < SparkCount; spark++)
        {
            // Spreads the sparks evenly round a circle, with even ones flying farther. Spark 0
            // ends at (300, 0); spark 5, at half a turn, ends at (-210, 0).
            var (sine, cosine) = MathF.SinCos(MathF.Tau * spark / SparkCount);
            var reach = spark % 2 == 0 ? 300f : 210f;
            clip.Position($"Spark_{spark}", (0f, Vector3.Zero), (ClipSeconds, new Vector3(cosine, sine, 0f) * reach, Ease.ExpoOut));
            FadeOut(clip, $"Spark_{spark}", 0.6f, ClipSeconds);
        }

        return clip;
    }

    /// <summary>
    /// Holds full alpha until "from", then falls to 0 at "until". The key at 0 makes a replayed
    /// clip start visible again.
    /// </summary>
    static void FadeOut(Clip clip, string path, float from, float until) =>
        clip.Number<Widget>(path, (widget, alpha) => widget.Alpha = alpha, (0f, 1f), (from, 1f), (until, 0f));

    public void OutputEffMakeEnd()
    {
        _effMakeEnd.Active = true;
        After(CycleSeconds, StrengthEnd);
    }

    public void StrengthEnd()
    {
        // Resets before the callback, so the action may itself request a new Start.
        AllOff();
        _action?.Invoke();
    }
}
