/*
 * Builds the panel's node tree: one hidden icon and one hidden view. Both serve as templates, and
 * ShowSkillView copies the view for each skill it opens. The view's clip also sets its lifetime,
 * since the view closes itself once the clip stops playing.
 */
namespace ROdoz.Game.Battle;

partial class ROdozBattleUISkillInfo
{
    const float ViewSeconds = 3f;
    const float ViewFadeSeconds = 0.3f;
    const float TimelineLength = 300f;
    static readonly Vector3 IconPlace = new(420f, 240f, 0f);

    internal static Node Layout(string name)
    {
        // The end lies 300 to the left of the start, so the row runs from (420, 240) to (120,
        // 240).
        var ui = new ROdozBattleUISkillInfo { timelineStart = IconPlace, timelineEnd = IconPlace - Vector3.UnitX * TimelineLength };
        return Area(name, 0, 0).With(ui).Alpha(0f).Hidden()
            .Holding(IconLayout(ui).At(IconPlace.X, IconPlace.Y), ViewLayout(ui).At(490, 80));
    }

    static Node IconLayout(ROdozBattleUISkillInfo ui)
    {
        var icon = ui.skillIconTemplate = new ROdozBattleUISkillIcon { battleSkillInfo = ui };
        return Kit.Icon("SkillIcon", "", 48).As(out icon.iconSprite).With(icon).Clicks(icon.RequestShowSkillView).Hidden();
    }

    static Node ViewLayout(ROdozBattleUISkillInfo ui)
    {
        // No panel is set on the template; ShowSkillView gives each copy its battleSkillInfo,
        // which the copy needs when it hides.
        var view = ui.skillViewTemplate = new ROdozBattleUISkillView();
        return Kit.Tooltip("SkillView", 268, 136).With(view).Alpha(0f)
            .With(new AlphaTweener { From = 0f, To = 1f, Duration = ViewFadeSeconds }).Hidden()
            .Playing(new Clip("SkillView", ViewSeconds).Zoom("", (0f, 1.4f), (ViewFadeSeconds, 1f, Ease.BackOut)))
            .As(out view.effectAnimation)
            .Holding(Column(8,
                Row(8, Kit.Icon("Sprite_Icon", "", 48).As(out view.skillIconSprite),
                    Kit.Number("Label_Name").Width(180).As(out view.skillNameLabel)),
                Kit.Caption("Label_Text").Size(236, 48).As(out view.skillTextLabel)));
    }
}
