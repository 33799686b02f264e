namespace ROdoz.Game.UI;

/// <summary>Filled stars over a row of empty frames.</summary>
public sealed class ROdozUIStarGradeAni : Component
{
    public SceneObject[] spriteFronts = [];
    public SceneObject[] spriteBacks = [];
    public float gap = 45f;

    bool _enable;

    public int Grade { get; private set; }

    public void Init(int minGrade, int maxGrade, int grade)
    {
        _enable = false;
        if (minGrade > 0 && minGrade < maxGrade)
            _InitGrade(maxGrade);
        SetGrade(grade == 0 ? minGrade : grade);
    }

    public void SetGrade(int grade)
    {
        Grade = grade;
        for (var i = 0; _enable && i < spriteFronts.Length; i++)
            spriteFronts[i].LocalScale = i < grade ? Vector3.One : Vector3.Zero;
    }

    void _InitGrade(int maxGrade)
    {
        Vector3 Place(int index) => new(gap * (index - maxGrade / 2f), 0f, 0f);

        for (var i = 0; spriteBacks.Length >= maxGrade && i < spriteBacks.Length; i++)
            (spriteBacks[i].Active, spriteBacks[i].LocalPosition) = (i < maxGrade, Place(i));

        _enable = spriteFronts.Length >= maxGrade;
        for (var i = 0; _enable && i < spriteFronts.Length; i++)
            spriteFronts[i].LocalPosition = Place(i);
    }
}
