namespace ROdoz.Game.Tutorial;

/// <summary>A follow-up scene: the story of the crystal's shard, a guided draw in the shop, and on to the town.</summary>
public sealed partial class ROdozTutorialNext : Component
{
    const string ShopOption = "Obj_Button/Obj_Option";
    const float HumVolume = 0.75f;
    const float ShopPoll = 0.25f;

    /// <summary>The parts of the shop that stay hidden until the script has introduced it.</summary>
    static readonly string[] ShopTrimmings =
    [
        "Obj_Button", "Obj_Panel_Main/Obj_EventList", "Obj_Panel_Main/Obj_EventTab", "Obj_Panel_Main/Obj_Button",
        "Obj_Panel_Main/Eff_Ui_Nb_FireFlake",
    ];

    SceneObject SM3 = null!, SM3_Black = null!;
    Animator crystal = null!;
    SoundHandle? _crystalAudio;
    int step;

    static ROdozGacha? DrawScreen => Shell.Loaded<ROdozGacha>(Kind.Gacha);

    /// <summary>Lets the script go on after the first result.</summary>
    public static void OnGachaResult()
    {
        ROdozScenarioUI.current?.Next();
        DrawScreen?._onGachaResult = null;
    }

    public void Run(string? method)
    {
        switch (method)
        {
            case "next":
                AdvanceCrystal();
                break;
            case "shop":
                Shell.Manager.Show(Kind.Common_CommonTop, true);
                ShowShopParts(ShopTrimmings, true);
                break;
            case "gacha":
                DrawScreen?._onGachaResult = OnGachaResult;
                break;
        }
    }

    protected override void OnCreated() => (SM3.Active, SM3_Black.Active, crystal.Object.Active) = (false, false, false);

    protected override void OnStarted()
    {
        Shell.Manager.Init(false);

        // The tunes of this scene are registered by nothing before it, as a scene of its own with no title before it.
        GlobalFunc.SetBGMTutorialResources();
        Run(_TutorialNext());
    }

    static void ShowShopParts(IEnumerable<string> paths, bool show)
    {
        foreach (var path in paths)
            Shell.Manager.GetUI(Kind.Shop)?.Object.Find(path)?.Active = show;
    }

    static IEnumerator<Wait> _TutorialEnd()
    {
        Shell.Manager.Show(Kind.Common_Fade, true);
        Music.Stop(fadeSeconds: 1.5f);
        yield return Wait.Seconds(2f);

        GlobalFunc.ReleaseBGMTutorialResources();
        Shell.Manager.MakeUIPersistent();
        Scenes.Load("Town");
    }

    IEnumerator<Wait> _TutorialNext()
    {
        yield return Wait.Seconds(0.5f);
        TutorialStory.Play("Tutorial_5_Next", null, EndNext, () =>
        {
            Music.Play("Tutorial_2", crossFade: 0f);
            SM3.Active = true;
        });
    }

    void EndNext()
    {
        crystal.Object.Active = false;
        StopHum();
        SM3_Black.Active = true;
        Run(_TutorialShop());
    }

    IEnumerator<Wait> _TutorialShop()
    {
        Music.Stop(Music.CrossFade);
        yield return Wait.Seconds(2.5f);

        (SM3.Active, crystal.Object.Active) = (false, false);
        var fade = Shell.Manager.Show<ROdozUIFade>(Kind.Common_Fade, true)!;
        (fade.color, fade.duration) = (Color.Black, 0.01f);
        fade.Show();
        yield return Wait.Seconds(0.25f);

        var ready = false;
        void OnShopShown() => ready = true;
        var shop = Shell.Manager.Show<ROdozShop>(Kind.Shop, true)!;
        shop.onShow += OnShopShown;

        // The shop opens on no tab by itself, and the draws are what the script shows.
        shop.ShowGacha();
        ShowShopParts([.. ShopTrimmings, ShopOption], false);

        // The shop's event comes with its draws, which the black does not wait for once the shop shows: a closed equipment shop or a
        // refused list raises no event, and the player would be left before a black screen for good.
        ready |= shop.isShowing;
        while (!ready)
            yield return Wait.Seconds(ShopPoll);

        shop.onShow -= OnShopShown;
        fade.duration = 1.5f;
        fade.Hide();
        yield return Wait.Seconds(2f);

        TutorialStory.Play("Tutorial_7_Gamble", story => story.disablesSkipButton = true, () => Run(_TutorialEnd()));
    }

    void AdvanceCrystal()
    {
        switch (step++)
        {
            case 0:
                crystal.Object.Active = true;
                _crystalAudio = Sound.Play("Snd_SE_Eff_Gatcha_Magiccircle", loop: true, volume: 0f);
                FadeHum(0f, HumVolume);
                break;
            case 1:
                FadeHum(HumVolume, 0f).Then(StopHum);
                Sound.Play("Snd_SE_Eff_Gatcha_Ballmove", delay: 0.5f, volume: 1.4f * Sound.Volume);
                crystal.Trigger("next");
                break;
        }
    }

    Tween FadeHum(float from, float to) => Tween.Value(from, to, 1f, share => _crystalAudio?.Volume = share * Sound.Volume).OwnedBy(this);

    void StopHum()
    {
        _crystalAudio?.Stop();
        _crystalAudio = null;
    }
}
