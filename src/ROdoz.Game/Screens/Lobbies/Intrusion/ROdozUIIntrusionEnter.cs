/*
 * Shows the boss of a waiting invitation and reports the player's answer to the action given
 * through Set. OnEnter asks the server to accept, while OnCancel declines without a request. Both
 * end in Answer, which drops the invitation, tells the action and hides the dialog.
 */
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
        // Without an invitation that names a boss, the name and picture stay as they were.
        if (Data.inviteIntrusionInfo is not { bossId: >= 1 } invitation)
            return;

        var boss = Data.GdNpcInfo[invitation.bossId];
        labelName.Text = boss.name;
        spriteBoss.Frame = ROdozResourceManager.LoadSpriteFromAtlasCH(boss.iconName);
    }

    public override void Hide() => base.Hide();

    public override void Back() { }

    public void OnEnter()
    {
        // Answer clears the invitation, so a press after that sends nothing.
        if (Data.inviteIntrusionInfo is not { } invitation)
            return;

        NetworkManager.AcceptIntrusion(Data.UdUserInfo.sNo, invitation.uuid, (_, response) =>
        {
            var reply = response.GetData<NetworkManager.AcceptIntrusionResult>();
            if (reply.IsSuccess)
            {
                // Left on after the dialog closes; the action told of the joining has to see that
                // it is hidden.
                Shell.Manager.ShowLoadingIndicator();
                ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
            }
            else
            {
                NetworkManager.APIError(reply.Code, handler: Hide);
            }

            // A refusal by the server counts as not joined, and the invitation is dropped all the
            // same.
            Answer(reply.IsSuccess);
        });
    }

    public void OnCancel() => Answer(joined: false);

    [Template("UI/Obj/Obj_PopUpEnterConfirm")]
    static Node Layout(ROdozUIIntrusionEnter ui) => Sheet("Obj_PopUpEnterConfirm", Lobby.PopupDepth,
        Kit.Dimmer(),
        Kit.Dialog("intrusion", 560, null,
            Kit.Icon("Sprite_Boss", "", 160).As(out ui.spriteBoss),
            Kit.Heading("Label_Name").Width(480).As(out ui.labelName),
            Kit.Body("Label_Message", "intrusion_invitation").Wrap(480),
            Row(24, Kit.Secondary("No", ui.OnCancel), Kit.Primary("intrusion_join", ui.OnEnter))));

    void Answer(bool joined)
    {
        // Cleared before the action runs, as the action may redraw from this record and would show
        // the invitation again.
        Data.inviteIntrusionInfo = null;
        _action?.Invoke(joined);
        Hide();
    }
}
