namespace ROdoz.Game.Battle;

/// <summary>Only marks the holder, once. The damage comes from a <see cref="ROdozBuffDamageHeal"/> in the same buff.</summary>
public abstract class ROdozBuffMark(ROdozUnit.DebuffType mark) : ROdozBuffComponent
{
    bool _start;

    public override void Start()
    {
        if (_start)
            return;

        _start = true;
        if (buff != null && (buff.currentDebuff & mark) == 0)
            Mark(mark);
    }

    public override void End() { }
}

public sealed class ROdozBuffBleed() : ROdozBuffMark(ROdozUnit.DebuffType.Bleed);

public sealed class ROdozBuffBurn() : ROdozBuffMark(ROdozUnit.DebuffType.Burn);

public sealed class ROdozBuffPoison() : ROdozBuffMark(ROdozUnit.DebuffType.Poison);
