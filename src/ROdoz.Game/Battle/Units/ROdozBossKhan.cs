/*
 * Joins three enemy units into one boss: a body and two arms that hang on its sockets yet die on
 * their own. Init finds them by name in the other party and hooks each arm's death to BreakArm.
 * That starts two routines side by side: one plays the break clip and then hides the arm, the
 * other waits for RegrowTime, calls Regen on the arm and plays the clip backward. Starting either
 * clip silences the body and stops its attacks.
 */
namespace ROdoz.Game.Battle;

/// <summary>The boss whose two arms are units of their own: an arm that dies breaks off and grows back.</summary>
public class ROdozBossKhan : Component
{
    /// <summary>What the body's name holds and the arms' names do not.</summary>
    public const string BodyNameMark = "Khan(";
    public const float Reach = 12f;
    public const float BodyScale = 0.7f;

    const string FamilyName = "BDb31_Khan";
    const string _leftName = FamilyName + "_L";
    const string _rightName = FamilyName + "_R";
    const int BodySkillId = 999999;
    const float RegrowTime = 20f;

    public static readonly Vector3 BodyPosition = new(11.5f, -10f, -3f);

    public ROdozBoss? khan;
    public ROdozUnit? leftArm;
    public ROdozUnit? rightArm;
    public SceneObject? brokenArmLeft;
    public SceneObject? brokenArmRight;
    public SceneObject? dummyArmLeft;
    public SceneObject? dummyArmRight;

    public ROdozPlayManager? playManager => ROdozController.sharedInstance?.playManager;

    /// <summary>Finds the body and the arms among the enemies and joins them.</summary>
    public void Init()
    {
        foreach (var unit in playManager?.otherParty.members ?? [])
        {
            // Both arm names begin with FamilyName, so they have to be tested before it; otherwise
            // the body's test would match the arms too.
            if (unit.Name.Contains(_leftName))
                leftArm = unit;
            else if (unit.Name.Contains(_rightName))
                rightArm = unit;
            else if (unit.Name.Contains(FamilyName))
                khan = unit as ROdozBoss;
        }

        if (khan == null)
            return;

        // The body stands waist-deep in the ground, out of which nothing may lift it.
        khan.rotatesToAttackTarget = khan.enablesNavMeshComponent = false;
        khan.Get<ROdozAI>()?.adjustsBasementHeight = false;
        khan.SetCapsule(new Vector3(0f, 8.3f, 2.9f), radius: 5f, height: 66f);
        Attach(leftArm, khan.Object.Find("Left"), _LeftArmBroken);
        Attach(rightArm, khan.Object.Find("Right"), _RigthArmBroken);
        ROdozController.sharedInstance?.triggerManager.AddSkillTrigger(BodySkillId, 1, khan.id, 0);
    }

    public void PositionReset()
    {
        khan?.Object.LocalScale = new Vector3(BodyScale);
        khan?.Object.LocalPosition = BodyPosition;
        // Attach made the arms children of the body's sockets, so a zero position and no rotation
        // put each arm exactly on its socket.
        foreach (var arm in (ReadOnlySpan<ROdozUnit?>)[leftArm, rightArm])
        {
            arm?.Object.LocalPosition = Vector3.Zero;
            arm?.Object.LocalRotation = Quaternion.Identity;
        }
    }

    /// <summary>Plays an arm's break clip, backward when it grows back, and gives the clip's length.</summary>
    public float BrokenAnimation(bool left, string clip, bool playForward)
    {
        // Without a body there is no clip to play, and the length of 0 gives the calling routines
        // nothing to wait for.
        if (khan == null)
            return 0f;

        SetBodyBusy(true);
        ShowArm(left, brokenPiece: true, wholeArm: false);
        // The sign of the speed sets the direction, so one clip per arm serves for both breaking
        // and growing back.
        khan.animator.SetAnimationSpeed(clip, playForward ? 1f : -1f);
        khan.animator.PlayAnimation(clip);
        return khan.animator.GetAnimationLength(clip);
    }

    protected override void OnCreated()
    {
        (brokenArmLeft, brokenArmRight) = (Object.Find("L"), Object.Find("R"));
        (dummyArmLeft, dummyArmRight) = (Object.Find("Arm_L"), Object.Find("Arm_R"));
        ShowArm(left: true, brokenPiece: false, wholeArm: true);
        ShowArm(left: false, brokenPiece: false, wholeArm: true);
    }

    static string BreakClip(bool left) => left ? "L_broken" : "R_broken";

    static void Attach(ROdozUnit? arm, SceneObject? socket, ROdozUnit.DieEventDelegate onBroken)
    {
        if (arm == null)
            return;

        // An arm whose socket is not found keeps its own hit point.
        arm.hitPoint = socket ?? arm.hitPoint;
        arm.Object.SetParent(socket);
        arm.isMovable = false;
        arm.attackRangeOffset = Reach;
        arm.enablesNavMeshComponent = false;
        arm.Get<ROdozAI>()?.adjustsBasementHeight = false;
        arm.SetCapsule(new Vector3(0f, 0.2f, 0f), radius: 5f, height: 5f);
        arm.onDie += onBroken;
    }

    void _LeftArmBroken(ROdozUnit me, ROdozUnit? from) => BreakArm(left: true);

    void _RigthArmBroken(ROdozUnit me, ROdozUnit? from) => BreakArm(left: false);

    void BreakArm(bool left)
    {
        // Both routines start at the moment of death, so the 20 seconds do not count from the end
        // of the clip. With a clip of 3 seconds, the arm breaks until second 3, is gone until
        // second 20 and is whole again at second 23.
        Run(_FinishBrokenAnimation(left, BrokenAnimation(left, BreakClip(left), playForward: true)));
        Run(_RegenArm(left, RegrowTime));
    }

    IEnumerator<Wait> _FinishBrokenAnimation(bool left, float time)
    {
        yield return Wait.Seconds(time);
        ShowArm(left, brokenPiece: false, wholeArm: false);
        SetBodyBusy(false);
    }

    IEnumerator<Wait> _RegenArm(bool left, float time)
    {
        yield return Wait.Seconds(time);
        (left ? leftArm : rightArm)?.Regen();
        // Regen comes before this clip, so the arm's unit is restored while the arm is still seen
        // growing. BrokenAnimation makes the body busy again, which is why it is released once
        // more below.
        yield return Wait.Seconds(BrokenAnimation(left, BreakClip(left), playForward: false));
        SetBodyBusy(false);
        ShowArm(left, brokenPiece: false, wholeArm: true);
    }

    void SetBodyBusy(bool busy)
    {
        khan?.isSilenced = busy;
        khan?.canAttack = !busy;
    }

    /// <summary>
    /// The callers use three states: the broken piece alone during a clip, neither while the arm is
    /// missing, and the whole arm alone when it is intact. A part that OnCreated did not find is
    /// skipped.
    /// </summary>
    void ShowArm(bool left, bool brokenPiece, bool wholeArm)
    {
        (left ? brokenArmLeft : brokenArmRight)?.Active = brokenPiece;
        (left ? dummyArmLeft : dummyArmRight)?.Active = wholeArm;
    }
}
