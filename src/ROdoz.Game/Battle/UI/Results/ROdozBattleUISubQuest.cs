namespace ROdoz.Game.Battle;

/// <summary>Shows the objectives that a battle met, one after another, with their rewards.</summary>
public partial class ROdozBattleUISubQuest : ROdozUI
{
    const float RowInterval = 0.3f;
    const float StaySeconds = 10f;
    const float CoverCheckSeconds = 0.1f;

    public ROdozBattleUISubQuestItem[] items = new ROdozBattleUISubQuestItem[3];

    /// <summary>What follows; without it, the win screen.</summary>
    public Action? onEnd;

    bool _endIsDue;

    public void Set()
    {
        _endIsDue = true;
        StayUnseenUnderReward();
        var met = ROdozController.sharedInstance?.questManager.GetSuccesQuestList() ?? [];
        if (met.Length == 0)
        {
            Hide();
            return;
        }

        Sound.Play("Snd_SE_Record_Com");
        foreach (var (index, (row, objective)) in items.Zip(met).Index())
        {
            row.SetData(objective);
            After(index * RowInterval, row.Show);
        }

        After(StaySeconds, Hide);
    }

    // Under an event's reward popup only the ribbon would show around it, so the screen stays unseen while the popup is up; its rows
    // and its timer run all the same, so that the win screen still follows on time.
    void StayUnseenUnderReward()
    {
        var isCovered = ROdozUIManager.Inst.GetUI<Screens.ROdozPopupCompleteReward>(Kind.Popup_CompleteReward) is { isShowing: true };
        Shroud.On(Object).Hides = isCovered;
        if (isCovered)
            After(CoverCheckSeconds, StayUnseenUnderReward);
    }

    /// <summary>Only the first hide after a <see cref="Set"/> carries the chain on.</summary>
    public override void Hide()
    {
        CancelCalls();
        base.Hide();
        if (!_endIsDue || ROdozUIManager.Inst.isDestroying)
            return;

        _endIsDue = false;
        if (onEnd is not null)
            onEnd();
        else
            ROdozUIManager.Inst.Show(Kind.Battle_Win, true);
    }
}
