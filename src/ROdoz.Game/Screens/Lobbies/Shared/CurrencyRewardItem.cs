namespace ROdoz.Game.Screens;

/// <summary>One currency of a lobby's reward popup: an icon of its kind and the amount, which can count up.</summary>
public abstract class CurrencyRewardItem : Component
{
    protected const float Size = 100f;
    const float CountPause = 0.5f;
    const float CountBase = 0.166f, CountPerUnit = 0.00005f;
    const float PopSeconds = 0.333f, PopStartScale = 0.01f;

    protected SceneObject? background, goldIcon, zarnIcon, crystalDIcon, staminaIcon;
    protected Label? countLabel;
    Tween? _labelTween;
    long _count;

    /// <summary>Every icon of the row, of which one shows at a time.</summary>
    protected virtual IEnumerable<SceneObject?> Icons => [goldIcon, zarnIcon, crystalDIcon, staminaIcon];

    public void ShowGold(long count) => Show(goldIcon, count);

    public void ShowDia(long count) => Show(zarnIcon, count);

    public void ShowCrystalD(long count) => Show(crystalDIcon, count);

    public void ShowStamina(long count) => Show(staminaIcon, count);

    /// <summary>Counts the label up from nought to the amount, after a pause.</summary>
    public void _PlayTweens()
    {
        _ClearTweens();
        if (countLabel is not { } label)
            return;

        label.Text = "+0";
        var count = _count;
        _labelTween = Tween.Chain(
                Tween.Pause(CountPause),
                Tween.Count(0, count, count * CountPerUnit + CountBase, value => label.Text = $"+{value:N0}").Ease(Ease.ExpoOut))
            .OwnedBy(this);
    }

    public void _ClearTweens()
    {
        _labelTween?.Remove();
        _labelTween = null;
    }

    protected override void OnDisabled() => _ClearTweens();

    /// <summary>Grows a part of a reward popup from almost nothing to its size, overshooting a little, after a delay.</summary>
    public static Tween PopIn(SceneObject target, float delay)
    {
        target.LocalScale = new Vector3(PopStartScale);
        return Tween.Scale(target, Vector3.One, PopSeconds).Delay(delay).Ease(Ease.BackOut);
    }

    /// <summary>The row's frame, its icons of the four currencies and further ones, and the amount at its bottom right.</summary>
    protected static Node Layout(CurrencyRewardItem ui, params Node[] moreIcons) => Group("Obj_RewardItem",
        [
            Kit.Slot("Sprite_Back", Size).As(out ui.background),
            Kit.Icon("Sprite_Gold", "Ui_Icon_Gold", 72).As(out ui.goldIcon),
            Kit.Icon("Sprite_Zarn", "Ui_Icon_Gem", 72).As(out ui.zarnIcon),
            Kit.Icon("Sprite_CrystalD", "Ui_IC_Crystal_Piece", 72).As(out ui.crystalDIcon),
            Kit.Icon("Sprite_Stamina", "Ui_Icon_Stamina", 72).As(out ui.staminaIcon),
            .. moreIcons,
            Kit.Number("Label_Count", Theme.SmallSize).Width(Size - 10f).Align(Pivot.Right).Dock(Pivot.BottomRight, 5, 4)
                .As(out ui.countLabel),
        ]).Size(Size).With(ui);

    protected void Show(SceneObject? icon, long count)
    {
        _count = count;
        countLabel?.Text = $"{count}";
        foreach (var each in Icons)
            each?.Active = each == icon;
        countLabel?.Object.Active = true;
    }
}
