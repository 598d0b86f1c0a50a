using System.Runtime.InteropServices;
using PetriLab.Engine;

namespace PetriLab.Desktop.Input;

/// <summary>
/// The keys' names from SDL: the character a key types on the player's layout where it types one
/// (a Cyrillic letter on a Russian layout), else SDL's own name of the place, in capitals.
/// </summary>
public sealed class SdlKeyNames : IKeyNames
{
    // Keycodes with this bit name keys that type no character.
    private const int NoCharacter = 1 << 30;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int KeyFromScancodeCall(int scancode);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr ScancodeNameCall(int scancode);

    private readonly KeyFromScancodeCall keyFromScancode;
    private readonly ScancodeNameCall scancodeName;

    internal SdlKeyNames(IntPtr library)
    {
        keyFromScancode = Marshal.GetDelegateForFunctionPointer<KeyFromScancodeCall>(NativeLibrary.GetExport(library, "SDL_GetKeyFromScancode"));
        scancodeName = Marshal.GetDelegateForFunctionPointer<ScancodeNameCall>(NativeLibrary.GetExport(library, "SDL_GetScancodeName"));
    }

    public string NameOf(int place)
    {
        int keycode = keyFromScancode(place);
        if (keycode > ' ' && keycode != 0x7F && (keycode & NoCharacter) == 0 && keycode <= 0x10FFFF)
            return char.ConvertFromUtf32(keycode).ToUpperInvariant();
        return (Marshal.PtrToStringUTF8(scancodeName(place)) ?? "").ToUpperInvariant();
    }
}
