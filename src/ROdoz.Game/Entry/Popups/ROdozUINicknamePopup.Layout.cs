/*
 * Builds the nickname dialog, whose field and OK button both lead to Submit, while each change of
 * text refreshes the length label.
 */
namespace ROdoz.Game.Entry;

partial class ROdozUINicknamePopup
{
    [Template("UI/Popup/Popup_NickName")]
    static Node Layout(ROdozUINicknamePopup ui)
    {
        // Loaded while the layout is built, because InitData splits this text into the refused
        // words once and keeps the result.
        ui.filters = BuiltIn.Load<TextAsset>("NicknameFilter");
        return Sheet("Popup_NickName", depth: 200,
            Kit.Dimmer(),
            Kit.Dialog("nickname_title", 600, onClose: null,
                Kit.Body("Label_Message", "nickname_message").Wrap(520),
                Row(12,
                    Kit.Field("Input", 400, limit: MaxLength)
                        .Set<TextField>(field => (field.Changed, field.Submitted) = (_ => ui.OnTextChange(), _ => ui.Submit()))
                        .As(out ui.input),
                    Kit.Body("Label_Length").Width(88).As(out ui.lengthLabel)),
                Kit.Caption("Label_Rule", "nickname_rule").Wrap(520),
                Kit.Primary("OK", ui.Submit).As(out ui.okButton)));
    }
}
