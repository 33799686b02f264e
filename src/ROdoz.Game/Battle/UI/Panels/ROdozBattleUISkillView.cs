namespace ROdoz.Game.Battle;

/// <summary>Explains a boss's skill for as long as its clip plays, and then closes itself.</summary>
public class ROdozBattleUISkillView : Component
{
    const float FadeSeconds = 0.4f;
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

    public void Hide()
    {
        _end = true;
        if (effectAnimation.Current is { } clip)
            effectAnimation.Advance(clip.Length);

        Tweener.Fade(Object, FadeSeconds, 0f).UsesGameTime = true;
        battleSkillInfo.HideSkillView(this);
        Object.Destroy(LingerSeconds);
    }

    protected override void OnUpdate()
    {
        if (!_end && !effectAnimation.IsPlaying())
            Hide();
    }
}
