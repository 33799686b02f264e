namespace ROdoz.Game.Screens;

/// <summary>A hero's four skills, each with the price of its next level.</summary>
public sealed class ROdozUnitSkill_Info : ROdozUI
{
    public const int PassiveSlot = 4;

    /// <summary>The slots in the order of their rows.</summary>
    static readonly int[] Slots = [2, 3, 1, PassiveSlot];

    readonly List<SkillUpRow> _parentSkill = [];

    ROdozUnitSkill _screen = null!;
    Label _labelSkillBook = null!, _labelHero = null!;
    Sprite _spriteSkillBook = null!;
    Arrangement grid = null!;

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

    public static Node Layout(ROdozUnitSkill screen)
    {
        var ui = new ROdozUnitSkill_Info { _screen = screen };
        var rows = Slots.Select(slot => SkillUpRow.Layout($"Obj_Skill{slot}").Into(ui._parentSkill));
        return Kit.Panel("Obj_SkillInfo", HeroScreens.SideWidth, Kit.BodyHeight).With(ui).Holding(
            Kit.Heading("Label_Hero").Tint(Theme.Gold).Width(380).Align(Pivot.Left).Dock(Pivot.TopLeft, 24, 20).As(out ui._labelHero),
            Kit.Pill("Obj_SkillBook", 160, 44).Dock(Pivot.TopRight, 20, 16)
                .Holding(Kit.Amount("Obj_Amount", "").As(out ui._labelSkillBook).As(out ui._spriteSkillBook)),
            Grid("Grid", (SkillUpRow.Width, SkillUpRow.Height + 8f), 1, [.. rows]).Dock(Pivot.Top, 0, 68).As(out ui.grid));
    }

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
        var hero = DataManager.instance.GetUdUnit(UnitSeq);
        _labelHero.Text = hero.GetUnitName();
        _labelSkillBook.Text = $"x{DataManager.instance.GetUdItem(Global.SKILLBOOK).itemCount:N0}";
        _spriteSkillBook.Frame = BookPicture;
        InitSkill(hero);
    }

    void InitSkill(UdUnit hero)
    {
        var (skills, levels) = (HeroLooks.Skills(hero), hero.GetSkillLv());
        var limits = GdHeroControl.GetGdHeroControlByID(hero.unitGrade);
        foreach (var (row, slot) in _parentSkill.Zip(Slots))
        {
            var (skill, level) = (skills[slot - 1], levels[slot - 1]);
            row.Object.Active = skill is { id: not 0 };
            if (skill is null)
                continue;

            row.Set(skill, slot, level, limits.heroSkillEnchant + 1, () => _screen.SkillPopup(UnitSeq, slot, skill.id, level));
            row.SetLocked(slot == PassiveSlot && limits.heroSkillUnlock < PassiveSlot);
        }

        grid.Arrange();
    }
}
