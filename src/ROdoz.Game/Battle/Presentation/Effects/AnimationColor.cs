namespace ROdoz.Game.Battle;

/// <summary>Gives a clip a colour to animate, and tints its renderer's shared material with it.</summary>
public class AnimationColor : Component
{
    public Color color = Color.White;

    protected override void OnUpdate() => Get<Renderer>()?.SharedMaterial.SetColor(Material.TintColor, color);
}
