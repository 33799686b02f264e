namespace ROdoz.Game.Screens;

/// <summary>The hero of the information screen: model, level, main stats, skills and equipment.</summary>
public sealed partial class ROdozUnitInfo_Info : ROdozUI
{
    const float Delay = 0.3f;
    const float StarSeconds = 0.06f;
    const float ModelScale = 190f;

    static readonly string[] EquipLockKeys = ["", "unit_popup_sub_error", "unit_popup_accslot1_error", "unit_popup_accslot2_error"];

    Tween? _tween;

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
        CreateHero(hero);
    }

    public void ShowModel(bool show)
    {
        _stand.Object.Active = show;
        SetUnitAnimation();
    }

    /// <summary>The hero greets once, and then idles.</summary>
    public void SetUnitAnimation()
    {
        if (_stand.Model?.Get<ClipPlayer>() is not { } player
            || ((string[])["idle_02", "attack_03"]).FirstOrDefault(player.Has) is not { } greeting)
            return;

        player[greeting]!.Wrap = Wrap.Once;
        player.Restart(greeting);
        player.Queue("idle_01", 0.2f);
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

    void CreateHero(UdUnit hero)
    {
        unitCamera.target = null;
        _stand.Show(arrived => ROdozObjectMaker.MakeHeroAsync(hero, arrived), ModelScale, model => SetUnit(hero, model));
    }

    /// <summary>The light behind the hero follows its chest, on the stand's own plane.</summary>
    void SetUnit(UdUnit hero, SceneObject? model)
    {
        if (model == null)
            return;

        unitCamera.target = ROdozUnitInfo_Camera._FindHitPoint(model);
        _light.LocalPosition = new Vector3(0f, 0f, -unitCamera.Object.LocalPosition.Z);
        SetUnitAnimation();
        Sound.StopAll();
        GlobalFunc.PlayVoice(hero.unitId, "Introduce_00");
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
