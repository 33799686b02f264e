/*
 * Lists the player's scores against the week's bosses, with the player's standing below them. Set
 * takes over the lobby's difficulty and draws, while a press on a tab goes through OnChangeValue,
 * which changes the difficulty and draws again. Both paths end in SetUI, which reads _difficulty,
 * so that field must be set before it runs. Changing the tab here leaves the lobby's own
 * difficulty as it was.
 */
namespace ROdoz.Game.Screens;

/// <summary>The player's best score against each of the week's bosses, at a difficulty chosen by its tabs.</summary>
public sealed class ROdozBossRanking_ScorePopup : Component
{
    const int Hardest = 3;
    const string ButtonSound = "Snd_UI_Button_Click";

    readonly List<Toggle> _toggle = [];
    readonly List<SceneObject> _goObj = [];

    Label _labelMyRanking = null!, _labelMyScore = null!, _labelPercent = null!;
    /// <summary>
    /// Counts from 1 for easy to 3 for hard; -1 until Set or a tab gives it a value.
    /// </summary>
    int _difficulty = -1;

    public static Node Layout()
    {
        var ui = new ROdozBossRanking_ScorePopup();
        var bosses = Enumerable.Range(1, 3).Select(number => Kit.Card($"Boss_{number}", 208, 216).Into(ui._goObj).Holding(Column(8,
            Kit.Icon("Sprite_BossFace", "", 120),
            Kit.Body("Label_BossName").Bold().Width(192),
            Kit.Body("Label_BossScore").Tint(Theme.Amber).Width(192))));

        // The tabs are counted from the hardest, so that tab i stands for difficulty 3 - i, yet stand from the easiest, as the
        // reward table's do.
        var tabs = Enumerable.Range(0, Hardest).Select(index =>
            Kit.Tab($"Tab_{index + 1:00}", LobbyLooks.DifficultyKeys[Hardest - 1 - index], 0, width: 208).OnClick(() => ui.OnChangeValue(index))
                .Into(ui._toggle)).Reverse();
        // Reverse reads its whole source before it yields anything, so the toggles enter _toggle
        // from the hardest, index 0, although the row shows them from the easiest.
        return LobbyLooks.Popup("Obj_ScorePopup", Kit.Dialog("bossdungeon_scores", 712, ui.OnClose,
            Row(8, [.. tabs]),
            Row(8, [.. bosses]),
            BossStanding.Layout(400, out ui._labelMyRanking, out ui._labelMyScore, out ui._labelPercent))).With(ui);
    }

    /// <summary>Opens at the lobby's difficulty.</summary>
    public void Set()
    {
        SetDifficulty();
        SetUI();
    }

    public void SetDifficulty()
    {
        _difficulty = Global.bossDungeondiffculty;
        // Difficulty 3 chooses toggle 0, and difficulty 1 chooses toggle 2.
        _toggle.Choose(Hardest - _difficulty);
    }

    public void SetUI()
    {
        Object.Active = true;
        var dungeons = ROdozBossDungeon.Week.GetDungeonList();
        // k counts from 1 because GetScore does, while the cards and dungeons count from 0. There
        // are three cards, so the week may not list more than three dungeons. An entry of 0 hides
        // its card.
        for (var k = 1; k <= dungeons.Length; k++)
        {
            var row = GdBossDungeonList.GetBossDungeonList(dungeons[k - 1], _difficulty);
            _goObj[k - 1].Active = dungeons[k - 1] != 0;
            SetObj(_goObj[k - 1], DataManager.instance.UdBoss.GetScore(_difficulty, k), row.monsterGroup);
        }

        BossStanding.Output(_labelMyRanking, _labelMyScore, _labelPercent, _difficulty);
    }

    public void OnChangeValue(int idx)
    {
        Sound.Play(ButtonSound);
        _difficulty = Hardest - idx;
        // The tab is marked without a notification, as its press is already being handled here.
        _toggle[idx].Set(true, notify: false);
        SetUI();
    }

    public void OnClose()
    {
        Object.Active = false;
        Sound.Play("WindowClose");
    }

    /// <summary>
    /// The parts are found by name, so these strings must match the names given to them in Layout.
    /// </summary>
    public static void SetObj(SceneObject goParent, int bossScore, int npcGroupId)
    {
        var boss = LobbyLooks.HeadOf(npcGroupId);
        goParent.Require<Label>("Label_BossScore").Text = ROdozBossRanking.ScoreText(bossScore);
        goParent.Require<Label>("Label_BossName").Text = boss.name;
        goParent.Require<Sprite>("Sprite_BossFace").Frame = ROdozResourceManager.LoadSpriteFromAtlasCH(boss.iconName);
    }
}
