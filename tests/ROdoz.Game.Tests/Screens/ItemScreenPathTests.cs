/*
 * Guards the names and nesting of widgets in the item, equipment, crafting and hero templates
 * against changes that would break lookups by path. One theory asks only that each path leads to a
 * part; the other looks at the shape of the stat rows, which must be labels with a single child
 * for the value. Both register the game's templates first, then work on what Templates.Get
 * returns, without showing a screen or filling any data tables.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;

namespace ROdoz.Game.Tests.Screens;

/// <summary>The equipment and hero screens find their widgets by path, and so do the screens around them.</summary>
public class ItemScreenPathTests
{
    /// <summary>
    /// Each row is a template's key and a path of part names below its root, parted by slashes. The
    /// whole path matters, since the last name is often shared: Obj_Button_N stands under
    /// Obj_ButtonType_02, 03 and 04 of the same Obj_EquipInfo. Renaming a part or moving it under
    /// another parent therefore fails every row that passes through it, and the code that looks up
    /// the same path has to change along with the template. A widget newly looked up by path needs
    /// a row here to be covered.
    /// </summary>
    [Theory]
    [InlineData("UI/Panel/Panel_Center", "Obj_EquipInfo/Button/Obj_ButtonType_01/Obj_Button_Y")]
    [InlineData("UI/Panel/Panel_Center", "Obj_EquipInfo/Button/Obj_ButtonType_01/Obj_Button_Sell")]
    [InlineData("UI/Panel/Panel_Center", "Obj_EquipInfo/Button/Obj_ButtonType_01/Obj_Button_St")]
    [InlineData("UI/Panel/Panel_Center", "Obj_EquipInfo/Button/Obj_ButtonType_02/Obj_Button_N")]
    [InlineData("UI/Panel/Panel_Center", "Obj_EquipInfo/Button/Obj_ButtonType_02/Obj_Button_St")]
    [InlineData("UI/Panel/Panel_Center", "Obj_EquipInfo/Button/Obj_ButtonType_03/Obj_Button_N")]
    [InlineData("UI/Panel/Panel_Center", "Obj_EquipInfo/Button/Obj_ButtonType_03/Obj_Button_St")]
    [InlineData("UI/Panel/Panel_Center", "Obj_EquipInfo/Button/Obj_ButtonType_04/Obj_Button_N")]
    [InlineData("UI/Panel/Panel_Center", "Obj_EquipInfo/Button/Obj_ButtonType_05/Obj_Button_St")]
    [InlineData("UI/Panel/Panel_Center", "Obj_EquipInfo/Obj_EquipView/Obj_ItemStatus/Obj_Atrri")]
    [InlineData("UI/Panel/Panel_Center", "Obj_EquipInfo/Obj_EquipView/Sprite_Values/Obj_ItemSubStatus")]
    [InlineData("UI/Panel/Panel_Center", "Obj_EquipInfo/Obj_CloseBtn")]
    [InlineData("UI/Panel/Panel_Center", "Obj_EquipInfo/Obj_EquipView/Obj_ItemIcon/Sprite_Back")]
    [InlineData("UI/Panel/Panel_Center", "Obj_EquipInfo/Obj_EquipView/Obj_ItemIcon/Sprite_Icon")]
    [InlineData("UI/Panel/Panel_Center", "Obj_EquipInfo/Obj_EquipView/Obj_ItemIcon/Sprite_Star")]
    [InlineData("UI/Panel/Panel_Center", "Obj_EquipInfo/Obj_EquipView/Obj_ItemIcon/Obj_Grade/Label_Grade")]
    [InlineData("UI/Panel/Panel_Center", "Obj_EquipInfo/Sprite_BackBG")]
    [InlineData("UI/Panel/Panel_Center", "Obj_ItemInfo/Obj_ButtonType_04/Obj_Button_N")]
    [InlineData("UI/Panel/Panel_Center", "Obj_ItemInfo/Obj_ButtonType_05/Obj_Button_Consume")]
    [InlineData("UI/Panel/Panel_Center", "Obj_ItemInfo/Obj_ButtonType_05/Obj_Button_OK")]
    [InlineData("UI/Panel/Panel_Center", "Obj_ItemInfo/Obj_ButtonType_06/Obj_Button_Sell")]
    [InlineData("UI/Panel/Panel_Center", "Obj_ItemInfo/Obj_ButtonType_06/Obj_Button_OK")]
    [InlineData("UI/Panel/Panel_Center", "Obj_ItemSell/Obj_UPUP")]
    [InlineData("UI/Panel/Panel_Center", "Obj_ItemSell/Obj_DownDown")]
    [InlineData("UI/Panel/Panel_Center", "Obj_ItemSell/Obj_Sell/Sprite_UP")]
    [InlineData("UI/Panel/Panel_Center", "Obj_ItemSell/Obj_Sell/Sprite_Down")]
    [InlineData("UI/Panel/Panel_Center", "Obj_ItemSell/Obj_Sell/Obj_Button_YN/Obj_Y")]
    [InlineData("UI/Panel/Panel_Center", "Obj_ItemSell/Obj_Sell/Obj_Button_YN/Obj_N")]
    [InlineData("UI/Panel/Panel_Center", "Obj_ItemSell/Sprite_BG")]
    [InlineData("UI/Common/Obj_EquipPanel", "Obj_EquipView/Obj_Atrri")]
    [InlineData("UI/Common/Obj_EquipPanel", "Obj_Button_RefinementBot/Sprite_ItemPrice/Label_ItemPrice")]
    [InlineData("UI/Inventory/Obj_CraftItem", "Obj_LeftSide/Obj_EquipInfo/Obj_ButtonCraft/Label_Craft")]
    [InlineData("UI/Inventory/Obj_CraftItem", "Obj_LeftSide/Obj_EquipInfo/Obj_ButtonCraft/Sprite_ItemPrice/Label_ItemPrice")]
    [InlineData("UI/Inventory/Inventory", "Obj_Inventory/Obj_RightSide/Obj_EquipInfo/Obj_ButtonBulkSales")]
    [InlineData("UI/Inventory/Inventory", "Obj_Inventory/Obj_RightSide/Obj_EquipInfo/Obj_Amount/Label_Amount")]
    [InlineData("UI/Inventory/Inventory", "Inventory_EquipSell/Obj_SellItemList/Obj_ButtonGroup/Obj_Button_4/Label_Btn")]
    [InlineData("UI/Inventory/Inventory", "Inventory_EquipSell/Obj_LeftSide/Obj_SellItemInfo/Obj_ButtonBulkSales")]
    [InlineData("UI/Strength/Obj_ItemUpgrade", "Obj_CloseBtn")]
    [InlineData("UI/Strength/Obj_ItemUpgrade", "Obj_ItemList/Obj_Tab/Toggle_01")]
    [InlineData("UI/Strength/Obj_ItemUpgrade", "Obj_ItemList/Obj_Tab/Toggle_02")]
    [InlineData("UI/Strength/Obj_ItemUpgrade", "Obj_ItemList/Obj_Tab/Toggle_03")]
    [InlineData("UI/Strength/Obj_ItemUpgradeSelect", "Obj_CloseBtn")]
    [InlineData("UI/Strength/Obj_ItemUpgrade", "Obj_ItemList/Obj_Materials/Obj_EquipTab/Obj_Button_02")]
    [InlineData("UI/Strength/Obj_ItemUpgrade", "Obj_LeftSide/Obj_ButtonUpgrade")]
    [InlineData("UI/Inventory/Obj_CraftItem", "Obj_RightSide/Obj_Tab/Obj_Tab_03")]
    [InlineData("UI/HeroManagement/HeroUpgrade", "Obj_UpgradeInfo/Obj_PriceTop/Obj_ButtonUpgradeTop")]
    [InlineData("UI/HeroManagement/HeroUpgrade", "Obj_UpgradeInfo/Obj_PriceBot/Obj_ButtonUpgradeBot")]
    [InlineData("UI/HeroManagement/HeroEnhanced", "Obj_UnitInfo/Obj_HeroEnhancedInfo/Obj_HeroIcon")]
    [InlineData("UI/HeroManagement/HeroSkill", "Obj_SkillInfo/Grid/Obj_Skill2/Sprite_ItemPrice1/Label_ItemPrice1")]
    [InlineData("UI/HeroManagement/HeroSkill", "Obj_SkillInfo/Grid/Obj_Skill4/Sprite_ItemPrice2/Label_ItemPrice2")]
    [InlineData("UI/HeroManagement/HeroSkill", "Obj_SkillInfo/Grid/Obj_Skill1/Obj_ButtonUpgrade/Label_Upgrade")]
    [InlineData("UI/HeroManagement/HeroSkill", "Obj_SkillInfo/Grid/Obj_Skill3/Sprite_FrameIcon")]
    [InlineData("UI/HeroManagement/HeroSkill", "Obj_SkillInfo/Grid/Obj_Skill3/Label_SkillName")]
    [InlineData("UI/HeroManagement/HeroSkill", "Obj_SkillInfo/Grid/Obj_Skill3/Label_Info")]
    [InlineData("UI/Inventory/Obj_CraftItem", "Obj_RightSide/Obj_Designs/ScrollView/Design/Sprite_IconFrame/Sprite_DesignIcon")]
    [InlineData("UI/Inventory/Obj_CraftItem", "Obj_RightSide/Obj_Designs/ScrollView/Design/Sprite_IconFrame/Sprite_DesignGrade")]
    [InlineData("UI/Inventory/Obj_CraftItem", "Obj_RightSide/Obj_Designs/ScrollView/Design/Sprite_Frame")]
    [InlineData("UI/Inventory/Obj_CraftItem", "Obj_RightSide/Obj_SubTabs/ScrollView/SubTab/Label_Text")]
    [InlineData("UI/Inventory/Obj_CraftItem", "Obj_RightSide/Obj_Tab/Obj_Tab_01/Sprite_ImgNew")]
    [InlineData("UI/Strength/Obj_ItemRefinement", "Obj_Confirm/Label_RefinementNotice")]
    [InlineData("UI/Strength/Obj_ItemRefinement", "Obj_Confirm/Obj_ButtonTemper/Label_Text")]
    [InlineData("UI/Strength/Obj_ItemRefinement", "Obj_Result/Sprite_TitleBack/Label_Success")]
    public void AScreenHoldsTheWidgetsThatAreLookedUpByPath(string template, string path)
    {
        // LocalizationManager only serves to name the assembly whose templates are registered.
        // This runs again for each row, because any row may be run alone or first, so Register has
        // to bear being called repeatedly with the same assembly.
        Templates.Register(typeof(LocalizationManager).Assembly);
        // Find gives null when a link of the path is missing. Assert.True is used because it takes
        // a message, which names the template and the path; Assert.NotNull would report only that
        // something was null.
        Assert.True(Templates.Get(template).Find(path) != null, $"{template} lacks {path}");
    }

    // The equipment panels read a stat row as a label with the value as its one child, and call any other child an error.
    [Theory]
    [InlineData("UI/Panel/Panel_Center", "Obj_EquipInfo/Obj_EquipView/Sprite_Values/Obj_ItemSubStatus")]
    [InlineData("UI/Common/Obj_EquipPanel", "Obj_EquipView/Sprite_Values/Obj_ItemSubStatus")]
    public void EachStatRowIsALabelThatHoldsOnlyItsValue(string template, string path)
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        // The rows are the direct children of the stat list. The ! does not check anything: if the
        // path were gone, the test would stop here with an exception.
        var rows = Templates.Get(template).Find(path)!.Children;
        // Assert.All passes on an empty collection, so without this line a stat list that lost its
        // rows would still count as correct.
        Assert.NotEmpty(rows);
        Assert.All(rows, row =>
        {
            // The label has to sit on the row itself, not on a child, as the row is what the
            // panels read as the label.
            Assert.NotNull(row.Get<Label>());
            // Comparing the whole list of names checks three things at once: the value is there,
            // it has the expected name, and nothing stands beside it. A decorative sprite added to
            // a row would fail here, as the panels would call it an error.
            Assert.Equal(["Label_Value"], row.Children.Select(child => child.Name));
        });
    }
}
