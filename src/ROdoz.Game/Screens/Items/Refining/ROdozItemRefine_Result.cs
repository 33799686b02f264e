namespace ROdoz.Game.Screens;

/// <summary>A piece before and after the smith's work. A temper can be tried again from here.</summary>
public sealed class ROdozItemRefine_Result : ROdozUI
{
    const int PanelDepth = 210;

    /// <summary>The buttons that fit an operation: close after a refinement, retry or end after a temper.</summary>
    public enum BtnType
    {
        Normal,
        Temper,
        End,
    }

    ROdozEquipPanel _equipPanelBefore = null!, _equipPanelAfter = null!;
    readonly List<SceneObject> _goBtnType = [];
    Label _labelSuccess = null!;
    Vector3[]? _attributePlaces;
    TemperType _temperType;
    long _equipSeq;

    public static Node Layout()
    {
        const float TitleWidth = ROdozEquipPanel.PairWidth - 80f;
        var ui = new ROdozItemRefine_Result();
        return ItemScreens.Popup("Obj_Result", ui,
            Kit.Dialog(Area("Sprite_TitleBack", TitleWidth, 48).Holding(Kit.Title("Label_Success").Tint(Theme.Gold).Width(TitleWidth)
                .As(out ui._labelSuccess)), ROdozEquipPanel.PairWidth + 64f, null,
            ROdozEquipPanel.Pair("temper_before", out ui._equipPanelBefore, "temper_after", out ui._equipPanelAfter),
            Stack(
                Row(Kit.Primary("ok", ui.OnBtnClose)).Named("Obj_Normal").Into(ui._goBtnType),
                Row(24, Kit.Secondary("temper_retry", ui.OnBtnRetry), Kit.Primary("temper_end", ui.OnBtnEndTemper))
                    .Named("Obj_Temper").Into(ui._goBtnType),
                Group("Obj_End").Into(ui._goBtnType))));
    }

    public void Set(UdEquip udEquipBefore, UdEquip udEquipAfter, BtnType btnType, TemperType temperType)
    {
        Show();
        (_equipSeq, _temperType) = (udEquipAfter.equipSeq, temperType);
        foreach (var (index, group) in _goBtnType.Index())
            group.Active = index == (int)btnType;
        (_equipPanelBefore.UdEquipValue, _equipPanelBefore.PanelDepth) = (udEquipBefore, PanelDepth);
        _equipPanelBefore.InitData();
        (_equipPanelAfter.UdEquipValue, _equipPanelAfter.PanelDepth) = (udEquipAfter, PanelDepth);
        _equipPanelAfter.InitData();
        LineUpAttributes();
        var name = LocalizationManager.GT_Etc(btnType != BtnType.Normal ? "awake_equip_upgrade" : "awake_equip_upgrade_temper");
        _labelSuccess.Text = Shell.Say("awake_equip_upgrade_success", name);
    }

    /// <summary>
    /// Which place each attribute row after the work takes: the place where the same attribute stood before, when it stood
    /// there, else the first place that no other row takes. A null name is a row that shows nothing.
    /// </summary>
    internal static int[] AttributePlaces(IReadOnlyList<string?> before, IReadOnlyList<string?> after)
    {
        var places = Enumerable.Repeat(-1, after.Count).ToArray();
        var taken = new bool[Math.Max(before.Count, after.Count)];
        foreach (var (index, name) in after.Index())
        {
            var kept = name is null ? -1 : Enumerable.Range(0, before.Count).FirstOrDefault(at => !taken[at] && before[at] == name, -1);
            if (kept >= 0)
                (places[index], taken[kept]) = (kept, true);
        }

        foreach (var index in Enumerable.Range(0, after.Count).Where(index => places[index] < 0))
        {
            places[index] = Array.IndexOf(taken, false);
            taken[places[index]] = true;
        }

        return places;
    }

    // The panels fill their attribute rows in the order of the stats, so an attribute that the work adds pushes the ones after
    // it along; the after panel's rows move to the places where the same attributes stand in the before panel.
    void LineUpAttributes()
    {
        var (before, after) = (AttributeRows(_equipPanelBefore), AttributeRows(_equipPanelAfter));
        _attributePlaces ??= [.. after.Select(row => row.LocalPosition)];
        var places = AttributePlaces([.. before.Select(ShownName)], [.. after.Select(ShownName)]);
        foreach (var (row, place) in after.Zip(places))
            row.LocalPosition = _attributePlaces[place];

        static string? ShownName(SceneObject row) => row.Active ? row.Require<Label>().Text : null;
    }

    static List<SceneObject> AttributeRows(ROdozEquipPanel panel) =>
        [.. EquipDetails.Named(panel.Object, "Obj_ItemSubStatus")?.Children ?? []];

    public void OnBtnClose() => Hide();

    public void OnBtnRetry() => ROdozItemRefine.Current.OnClickRetry(_equipSeq, _temperType);

    public void OnBtnEndTemper()
    {
        ROdozItemRefine.Current.EndTemperEquip(_equipSeq);
        Hide();
    }
}
