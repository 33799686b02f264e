namespace ROdoz.LocalServer;

/// <summary>How equipment is rolled, strengthened and worn.</summary>
static class EquipRules
{
    public const int TopGrade = 7;

    const int BaseRoom = 80;
    const int MostAttributes = 4;
    const double Whole = 10000;
    const int AttackCode = 111;
    const int MagicCode = 121;
    const int ArmorCode = 311;
    const int ResistanceCode = 321;

    /// <summary>A freshly rolled piece that belongs to nobody yet.</summary>
    public static UdEquip Create(Call call, int equipId)
    {
        var design = call.Tables.Equipment[equipId];
        var piece = new UdEquip
        {
            EquipSeq = call.Documents.NextSerial(),
            EquipId = equipId,
            EquipName = design.Name,
            EquipType = design.Type,
            ValueType = design.ValueType,
            Grade = design.Grade,
            EquipLevel = design.RollLevel(call.Dice),
            ItemValue = design.RollValue(call.Dice),
        };
        Temper(call, piece, reserve: false);
        return piece;
    }

    /// <summary>A piece as its recipe shows it: at the design's lowest level, its fixed attributes without the grade's factor.</summary>
    public static UdEquip Craft(Call call, int equipId)
    {
        var (design, piece) = (call.Tables.Equipment[equipId], Create(call, equipId));
        piece.EquipLevel = design.LowestLevel;
        var promised = design.FixedAttributes.Select(id => (id, call.Tables.Attributes[id].Roll(call.Dice, grade: 1, piece.EquipLevel)));
        Complete(call, piece, [.. promised]);
        return piece;
    }

    /// <summary>Raises the grade: the main value grows with the grade's rate, and new attributes join the old.</summary>
    public static void Refine(Call call, UdEquip piece)
    {
        var (before, after) = (call.Tables.EquipGrades[piece.Grade], call.Tables.EquipGrades[++piece.Grade]);
        piece.ItemValue = (int)Math.Ceiling((double)piece.ItemValue * after.ValueRate / before.ValueRate);
        Complete(call, piece, piece.ReadAttributes());
    }

    /// <summary>Rolls the attributes again; a reserve temper keeps their kinds and rolls only the values.</summary>
    public static void Temper(Call call, UdEquip piece, bool reserve)
    {
        var kept =
            reserve ? piece.ReadAttributes().Select(attribute => attribute.Id) : call.Tables.Equipment[piece.EquipId].FixedAttributes;
        Complete(call, piece, [.. kept.Select(id => Roll(call, piece, id))]);
    }

    public static void Strengthen(Tables tables, UdEquip piece, long exp)
    {
        var grade = DesignGrade(tables, piece);
        exp += piece.Exp;
        piece.EquipForce = (int)Math.Min(piece.EquipForce + exp / grade.ExpPerForce, grade.MaxForce);
        piece.Exp = piece.EquipForce == grade.MaxForce ? 0 : (int)(exp % grade.ExpPerForce);
        UpdateForcedValue(tables, piece);
    }

    /// <summary>The grade that the piece was found at, which refining does not change.</summary>
    public static EquipGradeRow DesignGrade(Tables tables, UdEquip piece) => tables.EquipGrades[tables.Equipment[piece.EquipId].Grade];

    public static bool Fits(Tables tables, UdUnit hero, int equipType, int grade, int slot)
    {
        var limits = tables.HeroGrades[hero.UnitGrade];
        var weapons = tables.Classes[tables.Heroes[hero.UnitId].Class];
        var isRightType = slot switch
        {
            1 => equipType == weapons.MainWeapon,
            2 => equipType == weapons.SubWeapon,
            3 or 4 => equipType / 100 == 4,
            _ => false,
        };
        return isRightType && slot <= limits.EquipSlots && grade <= limits.MaxEquipGrade;
    }

    /// <summary>How many more unworn pieces the player can keep.</summary>
    public static int Room(Call call) =>
        BaseRoom
        + Town.Placed(call.Player).Sum(each => call.Tables.Abilities.Find(each.StructureId)?.EquipmentRoom ?? 0)
        - call.Player.Equipment.Count(piece => piece.UnitSeq == 0);

    /// <summary>Fills the attributes and skills up to what the piece's grade allows.</summary>
    static void Complete(Call call, UdEquip piece, List<(int Id, int Value)> attributes)
    {
        var tables = call.Tables;
        var grade = tables.EquipGrades[piece.Grade];
        var taken = attributes.ConvertAll(attribute => tables.Attributes[attribute.Id].Stat);
        // The main stat is dropped after the shuffle, so how many dice a roll draws never depends on the piece's main value.
        var fresh = call.Dice.Shuffled(tables.Attributes.Where(row => !taken.Contains(row.Stat)))
            .Where(row => row.Stat != MainStat(piece.ValueType))
            .DistinctBy(row => row.Stat);
        var missing = Math.Min(grade.AttributeCount, MostAttributes) - attributes.Count;
        piece.WriteAttributes([.. attributes, .. fresh.Take(missing).Select(row => Roll(call, piece, row.Id))]);

        var pool = call.Dice.Shuffled(tables.EquipSkills.Where(row => row.EquipType == piece.EquipType).Select(row => row.SkillId));
        int[] candidates = [piece.Special01Id, piece.Special02Id, .. tables.Equipment[piece.EquipId].FixedSkills, .. pool];
        var skills = candidates.Where(id => id != 0).Distinct().Take(grade.SkillCount).ToList();
        (piece.Special01Id, piece.Special02Id) = (skills.ElementAtOrDefault(0), skills.ElementAtOrDefault(1));
        UpdateForcedValue(tables, piece);
    }

    /// <summary>The attribute code of the stat the main value raises, so that a rolled attribute never lists that stat a second time.</summary>
    static int MainStat(int valueType) =>
        valueType switch { 1 => AttackCode, 2 => MagicCode, 3 => ArmorCode, 4 => ResistanceCode, _ => 0 };

    static (int Id, int Value) Roll(Call call, UdEquip piece, int attributeId) =>
        (attributeId, call.Tables.Attributes[attributeId].Roll(call.Dice, piece.Grade, piece.EquipLevel));

    static void UpdateForcedValue(Tables tables, UdEquip piece) =>
        piece.ItemValueForce = (int)(piece.ItemValue * (1 + tables.EquipGrades[piece.Grade].ForceRate / Whole * piece.EquipForce));
}
