namespace ROdoz.Game.Screens;

/// <summary>
/// The bar that runs from a piece's own level and experience to where the chosen materials would take it. It refuses experience
/// beyond the highest level, and tells the screen of each level that the bar reaches.
/// </summary>
public sealed class ROdozStrength_Gauge : ROdozUI
{
    const float ExpPerSecond = 2000f;
    const int MaxPasses = 100;

    Label _labelExp = null!, _labelTotalExp = null!, _labelRatio = null!, _labelPer = null!;
    Sprite _spriteGauge = null!;
    float _speed;
    int _nowItemGrade;
    bool _isOk;
    GdEquipGrade _gdEquipGrade;
    int _nowForceTemp;
    stGaugeInfo _saveGauge, _nowGauge, _destGauge;
    float _destExp, _nowExp;
    ROdozStrength? _uiStrength;
    bool _isFull;

    public ROdozStrength_Gauge() => (_speed, _saveGauge, _nowGauge, _destGauge) = (ExpPerSecond, new(), new(), new());

    /// <summary>The design grade of the piece being strengthened; set before the fill.</summary>
    public int NowItemGrade { get => _nowItemGrade; set => _nowItemGrade = value; }

    /// <summary>More experience may be added.</summary>
    public bool IsOk => _isOk;

    /// <summary>The piece's own level and experience; set before the fill.</summary>
    public stGaugeInfo SaveGauge { set => _saveGauge = value; }

    /// <summary>The bar under a row that starts with the caption of the level.</summary>
    public static Node Layout(float width, Node levelCaption)
    {
        var ui = new ROdozStrength_Gauge();
        return Column(8,
            Row(8,
                levelCaption,
                Kit.Number("Label_Per").Width(90).Align(Pivot.Left).As(out ui._labelPer),
                Spacer(),
                Kit.Number("Label_TotalExp").Tint(Theme.Green).Width(160).Align(Pivot.Right).As(out ui._labelTotalExp)).Width(width),
            Image("Obj_Bar", "kit_bar_track", width, 32).Holding(
                Image("Sprite_Gauge", "kit_bar_fill").Fill(2).Tint(Theme.Amber).As(out ui._spriteGauge),
                Kit.Number("Label_Exp", Theme.SmallSize).Width(240).As(out ui._labelExp),
                Kit.Number("Label_Ratio", Theme.SmallSize).Width(80).Align(Pivot.Right).Dock(Pivot.Right, 14).As(out ui._labelRatio)))
            .Named("Obj_Gauge").With(ui);
    }

    /// <summary>Rests the bar at the piece's own level and experience, with no material chosen.</summary>
    public override void InitData()
    {
        base.InitData();
        (_destExp, _nowExp) = (0f, 0f);
        (_labelTotalExp.Text, _labelRatio.Text, _labelPer.Text) = ("+0", "0%", "");
        _isFull = false;
        _spriteGauge.FillMode = FillMode.Horizontal;
        _gdEquipGrade = DataManager.instance.GdEquipGradeInfo.Find(_nowItemGrade);
        (_nowGauge, _destGauge, _nowForceTemp) = (new(_saveGauge), new(_saveGauge), _saveGauge.force);
        if (_uiStrength == null)
            _uiStrength = Shell.Loaded<ROdozStrength>(Kind.Obj_ItemUpgrade);

        var piece = DataManager.instance.GetUdEquip(_uiStrength == null ? 0 : _uiStrength.EquipSeq);
        if (piece.equipForce >= _gdEquipGrade.maxForceLv)
        {
            Log.Info("최대 강화한 아이템");
            (_spriteGauge.Fill, _isOk, _isFull, _labelExp.Text, _nowForceTemp) = (1f, false, true, "", 0);
            (_labelPer.Text, _labelRatio.Text) = ("Max", "100%");
            return;
        }

        _isOk = true;
        _spriteGauge.Fill = _nowGauge.exp != 0f ? _saveGauge.exp / Need(_nowGauge.force) : 0f;
        _labelExp.Text = $"{(int)_nowGauge.exp:N0}/{Need(_nowForceTemp):N0}";
        _labelPer.Text = $"({_nowGauge.force}/{_gdEquipGrade.maxForceLv})";
        _labelRatio.Text = $"{(int)(_nowGauge.exp / Need(_nowGauge.force) * 100f)}%";
    }

    /// <summary>
    /// Adds the experience of a material, or takes it back when negative. Experience beyond the highest level is refused with a
    /// message; the answer says whether the value was taken.
    /// </summary>
    public bool AddExp(int value)
    {
        if (value < 0)
            (_isOk, _isFull) = (true, false);

        var need = Need(_nowForceTemp);
        if ((value >= 1 && _destGauge.exp >= need) || (value < 0 && _destGauge.exp < 0f) || !_isOk)
        {
            Log.Info("AddExp() return!!!");
            Shell.Tell(Shell.Say("1090"));
            return false;
        }

        _destExp += value;
        _destGauge.exp += value;
        for (var pass = 0; pass < MaxPasses; pass++)
        {
            if (_destGauge.exp >= need)
            {
                need = Need(_nowForceTemp);
                if (_nowForceTemp >= _gdEquipGrade.maxForceLv)
                    continue;

                _destGauge.force += 1;
                need = Need(_nowForceTemp);
                _destGauge.exp -= need;
                _nowForceTemp += 1;
            }
            else if (_destGauge.exp >= 0f)
                break;
            else if (Need(_nowForceTemp - 1) != 0)
            {
                _nowForceTemp -= 1;
                _destGauge.force -= 1;
                _destGauge.exp += Need(_nowForceTemp);
            }
        }

        return true;
    }

    /// <summary>Tells the screen that the bar shows a level, so that its info previews the main value there.</summary>
    public void SetForceStatusInfo(int normalForce, int destForce)
    {
        if (_uiStrength != null)
            _uiStrength.SetForceStatusInfo(normalForce, destForce);
    }

    protected override void OnUpdate()
    {
        if (_nowGauge == _destGauge || _gdEquipGrade.id == 0)
            return;

        var step = Time.Delta * _speed;
        if (_nowGauge < _destGauge)
            RunUp(step);
        else if (_nowGauge > _destGauge)
            RunDown(step);
        else
            _nowExp = _destExp;

        Draw();
    }

    int Need(int force) => _gdEquipGrade.GetNeedExp(force);

    void RunUp(float step)
    {
        _nowGauge.exp += step;
        _nowExp += step;
        if (_nowGauge.exp > Need(_nowGauge.force))
        {
            // The part beyond a level is dropped: the last step lands on the destination exactly.
            (_nowGauge.exp, _nowGauge.force) = (0f, _nowGauge.force + 1);
            SetForceStatusInfo(_saveGauge.force, _nowGauge.force);
        }

        if (_nowGauge < _destGauge)
            return;

        (_nowGauge, _nowExp) = (new(_destGauge), _destExp);
        // The highest level is previewed as itself: reported one beyond, it promised a bonus that the piece never gains there.
        if (_nowGauge.force >= _gdEquipGrade.maxForceLv)
            (_isFull, _isOk) = (true, false);
        SetForceStatusInfo(_saveGauge.force, _nowGauge.force);
    }

    void RunDown(float step)
    {
        _nowGauge.exp -= step;
        _nowExp -= step;
        if (_isFull)
        {
            (_isFull, _isOk) = (false, true);
            SetForceStatusInfo(_saveGauge.force, _nowGauge.force);
        }

        if (_nowGauge.force >= _gdEquipGrade.maxForceLv)
            (_isFull, _isOk) = (true, false);
        if (_nowGauge.exp < 0f)
        {
            _nowGauge.force -= 1;
            SetForceStatusInfo(_saveGauge.force, _nowGauge.force);
            if (_nowGauge.force == -1)
                (_nowGauge.exp, _nowExp) = (0f, 0f);
            else
                _nowGauge.exp = Need(_nowGauge.force);
        }

        if (_nowGauge < _destGauge)
            (_nowGauge, _nowExp) = (new(_destGauge), _destExp);
        else if (_nowGauge < _saveGauge)
            (_nowGauge, _nowExp) = (new(_saveGauge), 0f);
        else
            return;

        SetForceStatusInfo(_saveGauge.force, _nowGauge.force);
    }

    void Draw()
    {
        var ratio = _nowGauge.exp / Need(_nowGauge.force);
        var completes = _nowExp != 0f && ratio == 0f;
        if (completes)
            ratio = 1f;

        if (_isFull)
        {
            (_labelRatio.Text, _labelPer.Text, _spriteGauge.Fill, _isOk) = ("Max", "(Max)", 1f, false);
        }
        else
        {
            _labelRatio.Text = $"{(int)(ratio * 100f)}%";
            _labelPer.Text = $"({_nowGauge.force}/{_gdEquipGrade.maxForceLv})";
            _spriteGauge.Fill = ratio;
        }

        // A level just completed draws the bar full, so its numbers are those of the level completed; at the highest level there
        // is no further need to read, as when a piece at its highest level is first shown.
        if (_isFull)
            _labelExp.Text = "";
        else if (completes)
            _labelExp.Text = $"{Need(_nowGauge.force - 1):N0}/{Need(_nowGauge.force - 1):N0}";
        else
            _labelExp.Text = $"{(int)_nowGauge.exp:N0}/{Need(_nowForceTemp):N0}";
        _labelTotalExp.Text = $"+{(int)_nowExp:N0}";
    }
}
