using System.Diagnostics;
using PetriLab.Art.Pictures;

namespace PetriLab.Bench;

/// <summary>
/// How long the whole art book takes to paint, and how many pixels it holds, at the scales a window
/// asks for: the design size, a 1440 x 2560 window and full screen on a 4K display either way up.
/// </summary>
public static class ArtPaint
{
    private static readonly float[] Scales = [1f, 1.625f, 1.875f, ArtBook.MaxScale];

    public static void Report(int runs)
    {
        _ = new ArtBook();
        Console.WriteLine($"{"scale",6} {"best ms",8} {"median ms",10} {"pixels",12} {"MB",6}");
        foreach (float scale in Scales)
        {
            var times = new double[runs];
            long pixels = 0;
            for (int r = 0; r < runs; r++)
            {
                var clock = Stopwatch.StartNew();
                var book = new ArtBook(scale);
                times[r] = clock.Elapsed.TotalMilliseconds;
                pixels = book.Images.Values.Sum(i => (long)i.Width * i.Height);
            }
            Array.Sort(times);
            Console.WriteLine($"{scale,6:0.###} {times[0],8:0} {times[runs / 2],10:0} {pixels,12:N0} {pixels * 4 / 1e6,6:0.0}");
        }
    }
}
