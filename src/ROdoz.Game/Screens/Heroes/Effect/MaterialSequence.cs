namespace ROdoz.Game.Screens;

/// <summary>Materials stand round the thing that they improve; one by one they burst, send it their light and fade.</summary>
public abstract class MaterialSequence : ROdozUI
{
    const int Places = 5;
    const float slotAnimationDelay = 0.5f, hideAniDuration = 0.5f, hideAniDelayOffset = -0.5f;
    const string BurstClip = "Burst";
    const float BurstSeconds = 0.7f;

    static readonly Vector2 Radius = new(340f, 250f);

    readonly List<ClipPlayer> goMaterial = [];
    readonly List<Widget> goMaterialParent = [];

    int materialCount;
    Action? actionAniEnd;

    public void PlayAnimation()
    {
        StopRoutines();
        foreach (var (place, holder) in goMaterialParent.Index())
            (holder.Object.Active, holder.Alpha, goMaterial[place].Object.Active) = (place < materialCount, 1f, false);
        Run(PlayMaterialAnimation());
    }

    protected void Play(int count, Action? action)
    {
        (materialCount, actionAniEnd) = (Math.Min(count, Places), action);
        PlayAnimation();
    }

    protected Node Ring(string name, Node centre, Func<Node> material) =>
        Group(name, [centre, .. Enumerable.Range(0, Places).Select(place => Place(place, material()))]).With(this);

    static Clip Burst(Vector3 toCentre) => new Clip(BurstClip, BurstSeconds)
        .Zoom("Ring", (0f, 0.3f), (0.5f, 1.4f, Ease.ExpoOut))
        .Number<Widget>("Ring", (ring, alpha) => ring.Alpha = alpha, (0f, 1f), (0.5f, 0f))
        .Position("Light", (0f, Vector3.Zero), (0.25f, Vector3.Zero), (BurstSeconds, toCentre, Ease.QuadIn))
        .Number<Widget>("Light", (light, alpha) => light.Alpha = alpha, (0f, 0f), (0.15f, 1f), (0.62f, 1f), (BurstSeconds, 0f));

    Node Place(int place, Node card)
    {
        var (sine, cosine) = MathF.SinCos(MathF.Tau * place / Places);
        var position = new Vector2(sine, cosine) * Radius;
        return Group($"Obj_Material{place}",
            Area("Obj_Card", ROdozHeroSlot.MediumWidth, ROdozHeroSlot.MediumHeight).Into(goMaterialParent).Holding(card),
            Group("Obj_Burst", Image("Ring", "kit_ring", 220, 220).Tint(Theme.Cream), Kit.Glow("Light", 240, Theme.Amber))
                .With(new ClipPlayer(Burst(-position.WithZ())) { DefaultClip = BurstClip, PlaysAutomatically = true })
                .Into(goMaterial).Hidden()).At(position.X, position.Y);
    }

    IEnumerator<Wait> PlayMaterialAnimation()
    {
        yield return Wait.Seconds(slotAnimationDelay);
        foreach (var (burst, card) in goMaterial.Zip(goMaterialParent).Take(materialCount))
        {
            burst.Object.Active = true;
            Sound.Play("Snd_SE_Eff_Gatcha_Ballmove");
            Tween.Value(1f, 0f, hideAniDuration, alpha => card.Alpha = alpha)
                .Delay(burst[BurstClip]!.Length + hideAniDelayOffset).OwnedBy(this);
            yield return Wait.Seconds(slotAnimationDelay);
        }

        yield return Wait.Seconds(2f * slotAnimationDelay);
        actionAniEnd?.Invoke();
    }
}
