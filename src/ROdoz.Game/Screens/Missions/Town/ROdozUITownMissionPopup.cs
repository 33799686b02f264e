/*
 * Keeps a small note about one open daily mission in the town. Init picks the mission and stores
 * it, UiSetting turns it into text, and the tap handler uses the same stored mission to choose
 * where to go, so Init has to run before the other two.
 */
namespace ROdoz.Game.Screens;

/// <summary>A note in the town that names the first open daily mission, and leads to where it is played.</summary>
public sealed class ROdozUITownMissionPopup : Component
{
    const int Daily = (int)ROdozUIMission.PeriodTab.Daily;

    Label missionText = null!;
    SceneObject missionClearObj = null!;
    UdMissionPeriod currentMission;

    /// <summary>Shows the first daily mission that is not done, or hides the note when there is none.</summary>
    public void Init()
    {
        var missions = DataManager.instance.UdMissionPeriodInfo;
        // A missing list gives -1, the same as no match, so both hide the note.
        var first = missions is null ? -1 : Array.FindIndex(missions, mission => mission is { tabType: Daily, isClear: 0 });
        if (first < 0)
        {
            Object.Active = false;
            return;
        }

        currentMission = missions![first];
        UiSetting();
        Object.Active = true;
    }

    public void UiSetting()
    {
        var row = DataManager.instance.GdMissionPeriodInfo.Find(currentMission.missionId);
        var target = row.missionList.FirstOrDefault(entry => entry.type == currentMission.missionType).targetCount;
        // The type is padded to three digits, so type 7 reads the key mission_period_007. The
        // target goes into the lookup and is then formatted into the text.
        missionText.Text = string.Format(LocalizationManager.GT_Mission($"mission_period_{currentMission.missionType:000}", 1, target), target);
    }

    public void OnButtonPopup()
    {
        Sound.Play("Click");
        // Taps count only while the town manager reports both playTween and townZoomIn; otherwise,
        // or without a town, nothing follows the click sound.
        if (MissionShortcuts.TownHud?._uiButton?.TownMgr is not { playTween: true, townZoomIn: true } town)
            return;

        town.MoveCancel(null);
        if (missionClearObj.Active)
            MissionShortcuts.OpenMissionScreen(ROdozUIMission.State.Period);
        else
            MissionShortcuts.GoToContent(currentMission.missionType);
    }

    [Template("UI/Mission/Obj_TownMissionPopup")]
    static Node Layout(ROdozUITownMissionPopup ui) => Kit.Tooltip("Obj_TownMissionPopup", 330, 64).OnClick(ui.OnButtonPopup).Holding(Row(8,
        Kit.Icon("Sprite_Icon", "mission_trophy", 44),
        Kit.Body("Label_Mission").FontSize(Theme.SmallSize).Size(220, 48).Align(Pivot.Left).As(out ui.missionText),
        Kit.Icon("Sprite_Clear", "kit_check", 28).Tint(Theme.Green).Hidden().As(out ui.missionClearObj)));
}
