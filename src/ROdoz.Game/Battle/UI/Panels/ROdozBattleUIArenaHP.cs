/*
 * Init writes the fixed part of a side, either from the player's own data or from a match, and
 * SetValue keeps the HP label and gauge current. The party overload adds up the members and passes
 * the sums to the other one, which redraws only when a figure has changed. _shown holds the last
 * pair drawn.
 */
namespace ROdoz.Game.Battle;

/// <summary>One side of an arena battle: its player's name, score and tier, and the summed HP of its party.</summary>
public partial class ROdozBattleUIArenaHP : Component
{
    public Label labelName = null!;
    public Label labelScore = null!;
    public Label labelLife = null!;
    public Label labelTierLevel = null!;
    public Sprite spriteTier = null!;
    public Sprite spriteGauge = null!;

    (float Current, float Total) _shown = (float.NaN, float.NaN);

    /// <summary>The player's side.</summary>
    public void Init()
    {
        var data = DataManager.instance;
        Fill(data.UdUserInfo.nickname, data.UdArenaInfo.currentScore, data.UdArenaInfo.arenaTier);
        spriteGauge.Fill = 1f;
    }

    /// <summary>The opponent's side; its gauge fills only when its heroes came with it.</summary>
    public void Init(DataManager.ArenaMatchInfo arenaInfo)
    {
        Fill(arenaInfo.nickname, arenaInfo.arenaScore, arenaInfo.arenaTier);
        if (arenaInfo.unitList != null)
            spriteGauge.Fill = 1f;
    }

    public void SetTier(ArenaTier tier)
    {
        spriteTier.SpriteName = GdArenaMatch.FindTierInfo(tier).tierImage ?? "";
        labelTierLevel.Text = Global.arenaTierLevelString(tier);
    }

    public void SetValue(ROdozParty party)
    {
        var (current, total) = (0f, 0f);
        foreach (var member in party.members)
            (current, total) = (current + member.currentHP, total + member.totalHP);
        SetValue(current, total);
    }

    public void SetValue(float currentHp, float totalHp)
    {
        // _shown starts as NaN, which equals nothing, so the first call draws even for 0 of 0.
        if (spriteGauge == null || _shown == (currentHp, totalHp))
            return;

        _shown = (currentHp, totalHp);
        labelLife.Text = $"{currentHp:N0} / {totalHp:N0}";
        // 4500 of 6000 fills 0.75; a party without members sums to 0 of 0 and gives an empty gauge
        // instead of a division by zero.
        spriteGauge.Fill = totalHp > 0f ? currentHp / totalHp : 0f;
    }

    void Fill(string? nickname, int score, ArenaTier tier)
    {
        (labelName.Text, labelScore.Text) = (nickname ?? "", $"{score:N0}");
        SetTier(tier);
    }
}
