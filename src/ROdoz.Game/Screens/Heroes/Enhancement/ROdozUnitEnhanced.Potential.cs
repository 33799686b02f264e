namespace ROdoz.Game.Screens;

// The list of the ten potential skills that enhancement opens.
partial class ROdozUnitEnhanced
{
    /// <summary>One potential skill of a hero; it "is open" when the hero's grade allows its level.</summary>
    public readonly record struct PotentialSkillData_UI(
        int id, int level, string title, string desc, int needGrade, bool isOpen, long unitSeq, int unitEnchant);

    public void setPotentialSkillList(long unitSeq)
    {
        clearPotentialSkill();
        var hero = Data.GetUdUnit(unitSeq);
        for (var level = 1; level <= Global.MAX_UNIT_ENCHANT; level++)
            AddPotentialSkill(hero, level);

        _labelPotentialSkill.Text = $"{Shell.Say("enhanced_potential")} ( {hero.unitEnchant} / {Global.MAX_UNIT_ENCHANT} )";
        (_labelPotentialSkill.Object.Active, _chooseHint.Active) = (true, false);
        RepositionSkill();
    }

    public void clearPotentialSkill()
    {
        _enchantSkillGrid.Object.DestroyChildren();
        (_labelPotentialSkill.Object.Active, _chooseHint.Active) = (false, true);
        RepositionSkill();
    }

    public void RepositionSkill()
    {
        _enchantSkillGrid.Arrange();
        _scrollViewSkillList.ResetPosition();
    }

    void AddPotentialSkill(UdUnit hero, int level)
    {
        var id = hero.GetPotentialId(level - 1);
        if (!Global.skillTriggerData.TryGetValue(id, out var skill))
        {
            Log.Error($"gameSkill == null -> ID : {id}");
            return;
        }

        var isOpen = GdHeroControl.GetGdHeroControlByID(hero.unitGrade).heroEnchant >= level;
        var needGrade = GdHeroControl.GetGdHeroControlByEnchant(level).id;
        ROdozUnitEnhanced_SkillCell.AddTo(_enchantSkillGrid.Object, isOpen)
            .Set(new(id, level, skill.GetName(), skill.GetExplanation() ?? "", needGrade, isOpen, hero.unitSeq, hero.unitEnchant), level);
    }
}
