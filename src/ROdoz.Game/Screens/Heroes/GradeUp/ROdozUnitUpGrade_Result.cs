namespace ROdoz.Game.Screens;

/// <summary>The end of a grade-up's reveal: the new stars and the name, then the hero on the circle, then the buttons.</summary>
public sealed class ROdozUnitUpGrade_Result : Component
{
    const float _startDelay = 0.2f, _buttonShowDelay = 1f;
    const string Pose = "attack_01", Idle = "idle_01";

    readonly List<SceneObject> starGrade = [];

    ROdozUnitUpGrade_Effect gacha = null!;
    SceneObject panelSingle = null!, panelEquip = null!, panelMultiple = null!, buttons = null!, openButton = null!, _retry = null!;
    Label name = null!, cost = null!;

    /// <summary>The redraw price's icon from the skin, and the picture that stands in for it when the price is an item.</summary>
    Sprite spriteDia = null!, sprite2DDia = null!;

    /// <summary>Whether the closing button shows.</summary>
    public bool IsComplete => buttons.Active;

    public static Node Layout(ROdozUnitUpGrade_Effect effect)
    {
        var ui = new ROdozUnitUpGrade_Result { gacha = effect };
        var stars = Enumerable.Range(1, Global.MAX_HERO_GRADE)
            .Select(grade => Kit.Stars($"Obj_Grade{grade}", grade, 60).Into(ui.starGrade));
        var retry = Kit.Priced("Retry", "Icon_diamond", effect.OnReDraw, out ui.cost, handlerSounds: true).At(-480, -296).As(out ui._retry);
        retry.Part("Sprite_Icon").As(out ui.spriteDia);
        // The item's picture takes the place of the skin's icon, where the button's row has put it.
        retry.Holding(Kit.Icon("Sprite_Item", "", 30).Hidden().As(out ui.sprite2DDia))
            .Then(button => button.Child("Sprite_Item").LocalPosition = button.Child("Sprite_Icon").LocalPosition);
        return Group("Obj_Result",
            Group("Obj_Single",
                Kit.Ribbon("Sprite_Title", 460, Kit.Heading("Label", "hero_grade_done")).At(0, 304),
                Stack([.. stars]).At(0, 236),
                Kit.Title("Label_Name").Width(520).At(0, -284).As(out ui.name)).As(out ui.panelSingle),
            // A grade-up reveals one hero, so the panels of an equipment result and of several results stay empty and hidden.
            Group("Obj_Equip").Hidden().As(out ui.panelEquip),
            Group("Obj_Multiple").Hidden().As(out ui.panelMultiple),
            Group("Obj_Buttons",
                retry,
                Kit.Primary("ok", effect.Back, 220, 64, handlerSounds: true).Named("Button_Close").At(500, -296)).As(out ui.buttons),
            Kit.Primary("shop_draw_open_all", null, 280, 64).At(0, -296).Hidden().As(out ui.openButton)).With(ui).Hidden();
    }

    public void SetData(UdUnit[] udUnit, int cost, StoreCost costData)
    {
        _Init();
        panelSingle.Active = true;
        panelEquip.Active = panelMultiple.Active = false;
        _SetCost(cost, costData);
        Run(_ShowGachaResult(udUnit[0], default));
    }

    public void _Init()
    {
        panelSingle.Active = panelEquip.Active = panelMultiple.Active = buttons.Active = openButton.Active = false;
        StopRoutines();
    }

    public void _SetCost(int cost, StoreCost costData)
    {
        this.cost.Text = $"x{cost}";
        // A retry that costs nothing is the grade-up's, which only clicks, so it greys rather than promise another reveal.
        Kit.ShowPricedReady(_retry, cost > 0);
        var isItem = costData.costType == StoreCostType.Item;
        spriteDia.SpriteName = costData.spriteName;
        // An item's name is not among the skin's sprites, so the skin's icon gives way to the item's picture.
        spriteDia.Object.Active = !isItem;
        sprite2DDia.Object.Active = isItem;
        if (isItem)
            sprite2DDia.Frame = ROdozResourceManager.LoadSpriteFromAtlasItem(costData.spriteName);
    }

    /// <summary>The circle's spell shows the hero's grade, from 1 to 3.</summary>
    public void _SetSpellRuneColor(UdUnit unit, UdEquip equip) => gacha.gachaEvent!.awakening!.spell.SetImage(Maths.Clamp(unit.unitGrade, 1, 3));

    // The model takes the layer of the stage that holds it, which is the one its camera draws; the screen's own layer is the widgets'.
    static void StrikePose(SceneObject model)
    {
        model.Parent!.SetLayerOfTree(model.Parent.Layer);
        model.Active = true;
        if (model.Get<ClipPlayer>() is not { } player)
            return;

        player[Idle]?.Wrap = Wrap.Loop;
        player.Play(Pose);
        player.Queue(Idle);
    }

    IEnumerator<Wait> _ShowGachaResult(UdUnit udUnit, UdEquip udEquip)
    {
        var stage = gacha.gachaEvent!.awakening!;
        starGrade.ForEach(row => row.Active = false);
        if (udUnit.unitId > 0)
            (starGrade[udUnit.unitGrade - 1].Active, name.Text) = (true, udUnit.GetUnitName());
        stage.Stop();
        _SetSpellRuneColor(udUnit, udEquip);

        yield return Wait.Seconds(_startDelay);
        var parent = stage.objCharacter;
        if (udUnit.unitId > 0 && parent.Children is [])
            ROdozGacha.CreateCharacter(udUnit.unitId, parent, StrikePose);

        yield return Wait.Seconds(_buttonShowDelay);
        buttons.Active = true;
    }
}
