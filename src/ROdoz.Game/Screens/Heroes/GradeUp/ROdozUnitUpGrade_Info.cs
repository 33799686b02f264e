using RuneType = ROdoz.Game.Screens.ROdozUnitUpGrade.RuneType;

namespace ROdoz.Game.Screens;

/// <summary>The preview of a grade-up: the hero before and after, the stats that it gains, and the two prices.</summary>
public sealed partial class ROdozUnitUpGrade_Info : ROdozUI
{
    /// <summary>The hero on show; 0 for none.</summary>
    public long UnitSeq { get; set; }

    static DataManager Data => DataManager.instance;

    /// <summary>Empties the panel.</summary>
    public void InitSlot()
    {
        UnitSeq = 0;
        _unitSlotBefore.Object.Active = _unitSlotAfter.Object.Active = false;
        InitStatus(BaseStats.None, BaseStats.None);
        InitMaterial(default);
    }

    public override void InitData()
    {
        if (!Data.UdUnitInfo.TryGetValue(UnitSeq, out var hero))
        {
            Log.Error("KeyValue Error!");
            return;
        }

        var nextGrade = Math.Min(hero.unitGrade + 1, hero.gdUnit.unitMaxGrade);
        _unitSlotBefore.Object.Active = _unitSlotAfter.Object.Active = true;
        _unitSlotBefore.Set(UnitSeq);
        _unitSlotAfter.Set(UnitSeq);
        _unitSlotAfter.SetGrade(nextGrade);

        // The hero keeps its enhancement, so both sides of the comparison count it.
        var raised = UdUnit.DefaultValue(hero.gdUnit, nextGrade, hero.unitLevel, hero.unitEnchant);
        InitStatus(BaseStats.Of(hero, withBonuses: false), BaseStats.Of(raised, withBonuses: false));
        InitMaterial(GdUnitGradeCost.GetGdUnitGradeCost(hero.GetClassType(), hero.unitGrade));
    }

    /// <summary>Shows the copy that the first price uses up; 0 for none.</summary>
    public void ShowMaterialHero(long unitSeq)
    {
        materialUnitSlot.Object.Active = unitSeq != 0;
        if (unitSeq != 0)
            materialUnitSlot.Set(unitSeq);
    }

    static void ShowItems(List<SceneObject> icons, (int Id, int Count)[] items)
    {
        foreach (var (index, icon) in icons.Index())
        {
            icon.Active = items.Length == 0 || index < items.Length;
            var (id, count) = items.ElementAtOrDefault(index);
            InitItemIcon(icon, id, count);
        }
    }

    static void InitItemIcon(SceneObject icon, int id, int cnt)
    {
        var (item, owned) = (Data.GdItemInfo.Find(id), Data.GetUdItem(id).itemCount);
        var (picture, amount) = (icon.Require<Sprite>("Sprite_Icon"), icon.Require<Label>("Label_Amount"));
        picture.Object.Active = amount.Object.Active = item.id != 0;
        icon.SetPickable(item.id != 0);
        if (item.id == 0)
            return;

        picture.Frame = ROdozResourceManager.LoadSpriteFromAtlasItem(item.iconName);
        icon.Require<Sprite>("Sprite_Icon/Sprite_ItemGrade").SpriteName = item.itemGrade == 0 ? "" : $"Img_grade_star_{item.itemGrade:00}";
        (amount.Text, amount.Color) = ($"{owned:N0}/{cnt}", HeroScreens.PriceColor(owned >= cnt));
        HeroScreens.ExplainOnPress(icon, item);
        icon.OnClick(_ => Shell.Manager.Show<ROdozTooltipMaterial>(Kind.ToolTip_Material)?.Set(id));
    }

    void InitStatus(double[] before, double[] after)
    {
        foreach (var (stat, line) in _parentStatus.Index())
        {
            line.Require<Label>("Label_Before").Text = BaseStats.Format(before[stat]);
            line.Require<Label>("Label_AddValue").Text = BaseStats.Format(after[stat] - before[stat]);
        }
    }

    void InitMaterial(GdUnitGradeCost cost)
    {
        ShowItems(_materials, ROdozUnitUpGrade.RequiredItems(cost, RuneType.NormalRune));
        ShowItems(_materialAllrune, ROdozUnitUpGrade.RequiredItems(cost, RuneType.UniversalRune));
        _labelCostGoldTop.Text = $"{cost.costGold:N0}";
        _labelCostGoldBot.Text = cost is { id: not 0, allRuneCount: 0 } ? "" : _labelCostGoldTop.Text;
        _labelCostGoldTop.Color = _labelCostGoldBot.Color = HeroScreens.PriceColor(Data.UdUserInfo.userGold >= cost.costGold);
    }
}
