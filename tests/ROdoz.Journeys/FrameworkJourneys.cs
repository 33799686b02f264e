namespace ROdoz.Journeys;

public class FrameworkJourneys
{
    [Fact]
    public void What_is_closing_takes_no_second_answer_and_can_be_shown_again() => Journey.Play(new Session(HasWindow: false), player =>
    {
        var (accepted, refused) = (0, 0);
        Shell.Manager.ShowPopup("Once more?", "Yes", _ => accepted++, "No", _ => refused++);
        player.Wait(0.5f);
        player.Tap("Yes");
        player.Hit(Key.Escape);
        player.Wait(1f);
        Assert.Equal((1, 0), (accepted, refused));

        var screen = new SceneObject("Fading", Shell.Manager.Object);
        var (panel, ui) = (screen.Add<Panel>(), screen.Add<FadingScreen>());
        ui.Hide();
        player.Step();
        ui.Show();
        player.Wait(1f);
        Assert.Equal((true, 1f), (ui.isShowing, panel.Alpha));
    });

    sealed class FadingScreen : ROdozUI
    {
        public override ShowEffect showEff => ShowEffect.Fade;
    }
}
