/*
 * Builds and fills the page that describes one item. Layout creates the nodes and keeps the ones
 * that change in the instance's fields; a caller then hands the item over through InitVariables
 * and calls InitData, which binds the buttons once and rewrites the content on each call. One of
 * three button rows is shown, chosen by ownership, item type and sell cost. Using the item leads
 * to the consumable popup and selling it to the sell page, both of which receive the item id
 * before their own InitData.
 */
namespace ROdoz.Game.Screens;

/// <summary>The centre panel's page for an item that is not equipment, from which it can be used or sold.</summary>
public sealed class ROdozPanelItemInfo : ROdozUI
{
    /// <summary>
    /// Items of this type get the use button and are kept from the sell button, whatever they cost.
    /// </summary>
    const int PotionType = 8;
    const float IconSize = 136f;

    Label _labelItemName = null!, _labelCountName = null!, _labelCount = null!, _labelPrice = null!, _labelExplan = null!;
    Label? _labelId;
    Sprite _spriteIcon = null!, _spriteStar = null!;
    SceneObject _spriteBackBG = null!, _goPrice = null!, _goOptionNormal = null!, _goOptionComsume = null!, _goOptionSell = null!;
    int _itemSeq, _itemCount;
    bool _referUdItem;
    bool _isInit;

    public ROdozPanelItemInfo() => _referUdItem = true;

    public int ItemSeq { get => _itemSeq; set => _itemSeq = value; }

    /// <summary>
    /// Counts as given only while ReferUdItem is false; otherwise InitUI overwrites it with the
    /// player's own count.
    /// </summary>
    public int ItemCount { get => _itemCount; set => _itemCount = value; }

    /// <summary>The item is the player's own: its count is read from the player's items, and it can be used or sold.</summary>
    public bool ReferUdItem { get => _referUdItem; set => _referUdItem = value; }

    public bool showsBackground { get; set; }

    /// <summary>
    /// Chooses the caption beside the count, "mail_item_count" or "inven_item_count"; the count
    /// itself is not affected.
    /// </summary>
    public bool mailItemCount { get; set; }

    public static Node Layout()
    {
        const float Width = ROdozPanelCenter.InnerWidth;
        var ui = new ROdozPanelItemInfo();
        static Node Close(string name) => Kit.Secondary("close", ROdozPanelCenter.Close, 220).Named(name);
        static Node Action(string key, string name) => Kit.Primary(key, null, 220, handlerSounds: true).Named(name);
        var frame = ROdozPanelCenter.Frame("Obj_ItemInfo", ui, out ui._spriteBackBG,
            Kit.Glow("Sprite_Glow", 300, Theme.Gold.WithAlpha(0.25f)).At(0, 182),
            Column(14,
                Gap(12),
                Kit.Slot("Obj_ItemIcon", IconSize).Holding(
                    Kit.Icon("Sprite_Icon", "", 0.75f * IconSize).At(0, 3).As(out ui._spriteIcon),
                    Kit.Icon("Sprite_Star", "", 0).Size(0.875f * IconSize, 0.19f * IconSize).Dock(Pivot.Top, 0, 4).As(out ui._spriteStar)),
                Kit.Heading("Label_ItemName").Width(Width).As(out ui._labelItemName),
                Row(8,
                    Kit.Body("Label_CountName").Tint(Theme.Muted).Width(120).Align(Pivot.Right).Localized("inven_item_count")
                        .As(out ui._labelCountName),
                    Kit.Body("Label_Count").Bold().Width(90).Align(Pivot.Left).As(out ui._labelCount)),
                Kit.Inset("Sprite_Explan", Width, 160).Holding(Kit.Body("Label_Explan").Wrap(Width - 40f).As(out ui._labelExplan)))
                    .Dock(Pivot.Top),
            Kit.Caption("Label_Id").Width(160).Align(Pivot.Left).Dock(Pivot.BottomLeft, 0, 76).As(out Label id),
            PriceRow(out ui._labelPrice).As(out ui._goPrice),
            Stack(
                Row(Close("Obj_Button_N")).Named("Obj_ButtonType_04").As(out ui._goOptionNormal),
                Row(24, Close("Obj_Button_OK"), Action("use", "Obj_Button_Consume")).Named("Obj_ButtonType_05").As(out ui._goOptionComsume),
                Row(24, Close("Obj_Button_OK"), Action("inven_sell", "Obj_Button_Sell")).Named("Obj_ButtonType_06").As(out ui._goOptionSell))
                .Dock(Pivot.Bottom));
        ui._labelId = id;
        return frame;
    }

    /// <summary>What a thing sells for, over a page's buttons.</summary>
    public static Node PriceRow(out Label price) => Row(8,
        Kit.Caption("Label_Caption", "inven_sell_price").Width(140).Align(Pivot.Right),
        Kit.Amount("Obj_Gold", "Ui_Icon_Gold", 112).As(out price)).Named("Obj_Price").Dock(Pivot.BottomRight, 0, 70);

    /// <summary>
    /// Only stores the values, so nothing on the page changes until InitData runs. The parameter
    /// mailItemCount hides the property of the same name, hence the "this" on the left side.
    /// </summary>
    public void InitVariables(int itemId, int itemCount, bool referUdItem, bool background, bool mailItemCount) =>
        (ItemSeq, ItemCount, ReferUdItem, showsBackground, this.mailItemCount) =
            (itemId, itemCount, referUdItem, background, mailItemCount);

    public override void InitData()
    {
        base.InitData();
        Init();
        InitUI();
    }

    /// <summary>Binds the use and sell buttons, once; the close buttons close the centre panel from the start.</summary>
    public void Init()
    {
        // InitData runs each time the page is opened for an item, and binding again would risk a
        // handler answering one tap more than once.
        if (_isInit)
            return;

        _isInit = true;
        // The paths must match the names given in Layout. A path that is not found is passed over
        // without an error, and its button then does nothing.
        Object.Find("Obj_ButtonType_05/Obj_Button_Consume")?.OnClick(OnClickUse);
        Object.Find("Obj_ButtonType_06/Obj_Button_Sell")?.OnClick(OnClickSell);
    }

    void InitUI()
    {
        if (ReferUdItem)
            ItemCount = DataManager.instance.GetUdItem(ItemSeq).itemCount;

        var item = DataManager.instance.GdItemInfo[ItemSeq];
        // The use row needs an owned item of the potion type. Its sell cost plays no part here, so
        // an owned potion worth 50 offers use and not sale, while its price row is still shown.
        _goOptionComsume.Active = ReferUdItem && item.itemType == PotionType;
        _goOptionSell.Active = ReferUdItem && item.itemType != PotionType && item.sellCost != 0;
        // Fallback that leaves just the close button, for an item that is not the player's or that
        // is neither a potion nor worth anything. It must come after the two lines above, since it
        // reads their results; together they keep one row active.
        _goOptionNormal.Active = !_goOptionComsume.Active && !_goOptionSell.Active;

        (_labelItemName.Text, _labelItemName.Color) = (FirstBreakRemoved(item.name), SceneManager.EquipGradeLabelColor($"{item.itemGrade}"));
        // Set in both directions, because the page may still carry the other caption from the item
        // it showed before.
        if (_labelCountName.Get<ROdozLocalizationLabel>() is { } caption)
            caption.Key = mailItemCount ? "mail_item_count" : "inven_item_count";
        _labelCount.Text = $"{ItemCount:N0}";
        (_goPrice.Active, _labelPrice.Text) = (item.sellCost != 0, $"{item.sellCost:N0}");
        _labelExplan.Text = item.description;
        if (_labelId != null)
            _labelId.Text = ItemScreens.IdText(ItemSeq);
        _spriteIcon.Frame = ROdozResourceManager.LoadSpriteFromAtlasItem(item.iconName);
        _spriteBackBG.Active = showsBackground;
        _spriteStar.Enabled = true;
        // The grade is padded to two digits to form the sprite's name, so grade 3 gives
        // "Img_grade_star_03".
        _spriteStar.SpriteName = $"Img_grade_star_{item.itemGrade:00}";
    }

    /// <summary>
    /// Removes the first line break alone and puts no space in its place: "A\nB\nC" becomes
    /// "AB\nC". A name without a break comes back unchanged.
    /// </summary>
    static string FirstBreakRemoved(string name) => name.IndexOf('\n') is var at and >= 0 ? name.Remove(at, 1) : name;

    void OnClickUse()
    {
        Sound.Play("Click");
        ROdozPanelCenter.Close();
        var popup = Shell.Manager.Show<Inventory_Consumable>(Kind.Obj_ConsumPopUp, false)!;
        popup.ConsumeIdx = ItemSeq;
        popup.InitData();
    }

    /// <summary>
    /// Swaps this page for the sell page inside the same centre panel, which therefore stays open.
    /// ItemIdx has to be set before InitData, because the sell page looks up the count and price by
    /// it there.
    /// </summary>
    void OnClickSell()
    {
        Sound.Play("Click");
        var sale = (ROdozPanelSell)ItemScreens.Centre!.ShowSubPanel(ROdozPanelCenter.KIND.ITEM_SELL, true);
        sale.ItemIdx = ItemSeq;
        sale.InitData();
    }
}
