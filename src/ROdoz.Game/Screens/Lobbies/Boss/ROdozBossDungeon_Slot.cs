/*
 * Shows one boss as a card with picture, name, open or closed bar and countdown text. The owner
 * assigns gdBossDungeonList first and then calls Refresh, which looks up the group's head row,
 * loads its picture and sets the card's state. Afterwards SetTimer and SetSpriteSelect change the
 * text and the highlight alone, without loading the picture again.
 */
namespace ROdoz.Game.Screens;

/// <summary>The card of one of the week's bosses, with the window's countdown.</summary>
public sealed class ROdozBossDungeon_Slot : Component
{
    const string PicturePath = "DungeonBoss/Img_dungeon_boss_{0}";

    static readonly Color ClosedShade = new(0.3f, 0.3f, 0.3f);

    Sprite _texture = null!, _spriteGauge = null!;
    Label _labelName = null!, _labelEnterCnt = null!;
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
                Kit.Icon("Texture_Boss", "", 284).Height(352).As(out ui._texture),
                Kit.Heading("Label_Name").Width(256).As(out ui._labelName),
                Image("Sprite_Gauge", "kit_round", 220, 6).As(out ui._spriteGauge),
                Kit.Caption("Label_EnterCnt").Width(256).As(out ui._labelEnterCnt)),
            Kit.Highlight().Hidden().As(out ui._spriteSelected));
    }

    public void Refresh(int idx, bool isOpen, string timer)
    {
        var boss = LobbyLooks.HeadOf(gdBossDungeonList.monsterGroup);
        LoadPicture(boss.id);
        (_labelName.Text, _labelName.Color) = (boss.name, isOpen ? Color.White : ClosedShade);
        SetTimer(timer);
        // A refresh drops the selection, so a caller that wants this card highlighted has to
        // select it afterwards.
        SetSpriteSelect(false);
        _spriteGauge.Color = isOpen ? LobbyLooks.Open : LobbyLooks.Closed;
        Object.SetPickable(isOpen);
    }

    /// <summary>The picture is chosen by the last two digits of the boss's id.</summary>
    public static string PictureOf(int npcId)
    {
        // Id 1203 gives "03" and so the path ending in boss_03. The Math.Max keeps the start of
        // the range from going negative for a one-digit id: 7 gives "7", without a leading zero.
        var digits = $"{npcId}";
        return string.Format(PicturePath, digits[Math.Max(0, digits.Length - 2)..]);
    }

    public void SetTimer(string timer) => _timerText = _labelEnterCnt.Text = timer;

    public void SetSpriteSelect(bool isEnabled) => _spriteSelected.Active = isEnabled;

    void LoadPicture(int npcId)
    {
        // The old picture is cleared first, so the card stays blank until the load answers, and
        // also when it answers null.
        _texture.Frame = null;
        ROdozResourceManager.LoadAsync<Texture>(PictureOf(npcId), picture => _texture.Frame = picture is null ? null : SpriteFrame.Whole(picture));
    }
}
