namespace ROdoz.Game.Screens;

/// <summary>Shows the details of one item or piece over whatever screen asks, in one of four sub panels.</summary>
public sealed class ROdozPanelCenter : ROdozUI
{
    public const float PanelWidth = 520f, PanelHeight = 604f, InnerWidth = PanelWidth - 56f;

    /// <summary>The height of the window's edges above and below a sub panel's body.</summary>
    public const float BodyInset = 48f;

    const int Depth = 1500;

    readonly List<ROdozUI> _uiPanel = [];
    KIND _nowState = KIND.END;

    public enum KIND
    {
        HERO_EQUIP_INFO,
        HERO_COMPARE_EQUIP,
        ITEM_SELL,
        ITEM_INFO,
        END,
    }

    /// <summary>
    /// The frame of a sub panel: a window with a close button, over a dimmer that reaches every edge wherever the panel stands.
    /// </summary>
    public static Node Frame(string name, ROdozUI panel, out SceneObject dimmer, params ReadOnlySpan<Node?> body) =>
        Frame(name, PanelHeight, panel, out dimmer, body);

    /// <summary>The frame of a sub panel whose body is shorter than the others', closed up to <paramref name="height"/>.</summary>
    public static Node Frame(string name, float height, ROdozUI panel, out SceneObject dimmer, params ReadOnlySpan<Node?> body) =>
        Group(name,
            Kit.Dimmer("Sprite_BackBG").Size(2 * Display.Width, 2 * Display.Height).OnTap(Close).As(out dimmer),
            Kit.Window("Sprite_Window", PanelWidth, height),
            Stack([.. body]).Size(InnerWidth, height - BodyInset),
            Kit.Close(Close).Named("Obj_CloseBtn").Dock(Pivot.TopRight, 12, 12)).Size(PanelWidth, height).With(panel).Hidden();

    public static void Close() => ItemScreens.Centre?.Back();

    public override void InitData()
    {
        base.InitData();
        Object.LocalPosition = new Vector3(0f, 0f, -Depth);
        AllHide();
    }

    public void AllHide() => _uiPanel.ForEach(panel => panel.Hide());

    public ROdozUI ShowSubPanel(KIND kind, bool isAllHide)
    {
        if (isAllHide)
            AllHide();

        GetSubPanel(kind).Show();
        _nowState = kind;
        return GetSubPanel(kind);
    }

    public void HideUI(KIND kind)
    {
        if (GetSubPanel(kind).Object.ActiveInHierarchy)
            GetSubPanel(kind).Hide();
    }

    public ROdozUI GetSubPanel(KIND kind) => _uiPanel[(int)kind];

    public bool IsInfoPanel() => GetSubPanel(KIND.HERO_EQUIP_INFO).isShowing;

    static bool IsInEquipGrid(SceneObject icon) => icon.Parent != null && icon.Parent.Name == "Obj_EquipGrid";

    public override void Back()
    {
        if (Shell.Loaded<Inventory>(Kind.Inventory) is { } inventory && inventory.active_Item != null &&
            !IsInEquipGrid(inventory.active_Item))
        {
            inventory.ClearSelectItem();
            inventory.active_Item = null;
        }

        if (_nowState is KIND.HERO_COMPARE_EQUIP or KIND.END)
        {
            Hide();
            return;
        }

        GetSubPanel(_nowState).Hide();
        Hide();
        _nowState = KIND.END;
        Sound.Play("WindowClose");
    }

    /// <summary>The equipment panels share one explanation of special skills, which stands under the root to be placed by the pointer.</summary>
    [Template("UI/Panel/Panel_Center")]
    static Node Layout(ROdozPanelCenter ui)
    {
        var explain = ROdozUISkillExplainPopUp.Layout().As(out ROdozUISkillExplainPopUp popUp);
        return Sheet("Panel_Center", Depth,
            ROdozPanelHeroEquipInfo.Layout("Obj_EquipInfo", popUp).Into(ui._uiPanel),
            ROdozPanelHeroEquipInfo.Layout("Obj_CompareInfo", popUp).Into(ui._uiPanel),
            ROdozPanelSell.Layout().Into(ui._uiPanel),
            ROdozPanelItemInfo.Layout().Into(ui._uiPanel),
            explain);
    }
}
