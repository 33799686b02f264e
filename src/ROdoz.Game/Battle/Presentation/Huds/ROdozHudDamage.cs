using System.Text;
using ROdoz.Game.Scenario;

namespace ROdoz.Game.Battle;

/// <summary>The floating texts over units: damage numbers and short status texts.</summary>
public partial class ROdozHudDamage : Component
{
    const double Resisted = 0.99;
    const double Effective = 1.01;
    const double NoDamage = 0.001;

    /// <summary>The ids of a full battle's units, whose texts are ready before the first blow.</summary>
    const int PreparedIds = 10;

    static readonly Vector2 StatusScatter = new(40f, 16f);

    /// <summary>
    /// The least space between the texts of two units, or between texts and a bar, clearly wider than the space between the lines
    /// of one unit's stack, so that each unit's texts read as a group of their own rather than as rows of one grid.
    /// </summary>
    const float GroupGap = 14f;

    static readonly Dictionary<HudColor, (Color Text, Color Outline, string Markup)> Colors = new()
    {
        [HudColor.WHITE] = (new(1f, 1f, 1f), new(0.25f, 0.25f, 0.25f), "ffffff"),
        [HudColor.GRAY] = (new(0.5f, 0.5f, 0.5f), new(0.92f, 0.92f, 0.92f), "aeaeae"),
        [HudColor.RED] = (new(1f, 0f, 0f), new(0.92f, 0.75f, 0.75f), "e62e2e"),
        [HudColor.GREEN] = (new(0f, 0.75f, 0f), new(1f, 1f, 1f), "00bb00"),
        [HudColor.BLUE] = (new(0f, 0f, 1f), new(0.75f, 0.75f, 0.92f), "0000ff"),
        [HudColor.YELLOW] = (new(1f, 1f, 0f), new(0.25f, 0.25f, 0.08f), "ffff00"),
        [HudColor.PURPLE] = (new(1f, 0f, 1f), new(0.92f, 0.75f, 0.92f), "ff00ff"),
        [HudColor.ORANGE] = (new(1f, 0.5f, 0f), new(0.25f, 0.125f, 0.08f), "ff8800"),
    };

    readonly Dictionary<int, stHudInfo> _dict = [];

    public static string GetHudColorString(HudColor hudColor) => Colors.GetValueOrDefault(hudColor).Markup ?? "ffffff";

    public static Color GetEffectColor(HudColor hudColor) => Colors.TryGetValue(hudColor, out var entry) ? entry.Outline : Color.Black;

    /// <summary>
    /// How a hit reads. The signs are "*" for a miss, "S" for a critical, "&lt;" for an effective and "&gt;" for a resisted hit.
    /// </summary>
    public static (string Text, int Size, HudColor Color) Describe(DamageInfo info)
    {
        var affinity = info.synastry < Resisted ? ">" : info.synastry > Effective ? "<" : "";
        return info switch
        {
            { miss: true } or { dodge: true } => ("*", 35, HudColor.YELLOW),
            { damage: < NoDamage } => ($"{Whole(info.damage):0}", 49, HudColor.GREEN),
            { isCritical: true } => ($"S\n{info.damage:0}{affinity}", 52, HudColor.RED),
            _ => ($"{info.damage:0}{affinity}", 35, info.synastry < Resisted ? HudColor.GRAY : HudColor.WHITE),
        };
    }

    // Adding zero turns a rounded −0 into 0, so that a heal of nothing reads "0", not "-0".
    static double Whole(double value) => Math.Round(value, MidpointRounding.AwayFromZero) + 0.0;

    public void ShowHUD(ROdozUnit target, DamageInfo info)
    {
        var (text, size, color) = Describe(info);
        var numbers = Follow(_GetHudInfo(target.id).hudText, target.hudPoint);
        numbers.FontSize = size;
        numbers.Add($"[{GetHudColorString(color)}]{text}[-]", Color.White);
    }

    public void ShowHUD(ROdozUnit target, string? status, HudColor hudColor, bool scattered)
    {
        if (string.IsNullOrEmpty(status) || !Colors.TryGetValue(hudColor, out var colors))
            return;

        var texts = Follow(_GetHudInfo(target.id).hudTextStatus, target.hitPoint ?? target.Object);
        (texts.Scatter, texts.OutlineColor, texts.ShowsEachTextOnce) = (scattered ? StatusScatter : Vector2.Zero, colors.Outline, true);
        texts.Add(status, colors.Text);
    }

    /// <summary>The pictures of the number font: a badge for the miss and critical letters, arrows for the affinity signs.</summary>
    internal static string DrawMarks(string text)
    {
        var drawn = new StringBuilder(text.Length + 8);
        foreach (var letter in text)
        {
            _ = letter switch
            {
                '*' => drawn.Append(LocalizationManager.GT_Etc("battle_mark_miss")),
                'S' => drawn.Append(LocalizationManager.GT_Etc("battle_mark_critical")),
                '<' => drawn.Append('▴'),
                '>' => drawn.Append('▾'),
                _ => drawn.Append(letter),
            };
        }

        return drawn.ToString();
    }

    // Placed at once, so that a new text knows which texts of other units stand close by.
    static FloatingText Follow(FloatingText text, SceneObject point)
    {
        var anchor = text.Object.GetOrAdd<WorldAnchor>();
        anchor.Target = point;
        anchor.Apply();
        return text;
    }

    stHudInfo _GetHudInfo(int id)
    {
        if (!_dict.TryGetValue(id, out var info))
        {
            _dict[id] = info = new stHudInfo(NewText("UI/HUD", $"(HUD){id}"), NewText("UI/HUD_Status", $"(HUD_Status){id}"));
            info.hudText.Pictures = DrawMarks;
        }

        return info;
    }

    FloatingText NewText(string path, string name)
    {
        var text = ROdozResourceManager.Load<SceneObject>(path)!.Copy(Object);
        text.Name = name;
        return text.Require<FloatingText>();
    }

    protected override void OnStarted()
    {
        var field = Object.Require<FloatingTextField>();
        (field.Obstacles, field.Gap) = (KeepOut, GroupGap);
        for (var id = 1; id <= PreparedIds; id++)
            _GetHudInfo(id);
    }

    // The texts keep out of the screen's fixed panels, the speech bubbles over units, the faces shown for target choice and a
    // lesson's tip, which is drawn over them and would cut them.
    void KeepOut(List<Rect> boxes)
    {
        if (Object.GetInParent<ROdozBattleUIManager>() is not { } screen)
            return;

        screen.FixedPanelBoxes(boxes);
        screen.unitHUD.CoveredBoxes(boxes);
        ROdozScenarioUI.current?.TipBox(boxes);
    }

    readonly record struct stHudInfo(FloatingText hudText, FloatingText hudTextStatus);
}
