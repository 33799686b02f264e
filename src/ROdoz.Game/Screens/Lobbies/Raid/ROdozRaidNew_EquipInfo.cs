/*
 * Lays out a raid's drops once and slides the panel in and out. Init fills the grids, counts the
 * icons in each, hides the frames that have none and moves the others down by the amounts from
 * Shifts. The boss panel calls InitData, Show and ShowEffect to open it, and HideEffect to close
 * it. Clicking an equipment icon opens that item's details in the centre panel.
 */
namespace ROdoz.Game.Screens;

/// <summary>The raid's drops in three stacked sections: equipment, materials and consumables.</summary>
public sealed partial class ROdozRaidNew_EquipInfo : ROdozUI
{
    const float SlideSeconds = 0.3f;
    const int IconPitch = 85;
    const int SectionFrame = 55;
    const int IconsPerRow = 3;

    int _stageID;
    SceneObject _parentEquip = null!, _parentMaterial = null!, _parentConsume = null!;
    SceneObject _goAllIcon = null!;
    bool _isInit;
    /// <summary>
    /// The panel slides 445 units to the right at a constant height, and back again when it closes.
    /// </summary>
    Vector3 _vStartPos = new(0f, -87f, 0f);
    Vector3 _vEndPos = new(445f, -87f, 0f);
    Tween? _tween;

    public int StageID
    {
        get => _stageID;
        set => _stageID = value;
    }

    /// <summary>The height of a section of drop icons, none when it is empty.</summary>
    public static int SectionHeight(int icons) => icons == 0 ? 0 : IconPitch * (icons / IconsPerRow) + SectionFrame;

    /// <summary>How far the material and consumable frames move down under the sections above them.</summary>
    public static (int Material, int Consume) Shifts(int equips, int materials)
    {
        // With 3 equipment icons this is 85 * (3 / 3) + 55 = 140; with no materials, both results
        // are then 140.
        var equipHeight = SectionHeight(equips);
        return (equipHeight, materials > 0 ? SectionHeight(materials) : equipHeight);
    }

    public override void InitData()
    {
        base.InitData();
        Init();
    }

    public void Init()
    {
        // A second run would add the icons again and move the frames further down, since MoveDown
        // works from the current position.
        if (_isInit)
            return;

        _isInit = true;
        // Must come first, because the counts below decide which frames stay and how far they
        // move.
        FillDrops();
        var equips = Icons(_parentEquip);
        if (equips > 0)
            _parentEquip.Require<GridLayout>().Arrange();
        else
            _parentEquip.Parent!.Active = false;

        // Counted before Shifts, which needs both numbers even when the material frame ends up
        // hidden.
        var materials = Icons(_parentMaterial);
        var (materialShift, consumeShift) = Shifts(equips, materials);
        if (materials > 0)
        {
            _parentMaterial.Require<GridLayout>().Arrange();
            MoveDown(_parentMaterial.Parent!, materialShift);
        }
        else
        {
            // The grid's parent is the frame, so the caption disappears together with the empty
            // grid.
            _parentMaterial.Parent!.Active = false;
        }

        if (Icons(_parentConsume) == 0)
        {
            _parentConsume.Parent!.Active = false;
            return;
        }

        _parentConsume.Require<GridLayout>().Arrange();
        MoveDown(_parentConsume.Parent!, consumeShift);
    }

    /// <summary>
    /// Declared new, so callers must hold this type rather than ROdozUI to reach it.
    /// </summary>
    public new void ShowEffect()
    {
        _tween = RaidLobby.Slide(this, _tween, _vStartPos, _vEndPos, SlideSeconds);
    }

    public override void HideEffect()
    {
        // An inactive panel has nothing to slide out, so the other button's handler may call this
        // freely.
        if (!Object.Active)
            return;

        // Hide is passed to the slide, so the panel remains visible on its way out.
        _tween = RaidLobby.Slide(this, _tween, _vEndPos, _vStartPos, SlideSeconds, Hide);
    }

    public override void Show() => base.Show();

    public override void Hide() => base.Hide();

    public void InitDropItem() { }

    public void OnClickEquipIcon(InventoryItemSlot item)
    {
        var center = Shell.Manager.Show<ROdozPanelCenter>(Kind.Panel_Center, true);
        if (center == null)
            return;

        // The centre panel's other content is cleared before the equipment details are shown in
        // it.
        center.AllHide();
        // Covers a null result as well as a panel of another type.
        if (center.ShowSubPanel(ROdozPanelCenter.KIND.HERO_EQUIP_INFO, true) is not ROdozPanelHeroEquipInfo panel)
            return;

        panel.NowBtnType = ROdozPanelHeroEquipInfo.BTN_TYPE.BTN_04;
        // The item's values are passed in before InitData, which prepares the panel with them.
        panel.InitVariables(item.itemId, 0, 0, true, false, false, 0, 0, false, "601");
        panel.InitData();
    }

    public void OnClickItemIcon(InventoryItemSlot item)
    {
        Shell.Manager.Show<ROdozPanelCenter>(Kind.Panel_Center, true)?.AllHide();
        Log.Error("OnClickItemIcon");
    }

    /// <summary>
    /// Hidden children are left out, so only icons that AddIcon has activated count.
    /// </summary>
    static int Icons(SceneObject parent) => parent.Children.Count(child => child.Active);

    /// <summary>
    /// Up is positive, so moving down subtracts from Y; X is kept and Z becomes 0.
    /// </summary>
    static void MoveDown(SceneObject frame, int by) =>
        frame.LocalPosition = new Vector3(frame.LocalPosition.X, frame.LocalPosition.Y - by, 0f);
}
