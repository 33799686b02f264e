/*
 * Shows one shop row as an offer with picture, price and up to five content lines, or as a notice
 * with a single button. Layout builds the hidden popup and gathers its slots into arrays; Show
 * then fills it for a row, with ItemSetting listing the contents, and keeps the caller's handlers.
 * OK and Cancel call the matching handler and then hide the popup, while Hide drops both handlers,
 * so each Show has to pass its own.
 */
namespace ROdoz.Game.Screens;

/// <summary>Presents an offer with its picture and contents before it is bought.</summary>
public sealed class ROdozShopBuyPopUp : ROdozUI
{
    const int Depth = 1400;
    const int SlotCount = 5;
    const int DiamondDrop = 3, GoldDrop = 4;
    const int PaidDiamonds = 3;
    const float Width = 720f;
    /// <summary>
    /// Half a button plus half the gap. Centres at plus and minus this value leave 24 between the
    /// inner edges of the two buttons.
    /// </summary>
    const float ButtonX = (Kit.ButtonWidth + 24f) / 2f;
    const float ContentsHeight = 140f, BodyGap = 16f;
    const float CostBesideIcon = 12f;

    Sprite sprite = null!, _currency = null!;
    Label labelMessage = null!, _cost = null!;
    SceneObject okBtn = null!, cancelBtn = null!;
    Label MainTitle = null!, subTitle = null!;
    /// <summary>
    /// These four arrays run in parallel: one index addresses the object, icon, name and count of
    /// the same slot.
    /// </summary>
    SceneObject[] itemSet = [];
    Sprite[] itmeSprites = [];
    Label[] tiemNames = [], tiemCounts = [];
    Action<ROdozUIPopup.Result>? _okHandler, _cancelHandler;
    SceneObject _contents = null!;
    DialogFold? _fold;

    public override Layer layer => Layer.Popup;

    public static Node Layout(out ROdozShopBuyPopUp popUp)
    {
        var ui = popUp = new ROdozShopBuyPopUp();
        // The slots exist before the tree does. Their fields are filled while the grid's children
        // are built, and the final Then copies them into the arrays, so that copy has to stay
        // after the build.
        var slots = Enumerable.Range(0, SlotCount).Select(_ => new Slot()).ToArray();
        return Sheet("Obj_BuyPopUp", Depth,
            Kit.Dialog(Kit.Heading("Label_Title").As(out ui.MainTitle), Width + 64, ui.Cancel,
                Image("Sprite_Picture", "", Width, 240).As(out ui.sprite).Holding(
                    Kit.Pill("Sprite_Price", 200, 44).Dock(Pivot.TopLeft, 16, 16).Holding(
                        Kit.Icon("Sprite_Money", "", 32).Dock(Pivot.Left, 8).As(out ui._currency),
                        Kit.Number("Label_Cost").Width(136).At(CostBesideIcon, 0).As(out ui._cost)),
                    Kit.Number("Label_Sub", Theme.HeadingSize).Width(Width - 48).Align(Pivot.Left).Dock(Pivot.BottomLeft, 24, 16)
                        .As(out ui.subTitle)),
                Kit.Inset("Sprite_Contents", Width, ContentsHeight).As(out ui._contents)
                    .Holding(Grid("Grid", (140, 132), 0, [.. slots.Select((slot, index) => slot.Layout(index + 1))])
                    .Set<GridLayout>(grid => grid.Pivot = Pivot.Center)),
                Kit.Caption("Label_Message").Width(Width).As(out ui.labelMessage),
                Stack(
                    Kit.Secondary("Cancel", ui.Cancel, handlerSounds: true).Named("Button_Cancel").At(-ButtonX, 0).As(out ui.cancelBtn),
                    Kit.Primary("", ui.OK, handlerSounds: true).Named("Button_OK").At(ButtonX, 0).As(out ui.okBtn)
                        .Then(button => button.Require<Label>("Label").Object.Add(new ROdozLocalizationLabel("OK"))))
                    .Size(Width, Kit.ButtonHeight)))
            .With(ui).Hidden()
            .Then(_ => (ui.itemSet, ui.itmeSprites, ui.tiemNames, ui.tiemCounts) =
                ([.. slots.Select(slot => slot.Object)], [.. slots.Select(slot => slot.Icon)], [.. slots.Select(slot => slot.Name)],
                    [.. slots.Select(slot => slot.Count)]));
    }

    /// <summary>Without a handler for OK it is a notice with one button. A row without a picture is refused.</summary>
    public bool Show(GdItemStore row, Action<ROdozUIPopup.Result>? okHandler, Action<ROdozUIPopup.Result>? cancelHandler)
    {
        // Refusal also hides a popup that is still open from an earlier row, and the caller learns
        // of it from the false result.
        if (string.IsNullOrEmpty(row.popupImageFile) || sprite == null)
        {
            Hide();
            return false;
        }

        // The presence of an OK handler decides three things together: whether Cancel is visible,
        // whether OK stands at ButtonX or in the middle, and which text key OK carries.
        if (cancelBtn != null)
            cancelBtn.Active = okHandler is not null;
        if (okBtn != null)
            okBtn.LocalPosition = okBtn.LocalPosition with { X = okHandler is not null ? ButtonX : 0f };
        if (okBtn?.Find("Label")?.Get<ROdozLocalizationLabel>() is { } okLabel)
            okLabel.Key = okHandler is not null ? "shop_purchase_buynow_button" : "OK";
        sprite.Frame = ROdozResourceManager.LoadSpriteFromAtlasPopup(row.popupImageFile);
        ItemSetting(row);
        // An offer with nothing to list closes up around the empty contents panel rather than showing it.
        _fold ??= new DialogFold(_contents, ContentsHeight + BodyGap);
        // Reads the slots' active state, so ItemSetting has to run first. The fold was given 140 +
        // 16 = 156, the height of the panel and the gap that goes with it.
        _fold.Apply(itemSet.Any(slot => slot != null && slot.Active));
        // The town's offer is seen nowhere else before it is bought, so the popup also tells its price.
        _cost.Text = row.PriceText();
        // Sets whether the currency icon is active, which the placing of the cost label reads
        // next.
        _currency.ShowCurrency(row.Price());
        // A price in the store's money has no icon, so it stands in the middle of its badge.
        _cost.Object.LocalPosition = _cost.Object.LocalPosition with { X = _currency.Object.Active ? CostBesideIcon : 0f };
        if (labelMessage != null)
        {
            var user = DataManager.instance.UdUserInfo;
            labelMessage.Text = row.costType == PaidDiamonds
                ? Shell.Say("shop_purchase_dia_detail", user.userDiaPay, user.userDiaBonus)
                : "";
        }

        (_okHandler, _cancelHandler) = (okHandler, cancelHandler);
        Show();
        return true;
    }

    public void OK()
    {
        Sound.TryPlay("Click");
        // Called before Hide, which clears the handlers. If the handler shows this same popup
        // again, the Hide below closes it. For a notice there is no handler, and the button only
        // closes.
        _okHandler?.Invoke(new ROdozUIPopup.Result(null!, true, null));
        Hide();
    }

    /// <summary>
    /// Serves both the dialog's own close action and the Cancel button, so either one reports a
    /// refusal to the caller, unlike Back.
    /// </summary>
    public void Cancel()
    {
        Sound.TryPlay("Click");
        _cancelHandler?.Invoke(new ROdozUIPopup.Result(null!, false, null));
        Hide();
    }

    /// <summary>The back key closes the popup as its owners do, calling no handler.</summary>
    public override void Back() => Hide();

    /// <summary>
    /// Clearing the handlers on each way out keeps a closed offer's callbacks from being called
    /// later.
    /// </summary>
    public override void Hide()
    {
        (_okHandler, _cancelHandler) = (null, null);
        base.Hide();
    }

    /// <summary>The lines of a drop set. Currency rows stand alone; items of one id are added up.</summary>
    public static IEnumerable<(int DropType, int DropId, int Count)> Contents(IEnumerable<GdDropSet> drops) => drops
        .Select((drop, index) => (Drop: drop, Key: drop.dropType is DiamondDrop or GoldDrop ? ~index : drop.dropId))
        .GroupBy(line => line.Key, line => line.Drop)
        .Select(line => (line.First().dropType, line.First().dropId, line.Sum(drop => drop.countMax)));

    /// <summary>
    /// Fills the title and the content slots from the drop set named by the row's item. All slots
    /// are switched off before the drops are looked up, so a row without drops leaves none active
    /// and Show folds the panel.
    /// </summary>
    public void ItemSetting(GdItemStore row)
    {
        if (MainTitle != null)
            MainTitle.Text = row.saleName;
        if (subTitle != null)
            subTitle.Text = "";
        if (itmeSprites.Length == 0 || tiemNames.Length == 0 || tiemCounts.Length == 0 || itemSet.Length == 0)
            return;

        foreach (var slot in itemSet.Where(slot => slot != null))
            slot.Active = false;
        var drops = DataManager.instance.GetGdDropSets(GdItem.GetItem(row.itemId).personalValue01);
        if (drops.Length == 0)
            return;

        // Merging comes before the cut to the slot count. Six drops of which two share an item id
        // become five lines and all fit; a sixth line would not be shown. Currency rows get the
        // keys -1, -2 and so on from their index, so they never merge with each other.
        var lines = Contents(drops).ToList();
        foreach (var (index, (dropType, dropId, count)) in lines.Take(itemSet.Length).Index())
        {
            // Diamonds and gold have a fixed icon and a localized name; for other drop types the
            // id is looked up as an item.
            var (icon, name) = dropType switch
            {
                GoldDrop => ("Ui_IC_GoldPack", LocalizationManager.GT_Etc("secondTab_103002")),
                DiamondDrop => ("Ui_IC_DiaPack08", LocalizationManager.GT_Etc("diamond")),
                _ => (GdItem.GetItem(dropId).iconName, GdItem.GetItem(dropId).name),
            };
            itmeSprites[index].Frame = ROdozResourceManager.LoadSpriteFromAtlasItem(icon);
            tiemNames[index].Text = name;
            tiemCounts[index].Text = $"x {count:N0}";
            itemSet[index].Active = true;
        }

        // The number of active slots has just changed, so the grid that holds them is arranged
        // again.
        itemSet[0].Parent?.Get<GridLayout>()?.Arrange();
    }

    /// <summary>One content line's slot: its object, icon, name and count.</summary>
    sealed class Slot
    {
        public SceneObject Object = null!;
        public Sprite Icon = null!;
        public Label Name = null!, Count = null!;

        /// <summary>
        /// Fills the slot's fields as it builds the node, so they are null until it has run. The
        /// number, counted from 1, becomes the node's name.
        /// </summary>
        public Node Layout(int number) => Column(2,
            Kit.Icon("Sprite_Icon", "", 68).As(out Icon),
            Kit.Caption("Label_Name").Width(132).As(out Name),
            Kit.Number("Label_Count").Width(132).As(out Count)).Named($"{number}").As(out Object);
    }
}
