/*
 * Turns one mail into the texts, reward icon and button of a reusable row. The grid calls
 * UpdateData each time a row gets a mail; it stores the data, writes the texts through the static
 * helpers, places the rewards and binds the button. A tap reaches OnClickPostObj, which reads the
 * uuid back from the row's name and picks one of the list's three requests by the type of the
 * first item. The answer is handled by the list, not here.
 */
namespace ROdoz.Game.Screens;

/// <summary>A row of the mail list: what the mail says and carries, and the button that takes it.</summary>
public sealed partial class ROdozPost_PostCell : UIReuseScrollViewCell
{
    const int GoldMail = 2;
    const int StaminaMail = 8;
    const int HeroSummonsItem = 10;
    const int DaysOfNoExpiry = 366;
    const double SecondsPerDay = 86400, SecondsPerHour = 3600, SecondsPerMinute = 60;

    /// <summary>
    /// The order decides the result: GetTitle asks the tables one by one and stops at the first
    /// text that is not empty.
    /// </summary>
    static readonly Func<string, string>[] TitleTables =
    [
        key => LocalizationManager.GT_Etc(key, emptyIfFailes: true),
        key => LocalizationManager.GT_Unit(key),
        key => LocalizationManager.GT_Item(key),
        LocalizationManager.GT_Equip,
        key => LocalizationManager.GT_Stage(key),
        key => LocalizationManager.GT_Store(key),
        LocalizationManager.GT_Skill,
        key => LocalizationManager.GT_Mission(key),
    ];

    /// <summary>
    /// Null until the first UpdateData, or after one with another type of data; Index then reads 0.
    /// </summary>
    public ROdozPost_Post.PostCellData? data { get; private set; }

    public override int Index => data?.Index ?? 0;

    static DataManager Records => DataManager.instance;

    /// <summary>The first text that any table has for the key, or empty.</summary>
    public static string GetTitle(string titleKey) =>
        TitleTables.Select(table => table(titleKey)).FirstOrDefault(text => !string.IsNullOrEmpty(text), "");

    public static string GetExpireTime(ref UdMail mail) =>
        RemainingTime(ROdozUserPointManager.GetTimestamp(mail.mailExpireDate), ROdozUserPointManager.currentDate) is ({ } key, var count)
            ? Shell.Say(key, count)
            : "";

    /// <summary>The text key and the count of the time left until an expiry; no key for a mail without one or a year away.</summary>
    internal static (string? Key, int Count) RemainingTime(double expiry, double now)
    {
        // An expiry of 0 or less means that none was set, which differs from one that has already
        // passed.
        if (expiry <= 0)
            return (null, 0);

        var seconds = expiry - now;
        var days = seconds / SecondsPerDay;
        if (days >= DaysOfNoExpiry)
            return (null, 0);
        // The cast drops the fraction: 180000 seconds are 2.08 days and give 2.
        if (days >= 1)
            return ("mail_remain_day", (int)days);

        var hours = seconds % SecondsPerDay / SecondsPerHour;
        // With 5400 seconds left hours is 1.5 and the result is 1 hour; with 2700 it is 0.75, so
        // 45 minutes are given. An expiry that has passed makes seconds negative, and Max turns
        // that into 0 minutes.
        return hours >= 1 ? ("mail_remain_time", (int)hours) : ("mail_remain_minute", (int)Math.Max(seconds / SecondsPerMinute, 0));
    }

    public static string GetMessage(ref UdMail mail)
    {
        // Types 1, 2, 3 and 8 name their currency and its amount. The others are described by a
        // single attachment, even when the mail carries more. Type 8 covers two staminas: arena
        // stamina is named when the ordinary amount is 0.
        var (name, amount) = mail.mailType switch
        {
            1 => (Shell.Say("mail_tab_1"), mail.mailFriendshipPoint),
            GoldMail => (Shell.Say("mail_tab_2"), mail.mailGold),
            3 => (Shell.Say("mail_tab_3"), mail.mailDiaBonus + mail.mailDiaPay),
            StaminaMail when mail.mailStamina != 0 => (Shell.Say("mail_tab_8"), mail.mailStamina),
            StaminaMail => (Shell.Say("mail_tab_9"), mail.mailArenaStamina),
            _ => FirstAttachment(mail),
        };
        // No attachment could be named, so the message stays empty.
        if (name is null)
            return "";

        var key = mail.mailType == GoldMail ? "mail_receive_message_gold" : "mail_receive_message";
        // The amount gets group separators, and line breaks in the text are removed to keep the
        // message on one line.
        return Shell.Say(key, name, string.Format("{0:#,##0}", amount)).Replace("\n", "");
    }

    public override void UpdateData(IReuseCellData CellData)
    {
        data = CellData as ROdozPost_Post.PostCellData;
        if (data is null)
            return;

        var mail = data.udMail;
        // The name carries the uuid for OnClickPostObj: index 3 with uuid "ab12" gives
        // "PostName00003_ab12". Keep underscores out of the part before it.
        Object.Name = $"PostName{data.Index:00000}_{mail.uuid}";
        // A title that no table knows is shown as it was sent.
        topText.Text = GetTitle(mail.mailTitle) is { Length: > 0 } title ? title : mail.mailTitle;
        GMLabel.Text = mail.mailSendNickname;
        // Korean keeps this list's own short form of the day; the other languages write it as every other date.
        dayLabel.Text = mail.mailDisplayDate ?? LocalizationManager.GT_Date(mail.mailCreateDate, "mail_date_form");
        timeLabel.Text = GetExpireTime(ref mail);
        msgLabel.Text = GetMessage(ref mail);

        HideAllGridItems();
        // Counts the rewards placed so far. As they share one slot, the order below decides what
        // is seen: an item raises it to 1, gold to 2, and the row ends on the gold icon.
        var placed = 0;
        foreach (var hero in mail.GetMailGdUnitInfos())
            SetRewardUnit(ref placed, hero.id);
        foreach (var item in mail.GetMailGdItemInfos())
            SetRewardUnionItem(ref placed, item.id, item.count);
        // The pattern fails for a null or empty list, so the fixed equipment is fetched only when
        // there is equipment to compare it with.
        if (mail.GetMailGdEquipInfos() is [_, ..] equipment)
        {
            var fixedEquip = mail.GetMailFixedUdEquip();
            foreach (var equip in equipment)
                SetRewardEquipItem(ref placed, equip.id, fixedEquip);
        }

        foreach (var structure in mail.GetMailGdTownStructureInfos())
            SetRewardTownItem(ref placed, structure.id);
        SetRewardGoldZarn(ref placed, mail.mailGold, GoldKind);
        SetRewardGoldZarn(ref placed, mail.mailDiaBonus + mail.mailDiaPay, DiaKind);
        SetRewardGoldZarn(ref placed, mail.mailStamina, StaminaKind);
        SetRewardGoldZarn(ref placed, mail.mailArenaStamina, ArenaStaminaKind);
        SetRewardGoldZarn(ref placed, mail.mailFriendshipPoint, FriendshipPointKind);

        // Rows are refilled while scrolling; without clearing, one tap would send a request for
        // each time the row was filled.
        _goButton.Clicked = null;
        _goButton.Clicked += () => OnClickPostObj(_goButton.Object);
    }

    /// <summary>A mail whose first item is a summons draws at once; any other is simply received.</summary>
    public void OnClickPostObj(SceneObject go)
    {
        // The button's parent must be the object that UpdateData named, since the uuid is cut from
        // that name.
        var row = go.Parent!;
        // Cuts after the first underscore, so a uuid with underscores of its own stays whole.
        var uuid = row.Name[(row.Name.IndexOf('_') + 1)..];
        if (row.GetInParent<ROdozPost_Post>() is not { } list)
            return;

        var items = data?.udMail.GetMailGdItemInfos() ?? [];
        // Only the first item counts. A mail without items gives -1 and falls to the plain
        // receipt.
        switch (items is [var first, ..] ? Records.GdItemInfo[first.id].itemType : -1)
        {
            case 11 or 12 or 13:
                list.RequestUseEquipSummons(row, uuid);
                break;
            case HeroSummonsItem:
                list.RequestUseItemSummons(row, uuid);
                break;
            default:
                list.RequestRewardMail(row, uuid);
                break;
        }
    }

    /// <summary>The name and amount of the first attachment that has a design row, in the order items, fixed equipment, equipment, heroes, structures.</summary>
    static (string? Name, long Amount) FirstAttachment(UdMail mail)
    {
        // A missing design row, or one with id 0, fails the pattern, and the search moves on to
        // the next sort of attachment. Items alone have a real count; the others are reported as
        // 1.
        if (mail.GetMailGdItemInfos() is [var item, ..] && Records.GdItemInfo.Find(item.id) is { id: not 0 } itemRow)
            return (itemRow.name, item.count);
        if (mail.GetMailFixedUdEquip() is { equipSeq: not 0 } fixedEquip)
            return (fixedEquip.equipName, 1);
        if (mail.GetMailGdEquipInfos() is [var equip, ..] && Records.GdEquipInfo.Find(equip.id) is { id: not 0 } equipRow)
            return (equipRow.equipName, 1);
        if (mail.GetMailGdUnitInfos() is [var hero, ..] && Records.GdUnitInfo.Find(hero.id) is { id: not 0 } heroRow)
            return (heroRow.unitName, 1);
        if (mail.GetMailGdTownStructureInfos() is [var structure, ..] && Records.GdTownStructureInfo.Find(structure.id) is { id: not 0 } structureRow)
            return (structureRow.structureName, 1);
        // GetMessage takes the null name as a sign to show no message.
        return (null, 0);
    }
}
