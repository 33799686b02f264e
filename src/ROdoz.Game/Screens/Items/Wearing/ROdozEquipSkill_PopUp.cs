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
        foreach (var entry in gdSkillInfo)
            entry.Active = false;

        foreach (var (entry, specialId) in gdSkillInfo.Zip([udEquip.special01Id, udEquip.special02Id]))
        {
            if (specialId <= 0 || !Equips.SkillsLoaded)
                continue;

            if (Equips.SpecialSkill(specialId) is not { } skill)
            {
                Log.Error($"table idx Error! {specialId}");
                continue;
            }

            entry.Active = true;
            entry.Require<Label>("Label_SkillName").Text = skill.GetName();
            // The raw explanation carries range placeholders and colour tags that a label cannot show; the text filled for
            // the first level reads as the press popup of the detail panel does.
            entry.Require<Label>("Label_SkillExplan").Text = skill.GetSkillExplanation(1, false);
        }
    }

    public void Hide() => Object.Active = false;
}
