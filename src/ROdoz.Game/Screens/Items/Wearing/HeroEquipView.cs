namespace ROdoz.Game.Screens;

/// <summary>A hero as the holder of equipment: the card, the stats, and four slots of which one is selected.</summary>
public abstract class HeroEquipView : ROdozUI
{
    public const float Width = 620f;

    /// <summary>Where the details of the selected piece stand.</summary>
    protected static readonly Vector3 DetailPlace = new(56f, -106f, 0f);

    static readonly string[] SlotKeys = ["production_main", "production_sub", "production_accessories", "production_accessories"];
    static readonly string[] LockedKeys = ["", "unit_popup_sub_error", "unit_popup_accslot1_error", "unit_popup_accslot2_error"];

    readonly List<StatusWidgetGroup> _labelValue = [];
    readonly List<InventoryItemSlot> _equipSlot = [];
    readonly List<SceneObject> _goEquipLock = [], _slotMarks = [];
    ROdozHeroSlot _heroSlot = null!;
    int _slotIndex;

    public long UnitSeq { get; set; }

    /// <summary>The selected slot's icon, which is hidden while the slot is empty.</summary>
    public InventoryItemSlot NowEquipSlot => _equipSlot[_slotIndex];

    public static UdEquip WornIn(long unitSeq, int slotIndex) =>
        DataManager.instance.GetUdEquipOfUnit(unitSeq, (UdEquipDummyType)(slotIndex + 1));

    /// <summary>Makes the next fill select the first slot.</summary>
    public void InitEquipSlot() => _slotIndex = 0;

    public override void InitData()
    {
        var hero = DataManager.instance.GetUdUnit(UnitSeq);
        InitStat(hero);
        _heroSlot.Set(UnitSeq);
        InitEquipInfo(hero);
        Select(_slotIndex);
    }

    /// <summary>Shows the details of a piece, or none for a serial of 0.</summary>
    protected abstract void ShowDetail(long equipSeq);

    protected abstract void OnSlotChosen(int slotIndex);

    protected Node Body(Node? detail = null) => Kit.Panel("Obj_UnitEquipInfo", Width, Kit.BodyHeight).Holding(
        ROdozHeroSlot.Layout(Global.HERO_SLOT_FRAME_TYPE.M, "HeroSlot").At(-230, 196).As(out _heroSlot),
        Row(24, StatColumn(7), StatColumn(6)).Align(Pivot.Top).Named("Obj_Status").Dock(Pivot.TopRight, 20, 12),
        Column(6, [.. Enumerable.Range(0, SlotKeys.Length).Select(Slot)]).Named("Obj_Slots").At(-250, DetailPlace.Y),
        Kit.Inset("Sprite_Empty", ROdozEquipPanel.Width - 4f, ROdozEquipPanel.Height - 4f).At(DetailPlace.X, DetailPlace.Y)
            .Holding(ItemScreens.Notice("Label_Empty", "equip_slot_empty")),
        detail?.At(DetailPlace.X, DetailPlace.Y));

    static int OpeningGrade(int slotIndex) => GdHeroControl.GetGdHeroControlByEquipSlot(slotIndex + 1).id;

    static void _OnClickLockButton(int slotIndex)
    {
        Sound.Play("Snd_UI_Select_Item");
        Shell.Tell(Shell.Say(LockedKeys[slotIndex], OpeningGrade(slotIndex)));
    }

    void InitStat(UdUnit hero)
    {
        var stats = hero.GetStatInfo().outputs;
        var casts = HeroLooks.CastsSpells(hero.gdUnit.classType);
        (string, string) Whole(string key, StatType stat) => (key, $"{stats[stat]:N0}");
        (string, string) Rate(string key, StatType stat) => (key, $"{stats[stat] * 100:#,##0.##}%");
        (string Key, string Value)[] rows =
        [
            Whole("st_hp", StatType.HP),
            casts ? Whole("st_magic", StatType.SpellPower) : Whole("st_atk", StatType.AttackPower),
            Whole("st_armor", StatType.Armor),
            Whole("st_resist", StatType.Resist),
            Rate("st_accuracy_rate", StatType.HitRating),
            Rate("st_dodge", StatType.Dodge),
            Rate("st_cri_rate", StatType.CriticalRate),
            Rate("st_cri_damage", StatType.CriticalDamage),
            Whole("st_str", StatType.Strength),
            Whole("st_dex", StatType.Dexterity),
            Whole("st_int", StatType.Intelligence),
            Whole("st_con", StatType.Constitution),
            casts ? Rate("st_magic_penetration", StatType.SpellPenetration) : Rate("st_armor_penetration", StatType.ArmorPenetration),
        ];
        foreach (var (label, row) in _labelValue.Zip(rows))
            label.Set(Shell.Say(row.Key), row.Value);
    }

    void InitEquipInfo(UdUnit hero)
    {
        var open = GdHeroControl.GetGdHeroControlByID(hero.unitGrade).equipSlot;
        foreach (var (index, icon) in _equipSlot.Index())
        {
            _goEquipLock[index].Active = index > 0 && index >= open;
            _goEquipLock[index].Require<Label>("Label_Rank").Text = $"{OpeningGrade(index)}★";

            var piece = WornIn(UnitSeq, index);
            (icon.Object.Active, icon.userItemId, icon.onClick) = (piece.equipSeq != 0, 0, () => OnClickItemslot(index));
            if (icon.Object.Active)
                icon.SetItem(piece with { check = true });
        }
    }

    void OnClickItemslot(int slotIndex)
    {
        Select(slotIndex);
        OnSlotChosen(slotIndex);
    }

    void Select(int slotIndex)
    {
        _slotIndex = slotIndex;
        foreach (var (index, mark) in _slotMarks.Index())
            mark.Active = index == slotIndex;
        ShowDetail(NowEquipSlot.userItemId);
    }

    Node StatColumn(int rows) =>
        Column([.. Enumerable.Range(0, rows).Select(_ => StatusWidgetGroup.Layout($"Stat_{_labelValue.Count}", 210).Into(_labelValue))]);

    Node Slot(int index) => Kit.Slot($"Slot_{index + 1}", 87).Clicks(() => OnClickItemslot(index)).Holding(
        Kit.Caption("Label_Kind", SlotKeys[index]).Width(76),
        InventoryItemSlot.Layout("Icon", 87).Into(_equipSlot),
        Kit.Lock().Tint(Theme.Night).OnTap(() => _OnClickLockButton(index)).Into(_goEquipLock)
            .Holding(Kit.Number("Label_Rank", Theme.SmallSize).Width(70).Dock(Pivot.Bottom, 0, 4)),
        Kit.Highlight().Into(_slotMarks));
}
