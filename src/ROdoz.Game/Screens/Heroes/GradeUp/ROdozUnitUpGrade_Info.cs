namespace ROdoz.Game.Screens;

/// <summary>The preview of a grade-up: the hero before and after, the stats that it gains, and the two prices.</summary>
public sealed partial class ROdozUnitUpGrade_Info : ROdozUI
{
    public const string TopButton = "Obj_ButtonUpgradeTop", BottomButton = "Obj_ButtonUpgradeBot";

    long _unitSeq;

    public enum Status
    {
        Str,
        Dex,
        Int,
        Stamina,
        End,
    }

    /// <summary>The hero on show; 0 for none.</summary>
    public long UnitSeq
    {
        get => _unitSeq;
        set => _unitSeq = value;
    }

    static DataManager Data => DataManager.instance;

    /// <summary>Empties the panel: no hero, zeros for the stats and the gold, and blank item icons.</summary>
    public void InitSlot()
    {
        _materials.ForEach(icon => icon.Active = true);
        _RePosition();
        _unitSeq = 0;
        _unitSlotBefore.Object.Active = _unitSlotAfter.Object.Active = false;
        foreach (var line in _parentStatus)
            InitStatus(line, 0f, 0f);
        foreach (var icon in _materials.Append(_materialAllrune))
            ClearItemIcon(icon);
        _spriteTopBtn.SpriteName = _spriteBotBtn.SpriteName = NormalFace;
        _labelCostGoldTop.Text = _labelCostGoldBot.Text = "0";
        // With no hero on show both buttons grey; pressed, they still ask for a hero.
        Kit.ShowPricedReady(_btnUpgradeTop.Object, false);
        Kit.ShowPricedReady(_btnUpgradeBot.Object, false);
    }

    public override void InitData()
    {
        base.InitData();
        Init();
    }

    public void Init()
    {
        if (!Data.UdUnitInfo.TryGetValue(_unitSeq, out var udUnit))
        {
            Log.Error("KeyValue Error!");
            return;
        }

        UnitPortrait(udUnit);
        InitStatus(udUnit);
        InitMaterial(udUnit);
    }

    public void UnitPortrait(UdUnit udUnitBefore)
    {
        _unitSlotBefore.Object.Active = _unitSlotAfter.Object.Active = true;
        _unitSlotBefore.Set(_unitSeq, false, true, 0);
        _unitSlotAfter.Set(_unitSeq, false, true, 0);
        _unitSlotAfter.SetGrade(NextGrade(udUnitBefore));
    }

    public void InitStatus(UdUnit udUnit)
    {
        _unitSeq = udUnit.unitSeq;
        var nextGrade = NextGrade(udUnit);
        // The hero keeps its enhancement, so both sides of the comparison count it; the side after keeps its fraction.
        var (before, after) = (BaseStats.Of(udUnit, withBonuses: false), UdUnit.GrownStats(udUnit.gdUnit, nextGrade, udUnit.unitLevel, udUnit.unitEnchant));
        foreach (var (stat, line) in _parentStatus.Index())
            InitStatus(line, (float)before[stat], after[stat]);
    }

    // Each figure reads as its nearest whole number, where a half added before rounding to even would show 11 as 12.
    public static void InitStatus(SceneObject tParent, float before, float after)
    {
        tParent.Require<Label>("Label_Before").Text = BaseStats.Format(before);
        tParent.Require<Label>("Label_AddValue").Text = BaseStats.Format(after - before);
    }

    public void InitMaterial(UdUnit udUnit)
    {
        var cost = GdUnitGradeCost.GetGdUnitGradeCost(udUnit.GetClassType(), udUnit.unitGrade);
        _labelCostGoldTop.Text = $"{cost.costGold:N0}";
        var priceColor = HeroScreens.PriceColor(Data.UdUserInfo.userGold >= cost.costGold);
        var (ids, counts) = (cost.GetMaterialId(), cost.GetMaterialCount());
        // A price that the cost row does not offer greys its button, which then only says so.
        Kit.ShowPricedReady(_btnUpgradeTop.Object, ids[0] != 0 && counts[0] != 0);
        Kit.ShowPricedReady(_btnUpgradeBot.Object, cost.allRuneCount != 0);
        if (ids[0] != 0 && counts[0] != 0)
        {
            _labelCostGoldTop.Color = priceColor;
            foreach (var (index, icon) in _materials.Index())
            {
                icon.Active = ids[index] != 0;
                icon.Name = $"{ids[index]}";
                InitItemIcon(icon, ids[index], counts[index]);
            }
        }

        _RePosition();
        _spriteTopBtn.SpriteName = NormalFace;
        if (cost.allRuneCount != 0)
        {
            InitItemIcon(_materialAllrune, Global.UniversalRune, cost.allRuneCount);
            (_labelCostGoldBot.Text, _labelCostGoldBot.Color) = ($"{cost.costGold:N0}", priceColor);
        }
        else
        {
            _labelCostGoldBot.Text = "";
        }

        _spriteBotBtn.SpriteName = NormalFace;
    }

    public static void InitItemIcon(SceneObject tParent, int id, int cnt)
    {
        var item = Data.GdItemInfo.Find(id);
        var owned = Data.UdItemInfo.GetValueOrDefault(id).itemCount;
        var (picture, amount) = (tParent.Require<Sprite>("Sprite_Icon"), tParent.Require<Label>("Label_Amount"));
        var isKnown = item.id != 0;
        picture.Frame = ROdozResourceManager.LoadSpriteFromAtlasItem(item.iconName);
        picture.Object.Active = amount.Object.Active = isKnown;
        // Grade 0 has no stars to draw, so its sprite stays empty.
        tParent.Require<Sprite>("Sprite_Icon/Sprite_ItemGrade").SpriteName = item.itemGrade == 0 ? "" : $"Img_grade_star_{item.itemGrade:00}";
        (amount.Text, amount.Color) = ($"{owned:N0}/{cnt}", HeroScreens.PriceColor(owned >= cnt));
        tParent.SetPickable(isKnown);
        if (!isKnown)
        {
            tParent.OnPress(null);
            return;
        }

        HeroScreens.ExplainOnPress(tParent, item);
        tParent.OnClick(_ => Shell.Manager.Show<ROdozTooltipMaterial>(Kind.ToolTip_Material)?.Set(id));
    }

    /// <summary>Orders the rune icons by their names, which are their item ids.</summary>
    public void _RePosition()
    {
        _gridMaterialsTop.SortsByName = true;
        _gridMaterialsTop.ArrangeLater();
        _gridMaterialsTop.Arrange();
    }

    static int NextGrade(UdUnit hero) => Math.Min(hero.unitGrade + 1, hero.gdUnit.unitMaxGrade);

    // An emptied icon also stops answering the pointer, so that it tells nothing of the item it showed before.
    static void ClearItemIcon(SceneObject icon)
    {
        icon.SetPickable(false);
        icon.Require<Sprite>("Sprite_Icon").Frame = null;
        icon.Require<Sprite>("Sprite_Icon/Sprite_ItemGrade").SpriteName = "";
        icon.Require<Label>("Label_Amount").Text = "";
    }
}
