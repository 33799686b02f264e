namespace ROdoz.Game.Screens;

partial class ROdozUIBanner
{
    const float PopupWidth = 768f;
    const float PopupHeight = 384f;

    /// <summary>The strip of one kind of banners, for use inside a screen. The pictures are twice as wide as high.</summary>
    public static Node Carousel(GdBannerOption.BannerOption kind, float width, float height)
    {
        var ui = new ROdozUIBanner { bannerOption = kind };
        var strip = ScrollSideways("List", width, height, Grid("Grid", (width, height)).As(out ui.grid)).As(out ui.scrollView);
        var pager = ui.Pager(strip, width, height, arrowSize: 32, arrowOutside: 2f / 3f);
        var view = ui.scrollView!;
        (view.Padding, view.Panel.ClipSoftness, view.Bar) = (0f, default, ui.scrollBar);
        view.Snapped = ui.OnSnapped;
        return pager.Named("Banner").With(ui);
    }

    [Template("UI/Popup/Popup_EventBanner")]
    static Node PopupLayout(ROdozUIBanner ui)
    {
        ui.bannerOption = GdBannerOption.BannerOption.popup;
        return Sheet("Popup_EventBanner", PopupDepth,
            Kit.Dimmer(),
            Kit.Dialog("banner_title", PopupWidth + 64f, ui.Hide, handlerSounds: true,
                ui.Pager(Group("Pages").As(out ui.grid), PopupWidth, PopupHeight, arrowSize: 48, arrowOutside: 1f / 3f),
                Row(
                    Kit.Secondary("close", ui.Hide, handlerSounds: true),
                    Spacer(),
                    Kit.Primary("banner_go", ui.OnClickLink, handlerSounds: true).As(out ui.linkBtn)).Width(PopupWidth)));
    }

    /// <summary>
    /// The pages with an arrow at each side. <paramref name="arrowOutside"/> is the share of an arrow beyond the picture's edge:
    /// on the small strip the arrows stand mostly outside, clear of the title at each banner's left.
    /// </summary>
    Node Pager(Node pages, float width, float height, float arrowSize, float arrowOutside) => Stack(
        pages,
        Image("Sprite_Frame", "kit_outline").Fill(-2).Tint(Theme.Gold),
        Group("Page", Image("Texture_Image", "", width, height).Blocking()).Size(width, height).Hidden().As(out cell),
        Kit.Round("Button_Left", "kit_left", null, arrowSize).Dock(Pivot.Left, -arrowSize * arrowOutside).As(out goLeftBtn),
        Kit.Round("Button_Right", "kit_right", null, arrowSize).Dock(Pivot.Right, -arrowSize * arrowOutside)
            .As(out goRightBtn),
        Dots().Dock(Pivot.Bottom, 0, 6)).Size(width, height);

    Node Dots() => Group("PageDots",
            Grid("Grid", (16, 10)).Set<GridLayout>(dots => dots.Pivot = Pivot.Center).As(out GridLayout row),
            Image("Dot", "kit_circle", 10, 10).Tint(Theme.Ink).Holding(Image("Sprite_On", "kit_circle", 10, 10).Tint(Theme.Amber))
                .Toggles(on: "Sprite_On").Set<HitBox>(box => box.Enabled = false).Hidden().As(out SceneObject dot))
        .With(out ScrollBar bar)
        .With(new UICustomSlideBar { scrollBar = scrollBar = bar, tabGrid = row, buttonOriginal = dot })
        .Set<ScrollBar>(follower => follower.Changed = _ => follower.Object.Get<UICustomSlideBar>()?.SetPage());
}
