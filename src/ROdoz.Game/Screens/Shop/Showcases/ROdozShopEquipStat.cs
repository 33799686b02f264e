namespace ROdoz.Game.Screens;

/// <summary>The stats of a piece of equipment: one that the player has won, or one that a sale features.</summary>
public sealed class ROdozShopEquipStat : Component
{
    const int OptionCount = 4;

    readonly List<SceneObject> stats = [], _equipSkill = [];
    readonly List<StatGroup> _statGroups = [];
    SceneObject? attackPower, attackSpeed;
    Label? normalProps, specialProps;
    StatGroup _equipValue, _equipSpeed;

    // Where each line stood as built, so that every fill closes the rows of hidden lines from the same start.
    readonly List<float> _homes = [];

    /// <summary>One line of the panel: its object, the stat's name and its value.</summary>
    public readonly record struct StatGroup(SceneObject? go, Label? name, Label? value)
    {
        public static StatGroup Of(SceneObject line) =>
            new(line, line.Find("Label_Status")?.Get<Label>(), line.Find("Label_Value")?.Get<Label>());

        public bool IsSet => go != null || name != null || value != null;

        public void Set(string name, string value)
        {
            go?.Active = true;
            this.name?.Text = name;
            this.value?.Text = value;
        }

        public void Show(bool show) => go?.Active = show;
    }

    /// <summary>For a featured piece, whose options are not rolled yet.</summary>
    public static Node OfferLayout(float width, out ROdozShopEquipStat panel)
    {
        var ui = panel = new ROdozShopEquipStat();
        return ui.Build(width,
            Kit.Body("Label_Normal").Tint(Theme.Blue).Width(width).Align(Pivot.Left).As(out ui.normalProps),
            Kit.Body("Label_Special").Tint(Theme.Amber).Width(width).Align(Pivot.Left).As(out ui.specialProps));
    }

    public static Node Layout(float width, out ROdozShopEquipStat panel)
    {
        var ui = panel = new ROdozShopEquipStat();
        var tip = ROdozUISkillExplainPopUp.Layout().As(out ROdozUISkillExplainPopUp popUp);
        return ui.Build(width,
        [
            Kit.Divider(width),
            .. Enumerable.Range(1, OptionCount).Select(number => Line($"Obj_Option{number}", width).Into(ui.stats)),
            Row(8, [.. Enumerable.Range(1, 2)
                .Select(number => SkillLine($"Obj_Skill{number}", width / 2 - 4, popUp).Into(ui._equipSkill))]),
        ]).Then(root => tip.AddTo(root));
    }

    public static string OptionText(float value) => value < 1f ? $"{value * 100f:f2}%" : $"{value}";

    public void SetData(UdEquip udEquip)
    {
        SetMain(udEquip.equipId, udEquip.valueType, udEquip.itemValue);
        InitEquipStatus(udEquip);
        SetSkill(_equipSkill[0], udEquip.special01Id);
        SetSkill(_equipSkill[1], udEquip.special02Id);
        CloseGaps();
    }

    public void SetData(GdStoreEquipData storeEquip)
    {
        SetMain(storeEquip.equipId, int.TryParse(storeEquip.valueType, out var valueType) ? valueType : 0, storeEquip.itemValue);
        SetCount(normalProps, "st_normal_prop", storeEquip.normalAttrCount);
        SetCount(specialProps, "st_special_prop", storeEquip.specialAttrCount);
        CloseGaps();
    }

    /// <summary>Lines below a hidden one move up into its row, so a piece without an attack speed shows no blank line.</summary>
    void CloseGaps()
    {
        var lines = Object.Children.Where(line => line.Get<ROdozUISkillExplainPopUp>() == null).ToList();
        if (_homes.Count == 0)
            _homes.AddRange(lines.Select(line => line.LocalPosition.Y));

        var rise = 0f;
        foreach (var (index, line) in lines.Index())
        {
            line.LocalPosition = line.LocalPosition with { Y = _homes[index] + rise };
            if (!line.Active && index + 1 < lines.Count)
                rise += _homes[index] - _homes[index + 1];
        }
    }

    static Node Line(string name, float width) => Row(
        Kit.Caption("Label_Status", "").Width(width * 0.55f).Align(Pivot.Left),
        Kit.Body("Label_Value").Bold().Width(width * 0.45f).Align(Pivot.Right)).Named(name);

    static Node SkillLine(string name, float width, ROdozUISkillExplainPopUp popUp) => Kit.Pill(name, width, 40).Blocking()
        .With(new ROdozUISkillExplainPopUpHandler { popUp = popUp })
        .Holding(Kit.Icon("Sprite_Icon", "", 28).Dock(Pivot.Left, 8),
        Kit.Body("Label_SkillName").Tint(Theme.Amber).Width(width - 56).At(16, 0));

    static void SetCount(Label? line, string key, int count)
    {
        line?.Object.Active = count > 0;
        line?.Text = Shell.Say(key, count);
    }

    /// <summary>A missing skill keeps the line on show with its old texts, and is logged.</summary>
    static void SetSkill(SceneObject line, int specialId)
    {
        line.Active = specialId > 0;
        if (!line.Active)
            return;

        var skillId = DataManager.instance.GdEquipSpecialAttrListInfo[specialId].skillId;
        if (!Global.skillTriggerData.TryGetValue(skillId, out var skill))
        {
            Log.Error($"table idx Error! {specialId}");
            return;
        }

        (line.Require<Label>("Label_SkillName").Text, line.Require<Sprite>("Sprite_Icon").SpriteName) =
            ($"{skill.GetName()}", skill.GetAttributeIconName());
        line.Get<ROdozUISkillExplainPopUpHandler>()?.Set(skillId, 1);
    }

    Node Build(float width, params ReadOnlySpan<Node?> lines) =>
        Column(8, [Line("Obj_Power", width).As(out attackPower), Line("Obj_Speed", width).As(out attackSpeed), .. lines]).Named("Obj_Stats")
            .With(this);

    // The lines are known only once the layout has been built, so the groups are made at the first fill.
    void MakeGroups()
    {
        if (_statGroups.Count > 0 || _equipValue.IsSet || _equipSpeed.IsSet)
            return;

        if (attackPower != null)
            _equipValue = StatGroup.Of(attackPower);
        if (attackSpeed != null)
            _equipSpeed = StatGroup.Of(attackSpeed);
        _statGroups.AddRange(stats.Select(StatGroup.Of));
    }

    /// <summary>The rolled options, in the fixed order of the stats; lines beyond them are hidden.</summary>
    void InitEquipStatus(UdEquip udEquip)
    {
        var (buffer, options) = (new StatBuffer(), new List<DataManager.StatInfo>());
        udEquip.AppendAttributeStats(buffer);
        DataManager.instance.GetStatus(buffer, ref options);
        foreach (var (index, group) in _statGroups.Index())
        {
            if (index < options.Count)
                group.Set(options[index].name, OptionText(options[index].value));
            else
                group.Show(false);
        }
    }

    void SetMain(int equipId, int valueType, int value)
    {
        MakeGroups();
        var equipment = DataManager.instance.GdEquipInfo[equipId];
        if (_equipValue.IsSet)
            _equipValue.Set(Shell.Say(valueType switch { 2 => "st_magic", 3 => "st_armor", 4 => "st_resist", _ => "st_atk" }), $"{value}");
        if (!_equipSpeed.IsSet)
            return;

        _equipSpeed.Set(Shell.Say("st_atk_speed"), $"{equipment.attackSpeed:F2}");
        // The content's equipment table gives no attack speeds, so a main weapon without one keeps the line hidden rather than show 0.00.
        _equipSpeed.Show(equipment is { equipType: >= 100 and < 200, attackSpeed: > 0f });
    }
}
