namespace ROdoz.Game.Screens;

// From the reply to the result: preloading, the cover fades and the intro.
partial class ROdozGacha
{
    /// <summary>A fade rises for half of this and falls for the other half.</summary>
    public const float changeDuration = 1.5f;

    const float SingleFadePercent = 68.5f, MultipleFadePercent = 80f;

    /// <summary>The intros, for one hero and for several; they are effects of our own that stand where a video would play.</summary>
    static readonly string[] videoNames = [DrawIntro.Single, DrawIntro.Multiple];

    readonly SceneObject?[] clip = new SceneObject?[2];
    TimedEffect? gachaVideo;
    Tween? _blackScreenTween;
    Routine? _intro;

    public static void CreateCharacter(int id, SceneObject parent, Action<SceneObject>? handler)
    {
        var heroes = DataManager.instance.GdUnitInfo;
        if (heroes.Find(id) is not { id: > 0 } hero)
            return;

        ROdozObjectMaker.MakeHeroAsync(hero, model =>
        {
            if (model == null)
                Log.Error($"Can't create character: {id}, tatal count: {heroes.Count}");
            else
                Mount(model, parent, Vector3.Zero, 1f, Vector3.Zero, handler);
        }, tierLevel: 1);
    }

    public static void CreateEquipment(int id, SceneObject parent, Action<SceneObject>? handler)
    {
        if (DataManager.instance.GdEquipInfo.Find(id) is not { id: > 0 } equipment)
            return;

        ROdozObjectMaker.MakeEquipmentAsync(equipment, model =>
        {
            if (model == null)
                Log.Error("Obj Error!");
            else
                Mount(model, parent, new Vector3(0f, 0.5f, 0f), 1.5f, new Vector3(-55f, 75f, 0f), handler);
        });
    }

    /// <summary>One fade. At its peak the intro starts or the result appears, unless a staged reveal runs its own steps.</summary>
    public void ShowBlackScreen(bool isEvent, bool isStart)
    {
        HideBlackScreen();
        (blackScreen.Object.Active, blackScreen.Color) = (true, _startColor);
        Tint(Color.White, Ease.CircOut, () =>
        {
            Tint(_endColor, Ease.CircIn, HideBlackScreen);
            if (!isEvent)
                (isStart ? StartDraw : (Action)EndDraw)();
        });

        void Tint(Color to, Ease ease, Action then) => _blackScreenTween =
            Tween.Value(() => blackScreen.Color, color => blackScreen.Color = color, to, changeDuration / 2f).Ease(ease).OwnedBy(this)
                .Then(then);
    }

    public void HideBlackScreen()
    {
        _blackScreenTween?.Remove();
        blackScreen.Object.Active = false;
    }

    public void OnSkip()
    {
        Sound.Play("Click");
        if (state == State.Skip)
            GaChaEffectEnd();
    }

    static void Mount(SceneObject model, SceneObject parent, Vector3 position, float scale, Vector3 angles, Action<SceneObject>? handler)
    {
        model.SetParent(parent, keepWorldPose: false);
        (model.LocalPosition, model.LocalScale, model.LocalAngles, model.Active) = (position, new Vector3(scale), angles, false);
        handler?.Invoke(model);
    }

    void Present(UdUnit[] heroes, UdEquip[] equips, Action reDraw)
    {
        (_udUnits, _equips, _onReDraw) = (heroes, equips, reDraw);
        SetState(State.None);
        _Preload(0);
    }

    /// <summary>Warms the asset cache one model after another.</summary>
    void _Preload(int index)
    {
        if (this == null)
            return;

        if (index < _udUnits.Length)
        {
            ROdozResourceManager.LoadCharacterAsync(_udUnits[index].GetObjName(), _ => _Preload(index + 1));
        }
        else if (index < _equips.Length)
        {
            ROdozResourceManager.LoadAsync<SceneObject>(_equips[index].GetObjName(), _ => _Preload(index + 1));
        }
        // A load that ends after the presentation has closed must not take the screen back out of its result.
        else if (state == State.None)
        {
            SetState(State.Skip);
            // An equipment draw has no intro and no skip control, so its presentation closes as soon as its models are loaded.
            if (_equips.Length > 0)
                GaChaEffectEnd();
        }
    }

    // The intro and the skip control end with the closing fade, so that neither can start a second fade over the result.
    void GaChaEffectEnd()
    {
        Stop(_intro);
        skip.Active = false;
        ShowBlackScreen(isEvent: false, isStart: false);
    }

    /// <summary>Loads the intros that are not loaded yet.</summary>
    void SetVideo()
    {
        for (var i = 0; i < clip.Length; i++)
            clip[i] ??= ROdozResourceManager.Load<SceneObject>($"Videos/{videoNames[i]}");
    }

    /// <summary>At the peak of the opening fade: the skip control, and a hero draw's intro, which closes the presentation part way in.</summary>
    void StartDraw()
    {
        skip.Active = true;
        if (_udUnits.Length == 0 || clip[_udUnits.Length == 1 ? 0 : 1] is not { } intro)
            return;

        videoRoot.Active = true;
        gachaVideo = videoRoot.AddChild(intro).Require<TimedEffect>();
        gachaVideo.Play();
        _intro = Run(VideoTime(gachaVideo, _udUnits.Length == 1 ? SingleFadePercent : MultipleFadePercent));
    }

    IEnumerator<Wait> VideoTime(TimedEffect player, float length)
    {
        var clipLength = player.Length;
        yield return Wait.Until(() => player.PlaybackTime / clipLength * 100f >= length);
        _intro = null;
        GaChaEffectEnd();
    }

    void EndDraw()
    {
        skip.Active = false;
        videoRoot.DestroyChildren();
        (videoRoot.Active, gachaVideo) = (false, null);
        SetState(State.Result);
    }
}
