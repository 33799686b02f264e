/*
 * Previews a single piece and asks whether to wear it. The caller sets _myItemId before InitData,
 * which fills a panel that is created once and reused on later openings. Confirming sends the
 * panel's serial and the slot selected on the current equipment screen to that screen, then closes
 * the popup.
 */
namespace ROdoz.Game.Screens;

/// <summary>Shows a piece before it goes into an empty slot.</summary>
public sealed class ROdozEquipItem_EquipPopup : ROdozUI
{
    const int PanelDepth = 201;

    static readonly Vector3 PanelPlace = new(0f, 14f, 0f);

    public long _myItemId;

    /// <summary>Not read: the popup shows <see cref="_myItemId"/> alone.</summary>
    public long _compareItemId;

    ROdozEquipPanel? _equipInfo;
    DialogFold? _fold;

    public static Node Layout()
    {
        var ui = new ROdozEquipItem_EquipPopup();
        return ItemScreens.Popup("Obj_EquipPopup", ui, Kit.Dialog("unit_wear", ROdozEquipPanel.Width + 64f, ui.Hide,
            Stack().Size(ROdozEquipPanel.Width, ROdozEquipPanel.Height),
            Row(24,
                Kit.Secondary("cancel", null, handlerSounds: true).Named("Obj_ButtonCancel"),
                Kit.Primary("unit_wear", null, handlerSounds: true).Named("Obj_ButtonConfirm"))));
    }

    public override void InitData()
    {
        base.InitData();
        _equipInfo ??= GlobalFunc.CreateEquipPanel(Object, PanelPlace);
        (_equipInfo.PanelDepth, _equipInfo.EquipSeq) = (PanelDepth, _myItemId);
        _equipInfo.InitData();
        ROdozEquipPanel.FitDialog(_fold ??= new DialogFold(_equipInfo.Object, 0f), _equipInfo);
        // Both buttons are built without a handler, so their names must match those in Layout for
        // a tap to do anything.
        Object.Find("Obj_ButtonCancel")?.OnClick(OnClickClose);
        Object.Find("Obj_ButtonConfirm")?.OnClick(OnClickEquipBtn);
    }

    public override void Hide()
    {
        base.Hide();
        Sound.Play("WindowClose");
    }

    public void OnClickClose(SceneObject go) => Hide();

    /// <summary>Mounts the piece into the selected slot and closes at once, without waiting for the reply.</summary>
    public void OnClickEquipBtn(SceneObject go)
    {
        // The slot is read at the moment of the tap, from the same screen that gets the request;
        // with no current screen the popup just closes.
        if (ROdozEquipItem.Current is { } screen)
            screen.OnClickEquipBtn(_equipInfo!.EquipSeq, screen._currentEquipSlot, null);
        Hide();
    }
}
