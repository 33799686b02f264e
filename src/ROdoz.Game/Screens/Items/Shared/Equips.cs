namespace ROdoz.Game.Screens;

/// <summary>How the screens word, value and order a piece of equipment.</summary>
public static class Equips
{
    /// <summary>Refining ends at this grade, and tempering begins.</summary>
    public const int TemperGrade = 7;

    /// <summary>Parting with a piece of this grade or above is confirmed once more.</summary>
    public const int PreciousGrade = 4;

    /// <summary>The lowest design grade that carries special skills.</summary>
    public const int SkillGrade = 5;

    const float RateUnit = 10000f;

    public static IEnumerable<UdEquip> Unworn => DataManager.instance.UdEquipInfo.Values.Where(piece => piece.unitSeq == 0);

    public static bool HasRoom => GlobalFunc.GetInstance().GetEquipCount() < UdTownStructure.GetInvenCount();

    public static string RoomText => $"{GlobalFunc.GetInstance().GetEquipCount()}/{UdTownStructure.GetInvenCount()}";

    public static bool TryFind(long equipSeq, out UdEquip piece) => DataManager.instance.UdEquipInfo.TryGetValue(equipSeq, out piece);

    public static void MarkSeen(UdEquip piece) => DataManager.instance.UdEquipInfo[piece.equipSeq] = piece with { check = true };

    /// <summary>The row of the grade that the piece was designed with; refining does not change it.</summary>
    public static GdEquipGrade DesignGrade(UdEquip piece) => DataManager.instance.GdEquipGradeInfo[piece.CallItemEquipData.equipGrade];

    /// <summary>The row of the grade that the piece has now.</summary>
    public static GdEquipGrade OwnGrade(UdEquip piece) => DataManager.instance.GdEquipGradeInfo[piece.grade];

    /// <summary>What strengthening to a level adds to the main value.</summary>
    public static int Bonus(UdEquip piece, int force) => (int)MathF.Round(ExactBonus(piece, force));

    /// <summary>
    /// How much higher the main value of one piece is than that of another, strengthening included, halves going to the even
    /// number. Each piece grows at its own design grade's rate: the worn piece valued at the listed piece's rate would show a
    /// difference that its stats do not have.
    /// </summary>
    public static int Lead(UdEquip piece, UdEquip other) => (int)MathF.Round(Worth(piece) - Worth(other));

    public static string MainValueText(UdEquip piece) =>
        piece.equipForce > 0 ? $"{piece.itemValue}[00ff00] +{Bonus(piece, piece.equipForce)}" : $"{piece.itemValue}";

    /// <summary>The caption of a main value by its type: attack, magic, armour or resistance.</summary>
    public static string PowerName(int valueType) => valueType switch
    {
        1 => LocalizationManager.GT_Etc("st_atk"),
        2 => LocalizationManager.GT_Etc("st_magic"),
        3 => LocalizationManager.GT_Etc("st_armor"),
        4 => LocalizationManager.GT_Etc("st_resist"),
        _ => "",
    };

    public static Color GradeColor(int grade) => SceneManager.EquipGradeLabelColor($"{grade}");

    /// <summary>A name that sorts unseen pieces first, then by falling grade, by type and by falling value.</summary>
    public static string SortName(UdEquip piece, int grade) =>
        $"Item_Equip{(piece.check ? 2 : 0)}_{int.MaxValue - grade}_{piece.equipType}_{int.MaxValue - piece.itemValue}";

    public static string SortName(UdEquip piece) => SortName(piece, piece.CallItemEquipData.equipGrade);

    /// <summary>Whether the skill table has been read; the special skills are left out until it has.</summary>
    public static bool SkillsLoaded => Global.skillTriggerData.Count > 0;

    /// <summary>The skill behind a special attribute; null for none.</summary>
    public static ROdozSkill? SpecialSkill(int specialId) =>
        Global.skillTriggerData.GetValueOrDefault(DataManager.instance.GdEquipSpecialAttrListInfo.Find(specialId).skillId);

    /// <summary>The least that a design gives, for showing a piece that nobody owns.</summary>
    public static UdEquip Sample(GdEquip design) => new()
    {
        equipId = design.id,
        equipName = design.equipName,
        equipType = design.equipType,
        grade = design.equipGrade,
        valueType = design.valueType,
        itemValue = design.valueMin,
        check = true,
    };

    static float Worth(UdEquip piece) => piece.itemValue + ExactBonus(piece, piece.equipForce);

    // The product of value and rate is a whole number before it is divided.
    static float ExactBonus(UdEquip piece, int force) => piece.itemValue * DesignGrade(piece).forceValueRate / RateUnit * force;
}
