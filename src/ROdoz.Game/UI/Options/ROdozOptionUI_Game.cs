/*
 * Binds two groups of toggles, two sliders and two mute switches to ROdozUserSettings. When the
 * page is enabled, Localize writes the captions and Refresh puts the stored values into the
 * controls without notifying. From then on each control calls its setter, which stores the value
 * and applies it through Display or GlobalFunc.ApplyVolumes. None of the setters saves; OnDisabled
 * does that once for all of them.
 */
namespace ROdoz.Game.UI;

/// <summary>The graphics and sound settings. They take effect at once, and are saved when the page goes.</summary>
public sealed class ROdozOptionUI_Game : Component
{
    const int QualityGroup = 42;
    const int FramerateGroup = 43;
    const int HighQuality = 3;
    const int MiddleQuality = 1;
    /// <summary>
    /// Lies between the offered rates 30 and 60, so that of the three only 60 gets a sync interval
    /// of 1.
    /// </summary>
    const int FullRateAbove = 44;

    /// <summary>
    /// Runs parallel to graphicsFramerateToggles and _localizationKeysFramerate: index 0 is the
    /// high choice, 60, and index 2 the low one, 15. Reorder all of them together, along with the
    /// indexes that Refresh picks.
    /// </summary>
    static readonly int[] Framerates = [60, 30, 15];
    static readonly string[] _localizationKeysQuality = ["option_high", "option_mid"];
    static readonly string[] _localizationKeysFramerate = ["option_high", "option_mid", "option_low"];

    readonly List<Toggle> graphicsQualityToggles = [];
    readonly List<Toggle> graphicsFramerateToggles = [];

    SceneObject objGraphic = null!, objSound = null!;
    TableLayout table = null!;
    Label graphicsLabel = null!, graphicsQualityLabel = null!, graphicsFramerateLabel = null!;
    Label soundLabel = null!, soundBGMLabel = null!, soundSFXLabel = null!;
    Label soundBGMOnOffToggleLabel = null!, soundSFXOnOffToggleLabel = null!;
    Toggle soundBGMOnOffToggle = null!, soundSFXOnOffToggle = null!;
    Slider soundBGMVolumeSlider = null!, soundSFXVolumeSlider = null!;

    public static Node Layout()
    {
        // The component is made before its nodes, because the builder calls below write into its
        // fields and take its methods as callbacks; the last call attaches it to the page.
        var ui = new ROdozOptionUI_Game();
        return Column(Column(40,
                Column(16,
                    Section(out ui.graphicsLabel),
                    Setting(out ui.graphicsQualityLabel, Choices("Quality", 2, QualityGroup, ui.SetGraphicsQuality, ui.graphicsQualityToggles)),
                    Setting(out ui.graphicsFramerateLabel,
                        Choices("Framerate", 3, FramerateGroup, ui.SetGraphicsFramerate, ui.graphicsFramerateToggles)))
                    .Named("Obj_Graphic").As(out ui.objGraphic),
                Column(16,
                    Section(out ui.soundLabel),
                    Setting(out ui.soundBGMLabel, Volume("BGM", ui.SetBGMVolume, ui.SetBGMOnOff,
                        out ui.soundBGMVolumeSlider, out ui.soundBGMOnOffToggle, out ui.soundBGMOnOffToggleLabel)),
                    Setting(out ui.soundSFXLabel, Volume("SFX", ui.SetSFXVolume, ui.SetSFXOnOff,
                        out ui.soundSFXVolumeSlider, out ui.soundSFXOnOffToggle, out ui.soundSFXOnOffToggleLabel)))
                    .Named("Obj_Sound").As(out ui.objSound))
                .Named("Table")
                .With<TableLayout>(table => (table.PerLine, table.Gap, table.Pivot) = (1, new Vector2(0f, 40f), Pivot.Center))
                .With<TableLayout>(out ui.table))
            .Named("Page_Game")
            .With(ui);
    }

    /// <summary>
    /// Runs each time the page is enabled, so a language chosen since the last time reaches the
    /// captions.
    /// </summary>
    public void Localize()
    {
        graphicsLabel.Text = LocalizationManager.GT_Etc("option_game_graphic");
        graphicsQualityLabel.Text = LocalizationManager.GT_Etc("option_game_graphic_quality");
        graphicsFramerateLabel.Text = LocalizationManager.GT_Etc("option_game_graphic_framerate");
        soundLabel.Text = LocalizationManager.GT_Etc("option_game_sound");
        soundBGMLabel.Text = LocalizationManager.GT_Etc("option_game_sound_bgm");
        soundSFXLabel.Text = LocalizationManager.GT_Etc("option_game_sound_sfx");
        // Both switches carry the "off" caption, since a toggle that is on means the sound is
        // muted.
        soundBGMOnOffToggleLabel.Text = soundSFXOnOffToggleLabel.Text = LocalizationManager.GT_Etc("option_sound_off");
        for (var i = 0; i < graphicsQualityToggles.Count; i++)
            LabelIn(graphicsQualityToggles[i]).Text = LocalizationManager.GT_Etc(_localizationKeysQuality[i]);
        for (var i = 0; i < graphicsFramerateToggles.Count; i++)
            LabelIn(graphicsFramerateToggles[i]).Text = LocalizationManager.GT_Etc(_localizationKeysFramerate[i]);
    }

    /// <summary>
    /// Copies the stored settings into the controls. With notify: false the setters do not run, so
    /// opening the page neither plays the click nor writes the values back.
    /// </summary>
    public void Refresh()
    {
        (objGraphic.Active, objSound.Active) = (true, true);
        table.Arrange();
        // Only two levels are offered, so a stored level below 3, such as 2, shows as the middle
        // choice at index 1.
        graphicsQualityToggles[ROdozUserSettings.graphicsQuality < HighQuality ? 1 : 0].Set(true, notify: false);
        // Bands rather than exact matches, so that some toggle is picked for any stored rate: 15
        // gives index 2, 30 gives 1 and 60 gives 0, while a value in between, such as 25, falls to
        // 1.
        graphicsFramerateToggles[ROdozUserSettings.framerate switch { < 21 => 2, < 41 => 1, _ => 0 }].Set(true, notify: false);
        soundBGMVolumeSlider.Set(ROdozUserSettings.bgmVolume, notify: false);
        soundSFXVolumeSlider.Set(ROdozUserSettings.sfxVolume, notify: false);
        soundBGMOnOffToggle.Set(!ROdozUserSettings.bgmOn, notify: false);
        soundSFXOnOffToggle.Set(!ROdozUserSettings.sfxOn, notify: false);
    }

    // A choice in a group tells both the toggle that goes off and the one that comes on; only the one that comes on answers.
    public void SetGraphicsQuality(Toggle toggle)
    {
        if (!toggle.IsOn)
            return;

        Sound.Play("Click");
        // A toggle that is in neither position keeps the stored level, which the next check then
        // treats as no change.
        var quality = toggle == graphicsQualityToggles[0] ? HighQuality
            : toggle == graphicsQualityToggles[1] ? MiddleQuality
            : ROdozUserSettings.graphicsQuality;
        if (quality == ROdozUserSettings.graphicsQuality)
            return;

        Display.QualityLevel = ROdozUserSettings.graphicsQuality = quality;
        // Comes after the quality level is set, so that the sync interval it tests is the one in
        // force under the new level.
        ApplyFramerate();
        Trace($"Quality : {quality}");
    }

    public void SetGraphicsFramerate(Toggle toggle)
    {
        if (!toggle.IsOn)
            return;

        Sound.Play("Click");
        // IndexOf gives -1 for a toggle outside the list; the stored rate then stands in for it
        // and the method ends without a change.
        var index = graphicsFramerateToggles.IndexOf(toggle);
        var framerate = index < 0 ? ROdozUserSettings.framerate : Framerates[index];
        if (framerate == ROdozUserSettings.framerate)
            return;

        ROdozUserSettings.framerate = framerate;
        ApplyFramerate();
        Trace($"Framerate : {framerate}");
    }

    public void SetBGMOnOff()
    {
        Sound.Play("Click");
        // The switch is inverted against the setting: toggle on stores false. Refresh negates it
        // in the same way, and the two must stay in step.
        ROdozUserSettings.bgmOn = !soundBGMOnOffToggle.IsOn;
        GlobalFunc.ApplyVolumes();
        Trace($"BGM on/off : {ROdozUserSettings.bgmOn}");
    }

    public void SetSFXOnOff()
    {
        Sound.Play("Click");
        ROdozUserSettings.sfxOn = !soundSFXOnOffToggle.IsOn;
        GlobalFunc.ApplyVolumes();
        Trace($"SFX on/off : {ROdozUserSettings.sfxOn}");
    }

    /// <summary>
    /// Runs as the slider moves, so unlike the switches it plays no click and writes no trace line.
    /// </summary>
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

    protected override void OnEnabled()
    {
        Localize();
        Refresh();
    }

    /// <summary>
    /// One save covers whatever was changed while the page was up, rather than one for each step of
    /// a slider drag.
    /// </summary>
    protected override void OnDisabled() => ROdozUserSettings.Save();

    static Label LabelIn(Toggle toggle) => toggle.Object.Find("Label")!.Require<Label>();

    static Node Section(out Label heading)
    {
        // The heading key is left empty here because Localize writes the text through the label
        // handed out below.
        var section = Kit.Section("", ROdozOptionUI.PageWidth);
        section.Part("Label_Section").As(out heading);
        return section;
    }

    static Node Setting(out Label heading, Node control) =>
        Row(Kit.Body("Label_Setting").Width(200).Align(Pivot.Left).As(out heading), control).Width(ROdozOptionUI.PageWidth).Align(Pivot.Left);

    /// <summary>
    /// Adds the toggles to the list in index order, which Localize, Refresh and the setters use to
    /// tell the choices apart. Their captions stay empty until Localize runs.
    /// </summary>
    static Node Choices(string name, int count, int group, Action<Toggle> changed, List<Toggle> toggles) =>
        Row(8, [.. Enumerable.Range(0, count)
            .Select(i => Kit.Check($"{name}_{i}", "", changed, width: 156, group: group, handlerSounds: true).Into(toggles))]);

    static Node Volume(string name, Action moved, Action switched, out Slider slider, out Toggle off, out Label caption)
    {
        // The callbacks here drop their argument; the setters read the slider or toggle from the
        // component's own field, which Layout has assigned before a player can touch the control.
        var check = Kit.Check($"Toggle_{name}", "", _ => switched(), width: 156, handlerSounds: true).As(out off);
        check.Part("Label").As(out caption);
        return Row(32, Kit.Slider($"Slider_{name}", 296, _ => moved()).As(out slider), check);
    }

    static void ApplyFramerate()
    {
        Display.TargetFrameRate = ROdozUserSettings.framerate;
        // An interval of 0 means that sync is off, and it is left so. Otherwise 60 frames gives 1,
        // while 30 and 15 both give 2.
        if (Display.SyncInterval > 0)
            Display.SyncInterval = ROdozUserSettings.framerate > FullRateAbove ? 1 : 2;
    }

    static void Trace(string line)
    {
        if (Global.useDebugLog)
            Log.Info(line);
    }
}
