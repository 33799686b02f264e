using FocusType = ROdoz.Game.Scenario.ROdozScenarioUI.FocusType;

namespace ROdoz.Game.Scenario;

// The spots that a script can point at.
partial class ROdozScenarioCommandManager
{
    static readonly Vector2 SpotSize = new(100f), BossSpotSize = new(250f);

    /// <summary>Looks a spot up. When that fails, the area may still have its shape, with no size.</summary>
    public static bool GetFocusArea(
        string token, out FocusType focusType, out Vector3 center, out Vector2 size, out bool isWorldPos, out SceneObject? go)
    {
        var found = FindFocusArea(token, out var area);
        (focusType, center, size, isWorldPos, go) = (area.focusType, area.center, area.size, area.isWorldPos, area.go);
        return found;
    }

    public static bool GetFocusArea(string token, out FocusType focusType, out Vector3 center, out Vector2 size, out bool isWorldPos) =>
        GetFocusArea(token, out focusType, out center, out size, out isWorldPos, out _);

    static bool FindFocusArea(string token, out FocusArea area)
    {
        SplitFuncNameAndParameters(token, out var name, out var parameters);
        (var found, area) = name switch
        {
            "circle" or "circleworld" => Shape(FocusType.Circle, parameters, isWorldPos: name != "circle"),
            "rect" or "rectworld" => Shape(FocusType.Rect, parameters, isWorldPos: name != "rect"),
            "gameobject" => Scenes.Find(parameters) is { } thing ? InWorld(thing.Position, SpotSize, thing) : NotFound(FocusType.Circle),
            "unit" => OnUnit(parameters),
            "unitrelative" => BesideUnit(parameters),
            "ui" => Around(FocusType.Rect, UiRoot.First?.Object.Find(RawParameters(token)), includeInactive: true),
            "battleunitslot" => Around(FocusType.Circle, SlotOf(parameters)?.Object),
            "battleunitskillslot" => Around(FocusType.Circle, SkillButtonOf(parameters)?.Object),
            "townbuildshop" => InBuildShop(parameters),
            "tutorial" => (true, Around(FocusType.Rect, HookObject(parameters)).Area),
            _ => NotFound(FocusType.None),
        };
        return found;
    }

    /// <summary>Where a point of the battle's world shows in the screens' space; the middle of the screen without a camera.</summary>
    public static Vector3 WorldToUIPos(Vector3 worldPos) =>
        UiRoot.FromScreen((Battle?.gameDirector.mainCamera ?? Camera.Main)?.WorldToScreen(worldPos).XY() ?? Display.Size * 0.5f).WithZ();

    static (bool Found, FocusArea Area) NotFound(FocusType type) => (false, new(type));

    static (bool Found, FocusArea Area) InWorld(Vector3 center, Vector2 size, SceneObject? go) =>
        (true, new(FocusType.Circle, center, size, isWorldPos: true, go));

    static (bool Found, FocusArea Area) Shape(FocusType type, string parameters, bool isWorldPos) =>
        (ParseVector4(parameters, out var v), new(type, isWorldPos ? new(v.X, 0f, v.Y) : new(v.X, v.Y, 0f), new(v.Z, v.W), isWorldPos));

    /// <summary>The path of "ui(...)" as written, blanks included: the name and its parenthesis are cut off, and the last character.</summary>
    static string RawParameters(string token) => token.Length >= 4 ? token[3..^1] : "";

    /// <summary>
    /// The object's own widgets give the area. Our controls draw their face in a child, so one without widgets of its own takes the
    /// area of its children rather than none. A sprite is measured by its drawn rectangle too, rather than by its pivot and its unscaled
    /// size, which give the same spot for a centred sprite and would put the hole on the edge of one pinned at a side.
    /// </summary>
    static (bool Found, FocusArea Area) Around(FocusType type, SceneObject? go, bool includeInactive = false)
    {
        if (go == null)
            return NotFound(type);

        var root = UiRoot.First?.Object;
        var bounds = WidgetBounds.Of(go, root, children: false, includeInactive) ?? WidgetBounds.Of(go, root) ?? default;
        return (true, new(type, bounds.Center.WithZ(), bounds.Size, isWorldPos: false, go));
    }

    static (bool Found, FocusArea Area) OnUnit(string selector) => GetTargetUnits(selector) is [var unit, ..]
        ? InWorld(unit.hitPoint.Position, unit.npcType is NPCType.Boss or NPCType.Raid ? BossSpotSize : SpotSize, unit.Object)
        : NotFound(FocusType.Circle);

    static (bool Found, FocusArea Area) BesideUnit(string parameters)
    {
        var isPair = SplitParameters(parameters, out var pieces) && pieces.Length >= 2;
        if (isPair && GetTargetUnits(pieces[0]) is [{ Object: var body }, ..])
            return InWorld(body.Position + (ParseVector3(pieces[1], out var offset) ? body.ToWorld(offset) : default), SpotSize, null);

        Log.Error(isPair ? "unitrelative() : unit is null." : "unitrelative() : invalid arguments.");
        return NotFound(FocusType.Circle);
    }

    static ROdozBattleUIUnitSlot? SlotOf(string member) =>
        int.TryParse(member, out var index) ? Battle?.playManager.myParty[index]?.GetSlot() : null;

    static ROdozBattleUIUnitSkillSlot? SkillButtonOf(string parameters) =>
        parameters.Split(',') is [var member, var skill] && int.TryParse(skill, out var number) && SlotOf(member) is { } slot
            ? number == 1 ? slot.skillSlot1 : slot.skillSlot2
            : null;

    static (bool Found, FocusArea Area) InBuildShop(string parameters)
    {
        if (Loaded<ROdozTownMgr>(Kind.Town) is not { isShowing: true } town || town._ui[0] is not ROdozBuildShop { _goGrid: { } grid })
            return NotFound(FocusType.Rect);
        if (!SplitParameters(parameters, out var pieces) || !int.TryParse(pieces[0], out var index))
            return (true, new(FocusType.Rect));

        var cell = grid.Children.ElementAtOrDefault(index);
        return Around(FocusType.Rect, (pieces.Length > 1 ? cell?.Find(pieces[1]) : null) ?? cell);
    }

    /// <summary>The controls that screens hand out because no fixed path leads to them.</summary>
    static SceneObject? HookObject(string hook) => hook switch
    {
        "equip_strength_0" => Loaded<ROdozStrength>(Kind.Obj_ItemUpgrade)?.GetMaterial(),
        "mail_item_potion" => Loaded<ROdozPost>(Kind.Post)?.GetListItemPotion(),
        "mail_item_exp_booster" => Loaded<ROdozPost>(Kind.Post)?.GetListItemEXPBooster(),
        "substage1_2" => Loaded<ROdozWorldMap3DStageObjUI>(Kind.WorldMapStageObj)?.Tutorial_GetStageObj1_2(),
        "substage1_3" => Loaded<ROdozWorldMap3DStageObjUI>(Kind.WorldMapStageObj)?.Tutorial_GetStageObj1_3(),
        "substage1_7" => Loaded<ROdozWorldMap3DStageObjUI>(Kind.WorldMapStageObj)?.Tutorial_GetStageObj1_7(),
        // A row of the borrowable heroes is itself the button that chooses the hero, with no select button inside it.
        "substage_friendslot0" => Loaded<ROdozSubStageInfo>(Kind.SubStageInfo)?.battleFriend?.forExperienceFriend,
        "unit_wear_0" => Loaded<ROdozEquipItem>(Kind.Obj_EquipItem)?.GetLeaderObj(),
        "unit_wear_1" => Loaded<ROdozEquipItem>(Kind.Obj_EquipItem)?.GetEquipObj()?.Find("Obj_ButtonEquip"),
        _ => null,
    };

    static T? Loaded<T>(Kind kind) where T : ROdozUI => ROdozUIManager.Inst.GetUI<T>(kind);
}
