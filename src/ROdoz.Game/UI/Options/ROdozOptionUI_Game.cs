namespace ROdoz.Game.UI;

/// <summary>The graphics and sound settings. They take effect at once, and are saved when the page goes.</summary>
public sealed class ROdozOptionUI_Game : Component
{
    const int QualityGroup = 42;
    const int FramerateGroup = 43;
    const int HighQuality = 3;
    const int MiddleQuality = 1;
    const int FullRateAbove = 44;

    static readonly int[] Framerates = [60, 30, 15];
    static readonly string[] LevelKeys = ["option_high", "option_mid", "option_low"];

    readonly List<Toggle> graphicsQualityToggles = [];
    readonly List<Toggle> graphicsFramerateToggles = [];

    Toggle soundBGMOnOffToggle = null!, soundSFXOnOffToggle = null!;
    Slider soundBGMVolumeSlider = null!, soundSFXVolumeSlider = null!;

    public static Node Layout()
    {
        var ui = new ROdozOptionUI_Game();
        return Column(16,
            Kit.Section("option_game_graphic", ROdozOptionUI.PageWidth),
            Setting("option_game_graphic_quality", Choices("Quality", 2, QualityGroup, ui.SetGraphicsQuality, ui.graphicsQualityToggles)),
            Setting("option_game_graphic_framerate",
                Choices("Framerate", 3, FramerateGroup, ui.SetGraphicsFramerate, ui.graphicsFramerateToggles)),
            Gap(8),
            Kit.Section("option_game_sound", ROdozOptionUI.PageWidth),
            Setting("option_game_sound_bgm",
                Volume("BGM", ui.SetBGMVolume, ui.SetBGMOnOff, out ui.soundBGMVolumeSlider, out ui.soundBGMOnOffToggle)),
            Setting("option_game_sound_sfx",
                Volume("SFX", ui.SetSFXVolume, ui.SetSFXOnOff, out ui.soundSFXVolumeSlider, out ui.soundSFXOnOffToggle)))
            .Named("Page_Game").With(ui);
    }

    public void Refresh()
    {
        graphicsQualityToggles[ROdozUserSettings.graphicsQuality < HighQuality ? 1 : 0].Set(true, notify: false);
        graphicsFramerateToggles[ROdozUserSettings.framerate switch { <= 20 => 2, <= 40 => 1, _ => 0 }].Set(true, notify: false);
        soundBGMVolumeSlider.Set(ROdozUserSettings.bgmVolume, notify: false);
        soundSFXVolumeSlider.Set(ROdozUserSettings.sfxVolume, notify: false);
        soundBGMOnOffToggle.Set(!ROdozUserSettings.bgmOn, notify: false);
        soundSFXOnOffToggle.Set(!ROdozUserSettings.sfxOn, notify: false);
    }

    public void SetGraphicsQuality(Toggle toggle)
    {
        var quality = toggle == graphicsQualityToggles[0] ? HighQuality : MiddleQuality;
        if (!toggle.IsOn || quality == ROdozUserSettings.graphicsQuality)
            return;

        Display.QualityLevel = ROdozUserSettings.graphicsQuality = quality;
        ApplyFramerate();
        Trace($"Quality : {Display.QualityLevel}");
    }

    public void SetGraphicsFramerate(Toggle toggle)
    {
        var framerate = Framerates[graphicsFramerateToggles.IndexOf(toggle)];
        if (!toggle.IsOn || framerate == ROdozUserSettings.framerate)
            return;

        ROdozUserSettings.framerate = framerate;
        ApplyFramerate();
        Trace($"Framerate : {ROdozUserSettings.framerate}");
    }

    public void SetBGMOnOff()
    {
        ROdozUserSettings.bgmOn = !soundBGMOnOffToggle.IsOn;
        GlobalFunc.ApplyVolumes();
        Trace($"BGM on/off : {ROdozUserSettings.bgmOn}");
    }

    public void SetSFXOnOff()
    {
        ROdozUserSettings.sfxOn = !soundSFXOnOffToggle.IsOn;
        GlobalFunc.ApplyVolumes();
        Trace($"SFX on/off : {ROdozUserSettings.sfxOn}");
    }

    public void SetBGMVolume()
    {
        ROdozUserSettings.bgmVolume = soundBGMVolumeSlider.Value;
        GlobalFunc.ApplyVolumes();
    }

    public void SetSFXVolume()
    {
        ROdozUserSettings.sfxVolume = soundSFXVolumeSlider.Value;
        GlobalFunc.ApplyVolumes();
    }

    protected override void OnEnabled() => Refresh();

    protected override void OnDisabled() => ROdozUserSettings.Save();

    static Node Setting(string key, Node control) =>
        Row(Kit.Body("Label_Setting", key).Width(200).Align(Pivot.Left), control).Width(ROdozOptionUI.PageWidth).Align(Pivot.Left);

    static Node Choices(string name, int count, int group, Action<Toggle> changed, List<Toggle> toggles) =>
        Row(8, [.. LevelKeys[..count].Select((key, i) => Kit.Check($"{name}_{i}", key, changed, width: 156, group: group).Into(toggles))]);

    static Node Volume(string name, Action moved, Action switched, out Slider slider, out Toggle off) => Row(32,
        Kit.Slider($"Slider_{name}", 296, _ => moved()).As(out slider),
        Kit.Check($"Toggle_{name}", "option_sound_off", _ => switched(), width: 156).As(out off));

    static void ApplyFramerate()
    {
        Display.TargetFrameRate = ROdozUserSettings.framerate;
        if (Display.SyncInterval > 0)
            Display.SyncInterval = ROdozUserSettings.framerate > FullRateAbove ? 1 : 2;
    }

    static void Trace(string line)
    {
        if (Global.useDebugLog)
            Log.Info(line);
    }
}
