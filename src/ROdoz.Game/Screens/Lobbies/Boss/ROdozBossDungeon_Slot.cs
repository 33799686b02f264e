namespace ROdoz.Game.Screens;

/// <summary>The card of one of the week's bosses, with the player's best score against it and the window's countdown.</summary>
public sealed class ROdozBossDungeon_Slot : Component
{
    static readonly Color ClosedShade = new(0.3f, 0.3f, 0.3f);

    Sprite _texture = null!, _spriteGauge = null!;
    Label _labelName = null!, _labelEnterCnt = null!, _labelScore = null!;
    SceneObject _spriteSelected = null!;
    string _timerText = "";

    /// <summary>The easy row of the boss, which gives its picture and name at every difficulty.</summary>
    public GdBossDungeonList gdBossDungeonList { get; set; } = new();

    public static Node Layout()
    {
        var ui = new ROdozBossDungeon_Slot();
        return Kit.Card("Boss", 284, 468).Clicks(null).With(ui).Holding(
            Kit.Glow("Sprite_Glow", 280, Theme.Red.WithAlpha(0.35f)).At(0, 60),
            Column(6,
                Kit.Icon("Texture_Boss", "", 272).Height(300).As(out ui._texture),
                Kit.Heading("Label_Name").Width(256).As(out ui._labelName),
                Image("Sprite_Gauge", "kit_round", 220, 6).As(out ui._spriteGauge),
                Kit.Caption("Label_EnterCnt").Width(256).As(out ui._labelEnterCnt),
                Kit.Caption("Label_Best", "bossdungeon_best"),
                Kit.Number("Label_Score", Theme.HeadingSize).Tint(Theme.Amber).Width(256).As(out ui._labelScore)),
            Kit.Highlight().Hidden().As(out ui._spriteSelected));
    }

    // The pack holds no boss card pictures, so the card shows the boss's figure where the picture named by the last two digits
    // of its id would stand.
    public void Refresh(int idx, bool isOpen, string timer)
    {
        var boss = LobbyLooks.HeadOf(gdBossDungeonList.monsterGroup);
        LobbyLooks.LoadFigure(_texture, boss);
        (_labelName.Text, _labelName.Color) = (boss.name, isOpen ? Color.White : ClosedShade);
        SetTimer(timer);
        SetSpriteSelect(false);
        _spriteGauge.Color = isOpen ? LobbyLooks.Open : LobbyLooks.Closed;
        _labelScore.Text = $"{DataManager.instance.UdBoss.GetScore(Global.bossDungeondiffculty, Number):N0}";
        Object.SetPickable(isOpen);
    }

    /// <summary>The boss's place in the week, from 1, read from the card's name.</summary>
    public int Number => int.TryParse(Object.Name, out var index) ? index + 1 : 0;

    public void SetTimer(string timer) => _timerText = _labelEnterCnt.Text = timer;

    public void SetSpriteSelect(bool isEnabled) => _spriteSelected.Active = isEnabled;
}
