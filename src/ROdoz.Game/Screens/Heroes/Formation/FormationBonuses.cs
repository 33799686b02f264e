/*
 * Shows a formation's bonuses in three captioned rows, for the front, the rear and the whole
 * party. Show turns each part of the set into text, or into null where there is nothing to tell,
 * and Write hides the row of a null text.
 */
namespace ROdoz.Game.Screens;

/// <summary>What a formation gives the front line, the rear line and the whole party at one level.</summary>
public sealed class FormationBonuses : Component
{
    const float CaptionWidth = 60f;

    Label partyBuffFront = null!, partyBuffRear = null!, partyBuffAll = null!;

    public static Node Layout(float width)
    {
        var ui = new FormationBonuses();
        return Column(4,
            Line("formation_front", Theme.Blue, width, out ui.partyBuffFront),
            Line("formation_rear", Theme.Red, width, out ui.partyBuffRear),
            Line("formation_all", Theme.Green, width, out ui.partyBuffAll)).Named("Obj_PartyBuff").With(ui);
    }

    public void Show(GdFormationSet set)
    {
        // The row goes only when attack and defence are both 0; an attack of 5 with a defence of 0
        // still shows it.
        Write(partyBuffFront, set is { meleeATK: 0, meleeDEF: 0 } ? null : set.GetFrontValueToString());
        Write(partyBuffRear, set is { rangeATK: 0, rangeDEF: 0 } ? null : set.GetBackValueToString());
        Write(partyBuffAll, set.GetRareStatValue());
    }

    /// <summary>
    /// The label's parent is the row made by Line, so hiding it takes the caption away too; another
    /// container between them would break this. Line breaks become spaces to keep the text on one
    /// line.
    /// </summary>
    static void Write(Label value, string? text) =>
        (value.Text, value.Object.Parent!.Active) = (text?.Replace('\n', ' '), text is not null);

    static Node Line(string key, Color color, float width, out Label value) => Row(
        Kit.Caption("Label_Caption", key).Tint(color).Width(CaptionWidth).Align(Pivot.Left),
        Kit.Body("Label_Value").FontSize(Theme.SmallSize).Width(width - CaptionWidth).Align(Pivot.Left).As(out value)).Named(key);
}
