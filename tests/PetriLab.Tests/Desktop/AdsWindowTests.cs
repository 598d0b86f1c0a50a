/*
 * Runs the program once with adverts and once with --no-ads, then compares the logged advert
 * events and the final screenshots. Both runs use the same seed and frame count, so the adverts
 * are what sets the pictures apart. Screenshot must come before AdLines, because the run it starts
 * writes the log.
 */
namespace PetriLab.Tests.Desktop;

[Collection(WindowCollection.Name)]
public sealed class AdsWindowTests : IDisposable
{
    /// <summary>
    /// One run object for each variant, so that each log and screenshot is read from its own
    /// folder.
    /// </summary>
    private readonly ProgramRun withAds = new();
    private readonly ProgramRun withoutAds = new();

    public void Dispose()
    {
        withAds.Dispose();
        withoutAds.Dispose();
    }

    private static string[] AdLines(ProgramRun run) =>
        File.ReadAllLines(Path.Combine(run.DataDir, "petrilab.log")).Where(l => l.StartsWith("[Ads]", StringComparison.Ordinal)).ToArray();

    private static PngImage Screenshot(ProgramRun run, params string[] more)
    {
        string shot = Path.Combine(run.Folder, "last.png");
        var result = run.Run(["--frames", "150", "--seed", "3", "--screenshot", shot, .. more]);
        Assert.True(result.ExitCode == 0, result.Stderr);
        return PngImage.Load(shot);
    }

    [Fact]
    public void The_house_banner_shows_at_the_bottom_and_no_ads_leaves_the_room_there_with_failed_loads_logged()
    {
        var shown = Screenshot(withAds);
        var none = Screenshot(withoutAds, "--no-ads");

        Assert.Equal(["[Ads] OnBannerAdLoadedEvent event received", "[Ads] OnInterstitialAdLoadedEvent event received"], AdLines(withAds));
        Assert.Equal(
        [
            "[Ads] OnBannerAdFailedToLoadEvent event received with error: adverts are turned off",
            "[Ads] OnInterstitialAdLoadFailedEvent event received with error: adverts are turned off",
        ], AdLines(withoutAds));
        // The banner strip is the bottom twelfth of the canvas; above it both runs draw the same game.
        int strip = shown.Height * 1760 / 1920 + 2;
        // For a height of 960 the strip starts at 880 + 2 = 882. The second check stops at 878, so
        // the four rows around the edge count for neither side.
        Assert.True(Differing(shown, none, strip, shown.Height) > 0.5, "the bottom strip looks the same with and without adverts");
        Assert.True(Differing(shown, none, 0, strip - 4) < 0.01, "the game above the strip differs between the runs");
    }

    /// <summary>The share of pixels in rows [from, to) that differ between two screenshots.</summary>
    private static double Differing(PngImage a, PngImage b, int from, int to)
    {
        // Pixels are compared by position, which means nothing between pictures of different
        // sizes.
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        int differ = 0;
        for (int y = from; y < to; y++)
            for (int x = 0; x < a.Width; x++)
                if (a.Pixel(x, y) != b.Pixel(x, y)) differ++;
        // The cast makes this a real division; whole numbers would give 0 for any share below one.
        return differ / (double)((to - from) * a.Width);
    }
}
