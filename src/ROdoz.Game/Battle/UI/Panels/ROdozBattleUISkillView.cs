namespace ROdoz.Game.Battle;

/// <summary>Explains a boss's skill for as long as its clip plays, and then closes itself.</summary>
public class ROdozBattleUISkillView : Component
{
    const float LingerSeconds = 1f;

    public Sprite skillIconSprite = null!;
    public Label skillNameLabel = null!;
    public Label skillTextLabel = null!;
    public ClipPlayer effectAnimation = null!;
    public ROdozBattleUISkillInfo battleSkillInfo = null!;

    bool _end;

    public void Show(string iconName, string skillName, string skillText)
    {
        skillIconSprite.Frame = ROdozResourceManager.LoadSpriteFromAtlasSkill(iconName);
        (skillNameLabel.Text, skillTextLabel.Text, Object.Active) = (skillName, skillText, true);
        effectAnimation.Restart();
    }

    /// <summary>Fades the view out by playing its own fades back from where they stand, on the battle's time.</summary>
    public void Hide()
    {
        _end = true;
        if (effectAnimation.Current is { } clip)
        {
            effectAnimation.Stop();
            effectAnimation.Sample(clip.Name, clip.Length);
        }

        foreach (var fade in Object.GetAllInChildren<AlphaTweener>(includeInactive: true))
        {
            (fade.To, fade.UsesGameTime, fade.Repeats) = (fade.Value, true, Tweener.Repetition.Once);
            fade.Play(forward: false);
        }

        battleSkillInfo.HideSkillView(this);
        Object.Destroy(LingerSeconds);
    }

    protected override void OnUpdate()
    {
        if (!_end && !effectAnimation.IsPlaying())
            Hide();
    }
}
