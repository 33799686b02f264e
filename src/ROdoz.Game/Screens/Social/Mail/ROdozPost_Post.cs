/*
 * Loads the player's mails, splits them over two tabs and keeps the rows, counts and badges in
 * step. InitData resets the screen and requests the list; _ListMailResponse stores it in _mails,
 * sets the badges and calls InitCreatePost, which fills _filteredMails and the grid for the
 * current tab. Switching tabs runs InitCreatePost again on the stored mails without a new request.
 * Removing one mail goes through ClearPost with its row, which must change both lists and the grid
 * together because ShowCounts reads from each of them.
 */
namespace ROdoz.Game.Screens;

/// <summary>The mail list. Its first tab holds what can be taken all at once; summons and the rest are on the second.</summary>
public sealed partial class ROdozPost_Post : ROdozUI
{
    const int TabGroup = 51;
    /// <summary>
    /// Equals the number of MailTabType values, None as 0 to Etc as 7, since a tab type cast to int
    /// indexes _mailCnts.
    /// </summary>
    const int MailTabCount = 8;

    /// <summary>
    /// Holds the mail types that TabOf maps to Friend_Point through Equip. Change the two together,
    /// or the badge and the rows of a tab will disagree.
    /// </summary>
    static readonly HashSet<int> FirstTabTypes = [1, 8, 2, 3, 4, 5];
    static readonly HashSet<int> SecondTabTypes = [0, 6, 7];

    readonly List<Toggle> _toggleMails = [];
    readonly int[] _mailCnts = new int[MailTabCount];

    public MailTabType mailTabType = MailTabType.Friend_Point;

    SceneObject _goParent = null!, _labelMail = null!, _btnTotalReward = null!;
    SceneObject? _goResource;
    ScrollBar _scrollBar = null!;
    Label _labelCnt = null!;
    /// <summary>
    /// The mails of both tabs as last answered by the server, less those removed since.
    /// _filteredMails is the part that the current tab shows.
    /// </summary>
    List<UdMail> _mails = [];
    internal List<UdMail> _filteredMails = [];
    HashSet<int> _mailTypeFilters = FirstTabTypes;
    /// <summary>
    /// The row whose take request was sent last; the response handlers use it to find the mail to
    /// remove.
    /// </summary>
    SceneObject? _goClickObj;
    bool _isInit;
    UIReuseGrid? _reuseGrid;

    public enum MailTabType
    {
        None,
        Friend_Point,
        Stamina,
        Gold,
        Dia,
        Material,
        Equip,
        Etc,
    }

    static DataManager Data => DataManager.instance;

    static string sNo => Data.UdUserInfo.sNo;

    ScrollView ListView => _goParent.Require<ScrollView>();

    UIReuseGrid Grid => _reuseGrid!;

    /// <summary>The tab that counts a mail type. Types that no tab shows are counted with the second tab's.</summary>
    public static MailTabType TabOf(int mailType) => Math.Max(mailType, 0) switch
    {
        1 => MailTabType.Friend_Point,
        8 => MailTabType.Stamina,
        2 => MailTabType.Gold,
        3 => MailTabType.Dia,
        4 => MailTabType.Material,
        5 => MailTabType.Equip,
        _ => MailTabType.Etc,
    };

    /// <summary>
    /// The As calls store the built parts in the fields of ui, which With then attaches to the
    /// node. Tabs join _toggleMails in the order they are built, so index 0 is "plain" and index 1
    /// is "special"; the handlers and badges depend on that order.
    /// </summary>
    public static Node Layout()
    {
        var ui = new ROdozPost_Post();
        var list = Kit.ReuseList("List", ROdozPost_PostCell.Width, 456, ((int)ROdozPost_PostCell.Width, 112), ROdozPost_PostCell.Layout());
        return Group("Post", Column(8,
            Row(8, Tab("plain"), Tab("special"), Spacer(), Kit.Body("Label_Count").Width(160).Align(Pivot.Right).As(out ui._labelCnt))
                .Width(Kit.BodyWidth),
            Kit.Panel("Sprite_List", Kit.BodyWidth, 480).Holding(
                list.As(out ScrollView view).As(out ui._goParent),
                Kit.ScrollBar(view, 448).Dock(Pivot.Right, 10).As(out ui._scrollBar),
                Column(12, Kit.Icon("Sprite_Icon", "menu_entry_mail", 120).Alpha(0.5f),
                    Kit.Heading("Label", "mail_empty").Tint(Theme.Muted))
                    .Named("Obj_Empty").As(out ui._labelMail)),
            Row(
                Kit.Caption("Label_Hint", "mail_hint").Width(800).Align(Pivot.Left),
                Spacer(),
                Kit.Primary("mail_receive_all", null, 240, handlerSounds: true).As(out ui._btnTotalReward)).Width(Kit.BodyWidth))).With(ui);

        Node Tab(string name) => Kit.Tab($"Tab_{name}", $"mail_tab_{name}", TabGroup, width: 220, handlerSounds: true)
            .Holding(Kit.Badge("Sprite_IconNew"))
            .Into(ui._toggleMails);
    }

    public override void InitData()
    {
        base.InitData();
        if (_reuseGrid == null)
        {
            // Looked up once and kept for later openings. Inactive objects are included, so the
            // grid is found even while it is hidden.
            _reuseGrid = _goParent.GetInChildren<UIReuseGrid>(includeInactive: true)!;
            _goResource = _reuseGrid.m_ScrollViewPrefab;
            _reuseGrid.InitData();
        }

        _goResource?.Active = false;

        ClearPost();
        InitAddEvent();

        mailTabType = MailTabType.Friend_Point;
        foreach (var (index, tab) in _toggleMails.Index())
        {
            // Set without notifying, as there is no list to filter yet; the rows are built when
            // the answer comes.
            tab.Set(index == 0, notify: false, instant: true);
            tab.Object.Child("Sprite_IconNew").Active = false;
        }

        // ClearPost has just turned the empty notice on. It is hidden again so the screen does not
        // claim to be empty while the request is under way.
        _labelMail.Active = false;
        _labelCnt.Text = "0/0";
        // Until the list answers there is nothing to receive.
        Kit.ShowReady(_btnTotalReward, false);
        _RequestListMail();
    }

    public override void Hide()
    {
        base.Hide();
        ClearPost();
    }

    /// <summary>
    /// Empties the grid and resets the texts but leaves _mails and _filteredMails as they are. The
    /// grid may still be null here, when the screen has not been set up.
    /// </summary>
    public void ClearPost()
    {
        _reuseGrid?.ClearItem(Update: true);
        _labelMail.Active = true;
        _labelCnt.Text = "0/0";
    }

    public void InitAddEvent()
    {
        // InitData runs on each opening, and adding the handlers again would make one tap act
        // several times.
        if (_isInit)
            return;

        _isInit = true;
        foreach (var (index, tab) in _toggleMails.Index())
        {
            tab.Object.Require<Button>().Clicked += () =>
            {
                if (!tab.IsOn)
                    return;

                Sound.Play("Click");
                // One value stands for the whole tab: Friend_Point for the first, Etc for the
                // second. InitCreatePost and ClearPost choose the tab from it.
                mailTabType = index == 0 ? MailTabType.Friend_Point : MailTabType.Etc;
                InitCreatePost();
            };
        }

        _btnTotalReward.Require<Button>().Clicked += () => OnClickTotalRewardTab(_btnTotalReward);
    }

    public void InitCreatePost()
    {
        // Friend_Point is 1 and Equip is 6, so 1 to 6 mean the first tab, while Etc at 7 selects
        // the second.
        var isFirstTab = mailTabType is >= MailTabType.Friend_Point and <= MailTabType.Equip;
        _mailTypeFilters = isFirstTab ? FirstTabTypes : SecondTabTypes;
        // The grid is cleared and filled without updates, then drawn once by Reposition.
        Grid.ClearItem(Update: false);
        _filteredMails = _mails.FindAll(mail => _mailTypeFilters.Contains(mail.mailType));
        foreach (var (index, mail) in _filteredMails.Index())
            Grid.AddItem(new PostCellData(mail) { Index = index }, Update: false);

        Reposition();
        _btnTotalReward.Active = isFirstTab;
    }

    public void Reposition()
    {
        // The cells are updated before the view and the bar go back to the start, so the scroll
        // position is reset against the new rows.
        Grid.UpdateAllCellData();
        ListView.ResetPosition();
        _scrollBar.Value = 0f;
        ShowCounts();
    }

    /// <summary>Takes the mail of a row off the list, after it was received or can no longer be.</summary>
    public void ClearPost(SceneObject? go)
    {
        // A null row, or one whose cell holds no mail, is ignored, so callers can pass _goClickObj
        // unchecked.
        if (go == null || go.Get<ROdozPost_PostCell>()?.data is not { } datum)
            return;

        _mails.Remove(datum.udMail);
        _filteredMails.Remove(datum.udMail);
        Grid.RemoveItem(datum, Update: true);
        ListView.PullWithinBounds();
        ShowCounts();
        // Tests the mails of both tabs, so emptying one tab does not clear the new mail flag while
        // the other still has some.
        if (_mails.Count == 0)
            Global.NewMail = false;

        // The grid holds the current tab's rows, so its count can settle that tab's badge and says
        // nothing about the other one.
        var tab = mailTabType == MailTabType.Etc ? 1 : 0;
        _toggleMails[tab].Object.Child("Sprite_IconNew").Active = Grid.NumItems > 0;
    }

    /// <summary>Hides the item icons of the reward grid under an object.</summary>
    public void DeactiveAllIcon(SceneObject go)
    {
        if (go.Find("GridReward") is not { } rewards)
            return;

        foreach (var entry in rewards.Children)
            entry.Find("Obj_AllIcon")?.Active = false;
    }

    /// <summary>The take button of the first row on screen whose mail carries the tutorial's booster.</summary>
    public SceneObject? GetListItemEXPBooster() => TakeButtonOfMailWith(Global.TUTORIAL_ITEM_EXP_BOOSTER_ID);

    public SceneObject? GetListItemPotion() => TakeButtonOfMailWith(Global.TUTORIAL_ITEM_POTION_ID);

    void _RequestListMail()
    {
        _labelMail.Active = false;
        NetworkManager.ListMail(sNo, _ListMailResponse);
    }

    void _ListMailResponse(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        var reply = response.GetData<NetworkManager.ListMailResult>();
        if (!reply.IsSuccess)
        {
            // Hiding the mail screen is handed over as a callback, while a running tutorial has
            // its scenario hidden right away.
            NetworkManager.APIError(reply.Code, "", () => Shell.Manager.Hide(Kind.Post));
            if (IsTutorialPlaying)
                ROdozScenarioUI.current?.Hide();
            return;
        }

        // Copied into a new list because ClearPost removes mails from it.
        _mails = [.. reply.UdMail];
        Global.NewMail = _mails.Count > 0;
        // The array is reused for each answer; without this the old counts would be added to.
        Array.Clear(_mailCnts);
        // Two mails of type 1 and one of type 6 give 2 under Friend_Point and 1 under Etc, which
        // lights both badges.
        foreach (var mail in _mails)
            _mailCnts[(int)TabOf(mail.mailType)]++;

        // The end of the range is exclusive, so this covers indexes 1 to 6 and leaves Etc out.
        _toggleMails[0].Object.Child("Sprite_IconNew").Active =
            _mailCnts[(int)MailTabType.Friend_Point..(int)MailTabType.Etc].Any(count => count > 0);
        _toggleMails[1].Object.Child("Sprite_IconNew").Active = _mailCnts[(int)MailTabType.Etc] > 0;
        InitCreatePost();
    }

    void ShowCounts()
    {
        _labelMail.Active = Grid.NumItems == 0;
        // Shows the tab's mails over the total: 3 of 5 gives "3/5", and an empty tab gives "0/5"
        // while the other tab holds five.
        _labelCnt.Text = Grid.NumItems == 0 && _mails.Count == 0 ? "0/0" : $"{_filteredMails.Count}/{_mails.Count}";
        // Receive all greys over an empty tab; it stays clickable, so a tap still says there is nothing.
        Kit.ShowReady(_btnTotalReward, _filteredMails.Count > 0);
    }

    /// <summary>
    /// Walks the grid's cells in order, skipping inactive ones and those without a mail, and
    /// returns the button of the first match. The result is null when no such row exists, so
    /// callers must expect that.
    /// </summary>
    SceneObject? TakeButtonOfMailWith(int itemId)
    {
        foreach (var cell in Grid.CellListData)
        {
            if (!cell.Object.Active || cell.Object.Get<ROdozPost_PostCell>()?.data is not { } datum)
                continue;

            foreach (var item in datum.udMail.GetMailGdItemInfos())
            {
                if (item.id == itemId && cell.Object.Find("Obj_GoButton") is { } button)
                    return button;
            }
        }

        return null;
    }

    /// <summary>
    /// Ties one mail to its row. InitCreatePost sets Index to the position in the filtered list,
    /// and the cell puts it in the row's name.
    /// </summary>
    public sealed class PostCellData(UdMail udMail) : IReuseCellData
    {
        public UdMail udMail = udMail;

        public int Index { get; set; }
    }
}
