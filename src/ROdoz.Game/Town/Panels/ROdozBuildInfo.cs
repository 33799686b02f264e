namespace ROdoz.Game.Town;

/// <summary>A structure's picture, name and description, and what it does.</summary>
public sealed class ROdozBuildInfo : ROdozUI
{
    public const float PanelWidth = 500f, InnerWidth = PanelWidth - 64f;

    Label _labelTitle = null!, _labelLevel = null!, _labelInfo = null!;
    Sprite _spriteMain = null!;
    /// <summary>The four layouts, by <see cref="Tab"/>.</summary>
    AbilityList[] _goType = [];

    int _structureID;
    long _structureSeq;
    bool _isInit;

    /// <summary>The four ways of telling what a structure does, by the kind of its ability.</summary>
    public enum Tab
    {
        StatType,
        ResourceType,
        StorageType,
        TownHallInfo,
        End,
    }

    public int StructureID
    {
        get => _structureID;
        set => _structureID = value;
    }

    /// <summary>0 for a structure that the player does not own.</summary>
    public long StructureSeq
    {
        get => _structureSeq;
        set => _structureSeq = value;
    }

    /// <summary>The panel beside a structure in the town.</summary>
    public static Node PanelLayout() => Layout("Panel_Info", null, null);

    /// <summary>The popup over the build shop.</summary>
    public static Node PopupLayout() =>
        Layout("BuildInfo", Kit.Dimmer("Sprite_Background"), Kit.Secondary("town_close", null, handlerSounds: true).Named("Obj_Ok"));

    /// <summary>The layout for a kind of ability.</summary>
    public static Tab TabOf(int structureAbilityType) => structureAbilityType switch
    {
        0 => Tab.TownHallInfo,
        1 => Tab.ResourceType,
        2 => Tab.StorageType,
        3 => Tab.StatType,
        _ => Tab.End,
    };

    public override void InitData()
    {
        base.InitData();
        Init();
        InitAddEvnet();
    }

    /// <summary>Lets the panel's close controls take it away, once.</summary>
    public void InitAddEvnet()
    {
        if (_isInit)
            return;

        PanelParts.Bind(Object, OnClickClose, "Obj_Ok", "Right/Obj_Ok", "Sprite_Background");
        _isInit = true;
    }

    public void Init()
    {
        var (ability, structure) = (DataManager.instance.GdTownStructureAbilityInfo[_structureID], DataManager.instance.GdTownStructureInfo[_structureID]);
        _spriteMain.Frame = TownTexts.PictureOf(structure);
        (_labelTitle.Text, _labelInfo.Text) = (structure.structureName, structure.infoText);
        _labelLevel.Text = $"Lv.{structure.structureLevel}";
        foreach (var layout in _goType.Where(layout => layout.Object.Active))
            layout.Object.Active = false;
        if (ability.id == 0)
            return;

        var tab = TabOf(ability.structureAbilityType);
        if (tab == Tab.End)
        {
            Log.Error("Error!");
            return;
        }

        var go = _goType[(int)tab];
        go.Object.Active = true;
        switch (tab)
        {
            case Tab.TownHallInfo:
                InitTownHallType(go, ability);
                break;
            case Tab.ResourceType:
                InitResourceType(go, _structureSeq, ability);
                break;
            case Tab.StorageType:
                InitStorageType(go, ability);
                break;
            default:
                InitStatusType(go, ability);
                break;
        }
    }

    public static void InitTownHallType(AbilityList go, GdTownStructureAbility ability) =>
        go.Show(AbilityList.SecondLine, Shell.Say("town_residents"), $"{TownTexts.Residents(ability.structureLevel)}");

    /// <summary>What a producer makes in an hour and how much it holds; which of the player's structures it is changes nothing.</summary>
    public static void InitResourceType(AbilityList go, long structureSeq, GdTownStructureAbility ability)
    {
        go.Show(AbilityList.FirstLine, new TownYield(ability.productionResourceType).Name, $"{ability.hourPerCount:#,##0.##} / h");
        go.Show(AbilityList.SecondLine, Shell.Say("town_holds"), $"{ability.maxResourceCount:N0}");
    }

    /// <summary>The base capacity in cyan and the structure's bonus in orange.</summary>
    public static void InitStorageType(AbilityList go, GdTownStructureAbility ability) =>
        go.Show(AbilityList.CapacityLine, Shell.Say("town_capacity"), AbilityList.Gain($"{Global.MAX_USER_EQUIP}", $"{ability.inventoryCount:N0}"));

    /// <summary>Each stat that the structure names in its slot, rounded half away from zero; a slot without a name is hidden.</summary>
    public static void InitStatusType(AbilityList go, GdTownStructureAbility ability)
    {
        go.HideAll();
        var (codes, values) = (ability.GetStatType(), ability.GetStatValue());
        foreach (var (slot, line) in AbilityList.StatLines.Index())
        {
            var name = GdTownStructureAbility.GetStatName(codes[slot], out var suffix);
            if (name == "")
                go.Hide(line);
            else
                go.Show(line, name, $"+{MathF.Round(values[slot], MidpointRounding.AwayFromZero):N0}{suffix}");
        }
    }

    public static void OnClickClose()
    {
        Sound.Play("WindowClose");
        ROdozTownMgr.Current?.Back();
    }

    /// <summary>The lines of each layout, in the order of <see cref="Tab"/>.</summary>
    internal static (string, string[])[] Layouts() =>
    [
        (nameof(Tab.StatType), AbilityList.StatLines),
        (nameof(Tab.ResourceType), [AbilityList.FirstLine, AbilityList.SecondLine]),
        (nameof(Tab.StorageType), [AbilityList.CapacityLine]),
        (nameof(Tab.TownHallInfo), [AbilityList.SecondLine]),
    ];

    static Node Layout(string name, Node? dimmer, Node? button)
    {
        var ui = new ROdozBuildInfo();
        return Sheet(name, -5, dimmer, Kit.Dialog(Kit.Heading("Label_Title").As(out ui._labelTitle), PanelWidth, OnClickClose, handlerSounds: true,
            Row(16,
                Image("Sprite_Lawn", "town_lawn", 176, 176).Holding(Kit.Icon("Sprite_Main", "", 168).As(out ui._spriteMain)),
                Column(8,
                    Kit.Heading("Label_Level").Tint(Theme.Amber).Width(244).Align(Pivot.Left).As(out ui._labelLevel),
                    Kit.Paragraph("Label_Info", 244).Height(132).As(out ui._labelInfo))),
            AbilityList.Layouts(InnerWidth, Layouts(), out ui._goType),
            button)).With(ui);
    }
}
