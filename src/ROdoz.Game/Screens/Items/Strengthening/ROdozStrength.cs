namespace ROdoz.Game.Screens;

/// <summary>
/// Feeds a piece with materials and other pieces to raise its strengthening level. The server decides; the screen previews.
/// </summary>
public sealed partial class ROdozStrength : ROdozUI
{
    const string AtMaximum = "1056", ShortOfGold = "1006";

    readonly List<Toggle> _toggleMainTab = [], _toggleEquipTab = [];
    ROdozStrength_ItemList _itemList = null!;
    ROdozStrength_Gauge _gauge = null!;
    ROdozStrength_ItemSelectList _itemSelectList = null!;
    ROdozStrength_ItemInfo _itemInfo = null!;
    ROdozStrength_Ani _animation = null!;
    InventoryItemSlot _itemSlot = null!;
    Label _labelGold = null!;
    bool _isEffect;

    public enum TAB
    {
        ALL,
        EQUIP,
        MATERIAL,
        END,
    }

    public enum TABEQUIP
    {
        ALL,
        MAIN,
        SUB,
        END,
    }

    /// <summary>The piece being strengthened, set before the fill.</summary>
    public long EquipSeq { get; set; }

    /// <summary>A request or its effect is under way, so the selection is frozen.</summary>
    public bool IsProgress { get; private set; }
    public TAB NowTab { get; private set; }
    public TABEQUIP NowEquipTab { get; private set; }

    public override void InitData()
    {
        _isEffect = IsProgress = false;
        SetGold(0);
        if (!Equips.TryFind(EquipSeq, out var piece))
        {
            Log.Error("KeyValue Error!");
            return;
        }

        _itemSlot.SetItem(piece with { check = true });
        _itemInfo.Set(piece);
        _gauge.onLevel = _itemInfo.SetStengthStatus;
        _gauge.Set(piece);
        _animation.InitData();
        _itemList.Set(this, piece, _gauge, _itemSelectList);
        Filter(TAB.ALL, TABEQUIP.ALL);
    }

    public override void Hide()
    {
        if (_isEffect)
            return;

        Sound.Play("WindowClose");
        base.Hide();
    }

    public override void Back() => Hide();

    public void SetGold(int cost) => _labelGold.Text = $"{cost:N0}";

    public void SetMainTab(TAB tab) => Filter(tab, TABEQUIP.ALL);

    /// <summary>The first whetstone of the list, for the tutorial to point at.</summary>
    public SceneObject? GetMaterial() => _itemList.GetMaterial();

    public void SetAniEffect(ROdozStrength_Ani.ANI_TYPE type, bool isActive, Action? action) =>
        _animation.InitActiveEffect(type, false, action);

    /// <summary>A piece that was sold from its panel may have been listed or chosen here.</summary>
    public void RefreshAfterSale()
    {
        if (!isShowing)
            return;

        RefreshUpgradeSelection();
        InitData();
    }

    static void RefreshUpgradeSelection()
    {
        if (Shell.Loaded<ROdozItemUpgradeSelect>(Kind.Obj_ItemUpgradeSelect) is { isShowing: true } selection)
            selection.InitData();
    }

    void Filter(TAB tab, TABEQUIP equipTab)
    {
        (NowTab, NowEquipTab) = (tab, equipTab);
        _toggleMainTab.Choose((int)tab);
        _toggleEquipTab.Choose((int)equipTab);
        _itemList.SetTab(tab, equipTab);
    }

    void OnClickClose()
    {
        if (!IsProgress)
            Back();
    }

    void RequestForceEquip()
    {
        if (IsProgress || _itemList.DicMaterial.Count == 0)
            return;

        var chosen = _itemList.DicMaterial.ToLookup(entry => entry.Key.IsItem);
        var items = string.Join('_', chosen[true].Select(entry => $"{entry.Key.Id}:{entry.Value}"));
        List<int> itemIds = [.. chosen[true].Select(entry => (int)entry.Key.Id)];
        List<long> serials = [.. chosen[false].Select(entry => entry.Key.Id)];
        IsProgress = true;
        NetworkManager.ForceEquip(ItemScreens.sNo, EquipSeq, items, string.Join('_', serials),
            (_, response) => OnForced(response, itemIds, serials));
    }

    void OnForced(NetworkManager.APIResponse response, List<int> itemIds, List<long> serials)
    {
        if (ItemScreens.Refused(response, AtMaximum, "awake_equip_upgrade_MAX")
            || ItemScreens.Refused(response, ShortOfGold, "error_code_1006")
            || !response.Succeeded(out NetworkManager.ForceEquipResult reply))
        {
            IsProgress = false;
            return;
        }

        // The effect shows the materials, so the reply is stored only when it has ended.
        _isEffect = true;
        Shell.Manager.Show<ROdozUpGradeEffect>(Kind.Obj_UpgradeDirection)!
            .SetEquip(ROdozUpGradeEffect.EffectType.Equip, EquipSeq, [.. serials], [.. itemIds], () => AniEnd(reply, itemIds, serials));
        ItemScreens.TownButtons?.townQuestRenewal(ROdozTownQuest.TownMissionType.EquipUp);
    }

    void AniEnd(NetworkManager.ForceEquipResult reply, List<int> listItem, List<long> listEquip)
    {
        DataManager.instance.UpdateUdEquipInfo(reply.ud_equip, true);
        foreach (var item in reply.ud_item)
            DataManager.instance.UdItemInfo[item.itemId] = item;
        listEquip.ForEach(DataManager.instance.RemoveUdEquip);
        ItemScreens.SettleGold(reply.userGold);

        if (ItemScreens.OpenInventory is { } inventory)
        {
            listItem.ForEach(inventory.RefreshSelectItem);
            inventory.RefreshSelectEquip(EquipSeq);
            inventory.ClearSellListIcon(listEquip, false);
        }

        ItemScreens.Centre?.RefreshEquipInfo();
        RefreshUpgradeSelection();
        if (ROdozScenarioUI.current is { isPlaying: true } scenario
            && scenario.scenarioName?.Contains("tutorial", StringComparison.OrdinalIgnoreCase) == true)
            scenario.Next();
        InitData();
        ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
    }
}
