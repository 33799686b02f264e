/*
 * Carries two stat buffers that the buff hands out through CalculateBuffStats, and has the holder
 * recalculate its totals whenever the component starts or ends.
 */
namespace ROdoz.Game.Battle;

/// <summary>Changes the holder's stats by shares and by amounts. A buff that grants a shield ends when the shield is used up.</summary>
public sealed class ROdozBuffStat : ROdozBuffComponent
{
    public StatBuffer coefficientBuffer { get; private set; } = new();

    public StatBuffer constantBuffer { get; private set; } = new();

    bool GrantsShield => coefficientBuffer[StatType.Shield] > 0 || constantBuffer[StatType.Shield] > 0;

    public override void Start() => to?.CalculateTotalStats();

    public override void End() => to?.CalculateTotalStats();

    /// <summary>
    /// The total must be above 0 as well, so a holder that has no shield at all does not end the
    /// buff.
    /// </summary>
    public override bool Update(float deltaTime) => !(GrantsShield && to is { totalShield: > 0, currentShield: 0 });

    public override void CalculateBuffStats(ROdozUnit unit, StatBuffer coefficients, StatBuffer constants)
    {
        coefficients.Append(coefficientBuffer);
        constants.Append(constantBuffer);
    }

    public override void Combine(ROdozBuffComponent other)
    {
        var older = (ROdozBuffStat)other;
        coefficientBuffer.Append(older.coefficientBuffer);
        constantBuffer.Append(older.constantBuffer);
    }

    public override ROdozBuffComponent Clone()
    {
        // The memberwise copy still shares both buffers. Fresh ones are filled through Combine, so
        // that a later stack on the copy leaves this component unchanged.
        var copy = (ROdozBuffStat)base.Clone();
        (copy.coefficientBuffer, copy.constantBuffer) = (new(), new());
        copy.Combine(this);
        return copy;
    }
}
