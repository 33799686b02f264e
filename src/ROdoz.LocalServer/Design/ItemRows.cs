namespace ROdoz.LocalServer;

/// <summary>The kinds of item that the rules tell apart.</summary>
enum ItemKind
{
    WeaponMaterial = 5,
    Scroll = 6,
    Potion = 8,
    DungeonTicket = 9,
    HeroSummons = 10,
    AccessoryMaterial = 14,
    Package = 20,
}

/// <summary>An item. What its two values mean depends on its kind.</summary>
sealed class ItemRow : Row
{
    public int Value => Int("personalValue01");
    public int SecondValue => Int("personalValue02");
    public int SellPrice => Int("sellCost");
    public ItemKind Kind => (ItemKind)Int("itemType");
    public bool IsEquipSummons => (int)Kind is >= 11 and <= 13;
    public bool IsSummons => Kind == ItemKind.HeroSummons || IsEquipSummons;
    public bool IsBooster => (int)Kind is >= 40 and <= 49;
    public bool BoostsExperience => (int)Kind is 40 or 41;
}

/// <summary>An entry of a drop set. A set type of 0 or 1 always drops; a higher one is the chance in percent.</summary>
sealed class DropRow : Row
{
    public int Set => Int("dropSetId");
    public int Percent => Int("setType") <= 1 ? 100 : Int("setType");
    public Reward Least => Reward.Of(Int("dropType"), Int("dropId"), Math.Max(Int("countMin"), 1));

    public Reward Roll(Random dice) => Least with { Count = dice.Between(Least.Count, Int("countMax")) };
}

/// <summary>The design of a piece of equipment.</summary>
sealed class EquipRow : Row
{
    public string Name => Text("equipName");
    public int Grade => Int("equipGrade");
    public int Type => Int("equipType");
    public int ValueType => Int("valueType");
    public int LowestLevel => Math.Max(Int("levelMin"), 1);
    public IEnumerable<int> FixedAttributes => Series("fixedAttr{0:00}Id", 4).Where(id => id != 0);
    public IEnumerable<int> FixedSkills => Series("specialAttr{0:00}Id", 2).Where(id => id != 0);

    public int RollLevel(Random dice) => dice.Between(LowestLevel, Int("levelMax"));

    public int RollValue(Random dice) => dice.Between(Int("valueMin"), Int("valueMax"));
}

/// <summary>An attribute that equipment can carry.</summary>
sealed class AttributeRow : Row
{
    public int Stat => Int("attrType");

    public int Roll(Random dice, int grade, int level)
    {
        var factor = Number($"grade{Math.Min(grade, 5):00}Rate") is > 0 and var rate ? rate : 1;
        var highest = Int("valueMin") + Number("valuePerLv") * (level - 1);
        return (int)Math.Max(1, Math.Round(highest * dice.Between(Int("valueMinRate"), 10000) / 10000 * factor));
    }
}

/// <summary>A grade of equipment.</summary>
sealed class EquipGradeRow : Row
{
    public int ValueRate => Int("valueRate");
    public int AttributeCount => Int("normalAttrCount");
    public int SkillCount => Int("specialAttrCount");
    public int MaxForce => Int("maxForceLv");
    public int ForceRate => Int("forceValueRate");
    public int ExpPerForce => Int("exp00");
    public int GoldPerMaterial => Int("forceCostPer1Exp");
    public int MaterialExp => Int("materialExp");
    public int SellPrice => Int("sellCost");
    public int UnmountDiamonds => Int("unmountDiaCost");
}

/// <summary>How a piece is crafted.</summary>
sealed class RecipeRow : Row
{
    public int EquipId => Int("equipId");
    public int MaterialEquipId => Int("materialEquipId");
    public int MaterialEquipCount => Int("materialEquipCount");
    public int Gold => Int("costGold");
    public ItemCost[] Materials => Costs("material{0:00}Id", "material{0:00}Count", 4);
}

/// <summary>A skill that one type of equipment can carry.</summary>
sealed class EquipSkillRow : Row
{
    public int EquipType => Int("equipType");
    public int SkillId => Int("skillId");
}

/// <summary>The prices of tempering at one grade.</summary>
sealed class TemperCostRow : Row
{
    public int Grade => Int("equipGrade");

    public int Gold(bool reserve) => Int(reserve ? "costGold2" : "costGold1");

    public int Diamonds(bool reserve) => Int(reserve ? "costDia2" : "costDia1");
}
