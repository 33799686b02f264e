namespace ROdoz.Game.Screens;

/// <summary>The end of a grade-up's reveal: the new stars and the name, then the hero on the circle, then the buttons.</summary>
public sealed class ROdozUnitUpGrade_Result : Component
{
    const float _startDelay = 0.2f, _buttonShowDelay = 1f;
    const string Pose = "attack_01", Idle = "idle_01";

    readonly List<SceneObject> starGrade = [];

    ROdozUnitUpGrade_Effect gacha = null!;
    SceneObject buttons = null!, _retry = null!;
    Label name = null!, cost = null!;

    /// <summary>Whether the closing button shows.</summary>
    public bool IsComplete => buttons.Active;

    public static Node Layout(ROdozUnitUpGrade_Effect effect)
    {
        var ui = new ROdozUnitUpGrade_Result { gacha = effect };
        var stars = Enumerable.Range(1, Global.MAX_HERO_GRADE)
            .Select(grade => Kit.Stars($"Obj_Grade{grade}", grade, 60).Into(ui.starGrade));
        return Group("Obj_Result",
            Kit.Ribbon("Sprite_Title", 460, Kit.Heading("Label", "hero_grade_done")).At(0, 304),
            Stack([.. stars]).At(0, 236),
            Kit.Title("Label_Name").Width(520).At(0, -284).As(out ui.name),
            Group("Obj_Buttons",
                Kit.Priced("Retry", "Icon_diamond", effect.OnReDraw, out ui.cost).At(-480, -296).As(out ui._retry),
                Kit.Primary("ok", effect.Back, 220, 64).Named("Button_Close").At(500, -296)).As(out ui.buttons)).With(ui).Hidden();
    }

    /// <summary>Another try is offered only where one has a price; a grade-up has none.</summary>
    public void SetData(UdUnit udUnit, StoreCost costData)
    {
        StopRoutines();
        (buttons.Active, _retry.Active, cost.Text) = (false, costData.cost > 0, $"x{costData.cost}");
        _retry.Require<Sprite>("Sprite_Icon").ShowCurrency(costData);
        Run(_ShowGachaResult(udUnit, gacha.gachaEvent!.awakening));
    }

    static void StrikePose(SceneObject model)
    {
        model.SetLayerOfTree(model.Parent!.Layer);
        model.Active = true;
        if (model.Get<ClipPlayer>() is not { } player)
            return;

        player[Idle]?.Wrap = Wrap.Loop;
        player.Play(Pose);
        player.Queue(Idle);
    }

    IEnumerator<Wait> _ShowGachaResult(UdUnit hero, AwakeningScript stage)
    {
        foreach (var (index, row) in starGrade.Index())
            row.Active = index == hero.unitGrade - 1;
        name.Text = hero.GetUnitName();
        stage.Stop();
        stage.spell.SetImage(Maths.Clamp(hero.unitGrade, 1, 3));

        yield return Wait.Seconds(_startDelay);
        if (stage.objCharacter.Children is [])
            ROdozGacha.CreateCharacter(hero.unitId, stage.objCharacter, StrikePose);

        yield return Wait.Seconds(_buttonShowDelay);
        buttons.Active = true;
    }
}
