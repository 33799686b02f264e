/*
 * Each frame moves its own sprite's fill toward that of hpBarSpr, by a step scaled with the frame
 * time, and then lets TrailingBar flash the optional effect sprite.
 */
namespace ROdoz.Game.Battle;

/// <summary>On a sprite behind an HP bar: trails that bar down, and flashes at its edge.</summary>
public class HpBarEffect : Component
{
    public Sprite hpBarSpr = null!;
    public Widget? effectSprite;
    public float effSpeed = 10f;
    public float effectOriginalPosX;

    Sprite thisHpBarSpr = null!;
    Tween? _effectTween;

    protected override void OnCreated() => thisHpBarSpr = Object.Require<Sprite>();

    protected override void OnStarted()
    {
        // The left edge is taken once, here, and serves every later flash as its reference
        // position.
        if (effectSprite != null)
            effectOriginalPosX = TrailingBar.PlaceAtLeftEdge(effectSprite, hpBarSpr);
    }

    protected override void OnUpdate()
    {
        thisHpBarSpr.Fill = TrailingBar.Follow(thisHpBarSpr.Fill, hpBarSpr.Fill, effSpeed * Time.Delta);
        if (effectSprite != null)
            TrailingBar.Flash(effectSprite, hpBarSpr, effectOriginalPosX, ref _effectTween, this);
    }
}
