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
    bool _loadingCharacterImage;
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
        (nicknameLabel.Text, levelLabel.Text, commentLabel.Text) = (user.nickname, $"{user.userRank}", user.userComment ?? "");
        LoadCharacterImage(user.userDelegateUnit);
        (expLabel.Text, expSlider.Value, snoLabel.Text) = (progress.Fraction, progress.Share, user.GetShortSNo());

        // The arena's rank has no place in the profile yet.
        Object.Descendants().FirstOrDefault(part => part.Name == "Obj_UserInfo")?.Find("Obj_RankGaugePVP")?.Active = false;
        (pvpRankLabel.Text, pvpExpLabel.Text, pvpExpSlider.Value) = ("", "", 0f);
    }

    public void LoadCharacterImage(long delegateUnit)
    {
        if (delegateUnit == _delegateUnit)
            return;

        _delegateUnit = delegateUnit;
        if (!_loadingCharacterImage)
            LoadPicture();
    }

    void LoadPicture()
    {
        (_loadingCharacterImage, characterTexture.Frame, characterTexture.Alpha) = (true, null, 0f);
        var requested = _delegateUnit;
        var hero = DataManager.instance.GetUdUnit(requested);
        ROdozResourceManager.LoadScenarioCutImageAsync(hero.unitId, hero.evolutionId, picture =>
        {
            if (IsDestroyed)
                return;

            _loadingCharacterImage = false;
            characterTexture.Frame = picture is null ? null : SpriteFrame.Whole(picture);
            Tweener.Fade(characterTexture.Object, PictureFadeSeconds, 1f);

            // A hero chosen while this picture was on its way gets its own picture now, so the newest choice is what stays shown.
            if (_delegateUnit != requested)
                LoadPicture();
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

    public void ChangeNickname()
    {
        Sound.Play("Click");
        popup1.Show();
    }

    public void ChangeComment()
    {
        Sound.Play("Click");
        popup3.Show();
    }

    public void ChangeFace()
    {
        Sound.Play("Click");
        popup2.Show();
    }

    /// <summary>The profile has no leader to change; the action stays for a template that binds it.</summary>
    public void ChangeLeader()
    {
    }
}
