namespace ROdoz.Game.Screens;

/// <summary>A hero's potential skills, of which those up to an enhancement level are marked as open.</summary>
public sealed class ROdozHeroEnchantInfoPopup : Component
{
    readonly List<ROdozUnitEnhanced_SkillCell> listEnchantCells = [];

    ScrollView scrollObject = null!;
    Arrangement uiGridPivot = null!;

    public static Node Layout()
    {
        var ui = new ROdozHeroEnchantInfoPopup();
        return ListPopup.Layout("Obj_EnchantPopup", "enhanced_potential", ui.Hide,
            ROdozUnitEnhanced_SkillCell.GridLayout().As(out ui.uiGridPivot), out ui.scrollObject).With(ui);
    }

    public void Init(int unitId, int unitEnchantCount)
    {
        foreach (var (position, id) in GdPotentialSkill.UnitEnchantSkillIds(unitId).Index())
        {
            // A hero with more enchant skills than the cells made for the first one gets the cells it lacks, where none would fail.
            if (position == listEnchantCells.Count)
                listEnchantCells.Add(ROdozUnitEnhanced_SkillCell.AddTo(uiGridPivot.Object));
            var explanation = Global.skillTriggerData.GetValueOrDefault(id)?.GetExplanation() ?? "";
            listEnchantCells[position].Set($"{position + 1}", explanation, position < unitEnchantCount);
        }

        scrollObject.ResetPosition();
        uiGridPivot.Arrange();
    }

    public void Show()
    {
        Object.Active = true;
        uiGridPivot.Arrange();
        scrollObject.ResetPosition();
    }

    public void Hide() => Object.Active = false;

    protected override void OnDisabled() => Hide();
}
