namespace ROdoz.Game.Screens;

/// <summary>What a quest pays: its rewards, its side conditions and its drops.</summary>
public sealed class ROdozSubStageInfo_QuestInfo : Component
{
    public const float Width = 464f;

    const float Inner = Width - 48f;
    const float CountSeconds = 0.3f;
    const float PopSeconds = 0.1f;
    const int ClearCountCondition = 1;
    const int ScrollItemType = 6;

    readonly List<SceneObject> _quest = [];

    Label _labelQuestName = null!;
    CountingLabel _labelExp = null!, _labelGold = null!;
    GridLayout itemListGrid = null!;

    public int Questid { get; set; }

    static DataManager Data => DataManager.instance;

    public static Node Layout()
    {
        var ui = new ROdozSubStageInfo_QuestInfo();
        return Kit.Panel("Obj_QuestInfo", Width, Kit.BodyHeight).With(ui).Holding(Column(12, [
            Kit.Title("Label_QuestName").Width(Inner).As(out ui._labelQuestName),
            Row(16, Reward("Obj_Exp", "stage_info_hero_exp", out ui._labelExp), Reward("Obj_Gold", "gold", out ui._labelGold)),
            Kit.Section("quest_info_conditions", Inner),
            .. Enumerable.Range(1, Global.questSubMaxCount).Select(number => ConditionRow(number).Into(ui._quest)),
            Kit.Section("quest_info_drops", Inner),
            Stack(Grid("Grid_Items", (84, 80), 5).At(36f - Inner / 2f, 16).As(out ui.itemListGrid)).Size(Inner, 112)])
                .Dock(Pivot.Top, 0, 20));
    }

    public void Refresh()
    {
        var quest = Data.GdQuestInfo[Questid];
        _labelQuestName.Text = quest.questNameKey;
        _labelExp.CountFromZero(quest.questUnitExp, CountSeconds);
        _labelGold.CountFromZero(quest.questGold, CountSeconds);

        var conditions = Data.GetGdQuestSubs(Questid);
        foreach (var (index, row) in _quest.Index())
        {
            row.Active = index < conditions.Length;
            if (row.Active)
                ShowCondition(row, conditions[index], popDelay: (index + 1) * PopSeconds);
        }

        ShowDrops(quest);
    }

    public void Enter()
    {
        Global.autoQuestRepeat = false;
        OpenStageInfo();
    }

    public void OpenStageInfo()
    {
        ROdozSubStageInfo.Loaded?.SubStageIdx = $"{Questid}";
        ROdozSubStageInfo.Loaded?.ShowSubPanel(ROdozSubStageInfo.STATE.STAGEINFO, true);
    }

    static Node Reward(string name, string key, out CountingLabel amount) => Kit.Inset(name, (Inner - 16f) / 2f, 52).Holding(
        Kit.Caption("Label_Name", key).Width(100).Align(Pivot.Left).Dock(Pivot.Left, 16),
        Kit.Number("Label_Value").Width(96).Align(Pivot.Right).Dock(Pivot.Right, 16).With(out amount));

    static Node ConditionRow(int number) => Kit.Card($"Obj_Condition{number}", Inner, 60).Holding(Row(10,
        Stack(Kit.Icon("Sprite_Empty", "kit_star_empty", 36), Kit.Icon("Sprite_Check", "kit_star", 36)),
        Kit.Body("Label_Text").Width(Inner - 180f).Align(Pivot.Left),
        Kit.Amount("Obj_Item", "", 96)));

    void ShowCondition(SceneObject row, GdQuestSub condition, float popDelay)
    {
        var isCleared = Data.GetUdQuestSub(Questid, condition.id).questSubId != 0;
        var star = row.Child("Sprite_Check");
        (star.Active, star.LocalScale) = (isCleared, Vector3.Zero);
        Tween.Scale(star, Vector3.One, PopSeconds).Delay(popDelay);

        var needed = condition.subQuestTypeValue;
        row.Require<Label>("Label_Text").Text = condition.subQuestType == ClearCountCondition
            ? Shell.Say("quest_sub_01", Math.Min(Data.GetUdQuest(Questid).clearCount, needed), needed)
            : condition.subQuestName;

        var reward = Data.GetGdDropSets(condition.subQuestReward).LastOrDefault();
        var icon = row.Require<Sprite>("Obj_Item/Sprite_Icon");
        row.Child("Obj_Item").Active = reward.id != 0;
        icon.Frame = Global.item_sprite(reward.dropId, reward.dropType);
        icon.Color = isCleared ? Color.Gray : Color.White;
        row.Require<Label>("Obj_Item/Label_Amount").Text = $"{Math.Max(reward.countMin, reward.countMax):N0}";
    }

    void ShowDrops(GdQuest quest)
    {
        itemListGrid.Object.DestroyChildren();
        foreach (var drop in Data.GetGdDropSets(quest.itemDropSet))
        {
            var comment = ROdozConfiguration.isTestBuild ? $"id : {drop.dropId}" : "";
            if ((DropType)drop.dropType is DropType.ITEM or DropType.SCROLL && Data.GdItemInfo[drop.dropId] is { id: not 0 } item
                && (item.itemType != ScrollItemType || !Data.UdScrollInfo.ContainsKey(item.id)))
            {
                AddIcon(item.name, item.description, comment).SetItem(item, -1, false);
            }
            else if (drop.dropType == (int)DropType.EQUIP && Data.GdEquipInfo[drop.dropId] is { id: not 0 } equip)
            {
                AddIcon(equip.equipName, "", comment).SetItem(equip, equip.equipGrade, false, 0, false);
            }
        }

        if (quest.randomDropSet != 0)
            AddIcon(Shell.Say("randombox"), Shell.Say("randombox_desc"), "").SetRandomBox(quest.randomDropSet);
        itemListGrid.Arrange();
    }

    InventoryItemSlot AddIcon(string name, string description, string comment)
    {
        var icon = itemListGrid.Object.AddChild(Templates.Get(InventoryItemSlot.TemplatePath)).Require<InventoryItemSlot>();
        icon.SetSize(76);
        icon.Object.DescribeWhilePressed(name, description, comment);
        return icon;
    }
}
