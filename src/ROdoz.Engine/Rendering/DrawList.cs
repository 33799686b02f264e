namespace ROdoz.Engine.Rendering;

/// <summary>What the host draws in a frame: one pass for each running camera.</summary>
public static class DrawList
{
    static readonly List<CameraPass> Spare = [];
    static readonly List<CameraPass> Passes = [];

    /// <summary>Raised for each pass, so that the widgets can join it through <see cref="CameraPass.AddWidgets"/>.</summary>
    public static event Action<CameraPass>? Gathering;

    /// <summary>Batches drawn last, over every camera, in screen points with y up.</summary>
    public static List<QuadBatch> Overlay { get; } = [];

    /// <summary>
    /// Whether the first pass on the screen paints every sample of the picture with an opaque cover, and no pass on the screen keeps
    /// the depths of an earlier one: then nothing of the last frame shows through, and the picture need not be cleared first.
    /// </summary>
    public static bool PaintsWholePicture { get; private set; }

    /// <summary>Whether the first pass on the screen clears all of the picture itself, so that a clear before it would be painted over.</summary>
    public static bool FirstClearsWholePicture { get; private set; }

    /// <summary>The passes in drawing order. They are valid until the next call.</summary>
    public static IReadOnlyList<CameraPass> Build()
    {
        Passes.Clear();
        foreach (var camera in Camera.All.OrderBy(static camera => (camera.Target is null, camera.Depth)))
        {
            if (Spare.Count == Passes.Count)
                Spare.Add(new CameraPass());

            Passes.Add(Spare[Passes.Count]);
            Passes[^1].Gather(camera);
        }

        PaintsWholePicture = Occlusion.DropCovered(Passes);
        var first = Passes.Find(static pass => pass.Camera.Target is null)?.Camera;
        FirstClearsWholePicture = first is { Backdrop: not (Backdrop.None or Backdrop.Unchanged) } && first.Viewport == Rect.Unit;
        return Passes;
    }

    /// <summary>
    /// Lets go of what the passes hold once the host has drawn them, so that a scene that closes while no frame is drawn, as behind a
    /// minimised window, is not kept whole by the last frame that showed it.
    /// </summary>
    public static void Release()
    {
        Passes.Clear();
        foreach (var pass in Spare)
            pass.Release();
    }

    internal static void RaiseGathering(CameraPass pass) => Log.Guard(pass, Gathering);
}
