namespace ROdoz.Game.Screens;

/// <summary>The four skills of the hero chosen in the party editor.</summary>
public sealed class ROdozPartyManagementUIDetailsSkillInfo : Component
{
    const float Width = ROdozPartyManagementUIDetails.PageWidth;

    readonly List<SkillSummary> _skills = [];

    GradeLock selectSkillLock = null!;

    public static Node Layout()
    {
        var ui = new ROdozPartyManagementUIDetailsSkillInfo();
        return Column(8, [.. Enumerable.Range(1, HeroLooks.SkillCount).Select(ui.SkillRow)]).Named("Obj_SkillInfo").With(ui);
    }

    public void Init(UdUnit hero)
    {
        foreach (var (summary, skill, level) in _skills.Zip(HeroLooks.Skills(hero), hero.GetSkillLv()))
            summary.Show(skill, level);
        selectSkillLock.Set(hero, HeroLooks.LastSkillGrade);
    }

    Node SkillRow(int number) => Kit.Card($"Obj_Skill{number}", Width, 106).Holding(
        SkillSummary.Layout("Obj_Skill", Width - 24f, 90).Into(_skills),
        number == HeroLooks.SkillCount ? GradeLock.Layout("Obj_Lock").As(out selectSkillLock) : null);
}
