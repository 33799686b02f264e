namespace ROdoz.Game.Tools;

/// <summary>The screen of one cloud service. It starts once the services' dependencies are there, and leads back to the menu.</summary>
public abstract class CloudServiceScreen : CloudTestScreen
{
    protected const int ShownTokenLength = 8;

    FbDependencyResolver.Status dependencyStatus = FbDependencyResolver.Status.NoAccountServer;

    /// <summary>Enough of a token to recognise it, and too little to use it.</summary>
    protected static string StartOf(string token) => token[..Math.Min(token.Length, ShownTokenLength)];

    protected abstract void Initialize();

    protected abstract void GUIDisplayServiceControls(OverlayColumn column);

    /// <summary>Checks the services' dependencies; when they are missing it has them repaired and checks again.</summary>
    protected override void OnStarted()
    {
        dependencyStatus = FbDependencyResolver.DependencyStatus;
        if (dependencyStatus == FbDependencyResolver.Status.Available)
        {
            Initialize();
            return;
        }

        FbDependencyResolver.Init(null);
        dependencyStatus = FbDependencyResolver.DependencyStatus;
        if (dependencyStatus == FbDependencyResolver.Status.Available)
            Initialize();
        else
            Log.Error($"Could not resolve all dependencies: {dependencyStatus}");
    }

    protected override void OnUpdate()
    {
        if (Input.KeyPressed(Key.Escape))
            Frame.Quit();
    }

    protected override void OnOverlay()
    {
        if (dependencyStatus == FbDependencyResolver.Status.Available)
        {
            base.OnOverlay();
            return;
        }

        var column = new OverlayColumn(0f, Display.Width, Display.Width);
        column.Labelled("One or more of the services' dependencies are missing.");
        column.Labelled($"Current dependency status: {dependencyStatus}");
    }

    protected sealed override void GUIDisplayControls(OverlayColumn column)
    {
        column.Button("Back to main", () => Scenes.Load(MenuScene));
        column.Gap(50f);
        GUIDisplayServiceControls(column);
    }
}
