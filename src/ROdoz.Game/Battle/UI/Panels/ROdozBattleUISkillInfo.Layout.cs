namespace ROdoz.Game.Battle;

partial class ROdozBattleUISkillInfo
{
    const float ViewSeconds = 3f;

    internal static Node Layout(string name)
    {
        var ui = new ROdozBattleUISkillInfo();
        return Area(name, 0, 0).With(ui).Alpha(0f).Holding(IconLayout(ui).At(420, 240), ViewLayout(ui).At(490, 80));
    }

    static Node IconLayout(ROdozBattleUISkillInfo ui)
    {
        var icon = ui.skillIconTemplate = new ROdozBattleUISkillIcon { battleSkillInfo = ui };
        return Kit.Icon("SkillIcon", "", 48).As(out icon.iconSprite).With(icon).Clicks(icon.RequestShowSkillView).Hidden();
    }

    static Node ViewLayout(ROdozBattleUISkillInfo ui)
    {
        var view = ui.skillViewTemplate = new ROdozBattleUISkillView();
        return Kit.Tooltip("SkillView", 268, 136).With(view).Hidden()
            .Playing(new Clip("SkillView", ViewSeconds).Stamp("", 0f)).As(out view.effectAnimation)
            .Holding(Column(8,
                Row(8, Kit.Icon("Sprite_Icon", "", 48).As(out view.skillIconSprite),
                    Kit.Number("Label_Name").Width(180).As(out view.skillNameLabel)),
                Kit.Caption("Label_Text").Size(236, 48).As(out view.skillTextLabel)));
    }
}
