namespace ROdoz.Game.Screens;

/// <summary>What it costs to feed some materials to a hero, and where they take its gauge.</summary>
public readonly record struct EnhancementQuote(long Gold, GdItem Item, int ItemCount, int Gauge)
{
    public static EnhancementQuote For(UdUnit hero, IReadOnlyList<long> materials) => new(
        (long)GdUnitEnchantCost.GetGdUnitEnchantCost(hero.unitGrade, hero.unitEnchant) * materials.Count,
        GdItem.GetItem(GdPotentialSkill.GetGdPotentialSkillConsumeItemId(hero.unitId, hero.unitEnchant)),
        GdPotentialSkill.GetGdPotentialSkillConsumeItemCount(hero.unitId, hero.unitEnchant) * materials.Count,
        hero.unitEnchantGauge + materials.Sum(material => Points(material, hero.unitGrade)));

    /// <summary>The gauge points that one of the player's heroes gives to a hero of a grade.</summary>
    public static int Points(long materialSeq, int heroGrade) =>
        GdUnitEnchant.GetGdUnitEnchant(DataManager.instance.GetUdUnit(materialSeq).unitGrade).GetGauge(heroGrade);

    public SpriteFrame? ItemPicture => Item.id == 0 ? null : ROdozResourceManager.LoadSpriteFromAtlasItem(Item.iconName);
}
