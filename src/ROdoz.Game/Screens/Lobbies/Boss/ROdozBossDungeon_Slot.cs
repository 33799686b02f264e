namespace ROdoz.Game.Screens;

/// <summary>The card of one of the week's bosses, with the player's best score against it.</summary>
public sealed class ROdozBossDungeon_Slot : Component
{
    static readonly Color ClosedShade = new(0.3f, 0.3f, 0.3f);

    Sprite _texture = null!, _spriteGauge = null!;
    Label _labelName = null!, _labelScore = null!;
    SceneObject _spriteSelected = null!;

    public int DungeonId { get; private set; }

    /// <summary>The boss's place in the week, from 1.</summary>
    public int Number { get; private set; }

    public static Node Layout()
    {
        var ui = new ROdozBossDungeon_Slot();
        return Kit.Card("Boss", 284, 468).Clicks(null).With(ui).Holding(
            Kit.Glow("Sprite_Glow", 280, Theme.Red.WithAlpha(0.35f)).At(0, 60),
            Column(8,
                Kit.Icon("Texture_Boss", "", 272).Height(320).As(out ui._texture),
                Kit.Heading("Label_Name").Width(256).As(out ui._labelName),
                Image("Sprite_Gauge", "kit_round", 220, 6).As(out ui._spriteGauge),
                Kit.Caption("Label_Best", "bossdungeon_best"),
                Kit.Number("Label_Score", Theme.HeadingSize).Tint(Theme.Amber).Width(256).As(out ui._labelScore)),
            Kit.Highlight().Hidden().As(out ui._spriteSelected));
    }

    /// <summary>The easy row gives the picture and the name at every difficulty.</summary>
    public void Refresh(int dungeonId, int number, bool isOpen)
    {
        var boss = LobbyLooks.HeadOf(GdBossDungeonList.GetBossDungeonList(dungeonId, 1).monsterGroup);
        (DungeonId, Number, Object.Name) = (dungeonId, number, $"{number - 1:000}");
        (_texture.Color, _labelName.Text) = (isOpen ? Color.White : ClosedShade, boss.name);
        LobbyLooks.LoadFigure(_texture, boss);
        _labelScore.Text = $"{DataManager.instance.UdBoss.GetScore(Global.bossDungeondiffculty, number):N0}";
        _spriteGauge.Color = isOpen ? LobbyLooks.Open : LobbyLooks.Closed;
        Object.SetPickable(isOpen);
    }

    public void SetSpriteSelect(bool isEnabled) => _spriteSelected.Active = isEnabled;
}
