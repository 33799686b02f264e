/*
 * Shows one raid's boss and lets the player pick a difficulty before going on to the boss panel.
 * Layout builds the node tree and fills the fields, so it has to run before anything else here.
 * Show selects the stored difficulty, draws the stars and calls _SetRaidInfo, which loads the
 * pictures and fades the backdrop in from black. The difficulty is kept in the static
 * ROdozUIRaid.selectedDifficulty, not in this panel. OnClickEnter stores the raid in Global and
 * asks the parent screen to switch panels.
 */
namespace ROdoz.Game.Screens;

/// <summary>The raid boss's picture, the choice of difficulty and the way in.</summary>
public sealed class ROdozUIRaidInfo : ROdozUI
{
    const float FadeSeconds = 1f;
    const float StarSpacing = 6f;
    const float StarSize = 14f;
    const float NameWidth = 420f, NameHeight = 72f;

    // The star rows start from the left, so a full row of three is centred on its tab.
    const float StarRowHalf = 28f;

    ROdozUIRaid info = null!;
    Sprite textureBG = null!;
    Sprite spriteBossName = null!;
    Sprite _bossFigure = null!;
    readonly List<Toggle> buttonDifficulty = [];
    RaidId _raidId = RaidId.Agnios;
    GdRaidDungeonList _data;
    int _dungeonId;
    /// <summary>
    /// Tells Hide whether to put the backdrop back to black. OnClickEnter clears it so that going
    /// on to the boss panel leaves the picture lit, and Show sets it again.
    /// </summary>
    bool _hideBossPanel = true;
    /// <summary>
    /// Kept so that a running fade can be removed before another starts or before the colour is
    /// reset; otherwise the old fade would go on writing to the same sprite.
    /// </summary>
    Tween? _fade;

    /// <summary>
    /// The numbers matter: info.raidId is cast to this type, and the value goes into the backdrop's
    /// name with two digits, so DeathTool asks for "Ui_Nb_RaidBossBG_02".
    /// </summary>
    public enum RaidId
    {
        Agnios = 1,
        DeathTool = 2,
        END = 3,
    }

    public static Node Layout(ROdozUIRaid raid)
    {
        var ui = new ROdozUIRaidInfo { info = raid };
        return Kit.Panel("Panel_Info", Kit.BodyWidth, Kit.BodyHeight).With(ui).Hidden().Holding(
            Image("Texture_BG", "", Kit.BodyWidth - 12f, Kit.BodyHeight - 12f).Tint(Color.Black).As(out ui.textureBG),
            Kit.Icon("Sprite_Boss", "", 480).At(0, 40).As(out ui._bossFigure),
            Image("Sprite_BossName", "", NameWidth, NameHeight).Dock(Pivot.TopLeft, 24, 20).As(out ui.spriteBossName),
            Row(8, [.. Enumerable.Range(1, 3).Select(ui.DifficultyToggle)]).Dock(Pivot.BottomLeft, 24, 32),
            Kit.Primary("bossdungeon_enter", ui.OnClickEnter, 260, 64).Dock(Pivot.BottomRight, 24, 24));
    }

    public override void Show()
    {
        base.Show();
        if (buttonDifficulty.Count > 0)
        {
            // Difficulties count from 1 and the list from 0, so difficulty 2 selects index 1. A
            // value above the number of tabs leaves the tabs as they are.
            if (ROdozUIRaid.selectedDifficulty <= buttonDifficulty.Count)
                buttonDifficulty[ROdozUIRaid.selectedDifficulty - 1].Set(true, notify: true);
            // The first tab gets one star and the third gets three. The path has to match the node
            // names given in DifficultyToggle.
            foreach (var (index, toggle) in buttonDifficulty.Index())
                toggle.Object.Require<ROdozUIStarGrade>("Sprite_DifficultyStar/Obj_StarGrade").Set(index + 1, StarSpacing, ROdozUIStarGrade.Alignment.Left);
            if (ROdozUIRaid.selectedDifficulty <= buttonDifficulty.Count)
                buttonDifficulty[ROdozUIRaid.selectedDifficulty - 1].Set(true, notify: true);
        }

        _hideBossPanel = true;
        _SetRaidInfo();
    }

    /// <summary>
    /// Reads the dungeon from Global and the raid from the parent screen anew on each call, so both
    /// have to be set before the panel is shown.
    /// </summary>
    public void _SetRaidInfo()
    {
        _dungeonId = Global.raidDugeonID;
        _data = DataManager.instance.GdRaidDungeonListInfo.Find(_dungeonId);
        _raidId = (RaidId)info.raidId;
        // For any other raid the pictures are left untouched.
        if (_raidId is RaidId.Agnios or RaidId.DeathTool)
        {
            spriteBossName.SpriteName = BossNameOf(_raidId);
            LobbyLooks.LoadBackdrop(textureBG, $"Ui_Nb_RaidBossBG_{(int)_raidId:00}");
            LobbyLooks.LoadFigure(_bossFigure, RaidLobby.BossOf(_data));
        }

        _fade?.Remove();
        var faded = textureBG;
        // The tint goes from the black set by Layout or Hide to white, which shows the picture in
        // its own colours.
        _fade = Tween.Value(() => faded.Color, color => faded.Color = color, Color.White, FadeSeconds);
        info.CheckAllowedDungeon(Global.raidID, Global.raidID);
    }

    /// <summary>The picture of a raid's boss name; none for another raid.</summary>
    public static string BossNameOf(RaidId raid) => raid switch
    {
        RaidId.Agnios => "Img_boss_name_agnis",
        RaidId.DeathTool => "Img_boss_name_deathtool",
        _ => "",
    };

    public override void Hide()
    {
        if (_hideBossPanel)
        {
            // The fade goes first, or its next step would overwrite the black.
            _fade?.Remove();
            textureBG.Color = Color.Black;
        }

        base.Hide();
    }

    public void OnClickEnter()
    {
        Sound.Play("Click");
        // Outside the opening time the player only gets a message; neither Global nor the panel
        // changes.
        if (!info.open)
        {
            Shell.Tell(Shell.Say("raid_warning_enter_time"));
            return;
        }

        Global.SetModeStageID(GameMode.Raid, info.raidId, info.raidDungeonId);
        // Has to come before ShowSubPanel, because Hide reads the flag when the switch closes this
        // panel.
        _hideBossPanel = false;
        info.ShowSubPanel(ROdozUIRaid.State.BossInfo);
    }

    /// <summary>
    /// Takes the difficulty from the tab's name, so "Tab_03" gives 3. Renaming the tabs in
    /// DifficultyToggle would break this; a name without a known number keeps the earlier choice.
    /// </summary>
    public void ChangeDifficulty(Toggle toggle)
    {
        Sound.Play("Click");
        var name = toggle.Object.Name;
        if (name.Contains("01"))
            ROdozUIRaid.selectedDifficulty = 1;
        else if (name.Contains("02"))
            ROdozUIRaid.selectedDifficulty = 2;
        else if (name.Contains("03"))
            ROdozUIRaid.selectedDifficulty = 3;
    }

    /// <summary>
    /// Layout calls this for 1, 2 and 3 in turn, so a tab's place in buttonDifficulty is its
    /// difficulty less one. Show relies on that order.
    /// </summary>
    Node DifficultyToggle(int difficulty) =>
        Image($"Tab_{difficulty:00}", "kit_tab", 168, 56)
            .Holding(
                Image("Sprite_On", "kit_tab_on").Fill(),
                Kit.Body("Label", LobbyLooks.DifficultyKeys[difficulty - 1]).Bold().Width(148).At(0, 8),
                Group("Sprite_DifficultyStar", ROdozUIStarGrade.Layout("Obj_StarGrade", StarSize, maxCount: 3).At(-StarRowHalf, 0)).At(0, -14))
            .Toggles(ROdozUIRaidGroup, ChangeDifficulty, on: "Sprite_On")
            .Clicks(null)
            .Into(buttonDifficulty);

    const int ROdozUIRaidGroup = 1112;
}
