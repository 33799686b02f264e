namespace ROdoz.Game.Screens;

/// <summary>The gate of one stage on the zone view, with the marks of the player's progress there.</summary>
public sealed class StageCell : Component
{
    const byte StoryMode = 0;
    const int CompleteClearType = 3;

    // The stage names and "NEW" marks are drawn after every gate and stand nearer than the hero beside the furthest one, so that he
    // never hides them.
    const float NameNearness = -120f;
    const int NameDepth = 10;

    /// <summary>
    /// A plate keeps this width, and widens for a longer name, which so keeps the type of its neighbours; a name keeps this much of
    /// its plate free at each end, where the plate's rounded ends would otherwise touch its first and last letters.
    /// </summary>
    const float PlateWidth = 148f, NameMargin = 10f, NamePadding = 2f * NameMargin;

    Sprite _gate = null!, _face = null!, _plate = null!, _bossPlate = null!;
    Label _name = null!, _bossName = null!;
    SceneObject _story = null!, _new = null!, _clear = null!, _complete = null!, _faceFrame = null!;

    public static Node Layout()
    {
        var ui = new StageCell();
        return Area("Cell", 120, 128).OnClick((Action?)null).With(ui).Holding(
            Kit.Icon("Sprite_GateImage", "", 96).At(0, 12).As(out ui._gate),
            Kit.Slot("Sprite_HeroFrame", 56).At(0, 20).As(out ui._faceFrame).Holding(Image("Sprite_HeroImage").Fill(2).As(out ui._face)),
            Kit.Icon("Sprite_IconScenario", "world_story", 40).At(0, 14).As(out ui._story),
            Kit.Plate("Sprite_Back", PlateWidth, 30).At(0, -48).Z(NameNearness).Depth(NameDepth).As(out ui._plate)
                .Holding(Kit.Number("Label_StageNumber", Theme.SmallSize).Width(PlateWidth - NamePadding).Depth(NameDepth).As(out ui._name)),
            Image("Sprite_BossArea", "kit_button_danger", PlateWidth, 34).At(0, -48).Z(NameNearness).Depth(NameDepth).As(out ui._bossPlate)
                .Holding(
                    Kit.Number("Label_BossStage", Theme.SmallSize).Width(PlateWidth - NamePadding).At(0, 2).Depth(NameDepth).As(out ui._bossName),
                    Kit.Icon("Sprite_Skull", "world_boss", 44).At(0, 64)),
            Image("Sprite_New", "kit_round", 52, 22).Tint(Theme.Red).At(34, 54).Z(NameNearness).Depth(NameDepth).As(out ui._new)
                .Holding(Kit.Number("Label", 14, "world_stage_new").Width(44).Depth(NameDepth)),
            Image("Sprite_Clear", "kit_circle", 30, 30).Tint(Theme.Green).At(36, 44).As(out ui._clear)
                .Holding(Kit.Icon("Sprite_Tick", "kit_check", 20)),
            Kit.Icon("Sprite_Complete", "hero_crown", 38).At(34, 48).As(out ui._complete))
            .Then(cell => cell.Require<Button>().Target = ui._gate);
    }

    /// <summary>Draws a stage and the marks of the player's progress there; the screen decides whether it can be entered.</summary>
    public void Set(GdStage stage, UdStage? record, int questClears, bool isBoss)
    {
        var isStory = stage.stageMode == StoryMode;
        var clearType = record?.clearType ?? 0;

        (_plate.Object.Active, _bossPlate.Object.Active) = (!isBoss, isBoss);
        if (isBoss)
            FitPlate(_bossPlate, _bossName, stage.stageName);
        else
            FitPlate(_plate, _name, stage.stageName);
        SetGate(Atlas.FindAnywhere(stage.stageUi ?? "")?.Name ?? "Img_stage_slot_on", Color.White);

        _story.Active = isStory;
        _new.Active = record is { clearType: 0 } && questClears == 0;
        _clear.Active = !isStory && clearType is 1 or 2;
        _complete.Active = clearType == CompleteClearType || (isStory && clearType != 0);
        _faceFrame.Active = ROdozResourceManager.IsMatchCHObjName(stage.stageUi);
        if (!_faceFrame.Active)
            return;

        _face.Frame = ROdozResourceManager.LoadSpriteFromAtlasCH(stage.stageUi);
        _face.Alpha = 1f;
    }

    /// <summary>Shows another gate picture, or with none the one already shown, tinted.</summary>
    public void SetGate(string? sprite, Color color)
    {
        if (sprite != null)
        {
            _gate.SpriteName = sprite;
            _gate.SizeToFrame();
        }

        _gate.Color = color;
    }

    static void FitPlate(Sprite plate, Label name, string? text)
    {
        name.Text = text ?? "";
        var width = MathF.Max(PlateWidth, MathF.Ceiling(name.Arrange(name.Text).Size.X) + NamePadding);
        (plate.Size, name.Size) = (plate.Size with { X = width }, name.Size with { X = width - NamePadding });
    }

    public static bool EndsWithRaidBoss(GdQuest quest) =>
        DataManager.instance.GdMonsterGroupInfo[quest.GetLastMonsterGroup()].GetHeadNpc().npcType == (int)NPCType.Raid;
}
