namespace ROdoz.Game.Screens;

/// <summary>The five enemies behind the present gate, over the party screen. Those who fell earlier in the run stay out.</summary>
public sealed class ROdozDimensionUIStageInfo : ROdozUI
{
    const int Enemies = 5;
    const float ModelScale = 84f;

    readonly List<ROdozUnitSlot> _enemySlots = [];
    readonly List<ModelStand> unitPos = [];
    readonly List<SceneObject> spriteX = [];

    Label stageNameLabel = null!;
    PartyManager? _party;

    static DataManager Data => DataManager.instance;

    static int stageID => Data.UdDimensionInfo.dimensionId;

    public override void Show()
    {
        base.Show();
        Refresh();
        Ready();
    }

    public override void Hide()
    {
        _party?.onClose -= Back;
        Shell.HideOpen(Kind.PartyManager);
        unitPos.ForEach(stand => stand.Clear());
        base.Hide();
    }

    public override void Back() => Hide();

    public void Refresh()
    {
        stageNameLabel.Text = LocalizationManager.GT_Stage($"Dimension_{stageID}");
        for (var i = 0; i < Enemies; i++)
        {
            var enemy = Data.UdDimensionInfo.GetUnitInfo(i);
            var npc = Data.GdNpcInfo[enemy.id];
            (_enemySlots[i].Object.Active, spriteX[i].Active) = (npc.id != 0, npc.id != 0 && !enemy.isAlive);
            if (npc.id != 0)
                _enemySlots[i].Set(npc, 0);
            if (npc.id != 0 && enemy.isAlive)
                unitPos[i].Show(arrived => ROdozObjectMaker.MakeEnemyAsync(npc, arrived), ModelScale);
        }
    }

    /// <summary>Takes the fallen heroes out of the dimension party, and opens the party screen.</summary>
    public void Ready()
    {
        Global.SetGameMode(GameMode.Dimension);
        Global.SetCurrentModeStageID(stageID, 1);
        var members = ROdozUserSettings.GetParty(Parties.Dimension);
        ROdozUserSettings.SetPartyMembers(Parties.Dimension, Array.ConvertAll(members, seq => Parties.HasFallenInDimension(seq) ? 0 : seq));

        _party = Lobby.OpenPartyScreen(Data.GdDimensionInfo[stageID].needStamina, stageID);
        _party?.onClose += Back;
    }

    [Template("UI/Dimension/Dimension_StageInfo")]
    static Node Layout(ROdozDimensionUIStageInfo ui) => Sheet("Dimension_StageInfo", Lobby.Depth + 1,
        Kit.Backdrop(),
        LobbyLooks.Scenery("Ruins", Display.Width, Display.Height, 1f).Tint(Color.Hex(0x4A3F86)),
        Row(8, [.. Enumerable.Range(1, Enemies).Select(ui.Enemy)]).At(0, 60),
        Kit.Header(Kit.Heading("Label_Title").As(out ui.stageNameLabel), ui.Back)).Size(Display.Width, Display.Height);

    Node Enemy(int number) => Column(
        ModelStand.Layout($"Stand_{number}", 232, 316).Into(unitPos),
        Stack(
            Instance($"Slot_{number}", Templates.Get($"{ROdozUnitSlot.TemplatePath}_NEW")).Into(_enemySlots),
            Image("Sprite_X", "kit_round").Fill().Tint(Theme.Night.WithAlpha(0.6f)).Into(spriteX)
                .Holding(Kit.Icon("Sprite_Cross", "kit_close", 56).Tint(Theme.Red))));
}
