namespace ROdoz.Game.Data;

/// <summary>The town bonus that each class takes into the arena, where only its strength counts.</summary>
public sealed class ROdozFormulaTownStat
{
    readonly Dictionary<int, StatBuffer> _bonusByClass = [];

    public ROdozFormulaTownStat(Dictionary<long, UdTown>? dicTown, Dictionary<long, UdTownStructure>? dicStructure) =>
        Update(dicTown, dicStructure);

    public ROdozFormulaTownStat(UdTown[]? towns, UdTownStructure[]? structures)
        : this(towns?.ToMap(town => town.structureSeq), structures?.ToMap(structure => structure.structureSeq))
    {
    }

    public void Update(Dictionary<long, UdTown>? dicTown, Dictionary<long, UdTownStructure>? dicStructure)
    {
        if (dicTown is null || dicStructure is null)
            return;

        for (var job = (int)JobType.Warrior; job <= (int)JobType.Priest; job++)
        {
            UdTownStructure.GetStatus(job, out var status, dicTown, dicStructure);
            _bonusByClass.TryAdd(job, new StatBuffer());
            _bonusByClass[job].strength = status[(int)StatType.Strength];
        }
    }

    public StatBuffer? GetTownBonus(int classType) => _bonusByClass.GetValueOrDefault(classType);
}
