/*
 * Loads a buff definition from a keyed data entry and keeps it until a level is known. ParseData
 * reads the plain values through SkillEntry, which throws a FormatException when a required key is
 * missing or null, and hands ranges and lists to the Set methods. Those split a range's text with
 * DivideByTilde into a first-level and a last-level value. The conversion methods and GetDelay
 * later resolve such pairs for a level, while the text getters print them unresolved through
 * RangeText.
 */
namespace ROdoz.Game.Battle;

/// <summary>A buff as the skill data defines it, with level ranges unresolved.</summary>
public sealed partial class ROdozSkillBuff
{
    int _id;
    string _name = "버프 이름";
    int _maxLevel;
    string _effectName = "";

    // The point on the holder at which the effect shows.
    string _effectDummy = "";

    // The stack limit; 0 for none.
    int _overlappedCount;

    string _buffIcon = "";
    /// <summary>
    /// In these four names the prefix picks the level and the suffix the bound: _minDurationMin and
    /// _maxDurationMIn are the minimum duration at the first and last level, the other two the
    /// maximum duration at those levels.
    /// </summary>
    float _minDurationMin;
    float _minDurationMax;
    float _maxDurationMIn;
    float _maxDurationMax;
    float _minDelay;
    float _maxDelay;
    ROdozBuff.DuplicateOption _duplicate = ROdozBuff.DuplicateOption.Overwrite;
    ROdozBuff.DispelType _dispelType;
    ROdozBuff.BuffType _buffType;

    // Tick damage is a share of the holder's total HP.
    bool _proportional;

    readonly List<BuffStat> statLIst = [];
    readonly List<string> ccList = [];
    /// <summary>
    /// Until it is set, its zero minDamage makes Ticks produce no component.
    /// </summary>
    DamageOnTime damageOnTime;

    public int id { get => _id; set => _id = value; }
    public string name { get => _name; set => _name = value; }
    public int maxLevel { get => _maxLevel; set => _maxLevel = value; }
    public string effectName { get => _effectName; set => _effectName = value; }
    public string effectDummy { get => _effectDummy; set => _effectDummy = value; }
    public int overlappedCount { get => _overlappedCount; set => _overlappedCount = value; }
    public string buffIcon { get => _buffIcon; set => _buffIcon = value; }
    public ROdozBuff.DuplicateOption duplicate { get => _duplicate; set => _duplicate = value; }
    public ROdozBuff.DispelType dispelType { get => _dispelType; set => _dispelType = value; }
    public ROdozBuff.BuffType buffType { get => _buffType; set => _buffType = value; }
    public bool proportional { get => _proportional; set => _proportional = value; }

    public void Init()
    {
    }

    public static ROdozSkillBuff ParseData(Dictionary<string, object?> data)
    {
        var entry = new SkillEntry(data);
        // A missing or null effectDummy gives no text, while an empty one becomes "effect". A
        // buffIcon key may be absent, but if present it must not be null.
        var buff = new ROdozSkillBuff
        {
            id = entry.Int("id"),
            maxLevel = entry.Int("maxLevel"),
            effectName = entry.OptionalText("effectName"),
            effectDummy = entry.Has("effectDummy") ? entry.Text("effectDummy", "effect") : "",
            overlappedCount = entry.OptionalInt("overlappedCount"),
            buffIcon = data.ContainsKey("buffIcon") ? entry.Required("buffIcon").ToString()! : "",
            duplicate = entry.Member<ROdozBuff.DuplicateOption>("duplicate"),
            proportional = entry.Has("proportional") && bool.Parse(entry.OptionalText("proportional")),
            dispelType = entry.Has("dispelType") ? WholeMember<ROdozBuff.DispelType>(entry["dispelType"]) : default,
            buffType = entry.Has("buffType") ? WholeMember<ROdozBuff.BuffType>(entry["buffType"]) : default,
        };
        // Set after the initializer because the fallback for an empty name is the default that the
        // new object already holds.
        buff.name = entry.Text("name", buff.name);
        // The key's presence decides, even with a null value, so duration wins and minduration is
        // then ignored. With neither, the minimum stays 0.
        if (data.ContainsKey("duration"))
            buff.SetMinDuration(entry["duration"]);
        else if (data.ContainsKey("minduration"))
            buff.SetMinDuration(entry["minduration"]);
        if (data.ContainsKey("maxduration"))
            buff.SetMaxDuration(entry["maxduration"]);
        buff.SetDelay(entry.Required("delay"));
        buff.SetBuffStat(entry.List("buffStat"));
        buff.SetCrowdControl(entry.List("crowdControl"));
        buff.SetDamageOnTime(entry.List("damageOnTime", atLeast: 2));
        return buff;
    }

    // Unlike the duplicate option, these two read a number through its text, so a fraction is refused rather than cut.
    static T WholeMember<T>(object? value) where T : struct, Enum =>
        (T)Enum.ToObject(typeof(T), value is string name ? TriggerUtility.GetEnumIndex(typeof(T), name) : int.Parse(value!.ToString()!));

    public void SetMinDuration(object? value) => TriggerUtility.DivideByTilde(value?.ToString(), out _minDurationMin, out _maxDurationMIn);

    public void SetMaxDuration(object? value) => TriggerUtility.DivideByTilde(value?.ToString(), out _minDurationMax, out _maxDurationMax);

    public void SetDelay(object? value) => TriggerUtility.DivideByTilde(value?.ToString(), out _minDelay, out _maxDelay);

    /// <summary>
    /// Appends, as SetCrowdControl does, so a second call adds to the earlier entries, whereas the
    /// duration and delay setters replace their values.
    /// </summary>
    public void SetBuffStat(List<object?> pairs) => statLIst.AddRange(pairs.Select(pair => new BuffStat((List<object?>)pair!)));

    public void SetCrowdControl(List<object?> names) => ccList.AddRange(names.Select(control => control!.ToString()!));

    // A damage and a tick time alone mean ticks at the holder only.
    public void SetDamageOnTime(List<object?> values)
    {
        // The padding goes into the caller's own list: [30, 1] becomes [30, 1, 0], with a radius
        // of 0. Parsing the same data again then finds three values and adds nothing.
        if (values.Count == 2)
            values.Add(0L);
        damageOnTime = new DamageOnTime(values[0], values[1], values[2]);
    }

    /// <summary>
    /// Scales the delay range against this buff's maxLevel, which must therefore be set beforehand.
    /// </summary>
    public float GetDelay(int level) => TriggerUtility.CalculateCurrentLevelValue(_minDelay, _maxDelay, level, maxLevel);

    /// <summary>
    /// RangeText takes a last-level value of 0 as no range: 3 and 0 show as 3, but 3 and 5 as 3~5.
    /// </summary>
    public string GetMinDurationToString() => RangeText(_minDurationMin, _maxDurationMIn, percent: false);

    public string GetMaxDurationToString() => RangeText(_minDurationMax, _maxDurationMax, percent: false);

    public string GetDelayToString() => RangeText(_minDelay, _maxDelay, percent: false);

    // The level-1 value, then the last level's after a tilde when there is one; shares are shown as percentages.
    static string RangeText(float min, float max, bool percent) =>
        max == 0f ? Shown(min, percent) : $"{Shown(min, percent)}~{Shown(max, percent)}";

    /// <summary>
    /// Percentages are expected as shares, so 0.25 shows as 25%.
    /// </summary>
    static string Shown(float value, bool percent) => percent ? $"{value * 100f:G}%" : $"{value:G}";

    /// <summary>A change of one stat: a share of it when written as a percentage, else an amount.</summary>
    public readonly struct BuffStat
    {
        public readonly bool coefficent;
        public readonly StatType statType;
        public readonly float minValue;
        public readonly float maxValue;

        public BuffStat(List<object?> pair)
        {
            // One percent sign anywhere in the text marks the whole range, so 5%~10% is a share at
            // both ends. Stats picks its buffer by this flag.
            coefficent = pair[1]!.ToString()!.Contains('%');
            statType = pair.Member<StatType>(0);
            TriggerUtility.DivideByTilde(pair[1]!.ToString(), out minValue, out maxValue);
        }

        public string GetValueToString() => RangeText(minValue, maxValue, coefficent);
    }

    /// <summary>What the buff deals at every tick.</summary>
    public readonly struct DamageOnTime
    {
        /// <summary>
        /// Selects the percentage form in GetDamageToString; Ticks passes on the damage and tick
        /// time without it.
        /// </summary>
        public readonly bool coefficent;
        public readonly float tickTime;
        public readonly float radius;
        public readonly float minDamage;
        public readonly float maxDamage;

        public DamageOnTime(object? damage, object? tick, object? area)
        {
            coefficent = damage!.ToString()!.Contains('%');
            tickTime = TriggerUtility.ObjectToFloat(tick);
            radius = TriggerUtility.ObjectToFloat(area);
            TriggerUtility.DivideByTilde(damage.ToString(), out minDamage, out maxDamage);
        }

        public string GetDamageToString() => RangeText(minDamage, maxDamage, coefficent);
    }
}
