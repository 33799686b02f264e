namespace ROdoz.Game.Screens;

/// <summary>The player's share in a beaten intrusion, and the number of mails that it earned.</summary>
public sealed class ROdozUIIntrusionReward : ROdozUI
{
    Label labelContribution = null!, labelReward = null!;
    Sprite spriteBoss = null!;

    public override void Show() => base.Show();

    public override void Hide() => base.Hide();

    public override void Back() => Hide();

    public void Set(UdIntrusion intrusion, UdIntrusionMember member, int count)
    {
        labelContribution?.Text = ContributionText(member.score, intrusion.totalHp);
        spriteBoss?.Frame = ROdozResourceManager.LoadSpriteFromAtlasCH(DataManager.instance.GdNpcInfo[intrusion.bossId].iconName);
        labelReward?.Text = Shell.Say("intrusion_reward_notice", count);
    }

    /// <summary>The damage dealt and its share of the boss; a boss without health counts as no share, not as one of no number.</summary>
    public static string ContributionText(long score, long totalHp)
    {
        var share = totalHp != 0 ? (float)score / totalHp * 100f : 0f;
        return string.Format("{0} ({1:F1}%)", score.ToString("N0"), share);
    }

    [Template($"UI/Intrusion/{nameof(ROdozUIIntrusionReward)}")]
    static Node Layout(ROdozUIIntrusionReward ui) => Sheet("IntrusionReward", Lobby.PopupDepth,
        Kit.Dimmer(),
        Kit.Dialog("intrusion_beaten", 560, ui.Hide,
            Kit.Icon("Sprite_Boss", "", 200).As(out ui.spriteBoss),
            Kit.Stat("intrusion_your_share", 440, out ui.labelContribution),
            Kit.Body("Label_Reward").Width(496).As(out ui.labelReward),
            Kit.Primary("ok", ui.Hide)));
}
