/*
 * Shows the signed-in player's summary and opens the profile when clicked. InitData and the
 * profile's popups both go through Refresh, which reads the shared user record afresh and keeps no
 * copy, so a change to that record appears only after Refresh is called. The template method
 * builds the panel and assigns the parts that Refresh writes to.
 */
namespace ROdoz.Game.UI;

/// <summary>The user panel at the top left of the lobbies: face, nickname, rank and progress.</summary>
public sealed class ROdozUserInfoUI : ROdozUI
{
    const string RankTitleKey = "pvp_title_ranking_0";

    Sprite faceSprite = null!, frameSprite = null!;
    Label pvpRankLabel = null!, nicknameLabel = null!, levelLabel = null!, expLabel = null!;
    ProgressBar expGuage = null!;

    public override Layer layer => Layer.Common;

    public override void InitData()
    {
        base.InitData();
        Refresh();
    }

    public void Refresh()
    {
        var user = DataManager.instance.UdUserInfo;
        pvpRankLabel.Text = LocalizationManager.GT_Etc(RankTitleKey);
        // Without a user number the placeholders are shown and the method returns, before any hero
        // or rank is looked up.
        if (string.IsNullOrEmpty(user.sNo))
        {
            (nicknameLabel.Text, levelLabel.Text, expGuage.Value, expLabel.Text) = ("?", "0", 1f, "-");
            faceSprite.Frame = ROdozResourceManager.LoadSpriteFromAtlasCH(null);
            return;
        }

        // A representative of 0 or less falls back to unit 1.
        var hero = DataManager.instance.GetUdUnit(Math.Max(1L, user.userDelegateUnit));
        // With 30 gathered of 120 needed the bar stands at 0.25 and reads "25%"; at the highest
        // rank it is full and reads "MAX".
        var progress = RankProgress.Of(user);
        (nicknameLabel.Text, levelLabel.Text, expGuage.Value, expLabel.Text) =
            (user.nickname, $"{user.userRank}", progress.Share, progress.Percent);
        faceSprite.Frame = ROdozResourceManager.LoadSpriteFromAtlasCH(hero.GetIconName());
    }

    public void ShowUserOption()
    {
        Sound.Play("Click");
        Shell.Manager.Show(Kind.Option_UserOption, true);
    }

    /// <summary>
    /// The sheet takes the display's size, so docking places the panel 8 from the screen's corner.
    /// </summary>
    [Template("UI/Common/Common_UserInfo")]
    static Node Layout(ROdozUserInfoUI ui) => Sheet("Common_UserInfo", ScreenDepth.UserPanel,
        Kit.Panel("Button_User", 304, 84).Dock(Pivot.TopLeft, 8, 8).OnClick(ui.ShowUserOption).Holding(Row(12,
            Kit.Slot("Sprite_Frame", 68).As(out ui.frameSprite).Holding(
                Image("Sprite_Face").Fill(3).As(out ui.faceSprite),
                Kit.Pill("Sprite_Rank", 38, 24).Dock(Pivot.BottomRight, -8, -4)
                    .Holding(Kit.Number("Label_Level", Theme.SmallSize).Tint(Theme.Amber).Width(32).As(out ui.levelLabel))),
            Column(2,
                Kit.Caption("Label_Title").FontSize(14).Width(200).Align(Pivot.Left).As(out ui.pvpRankLabel),
                Kit.Body("Label_Nickname").Bold().Width(200).Align(Pivot.Left).As(out ui.nicknameLabel),
                Kit.Bar("Bar_Exp", 200, Theme.Blue, 18).As(out ui.expGuage)
                    .Holding(Kit.Number("Label_Exp", 12).Width(80).As(out ui.expLabel))))))
        .Size(Display.Width, Display.Height);
}
