/*
 * Shows a battle's enemies as a row of cards and one of them as a detailed preview. InitNpcList
 * fills the cards, reusing those held in _enemySlots, and tapping a card leads to InitNpcObj,
 * which is also called directly for the head enemy. InitNpcObj empties the model stand, rebuilds
 * the skills, stores the element and fills the state gauges, then requests the model and finishes
 * in a callback when it is delivered. The press handlers read back what that left behind:
 * elementalID, a gauge's fill and the skill id in a slot's name.
 */
namespace ROdoz.Game.Screens;

// The row of the battle's enemies, and the model, skills, element and resistances of the one previewed.
partial class ROdozSubStageInfo_StageInfo
{
    const string EnemySlotTemplate = "UI/Battle/Obj_EnemySlot_NEW";
    const string SkillSlotTemplate = "UI/Battle/Obj_SkillSlot";
    const int EnemyCardSize = 100;
    /// <summary>
    /// EnemyCardName turns these ranks into sortable text: the head gets 000, an enemy of type 2
    /// gets 1000 - 2 = 998 and one of type 1 gets 999, so the grid, which sorts by name, puts them
    /// in that order.
    /// </summary>
    const int HeadRank = 0;
    const int TypeRankBase = 1000;
    const float PointsPerScale = 400f;
    const string VozeruModel = "BDb21_Vozeru";
    const string IdleClip = "idle_01";

    const string ShortRimColor = "_RimCol";

    static readonly Vector3 PreviewAngles = new(0f, 190f, 0f);
    static readonly Color PreviewRim = new(0.1f, 0.1f, 0.1f);

    /// <summary>
    /// The order is shared with StateIcons and with the resistance array in InitNpcObj. An icon's
    /// number is its index here plus one, so a state must be moved or added in all three places
    /// together.
    /// </summary>
    static readonly string[] StateKeys =
    [
        "st_state_knockback", "st_state_tornado", "st_state_lashing", "st_state_fascination", "st_state_transition",
        "st_state_freezing", "st_state_silence", "st_state_sleep", "st_state_fear",
    ];

    /// <summary>
    /// Cards are kept for reuse between calls of InitNpcList. Whoever destroys the grid's children
    /// must clear this list too, as Init and Hide do, or it would hand out destroyed cards.
    /// </summary>
    readonly List<ROdozUnitSlot> _enemySlots = [];

    /// <summary>The name of an enemy's card, by which the grid puts the head first and then the higher kinds of enemy.</summary>
    public static string EnemyCardName(GdNpc enemy, bool isHead) =>
        string.Format("npc(#{0:000},{1})", isHead ? HeadRank : TypeRankBase - enemy.npcType, enemy.id);

    /// <summary>The icon of the element that an enemy of this element is weak to; null leaves the icon as it was.</summary>
    public static string? ElementalSpriteName(int elementType) => elementType switch
    {
        1 => "Ui_Nb_Elemental_02",
        2 => "Ui_Nb_Elemental_04",
        4 => "Ui_Nb_Elemental_01",
        5 => "Ui_Nb_Elemental_06",
        6 => "Ui_Nb_Elemental_05",
        _ => null,
    };

    /// <summary>The text key of the element that an enemy of this element is weak to.</summary>
    public static string? ElementalTextKey(int elementType) => elementType switch
    {
        1 => "st_elemental_water",
        2 => "st_elemental_nature",
        4 => "st_elemental_fire",
        5 => "st_elemental_dark",
        6 => "st_elemental_light",
        _ => null,
    };

    /// <summary>How much of a state an enemy lets through, as the gauge of that state shows it.</summary>
    public static float StateFill(int resistance) => resistance == 100 ? 0f : 1f - resistance / 100f;

    /// <summary>
    /// Runs on press and on release, so the popup stays only while the icon is held. The element is
    /// the one InitNpcObj last stored; one without a text key, such as 3, gives an empty name.
    /// </summary>
    public void OnPressElemental(SceneObject pressed, bool isPressed)
    {
        elementalPopup.Active = isPressed;
        if (!isPressed)
            return;

        var name = ElementalTextKey(elementalID) is { } key ? LocalizationManager.GT_Etc(key) : "";
        elementalPopup.Require<Label>("Label_Name").Text = string.Format(weaknessTitle, name);
        elementalPopup.Require<Label>("Label_Info").Text = string.Format(weaknessContents, name, GlobalConstant.synastryAdvantage);
    }

    public void OnPressState(SceneObject pressed, bool isPressed)
    {
        statePopup.Active = isPressed;
        if (!isPressed)
            return;

        // The icon's object name is its number: "3" picks StateKeys[2], the lashing text. A name
        // outside 1 to 9 gives an empty text instead of an index error.
        var text = int.TryParse(pressed.Name, out var number) && number is >= 1 and <= 9 ? LocalizationManager.GT_Etc(StateKeys[number - 1]) : "";
        // The percentage comes from the gauge on screen, not from the enemy: a resistance of 65
        // was drawn as a fill of 0.35 and is told here as 35.
        var fill = pressed.Find("Sprite_Filled")?.Get<Sprite>()?.Fill ?? 0f;
        statePopup.Require<Label>("Label_Name").Text = string.Format(weaknessStateTitle, text);
        statePopup.Require<Label>("Label_Info").Text = string.Format(weaknessStateContents, Math.Round(fill * 100.0, 2), text);
    }

    public void OnPressBossskill(SceneObject pressed, bool isPressed) => DescribeSkill(pressed.Name, isPressed);

    /// <summary>
    /// Takes the id from the parent's name, so the pressed object must be a direct child of the one
    /// named after the skill.
    /// </summary>
    public void OnPressHeroSkill(SceneObject pressed, bool isPressed) => DescribeSkill(pressed.Parent?.Name ?? "", isPressed);

    void DescribeSkill(string objectName, bool isPressed)
    {
        if (!isPressed)
        {
            subStageInfo?.HideDescPopup();
            return;
        }

        // The id is all that follows the first underscore: "Obj_1203" gives "1203". Without an
        // underscore the part is empty, fails to parse and ends in the log.
        var part = objectName.IndexOf('_') is var at and >= 0 ? objectName[(at + 1)..] : "";
        if (!int.TryParse(part, out var id) || !Global.skillTriggerData.TryGetValue(id, out var skill))
        {
            Log.Error($"KeyValue Error! {part}");
            return;
        }

        subStageInfo?.ShowDescPopup(skill.GetName(), skill.GetSkillExplanation(1, false), skill.GetDialog() ?? "", null);
    }

    void InitNpcList(List<GdNpc> enemies, GdNpc head)
    {
        var template = ROdozResourceManager.Load<SceneObject>(EnemySlotTemplate);
        // An enemy that appears in several groups gets one card, from its first entry, and enemies
        // of SummonedType get none.
        var kept = enemies.DistinctBy(enemy => enemy.id).Where(enemy => enemy.npcType != SummonedType).ToArray();
        for (var index = 0; index < kept.Length; index++)
        {
            var enemy = kept[index];
            // A card is made only when the list is too short: with three held and five needed, two
            // are added. If the template fails to load, the cards already held are still refilled.
            if (index >= _enemySlots.Count)
            {
                if (template == null)
                    break;

                var made = enemyGrid.Object.AddChild(template).Require<ROdozUnitSlot>();
                made.SetSize(EnemyCardSize);
                _enemySlots.Add(made);
            }

            var card = _enemySlots[index];
            card.Object.Name = EnemyCardName(enemy, enemy.id == head.id);
            card.Object.Active = true;
            card.Set(enemy, _thisStageLevel);
            card.showsLevel = false;
            card.action = () => InitNpcObj(Data.GdNpcInfo[card.id], isNpc: true);
            card.Refresh();
        }

        // Surplus cards are hidden, not destroyed, so a longer list can take them up again.
        // Arranging must wait until the names are set, since the grid sorts by them.
        for (var index = kept.Length; index < _enemySlots.Count; index++)
            _enemySlots[index].Object.Active = false;
        enemyGrid.Arrange();
        enemyScrollview.ResetPosition();
    }

    /// <summary>
    /// With isNpc false the skill grid stays empty and the caption for no skills appears; the rest
    /// of the preview is the same.
    /// </summary>
    void InitNpcObj(GdNpc enemy, bool isNpc)
    {
        _stand.Clear();
        enemyNameLabel.Text = enemy.name;
        skillGrid.Object.DestroyChildren();
        if (isNpc)
            ShowSkills(enemy);
        skillGrid.Arrange();
        skillScrollview.ResetPosition();
        _noSkills.Active = skillGrid.Cells.Count == 0;

        elementalID = enemy.elementType;
        if (ElementalSpriteName(elementalID) is { } sprite)
            elementalSprite.SpriteName = sprite;

        // Matched to stateObjects by position, so it needs an entry for each gauge, in the order
        // of StateIcons; a shorter array would throw in the loop. A knockback resistance of 30
        // fills the first gauge to 0.7.
        byte[] resistances = [enemy.knockbackResist, enemy.tornadoResist, enemy.snaredResist, enemy.charmedResist,
            enemy.polymorphResist, enemy.frozenResist, enemy.silencedResist, enemy.sleepResist, enemy.fearResist];
        foreach (var (index, state) in stateObjects.Index())
            state.Require<Sprite>("Sprite_Filled").Fill = StateFill(resistances[index]);

        // The stand fits the model into the panel, no larger than its own size in the table of boss placements allows.
        var maxScale = GlobalConstant.GetBossPlacement(enemy.objName ?? "").Scale * PointsPerScale;
        _stand.Show(deliver => ROdozObjectMaker.MakeEnemyAsync(enemy, deliver), maxScale, model =>
        {
            // The indicator and the card's selection are dealt with before the null check, so a
            // model that fails to load still ends the loading sign and marks the chosen card.
            Shell.Manager.HideLoadingIndicator();
            _enemySlots.ForEach(card => card.SelectSprite(card.id == enemy.id));
            if (model == null)
            {
                Log.Error($"Failed to create enemy object \"{enemy.objName}\".");
                return;
            }

            model.Tag = "Player";
            if (model.Name.StartsWith(VozeruModel, StringComparison.Ordinal))
            {
                // Only direct children are searched for the tag; deeper pieces stay as they are.
                foreach (var piece in model.Children.Where(child => child.Tag == "Destruct"))
                    piece.Active = false;
            }

            HideTrails(model);
            model.LocalAngles = PreviewAngles;
            DimRims(model);
            // A model without a ClipPlayer simply stands still, which is why the angles, trails
            // and rims are set before this return.
            if (model.Get<ClipPlayer>() is not { } player)
                return;

            foreach (var clip in player.States)
                clip.Wrap = Wrap.Loop;
            var idle = player[IdleClip];
            // The random start is skipped along with its argument when the model has no idle clip,
            // so Length is not read from null.
            idle?.Time = Chance.Range(0f, idle.Length);
            player.Play(idle == null ? null : IdleClip);
        });
    }

    /// <summary>
    /// Shaders name the rim colour in one of two ways; the first property that the material has is
    /// set, and a material with neither is left alone.
    /// </summary>
    static void DimRims(SceneObject model)
    {
        foreach (var renderer in model.GetAllInChildren<Renderer>())
        {
            var material = renderer.Material;
            if (material.Has(Material.RimColor))
                material.SetColor(Material.RimColor, PreviewRim);
            else if (material.Has(ShortRimColor))
                material.SetColor(ShortRimColor, PreviewRim);
        }
    }

    /// <summary>
    /// Goes through the whole hierarchy, below hidden children too, and ignores case, so
    /// "Sword_Trail" is also hidden.
    /// </summary>
    static void HideTrails(SceneObject part)
    {
        foreach (var child in part.Children)
        {
            if (child.Name.EndsWith("trail", StringComparison.OrdinalIgnoreCase))
                child.Active = false;
            HideTrails(child);
        }
    }

    /// <summary>
    /// Splits skillId at its commas, so "101,,205" tries three parts and drops the empty one.
    /// Unknown ids and skills whose name is empty or starts with '@' get no slot, and a null list
    /// gives none.
    /// </summary>
    void ShowSkills(GdNpc enemy)
    {
        var template = ROdozResourceManager.Load<SceneObject>(SkillSlotTemplate);
        foreach (var part in (enemy.skillId ?? "").Split(','))
        {
            if (template == null || !int.TryParse(part, out var id) || !Global.skillTriggerData.TryGetValue(id, out var skill)
                || skill.GetName() is "" or ['@', ..])
                continue;

            var slot = skillGrid.Object.AddChild(template);
            // DescribeSkill reads the id back from this name when the slot is pressed.
            slot.Name = $"Obj_{id}";
            // The kit's buttons shade their own picture when pressed, so the icon alone stands for the button's sprites.
            slot.Require<Sprite>("Sprite_SkillImage").Frame = ROdozResourceManager.LoadSpriteFromAtlasSkill(skill.iconName);
            slot.OnPress(OnPressBossskill);
        }
    }
}
