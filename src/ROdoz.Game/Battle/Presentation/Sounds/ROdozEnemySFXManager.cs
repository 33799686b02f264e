namespace ROdoz.Game.Battle;

/// <summary>Plays the clip sounds and hit shakes of a named monster or boss whose model has an entry in the boss sound data.</summary>
public class ROdozEnemySFXManager : Component
{
    ROdozUnit _unit = null!;
    ROdozSfx _entry = null!;

    public string id { get; private set; } = "";

    public void StopCoroutineAll() => StopRoutines();

    protected override void OnStarted()
    {
        if (Get<ROdozUnit>() is not { model: { } model } unit)
            return;

        var key = model.Name.Split(SceneObject.CopySuffix)[0];
        if (!Global.sfxTriggerData.TryGetValue(key, out var entry))
            return;

        (id, _unit, _entry) = (key, unit, entry);
        unit.animator.onStartPlay += OnStartPlay;
        unit.onHit += OnHit;
    }

    static IEnumerator<Wait> ShakeLater(ROdozSfx.Shake shake)
    {
        yield return Wait.Seconds(shake.delay);
        ROdozController.sharedInstance?.gameDirector.Shake(shake.duration, shake.scale);
    }

    bool IsOfCurrentClip(ROdozSfx.SfxInfo info) => info.clipName == _unit.animator.currentClipName;

    void OnStartPlay(string clipName)
    {
        foreach (var info in _entry.listSfxInfo)
            Run(PlayLater(info));
    }

    IEnumerator<Wait> PlayLater(ROdozSfx.SfxInfo info)
    {
        yield return Wait.Seconds(info.delay);
        if (IsOfCurrentClip(info))
            GlobalFunc.PlayVoice(info.sfxName);
    }

    void OnHit()
    {
        Sound.Play("SR_Eff5_ShoulderTackle");
        var index = _entry.listSfxInfo.FindIndex(IsOfCurrentClip);
        if (index < 0)
            return;

        StopRoutines();
        foreach (var shake in _entry.listSfxInfo[index].listShake ?? [])
            Run(ShakeLater(shake));
    }
}
