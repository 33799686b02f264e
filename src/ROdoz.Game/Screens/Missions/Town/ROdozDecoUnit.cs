namespace ROdoz.Game.Screens;

/// <summary>The quest board's little scene: a hero who keeps shooting a monster down, over a rolling ground.</summary>
public sealed class ROdozDecoUnit : Component
{
    const string Idle = "idle_01";
    const string Attack = "attack_01";
    const string Fall = "falldown";
    const float IdleSeconds = 2f;
    const float FiresAt = 0.4f;
    const float RisesAt = 0.9f;
    const float GroundSpeed = 0.3f;
    const float ModelScale = 21f;

    static readonly Vector3 HeroSpot = new(-30f, -28f, -60f);
    static readonly Vector3 MonsterSpot = new(32f, -28f, -60f);

    ClipPlayer? _playerAnimation, _monsterAnimation;
    PositionTweener _shotTP = null!;
    SceneObject _burstObj = null!;
    Picture _terrain = null!;
    Routine? _loop;

    public static Node Layout()
    {
        var ui = new ROdozDecoUnit();
        var shot = new PositionTweener { From = new(-16, -2, -120), To = new(28, -14, -120), Duration = 0.2f, Finished = ui.ShotFinish };
        return Art("DecoUnit", 108, 80, Texture.White).With(ui)
            .Set<Picture>(sky => sky.Gradient = (Color.Hex(0x6FB7F2), Color.Hex(0xD5EEFA)))
            .Holding(
                Art("Terrain", 108, 22, Grass()).Dock(Pivot.Bottom).As(out ui._terrain),
                Kit.Glow("Shot", 22, Theme.Amber).With(ui._shotTP = shot).Hidden(),
                Image("Burst", "kit_star", 26, 26).At(30, -8).Z(-120).Hidden().As(out ui._burstObj));
    }

    public void PlayDecoAnimation()
    {
        _burstObj.Active = _shotTP.Object.Active = false;
        Stop(_loop);
        if (_playerAnimation != null && _monsterAnimation != null)
            _loop = Run(Fight(_playerAnimation, _monsterAnimation));
    }

    public void Hide() => Object.Active = false;

    public void ShotFinish()
    {
        (_shotTP.Object.Active, _burstObj.Active) = (false, true);
        _monsterAnimation?.Play(Fall);
    }

    protected override void OnStarted()
    {
        AddModel("HDb31_Orin", HeroSpot, yaw: 110f, clips => _playerAnimation = clips);
        AddModel("MNa11_Slime", MonsterSpot, yaw: 240f, clips => _monsterAnimation = clips);
    }

    protected override void OnEnabled() => PlayDecoAnimation();

    protected override void OnUpdate() => _terrain.Uv = _terrain.Uv with { X = Maths.Repeat(_terrain.Uv.X + Time.Delta * GroundSpeed, 1f) };

    static Texture Grass()
    {
        var grass =
            Texture.Paint("grass", 32, point => Color.Lerp(Color.Hex(0x4F9A3F), Color.Hex(0x7CC65A), MathF.Sin(point.X * 3f * MathF.PI)));
        grass.Repeats = true;
        return grass;
    }

    void AddModel(string name, Vector3 spot, float yaw, Action<ClipPlayer?> keep) =>
        ROdozResourceManager.LoadCharacterAsync(name, template =>
        {
            if (this == null || template == null)
                return;

            var model = Object.AddChild(template);
            (model.LocalPosition, model.LocalAngles, model.LocalScale) = (spot, new Vector3(0f, yaw, 0f), new Vector3(ModelScale));
            model.SetLayerOfTree(Object.Layer);
            keep(model.Get<ClipPlayer>());
            if (IsRunning)
                PlayDecoAnimation();
        });

    IEnumerator<Wait> Fight(ClipPlayer hero, ClipPlayer monster)
    {
        while (true)
        {
            hero.CrossFade(Idle);
            monster.CrossFade(Idle);
            _burstObj.Active = false;
            yield return Wait.Seconds(IdleSeconds);

            hero.Play(Attack);
            hero.Queue(Idle);
            yield return Wait.Seconds(hero[Attack]!.Length * FiresAt);

            _shotTP.Object.Active = true;
            _shotTP.Restart();
            yield return Wait.Seconds(_shotTP.Duration + monster[Fall]!.Length * RisesAt);
        }
    }
}
