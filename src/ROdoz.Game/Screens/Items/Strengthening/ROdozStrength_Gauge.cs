namespace ROdoz.Game.Screens;

/// <summary>The bar that runs from a piece's own experience to where the chosen materials would take it.</summary>
public sealed class ROdozStrength_Gauge : ROdozUI
{
    const float ExpPerSecond = 2000f;

    /// <summary>Hears each level that the bar reaches.</summary>
    public Action<int>? onLevel;

    Label _labelExp = null!, _labelTotalExp = null!, _labelRatio = null!, _labelPer = null!;
    ProgressBar _bar = null!;
    GdEquipGrade _gdEquipGrade;
    stGaugeInfo _saveGauge;
    float _destExp, _nowExp;

    /// <summary>More experience may be added.</summary>
    public bool IsOk => !IsFull(PlaceAfter(_destExp));

    int NeedExp => _gdEquipGrade.GetNeedExp(_saveGauge.force);

    public static Node Layout(float width)
    {
        var ui = new ROdozStrength_Gauge();
        return Column(8,
            Row(8,
                Kit.Body("Label_Level", "equip_force_level").Bold().Tint(Theme.Gold).Width(200).Align(Pivot.Left),
                Kit.Number("Label_Per").Width(90).Align(Pivot.Left).As(out ui._labelPer),
                Spacer(),
                Kit.Number("Label_TotalExp").Tint(Theme.Green).Width(160).Align(Pivot.Right).As(out ui._labelTotalExp)).Width(width),
            Kit.Bar("Obj_Bar", width, Theme.Amber, 32).As(out ui._bar).Holding(
                Kit.Number("Label_Exp", Theme.SmallSize).Width(240).As(out ui._labelExp),
                Kit.Number("Label_Ratio", Theme.SmallSize).Width(80).Align(Pivot.Right).Dock(Pivot.Right, 14).As(out ui._labelRatio)))
            .Named("Obj_Gauge").With(ui);
    }

    /// <summary>Rests the bar at a piece's own level and experience.</summary>
    public void Set(UdEquip piece)
    {
        (_gdEquipGrade, _saveGauge, _destExp, _nowExp) = (Equips.DesignGrade(piece), new(piece.equipForce, piece.exp), 0f, 0f);
        Draw();
        if (IsFull(_saveGauge))
            (_labelExp.Text, _labelPer.Text, _labelRatio.Text) = ("", "Max", "100%");
    }

    /// <summary>
    /// Adds or takes back the experience of a material. Once the highest level is reached, more is refused with a message.
    /// </summary>
    public bool AddExp(int value)
    {
        if (value >= 0 && !IsOk)
        {
            Shell.Tell(Shell.Say("1090"));
            return false;
        }

        _destExp += value;
        return true;
    }

    protected override void OnUpdate()
    {
        if (_nowExp == _destExp)
            return;

        _nowExp = Maths.MoveTowards(_nowExp, _destExp, ExpPerSecond * Time.Delta);
        Draw();
    }

    stGaugeInfo PlaceAfter(float gain) => _saveGauge.Plus(gain, NeedExp, _gdEquipGrade.maxForceLv);

    bool IsFull(stGaugeInfo place) => place.force >= _gdEquipGrade.maxForceLv;

    void Draw()
    {
        var shown = PlaceAfter(_nowExp);
        var hasJustFilled = _nowExp != 0f && shown.exp == 0f;
        var ratio = IsFull(shown) || hasJustFilled ? 1f : shown.exp / NeedExp;
        _bar.Value = ratio;
        _labelRatio.Text = IsFull(shown) ? "Max" : $"{(int)(ratio * 100f)}%";
        _labelPer.Text = IsFull(shown) ? "(Max)" : $"({shown.force}/{_gdEquipGrade.maxForceLv})";
        (_labelExp.Text, _labelTotalExp.Text) = ($"{(int)shown.exp:N0}/{NeedExp:N0}", $"+{(int)_nowExp:N0}");
        onLevel?.Invoke(shown.force);
    }
}
