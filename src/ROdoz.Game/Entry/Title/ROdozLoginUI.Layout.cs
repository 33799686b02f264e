/*
 * Builds the title screen's node tree and gives the rest of the class its handles to it. Layout
 * nests the nodes and writes each one that other code needs into a field through As(out ...), so
 * those fields can be used once it has run. Drift supplies the looping clip for the root's
 * ClipPlayer, finding its targets by the names "Background" and "Video", and Ember makes the
 * moving lights. Labelled and ProviderButton finish the buttons, the first with text that follows
 * the language, the second with a fixed name.
 */
namespace ROdoz.Game.Entry;

partial class ROdozLoginUI
{
    /// <summary>
    /// Also the divisor for the embers' starting points in Ember, so both change together.
    /// </summary>
    const int EmberCount = 28;
    /// <summary>
    /// One loop of the clip. Both tracks end on the value they start with, so the loop shows no
    /// jump: the zoom is back at 1 after 24 s, and the logo's nine keys, 3 s apart, alternate
    /// between 0 and 8 and end on 0.
    /// </summary>
    const float DriftSeconds = 24f;

    /// <summary>
    /// GameStart and AccountLogins are docked at the same spot, so code that shows one has to hide
    /// the other. Two buttons share the key login_game_start and therefore the name
    /// Button_login_game_start; a search by name needs the parent too.
    /// </summary>
    [Template("UI/Login/Login")]
    static Node Layout(ROdozLoginUI ui) => Sheet("Login", depth: 1,
            Art("Background", Display.Width, Display.Height).As(out ui.backGroundTexture),
            Group("FireFlake", [.. Enumerable.Range(0, EmberCount).Select(Ember)]).As(out ui.fireFlake),
            Kit.Shade("Shade", height: 260),
            Group("Video",
                Kit.Glow("Glow", 760, Theme.Night.WithAlpha(0.55f)).At(0, 170),
                Art("Logo", 640, 320).At(0, 170).As(out ui.logoTexture)).As(out ui.videoObj),
            Column(16,
                ui.Labelled(Kit.Primary("", ui.OnBtnLogin, 360, 72), "login_game_start", Theme.HeadingSize),
                ui.Labelled(Kit.Secondary("", ui.OnBtnAccountLinkage, 240, 44), "login_account"))
                .Named("GameStart").Dock(Pivot.Bottom, 0, 56).As(out ui.objGameStart),
            Column(16,
                ui.Labelled(Kit.Primary("", ui.OnBtnLogin, 360, 72), "login_guest", Theme.HeadingSize),
                Row(16,
                    ProviderButton(AccountProvider.PlayGames, ui.OnBtnPlayGamekLink),
                    ProviderButton(AccountProvider.Google, ui.OnBtnGoogleLink),
                    ProviderButton(AccountProvider.Facebook, ui.OnBtnFacebookLink)))
                .Named("AccountLogins").Dock(Pivot.Bottom, 0, 56).As(out ui.objAccountlogins),
            Row(16, Kit.Field("Input_Id", 320).As(out ui.labelId), ui.Labelled(Kit.Primary("", ui.OnBtnEditorLogin), "login_game_start"))
                .Named("EditorLogin").Dock(Pivot.Bottom, 0, 96).As(out ui.objEditorLogin),
            Stack(Kit.Secondary("", ui.OnBtnLanguagePopup, 200, 44).Named("Button_Language").As(out ui.buttonLanguagePopup)
                .As(out ui.labelCurrentLanguage))
                .Named("Language").Dock(Pivot.TopRight, 24, 24).As(out ui.LanguagePopup),
            Column(10,
                Kit.Number("Label_Loading").Width(960).As(out ui.loadingText),
                Kit.Bar("Slider", 960, Theme.Amber, height: 20).As(out ui.loadingSlider),
                Kit.Number("Label_Bytes", Theme.SmallSize).Width(960).As(out ui.loadingSliderText))
                .Named("Loading").Dock(Pivot.Bottom, 0, 16).As(out ui.objLoading),
            Solid("StartFade", Theme.Ink.WithAlpha(1f), Display.Width, Display.Height)
                .With(new AlphaTweener { From = 1f, To = 0f, Duration = 0.8f, Enabled = false })
                .As(out ui.startFade))
        .Size(Display.Width, Display.Height)
        .With(new ClipPlayer(Drift()))
        .As(out ui.videoPlayer)
        .As(out ui._panelMain);

    /// <summary>The title's film: the view breathes in and out behind a floating logo.</summary>
    static Clip Drift() => new Clip("title", DriftSeconds, Wrap.Loop)
        .Zoom("Background", (0f, 1f), (DriftSeconds / 2f, 1.07f, Ease.SineInOut), (DriftSeconds, 1f, Ease.SineInOut))
        .Position("Video",
            [.. Enumerable.Range(0, 9).Select(beat => (beat * DriftSeconds / 8f, new Vector3(0, beat % 2 * 8, 0), Ease.SineInOut))]);

    /// <summary>A mote of light that rises for ever, each on a lane and at a pace of its own.</summary>
    static Node Ember(int number)
    {
        // The multipliers scatter the embers without a random source, so each start looks alike.
        // Ember 3 gets pace 21 % 10 = 1: it takes 10 s, is 32 in size and drifts 136 to the right.
        // At pace 9 the drift is -56, to the left.
        var (lane, pace) = (number * 467 % Display.Width - Display.Width / 2, number * 7 % 10);
        var rise = new PositionTweener
        {
            From = new(lane, -400, 0),
            To = new(lane + 160 - 24 * pace, 400, 0),
            Duration = 9 + pace,
            Repeats = Tweener.Repetition.Loop,
        };
        // Starts each ember part of the way up, so that they do not rise in one row. Ember 3
        // starts at 33 % 28 = 5, or 5/28; as 11 and 28 share no factor, the 28 starting points all
        // differ.
        return Kit.Glow($"Ember_{number}", 34 - 2 * pace, Theme.Amber).With(rise)
            .Then(_ => rise.Sample(number * 11 % EmberCount / (float)EmberCount));
    }

    static Node ProviderButton(AccountProvider provider, Action onClick) =>
        Kit.Secondary("", onClick, 224, 44).Named($"Button_{provider.Id}").Set<Label>(label => label.Text = provider.Name);

    /// <summary>Gives a button a text that follows the language while the title shows.</summary>
    Node Labelled(Node button, string key, int? fontSize = null)
    {
        // The localization is collected in this screen's localizations, which is why the method
        // needs an instance.
        var label = button.Named($"Button_{key}").Part("Label").Localized(key).Into(localizations);
        if (fontSize is { } size)
            label.FontSize(size);
        return button;
    }
}
