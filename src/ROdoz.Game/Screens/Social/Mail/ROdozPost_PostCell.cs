namespace ROdoz.Game.Screens;

/// <summary>A row of the mail list: what the mail says and carries, and the button that takes it.</summary>
public sealed partial class ROdozPost_PostCell : UIReuseScrollViewCell
{
    const int GoldMail = 2;
    const int HeroSummonsItem = 10;
    const int DaysOfNoExpiry = 366;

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

    public ROdozPost_Post.PostCellData? data { get; private set; }

    public override int Index => data?.Index ?? 0;

    /// <summary>The first text that any table has for the key, or else the key itself.</summary>
    public static string GetTitle(string titleKey) =>
        TitleTables.Select(table => table(titleKey)).FirstOrDefault(text => text != "", titleKey);

    public static string GetExpireTime(UdMail mail)
    {
        var expiry = ROdozUserPointManager.GetTimestamp(mail.mailExpireDate);
        var left = TimeSpan.FromSeconds(Math.Max(expiry - ROdozUserPointManager.currentDate, 0));
        return expiry <= 0 || left.Days >= DaysOfNoExpiry ? ""
            : left.Days > 0 ? Shell.Say("mail_remain_day", left.Days)
            : left.Hours > 0 ? Shell.Say("mail_remain_time", left.Hours)
            : Shell.Say("mail_remain_minute", left.Minutes);
    }

    public static string GetMessage(UdMail mail) => MainReward(mail) is { Name: not "" } reward
        ? Shell.Say(mail.mailType == GoldMail ? "mail_receive_message_gold" : "mail_receive_message", reward.Name, $"{reward.Count:#,##0}")
        : "";

    public override void UpdateData(IReuseCellData CellData)
    {
        data = (ROdozPost_Post.PostCellData)CellData;
        var mail = data.udMail;
        Object.Name = $"PostName{data.Index:00000}_{mail.uuid}";
        (topText.Text, GMLabel.Text, msgLabel.Text) = (GetTitle(mail.mailTitle), mail.mailSendNickname, GetMessage(mail));
        (dayLabel.Text, timeLabel.Text) = (mail.mailDisplayDate ?? $"{mail.mailCreateDate:yyyy.M.d.}", GetExpireTime(mail));
        ShowReward(mail);
    }

    /// <summary>A mail whose first item is a summons draws at once; any other is simply received.</summary>
    public void OnClickPostObj()
    {
        if (data is not { udMail: var mail } || Object.GetInParent<ROdozPost_Post>() is not { } list)
            return;

        switch (mail.GetMailGdItemInfos() is [var first, ..] ? DataManager.instance.GdItemInfo[first.id].itemType : 0)
        {
            case HeroSummonsItem:
                list.RequestUseItemSummons(mail);
                break;
            case 11 or 12 or 13:
                list.RequestUseEquipSummons(mail);
                break;
            default:
                list.RequestRewardMail(mail);
                break;
        }
    }

    /// <summary>The currency that the mail's type names, or else its first attachment.</summary>
    static MailReward? MainReward(UdMail mail) => MailReward.Of(mail).Find(reward => mail.mailType switch
    {
        1 => reward.Kind == MailReward.Type.FriendshipPoint,
        GoldMail => reward.Kind == MailReward.Type.Gold,
        3 => reward.Kind == MailReward.Type.Dia,
        8 => reward.Kind is MailReward.Type.Stamina or MailReward.Type.StaminaArena,
        _ => reward.Id != 0,
    });
}
