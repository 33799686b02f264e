namespace ROdoz.Game.Screens;

/// <summary>Lists the special skills of a piece with their explanations.</summary>
public sealed class ROdozEquipSkill_PopUp : Component
{
    const float Width = 560f;

    readonly List<SceneObject> gdSkillInfo = [];

    public static Node Layout()
    {
        var ui = new ROdozEquipSkill_PopUp();
        Node Entry(int number) => Kit.Card($"Skill_{number}", Width, 128).Into(ui.gdSkillInfo).Holding(Column(6,
            Kit.Body("Label_SkillName").Bold().Tint(Theme.Amber).Width(Width - 40f).Align(Pivot.Left),
            Kit.Paragraph("Label_SkillExplan", Width - 40f).Height(72)));
        return Group("Obj_EquipSkill", Kit.Dimmer().OnTap(ui.Hide), Kit.Dialog("equip_skills", Width + 64f, ui.Hide, Entry(1), Entry(2)))
            .With(ui).Hidden();
    }

    public void Set(UdEquip udEquip)
    {
        foreach (var (entry, specialId) in gdSkillInfo.Zip([udEquip.special01Id, udEquip.special02Id]))
        {
            var skill = Equips.SpecialSkill(specialId);
            entry.Active = skill is not null;
            entry.Require<Label>("Label_SkillName").Text = skill?.GetName() ?? "";
            entry.Require<Label>("Label_SkillExplan").Text = skill?.GetSkillExplanation(1, false) ?? "";
        }
    }

    public void Hide() => Object.Active = false;
}
