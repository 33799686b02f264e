namespace ROdoz.Game.Battle;

/// <summary>A buff as the skill data defines it, with level ranges unresolved.</summary>
public sealed partial class ROdozSkillBuff
{
    readonly List<BuffStat> statLIst = [];
    readonly List<string> ccList = [];
    DamageOnTime damageOnTime;
    LevelRange _minDuration;
    LevelRange _maxDuration;
    LevelRange _delay;

    public int id { get; set; }
    public string name { get; set; } = "버프 이름";
    public int maxLevel { get; set; }
    public string effectName { get; set; } = "";

    /// <summary>The point on the holder at which the effect shows.</summary>
    public string effectDummy { get; set; } = "";

    /// <summary>The stack limit; 0 for none.</summary>
    public int overlappedCount { get; set; }

    public string buffIcon { get; set; } = "";
    public ROdozBuff.DuplicateOption duplicate { get; set; } = ROdozBuff.DuplicateOption.Overwrite;
    public ROdozBuff.DispelType dispelType { get; set; }
    public ROdozBuff.BuffType buffType { get; set; }

    /// <summary>Tick damage is a share of the holder's total HP.</summary>
    public bool proportional { get; set; }

    public static ROdozSkillBuff ParseData(Dictionary<string, object?> data)
    {
        var entry = new SkillEntry(data);
        var buff = new ROdozSkillBuff
        {
            id = entry.Int("id"),
            maxLevel = entry.Int("maxLevel"),
            effectName = entry.OptionalText("effectName"),
            effectDummy = entry.Has("effectDummy") ? entry.Text("effectDummy", "effect") : "",
            overlappedCount = entry.OptionalInt("overlappedCount"),
            buffIcon = entry.OptionalText("buffIcon"),
            duplicate = entry.Member<ROdozBuff.DuplicateOption>("duplicate"),
            proportional = entry.Has("proportional") && bool.Parse(entry.OptionalText("proportional")),
            dispelType = entry.Has("dispelType") ? entry.Member<ROdozBuff.DispelType>("dispelType") : default,
            buffType = entry.Has("buffType") ? entry.Member<ROdozBuff.BuffType>("buffType") : default,
        };
        buff.name = entry.Text("name", buff.name);
        buff.SetMinDuration(entry["duration"] ?? entry["minduration"]);
        buff.SetMaxDuration(entry["maxduration"]);
        buff.SetDelay(entry.Required("delay"));
        buff.SetBuffStat(entry.List("buffStat"));
        buff.SetCrowdControl(entry.List("crowdControl"));
        buff.SetDamageOnTime(entry.List("damageOnTime", atLeast: 2));
        return buff;
    }

    public void SetMinDuration(object? value) => _minDuration = LevelRange.Parse(value);

    public void SetMaxDuration(object? value) => _maxDuration = LevelRange.Parse(value);

    public void SetDelay(object? value) => _delay = LevelRange.Parse(value);

    public void SetBuffStat(List<object?> pairs) => statLIst.AddRange(pairs.Cast<List<object?>>().Select(pair =>
        new BuffStat(pair.Member<StatType>(0), LevelRange.Parse(pair[1]), pair.Text(1).Contains('%'))));

    public void SetCrowdControl(List<object?> names) => ccList.AddRange(names.Select(control => $"{control}"));

    public void SetDamageOnTime(List<object?> values) =>
        damageOnTime = new DamageOnTime(LevelRange.Parse(values[0]), values.Float(1), values.Float(2), values.Text(0).Contains('%'));

    public float GetDelay(int level) => _delay.At(level, maxLevel);

    public string GetMinDurationToString() => _minDuration.ToText();

    public string GetMaxDurationToString() => _maxDuration.ToText();

    public string GetDelayToString() => _delay.ToText();

    /// <summary>A change of one stat: a share of it when written as a percentage, else an amount.</summary>
    public readonly record struct BuffStat(StatType statType, LevelRange value, bool coefficent)
    {
        public string GetValueToString() => value.ToText(coefficent);
    }

    public readonly record struct DamageOnTime(LevelRange damage, float tickTime, float radius, bool coefficent)
    {
        public string GetDamageToString() => damage.ToText(coefficent);
    }
}
