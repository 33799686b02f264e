namespace ROdoz.Game.Screens;

/// <summary>Materials stand round the thing that they improve; one by one they burst, send it their light and fade.</summary>
public abstract class MaterialSequence : ROdozUI
{
    protected const int Places = 5;

    /// <summary>How long a burst lasts whose object carries no animation.</summary>
    public const float NoBurstSeconds = 1f;

    const string BurstClip = "Burst";
    const float BurstSeconds = 0.7f;

    /// <summary>The fade starts half a second before the burst has ended, while its light still reaches the centre.</summary>
    const float LayoutHideOffset = -0.5f;

    static readonly Vector2 Radius = new(340f, 250f);

    protected readonly List<SceneObject> goMaterial = [];
    protected readonly List<SceneObject> goMaterialParent = [];

    protected SceneObject goUnitParent = null!;
    protected int materialCount;

    public float slotAnimationDelay = 0.5f;
    public float hideAniDuration = 0.5f;
    public float hideAniDelayOffset;

    Action? actionAniEnd;

    /// <summary>The material cards by position; a position not yet filled has none.</summary>
    protected abstract Component? MaterialCard(int place);

    /// <summary>How long the burst of a material's effect object lasts: the clip of its first animation player, else one second.</summary>
    public static float BurstLength(SceneObject burst)
    {
        var player = burst.Get<ClipPlayer>() ?? burst.GetInChildren<ClipPlayer>(includeInactive: true);
        if (player == null)
            return NoBurstSeconds;

        var clip = player[player.DefaultClip] ?? player.States.FirstOrDefault();
        return clip?.Length ?? NoBurstSeconds;
    }

    /// <summary>Starts the material sequence again with the cards as they are.</summary>
    public void PlayAnimation()
    {
        StopRoutines();
        Run(PlayMaterialAnimation());
    }

    public void InitObj() => goMaterial.ForEach(burst => burst.Active = false);

    protected void Begin(Action? action)
    {
        actionAniEnd = action;
        InitObj();
    }

    // Positions past this run's materials are hidden, so that no card of an earlier run stands in the ring.
    protected void Play()
    {
        materialCount = Math.Min(materialCount, Places);
        foreach (var (place, holder) in goMaterialParent.Index())
            holder.Active = place < materialCount;
        PlayAnimation();
    }

    protected Node Ring(string name, Node centre)
    {
        hideAniDelayOffset = LayoutHideOffset;
        return Group(name, [centre.As(out goUnitParent), .. Enumerable.Range(0, Places).Select(Place)]).With(this);
    }

    static Clip Burst(Vector3 toCentre) => new Clip(BurstClip, BurstSeconds)
        .Zoom("Ring", (0f, 0.3f), (0.5f, 1.4f, Ease.ExpoOut))
        .Number<Widget>("Ring", (ring, alpha) => ring.Alpha = alpha, (0f, 1f), (0.5f, 0f))
        .Position("Light", (0f, Vector3.Zero), (0.25f, Vector3.Zero), (BurstSeconds, toCentre, Ease.QuadIn))
        .Number<Widget>("Light", (light, alpha) => light.Alpha = alpha, (0f, 0f), (0.15f, 1f), (0.62f, 1f), (BurstSeconds, 0f));

    Node Place(int place)
    {
        var (sine, cosine) = MathF.SinCos(MathF.Tau * place / Places);
        var position = new Vector2(sine, cosine) * Radius;
        return Group($"Obj_Material{place}",
            Area("Obj_Card", ROdozHeroSlot.MediumWidth, ROdozHeroSlot.MediumHeight).Into(goMaterialParent),
            Group("Obj_Burst", Image("Ring", "kit_ring", 220, 220).Tint(Theme.Cream), Kit.Glow("Light", 240, Theme.Amber))
                .With(new ClipPlayer(Burst(-position.WithZ())) { DefaultClip = BurstClip, PlaysAutomatically = true })
                .Into(goMaterial).Hidden()).At(position.X, position.Y);
    }

    IEnumerator<Wait> PlayMaterialAnimation()
    {
        yield return Wait.Seconds(slotAnimationDelay);
        for (var place = 0; place < materialCount; place++)
        {
            var burst = goMaterial[place];
            burst.Active = true;
            var length = BurstLength(burst);
            if (MaterialCard(place)?.Object.Get<Widget>() is { } card)
            {
                card.Alpha = 1f;
                Tween.Value(1f, 0f, hideAniDuration, alpha => card.Alpha = alpha).Delay(length + hideAniDelayOffset).OwnedBy(this);
            }

            yield return Wait.Seconds(slotAnimationDelay);
        }

        yield return Wait.Seconds(2f * slotAnimationDelay);
        actionAniEnd?.Invoke();
    }
}
