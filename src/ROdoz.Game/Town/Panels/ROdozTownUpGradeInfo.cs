/*
 * Fills the upgrade panel for the structure that the town manager has selected. InitData resets
 * the item check and pools the old cost cells, then InitUI works in three steps: InitCostItem
 * lists the items, InitMainUI sets gold, time, lock message and button, and InitUpgradeInfo
 * compares this level with the next. The steps share _isUpgrade, which the item list can only
 * lower and the button text reads. The start itself is left to the manager's LevelUpTownStructure.
 */
namespace ROdoz.Game.Town;

/// <summary>What the next level of the selected structure costs and gives, with the button that starts it.</summary>
public sealed class ROdozTownUpGradeInfo : ROdozUI
{
    const string ButtonSprite = "btnPopupBrown";

    static readonly Color ReadyColor = new(1f, 0.9607843f, 0.69803923f);

    Label _labelTitle = null!, _labelObjName = null!, _labelBuildUpTime = null!, _labelUpGradeText = null!;

    /// <summary>The four layouts of what the next level changes, by <see cref="Type"/>.</summary>
    AbilityList[] _upgradeInfoParent = [];

    Label _labelCost = null!;
    SceneObject _goResource = null!, _goParent = null!;
    Sprite _spriteImg = null!;
    bool _isInit;
    readonly List<SceneObject> _list = [];
    readonly List<SceneObject> _listTemp = [];
    /// <summary>
    /// True while the player holds enough of each listed item. Gold, rank and town hall level are
    /// checked apart from it, in InitMainUI.
    /// </summary>
    bool _isUpgrade;

    static DataManager Data => DataManager.instance;

    public static Node Layout()
    {
        // This is 436, from 500 less 64. The name text takes what the 88 icon and the gap of 16
        // leave, 332, and the lower row adds up to the same width: 284 for the grid, 8 for the gap
        // and 144 for the time.
        const float Width = ROdozBuildInfo.InnerWidth;
        var ui = new ROdozTownUpGradeInfo();
        return Sheet("Panel_Upgrade", -5,
            Kit.Dialog(Kit.Heading("Label_Title").As(out ui._labelTitle), ROdozBuildInfo.PanelWidth, ROdozBuildInfo.OnClickClose,
                handlerSounds: true,
                Row(16, Kit.Icon("Sprite_Main", "", 88).As(out ui._spriteImg),
                    Kit.Paragraph("Label_ObjName", Width - 104f).Height(80).As(out ui._labelObjName)),
                AbilityList.Layouts(Width, Layouts, out ui._upgradeInfoParent),
                Row(8,
                    Stack(Grid("Grid", (56, 72)).SortedByName().As(out ui._goParent).At(-112, 0)).Size(284, 72),
                    Column(4, Kit.Caption("Label_Time", "town_upgrade_time"),
                        Kit.Body("Label_BuildUpTime").Bold().Width(144).As(out ui._labelBuildUpTime))),
                Stack(Kit.Priced("town_upgrade_start", "Ui_Icon_Gold", null, out ui._labelCost, 360, handlerSounds: true).Named("Sprite_Button")
                        .Then(button => ui._labelUpGradeText = button.Require<Label>("Label")))
                    .Named("Obj_UPGradeButton").Size(360, 64)),
            Area("Cost", 52, 72).Blocking().As(out ui._goResource).Hidden().Holding(
                Kit.Slot("Sprite_Slot", 52).At(0, 10),
                Kit.Icon("Sprite_Icon", "", 44).At(0, 10)
                    .Holding(Image("Sprite_ItemGrade", "", 48, 12).Set<Sprite>(stars => stars.KeepsShape = true).At(0, -20)),
                Kit.Number("Label_Amount", Theme.SmallSize).Width(56).At(0, -28))).With(ui);
    }

    /// <summary>The lines of each layout, in the order of <see cref="Type"/>.</summary>
    static readonly (string, string[])[] Layouts =
    [
        (nameof(Type.unit), [AbilityList.SecondLine]),
        (nameof(Type.resource), [AbilityList.FirstLine, AbilityList.SecondLine]),
        (nameof(Type.invenCount), [AbilityList.CapacityLine]),
        (nameof(Type.status), AbilityList.StatLines),
    ];

    /// <summary>The layouts of what the next level changes, by the kind of the structure's ability.</summary>
    public enum Type
    {
        /// <summary>
        /// The numbers are those of structureAbilityType and the positions in Layouts, so the order
        /// is fixed by the data: 0 is unit and 3 is status. ROdozBuildInfo.Tab orders its layouts
        /// differently and needs TabOf; here the number is used as it is.
        /// </summary>
        unit,
        resource,
        invenCount,
        status,
        end,
    }

    public override void InitData()
    {
        base.InitData();
        // Set before the items are listed, because InitCostItem only ever makes it false.
        _isUpgrade = true;
        InitAddEvnet();
        Clear();
        InitUI();
    }

    /// <summary>Binds the close controls and the upgrade button, once.</summary>
    public void InitAddEvnet()
    {
        if (_isInit)
            return;

        PanelParts.Bind(Object, ROdozBuildInfo.OnClickClose, "Sprite_Close", "Sprite_Background");
        PanelParts.Bind(Object, OnClickUpgrade, "Obj_UPGradeButton");
        _isInit = true;
    }

    public void Init() => InitUI();

    public void InitUI()
    {
        var structureId = ROdozTownMgr.Current!.GetUDTownStructure(0).structureId;
        var (structure, step) = (Data.GdTownStructureInfo[structureId], Data.GdTownLevelUpInfo[structureId]);
        // Items come before the main part, whose button colour depends on _isUpgrade. This expects
        // the flag reset and the old cells cleared, as InitData does.
        InitCostItem(step);
        InitMainUI(structure, step);
        InitUpgradeInfo(step.id, step.nextStructureId);
    }

    /// <summary>The last pooled cost cell, or a new one.</summary>
    public SceneObject CreateItem()
    {
        var cell = _listTemp.TakeLastOr(() => _goParent.AddChild(_goResource));

        // Clear switches pooled cells off and the template is hidden, so a cell can arrive
        // inactive.
        if (!cell.Active)
            cell.Active = true;
        _list.Add(cell);
        return cell;
    }

    public void Clear()
    {
        _list.ForEach(cell => cell.Active = false);
        _listTemp.AddRange(_list);
        _list.Clear();
    }

    /// <summary>Lists the items that the level costs; a missing one makes <see cref="_isUpgrade"/> false.</summary>
    public void InitCostItem(GdTownLevelUp step)
    {
        var (ids, counts) = (step.GetItems(), step.GetItemCount());
        // The two arrays are read by the same index, so with different lengths no item could be
        // matched to its count and none is listed.
        if (ids.Length != counts.Length)
        {
            Log.Error("Error!");
            return;
        }

        for (var i = 0; i < ids.Length; i++)
        {
            var (cell, item, needed) = (CreateItem(), Data.GdItemInfo[ids[i]], counts[i]);
            var held = UdItem.GetItemCount(ids[i]);
            // The grid sorts its cells by name, so the id decides the place of the item.
            cell.Name = $"{item.id}";
            cell.Require<Sprite>("Sprite_Icon").Frame = ROdozResourceManager.LoadSpriteFromAtlasItem(item.iconName);
            cell.OnPress((_, isPressed) => ShowItemTip(cell, item, isPressed));
            cell.OnClick(() => ROdozUIManager.Inst.Show<ROdozTooltipMaterial>(ROdozUIManager.Kind.ToolTip_Material)?.Set(item.id));
            cell.Require<Sprite>("Sprite_Icon/Sprite_ItemGrade").SpriteName = $"Img_grade_star_{item.itemGrade:00}";
            var amount = cell.Require<Label>("Label_Amount");
            amount.Text = $"{held}/{needed}";
            // Holding exactly the needed amount is enough: 5/5 is white, while 4/5 turns red and
            // mutes the text of the upgrade button.
            if (held < needed)
            {
                amount.Color = Theme.Red;
                _isUpgrade = false;
            }
            else
            {
                // Set back explicitly, as a pooled cell may still be red from its last item.
                amount.Color = Color.White;
            }
        }

        // Placed only now, once the cells have their names.
        _goParent.Require<Arrangement>().Arrange();
    }

    public void InitMainUI(GdTownStructure structure, GdTownLevelUp step)
    {
        // Names the level to be reached: a structure at level 4 shows Lv.5.
        _labelTitle.Text = $"Lv.{structure.structureLevel + 1} {Shell.Say("30106")}";
        _spriteImg.Frame = TownTexts.PictureOf(structure);
        _labelBuildUpTime.Text = TownTexts.Duration(TimeSpan.FromSeconds(step.structureLevelUpTime));
        (_labelCost.Text, _labelCost.Color) = ($"{step.costGold:N0}", Data.UdUserInfo.userGold < step.costGold ? Theme.Red : Color.White);

        // Only the first unmet demand is told, the player's rank before the town hall's level; a
        // player who misses both reads about the rank. Null means neither stands in the way.
        var lockMessage = Data.UdUserInfo.userRank < step.levelUpLimitRank ? TownTexts.Requirement(structure, "30107", step.levelUpLimitRank)
            : ROdozTownMgr.Current!.TownMgr.TownHallLevel < step.levelUpLimitTown
                ? TownTexts.Requirement(structure, "30108", step.levelUpLimitTown)
                : null;
        (_labelObjName.Text, _labelObjName.Color) = lockMessage is null ? (structure.infoText, Theme.Cream) : (lockMessage, Theme.Red);
        _labelUpGradeText.Color = lockMessage is null && Data.UdUserInfo.userGold >= step.costGold && _isUpgrade ? ReadyColor : Theme.Muted;

        // The sprite takes the taps; short of gold or items it goes on to the level-up, which refuses with its own message.
        var button = PanelParts.Find(Object, "Obj_UPGradeButton")?.Find("Sprite_Button");
        if (button == null)
            return;

        button.Require<Sprite>().SpriteName = ButtonSprite;
        // With a lock, the tap shows the same message that stands in the panel.
        Action tap = lockMessage is null ? OnClickUpgrade : () => ROdozUIManager.Inst.ShowPopup(lockMessage);
        button.OnClick(tap);
    }

    /// <summary>Shows what the next level changes, in the layout of the structure's kind of ability.</summary>
    public void InitUpgradeInfo(int structureID, int nextStructureID)
    {
        var (ability, next) = (Data.GdTownStructureAbilityInfo[structureID], Data.GdTownStructureAbilityInfo[nextStructureID]);
        foreach (var (index, layout) in _upgradeInfoParent.Index())
            layout.Object.Active = index == ability.structureAbilityType;
        // Must come before the array is indexed: type 4 or more has no layout, and the loop above
        // has switched them all off.
        if (ability.structureAbilityType >= _upgradeInfoParent.Length)
            return;

        var go = _upgradeInfoParent[ability.structureAbilityType];
        switch ((Type)ability.structureAbilityType)
        {
            case Type.unit:
                InitTownHallType(ability, next, go);
                break;
            case Type.resource:
                InitResource(ability, next, go);
                break;
            case Type.invenCount:
                InitInvenCount(ability, next, go);
                break;
            default:
                InitStatus(ability, next, go);
                break;
        }
    }

    public static void InitTownHallType(GdTownStructureAbility ability, GdTownStructureAbility next, AbilityList layout)
    {
        // The gain is worked out from the levels, not from stored figures: from level 3 to 4 it is
        // ResidentsPerLevel once.
        var residents = TownTexts.Residents(ability.structureLevel);
        layout.Show(AbilityList.SecondLine, Shell.Say("town_residents"),
            AbilityList.Gain($"{residents}", $"{TownTexts.ResidentsPerLevel * (next.structureLevel - ability.structureLevel)}"));
    }

    public static void InitResource(GdTownStructureAbility ability, GdTownStructureAbility next, AbilityList layout)
    {
        // Shows the present figure and the difference, not the next total: 120 an hour now and 150
        // next reads +120 (+30).
        layout.Show(AbilityList.FirstLine, Shell.Say("town_hourly"),
            AbilityList.Gain($"+{ability.hourPerCount:#,##0.##}", $"{next.hourPerCount - ability.hourPerCount:#,##0.##}"));
        layout.Show(AbilityList.SecondLine, Shell.Say("town_holds"),
            AbilityList.Gain($"+{ability.maxResourceCount:#,##0.##}", $"{next.maxResourceCount - ability.maxResourceCount:#,##0.##}"));
    }

    /// <summary>
    /// The present value is the structure's own bonus, without the base capacity that
    /// ROdozBuildInfo shows: 20 now and 30 next reads +20 (+10).
    /// </summary>
    public static void InitInvenCount(GdTownStructureAbility ability, GdTownStructureAbility next, AbilityList layout) =>
        layout.Show(AbilityList.CapacityLine, Shell.Say("town_capacity"),
            AbilityList.Gain($"+{ability.inventoryCount}", $"{next.inventoryCount - ability.inventoryCount}"));

    /// <summary>The stats that the next level names, each in its slot with its present value and gain in their shortest form.</summary>
    public static void InitStatus(GdTownStructureAbility ability, GdTownStructureAbility next, AbilityList layout)
    {
        // Goes first so that the early return below leaves an empty list and not the last
        // structure's stats.
        layout.HideAll();
        if (ability.applyType > AbilityList.LastApplyType)
        {
            Log.Error($"{ability.applyType}");
            return;
        }

        // Names come from the next level, so a stat that it adds anew is listed too, while the
        // value now is read from the same slot of this level. With 3 now, 5 next and the suffix %,
        // the line reads +3% (+2%).
        var (codes, now, more) = (next.GetStatType(), ability.GetStatValue(), next.GetStatValue());
        foreach (var (slot, line) in AbilityList.StatLines.Index())
        {
            var name = GdTownStructureAbility.GetStatName(codes[slot], out var suffix);
            if (name == "")
                layout.Hide(line);
            else
                layout.Show(line, name, AbilityList.Gain($"+{now[slot]}{suffix}", $"{more[slot] - now[slot]}{suffix}"));
        }
    }

    static void ShowItemTip(SceneObject cell, GdItem item, bool isPressed)
    {
        // Release takes the popup away again; the id line is filled in test builds only.
        if (isPressed)
            ROdozUIManager.Inst.ShowPressPopup(cell, item.name, item.getPlace, ROdozConfiguration.isTestBuild ? $"id : {item.id}" : "");
        else
            ROdozUIManager.Inst.HidePressPopup();
    }

    void OnClickUpgrade()
    {
        Sound.Play("WindowClose");
        ROdozTownMgr.Current?.LevelUpTownStructure(0, 0);
    }
}
