namespace ROdoz.Game.Screens;

// The popup's two panels, its header, and the box that both panels explain their icons in.
partial class ROdozSubStageInfo
{
    const float DescWidth = 400f;
    const float DescTop = 220f;
    const float DescTextWidth = DescWidth - 48f;
    const float BaseHeight = 120f;
    const float CommentedHeight = 140f;
    const float NameAboveBase = 80f;
    const float InfoAboveBase = 40f;
    const float CommentTop = 20f;

    Label _title = null!;
    SceneObject objPopup = null!;

    /// <summary>Explains an item or a skill while its icon is held; the box keeps its place whatever the icon.</summary>
    public void ShowDescPopup(string name, string info, string comment, SceneObject? from)
    {
        objPopup.Active = true;
        var commentLabel = objPopup.Require<Label>("Label_SkillComment");
        commentLabel.Text = comment;
        var baseHeight = DescBaseHeight(comment, commentLabel.Height);
        var (nameLabel, infoLabel) = (objPopup.Require<Label>("Label_SkillName"), objPopup.Require<Label>("Label_SkillInfo"));
        nameLabel.Text = name;
        infoLabel.Text = info;
        nameLabel.Object.LocalPosition = nameLabel.Object.LocalPosition with { Y = NameAboveBase - baseHeight };
        infoLabel.Object.LocalPosition = infoLabel.Object.LocalPosition with { Y = InfoAboveBase - baseHeight };
        objPopup.Require<Sprite>("Sprite_Back").Height = DescHeight(baseHeight, infoLabel.Height);
    }

    /// <summary>Where the name and the explanation begin: lower by the comment's height and a margin when there is one.</summary>
    public static float DescBaseHeight(string comment, float commentHeight) => comment == "" ? BaseHeight : commentHeight + CommentedHeight;

    /// <summary>The height of the description's back: its base and the explanation's own.</summary>
    public static float DescHeight(float baseHeight, float infoHeight) => baseHeight + infoHeight;

    public void HideDescPopup() => objPopup.Active = false;

    [Template("UI/SubStageInfo/SubStageInfo")]
    static Node Layout(ROdozSubStageInfo ui)
    {
        var stagePanel = ROdozSubStageInfo_StageInfo.Layout().Hidden().Into(ui._uiPanel).As(out ROdozSubStageInfo_StageInfo stage);
        var friendPanel = ROdozBattleFriendList.Layout(ROdozSubStageInfo_QuestInfo.Layout()).Hidden().Into(ui._uiPanel);
        return Sheet("SubStageInfo", 0,
            Kit.Backdrop(),
            Stack(stagePanel.Dock(Pivot.Top)).Size(Kit.BodyWidth, Kit.BodyHeight).At(0, -Kit.HeaderHeight / 2f),
            Kit.Header(Kit.Heading("Label_Title").As(out ui._title), ui.On_BtnEvent_Close),
            friendPanel,
            DescPopup().As(out ui.objPopup)).Size(Display.Width, Display.Height).Then(_ => stage.nameLabel = ui._title);
    }

    static Node DescPopup() => Sheet("Obj_DescPopup", ScreenDepth.ToolTip,
        Kit.Tooltip("Sprite_Back", DescWidth, BaseHeight).Pivot(Pivot.Top).At(0, 0),
        Kit.Caption("Label_SkillComment").Wrap(DescTextWidth).Pivot(Pivot.Top).At(0, -CommentTop),
        Kit.Body("Label_SkillName").Bold().Tint(Theme.Gold).Width(DescTextWidth).At(0, NameAboveBase - BaseHeight),
        Kit.Body("Label_SkillInfo").FontSize(18).Wrap(DescTextWidth).Pivot(Pivot.Top).At(0, InfoAboveBase - BaseHeight))
        .At(0, DescTop).Hidden();
}
