namespace ROdoz.Game.Battle;

/// <summary>The top panel's HP bar. With several layers each has its colour, and the next shows behind it.</summary>
public partial class ROdozHpBar : Component
{
    public Sprite spriteFront = null!;
    public Sprite spriteAfter = null!;
    public Sprite spriteBehind = null!;
    public Widget effectSprite = null!;
    public Label hpBarCount = null!;
    public int count = 1;
    public float effectSpeed = 10f;

    /// <summary>One for each layer, and the last for the empty bar.</summary>
    public Color[] colors = [];

    /// <summary>The fraction of HP that is left.</summary>
    public float value
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            var layer = (int)((1f - field) * count);
            spriteFront.Fill = field > 0f ? count * field - (count - 1 - layer) : 0f;
            ShowLayer(layer);
        }
    } = 1f;

    public void SetActive(bool active) => Object.Active = active;

    protected override void OnUpdate()
    {
        spriteAfter.Fill = TrailingBar.Follow(spriteAfter.Fill, spriteFront.Fill, effectSpeed * Time.Delta);
        TrailingBar.Flash(effectSprite, spriteFront);
    }

    void ShowLayer(int layer)
    {
        var colorIndex = layer % (colors.Length - 1);
        spriteFront.Color = colors[colorIndex];
        spriteBehind.Color = colors[layer < count ? colorIndex + 1 : ^1];
        hpBarCount.Object.Active = count > 1 && layer < count;
        hpBarCount.Text = $"x{count - layer}";
    }
}
