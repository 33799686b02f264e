/*
 * Puts the growing hero's card in the centre and the consumed heroes' cards round it, then starts
 * the inherited sequence. Set must fill the cards between Begin and Play. Both kinds of card come
 * from the same frame template and are kept for the next run.
 */
namespace ROdoz.Game.Screens;

/// <summary>A hero takes in other heroes.</summary>
public sealed class ROdozUpGradeEffect_Unit : MaterialSequence
{
    const float CentreScale = 1.4f;

    readonly ROdozHeroSlot?[] materialSlot = new ROdozHeroSlot?[Places];

    ROdozHeroSlot? heroSlot;

    public static Node Layout()
    {
        var ui = new ROdozUpGradeEffect_Unit();
        return ui.Ring("Obj_Unit", Area("Obj_UnitParent", ROdozHeroSlot.MediumWidth, ROdozHeroSlot.MediumHeight).Scaled(CentreScale));
    }

    public void Set(long unitSeq, long[] materialSeq, Action? action)
    {
        Begin(action);
        SetUnitSlot(unitSeq, materialSeq);
        Play();
    }

    public void SetUnitSlot(long unitSeq, long[] materialSeq)
    {
        materialCount = materialSeq.Length;
        var template = Templates.Get(Global.useHeroSlotFrame(Global.HERO_SLOT_FRAME_TYPE.M));
        heroSlot ??= goUnitParent.AddChild(template).Require<ROdozHeroSlot>();
        heroSlot.Object.Active = true;
        heroSlot.Set(unitSeq, isParty: false, isMyUnit: true, partyNumber: 0);

        // Stops at the shorter of the two lengths, so surplus materials get no card and unused
        // places are not touched.
        for (var place = 0; place < Math.Min(materialSeq.Length, Places); place++)
        {
            var card = materialSlot[place] ??= goMaterialParent[place].AddChild(template).Require<ROdozHeroSlot>();
            // goMaterial at this place goes off as the card goes on, so that the two do not show
            // together.
            goMaterial[place].Active = false;
            card.Object.Active = true;
            card.Set(materialSeq[place], isParty: false, isMyUnit: true, partyNumber: 0);
        }
    }

    protected override Component? MaterialCard(int place) => materialSlot[place];
}
