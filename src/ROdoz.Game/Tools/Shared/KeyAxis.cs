/*
 * Subtracts one key state from the other, so that opposite keys cancel out.
 */
namespace ROdoz.Game.Tools;

/// <summary>Reads two opposite keys as -1, 0 or 1.</summary>
static class KeyAxis
{
    public static int Held(Key less, Key more) => Of(Input.KeyHeld(less), Input.KeyHeld(more));

    public static int Pressed(Key less, Key more) => Of(Input.KeyPressed(less), Input.KeyPressed(more));

    /// <summary>
    /// Both true gives 1 - 1 = 0.
    /// </summary>
    public static int Of(bool less, bool more) => (more ? 1 : 0) - (less ? 1 : 0);
}
