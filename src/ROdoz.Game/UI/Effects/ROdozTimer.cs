namespace ROdoz.Game.UI;

/// <summary>A countdown in game time that can be armed, paused and run again.</summary>
public sealed class ROdozTimer : Component
{
    public float fTime;
    public bool isResume;

    float _originTime;
    bool _isActivation;

    /// <summary>Winds the timer up; 0 takes the last start value again.</summary>
    public void TimerInit(float value)
    {
        if (value != 0f)
            _originTime = value;
        if (_originTime != 0f)
            (fTime, _isActivation, isResume) = (_originTime, false, false);
    }

    public void Active() => _isActivation = true;

    public void Resume() => isResume = true;

    public void Stop() => isResume = false;

    public void Show() => Object.Active = true;

    public void Hide() => Object.Active = false;

    protected override void OnUpdate()
    {
        if (!_isActivation || !isResume)
            return;

        fTime -= Time.Delta;
        if (fTime <= 0f)
            (fTime, _isActivation) = (_originTime, false);
    }
}
