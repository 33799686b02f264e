using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace ROdoz.Game.Data;

// Files the battle's text data, in which the first definition of an id wins, and remembers what each unit was made from.
partial class DataManager
{
    public void InitSkillTriggerData(Map? data)
    {
        foreach (var skill in EntriesOf(data, "skills").Select(ROdozSkill.ParseData).Where(skill => skill.id != 0))
            Global.skillTriggerData.TryAdd(skill.id, skill);
        foreach (var buff in EntriesOf(data, "buffs").Select(ROdozSkillBuff.ParseData).Where(buff => buff.id != 0))
            Global.skillBuffData.TryAdd(buff.id, buff);
    }

    public void InitSfxTriggerData(Map? data)
    {
        foreach (var sounds in EntriesOf(data, "bosssfx").Select(ROdozSfx.ParseData))
        {
            if (sounds.id is not null)
                Global.sfxTriggerData.TryAdd(sounds.id, sounds);
        }
    }

    public void InitFormationData(Map? data)
    {
        // The enemy and player tables are emptied and then replaced, the gimmick table is emptied and refilled.
        Global.enemyFormations.Clear();
        Global.enemyFormations = [];
        Fill(Global.enemyFormations, "EnemyFormations");
        Global.playerFormations.Clear();
        Global.playerFormations = [];
        Fill(Global.playerFormations, "PlayerFormations");
        Global.gimmickFormations.Clear();
        Fill(Global.gimmickFormations, "GimmickFormations");

        void Fill(Dictionary<int, ROdozUnitFormation.ROdozFormation> table, string key)
        {
            foreach (var formation in EntriesOf(data, key).Select(entry => new ROdozUnitFormation.ROdozFormation(entry)))
            {
                if (!table.TryAdd(formation.id, formation))
                    Log.Error(formation.id.ToString());
            }
        }
    }

    /// <summary>Remembers the hero a battle unit was made from; an empty record leaves the unit bound to nothing.</summary>
    public void BindUnitAndUdUnitInfo(ROdozUnit? unit, UdUnit udUnit)
    {
        if (!Unbind(unit) || udUnit.unitId == 0)
            return;

        _UdUnitBindInfo[unit.id] = udUnit;
    }

    /// <summary>Remembers the monster row a battle unit was made from; an empty row leaves the unit bound to nothing.</summary>
    public void BindUnitAndGdNpcInfo(ROdozUnit? unit, GdNpc gdNpc)
    {
        if (!Unbind(unit) || gdNpc.id == 0)
            return;

        _GdNpcUnitBindInfo[unit.id] = gdNpc;
    }

    public UdUnit GetUdUnitOfUnit(ROdozUnit? unit) => unit == null ? default : _UdUnitBindInfo.GetValueOrDefault(unit.id);

    public GdNpc GetGdNpcOfUnit(ROdozUnit? unit) => unit == null ? default : _GdNpcUnitBindInfo.GetValueOrDefault(unit.id);

    /// <summary>
    /// Forgets what a unit was made from once the unit is gone: units are numbered afresh for every battle, so bindings kept past their
    /// units would pile up for as long as the game runs.
    /// </summary>
    public void ForgetUnit(ROdozUnit unit) => Unbind(unit);

    /// <summary>How many units are bound to a record.</summary>
    internal int BoundUnits => _UdUnitBindInfo.Count + _GdNpcUnitBindInfo.Count;

    /// <summary>Drops both bindings of a unit, so that it is bound to one record at most; false when there is no unit.</summary>
    bool Unbind([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] ROdozUnit? unit)
    {
        if (unit == null)
            return false;

        _UdUnitBindInfo.Remove(unit.id);
        _GdNpcUnitBindInfo.Remove(unit.id);
        return true;
    }

    static IEnumerable<Map> EntriesOf(Map? data, string key) =>
        (data?.GetValueOrDefault(key) as List<object?> ?? throw new FormatException($"The data has no list \"{key}\".")).Cast<Map>();
}
