/*
 * Presents one boss and tracks whether its name is being typed out. InitData, Show and enabling
 * each clear that flag and call Init again.
 */
namespace ROdoz.Game.Screens;

/// <summary>The fire dragon's presentation, whose name can be typed out audibly.</summary>
public sealed class ROdozRaidNew_Agnios : RaidBossPresentation
{
    float _firstDelay = 3.5f;
    float _nameDelay = 0.15f;
    bool _isPlaying;

    protected override int RaidLevelId => 11;

    protected override string Scenery => "Lava";

    public override void InitData()
    {
        base.InitData();
        _isPlaying = false;
        Init();
    }

    public override void Show()
    {
        base.Show();
        _isPlaying = false;
        Init();
    }

    public override void Hide()
    {
        // Routines are stopped only while the name reveal has reported that it is playing.
        if (_isPlaying)
            StopRoutines();
        base.Hide();
    }

    /// <summary>
    /// RevealName reports back through the callback, which is what lets Hide know there is
    /// something to stop.
    /// </summary>
    public void InitNameAni() => Run(RevealName(_firstDelay, _nameDelay, "SR_Typing", playing => _isPlaying = playing));

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _isPlaying = false;
        Init();
    }
}
