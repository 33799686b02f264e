namespace ROdoz.Game.Screens;

/// <summary>The mail list. Its first tab holds what can be taken all at once; heroes and summons are on the second.</summary>
public sealed partial class ROdozPost_Post : ROdozUI
{
    const int TabGroup = 51;

    /// <summary>The mail types of the first tab, in the order in which receive-all takes them.</summary>
    static readonly int[] PlainTypes = [1, 8, 2, 3, 4, 5];

    static readonly int[] SpecialTypes = [0, 6, 7];

    readonly List<Toggle> _toggleMails = [];

    List<UdMail> _mails = [];
    UIReuseGrid _reuseGrid = null!;
    ScrollView _list = null!;
    Label _labelCnt = null!;
    SceneObject _labelMail = null!, _btnTotalReward = null!;

    static DataManager Data => DataManager.instance;

    static bool IsTutorialPlaying =>
        ROdozScenarioUI.current is { isPlaying: true } scenario
            && scenario.scenarioName?.Contains("tutorial", StringComparison.OrdinalIgnoreCase) == true;

    bool IsOnFirstTab => _toggleMails[0].IsOn;

    List<UdMail> FilteredMails => _mails.FindAll(mail => (IsOnFirstTab ? PlainTypes : SpecialTypes).Contains(Math.Max(mail.mailType, 0)));

    public static Node Layout()
    {
        var ui = new ROdozPost_Post();
        var list = Kit.ReuseList("List", ROdozPost_PostCell.Width, 456, ((int)ROdozPost_PostCell.Width, 112), ROdozPost_PostCell.Layout());
        return Group("Post", Column(8,
            Row(8, Tab("plain"), Tab("special"), Spacer(), Kit.Body("Label_Count").Width(160).Align(Pivot.Right).As(out ui._labelCnt))
                .Width(Kit.BodyWidth),
            Kit.Panel("Sprite_List", Kit.BodyWidth, 480).Holding(
                list.As(out ui._reuseGrid).As(out ui._list),
                Kit.ScrollBar(ui._list, 448).Dock(Pivot.Right, 10),
                Column(12, Kit.Icon("Sprite_Icon", "menu_entry_mail", 120).Alpha(0.5f),
                    Kit.Heading("Label", "mail_empty").Tint(Theme.Muted))
                    .Named("Obj_Empty").As(out ui._labelMail)),
            Row(
                Kit.Caption("Label_Hint", "mail_hint").Width(800).Align(Pivot.Left),
                Spacer(),
                Kit.Primary("mail_receive_all", ui.OnClickTotalRewardTab, 240).As(out ui._btnTotalReward)).Width(Kit.BodyWidth))).With(ui);

        Node Tab(string name) => Kit.Tab($"Tab_{name}", $"mail_tab_{name}", TabGroup, width: 220)
            .Holding(Kit.Badge("Sprite_IconNew"))
            .OnClick(ui.InitCreatePost)
            .Into(ui._toggleMails);
    }

    public override void InitData()
    {
        base.InitData();
        _reuseGrid.InitData();
        _toggleMails[0].Set(true, notify: false, instant: true);
        ClearPost();
        _RequestListMail();
    }

    public override void Hide()
    {
        base.Hide();
        ClearPost();
    }

    public void ClearPost()
    {
        _mails = [];
        InitCreatePost();
    }

    /// <summary>Shows the tab that is on, from its top.</summary>
    public void InitCreatePost()
    {
        ShowMails();
        _list.ResetPosition();
    }

    /// <summary>The take button of the first row on screen whose mail carries an item.</summary>
    public SceneObject? FindTakeButton(int itemId) => _reuseGrid.CellListData.OfType<ROdozPost_PostCell>()
        .FirstOrDefault(cell => cell.Object.Active && cell.data?.udMail.GetMailGdItemInfos().Any(item => item.id == itemId) == true)
        ?.Object.Find("Obj_GoButton");

    void _RequestListMail()
    {
        _labelMail.Active = false;
        NetworkManager.ListMail(Data.UdUserInfo.sNo, _ListMailResponse);
    }

    void _ListMailResponse(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        var reply = response.GetData<NetworkManager.ListMailResult>();
        if (reply.IsSuccess)
        {
            _mails = [.. reply.UdMail];
            Global.NewMail = _mails.Count > 0;
            InitCreatePost();
            return;
        }

        NetworkManager.APIError(reply.Code, "", () => Shell.Manager.Hide(Kind.Post));
        if (IsTutorialPlaying)
            ROdozScenarioUI.current?.Hide();
    }

    void Remove(UdMail mail)
    {
        _mails.Remove(mail);
        if (_mails.Count == 0)
            Global.NewMail = false;
        ShowMails();
    }

    void ShowMails()
    {
        var shown = FilteredMails;
        _reuseGrid.ChangeItem(shown.Select(mail => new PostCellData(mail)), Update: true);
        (_labelMail.Active, _labelCnt.Text, _btnTotalReward.Active) = (shown.Count == 0, $"{shown.Count}/{_mails.Count}", IsOnFirstTab);
        _toggleMails[0].Object.Child("Sprite_IconNew").Active = _mails.Exists(mail => PlainTypes.Contains(mail.mailType));
        _toggleMails[1].Object.Child("Sprite_IconNew").Active = _mails.Exists(mail => !PlainTypes.Contains(mail.mailType));
    }

    public sealed record PostCellData(UdMail udMail) : IReuseCellData
    {
        public int Index { get; set; }
    }
}
