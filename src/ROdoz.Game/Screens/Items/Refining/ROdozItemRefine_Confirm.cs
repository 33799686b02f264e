/*
 * Shows one piece with the planned work and asks for a second consent before anything is sent. Set
 * stores the piece, the type and whether this is a retry, then fills the panel, the title, the
 * notice and one of two buttons. Both buttons lead to OnClickTemper, whose warning calls Send when
 * accepted. Send uses the values stored by Set to choose between a first request and a retry.
 */
namespace ROdoz.Game.Screens;

/// <summary>Shows the piece and what is about to be done to it, and warns once more before the request.</summary>
public sealed class ROdozItemRefine_Confirm : ROdozUI
{
    ROdozEquipPanel _equipPanel = null!;
    /// <summary>
    /// Created at the first Set and reused by later ones, so it is built once for this dialog's
    /// panel.
    /// </summary>
    DialogFold? _fold;
    /// <summary>
    /// The two buttons share one place in a stack; Set shows exactly one of them.
    /// </summary>
    SceneObject _goBtnTemper = null!, _goRetry = null!;
    Label _labelTitle = null!, _labelNotice = null!, _labelButton = null!, _labelRetryCost = null!;
    long _equipSeq;
    TemperType _temperType;
    bool _isRetry;

    public static Node Layout()
    {
        const float Width = ROdozEquipPanel.Width;
        var ui = new ROdozItemRefine_Confirm();
        var temper = Kit.Primary("", ui.OnClickTemper, 276).Named("Obj_ButtonTemper").As(out ui._goBtnTemper).As(out ui._labelButton);
        temper.Part("Label").Named("Label_Text");
        var dialog = Kit.Dialog(Kit.Heading("Label_Title").As(out ui._labelTitle), Width + 64f, ui.OnClose,
            ROdozEquipPanel.Layout("Obj_EquipPanel").As(out ui._equipPanel),
            Kit.Body("Label_RefinementNotice").Width(Width).As(out ui._labelNotice),
            Row(24,
                Kit.Secondary("cancel", ui.OnClose, 180),
                Stack(
                    temper,
                    Kit.Priced("temper_retry", "Ui_Icon_Gem", ui.OnClickTemper, out ui._labelRetryCost, 276).Named("Obj_Retry")
                        .As(out ui._goRetry))));
        return ItemScreens.Popup("Obj_Confirm", ui, dialog, ItemScreens.PopupDepth + 1);
    }

    /// <summary>
    /// The depth handed to the equipment panel on each Set.
    /// </summary>
    const int PanelDepth = 310;

    /// <summary>The diamonds that a retry of a temper costs; a type with no retry has no price.</summary>
    public static int RetryPrice(TemperType temperType, GdEquipTemperCost cost) => temperType switch
    {
        TemperType.Normal => cost.costDia1,
        TemperType.Reserve => cost.costDia2,
        _ => 0,
    };

    /// <summary>What the smith's work on a piece of a grade is called.</summary>
    public static string OperationName(int grade) =>
        LocalizationManager.GT_Etc(grade >= Equips.TemperGrade ? "awake_equip_upgrade" : "awake_equip_upgrade_temper");

    /// <summary>
    /// The screen calls this for first attempts and retries alike. The retry branch returns early,
    /// so the temper button's label is written for first attempts only.
    /// </summary>
    public void Set(long equipSeq, TemperType equpType, bool isRetry)
    {
        // The piece's panel stands in the dialog's own column, made with the layout, rather than at a fixed place under the popup.
        _isRetry = isRetry;
        Show();
        (_equipSeq, _temperType) = (equipSeq, equpType);
        var equip = DataManager.instance.GetUdEquip(equipSeq);
        (_equipPanel.EquipSeq, _equipPanel.PanelDepth) = (equipSeq, PanelDepth);
        // Reserve reaches the default arm and gets the TemperNormal notice, while Normal gets
        // TemperRandom.
        _equipPanel.NoticeType = equpType switch
        {
            TemperType.Refine => ROdozEquipPanel.NOTICE_TYPE.EquipUpGrade,
            TemperType.Normal => ROdozEquipPanel.NOTICE_TYPE.TemperRandom,
            _ => ROdozEquipPanel.NOTICE_TYPE.TemperNormal,
        };
        // The piece, depth and notice type are assigned before this call so that the panel is
        // filled from the new values.
        _equipPanel.InitData();
        ROdozEquipPanel.FitDialog(_fold ??= new DialogFold(_equipPanel.Object, 0f), _equipPanel);

        (_goBtnTemper.Active, _goRetry.Active) = (!isRetry, isRetry);
        // The wording follows the piece's present grade: one grade below TemperGrade still reads
        // as a refinement, and TemperGrade itself as a temper.
        var name = OperationName(equip.grade);
        _labelTitle.Text = name;
        if (isRetry)
        {
            // A retry is priced in diamonds: for a Normal temper with costDia1 at 50, both the
            // button and the notice get 50.
            var price = RetryPrice(equpType, ROdozItemRefine.CostOf(equipSeq));
            // A Refine has no retry price, so its label stays blank instead of showing 0.
            _labelRetryCost.Text = equpType is TemperType.Normal or TemperType.Reserve ? $"{price:N0}" : "";
            _labelNotice.Text = Shell.SayCount("awake_equip_upgrade_retry", price, price);
            return;
        }

        _labelButton.Text = Shell.Say("awake_equip_upgrade_btn_name", name);
        _labelNotice.Text = Shell.Say("awake__equip_upgrade_temper_using_consume", name);
    }

    /// <summary>Closes the confirmation.</summary>
    public void OnClose() => Hide();

    /// <summary>
    /// Clicking only opens the warning; the request waits for its OK handler, and cancelling leaves
    /// this popup open.
    /// </summary>
    public void OnClickTemper() => Shell.Manager.ShowPopup(ROdozUIPopup.Info.TwoButtonDefault with
    {
        title = Shell.Say("temper_equip_upgrade_warning_title"),
        message = Shell.Say("temper_equip_upgrade_warning"),
        okHandler = _ => Send(),
    });

    /// <summary>
    /// Closes the popup without waiting for the server. The result popup opens later, from the
    /// reply, and a refused request shows a message instead.
    /// </summary>
    void Send()
    {
        if (_isRetry)
            ROdozItemRefine.Current.RetryTemperEquip(_equipSeq, _temperType);
        else
            ROdozItemRefine.Current.EquipTemper(_equipSeq, _temperType);
        Hide();
    }
}
