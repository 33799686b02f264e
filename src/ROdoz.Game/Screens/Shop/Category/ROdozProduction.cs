namespace ROdoz.Game.Screens;

/// <summary>A product's cell in the category shop.</summary>
public sealed class ROdozProduction : Component
{
    public const string TemplatePath = "UI/Shop/Obj_Production";
    public const float Width = ProductCard.Width, Height = ProductCard.Height;

    ProductCard _card = null!;
    SceneObject eventTag = null!;
    Label eventTagInfo = null!;
    Action<int>? actionBuyButton;
    int productionObjIndex;

    public static string GetSaleTypeText(int type) => $"{(type is >= 1 and <= 4 ? -10 - 20 * type : 0)}%";

    public static string LimitText(GdItemStore row) => row switch
    {
        { limitedCount: 0 } => Shell.Say("town_nolimit"),
        _ when !row.IsSoldOut() => Shell.Say("shop_new_remain_item", row.limitedCount - row.buyCount),
        _ => ProductCard.SoldOutText(row.limitedPeriod),
    };

    public void Init(int index, GdItemStore productionData, Action<int> action)
    {
        (productionObjIndex, actionBuyButton) = (index, action);
        Refresh(productionData);
    }

    public void Refresh(GdItemStore row)
    {
        _card.Set(row.saleName, row.imageFile, row.PriceText(), row.Price());
        _card.SetLimit(LimitText(row), row.IsSoldOut());
        eventTag.Active = row.isEvent;
        eventTagInfo.Text = row.saleType != 0 ? GetSaleTypeText(row.saleType) : Shell.Say("shop_tab_event");
    }

    public void Bay() => actionBuyButton?.Invoke(productionObjIndex);

    [Template(TemplatePath)]
    static Node Layout(ROdozProduction ui) => ProductCard.Layout("Obj_Production", ui.Bay, out ui._card).Holding(
        Image("Obj_EventTag", "kit_button_danger", 72, 34).Dock(Pivot.TopLeft, 8, 48).As(out ui.eventTag)
            .Holding(Kit.Number("Label", 18).Width(64).At(0, 1).As(out ui.eventTagInfo)));
}
