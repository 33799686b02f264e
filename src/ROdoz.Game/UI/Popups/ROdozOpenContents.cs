/*
 * Announces opened content with a picture, a text and one or two buttons. A caller names the
 * content with SetCurrentContents and then calls Set, which fills the texts, keeps the two
 * handlers and picks the picture. Either button goes through Answer, which runs its handler and
 * hides the popup, while Back hides it without running one.
 */
namespace ROdoz.Game.UI;

/// <summary>Announces content that the player's rank has opened, and may offer the way there.</summary>
public sealed class ROdozOpenContents : ROdozUI
{
    Label labelTitle = null!, labelText = null!, labelLeftText = null!, labelRightText = null!;
    SceneObject goLeftBtn = null!, goRightBtn = null!;
    GridLayout grid = null!;
    Sprite Contents_Image = null!, Chatting_Image = null!;
    /// <summary>
    /// The sprite that Layout gave Contents_Image, noted before the first replacement so that it
    /// can be put back.
    /// </summary>
    string? _templateSprite;
    Action? okHandler, shortcutHandler;
    OpenContents currentContents;

    /// <summary>
    /// Call this before Set, which chooses the picture from the value held here; otherwise the
    /// picture follows the earlier content.
    /// </summary>
    public void SetCurrentContents(OpenContents Contents) => currentContents = Contents;

    public void Set(string title, string text, string okText, Action? okHandler, string? enterText, Action? shortcutHandler)
    {
        (labelTitle.Text, labelText.Text, labelLeftText.Text) = (title, text, okText);
        // A null enterText means there is no way to offer, so only the OK button stays. The grid
        // is arranged afterwards to centre what is left.
        goRightBtn.Active = enterText is not null;
        if (enterText is not null)
            labelRightText.Text = enterText;
        (this.okHandler, this.shortcutHandler) = (okHandler, shortcutHandler);
        grid.Arrange();
        SetContentsImage();
    }

    public void SetContentsImage()
    {
        // With None the pictures stay as they last were.
        if (currentContents == OpenContents.None || Contents_Image == null || Chatting_Image == null)
            return;

        // The popup is kept between announcements, so a content without a picture of its own gets the template's back.
        _templateSprite ??= Contents_Image.SpriteName;
        // Chatting has an image of its own, and the other contents share Contents_Image by
        // changing its sprite.
        var shown = currentContents == OpenContents.Chatting ? Chatting_Image : Contents_Image;
        (Contents_Image.Object.Active, Chatting_Image.Object.Active) = (false, false);
        shown.Object.Active = true;
        // After Arena has set "UI_B_Arena", a content not listed here gets the template's
        // "UI_B_Raid" again, while Chatting keeps the sprite it has.
        shown.SpriteName = currentContents switch
        {
            OpenContents.SpDungeon => "UI_B_Special",
            OpenContents.BossDungeon => "UI_B_BossDungeon",
            OpenContents.Dimension => "UI_B_Dimension",
            OpenContents.Intrusion => "UI_B_Hero",
            OpenContents.Arena => "UI_B_Arena",
            _ => shown == Contents_Image ? _templateSprite : shown.SpriteName,
        };
    }

    public void OnClickOk() => Answer(okHandler);

    public void OnClickShortcut() => Answer(shortcutHandler);

    public override void Hide()
    {
        base.Hide();
        Sound.Play("WindowClose");
    }

    public override void Back() => Hide();

    [Template("UI/Obj/Obj_PopupOpenContents")]
    static Node Layout(ROdozOpenContents ui) => Sheet("Obj_PopupOpenContents", ScreenDepth.Reward,
        Kit.Dimmer(),
        Kit.Dialog(Kit.Heading("Label_Title").As(out ui.labelTitle), 600, null,
            Stack(
                Kit.Rays("Sprite_Rays", 260, Theme.Amber.WithAlpha(0.45f)),
                Kit.Icon("Sprite_Contents", "UI_B_Raid", 140).As(out ui.Contents_Image),
                Kit.Icon("Sprite_Chatting", "UI_B_Chat", 140).Hidden().As(out ui.Chatting_Image)).Size(260, 190),
            Kit.Body("Label_Text").Size(520, 76).Balanced().As(out ui.labelText),
            Grid("Grid", (224, Kit.ButtonHeight), 0,
                    Kit.Secondary("", ui.OnClickOk).Named("Button_OK").As(out ui.labelLeftText).As(out ui.goLeftBtn),
                    Kit.Primary("", ui.OnClickShortcut).Named("Button_Shortcut").As(out ui.labelRightText).As(out ui.goRightBtn))
                .Set<GridLayout>(grid => grid.Pivot = Pivot.Center).As(out ui.grid)));

    /// <summary>
    /// The handler runs while the popup is still up, and Hide follows whatever the handler did. A
    /// null handler just closes it.
    /// </summary>
    void Answer(Action? handler)
    {
        handler?.Invoke();
        Hide();
    }
}
