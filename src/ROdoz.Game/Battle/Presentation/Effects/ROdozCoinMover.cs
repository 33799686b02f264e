namespace ROdoz.Game.Battle;

/// <summary>A dropped coin. It flies to the first living hero, and from there as an icon to the battle screen's gold counter.</summary>
public class ROdozCoinMover : Component
{
    const float ArrivalDistance = 0.6f;
    const float FlightSeconds = 0.3f;
    const float FadeSeconds = 0.4f;
    const float IconLift = 50f;

    // The battle screen is loaded under the root named after its kind, with no clone mark on its name.
    const string CoinIconPath = "Battle_Stage/Top/Label_Gold/Sprite_Gold";
    const string RootlessCoinIconPath = "Battle_Stage_L/UI/Top/Label_Gold/Sprite_Gold";

    static readonly Vector3 CounterPlace = new(27f, 340f, 0f);

    const int CoinsMadeAtOnce = 10;

    static ROdozPlayManager? _playManager;
    static SceneObject? _uiRoot;
    static Sprite? _coinIcon;
    static readonly Queue<Sprite> _unusedCoins = new();
    static int _mover;

    SceneObject _cachedTransform = null!;
    SceneObject? _followTarget;

    /// <summary>Units a second.</summary>
    public float _followSpeed = 40f;
    public float _rotationSpeed = 5f;

    static ROdozController? Controller => ROdozController.sharedInstance;

    protected override void OnCreated()
    {
        _mover++;
        _cachedTransform = Object;
        FindShared();
    }

    static void FindShared()
    {
        if (_playManager == null)
            _playManager = Controller?.playManager;
        if (_uiRoot == null)
            _uiRoot = UiRoot.First?.Object;
        _coinIcon = (_uiRoot != null ? _uiRoot.Find(CoinIconPath) : Scenes.Find(RootlessCoinIconPath))?.Get<Sprite>();
    }

    protected override void OnEnabled() => _followTarget = _playManager?.myParty.firstAliveMember?.Object;

    protected override void OnUpdate()
    {
        if (_followTarget == null)
            return;

        var way = _followTarget.Position - _cachedTransform.Position;
        var (distance, step) = (way.Length(), _followSpeed * Time.Delta);
        if (distance <= ArrivalDistance)
        {
            Arrive();
            return;
        }

        _cachedTransform.Rotation =
            Rotations.Slerp(_cachedTransform.Rotation, Rotations.Look(way), distance > step ? 1f : _rotationSpeed * Time.Delta);
        _cachedTransform.Position += _cachedTransform.Forward * MathF.Min(distance, step);
    }

    /// <summary>Forgets what the coins share, so that the next coin finds it again; the spare icons go with it.</summary>
    protected override void OnDestroyed()
    {
        while (_unusedCoins.TryDequeue(out var spare))
        {
            if (spare != null)
                spare.Object.Destroy();
        }

        (_playManager, _uiRoot, _coinIcon) = (null, null, null);
    }

    /// <summary>The icons are made ten at a time under the battle screen, whose sheet draws them, and used again.</summary>
    static Sprite TakeCoin(SceneObject holder, Sprite icon)
    {
        if (_unusedCoins.Count == 0)
        {
            for (var i = 0; i < CoinsMadeAtOnce; i++)
            {
                var made = holder.AddChild(icon);
                made.Object.Active = false;
                _unusedCoins.Enqueue(made);
            }
        }

        return _unusedCoins.Dequeue();
    }

    static void FlyToCounter(Sprite coin, Vector2 from)
    {
        (coin.Object.LocalPosition, coin.Color, coin.Object.Active) = (from.WithZ(), Color.White, true);
        Tween.Value(() => coin.Color, color => coin.Color = color, Color.White.WithAlpha(0f), FadeSeconds).Ease(Ease.SineOut).OwnedBy(coin);
        Tween.Move(coin.Object, CounterPlace, FlightSeconds).Ease(Ease.SineOut).Then(() =>
        {
            CountGold();
            _unusedCoins.Enqueue(coin);
            coin.Object.Active = false;
        });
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

        // Another coin's end forgets the shared parts, which would leave every coin still in flight without its icon.
        if (_uiRoot == null || _coinIcon == null)
            FindShared();
        if (Controller is { } controller && _uiRoot != null && _coinIcon != null)
        {
            var seen = controller.gameDirector.mainCamera.WorldToScreen(_cachedTransform.Position).XY();
            FlyToCounter(TakeCoin(controller.battleUIManager.Object, _coinIcon), UiRoot.FromScreen(seen) + Vector2.UnitY * IconLift);
        }

        // A coin that the mode's pool did not make is not left lying inert on the field.
        if (_playManager != null && _playManager.mode?.objectPool is { } pool && pool.Owns(Object))
            pool.Despawn(Object);
        else
            Object.Destroy();
    }
}
