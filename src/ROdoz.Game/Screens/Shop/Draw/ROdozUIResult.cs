/*
 * Stages a single draw as a model on a stand. Both SetData methods hand Present a title, a grade
 * and a way to make the model; Present restarts the routine, which clears the stand after a short
 * wait, makes the model and shows the closing button last. The model comes back through a
 * callback, where a hero plays its attack and voice and a piece is centred.
 */
namespace ROdoz.Game.Screens;

/// <summary>Shows one hero or piece of equipment as a live model, with its grade and name.</summary>
public sealed class ROdozUIResult : ROdozUI
{
    public const string TemplatePath = "UI/Gacha/Obj_Result";

    const int Depth = 1350;
    const float _startDelay = 0.2f, _buttonShowDelay = 1.5f, VoiceDelay = 0.8f;
    const float RaysY = 40f, ModelY = -160f, ModelScale = 130f;

    Label name = null!;
    ROdozUIStarGrade starGrade = null!;
    SceneObject objParent = null!, buttons = null!;

    public void SetData(UdUnit udUnit) =>
        Present(udUnit.GetUnitName(), udUnit.unitGrade, () => ROdozGacha.CreateCharacter(udUnit.unitId, objParent, model =>
    {
        Reveal(model);
        if (model.Get<ClipPlayer>() is not { } player)
            return;

        player.Play("attack_01");
        // The second voice is asked for only when the first call returns null.
        _ = GlobalFunc.PlayVoice(udUnit.unitId, "Gacha_00", VoiceDelay)
            ?? GlobalFunc.PlayVoice(udUnit.unitId, "Battle_Attack_02", VoiceDelay);
        // Set before the clip is queued, so that the idle pose loops once the attack ends.
        player["idle_01"]?.Wrap = Wrap.Loop;
        player.Queue("idle_01");
    }));

    public void SetData(UdEquip equip) =>
        Present(equip.equipName, equip.grade, () => ROdozGacha.CreateEquipment(equip.equipId, objParent, model =>
        {
            Centre(model);
            Reveal(model);
        }));

    [Template(TemplatePath)]
    static Node Layout(ROdozUIResult ui) => Sheet("Obj_Result", Depth,
        Image("Sprite_Sky", "draw_sky", Display.Width, Display.Height).Blocking(),
        Kit.Rays("Sprite_Rays", 760, Theme.Amber).At(0, RaysY),
        Group("Obj_Model").At(0, ModelY).Z(-500).Scaled(ModelScale).Then(pivot => pivot.LocalAngles = new Vector3(0f, 180f, 0f))
            .As(out ui.objParent),
        Kit.Title("Label_Name").Width(600).At(0, 300).As(out ui.name),
        ROdozUIStarGrade.Layout("Obj_Grade", 48).At(0, -214).As(out ui.starGrade),
        Kit.Primary("OK", ui.Hide).At(0, -296).As(out ui.buttons));

    void Present(string title, int grade, Action createModel)
    {
        // A result still waiting would otherwise put its model on this one's stand.
        StopRoutines();
        (name.Text, buttons.Active) = (title, false);
        starGrade.Set(grade, -6, ROdozUIStarGrade.Alignment.Center);
        Run(_ShowGachaResult(createModel));
    }

    IEnumerator<Wait> _ShowGachaResult(Action createModel)
    {
        yield return Wait.Seconds(_startDelay);
        objParent.DestroyChildren();
        createModel();
        yield return Wait.Seconds(_buttonShowDelay);
        buttons.Active = true;
    }

    /// <summary>A hero stands on the stand; a piece, held by its grip, is moved so that its middle is the middle of the rays.</summary>
    void Centre(SceneObject model)
    {
        var parts = model.GetAllInChildren<MeshRenderer>(includeInactive: true);
        if (parts.Count == 0)
            return;

        // Starts from the first part's own bounds, so that no empty box at the origin widens the
        // whole.
        var box = parts.Skip(1).Aggregate(parts[0].Bounds, (whole, part) => whole.Including(part.Bounds));
        // The rays' middle in the stand's own units: (40 + 160) / 130 is about 1.54 above its
        // origin.
        var offset = new Vector3(0f, (RaysY - ModelY) / ModelScale, 0f) - objParent.ToLocal(box.Center);
        // The depth stays as it was; only X and Y move.
        model.LocalPosition += offset with { Z = 0f };
    }

    void Reveal(SceneObject model)
    {
        model.SetLayerOfTree(objParent.Layer);
        model.Active = true;
    }
}
