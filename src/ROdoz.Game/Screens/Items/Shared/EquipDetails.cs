namespace ROdoz.Game.Screens;

/// <summary>How the detail panels word a piece: its name, its strengthening and its main value.</summary>
public static class EquipDetails
{
    /// <summary>
    /// The first object of a name below a panel: the kit's insets and frames stand between a panel and the groups that it
    /// looks up, so they are found by name rather than by path.
    /// </summary>
    public static SceneObject? Named(SceneObject panel, string name) =>
        panel.Descendants().FirstOrDefault(found => found != panel && found.Name == name);

    /// <summary>The owned piece's name with its strengthening; a record without an id shows the design's name.</summary>
    public static string DisplayName(UdEquip udEquip, GdEquip gdEquip)
    {
        if (udEquip.equipId == 0)
            return gdEquip.equipName;

        return udEquip.equipForce > 0 ? $"{udEquip.GetName()} +{udEquip.equipForce}" : udEquip.GetName();
    }

    /// <summary>Shows the attack-speed row with the design's speed, only for a design that has one.</summary>
    public static void ShowAttackSpeed(SceneObject row, Label label, GdEquip gdEquip)
    {
        row.Active = gdEquip.attackSpeed != 0f;
        if (row.Active)
            label.Text = $"{gdEquip.attackSpeed}";
    }

    /// <summary>The strengthening caption and count against the highest level of the design grade; both empty for none.</summary>
    public static (string Caption, string Count) ForceTexts(UdEquip udEquip, GdEquip gdEquip)
    {
        var force = udEquip.equipForce;
        if (force <= 0)
            return ("", "");

        var max = DataManager.instance.GdEquipGradeInfo[gdEquip.equipGrade].maxForceLv;
        return (LocalizationManager.GT_Etc("86"), force < max ? $"({force}/{max})" : "(Max)");
    }
}
