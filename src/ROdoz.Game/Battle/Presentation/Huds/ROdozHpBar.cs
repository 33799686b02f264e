namespace ROdoz.Game.Battle;

/// <summary>
/// The top panel's HP bar. With several layers each has its colour and the next shows behind it; a trailing bar catches up with
/// a falling front, and a flash marks the front's moving edge.
/// </summary>
public partial class ROdozHpBar : Component
{
    /// <summary>The layer label counts the layers left out of this many, whatever the bar's own count.</summary>
    const int CountedLayers = 5;

    public Sprite spriteFront = null!;
    public Sprite? spriteAfter;
    public Sprite? spriteBehind;
    public Widget? effectSprite;
    public Label? hpBarCount;
    public int count = 1;
    public float effectSpeed = 10f;

    /// <summary>One for each layer, and one more that shows behind the last.</summary>
    public List<Color> colors = [];

    int _currentIndex;
    float _effectOriginalPosX;
    Tween? _effectTween;
    bool _init;
    float _value;

    /// <summary>The fraction of HP that is left.</summary>
    public float value
    {
        get => _value;
        set
        {
            _value = Maths.Clamp01(value);
            if (count == 1)
            {
                spriteFront.Fill = _value;
            }
            else
            {
                var layer = CurrentLayer();
                spriteFront.Fill = _value > 0f ? count * _value - (count - 1 - layer) : 0f;
            }

            if (!_init)
                _Init();
        }
    }

    public void SetActive(bool active) => Object.Active = active;

    protected override void OnStarted()
    {
        if (!_init)
            _Init();
    }

    protected override void OnUpdate()
    {
        if (spriteFront == null)
            return;

        if (spriteAfter != null)
            spriteAfter.Fill = TrailingBar.Follow(spriteAfter.Fill, spriteFront.Fill, effectSpeed * Time.Delta);
        if (effectSprite != null)
            TrailingBar.Flash(effectSprite, spriteFront, _effectOriginalPosX, ref _effectTween, this);
    }

    /// <summary>The layer that the value falls in, 0 for the full bar; the colours and the label change only with it.</summary>
    int CurrentLayer()
    {
        var layer = (int)((1f - _value) * count);
        if (layer == _currentIndex || layer < 0)
            return layer;

        _currentIndex = layer;
        if (colors.Count >= 2)
        {
            var shade = layer % (colors.Count - 1);
            spriteFront.Color = colors[shade];
            var behind = layer < count ? shade + 1 : count;
            if (spriteBehind != null && behind < colors.Count)
                spriteBehind.Color = colors[behind];
        }

        ShowCount(CountedLayers - layer);
        return layer;
    }

    /// <summary>The flash starts transparent at the bar's left edge; the full bar takes the first two colours.</summary>
    void _Init()
    {
        _init = true;
        if (effectSprite != null)
            _effectOriginalPosX = TrailingBar.PlaceAtLeftEdge(effectSprite, spriteFront);

        if (colors.Count < 2)
            return;

        _currentIndex = 0;
        spriteFront.Color = colors[0];
        spriteBehind?.Color = colors[1];
        ShowCount(count > 1 ? count : 0);
    }

    void ShowCount(int left)
    {
        if (hpBarCount == null)
            return;

        hpBarCount.Object.Active = left > 0;
        if (left > 0)
            hpBarCount.Text = $"x{left}";
    }
}
