/*
 * Builds the profile screen: the hero's portrait on the left, the player's texts and progress on
 * the right, and the three editing popups beside the dialog. Every As call assigns a field that
 * the other half of the class fills in Refresh or shows on a click, so the layout has to run
 * first.
 */
namespace ROdoz.Game.UI;

partial class ROdozUserOptionUI
{
    const float InfoWidth = 440f;

    /// <summary>
    /// The popups sit inside this sheet, and the hero popup relies on that: it finds the profile by
    /// searching its parents.
    /// </summary>
    [Template("UI/Option/Option_UserOption")]
    static Node Layout(ROdozUserOptionUI ui) => Sheet("Option_UserOption", ScreenDepth.Option,
        Kit.Dimmer(),
        Kit.Dialog("useroption_title", 920, ui.Close, handlerSounds: true, Row(24, Portrait(ui), Info(ui)).Align(Pivot.Top)),
        ROdozUserOptionUI_ChangeUnit.Layout().As(out ui.popup2),
        ProfileTextPopup.Layout("Popup_Name", new ROdozUserOptionUI_PopupName()).As(out ui.popup1),
        ProfileTextPopup.Layout("Popup_Comment", new ROdozUserOptionUI_PopupComment()).As(out ui.popup3));

    static Node Portrait(ROdozUserOptionUI ui) => Kit.Inset("Sprite_Portrait", 392, 440).Holding(
        Kit.Glow("Sprite_Glow", 380, Theme.Blue.WithAlpha(0.35f)).At(0, 20),
        Kit.Icon("Texture_Character", "", 376).At(0, 28).As(out ui.characterTexture),
        Kit.Secondary("useroption_change_hero", ui.ChangeFace, 240, 48, handlerSounds: true).Dock(Pivot.Bottom, 0, 16));

    /// <summary>
    /// Refresh finds the arena gauge by the names Obj_UserInfo and Obj_RankGaugePVP in order to
    /// hide it; if either is renamed here, the gauge stays visible without an error.
    /// </summary>
    static Node Info(ROdozUserOptionUI ui) => Column(12,
        Kit.Section("useroption_nickname", InfoWidth),
        Editable("Nickname", 56, Kit.Heading("Label_Nickname").As(out ui.nicknameLabel), ui.ChangeNickname),
        Kit.Section("rank", InfoWidth),
        Row(16,
            Kit.Title("Label_Level").Width(72).As(out ui.levelLabel),
            Kit.Bar("Bar_Exp", InfoWidth - 88f, Theme.Blue, 26).As(out ui.expSlider)
                .Holding(Kit.Number("Label_Exp", Theme.SmallSize).Width(240).As(out ui.expLabel))),
        Kit.Section("useroption_comment", InfoWidth),
        Editable("Comment", 120, Kit.Body("Label_Comment").As(out ui.commentLabel), ui.ChangeComment),
        Kit.Stat("useroption_number", InfoWidth, out ui.snoLabel),
        Group("Obj_RankGaugePVP",
            Kit.Caption("Label_PvpRank").As(out ui.pvpRankLabel),
            Kit.Bar("Bar_PvpExp", InfoWidth, Theme.Blue).As(out ui.pvpExpSlider)
                .Holding(Kit.Number("Label_PvpExp", Theme.SmallSize).As(out ui.pvpExpLabel)))).Named("Obj_UserInfo");

    /// <summary>
    /// The text is the player's own, so markup in it is shown as typed. At a width of 440 the text
    /// spans 16 to 368 and the button starts at 388, so they do not overlap.
    /// </summary>
    static Node Editable(string name, float height, Node text, Action change) => Kit.Inset($"Sprite_{name}", InfoWidth, height).Holding(
        text.Set<Label>(label => label.ReadsMarkup = false).Size(InfoWidth - 88f, height - 16f).Align(Pivot.Left).Dock(Pivot.Left, 16),
        Kit.Round($"Button_{name}", "kit_edit", change, 44, handlerSounds: true).Dock(Pivot.Right, 8));
}
