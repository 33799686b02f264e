namespace ROdoz.Game.UI;

/// <summary>A box of text beside a point; its skill form also has a name, a cooldown, an icon and a level.</summary>
public sealed partial class ROdozUIToolTip : ROdozUI
{
    const float LongestCooldown = 999f;
    const float BackgroundMargin = 90f;

    static readonly Vector2 PlainMargin = new(160f, 50f);

    /// <summary>The object that opened the tooltip.</summary>
    public SceneObject? controller;

    Label labelText = null!;
    Label? labelName, labelCooltime, labelLevel;
    Sprite? textureIcon, spriteBG;
    SceneObject? anchor;
    float _duration;

    /// <summary>The place on the box that lies on the point.</summary>
    public enum Anchor
    {
        Auto,
        Left,
        Center,
        Right,
        TopLeft,
        TopCenter,
        TopRight,
        BottomLeft,
        BottomCenter,
        BottomRight,
    }

    public override Layer layer => Layer.Common;

    public override void Show()
    {
        base.Show();
        _duration = 0f;
    }

    /// <summary>Hides the tooltip after some game time. Showing clears the timer, so set it afterwards.</summary>
    public void SetTimer(float time) => _duration = time;

    /// <summary>Shows a text at a screen point.</summary>
    public void Set(string text, Vector3 position, Anchor anchor, int fontSize)
    {
        (labelText.Text, labelText.FontSize) = (text, fontSize);
        Object.LocalPosition = TipPlacement.Beside(TipPlacement.FromScreen(position), labelText.Size + PlainMargin, anchor);
    }

    public void SetPosition(string text, Vector3 position, Anchor anchor, int fontSize) =>
        SetPosition("", "", text, position, anchor, fontSize);

    /// <summary>Shows texts at a point of the parent's space.</summary>
    public void SetPosition(string name, string time, string text, Vector3 position, Anchor anchor, int fontSize)
    {
        var size = _SetText(name, time, text, fontSize);
        Object.LocalPosition = TipPlacement.Beside(position, labelText.Size + new Vector2(5f * size, size), anchor);
    }

    public void ShowSkillToolTip(
        string? name, float coolTime, string? context, SpriteFrame? icon, SceneObject? controller, string? level = null,
        Vector3 offset = default)
    {
        labelText.Text = context;
        _SetBGSize();
        labelName?.Text = name;
        labelCooltime?.Text = coolTime is > 0f and <= LongestCooldown
            ? $"{Shell.Say("skill_cooldown")} {coolTime:0}{Shell.Say("second")}"
            : "";
        labelLevel?.Text = level;
        textureIcon?.Frame = icon;
        anchor?.LocalPosition = offset;
        this.controller = controller;
    }

    protected override void OnUpdate()
    {
        if (_duration <= 0f)
            return;

        _duration -= Time.Delta;
        if (_duration <= 0f)
            Hide();
    }

    int _SetText(string name, string time, string text, int fontSize)
    {
        fontSize = fontSize < 1 ? labelText.FontSize : fontSize;
        (labelText.Text, labelText.FontSize) = (text, fontSize);
        if (labelName != null)
            (labelName.Text, labelName.FontSize) = (name, fontSize + 2);
        if (labelCooltime != null)
            (labelCooltime.Text, labelCooltime.FontSize) = (time, fontSize);

        _SetBGSize();
        return fontSize;
    }

    void _SetBGSize() => spriteBG?.Height = labelText.Height + BackgroundMargin;
}
