/*
 * Ties a face button to a unit and drives it while a target is chosen. Assigning gameUnit
 * subscribes to the unit's death, loads the face and places the HUD. Show then fades it in with an
 * element hint; Hide fades it out, removes the arrows and ends a drag that began at the unit. A
 * release while isTouchable hands the unit to the play manager. The camera and the list of HUDs
 * are static, shared by the instances, so OnCreated and OnDestroyed keep the list in step.
 */
namespace ROdoz.Game.Battle;

/// <summary>
/// A unit's face over its head while the player chooses a target. It hints at the elements, and a release on it picks the unit.
/// </summary>
public partial class ROdozUnitSelectHUD : Component
{
    const float FadeSeconds = 0.15f;
    const string GlowClip = "Battle_CallFriend_Effect_Ani";
    /// <summary>
    /// The pulse clip runs 2 seconds, so at this speed one swell and back takes 0.4 seconds.
    /// </summary>
    const float GlowSpeed = 5f;

    static readonly Color Aiming = new(1f, 0.5f, 0f);

    public Sprite faceSprite = null!;
    public Sprite frameSprite = null!;
    public SceneObject faceEffect = null!;

    Color _frameColor;
    SceneObject? _goArrowUp;
    SceneObject? _goArrowDown;

    public ROdozUnit? gameUnit
    {
        get;
        set
        {
            // Leaves the old unit before taking the new one, so assigning the same unit twice
            // still leaves one handler.
            field?.onDie -= OnUnitDie;
            field = value;
            if (value == null)
            {
                _prevUnitPos = Vector3.Zero;
                return;
            }

            value.onDie += OnUnitDie;
            // Placing and depth ordering return without effect while no camera is held, so it is
            // looked up first.
            if (!_init)
                _Init();

            Refresh();
            _UpdatePosition();
            _UpdateDepths();
            Object.Name = $"UnitSelectHUD(#{value.infoId:0000})";
            _prevUnitPos = value.Position;
        }
    }

    public bool isShowing { get; private set; }

    public bool isTouchable { get; private set; }

    static ROdozPlayManager? PlayManager => ROdozController.sharedInstance?.playManager;

    bool StartsDrag => PlayManager is { isDragging: true, dragIndicator: { Object.Active: true } drag } && drag.from == gameUnit;

    bool AimsSkill => PlayManager is { isDragging: true, skillIndicator: { Object.Active: true } aim } && aim.from == gameUnit;

    /// <summary>A hero shows the face of the player's own record, anyone else that of its monster row.</summary>
    public void Refresh()
    {
        if (gameUnit == null)
            return;

        var data = DataManager.instance;
        // A row with id 0 counts as not found. The hero record is tried first, then the monster
        // row; with neither, the icon is null and the sprite named by NoneSpriteName is loaded.
        var icon = data.GetUdUnitOfUnit(gameUnit) is { unitId: not 0 } hero ? hero.GetIconName()
            : data.GetGdNpcOfUnit(gameUnit) is { id: not 0 } npc ? npc.iconName
            : null;
        faceSprite.Frame = ROdozResourceManager.LoadSpriteFromAtlasCH(icon ?? ROdozResourceManager.NoneSpriteName);
        if (faceEffect.Get<ClipPlayer>() is { } glow && glow[GlowClip] is { } pulse)
        {
            (pulse.Wrap, pulse.Speed) = (Wrap.Loop, GlowSpeed);
            glow.Play(GlowClip);
        }

        faceEffect.Active = false;
    }

    public void Show(bool touchable)
    {
        faceEffect.Active = false;
        if (isShowing || Global.gameMode == GameMode.Tutorial || gameUnit == null || !gameUnit.isAlive
            || PlayManager is not { inBattle: true } play)
            return;

        ShowElementHint(play.getControlUnit, gameUnit);
        (isTouchable, isShowing) = (touchable, true);
        Object.SetPickable(touchable);
        Object.Active = true;
        Tweener.Fade(Object, 0f, 0f);
        BattleViews.FadeTo(Object, true, FadeSeconds);
    }

    /// <summary>Also cancels a drag that starts at this unit.</summary>
    public void Hide()
    {
        if (!isShowing)
            return;

        isShowing = faceEffect.Active = false;
        _goArrowUp?.Destroy();
        _goArrowDown?.Destroy();
        (_goArrowUp, _goArrowDown) = (null, null);
        Object.SetPickable(false);
        BattleViews.FadeTo(Object, false, FadeSeconds);
        // Works after the fade has begun because Hide leaves isTouchable as Show set it, and
        // _EndDrag tests that flag.
        _EndDrag(true);
    }

    /// <summary>Ends the play manager's drag when it starts at this unit.</summary>
    public void _EndDrag(bool cancel)
    {
        if (isTouchable && StartsDrag)
            PlayManager?.EndDrag(cancel);
    }

    public void OnPress(bool pressed)
    {
        if (!isTouchable)
            return;

        Tweener.Fade(Object, FadeSeconds, 1f);
        // The press itself picks nothing; the release does, except on a living unit while
        // isResurrection is set.
        if (!pressed && gameUnit != null && PlayManager is { } play && !(play.isResurrection && gameUnit.isAlive))
            play.EndUnitControl(gameUnit, ROdozSkillBase.defaultPosition, false);
    }

    protected override void OnCreated()
    {
        _frameColor = frameSprite.Color;
        _list.Add(this);
    }

    /// <summary>
    /// The first match wins: charmed shows red even during a drag, then a drag from this unit, then
    /// a skill aimed from it, then the colour saved in OnCreated.
    /// </summary>
    protected override void OnUpdate() =>
        frameSprite.Color = gameUnit is { isCharmed: true } ? Color.Red : StartsDrag ? Color.Green : AimsSkill ? Aiming : _frameColor;

    protected override void OnDestroyed()
    {
        // Goes through the setter, which drops the onDie handler, so the unit no longer holds this
        // HUD through that event.
        gameUnit = null;
        _list.Remove(this);
        ForgetCamera();
    }

    void OnUnitDie(ROdozUnit me, ROdozUnit? from) => Hide();

    void ShowElementHint(ROdozUnit? actor, ROdozUnit unit)
    {
        if (actor == null)
            Log.Info("skillUnit == null");

        // Missing stats on either side, or no actor, give 0, which shows neither glow nor arrow. A
        // positive edge shows the glow and the up arrow, a negative one the down arrow alone.
        var edge = actor?.statInfo is { } attack && unit.statInfo is { } defence
            ? StatCalculator.GetAttributeUpAndDown(attack.weaponElement, defence.armorElement)
            : 0;
        faceEffect.Active = edge > 0;
        if (edge < 0)
            _goArrowDown = BattleViews.Add(Object, "UI/Battle/Obj_SkillAttribute_ArrowDown");
        else if (edge > 0)
            _goArrowUp = BattleViews.Add(Object, "UI/Battle/Obj_SkillAttribute_ArrowUp");
    }
}
