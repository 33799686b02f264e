/*
 * Set makes the banner active and opaque again, so one that has faded out can be reused.
 */
namespace ROdoz.Game.Battle;

/// <summary>One banner with a skill's name.</summary>
public class ROdozSkillNameEffect : Component
{
    public Widget container = null!;
    public Label skillNameLabel = null!;

    public void Set(string skillName) => (Object.Active, container.Alpha, skillNameLabel.Text) = (true, 1f, skillName);
}
