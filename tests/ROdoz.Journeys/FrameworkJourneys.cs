/*
 * Drives the shared UI shell through scripted play and checks what a player would see, hear or
 * trigger. Each test hands Journey.Play a session and a script; the script acts through
 * Shell.Manager or the player, lets time pass with Step or Wait, then asserts. The waits add up
 * within a test, so changing one shifts the moment at which each later check is made. Sound.Output
 * and Time.Scale are set globally, and a test that stops time sets the scale back to 1 before its
 * next assertion. One test plays from a stocked account because it has to leave the town; the rest
 * run without a window.
 */
using ROdoz.Engine.Audio;

namespace ROdoz.Journeys;

public class FrameworkJourneys
{
    [Fact]
    public void What_is_closing_takes_no_second_answer_and_can_be_shown_again() => Journey.Play(new Session(HasWindow: false), player =>
    {
        var (accepted, refused) = (0, 0);
        Shell.Manager.ShowPopup("Once more?", "Yes", _ => accepted++, "No", _ => refused++);
        // A new popup's hit boxes start disabled and are on within 0.3 seconds, as the stacking
        // test below checks, so the tap has to wait for them.
        player.Wait(0.5f);
        player.Tap("Yes");
        // No wait stands between the tap and this key, so it reaches a box that is already
        // closing. If the box still listened, refused would become 1.
        player.Hit(Key.Escape);
        player.Wait(1f);
        Assert.Equal((1, 0), (accepted, refused));

        var screen = new SceneObject("Fading", Shell.Manager.Object);
        var (panel, ui) = (screen.Add<Panel>(), screen.Add<FadingScreen>());
        // Hide followed by a single step leaves the screen part way out. Show then has to cancel
        // that hide, or the screen would be gone, or stuck below full alpha, a second later.
        ui.Hide();
        player.Step();
        ui.Show();
        player.Wait(1f);
        Assert.Equal((true, 1f), (ui.isShowing, panel.Alpha));
    });

    [Fact]
    public void A_box_clicks_once_for_its_button_and_for_the_back_key_and_its_answer_equals_a_bool() =>
        Journey.Play(new Session(HasWindow: false), player =>
        {
            var speaker = new Speaker();
            Sound.Output = speaker;
            var answers = new List<ROdozUIPopup.Result>();
            // Each way of answering gets its own box, so answers[0] comes from the Yes button and
            // answers[1] from the back key.
            foreach (var press in new Action[] { () => player.Tap("Yes"), () => player.Hit(Key.Escape) })
            {
                Shell.Manager.ShowPopup("Once more?", "Yes", answers.Add, "No", answers.Add);
                player.Wait(0.5f);
                // Drops anything heard while the box opened, so the check below counts only the
                // sound of the press.
                speaker.Heard.Clear();
                press();
                player.Wait(0.5f);
                Assert.Equal(["Click"], speaker.Heard);
            }

            var (yes, no) = (answers[0], answers[1]);
            // The result is compared from both sides of the operator and as a boxed bool, since
            // each goes through a different overload. Null must not count as a refusal.
            Assert.True(yes == true && true == yes && yes.Equals((object)true) && !yes.Equals(null));
            Assert.True(no == false && no != true && no.Equals((object)false) && !no.Equals((object)true));
        });

    [Fact]
    public void The_push_banner_stays_seven_seconds_and_a_new_message_gets_the_full_time() =>
        Journey.Play(new Session(HasWindow: false), player =>
        {
            Shell.Manager.ShowPushNotification("A new day has begun.");
            var banner = Shell.Manager.GetUI(Kind.Common_Push)!;
            var slider = banner.Object.Child("Center");
            player.Wait(0.5f);
            // The slider rests at y 300 while the banner is shown and at 440 when it is away.
            Assert.Equal(300f, slider.LocalPosition.Y, 0.5f);
            Assert.True(player.Sees("A new day has begun."));

            // The second message arrives 5.5 seconds after the first. At 10.5 seconds the first
            // one's seven are long over, yet the banner must still stand. Three more seconds make
            // eight since the second message, so it must be gone.
            player.Wait(5f);
            Shell.Manager.ShowPushNotification("The arena is open.");
            player.Wait(5f);
            Assert.True(player.Sees("The arena is open."));
            player.Wait(3f);
            Assert.False(banner.isShowing);
            Assert.Equal(440f, slider.LocalPosition.Y, 0.5f);

            // Its close button clicks once and slides it away at once.
            var speaker = new Speaker();
            Sound.Output = speaker;
            Shell.Manager.ShowPushNotification("The arena is open.");
            player.Wait(0.5f);
            speaker.Heard.Clear();
            player.Tap("Common_Push/Center/Button_Close");
            player.Wait(0.5f);
            Assert.Equal(["Click"], speaker.Heard);
            Assert.False(banner.isShowing);

            // The frame counter, which only a developer turns on, colours the rate by its speed.
            var counter = Shell.Manager.Show(Kind.Common_FPS)!;
            player.Wait(1.5f);
            // The measured rate varies from run to run, so the pattern takes any whole number in
            // any of the three colours.
            Assert.Matches(@"^FPS : \[(00FF00|FFFF00|FF0000)\]\d+\[-\]$", counter.Object.GetInChildren<Label>()!.Text);
        });

    [Fact]
    public void A_box_grows_by_its_message_and_pictures_and_moves_the_message_under_them() =>
        Journey.Play(new Session(HasWindow: false), player =>
        {
            var picture = new SceneObject("Picture");
            picture.Add<Sprite>();
            var longMessage = string.Join(" ", Enumerable.Repeat("A message long enough to need several lines of its own.", 8));

            // pictures, picture height, message; then the height the box gains over the message's excess, the message's y, and the pictures'
            // places in the box, which rise with half the excess.
            var cases = new (int Pictures, bool Row, float Height, string Message, float Growth, float MessageY, (float X, float Y)[] Places)[]
            {
                (0, false, 0f, "Short.", 0f, 4f, []),
                (1, false, 54f, "Short.", 94f, -43f, [(0f, 67f)]),
                (2, true, 80f, "Short.", 120f, -56f, [(-48f, 50f), (48f, 50f)]),
                (1, false, 54f, longMessage, 94f, -43f, [(0f, 67f)]),
                (3, true, 80f, longMessage, 120f, -56f, [(-96f, 50f), (0f, 50f), (96f, 50f)]),
            };
            // The growth is the picture height plus 40, and the message sinks by half of it:
            // height 54 gives 94 and y 4 - 47 = -43, height 80 gives 120 and y 4 - 60 = -56.
            // Pictures in a row stand 96 apart, centred on zero.
            foreach (var (pictures, isRow, height, message, growth, messageY, places) in cases)
            {
                var info = ROdozUIPopup.Info.OneButtonDefault with { message = message, thumbnailHeight = height };
                // A row goes in through thumbnailArray and a single picture through thumbnail, so
                // both inputs are covered. No pictures means a null thumbnail.
                info = isRow ? info with { thumbnailArray = [.. Enumerable.Repeat(picture, pictures)] } : info with { thumbnail = pictures > 0 ? picture : null };
                var box = Shell.Manager.ShowPopup(info)!;
                player.Step();
                var label = box.Object.Child("Label_Message").Get<Label>()!;
                // The message has 90 units of room before the box must grow, so only the height
                // above that counts.
                var excess = MathF.Max(label.Height - 90f, 0f);
                var row = box.Object.Child("Thumbnails");
                // Guards the long cases: if the text ever fitted into 90 units, they would pass
                // without testing any growth.
                Assert.True(message != longMessage || excess > 0f);

                // A box without extras is 304 high. A short message with one picture of height 54
                // gives 0 + 94 + 304 = 398.
                Assert.Equal(MathF.Round(excess + growth) + 304f, box.Object.Child("Sprite_Window").Get<Widget>()!.Height);
                Assert.Equal(messageY, label.Object.LocalPosition.Y, 0.01f);
                // With an excess of 20, a picture listed at y 67 is expected at 77. The row's own
                // y is added because the children's positions are relative to it.
                Assert.Equal([.. places.Select(place => place with { Y = place.Y + excess / 2f })], row.Children.Select(child => (child.LocalPosition.X, row.LocalPosition.Y + child.LocalPosition.Y)));
                Assert.All(row.Children, child => Assert.Equal(new Vector2(height), child.Get<Widget>()!.Size));
                box.Hide();
                player.Wait(0.5f);
            }
        });

    [Fact]
    public void A_held_control_shows_its_tooltip_after_half_a_second_and_a_second_press_closes_it() =>
        Journey.Play(new Session(HasWindow: false), player =>
        {
            var control = new SceneObject("Held", Shell.Manager.Object).Add<ROdozUIToolTipButton>();
            control.text = "Held long enough.";
            bool Showing() => Shell.Manager.IsShowing(Kind.ToolTip);

            control._OnPressEvent(true);
            // Released after 0.3 seconds, short of the half second. The wait that follows reaches
            // 0.8 seconds after the press, so a count that the release failed to stop would show
            // up here.
            player.Wait(0.3f);
            control._OnPressEvent(false);
            player.Wait(0.5f);
            Assert.False(Showing());

            control._OnPressEvent(true);
            player.Wait(0.3f);
            Assert.False(Showing());
            player.Wait(0.4f);
            Assert.True(Showing() && player.Sees("Held long enough."));

            // A further press while held closes it and stays held, so no tooltip comes back by itself.
            control._OnPressEvent(true);
            // Twice the delay, with the control still held: a count restarted by the second press
            // would have brought the tooltip back by now.
            player.Wait(1f);
            Assert.False(Showing());
            control._OnPressEvent(false);
            player.Wait(1f);
            Assert.False(Showing());
        });

    [Fact]
    public void The_push_banner_counts_real_time_and_turns_round_from_where_it_is() =>
        Journey.Play(new Session(HasWindow: false), player =>
        {
            Shell.Manager.ShowPushNotification("Paused but on time.");
            var banner = Shell.Manager.GetUI(Kind.Common_Push)!;
            var slider = banner.Object.Child("Center");
            // Short enough to catch the slider on its way from 440 down to 300.
            player.Wait(0.1f);
            var halfway = slider.LocalPosition.Y;
            Assert.InRange(halfway, 301f, 439f);

            // Closing while it slides in slides it out from where it is; showing again turns it back from there.
            banner.Hide();
            player.Step();
            // Moving out means a rising y. A banner that first jumped to its resting place would
            // fall below the halfway mark.
            Assert.InRange(slider.LocalPosition.Y, halfway, 440f);
            Shell.Manager.ShowPushNotification("Paused but on time.");
            player.Wait(0.5f);
            Assert.Equal(300f, slider.LocalPosition.Y, 0.5f);

            // With the scale at zero, only a real-time count can finish. The banner has already
            // stood for half a second, so 7.5 more take it past its seven.
            Time.Scale = 0f;
            player.Wait(7.5f);
            Time.Scale = 1f;
            Assert.False(banner.isShowing);
        });

    [Fact]
    public void The_push_banner_is_carried_into_the_next_scene_under_its_root() => Journey.Play(Account.Rich, player =>
    {
        Shell.Manager.ShowPushNotification("A new day has begun.");
        var banner = Shell.Manager.GetUI(Kind.Common_Push)!;
        var town = Scenes.Active;
        player.Tap("Adventure");
        // Waits for a different active scene and for loading to end, because the banner's parent
        // is only settled once the new scene is in place.
        player.Until(() => Scenes.Active != town && !Scenes.IsLoading, seconds: 30f);
        player.Wait(1f);

        Assert.True(Shell.Manager.GetUI(Kind.Common_Push) == banner);
        // UiRoot.First is read after the change of scene, so the banner must have moved under the
        // root found there.
        Assert.True(banner.Object.Parent == UiRoot.First!.Object);
    });

    [Fact]
    public void A_fading_screen_fades_in_once_reports_its_hide_at_once_and_goes_a_sixth_of_a_second_later() =>
        Journey.Play(new Session(HasWindow: false), player =>
        {
            var screen = new SceneObject("Fading", Shell.Manager.Object) { Active = false };
            var (panel, ui) = (screen.Add<Panel>(), screen.Add<FadingScreen>());
            var (shown, hidden) = (0, 0);
            ui.onShow += () => shown++;
            ui.onHide += () => hidden++;

            panel.Alpha = 0f;
            ui.Show();
            player.Wait(0.08f);
            Assert.InRange(panel.Alpha, 0.05f, 0.95f);
            player.Wait(0.2f);
            Assert.Equal(1f, panel.Alpha);

            // A marker value: the second Show still raises onShow, but must leave alpha alone
            // because the screen is already up. A restarted fade would move it off 0.5.
            panel.Alpha = 0.5f;
            ui.Show();
            player.Wait(0.3f);
            Assert.Equal((2, 0.5f), (shown, panel.Alpha));

            ui.Hide();
            // onHide is raised inside the Hide call itself, while isShowing stays true until the
            // fade of about 0.17 seconds ends. Code that reacts to onHide therefore still finds
            // the screen showing.
            Assert.Equal((1, true), (hidden, ui.isShowing));
            player.Wait(0.1f);
            Assert.True(ui.isShowing);
            player.Wait(0.2f);
            Assert.False(ui.isShowing);

            ui.SetOnHideEvent(null);
            // Called on a hidden screen, this brings it up and closes it again, which takes shown
            // from 2 to 3. hidden stays at 1 because the handler was cleared just before.
            ui.StartHideRoutine(0f);
            player.Wait(0.3f);
            Assert.Equal((3, 1, false), (shown, hidden, ui.isShowing));
        });

    [Fact]
    public void The_colour_fade_keeps_real_time_and_the_message_fades_in_stays_and_fades_out() =>
        Journey.Play(new Session(HasWindow: false), player =>
        {
            var fade = Shell.Manager.Show<ROdozUIFade>(Kind.Common_Fade)!;
            fade.Hide();
            player.Wait(1f);
            var reached = 0;
            (fade.onShow, fade.delay, fade.duration) = (() => reached++, 0.1f, 0.25f);
            Time.Scale = 0f;
            fade.Show();
            // Delay and duration end at 0.35 seconds, so 0.3 falls inside the fade and 0.4 after
            // it, with the game's time stopped throughout.
            player.Wait(0.3f);
            Assert.InRange(fade.alpha, 0.01f, 0.99f);
            player.Wait(0.1f);
            Time.Scale = 1f;
            Assert.Equal((1f, 1), (fade.alpha, reached));
            // Showing a fade that is already full must not call onShow again, unlike the fading
            // screen above.
            fade.Show();
            player.Wait(0.5f);
            Assert.Equal(1, reached);
            fade.Hide();
            player.Wait(0.5f);

            Shell.Manager.ShowFadePopup("Saved.");
            var message = Shell.Loaded<ROdozUIFadePopup>(Kind.FadePopup)!;
            var panel = message.Object.Require<Panel>();
            player.Wait(0.1f);
            Assert.Equal(1f, panel.Alpha);
            // The checks fall at 0.1 and 1.4 seconds with the message full, at 2 seconds while it
            // fades, and at 3 seconds when it is gone.
            player.Wait(1.3f);
            Assert.Equal(1f, panel.Alpha);
            player.Wait(0.6f);
            Assert.InRange(panel.Alpha, 0.01f, 0.99f);
            player.Wait(1f);
            Assert.False(message.isShowing);
        });

    [Fact]
    public void The_indicator_goes_at_once_before_its_delay_and_popups_stack_with_the_dimmer_right_behind_the_front() =>
        Journey.Play(new Session(HasWindow: false), player =>
        {
            var indicator = (ROdozUILoadingIndicator)Shell.Manager.Load(Kind.Common_LoadingIndicator)!;
            indicator.Show();
            Assert.Equal(0.05f, indicator.panel!.Alpha);
            player.Wait(0.1f);
            // Hidden before the delay is over, the indicator has nothing to fade out, so it goes
            // straight to alpha 0. The second round checks this with no wait after Hide.
            indicator.Hide();
            player.Wait(0.2f);
            Assert.Equal((false, 0f), (indicator.isShowing, indicator.panel.Alpha));
            indicator.Show();
            Assert.Equal(0.01f, indicator.panel.Alpha);
            player.Wait(0.1f);
            indicator.Hide();
            Assert.Equal((false, 0f), (indicator.isShowing, indicator.panel.Alpha));
            indicator.Show();
            player.Wait(0.5f);
            Assert.Equal(1f, indicator.panel.Alpha);
            indicator.Hide();
            // Once fully visible, the indicator does fade out, so it still counts as showing right
            // after Hide.
            Assert.True(indicator.isShowing);
            player.Wait(0.3f);
            Assert.False(indicator.isShowing);
            indicator.Object.Destroy();

            var first = Shell.Manager.ShowPopup("First")!;
            var second = Shell.Manager.ShowPopup("Second")!;
            var hitBoxes = second.Object.GetAllInChildren<HitBox>(includeInactive: true);
            // The buttons of a new box cannot be pressed in its first moments, which keeps a press
            // meant for the screen beneath from answering it.
            Assert.DoesNotContain(hitBoxes, hitBox => hitBox.Enabled);
            player.Wait(0.3f);
            Assert.All(hitBoxes, hitBox => Assert.True(hitBox.Enabled));
            var dimmer = Shell.Manager.GetUI(Kind.Common_FadeBackground)!;
            var template = Templates.Get("UI/Popup/Popup").Require<Panel>().Depth;
            var depths = () => (first.Object.Require<Panel>().Depth, second.Object.Require<Panel>().Depth, dimmer.Object.Require<Panel>().Depth);
            // Each box takes a depth one above the last, counted from the template's. The dimmer
            // shares the first box's depth, which puts it one below the front box.
            Assert.Equal((template + 1, template + 2, template + 1), depths());
            Assert.True(Shell.Manager.GetFrontUI(ROdozUI.Layer.Popup) == second);

            second.Hide();
            player.Wait(0.5f);
            // With the second box gone, the dimmer drops to one below the first and stays until
            // that closes too.
            Assert.Equal(template, dimmer.Object.Require<Panel>().Depth);
            Assert.True(dimmer.isShowing);
            first.Hide();
            player.Wait(1f);
            Assert.False(dimmer.isShowing);
        });

    [Fact]
    public void The_town_is_never_blurred_however_many_screens_are_stacked() =>
        Journey.Play(new Session(HasWindow: false), player =>
        {
            var manager = Shell.Manager;
            var screen = new SceneObject("Plain", manager.Object) { Active = false }.Add<ROdozUI>();
            manager.StandIn(Kind.Book, screen);
            // Blur is asked for directly as well as by opening a screen, so neither route may put
            // the effect on the town's camera.
            manager.RequestShowBlurEffect();
            manager.Show(Kind.Book);
            player.Wait(0.5f);

            Assert.Equal("Town", Scenes.Active.Name);
            Assert.True(manager.mainCamera!.Object.Get<ROdozBlurEffect>() == null);
            screen.Hide();
            manager.RequestHideBlurEffect(ignoresCounting: true);
        });

    /// <summary>
    /// A bare screen that only selects the fade effect, leaving the rest to ROdozUI. The tests add
    /// a Panel to the same object first, since its alpha is what fades.
    /// </summary>
    sealed class FadingScreen : ROdozUI
    {
        public override ShowEffect showEff => ShowEffect.Fade;
    }
}
