namespace ROdoz.Game.Screens;

/// <summary>The hero of the information screen: model, level, main stats, skills and equipment.</summary>
public sealed partial class ROdozUnitInfo_Info : ROdozUI
{
    const float Delay = 0.3f;
    const float StarSeconds = 0.06f;
    const string SpinTag = "NPC";

    /// <summary>The model view has no camera of its own here: the screens' camera draws the model, so it stands on their layer.</summary>
    const int ModelLayer = UiRoot.Layer;
    const string GreetingClip = "idle_02";
    const string AttackClip = "attack_03";
    const string IdleClip = "idle_01";

    static readonly string[] EquipLockKeys = ["", "unit_popup_sub_error", "unit_popup_accslot1_error", "unit_popup_accslot2_error"];

    Tween? _tween;
    SceneObject? _goHero;
    int _heroRequest;

    public long UnitSeq { get; set; }

    static DataManager Data => DataManager.instance;

    public override void InitData()
    {
        if (!Data.UdUnitInfo.TryGetValue(UnitSeq, out var hero))
        {
            Log.Error("미보유 유닛 빠짐");
            return;
        }

        _labelName.Text = hero.GetUnitName();
        InitSkill(hero);
        InitEquip(hero);
        InitGrowth(hero);
        InitStats(hero);
        CreateHero(hero.unitId, hero.unitSeq);
    }

    public void ShowModel(bool show)
    {
        _stand.Object.Active = show;
        SetUnitAnimation();
    }

    /// <summary>The hero greets once, and then idles.</summary>
    public void SetUnitAnimation()
    {
        if (_goHero == null || _goHero.Get<ClipPlayer>() is not { } player)
            return;

        if (((string[])[GreetingClip, AttackClip]).FirstOrDefault(player.Has) is { } greeting)
        {
            player[greeting]!.Wrap = Wrap.Once;
            player.Restart(greeting);
            player[IdleClip]?.Wrap = Wrap.Loop;
            player.Queue(IdleClip);
            return;
        }

        if (player[IdleClip] is not { } idle)
            return;

        idle.Wrap = Wrap.Loop;
        player.Restart(IdleClip);
    }

    protected override void OnStarted() => Pointer.Clicked += CloseToolTip;

    protected override void OnDestroyed() => Pointer.Clicked -= CloseToolTip;

    protected override void OnDisabled() => skillPopUp.SetActive(false);

    static void _OnClickLockButton(string key, GradeLock mark)
    {
        Sound.Play("Click");
        Shell.Tell(Shell.Say(key, mark.Grade));
    }

    void CloseToolTip(SceneObject clicked)
    {
        if (!_parentSkill.Contains(clicked))
            skillPopUp.SetActive(false);
    }

    /// <summary>Replaces the model by the hero's: the player's own when it has a serial, else the design's.</summary>
    public void CreateHero(int unitid, long unitSeq)
    {
        if (_goHero != null)
        {
            _goHero.Destroy();
            _goHero = null;
            _stand.Adopt(null);
        }

        var hero = Data.GetUdUnit(unitSeq);
        Shell.Manager.ShowLoadingIndicator();
        var request = ++_heroRequest;
        Action<SceneObject?> arrived = model => SetUnit(model, request);
        if (hero.unitSeq != 0)
            ROdozObjectMaker.MakeHeroAsync(hero, arrived, pool: null, equipMain: true, equipSub: true);
        else
            ROdozObjectMaker.MakeHeroAsync(Data.GdUnitInfo[unitid], arrived, pool: null);
    }

    /// <summary>Places a model that has arrived, greets with it, and points the camera rig at its chest.</summary>
    public void SetUnit(SceneObject? model) => SetUnit(model, _heroRequest);

    void SetUnit(SceneObject? model, int request)
    {
        Shell.Manager.HideLoadingIndicator();
        if (model == null)
            return;

        // A model that arrives after a newer one was asked for would stand beside it and never be taken away, so it goes.
        if (this == null || request != _heroRequest)
        {
            model.Destroy();
            return;
        }

        model.Tag = SpinTag;
        // The stand already carries the drag-to-turn and turns the model it holds; a second one on the model would turn it twice.
        var spin = _stand.Object.Require<SpinObject>();
        (spin._camType, spin._targetTag) = (CameraType.UICamera, SpinTag);
        _heroModelParent.Layer = ModelLayer;
        if (model.Parent != _heroModelParent)
            SceneManager.nParentTrans(model, _heroModelParent);
        model.SetLayerOfTree(ModelLayer);
        if (model.Get<CapsuleCollider>() == null)
            model.Add(new CapsuleCollider { Center = new Vector3(0f, 1.2f, 0f), Radius = 0.7f, Height = 3f });
        // The models are not made at one size, so the place they stand on is scaled to fit each.
        _heroModelParent.LocalScale = new Vector3(_stand.FitScale(model, ModelScale));
        if (model.Get<ParticleScale>() == null)
            model.Add(new ParticleScale { isDestroy = false, particleScale = _heroModelParent.LocalScale.X }).Start();

        (model.LocalPosition, model.LocalRotation, model.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        model.Active = true;
        _goHero = model;
        _stand.Adopt(model);
        SetUnitAnimation();

        var hero = Data.GetUdUnit(UnitSeq);
        Sound.StopAll();
        GlobalFunc.PlayVoice(hero.unitId, "Introduce_00", 0f);
        // The view has no camera of its own to hand to the drag-to-turn: the screens' camera, which it already uses, draws the model.
        if (unitCamera != null)
        {
            unitCamera.target = ROdozUnitInfo_Camera._FindHitPoint(model);
            _light.LocalPosition = new Vector3(0f, 0f, -unitCamera.Object.LocalPosition.Z);
        }

        var name = model.Name.ToLowerInvariant();
        if (name.Contains("adrian"))
            model.LocalPosition = new Vector3(0f, -0.65f, 0f);
        else if (name.Contains("senaria"))
            model.LocalPosition = new Vector3(0f, -0.2f, 0f);
    }

    void InitSkill(UdUnit hero)
    {
        _skillLock.Set(hero, HeroLooks.LastSkillGrade);
        foreach (var (slot, skill, level) in _parentSkill.Zip(HeroLooks.Skills(hero), hero.GetSkillLv()))
        {
            slot.Active = skill is not null;
            if (skill is null)
                continue;

            slot.Require<Label>("Label_SkillName").Text = skill.GetName();
            slot.Require<Sprite>("Sprite_FrameIcon").Frame = ROdozResourceManager.LoadSpriteFromAtlasSkill(skill.iconName);
            slot.OnPress((_, isPressed) =>
            {
                if (isPressed)
                    ShowToolTip(skill, level);
            });
        }
    }

    void ShowToolTip(ROdozSkill skill, int level)
    {
        skillPopUp.SetActive(true);
        var icon = ROdozResourceManager.LoadSpriteFromAtlasSkill(skill.iconName);
        skillPopUp.ShowSkillToolTip(
            skill.GetName(), (int)skill.GetCooldown(level), skill.GetSkillExplanation(level, false), icon, null, $"Lv.{level}");
    }

    void InitEquip(UdUnit hero)
    {
        foreach (var (index, icon) in _listEquip.Index())
        {
            _equipLock[index].Set(hero, index == 0 ? 0 : GdHeroControl.GetGdHeroControlByEquipSlot(index + 1).id);
            var equip = Data.GetUdEquipOfUnit(hero.unitSeq, (UdEquipDummyType)(index + 1));
            icon.Object.Active = equip.equipSeq != 0;
            if (!icon.Object.Active)
                continue;

            icon.SetItem(equip);
            icon.onClick = () =>
            {
                Sound.Play("Click");
                HeroScreens.ShowEquipment(equip);
            };
        }
    }

    void InitGrowth(UdUnit hero)
    {
        var cap = HeroLooks.LevelCap(hero);
        var isCapped = hero.unitLevel >= cap;
        _labelMaxLv.Text = isCapped ? "MAX" : $"{hero.unitLevel}/{cap}";

        var grade = Math.Max(hero.unitGrade, hero.gdUnit.unitGrade);
        foreach (var (index, star) in _goStar.Index())
            (star.Active, star.LocalScale) = (index < grade, Vector3.Zero);
        _goStar[0].Parent!.LocalPosition = new Vector3(Math.Max(_goStar.Count - grade, 0) * StarSize / 2f, 0f, 0f);

        _tween?.Remove();
        _tween = Tween.Flow(
            Tween.Chain(_goStar.Take(grade).Select(star => Tween.Scale(star, Vector3.One, StarSeconds))),
            Tween.Value(isCapped ? 1f : 0f, isCapped ? 1f : HeroLooks.LevelShare(hero.unitLevel, hero.unitExp), Delay, share =>
                (_gaugeExp.Value, _labelExp.Text) = (share, isCapped ? "Max" : $"{(int)(share * 100f)}%"))).OwnedBy(this);
    }

    void InitStats(UdUnit hero)
    {
        var (stats, job) = (hero.GetStatInfo(), hero.gdUnit.classType);
        _spriteEM.SpriteName = HeroLooks.ClassSprite(job);
        _labelJob.Text = HeroLooks.ClassName(job);
        _spriteEle.SpriteName = HeroLooks.ElementSprite((int)stats.element);
        _labelEle.Text = HeroLooks.ElementName(stats.element) ?? "none";
        _labelEle.Color = GlobalFunc.GetInstance().GetElementColor(stats.element);
        _labelPower.CountFromZero(hero.GetCombatForce(), Delay);
        foreach (var (line, (key, stat, _)) in _statLines.Zip(HeroLooks.StatLines(job)))
        {
            line.Require<Label>("Label_Name").Text = Shell.Say(key);
            line.Require<CountingLabel>("Label_Value").CountFromZero((long)Math.Round(stats.outputs[stat]), Delay);
        }
    }
}
