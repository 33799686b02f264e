using static ROdoz.Game.Screens.ROdozUIMission;

namespace ROdoz.Game.Screens;

/// <summary>A note in the town that names the first open daily mission, and leads to where it is played.</summary>
public sealed class ROdozUITownMissionPopup : Component
{
    Label missionText = null!;
    SceneObject missionClearObj = null!;
    MissionData currentMission;

    public void Init()
    {
        currentMission = MissionData.Of(DataManager.instance.UdMissionPeriodInfo ?? [])
            .Find(mission => mission is { tabType: (int)PeriodTab.Daily, isCleared: false });
        Object.Active = currentMission.isPeriod;
        if (Object.Active)
            UiSetting();
    }

    public void UiSetting() => missionText.Text = currentMission.Description;

    public void OnButtonPopup()
    {
        if (MissionShortcuts.TownHud?._uiButton?.TownMgr is not { playTween: true, townZoomIn: true } town)
            return;

        town.MoveCancel(null);
        if (missionClearObj.Active)
            MissionShortcuts.OpenMissionScreen(State.Period);
        else
            MissionShortcuts.GoToContent(currentMission.type);
    }

    [Template("UI/Mission/Obj_TownMissionPopup")]
    static Node Layout(ROdozUITownMissionPopup ui) => Kit.Tooltip("Obj_TownMissionPopup", 330, 64).Clicks(ui.OnButtonPopup).Holding(Row(8,
        Kit.Icon("Sprite_Icon", "mission_trophy", 44),
        Kit.Body("Label_Mission").FontSize(Theme.SmallSize).Size(220, 48).Align(Pivot.Left).As(out ui.missionText),
        Kit.Icon("Sprite_Clear", "kit_check", 28).Tint(Theme.Green).Hidden().As(out ui.missionClearObj)));
}
