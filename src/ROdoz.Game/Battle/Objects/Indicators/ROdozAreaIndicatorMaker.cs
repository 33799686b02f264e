using Area = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Area;

namespace ROdoz.Game.Battle;

/// <summary>Makes the indicator of an area at the origin, for the caller to place and tint. A duration of 0 keeps it.</summary>
public static class ROdozAreaIndicatorMaker
{
    /// <summary>The mark under a single target.</summary>
    public const float SingleRadius = 1.25f;

    /// <summary>A mark over the whole field reaches beyond any battlefield.</summary>
    public const float WholeFieldRadius = 80f;

    public static ROdozAreaIndicator? Make(ROdozUnit.SkillAttackInfo info, float duration) => Make(info.targetArea, duration);

    public static ROdozAreaIndicator? Make(ROdozUnit.TargetAreaInfo info, float duration) => info.area switch
    {
        Area.Circle => Show(new ROdozCircleIndicator2 { showsAxis = true, rotateAxis = true }, info, duration),
        Area.Arc => Show(new ROdozArcIndicator2(), info, duration),
        _ => MakePlain(info, duration),
    };

    /// <summary>With the simpler circle and arc that falling rocks use.</summary>
    public static ROdozAreaIndicator? MakePlain(ROdozUnit.TargetAreaInfo info, float duration) => info.area switch
    {
        Area.Single => Show(
            new ROdozCircleIndicator { type = ROdozCircleIndicator.Type.Single },
            info with { sizeValue1 = SingleRadius, sizeValue2 = 0f },
            duration),
        Area.Rectangle => Show(new ROdozRectangleIndicator(), info, duration),
        Area.Circle => Show(new ROdozCircleIndicator(), info, duration),
        Area.Arc => Show(new ROdozArcIndicator(), info, duration),
        Area.All => Show(new ROdozCircleIndicator { type = ROdozCircleIndicator.Type.All }, info, duration),
        _ => null,
    };

    static ROdozAreaIndicator Show(ROdozAreaIndicator shape, ROdozUnit.TargetAreaInfo info, float duration)
    {
        new SceneObject("_indicator").Add(shape).Set(info.sizeValue1, info.sizeValue2);
        if (duration > 0f)
            shape.Run(_DestroyDelayed(shape.Object, duration));
        return shape;
    }

    // The battle's own frame time runs during a cut-in and stands still in a pause.
    static IEnumerator<Wait> _DestroyDelayed(SceneObject indicator, float duration)
    {
        for (var elapsed = 0f; elapsed < duration; elapsed += ROdozController.sharedInstance?.playManager.deltaTime ?? Time.Delta)
            yield return Wait.Frame;
        indicator.Destroy();
    }
}
