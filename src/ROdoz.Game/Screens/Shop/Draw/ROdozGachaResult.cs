/*
 * Fills and stages the panel that shows what a draw gave. Both SetData methods start with _Init,
 * which clears what an earlier result left, then run one of two routines: _ShowGachaResult for a
 * single hero or piece, _ShowGachaList for a grid of cards. In the grid, flipCount holds how many
 * hero cards are still face down, and ShowControls reads it to offer either the button that opens
 * the rest or the closing controls. Taps lower it card by card, while OpenAll turns the remaining
 * cards itself and then sets it to zero.
 */
namespace ROdoz.Game.Screens;

/// <summary>
/// The result of a draw: one hero or piece in full, or many as cards, of which the heroes' are turned over by the player.
/// </summary>
public sealed partial class ROdozGachaResult : Component
{
    const int RareGrade = 4;
    /// <summary>
    /// Added to a hero's class type to make the key of the class's text: type 1 reads key 285.
    /// </summary>
    const int ClassKeyOffset = 284;
    const float _startDelay = 0.2f, _showInterval = 0.1f, _buttonShowDelay = 1f;
    const float FlipInterval = 0.2f, AfterFlips = 0.5f;

    readonly List<ROdozHeroSlot> _heroSlots = [];
    SoundHandle? _audio;
    /// <summary>
    /// Set while OpenAll turns the cards; taps are ignored meanwhile, so that no card is turned by
    /// both.
    /// </summary>
    bool _flipAnimation;

    /// <summary>Whether the closing controls show.</summary>
    public bool IsComplete => buttons.Active;

    /// <summary>Hero cards still face down.</summary>
    public int flipCount { get; private set; }

    public void SetData(UdUnit[] udUnit, int cost, StoreCost costData)
    {
        // This has to come first, as it hides the panels and stops the earlier routines; run
        // later, it would undo the lines below.
        _Init();
        (panelSingle.Active, panelEquip.Active, panelMultiple.Active) = (udUnit.Length == 1, false, udUnit.Length != 1);
        _SetCost(cost, costData);
        if (udUnit is [var only])
        {
            flipCount = 0;
            Run(_ShowGachaResult(only, default));
            return;
        }

        // One card for each hero the grid can hold, so that a draw of another size still ends once its own cards are turned.
        flipCount = Math.Min(_cells.Count, udUnit.Length);
        foreach (var (index, cell) in _cells.Index())
        {
            _GetIconSlot(cell.Child("Obj_Icon"), out var card, out _);
            // An equipment result may have left its effect on this cell.
            cell.Find("Obj_CardEffect_Ani")?.Active = false;
            // The loop goes on past the last hero, as the remaining cells still need an earlier
            // result's cards and effect put away.
            if (index >= udUnit.Length)
                continue;

            var hero = udUnit[index];
            card.Object.Active = true;
            card.Set(hero.unitSeq);
            // Grade 4 counts as rare, since 4 > 3, and grade 3 does not.
            card.SetGachaCard(true, hero.unitGrade > RareGrade - 1);
            // The card may have served an earlier result, so its hit box is reused and the handler
            // replaced, not added to.
            card.Object.GetOrAdd<HitBox>().Clicked = _ => OnCardTapped(card);
            _heroSlots.Add(card);
        }

        Run(_ShowGachaList());
    }

    public void SetData(UdEquip[] equips, int cost, StoreCost costData)
    {
        _Init();
        (panelSingle.Active, panelEquip.Active, panelMultiple.Active) = (false, equips.Length == 1, equips.Length != 1);
        _SetCost(cost, costData);
        if (equips is [var only])
        {
            Run(_ShowGachaResult(default, only));
            return;
        }

        flipCount = 0;
        foreach (var (index, cell) in _cells.Index())
        {
            _GetIconSlot(cell.Child("Obj_Icon"), out _, out var card);
            // A cell left empty loses the effect of an earlier result too, so that no effect shines over an empty place.
            cell.Find("Obj_CardEffect_Ani")?.Active = index < equips.Length && equips[index].grade > RareGrade - 1;
            if (index >= equips.Length)
                continue;

            card.Object.Active = true;
            card.Set(equips[index]);
        }

        Run(_ShowGachaList());
    }

    public void OpenAll() => Run(_GachaOpenAll());

    public void StopSound() => _audio?.Stop();

    protected override void OnDisabled() => StopSound();

    /// <summary>A cell's two cards, both hidden: each is made once and reused by later results.</summary>
    void _GetIconSlot(SceneObject parent, out ROdozHeroSlot hero, out ROdozEquipSlot equip)
    {
        // Hidden cards are searched too: without that, a cell whose card was put away would be
        // given another copy at each result.
        hero = parent.GetInChildren<ROdozHeroSlot>(includeInactive: true) ?? parent.AddChild(heroPrefab).Require<ROdozHeroSlot>();
        equip = parent.GetInChildren<ROdozEquipSlot>(includeInactive: true) ?? parent.AddChild(equipPrefab).Require<ROdozEquipSlot>();
        (hero.Object.Active, equip.Object.Active) = (false, false);
    }

    void _Init()
    {
        _InitSound();
        foreach (var part in new[] { tutorial_Buttons, panelSingle, panelEquip, panelMultiple, buttons, openButton })
            part.Active = false;
        // A routine left from the last result would otherwise go on and show its buttons over the
        // new one.
        StopRoutines();
        retryButton.Active = Global.gameMode != GameMode.Tutorial;
        _heroSlots.Clear();
    }

    void _InitSound()
    {
        StopSound();
        _audio = Sound.Play("Snd_SE_Eff_Gatcha_Magiccircle", loop: true);
    }

    void _SetCost(int cost, StoreCost costData)
    {
        this.cost.Text = $"x{cost}";
        spriteDia.ShowCurrency(costData);
    }

    IEnumerator<Wait> _ShowGachaList()
    {
        _cells.ForEach(cell => cell.Active = false);
        yield return Wait.Seconds(_startDelay);
        // With the grid's 11 cells the controls come after about 0.2 + 11 × 0.1 + 1 = 2.3 seconds;
        // empty cells take their turn too.
        foreach (var cell in _cells)
        {
            cell.Active = true;
            cell.LocalScale = Vector3.Zero;
            Tween.Scale(cell, Vector3.One, 0.25f).Ease(Ease.BackOut);
            yield return Wait.Seconds(_showInterval);
        }

        yield return Wait.Seconds(_buttonShowDelay);
        ShowControls();
    }

    void ShowControls() => (buttons.Active, openButton.Active) = (flipCount < 1, flipCount >= 1);

    void OnCardTapped(ROdozHeroSlot card)
    {
        if (_flipAnimation || card.isFliped)
            return;

        card.PlayGachaAnimation();
        card.Object.Get<HitBox>()?.Clicked = null;
        // The card that brings the count from 1 to 0 swaps the open-all button for the closing
        // controls; the ones before it change no button.
        if (--flipCount < 1)
            ShowControls();
    }

    IEnumerator<Wait> _GachaOpenAll()
    {
        (_flipAnimation, openButton.Active) = (true, false);
        // The query is lazy, so each card's state is read when its turn comes; 11 cards face down
        // take about 11 × 0.2 + 0.5 = 2.7 seconds in all.
        foreach (var card in _heroSlots.Where(card => !card.isFliped))
        {
            card.PlayGachaAnimation();
            yield return Wait.Seconds(FlipInterval);
        }

        yield return Wait.Seconds(AfterFlips);
        flipCount = 0;
        buttons.Active = true;
        _flipAnimation = false;
    }

    /// <summary>
    /// The caller passes default for the one it does not have, whose id of 0 then skips the steps
    /// meant for it.
    /// </summary>
    IEnumerator<Wait> _ShowGachaResult(UdUnit hero, UdEquip piece)
    {
        if (hero.unitId > 0)
        {
            starGrade.Set(hero.unitGrade, -6, ROdozUIStarGrade.Alignment.Center);
            name.Text = hero.GetUnitName();
        }

        if (piece.equipId > 0)
        {
            equipSlot.Set(piece);
            equipStat.SetData(piece);
            FitEquipInfo();
        }

        yield return Wait.Seconds(_startDelay);
        if (hero.unitId > 0)
            ShowHero(hero);
        yield return Wait.Seconds(_buttonShowDelay);
        (Global.gameMode == GameMode.Tutorial ? tutorial_Buttons : buttons).Active = true;
        // Only single results raise this here; the grid's routine ends without it.
        gacha._onGachaResult?.Invoke();
    }

    void ShowHero(UdUnit hero)
    {
        var design = hero.gdUnit;
        _aura.Color = Theme.OfGrade(hero.unitGrade);
        unitSprite.Frame = ROdozResourceManager.LoadSpriteFromAtlasShop($"UnitSprite_{hero.unitId:00000}", isNoneSprite: false);
        SetTrait(classObj, $"Ui_Nb_Hero_Attri_{design.classType:00}_L", Shell.Say($"{design.classType + ClassKeyOffset}"));
        SetTrait(elementalObj, $"Ui_Nb_Elemental_{design.elementType:00}",
            Global.elemental_sprite_name((ElementType)design.elementType) ?? "");
        typeObj.Text = Global.unit_kind_string(design.unitKind);
        // Measures the three texts, so it must follow the lines that set them.
        SpreadTraits();

        foreach (var (toggle, id) in skillToggles.Zip(design.GetSkillId()))
        {
            toggle.Object.Active = id != 0;
            if (id == 0)
                continue;

            // The object's name carries the skill's id to ShowSkill, which parses it back when the
            // toggle is tapped.
            toggle.Object.Name = $"{id}";
            var hasSkill = Global.skillTriggerData.TryGetValue(id, out var skill);
            toggle.Object.Require<Sprite>("Sprite_Image").Frame =
                hasSkill ? ROdozResourceManager.LoadSpriteFromAtlasSkill(skill!.iconName) : null;
        }

        // Places the toggles anew once those without a skill are hidden.
        skillGrid.Arrange();
        if (skillToggles.Count == 0)
            return;

        skillToggles[0].Set(true);
        ShowSkill(skillToggles[0]);

        static void SetTrait(SceneObject trait, string icon, string text) =>
            (trait.Require<Sprite>("Sprite_Icon").SpriteName, trait.Require<Label>("Label_Amount").Text) = (icon, text);
    }

    /// <summary>The skill that a toggle names, its object being named by the skill's id; a skill the table lacks answers no tap.</summary>
    void ShowSkill(Toggle toggle)
    {
        if (!Global.skillTriggerData.TryGetValue(int.TryParse(toggle.Object.Name, out var id) ? id : 0, out var skill))
            return;

        skillInfos.Find("Label_Name")?.Get<Label>()?.Text = skill.GetName();
        skillInfos.Find("Label_Text")?.Get<Label>()?.Text = skill.GetSkillExplanation(1, false);
    }
}
