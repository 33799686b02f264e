namespace ROdoz.Game.Screens;

/// <summary>The frame of the collection's popups: a titled window round one scrolling list.</summary>
static class ListPopup
{
    public const float RowWidth = 564f;

    const float ListHeight = 440f;

    /// <summary>It starts hidden, and stands in the middle of the picture wherever its parent is.</summary>
    public static Node Layout(string name, string title, Action onClose, Node grid, out ScrollView view) =>
        Sheet(name, HeroScreens.PopupDepth,
            Kit.Dimmer().OnTap(onClose),
            Kit.Dialog(title, RowWidth + 96f, onClose,
                Row(4, Scroll("ScrollView", RowWidth + 12f, ListHeight, grid).As(out view), Kit.ScrollBar(view, ListHeight))))
        .At(0, 0).With<Centred>().Hidden();

    sealed class Centred : Component
    {
        protected override void OnEnabled() => Object.Position = Object.GetInParent<ROdozHeroInformation>()!.Object.Position;
    }
}
