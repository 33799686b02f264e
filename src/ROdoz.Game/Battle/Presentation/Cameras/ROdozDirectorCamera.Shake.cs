/*
 * Adds a random offset to the camera's local position each frame, fading over the shake's time,
 * and keeps the offset so that _ProcessMove can take it off before easing.
 */
namespace ROdoz.Game.Battle;

partial class ROdozDirectorCamera
{
    const float ShakeReach = 0.4f;

    float _shakeTime;
    float _currentShakeTime;
    float _shakeScale = 0.2f;
    Vector3 _lastShakeOffset;

    public bool isShaking { get; set; }

    /// <summary>Of two shakes the one that lasts longer from now wins.</summary>
    public void Shake(float duration, float scale)
    {
        // A shake of 3 seconds that has run for 1 gives way to a new one of 2 or more.
        if (!isShaking || duration >= _shakeTime - _currentShakeTime)
            (isShaking, _shakeTime, _currentShakeTime, _shakeScale) = (true, duration, 0f, scale);
    }

    public void StopShaking() => (isShaking, _shakeTime, _currentShakeTime, _shakeScale) = (false, 0f, 0f, 0f);

    void _ProcessShake(float dt)
    {
        _lastShakeOffset = Vector3.Zero;
        isShaking &= _currentShakeTime < _shakeTime;
        if (!isShaking || dt <= 0f)
            return;

        // With a scale of 0.2 the reach is 0.08 at first and 0.04 at half time.
        var reach = (1f - _currentShakeTime / _shakeTime) * _shakeScale * ShakeReach;
        _lastShakeOffset = new Vector3(Chance.Range(-reach, reach), Chance.Range(-reach, reach), 0f);
        Object.LocalPosition += _lastShakeOffset;
        _currentShakeTime += dt;
    }
}
