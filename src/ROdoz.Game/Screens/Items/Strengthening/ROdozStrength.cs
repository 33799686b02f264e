/*
 * Runs one strengthening from the choice of materials to the refreshed screen. InitData resets the
 * state, passes the piece to the sub-panels and fills them, so EquipSeq must be set first. A press
 * of the button turns the list's chosen materials into request texts, locks the screen and sends
 * them. A successful reply plays the effect, and only at its end are the new data stored, the used
 * pieces removed and the screen filled again through AniEnd, which also releases the lock.
 */
namespace ROdoz.Game.Screens;

/// <summary>
/// Feeds a piece with materials and other pieces to raise its strengthening level. The server decides; the screen previews.
/// </summary>
public sealed partial class ROdozStrength : ROdozUI
{
    /// <summary>
    /// Reply codes that OnForceEquip handles by name; any other code releases the lock and goes to
    /// NetworkManager.APIError.
    /// </summary>
    const string Succeeded = "0", AtMaximum = "1056", ShortOfGold = "1006";
    const float ScreenZ = -1000f;

    SceneObject _parentMainIcon = null!;
    SceneObject? _goResourceIcon;
    /// <summary>
    /// Indexed by KIND, with END as the size. Layout fills the slots, and InitData calls each one,
    /// so a new KIND needs a panel there too.
    /// </summary>
    readonly ROdozUI[] _uiPanel = new ROdozUI[(int)KIND.END];
    Toggle _toggleMainTab = null!;
    Label _labelGold = null!;
    long _equipSeq;
    /// <summary>
    /// Covers the whole request, from sending until a refusal or the next fill, while _isEffect
    /// covers only the time the success effect plays.
    /// </summary>
    bool _isProgress;
    TAB _nowTab;
    TABEQUIP _nowEquipTab;
    bool _isInit;
    InventoryItemSlot? _itemSlot;
    /// <summary>
    /// While true, Hide does nothing, so the screen stays until OnEffectEnd or a new fill clears
    /// it.
    /// </summary>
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

    public enum KIND
    {
        ITEM_LIST,
        GAUGE,
        ITEM_SELECT_INFO,
        ITEM_INFO,
        ANIMATION,
        END,
    }

    /// <summary>The piece being strengthened, set before the fill.</summary>
    public long EquipSeq { get => _equipSeq; set => _equipSeq = value; }

    /// <summary>A strengthening request is under way, so the selection and the buttons are locked.</summary>
    public bool IsProgress { get => _isProgress; set => _isProgress = value; }

    public TAB NowTab => _nowTab;

    public TABEQUIP NowEquipTab { get => _nowEquipTab; set => _nowEquipTab = value; }

    ROdozStrength_ItemList ItemList => (ROdozStrength_ItemList)GetSubPanel(KIND.ITEM_LIST);

    public override void InitData()
    {
        base.InitData();
        _isEffect = false;
        _labelGold.Text = "0";
        ShowReady(false);
        Object.LocalPosition = new Vector3(0f, 0f, ScreenZ);
        Object.Child("Obj_CloseBtn").OnClick(Back);

        // The template is loaded once and one slot is made from it; later fills reuse that slot
        // and only change the piece it shows.
        _goResourceIcon ??= ROdozResourceManager.Load<SceneObject>(InventoryItemSlot.TemplatePath);
        if (_itemSlot == null && _goResourceIcon != null)
        {
            _itemSlot = _parentMainIcon.AddChild(_goResourceIcon).Require<InventoryItemSlot>();
            _itemSlot.SetSize((int)MainIconSize);
        }

        // Handlers in this block are attached on the first fill only, since InitData runs again
        // after each upgrade or sale.
        if (!_isInit)
        {
            _isInit = true;
            Object.Child("Obj_LeftSide/Obj_ButtonUpgrade").OnClick(OnClickUpgrade);
            Object.Child("Obj_CloseBtn").OnClick(OnClickClose);
            foreach (var tab in new[] { "Toggle_01", "Toggle_02", "Toggle_03" })
                Object.Child($"Obj_ItemList/Obj_Tab/{tab}").OnClick(OnClickTab);
        }

        if (_goResourceIcon != null && !_goResourceIcon.Active)
            _goResourceIcon.Active = true;
        if (!Equips.TryFind(EquipSeq, out var shown))
            Log.Error("KeyValue Error!");
        else if (_itemSlot != null)
            _itemSlot.SetItem(shown, getFlag: false, isNeedLevel: false, isuseEquip: false);

        (_isProgress, _nowTab, _nowEquipTab) = (false, TAB.ALL, TABEQUIP.ALL);
        _toggleMainTab.Set(true);
        ShowFirstEquipTab();
        // Without the piece there is no grade, level or experience to hand on, so the fill stops
        // here and the sub-panels are not filled.
        if (!Equips.TryFind(EquipSeq, out var piece))
        {
            Log.Error("KeyValue Error!");
            return;
        }

        // The sub-panels read these values in their own InitData, so they must be set before the
        // loop below. The gauge, for one, rests its bar at SaveGauge and looks up its highest
        // level by NowItemGrade.
        var list = ItemList;
        (list.EquipSeq, list.Gauge, list.ItemSelectList) =
            (EquipSeq, (ROdozStrength_Gauge)GetSubPanel(KIND.GAUGE), (ROdozStrength_ItemSelectList)GetSubPanel(KIND.ITEM_SELECT_INFO));
        ((ROdozStrength_ItemInfo)GetSubPanel(KIND.ITEM_INFO)).EquipSeq = EquipSeq;
        var gauge = (ROdozStrength_Gauge)GetSubPanel(KIND.GAUGE);
        (gauge.NowItemGrade, gauge.SaveGauge) = (piece.CallItemEquipData.equipGrade, new stGaugeInfo(piece.equipForce, piece.exp));
        // Fills in the order of KIND, the list first and the animation last, so reordering the
        // enum reorders the fill.
        foreach (var panel in _uiPanel)
            panel.InitData();
    }

    public override void Back()
    {
        base.Back();
        Hide();
    }

    public override void Hide()
    {
        if (_isEffect)
            return;

        Sound.Play("WindowClose");
        base.Hide();
    }

    public ROdozUI GetSubPanel(KIND kind) => _uiPanel[(int)kind];

    /// <summary>Previews the main value at the level that the gauge shows.</summary>
    public void SetForceStatusInfo(int normalForce, int destForce) =>
        ((ROdozStrength_ItemInfo)GetSubPanel(KIND.ITEM_INFO)).SetStengthStatus(normalForce, destForce);

    public void SetGold(int cost) => _labelGold.Text = $"{cost:N0}";

    /// <summary>The button greys while no material is chosen; pressed then, it still says why nothing happens.</summary>
    public void ShowReady(bool hasMaterials) => Kit.ShowPricedReady(Object.Child("Obj_LeftSide/Obj_ButtonUpgrade"), hasMaterials);

    /// <summary>
    /// Choosing the tab already shown changes nothing, so the list is not set again.
    /// </summary>
    public void SetMainTab(TAB tab)
    {
        if (tab == NowTab)
            return;

        _nowTab = tab;
        ItemList.SetTab(tab);
    }

    /// <summary>The first whetstone of the list, for the tutorial to point at.</summary>
    public SceneObject? GetMaterial() => ItemList.GetMaterial();

    public void SetAniEffect(ROdozStrength_Ani.ANI_TYPE type, bool isActive, Action? action) =>
        ((ROdozStrength_Ani)GetSubPanel(KIND.ANIMATION)).InitActiveEffect(type, false, action);

    /// <summary>A piece that was sold from its panel may have been listed or chosen here.</summary>
    public void RefreshAfterSale()
    {
        if (!isShowing)
            return;

        // The selection window is refreshed first, then the whole screen: the fill also returns
        // the tabs to ALL and the gauge to the piece's own level.
        RefreshUpgradeSelection();
        InitData();
    }

    /// <summary>Brings the screens that show the strengthened piece and the used materials up to date, then fills this one again.</summary>
    public void AniEnd(List<int> listItem, List<long> listEquip)
    {
        // An inventory that is not loaded is skipped. A loaded one drops the used pieces before
        // their records leave DataManager below.
        if (Shell.Loaded<Inventory>(Kind.Inventory) is { } inventory)
        {
            listItem.ForEach(inventory.RefreshSelectItem);
            inventory.RefreshSelectEquip(EquipSeq);
            listEquip.ForEach(inventory.RefreshRemoveEquip);
            inventory.OutputAmount();
        }

        listEquip.ForEach(DataManager.instance.RemoveUdEquip);
        if (ItemScreens.Centre is { } centre)
        {
            foreach (var kind in new[] { ROdozPanelCenter.KIND.HERO_EQUIP_INFO, ROdozPanelCenter.KIND.HERO_COMPARE_EQUIP })
            {
                // Only panels of this type that are now active are filled again.
                if (centre.GetSubPanel(kind) is ROdozPanelHeroEquipInfo { Object.Active: true } panel)
                {
                    panel.IsRefreshPosPass = true;
                    panel.InitData();
                }
            }
        }

        RefreshUpgradeSelection();
        // A running scenario moves on only when its name contains "tutorial" in any letter case.
        if (ROdozScenarioUI.current is { isPlaying: true } scenario
            && scenario.scenarioName?.Contains("tutorial", StringComparison.OrdinalIgnoreCase) == true)
            scenario.Next();
        // Comes last so that the fill reads the stored level and experience; it also clears
        // IsProgress and so unlocks the screen.
        InitData();
    }

    public void OnClickUpgrade(SceneObject go)
    {
        // A second press during a request is ignored, so the same materials are not sent twice.
        if (IsProgress)
            return;

        Sound.Play("WindowClose");
        RequestForceEquip();
    }

    public void OnClickClose(SceneObject go)
    {
        if (!IsProgress)
            Shell.Loaded<ROdozStrength>(Kind.Obj_ItemUpgrade)?.Back();
    }

    public void OnClickTab(SceneObject go)
    {
        Sound.Play("Snd_UI_Button_Click");
        // The names come from Layout, which numbers the main tabs from 01. An unknown name is
        // logged and treated as ALL.
        var tab = go.Name switch
        {
            "Toggle_01" => TAB.ALL,
            "Toggle_02" => TAB.EQUIP,
            "Toggle_03" => TAB.MATERIAL,
            _ => Unknown(go.Name, TAB.ALL),
        };
        SetMainTab(tab);
    }

    public void OnClickSortTab(SceneObject go)
    {
        // These tabs are numbered from 00, so Obj_Button_00 takes the default arm and shows ALL.
        NowEquipTab = go.Name switch
        {
            "Obj_Button_01" => TABEQUIP.MAIN,
            "Obj_Button_02" => TABEQUIP.SUB,
            _ => TABEQUIP.ALL,
        };
        ItemList.SetEquipTab(NowEquipTab);
    }

    public void RequestForceEquip()
    {
        // The same list is passed on to the reply handler, which clears its chosen materials once
        // the effect has ended.
        var list = ItemList;
        if (list.DicMaterial.Count == 0)
            return;

        var (items, equips, itemIds, equipSeqs) = MaterialTexts(list.DicMaterial, list.ItemName);
        // Locked before the call, so that a reply which releases the lock is not overwritten by
        // this line.
        IsProgress = true;
        NetworkManager.ForceEquip(DataManager.instance.UdUserInfo.sNo, EquipSeq, items, equips,
            (_, response) => OnForceEquip(response, list, itemIds, equipSeqs));
    }

    /// <summary>
    /// The request's texts of the chosen materials: "id:count" for each item and the serial of each piece, joined by "_", with
    /// the item ids and the serials that the success effect and the refresh use.
    /// </summary>
    public static (string Items, string Equips, List<int> ItemIds, List<long> EquipSeqs) MaterialTexts(
        IReadOnlyDictionary<string, int> materials, string itemName)
    {
        List<string> items = [], equips = [];
        List<int> itemIds = [];
        List<long> equipSeqs = [];
        // Entries with a count of zero are left out of the texts and of both lists.
        foreach (var (key, count) in materials.Where(entry => entry.Value != 0))
        {
            // Takes what follows the last underscore, or the whole key when there is none. With
            // itemName "Item", the entry "Item_205" with count 3 gives "205:3" and id 205, while
            // "Equip_9001" gives "9001" and serial 9001. A part that is not a number makes Parse
            // throw.
            var number = key[(key.LastIndexOf('_') + 1)..];
            if (key.Contains(itemName, StringComparison.Ordinal))
            {
                items.Add($"{number}:{count}");
                itemIds.Add(int.Parse(number));
            }
            else
            {
                // A piece is sent by serial alone; its count is not written.
                equips.Add($"{number}");
                equipSeqs.Add(long.Parse(number));
            }
        }

        return (string.Join('_', items), string.Join('_', equips), itemIds, equipSeqs);
    }

    static T Unknown<T>(string name, T fallBack)
    {
        Log.Error(name);
        return fallBack;
    }

    static void RefreshUpgradeSelection()
    {
        // Does nothing unless the selection window is both loaded and active.
        if (Shell.Loaded<ROdozItemUpgradeSelect>(Kind.Obj_ItemUpgradeSelect) is { Object.Active: true } selection)
            selection.InitData();
    }

    // The sub-tabs show the filter that each fill resets.
    void ShowFirstEquipTab()
    {
        // Set without notice, so only the tab's look changes here. InitData has already reset
        // _nowEquipTab and fills the list afterwards.
        if (Object.Find("Obj_ItemList/Obj_Materials/Obj_EquipTab/Obj_Button_00")?.Get<Toggle>() is { } first)
            first.Set(true, notify: false);
    }

    void OnForceEquip(NetworkManager.APIResponse response, ROdozStrength_ItemList list, List<int> itemIds, List<long> equipSeqs)
    {
        var reply = response.GetData<NetworkManager.ForceEquipResult>();
        switch (reply.Code)
        {
            case Succeeded:
                // Set before the effect is shown, so Hide is refused from its start. IsProgress
                // also stays true on this path until AniEnd fills the screen.
                _isEffect = true;
                Shell.Manager.Show<ROdozUpGradeEffect>(Kind.Obj_UpgradeDirection, true)!.SetEquip(ROdozUpGradeEffect.EffectType.Equip,
                    EquipSeq, [.. equipSeqs], [.. itemIds], () => OnEffectEnd(reply, list, itemIds, equipSeqs));
                ItemScreens.TownButtons?.townQuestRenewal(ROdozTownQuest.TownMissionType.EquipUp);
                break;
            case AtMaximum:
                // The lock stays until the next fill, as the piece cannot take these materials.
                Shell.Tell(Shell.Say("awake_equip_upgrade_MAX"));
                break;
            case ShortOfGold:
                IsProgress = false;
                Shell.Tell(Shell.Say("error_code_1006"));
                break;
            default:
                IsProgress = false;
                NetworkManager.APIError(reply.Code);
                break;
        }
    }

    // The effect shows the materials, so the reply is stored only when it has ended.
    void OnEffectEnd(NetworkManager.ForceEquipResult reply, ROdozStrength_ItemList list, List<int> itemIds, List<long> equipSeqs)
    {
        // Cleared first, so the screen can be hidden again whatever the steps below open or close.
        _isEffect = false;
        // The reply's piece, items and gold must be stored before AniEnd, whose refreshes and fill
        // read them.
        DataManager.instance.UpdateUdEquipInfo(reply.ud_equip, true);
        foreach (var item in reply.ud_item)
            DataManager.instance.UdItemInfo[item.itemId] = item;
        Sound.Play("Snd_SE_Get_Gold");
        DataManager.instance.UdUserInfo.userGold = reply.userGold;
        Shell.Loaded<ROdozCommonTopUI>(Kind.Common_CommonTop)?.RefreshGold(true);
        // Emptied before the refill, as these materials are spent and must not count as chosen for
        // the next request.
        list.DicMaterial.Clear();
        AniEnd(itemIds, equipSeqs);
        ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
    }
}
