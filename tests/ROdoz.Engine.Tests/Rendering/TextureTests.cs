namespace ROdoz.Engine.Tests;

public sealed class TextureTests
{
    static readonly Texture Drawn = Texture.Paint("half", 4, at => at.X < 0f ? Color.Red : Color.Clear);

    [Fact]
    public void A_picture_read_from_a_file_lets_go_of_its_pixels_and_reads_the_same_again()
    {
        var read = Texture.FromPng("half", Drawn.ToPng());
        var pixels = read.Pixels;
        Assert.Equal(Drawn.Pixels, pixels);

        read.ReleasePixels();
        Assert.NotSame(pixels, read.Pixels);
        Assert.Equal(Drawn.Pixels, read.Pixels);
    }

    [Fact]
    public void A_host_decodes_the_file_premultiplied_and_the_picture_keeps_neither_file_nor_pixels()
    {
        var (png, reads) = (Texture.Paint("faint", 1, _ => Color.FromBytes(255, 0, 0, 128)).ToPng(), 0);
        var read = Texture.FromFile("faint", () =>
        {
            reads++;
            return png;
        });

        using (var bitmap = read.DecodePremultiplied()!)
            Assert.Equal([128, 0, 0, 128], bitmap.Bytes);
        Assert.Equal(Color.FromBytes(255, 0, 0, 128), read.GetPixel(0, 0));
        Assert.Equal(3, reads);

        read.SetPixel(0, 0, Color.White);
        Assert.Null(read.DecodePremultiplied());
        Assert.Null(Drawn.DecodePremultiplied());
    }

    [Fact]
    public void Pixels_that_were_written_to_or_exist_nowhere_else_are_kept()
    {
        var written = Texture.FromPng("half", Drawn.ToPng());
        written.SetPixel(3, 3, Color.White);
        foreach (var texture in new[] { written, Drawn })
        {
            var pixels = texture.Pixels;
            texture.ReleasePixels();
            Assert.Same(pixels, texture.Pixels);
        }

        Assert.Equal(Color.White, written.GetPixel(3, 3));
    }
}
