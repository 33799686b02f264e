namespace ROdoz.Game.Town;

/// <summary>What the next level of the selected structure costs and gives, with the button that starts it.</summary>
public sealed class ROdozTownUpGradeInfo : ROdozUI
{
    static readonly Color ReadyColor = new(1f, 0.9607843f, 0.69803923f);

    Label _labelTitle = null!, _labelObjName = null!, _labelBuildUpTime = null!, _labelUpGradeText = null!, _labelCost = null!;
    Sprite _spriteImg = null!;
    SceneObject _goResource = null!, _goParent = null!;
    AbilityList _abilities = null!;
    string? _lockMessage;

    static DataManager Data => DataManager.instance;

    public static Node Layout()
    {
        const float Width = ROdozBuildInfo.InnerWidth;
        var ui = new ROdozTownUpGradeInfo();
        return Sheet("Panel_Upgrade", -5,
            Kit.Dialog(Kit.Heading("Label_Title").As(out ui._labelTitle), ROdozBuildInfo.PanelWidth, ROdozBuildInfo.OnClickClose,
                Row(16, Kit.Icon("Sprite_Main", "", 88).As(out ui._spriteImg),
                    Kit.Paragraph("Label_ObjName", Width - 104f).Height(80).As(out ui._labelObjName)),
                AbilityList.Layout(Width).As(out ui._abilities),
                Row(8,
                    Stack(Grid("Grid", (56, 72)).SortedByName().As(out ui._goParent).At(-112, 0)).Size(284, 72),
                    Column(4, Kit.Caption("Label_Time", "town_upgrade_time"),
                        Kit.Body("Label_BuildUpTime").Bold().Width(144).As(out ui._labelBuildUpTime))),
                Kit.Priced("town_upgrade_start", "Ui_Icon_Gold", ui.OnClickUpgrade, out ui._labelCost, 360).Named("Obj_UPGradeButton")
                    .Then(button => ui._labelUpGradeText = button.Require<Label>("Label"))),
            Area("Cost", 52, 72).Blocking().As(out ui._goResource).Hidden().Holding(
                Kit.Slot("Sprite_Slot", 52).At(0, 10),
                Kit.Icon("Sprite_Icon", "", 44).At(0, 10)
                    .Holding(Image("Sprite_ItemGrade", "", 48, 12).Set<Sprite>(stars => stars.KeepsShape = true).At(0, -20)),
                Kit.Number("Label_Amount", Theme.SmallSize).Width(56).At(0, -28))).With(ui);
    }

    public override void InitData()
    {
        var manager = ROdozTownMgr.Current!;
        var structureId = manager.GetUDTownStructure(0).structureId;
        var (structure, step) = (Data.GdTownStructureInfo[structureId], Data.GdTownLevelUpInfo[structureId]);

        _lockMessage = Data.UdUserInfo.userRank < step.levelUpLimitRank ? TownTexts.Requirement(structure, "30107", step.levelUpLimitRank)
            : manager.TownMgr.TownHallLevel < step.levelUpLimitTown ? TownTexts.Requirement(structure, "30108", step.levelUpLimitTown)
            : null;
        var (hasItems, hasGold) = (InitCostItem(step), Data.UdUserInfo.userGold >= step.costGold);

        (_labelTitle.Text, _spriteImg.Frame) = ($"Lv.{structure.structureLevel + 1} {Shell.Say("30106")}", TownTexts.PictureOf(structure));
        (_labelObjName.Text, _labelObjName.Color) = _lockMessage is null ? (structure.infoText, Theme.Cream) : (_lockMessage, Theme.Red);
        _labelBuildUpTime.Text = TownTexts.Duration(TimeSpan.FromSeconds(step.structureLevelUpTime));
        (_labelCost.Text, _labelCost.Color) = ($"{step.costGold:N0}", hasGold ? Color.White : Theme.Red);
        _labelUpGradeText.Color = _lockMessage is null && hasItems && hasGold ? ReadyColor : Theme.Muted;
        _abilities.Show(
            AbilityList.Compare(Data.GdTownStructureAbilityInfo[structureId], Data.GdTownStructureAbilityInfo[step.nextStructureId]));
    }

    static void ShowItemTip(SceneObject cell, GdItem item, bool isPressed)
    {
        if (isPressed)
            ROdozUIManager.Inst.ShowPressPopup(cell, item.name, item.getPlace, ROdozConfiguration.isTestBuild ? $"id : {item.id}" : "");
        else
            ROdozUIManager.Inst.HidePressPopup();
    }

    /// <summary>Lists the items that the level costs, and tells whether the player holds them all.</summary>
    bool InitCostItem(GdTownLevelUp step)
    {
        var cells = new CellPool(_goResource, _goParent);
        var costs = step.GetItems().Zip(step.GetItemCount()).ToList();
        cells.Clear();
        foreach (var (itemId, needed) in costs)
        {
            var (cell, item, held) = (cells.Create($"{itemId}"), Data.GdItemInfo[itemId], UdItem.GetItemCount(itemId));
            cell.Require<Sprite>("Sprite_Icon").Frame = ROdozResourceManager.LoadSpriteFromAtlasItem(item.iconName);
            cell.Require<Sprite>("Sprite_Icon/Sprite_ItemGrade").SpriteName = $"Img_grade_star_{item.itemGrade:00}";
            var amount = cell.Require<Label>("Label_Amount");
            (amount.Text, amount.Color) = ($"{held}/{needed}", held < needed ? Theme.Red : Color.White);
            cell.OnPress((_, isPressed) => ShowItemTip(cell, item, isPressed));
            cell.OnClick(() => ROdozUIManager.Inst.Show<ROdozTooltipMaterial>(ROdozUIManager.Kind.ToolTip_Material)?.Set(itemId));
        }

        _goParent.Require<Arrangement>().Arrange();
        return costs.All(cost => UdItem.IsCost(cost.First, cost.Second));
    }

    void OnClickUpgrade()
    {
        if (_lockMessage is null)
            ROdozTownMgr.Current?.LevelUpTownStructure();
        else
            ROdozUIManager.Inst.ShowPopup(_lockMessage);
    }
}
