/*
 * Checks two star displays. Row builds a ROdozUIStarGrade whose Init fills the anchor with
 * maxCount stars, after which Set shows some of them, spaces them and shifts the anchor. The last
 * test gives ROdozUIStarGradeAni ready-made front and back stars and checks what one call to Init
 * does to their places and scales.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.UI;

public class StarGradeTests
{
    static (ROdozUIStarGrade Grade, SceneObject Anchor, List<SceneObject> Stars) Row(int maxCount = 6)
    {
        var anchor = new SceneObject("Anchor");
        var star = new SceneObject("Star", anchor);
        star.Add<Widget>().Size = new(64f, 64f);
        var grade = new SceneObject("Grade").Add<ROdozUIStarGrade>();
        (grade.star, grade.anchor, grade.maxCount) = (star, anchor, maxCount);
        // Init has to come after the star, anchor and maxCount are set, and the children are read
        // after it because it adds the missing stars.
        grade.Init();
        return (grade, anchor, [.. anchor.Children]);
    }

    /// <summary>
    /// The count is held between 1 and 6. Centred, the anchor moves back half the span: 3 stars at
    /// step 64 - 22 = 42 give -(2 × 42) / 2 = -42. To the left the shift is the same for each
    /// count, and to the right it is that shift plus the span, negated: -(84 + 37.07) = -121.07.
    /// </summary>
    [Theory]
    [InlineData(0, -22f, ROdozUIStarGrade.Alignment.Left, 1, 37.07f)]
    [InlineData(1, -22f, ROdozUIStarGrade.Alignment.Left, 1, 37.07f)]
    [InlineData(9, -22f, ROdozUIStarGrade.Alignment.Left, 6, 37.07f)]
    [InlineData(3, -22f, ROdozUIStarGrade.Alignment.Center, 3, -42f)]
    [InlineData(3, -22f, ROdozUIStarGrade.Alignment.Right, 3, -121.07f)]
    [InlineData(2, 6f, ROdozUIStarGrade.Alignment.Center, 2, -35f)]
    public void A_row_shows_its_clamped_count_and_moves_its_anchor_by_the_alignment(
        int count, float spacing, ROdozUIStarGrade.Alignment alignment, int shown, float anchorX)
    {
        var (grade, anchor, stars) = Row();

        grade.Set(count, spacing, alignment);

        Assert.Equal(6, stars.Count);
        Assert.Equal(shown, stars.Count(star => star.Active));
        Assert.Equal(anchorX, anchor.LocalPosition.X, 0.01f);
        var step = 64f + spacing;
        // Hidden stars are placed as well, so all six are checked and not just those shown.
        Assert.Equal([.. Enumerable.Range(0, 6).Select(i => i * step)], stars.Select(star => star.LocalPosition.X));
        // Depth rises by one per star, so where negative spacing makes stars overlap, the later
        // one has the higher depth.
        Assert.Equal([.. Enumerable.Range(0, 6)], stars.Select(star => star.Get<Widget>()!.Depth - stars[0].Get<Widget>()!.Depth));
    }

    [Fact]
    public void The_same_arguments_again_change_nothing_and_a_new_spacing_moves_the_stars()
    {
        var (grade, _, stars) = Row();
        grade.Set(3, -22f, ROdozUIStarGrade.Alignment.Left);
        // Moves a star by hand as a marker: it stays at 500 if Set does nothing and returns to its
        // place, 64 at spacing 0, if Set lays the row out.
        stars[1].LocalPosition = new(500f, 0f, 0f);

        grade.Set(3, -22f, ROdozUIStarGrade.Alignment.Left);
        Assert.Equal(500f, stars[1].LocalPosition.X);

        grade.Set(3, 0f, ROdozUIStarGrade.Alignment.Left);
        Assert.Equal(64f, stars[1].LocalPosition.X);
    }

    /// <summary>
    /// Only the 1 to 5 cases are laid out. There grade 0 is raised to 1; in the others the grade is
    /// kept as given, even 2 below a minimum of 3.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 0, true, 1, 1)]
    [InlineData(1, 5, 3, true, 3, 3)]
    [InlineData(3, 3, 2, false, 2, 0)]
    [InlineData(0, 5, 4, false, 4, 0)]
    public void Filled_stars_are_laid_out_over_the_frames_and_follow_the_grade(
        int minGrade, int maxGrade, int grade, bool laidOut, int kept, int filled)
    {
        SceneObject[] Stars(string name) => [.. Enumerable.Range(0, 5).Select(i => new SceneObject($"{name}{i}"))];
        var ani = new SceneObject("Ani").Add<ROdozUIStarGradeAni>();
        (ani.spriteFronts, ani.spriteBacks) = (Stars("Front"), Stars("Back"));
        // The fronts start at full scale so that both results can be told apart: a layout must
        // shrink those above the grade, and no layout must leave all five untouched.
        foreach (var front in ani.spriteFronts)
            front.LocalScale = Vector3.One;

        ani.Init(minGrade, maxGrade, grade);

        Assert.Equal(kept, ani.Grade);
        float[] places = laidOut ? [-112.5f, -67.5f, -22.5f, 22.5f, 67.5f] : [0f, 0f, 0f, 0f, 0f];
        Assert.Equal(places, ani.spriteBacks.Select(frame => frame.LocalPosition.X));
        Assert.Equal(places, ani.spriteFronts.Select(front => front.LocalPosition.X));
        if (laidOut)
            Assert.Equal(filled, ani.spriteFronts.Count(front => front.LocalScale == Vector3.One));
        else
            Assert.All(ani.spriteFronts, front => Assert.Equal(Vector3.One, front.LocalScale));
    }
}
