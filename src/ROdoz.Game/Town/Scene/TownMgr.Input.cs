namespace ROdoz.Game.Town;

// Taps and drags on the town. Those that land on a widget never arrive here.
partial class TownMgr
{
    const string ButtonSound = "Snd_UI_Button_Click";
    const int GroundLayer = 9;
    const float PickRange = 300f;
    const float PanningMargin = 100f;
    const float CameraDragSpeed = 0.25f;

    State _nowState;
    Vector2 _vPickTemp;

    public enum State
    {
        None,
        DragObj,
        DragMap,
    }

    /// <summary>Where the ray through a screen point meets the plane y = 0.</summary>
    public Vector3 ScreenToWorldPos(Vector2 screenPos) =>
        _mainCamera.ScreenRay(screenPos) is var ray
            && ray.HitsPlane(Vector3.Zero, Vector3.UnitY, out var distance) ? ray.At(distance) : default;

    public void On_SimpleTap(Gesture gesture)
    {
        if (IsAppear || !playTween)
            return;

        switch (gesture.Picked)
        {
            case null:
                CloseSubScreens();
                break;
            case { Name: ROdozTownLockObj.MarkerName } marker:
                TapLock(marker);
                break;
            case { Name: ROdozTownMap3D.AirShipName }:
                Sound.Play(ButtonSound);
                break;
            case { Name: ROdozTownMap3D.RaidGateName }:
                TapRaidGate();
                break;
            case { Name: ConfirmName }:
                ConfirmPlacement();
                break;
            case not null when IsTownTutorial:
                break;
            case { Tag: ROdozTownRoaming.Tag } hero:
                TapHero(hero);
                break;
            case { Name: CancelName }:
                Sound.Play(ButtonSound);
                MoveCancel();
                break;
            case var other:
                TapScenery(other);
                break;
        }
    }

    static void CloseSubScreens() => Manager?.ShowSubUI(ROdozTownMgr.KIND.End);

    static void TapLock(SceneObject marker)
    {
        if (ROdozScenarioUI.current is { isTutorialScript: true })
            return;

        Sound.Play(ButtonSound);
        Screens.ShowPopup(Shell.Say("town_open_level", marker.Parent!.Name));
    }

    void TapRaidGate()
    {
        Sound.Play(ButtonSound);
        if (ROdozUIRaid.CheckAllowedRaid(raidId))
            Screens.Show(ROdozUIManager.Kind.Raid);
    }

    void TapHero(SceneObject hero)
    {
        hero.Require<ROdozTownRoaming>().OnClickUnit();
        PlayFocusAnimation(true);
        _vCamDrag = hero.LocalPosition + BehindTarget;
    }

    void TapScenery(SceneObject picked)
    {
        _nowState = State.None;
        var building = picked.Parent?.Get<TownBuildingInfo>();
        // The cancel itself stays silent, so a word tells the player why the building left the ground.
        if (_goNowObj != null)
            Shell.Tell(Shell.Say(MovedTown is null ? "town_place_stopped" : "town_move_stopped"));
        MoveCancel();
        if (building == null)
        {
            CloseSubScreens();
            return;
        }

        Sound.Play("Snd_SE_Town_Build_Zoom");
        NowFocusSeq = building._structureSeq;
        if (building.ClickBuilding())
            Sound.Play(ButtonSound);
    }

    void On_DragStart(Gesture gesture)
    {
        if (IsAppear)
            return;

        CloseSubScreens();

        // Only the carried structure's layer counts, so that a hero who walks in front cannot take the drag.
        var holdsPlaced = Physics.Cast(_mainCamera.ScreenRay(gesture.StartPosition), out var hit, PickRange, Layers.Mask(FirstLayerIdx))
            && hit.Object.Tag == StructureTag;
        (_nowState, _vPickTemp) = (holdsPlaced ? State.DragObj : State.DragMap, gesture.Position);
    }

    void On_Drag(Gesture gesture)
    {
        if (_nowState == State.DragObj)
        {
            PanAtEdge(gesture.Position);
            MovePlacement(TownTile.Under(ScreenToWorldPos(gesture.Position)));
        }
        else if (_nowState == State.DragMap)
        {
            _vCamDrag += (GetPickGround(_vPickTemp) - GetPickGround(gesture.Position)).Flat();
            _vPickTemp = gesture.Position;
        }
    }

    void On_DragEnd(Gesture gesture) => _nowState = State.None;

    // The camera looks along the diagonal, so each edge of the screen is a diagonal of the grid.
    void PanAtEdge(Vector2 point) => _vCamDrag += CameraDragSpeed * point switch
    {
        { X: < PanningMargin } => new Vector3(-1f, 0f, -1f),
        { X: > Display.Width - PanningMargin } => new Vector3(1f, 0f, 1f),
        { Y: < PanningMargin } => new Vector3(1f, 0f, -1f),
        { Y: > Display.Height - PanningMargin } => new Vector3(-1f, 0f, 1f),
        _ => Vector3.Zero,
    };

    Vector3 GetPickGround(Vector2 screenPos) =>
        Physics.Cast(_mainCamera.ScreenRay(screenPos), out var hit, PickRange, Layers.Mask(GroundLayer)) ? hit.Point : default;
}
