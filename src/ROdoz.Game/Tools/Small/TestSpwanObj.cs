namespace ROdoz.Game.Tools;

/// <summary>Makes a copy of a template whenever the Up arrow is pressed.</summary>
public sealed class TestSpwanObj : Component
{
    public SceneObject Heal = null!;

    /// <summary>The last copy made.</summary>
    public SceneObject? GO { get; private set; }

    protected override void OnUpdate()
    {
        if (!Input.KeyPressed(Key.Up))
            return;

        GO = Heal.Copy();
        GO.Active = true;
    }

    [Scene("TestSpwanObj")]
    static void Build(SceneObject root)
    {
        ToolScene.AddCamera(root, new Vector3(0f, 3f, -7f), pitch: 14f);
        ToolScene.AddHelp(root, "The Up arrow spawns a healing spark.");
        ToolScene.Place(root, new TestSpwanObj { Heal = Templates.Get("Templates/Effects/HealSpark") });
    }
}
