namespace ROdoz.Game.Screens;

/// <summary>Asks whether a hero shall lead the party in place of its leader, and stores the change.</summary>
public sealed class ROdozUnitInfo_Leader : ROdozUI
{
    const float PaneWidth = 400f;

    SceneObject _skillBefore = null!, _skillAfter = null!;
    Label _labelConfirm = null!, _labelPartyNumber = null!;

    public long BeforeUnitId { get; set; }
    public long AfterUnitId { get; set; }
    public int PartyNumber { get; set; }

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

    /// <summary>Fills the popup and shows it, unless the proposed hero has no leader skill.</summary>
    public override void InitData()
    {
        var proposed = DataManager.instance.GetUdUnit(AfterUnitId);
        if (Parties.LeaderSkill(proposed) is null)
        {
            Shell.Tell(Shell.Say("unit_leaderskill_error"));
            return;
        }

        _labelConfirm.Text = Shell.Say("unit_setlader", proposed.gdUnit.unitName);
        _labelPartyNumber.Text = $"{Shell.Say("party_number_alpha")} {Parties.Letter(PartyNumber)}";
        SetSkillInfo(_skillBefore, DataManager.instance.GetUdUnit(BeforeUnitId));
        SetSkillInfo(_skillAfter, proposed);
        Show();
    }

    public override void Hide()
    {
        base.Hide();
        Sound.Play("WindowClose");
    }

    public void OnClickOk()
    {
        var members = HeroScreens.PartyEditor?.GetPartyMembers(PartyNumber) ?? ROdozUserSettings.GetParty(PartyNumber);
        if (PartyNumber != Parties.Dimension)
        {
            Parties.Save(PartyNumber, members, AfterUnitId, Finish);
            return;
        }

        ROdozUserSettings.DimensionLeaderUnitSeq = AfterUnitId;
        ROdozUserSettings.SetPartyMembers(PartyNumber, members);
        ROdozUserSettings.Save();
        Finish(isStored: true);
    }

    static Node Pane(string name) => Kit.Inset(name, PaneWidth, 252).Holding(
        ROdozHeroSlot.Layout(Global.HERO_SLOT_FRAME_TYPE.S, "Obj_Card").Dock(Pivot.TopLeft, 16, 16),
        Kit.Heading("Label_HeroName").Width(256).Align(Pivot.Left).Dock(Pivot.TopLeft, 128, 48),
        SkillSummary.Layout("Obj_LeaderSkill", PaneWidth - 32f, 112).Dock(Pivot.Bottom, 0, 12));

    static void SetSkillInfo(SceneObject pane, UdUnit hero)
    {
        pane.Require<ROdozHeroSlot>("Obj_Card").Set(hero.unitSeq);
        pane.Require<Label>("Label_HeroName").Text = hero.GetUnitName();
        pane.Require<SkillSummary>("Obj_LeaderSkill").Show(Parties.LeaderSkill(hero), 1);
    }

    void Finish(bool isStored)
    {
        if (!isStored || this == null)
            return;

        Hide();
        HeroScreens.List?.RefreshLeader(BeforeUnitId, AfterUnitId, PartyNumber);
        HeroScreens.Info?.RefreshUnit(AfterUnitId, BeforeUnitId);
        Shell.Loaded<ROdozUserInfoUI>(Kind.Common_UserInfo)?.Refresh();
        HeroScreens.PartyEditor?.OnLeaderChanged();
    }
}
