using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using PetriLab.Engine;

namespace PetriLab.Desktop.Window;

/// <summary>The system clipboard through the SDL library inside MonoGame's desktop build; a failure is logged in one line.</summary>
public sealed class SdlClipboard(DebugLog log) : IClipboard
{
    private const string Sdl = "SDL2";

    public void SetText(string text)
    {
        // The library is found by the resolver SdlDisplays registers for this assembly.
        RuntimeHelpers.RunClassConstructor(typeof(SdlDisplays).TypeHandle);
        // SDL reads a NUL-terminated UTF-8 string.
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        try
        {
            if (SDL_SetClipboardText(bytes) != 0) log.LogError("The result could not be put on the clipboard: " + Marshal.PtrToStringUTF8(SDL_GetError()));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.LogError($"The result could not be put on the clipboard ({e.GetType().Name}).");
        }
    }

    [DllImport(Sdl)]
    private static extern int SDL_SetClipboardText(byte[] text);

    [DllImport(Sdl)]
    private static extern IntPtr SDL_GetError();
}
