/*
 * Shows a grade by scaling filled stars to one or zero over frames that are switched on up to the
 * maximum grade. Init sets the range, has _InitGrade place both rows, then calls SetGrade, which
 * can be called alone for later changes.
 */
namespace ROdoz.Game.UI;

/// <summary>Filled stars over a row of empty frames.</summary>
public sealed class ROdozUIStarGradeAni : Component
{
    public SceneObject[]? spriteFronts;
    public SceneObject[]? spriteBacks;
    public float gap = 45f;

    /// <summary>Kept for templates that set it; the stars switch at once.</summary>
    public float animationTime = 0.1f;

    int _minGrade = 1;
    int _maxGrade = 5;
    int _grade;
    bool _enable;

    public int Grade => _grade;

    public void Init(int minGrade, int maxGrade, int grade)
    {
        (_minGrade, _maxGrade) = (minGrade, maxGrade);
        _enable = false;
        // With any other range _enable stays false, and SetGrade only records the grade.
        if (0 < minGrade && minGrade < maxGrade)
            _InitGrade(maxGrade);
        // Grade 0 stands for the minimum grade.
        SetGrade(grade == 0 ? minGrade : grade);
    }

    public void _InitGrade(int maxGrade)
    {
        // With a gap of 45 and five stars, x runs from -112.5 to 67.5.
        var half = gap * maxGrade * 0.5f;
        if (spriteBacks is { } backs && backs.Length >= maxGrade)
        {
            foreach (var frame in backs)
                frame.Active = false;
            for (var j = 0; j < maxGrade; j++)
                (backs[j].Active, backs[j].LocalPosition) = (true, new Vector3(gap * j - half, 0f, 0f));
        }

        // Too few filled stars leave them untouched, though the frames may already be placed.
        if (spriteFronts is not { } fronts || fronts.Length < maxGrade)
            return;

        _enable = true;
        for (var i = 0; i < fronts.Length; i++)
            (fronts[i].LocalScale, fronts[i].LocalPosition) = (Vector3.Zero, new Vector3(gap * i - half, 0f, 0f));
    }

    public void SetGrade(int grade)
    {
        _grade = grade;
        if (!_enable || spriteFronts is not { } fronts)
            return;

        for (var i = 0; i < fronts.Length; i++)
            fronts[i].LocalScale = i < grade ? Vector3.One : Vector3.Zero;
    }
}
