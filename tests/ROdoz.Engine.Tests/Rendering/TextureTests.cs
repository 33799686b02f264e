/*
 * Checks how a Texture holds its pixels: when it may drop them and decode its file again, when it
 * must keep them, and how little of a file it reads. CountedFile records the reads, so the tests
 * can tell a kept copy from a fresh decode. The last test covers textures that store alpha alone.
 */
using SkiaSharp;

namespace ROdoz.Engine.Tests;

public sealed class TextureTests
{
    /// <summary>
    /// Painted rather than read, so no file stands behind its pixels. The tests share it and must
    /// not write to it.
    /// </summary>
    static readonly Texture Drawn = Texture.Paint("half", 4, at => at.X < 0f ? Color.Red : Color.Clear);

    [Fact]
    public void A_picture_read_from_a_file_lets_go_of_its_pixels_and_reads_the_same_again()
    {
        var read = Texture.FromPng("half", Drawn.ToPng());
        var pixels = read.Pixels;
        Assert.Equal(Drawn.Pixels, pixels);

        read.ReleasePixels();
        // A different array with equal contents shows that the pixels were dropped and decoded
        // again.
        Assert.NotSame(pixels, read.Pixels);
        Assert.Equal(Drawn.Pixels, read.Pixels);
    }

    [Fact]
    public void A_host_decodes_the_file_premultiplied_and_the_picture_keeps_neither_file_nor_pixels()
    {
        var file = new CountedFile(Texture.Paint("faint", 1, _ => Color.FromBytes(255, 0, 0, 128)).ToPng());
        var read = Texture.FromFile("faint", file);

        // Red is scaled by alpha, 255 x 128 / 255 = 128, while GetPixel below still gives the
        // unscaled 255.
        using (var bitmap = read.DecodePremultiplied()!)
            Assert.Equal([128, 0, 0, 128], bitmap.Bytes);
        Assert.Equal(Color.FromBytes(255, 0, 0, 128), read.GetPixel(0, 0));
        // Opening the picture, decoding for the host and GetPixel have each gone to the file; a
        // kept copy would make the count smaller.
        Assert.Equal(3, file.Reads);

        // Once a pixel is written the file no longer tells what the picture looks like, so there
        // is nothing right to decode from it.
        read.SetPixel(0, 0, Color.White);
        Assert.Null(read.DecodePremultiplied());
        Assert.Null(Drawn.DecodePremultiplied());
    }

    /// <summary>
    /// A PNG's size lies in its first 24 bytes: the signature, the first chunk's length and type, then width and height. Any other
    /// picture is read whole to learn it, and a file that is no picture is refused.
    /// </summary>
    [Theory]
    [InlineData(SKEncodedImageFormat.Png, 24)]
    [InlineData(SKEncodedImageFormat.Jpeg, -1)]
    public void A_pictures_size_is_read_from_as_little_of_its_file_as_tells_it(SKEncodedImageFormat format, int lent)
    {
        // Width and height differ, so that swapping them would be noticed.
        using var image = SKImage.FromPixelCopy(new SKImageInfo(5, 3, SKColorType.Rgba8888), new byte[5 * 3 * 4]);
        var bytes = image.Encode(format, 100).ToArray();
        var file = new CountedFile(bytes);

        var picture = Texture.FromFile("sized", file);

        Assert.Equal((5, 3), (picture.Width, picture.Height));
        Assert.Equal(lent < 0 ? bytes.Length : lent, file.Lent[^1]);
        Assert.Throws<InvalidDataException>(() => Texture.FromFile("text", new CountedFile("\x89PNG, or so it says"u8.ToArray())));
    }

    [Fact]
    public void Pixels_that_were_written_to_or_exist_nowhere_else_are_kept()
    {
        var written = Texture.FromPng("half", Drawn.ToPng());
        written.SetPixel(3, 3, Color.White);
        // Dropping the pixels would lose the white one in the first texture, whose file is older
        // than the change, and everything in the second, which has no file.
        foreach (var texture in new[] { written, Drawn })
        {
            var pixels = texture.Pixels;
            texture.ReleasePixels();
            Assert.Same(pixels, texture.Pixels);
        }

        Assert.Equal(Color.White, written.GetPixel(3, 3));
    }

    /// <summary>A coverage is the white picture of its alphas: a byte each, read and written, copied and saved as four channels.</summary>
    [Fact]
    public void A_coverage_holds_one_byte_of_alpha_for_each_pixel_of_white()
    {
        var coverage = Texture.Coverage("text", 2, 2);
        Assert.Equal(4, coverage.Pixels.Length);
        Assert.Equal(Color.FromBytes(255, 255, 255, 0), coverage.GetPixel(1, 1));

        // Only the alpha of the given colour is stored; its black is dropped and reads back as
        // white.
        coverage.SetPixel(1, 0, Color.FromBytes(0, 0, 0, 128));
        // Pixels run row by row, so in a picture 2 wide index 2 is x = 0, y = 1.
        coverage.Pixels[2] = 255;
        Assert.Equal([0, 128, 255, 0], coverage.Pixels);
        Assert.Equal(Color.FromBytes(255, 255, 255, 128), coverage.GetPixel(1, 0));

        var copy = coverage.Snapshot();
        // Written after the snapshot, to show that the copy has an array of its own.
        coverage.Pixels[0] = 7;
        Assert.True(copy.IsCoverage);
        Assert.Equal([0, 128, 255, 0], copy.Pixels);

        var saved = Texture.FromPng("text", copy.ToPng());
        Assert.Equal(
            [Color.FromBytes(255, 255, 255, 0), Color.FromBytes(255, 255, 255, 128), Color.FromBytes(255, 255, 255, 255)],
            [saved.GetPixel(0, 0), saved.GetPixel(1, 0), saved.GetPixel(0, 1)]);
    }
}
