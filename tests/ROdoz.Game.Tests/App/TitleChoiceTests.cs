using ROdoz.Game.App;

namespace ROdoz.Game.Tests;

public sealed class TitleChoiceTests
{
    // Up to status 10 the first draw is still ahead; 13 to 18, or a finished quest 1-6 with the town's equipment lesson ahead, is the map.
    [Theory]
    [InlineData(0, false, "TutorialBattle", true, true)]
    [InlineData(10, true, "TutorialBattle", true, true)]
    [InlineData(11, false, "Town", true, true)]
    [InlineData(12, true, "Main", true, true)]
    [InlineData(13, false, "Main", true, true)]
    [InlineData(15, false, "Main", true, true)]
    [InlineData(16, false, "Main", true, false)]
    [InlineData(17, false, "Main", true, false)]
    [InlineData(18, false, "Main", false, false)]
    [InlineData(19, false, "Town", false, false)]
    [InlineData(19, true, "Main", false, false)]
    [InlineData(25, false, "Town", false, false)]
    public void The_tutorial_status_chooses_the_first_scene_and_the_settings_turned_off(
        int status, bool awaitsTownEquip, string scene, bool skillAutoOff, bool speed2xOff) =>
        Assert.Equal((scene, skillAutoOff, speed2xOff), ROdozMain.FirstScene(status, awaitsTownEquip));

    // Only the first five short codes are matched; "Id" and "Es" fall to the first language offered, as does one not offered.
    [Theory]
    [InlineData("Jp", "Japanese")]
    [InlineData("Kr", "Korean")]
    [InlineData("Tw", "Taiwan")]
    [InlineData("Es", "English")]
    [InlineData("Id", "English")]
    [InlineData("Cn", "English")]
    [InlineData("jp", "English")]
    [InlineData(null, "English")]
    public void The_first_language_is_the_configured_one_when_offered(string? configured, string chosen) =>
        Assert.Equal(chosen, ROdozMain.FirstLanguage(configured, ["English", "Japanese", "Korean", "Taiwan", "Spanish", "Indonesia"]));
}
