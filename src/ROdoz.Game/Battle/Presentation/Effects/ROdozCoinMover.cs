namespace ROdoz.Game.Battle;

/// <summary>A dropped coin. It flies to the first living hero, and from there as an icon to the battle screen's gold counter.</summary>
public class ROdozCoinMover : Component
{
    const float _followSpeed = 40f;
    const float _rotationSpeed = 5f;
    const float ArrivalDistance = 0.6f;
    const float FlightSeconds = 0.3f;
    const float FadeSeconds = 0.4f;
    const float IconLift = 50f;
    const string CoinIconPath = "Battle_Stage/Top/Label_Gold/Sprite_Gold";

    static readonly Vector3 CounterPlace = new(27f, 340f, 0f);

    ROdozUnit? _followTarget;

    static ROdozController? Controller => ROdozController.sharedInstance;

    protected override void OnEnabled() => _followTarget = Controller?.playManager.myParty.firstAliveMember;

    protected override void OnUpdate()
    {
        if (_followTarget == null)
            return;

        var way = _followTarget.Position - Object.Position;
        var (distance, step) = (way.Length(), _followSpeed * Time.Delta);
        if (distance <= ArrivalDistance)
        {
            Arrive();
            return;
        }

        Object.Rotation = Rotations.Slerp(Object.Rotation, Rotations.Look(way), distance > step ? 1f : _rotationSpeed * Time.Delta);
        Object.Position += Object.Forward * MathF.Min(distance, step);
    }

    static void FlyToCounter(SceneObject icon, Vector2 from)
    {
        var sprite = icon.Require<Sprite>();
        icon.LocalPosition = from.WithZ();
        Tween.Value(1f, 0f, FadeSeconds, alpha => sprite.Alpha = alpha).Ease(Ease.SineOut).OwnedBy(icon);
        Tween.Move(icon, CounterPlace, FlightSeconds).Ease(Ease.SineOut).Then(icon.Destroy).Then(CountGold);
    }

    static void CountGold()
    {
        if (Controller?.battleUIManager is not { } screen)
            return;

        var shown = long.TryParse(screen.lblGetGold.Text, out var number) ? number : 0;
        Tween.Count(shown, Global.stageRewardGetGold, FlightSeconds, gold => screen.SetGold((int)gold)).Ease(Ease.SineOut).InRealTime()
            .OwnedBy(screen);
    }

    void Arrive()
    {
        _followTarget = null;
        if (Controller is { } controller && UiRoot.First?.Object.Find(CoinIconPath) is { } icon)
        {
            var seen = controller.gameDirector.mainCamera.WorldToScreen(Object.Position).XY();
            FlyToCounter(icon.Copy(controller.battleUIManager.Object), UiRoot.FromScreen(seen) + Vector2.UnitY * IconLift);
        }

        if (Controller?.playManager.mode?.objectPool is { } pool && pool.Owns(Object))
            pool.Despawn(Object);
        else
            Object.Destroy();
    }
}
