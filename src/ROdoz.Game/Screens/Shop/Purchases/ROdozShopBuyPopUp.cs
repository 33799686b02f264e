namespace ROdoz.Game.Screens;

/// <summary>Presents an offer with its picture and contents before it is bought.</summary>
public sealed class ROdozShopBuyPopUp : ROdozUI
{
    const int Depth = 1400;
    const int SlotCount = 5;
    const int DiamondDrop = 3, GoldDrop = 4;
    const float Width = 720f;

    readonly List<SceneObject> itemSet = [];
    Sprite sprite = null!, _currency = null!;
    Label MainTitle = null!, subTitle = null!, _cost = null!;
    SceneObject _offer = null!, _notice = null!;
    Action? _okHandler, _cancelHandler;

    public override Layer layer => Layer.Popup;

    public static Node Layout(out ROdozShopBuyPopUp popUp)
    {
        var ui = popUp = new ROdozShopBuyPopUp();
        return Sheet("Obj_BuyPopUp", Depth,
            Kit.Dialog(Kit.Heading("Label_Title").As(out ui.MainTitle), Width + 64, ui.Cancel,
                Image("Sprite_Picture", "", Width, 240).As(out ui.sprite).Holding(
                    Kit.Pill("Sprite_Price", 200, 44).Dock(Pivot.TopLeft, 16, 16).Holding(
                        Kit.Icon("Sprite_Money", "", 32).Dock(Pivot.Left, 8).As(out ui._currency),
                        Kit.Number("Label_Cost").Width(136).At(12, 0).As(out ui._cost)),
                    Kit.Number("Label_Sub", Theme.HeadingSize).Width(Width - 48).Align(Pivot.Left).Dock(Pivot.BottomLeft, 24, 16)
                        .As(out ui.subTitle)),
                Kit.Inset("Sprite_Contents", Width, 140)
                    .Holding(Grid("Grid", (140, 132), 0, [.. Enumerable.Range(1, SlotCount).Select(ui.Slot)])
                    .Set<GridLayout>(grid => grid.Pivot = Pivot.Center)),
                Stack(
                    Row(24,
                        Kit.Secondary("Cancel", ui.Cancel),
                        Kit.Primary("shop_purchase_buynow_button", ui.OK)).Named("Obj_Offer").As(out ui._offer),
                    Kit.Primary("OK", ui.OK).As(out ui._notice)))).With(ui).Hidden();
    }

    /// <summary>Without a handler for OK it is a notice. A row without a picture is refused.</summary>
    public bool Show(GdItemStore row, Action? okHandler, Action? cancelHandler = null)
    {
        if (string.IsNullOrEmpty(row.popupImageFile))
        {
            Hide();
            return false;
        }

        (_okHandler, _cancelHandler) = (okHandler, cancelHandler);
        (_offer.Active, _notice.Active) = (okHandler is not null, okHandler is null);
        sprite.Frame = ROdozResourceManager.LoadSpriteFromAtlasPopup(row.popupImageFile);
        Show();
        ItemSetting(row);
        return true;
    }

    public void OK() => Close(_okHandler);

    public void Cancel() => Close(_cancelHandler);

    public override void Back() => Cancel();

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

    void ItemSetting(GdItemStore row)
    {
        (MainTitle.Text, subTitle.Text, _cost.Text) = (row.saleName, row.description, row.PriceText());
        _currency.ShowCurrency(row.Price());
        var lines = Contents(DataManager.instance.GetGdDropSets(GdItem.GetItem(row.itemId).personalValue01)).ToList();
        if (lines.Count == 0)
            lines.Add((0, row.itemId, row.openItemCount));

        foreach (var (index, slot) in itemSet.Index())
        {
            slot.Active = index < lines.Count;
            if (!slot.Active)
                continue;

            var (dropType, dropId, count) = lines[index];
            var (icon, name) = dropType switch
            {
                GoldDrop => ("Ui_IC_GoldPack", Shell.Say("secondTab_103002")),
                DiamondDrop => ("Ui_IC_DiaPack08", Shell.Say("diamond")),
                _ => (GdItem.GetItem(dropId).iconName, GdItem.GetItem(dropId).name),
            };
            slot.Require<Sprite>("Sprite_Icon").Frame = ROdozResourceManager.LoadSpriteFromAtlasItem(icon);
            slot.Require<Label>("Label_Name").Text = name;
            slot.Require<Label>("Label_Count").Text = $"x {count:N0}";
        }

        itemSet[0].Parent!.Require<GridLayout>().Arrange();
    }

    void Close(Action? handler)
    {
        Hide();
        handler?.Invoke();
    }

    Node Slot(int number) => Column(2,
        Kit.Icon("Sprite_Icon", "", 68),
        Kit.Caption("Label_Name").Width(132),
        Kit.Number("Label_Count").Width(132)).Named($"{number}").Into(itemSet);
}
