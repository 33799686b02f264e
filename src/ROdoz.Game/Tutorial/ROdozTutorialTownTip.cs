namespace ROdoz.Game.Tutorial;

/// <summary>A few pictured tips, a page at a time. Closing them asks whether the attendance board is due.</summary>
public sealed class ROdozTutorialTownTip : ROdozUI
{
    const int Depth = 1420;

    Picture texture = null!;
    SceneObject goBtn = null!, labelOk = null!, spriteNext = null!;
    Label labelPage = null!, _caption = null!;
    string[] list = [];
    int nowPage = 1;

    public enum TutorialType
    {
        None,
        Town,
        Intrusion,
        End,
    }

    public void Set(TutorialType type)
    {
        list = type == TutorialType.Intrusion
            ? ["PopupTip_boss_intrude01", "PopupTip_boss_intrude02", "PopupTip_boss_intrude03"]
            : ["PopupTip_town"];
        goBtn.Active = type == TutorialType.Intrusion;
        ShowPage(1);
    }

    public void OnClickNext()
    {
        if (nowPage < list.Length)
            ShowPage(nowPage + 1);
        else
            OnClose();
    }

    public void OnClose()
    {
        var data = DataManager.instance;
        (data.UdAttentionInfo, Global.showAttention) = (default, false);
        NetworkManager.CheckAttention(data.UdUserInfo.sNo, (_, response) =>
        {
            if (response.GetData<NetworkManager.APIResultData>().Code is "1198" or "1199")
                Log.Warning("There is no attendance information.");
            else if (response.Succeeded(out NetworkManager.CheckAttentionResult reply))
                (data.UdAttentionInfo, Global.showAttention) = (reply.UdAttention, reply.isAttention == "Y");

            if (Global.showAttention)
                Shell.Manager.Show(Kind.Obj_PopupAttendanceCheck);
            Hide();
        });
    }

    [Template("UI/Town/Obj_PopupTip")]
    static Node Layout(ROdozTutorialTownTip ui) => Sheet("Obj_PopupTip", Depth,
        Kit.Dimmer(),
        Kit.Dialog("tip_title", 784, ui.OnClose,
            Art("Texture_Tip", 720, 300).As(out ui.texture),
            Kit.Body("Label_Caption").Width(720).As(out ui._caption),
            Row(24,
                Kit.Secondary("scenario_skip", ui.OnClose).As(out ui.goBtn),
                Kit.Heading("Label_Page").Width(120).As(out ui.labelPage),
                Kit.Primary("", ui.OnClickNext).Named("Button_Next").Holding(
                    Kit.Number("Label_OK", key: "OK").As(out ui.labelOk),
                    Kit.Icon("Sprite_Next", "kit_right", 28).As(out ui.spriteNext)))));

    void ShowPage(int page)
    {
        nowPage = page;
        texture.Texture = ROdozResourceManager.Load<Texture>($"PopupTip/{list[page - 1]}");
        (_caption.Text, labelPage.Text) = (Shell.Say(list[page - 1]), $"{page}/{list.Length}");
        (spriteNext.Active, labelOk.Active) = (page < list.Length, page == list.Length);
    }
}
