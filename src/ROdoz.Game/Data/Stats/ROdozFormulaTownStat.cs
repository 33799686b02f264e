namespace ROdoz.Game.Data.ROdozFormula;

/// <summary>The town bonus that each class takes into the arena, where only its strength counts.</summary>
public sealed class ROdozFormulaTownStat
{
    StatBuffer? _statGuardian;
    StatBuffer? _statPaladin;
    StatBuffer? _statBerserker;
    StatBuffer? _statRogue;
    StatBuffer? _statMage;
    StatBuffer? _statPriest;

    public ROdozFormulaTownStat(Dictionary<long, UdTown>? dicTown, Dictionary<long, UdTownStructure>? dicStructure) =>
        Update(dicTown, dicStructure);

    public ROdozFormulaTownStat(UdTown[]? towns, UdTownStructure[]? structures)
    {
        if (towns is null || structures is null)
            return;

        Update(towns.ToMap(town => town.structureSeq), structures.ToMap(structure => structure.structureSeq));
    }

    /// <summary>Works the bonuses out again; the buffers of the classes are kept and overwritten.</summary>
    public void Update(Dictionary<long, UdTown>? dicTown, Dictionary<long, UdTownStructure>? dicStructure)
    {
        if (dicTown is null || dicStructure is null)
            return;

        _ConvertStatBuffer(ref _statGuardian, StatusOf(JobType.Warrior, dicTown, dicStructure));
        _ConvertStatBuffer(ref _statPaladin, StatusOf(JobType.Paladin, dicTown, dicStructure));
        _ConvertStatBuffer(ref _statBerserker, StatusOf(JobType.Berserker, dicTown, dicStructure));
        _ConvertStatBuffer(ref _statRogue, StatusOf(JobType.Rogue, dicTown, dicStructure));
        _ConvertStatBuffer(ref _statMage, StatusOf(JobType.Mage, dicTown, dicStructure));
        _ConvertStatBuffer(ref _statPriest, StatusOf(JobType.Priest, dicTown, dicStructure));
    }

    public StatBuffer? GetTownBonus(int classType) => (JobType)classType switch
    {
        JobType.Warrior => _statGuardian,
        JobType.Paladin => _statPaladin,
        JobType.Berserker => _statBerserker,
        JobType.Rogue => _statRogue,
        JobType.Mage => _statMage,
        JobType.Priest => _statPriest,
        _ => null,
    };

    /// <summary>Carries the strength of a town status array over into a class's buffer; its other entries are left alone.</summary>
    public void _ConvertStatBuffer(ref StatBuffer? output, double[] intput)
    {
        output ??= new StatBuffer();
        output.strength = intput[(int)StatType.Strength];
    }

    static double[] StatusOf(JobType job, Dictionary<long, UdTown> dicTown, Dictionary<long, UdTownStructure> dicStructure)
    {
        UdTownStructure.GetStatus((int)job, out var status, dicTown, dicStructure);
        return status;
    }
}
