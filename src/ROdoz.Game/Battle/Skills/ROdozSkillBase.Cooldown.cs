namespace ROdoz.Game.Battle;

partial class ROdozSkillBase
{
    float _cooldown;
    float _startCooldown;
    bool _isCooldown;
    bool _isStartCooldown = true;

    public float cooldown { get => Reduced(_cooldown); set => _cooldown = value; }

    /// <summary>The wait before the first use in a battle.</summary>
    public float startCooldown { get => Reduced(_startCooldown); set => _startCooldown = value; }

    public float remainCooldownTime { get; set; }

    public float reaminStartCooldownTime { get; set; }

    public void ReduceCooldown(float sec)
    {
        if (!_isCooldown)
            return;

        remainCooldownTime -= sec;
        if (remainCooldownTime <= 0f)
            Reset();
    }

    /// <summary>Announces a boss's skill on the battle screen, due after the given time or after its cooldown.</summary>
    public void AddCoolTimeAddon(float time)
    {
        if (_isBoss && !HasLiteralName)
            SkillEffects.Announce(skillIcon, skillName, time > 0f ? time : cooldown);
    }

    float Reduced(float seconds) => seconds > 0f ? seconds * (1f - (float)unit.statInfo![StatType.CDR]) : seconds;

    // The cooldown runs from the first action frame of a use, not from its end.
    void StartCooldown()
    {
        if (_isCooldown && remainCooldownTime > 0f)
            return;

        (_isCooldown, remainCooldownTime) = (true, cooldown);
        button?.SetCooldown(remainCooldownTime, 0f);
    }

    void _UpdateStartCooldown(float dt)
    {
        reaminStartCooldownTime = MathF.Max(0f, reaminStartCooldownTime - dt);
        _isStartCooldown = reaminStartCooldownTime > 0f;
        if (startCooldown > 0f)
            button?.SetCooldown(reaminStartCooldownTime, startCooldown);
    }

    void _UpdateCooldown(float dt)
    {
        if (!_isCooldown || _cooldown < 0f)
            return;

        if (_cooldown > 0f)
            remainCooldownTime -= dt;

        // A cancelled use has no actions left to wait for.
        if (remainCooldownTime <= 0f && (_actionFinish || !_onAction))
            Reset();
        else if (_cooldown > 0f)
            button?.SetCooldown(remainCooldownTime, 0f);
    }
}
