using Area = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Area;

namespace ROdoz.Game.Battle;

/// <summary>Makes the indicator of an area at the origin, for the caller to place and tint. A duration of 0 keeps it.</summary>
public static class ROdozAreaIndicatorMaker
{
    /// <summary>The mark under a single target.</summary>
    public const float SingleRadius = 1.25f;

    /// <summary>A mark over the whole field reaches beyond any battlefield.</summary>
    public const float WholeFieldRadius = ROdozCircleIndicator.WholeFieldRadius;

    public static ROdozAreaIndicator? Make(ROdozUnit.SkillAttackInfo info, float duration) => Make(info.targetArea, duration);

    public static ROdozAreaIndicator? Make(ROdozUnit.TargetAreaInfo info, float duration)
    {
        var holder = new SceneObject("_indicator");
        ROdozAreaIndicator? indicator = info.area switch
        {
            Area.Single => holder.Add(new ROdozCircleIndicator { type = ROdozCircleIndicator.Type.Single, showsAxis = false }),
            Area.Rectangle => holder.Add(new ROdozRectangleIndicator()),
            Area.Circle => holder.Add(new ROdozCircleIndicator2 { showsAxis = true, rotateAxis = true }),
            Area.Arc => holder.Add(new ROdozArcIndicator2()),
            Area.All => holder.Add(new ROdozCircleIndicator { type = ROdozCircleIndicator.Type.All, showsAxis = false }),
            _ => null,
        };

        var sized = Sized(indicator, info);
        if (sized == null)
        {
            // An empty holder has no use.
            holder.Destroy();
            return null;
        }

        if (duration > 0f)
            sized.Run(_DestroyDelayed(holder, duration));
        return sized;
    }

    /// <summary>The sizes that a mark of an area is built with: a single target's is small, and a whole field's reaches past it.</summary>
    public static (float Size1, float Size2) SizesFor(ROdozUnit.TargetAreaInfo info) => info.area switch
    {
        Area.Single => (SingleRadius, 0f),
        Area.All => (WholeFieldRadius, info.sizeValue2),
        _ => (info.sizeValue1, info.sizeValue2),
    };

    /// <summary>Gives an indicator made for an area the area's sizes; none stays none.</summary>
    public static ROdozAreaIndicator? Sized(ROdozAreaIndicator? indicator, ROdozUnit.TargetAreaInfo info)
    {
        if (indicator == null)
            return null;

        var (size1, size2) = SizesFor(info);
        indicator.Set(size1, size2);
        return indicator;
    }

    // The battle's own frame time stands still in a pause, so a paused battle keeps its marks.
    static IEnumerator<Wait> _DestroyDelayed(SceneObject indicator, float duration)
    {
        for (var elapsed = 0f; elapsed < duration;)
        {
            var controller = ROdozController.sharedInstance;
            elapsed += controller != null && controller.playManager != null ? controller.playManager.deltaTime : Time.Delta;
            yield return Wait.Frame;
        }

        indicator.Destroy();
    }
}
