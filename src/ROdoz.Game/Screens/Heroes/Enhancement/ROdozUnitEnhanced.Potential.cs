namespace ROdoz.Game.Screens;

// The list of the ten potential skills that enhancement opens.
partial class ROdozUnitEnhanced
{
    /// <summary>One potential skill of a hero; it "is open" when the hero's grade allows its level.</summary>
    public readonly record struct PotentialSkillData_UI(
        int id, int level, string title, string desc, int needGrade, bool isOpen, long unitSeq, int unitEnchant);

    readonly List<SceneObject> _potentialSkillList = [];

    SceneObject? _enchantSkillCell, _enchantSkillCell_disable;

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

    /// <summary>Destroys the cells; their entries go as well, so that the list does not grow with every hero shown.</summary>
    public void clearPotentialSkill()
    {
        _potentialSkillList.ForEach(cell => cell.Destroy());
        _potentialSkillList.Clear();
        (_labelPotentialSkill.Object.Active, _chooseHint.Active) = (false, true);
        RepositionSkill();
    }

    // The scroll view brings its first cell into sight itself, where a clipping panel would be moved and cut by hand.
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
        var cell = _enchantSkillGrid.Object.AddChild(isOpen ? _enchantSkillCell! : _enchantSkillCell_disable!);
        _potentialSkillList.Add(cell);
        cell.Require<ROdozUnitEnhanced_SkillCell>().Set(new(id, level, skill.GetName(), skill.GetExplanation() ?? "", needGrade, isOpen, hero.unitSeq, hero.unitEnchant), level);
    }

    void LoadSkillCellTemplates()
    {
        _enchantSkillCell ??= Templates.Get(ROdozUnitEnhanced_SkillCell.OpenPath);
        _enchantSkillCell_disable ??= Templates.Get(ROdozUnitEnhanced_SkillCell.ClosedPath);
    }
}
