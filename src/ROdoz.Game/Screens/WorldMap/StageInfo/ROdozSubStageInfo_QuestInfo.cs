/*
 * Shows the quest whose id was put in Questid, once Refresh is called. Refresh stops the running
 * animations, counts the rewards up from zero, fills one row for each side condition and then
 * hands the drops to ShowDrops, which reuses its icons from one quest to the next. Enter is the
 * way on: it gives the quest id to the loaded popup and switches that to the stage information.
 */
namespace ROdoz.Game.Screens;

/// <summary>What a quest pays: its rewards, its side conditions and its drops.</summary>
public sealed partial class ROdozSubStageInfo_QuestInfo : Component
{
    const float CountSeconds = 0.3f;
    const float PopSeconds = 0.1f;
    const float PanelPop = 1.05f;
    const int ClearCountCondition = 1;
    /// <summary>
    /// Compared with an item's own itemType, not with the kind of drop.
    /// </summary>
    const int ScrollItemType = 6;
    const int IconSize = 70;

    /// <summary>
    /// Loaded at the first Refresh that needs it and shared by all instances.
    /// </summary>
    static SceneObject? _slotPrefab;

    readonly List<SceneObject> _quest = [];
    readonly List<InventoryItemSlot> _slots = [];

    /// <summary>
    /// One animation for each condition row, at the row's index.
    /// </summary>
    Tween?[] _stars = [];
    Tween? _tweenItem, _tweenQuest, _tweenGold, _tweenExp;
    Label _labelQuestName = null!, _labelExp = null!, _labelGold = null!;
    GridLayout itemListGrid = null!;
    SceneObject questPanel = null!, itemPanel = null!;
    int _questid;

    /// <summary>
    /// Setting it redraws nothing; call Refresh afterwards.
    /// </summary>
    public int Questid { get => _questid; set => _questid = value; }

    static DataManager Data => DataManager.instance;

    public void Refresh()
    {
        // The rows are added by Layout after the fields are initialised, so the array gets its
        // size here.
        if (_stars.Length != _quest.Count)
            _stars = new Tween?[_quest.Count];
        // A count still running for the last quest would go on writing its amounts over the new
        // ones.
        RemoveTween(_tweenItem);
        RemoveTween(_tweenQuest);
        RemoveTween(_tweenGold);
        RemoveTween(_tweenExp);

        var quest = Data.GdQuestInfo[_questid];
        // Cut to the number of rows that Layout makes.
        var conditions = Data.GetGdQuestSubs(_questid).Take(Global.questSubMaxCount).ToArray();
        (_labelExp.Text, _labelGold.Text) = ("0", "0");
        _tweenExp = CountUp(_labelExp, quest.questUnitExp);
        _tweenGold = CountUp(_labelGold, quest.questGold);
        _labelQuestName.Text = quest.questNameKey;

        foreach (var (index, row) in _quest.Index())
        {
            // A row that this quest has no condition for would still show the last quest's.
            row.Active = index < conditions.Length;
            if (row.Active)
                ShowCondition(index, row, conditions[index]);
        }

        if (_slotPrefab == null)
            _slotPrefab = ROdozResourceManager.Load<SceneObject>(InventoryItemSlot.TemplatePath);
        // Without the prefab no icon can be made, so the drops and the pop are left out while the
        // texts above stay filled.
        if (_slotPrefab == null)
            return;

        ShowDrops(quest);
        _tweenItem = Pop(itemPanel);
        _tweenQuest = Pop(questPanel);
    }

    public void Enter()
    {
        Sound.Play("Click");
        // Entering by the button turns automatic repeat off; OpenStageInfo called directly leaves
        // it as it is.
        Global.autoQuestRepeat = false;
        OpenStageInfo();
    }

    public void OpenStageInfo()
    {
        if (ROdozSubStageInfo.Loaded is not { } popup)
            return;

        // Set before the panels switch. The quest list reads it too when shown, and so opens on
        // this quest again.
        popup.SubStageIdx = $"{_questid}";
        popup.ShowSubPanel(ROdozSubStageInfo.STATE.STAGEINFO, true);
    }

    public void RemoveTween(Tween? tween) => tween?.Remove();

    /// <summary>The icon of a side condition's reward by the kind of drop; null leaves the icon as it was.</summary>
    public static SpriteFrame? RewardIcon(int dropType, int dropId) => (DropType)dropType switch
    {
        DropType.ITEM or DropType.SCROLL => ROdozResourceManager.LoadSpriteFromAtlasItem(Data.GdItemInfo[dropId].iconName),
        DropType.EQUIP => ROdozResourceManager.LoadSpriteFromAtlasEquip(Data.GdEquipInfo[dropId].objName),
        DropType.DIAMOND or DropType.DIAMOND_PAY => ROdozResourceManager.LoadSpriteFromAtlasItem("Ui_Icon_Gem"),
        DropType.GOLD => ROdozResourceManager.LoadSpriteFromAtlasItem("Ui_Icon_Gold"),
        DropType.STAMINA => ROdozResourceManager.LoadSpriteFromAtlasItem("Ui_IC_Stamina70_n"),
        DropType.FS_POINT => ROdozResourceManager.LoadSpriteFromAtlasItem("Ui_Icon_FriendPoint"),
        _ => null,
    };

    /// <summary>How far a side condition of clearing the quest so many times has come, of how far it must.</summary>
    public static (int Done, int Needed) ClearCountProgress(int clearCount, int needed) => (Math.Min(clearCount, needed), needed);

    /// <summary>The name of a drop's icon, by which the grid orders it.</summary>
    public static string IconName(int index, int dropId) => string.Format("item(#{0:000},{1})", index, dropId);

    Tween CountUp(Label label, long amount) =>
        Tween.Count(0, amount, CountSeconds, value => label.Text = $"{value:N0}").OwnedBy(this);

    /// <summary>
    /// Starts the half at 1.05 times its size and lets it settle to normal in a tenth of a second.
    /// </summary>
    static Tween Pop(SceneObject half)
    {
        half.LocalScale = new Vector3(PanelPop);
        return Tween.Scale(half, Vector3.One, PopSeconds);
    }

    void ShowCondition(int index, SceneObject row, GdQuestSub condition)
    {
        // A record whose id is 0 means that the condition has not been met.
        var isCleared = Data.GetUdQuestSub(_questid, condition.id).questSubId != 0;
        var check = row.Child("Sprite_Check");
        check?.Active = isCleared;
        if (isCleared && check != null)
        {
            RemoveTween(_stars[index]);
            check.LocalScale = Vector3.Zero;
            // The delay grows with the row, so the stars appear one after another: at 0.1, 0.2 and
            // 0.3 seconds for the first three rows.
            _stars[index] = Tween.Scale(check, Vector3.One, PopSeconds).Delay((index + 1) * PopSeconds);
        }

        // Without its label the row is logged and given up, and its reward is not updated either.
        if (row.Find("Label_Text")?.Get<Label>() is not { } text)
        {
            Log.Error($"questSubNameLabel == null : {index}");
            return;
        }

        // The count stops at the goal: with 5 needed, 3 clears give 3 of 5 and 7 clears give 5 of
        // 5. It is used for clear count conditions; other kinds show their own name.
        var (done, needed) = ClearCountProgress(Data.GetUdQuest(_questid).clearCount, condition.subQuestTypeValue);
        text.Text = condition.subQuestType == ClearCountCondition ? Shell.Say("quest_sub_01", done, needed) : condition.subQuestName;

        var icon = row.Find("Obj_Item/Sprite_Zarn")?.Get<Sprite>();
        icon?.Color = isCleared ? Color.Gray : Color.White;
        foreach (var (rowIndex, reward) in Data.GetGdDropSets(condition.subQuestReward).Index())
        {
            if (icon == null)
                Log.Error($"sprite == null : {rowIndex}");
            else if (RewardIcon(reward.dropType, reward.dropId) is { } frame)
                icon.Frame = frame;
            // A range is shown by its larger end, so 3 to 5 reads 5.
            row.Require<Label>("Obj_Item/Label_ItemNum").Text = $"{Math.Max(reward.countMin, reward.countMax):N0}";
        }
    }

    void ShowDrops(GdQuest quest)
    {
        var popup = ROdozSubStageInfo.Loaded;
        var drops = Data.GetGdDropSets(quest.itemDropSet);
        // Shared by the three steps below: the drops take the first icons, the random box the
        // next, and what is left is hidden.
        var index = 0;
        for (; index < drops.Length; index++)
        {
            var (drop, icon) = (drops[index], IconAt(index));
            // The padded position comes first, so sorting by name keeps the order of the drops:
            // position 3 with id 12 is item(#003,12).
            icon.Object.Name = IconName(index, drop.dropId);
            var comment = ROdozConfiguration.isTestBuild ? $"id : {drop.dropId}" : "";
            switch ((DropType)drop.dropType)
            {
                case DropType.ITEM or DropType.SCROLL:
                    var item = Data.GdItemInfo[drop.dropId];
                    // Hidden when the item is not in the data, or when it is a scroll that the
                    // player already has.
                    icon.Object.Active = item.id != 0 && (item.itemType != ScrollItemType || Data.GetUdScroll(item.id).scrollId != item.id);
                    icon.SetItem(item, -1, false);
                    Describe(popup, icon, item.name, item.description, comment);
                    break;
                case DropType.EQUIP:
                    var equip = Data.GdEquipInfo[drop.dropId];
                    icon.Object.Active = equip.id != 0;
                    icon.SetItem(equip, equip.equipGrade, false, 0, false);
                    Describe(popup, icon, equip.equipName, "", comment);
                    break;
                // Other kinds get no picture here, though they still take up a position.
                default:
                    icon.Object.Active = false;
                    break;
            }
        }

        if (quest.randomDropSet != 0)
        {
            var box = IconAt(index);
            // The increment moves past the box, so that the loop below does not hide it.
            box.Object.Name = IconName(index++, quest.randomDropSet);
            box.Object.Active = true;
            box.SetRandomBox(quest.randomDropSet);
            Describe(popup, box, Shell.Say("randombox"), Shell.Say("randombox_desc"), "");
        }

        for (; index < _slots.Count; index++)
            _slots[index].Object.Active = false;
        itemListGrid.Arrange();
    }

    /// <summary>
    /// Makes at most one icon a call, so index may not go beyond the number of icons; the callers
    /// step through it one by one. Refresh has checked the prefab by then.
    /// </summary>
    InventoryItemSlot IconAt(int index)
    {
        if (index < _slots.Count)
            return _slots[index];

        var icon = itemListGrid.Object.AddChild(_slotPrefab!).Require<InventoryItemSlot>();
        icon.SetSize(IconSize);
        _slots.Add(icon);
        return icon;
    }

    /// <summary>
    /// The description is up while the icon is held and goes on release. With no popup loaded at
    /// the time of the refresh, pressing does nothing.
    /// </summary>
    static void Describe(ROdozSubStageInfo? popup, InventoryItemSlot icon, string name, string info, string comment) =>
        icon.Object.OnPress((pressed, isPressed) =>
        {
            if (isPressed)
                popup?.ShowDescPopup(name, info, comment, pressed);
            else
                popup?.HideDescPopup();
        });
}
