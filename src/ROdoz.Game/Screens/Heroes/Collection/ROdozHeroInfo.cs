/*
 * Fills the details side of the collection from an entry's serial id: Init finds the entry, then
 * its unit design, and hands both on to the stat and skill steps. The skill cells call back into
 * ShowSkillTip when they are pressed and released. Init has to run before OnEnchantShow, because
 * it gives the enchant popup its unit and highest enchant.
 */
namespace ROdoz.Game.Screens;

/// <summary>What the hero of a collection entry is like at that grade's last level, whether or not the player owns it.</summary>
public sealed partial class ROdozHeroInfo : Component
{
    public void Init(int currentBitSerialId)
    {
        var entry = DataManager.instance.gdUnitcollectionBookInfo.Find(currentBitSerialId);
        var design = DataManager.instance.GdUnitInfo.Find(entry.unitId);
        heroIcon.Frame = ROdozResourceManager.LoadSpriteFromAtlasCH(design.iconName);
        (classSprite.SpriteName, classLabel.Text) = (HeroLooks.ClassSprite(design.classType), HeroLooks.ClassName(design.classType));
        elementSprite.SpriteName = HeroLooks.ElementSprite(design.elementType);
        elementLabel.Text = Global.elemental_sprite_name((ElementType)design.elementType) ?? "";
        tribeLabel.Text = Global.unit_kind_string(design.unitKind);
        SpreadTraits();
        (levelLabel.Text, upgradeLabel.Text) = ($"{entry.maxLevel}", entry.maxEnchant == 0 ? "0" : $"+{entry.maxEnchant}");
        enchantInfoPopup.Init(design.id, entry.maxEnchant);
        ShowStats(design, entry);
        ShowSkills(design, entry.grade);
    }

    public void OnEnchantShow() => enchantInfoPopup.Show();

    void ShowStats(GdUnit design, GdUnitCollectionBook entry)
    {
        // The numbers come from a unit made up on the spot at the entry's grade and last level,
        // not from a record of the player's.
        var stats = UdUnit.DefaultValue(design, entry.grade, entry.maxLevel, 0).GetStatInfo(false, false);
        statusAtk.Text = Shell.Say(HeroLooks.CastsSpells(design.classType) ? "st_magic" : "st_atk");
        (statusHpNum.Text, statusAtkNum.Text) = (Whole(stats.outputs[StatType.HP]), Whole(stats.defaultDamage));
        (statusAtkDefNum.Text, statusMgiDefNum.Text) = (Whole(stats.outputs[StatType.Armor]), Whole(stats.outputs[StatType.Resist]));
    }

    /// <summary>A stat truncated to a whole number and grouped by thousands, as the hero screens write their stats.</summary>
    static string Whole(double value) => ((long)value).ToString("N0");

    void ShowSkills(GdUnit design, int grade)
    {
        // A skill's position picks its cell, so there must be a cell for each id; id 0 marks an
        // empty position and hides its cell.
        foreach (var (position, skillId) in design.GetSkillId().Index())
        {
            listskillCell[position].Object.Active = skillId != 0;
            // The first skill is shown at level 1 and the others at the grade: at grade 4,
            // position 0 gets level 1 and position 2 gets level 4.
            if (skillId != 0)
                listskillCell[position].Init(skillId, position == 0 ? 1 : grade, ShowSkillTip);
        }

        skillGrid.Arrange();
    }

    void ShowSkillTip(bool pressed, int level, ROdozSkill skill)
    {
        skillInfoPopup.Active = pressed;
        if (!pressed)
            return;

        var cooldown = skill.GetCooldown(level);
        (skillName.Text, skillTip.Text) = (skill.GetName(), skill.GetSkillExplanation(level, false));
        (skillCoolTime.Object.Active, skillCoolTime.Text) = (cooldown != 0, Shell.Say("skill_cooldown_second", cooldown));
        // Fitting comes last, once the texts and the cooldown line's visibility are settled.
        FitSkillTip();
    }
}
