using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace PetriLab.Desktop.Window;

/// <summary>
/// The monitors and the window's state as the SDL library inside MonoGame's desktop build knows
/// them. MonoGame shows only the main display's mode, not the usable area, the other monitors or
/// the refresh rate. Where SDL cannot be reached, the main display's mode stands in for all.
/// </summary>
public static class SdlDisplays
{
    private const string Sdl = "SDL2";
    private const uint MinimizedFlag = 0x40;
    private const uint HiddenFlag = 0x08;

    // The file names MonoGame ships SDL under on each system.
    private static readonly string[] SdlFiles = ["libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll", "libSDL2.so"];

    static SdlDisplays() => NativeLibrary.SetDllImportResolver(typeof(SdlDisplays).Assembly, Resolve);

    /// <summary>Every display, the main one first; never empty.</summary>
    public static IReadOnlyList<Display> All()
    {
        try
        {
            int count = SDL_GetNumVideoDisplays();
            var displays = new List<Display>(Math.Max(count, 1));
            for (int i = 0; i < count; i++)
            {
                if (SDL_GetDisplayBounds(i, out var bounds) != 0) continue;
                // Usable bounds need SDL 2.0.5; an older or failing one gives the whole display.
                var usable = SDL_GetDisplayUsableBounds(i, out var area) == 0 && area.W > 0 && area.H > 0 ? area : bounds;
                displays.Add(new Display(bounds.ToRectangle(), usable.ToRectangle(), RefreshRate(i)));
            }
            if (displays.Count > 0) return displays;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        return [MainDisplayMode()];
    }

    /// <summary>The index in <see cref="All"/> of the display that holds most of the window, 0 when unknown.</summary>
    public static int DisplayOf(IntPtr window)
    {
        try
        {
            return Math.Max(SDL_GetWindowDisplayIndex(window), 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    /// <summary>Whether the window is minimised or hidden, so that nobody can see it drawn.</summary>
    public static bool IsOutOfSight(IntPtr window)
    {
        try
        {
            return (SDL_GetWindowFlags(window) & (MinimizedFlag | HiddenFlag)) != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static int RefreshRate(int display) =>
        SDL_GetCurrentDisplayMode(display, out var mode) == 0 ? Math.Max(mode.RefreshRate, 0) : 0;

    private static Display MainDisplayMode()
    {
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var whole = new Rectangle(0, 0, mode.Width, mode.Height);
        return new Display(whole, whole, 0);
    }

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        if (name != Sdl) return IntPtr.Zero;
        foreach (var file in SdlFiles)
            if (NativeLibrary.TryLoad(file, assembly, searchPath, out var handle)) return handle;
        return IntPtr.Zero;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct SdlRect
    {
        public int X, Y, W, H;

        public readonly Rectangle ToRectangle() => new(X, Y, W, H);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct SdlDisplayMode
    {
        public uint Format;
        public int Width, Height, RefreshRate;
        public IntPtr DriverData;
    }

    [DllImport(Sdl)]
    private static extern int SDL_GetNumVideoDisplays();

    [DllImport(Sdl)]
    private static extern int SDL_GetDisplayBounds(int displayIndex, out SdlRect rect);

    [DllImport(Sdl)]
    private static extern int SDL_GetDisplayUsableBounds(int displayIndex, out SdlRect rect);

    [DllImport(Sdl)]
    private static extern int SDL_GetCurrentDisplayMode(int displayIndex, out SdlDisplayMode mode);

    [DllImport(Sdl)]
    private static extern int SDL_GetWindowDisplayIndex(IntPtr window);

    [DllImport(Sdl)]
    private static extern uint SDL_GetWindowFlags(IntPtr window);
}
