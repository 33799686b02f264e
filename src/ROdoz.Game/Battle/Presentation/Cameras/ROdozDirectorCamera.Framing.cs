namespace ROdoz.Game.Battle;

partial class ROdozDirectorCamera
{
    const float HighestFramedPoint = 5f;
    const float LeastShareOfStageDistance = 0.8f;
    const float LeastDistance = 20f;

    /// <summary>Screen points are held within this many pixels, whatever the display.</summary>
    static readonly Rect FramedScreenArea = Rect.Between(new Vector2(-2560f, -1440f), new Vector2(3840f, 2160f));

    /// <summary>The weights of the units' width and height on the screen.</summary>
    public Vector3 autoFocusScreenDiv = new(1.4f, 1.4f, 0f);

    /// <summary>Added to each unit's screen point, in pixels.</summary>
    public Vector3 autoFocusScreenOffset = new(-100f, 10f, 0f);

    public bool autoFocusBattle { get; set; }

    /// <summary>The test scene whose units are framed in place of a battle's.</summary>
    public ROdozAITest? aiTest { get; set; }

    bool MayFrame => autoFocusBattle && focus == null && !isPlayingCameraAnim;

    /// <summary>Frames the test scene's units and those that they attack or heal.</summary>
    public void _ProcessAutoFocusBattleForTest()
    {
        const float LeastTestDistance = 25f;
        if (!MayFrame || aiTest == null)
            return;

        var myUnits = aiTest.myUnits;
        var opponents = myUnits.Where(unit => unit.tracingReason > ROdozUnit.TracingReason.Trace).Select(unit => unit.tracingTarget);
        if (ScreenBoxOf([.. myUnits.Union(opponents.OfType<ROdozUnit>())], []) is not { } box)
            return;

        var span = MathF.Max(box.Width / (Display.Width * 0.7f), box.Height / (Display.Height * 0.6f));
        targetDistance = DistanceFor(span, aiTest.stageManager, LeastTestDistance);
        Aim(new Vector3((box.XMax + 0.85f * box.X) / 2f, (box.Y + 1.08f * box.YMax) / 2f, targetDistance));
    }

    void _ProcessAutoFocusBattle()
    {
        if (!MayFrame
            || ROdozController.sharedInstance is not { playManager: { inBattle: true, isRunningSlowEffect: false } play } controller)
            return;

        var (melee, range) = play.SelectedGroups;
        if (ScreenBoxOf(melee, range, play.otherParty.members) is not { } box)
            return;

        var spans = autoFocusScreenDiv.XY() * box.Size / Display.Size;
        targetDistance = DistanceFor(MathF.Max(spans.X, spans.Y), controller.stageManager, LeastDistance);
        Aim(new Vector3(box.Center + autoFocusScreenOffset.XY(), _distance));
    }

    float DistanceFor(float span, ROdozStageManager stage, float least) =>
        MathF.Max(MathF.Max(stage.camBattleDist * LeastShareOfStageDistance, least), span / _zoomValue * _distance);

    /// <summary>Grows a box on the screen by the living units of the lists; a unit whose object is gone while it counts as alive
    /// leaves no box for this frame.</summary>
    Rect? ScreenBoxOf(params ReadOnlySpan<IReadOnlyList<ROdozUnit>> lists)
    {
        Rect? box = null;
        foreach (var units in lists)
        {
            for (var i = 0; i < units.Count; i++)
            {
                var unit = units[i];
                if (ReferenceEquals(unit, null) || !unit.isAlive)
                    continue;
                if (unit.Object == null)
                    return null;

                var point = ScreenPointOf(unit.Position);
                var body = Rect.Between(point, point);
                box = box?.Union(body) ?? body;
            }
        }

        return box;
    }

    Vector2 ScreenPointOf(Vector3 point)
    {
        const float PullInFront = 1.1f;
        point.Y = Maths.Clamp(point.Y, 0f, HighestFramedPoint);
        var depth = Vector3.Dot(Object.Forward, point - Object.Position);
        if (depth <= 0f)
            point -= Object.Forward * depth * PullInFront;
        return Vector2.Clamp(camera.WorldToScreen(point).XY(), FramedScreenArea.Min, FramedScreenArea.Max);
    }

    /// <summary>Heads for the point of the look-at plane that is seen at a screen point.</summary>
    void Aim(Vector3 screenPoint)
    {
        var seen = camera.ScreenToWorld(screenPoint);
        var arm = center.Position - target.Position;
        targetPosition = seen + (arm.Y == 0f ? Vector3.UnitY : arm / arm.Y) * (targetPosition.Y - seen.Y);
    }
}
