using System.Runtime.CompilerServices;

namespace ROdoz.Game.Scenario;

// The dark that stands round a portrait while a line is spoken over another screen.
partial class ROdozScenarioUI
{
    /// <summary>How opaque a portrait's pixel is to count as the figure.</summary>
    const float FigureAlpha = 0.3f;

    static readonly ConditionalWeakTable<Texture, Texture> Halos = [];

    /// <summary>The halo of a portrait's picture, made once for each picture.</summary>
    internal static Texture HaloOf(Texture portrait) => Halos.GetValue(portrait, MakeHalo);

    /// <summary>
    /// Follows the figure's own outline rather than its picture's square, so that it darkens only where a label would meet the figure:
    /// each cell of the halo takes its darkness from its distance to the nearest cell that the figure covers.
    /// </summary>
    static Texture MakeHalo(Texture portrait)
    {
        var cell = HaloSide / HaloCells;
        var distance = new float[HaloCells * HaloCells];
        Array.Fill(distance, float.PositiveInfinity);
        for (var y = 0; y < portrait.Height; y++)
        {
            for (var x = 0; x < portrait.Width; x++)
            {
                if (portrait.GetPixel(x, y).A < FigureAlpha)
                    continue;

                var across = (int)(((x + 0.5f) / portrait.Width * PortraitSide + HaloReach) / cell);
                var down = (int)(((y + 0.5f) / portrait.Height * PortraitSide + HaloReach) / cell);
                distance[down * HaloCells + across] = 0f;
            }
        }

        portrait.ReleasePixels();
        Chamfer(distance);
        var halo = new Texture(HaloCells, HaloCells) { Name = portrait.Name + "_halo" };
        for (var i = 0; i < distance.Length; i++)
            halo.SetPixel(i % HaloCells, i / HaloCells, Theme.Ink.WithAlpha(HaloAt(distance[i] * cell)));
        return halo;
    }

    /// <summary>Turns the figure's cells, at 0, into each cell's distance in cells to the nearest of them, in two sweeps.</summary>
    internal static void Chamfer(float[] distance)
    {
        var side = (int)MathF.Sqrt(distance.Length);
        const float Diagonal = 1.41421356f;
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                ref var here = ref distance[y * side + x];
                if (x > 0)
                    here = MathF.Min(here, distance[y * side + x - 1] + 1f);
                if (y > 0)
                {
                    here = MathF.Min(here, distance[(y - 1) * side + x] + 1f);
                    if (x > 0)
                        here = MathF.Min(here, distance[(y - 1) * side + x - 1] + Diagonal);
                    if (x < side - 1)
                        here = MathF.Min(here, distance[(y - 1) * side + x + 1] + Diagonal);
                }
            }
        }

        for (var y = side - 1; y >= 0; y--)
        {
            for (var x = side - 1; x >= 0; x--)
            {
                ref var here = ref distance[y * side + x];
                if (x < side - 1)
                    here = MathF.Min(here, distance[y * side + x + 1] + 1f);
                if (y < side - 1)
                {
                    here = MathF.Min(here, distance[(y + 1) * side + x] + 1f);
                    if (x < side - 1)
                        here = MathF.Min(here, distance[(y + 1) * side + x + 1] + Diagonal);
                    if (x > 0)
                        here = MathF.Min(here, distance[(y + 1) * side + x - 1] + Diagonal);
                }
            }
        }
    }
}
