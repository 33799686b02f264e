namespace ROdoz.Game.Screens;

/// <summary>Asks whether to join the intrusion that the player was invited to. The back key does not answer it.</summary>
public sealed class ROdozUIIntrusionEnter : ROdozUI
{
    Label labelName = null!;
    Sprite spriteBoss = null!;
    Action<bool>? _action;

    static DataManager Data => DataManager.instance;

    /// <summary>The action is told whether the player has joined.</summary>
    public void Set(Action<bool> action) => _action = action;

    public override void Show()
    {
        base.Show();
        if (Data.inviteIntrusionInfo is { bossId: > 0 } invitation && Data.GdNpcInfo[invitation.bossId] is var boss)
        {
            labelName.Text = boss.name;
            LobbyLooks.LoadFigure(spriteBoss, boss);
        }
    }

    public void OnEnter()
    {
        if (Data.inviteIntrusionInfo is not { } invitation)
            return;

        NetworkManager.AcceptIntrusion(Data.UdUserInfo.sNo, invitation.uuid, (_, response) =>
        {
            if (response.Succeeded(out NetworkManager.AcceptIntrusionResult reply))
                ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
            Answer(reply.IsSuccess);
        });
    }

    public void OnCancel() => Answer(joined: false);

    [Template("UI/Obj/Obj_PopUpEnterConfirm")]
    static Node Layout(ROdozUIIntrusionEnter ui) => Sheet("Obj_PopUpEnterConfirm", Lobby.PopupDepth,
        Kit.Dimmer(),
        Kit.Dialog("intrusion", 560, null,
            Kit.Icon("Sprite_Boss", "", 220).As(out ui.spriteBoss),
            Kit.Heading("Label_Name").Width(480).As(out ui.labelName),
            Kit.Body("Label_Message", "intrusion_invitation").Wrap(480),
            Row(24, Kit.Secondary("No", ui.OnCancel), Kit.Primary("intrusion_join", ui.OnEnter))));

    void Answer(bool joined)
    {
        Data.inviteIntrusionInfo = null;
        _action?.Invoke(joined);
        Hide();
    }
}
