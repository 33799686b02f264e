/*
 * Shows the chosen hero's skills, one row each, with a grade lock on the last. Layout builds the
 * rows and SkillRow stores their parts by skill index; Init later writes the hero's data into
 * those parts, so it needs the layout built and detailsView set.
 */
namespace ROdoz.Game.Screens;

/// <summary>The four skills of the hero chosen in the party editor.</summary>
public sealed class ROdozPartyManagementUIDetailsSkillInfo : Component
{
    const float Width = ROdozPartyManagementUIDetails.PageWidth;
    const int LastSkill = HeroLooks.SkillCount - 1;

    public ROdozPartyManagementUIDetails detailsView = null!;

    /// <summary>
    /// The three arrays run in parallel: one index is the same skill in each, and in the skills and
    /// levels that Init reads.
    /// </summary>
    readonly Sprite[] selectSkillSprites = new Sprite[HeroLooks.SkillCount];
    readonly Label[] selectSkillNames = new Label[HeroLooks.SkillCount];
    readonly Label[] selectSkillInfo = new Label[HeroLooks.SkillCount];

    SceneObject selectSkillLock = null!;

    public static Node Layout()
    {
        var ui = new ROdozPartyManagementUIDetailsSkillInfo();
        return Column(8, [.. Enumerable.Range(0, HeroLooks.SkillCount).Select(ui.SkillRow)]).Named("Obj_SkillInfo").With(ui);
    }

    public void Init()
    {
        var hero = DataManager.instance.GetUdUnit(detailsView.selectSeq);
        var isFound = hero.unitSeq != 0;
        // A hero who isn't found gets an array of nulls, which turns each row into question marks
        // below.
        var skills = isFound ? HeroLooks.Skills(hero) : new ROdozSkill?[HeroLooks.SkillCount];
        int[] levels = isFound ? hero.GetSkillLv() : [1, 1, 1, 1];
        for (var i = 0; i < HeroLooks.SkillCount; i++)
        {
            var skill = skills[i];
            if (skill == null)
            {
                selectSkillNames[i].Text = "?";
                selectSkillSprites[i].Frame = ROdozResourceManager.LoadSpriteFromAtlasSkill("");
                selectSkillInfo[i].Text = "?";
                continue;
            }

            selectSkillNames[i].Text = skill.GetName();
            selectSkillSprites[i].Frame = ROdozResourceManager.LoadSpriteFromAtlasSkill(skill.iconName);
            selectSkillInfo[i].Text = skill.GetSkillExplanation(levels[i], false);
            var isLocked = i == LastSkill && GdHeroControl.GetGdHeroControlByID(hero.unitGrade).heroSkillUnlock < HeroLooks.SkillCount;
            // Earlier rows switch the lock off and the last row, written last, decides. With four
            // skills, an unlock count of 3 locks it and 4 opens it; a locked skill still shows its
            // name, icon and text.
            selectSkillLock.Active = isLocked;
            if (isLocked)
                selectSkillLock.Require<Label>("Label_Rank").Text = $"{HeroLooks.LastSkillGrade}";
        }
    }

    Node SkillRow(int index) => Kit.Card($"Obj_Skill{index + 1}", Width, 106).Holding(
        SkillSummary.Layout("Obj_Skill", Width - 24f, 90).Then(summary =>
        {
            selectSkillSprites[index] = Part<Sprite>(summary, "Sprite_FrameIcon");
            selectSkillNames[index] = Part<Label>(summary, "Label_SkillName");
            selectSkillInfo[index] = Part<Label>(summary, "Label_SkillInfo");
        }),
        index == LastSkill ? GradeLock.Layout("Obj_Lock").Then(skillLock => selectSkillLock = skillLock) : null);

    /// <summary>
    /// First throws when no part has the name, so the names asked for in SkillRow must match those
    /// in the summary's layout.
    /// </summary>
    static T Part<T>(SceneObject summary, string name) where T : class =>
        summary.Descendants().First(part => part.Name == name).Require<T>();
}
