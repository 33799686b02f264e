/*
 * Shows one potential skill in a grid cell, in a full or a plain form. The enhancement screen
 * picks the open or the closed template and calls Set with the skill's data, which marks the next
 * level and words the hint. The other Set gives the plain form, which hides both the mark and the
 * hint and fills in just the level and description. Both templates go through Build, so they share
 * one layout and differ in color.
 */
namespace ROdoz.Game.Screens;

/// <summary>One potential skill: the enhancement level that opens it, what it does and what still stands in its way.</summary>
public sealed class ROdozUnitEnhanced_SkillCell : Component
{
    public const string OpenPath = "UI/Mission/EnchantSkillCell", ClosedPath = "UI/Mission/EnchantSkillCell_Disable";

    const float Width = 564f, Height = 56f, TextWidth = Width - 72f;
    const string _name = "potentialSkill_cell_{0}_{1}_{2:00}";

    /// <summary>
    /// goOpen is taken from the same node as the canOpen label, so switching it off hides the hint.
    /// </summary>
    SceneObject isActive = null!, goOpen = null!;
    Label labelLevel = null!, labelTitle = null!, labelDesc = null!, canOpen = null!;
    ROdozUnitEnhanced.PotentialSkillData_UI _data;
    int _index;

    public ROdozUnitEnhanced.PotentialSkillData_UI Data => _data;

    public int Index => _index;

    /// <summary>A column for these cells.</summary>
    public static Node GridLayout() => Grid("Grid", (Width, Height + 4f), 1);

    /// <summary>A plain cell, as the collection's list of potential skills shows it.</summary>
    public static ROdozUnitEnhanced_SkillCell AddTo(SceneObject grid) => grid.AddChild(Templates.Get(OpenPath)).Require<ROdozUnitEnhanced_SkillCell>();

    /// <summary>Fills a cell fresh from its template, on which the highlight and the hint start as the template has them.</summary>
    public void Set(ROdozUnitEnhanced.PotentialSkillData_UI data, int index)
    {
        (_data, _index) = (data, index);
        // Level 4 of skill 17 at index 4 becomes potentialSkill_cell_4_17_04.
        Object.Name = string.Format(_name, data.level, data.id, index);
        // The highlight goes to the level that the hero reaches next: a hero at enhancement 3
        // lights the cell of level 4.
        if (data.level == data.unitEnchant + 1 && isActive != null)
            isActive.Active = true;

        (labelLevel.Text, labelTitle.Text, labelDesc.Text) = ($"{data.level}", data.title, data.desc);
        // Open means that the grade allows the level, not that it has been gained. At enhancement
        // 3, an open level 2 needs no hint, while an open level 5 says that it can still be
        // opened.
        if (data.isOpen)
        {
            labelTitle.Color = Color.Hex(0xFFFF00);
            if (data.unitEnchant >= data.level)
                goOpen.Active = false;
            else
                canOpen.Text = Shell.Say("enhanced_can_open");
            return;
        }

        labelTitle.Color = Color.Hex(0xFF0000);
        canOpen.Text = Shell.Say("enhanced_need_grade", data.needGrade);
    }

    /// <summary>The plain form, which has no title and only tells open from closed.</summary>
    public void Set(string level, string descStr, bool isOpen)
    {
        isActive.Active = goOpen.Active = false;
        Object.Require<Sprite>().Color = isOpen ? Color.White : Theme.Muted;
        labelLevel.Gradient = isOpen ? (Color.Hex(0xEAAA00), Color.Hex(0x1A1000)) : (Color.Hex(0x815E00), Color.Hex(0x0D0A00));
        (labelLevel.OutlineColor, labelLevel.OutlineWidth) = (isOpen ? Theme.Cream : Theme.Muted, 1.5f);
        labelDesc.Color = isOpen ? Color.Hex(0xECD48C) : Color.White;
        // No title is filled in above it here, so the description moves from its place near the
        // lower edge to height 0.
        labelDesc.Object.LocalPosition = labelDesc.Object.LocalPosition with { Y = 0f };
        (labelLevel.Text, labelDesc.Text) = (level, descStr);
    }

    [Template(OpenPath)]
    static Node Open(ROdozUnitEnhanced_SkillCell ui) => ui.Build(Kit.Card("EnchantSkillCell", Width, Height), Theme.Green);

    [Template(ClosedPath)]
    static Node Closed(ROdozUnitEnhanced_SkillCell ui) =>
        ui.Build(Kit.Card("EnchantSkillCell", Width, Height).Tint(Theme.Muted), Theme.Muted);

    Node Build(Node card, Color hintColor) => card.Holding(
        Kit.Number("Label_Level", Theme.HeadingSize).Width(44).Dock(Pivot.Left, 8).As(out labelLevel),
        Kit.Body("Label_Title").FontSize(18).Bold().Width(TextWidth - 180f).Align(Pivot.Left).Dock(Pivot.TopLeft, 60, 5).As(out labelTitle),
        Kit.Body("Label_Desc").FontSize(Theme.SmallSize).Width(TextWidth).Align(Pivot.Left).Dock(Pivot.BottomLeft, 60, 6).As(out labelDesc),
        Kit.Caption("Label_CanOpen").Tint(hintColor).Width(172).Align(Pivot.Right).Dock(Pivot.TopRight, 12, 6)
            .As(out canOpen).As(out goOpen),
        Kit.Highlight("Sprite_Active").Fill().Hidden().As(out isActive));
}
