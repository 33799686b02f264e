/*
 * Sets up the scene that the unit's loop then plays. Layout creates the component together with
 * its nodes and makes ShotFinish the end of the shot's flight, which is what marks the monster as
 * hit. LoadModels, called from OnStarted, adds the two figures later through callbacks; until a
 * figure's clip player arrives its field stays null and the loop passes over it.
 */
namespace ROdoz.Game.Screens;

partial class ROdozDecoUnit
{
    const float ModelScale = 21f;

    static readonly Vector3 HeroSpot = new(-30f, -28f, -60f);
    static readonly Vector3 MonsterSpot = new(32f, -28f, -60f);

    public static Node Layout()
    {
        var ui = new ROdozDecoUnit();
        var shot = new PositionTweener { From = new(-16, -2, -120), To = new(28, -14, -120), Duration = 0.2f, Finished = ui.ShotFinish };
        return Art("DecoUnit", 108, 80, Texture.White).With(ui)
            .Set<Picture>(sky => sky.Gradient = (Color.Hex(0x6FB7F2), Color.Hex(0xD5EEFA)))
            .Holding(
                Art("Terrain", 108, 22, Grass()).Dock(Pivot.Bottom).As(out ui._terrain),
                Kit.Glow("Shot", 22, Theme.Amber).With(ui._shotTP = shot).Hidden().As(out ui._shotObj),
                Image("Burst", "kit_star", 26, 26).At(30, -8).Z(-120).Hidden().As(out ui._burstObj));
    }

    static Texture Grass()
    {
        var grass =
            Texture.Paint("grass", 32, point => Color.Lerp(Color.Hex(0x4F9A3F), Color.Hex(0x7CC65A), MathF.Sin(point.X * 3f * MathF.PI)));
        // OnUpdate scrolls the ground by shifting Uv.X and wrapping it at 1, so the texture has to
        // repeat to fill the strip at every offset.
        grass.Repeats = true;
        return grass;
    }

    void LoadModels()
    {
        AddModel("HDb31_Orin", HeroSpot, yaw: 110f, clips => _playerAnimation = clips);
        AddModel("MNa11_Slime", MonsterSpot, yaw: 240f, clips =>
        {
            // The fall holds its last pose, so that a long frame cannot step past the moment at which the monster rises again.
            clips?[Fall]?.Wrap = Wrap.Hold;
            _monsterAnimation = clips;
        });
    }

    void AddModel(string name, Vector3 spot, float yaw, Action<ClipPlayer?> keep) =>
        ROdozResourceManager.LoadCharacterAsync(name, template =>
        {
            // The callback can come after the unit is gone or without a template; keep is then not
            // called and that figure's animation field stays null.
            if (this == null || template == null)
                return;

            var model = Object.AddChild(template);
            (model.LocalPosition, model.LocalAngles, model.LocalScale) = (spot, new Vector3(0f, yaw, 0f), new Vector3(ModelScale));
            model.SetLayerOfTree(Object.Layer);
            keep(model.Get<ClipPlayer>());
        });
}
