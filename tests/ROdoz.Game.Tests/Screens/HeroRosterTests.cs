using ROdoz.Engine;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Entry;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.Screens;

/// <summary>The screen of all heroes over three heroes, one of them not yet looked at, with room for 50.</summary>
public sealed class HeroRosterTests : IDisposable
{
    const long Fresh = 401, Seen = 402, Other = 403;

    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory();
    readonly List<LogEntry> _log = [];

    public HeroRosterTests()
    {
        DataFolder.Root = _data.FullName;
        BuiltIn.Mount(Path.Combine(BuiltContent.Folder, "builtin"));
        Templates.Register(typeof(LocalizationManager).Assembly);
        Log.Written += _log.Add;

        var data = DataManager.instance;
        data.GdUnitInfo.Set([new GdUnit { id = 1, unitGrade = 1, classType = 1 }]);
        data.GdUnitInvenInfo.Set([new GdUnitInven { id = 3, maxCount = 50 }]);
        data.UdUserInfo.unitInvenId = 3;
        data.UdUnitInfo.Clear();
        foreach (var seq in (long[])[Fresh, Seen, Other])
            data.UdUnitInfo[seq] = new UdUnit { unitSeq = seq, unitId = 1, unitGrade = 1, unitLevel = 1, check = seq != Fresh };
    }

    public void Dispose()
    {
        AwaitCutInBundle();
        Log.Written -= _log.Add;
        DataManager.instance.UdUnitInfo.Clear();
        DataManager.instance.UdUserInfo.unitInvenId = 0;
        Scenes.CloseAll();
        _data.Delete(true);
    }

    /// <summary>
    /// The large cells ask for their pictures' bundle in the background; its answer, a failure here, must land in this test and not
    /// in whichever test steps the next frames.
    /// </summary>
    static void AwaitCutInBundle()
    {
        var answered = false;
        ROdozResourceManager.LoadAssetBundleAsync("Scenario/HeroListCut", null, _ => answered = true);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!answered && DateTime.UtcNow < deadline)
            Frame.Step(1f / 60f);
    }

    static SceneObject Part(ROdozUI screen, string name) => screen.Object.Descendants().First(part => part.Name == name);

    [Fact]
    public void TabsSwitchTheShownGridOnlyOnChangeAndAnUnknownTabIsAnError()
    {
        var list = Shell.Manager.Show<ROdozUnitList>(ROdozUIManager.Kind.HeroManagementList)!;
        Assert.Equal("3/50", Part(list, "Label_UnitCnt").Require<Label>().Text);
        Assert.True(Part(list, "Obj_Small").Active);
        Assert.False(Part(list, "Obj_Big").Active);
        Assert.Equal(Fresh, list.Object.GetAllInChildren<ROdozUnitList_CellReuse>().First().currentUnitSeq);

        list.OnClickTab(Part(list, "Obj_Button_01"));
        Assert.True(Part(list, "Obj_Big").Active);
        Assert.False(Part(list, "Obj_Small").Active);

        list.OnClickTab(Part(list, "Obj_Button_01"));
        list.OnClickTab(new SceneObject("Obj_Button_03"));
        Assert.True(Part(list, "Obj_Big").Active);
        Assert.Equal([new LogEntry(LogLevel.Error, "Error!")], _log.Where(entry => entry.Level == LogLevel.Error));
    }

    [Fact]
    public void BackMarksEveryHeroAsLookedAtThroughTheMenuWhereHideAloneMarksNone()
    {
        var menu = Shell.Manager.Show<ROdozHeroMgr_UIMenu>(ROdozUIManager.Kind.HeroSide)!;
        Assert.True(Part(menu, "Sprite_New").Active);
        var list = Shell.Manager.Show<ROdozUnitList>(ROdozUIManager.Kind.HeroManagementList)!;

        list.Hide();
        Assert.False(DataManager.instance.UdUnitInfo[Fresh].check);

        Shell.Manager.Show(ROdozUIManager.Kind.HeroManagementList);
        list.Back();
        Assert.True(DataManager.instance.UdUnitInfo.Values.All(hero => hero.check));
        Assert.False(Part(menu, "Sprite_New").Active);
    }

    // A real hero gives 0, one looked at 1, one outside the parties 1; the rest is the sort button's own key.
    [Fact]
    public void EachCellIsNamedByTheSortKeyOfTheListsSortButton()
    {
        var list = Shell.Manager.Show<ROdozUnitList>(ROdozUIManager.Kind.HeroManagementList)!;
        var cells = list.Object.GetAllInChildren<ROdozUnitList_CellReuse>().Where(cell => cell.Object.Active).ToArray();
        var names = cells.ToDictionary(cell => cell.currentUnitSeq, cell => cell.Object.Name);

        Assert.StartsWith("0_0_1_", names[Fresh]);
        Assert.StartsWith("0_1_1_", names[Seen]);
        var seen = DataManager.instance.UdUnitInfo[Seen];
        Assert.Equal(list.sortbutton.GetObjName(seen, seen.gdUnit, true, false), names[Seen]);
    }
}
