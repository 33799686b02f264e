/*
 * Keeps one skill's icon name, texts and cooldown so that the panel can copy them into a view
 * after a tap. Show fills them in and activates the icon, while hiding and tapping are handed to
 * battleSkillInfo, which must be set before either.
 */
namespace ROdoz.Game.Battle;

/// <summary>A boss's skill in the boss skill panel; a tap opens its view.</summary>
public class ROdozBattleUISkillIcon : Component
{
    public Sprite iconSprite = null!;
    public ROdozBattleUISkillInfo battleSkillInfo = null!;

    public string skillIcon { get; private set; } = "";

    public string skillName { get; private set; } = "";

    public string skillText { get; private set; } = "";

    public float coolTime { get; private set; }

    public void Show(string skillIcon, string skillName, string skillText, float coolTime)
    {
        (this.skillIcon, this.skillName, this.skillText, this.coolTime) = (skillIcon, skillName, skillText, coolTime);
        iconSprite.Frame = ROdozResourceManager.LoadSpriteFromAtlasSkill(skillIcon);
        Object.Active = true;
    }

    public void Hide() => battleSkillInfo.HideSkillIcon(this);

    public void RequestShowSkillView() => battleSkillInfo.ShowSkillView(this);
}
