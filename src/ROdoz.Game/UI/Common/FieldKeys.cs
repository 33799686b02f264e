namespace ROdoz.Game.UI;

/// <summary>Keeps a popup's one text field from taking keys while a message box about it is up, and gives them back after.</summary>
static class FieldKeys
{
    /// <summary>
    /// Keys typed while a box covers the field would change a name the player cannot see, so the field lets go of them; the
    /// press that closes the box takes no keys either, so the field takes them back once no box is left.
    /// </summary>
    public static void TakeBackAfterBoxes(this TextField field, ROdozUI owner)
    {
        var boxShown = ROdozUIManager.Inst.IsShowing(ROdozUIManager.Kind.Popup);
        if (boxShown && field.HasFocus)
            field.HasFocus = false;
        else if (owner.isShowing && !boxShown && TextField.Focused == null)
            field.HasFocus = true;
    }
}
