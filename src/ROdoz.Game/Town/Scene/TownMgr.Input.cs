namespace ROdoz.Game.Town;

// Taps and drags on the town. Those that land on a widget are the widget's: the gesture facility tells them by the widgets' own hit test, not by a ray of the UI camera.
partial class TownMgr
{
    const string ButtonSound = "Snd_UI_Button_Click";
    const int GroundLayer = 9;
    const float PickRange = 300f;

    State _nowState;
    Vector2 _vPickTemp;

    public enum State
    {
        None,
        DragObj,
        DragMap,
        End,
    }

    /// <summary>Where the ray through a screen point meets the plane y = 0.</summary>
    public Vector3 ScreenToWorldPos(Vector2 screenPos) =>
        _mainCamera.ScreenRay(screenPos) is var ray
            && ray.HitsPlane(Vector3.Zero, Vector3.UnitY, out var distance) ? ray.At(distance) : default;

    /// <summary>The object of the first collider, on any layer, that a camera's ray through a screen point meets.</summary>
    public static SceneObject? GetPickGo(Camera? camera, Vector2 screenPos) =>
        Camera.Main != null && camera != null && Physics.Cast(camera.ScreenRay(screenPos), out var hit, PickRange) ? hit.Object : null;

    /// <summary>Where a camera's ray through a screen point meets the ground, or the origin when it meets none.</summary>
    public static Vector3 GetPickGround(Camera? camera, Vector2 screenPos) =>
        Camera.Main != null && camera != null
            && Physics.Cast(camera.ScreenRay(screenPos), out var hit, PickRange, Layers.Mask(GroundLayer)) ? hit.Point : default;

    public void On_SimpleTap(Gesture gesture)
    {
        if (_isAppear || Input.TouchCount > 1 || !playTween || Gestures.IsCovered(gesture.Position))
            return;

        switch (PlacementButtonUnder(gesture.Position) ?? gesture.Picked)
        {
            case null:
                CloseSubScreens();
                break;
            case { Tag: ROdozTownRoaming.Tag } hero:
                TapHero(hero);
                break;
            case { Name: ROdozTownLockObj.MarkerName } marker:
                TapLock(marker);
                break;
            case var picked:
                TapObject(picked);
                break;
        }
    }

    /// <summary>A hero walking past may stand in front of the placement's buttons, which still take the tap.</summary>
    SceneObject? PlacementButtonUnder(Vector2 screenPos) => _goMakeBtn.Active
        ? Physics.CastAll(_mainCamera.ScreenRay(screenPos), PickRange, Gestures.Mask)
            .Select(hit => hit.Object).FirstOrDefault(button => button.Name is ConfirmName or CancelName && button.IsUnder(_goMakeBtn))
        : null;

    public void On_DragStart(Gesture gesture)
    {
        if (_isAppear || Input.TouchCount > 1 || Gestures.IsCovered(gesture.Position))
            return;

        PlayFocusAnimation(false);
        CloseSubScreens();

        // Only the carried structure's layer counts, so that a hero who walks in front cannot take the drag.
        var holdsPlaced = Physics.Cast(_mainCamera.ScreenRay(gesture.StartPosition), out var hit, PickRange, Layers.Mask(FirstLayerIdx))
            && hit.Object.Tag == StructureTag && _goNowObj != null && hit.Object.Parent == _goNowObj;
        if (holdsPlaced)
        {
            _nowState = State.DragObj;
            return;
        }

        (_vPickTemp, _nowState) = (gesture.Position, State.DragMap);
    }

    public void On_Drag(Gesture gesture)
    {
        if (_isAppear || Input.TouchCount > 1)
            return;

        if (_nowState == State.DragObj)
        {
            DragObject(gesture.Position);
        }
        else if (_nowState == State.DragMap && gesture.Position != _vPickTemp)
        {
            var (previous, current) = (GetPickGround(_mainCamera, _vPickTemp), GetPickGround(_mainCamera, gesture.Position));
            _vPickTemp = gesture.Position;
            _vCamDrag += (previous - current) with { Y = 0f };
        }
    }

    public void On_DragEnd(Gesture gesture)
    {
        if (!_isAppear && Input.TouchCount <= 1)
            _nowState = State.None;
    }

    /// <summary>What the edges of the screen add to the rig target while a structure is dragged: the camera looks along the grid's diagonal.</summary>
    public static Vector3 EdgePanning(Vector2 point, Vector2 screen, float panningPos, float speed)
    {
        var step = Vector3.Zero;
        if (point.X < panningPos)
            step += (Left + Back) * speed;
        if (point.X > screen.X - panningPos)
            step += (Right + Forward) * speed;
        if (point.Y < panningPos)
            step += (Right + Back) * speed;
        if (point.Y > screen.Y - panningPos)
            step += (Left + Forward) * speed;
        return step;
    }

    static void CloseSubScreens() => Manager?.ShowSubUI(ROdozTownMgr.KIND.End);

    void DragObject(Vector2 point)
    {
        if (_goNowObj == null)
        {
            Log.Error("error!");
            return;
        }

        _vCamDrag += EdgePanning(point, Display.Size, _panningPos, cameraDragSpeed);
        PlaceMarks(GetKeyValue(point));
    }

    void TapHero(SceneObject hero)
    {
        if (IsTownTutorial)
            return;

        if (hero.Get<ROdozTownRoaming>() is not { } roaming)
        {
            Log.Error("Null!!");
            return;
        }

        roaming.OnClickUnit();
        PlayFocusAnimation(true);
        _vCamDrag = hero.LocalPosition + ReachBehind * Left + ReachBehind * Forward;
    }

    static void TapLock(SceneObject marker)
    {
        if (ROdozScenarioUI.current is { isTutorialScript: true })
            return;

        Sound.Play(ButtonSound);
        Screens.ShowPopup(Shell.Say("town_open_level", marker.Parent!.Name));
    }

    void TapObject(SceneObject picked)
    {
        var isPlaced = DataManager.instance.UdTownInfo.ContainsKey(NowFocusSeq);
        switch (picked.Name)
        {
            case ROdozTownMap3D.AirShipName:
                Sound.Play(ButtonSound);
                break;
            case ROdozTownMap3D.RaidGateName:
                Sound.Play(ButtonSound);
                if (ROdozUIRaid.CheckAllowedRaid(raidId))
                    Screens.Show(ROdozUIManager.Kind.Raid);
                break;
            case ConfirmName when isPlaced:
                MoveTownStructure();
                break;
            case ConfirmName:
                MakeBuildRequest();
                break;
            case CancelName when !IsTownTutorial:
                Sound.Play(ButtonSound);
                CancelPlacement();
                break;
            case CancelName:
                break;
            default:
                if (!IsTownTutorial)
                    TapScenery(picked);
                break;
        }
    }

    void CancelPlacement()
    {
        if (MovedTown is { } placed)
            MoveCancel(placed);
        else
            InitVariables(true);
    }

    void TapScenery(SceneObject picked)
    {
        _nowState = State.None;
        if (_goMakeBtn.Active)
        {
            // The cancel itself stays silent, so a word tells the player why the building left the ground.
            Shell.Tell(Shell.Say(MovedTown is null ? "town_place_stopped" : "town_move_stopped"));
            CancelPlacement();
        }

        if (picked.Parent is not { } parent || !long.TryParse(parent.Name, out var seq) || !_dicUserObj.ContainsKey(seq))
        {
            CloseSubScreens();
            PlayFocusAnimation(false);
            return;
        }

        Sound.Play("Snd_SE_Town_Build_Zoom");
        NowFocusSeq = seq;
        if (parent.Get<TownBuildingInfo>() is { } building && building.ClickBuilding())
            Sound.Play(ButtonSound);
    }
}
