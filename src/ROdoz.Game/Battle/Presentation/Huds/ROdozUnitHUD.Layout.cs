namespace ROdoz.Game.Battle;

partial class ROdozUnitHUD
{
    /// <summary>A bubble over a tall unit stays below the target panel and the element chart at the top of the battle screen.</summary>
    const float BubbleCeiling = Display.Height - 220f;

    internal static Node Layout()
    {
        var ui = new ROdozUnitHUD();
        // The bars and the bubbles share a sheet of their own, so that their depths order them among themselves only.
        return Area("UnitHUD", 0, 0).With(ui).Holding(
            Area("Bars", 0, 0).With(new Panel { Inline = true }).As(out ui._bars).Holding(
                Area("OtherParty", 0, 0).As(out ui.objOtherParty),
                Area("MyParty", 0, 0).As(out ui.objMyParty)),
            Area("HUDOtherParty", 0, 0).As(out ui.objHUDOtheParty),
            Area("HUDMyParty", 0, 0).As(out ui.objHUDMyParty));
    }

    [Template("Templates/Adventure/SkillName")]
    static Node SpeechBubble() => Area("SkillName", 0, 0)
        .With(new WorldAnchor { Offset = new Vector2(0f, 52f), Ceiling = BubbleCeiling })
        .Playing(new Clip("Pop", 0.2f).Zoom("", (0f, 0.4f), (0.2f, 1f, Ease.BackOut)))
        .Holding(Image("Sprite", "kit_round", 120, 34).Tint(Theme.Cream), Kit.Label("Label", "", Theme.SmallSize, Theme.Night).Bold());

    [Template("Templates/Adventure/Eff_Mark!")]
    [Template("Prefabs/Adventure/Eff_Mark!")]
    static void Mark(SceneObject root) => AlertMark(root, 0.7f, Theme.Amber);

    [Template("Templates/Adventure/Eff_Mark! _Boss")]
    static void BossMark(SceneObject root) => AlertMark(root, 1.4f, BattleKit.EnemyRed);

    /// <summary>An exclamation mark that pops up over a unit and shrinks away.</summary>
    static void AlertMark(SceneObject root, float size, Color color)
    {
        var paint = new Material(Shading.Unlit) { Color = color };
        var mark = new SceneObject("Mark", root) { LocalPosition = Vector3.UnitY * 0.7f };
        var stroke = Shapes.Lathe(8, [new(0f, 0.4f), new(0.08f, 0.42f), new(0.17f, 1.1f), new(0f, 1.2f)]);
        mark.Add(new MeshRenderer { Mesh = stroke, SharedMaterial = paint });
        new SceneObject("Dot", mark) { LocalPosition = Vector3.UnitY * 0.15f, LocalScale = new Vector3(0.26f) }
            .Add(new MeshRenderer { Mesh = Shapes.Sphere, SharedMaterial = paint });
        mark.Add(new ClipPlayer(new Clip("Mark", 0.9f).Zoom("", (0f, 0f), (0.2f, size, Ease.BackOut), (0.7f, size), (0.9f, 0f))));
    }
}
