namespace ROdoz.Game.Screens;

/// <summary>A currency that an arena reward box gave: its icon and its count.</summary>
public sealed class ROdozArenaUIRewardItem : Component
{
    const float Size = 100f;
    const float CountPause = 0.5f;
    const float CountBase = 0.166f, CountPerUnit = 0.00005f;

    SceneObject background = null!, goldIcon = null!, zarnIcon = null!, crystalDIcon = null!, staminaIcon = null!;
    SceneObject staminaIcon_arena = null!;
    Label countLabel = null!;
    Tween? _labelTween;
    long _count;

    public static Node Layout()
    {
        var ui = new ROdozArenaUIRewardItem();
        return Group("Obj_RewardItem",
            Kit.Slot("Sprite_Back", Size).As(out ui.background),
            Kit.Icon("Sprite_Gold", "Ui_Icon_Gold", 72).As(out ui.goldIcon),
            Kit.Icon("Sprite_Zarn", "Ui_Icon_Gem", 72).As(out ui.zarnIcon),
            Kit.Icon("Sprite_CrystalD", "Ui_IC_Crystal_Piece", 72).As(out ui.crystalDIcon),
            Kit.Icon("Sprite_Stamina", "Ui_Icon_Stamina", 72).As(out ui.staminaIcon),
            Kit.Icon("Sprite_Stamina_Arena", "Ui_IC_ArenaTicket", 72).As(out ui.staminaIcon_arena),
            Kit.Number("Label_Count", Theme.SmallSize).Width(Size - 10f).Align(Pivot.Right).Dock(Pivot.BottomRight, 5, 4)
                .As(out ui.countLabel)).Size(Size).With(ui);
    }

    public void ShowGold(long count) => Show(goldIcon, count);

    public void ShowDia(long count) => Show(zarnIcon, count);

    public void ShowCrystalD(long count) => Show(crystalDIcon, count);

    public void ShowStamina(long count) => Show(staminaIcon, count);

    public void ShowStamina_Arena(long count) => Show(staminaIcon_arena, count);

    /// <summary>Counts the label up from nought to the amount, after a pause.</summary>
    public void _PlayTweens()
    {
        _ClearTweens();
        countLabel.Text = "+0";
        var label = countLabel;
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

    void Show(SceneObject icon, long count)
    {
        _count = count;
        countLabel.Text = $"{count}";
        foreach (var each in (SceneObject[])[goldIcon, zarnIcon, crystalDIcon, staminaIcon, staminaIcon_arena])
            each.Active = each == icon;
        countLabel.Object.Active = true;
    }
}
