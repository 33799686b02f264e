namespace ROdoz.Game.Battle;

/// <summary>Plays the clip sounds and hit shakes of a named monster or boss whose model has an entry in the boss sound data.</summary>
public class ROdozEnemySFXManager : Component
{
    ROdozUnit _unit = null!;
    ROdozSfx _entry = null!;

    public string id { get; private set; } = "";

    /// <summary>The pending camera shakes of the last matching hit.</summary>
    public List<Routine> listShakeRoutine { get; } = [];

    /// <summary>The pending entry sounds of the clips started so far.</summary>
    public List<Routine> listSfxRoutine { get; } = [];

    public void StopCoroutineAll()
    {
        foreach (var routine in listSfxRoutine.Concat(listShakeRoutine))
            routine.Stop();
        listSfxRoutine.Clear();
        listShakeRoutine.Clear();
    }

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
        listSfxRoutine.RemoveAll(static routine => routine.IsDone);
        foreach (var info in _entry.listSfxInfo)
            listSfxRoutine.Add(Run(PlayLater(info)));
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

        StopCoroutineAll();
        foreach (var shake in _entry.listSfxInfo[index].listShake ?? [])
            listShakeRoutine.Add(Run(ShakeLater(shake)));
    }
}
