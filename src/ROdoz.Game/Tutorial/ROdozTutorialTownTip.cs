/*
 * Shows the picture tips of one tutorial type and, on closing, asks the server about attendance.
 * Set fills list and _pagePaths, which run in parallel, and resets the page; it must run before a
 * press on next means anything. OnClickNext walks through the pages and ends in OnClose, which the
 * skip button reaches directly. OnClose sends the request, and the tip hides only in the reply.
 */
namespace ROdoz.Game.Tutorial;

/// <summary>A few pictured tips, a page at a time. Closing them asks whether the attendance board is due.</summary>
public sealed class ROdozTutorialTownTip : ROdozUI
{
    const int Depth = 1420;
    const string PageFormat = "{0}/{1}";
    const string NoAttendance = "code:1198, 출석 정보가 존재하지 않음";
    const string NoAttendanceTomorrow = "code:1199, 다음날 출석 정보가 존재하지 않음";

    static readonly string[] TownPages = ["PopupTip/PopupTip_town"];
    static readonly string[] IntrusionPages =
        ["PopupTip/PopupTip_boss_intrude01", "PopupTip/PopupTip_boss_intrude02", "PopupTip/PopupTip_boss_intrude03"];

    Picture texture = null!;
    SceneObject goBtn = null!;
    Label labelPage = null!, labelOk = null!, _caption = null!;
    Sprite spriteNext = null!;
    TutorialType type;
    readonly List<Texture?> list = [];

    // The pictures carry no words of their own, so each page's caption is looked up by its picture's name.
    string[] _pagePaths = [];
    /// <summary>
    /// Counts from one, as the page label shows it; ShowPicture takes one off to index the lists.
    /// </summary>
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
        this.type = type;
        list.Clear();
        nowPage = 1;
        _pagePaths = PagesOf(type);
        foreach (var path in _pagePaths)
            list.Add(ROdozResourceManager.Load<Texture>(path));

        // Only a set of several pages offers the skip button; None and End leave it as the last
        // set had it.
        if (type is TutorialType.Town or TutorialType.Intrusion)
            goBtn.Active = type == TutorialType.Intrusion;
        ShowPicture();
        // A single page starts with the OK label already in place of the arrow, since no later
        // press would swap them.
        spriteNext.Object.Active = list.Count > 1;
        labelOk.Object.Active = list.Count < 2;
        labelPage.Text = string.Format(PageFormat, nowPage, list.Count);
    }

    public void OnClickNext()
    {
        // With the three intrusion pages, the first press goes to 2, the second to 3, where OK
        // replaces the arrow, and the third to 4, which is past the end and closes.
        nowPage++;
        if (nowPage > list.Count)
        {
            OnClose();
            return;
        }

        if (nowPage == list.Count)
            (spriteNext.Object.Active, labelOk.Object.Active) = (false, true);
        ShowPicture();
        labelPage.Text = string.Format(PageFormat, nowPage, list.Count);
    }

    public void OnClose()
    {
        var data = DataManager.instance;
        // Cleared before the request, so that a reply with any code but 0 leaves no earlier
        // attendance data behind.
        data.UdAttentionInfo = new UdAttention { sNo = "", attentionDate = "" };
        Global.showAttention = false;
        NetworkManager.CheckAttention(data.UdUserInfo.sNo, (_, response) =>
        {
            var reply = response.GetData<NetworkManager.CheckAttentionResult>();
            switch (reply.Code)
            {
                case "0":
                    data.UdAttentionInfo = reply.UdAttention;
                    Global.showAttention = reply.isAttention == "Y";
                    // The board opens only when the reply says "Y"; the data of a 0 reply is
                    // stored either way.
                    if (Global.showAttention)
                        Shell.Manager.Show(Kind.Obj_PopupAttendanceCheck);
                    break;
                case "1198":
                    Log.Warning(NoAttendance);
                    break;
                case "1199":
                    Log.Warning(NoAttendanceTomorrow);
                    break;
                default:
                    NetworkManager.APIError(reply.Code, "", null, null);
                    break;
            }

            // Reached after each of the codes, so a refused request still closes the tip.
            Hide();
        });
    }

    /// <summary>
    /// Hands out the shared arrays themselves, so callers must only read them.
    /// </summary>
    internal static string[] PagesOf(TutorialType type) => type switch
    {
        TutorialType.Town => TownPages,
        TutorialType.Intrusion => IntrusionPages,
        _ => [],
    };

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

    // A set without pages (None or End) shows no picture and no caption.
    void ShowPicture()
    {
        // A page whose picture did not load still counts as a page and keeps its caption.
        var page = nowPage - 1;
        var shows = page < list.Count;
        texture.Texture = shows ? list[page] : null;
        _caption.Text = shows ? Shell.Say(Path.GetFileName(_pagePaths[page])) : "";
    }
}
