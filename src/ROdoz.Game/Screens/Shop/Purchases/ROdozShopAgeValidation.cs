/*
 * Asks the player to tick an agreement before using the store, and sends the consent to the
 * server. Show opens the popup only for an account that has not agreed yet. Ticking the box swaps
 * the live button for its disabled look through OnValueChange, and Accept checks the tick again,
 * sends the request and closes the popup once the player dismisses the success message.
 */
namespace ROdoz.Game.Screens;

/// <summary>The store's age check, which an account confirms once.</summary>
public sealed class ROdozShopAgeValidation : ROdozUI
{
    const int Depth = 1450;
    /// <summary>
    /// Ties the checkbox in Layout to the lookup in _ToogleSelected; both must use the same group.
    /// </summary>
    const int AgreementGroup = 78;

    /// <summary>The live button and its disabled look; a layout may leave either out.</summary>
    SceneObject? acceptButton, acceptButtonDisable;

    static bool _ToogleSelected => Toggle.ActiveIn(AgreementGroup) != null;

    public override void Show()
    {
        if (DataManager.instance.UdUserInfo.IsAgreeStore())
            return;

        base.Show();
        // Sets the buttons to match the box at opening, before the player has changed anything.
        OnValueChange();
        Sound.Play("Snd_SE_Open_Popup");
    }

    public override void Back() => Hide();

    public void OnValueChange()
    {
        if (acceptButton != null)
            acceptButton.Active = _ToogleSelected;
        if (acceptButtonDisable != null)
            acceptButtonDisable.Active = !_ToogleSelected;
    }

    public void Accept()
    {
        // The disabled look calls Accept too, so this check is what turns an unticked press into a
        // message instead of a request.
        if (!_ToogleSelected)
        {
            Shell.Tell(Shell.Say("age_validation_error"));
            return;
        }

        NetworkManager.AgreeStore(DataManager.instance.UdUserInfo.sNo, (_, response) =>
        {
            // On failure the popup stays open and the held user data stays unchanged, so the
            // player can press again.
            if (!response.Succeeded(out NetworkManager.AgreeStoreResult _))
                return;

            DataManager.instance.UdUserInfo.isAgreeStore = "Y";
            Shell.Manager.ShowPopup(ROdozUIPopup.Info.OneButtonDefault with
            {
                message = Shell.Say("age_validation_success"),
                okHandler = _ => Hide(),
                cancelHandler = _ => Hide(),
            });
        });
    }

    public void Close()
    {
        Sound.Play("WindowClose");
        Back();
    }

    /// <summary>
    /// AllowsNone lets the only box of its group be unticked again, which brings the disabled look
    /// back.
    /// </summary>
    [Template("UI/PopUp/PopUp_AgeValidation")]
    static Node Layout(ROdozShopAgeValidation ui) => Sheet("PopUp_AgeValidation", Depth,
        Kit.Dimmer(),
        Kit.Dialog("age_validation_title", 680, ui.Close, handlerSounds: true,
            Kit.Body("Label_Terms", "age_validation_terms").Wrap(600).Balanced(),
            Kit.Check("Toggle_Agree", "age_validation_agree", _ => ui.OnValueChange(), width: 420, group: AgreementGroup)
                .Set<Toggle>(box => box.AllowsNone = true),
            Stack(
                Kit.Primary("age_validation_accept", ui.Accept).As(out ui.acceptButton),
                Kit.Secondary("age_validation_accept", ui.Accept).Named("Button_Disabled").Alpha(0.5f).As(out ui.acceptButtonDisable))));
}
