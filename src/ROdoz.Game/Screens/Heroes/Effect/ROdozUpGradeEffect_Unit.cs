namespace ROdoz.Game.Screens;

/// <summary>A hero takes in other heroes.</summary>
public sealed class ROdozUpGradeEffect_Unit : MaterialSequence
{
    readonly List<ROdozHeroSlot> materialSlot = [];

    ROdozHeroSlot heroSlot = null!;

    public static Node Layout()
    {
        var ui = new ROdozUpGradeEffect_Unit();
        return ui.Ring("Obj_Unit", Card().Scaled(1.4f).As(out ui.heroSlot), () => Card().Into(ui.materialSlot));

        static Node Card() => ROdozHeroSlot.Layout(Global.HERO_SLOT_FRAME_TYPE.M);
    }

    public void Set(long unitSeq, long[] materialSeq, Action? action)
    {
        heroSlot.Set(unitSeq);
        foreach (var (card, material) in materialSlot.Zip(materialSeq))
            card.Set(material);
        Play(materialSeq.Length, action);
    }
}
