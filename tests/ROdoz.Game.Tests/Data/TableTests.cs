/*
 * Runs the shared DataManager and its TableCipher against a temporary folder. The constructor
 * points DataFolder.Root at that folder and starts collecting log entries; Dispose undoes this and
 * empties the shared state, because DataManager.instance outlives each test. Most tests save a
 * file, load it by table name with InitGameData and then read the rows back through
 * GdStaminaMaxInfo. The rest cover the update request, value conversion, content buttons, object
 * files and folder deletion. A test that fills another table must clear it itself, since Dispose
 * resets just GdStaminaMaxInfo and the user data.
 */
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using ROdoz.Engine;
using ROdoz.Engine.Storage;
using ROdoz.Game.Data;

namespace ROdoz.Game.Tests.Data;

/// <summary>How a design table is stored on the device, chosen by name, loaded and looked up.</summary>
public sealed class TableTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so files left by one test cannot be
    /// found by the next.
    /// </summary>
    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("rodoz-tables-");
    readonly List<LogEntry> _log = [];

    static DataManager Data => DataManager.instance;

    /// <summary>
    /// The filter runs anew at each use, so it reflects the log as it stands then: empty at one
    /// assertion, one entry a few lines later.
    /// </summary>
    IEnumerable<LogEntry> Warnings => _log.Where(entry => entry.Level == LogLevel.Warning);

    public TableTests()
    {
        // Must come before a test saves or loads anything, since the paths checked below all start
        // from this root.
        DataFolder.Root = _data.FullName;
        Log.Written += _log.Add;
    }

    public void Dispose()
    {
        // The event is static: without this it would hold on to this instance and go on filling
        // its list during later tests.
        Log.Written -= _log.Add;
        Data.GdStaminaMaxInfo.Set([]);
        Data.InitUserData();
        _data.Delete(recursive: true);
    }

    // The password puts the name in capitals after the secret, the salt in small letters before it.
    [Fact]
    public void EachTableHasAKeyOfItsOwnWhateverTheCaseOfItsName()
    {
        var cipher = new TableCipher("123456789");

        Assert.Equal(("123456789_GDUNIT", "gdunit_123456789"), (cipher.Key("GdUnit"), cipher.Salt("GdUnit")));
        // Equal ciphertext for both spellings also requires that encoding the same bytes twice
        // gives the same result, so nothing random may enter it.
        Assert.Equal(cipher.Encode("{}"u8.ToArray(), "GdUnit"), cipher.Encode("{}"u8.ToArray(), "GDUNIT"));
        Assert.Equal("{}"u8.ToArray(), cipher.Decode(cipher.Encode("{}"u8.ToArray(), "gdunit"), "GdUnit"));
        Assert.EndsWith("_GDUNIT", Data.Key("GdUnit"), StringComparison.Ordinal);
    }

    // A text of n bytes fills 16 × (floor(n / 16) + 1) bytes; nothing but whole padded blocks reads back.
    [Theory]
    [InlineData(0, 16)]
    [InlineData(15, 16)]
    [InlineData(16, 32)]
    [InlineData(40, 48)]
    public void AFileHoldsOnlyTheCiphertext(int length, int fileLength)
    {
        var cipher = new TableCipher("123456789");
        var file = cipher.Encode(new byte[length], "GdStaminaMax");

        // For 40 bytes, 40 / 16 rounds down to 2, and 16 × 3 gives 48. A length of 16 already
        // fills a block, so the padding adds a whole second one and the file has 32.
        Assert.Equal(fileLength, file.Length);
        Assert.Equal(new byte[length], cipher.Decode(file, "GdStaminaMax"));
        // Even an empty text takes one block of 16, so a file of no bytes is not a valid one; 17
        // bytes are one block and a stray byte.
        Assert.ThrowsAny<CryptographicException>(() => cipher.Decode([], "GdStaminaMax"));
        Assert.ThrowsAny<CryptographicException>(() => cipher.Decode(new byte[17], "GdStaminaMax"));
    }

    [Fact]
    public void ATableIsChosenByItsNameInAnyCaseAndReadFromTheFileSpelledAsGiven()
    {
        // The folder argument does not decide where a table goes: the file lands in GameData,
        // under the spelling passed here, and Elsewhere is not created.
        Data.SaveFileGameData("""{"Code":"0","list":[{"id":2,"staminaMax":30},{"id":1,"staminaMax":20}]}""", "Elsewhere/", "GDSTAMINAMAX", "bin");
        Assert.True(File.Exists(Path.Combine(_data.FullName, "GameData", "GDSTAMINAMAX.bin")));
        Assert.False(Directory.Exists(Path.Combine(_data.FullName, "Elsewhere")));

        Data.InitGameData("GDSTAMINAMAX");
        // The extra letter makes this the name of no table. The call must pass without an
        // exception or a warning and leave the rows just loaded, unlike a known table whose file
        // is missing.
        Data.InitGameData("GdStaminaMaxs");

        // The file lists id 2 before id 1, so the ascending order comes from the load.
        Assert.Equal([1, 2], Data.GdStaminaMaxInfo.list!.Select(row => row.id));
        Assert.Equal(30, Data.GdStaminaMaxInfo[2].staminaMax);
        Assert.Empty(Warnings);
    }

    [Theory]
    [InlineData("""{"list":[]}""", true, 0)]
    [InlineData("""{"Code":"0"}""", false, 0)]
    [InlineData("""{"list":null}""", false, 0)]
    [InlineData("""{"list":[{"id":4,"staminaMax":null,"unknown":1},{"ID":3,"StaminaMax":7}]}""", true, 2)]
    public void ALoadReplacesTheWholeTable(string text, bool present, int rows)
    {
        // Row 9 occurs in none of the texts, so a load that merged instead of replacing would show
        // up in the count.
        Data.GdStaminaMaxInfo.Set([new() { id = 9 }]);
        Data.SaveFileGameData(text, "GameData/", "GdStaminaMax", "bin");

        Data.InitGameData("GdStaminaMax");

        // A missing or null "list" leaves the table's list null, while an empty array leaves a
        // list without rows. Count is 0 in both cases, so list has to be looked at to tell them
        // apart.
        Assert.Equal((present, rows), (Data.GdStaminaMaxInfo.list != null, Data.GdStaminaMaxInfo.Count));
        // Row 4 has a null number, which becomes 0, and an unknown member, which is skipped. Row 3
        // spells its members "ID" and "StaminaMax" and is still read, giving 7.
        if (rows > 0)
            Assert.Equal((0, 7), (Data.GdStaminaMaxInfo[4].staminaMax, Data.GdStaminaMaxInfo[3].staminaMax));
    }

    [Fact]
    public void AMissingOrForeignFileFailsTheLoadAndKeepsTheRowsThatWereThere()
    {
        Data.GdStaminaMaxInfo.Set([new() { id = 9 }]);
        // No file has been written yet; its absence surfaces as the same kind of exception as
        // content that cannot be decrypted.
        Assert.ThrowsAny<CryptographicException>(() => Data.InitGameData("GdStaminaMax"));

        Data.SaveFileBinary([1, 2, 3], "GameData/", "GdStaminaMax", "bin");
        Assert.ThrowsAny<CryptographicException>(() => Data.InitGameData("GdStaminaMax"));
        // An empty text is encrypted properly and so decrypts without trouble. The load fails one
        // step later, on the content, hence the different exception type.
        Data.SaveFileGameData("", "GameData/", "GdStaminaMax", "bin");
        Assert.Throws<InvalidDataException>(() => Data.InitGameData("GdStaminaMax"));

        // Row 9 survives all three failures, so the table may be replaced just after the new text
        // has been read in full.
        Assert.Equal(9, Data.GdStaminaMaxInfo.list!.Single().id);
        // A missing file gives an empty hash instead of an exception, so a caller can compare
        // hashes without first checking that the file exists.
        Assert.Equal("", Data.GetFileHash("GameData/", "Missing", "bin"));
        Assert.Equal(44, Data.GetFileHash("GameData/", "GdStaminaMax", "bin").Length);
    }

    [Fact]
    public void ALookUpFindsARowByNumberOrTextAndOnlyAMissedNumberIsReported()
    {
        // The ids are given out of order and include a negative one and 0. Row 0 gets a value of 5
        // so that finding it can be told from getting an empty row.
        Data.GdStaminaMaxInfo.Set([new() { id = 12, staminaMax = 1 }, new() { id = -3 }, new() { id = 0, staminaMax = 5 }]);

        Assert.Equal([-3, 0, 12], Data.GdStaminaMaxInfo.list!.Select(row => row.id));
        Assert.All([" 12 ", "+12", "12"], text => Assert.Equal(12, Data.GdStaminaMaxInfo[text].id));
        // Each text yields an empty row: 2147483648 is one more than an int can hold, and "0"
        // gives 0 although row 0 holds 5, so id 0 counts as no id.
        Assert.All(["abc", "", null, "0", "2147483648"], text => Assert.Equal(0, Data.GdStaminaMaxInfo[text].staminaMax));
        // The number 0 is treated like the text, and IndexOf answers -1 for an absent id. Neither
        // may log, which the next line checks.
        Assert.Equal((0, -1), (Data.GdStaminaMaxInfo[0].staminaMax, Data.GdStaminaMaxInfo.IndexOf(5)));
        Assert.Empty(Warnings);

        Assert.Equal(0, Data.GdStaminaMaxInfo[5].id);
        Assert.Equal("Not found data id:[5] in GdStaminaMax table!", Assert.Single(Warnings).Message);

        Data.GdStaminaMaxInfo.Set(null);
        Assert.Equal((true, 0, -1), (Data.GdStaminaMaxInfo.list == null, Data.GdStaminaMaxInfo.Count, Data.GdStaminaMaxInfo.IndexOf(12)));
    }

    // A revision file that cannot be read counts as none, and then there is nothing to update from.
    [Fact]
    public void AnUpdateWithoutAListNeedsAReadableStoredOne()
    {
        // The message is found in ParamName because the one-string constructor of
        // ArgumentNullException takes its argument as the parameter name.
        var error = Assert.Throws<ArgumentNullException>(() => GameDataLoader.GameDataRequest(null, null, new()));
        Assert.Equal("parameter is null.", error.ParamName);

        Directory.CreateDirectory(Path.Combine(_data.FullName, "GameData"));
        File.WriteAllBytes(Path.Combine(_data.FullName, "GameData", "RevGameData.bin"), [1, 2, 3]);
        Assert.Throws<ArgumentNullException>(() => GameDataLoader.GameDataRequest(null, null, new()));
    }

    [Fact]
    public void AFinishedUpdateLetsGoOfTheHandlersOfItsCaller()
    {
        var finished = new StrongBox<bool?>();
        var caller = Request(finished);
        // Completion arrives while frames are stepped, so the test has to drive them itself. The
        // deadline turns an update that does not finish into a failed assertion instead of a hang.
        for (var deadline = DateTime.UtcNow.AddSeconds(30); finished.Value is null && DateTime.UtcNow < deadline;)
        {
            Frame.Step(1f / 60f);
            Thread.Sleep(1);
        }

        // The second collection picks up objects that the first one could just queue for
        // finalization.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Equal((true, false), (finished.Value, caller.IsAlive));
    }

    /// <summary>Made out of line, so that only the handlers hold the caller.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference Request(StrongBox<bool?> finished)
    {
        var caller = new object();
        // Both handlers use caller merely to capture it. While the loader keeps either of them,
        // the object stays reachable and the weak reference alive; the outcome travels in the
        // separate box, which does not refer to the caller.
        GameDataLoader.GameDataRequest([], null, new()
        {
            loadProgress = (_, _) => GC.KeepAlive(caller),
            complete = (success, _, _) => (finished.Value, _) = (success, caller),
        });
        return new WeakReference(caller);
    }

    [Fact]
    public void PlainValuesBecomeTypedOnesAndEmptyOnesBecomeNothing()
    {
        // An empty map or list converts to null, so callers have to expect null and not an empty
        // collection.
        Assert.Null(Data.JsonToObject<Dictionary<string, int>>(new Dictionary<string, object?>()));
        Assert.Null(Data.JsonToObject<List<int>>(new List<object?>()));
        Assert.Equal(7, Data.JsonToObject<Dictionary<string, int>>(new Dictionary<string, object?> { ["a"] = 7L })!["a"]);
        Assert.Equal([1, 2], Data.JsonToObject<List<int>>(new List<object?> { 1L, 2L })!);
        // An int has no null, so a null element fails the conversion instead of turning into 0.
        Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => Data.JsonToObject<List<int>>(new List<object?> { 1L, null }));
    }

    [Fact]
    public void TheFirstButtonOfAContentDecidesWhetherItIsOpen()
    {
        // Names match in any case and the first match wins: "ARENA" with "Y" hides the later
        // "arena" with "N". The small "y" of Boss does not count as open, and the entry without a
        // name must not break the search.
        Data.openContentButton =
        [
            new() { contentName = "ARENA", isOpen = "Y" },
            new() { contentName = "arena", isOpen = "N" },
            new() { contentName = "Boss", isOpen = "y" },
            new() { contentName = null, isOpen = "Y" },
        ];

        Assert.Equal((true, false, false), (Data.CheckOpenContent(UdEventDungeon.Contents.arena),
            Data.CheckOpenContent(UdEventDungeon.Contents.boss), Data.CheckOpenContent(UdEventDungeon.Contents.raid)));
        // The flags no longer read back as "Y" and "y" but as the text of the resulting truth
        // value.
        Assert.Equal(("True", "False"), (Data.openContentButton[0].isOpen, Data.openContentButton[2].isOpen));

        Data.InitUserData();
        Assert.False(Data.CheckOpenContent(UdEventDungeon.Contents.arena));
    }

    [Fact]
    public void AnObjectFileReadsBackOnlyAsTheTypeItHolds()
    {
        Data.SaveFileObject(new UdUnit { unitSeq = 4, unitLevel = 9 }, "UserData/Kept/", "Hero", "dat");

        Assert.Equal((4L, 9), Data.LoadFileObject<UdUnit>("UserData/Kept/", "Hero", "dat") is var hero ? (hero.unitSeq, hero.unitLevel) : default);
        // A file holding another type gives an empty record, and a missing or unreadable one gives
        // null for a reference type. None of these may log an error, as the last assertion checks.
        Assert.Equal(0L, Data.LoadFileObject<UdEquip>("UserData/Kept/", "Hero", "dat").equipSeq);
        Assert.Null(Data.LoadFileObject<string>("UserData/Kept/", "Missing", "dat"));
        Data.SaveFileText("not an object", "UserData/Kept/", "Broken", "dat");
        Assert.Null(Data.LoadFileObject<object>("UserData/Kept/", "Broken", "dat"));
        Assert.DoesNotContain(_log, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void AFolderOfTheDataIsDeletedWithItsReadOnlyFiles()
    {
        Data.SaveFileBinary([1], "GameData/Deeper/", "Locked", "bin");
        // Windows refuses to delete a read-only file, so the deletion has to deal with the
        // attribute first.
        File.SetAttributes(Path.Combine(_data.FullName, "GameData", "Deeper", "Locked.bin"), FileAttributes.ReadOnly);

        Assert.True(DataManager.DataDirectoryDelete(DataManager.DeleteType.Game));
        Assert.False(Directory.Exists(Path.Combine(_data.FullName, "GameData")));
        // Deleting a folder that is already gone still counts as success; it just leaves a message
        // in the log.
        Assert.True(DataManager.DataDirectoryDelete(DataManager.DeleteType.Game));
        Assert.Contains(_log, entry => entry.Message.StartsWith("The folder does not exist. (PATH = ", StringComparison.Ordinal));
        Assert.Equal(-1, Data.SaveFileText("text", "UserData/", "Note", "txt"));
    }
}
