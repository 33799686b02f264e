namespace ROdoz.Game.Screens;

/// <summary>Lists what received mails brought, and says how many of them were received.</summary>
public sealed class ROdozPost_PopUp : ROdozUI
{
    const int Depth = 2000;

    /// <summary>Runs when the popup closes.</summary>
    public Action? okHandler;

    UIReuseGrid grid = null!;
    ScrollView _list = null!;
    Label labelCount = null!;
    bool _broughtHeroes;

    public override void Show()
    {
        this.SetZ(-Depth);
        base.Show();
        Sound.Play("Snd_SE_Open_Popup");
        grid.InitData();
    }

    public override void Back()
    {
        Hide();
        okHandler?.Invoke();
    }

    public void Close()
    {
        Sound.Play("WindowClose");
        Back();
        if (_broughtHeroes)
            Shell.Loaded<ROdozPartyManagementUI>(Kind.PartyManager_PartyManagerEdit)?.heroListView.Init();
    }

    public void Set(UdMail udMail) => Set([udMail], 1, 1, single: true);

    public void Set(UdMail[] mails, int getCount, int totalCount, bool single)
    {
        var rewards = MailReward.Of(mails);
        _broughtHeroes = rewards.Exists(reward => reward.Kind == MailReward.Type.Unit);
        grid.ChangeItem(rewards, Update: true);
        _list.ResetPosition();
        labelCount.Text = single ? Shell.Say("mail_reward_success") : Shell.Say("mail_reward_total_success_part", totalCount, getCount);
    }

    [Template("UI/Post/Post_PopUp")]
    static Node Layout(ROdozPost_PopUp ui) => Sheet("Post_PopUp", Depth,
        Kit.Dimmer(),
        Kit.Dialog("mail_receive_popup", 600, ui.Close,
            Kit.Inset("Sprite_Well", 536, 296).Holding(
                Kit.ReuseList("List", 504, 284, (504, 80), ROdozPost_PopUpCell.Layout(496)).As(out ui.grid).As(out ui._list),
                Kit.ScrollBar(ui._list, 272).Dock(Pivot.Right, 6)),
            Kit.Body("Label_Count").Width(520).As(out ui.labelCount),
            Kit.Primary("ok", ui.Close)));
}
