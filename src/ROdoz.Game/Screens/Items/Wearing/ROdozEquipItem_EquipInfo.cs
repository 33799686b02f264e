/*
 * Shows the name, force, attack values, attributes and special skills of one piece that the player
 * holds. Layout builds the card and hands its labels and skill chips to the component, so they are
 * in place before InitData runs. The owner sets EquipSeq and calls InitData, which looks the
 * serial up among the player's records and refills the widgets from it. The release button sends
 * the same serial to the current equipment screen.
 */
namespace ROdoz.Game.Screens;

/// <summary>The details of a worn piece in <see cref="ROdozEquipItem_Info"/>, with a button that takes it off.</summary>
public sealed class ROdozEquipItem_EquipInfo : ROdozUI
{
    Label _labelName = null!, _labelAtkType = null!, _labelAtkValue = null!, _labelAtkSpeed = null!;
    SceneObject _parentAtkSpeed = null!;
    Label _labelForceText = null!, _labelForceValue = null!;
    readonly List<EquipSkillChip> _equipSkill = [];
    long _equipSeq;
    InventoryItemSlot? _iconSlot;
    List<StatusWidgetGroup> _statusGroups = [];
    /// <summary>
    /// Kept apart from _statusGroups because an empty list cannot tell a search that found nothing
    /// from one not yet made.
    /// </summary>
    bool _foundWidgets;

    /// <summary>An attribute row: a rate in the plain number form, any other value whole.</summary>
    public sealed record StatusWidgetGroup(Label nameLabel, Label valueLabel) : EquipStatRow(nameLabel, valueLabel)
    {
        protected override string RateFormat => "";
        protected override string WholeFormat => "0";
    }

    public long EquipSeq { get => _equipSeq; set => _equipSeq = value; }

    public static Node Layout()
    {
        var ui = new ROdozEquipItem_EquipInfo();
        // The empty stack only reserves room in the sheet; the real icon slot is added over it by
        // InitData, at IconPlace.
        var sheet = EquipSheet.Layout(ROdozEquipPanel.InnerWidth, out var parts, Stack().Size(ROdozEquipPanel.IconRoomWidth,
            ROdozEquipPanel.IconSize), ROdozEquipPanel.IconRoomWidth, gap: 4f).Dock(Pivot.Top, 0, ROdozEquipPanel.IconRoomTop);
        var card = Kit.Card("Obj_EquipInfo", ROdozEquipPanel.Width, ROdozEquipPanel.Height).With(ui).Holding(
            sheet,
            Kit.Secondary("equip_release", ui.OnUnmountEquip).Dock(Pivot.BottomRight, 16, 14));
        (ui._labelName, ui._labelForceText, ui._labelForceValue) = (parts.labelName, parts.labelForceText, parts.labelForceCount);
        (ui._labelAtkType, ui._labelAtkValue, ui._labelAtkSpeed) = (parts.labelPowerName, parts.labelPower, parts.labelAtkSpeed);
        ui._parentAtkSpeed = parts.labelAtkSpeedCaption.Object;
        // Chip order matters: InitData pairs the first chip with special01Id and the second with
        // special02Id.
        ui._equipSkill.AddRange(parts.equipSkill);
        return card;
    }

    /// <summary>Always the player's own record: a serial that the player does not hold, 0 included, hides the panel.</summary>
    public override void InitData()
    {
        base.InitData();
        if (!_foundWidgets)
        {
            _foundWidgets = true;
            _statusGroups = EquipStatRow.Find(Object, (name, value) => new StatusWidgetGroup(name, value));
        }

        if (!DataManager.instance.UdEquipInfo.TryGetValue(EquipSeq, out var udEquip))
        {
            Hide();
            return;
        }

        // An earlier call may have hidden the panel for a serial without a record, so it has to be
        // shown again here.
        SetActive(true);
        var gdEquip = DataManager.instance.GdEquipInfo[udEquip.equipId];
        (_labelForceText.Text, _labelForceValue.Text) = EquipDetails.ForceTexts(udEquip, gdEquip);
        _labelAtkType.Text = Equips.PowerName(udEquip.valueType);
        // With an itemValue of 120, force 0 reads "120", while force 3 reads "120" followed by a
        // green plus sign and the number from Equips.Bonus.
        _labelAtkValue.Text = udEquip.equipForce > 0
            ? $"{udEquip.itemValue:0}[00ff00]+{Equips.Bonus(udEquip, udEquip.equipForce)}"
            : $"{udEquip.itemValue:0}";
        EquipDetails.ShowAttackSpeed(_parentAtkSpeed, _labelAtkSpeed, gdEquip);
        ROdozEquipPanel.ShowEquipView(Object, _labelName, udEquip, gdEquip);
        // The slot is created on the first filled showing and kept; adding one per call would
        // stack icons on the card.
        if (_iconSlot == null)
        {
            var icon = Object.AddChild(Templates.Get(InventoryItemSlot.TemplatePath));
            icon.LocalPosition = ROdozEquipPanel.IconPlace;
            _iconSlot = icon.Require<InventoryItemSlot>();
            _iconSlot.SetSize(ROdozEquipPanel.IconSize);
        }

        _iconSlot.SetItem(udEquip, false, true, false);
        EquipStatRow.Fill(_statusGroups, udEquip);
        // An id of 0 or less hides its chip, so a piece with ids 0 and 7 shows just the second.
        // Naming waits until the skill table is loaded, since the lookup depends on it.
        foreach (var (chip, specialId) in _equipSkill.Zip([udEquip.special01Id, udEquip.special02Id]))
        {
            chip.Object.Active = specialId > 0;
            if (!chip.Object.Active || !Equips.SkillsLoaded)
                continue;

            if (Equips.SpecialSkill(specialId) is { } skill)
                chip.Name(skill);
            else
                Log.Error($"table idx Error! {specialId}");
        }
    }

    public void OnUnmountEquip() => ROdozEquipItem.Current?.OnUnmountEquip(EquipSeq, null);
}
