using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using PetriLab.Engine;

namespace PetriLab.Desktop.Window;

/// <summary>
/// Sets the game's own picture as the window's icon through the SDL library inside MonoGame's
/// desktop build, which has no call of its own for a picture made at run time.
/// </summary>
public static class WindowIcon
{
    private const string Sdl = "SDL2";
    // Bytes R, G, B, A in memory: SDL's ABGR8888 on a little-endian machine, RGBA8888 on a big-endian one.
    private static readonly uint RgbaBytes = BitConverter.IsLittleEndian ? 0x16762004u : 0x16462004u;

    /// <summary>Sets <paramref name="image"/> (straight RGBA) on the window; a failure is logged in one line and leaves the default icon.</summary>
    public static void Set(IntPtr window, PixelImage image, DebugLog log)
    {
        // The library is found by the resolver SdlDisplays registers for this assembly.
        RuntimeHelpers.RunClassConstructor(typeof(SdlDisplays).TypeHandle);
        var pin = GCHandle.Alloc(image.Rgba, GCHandleType.Pinned);
        try
        {
            var surface = SDL_CreateRGBSurfaceWithFormatFrom(pin.AddrOfPinnedObject(), image.Width, image.Height, 32, image.Width * 4, RgbaBytes);
            if (surface == IntPtr.Zero)
            {
                log.LogError("The window icon could not be made; the default one stays.");
                return;
            }
            // SDL keeps its own copy of the picture, so the surface can go at once.
            SDL_SetWindowIcon(window, surface);
            SDL_FreeSurface(surface);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.LogError($"The window icon could not be set ({e.GetType().Name}); the default one stays.");
        }
        finally
        {
            pin.Free();
        }
    }

    [DllImport(Sdl)]
    private static extern IntPtr SDL_CreateRGBSurfaceWithFormatFrom(IntPtr pixels, int width, int height, int depth, int pitch, uint format);

    [DllImport(Sdl)]
    private static extern void SDL_SetWindowIcon(IntPtr window, IntPtr surface);

    [DllImport(Sdl)]
    private static extern void SDL_FreeSurface(IntPtr surface);
}
