/*
 * Shows one grade of a hero and reports its serial id when clicked. Two channels work side by
 * side: the toggle, in a group shared by the entries, drives only the highlight, while the click
 * runs the handler given to Init. IsActive goes through both from code. Init comes first, then
 * Uncover for a collected entry.
 */
namespace ROdoz.Game.Screens;

/// <summary>One entry of the collection: a hero at one grade, covered until it has been collected.</summary>
public sealed class ROdozHeroInfoGardeCell : Component
{
    public const float Size = 72f;

    const int ToggleGroup = 20;

    Sprite icon = null!, _frame = null!;
    Label gardeLabel = null!;
    SceneObject hide = null!, select = null!, newFlag = null!;
    Action<int>? _clickHandler;
    int bitSerialUnitId;

    public static Node Layout()
    {
        var ui = new ROdozHeroInfoGardeCell();
        return Kit.Slot("Obj_Entry", Size).With(ui)
            .Holding(
                Image("Sprite_Icon").Fill(3).As(out ui.icon),
                Image("Sprite_Frame", "kit_outline").Fill().As(out ui._frame),
                Image("Sprite_Hide", "kit_round").Fill().Tint(Theme.Night.WithAlpha(0.78f)).As(out ui.hide),
                Image("Sprite_Star", "kit_star", 30, 30).Dock(Pivot.BottomLeft, 2, 2)
                    .Holding(Kit.Number("Label_Grade", 14).Width(24).At(0, -1).As(out ui.gardeLabel)),
                Kit.Highlight().Fill(-4).Tint(Color.White).Hidden().As(out ui.select),
                Kit.Badge().As(out ui.newFlag))
            .Toggles(ToggleGroup, _ => ui.OnToggleEvent())
            .Clicks(ui.OnClick);
    }

    public void Init(SpriteFrame? sprite, int bitSerial, int garde, bool isHide, Action<int> clickHandler)
    {
        Object.Name = $"Entry_{bitSerial}";
        icon.Frame = sprite;
        bitSerialUnitId = bitSerial;
        (gardeLabel.Text, _frame.Color) = (garde.ToString(System.Globalization.CultureInfo.InvariantCulture), Theme.OfGrade(garde));
        _clickHandler = clickHandler;
        // The flag works inversely to its name: false puts the cover on, which the list asks for
        // when it builds its entries.
        hide.Active = !isHide;
    }

    /// <summary>Takes the cover off a collected entry, and marks it when it is new.</summary>
    public void Uncover(bool isNew) => (hide.Active, newFlag.Active) = (false, isNew);

    /// <summary>
    /// The state is read from Toggle.Current; without a current toggle the highlight goes off.
    /// </summary>
    public void OnToggleEvent() => select.Active = Toggle.Current is { IsOn: true };

    /// <summary>Selects the entry as a click would.</summary>
    public void IsActive()
    {
        // The group's active entry is switched off before this one goes on, and OnClick is called
        // directly because the toggle event changes only the highlight.
        Toggle.ActiveIn(ToggleGroup)?.Set(false);
        Object.Require<Toggle>().Set(true);
        OnClick();
    }

    void OnClick() => _clickHandler?.Invoke(bitSerialUnitId);
}
