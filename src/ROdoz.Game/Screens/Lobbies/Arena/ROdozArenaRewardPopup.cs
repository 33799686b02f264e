/*
 * Switches one dialog between two panels, the reward table on tab 0 and the ladder of tiers on tab
 * 1. Layout creates both panels and collects the tabs; InitData then opens tab 0 without a sound,
 * and later presses reach OnClickToggle with the sound on. That method activates the chosen panel,
 * hides the other and then has the chosen one fill itself.
 */
namespace ROdoz.Game.Screens;

/// <summary>The season's rewards by rank or score, and the ladder of tiers.</summary>
public sealed class ROdozArenaRewardPopup : ROdozUI
{
    const float Width = ROdozArenaRewardPopup_Reward.Width + 96f;

    readonly List<Toggle> toggle = [];

    ROdozArenaRewardPopup_Reward rewardPopup = null!;
    ROdozArenaRankingInfo rankingInfo = null!;
    int currentIdx;

    public override void InitData()
    {
        base.InitData();
        OnClickToggle(0, false);
    }

    public override void Hide()
    {
        base.Hide();
        Sound.Play("WindowClose");
    }

    public override void Back() => Hide();

    public void OnClickToggle(int idx, bool isSfx)
    {
        currentIdx = idx;
        if (isSfx)
            Sound.Play("Snd_UI_Button_Click");
        toggle.Choose(idx);
        (rewardPopup.Object.Active, rankingInfo.Object.Active) = (idx == 0, idx == 1);
        // The reward table builds its rows on the first Set and returns at once on later ones. An
        // index other than 0 or 1 leaves both panels hidden.
        if (idx == 1)
            rankingInfo.Set();
        else if (idx == 0)
            rewardPopup.Set();
        else
            Log.Info("Error!!");
    }

    [Template("UI/Arena/Arena_RewardPopup")]
    static Node Layout(ROdozArenaRewardPopup ui) => Sheet("Arena_RewardPopup", Lobby.PopupDepth,
        Kit.Dimmer(),
        Kit.Dialog("arena_reward_table", Width, ui.Hide, handlerSounds: true,
            Row(8, ui.Tab(0, "arena_tab_rewards"), ui.Tab(1, "arena_tab_tiers")),
            Stack(
                ROdozArenaRewardPopup_Reward.Layout().As(out ui.rewardPopup),
                ROdozArenaRankingInfo.Layout(ROdozArenaRewardPopup_Reward.Width + 32f).As(out ui.rankingInfo))));

    Node Tab(int index, string key) =>
        Kit.Tab($"Tab_{index}", key, 0, width: 220, handlerSounds: true).OnClick(() => OnClickToggle(index, true)).Into(toggle);
}
