namespace ROdoz.Game.Screens;

/// <summary>
/// The result of a draw: one hero or piece in full, or many as cards, of which the heroes' are turned over by the player.
/// </summary>
public sealed partial class ROdozGachaResult : Component
{
    const int RareGrade = 4;
    const int ClassKeyOffset = 284;
    const float _startDelay = 0.2f, _showInterval = 0.1f, _buttonShowDelay = 1f;
    const float FlipInterval = 0.2f, AfterFlips = 0.5f;

    readonly List<ROdozHeroSlot> _faceDown = [];
    SoundHandle? _audio;
    int[] _skillIds = [];
    bool _flipAnimation;

    /// <summary>Whether the closing controls show.</summary>
    public bool IsComplete => buttons.Active;

    public int flipCount => _faceDown.Count;

    public void SetData(UdUnit[] udUnit, StoreCost costData)
    {
        _Init(costData, udUnit.Length == 1 ? panelSingle : panelMultiple);
        if (udUnit is [var only])
        {
            ShowHero(only);
            Run(_ShowGachaResult());
            return;
        }

        foreach (var (cell, hero) in _cells.Zip(udUnit))
        {
            var card = Card<ROdozHeroSlot>(cell);
            card.Set(hero.unitSeq);
            card.SetGachaCard(true, hero.unitGrade >= RareGrade);
            card.Object.GetOrAdd<HitBox>().Clicked = _ => OnCardTapped(card);
            _faceDown.Add(card);
        }

        Run(_ShowGachaList(udUnit.Length));
    }

    public void SetData(UdEquip[] equips, StoreCost costData)
    {
        _Init(costData, equips.Length == 1 ? panelEquip : panelMultiple);
        if (equips is [var only])
        {
            equipSlot.Set(only);
            equipStat.SetData(only);
            _equipName.Text = only.equipName;
            Run(_ShowGachaResult());
            return;
        }

        foreach (var (cell, piece) in _cells.Zip(equips))
        {
            Card<ROdozEquipSlot>(cell).Set(piece);
            cell.Child("Obj_CardEffect_Ani").Active = piece.grade >= RareGrade;
        }

        Run(_ShowGachaList(equips.Length));
    }

    public void OpenAll() => Run(_GachaOpenAll());

    public void StopSound() => _audio?.Stop();

    protected override void OnDisabled() => StopSound();

    /// <summary>Shows the one of a cell's two cards that is of a kind.</summary>
    static T Card<T>(SceneObject cell) where T : Component
    {
        foreach (var card in cell.Child("Obj_Icon").Children)
            card.Active = card.Get<T>() != null;
        cell.Child("Obj_CardEffect_Ani").Active = false;
        return cell.GetInChildren<T>(includeInactive: true)!;
    }

    void _Init(StoreCost price, SceneObject panel)
    {
        StopRoutines();
        StopSound();
        _audio = Sound.Play("Snd_SE_Eff_Gatcha_Magiccircle", loop: true);
        foreach (var part in new[] { panelSingle, panelEquip, panelMultiple, buttons, tutorial_Buttons, openButton })
            part.Active = part == panel;
        _cells.ForEach(cell => cell.Active = false);
        _faceDown.Clear();
        _flipAnimation = false;
        cost.Text = $"x{price.cost}";
        spriteDia.ShowCurrency(price);
    }

    IEnumerator<Wait> _ShowGachaList(int count)
    {
        yield return Wait.Seconds(_startDelay);
        foreach (var cell in _cells.Take(count))
        {
            cell.Active = true;
            cell.LocalScale = Vector3.Zero;
            Tween.Scale(cell, Vector3.One, 0.25f).Ease(Ease.BackOut);
            yield return Wait.Seconds(_showInterval);
        }

        yield return Wait.Seconds(_buttonShowDelay);
        ShowControls();
    }

    void ShowControls() => (buttons.Active, openButton.Active) = (flipCount == 0, flipCount > 0);

    void OnCardTapped(ROdozHeroSlot card)
    {
        if (_flipAnimation || !_faceDown.Remove(card))
            return;

        card.PlayGachaAnimation();
        if (flipCount == 0)
            ShowControls();
    }

    IEnumerator<Wait> _GachaOpenAll()
    {
        (_flipAnimation, openButton.Active) = (true, false);
        foreach (var card in _faceDown)
        {
            card.PlayGachaAnimation();
            yield return Wait.Seconds(FlipInterval);
        }

        yield return Wait.Seconds(AfterFlips);
        _faceDown.Clear();
        _flipAnimation = false;
        ShowControls();
    }

    IEnumerator<Wait> _ShowGachaResult()
    {
        yield return Wait.Seconds(_startDelay + _buttonShowDelay);
        (Global.gameMode == GameMode.Tutorial ? tutorial_Buttons : buttons).Active = true;
        gacha._onGachaResult?.Invoke();
    }

    void ShowHero(UdUnit hero)
    {
        var design = hero.gdUnit;
        name.Text = hero.GetUnitName();
        starGrade.Set(hero.unitGrade, -6, ROdozUIStarGrade.Alignment.Center);
        _aura.Color = Theme.OfGrade(hero.unitGrade);
        unitSprite.Frame = ROdozResourceManager.LoadSpriteFromAtlasShop($"UnitSprite_{hero.unitId:00000}", isNoneSprite: false);
        SetTrait(classObj, $"Ui_Nb_Hero_Attri_{design.classType:00}_L", Shell.Say($"{design.classType + ClassKeyOffset}"));
        SetTrait(elementalObj, $"Ui_Nb_Elemental_{design.elementType:00}",
            Global.elemental_sprite_name((ElementType)design.elementType) ?? "");
        typeObj.Text = Global.unit_kind_string(design.unitKind);

        _skillIds = design.GetSkillId();
        foreach (var (toggle, id) in skillToggles.Zip(_skillIds))
        {
            toggle.Object.Active = Global.skillTriggerData.TryGetValue(id, out var skill);
            if (skill is not null)
                toggle.Object.Require<Sprite>("Sprite_Image").Frame = ROdozResourceManager.LoadSpriteFromAtlasSkill(skill.iconName);
        }

        skillGrid.Arrange();
        skillToggles[0].Set(true, notify: false);
        ShowSkill(0);

        static void SetTrait(SceneObject trait, string icon, string text) =>
            (trait.Require<Sprite>("Sprite_Icon").SpriteName, trait.Require<Label>("Label_Amount").Text) = (icon, text);
    }

    void ShowSkill(int slot)
    {
        var skill = Global.skillTriggerData.GetValueOrDefault(_skillIds.ElementAtOrDefault(slot));
        (_skillName.Text, _skillText.Text) = (skill?.GetName() ?? "", skill?.GetSkillExplanation(1, false) ?? "");
    }
}
