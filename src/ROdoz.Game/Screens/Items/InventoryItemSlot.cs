namespace ROdoz.Game.Screens;

/// <summary>The square icon of anything that the player owns, can get or must pay.</summary>
public sealed partial class InventoryItemSlot : Component
{
    const int NoAmount = -1;
    const int MinSize = 60;
    const int MaxSize = 500;

    public Action? onClick, onPress, onRelease;

    /// <summary>The sound of a tap; a list whose handler plays its own sets it empty.</summary>
    public string clickSound = "Snd_UI_Select_Item";

    /// <summary>The inventory screen that made this icon for its grid; null elsewhere.</summary>
    public Inventory? inventory;

    SpriteFrame? _picture;
    string _backgroundSpriteName = "";
    int _amount = NoAmount;
    bool _get;

    public enum ItemType
    {
        None,
        Item,
        Equip,
        TownStructure,
        RandomBox,
    }

    public ItemType itemType { get; private set; }
    public int itemId { get; private set; }

    /// <summary>The serial of the piece or structure on show; for an item, its id.</summary>
    public long userItemId { get; set; }
    public string? itemName { get; private set; }
    public int grade { get; private set; }
    public int needLevel { get; private set; }
    public int force { get; set; }
    public bool isNewItem { get; private set; }
    public bool isUseEquip { get; private set; }
    public bool unlock { get; private set; }
    public bool isSelected { get => selectIcon.Active; set => selectIcon.Active = value; }
    public bool isChecked { get => checkedIcon.Active; set => checkedIcon.Active = value; }
    public bool isButtonEnabled { get => iconButton.Enabled; set => iconButton.Enabled = value; }

    /// <summary>The count on show; -1 for none.</summary>
    public int Amount
    {
        get => _amount;
        set
        {
            _amount = value;
            Refresh();
        }
    }

    public void SetItem(UdEquip udEquip, bool getFlag = false, bool isNeedLevel = true, bool isuseEquip = false)
    {
        SetItem(udEquip.CallItemEquipData, udEquip.grade, getFlag, 0, isuseEquip);
        (userItemId, itemName, isNewItem, force) = (udEquip.equipSeq, udEquip.equipName, !udEquip.check, udEquip.equipForce);
        Refresh();
    }

    public void SetItem(GdEquip gdEquip, int grade = 0, bool getFlag = false, int newNeedLevel = 0, bool isuseequip = false)
    {
        Fill(ItemType.Equip, gdEquip.id, gdEquip.equipName, ROdozResourceManager.LoadSpriteFromAtlasEquip(gdEquip.objName), getFlag);
        this.grade = grade >= 1 ? grade : gdEquip.equipGrade;
        needLevel = newNeedLevel != 0 ? newNeedLevel : (gdEquip.levelMin + gdEquip.levelMax) / 2;
        isUseEquip = isuseequip;
        _backgroundSpriteName = gdEquip.id == 0 ? "" : GlobalFunc.GetInstance().GetIconBackName(gdEquip.equipGrade);
        Refresh();
    }

    public void SetItem(UdItem udItem, bool getFlag = false)
    {
        SetItem(udItem.gdItem, udItem.itemCount, getFlag);
        userItemId = udItem.itemId;
    }

    public void SetItem(GdItem gdItem, int amount, bool getFlag = false)
    {
        Fill(ItemType.Item, gdItem.id, gdItem.name, ROdozResourceManager.LoadSpriteFromAtlasItem(gdItem.iconName), getFlag);
        grade = gdItem.itemGrade;
        Amount = amount;
    }

    public void SetItem(UdTownStructure udTownStructure, bool getFlag = false)
    {
        SetItem(DataManager.instance.GdTownStructureInfo[udTownStructure.structureId], getFlag);
        userItemId = udTownStructure.structureSeq;
    }

    public void SetItem(GdTownStructure gdTownStructure, bool getFlag = false)
    {
        var picture = ROdozResourceManager.LoadSpriteFromAtlasBuild($"Ui_Nb_{gdTownStructure.structureObjName}");
        Fill(ItemType.TownStructure, gdTownStructure.id, gdTownStructure.structureName, picture, getFlag);
        Refresh();
    }

    /// <summary>Shows an amount of gold or diamonds; the type is a <see cref="DropType"/>.</summary>
    public void SetEtc(int type, int amount, bool getFlag = false)
    {
        var key = (DropType)type switch { DropType.GOLD => "gold", DropType.DIAMOND => "diamond", _ => null };
        if (key is null && type != 0)
            Log.Error($"item Type Error! {type}");

        Fill(ItemType.Item, 0, key is null ? null : Shell.Say(key), key is null ? null : Global.item_sprite(0, type), getFlag);
        Amount = amount;
    }

    public void SetRandomBox(int dropSetId)
    {
        Fill(ItemType.RandomBox, dropSetId, null, ROdozResourceManager.LoadSpriteFromAtlasItem("Ui_Icon_RandomBox"), false);
        Refresh();
    }

    public void SetStamina(int amount)
    {
        Fill(ItemType.None, 0, null, ROdozResourceManager.LoadSpriteFromAtlasItem("Ui_Icon_Stamina"), false);
        Amount = amount;
    }

    public void SetUseCount(int nowValue, int maxValue) => Amount = maxValue - nowValue;

    public void SetUseCount(int nowCount) => Amount = nowCount;

    public void Unlock(bool flag) => unlockIcon.Active = unlock = flag;

    public void SetSize(int size)
    {
        var side = Maths.Clamp(size, MinSize, MaxSize);
        Object.Require<Widget>().Size = new Vector2(side);
        _card.LocalScale = new Vector3(side / DesignSize);
    }

    public void SetItemCountLabel(int fontSize, float posX, float posY)
    {
        if (Amount >= 1)
            (itemCountLabel.FontSize, itemCountLabel.Object.LocalPosition) = (fontSize, new Vector3(posX, posY, 0f));
    }

    public void StartFrameEffect()
    {
        frameEffect.Object.Active = true;
        frameEffect.Restart();
    }

    public void Refresh()
    {
        iconSprite.Frame = _picture;
        backgroundSprite.Object.Active = _backgroundSpriteName.Length > 0;
        if (backgroundSprite.Object.Active)
            backgroundSprite.Frame = ROdozResourceManager.LoadSpriteFromAtlasEquip(_backgroundSpriteName);

        spriteStar.SpriteName = grade == 0 ? "" : $"Img_grade_star_{grade:00}";
        gradeLabel.Text = force > 0 ? $"[28FA50]+{force}" : "";
        itemCountLabel.Text = Amount >= 0 ? $"x{Amount}" : "";
        (newIcon.Active, useIcon.Active, unlockIcon.Active, getIcon.Active) = (isNewItem, isUseEquip, unlock, _get);
    }

    public void Click()
    {
        if (clickSound.Length > 0)
            Sound.Play(clickSound);
        onClick?.Invoke();
    }

    void OnPressed(SceneObject icon, bool isDown) => (isDown ? onPress : onRelease)?.Invoke();

    // Icons are reused, so nothing of the thing shown before may stay.
    void Fill(ItemType type, int id, string? name, SpriteFrame? picture, bool getFlag)
    {
        (itemType, itemId, itemName, _picture, _get) = (type, id, name, picture, getFlag);
        (userItemId, grade, needLevel, force, _amount, _backgroundSpriteName) = (0, 0, 0, 0, NoAmount, "");
        isNewItem = isUseEquip = unlock = false;
    }
}
