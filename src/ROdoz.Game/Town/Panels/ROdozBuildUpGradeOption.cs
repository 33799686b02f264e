namespace ROdoz.Game.Town;

/// <summary>The buttons under a structure that is being worked on: finish for diamonds, or stop.</summary>
public sealed class ROdozBuildUpGradeOption : ROdozUI
{
    Label _labelCost = null!;
    ROdozTownBot _moveBar = null!;
    int _diaCost;

    static ROdozTownMgr Manager => ROdozTownMgr.Current!;

    public static Node Layout()
    {
        var ui = new ROdozBuildUpGradeOption();
        return Group("Option_Busy", Row(12,
            ROdozTownBot.Layout().As(out ui._moveBar),
            Kit.Danger("town_stop_work", null, 160, 64, handlerSounds: true).Named("Obj_Cancle"),
            Kit.Priced("town_finish_now", "Ui_Icon_Gem", null, out ui._labelCost, 280, handlerSounds: true).Named("Obj_Pass")).Named("Button")).With(
                ui);
    }

    /// <summary>Every step that has begun is paid in full.</summary>
    public static int PriceOf(GdTownLevelUp step, double secondsLeft) =>
        step.skipCostDia * (int)Math.Ceiling(Math.Max(secondsLeft, 0) / step.secPerSkip);

    public override void InitData()
    {
        base.InitData();
        InitAddEvnet();
        InitUI();
    }

    public void Init()
    {
        InitAddEvnet();
        InitUI();
    }

    /// <summary>Binds the two buttons; each binding replaces the last.</summary>
    public void InitAddEvnet()
    {
        PanelParts.Bind(Object, OnClickCancel, "Button/Obj_Cancle");
        PanelParts.Bind(Object, OnClickPass, "Button/Obj_Pass");
    }

    /// <summary>Prices finishing the selected structure's work now; the price holds while the bar stays open.</summary>
    public void InitUI()
    {
        var structureId = Manager.GetUDTownStructure(0).structureId;
        _diaCost = PriceOf(DataManager.instance.GdTownLevelUpInfo[structureId], Manager.GetBuildingInfo(0)?.GetLevelupSec() ?? 0);
        _labelCost.Text = $"{_diaCost:N0}";
        _moveBar.InitData();
        _moveBar.SetActive(DataManager.instance.GdTownStructureInfo[structureId].structureType != TownMgr.BasicType);
    }

    static void OnClickCancel()
    {
        Sound.Play("Click");
        Manager.BuildCancel();
    }

    void OnClickPass()
    {
        Sound.Play("Click");
        Manager.ImmediateLevelUpTown(_diaCost);
    }
}
