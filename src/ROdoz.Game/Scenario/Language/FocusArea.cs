namespace ROdoz.Game.Scenario;

/// <summary>A spot on the screen or in the world, with its size on the screen and the object that it belongs to, if any.</summary>
public readonly record struct FocusArea(
    ROdozScenarioUI.FocusType focusType, Vector3 center = default, Vector2 size = default, bool isWorldPos = false, SceneObject? go = null)
{
    /// <summary>The centre in the space of the screens, as the camera sees it now.</summary>
    public Vector2 ScreenCenter => isWorldPos ? ROdozScenarioCommandManager.WorldToUIPos(center).XY() : center.XY();
}
