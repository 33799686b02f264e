namespace ROdoz.Game.Battle;

/// <summary>An alpha of its own on an object, apart from the fades of its widgets, that hides or shows everything below it.</summary>
sealed class Shroud : Element
{
    public override float Alpha { get; set; } = 1f;

    public override Rect LocalRect => default;

    public bool Hides
    {
        get => Alpha == 0f;
        set => Alpha = value ? 0f : 1f;
    }

    public static Shroud On(SceneObject holder) => holder.Get<Shroud>() ?? holder.Add(new Shroud());
}
