namespace ROdoz.FX;

/// <summary>Hides its control objects for a while, then brings their children from one colour to their own.</summary>
public class ChestFx : Component
{
    public SceneObject[] controlObject = [];
    public Color startColor;
    public float colorChageSpeed = 1f;
    public int delayTime;

    protected override void OnStarted() => Run(Reveal());

    IEnumerator<Wait> Reveal()
    {
        var parts = controlObject
            .SelectMany(control => control.Children)
            .SelectMany(child => child.GetAll<Renderer>())
            .Select(renderer => (renderer.Material, Color: renderer.Material.GetColor(Material.TintColor)))
            .ToList();
        parts.ForEach(part => part.Material.SetColor(Material.TintColor, Color.Black));
        ShowControls(false);
        yield return Wait.Seconds(delayTime);

        ShowControls(true);
        for (var spendTime = 0f; ; spendTime += Time.Delta * colorChageSpeed)
        {
            foreach (var (material, color) in parts)
                material.SetColor(Material.TintColor, Color.Lerp(startColor, color, spendTime));
            if (spendTime >= 1f)
                yield break;
            yield return Wait.Frame;
        }
    }

    void ShowControls(bool show) => Array.ForEach(controlObject, control => control.Active = show);
}
