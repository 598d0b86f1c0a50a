/*
 * Checks what a WindowMemory writes to the settings from the placements it is shown. A test tells
 * it with Opened which point was asked for, then feeds it one placement per frame through Observe,
 * and ends with a pause or with Flush. The result is read back either as raw settings through
 * Stored or through a second WindowMemory over the same store. xUnit builds the class anew for
 * each test, so the store starts without the settings of the others.
 */
using Microsoft.Xna.Framework;
using PetriLab.Desktop.Window;
using PetriLab.Engine;
using PetriLab.Persistence;

namespace PetriLab.Tests.Desktop;

public sealed class WindowMemoryTests
{
    private const double Frame = 1.0 / 60;
    private readonly SettingsStore settings = new(null, new DebugLog(null, null));

    /// <summary>
    /// The width key alone decides whether a placement counts as stored, so null means that no
    /// width was written, not that the rectangle is empty.
    /// </summary>
    private Rectangle? Stored() => settings.HasKey(StoredSettings.WindowWidth)
        ? new Rectangle(settings.GetInt(StoredSettings.WindowX), settings.GetInt(StoredSettings.WindowY), settings.GetInt(StoredSettings.WindowWidth), settings.GetInt(StoredSettings.WindowHeight))
        : null;

    private static void Hold(WindowMemory memory, Rectangle placement, double seconds)
    {
        for (double t = 0; t < seconds; t += Frame) memory.Observe(placement, Frame);
    }

    [Fact]
    public void A_window_being_dragged_is_written_only_once_it_stays_put()
    {
        var memory = new WindowMemory(settings);
        memory.Opened(new Point(100, 100));
        Hold(memory, new Rectangle(100, 100, 489, 870), 1);

        // The drag takes 29 frames, x from 110 to 390, each at a new place, so no place is held
        // long enough to be written and the store still has the placement held for a second
        // before.
        for (int x = 110; x < 400; x += 10) memory.Observe(new Rectangle(x, 100, 489, 870), Frame);
        Assert.Equal(new Rectangle(100, 100, 489, 870), Stored());

        // The two extra frames carry the summed time past the settle limit, so rounding in the
        // steps cannot leave it just short.
        Hold(memory, new Rectangle(390, 100, 489, 870), WindowMemory.SettleSeconds + 2 * Frame);
        Assert.Equal(new Rectangle(390, 100, 489, 870), Stored());
        Assert.Equal(new Rectangle(390, 100, 489, 870), new WindowMemory(settings).Remembered);
    }

    [Fact]
    public void A_placement_not_yet_settled_is_written_when_the_window_closes()
    {
        var memory = new WindowMemory(settings);
        memory.Opened(new Point(0, 0));
        memory.Observe(new Rectangle(0, 0, 300, 500), Frame);
        Assert.Null(Stored());

        memory.Flush();

        Assert.Equal(new Rectangle(0, 0, 300, 500), Stored());
    }

    [Fact]
    public void Positions_are_kept_as_the_system_takes_them_when_it_reports_them_shifted()
    {
        // The window manager puts the frame's corner at the asked point and reports the inside's.
        var memory = new WindowMemory(settings);
        memory.Opened(new Point(395, 77));
        // Asked for (395, 77) but reported at (396, 97), the window has a shift of (1, 20).
        Hold(memory, new Rectangle(396, 97, 489, 870), 1);
        Assert.Equal(new Rectangle(395, 77, 489, 870), Stored());

        // The same shift is taken off later reports: (201, 120) is stored as (200, 100).
        Hold(memory, new Rectangle(201, 120, 489, 870), 1);

        Assert.Equal(new Rectangle(200, 100, 489, 870), Stored());
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData(0, 900)]
    [InlineData(-5, 900)]
    [InlineData(500, 0)]
    public void No_usable_size_kept_means_nothing_is_remembered(int? width, int? height)
    {
        // A null leaves the key unset, so the first case tests an empty store and the others a
        // zero or negative side.
        if (width is { } w) settings.SetInt(StoredSettings.WindowWidth, w);
        if (height is { } h) settings.SetInt(StoredSettings.WindowHeight, h);

        Assert.Null(new WindowMemory(settings).Remembered);
    }

    [Fact]
    public void Full_screen_is_kept_as_one_or_zero()
    {
        // No Flush follows, so the setter itself must write the value.
        var memory = new WindowMemory(settings) { Fullscreen = true };
        Assert.Equal(1, settings.GetInt(StoredSettings.Fullscreen));
        Assert.True(new WindowMemory(settings).Fullscreen);

        memory.Fullscreen = false;
        Assert.Equal(0, settings.GetInt(StoredSettings.Fullscreen));
    }
}
