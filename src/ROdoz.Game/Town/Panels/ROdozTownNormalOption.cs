namespace ROdoz.Game.Town;

/// <summary>The buttons under a finished structure: information or upgrade, move, and store.</summary>
public sealed class ROdozTownNormalOption : ROdozUI
{
    SceneObject _goInfoBtn = null!, _goUpgradeBtn = null!, _goStorage = null!, _goMove = null!;
    Arrangement _parentButton = null!;
    bool _isInit;
    bool _isMaxLv;
    bool _isUpgradeBtnActive;

    static ROdozTownMgr Manager => ROdozTownMgr.Current!;

    public static Node Layout()
    {
        var ui = new ROdozTownNormalOption();
        return Group("Option_Normal", Grid("Button", (124, 116), 0,
                Tile("Obj_1_Info", "town_hall", "town_option_info", null).As(out ui._goInfoBtn),
                Tile("Obj_2_UP", "town_upgrade", "town_option_upgrade", null).As(out ui._goUpgradeBtn),
                Tile("Obj_3_Move", "town_move", "town_option_move", null).As(out ui._goMove),
                Tile("Obj_4_Storage", "town_store", "town_option_store", null).As(out ui._goStorage))
            .Set<Arrangement>(buttons => buttons.Pivot = Pivot.Center)
            .As(out ui._parentButton)).With(ui);
    }

    /// <summary>A large square button with an icon over its name; silent, for a handler that plays its own sound or none.</summary>
    public static Node Tile(string name, string icon, string key, Action? onClick) => Kit.Panel(name, 112, 112).OnClick(onClick).Holding(
        Kit.Icon("Sprite_Icon", icon, 64).At(0, 14),
        Kit.Number("Label", Theme.SmallSize, key).Width(100).At(0, -34));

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

    /// <summary>Binds the buttons that exist, once.</summary>
    public void InitAddEvnet()
    {
        if (_isInit)
            return;

        PanelParts.Bind(Object, OnClickInfo, "Button/Obj_1_Info");
        PanelParts.Bind(Object, OnClickUpgrade, "Button/Obj_2_UP");
        PanelParts.Bind(Object, OnClickMove, "Button/Obj_3_Move");
        PanelParts.Bind(Object, OnClickStorage, "Button/Obj_4_Storage");
        _isInit = true;
    }

    /// <summary>Shows the buttons that the selected structure allows: basic structures can be neither stored nor moved.</summary>
    public void InitUI()
    {
        var structureId = Manager.GetUDTownStructure(0).structureId;
        var step = DataManager.instance.GdTownLevelUpInfo[structureId];
        _isUpgradeBtnActive = step.id != 0 && step.nextStructureId != 0;
        _goUpgradeBtn.Active = _isUpgradeBtnActive;
        _goMove.Active = _goStorage.Active = DataManager.instance.GdTownStructureInfo[structureId].structureType != TownMgr.BasicType;
        _isMaxLv = step.nextStructureId == 0;
        _parentButton.Arrange();
    }

    /// <summary>Swaps the information button for the upgrade button, which a structure that cannot be upgraded keeps hidden.</summary>
    public void ChangeBtn(bool isInfo)
    {
        _goInfoBtn.Active = isInfo;
        if (_isUpgradeBtnActive)
            _goUpgradeBtn.Active = !isInfo;
        _parentButton.Arrange();
    }

    static void OnClickInfo()
    {
        Sound.Play("Click");
        Manager.ShowSubUI(ROdozTownMgr.KIND.SubStructureInfo, 0, 0);
    }

    static void OnClickMove()
    {
        Sound.Play("Click");
        Manager.OnClickMoveBtn();
    }

    static void OnClickStorage()
    {
        Sound.Play("Click");
        Manager.ToStorage();
    }

    void OnClickUpgrade()
    {
        Sound.Play("Click");
        if (_isMaxLv)
            ROdozUIManager.Inst.ShowPopup(Shell.Say("1034"));
        else
            Manager.ShowSubUI(ROdozTownMgr.KIND.SubUpgradeInfo, 0, 0);
    }
}
