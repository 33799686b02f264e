namespace ROdoz.Game.Data;

/// <summary>A piece of equipment that somebody owns.</summary>
public struct UdEquip
{
    const float LeastAttackSpeed = 0.1f;

    /// <summary>Written as the server's text keys, read as the display name, which is kept once worked out.</summary>
    public string equipName
    {
        get => _displayName ??= field?.Contains('_') == true ? GetName(field) : field ?? "";
        set => (field, _displayName) = (value, null);
    }

    /// <summary>Whether the player has already seen the piece.</summary>
    public bool check;

    public string? friendSNo;
    public long equipSeq;

    /// <summary>The wearer; 0 when the piece is not worn.</summary>
    public long unitSeq;

    public int equipId;
    public int equipLevel;
    public int equipForce;
    public int exp;
    public int grade;
    public int limitedLevel;
    public short equipType;
    public byte valueType;
    public byte dummyType;
    public int itemValue;
    public int itemValueForce;
    public int attr01Id, attr01Value;
    public int attr02Id, attr02Value;
    public int attr03Id, attr03Value;
    public int attr04Id, attr04Value;
    public int special01Id, special02Id;

    string? _displayName;
    string? _objName;

    public GdEquip CallItemEquipData => DataManager.instance.GdEquipInfo[equipId];

    StatCode? MainStat =>
        StatCode.Find((int)RowValues.Pick(valueType - 1, UnitStatus.atk, UnitStatus.spell, UnitStatus.armor, UnitStatus.resist));

    /// <summary>Translates a name made of text keys, leaving out a leading grade prefix.</summary>
    public static string GetName(string? equipName)
    {
        if (equipName?.Contains('_') != true)
            return "";

        var keys = equipName.Split(' ').Skip(equipName.StartsWith("gp_", StringComparison.Ordinal) ? 1 : 0);
        return string.Join(' ', keys.Select(LocalizationManager.GT_Equip).SkipWhile(text => text.Length == 0));
    }

    public static string GetEquipTypeName(EquipType type) => type switch
    {
        EquipType.Main => LocalizationManager.GT_Etc("production_main"),
        EquipType.Sub => LocalizationManager.GT_Etc("production_sub"),
        EquipType.Accessirues => LocalizationManager.GT_Etc("production_accessories"),
        _ => "",
    };

    public string GetName() => equipName;

    public string GetObjName() => _objName ??= CallItemEquipData.objName;

    /// <summary>The name of the stat that the main value raises.</summary>
    public string GetPowername() => MainStat?.Name ?? "";

    /// <summary>Adds the main value and the attributes; <paramref name="isEnemy"/> says that the wearer is an arena opponent's.</summary>
    public void AppendStats(StatBuffer? buffer, bool isEnemy = false)
    {
        if (buffer is null)
            return;

        var growth = equipForce > 0 ? DataManager.instance.GdEquipGradeInfo[grade].forceValueRate * StatBuffer.TableRate * equipForce : 0;
        if (MainStat is { } main)
            buffer[main.Stat] += (growth + 1) * itemValue;
        if (CallItemEquipData.attackSpeed is > LeastAttackSpeed and var speed)
            buffer[StatType.AttackSpeed] = speed;

        AppendAttributeStats(buffer, isEnemy);
    }

    public void AppendAttributeStats(StatBuffer? buffer, bool isEnemy = false)
    {
        if (buffer is null)
            return;

        foreach (var (id, value) in GetAttributes())
            _AppendStats(buffer, DataManager.instance.GdEquipAttrInfo[id].attrType, value, isEnemy);
    }

    /// <summary>The attributes that the piece has, of its four places.</summary>
    public (int Id, int Value)[] GetAttributes() => Array.FindAll<(int Id, int Value)>(
        [(attr01Id, attr01Value), (attr02Id, attr02Value), (attr03Id, attr03Value), (attr04Id, attr04Value)], pair => pair.Id != 0);

    void _AppendStats(StatBuffer buffer, int attrType, int attrValue, bool isEnemy)
    {
        if (StatCode.Find(attrType) is { } code && SuitsWearer(code.Code, isEnemy))
            buffer[code.Stat] += attrValue * (code.IsRate ? StatBuffer.TableRate : 1);
    }

    // Attack helps only physical classes and magic only magical ones; a piece whose wearer is unknown counts as unworn.
    bool SuitsWearer(UnitStatus stat, bool isEnemy)
    {
        if (stat is not (UnitStatus.atk or UnitStatus.spell))
            return true;

        var heroes = isEnemy ? DataManager.instance.arenaMatchInfo?.GetDicUnitInfo() : DataManager.instance.UdUnitInfo;
        if (heroes is null || !heroes.TryGetValue(unitSeq, out var wearer))
            return true;

        return (AttackType)wearer.gdUnit.gdClassEquip.attackType == (stat == UnitStatus.atk ? AttackType.Physical : AttackType.Magical);
    }
}
