namespace ROdoz.Game.Battle;

/// <summary>
/// Where the select HUDs stand: over their units' heads, placed again only when a unit or the battle camera moves, or when the
/// target hint comes or goes. While the hint shows, a face stops just below its band, so that the hint reads whole. A face that
/// would cover a unit's bar rises over it, so that the bars read while a target is chosen.
/// </summary>
partial class ROdozUnitSelectHUD
{
    const float HeadRoom = 1f;
    const float LeastCameraShift = 0.025f;
    const float LeastCameraTurn = 0.01f;
    const float LeastUnitShift = 0.1f;
    const int FirstDepth = 6;
    const float FaceGap = 4f;

    static readonly List<ROdozUnitSelectHUD> _list = [];
    static bool _init;
    static Camera? _mainCam;
    static SceneObject? _mainCamTf;
    static Vector3 _mainCamPos;
    static Quaternion _mainCamRot = Quaternion.Identity;
    static bool _updateDepths;
    static bool _changedMainCameraViewing;
    static int _active;
    static int _index;

    /// <summary>Orders the HUDs, the first made lowest.</summary>
    public Panel panel = null!;

    Vector3 _prevUnitPos;
    float? _placedUnderHint;

    /// <summary>How far the face stands raised over the bars, above where it was placed.</summary>
    float _lift;

    /// <summary>Takes the battle camera, or the scene's when there is no battle.</summary>
    static void _Init()
    {
        _init = true;
        _mainCam = ROdozController.sharedInstance?.gameDirector is { } director && director != null ? director.mainCamera : Camera.Main;
        if (_mainCam == null)
            return;

        _mainCamTf = _mainCam.Object;
        (_mainCamPos, _mainCamRot) = (_mainCamTf.Position, _mainCamTf.Rotation);
    }

    internal static void ForgetCamera() =>
        (_init, _mainCam, _mainCamTf, _mainCamPos, _mainCamRot) = (false, null, null, Vector3.Zero, Quaternion.Identity);

    void _UpdatePosition()
    {
        if (_mainCam == null || gameUnit == null || UiCamera.Main is not { } screens)
            return;

        var seen = _mainCam.WorldToViewport(gameUnit.hudPoint.Position + Vector3.UnitY * HeadRoom);
        var place = screens.ViewportToWorld(seen with { Z = 0f }) with { Z = 0f };
        _placedUnderHint = HintBottom();
        var halfHeight = WidgetBounds.Of(Object, null, children: false, includeInactive: true) is { } face ? face.Height / 2f : 0f;
        Object.Position = place with { Y = KeptUnderHint(place.Y, halfHeight, _placedUnderHint) };
        _lift = 0f;
    }

    /// <summary>Raises the face, from where it was placed, over the bars it would cover, no higher than the hint's band or the screen's top.</summary>
    internal void KeepOver(List<Rect> bars)
    {
        if (!Object.ActiveInHierarchy || WidgetBounds.Of(Object, null, children: false, includeInactive: true) is not { } box)
            return;

        var placed = box with { Y = box.Y - _lift };
        var top = _placedUnderHint ?? UiRoot.FromScreen(Display.Size).Y;
        var lift = ROdozUnitHUD.FaceRise(placed, bars, top);
        Object.Position += new Vector3(0f, lift - _lift, 0f);
        _lift = lift;
    }

    /// <summary>The lowest point in the world of the target hint as drawn; none while it is hidden.</summary>
    float? HintBottom() => Object.GetInParent<ROdozBattleUIManager>() is { labelSelectTarget: { } hint } && hint != null
        && hint.Object.ActiveInHierarchy && WidgetBounds.Drawn(hint.Object) is { } band
            ? band.Min.Y
            : null;

    /// <summary>The height at which a face of the given half height stands, below the hint's band when there is one.</summary>
    internal static float KeptUnderHint(float y, float halfHeight, float? hintBottom) =>
        hintBottom is { } bottom ? MathF.Min(y, bottom - halfHeight) : y;

    static void _UpdateDepths()
    {
        if (_mainCamTf == null)
            return;

        for (var i = 0; i < _list.Count; i++)
            _list[i].panel.Depth = i + FirstDepth;
    }

    protected override void OnEnabled()
    {
        _active++;
        if (!_init)
            _Init();
    }

    protected override void OnDisabled() => _active = Math.Max(_active - 1, 0);

    protected override void OnLateUpdate()
    {
        if (_index == 0 && _mainCamTf != null)
            _changedMainCameraViewing = CameraMoved(_mainCamTf);

        if (gameUnit != null)
        {
            var moved = Vector3.Abs(gameUnit.Position - _prevUnitPos);
            if (_changedMainCameraViewing || MathF.Max(moved.X, MathF.Max(moved.Y, moved.Z)) > LeastUnitShift
                || HintBottom() != _placedUnderHint)
            {
                if (!_changedMainCameraViewing)
                    _prevUnitPos = gameUnit.Position;
                _UpdatePosition();
                _updateDepths = true;
            }
        }

        if (++_index < _active)
            return;

        if (_updateDepths)
        {
            _UpdateDepths();
            SpreadFaces();
        }

        (_updateDepths, _changedMainCameraViewing, _index) = (false, false, 0);
    }

    /// <summary>Faces of units that stand close would cover each other, so each steps aside from those placed before it.</summary>
    static void SpreadFaces()
    {
        var placed = new List<Rect>();
        foreach (var hud in _list.Where(hud => hud.Object.ActiveInHierarchy).OrderBy(hud => hud.Object.Position.Y))
        {
            if (WidgetBounds.Of(hud.Object, null, children: false, includeInactive: true) is not { } box)
                continue;

            var aside = Aside(box, placed);
            hud.Object.Position += new Vector3(aside, 0f, 0f);
            placed.Add(box with { X = box.X + aside });
        }
    }

    /// <summary>The least way across, left or right, by which a box clears the boxes placed, with a gap between.</summary>
    internal static float Aside(Rect box, List<Rect> placed)
    {
        var (right, left) = (Clearance(box, placed, 1f), Clearance(box, placed, -1f));
        return right <= -left ? right : left;
    }

    static float Clearance(Rect box, List<Rect> placed, float way)
    {
        var shift = 0f;
        for (var moved = true; moved;)
        {
            moved = false;
            foreach (var other in placed)
            {
                var padded = other with { X = other.X - FaceGap, Width = other.Width + 2f * FaceGap };
                if (padded.Overlaps(box with { X = box.X + shift }))
                    (shift, moved) = (way > 0f ? padded.XMax - box.X : padded.X - box.XMax, true);
            }
        }

        return shift;
    }

    internal static bool CameraMoved(SceneObject camera)
    {
        var shift = Vector3.Abs(camera.Position - _mainCamPos);
        if (MathF.Max(shift.X, MathF.Max(shift.Y, shift.Z)) > LeastCameraShift)
        {
            _mainCamPos = camera.Position;
            return true;
        }

        var (now, then) = (camera.Rotation, _mainCamRot);
        var turn = MathF.Max(MathF.Max(MathF.Abs(now.X - then.X), MathF.Abs(now.Y - then.Y)),
            MathF.Max(MathF.Abs(now.Z - then.Z), MathF.Abs(now.W - then.W)));
        if (turn <= LeastCameraTurn)
            return false;

        _mainCamRot = now;
        return true;
    }
}
