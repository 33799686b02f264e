/*
 * Plays one session to fill a temporary folder with the client's files, overwrites them with text
 * of no valid format, and starts again from the same folder. The game must report the settings it
 * reset and still show the account's gold.
 */
using ROdoz.Game.Data;

namespace ROdoz.Journeys;

public sealed class DamageJourneys : IDisposable
{
    static readonly string[] StoredFiles =
    [
        "preferences.json", "UserData/account.json", "UserData/settings.zarn", "Engine/table.key", "GameData/RevGameData.bin",
        "GameData/GdUnit.bin", "GameAssets/versions.txt",
    ];

    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("rodoz-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void With_the_clients_files_damaged_the_game_starts_with_its_progress()
    {
        var session = new Session(Account.Rich, HasWindow: false, DataFolder: _folder.FullName);
        Journey.Play(session, _ => { });
        foreach (var file in StoredFiles.Select(name => Path.Combine(_folder.FullName, name)))
        {
            // Checked first because WriteAllText would create a missing file, and a wrong path in
            // the list would then go unnoticed.
            Assert.True(File.Exists(file), file);
            File.WriteAllText(file, "rot{[");
        }

        Journey.Play(session with { Account = Account.None }, player =>
        {
            player.ReachTitle(Shell.Say("settings_reset"), Shell.Say("preferences_reset"));
            player.StartGame();
            player.UntilInTown();
            Assert.Equal(5_000_000, DataManager.instance.UdUserInfo.userGold);
            player.ExpectError("Base-64");
        });
    }
}
