namespace ROdoz.Game.Town;

// Placing a new, a stored or a moved structure. It hangs below the placement parent until the server confirms or the player cancels.
partial class TownMgr
{
    const string ConfirmName = "Sprite_OK";
    const string CancelName = "Sprite_Cancle";

    const int FarthestFreeSearch = 12;
    const float BlockedConfirmAlpha = 0.4f;

    static readonly Vector3 GuidedBuildPoint = new(3f, 0f, -6f);

    SceneObject _goParent = null!;
    SceneObject _goMakeBtn = null!;
    SceneObject? _goNowObj;
    GdTownStructure _structureInfo;
    bool _isBuild = true;

    UdTown? MovedTown => DataManager.instance.UdTownInfo.GetValueOrDefault(NowFocusSeq);

    public void OnClickStructureBuild(int structureId)
    {
        InitVariables();
        Manager?.Back();
        (_zoomValue, _isBuild, _structureInfo) = (_buildZoominValue, true, DataManager.instance.GdTownStructureInfo[structureId]);
        _goMakeBtn.Active = true;

        var point = IsTownTutorial ? GuidedBuildPoint : GetMinMaxCheck(ScreenToWorldPos(Display.Size / 2f));
        _goParent.LocalPosition = GetPosition(WorldToKeyValue(new((int)point.X, 0f, (int)point.Z)));
        if (IsTownTutorial)
            CamDrag = point;

        _goNowObj = new SceneObject("New", _goParent) { Tag = StructureTag };
        AddModel(_goNowObj, _structureInfo);
        _goNowObj.SetLayerOfTree(FirstLayerIdx);
        CreateMark(_structureInfo.vSize, _structureInfo.hSize);
        if (!IsTownTutorial)
            MoveToFreeTiles(point);
    }

    /// <summary>A new structure starts on the free tiles nearest the middle of the view, so that its tick works at once.</summary>
    void MoveToFreeTiles(Vector3 middle)
    {
        for (var ring = 0; ring <= FarthestFreeSearch; ring++)
        {
            for (var x = -ring; x <= ring; x++)
            {
                // Farther rows first, which the camera shows higher up and clear of the menu bar.
                for (var z = ring; z >= -ring; z--)
                {
                    var spot = GetMinMaxCheck(middle + new Vector3(x, 0f, z));
                    if (Math.Max(Math.Abs(x), Math.Abs(z)) == ring && PlaceMarks(WorldToKeyValue(new((int)spot.X, 0f, (int)spot.Z))))
                        return;
                }
            }
        }

        PlaceMarks(WorldToKeyValue(new((int)middle.X, 0f, (int)middle.Z)));
    }

    public void OnClickStorageObj(int structureId, long structureSeq)
    {
        OnClickStructureBuild(structureId);
        (_isBuild, NowFocusSeq) = (false, structureSeq);
    }

    /// <summary>Picks up the selected structure. Its own tiles count as free while it is carried.</summary>
    public void OnClickMoveBtn()
    {
        if (MovedTown is not { } town || HolderOf(NowFocusSeq) is not { } holder)
            return;

        CloseSubScreens();
        (_structureInfo, _goNowObj, _goParent.LocalPosition) = (town.gdTownStructure, holder, holder.LocalPosition);
        holder.SetParent(_goParent);
        holder.SetLayerOfTree(FirstLayerIdx);
        _goMakeBtn.Active = true;
        SetTile(_structureInfo, town.structureSeq, town.position, 0);
        CreateMark(_structureInfo.vSize, _structureInfo.hSize);
    }

    /// <summary>What the confirm button does.</summary>
    public void ConfirmPlacement()
    {
        if (MovedTown is null)
            MakeBuildRequest();
        else
            MoveTownStructure();
    }

    public void MakeBuildRequest()
    {
        if (_goNowObj == null)
            return;

        if (!IsMake())
        {
            Shell.Tell(Shell.Say("town_spot_taken"));
            return;
        }

        if (_isBuild)
            Manager?.BuyTownStructure(PlacedPosition, _structureInfo.id);
        else
            Manager?.BuildUpTownStructure(PlacedPosition, NowFocusSeq);
    }

    public void MoveTownStructure()
    {
        if (_goNowObj == null)
            return;

        if (IsMake())
            Manager?.MoveTownStructure(PlacedPosition, NowFocusSeq);
        else
            Shell.Tell(Shell.Say("town_spot_taken"));
    }

    /// <summary>Settles a bought, unstored or moved structure where the server has put it.</summary>
    public void BuyTownStructure(UdTownStructure udTownStructure, UdTown udTown)
    {
        InitVariables();
        Settle(udTown, udTownStructure).Init(0f);
    }

    /// <summary>Puts a moved structure back on its tiles, and drops one that was not placed yet.</summary>
    public void MoveCancel()
    {
        if (_goNowObj == null)
            return;

        var town = MovedTown;
        InitVariables();
        if (town is null)
            return;

        Settle(town, town.udTownStructure);
        CloseSubScreens();
    }

    /// <summary>The structure's position: the last mark lies on its first row and column.</summary>
    int PlacedPosition => int.Parse(_listMark[^1].Name);

    void InitVariables()
    {
        DeleteMark();
        _goMakeBtn.Active = false;
        if (_goNowObj != null && _goNowObj.Get<TownBuildingInfo>() == null)
            _goNowObj.Destroy();
        (_goNowObj, NowFocusSeq, _nowState) = (null, NoStructure, State.None);
    }

    /// <summary>Work may end during a placement: the new model must neither take the pointer nor, if carried, lose it.</summary>
    void KeepPlacing()
    {
        if (_goNowObj == null)
            return;

        _goNowObj.SetLayerOfTree(FirstLayerIdx);
        DeleteMark();
        CreateMark(_structureInfo.vSize, _structureInfo.hSize);
    }

    /// <summary>Moves the placement onto a tile, names the marks after the tiles below them and colours them.</summary>
    bool PlaceMarks(string keyValue)
    {
        _goParent.LocalPosition = GetPosition(keyValue);
        var isMake = true;
        foreach (var (mark, key) in _listMark.Zip(MarkKeys(keyValue, _structureInfo.vSize, _structureInfo.hSize)))
        {
            mark.Name = key;
            isMake &= IsMake(key, -1, -1);
        }

        ShowPlaceable(isMake);
        return isMake;
    }
}
