using static ROdoz.Game.Screens.ROdozWorldMapController;

namespace ROdoz.Game.Screens;

/// <summary>The stages of the zone on show, the player's hero beside the furthest, and the arrows to the other zones.</summary>
public sealed partial class ROdozWorldMap3DStageObjUI : ROdozUI
{
    const float CellFadeSeconds = 0.1f;
    const float CellFadeStagger = 0.0333f;
    const float HeroScale = 34f;

    static readonly Vector3 HeroOffset = new(-66f, -24f, -90f);

    readonly List<StageCell> _list = [];

    StageCell _goResource = null!;
    SceneObject _goParent = null!, _arrows = null!;
    Picture _uiTexture = null!;
    SceneObject? _goNowHero;
    SceneObject? _goLastZone;
    long _heroSeq;

    public override Layer layer => Layer.Common;

    static DataManager Data => DataManager.instance;

    public override void InitData()
    {
        Shell.Manager.Show(Kind.Obj_WorldStageLabel);
        InitStageInfo(true);
    }

    public override void Hide()
    {
        base.Hide();
        Clear();
        Shell.Manager.Hide(Kind.Obj_WorldStageLabel);
    }

    public override void FadeInOut(bool isFadeIn, float duration, Action? action = null)
    {
        base.FadeInOut(isFadeIn, duration, action);
        _goNowHero?.Active = isFadeIn && _goLastZone != null;
    }

    /// <summary>Moves to another zone with a glide of the camera.</summary>
    public void SetStageInfo(int zoneID)
    {
        Clear();
        zoneId = zoneID;
        sharedInstance?.worldMap3D.GlideTo(Data.GdZoneInfo[zoneID], InitData);
    }

    public void InitStageInfo(bool animate)
    {
        Clear();
        Shell.Loaded<ROdozWorldMap3DLabelUI>(Kind.Obj_WorldStageLabel)?.label.Text = Data.GdZoneInfo[zoneId].zoneName;
        _arrows.Active = lastZoneId > 1;
        _uiTexture.Texture = BuiltIn.Load<Texture>($"Ui_St_{zoneId:00}_Line");
        _uiTexture.Object.Active = _uiTexture.Texture is not null;

        var stages = Data.GetGdStages(difficultyType, zoneId);
        var furthestId = zoneId == Data.GetLastZone(difficultyType) ? stages.LastOrDefault(row => Data.UdStageInfo.ContainsKey(row.id))
            .id : 0;
        foreach (var stage in stages)
            AddCell(stage, stage.id == furthestId, animate);
        CreateUnit(Data.UdUserInfo.userDelegateUnit);
    }

    public void Clear()
    {
        _list.ForEach(cell => cell.Object.Destroy());
        _list.Clear();
        _goLastZone = null;
        _goNowHero?.Active = false;
        _uiTexture.Object.Active = false;
    }

    public SceneObject? Tutorial_GetStageObj1_2() => _list.ElementAtOrDefault(1)?.Object;

    public SceneObject? Tutorial_GetStageObj1_3() => _list.ElementAtOrDefault(2)?.Object;

    public SceneObject? Tutorial_GetStageObj1_7() => _list.ElementAtOrDefault(6)?.Object;

    public void OnClickLeft() => SetStageInfo(zoneId > 1 ? zoneId - 1 : lastZoneId);

    public void OnClickRight() => SetStageInfo(zoneId < lastZoneId ? zoneId + 1 : 1);

    void AddCell(GdStage stage, bool isFurthest, bool animate)
    {
        var cell = _goParent.AddChild(_goResource);
        cell.Object.Active = true;
        cell.Set(stage, isFurthest, () => ClickStage($"{stage.id}"));
        if (isFurthest)
            _goLastZone = cell.Object;
        if (animate)
        {
            cell.Object.Require<Widget>().Alpha = 0f;
            Tweener.Fade(cell.Object, CellFadeSeconds, 1f).Delay = _list.Count * CellFadeStagger;
        }

        _list.Add(cell);
    }

    void CreateUnit(long unitSeq)
    {
        if (_goLastZone == null || unitSeq == _heroSeq)
        {
            SetBasicUnit();
            return;
        }

        _heroSeq = unitSeq;
        ROdozObjectMaker.MakeHeroAsync(Data.GetUdUnit(unitSeq), model =>
        {
            if (this == null)
                return;

            _goNowHero?.Destroy();
            _goNowHero = model;
            SetBasicUnit();
        });
    }

    void SetBasicUnit()
    {
        if (_goNowHero == null)
            return;

        if (_goLastZone != null)
            ModelStand.Stand(_goNowHero, Object, _goLastZone.LocalPosition + HeroOffset, HeroScale, pitch: 15f);
        _goNowHero.Active = _goLastZone != null && Object.Require<Panel>().Alpha >= 1f;
    }

    [Template("UI/WorldMap/WorldMapStageObj")]
    static Node Layout(ROdozWorldMap3DStageObjUI ui) => Sheet("WorldMapStageObj", ROdozCtrlBtn.Depth - 1,
        Group("Obj_Parent",
            Art("Texture_Line", Display.Width, Display.Height).Alpha(0.85f).As(out ui._uiTexture),
            StageCell.Layout().Named("Temp").Hidden().As(out ui._goResource)).As(out ui._goParent),
        Group("Obj_Arrows",
            Kit.Round("Left", "kit_left", ui.OnClickLeft, 64).At(-592, 120),
            Kit.Round("Right", "kit_right", ui.OnClickRight, 64).At(592, 120)).As(out ui._arrows));
}
