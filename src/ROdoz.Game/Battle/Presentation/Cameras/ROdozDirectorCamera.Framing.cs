namespace ROdoz.Game.Battle;

partial class ROdozDirectorCamera
{
    const float HighestFramedPoint = 5f;

    /// <summary>A unit's top is framed up to this height, so that a colossus standing waist-deep in the field towers over it.</summary>
    const float HighestFramedTop = 10f;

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

    /// <summary>
    /// Grows a box on the screen by the living units of the lists; a unit whose object is gone while it counts as alive leaves no
    /// box for this frame. The framing as given takes each unit's feet alone, which let a boss's head and wings, or a party thrown
    /// upward, run into the top bar and off the screen; so each unit is framed whole, as the upright cylinder of its body's radius
    /// from its feet to its top, the higher of its body and the point where its bar floats.
    /// </summary>
    Rect? ScreenBoxOf(params ReadOnlySpan<IReadOnlyList<ROdozUnit>> lists)
    {
        Rect? box = null;
        var (ahead, aside) = (Object.Forward.Flat().Normalized(), Object.Right.Flat().Normalized());
        foreach (var units in lists)
        {
            for (var i = 0; i < units.Count; i++)
            {
                var unit = units[i];
                if (ReferenceEquals(unit, null) || !unit.isAlive)
                    continue;
                if (unit.Object == null)
                    return null;

                var body = BodyOnScreen(unit, ahead, aside);
                box = box?.Union(body) ?? body;
            }
        }

        return box;
    }

    /// <summary>
    /// Where a unit's upright cylinder shows: seen from above, its highest point on the screen is the far edge of its top and its
    /// lowest the near edge of its foot; its sides are taken at its foot.
    /// </summary>
    Rect BodyOnScreen(ROdozUnit unit, Vector3 ahead, Vector3 aside)
    {
        var (feet, scale) = (unit.Position, Vector3.Abs(unit.Object.Scale));
        var radius = unit.currentObjectSize * MathF.Max(scale.X, scale.Z);
        var top = feet with { Y = MathF.Max(unit.hudPoint.Position.Y, feet.Y + unit.currentObjectHeight * scale.Y) };
        var near = ScreenPointOf(feet - ahead * radius, HighestFramedPoint);
        var far = ScreenPointOf(top + ahead * radius, HighestFramedTop);
        var left = ScreenPointOf(feet - aside * radius, HighestFramedPoint);
        var right = ScreenPointOf(feet + aside * radius, HighestFramedPoint);
        return Rect.Between(Vector2.Min(Vector2.Min(near, far), Vector2.Min(left, right)),
            Vector2.Max(Vector2.Max(near, far), Vector2.Max(left, right)));
    }

    Vector2 ScreenPointOf(Vector3 point, float highest)
    {
        const float PullInFront = 1.1f;
        point.Y = Maths.Clamp(point.Y, 0f, highest);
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
