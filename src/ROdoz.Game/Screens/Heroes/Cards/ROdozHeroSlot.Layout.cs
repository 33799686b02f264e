/*
 * Builds the card's tree of nodes and fills the fields through which the rest of the class reaches
 * them. Layout, TallLayout and the three templates all end in the Build that takes a width and a
 * height, which joins the portrait, name, gauge, marks and back under one front node. That front
 * is laid out larger by 1 / FrontScale and then scaled down, so measures inside it pass through
 * Up, while the glow effects beside it use plain card sizes. The flip clip finds its nodes by
 * path, so their names and nesting must match it.
 */
namespace ROdoz.Game.Screens;

partial class ROdozHeroSlot
{
    public const float SmallSize = 96f;
    public const float MediumWidth = 128f;
    public const float MediumHeight = 156f;

    const float LargeWidth = 176f;
    /// <summary>
    /// The strip under the portrait, 156 - 128 = 28 points; the large card adds the same strip and
    /// is 176 by 204.
    /// </summary>
    const float NameHeight = MediumHeight - MediumWidth;

    /// <summary>The scale of the card's front face.</summary>
    const float FrontScale = 0.9f;

    /// <summary>
    /// These and the fields below are null until Build has run, which assigns them as it makes the
    /// nodes.
    /// </summary>
    public Sprite faceSprite = null!, gaugeSprite = null!;
    public Label nameLabel = null!, levelLabel = null!, gaugeLabel = null!;

    Sprite _back = null!, _frame = null!, starSprite = null!, EMSprite = null!, elementSprite = null!, cardBack = null!;
    Label enchantLabel = null!, gradeLabel = null!, partyLabel = null!, leaderParty = null!;
    SceneObject newSprite = null!, partySprite = null!, leaderSprite = null!, objGauge = null!;
    SceneObject objX = null!, focusSprite = null!, blackSprite = null!, checkSprite = null!, disableSprite = null!;
    /// <summary>
    /// The flip switches _newMarkPlace, the parent of newSprite, so the mark's own shown or hidden
    /// state outlasts the animation.
    /// </summary>
    SceneObject gachaEffect = null!, gachaEffectBack = null!, cardFront = null!, _newMarkPlace = null!;
    ClipPlayer gachaAnimation = null!;

    /// <summary>A card as a part of another layout; without a name it is named after its template.</summary>
    public static Node Layout(Global.HERO_SLOT_FRAME_TYPE size, string? name = null)
    {
        var card = new ROdozHeroSlot();
        return card.Build(size).Named(name ?? Global.getHeroSlotFrameName(size)).With(card);
    }

    /// <summary>A card with room for a picture that is higher than wide.</summary>
    public static Node TallLayout(float width, float height)
    {
        // Goes straight to the inner Build, so _isSmall is not set here, and the portrait takes
        // whatever height the name strip leaves.
        var card = new ROdozHeroSlot();
        return card.Build(width, height).With(card);
    }

    [Template("UI/Icon/Obj_HeroSlot_S")]
    static Node Small(ROdozHeroSlot card) => card.Build(Global.HERO_SLOT_FRAME_TYPE.S);

    [Template("UI/Icon/Obj_HeroSlot_M")]
    static Node Medium(ROdozHeroSlot card) => card.Build(Global.HERO_SLOT_FRAME_TYPE.M);

    [Template("UI/Icon/Obj_HeroSlot_L")]
    static Node Large(ROdozHeroSlot card) => card.Build(Global.HERO_SLOT_FRAME_TYPE.L);

    /// <summary>
    /// A tinted cover over its whole parent, hidden until a state of the card calls for it.
    /// </summary>
    static Node Veil(string name, Color color) => Image(name, "kit_round").Fill().Tint(color).Hidden();

    /// <summary>
    /// Used both for the node and in the clip's path, so that the two cannot drift apart.
    /// </summary>
    const string NewMarkPlace = "Obj_NewMark";

    // The flip keeps the front at its own scale, narrowing it to an edge and back; the back and the new mark change places at the edge.
    static Clip Flip() => new Clip(FlipClip, 0.4f)
        .Scale("Card", (0f, new Vector3(FrontScale)), (0.18f, new Vector3(0.02f, 1.12f, 1f) * FrontScale), (0.4f, new Vector3(FrontScale)))
        .Active("Card/Sprite_CardBack", (0f, true), (0.18f, false))
        .Active($"Card/{NewMarkPlace}", (0f, false), (0.18f, true));

    /// <summary>A measure of the front, which is laid out larger so that its scale brings it back to the card's size.</summary>
    static float Up(float points) => points / FrontScale;

    /// <summary>
    /// Font sizes are whole, so the size on the card is only near the one asked for: 13 becomes 14,
    /// which shows as 12.6. An int argument picks this overload and a float the one above.
    /// </summary>
    static int Up(int fontSize) => (int)MathF.Round(fontSize / FrontScale);

    /// <summary>
    /// Small is 96 by 96, medium 128 by 156 and large 176 by 204. _isSmall must be set before the
    /// inner Build, which reads it to leave out the name and give the portrait the full height.
    /// </summary>
    Node Build(Global.HERO_SLOT_FRAME_TYPE size)
    {
        _isSmall = size == Global.HERO_SLOT_FRAME_TYPE.S;
        var width = _isSmall ? SmallSize : size == Global.HERO_SLOT_FRAME_TYPE.M ? MediumWidth : LargeWidth;
        return Build(width, _isSmall ? width : width + NameHeight);
    }

    Node Build(float width, float height)
    {
        // For the small card 96 / 0.9 is about 106.7, and the front's scale brings it back to 96.
        // The outer area and the two effects stay outside that scale, so the flip does not narrow
        // them.
        var (front, frontHeight) = (Up(width), Up(height));
        return Area("Obj_HeroSlot", width, height).Blocking().With(gachaAnimation = new ClipPlayer(Flip()) { PlaysAutomatically = false })
            .Holding(
            Kit.Rays("Obj_GachaEffect", 2f * width, Theme.Amber).Hidden().As(out gachaEffect),
            Kit.Glow("Obj_GachaEffectBack", 2f * width, Theme.Amber).Hidden().As(out gachaEffectBack),
            // The card is made with its back hidden and its front at its scale.
            Kit.Card("Card", front, frontHeight).Then(card => card.LocalScale = new Vector3(FrontScale)).As(out cardFront).Holding(
                Portrait(front, _isSmall ? frontHeight : frontHeight - Up(NameHeight)).Dock(Pivot.Top),
                // The small card has no room for a name under its face.
                Kit.Body("Label_Name").FontSize(Up(Theme.SmallSize)).Bold().Width(front - Up(12f)).Dock(Pivot.Bottom, 0, Up(5f))
                    .Then(name => name.Active = !_isSmall).As(out nameLabel),
                Image("Obj_Gauge", "kit_bar_track", front - Up(12f), Up(18f)).Dock(Pivot.Bottom, 0, Up(6f)).Hidden().As(out objGauge)
                    .Holding(
                        Image("Sprite_Gauge", "kit_bar_fill").Fill(Up(2f)).Tint(Theme.Green).As(out gaugeSprite),
                        Kit.Number("Label_Percent", Up(13)).Width(Up(64f)).As(out gaugeLabel)),
                Image("Sprite_Frame", "kit_outline").Fill().As(out _frame),
                Marks(front).Size(front, frontHeight),
                // The new mark stands out past the card's edge, so the back covers it by hiding its place while the card lies face down.
                Group(NewMarkPlace, Kit.Badge().Scaled(1f / FrontScale).As(out newSprite)).Size(front, frontHeight).As(out _newMarkPlace),
                Image("Sprite_CardBack", "card02a").Fill(Up(-2f)).Hidden().As(out cardBack)));
    }

    /// <summary>
    /// Both measures are already enlarged, so they must not go through Up again. In the three fixed
    /// sizes the portrait is square, as with the medium card, where 156 - 28 = 128.
    /// </summary>
    Node Portrait(float side, float height)
    {
        // Class, element and star sizes follow the card: a small front of 106.7 gives marks of 26
        // and a grade font of 16, a medium one of 142.2 gives 34 and 21.
        var mark = MathF.Round(side * 0.24f);
        // The level label's width leaves room for the star: the star ends at mark + Up(10) from
        // the left and the label begins at mark + Up(13). The enchant label has the same right
        // margin, higher up.
        return Image("Sprite_Back", "kit_slot", side, height).As(out _back).Holding(
            Image("Sprite_Face").Fill(Up(3f)).As(out faceSprite),
            Column(0, Kit.Icon("Sprite_Class", "", mark).As(out EMSprite), Kit.Icon("Sprite_Element", "", mark).As(out elementSprite))
                .Dock(Pivot.TopLeft, Up(4f), Up(4f)),
            Image("Sprite_Star", StarSpriteName, mark + Up(8f), mark + Up(8f)).Dock(Pivot.BottomLeft, Up(2f), Up(3f)).As(out starSprite)
                .Holding(Kit.Number("Label_Grade", (int)(mark * 0.62f)).Width(mark).At(0, Up(-1f)).As(out gradeLabel)),
            Kit.Number("Label_Level", Up(Theme.SmallSize)).Width(side - mark - Up(20f)).Align(Pivot.Right).Dock(Pivot.BottomRight, Up(7f), Up(4f))
                .As(out levelLabel),
            Kit.Number("Label_Enchant", Up(Theme.SmallSize)).Tint(Theme.Green).Width(Up(44f)).Align(Pivot.Right)
                .Dock(Pivot.BottomRight, Up(7f), Up(22f)).As(out enchantLabel));
    }

    /// <summary>
    /// Each mark starts hidden, and its inner label or icon shows and hides with it. The group is
    /// sized to the whole front, so the veils cover the name strip too; the width given here only
    /// sizes the tick and the cross.
    /// </summary>
    Node Marks(float width) => Stack(
        Image("Sprite_Party", "kit_circle", Up(26f), Up(26f)).Tint(Theme.Blue).Dock(Pivot.TopRight, Up(4f), Up(4f)).Hidden().As(out partySprite)
            .Holding(Kit.Number("Label_Party", Up(15)).Width(Up(22f)).As(out partyLabel)),
        Image("Sprite_Leader", "hero_crown", Up(36f), Up(32f)).Dock(Pivot.TopRight, Up(-1f), 0).Hidden().As(out leaderSprite)
            .Holding(Kit.Number("Label_Leader", Up(14)).Width(Up(22f)).At(0, Up(-4f)).As(out leaderParty)),
        Veil("Sprite_Black", Color.Black.WithAlpha(0.45f)).As(out blackSprite),
        Veil("Sprite_Disable", Color.Black.WithAlpha(0.65f)).As(out disableSprite),
        Veil("Sprite_Check", Theme.Night.WithAlpha(0.55f)).As(out checkSprite)
            .Holding(Kit.Icon("Sprite_Tick", "kit_check", width * 0.5f).Tint(Theme.Green)),
        Veil("Obj_X", Theme.Night.WithAlpha(0.65f)).As(out objX)
            .Holding(Kit.Icon("Sprite_Cross", "kit_close", width * 0.6f).Tint(Theme.Red)),
        Image("Sprite_Focus", "kit_outline").Fill(Up(-4f)).Tint(Color.White).Hidden().As(out focusSprite)
            .Holding(Image("Sprite_Wash", "kit_round").Fill(Up(4f)).Tint(Theme.Amber.WithAlpha(0.22f))));
}
