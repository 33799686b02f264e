namespace ROdoz.Game.Screens;

/// <summary>One day of the attendance board.</summary>
public sealed class ROdozAttentionCell : Component
{
    /// <summary>A reward code from here on is an item's id; a lower one is a currency.</summary>
    const int FirstItemId = 20;

    Label labelDate = null!, labelName = null!;
    Sprite spriteIcon = null!;
    SceneObject spriteSelected = null!, spriteDisable = null!;

    public static Node Layout(string name, float width)
    {
        var ui = new ROdozAttentionCell();
        return Kit.Card(name, width, 188).With(ui).Holding(
            Kit.Glow("Sprite_Glow", 130, Theme.Blue.WithAlpha(0.3f)).At(0, 18),
            Kit.Icon("Sprite_Icon", "", 80).At(0, 18).As(out ui.spriteIcon),
            Kit.Pill("Sprite_Date", 44, 28).Dock(Pivot.TopLeft, 8, 8).Holding(Kit.Number("Label_Date", 18).Width(36).As(out ui.labelDate)),
            Kit.Body("Label_Name").FontSize(18).Size(width - 16f, 48).Dock(Pivot.Bottom, 0, 12).As(out ui.labelName),
            Image("Sprite_Disable", "kit_round").Fill().Tint(Theme.Night.WithAlpha(0.7f)).As(out ui.spriteDisable)
                .Holding(Kit.Icon("Sprite_Check", "kit_check", 64).Tint(Theme.Green).At(0, 18)),
            Kit.Highlight().As(out ui.spriteSelected));
    }

    public static SpriteFrame? IconOf(int itemType) => itemType switch
    {
        >= FirstItemId => RewardIcons.Load(DropType.ITEM, itemType),
        > (int)DropType.EQUIP => RewardIcons.Load((DropType)itemType, 0),
        _ => null,
    };

    /// <summary>The reward's name, and after a separator its count if that is more than one.</summary>
    public static string RewardText(GdAttention day, string separator) =>
        LocalizationManager.GT_Item($"attention_{day.itemType}") + (day.count > 1 ? separator + day.count : "");

    public void Set(int date, string name, int type, bool foretime, bool today)
    {
        (labelDate.Text, labelName.Text, spriteIcon.Frame) = ($"{date}", name, IconOf(type));
        (spriteDisable.Active, spriteSelected.Active) = (foretime, today);
    }
}
