using Refusal = ROdoz.Game.Screens.ROdozUnitSkill_Info.ERROR_TYPE;

namespace ROdoz.Game.Screens;

/// <summary>One skill with its level, the price of the next and the button that buys it.</summary>
public sealed class SkillUpRow : Component
{
    public const float Width = HeroScreens.SideWidth - 40f, Height = 124f;

    const float PriceWidth = 160f;

    SkillSummary _summary = null!;
    Label _level = null!, _books = null!, _gold = null!, _buttonLabel = null!;
    Sprite _bookIcon = null!;
    SceneObject _bookPrice = null!, _goldPrice = null!;
    Button _button = null!;
    Refusal _refusal;
    Action? _onRaise;

    public static Node Layout(string name)
    {
        var ui = new SkillUpRow();
        var row = Kit.Card(name, Width, Height).With(ui).Holding(
            SkillSummary.Inline(out ui._summary, Width - PriceWidth - 36f, Height - 20f).Dock(Pivot.Left, 12),
            Kit.Number("Label_SkillLv", Theme.SmallSize).Width(80).Dock(Pivot.BottomLeft, 8, 4).As(out ui._level),
            Column(0,
                Price("Sprite_ItemPrice1", "", "Label_ItemPrice1").As(out ui._books).As(out ui._bookIcon).As(out ui._bookPrice),
                Price("Sprite_ItemPrice2", "Ui_Icon_Gold", "Label_ItemPrice2").As(out ui._gold).As(out ui._goldPrice))
                .Dock(Pivot.TopRight, 20, 6),
            Upgrade(ui).Named("Obj_ButtonUpgrade").Dock(Pivot.BottomRight, 12, 8).As(out ui._button).As(out ui._buttonLabel));
        return row.With(ui._summary);
    }

    static Node Price(string name, string icon, string labelName)
    {
        var price = Kit.Amount(name, icon, PriceWidth - 16f);
        price.Part("Label_Amount").Named(labelName);
        return price;
    }

    static Node Upgrade(SkillUpRow ui)
    {
        var button = Kit.Primary("", ui.OnClick, PriceWidth, 44);
        button.Part("Label").Named("Label_Upgrade");
        return button;
    }

    public void Set(ROdozSkill skill, int slot, int level, int cap, Action onRaise)
    {
        var data = DataManager.instance;
        var cost = data.GdUnitSkillCostInfo.Find(level);
        var isCapped = level >= cap;
        var hasBooks = data.GetUdItem(Global.SKILLBOOK).itemCount >= cost.needSkillBook;
        var hasGold = data.UdUserInfo.userGold >= cost.GetNeedGold(slot);

        _summary.Show(skill, level);
        (_level.Text, _level.Color) = isCapped ? ("Max", Theme.Red) : ($"Lv.{level}/{cap}", Color.White);
        (_books.Text, _books.Color) = ($"x{cost.needSkillBook}", HeroScreens.PriceColor(hasBooks));
        (_gold.Text, _gold.Color) = ($"{cost.GetNeedGold(slot):N0}", HeroScreens.PriceColor(hasGold));
        (_bookPrice.Active, _goldPrice.Active, _bookIcon.Frame) = (!isCapped, !isCapped, ROdozUnitSkill_Info.BookPicture);

        _onRaise = onRaise;
        _refusal = (hasGold, hasBooks, isCapped) switch
        {
            (false, _, _) => Refusal.Cost,
            (_, false, _) => Refusal.SkillBook,
            (_, _, true) => Refusal.MaxSkillLv,
            _ => Refusal.None,
        };
    }

    /// <summary>A skill that the hero's grade has not opened yet cannot be raised.</summary>
    public void SetLocked(bool isLocked) =>
        (_button.Usable, _buttonLabel.Text) = (!isLocked, Shell.Say(isLocked ? "unit_skill_no_have" : "skillupgrade_upgrade"));

    void OnClick()
    {
        if (_refusal == Refusal.None)
            _onRaise?.Invoke();
        else
            ROdozUnitSkill_Info.OnClickErrorMsg(_refusal);
    }
}
