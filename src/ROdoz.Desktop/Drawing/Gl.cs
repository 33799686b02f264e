/*
 * Names the numbers that drawing code hands to calls such as framebuffer binds and blits.
 */
namespace ROdoz.Desktop;

/// <summary>The OpenGL numbers that the window library passes through unnamed.</summary>
static class Gl
{
    public const int Zero = 0;
    public const int One = 1;
    public const int OneMinusSourceAlpha = 0x0303;
    public const int Add = 0x8006;
    public const int UnsignedByte = 0x1401;
    public const int Float = 0x1406;
    /// <summary>
    /// The buffer numbers are single bits, so several can be joined into one mask.
    /// </summary>
    public const int ColorBuffer = 0x4000;
    public const int DepthBuffer = 0x0100;
    public const int StencilBuffer = 0x0400;
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    public const int MinFilter = 0x2801;
    public const int LinearMipNearest = 0x2701;
    /// <summary>
    /// These two are not OpenGL's own face numbers, which are 0x0404 and 0x0405.
    /// </summary>
    public const int CullFront = 0;
    public const int CullBack = 1;
}
