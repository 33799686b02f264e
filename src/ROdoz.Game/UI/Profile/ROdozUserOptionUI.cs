namespace ROdoz.Game.UI;

/// <summary>The player's profile, with the popups that change its nickname, comment and representative hero.</summary>
public sealed partial class ROdozUserOptionUI : ROdozUI
{
    const float Nearness = -1450f;
    const float PictureFadeSeconds = 0.1666f;

    Label commentLabel = null!, nicknameLabel = null!, levelLabel = null!, expLabel = null!, snoLabel = null!;
    Label pvpRankLabel = null!, pvpExpLabel = null!;
    ProgressBar expSlider = null!, pvpExpSlider = null!;
    Sprite characterTexture = null!;
    ROdozUserOptionUI_PopupName popup1 = null!;
    ROdozUserOptionUI_ChangeUnit popup2 = null!;
    ROdozUserOptionUI_PopupComment popup3 = null!;
    long _delegateUnit;

    public override ShowEffect showEff => ShowEffect.FadeScale;

    public override void InitData()
    {
        base.InitData();
        popup1.Hide();
        popup2.Hide();
        Refresh();
        this.SetZ(Nearness);
    }

    public void Refresh()
    {
        var user = DataManager.instance.UdUserInfo;
        var progress = RankProgress.Of(user);
        (nicknameLabel.Text, levelLabel.Text, commentLabel.Text) = (user.nickname, $"{user.userRank}", user.userComment);
        (expLabel.Text, expSlider.Value, snoLabel.Text) = (progress.Fraction, progress.Share, user.GetShortSNo());
        LoadCharacterImage(user.userDelegateUnit);

        // The arena's rank has no place in the profile yet.
        Object.Descendants().FirstOrDefault(part => part.Name == "Obj_UserInfo")?.Find("Obj_RankGaugePVP")?.Active = false;
        (pvpRankLabel.Text, pvpExpLabel.Text, pvpExpSlider.Value) = ("", "", 0f);
    }

    public void LoadCharacterImage(long delegateUnit)
    {
        if (delegateUnit == _delegateUnit)
            return;

        (_delegateUnit, characterTexture.Frame, characterTexture.Alpha) = (delegateUnit, null, 0f);
        var hero = DataManager.instance.GetUdUnit(delegateUnit);
        ROdozResourceManager.LoadScenarioCutImageAsync(hero.unitId, hero.evolutionId, picture =>
        {
            if (delegateUnit != _delegateUnit)
                return;

            characterTexture.Frame = picture is null ? null : SpriteFrame.Whole(picture);
            Tweener.Fade(characterTexture.Object, PictureFadeSeconds, 1f);
        });
    }

    public override void Back()
    {
        ROdozUI[] frontToBack = [popup1, popup2, popup3, this];
        Array.Find(frontToBack, screen => screen.isShowing)?.Hide();
    }

    public void Close()
    {
        Sound.Play("WindowClose");
        Back();
    }

    public void ChangeNickname() => popup1.Show();

    public void ChangeComment() => popup3.Show();

    public void ChangeFace() => popup2.Show();
}
