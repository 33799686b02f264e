namespace ROdoz.Game.Screens;

partial class ROdozShopHeroCell
{
    static readonly Vector3 TOOLTIP_POSITION_OFFSET = new(-100f, -259f, -2000f);

    SceneObject leaderSkillButton = null!, active1SkillButton = null!, active2SkillButton = null!, passiveSkillButton = null!;
    SceneObject skillExplain = null!;
    SkillExplanation _skillExplanation = new(null, 0);

    /// <summary>The skill box's widgets, and what it says of one skill.</summary>
    public sealed record SkillExplanation
    {
        public readonly SceneObject? go;
        public readonly Label? name, explain, comment;
        public readonly Sprite? back;

        public SkillExplanation(SceneObject? box, int skillId)
        {
            go = box;
            if (box != null)
                (name, explain, comment, back) = (box.Find("Label_SkillName")?.Get<Label>(), box.Find("Label_SkillExplan")?.Get<Label>(),
                    box.Find("Label_SkillComment")?.Get<Label>(), box.Find("Sprite_Frame")?.Get<Sprite>());
            SetSkillData(skillId);
        }

        public void SetSkillData(int id)
        {
            name?.Text = "";
            explain?.Text = "";
            comment?.Text = "";
            SetActive(false);
            if (!Global.skillTriggerData.TryGetValue(id, out var skill))
                return;

            SetActive(true);
            name?.Text = skill.GetName();
            explain?.Text = skill.GetSkillExplanation(1, false);
            comment?.Text = skill.GetDialog();
            FitToText();
        }

        /// <summary>
        /// The box keeps its top edge under the held icon and ends below its last line, so a one-line explanation leaves no empty
        /// half; the comment follows the explanation up.
        /// </summary>
        void FitToText()
        {
            if (back == null || explain == null)
                return;

            var explainTop = explain.Object.LocalPosition.Y;
            var bottom = explainTop - Math.Min(explain.TextSize.Y, explain.Height);
            if (comment != null && !string.IsNullOrEmpty(comment.Text))
            {
                comment.Object.LocalPosition = comment.Object.LocalPosition with { Y = bottom - SkillLineGap - comment.Height / 2f };
                bottom -= SkillLineGap + comment.Height;
            }

            bottom -= SkillBoxPadding;
            back.Height = SkillBoxHeight - bottom;
            back.Object.LocalPosition = back.Object.LocalPosition with { Y = (SkillBoxHeight + bottom) / 2f };
        }

        public void SetActive(bool show) => go?.Active = show;
    }

    void _SetSkill(SceneObject button, int skillId)
    {
        var icon = Global.skillTriggerData.GetValueOrDefault(skillId)?.iconName;
        button.Require<Sprite>("Sprite_Image").Frame = ROdozResourceManager.LoadSpriteFromAtlasSkill(icon);
        // The icons sit in the info panel rather than beside the box, so the icon's place is carried into the box's parent.
        button.OnPress((pressed, isPress) =>
        {
            if (isPress)
                _ShowSkillExplanation(skillId, skillExplain.Parent!.ToLocal(pressed.Position));
            else
                _skillExplanation.SetActive(false);
        });
    }

    /// <summary>Shows one skill's box beside its icon, whose place is given in the box's own parent.</summary>
    void _ShowSkillExplanation(int id, Vector3 position)
    {
        _skillExplanation.SetActive(true);
        _skillExplanation.SetSkillData(id);
        skillExplain.LocalPosition = position + TOOLTIP_POSITION_OFFSET;
    }
}
