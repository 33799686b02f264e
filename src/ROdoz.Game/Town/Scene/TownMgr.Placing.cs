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

    Vector3 _vObjPosTemp;

    UdTown? MovedTown => DataManager.instance.UdTownInfo.GetValueOrDefault(NowFocusSeq);

    public void OnClickStructureBuild(int structureId)
    {
        (_zoomValue, _isBuild) = (_buildZoominValue, true);
        InitVariables(false);
        _goMakeBtn.Active = true;

        var point = IsTownTutorial ? GuidedBuildPoint : GetMinMaxCheck(ScreenToWorldPos(Display.Size / 2f));
        _goParent.LocalPosition = new((int)point.X, (int)point.Y, (int)point.Z);
        // The guided spot may lie outside the view, and the lesson points at the building there.
        if (IsTownTutorial)
            CamDrag = point;

        _structureInfo = DataManager.instance.GdTownStructureInfo[structureId];
        var holder = new SceneObject("New", _goParent) { Tag = StructureTag, LocalPosition = Vector3.Zero, LocalAngles = Vector3.Zero };
        var model = AddModel(holder, _structureInfo);
        model.SetLayerOfTree(FirstLayerIdx);
        AddCollider(model);

        _goNowObj = holder;
        CreateMark(_structureInfo.vSize, _structureInfo.hSize);
        if (!IsTownTutorial && !IsMake())
            MoveToFreeTiles(point);
        Manager?.Back();
    }

    /// <summary>A new structure that the middle of the view refuses starts on the nearest free tiles instead, so that its tick works at once.</summary>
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
        _goNowObj?.Name = $"{structureSeq}";
    }

    /// <summary>Picks up the selected structure. Its own tiles count as free while it is carried.</summary>
    public void OnClickMoveBtn()
    {
        if (NowFocusSeq == NoStructure)
        {
            Log.Error("Error!");
            return;
        }

        if (Manager is not { } manager || HolderOf(NowFocusSeq) is not { } holder)
            return;

        _goMakeBtn.Active = true;
        var position = "";
        manager.GetStrctureIDPosition(NowFocusSeq, out var structureID, ref position);
        CloseSubScreens();
        _structureInfo = DataManager.instance.GdTownStructureInfo[structureID];

        (_goNowObj, _vObjPosTemp) = (holder, holder.LocalPosition);
        _goParent.LocalPosition = _vObjPosTemp;
        holder.SetParent(_goParent);
        holder.LocalPosition = Vector3.Zero;
        holder.Layer = FirstLayerIdx;
        SetLayer(holder, FirstLayerIdx);

        var (row, column) = RowAndColumn(position);
        for (var i = 0; i < _structureInfo.vSize; i++)
        {
            for (var j = 0; j < _structureInfo.hSize; j++)
                _map[column + row * Width + i * Width + j] = new stMap { objID = "", isUse = 0 };
        }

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
        // The player may have cancelled while the reply was on its way; the structure is the server's now and must stand all the same.
        if (_goNowObj == null || _listMark.Count == 0)
        {
            InitVariables(false);
            StandAgain(udTown, udTownStructure);
            return;
        }

        var holder = _goNowObj;
        holder.Name = $"{udTownStructure.structureSeq}";
        holder.SetParent(_goBuildParent);
        holder.Layer = 0;
        SetLayer(holder, 0);
        _dicUserObj.TryAdd(udTown.structureSeq, holder);

        StartBuilding(holder, udTownStructure.structureSeq, 0f);
        SetTile(_structureInfo, udTown.structureSeq, _listMark[^1].Name, 1);
        InitVariables(false);
    }

    /// <summary>Stops a placement: a moved structure goes back onto the tiles it left, a new or stored one is dropped.</summary>
    public void MoveCancel(UdTown? udTown)
    {
        if (_goNowObj == null)
            return;

        if (udTown is null)
        {
            if (!DataManager.instance.UdTownInfo.TryGetValue(NowFocusSeq, out var placed))
            {
                InitVariables(false);
                return;
            }

            udTown = placed;
        }

        DeleteMark();
        var holder = _goNowObj;
        holder.Layer = 0;
        SetLayer(holder, 0);
        holder.SetParent(_goBuildParent);
        holder.LocalPosition = _vObjPosTemp;
        _goNowObj = null;
        _goMakeBtn.Active = false;

        if (!DataManager.instance.udTownStructureInfo.ContainsKey(udTown.structureSeq))
        {
            Log.Error($"KeyValue Error! {udTown.structureSeq}");
            return;
        }

        var position = "";
        Manager?.GetStrctureIDPosition(udTown.structureSeq, out _, ref position);
        SetTile(_structureInfo, udTown.structureSeq, position, 1);
        CloseSubScreens();
    }

    /// <summary>The structure's position: the last mark lies on its first row and column.</summary>
    int PlacedPosition => int.Parse(_listMark[^1].Name);

    public void InitVariables(bool isDestroy)
    {
        if (isDestroy)
            _goNowObj?.Destroy();
        else if (_goNowObj != null && _goNowObj.Get<TownBuildingInfo>() == null)
            _goNowObj.Destroy();
        else
            _goNowObj?.SetParent(_goBuildParent);

        DeleteMark();
        (_goNowObj, NowFocusSeq, _nowState) = (null, NoStructure, State.None);
        _goMakeBtn?.Active = false;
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
