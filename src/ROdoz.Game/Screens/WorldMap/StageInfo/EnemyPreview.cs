/*
 * Builds the enemy preview and fills it for a battle. Layout creates the component together with
 * its nodes and stores the nodes in its fields, so an instance is usable only when it comes from
 * there. Show replaces the cards and passes the head to InitNpcObj, which a tap on a card also
 * calls. InitNpcObj then marks the card and redraws name, skills, weakness, states and model for
 * that enemy.
 */
namespace ROdoz.Game.Screens;

/// <summary>The cards of a battle's enemies, and the model, skills and weaknesses of the one picked.</summary>
public sealed class EnemyPreview : Component
{
    public const float DetailsWidth = 528f;

    const float StandWidth = 384f;
    const float Inner = DetailsWidth - 40f;
    /// <summary>
    /// Turns an enemy's placement scale into the largest scale its model may take on the stand: 1.5
    /// gives 600.
    /// </summary>
    const float PointsPerScale = 400f;

    /// <summary>
    /// The order is shared: Layout makes the icons in it, and InitNpcObj passes the resistances in
    /// it, from knockback to fear. The names also form the icon sprites and text keys, so a change
    /// here must be made in all those places.
    /// </summary>
    static readonly string[] StateNames =
        ["knockback", "tornado", "lashing", "fascination", "transition", "freezing", "silence", "sleep", "fear"];

    readonly List<ROdozUnitSlot> _enemySlots = [];
    readonly List<SceneObject> stateObjects = [];

    ModelStand _stand = null!;
    SceneObject _details = null!, _noSkills = null!;
    Label enemyNameLabel = null!;
    GridLayout enemyGrid = null!, skillGrid = null!;
    ScrollView enemyScrollview = null!;
    Sprite elementalSprite = null!;

    public bool ShowsDetails { set => _details.Active = value; }

    public static Node Layout()
    {
        const float Height = ROdozSubStageInfo_StageInfo.Height;
        var ui = new EnemyPreview();
        return Row(16,
            Kit.Panel("Obj_Enemy", StandWidth, Height).Holding(
                Kit.Heading("Label_EnemyName").Tint(Theme.Gold).Width(StandWidth - 40f).Dock(Pivot.Top, 0, 16).As(out ui.enemyNameLabel),
                ModelStand.Layout("Obj_NpcPos", StandWidth - 32f, Height - 76f).Dock(Pivot.Bottom, 0, 16).As(out ui._stand)),
            Kit.Panel("Obj_Details", DetailsWidth, Height).As(out ui._details).Holding(Column(6,
                Kit.Section("stage_info_enemies", Inner),
                ScrollSideways("Scroll_Enemies", Inner, 136, Grid("Grid_Enemies", (98, 136)).As(out ui.enemyGrid))
                    .As(out ui.enemyScrollview),
                Kit.Section("stage_info_skills", Inner),
                Stack(
                    Kit.Caption("Label_NoSkills", "stage_info_no_skills").Width(Inner).Align(Pivot.Left).As(out ui._noSkills),
                    Grid("Grid_Skills", (68, 64)).At(32f - Inner / 2f, 0).As(out ui.skillGrid)).Size(Inner, 64),
                Kit.Section("stage_info_weakness", Inner),
                Row(4, [
                    Kit.Icon("Obj_Elemental", "", 52).Blocking().As(out ui.elementalSprite),
                    .. StateNames.Select((state, index) => StateIcon(index + 1, state).Into(ui.stateObjects))]).Height(56))
                    .Dock(Pivot.Top, 0, 16)))
            .Named("Obj_Preview").With(ui);
    }

    /// <summary>Lists each enemy but the summoned once, the head first, and previews the head.</summary>
    public void Show(IEnumerable<GdNpc> enemies, GdNpc head, int level)
    {
        Clear();
        // Of enemies with the same id the first is kept. Enemies 7, 3, 7 with head 3 give two
        // cards, 3 and then 7.
        var listed = enemies.DistinctBy(enemy => enemy.id).Where(enemy => enemy.npcType != (int)NPCType.Summon);
        // False sorts before true, so the head's card comes first; the others follow from the
        // highest npcType down.
        foreach (var enemy in listed.OrderBy(enemy => enemy.id != head.id).ThenByDescending(enemy => enemy.npcType))
        {
            var card = enemyGrid.Object.AddChild(Templates.Get("UI/Battle/Obj_EnemySlot_NEW")).Require<ROdozUnitSlot>();
            card.Set(enemy, level);
            card.showsLevel = false;
            card.Refresh();
            card.Object.OnClick(() => InitNpcObj(enemy));
            _enemySlots.Add(card);
        }

        enemyGrid.Arrange();
        enemyScrollview.ResetPosition();
        // A head with id 0 stands for none, and then no enemy is picked until a card is tapped.
        if (head.id != 0)
            InitNpcObj(head);
    }

    public void Clear()
    {
        // The list has to be emptied along with the grid, or InitNpcObj would go on marking cards
        // that are destroyed.
        _enemySlots.Clear();
        enemyGrid.Object.DestroyChildren();
        skillGrid.Object.DestroyChildren();
        _stand.Clear();
    }

    static Node StateIcon(int number, string state) => Kit.Slot($"{number}", 44).Blocking().Holding(
        Image("Sprite_Filled", "kit_round").Fill(3).Tint(Theme.Green.WithAlpha(0.45f)).Set<Sprite>(bar => bar.FillMode = FillMode.Vertical),
        Kit.Icon("Sprite_Icon", $"state_{state}", 30));

    /// <summary>
    /// ShowSkills fetches this template by its path and finds the image by its name, so both must
    /// match there.
    /// </summary>
    [Template("UI/Battle/Obj_SkillSlot")]
    static Node SkillSlot() => Kit.Slot("Obj_SkillSlot", 60).Blocking().Holding(Image("Sprite_SkillImage").Fill(3));

    void InitNpcObj(GdNpc enemy)
    {
        enemyNameLabel.Text = enemy.name;
        _enemySlots.ForEach(card => card.SelectSprite(card.id == enemy.id));
        ShowSkills(enemy);
        ShowElement((ElementType)enemy.elementType);
        ShowStates(enemy.knockbackResist, enemy.tornadoResist, enemy.snaredResist, enemy.charmedResist, enemy.polymorphResist,
            enemy.frozenResist, enemy.silencedResist, enemy.sleepResist, enemy.fearResist);

        var maxScale = GlobalConstant.GetBossPlacement(enemy.objName).Scale * PointsPerScale;
        // The model is delivered through a callback, so the texts and icons above do not wait for
        // it; a null model is logged and the rest of the preview stays.
        _stand.Show(deliver => ROdozObjectMaker.MakeEnemyAsync(enemy, deliver), maxScale, model =>
        {
            if (model == null)
                Log.Error($"Failed to create enemy object \"{enemy.objName}\".");
        });
    }

    void ShowSkills(GdNpc enemy)
    {
        skillGrid.Object.DestroyChildren();
        // An id without skill data yields null, which OfType drops.
        foreach (var skill in enemy.GetSkillIDs().Select(Global.skillTriggerData.GetValueOrDefault).OfType<ROdozSkill>())
        {
            if (skill.GetName() is "" or ['@', ..])
                continue;

            var slot = skillGrid.Object.AddChild(Templates.Get("UI/Battle/Obj_SkillSlot"));
            slot.Require<Sprite>("Sprite_SkillImage").Frame = ROdozResourceManager.LoadSpriteFromAtlasSkill(skill.iconName);
            slot.DescribeWhilePressed(skill.GetName(), skill.GetSkillExplanation(1, false), skill.GetDialog());
        }

        skillGrid.Arrange();
        // Counted after the loop, so the note also appears when the enemy has skills but all were
        // skipped.
        _noSkills.Active = skillGrid.Cells.Count == 0;
    }

    void ShowElement(ElementType own)
    {
        // Takes the first element, in the enum's value order, that has an advantage over the
        // enemy's own. If none has, the result is the element with value 0.
        var weakness = Enum.GetValues<ElementType>().FirstOrDefault(other => StatCalculator.GetAttributeUpAndDown(other, own) > 0);
        var name = Global.elemental_sprite_name(weakness);
        elementalSprite.SpriteName = HeroLooks.ElementSprite((int)weakness);
        elementalSprite.Object.DescribeWhilePressed(
            Shell.Say("quest_sub_weakness_title", name), Shell.Say("quest_sub_weakness_contents", name, GlobalConstant.synastryAdvantage));
    }

    /// <summary>
    /// Needs a resistance for every icon, in the order of StateNames; a shorter list would fail at
    /// the index.
    /// </summary>
    void ShowStates(params ReadOnlySpan<byte> resistances)
    {
        foreach (var (index, icon) in stateObjects.Index())
        {
            // The chance is what the resistance leaves of 100: 30 gives 70 and a fill of 0.7,
            // while 100 or more gives 0 and not a negative fill.
            var (name, chance) = (Shell.Say($"st_state_{StateNames[index]}"), Math.Max(100 - resistances[index], 0));
            icon.Require<Sprite>("Sprite_Filled").Fill = chance / 100f;
            icon.DescribeWhilePressed(
                Shell.Say("quest_sub_weaknessState_title", name), Shell.Say("quest_sub_weaknessState_contents", chance, name));
        }
    }
}
