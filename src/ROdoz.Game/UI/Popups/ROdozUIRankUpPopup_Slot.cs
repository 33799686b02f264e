/*
 * Fills one tile that has two faces, of which one is active at a time: a framed icon with an
 * amount, or the larger picture of a building. Layout builds the parts and hands them to the
 * component, so it must run before any Set method. Each Set method looks up a picture and a name
 * and overwrites what an earlier call left on the face it shows, so a tile can be filled again.
 */
namespace ROdoz.Game.UI;

/// <summary>A tile with the picture, the amount and the name of one thing that was won.</summary>
public sealed class ROdozUIRankUpPopup_Slot : Component
{
    const int StaminaGrade = 4;

    public Label label = null!;

    SceneObject stamina = null!, building = null!;
    Sprite structrueSprite = null!, itemBG = null!, itemIcon = null!;
    Label labelStamina = null!;

    static DataManager Data => DataManager.instance;

    /// <summary>A tile of 168 by 184.</summary>
    public static Node Layout(string name)
    {
        var slot = new ROdozUIRankUpPopup_Slot();
        return Kit.Card(name, 168, 184).With(slot).Holding(
            Kit.Slot("Obj_Stamina", 96).At(0, 32).As(out slot.stamina).Holding(
                Image("Sprite_Back").Fill(2).As(out slot.itemBG),
                Kit.Icon("Sprite_Icon", "", 72).As(out slot.itemIcon),
                Kit.Number("Label_Amount").Width(84).Align(Pivot.Right).Dock(Pivot.BottomRight, 6, 2).As(out slot.labelStamina)),
            Group("Obj_Building", Kit.Icon("Sprite_Structure", "", 112).As(out slot.structrueSprite)).At(0, 32).As(out slot.building),
            Kit.Body("Label").FontSize(Theme.SmallSize).Size(152, 56).At(0, -54).As(out slot.label));
    }

    public void SetStamina(int value)
    {
        ShowThing(ROdozResourceManager.LoadSpriteFromAtlasItem("Ui_Icon_Stamina"), "", value == 0 ? "" : $"↑{value}");
        // Must follow ShowThing, which clears this frame; set earlier, it would be lost.
        itemBG.Frame = ROdozResourceManager.LoadSpriteFromAtlasEquip(GlobalFunc.GetInstance().GetIconBackName(StaminaGrade));
    }

    public void SetBuilding(int gdTownStructureId, int buyCount)
    {
        var structure = Data.GdTownStructureInfo[gdTownStructureId];
        (stamina.Active, building.Active, label.Text) = (false, true, structure.structureName);
        // The item face is only hidden here and keeps its old icon and amount until ShowThing
        // writes it again.
        structrueSprite.Frame = ROdozResourceManager.LoadSpriteFromAtlasBuild($"Ui_Nb_{structure.structureObjName}");
    }

    public void SetItem(int itemId, int value)
    {
        var item = Data.GdItemInfo[itemId];
        ShowThing(ROdozResourceManager.LoadSpriteFromAtlasItem(item.iconName), item.name, Times(value));
    }

    public void SetEtc(int itemType, int value)
    {
        var (key, icon) = (DropType)itemType switch
        {
            DropType.GOLD => ("gold", "Ui_Icon_Gold"),
            DropType.DIAMOND => ("diamond", "Ui_Icon_Gem"),
            _ => (null, null),
        };
        // A type other than gold or diamond is logged, yet the tile still appears, with an empty
        // name and its amount.
        if (key is null)
            Log.Error($"item Type Error! {itemType}");
        ShowThing(ROdozResourceManager.LoadSpriteFromAtlasItem(icon), key is null ? "" : Shell.Say(key), Times(value));
    }

    public void SetEquip(int equipId)
    {
        var equip = Data.GdEquipInfo[equipId];
        ShowThing(ROdozResourceManager.LoadSpriteFromAtlasEquip(equip.objName), equip.equipName, "");
    }

    public void SetUnit(int unitId)
    {
        var hero = Data.GdUnitInfo[unitId];
        ShowThing(ROdozResourceManager.LoadSpriteFromAtlasCH(hero.iconName), hero.unitName, "");
    }

    /// <summary>
    /// 3 gives "x3", while 0 gives no text at all.
    /// </summary>
    static string Times(int value) => value == 0 ? "" : $"x{value}";

    /// <summary>
    /// Writes every changing part of the item face, so nothing of a former thing shows through.
    /// </summary>
    void ShowThing(SpriteFrame? icon, string name, string amount)
    {
        (stamina.Active, building.Active) = (true, false);
        (itemBG.Frame, itemIcon.Frame, label.Text, labelStamina.Text) = (null, icon, name, amount);
    }
}
