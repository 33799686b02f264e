namespace ROdoz.Game.Screens;

/// <summary>The square icon of anything that the player owns, can get or must pay.</summary>
public sealed partial class InventoryItemSlot : Component
{
    const int NoAmount = -1;
    const int MinSize = 60;
    const int MaxSize = 500;
    const int EquipStarOffset = 24;

    // The line across the icon, from its bottom, above which the stars' top anchor offset is measured.
    const float StarLine = 0.7f;

    public Action? onClick, onPress, onRelease;

    /// <summary>The inventory screen that made this icon for its grid; null elsewhere.</summary>
    public Inventory? inventory;

    string _iconSpriteName = "", _backgroundSpriteName = "";
    int _amount = NoAmount;
    bool _get, _isSelected, _isChecked;
    (string Name, ItemType Type) _loaded = ("", ItemType.None);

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

    public bool isSelected
    {
        get => _isSelected;
        set
        {
            _isSelected = value;
            Refresh();
        }
    }

    public bool isChecked
    {
        get => _isChecked;
        set
        {
            _isChecked = value;
            Refresh();
        }
    }

    /// <summary>Whether the icon takes taps; a disabled one keeps its colours.</summary>
    public bool isButtonEnabled { get => iconButton.Usable; set => iconButton.Usable = iconButton.Enabled = value; }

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
        Fill(ItemType.Equip, gdEquip.id, gdEquip.equipName, gdEquip.objName, getFlag);
        if (gdEquip.id != 0)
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
        Fill(ItemType.Item, gdItem.id, gdItem.name, gdItem.iconName, getFlag);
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
        var picture = gdTownStructure.id == 0 ? "" : $"Ui_Nb_{gdTownStructure.structureObjName}";
        Fill(ItemType.TownStructure, gdTownStructure.id, gdTownStructure.structureName, picture, getFlag);
        Refresh();
    }

    /// <summary>Shows an amount of gold or diamonds; the type is a <see cref="DropType"/>.</summary>
    public void SetEtc(int type, int amount, bool getFlag = false)
    {
        var previous = _iconSpriteName;
        var (key, picture) = (DropType)type switch
        {
            DropType.GOLD => ("gold", "Ui_Icon_Gold"),
            DropType.DIAMOND => ("diamond", "Ui_Icon_Gem"),
            _ => ((string?)null, ""),
        };
        Fill(ItemType.Item, 0, key is null ? null : Shell.Say(key), picture, getFlag);
        if (key is null && type != 0)
        {
            (_iconSpriteName, _get) = (previous, getFlag);
            Log.Error($"item Type Error! {itemType}");
        }

        Amount = amount;
    }

    public void SetRandomBox(int dropSetId)
    {
        Fill(ItemType.RandomBox, dropSetId, null, "Ui_Icon_RandomBox", false);
        Refresh();
    }

    public void SetStamina(int amount)
    {
        Fill(ItemType.None, 0, null, "Ui_Icon_Stamina", false);
        Amount = amount;
    }

    public void SetUseCount(int nowValue, int maxValue) => SetUseCount(maxValue - nowValue);

    /// <summary>Shows a count at once, a negative one too, until the next refresh.</summary>
    public void SetUseCount(int nowCount)
    {
        _amount = nowCount;
        itemCountLabel.Object.Active = nowCount != NoAmount;
        itemCountLabel.Text = $"x{nowCount}";
    }

    public void Unlock(bool flag) => unlockIcon.Active = unlock = flag;

    public void SetSize(int size)
    {
        var side = Maths.Clamp(size, MinSize, MaxSize);
        Object.Require<Widget>().Size = new Vector2(side);
        _card.LocalScale = new Vector3(side / DesignSize);
        foreach (var anchor in Object.Descendants().Select(static part => part.Get<Anchor>()).OfType<Anchor>())
            anchor.Apply();
        iconButton.Object.Get<HitBox>()?.Size = new Vector2(size);
    }

    /// <summary>
    /// How far the stars' top stands above their line: an item's grows with the icon's width, 24 for each 100, and a piece's is 24.
    /// </summary>
    public static int StarTopOffset(ItemType type, float width) => type == ItemType.Item ? (int)(width / 100f * 24f) : EquipStarOffset;

    /// <summary>
    /// Sizes and places the count in the icon's points as it is shown. The card inside the icon is scaled to the icon's size, so a
    /// size given in the card's own points would shrink with a small icon to a count that can hardly be read.
    /// </summary>
    public void SetItemCountLabel(int fontSize, float posX, float posY)
    {
        if (Amount < 1)
            return;

        var scale = _card.LocalScale.X;
        (itemCountLabel.FontSize, itemCountLabel.Object.LocalPosition) =
            ((int)MathF.Round(fontSize / scale), new Vector3(posX / scale, posY / scale, 0f));
    }

    public void StartFrameEffect()
    {
        frameEffect.Object.Active = true;
        frameEffect.Restart();
    }

    public void Refresh()
    {
        (newIcon.Active, gradeIcon.Active, useIcon.Active, selectIcon.Active) = (isNewItem, force != 0, isUseEquip, _isSelected);
        (checkedIcon.Active, gradeLabel.Object.Active, itemCountLabel.Object.Active) = (_isChecked, force > 0, Amount >= 0);
        (unlockIcon.Active, getIcon.Active) = (unlock, _get);
        selectIcon.Require<Widget>().Alpha = 1f;
        if (_iconSpriteName.Length > 0)
            _SetSprite(iconSprite, _iconSpriteName);

        backgroundSprite.Object.Active = _backgroundSpriteName.Length > 0;
        backgroundSprite.Frame = backgroundSprite.Object.Active ? ROdozResourceManager.LoadSpriteFromAtlasEquip(_backgroundSpriteName) : null;
        if (force > 0)
            gradeLabel.Text = $"[28FA50]+{force}";
        if (Amount >= 0)
            itemCountLabel.Text = $"x{Amount}";
        if (Object.Parent?.Get<GridLayout>() is { CellSize.X: 120f } grid && Object.Find("Obj_Icon")?.Get<HitBox>() is { } box)
            box.Size = grid.CellSize;
    }

    /// <summary>Empty names for an empty fill: the picture keeps what it showed before.</summary>
    public void _SetDummySprites() => (_iconSpriteName, _backgroundSpriteName, _get) = ("", "", false);

    public void Click()
    {
        Sound.Play("Snd_UI_Select_Item");
        onClick?.Invoke();
    }

    public void Press() => onPress?.Invoke();

    public void Release() => onRelease?.Invoke();

    protected override void OnCreated()
    {
        frameEffect.Object.Active = false;
        // A disabled icon keeps its colours.
        iconButton.DisabledShade = Color.White;
        iconSprite.Color = Color.White;
        itemName = null;
    }

    protected override void OnDestroyed() => inventory = null;

    void OnPressed(SceneObject icon, bool isDown)
    {
        if (isDown)
            Press();
        else
            Release();
    }

    void _SetSprite(Sprite sprite2d, string iconName)
    {
        spriteStar.Object.Active = false;
        if (itemType is not (ItemType.Item or ItemType.Equip or ItemType.TownStructure or ItemType.None or ItemType.RandomBox))
        {
            Log.Error($"TypeError!!!! {itemType}   iconname : {iconName}");
            return;
        }

        // Only the first refresh after a fill looks the picture up, as a selection or count alone does not change it.
        if ((iconName, itemType) != _loaded)
        {
            sprite2d.Frame = itemType switch
            {
                ItemType.Equip => ROdozResourceManager.LoadSpriteFromAtlasEquip(iconName),
                ItemType.TownStructure => ROdozResourceManager.LoadSpriteFromAtlasBuild(iconName),
                _ => ROdozResourceManager.LoadSpriteFromAtlasItem(iconName),
            };
            _loaded = (iconName, itemType);
        }

        if (itemType is not (ItemType.Item or ItemType.Equip))
            return;

        spriteStar.Object.GetOrAdd<Anchor>().Top = new Anchor.Tie(_card, StarLine, StarTopOffset(itemType, Object.Require<Widget>().Size.X));
        // The skin has no star picture for grade 0, so hidden stars take no name rather than one that is reported missing.
        spriteStar.SpriteName = grade == 0 ? "" : $"Img_grade_star_{grade:00}";
        spriteStar.Object.Active = grade != 0;
    }

    // A fill writes every field and not only its own, as a pooled icon would otherwise keep the name, new mark or level of what it showed before.
    void Fill(ItemType type, int id, string? name, string? picture, bool getFlag)
    {
        (itemType, itemId, itemName, _get, _loaded) = (type, id, name, getFlag, ("", ItemType.None));
        (userItemId, grade, needLevel, force, _amount, _backgroundSpriteName) = (0, 0, 0, 0, NoAmount, "");
        isNewItem = isUseEquip = unlock = false;
        if (id == 0 && picture is not { Length: > 0 })
            _SetDummySprites();
        else
            _iconSpriteName = picture ?? "";
    }
}
