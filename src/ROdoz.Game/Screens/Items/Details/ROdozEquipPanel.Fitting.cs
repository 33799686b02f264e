namespace ROdoz.Game.Screens;

partial class ROdozEquipPanel
{
    /// <summary>The room kept under the details, above the panel's notice or action or else its lower edge.</summary>
    const float FootGap = 16f;

    DialogFold? _fold;

    /// <summary>The height that the piece on show leaves empty under its details, with the panel opened to its laid-out size.</summary>
    public float SpareRoom()
    {
        Fold(0f);
        var sheet = Sheet;
        var floor = -Object.Require<Widget>("Sprite_Frame").Height / 2f;
        return DialogFold.SpareRoom(sheet, [.. _goNotice, .. _goBtn, .. goGuide is null ? [] : new[] { goGuide }], floor, FootGap);
    }

    /// <summary>Closes the panel up by <paramref name="room"/>, which comes out of the empty height under its details.</summary>
    public void Fold(float room)
    {
        // The fold is made once the icon, which the first fill adds, stands with the details above it.
        _fold ??= DialogFold.At(Object, Sheet.LocalPosition.Y - 1f, "Sprite_Frame", "Obj_Frame_EquipList", "Obj_Frame_EquipUpgrade");
        _fold.Fold(room);
    }

    /// <summary>
    /// Fits a dialog around its filled panels: each closes up by the room that all of them leave, so that they keep one height,
    /// and the dialog by as much around them.
    /// </summary>
    public static void FitDialog(DialogFold dialog, params ReadOnlySpan<ROdozEquipPanel> panels)
    {
        var room = float.MaxValue;
        foreach (var panel in panels)
            room = MathF.Min(room, panel.SpareRoom());
        foreach (var panel in panels)
            panel.Fold(room);
        dialog.Fold(room);
    }

    SceneObject Sheet => Object.Find("Obj_EquipView")!;
}
