/*
 * Hides the screens standing behind a draw and remembers them in _covered, from which Uncover
 * brings them back afterwards.
 */
namespace ROdoz.Game.Screens;

/// <summary>Switches off the shop and the scene's standing screens for a draw, and later those same ones on again.</summary>
sealed class SceneCover
{
    static readonly Kind[] Kinds =
    [
        Kind.Shop, Kind.Common_UserInfo, Kind.Obj_WorldButton, Kind.TownMainBtn, Kind.Obj_WorldStageLabel, Kind.WorldMapStageObj,
        Kind.SpeechBubble_Event,
    ];

    readonly List<SceneObject> _covered = [];

    public void Cover()
    {
        var top = Shell.Manager.GetUI(Kind.Common_CommonTop) ?? Shell.Manager.GetUI(Kind.CommonTopAdventure);
        var standing = Kinds.Select(kind => Shell.Manager.GetUI(kind)?.Object).Append(top?.Object)
            .Append(UiRoot.First?.Object.Find("ObjResource"));
        // Screens already off are left out, so Uncover does not switch on what was hidden before
        // the draw.
        _covered.AddRange(standing.OfType<SceneObject>().Where(screen => screen.Active));
        _covered.ForEach(screen => screen.Active = false);
    }

    public void Uncover()
    {
        foreach (var screen in _covered.Where(screen => screen != null))
            screen.Active = true;
        // Emptied so that the next draw starts its own list.
        _covered.Clear();
    }
}
