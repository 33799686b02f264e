namespace ROdoz.Game.Screens;

/// <summary>The player's best score against each of the week's bosses, at any difficulty.</summary>
public sealed class ROdozBossRanking_ScorePopup : Component
{
    readonly List<Toggle> _toggle = [];
    readonly List<SceneObject> _goObj = [];

    BossStanding _standing = null!;

    public static Node Layout()
    {
        var ui = new ROdozBossRanking_ScorePopup();
        var bosses = Enumerable.Range(1, 3).Select(number => Kit.Card($"Boss_{number}", 208, 216).Into(ui._goObj).Holding(Column(8,
            Kit.Icon("Sprite_BossFace", "", 120),
            Kit.Body("Label_BossName").Bold().Width(192),
            Kit.Body("Label_BossScore").Tint(Theme.Amber).Width(192))));
        return LobbyLooks.Popup("Obj_ScorePopup", Kit.Dialog("bossdungeon_scores", 712, ui.OnClose,
            LobbyLooks.DifficultyTabs(ui._toggle, ui.Set, 208),
            Row(8, [.. bosses]),
            BossStanding.Layout(400).As(out ui._standing))).With(ui);
    }

    public void Set(int difficulty)
    {
        Object.Active = true;
        _toggle.Choose(difficulty - 1);
        _standing.OutputRanking(difficulty);
        foreach (var (index, dungeonId) in ROdozBossDungeon.Week.GetDungeonList().Index())
        {
            _goObj[index].Active = dungeonId != 0;
            if (dungeonId != 0)
                SetObj(_goObj[index], DataManager.instance.UdBoss.GetScore(difficulty, index + 1),
                    GdBossDungeonList.GetBossDungeonList(dungeonId, difficulty));
        }
    }

    public void OnClose()
    {
        Object.Active = false;
        Sound.Play("WindowClose");
    }

    static void SetObj(SceneObject card, int bossScore, GdBossDungeonList dungeon)
    {
        var boss = LobbyLooks.HeadOf(dungeon.monsterGroup);
        card.Require<Sprite>("Sprite_BossFace").Frame = ROdozResourceManager.LoadSpriteFromAtlasCH(boss.iconName);
        card.Require<Label>("Label_BossName").Text = boss.name;
        card.Require<Label>("Label_BossScore").Text = ROdozBossRanking.ScoreText(bossScore);
    }
}
