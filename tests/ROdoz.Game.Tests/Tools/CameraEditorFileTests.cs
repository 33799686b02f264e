/*
 * Exercises the camera animation editor together with the files it writes. The constructor points
 * the shared data root at a fresh temporary folder, so every save, load and listing stays in there
 * until Dispose closes the scenes and deletes it. Most tests change an animation in memory or
 * through the editor's widgets and then load it again by name, which shows what really reached the
 * disk.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Rendering;
using ROdoz.Engine.Storage;
using ROdoz.Engine.Widgets;
using ROdoz.Game.Battle;
using ROdoz.Game.Tools;
using Home = ROdoz.Game.Battle.CameraAnimFile.Directory;

namespace ROdoz.Game.Tests.Tools;

/// <summary>The editor's open and save-as, on a data folder of its own.</summary>
public sealed class CameraEditorFileTests : IDisposable
{
    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    /// <summary>
    /// The data root is static, so it has to be set before any test saves or lists a file.
    /// </summary>
    public CameraEditorFileTests() => DataFolder.Root = _folder.FullName;

    public void Dispose()
    {
        Scenes.CloseAll();
        _folder.Delete(recursive: true);
    }

    [Fact]
    public void Captures_take_growing_ids_and_a_snapshot_in_use_cannot_be_deleted()
    {
        var root = new SceneObject("Root");
        // The timeline editor is handed the snapshot list, which ties the two together: the list
        // shows how often the strip uses each snapshot.
        Nodes.Row(CameraAnimSnapshotEditor.Layout(out var list), CameraAnimTimelineEditor.Layout(list, out var strip)).AddTo(root);
        Frame.Step(1f / 60f);
        // Both editors must hold the same file object, or uses added in the strip would not count
        // for the list's snapshots.
        var file = new CameraAnimFile("anim", Home.Application);
        (list.file, strip.file) = (file, file);

        for (var i = 0; i < 3; i++)
            list.CaptureNewSnapshotAndAddToList();

        // The test never calls Save, so finding the snapshots here proves that a capture writes
        // the file itself.
        var stored = CameraAnimFileManager.Load("anim", Home.Application)!;
        Assert.Equal([1, 2, 3], stored.snapshots.Select(snapshot => snapshot.id));
        Assert.All(stored.snapshots, snapshot => Assert.Matches(@"^Capture\d{10}$", snapshot.name));

        var first = file.snapshots[0];
        // The list item is found by reference, as it holds the very snapshot object of the file.
        var item = root.GetAllInChildren<CameraAnimSnapshotEditorItem>().Single(shown => shown.snapshot == first);
        strip.AddItem(first);
        strip.AddItem(first);
        Assert.Equal(("2", false), Uses(item));
        // The button is already unusable at two uses; the direct call shows that DeleteItem
        // refuses by itself as well, and the file keeps its 3 snapshots.
        list.DeleteItem(item);
        Assert.Equal(3, CameraAnimFileManager.Load("anim", Home.Application)!.snapshots.Count);

        // The nodes are copied to a list first because deleting them changes the tree being
        // searched. Inactive nodes are left out, as they stand for no use.
        foreach (var node in root.GetAllInChildren<CameraAnimTimelineEditorNodeItem>().Where(shown => shown.Object.Active).ToList())
            strip.DeleteItem(node);
        Assert.Equal(("0", true), Uses(item));
        list.DeleteItem(item);
        Assert.Equal([2, 3], CameraAnimFileManager.Load("anim", Home.Application)!.snapshots.Select(snapshot => snapshot.id));

        // Ids go on past the highest one of a file that is opened, and are not handed out again.
        list.file = new CameraAnimFile("other", Home.Application, [new CameraAnimSnapshot(7)]);
        // The opened file's highest id is 7, so the next one is 8.
        Assert.Equal(8, list.CaptureSnapshot("next").id);
        // Going back to the file with ids 2 and 3 does not turn the counter back: the next id is 9
        // and not 4. An empty name is replaced by the id in four digits.
        list.file = file;
        var unnamed = list.CaptureSnapshot("");
        Assert.Equal((9, "#0009"), (unnamed.id, unnamed.name));
        // The name "first" is a special case that gets the id -1 instead of the next number.
        Assert.Equal((-1, "first"), (list.CaptureSnapshot("first").id, list.CaptureSnapshot("first").name));

        // Reads what the user sees of an item: the text of its use count and whether its delete
        // button can be pressed.
        static (string, bool) Uses(CameraAnimSnapshotEditorItem item) =>
            (item.Object.Find("Sprite_Color/Label_Uses")!.Require<Label>().Text, item.Object.Child("Button_Delete").Require<Button>().Usable);
    }

    [Fact]
    public void Without_a_camera_the_editor_makes_its_file_and_reads_zeros_once_a_snapshot_was_shown()
    {
        var errors = new List<string>();
        // A named local function, so that the same handler can be taken off the log again at the
        // end.
        void Collect(LogEntry entry)
        {
            if (entry.Level == LogLevel.Error)
                errors.Add(entry.Message);
        }

        Log.Written += Collect;
        try
        {
            Templates.Register(typeof(CameraAnimTools).Assembly);
            var tools = new SceneObject("Root").AddChild(Templates.Get(CameraAnimTools.TemplatePath)).Require<CameraAnimTools>();
            Frame.Step(1f / 60f);
            Frame.Step(1f / 60f);

            Assert.Contains("CameraAnimTools.Start() : Failed to initialize the target camera. The camera is null.", errors);
            // The missing camera is only logged: the tools still create "anim" with five timelines
            // and save it.
            Assert.Equal(("anim", 5), (tools.file!.fileName, CameraAnimFileManager.Load("anim", Home.Application)!.timelines.Count));
            Assert.Equal(["anim.txt", "Current Snapshot : ?", "Pos - (0, 0, 0)", "Rot - (0, 0, 0)", "Fov - 60"],
                new[] { "Label_File", "Label_Snapshot", "Label_Position", "Label_Rotation", "Label_Fov" }
                    .Select(name => tools.Object.Descendants().First(found => found.Name == name).Require<Label>().Text));
        }
        finally
        {
            // The log event is static, so a handler left on it would go on collecting errors from
            // other tests.
            Log.Written -= Collect;
        }
    }

    /// <summary>
    /// A blank name is refused as empty. Separators, a colon, a control character or two dots in a
    /// row count as leading outside the folder, so "a..b" fails while "v1.2" passes. The comparison
    /// with existing files trims spaces and ignores case, which makes " anim " and "Anim" both
    /// taken.
    /// </summary>
    [Theory]
    [InlineData("boss_intro", null)]
    [InlineData("  spaced  ", null)]
    [InlineData("v1.2", null)]
    [InlineData("", "tool_camera_name_empty")]
    [InlineData("   ", "tool_camera_name_empty")]
    [InlineData("../anim", "tool_camera_name_outside")]
    [InlineData("..", "tool_camera_name_outside")]
    [InlineData("a..b", "tool_camera_name_outside")]
    [InlineData("Thumbnails/anim", "tool_camera_name_outside")]
    [InlineData("sub\\anim", "tool_camera_name_outside")]
    [InlineData("/etc/passwd", "tool_camera_name_outside")]
    [InlineData("C:anim", "tool_camera_name_outside")]
    [InlineData("tab\there", "tool_camera_name_outside")]
    [InlineData("anim", "tool_camera_name_taken")]
    [InlineData(" anim ", "tool_camera_name_taken")]
    [InlineData("Anim", "tool_camera_name_taken")]
    public void A_copy_takes_a_plain_name_that_no_file_has(string name, string? refusal) =>
        Assert.Equal(refusal, CameraAnimSaveAsPopup.RefusalOf(name, ["anim", "main"]));

    [Fact]
    public void The_list_holds_the_files_of_the_folder_and_not_their_thumbnails()
    {
        foreach (var name in new[] { "zoom", "anim", "Boss" })
            CameraAnimFileManager.Save(new CameraAnimFile(name, Home.Application));
        CameraAnimFileManager.SetThumbnailTexture("anim", new CameraAnimSnapshot(1), Texture.White);
        // Neither this file nor the thumbnail written above may appear in the list, although both
        // lie below the animation folder.
        DataFolder.WriteText("CameraAnims/notes.md", "");

        // Capitals sort before small letters, so "Boss" leads; the files were saved in another
        // order.
        Assert.Equal(["Boss", "anim", "zoom"], CameraAnimFileManager.List(Home.Application));
        // The popup's entries are narrowed to this directory, so entries from any other one do not
        // affect the result.
        Assert.Equal(
            [("File_Boss", Home.Application), ("File_anim", Home.Application), ("File_zoom", Home.Application)],
            CameraAnimOpenPopup.Entries().Where(entry => entry.directory == Home.Application).Select(entry => (entry.objectName, entry.directory)));
    }

    [Fact]
    public void A_saved_copy_opens_with_the_snapshots_timelines_and_thumbnails_of_its_source()
    {
        var (near, far) = (new CameraAnimSnapshot(1, "near") { position = new Vector3(1, 2, 3), FOV = 40f }, new CameraAnimSnapshot(2, "far"));
        var source = new CameraAnimFile("anim", Home.Application, [near, far]);
        // The nodes are added in the reverse order of the snapshots, so a link restored by
        // position instead of by id would show.
        source.timelines[2].AddNode(far)!.duration = 2.5f;
        source.timelines[2].AddNode(near)!.graphType = CameraAnimGraphType.EaseIn;
        CameraAnimFileManager.Save(source);
        CameraAnimFileManager.SetThumbnailTexture("anim", near, Texture.White);

        var copy = CameraAnimTools.SaveCopy(source, "anim_copy");
        // The source changes only after the copy, so both the stored file and the returned object
        // must still say "near".
        near.name = "changed after the copy";
        var opened = CameraAnimFileManager.Load("anim_copy", Home.Application)!;

        Assert.Equal(("anim_copy", Home.Application), (copy.fileName, copy.directory));
        Assert.Equal([(1, "near", new Vector3(1, 2, 3), 40f), (2, "far", Vector3.Zero, 60f)],
            opened.snapshots.Select(snapshot => (snapshot.id, snapshot.name, snapshot.position, snapshot.FOV)));
        // What was not set falls back to a duration of 1 and a linear graph, as each node sets
        // only one of the two.
        Assert.Equal([(2, 2.5f, CameraAnimGraphType.Linear), (1, 1f, CameraAnimGraphType.EaseIn)],
            opened.timelines[2].sequence.Select(node => (node.snapshot.id, node.duration, node.graphType)));
        // A loaded node must point at the snapshot object in the file's own list and not at an
        // equal twin, or an edit of one would miss the other.
        Assert.Same(opened.snapshots[1], opened.timelines[2].sequence[0].snapshot);
        // Thumbnails lie in a folder named after the animation, each under its snapshot's id in
        // four digits, so the copy needs its own set.
        Assert.True(DataFolder.Exists("CameraAnims/Thumbnails/anim_copy/0001.png"));
        Assert.Equal("near", copy.snapshots[0].name);
    }
}
