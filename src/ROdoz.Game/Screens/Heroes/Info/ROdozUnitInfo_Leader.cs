namespace ROdoz.Game.Screens;

/// <summary>Asks whether a hero shall lead the party in place of its leader, and stores the change.</summary>
public sealed class ROdozUnitInfo_Leader : ROdozUI
{
    const float PaneWidth = 400f;

    SceneObject _skillBefore = null!, _skillAfter = null!;
    Label _labelConfirm = null!, _labelPartyNumber = null!;

    long _beforeUnitId, _afterUnitSeq;
    int _partyNumber;

    /// <summary>The party's leader now; 0, or a hero the player does not hold, when it has none.</summary>
    public long BeforeUnitId
    {
        get => _beforeUnitId;
        set => _beforeUnitId = value;
    }

    /// <summary>The hero proposed to lead.</summary>
    public long AfterUnitId
    {
        get => _afterUnitSeq;
        set => _afterUnitSeq = value;
    }

    public int PartyNumber
    {
        get => _partyNumber;
        set => _partyNumber = value;
    }

    public override Layer layer => Layer.Common;

    public static Node Layout(int depth)
    {
        var ui = new ROdozUnitInfo_Leader();
        return Sheet("Obj_LeaderPopup", depth,
            Kit.Dimmer("Sprite_BlackLayer").OnTap(ui.Hide),
            Kit.Dialog(Kit.Heading("Label_PartyNumber").As(out ui._labelPartyNumber), 940, ui.Hide,
                Row(12,
                    Pane("Obj_Before").As(out ui._skillBefore),
                    Kit.Icon("Sprite_Arrow", "kit_right", 36).Tint(Theme.Amber),
                    Pane("Obj_After").As(out ui._skillAfter)),
                Kit.Body("Label_Confirm").Width(800).As(out ui._labelConfirm),
                Row(24, Kit.Secondary("cancel", ui.Hide).Named("Btn_Cancle"), Kit.Primary("ok", ui.OnClickOk).Named("Btn_Ok")))).With(ui)
                    .Hidden();
    }

    /// <summary>Fills the popup and shows it, unless a leader skill is missing. Its buttons are bound once, when it is made.</summary>
    public override void InitData()
    {
        base.InitData();
        Init();
    }

    /// <summary>The letter of the party: that of the game mode for the dimension and arena parties, else the quest party's.</summary>
    public static string PartyLetter(int partyNumber) => Global.gameMode switch
    {
        GameMode.Dimension => Global.partyNumber_alpha_dimenison,
        GameMode.Arena => Global.partyNumber_alpha_arena,
        _ => Global.GetPartyNumberAlpha(partyNumber - 1),
    };

    void Init()
    {
        var data = DataManager.instance;
        var before = data.GetUdUnit(BeforeUnitId);
        var beforeRow = data.GdUnitInfo[before.unitId];
        var after = data.GetUdUnit(AfterUnitId);
        var afterRow = data.GdUnitInfo[after.unitId];
        AfterUnitId = after.unitSeq;

        _labelConfirm.Text = Shell.Say("unit_setlader", afterRow.unitName);
        _labelPartyNumber.Text = $"{Shell.Say("party_number_alpha")} {PartyLetter(PartyNumber)}";

        if (!Global.skillTriggerData.TryGetValue(beforeRow.skill01Id, out var beforeSkill))
        {
            Log.Error("Skill idx Error!");
            // The panes would go on showing the heroes of an earlier question, so they are emptied.
            ClearSkillInfo(_skillBefore);
            ClearSkillInfo(_skillAfter);
            return;
        }

        SetSkillInfo(_skillBefore, beforeSkill, before, beforeRow, before.GetUnitName());
        if (!Global.skillTriggerData.TryGetValue(afterRow.skill01Id, out var afterSkill))
        {
            Shell.Tell(Shell.Say("unit_leaderskill_error"));
            return;
        }

        SetSkillInfo(_skillAfter, afterSkill, after, afterRow, after.GetUnitName());
        Show();
    }

    public void OnClickOk(SceneObject go) => OnClickOk();

    public void OnClickOk()
    {
        var editor = HeroScreens.PartyEditor;
        var members = editor?.GetPartyMembers(PartyNumber) ?? ROdozUserSettings.GetParty(PartyNumber);
        if (PartyNumber == Parties.Dimension)
        {
            ROdozUserSettings.DimensionLeaderUnitSeq = AfterUnitId;
            RefreshDimension(editor, members);
            return;
        }

        Parties.Save(PartyNumber, members, AfterUnitId, isStored =>
        {
            if (isStored && this != null)
                RefreshServer(HeroScreens.PartyEditor);
        });
    }

    static Node Pane(string name) => Kit.Inset(name, PaneWidth, 252).Holding(
        ROdozHeroSlot.Layout(Global.HERO_SLOT_FRAME_TYPE.S, "Obj_Card").Dock(Pivot.TopLeft, 16, 16),
        Kit.Heading("Label_HeroName").Width(256).Align(Pivot.Left).Dock(Pivot.TopLeft, 128, 48),
        SkillSummary.Layout("Obj_LeaderSkill", PaneWidth - 32f, 112).Dock(Pivot.Bottom, 0, 12));

    static void SetSkillInfo(SceneObject pane, ROdozSkill skill, UdUnit hero, GdUnit row, string name)
    {
        pane.Require<ROdozHeroSlot>("Obj_Card").Set(hero.unitSeq);
        pane.Require<Label>("Label_HeroName").Text = name;
        pane.Require<SkillSummary>("Obj_LeaderSkill").Show(skill, 1);
    }

    static void ClearSkillInfo(SceneObject pane)
    {
        pane.Require<ROdozHeroSlot>("Obj_Card").Set(0);
        pane.Require<Label>("Label_HeroName").Text = "";
        pane.Require<SkillSummary>("Obj_LeaderSkill").Show(null, 1);
    }

    // The party's records are already stored from the reply when this runs.
    void RefreshServer(ROdozPartyManagementUI? editor)
    {
        RefreshScreens(BeforeUnitId);
        if (editor is not { Object.Active: true })
            return;

        // Shown again without being filled anew, which would drop the edits of the other parties that are not yet saved.
        Shell.Manager.Show(Kind.PartyManager_PartyManagerEdit, false);
        editor.ReturnToParty(PartyNumber);
        editor.Back();
        editor.Set(PartyNumber);
    }

    void RefreshDimension(ROdozPartyManagementUI? editor, long[] members)
    {
        ROdozUserSettings.SetPartyMembers(PartyNumber, members);
        RefreshScreens(BeforeUnitId);
        if (editor is { Object.Active: true })
        {
            Shell.Manager.Show(Kind.PartyManager_PartyManagerEdit, false);
            editor.ReturnToParty(PartyNumber);
            editor.Set(PartyNumber);
            editor.Back();
            editor.Refresh();
            ROdozUserSettings.SetPartyMembers(PartyNumber, editor.PartyMembers);
        }

        ROdozUserSettings.Save();
    }

    void RefreshScreens(long before)
    {
        HeroScreens.List?.RefreshLeader(before, AfterUnitId, PartyNumber);
        if (HeroScreens.Info is { } info)
        {
            info.RefreshUnit(AfterUnitId, before);
            // Put away only when on show: a hidden one would wake the screens it hid when it was last open, the party editor's included.
            if (info.isShowing)
                info.Back();
        }

        Shell.Loaded<ROdozUserInfoUI>(Kind.Common_UserInfo)?.Refresh();
    }
}
