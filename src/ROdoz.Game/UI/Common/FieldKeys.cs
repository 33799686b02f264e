namespace ROdoz.Game.UI;

/// <summary>Gives a popup's one text field the keys back after a message box about it has closed.</summary>
static class FieldKeys
{
    /// <summary>The press that closes a message box takes the keys from the field, so the field takes them back once no box is left.</summary>
    public static void TakeBackAfterBoxes(this TextField field, ROdozUI owner)
    {
        if (owner.isShowing && TextField.Focused == null && !ROdozUIManager.Inst.IsShowing(ROdozUIManager.Kind.Popup))
            field.HasFocus = true;
    }
}
