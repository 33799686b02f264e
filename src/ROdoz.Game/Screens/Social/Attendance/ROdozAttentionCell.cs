/*
 * Builds a day tile once in Layout, which stores its labels and sprites in the component, and
 * fills it later through Set. A reward code becomes a picture in two steps: IconNameOf picks an
 * atlas name and IconOf loads it. The board's week tabs call IconOf as well, so a change to it
 * shows there too.
 */
namespace ROdoz.Game.Screens;

/// <summary>One day of the attendance board.</summary>
public sealed class ROdozAttentionCell : Component
{
    /// <summary>A reward code from here on is an item's id; a lower one is a currency.</summary>
    const int FirstItemId = 20;

    Label? labelDate, labelName;
    Sprite? spriteIcon;
    SceneObject? spriteSelected, spriteDisable;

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

    /// <summary>
    /// An empty name gives null instead of a lookup in the atlas. Codes 5 and 12, for example, have
    /// no name, while 20 already counts as an item.
    /// </summary>
    public static SpriteFrame? IconOf(int itemType) => IconNameOf(itemType) is { Length: > 0 } name
        ? ROdozResourceManager.LoadSpriteFromAtlasItem(name)
        : null;

    /// <summary>The item atlas's sprite of a reward: a currency's own, or an item's unframed icon.</summary>
    public static string IconNameOf(int itemType) => itemType switch
    {
        >= FirstItemId => RewardIcons.NameOf(DropType.ITEM, itemType),
        3 => "Ui_Icon_Gem",
        4 => "Ui_Icon_Gold",
        6 => "Ui_IB5_Blueprint_n",
        7 => "Ui_Icon_Stamina",
        8 => "Ui_Icon_FriendPoint",
        _ => "",
    };

    public void Set(int date, string name, int type, bool foretime, bool today)
    {
        labelDate?.Text = $"{date}";
        labelName?.Text = name;
        spriteIcon?.Frame = IconOf(type);
        // The check mark is a child of this sprite, so the one switch dims the tile and shows the
        // check together.
        spriteDisable?.Active = foretime;
        spriteSelected?.Active = today;
    }
}
