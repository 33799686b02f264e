namespace ROdoz.Game.Screens;

/// <summary>The screen of a grade-up's reveal. While it shows, the scene's camera, fog and music are put away.</summary>
public sealed class ROdozUnitUpGrade_Effect : ROdozUI
{
    /// <summary>A flash rises for half of this and falls for the other half.</summary>
    public const float changeDuration = 1.5f;

    /// <summary>The message that follows the reveal.</summary>
    public string unit_upgrade_text = "";

    static readonly Color _startColor = Color.White.WithAlpha(0f), _endColor = Color.Black.WithAlpha(0f);

    SceneObject skip = null!;
    ROdozUnitUpGrade_Result gachaResult = null!;
    Widget blackScreen = null!;
    UdUnit[] _udUnits = [];
    int _cost;
    StoreCost _costData;
    Action? _onDraw, _onReDraw;
    Tween? _blackScreenTween;
    (Camera? Camera, MusicSet? Music, bool Fog)? _scene;

    public enum State
    {
        None,
        Start,
        Purchase,
        Skip,
        Result,
    }

    public State state { get; private set; }

    public ROdozUnitUpGrade_Event? gachaEvent { get; set; }

    public int itemCount { get; private set; }

    public override void Show()
    {
        base.Show();
        SetState(State.None);
        HideBlackScreen();
        _scene ??= (Camera.Main, Music.Current, Fog.Enabled);
        Camera.Main?.Enabled = false;
        Fog.Enabled = false;
    }

    public override void Hide()
    {
        base.Hide();
        if (!Shell.Manager.isDestroying)
        {
            gachaEvent?.ShowAnotherUI(true);
            RestoreScene();
        }
    }

    /// <summary>The reveal cannot be left before its result is complete.</summary>
    public override void Back()
    {
        if (state != State.Purchase && !(state == State.Result && gachaResult.IsComplete))
            return;

        base.Back();
        Sound.Play("Click");
        Hide();
        ROdozUnitUpGrade.Reopen(unit_upgrade_text);
    }

    /// <summary>The grade-up passes its purchase state within the call that starts the reveal, so this screen has no purchase panel.</summary>
    public void SetState(State next)
    {
        (skip.Active, gachaResult.Object.Active) = (next == State.Skip, next == State.Result);
        if (next == State.Result && state != State.Result && _udUnits.Length > 0)
            gachaResult.SetData(_udUnits, _cost, _costData);
        state = next;
    }

    public void SetData(UnitStoreList storeData, Action draw)
    {
        gachaEvent?.Purchase();
        _onDraw = draw;
        SetState(State.Purchase);
        RefreshData(storeData);
        gachaEvent?.Show();
    }

    public void RefreshData(UnitStoreList storeData)
    {
        itemCount = storeData.unitCount + storeData.bonusCount;
        _costData = storeData.storeCost;
        _cost = _costData.cost;
    }

    public void Draw()
    {
        Sound.Play("Click");
        _OnDraw();
    }

    public void SetResultData(UdUnit[] udUnits, Action? reDraw)
    {
        (_udUnits, _onReDraw) = (udUnits, reDraw);
        if (gachaEvent == null)
            return;

        gachaEvent.Run(_GetGachaEventList(udUnits), null);
        SetState(State.None);
        _Preload(0);
    }

    /// <summary>One entry per hero: the grade of its design, which the light cave and the circle know from 1 to 3.</summary>
    public static List<int> _GetGachaEventList(UdUnit[] udUnits) => [.. udUnits.Select(hero => Maths.Clamp(hero.gdUnit.unitGrade, 1, 3))];

    public void OnSkip()
    {
        Sound.Play("Click");
        if (state != State.Skip)
            return;

        SetState(State.None);
        gachaEvent?.SkipEvent();
    }

    public void OnReDraw()
    {
        Sound.Play("Click");
        _onReDraw?.Invoke();
    }

    public void ShowBlackScreen()
    {
        HideBlackScreen();
        (blackScreen.Object.Active, blackScreen.Color) = (true, _startColor);
        Tint(Color.White, Ease.CircOut, () => Tint(_endColor, Ease.CircIn, HideBlackScreen));

        void Tint(Color to, Ease ease, Action then) => _blackScreenTween = Tween
            .Value(() => blackScreen.Color, color => blackScreen.Color = color, to, changeDuration / 2f)
            .Ease(ease).OwnedBy(this).Then(then);
    }

    public void HideBlackScreen()
    {
        _blackScreenTween?.Remove();
        blackScreen.Object.Active = false;
    }

    /// <summary>Loads the models one after another. Skipping is offered once they are in, unless the reveal has ended by then.</summary>
    public void _Preload(int index)
    {
        if (index < _udUnits.Length)
            ROdozResourceManager.LoadCharacterAsync(_udUnits[index].GetObjName(), _ => _Preload(index + 1));
        else if (this != null && gachaEvent is { IsPlaying: true })
            SetState(State.Skip);
    }

    void _OnDraw()
    {
        Music.Stop();
        _onDraw?.Invoke();
    }

    // The scene's fog and music come back with its camera, so that the screens behind the reveal look and sound as they did before it.
    void RestoreScene()
    {
        if (_scene is not var (camera, music, fog))
            return;

        _scene = null;
        Fog.Enabled = fog;
        Music.Play(music);
        if (ROdozWorldMapController.sharedInstance is { } map)
            map.EnableCamera();
        else if (Shell.Manager.mainCamera != null)
            Shell.Manager.mainCamera.Enabled = true;
        else
            camera?.Enabled = true;
    }

    [Template("UI/HeroManagement/HeroUpgrade_Effect")]
    static Node Layout(ROdozUnitUpGrade_Effect ui) => Sheet("HeroUpgrade_Effect", HeroScreens.PopupDepth,
        Area("Obj_Blocker", Display.Width, Display.Height).Blocking(),
        ROdozUnitUpGrade_Result.Layout(ui).As(out ui.gachaResult),
        Kit.Secondary("shop_draw_skip", ui.OnSkip, 140, 48, handlerSounds: true).Named("Button_Skip").At(550, 316).Hidden().As(out ui.skip),
        Solid("Sprite_Flash", Color.White, Display.Width, Display.Height).Hidden().As(out ui.blackScreen));
}
