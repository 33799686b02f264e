/*
 * Shows what a hero's skills cost to raise and whether the player can pay. The screen sets UnitSeq
 * and calls InitData; Init then reads the book count, InitSkill works out the level cap, and
 * SetSkill fills one row per slot. Each row's button either asks the screen for the confirming
 * popup or tells what stands in the way. Rows and slots are matched by position alone, so the
 * order in Slots governs the layout and the filling alike.
 */
namespace ROdoz.Game.Screens;

/// <summary>A hero's four skills, each with the price of its next level.</summary>
public sealed class ROdozUnitSkill_Info : ROdozUI
{
    public const int PassiveSlot = 4;

    /// <summary>Above this the grade lets the passive skill be raised.</summary>
    const int PassiveUnlock = 3;

    /// <summary>The slots in the order of their rows.</summary>
    static readonly int[] Slots = [2, 3, 1, PassiveSlot];

    /// <summary>
    /// Filled by Layout in the order of Slots, so the first row belongs to slot 2 and the last to
    /// the passive slot.
    /// </summary>
    readonly List<SceneObject> _parentSkill = [];

    ROdozUnitSkill _screen = null!;
    Label _labelSkillBook = null!, _labelHero = null!;
    Sprite _spriteSkillBook = null!;
    Arrangement grid = null!;
    SceneObject passiveUpButton = null!;
    int _skillBookCnt, maxSkillLv;

    public enum ERROR_TYPE
    {
        None,
        MaxSkillLv,
        UnitLv,
        SkillBook,
        Cost,
        End,
    }

    public long UnitSeq { get; set; }

    public static SpriteFrame? BookPicture => ROdozResourceManager.LoadSpriteFromAtlasItem(GdItem.GetItem(Global.SKILLBOOK).iconName);

    static DataManager Data => DataManager.instance;

    public static Node Layout(ROdozUnitSkill screen)
    {
        var ui = new ROdozUnitSkill_Info { _screen = screen };
        var rows = Slots.Select(slot => SkillUpRow.Layout($"Obj_Skill{slot}").Into(ui._parentSkill)).ToArray();
        // Taking the last row works only while PassiveSlot ends Slots.
        rows[^1].Part("Obj_ButtonUpgrade").As(out ui.passiveUpButton);
        return Kit.Panel("Obj_SkillInfo", HeroScreens.SideWidth, Kit.BodyHeight).With(ui).Holding(
            Kit.Heading("Label_Hero").Tint(Theme.Gold).Width(380).Align(Pivot.Left).Dock(Pivot.TopLeft, 24, 20).As(out ui._labelHero),
            Kit.Pill("Obj_SkillBook", 160, 44).Dock(Pivot.TopRight, 20, 16)
                .Holding(Kit.Amount("Obj_Amount", "").As(out ui._labelSkillBook).As(out ui._spriteSkillBook)),
            Grid("Grid", (SkillUpRow.Width, SkillUpRow.Height + 8f), 1, rows).Dock(Pivot.Top, 0, 68).As(out ui.grid));
    }

    /// <summary>
    /// None and End have no text, so they show nothing.
    /// </summary>
    public static void OnClickErrorMsg(ERROR_TYPE type)
    {
        var key = type switch
        {
            ERROR_TYPE.MaxSkillLv => "1034",
            ERROR_TYPE.UnitLv => "unit_skilllvup_error",
            ERROR_TYPE.SkillBook => "1011",
            ERROR_TYPE.Cost => "error_code_1006",
            _ => null,
        };
        if (key is not null)
            Shell.Tell(Shell.Say(key));
    }

    public override void InitData()
    {
        Init();
        base.InitData();
    }

    public void Init()
    {
        if (Data.UdItemInfo.TryGetValue(Global.SKILLBOOK, out var books))
            _skillBookCnt = books.itemCount;
        _labelSkillBook.Text = $"x{_skillBookCnt:N0}";
        _spriteSkillBook.Frame = BookPicture;
        InitSkill();
    }

    public void InitSkill()
    {
        var hero = Data.GetUdUnit(UnitSeq);
        _labelHero.Text = hero.GetUnitName();
        var (skills, levels) = (HeroLooks.Skills(hero), hero.GetSkillLv());
        // A grade whose heroSkillEnchant is 4 gives a cap of 5.
        maxSkillLv = GdHeroControl.GetGdHeroControlByID(hero.unitGrade).heroSkillEnchant + 1;
        // Slots count from 1 and the arrays from 0: the first row, slot 2, reads index 1.
        foreach (var (row, slot) in _parentSkill.Zip(Slots))
            SetSkill(hero, row, slot, skills[slot - 1], levels[slot - 1], maxSkillLv);

        grid.Arrange();
    }

    /// <summary>
    /// The checks run in the order cap, books, gold, and a later failure overwrites an earlier one.
    /// A hero below the cap who lacks both books and gold is therefore told about the gold.
    /// </summary>
    public void SetSkill(UdUnit udUnit, SceneObject parent, int skillType, ROdozSkill? skill, int skillLv, int skillMaxLv)
    {
        // An empty slot, with no skill or with id 0, hides its row and is left before any price is
        // read.
        parent.Active = skill is { id: not 0 };
        if (skill is not { id: not 0 })
            return;

        // Costs are filed under the present level, so the entry for 3 holds the price of going
        // from 3 to 4.
        var cost = Data.GdUnitSkillCostInfo.Find(skillLv);
        var (error, canRaise) = (ERROR_TYPE.None, true);
        parent.Require<SkillSummary>().Show(skill, skillLv);

        if (parent.Find("Label_SkillLv")?.Get<Label>() is { } level)
        {
            // With a cap of 5, level 4 shows "Lv.4/5" and its prices, while level 5 shows a red
            // "Max" and hides them.
            var isCapped = skillLv >= skillMaxLv;
            (level.Text, level.Color) = isCapped ? ("Max", Theme.Red) : ($"Lv.{skillLv}/{skillMaxLv}", Color.White);
            parent.Find("Sprite_ItemPrice1")?.Active = !isCapped;
            parent.Find("Sprite_ItemPrice2")?.Active = !isCapped;
            // InitSkill passes maxSkillLv itself, so its rows get MaxSkillLv here; UnitLv needs a
            // caller that passes a different cap.
            if (isCapped)
                (error, canRaise) = (skillMaxLv == maxSkillLv ? ERROR_TYPE.MaxSkillLv : ERROR_TYPE.UnitLv, false);
        }

        if (parent.Find("Sprite_ItemPrice1") is { } books)
        {
            var hasBooks = _skillBookCnt >= cost.needSkillBook;
            books.Find("Sprite_Icon")?.Require<Sprite>().Frame = BookPicture;
            var label = books.Find("Label_ItemPrice1")!.Require<Label>();
            (label.Text, label.Color) = ($"x{cost.needSkillBook}", HeroScreens.PriceColor(hasBooks));
            if (!hasBooks)
                (error, canRaise) = (ERROR_TYPE.SkillBook, false);
        }

        if (parent.Find("Sprite_ItemPrice2") is { } gold)
        {
            // The gold depends on the slot as well as on the level; the books depend on the level
            // only.
            var price = cost.GetNeedGold(skillType);
            var hasGold = Data.UdUserInfo.userGold >= price;
            var label = gold.Find("Label_ItemPrice2")!.Require<Label>();
            (label.Text, label.Color) = ($"{price:N0}", HeroScreens.PriceColor(hasGold));
            if (!hasGold)
                (error, canRaise) = (ERROR_TYPE.Cost, false);
        }

        if (parent.Find("Obj_ButtonUpgrade") is { } upgrade)
        {
            var button = upgrade.Require<Button>();
            // Stays usable even when the skill can't be raised, so that a tap can tell the reason.
            button.Usable = true;
            upgrade.Require<Sprite>().SpriteName = ROdozEquipPanel.InnerButtonSprite;
            upgrade.Find("Label_Upgrade")?.Require<Label>().Color = Color.White;
            var (id, lv) = (skill.id, skillLv);
            // Assigning replaces the handler of the hero shown before, so a refill doesn't stack
            // handlers.
            button.Clicked = canRaise ? () => OnClickSkillUp(skillType, id, lv) : () => OnClickErrorMsg(error);
        }

        // Only the passive slot can be locked: a heroSkillUnlock of 3 locks it and 4 opens it.
        var heroSkillUnlock = GdHeroControl.GetGdHeroControlByID(udUnit.unitGrade).heroSkillUnlock;
        var isLocked = skillType == PassiveSlot && heroSkillUnlock <= PassiveUnlock;
        // Each filled row sets this one button, and rows other than the passive one set it usable.
        // The passive row's answer holds because it is filled last, and because this comes after
        // the line above that makes its button usable.
        passiveUpButton.Require<Button>().Usable = !isLocked;
        passiveUpButton.Find("Label_Upgrade")!.Require<Label>().Text = Shell.Say(isLocked ? "unit_skill_no_have" : "skillupgrade_upgrade");
    }

    public void OnClickSkillUp(int skillType, int skillId, int skillLv)
    {
        Sound.Play("Snd_UI_Button_Click");
        _screen.SkillPopup(UnitSeq, skillType, skillId, skillLv);
    }
}
