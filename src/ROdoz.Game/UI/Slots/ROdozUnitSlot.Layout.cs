/*
 * Builds the node tree of the slot card and, while doing so, stores the created parts in the
 * component's fields, which Set, Refresh, SelectSprite and SetSize later write to. Those methods
 * therefore need one of the two templates to have run first. LayoutWithKind reuses Layout and
 * hangs a caption on its card.
 */
namespace ROdoz.Game.UI;

partial class ROdozUnitSlot
{
    public const string TemplatePath = "UI/Battle/Obj_EnemySlot";

    /// <summary>
    /// SetSize divides by this to scale the card: a size of 176 gives a scale of 2.
    /// </summary>
    const float DesignSize = 88f;

    SceneObject _card = null!, selectSprite = null!;
    Sprite faceSprite = null!, gradeSprite = null!, classSprite = null!, elementalSprite = null!, bossSprite = null!;
    Label levelLabel = null!;
    /// <summary>
    /// Stays null with the plain Layout, so the monster Set writes to it only when it exists.
    /// </summary>
    Label? kindLabel;
    Button? button;

    [Template(TemplatePath)]
    static Node Layout(ROdozUnitSlot ui) => Area("Obj_EnemySlot", DesignSize, DesignSize).Blocking().With<Button>().As(out ui.button)
        // The card's button shades its face on a press, and its face is the portrait.
        .Then(card => card.Require<Button>().Target = card.Find("Card/Sprite_Face")!.Require<Sprite>())
        .Holding(
        Kit.Slot("Card", DesignSize).As(out ui._card).Holding(
            Image("Sprite_Face").Fill(4).As(out ui.faceSprite),
            Kit.Icon("Sprite_Class", "", 24).Dock(Pivot.TopLeft, 2, 2).As(out ui.classSprite),
            Kit.Icon("Sprite_Element", "", 24).Dock(Pivot.TopRight, 2, 2).As(out ui.elementalSprite),
            Kit.Number("Label_Level", 14).Width(60).Align(Pivot.Right).Dock(Pivot.BottomRight, 6, 16).As(out ui.levelLabel),
            Kit.Icon("Sprite_Grade", "", 0).Size(80, 18).Dock(Pivot.Bottom, 0, 2).As(out ui.gradeSprite),
            Image("Sprite_Boss", "kit_round", 56, 18).Tint(Theme.Red).Dock(Pivot.Bottom, 0, -2).Hidden().As(out ui.bossSprite)
                .Holding(Kit.Number("Label", 12, "slot_boss").Width(48)),
            Kit.Highlight().Hidden().As(out ui.selectSprite)));

    /// <summary>The card with the unit's kind written under it.</summary>
    [Template(TemplatePath + "_NEW")]
    static Node LayoutWithKind(ROdozUnitSlot ui)
    {
        var slot = Layout(ui);
        // As a child of the card, the caption scales with it in SetSize.
        slot.Part("Card").Holding(Kit.Caption("Label_Kind").FontSize(14).Width(DesignSize).Dock(Pivot.Bottom, 0, -22).As(out ui.kindLabel));
        return slot;
    }
}
