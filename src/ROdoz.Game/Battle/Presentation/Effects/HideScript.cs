namespace ROdoz.Game.Battle;

/// <summary>Starts its object's animation when enabled; the clip's last event hides the object again.</summary>
public class HideScript : Component
{
    public void HideExplo() => Object.Active = false;

    protected override void OnEnabled() => Get<Animator>()?.Trigger("anim");

    protected override void OnDisabled() => HideExplo();
}
