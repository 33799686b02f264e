/*
 * Shows the heroes of a unit group in turn, with model, portrait, stats and skills, and feeds the
 * two draw buttons. SetData picks the heroes, starts loading their models and shows the current
 * entry; from then on the base class's Step leads through Change to _ChangeHero, on a timer or an
 * arrow press. Models and portraits arrive by callback, so _goList may still lack the model of the
 * hero on show. The portrait's colour doubles as the record of whether portrait or model has the
 * focus. IsHeld stops the countdown until SetData has finished and while ShowModel hides the
 * model.
 */
namespace ROdoz.Game.Screens;

/// <summary>The hero draw's showcase: each featured hero in turn, as a model and a portrait, with stats and skills.</summary>
public sealed partial class ROdozShopHeroCell : ShowcaseCell
{
    public const string TemplatePath = "UI/Shop/Obj_HeroCell";

    const float CHARACTER_CHANGE_TIME = 5f;
    const int ShownGrade = 6;
    const int StepUpGrade = 4;
    /// <summary>
    /// Added to a hero's class number to make the text key of the class name: class 1 gives the key
    /// "285".
    /// </summary>
    const int ClassKeyOffset = 284;
    const string ModelTag = "NPC", IdleClip = "idle_01";
    const float ClipFade = 0.3f, TitleDelay = 0.2f;

    static readonly Vector3 DEFAULT_CHARACTER_ROTATION = new(10f, 0f, 0f);
    static readonly Color INACTIVE_CORLOR = new(0.2f, 0.2f, 0.2f, 1f);
    static readonly Color _focusColor = new(0.8f, 0.8f, 0.8f, 1f), _unFocusColor = new(0.2f, 0.2f, 0.2f, 1f);

    /// <summary>
    /// Models by their position in _unitList, not by unit id, stored as their loads finish. A
    /// missing key means that no model has arrived for that entry.
    /// </summary>
    readonly Dictionary<int, SceneObject> _goList = [];
    List<int> _unitList = [];
    SceneObject? _goHero;
    StoreCost _costData;
    bool _showModel = true, _init;

    protected override int Count => _unitList.Count;

    protected override float ChangeSeconds => CHARACTER_CHANGE_TIME;

    protected override string GoodsKey => "162";

    // The rotation also rests while the draw screen has the model area hidden, and until the cell is filled.
    protected override bool IsHeld => Input.IsDown || !_showModel || !_init;

    static DataManager Data => DataManager.instance;

    /// <summary>The tab's scroll view: the title waits while the player swipes between cells.</summary>
    [NotCopied]
    public ScrollView? heroScrollView;

    /// <summary>
    /// b1, the single draw's row, decides the cost, the sale type and the hero group; b2, the
    /// bundle's, decides the notice and the sale period.
    /// </summary>
    public void SetData(UnitStoreList b1, UnitStoreList b2)
    {
        (_costData, saleType) = (b1.storeCost, (ROdozShop.SaleType)b1.saleType);
        _unitList = [.. Data.GdUnitGroupInfo.FindAll(row => row.groupId == b1.unitGroupId && row.showType == 1).Select(row => row.unitId)];
        foreach (var (index, heroId) in _unitList.Index())
            ROdozObjectMaker.MakeHeroAsync(Data.GdUnitInfo[heroId], model => _SetHero(model, index), tierLevel: 1);

        // Shows the current entry's texts, skills and portrait without waiting for its model, and
        // does nothing if the group gave no heroes.
        Step(0);
        labelEventNotice.Text = LocalizationManager.GT_Store($"event_popup_{b2.id}");
        if (!IsOnSale(b2.startTime, b2.endTime))
            Object.Active = false;
        // RefreshStepUp below hands both buttons the rows held by Data, and a row there with an id
        // replaces the one set here.
        purchaseButton00.SetData(b1);
        purchaseButton01.SetData(b2);
        RefreshStepUp();
        _costItem.Active = _costData.costType == StoreCostType.Item;
        _init = true;
    }

    /// <summary>
    /// Also runs after a draw, once the reply is in Data, so the stamps and the item count both
    /// follow the purchase.
    /// </summary>
    public override void RefreshStepUp()
    {
        SetStepUp(Data.GetUnitStepUpEventData().buyCount);
        _Refresh();
    }

    /// <summary>Gives both buttons their entries again and shows the step-up display for a purchase count.</summary>
    public void SetStepUp(int step)
    {
        purchaseButton00.SetData(Data.GetUnitStoreBuyOneData());
        purchaseButton01.SetData(Data.GetUnitStoreBuyBundleData());
        var row = Data.GetUnitStepUpStoreData().GetUnitStoreList();
        SetStepUp(step, row is { id: > 0, saleType: (int)ROdozShop.SaleType.StepUp }, "shop_gacha_stepup_notice", StepUpGrade);
    }

    public void FocusImage()
    {
        // White means that the portrait is already in front, so a further tap changes nothing.
        if (image.Color != Color.White)
            _FocusImage(true);
    }

    /// <summary>Shows or hides the model area, which the draw buttons hide while the draw screen is up.</summary>
    public void ShowModel(bool show)
    {
        _showModel = show;
        modelParent.Active = show;
        if (show)
            _goHero?.Get<ClipPlayer>()?.Queue(IdleClip, ClipFade);
    }

    public void OnPressNextButton()
    {
        Sound.Play("Click");
        Step(+1);
    }

    public void OnPressPrevButton()
    {
        Sound.Play("Click");
        Step(-1);
    }

    public void FocusModel()
    {
        // Only a model standing behind the portrait can be brought forward; a tap on one already
        // in front does not restart its attack clip.
        if (image.Color != Color.White)
            return;

        _FocusImage(false);
        _PlayAnimation();
    }

    protected override void Change(int index) => _ChangeHero(index);

    void _ChangeHero(int index)
    {
        var hero = Data.GdUnitInfo[_unitList[index]];
        _SetSkill(leaderSkillButton, hero.skill01Id);
        _SetSkill(active1SkillButton, hero.skill02Id);
        _SetSkill(active2SkillButton, hero.skill03Id);
        _SetSkill(passiveSkillButton, hero.skill04Id);
        // The constructor fills in the first skill and shows the box if that skill exists, so the
        // box is hidden again at once. After that it shows only while an icon is pressed.
        _skillExplanation = new SkillExplanation(skillExplain, hero.skill01Id);
        _skillExplanation.SetActive(false);

        // The old model goes off before _goHero changes, or two would stand on the stage. Without
        // a loaded model for this index, _goHero becomes null and the stage stays empty.
        _goHero?.Active = false;
        (_goHero = _goList.GetValueOrDefault(index))?.Active = true;
        _PlayAnimation();
        _SetHeroInfo(hero);
        // A portrait that arrives after the showcase has moved on is dropped, so that it never stands beside another hero's model.
        ROdozResourceManager.LoadScenarioCutImageAsync(hero.id, 0, portrait =>
        {
            // Step stores _index before it calls Change, so the index captured here differs only
            // if the showcase has moved since the request.
            if (this == null || index != _index)
                return;

            image.Texture = portrait;
            _FocusImage(true);
        });
    }

    // A model's weapons arrive after its body, so the tint of the moment is laid on the parts that came since.
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_goHero is not { ActiveInHierarchy: true } hero)
            return;

        var tint = image.Color == Color.White ? _unFocusColor : _focusColor;
        foreach (var part in hero.GetAllInChildren<MeshRenderer>())
            Tint(part, tint);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // A step of -1 lies outside the stages 0 to 2, so the step-up display starts hidden.
        SetStepUp(-1);
    }

    protected override void OnSeen()
    {
        // The hero gets the full five seconds from the moment the cell comes into view. The base
        // method is left out because it sets the title at once, while here the title waits for
        // _CheckCellPosition.
        ResetCountdown();
        Run(_CheckCellPosition());
    }

    protected override void OnUnseen() => _goHero?.LocalAngles = DEFAULT_CHARACTER_ROTATION;

    void _SetHero(SceneObject? model, int index)
    {
        // Done before the checks, so that a load that ends without a model takes the indicator
        // down too.
        ROdozUIManager.Inst.HideLoadingIndicator();
        if (model == null)
            return;

        if (this == null)
        {
            // The cell is gone and nothing else here holds the model, so it must be destroyed or
            // it would be left over.
            model.Destroy();
            return;
        }

        (model.Active, model.Tag) = (false, ModelTag);
        model.SetParent(modelParent, keepWorldPose: false);
        model.SetLayerOfTree(modelParent.Layer);
        (model.LocalPosition, model.LocalAngles, model.LocalScale) =
            (new Vector3(0f, 0.1f, 0f), DEFAULT_CHARACTER_ROTATION, new Vector3(1.1f));
        var spin = model.GetOrAdd<SpinObject>();
        (spin._camType, spin._targetTag, spin.unitId) = (CameraType.UICamera, ModelTag, _unitList[index]);
        var body = model.GetOrAdd<CapsuleCollider>();
        (body.Center, body.Radius, body.Height) = (new Vector3(0f, 1.2f, 0f), 0.7f, 3f);
        // Particles take the pivot's scale, 112 in the layout. A model that already has the
        // component keeps its own settings.
        if (model.Get<ParticleScale>() == null)
            model.Add(new ParticleScale { isDestroy = false, particleScale = modelParent.LocalScale.X }).Start();
        _goList[index] = model;
        // If the load took time, SetData showed the first entry before its model was stored, so
        // the entry is shown again to bring the model on.
        if (index == 0)
            _ChangeHero(0);
    }

    IEnumerator<Wait> _CheckCellPosition()
    {
        if (heroScrollView == null)
            yield break;

        while (heroScrollView.IsDragging && heroScrollView.Horizontal)
            yield return Wait.Frame;
        yield return Wait.Seconds(TitleDelay);
        ShowTitle();
        _PlayAnimation();
    }

    /// <summary>How many of the cost item the player holds, for a draw paid in items.</summary>
    void _Refresh()
    {
        if (_costData.costType != StoreCostType.Item || GdItem.GetItem(_costData.costItemId).id < 1)
            return;

        labelItemCount.Text = $"{Data.GetUdItem(_costData.costItemId).itemCount:N0}";
        sprite2DItem.ShowCurrency(_costData);
    }

    void _PlayAnimation()
    {
        // Nothing plays for a cell out of view, a missing model or a player that is not running.
        // Otherwise the model turns back to its starting angles, attacks, and blends into a
        // looping idle.
        if (!IsSeen || _goHero?.Get<ClipPlayer>() is not { IsRunning: true } player)
            return;

        _goHero.LocalAngles = DEFAULT_CHARACTER_ROTATION;
        player.CrossFade("attack_01");
        player[IdleClip]?.Wrap = Wrap.Loop;
        player.Queue(IdleClip, ClipFade);
    }

    void _SetHeroInfo(GdUnit hero)
    {
        var level = GdHeroControl.GetGdHeroControlByID(hero.unitGrade).heroLevel;
        // The figures are for grade 6 at the level tied to the hero's own grade, without equipment
        // or town, so they do not depend on a copy the player owns.
        var stats = UdUnit.DefaultValue(hero, ShownGrade, level, 0).GetStatInfo(equip: false, town: false);
        var element = (ElementType)hero.elementType;
        heroName.Text = hero.unitName;
        classIcon.SpriteName = $"Ui_Nb_Hero_Attri_{hero.classType:00}";
        grade.Set(hero.unitGrade, -22, ROdozUIStarGrade.Alignment.Left);
        labelClass.Text = Shell.Say($"{hero.classType + ClassKeyOffset}");
        (labelElemental.Text, labelElemental.Color) =
            (Global.elemental_sprite_name(element) ?? "none", GlobalFunc.GetInstance().GetElementColor(element));
        labelApText.Text = Shell.Say((JobType)hero.classType is JobType.Mage or JobType.Priest ? "st_magic" : "st_atk");
        (labelMaxLv.Text, labelHP.Text, labelAP.Text) = ($"{level}", $"{stats[StatType.HP]}", $"{stats.defaultDamage}");
        (labelDF.Text, labelMR.Text) = ($"{stats[StatType.Armor]}", $"{stats[StatType.Resist]}");
        labelCharacterVoice.Text = $"CV {LocalizationManager.GT_Unit($"voice_{hero.id:00}")}";
    }

    /// <summary>Brings the portrait before the model or sends it behind; the model takes the other part.</summary>
    void _FocusImage(bool focus)
    {
        image.Color = focus ? Color.White : INACTIVE_CORLOR;
        // The model's pivot stands at -500, so -1000 puts the portrait before it and 0 behind it.
        // The arrow buttons at -1500 stay in front of both.
        image.Object.LocalPosition = new Vector3(0f, 0f, focus ? -1000f : 0f);
        _FocusModel(!focus);
    }

    void _FocusModel(bool focus)
    {
        foreach (var part in modelParent.GetAllInChildren<MeshRenderer>())
            Tint(part, focus ? _focusColor : _unFocusColor);
    }

    /// <summary>Tints a part through its diffuse colour where its material has one.</summary>
    static void Tint(MeshRenderer part, Color tint)
    {
        // OnUpdate comes here every frame for the parts of a visible model, so a plain material
        // colour is written only when it differs.
        if (part.Material.Has(Material.DiffuseColor))
            part.Material.SetColor(Material.DiffuseColor, tint);
        else if (part.Material.Color != tint)
            part.Material.Color = tint;
    }
}
