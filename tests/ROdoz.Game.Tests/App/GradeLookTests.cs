/*
 * Checks how SceneManager maps an equipment grade to its label colour, its text colour tag and its
 * frame sprites. One theory runs the lookups for each grade, including grades outside the table,
 * and compares colours through a small tolerant comparer.
 */
using ROdoz.Engine;
using ROdoz.Game.App;

namespace ROdoz.Game.Tests;

public sealed class GradeLookTests
{
    // Grade 6 is red on a label but takes grade 5's orange tag, and has no item frame; a grade past the table frames pieces as grade 1.
    [Theory]
    [InlineData("1", 1f, 1f, 1f, "[FFFFFF]", "Ui_B_IT_Frame1", "fragment_01")]
    [InlineData("2", 0.28627452f, 0.9490196f, 0.34509805f, "[49f258]", "Ui_B_IT_Frame2", "fragment_02")]
    [InlineData("3", 0f, 0.63529414f, 1f, "[00a2ff]", "Ui_B_IT_Frame3", "fragment_03")]
    [InlineData("4", 0.84705883f, 0.41960785f, 0.99215686f, "[d86bfd]", "Ui_B_IT_Frame4", "fragment_04")]
    [InlineData("5", 1f, 0.5294118f, 0f, "[ff9900]", "Ui_B_IT_Frame5", "fragment_05")]
    [InlineData("6", 0.9254902f, 0.20392157f, 0.21176471f, "[ff9900]", "", "fragment_01")]
    [InlineData("0", 1f, 1f, 1f, "", "", "fragment_01")]
    [InlineData("9", 1f, 1f, 1f, "", "", "fragment_01")]
    [InlineData("12", 1f, 1f, 1f, "", "", "fragment_01")]
    public void Each_grade_has_its_label_colour_tag_and_frames(
        string grade, float red, float green, float blue, string tag, string frame, string pieceFrame)
    {
        // Label and tag are separate values: grade 5's green is 135/255 on the label but hex 99,
        // or 153/255, in the tag.
        var colour = SceneManager.EquipGradeLabelColor(grade);

        Assert.Equal((red, green, blue, 1f), (colour.R, colour.G, colour.B, colour.A), new NearlyEqual());
        Assert.Equal(tag, SceneManager.GetEquipGradeColor(grade));
        Assert.Equal((frame, pieceFrame), (SceneManager.ItemGrade(grade, false), SceneManager.ItemGrade(grade, true)));
        // The integer overload must agree with the string one.
        if (int.TryParse(grade, out var number))
            Assert.Equal(frame, SceneManager.ItemGrade(number, false));
    }

    /// <summary>
    /// The name is compared literally, so both the spelling and the zero before the grade must
    /// stay.
    /// </summary>
    [Fact]
    public void The_equipment_background_keeps_its_spelling() => Assert.Equal("EpuitBack_03", SceneManager.EquipBackground("3"));

    sealed class NearlyEqual : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) x, (float, float, float, float) y) =>
            Close(x.Item1, y.Item1) && Close(x.Item2, y.Item2) && Close(x.Item3, y.Item3) && Close(x.Item4, y.Item4);

        /// <summary>
        /// Values that are nearly equal must share a hash code, which a constant guarantees.
        /// </summary>
        public int GetHashCode((float, float, float, float) obj) => 0;

        /// <summary>
        /// One step of an 8-bit channel is about 0.0039, so this tolerance absorbs float rounding
        /// but still tells neighbouring shades apart.
        /// </summary>
        static bool Close(float a, float b) => MathF.Abs(a - b) < 1e-6f;
    }
}
