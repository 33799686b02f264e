namespace ROdoz.Game.Battle;

/// <summary>The battle's buff templates, converted from the skill data on first use and handed out as copies.</summary>
/// <remarks>
/// Converted templates are kept by id and level, so that a skill of a higher level never hands out the numbers of a lower one
/// that happened to be asked for first in the battle.
/// </remarks>
public sealed class BuffManager : Component
{
    readonly Dictionary<(int Id, int Level), ROdozBuff> _buffList = [];
    readonly Dictionary<(int Id, int Level), ROdozAura> _auraList = [];

    /// <summary>Templates that code has made; each serves every level of its id.</summary>
    readonly Dictionary<int, ROdozBuff> _handMade = [];

    public IReadOnlyDictionary<(int Id, int Level), ROdozBuff> buffList => _buffList;

    public IReadOnlyDictionary<(int Id, int Level), ROdozAura> auraList => _auraList;

    public static ROdozBuff CombineBuff(ROdozBuff a, ROdozBuff b)
    {
        a.duration += b.duration;
        a.aggro += b.aggro;
        a.debuffType |= b.debuffType;
        a.currentDebuff |= b.currentDebuff;
        a.CombineComponents(b);
        return a;
    }

    protected override void OnCreated() => Init();

    public void Init()
    {
        _buffList.Clear();
        _auraList.Clear();
        _handMade.Clear();
    }

    public ROdozBuff? GetBuffByID(int id, int level)
    {
        if (_handMade.TryGetValue(id, out var template) || _buffList.TryGetValue((id, level), out template))
            return template.Clone();

        return Global.skillBuffData.TryGetValue(id, out var data)
            ? (_buffList[(id, level)] = data.ConvertToROdozBuff(level)).Clone()
            : null;
    }

    /// <summary>The first request for an id and level fixes the aura's area.</summary>
    public ROdozAura? GetAuraByID(int id, int level, ROdozUnit.TargetAreaInfo targetArea)
    {
        if (!_auraList.TryGetValue((id, level), out var template) && Global.skillBuffData.TryGetValue(id, out var data))
        {
            _auraList[(id, level)] = template = data.ConvertToROdozAura(level);
            template.targetArea = targetArea;
        }

        return template?.Clone();
    }

    /// <summary>Stores the template of an id that has none yet, and gives a copy.</summary>
    public ROdozBuff AddBuff(ROdozBuff buff)
    {
        _handMade.Add(buff.id, buff);
        return buff.Clone();
    }

    public ROdozBuff ReplaceBuff(ROdozBuff buff) => (_handMade[buff.id] = buff).Clone();
}
