namespace ROdoz.Game.Battle;

/// <summary>Only marks the holder. The damage comes from a <see cref="ROdozBuffDamageHeal"/> in the same buff.</summary>
public abstract class ROdozBuffMark(ROdozUnit.DebuffType mark) : ROdozBuffComponent
{
    public override void Start() => Mark(mark);

    public override void End() { }
}

public sealed class ROdozBuffBleed() : ROdozBuffMark(ROdozUnit.DebuffType.Bleed);

public sealed class ROdozBuffBurn() : ROdozBuffMark(ROdozUnit.DebuffType.Burn);

public sealed class ROdozBuffPoison() : ROdozBuffMark(ROdozUnit.DebuffType.Poison);
