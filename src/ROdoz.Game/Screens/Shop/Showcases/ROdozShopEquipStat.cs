namespace ROdoz.Game.Screens;

/// <summary>The stats of a piece of equipment: one that the player has won, or one that a sale features.</summary>
public sealed class ROdozShopEquipStat : Component
{
    const int OptionCount = 4;

    readonly List<SceneObject> stats = [], _equipSkill = [];
    SceneObject attackPower = null!, attackSpeed = null!;
    Label? normalProps, specialProps;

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
        var (buffer, options) = (new StatBuffer(), new List<DataManager.StatInfo>());
        udEquip.AppendAttributeStats(buffer);
        DataManager.instance.GetStatus(buffer, ref options);
        foreach (var (index, line) in stats.Index())
        {
            line.Active = index < options.Count;
            if (line.Active)
                Set(line, options[index].name, OptionText(options[index].value));
        }

        SetSkill(_equipSkill[0], udEquip.special01Id);
        SetSkill(_equipSkill[1], udEquip.special02Id);
    }

    public void SetData(GdStoreEquipData storeEquip)
    {
        SetMain(storeEquip.equipId, int.TryParse(storeEquip.valueType, out var valueType) ? valueType : 0, storeEquip.itemValue);
        SetCount(normalProps, "st_normal_prop", storeEquip.normalAttrCount);
        SetCount(specialProps, "st_special_prop", storeEquip.specialAttrCount);
    }

    static Node Line(string name, float width) => Kit.Stat("", width, out _).Named(name);

    static Node SkillLine(string name, float width, ROdozUISkillExplainPopUp popUp) => Kit.Pill(name, width, 40).Blocking()
        .With(new ROdozUISkillExplainPopUpHandler { popUp = popUp })
        .Holding(Kit.Icon("Sprite_Icon", "", 28).Dock(Pivot.Left, 8),
        Kit.Body("Label_SkillName").Tint(Theme.Amber).Width(width - 56).At(16, 0));

    static void Set(SceneObject line, string name, string value) =>
        (line.Require<Label>("Label_Name").Text, line.Require<Label>("Label_Value").Text) = (name, value);

    static void SetCount(Label? line, string key, int count)
    {
        line?.Object.Active = count > 0;
        line?.Text = Shell.Say(key, count);
    }

    static void SetSkill(SceneObject line, int specialId)
    {
        var skillId = specialId > 0 ? DataManager.instance.GdEquipSpecialAttrListInfo[specialId].skillId : 0;
        line.Require<ROdozUISkillExplainPopUpHandler>().Set(skillId, 1);
        if (Global.skillTriggerData.TryGetValue(skillId, out var skill))
            (line.Require<Label>("Label_SkillName").Text, line.Require<Sprite>("Sprite_Icon").SpriteName) =
                (skill.GetName(), skill.GetAttributeIconName());
        else if (specialId > 0)
            Log.Error($"table idx Error! {specialId}");
    }

    Node Build(float width, params ReadOnlySpan<Node?> lines) =>
        Column(8, [Line("Obj_Power", width).As(out attackPower), Line("Obj_Speed", width).As(out attackSpeed), .. lines]).Named("Obj_Stats")
            .With(this);

    void SetMain(int equipId, int valueType, int value)
    {
        var equipment = DataManager.instance.GdEquipInfo[equipId];
        Set(attackPower, Shell.Say(valueType switch { 2 => "st_magic", 3 => "st_armor", 4 => "st_resist", _ => "st_atk" }), $"{value}");
        Set(attackSpeed, Shell.Say("st_atk_speed"), $"{equipment.attackSpeed:F2}");
        attackSpeed.Active = equipment is { equipType: >= 100 and < 200, attackSpeed: > 0f };
    }
}
