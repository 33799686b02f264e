using ROdoz.Game.Data;
using ROdoz.Game.Scenario;

namespace ROdoz.Journeys;

/// <summary>The contents that a new rank opens, announced on the world map one after another.</summary>
public class AnnouncementJourneys
{
    static string Say(string key) => LocalizationManager.GT_Etc(key);

    static ROdozOpenContents? Popup => Shell.Manager.IsShowing(Kind.Obj_PopupOpenContents)
        ? Shell.Loaded<ROdozOpenContents>(Kind.Obj_PopupOpenContents)
        : null;

    [Fact]
    public void Each_opened_content_has_its_story_then_its_popup_until_a_shortcut_or_the_intrusion_ends_the_series() =>
        Journey.Play(Account.Rich, player =>
        {
            player.Tap("Adventure");
            player.UntilShown(Kind.Obj_WorldButton);
            player.Wait(2f);
            DataManager.instance.openContentButton = [new() { contentName = "raid", isOpen = "Y" }, new() { contentName = "arena" }];

            Global.openContents = (int)(OpenContents.Raid | OpenContents.Chatting | OpenContents.Intrusion | OpenContents.Arena);
            RankUpAnnouncement.Owe(DataManager.instance.UdUserInfo.userRank, Global.openContents);
            Assert.True(GlobalFunc.GetInstance().ShowOpenContent());
            Assert.Equal(0, Global.openContents);
            Assert.False(GlobalFunc.GetInstance().ShowOpenContent());
            // What a closed game would still announce: each content until its popup is answered, the arena not at all.
            Assert.Equal(OpenContents.Raid | OpenContents.Chatting | OpenContents.Intrusion, Owed);

            // The arena is closed on the server, so it is left out; the intrusion's OK ends the series.
            foreach (var (title, picture) in new[] { ("open_content_open_chatting", "chat"), ("intrusion", "intrusion") })
            {
                AwaitPopup(player, Say(title));
                player.Wait(1f);
                player.Screenshot($"open-content-{picture}");
                Assert.False(player.CanTap("Button_Shortcut"));
                Assert.Equal((picture == "chat", picture != "chat"), (Picture("Sprite_Chatting").Object.Active, Picture("Sprite_Contents").Object.Active));
                player.Tap("Button_OK");
                Assert.Equal(picture == "chat" ? OpenContents.Raid | OpenContents.Intrusion : 0, Owed);
            }

            // The intrusion's button answers its own taps: the announcement's OK only ends the series.
            player.Wait(3f);
            Assert.Null(Popup);
            Assert.Null(ROdozScenarioUI.current);

            Global.openContents = (int)(OpenContents.Raid | OpenContents.Chatting);
            RankUpAnnouncement.Owe(DataManager.instance.UdUserInfo.userRank, Global.openContents);
            Assert.True(GlobalFunc.GetInstance().ShowOpenContent());
            AwaitPopup(player, Say("open_content_open_chatting"));
            player.Tap("Button_OK");
            Assert.Equal(OpenContents.Raid, Owed);
            AwaitPopup(player, Say("special_raid"));
            player.Screenshot("open-content-raid");
            // The raid has no picture of its own and keeps the template's, not the intrusion's from before.
            Assert.Equal("UI_B_Raid", Picture("Sprite_Contents").SpriteName);
            player.Tap("Button_Shortcut");
            Assert.Equal(0, (int)Owed);
            player.UntilShown(Kind.Raid);
            player.Wait(3f);
            Assert.Null(Popup);
        });

    static OpenContents Owed => (OpenContents)ROdozUserSettings.rankUpOwedContents;

    static Sprite Picture(string name) => Popup!.Object.Descendants().Single(part => part.Name == name).Require<Sprite>();

    /// <summary>The story before each popup is skipped; the popup stays until a button is pressed.</summary>
    static void AwaitPopup(Player player, string title)
    {
        player.Until(() =>
        {
            if (Popup is null && Array.Find(["Yes", "Skip"], player.CanTap) is { } skip)
                player.TryTap(skip);
            return Popup is not null && player.TextOf("Obj_PopupOpenContents/Label_Title") == title;
        }, seconds: 60f, $"the popup \"{title}\"");
        player.Wait(2f);
        Assert.Equal(title, player.TextOf("Obj_PopupOpenContents/Label_Title"));
    }
}
