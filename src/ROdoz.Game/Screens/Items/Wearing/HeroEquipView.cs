namespace ROdoz.Game.Screens;

/// <summary>A hero as the holder of equipment: the card, the stats, and four slots of which one is selected.</summary>
public abstract class HeroEquipView : ROdozUI
{
    public const float Width = 620f;

    /// <summary>
    /// How far the panel's origin lies below the middle of its frame: the card and the details stand where the panel's code puts
    /// them, high and low of the origin, so the frame reaches higher than it reaches low.
    /// </summary>
    const float RootDrop = 38f;

    /// <summary>Where the details of the selected piece stand.</summary>
    protected static readonly Vector3 DetailPlace = new(77f, -68f, 0f);

    protected static readonly Vector3 HeroSlotPlace = new(-223f, 252f, 0f);
    protected const float HeroSlotScale = 0.8f;

    // The two stat columns stand close enough to leave room between the hero's card and the first column's names.
    const float StatColumnGap = 12f, StatsRightMargin = 16f;

    const int SlotGroup = 143;
    const string AttackKey = "st_atk", MagicKey = "st_magic";
    static readonly string[] SlotKeys = ["production_main", "production_sub", "production_accessories", "production_accessories"];
    static readonly string[] StatKeys =
    [
        "st_hp", "", "st_armor", "st_resist", "st_accuracy_rate", "st_dodge", "st_cri_rate", "st_cri_damage", "st_str", "st_dex",
        "st_int", "st_con", "",
    ];

    protected readonly List<Label> _labelValue = [];
    public readonly List<InventoryItemSlot> _equipSlot = [];
    protected readonly List<SceneObject> _goEquipLock = [];
    protected Label _labelAtkText = null!, _labelPenetration = null!;
    protected readonly List<Label> _labelLockSlotText = [];
    protected ROdozHeroSlot? _heroSlot;
    protected long _unitSeq;
    protected InventoryItemSlot? _nowEquipSlot;

    /// <summary>The selected slot's icon; null selects the first at the next fill.</summary>
    public InventoryItemSlot? NowEquipSlot
    {
        get => _nowEquipSlot;
        set => _nowEquipSlot = value;
    }

    public static UdEquip WornIn(long unitSeq, int slotIndex) =>
        DataManager.instance.GetUdEquipOfUnit(ref unitSeq, (UdEquipDummyType)(slotIndex + 1));

    /// <summary>The stat labels in order, and whether the hero's attack and penetration are those of spells.</summary>
    public static (string[] Values, bool CastsSpells) StatTexts(UdUnit hero)
    {
        var stats = hero.GetStatInfo(equip: true, town: true).outputs;
        var casts = HeroLooks.CastsSpells(hero.gdUnit.classType);
        string Whole(StatType stat) => $"{stats[stat]:N0}";
        string Rate(StatType stat) => $"{stats[stat] * 100:#,##0.##}%";
        return ([
            Whole(StatType.HP), Whole(casts ? StatType.SpellPower : StatType.AttackPower), Whole(StatType.Armor), Whole(StatType.Resist),
            Rate(StatType.HitRating), Rate(StatType.Dodge), Rate(StatType.CriticalRate), Rate(StatType.CriticalDamage),
            Whole(StatType.Strength), Whole(StatType.Dexterity), Whole(StatType.Intelligence), Whole(StatType.Constitution),
            Rate(casts ? StatType.SpellPenetration : StatType.ArmorPenetration),
        ], casts);
    }

    /// <summary>Which icons and which lock covers a number of open slots shows; null for a number that changes nothing.</summary>
    public static (bool[] Icons, bool[] Locks)? OpenSlots(int open)
    {
        if (open is < 1 or > 4)
            return null;

        var icons = Enumerable.Range(0, 4).Select(index => index < open).ToArray();
        return (icons, [false, .. Enumerable.Range(1, 3).Select(index => index >= open)]);
    }

    /// <summary>The grade that opens slot k+1, which lock cover k names.</summary>
    public static int OpeningGrade(int lockIndex) => GdHeroControl.GetGdHeroControlByEquipSlot(lockIndex + 1).id;

    /// <summary>The message of a locked slot, by the slot number that the cover reports.</summary>
    public static string LockedText(int lockIdx, int grade) => lockIdx switch
    {
        2 => Shell.Say("unit_popup_sub_error", grade),
        3 => Shell.Say("unit_popup_accslot1_error", grade),
        4 => Shell.Say("unit_popup_accslot2_error", grade),
        _ => "",
    };

    public void _OnClickLockButton(int lockIdx, int grade)
    {
        Sound.Play("Snd_UI_Select_Item");
        Shell.Manager.ShowPopup(LockedText(lockIdx, grade), null, null);
    }

    /// <summary>Makes the next fill select the first slot.</summary>
    public void InitEquipSlot() => NowEquipSlot = null;

    /// <summary>Fills the panel for <see cref="_unitSeq"/>, and selects the slot that was selected, or the first.</summary>
    protected void Init()
    {
        var udUnit = DataManager.instance.GetUdUnit(_unitSeq);
        InitStat(udUnit);
        InitHeroSlot();
        InitEquipInfo(udUnit);
        SelectSlot(NowEquipSlot ?? _equipSlot[0]);
    }

    protected abstract void InitHeroSlot();

    /// <summary>What the lock cover of a slot reads: the grade that opens it.</summary>
    protected abstract string RankText(int grade);

    /// <summary>Selects a slot icon without a sound, as the fill does.</summary>
    protected abstract void SelectSlot(InventoryItemSlot itemSlot);

    /// <summary>A slot icon or an empty slot frame is tapped.</summary>
    protected abstract void OnSlotTapped(InventoryItemSlot itemSlot, bool isPlaySfx);

    /// <summary>Switches on the selection mark of the icon's frame, and gives the icon's index, or 0 for an icon of no slot.</summary>
    protected int MarkSlot(InventoryItemSlot itemSlot)
    {
        itemSlot.Object.Parent?.Get<Toggle>()?.Set(true);
        return Math.Max(_equipSlot.IndexOf(itemSlot), 0);
    }

    /// <summary>The left side of an owner's screen, with the place where the owner creates the panel.</summary>
    public static Node Side(out SceneObject parent) => Area("Obj_LeftSide", Width, Kit.BodyHeight)
        .Holding(Group("Obj_UnitEquipInfoParent").At(0, -RootDrop).As(out parent));

    protected Node Body() => Group("Obj_UnitEquipInfo", Kit.Panel("Sprite_Frame", Width, Kit.BodyHeight).At(0, RootDrop).Holding(
        Row(StatColumnGap, StatColumn(0, 7), StatColumn(7, 6)).Align(Pivot.Top).Named("Obj_Status")
            .Dock(Pivot.TopRight, StatsRightMargin, 12),
        Column(6, [.. Enumerable.Range(0, SlotKeys.Length).Select(Slot)]).Named("Obj_Slots").At(-250, DetailPlace.Y - RootDrop),
        Kit.Inset("Sprite_Empty", ROdozEquipPanel.Width - 4f, ROdozEquipPanel.Height - 4f).At(DetailPlace.X, DetailPlace.Y - RootDrop)
            .Holding(ItemScreens.Notice("Label_Empty", "equip_slot_empty"))));

    void InitStat(UdUnit udUnit)
    {
        var (values, casts) = StatTexts(udUnit);
        foreach (var (label, value) in _labelValue.Zip(values))
            label.Text = value;
        _labelAtkText.Text = LocalizationManager.GT_Etc(casts ? MagicKey : AttackKey);
        _labelPenetration.Text = LocalizationManager.GT_Etc(casts ? "st_magic_penetration" : "st_armor_penetration");
    }

    void InitEquipInfo(UdUnit udUnit)
    {
        if (OpenSlots(GdHeroControl.GetGdHeroControlByID(udUnit.unitGrade).equipSlot) is var (icons, locks))
        {
            foreach (var (index, icon) in _equipSlot.Index())
                (icon.Object.Active, _goEquipLock[index].Active) = (icons[index], locks[index]);
        }

        foreach (var (index, cover) in _goEquipLock.Index())
        {
            var grade = OpeningGrade(index);
            cover.Require<Label>("Label_Rank").Text = RankText(grade);
            cover.OnClick(index == 0 ? null : (Action<SceneObject>)(_ => _OnClickLockButton(index + 1, grade)));
        }

        foreach (var (index, icon) in _equipSlot.Index())
        {
            var record = WornIn(_unitSeq, index);
            var frame = icon.Object.Parent!.Require<HitBox>();
            if (DataManager.instance.UdEquipInfo.TryGetValue(record.equipSeq, out var stored))
            {
                icon.Object.Active = true;
                icon.SetItem(stored, false, true, false);
                icon.onClick = () => OnSlotTapped(icon, false);
                (frame.Enabled, frame.Clicked) = (false, null);
            }
            else
            {
                (icon.Object.Active, icon.onClick) = (false, null);
                (frame.Enabled, frame.Clicked) = (true, _ => OnSlotTapped(icon, true));
            }
        }
    }

    Node StatColumn(int first, int rows) => Column([.. Enumerable.Range(first, rows).Select(StatRow)]);

    Node StatRow(int index)
    {
        const float RowWidth = 210f, NameWidth = RowWidth * 0.54f, ValueWidth = RowWidth * 0.46f;
        var caption = Kit.Caption($"Stat_{index}", StatKeys[index]).Width(NameWidth).Align(Pivot.Left).Holding(
            Kit.Body("Label_Value").Bold().Width(ValueWidth).Align(Pivot.Right).Dock(Pivot.Right, -ValueWidth).Into(_labelValue));
        if (index == 1)
            caption.As(out _labelAtkText);
        else if (index == StatKeys.Length - 1)
            caption.As(out _labelPenetration);
        return Stack(caption.Dock(Pivot.Left)).Size(RowWidth, 28);
    }

    Node Slot(int index) => Kit.Slot($"Slot_{index + 1}", 87).Toggles(SlotGroup).With<HitBox>().Holding(
        Kit.Caption("Label_Kind", SlotKeys[index]).Width(76),
        InventoryItemSlot.Layout("Icon", 87).Into(_equipSlot),
        Kit.Lock().Tint(Theme.Night).Into(_goEquipLock).Holding(
            Kit.Caption("Label_Lock", "equip_slot_locked").Width(76).Dock(Pivot.Top, 0, 6).Into(_labelLockSlotText),
            Kit.Number("Label_Rank", Theme.SmallSize).Width(70).Dock(Pivot.Bottom, 0, 4)),
        Kit.Highlight().As(out Widget mark)).Set<Toggle>(toggle => toggle.Mark = mark);
}
