namespace ROdoz.Game.Screens;

/// <summary>The player's share in a beaten intrusion, and the number of mails that it earned.</summary>
public sealed class ROdozUIIntrusionReward : ROdozUI
{
    Label labelContribution = null!, labelReward = null!;
    Sprite spriteBoss = null!;

    public override void Back() => Hide();

    public void Set(UdIntrusion intrusion, UdIntrusionMember member, int count)
    {
        var share = intrusion.totalHp > 0 ? (float)member.score / intrusion.totalHp * 100f : 0f;
        (labelContribution.Text, labelReward.Text) = ($"{member.score:N0} ({share:F1}%)", Shell.Say("intrusion_reward_notice", count));
        LobbyLooks.LoadFigure(spriteBoss, DataManager.instance.GdNpcInfo[intrusion.bossId]);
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
