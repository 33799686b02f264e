/*
 * Runs one draw button, from the store row it is given to the reply of the purchase. SetData keeps
 * the given row, decides whether a step-up stage replaces it, and lets ShowPrice draw the result
 * and reveal the button. A tap checks the cost and opens the draw screen, which gets _StartGacha
 * as its callback; that method sends the request. The reply handlers write the new data into Data
 * before they call SetData again, because the stage is worked out from there. They then pass
 * _ReDrawEvent to the result screen, so a repeat draw takes the same path as a tap.
 */
using static ROdoz.Game.Net.NetworkManager;
using Log = ROdoz.Engine.Log;

namespace ROdoz.Game.Screens;

/// <summary>A draw button. While a step-up sale runs, the row of its current stage stands in for the bundle row.</summary>
public sealed class ROdozShopPurchaseButton : Component
{
    /// <summary>
    /// Stages in a step-up sale. Purchase counts 0, 1 and 2 have a stage; from 3 on the given row
    /// is shown again. ShowcaseCell draws as many stamps.
    /// </summary>
    public const int StepCount = 3;
    const float CaptionWidth = 200f, CaptionHeight = 28f;

    ShowcaseCell cell = null!;
    Label number = null!, cost = null!;
    Sprite name = null!, money = null!, money2DSprite = null!;
    /// <summary>
    /// The stage row and the given row are kept apart, so the given one is still there when the
    /// stages run out. An id of 0 marks an empty row.
    /// </summary>
    UnitStoreList _unitStepUpData, _unitStoreData;
    GdEquipStore _equipStepUpData, _equipStoreData;
    /// <summary>
    /// Price of the row last drawn, which _ReDrawEvent checks before it opens the draw screen.
    /// </summary>
    StoreCost _costData;
    bool _stepUp;

    public enum PurchaseType
    {
        Hero,
        Equip,
        Item,
    }

    /// <summary>The id of the row on show.</summary>
    public int purchaseID { get; private set; }

    public int groupID { get; private set; }

    public int levelType { get; private set; }

    public PurchaseType purchaseType { get; private set; }

    /// <summary>The row that is shown, offered and sent: the current step-up stage's while it stands in for the given one.</summary>
    public UnitStoreList unitStoreData
    {
        // The stage counts only while _stepUp is set and its row has an id. The setter writes the
        // given row alone, so reading back may return a different row.
        get => _stepUp && _unitStepUpData.id >= 1 ? _unitStepUpData : _unitStoreData;
        set => _unitStoreData = value;
    }

    public GdEquipStore equipStoreData
    {
        get => _stepUp && _equipStepUpData.id >= 1 ? _equipStepUpData : _equipStoreData;
        set => _equipStoreData = value;
    }

    static DataManager Data => DataManager.instance;

    /// <summary>The caption is a picture of its words and the count is written; the item icon of an item price stands where the currency's would.</summary>
    public static Node Layout(string objectName, string sprite, ShowcaseCell cell, out ROdozShopPurchaseButton button)
    {
        var ui = button = new ROdozShopPurchaseButton { cell = cell };
        // Starts hidden and appears when ShowPrice runs, so a button that was never given a row
        // with an id stays out of sight.
        return Image(objectName, sprite, 222, 96).With(ui).OnClick(ui._OnClickEvent).Hidden().Holding(
            Image("Sprite_Caption", "", CaptionWidth, CaptionHeight).At(0, 31).As(out ui.name),
            Kit.Number("Label_Name", 24).Width(200).At(0, 8).As(out ui.number),
            Kit.Pill("Sprite_Price", 150, 34).At(0, -25).Holding(
                Kit.Icon("Sprite_Money", "", 30).Dock(Pivot.Left, 8).As(out ui.money),
                Kit.Icon("Sprite_Item", "", 30).Dock(Pivot.Left, 8).Hidden().As(out ui.money2DSprite),
                Kit.Number("Label_Cost").Width(90).At(14, 0).As(out ui.cost)));
    }

    public void SetData(UnitStoreList data)
    {
        // An empty row leaves the button as it was, with its former row, price and visibility.
        if (data.id == 0)
            return;

        Log.Warning($"{Object.Name} SetData unitStore.id: {data.id}");
        // Only a step-up row of more than one unit can give way to a stage, which leaves the
        // single draw alone. With a purchase count of 2 the last stage is still due; with 3 the
        // bundle returns.
        _stepUp = data is { saleType: (int)ROdozShop.SaleType.StepUp, unitCount: > 1 } && Data.GetUnitStepUpEventData().buyCount < StepCount;
        if (_stepUp)
        {
            var stage = Data.GetUnitStepUpStoreData().GetUnitStoreList();
            // A stage outside its period clears _stepUp, so the getter falls back to the given
            // row.
            _stepUp = IsStageOpen(stage.id, stage.startTime, stage.endTime);
            if (_stepUp)
                _unitStepUpData = stage;
        }

        (purchaseType, _unitStoreData) = (PurchaseType.Hero, data);
        // Read only after the given row is stored, because the getter returns that row when no
        // stage applies.
        purchaseID = unitStoreData.id;
        ShowPrice(unitStoreData.storeCost, unitStoreData.unitCount, unitStoreData.bonusCount, "Txt_unit_gacha");
    }

    public void SetData(GdEquipStore data)
    {
        if (data.id == 0)
            return;

        // For equipment it is a row of the normal sale type with more than one weapon that can
        // give way to a stage, unlike the hero rows above.
        _stepUp = data is { saleType: (int)ROdozShop.SaleType.Normal, weaponCount: > 1 } && Data.GetEquipStepUpEventData().buyCount < StepCount;
        if (_stepUp)
        {
            var stage = Data.GetEquipStepUpStoreData();
            _stepUp = IsStageOpen(stage.id, stage.startTime, stage.endTime);
            if (_stepUp)
                _equipStepUpData = stage;
        }

        (purchaseType, _equipStoreData, purchaseID) = (PurchaseType.Equip, data, data.id);
        ShowPrice(equipStoreData.storeCost, equipStoreData.weaponCount, equipStoreData.bonusCount, "Txt_weapon_gacha");
    }

    public void SetData(GdItemStore data) => purchaseType = PurchaseType.Item;

    /// <summary>
    /// Works out stage and price again from the rows last given. The kind that this button was
    /// never given has id 0 and is skipped.
    /// </summary>
    public void Refresh()
    {
        SetData(_unitStoreData);
        SetData(_equipStoreData);
    }

    /// <summary>
    /// Both ends of the period count as open. The time comes from ROdozUserPointManager, whereas
    /// ShowcaseCell.IsOnSale goes by Time.LocalNow.
    /// </summary>
    static bool IsStageOpen(int stageId, DateTime start, DateTime end) =>
        stageId > 0 && start <= ROdozUserPointManager.dateTime && ROdozUserPointManager.dateTime <= end;

    /// <summary>The caption that a price gives, or none where the caption stays as it was.</summary>
    public static string? CaptionKey(StoreCostType price, string diamondCaption) => price switch
    {
        StoreCostType.Diamond => diamondCaption,
        StoreCostType.FriendShipPoint => "Txt_friend_gacha",
        _ => null,
    };

    void ShowPrice(StoreCost price, int count, int bonus, string diamondCaption)
    {
        (_costData, Object.Active) = (price, true);
        // A price without a caption of its own, such as an item price, leaves the picture from the
        // previous row in place.
        if (name != null && CaptionKey(price.costType, diamondCaption) is { } caption)
            name.SpriteName = caption;
        // One template serves every row, so the count that the layout shows is written from the row.
        number?.Text = Shell.Say(bonus > 0 ? "shop_draw_bundle" : "shop_draw_single", count, bonus);
        // The currency atlas has no pictures of items, so an item price leaves its icon to the item sprite.
        if (money != null)
        {
            // The currency icon needs a sprite name as well; without one it is hidden and keeps
            // its old picture.
            money.Object.Active = price.costType != StoreCostType.Item && price.spriteName is not null;
            if (money.Object.Active)
                money.SpriteName = price.spriteName;
        }

        cost?.Text = $"{price.cost:n0}";
        if (money2DSprite == null)
            return;

        money2DSprite.Object.Active = price.costType == StoreCostType.Item;
        if (money2DSprite.Object.Active)
            money2DSprite.Frame = ROdozResourceManager.LoadSpriteFromAtlasItem(price.spriteName);
    }

    void _OnClickEvent(SceneObject tapped)
    {
        Sound.Play("Click");
        _ReDrawEvent();
    }

    /// <summary>
    /// Serves the first tap and the result screen's repeat alike. Nothing is sent here: if the cost
    /// check passes, the draw screen gets the row and calls back into _StartGacha.
    /// </summary>
    void _ReDrawEvent()
    {
        if (!ROdozShop.CheckCost(_costData))
            return;

        var gacha = Shell.Manager.Show<ROdozGacha>(Kind.Gacha);
        if (purchaseType == PurchaseType.Equip)
            gacha?.SetData(equipStoreData, _StartGacha);
        else if (purchaseType == PurchaseType.Hero)
            gacha?.SetData(unitStoreData, _StartGacha);
    }

    /// <summary>
    /// The row is read again at this point, so the id sent is that of the row on show now, a
    /// stage's included.
    /// </summary>
    void _StartGacha()
    {
        if (purchaseType == PurchaseType.Equip)
            EquipGamble(Data.UdUserInfo.sNo, equipStoreData.id, _EquipGambleResponse);
        else if (purchaseType == PurchaseType.Hero)
            UnitGamble(Data.UdUserInfo.sNo, unitStoreData.id, _UnitGambleResponse);
    }

    void _UnitGambleResponse(APIRequest request, APIResponse response)
    {
        // A failed reply ends here, with the player's data, the button and the cell untouched.
        if (!response.Succeeded(out UnitGambleResult reply))
            return;

        Data.UdUserInfo = reply.UdUser;
        Data.UpdateUdUnitInfo(reply.UdUnit, false);
        Data.UpdateUdEquipInfo(reply.UdEquip, false);
        Data.UpdateUdItemInfo(reply.UdItem);
        Data.UpdateUdEvent(reply.UdEvent);
        Data.UpdateUdUnitCollectionBooks(reply.UnitCollectionBook, false);
        Data.UpdateUdCollectionReward(reply.UnitCollectionReward);
        // The given row goes in, not the one on show, so that the next stage can be chosen or the
        // bundle can return. It must follow the updates above, since the choice reads the purchase
        // count from Data.
        SetData(_unitStoreData);
        ROdozCommonTopUI.Current?.Refresh(true);
        if (Shell.Loaded<ROdozGacha>(Kind.Gacha) is { } gacha)
        {
            // After SetData this is the row for the next draw, so the screen offers what a repeat
            // would buy.
            gacha.RefreshData(unitStoreData);
            gacha.SetResultData(reply.UdUnit, _ReDrawEvent);
            gacha.onHide += _ClosedResult;
        }

        _PurchaseComplete();
        ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
        var town = Shell.Loaded<ROdozTownMainBtn>(Kind.TownMainBtn);
        town?.CheckNewHeroUnit();
        town?.townQuestRenewal(ROdozTownQuest.TownMissionType.HeroGacha);
    }

    void _EquipGambleResponse(APIRequest request, APIResponse response)
    {
        if (!response.Succeeded(out EquipGambleResult reply))
            return;

        Data.UdUserInfo = reply.UdUser;
        Data.UpdateUdEquipInfo(reply.UdEquip, false);
        Data.UpdateUdEvent(reply.UdEvent);
        Data.UpdateUdItemInfo(reply.UdItem);
        // As for heroes, the given row is set again only once Data holds the reply.
        SetData(_equipStoreData);
        if (reply.SendMail == "Y")
            Global.NewMail = true;
        ROdozCommonTopUI.Current?.Refresh(true);
        if (Shell.Manager.Show<ROdozGacha>(Kind.Gacha) is { } gacha)
        {
            gacha.SetResultData(reply.UdEquip, _ReDrawEvent);
            gacha.onHide += _ClosedResult;
        }

        _PurchaseComplete();
        ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
    }

    /// <summary>Brings the hero back once the draw screen closes; each reply subscribes once, so each closing removes one.</summary>
    void _ClosedResult()
    {
        if (purchaseType == PurchaseType.Hero)
            (cell as ROdozShopHeroCell)?.ShowModel(true);
        if (Shell.Loaded<ROdozGacha>(Kind.Gacha) is { } gacha)
            gacha.onHide -= _ClosedResult;
    }

    /// <summary>Moves the cell and this button on to the next stage after a draw; the cell's hero hides while the draw screen is up.</summary>
    void _PurchaseComplete()
    {
        if (purchaseType == PurchaseType.Equip && cell is ROdozShopEquipCell equipCell)
        {
            equipCell.RefreshStepUp();
            Refresh();
        }
        else if (purchaseType == PurchaseType.Hero && cell is ROdozShopHeroCell heroCell)
        {
            // Hiding the model also holds the cell's countdown, so the hero does not change behind
            // the draw screen. _ClosedResult lifts both.
            heroCell.ShowModel(false);
            heroCell.RefreshStepUp();
            Refresh();
        }

        // Runs for hero and equipment draws alike, whatever the price was paid in.
        Shell.Loaded<ROdozShop>(Kind.Shop)?.RefreshFriendShipPoint(true);
    }
}
