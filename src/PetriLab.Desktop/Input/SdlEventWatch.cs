using System.Runtime.InteropServices;
using PetriLab.Engine;
using PetriLab.Frontend;

namespace PetriLab.Desktop.Input;

/// <summary>
/// Hears every event of the SDL library that the DesktopGL backend runs on, through an event watch:
/// SDL calls it as each event is queued, so a click or key that begins and ends between two frames
/// is kept although MonoGame's own state is read only once a frame. Touch screens arrive as the left
/// button, which SDL makes of the first finger. It also notes when the system showed, hid, uncovered
/// or restored the window, whose pixels then need drawing again. Set-up fails loudly if that live SDL
/// cannot be reached.
/// </summary>
public sealed class SdlEventWatch : IInputEventSource, IDisposable
{
    // Event types and field offsets of the SDL2 event union; every struct starts with the type.
    private const uint WindowEventType = 0x200, KeyDownType = 0x300;
    private const uint MouseMotionType = 0x400, MouseButtonDownType = 0x401, MouseButtonUpType = 0x402, MouseWheelType = 0x403;
    private const byte WindowShown = 1, WindowHidden = 2, WindowExposed = 3, WindowMinimized = 7, WindowRestored = 9, WindowFocusLost = 13;
    private const byte LeftButton = 1, RightButton = 3;
    private const uint WheelFlipped = 1;
    private const uint InitVideo = 0x20;
    private const ushort ShiftMods = 0x0003, AltMods = 0x0300;

    // Scancodes name places on the keyboard, so they hold on any layout.
    private const int KeycodeR = 'r';

    private const GameKey Repeating = GameKey.Up | GameKey.Down | GameKey.Left | GameKey.Right | GameKey.Tab | GameKey.TabBack;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userdata, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void EventWatchCall(IntPtr filter, IntPtr userdata);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint WasInitCall(uint flags);

    private readonly object gate = new();
    private readonly List<InputEvent> queue = new(64);
    private readonly IntPtr library;
    private readonly EventWatchCall deleteWatch;
    // Held in a field: SDL keeps only the raw pointer, which must outlive the watch.
    private readonly EventFilter filter;
    private readonly IntPtr filterPointer;
    private bool attached;
    private int exposed;

    /// <summary>The keys the player chose, read as each key is heard; none until the scene has them.</summary>
    public KeyBindings? Bindings { get; set; }

    private SdlEventWatch(IntPtr library)
    {
        this.library = library;
        var addWatch = Export<EventWatchCall>("SDL_AddEventWatch");
        deleteWatch = Export<EventWatchCall>("SDL_DelEventWatch");
        filter = OnEvent;
        filterPointer = Marshal.GetFunctionPointerForDelegate(filter);
        addWatch(filterPointer, IntPtr.Zero);
        attached = true;
    }

    /// <summary>Starts hearing the events of <paramref name="game"/>'s window; stops when the game exits.</summary>
    public static SdlEventWatch Attach(Microsoft.Xna.Framework.Game game)
    {
        var watch = new SdlEventWatch(LoadLiveSdl());
        game.Exiting += (_, _) => watch.Dispose();
        return watch;
    }

    public void TakeEvents(List<InputEvent> into)
    {
        lock (gate)
        {
            into.AddRange(queue);
            queue.Clear();
        }
    }

    /// <summary>The keys' names on the player's layout, from the same SDL.</summary>
    public IKeyNames KeyNames() => new SdlKeyNames(library);

    /// <summary>Whether the window was shown, hidden, uncovered or restored since the last call.</summary>
    public bool TakeExposed() => Interlocked.Exchange(ref exposed, 0) != 0;

    public void Dispose()
    {
        if (!attached) return;
        attached = false;
        deleteWatch(filterPointer, IntPtr.Zero);
        NativeLibrary.Free(library);
    }

    /// <summary>
    /// The SDL that MonoGame has loaded and started. Loading a library that is already loaded gives
    /// the same one back; a second copy would never see an event, so one with no video running is refused.
    /// </summary>
    internal static IntPtr LoadLiveSdl()
    {
        string name = SdlFile;
        foreach (var place in Places(AppContext.BaseDirectory, name))
        {
            if (!NativeLibrary.TryLoad(place, out var library)) continue;
            if (NativeLibrary.TryGetExport(library, "SDL_WasInit", out var wasInit)
                && Marshal.GetDelegateForFunctionPointer<WasInitCall>(wasInit)(InitVideo) != 0)
                return library;
            NativeLibrary.Free(library);
        }
        throw new InvalidOperationException($"cannot reach the running SDL library ({name}) to hear the window's input events");
    }

    /// <summary>The file MonoGame ships SDL under on this system.</summary>
    public static string SdlFile => OperatingSystem.IsWindows() ? "SDL2.dll"
        : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
        : "libSDL2-2.0.so.0";

    /// <summary>
    /// Where to look for the SDL file <paramref name="name"/>: beside the program (an archive), in the
    /// runtimes folder of a framework build, then wherever the system loads it from.
    /// </summary>
    public static string[] Places(string programFolder, string name) =>
    [
        Path.Combine(programFolder, name),
        Path.Combine(programFolder, "runtimes", RuntimeInformation.RuntimeIdentifier, "native", name),
        name,
    ];

    private T Export<T>(string function) where T : Delegate =>
        Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(library, function));

    /// <summary>Called by SDL on the thread that pumps events (the game thread in DesktopGL); locked all the same.</summary>
    private int OnEvent(IntPtr userdata, IntPtr e)
    {
        if ((uint)Marshal.ReadInt32(e, 0) == WindowEventType
            && Marshal.ReadByte(e, 12) is WindowShown or WindowHidden or WindowExposed or WindowMinimized or WindowRestored)
            Volatile.Write(ref exposed, 1);
        if (Translate(e, Bindings) is { } heard)
        {
            lock (gate)
            {
                // A run of motion is worth only its last position.
                if (heard.Kind == InputEventKind.PointerMoved && queue.Count > 0 && queue[^1].Kind == InputEventKind.PointerMoved)
                    queue[^1] = heard;
                else queue.Add(heard);
            }
        }
        return 1;
    }

    private static InputEvent? Translate(IntPtr e, KeyBindings? bindings)
    {
        uint type = (uint)Marshal.ReadInt32(e, 0);
        switch (type)
        {
            case MouseMotionType:
                return InputEvent.Moved(Marshal.ReadInt32(e, 20), Marshal.ReadInt32(e, 24));
            case MouseButtonDownType or MouseButtonUpType:
                {
                    byte button = Marshal.ReadByte(e, 16);
                    float x = Marshal.ReadInt32(e, 20), y = Marshal.ReadInt32(e, 24);
                    if (button == LeftButton) return type == MouseButtonDownType ? InputEvent.Down(x, y) : InputEvent.Up(x, y);
                    if (button == RightButton && type == MouseButtonDownType) return InputEvent.RightClick();
                    return null;
                }
            case MouseWheelType:
                {
                    int steps = Marshal.ReadInt32(e, 20);
                    if ((uint)Marshal.ReadInt32(e, 24) == WheelFlipped) steps = -steps;
                    return steps != 0 ? InputEvent.Wheel(steps) : null;
                }
            case KeyDownType:
                {
                    int scancode = Marshal.ReadInt32(e, 16);
                    int keycode = Marshal.ReadInt32(e, 20);
                    ushort mods = (ushort)Marshal.ReadInt16(e, 24);
                    var key = bindings is null ? KeyOf(scancode, keycode, mods) : KeyOf(scancode, keycode, mods, bindings);
                    // A held arrow or Tab walks on; every other key acts once per press, and only a press is a key being chosen.
                    bool repeat = Marshal.ReadByte(e, 13) != 0;
                    if (repeat) return (key & Repeating) != 0 ? InputEvent.KeyDown(key) : null;
                    return InputEvent.KeyDown(key, scancode);
                }
            case WindowEventType:
                return Marshal.ReadByte(e, 12) == WindowFocusLost ? InputEvent.FocusLost() : null;
            default:
                return null;
        }
    }

    /// <summary>
    /// The game key of a key press. R is the letter wherever the layout puts it, and the key in R's place
    /// when the layout gives it no Latin letter (a Cyrillic one), so the turn key never vanishes. The
    /// digits 1 to 8 are those of the top row and of the keypad, by place, whatever the layout types there;
    /// so are H and F1, the hint.
    /// </summary>
    public static GameKey KeyOf(int scancode, int keycode, ushort mods)
    {
        bool shift = (mods & ShiftMods) != 0, alt = (mods & AltMods) != 0;
        switch (scancode)
        {
            // Alt+Enter switches full screen instead.
            case KeyActions.Enter or KeyActions.KeypadEnter when alt: return GameKey.None;
            case KeyActions.Tab: return shift ? GameKey.TabBack : GameKey.Tab;
        }
        // R goes by the layout's letter, below.
        var byPlace = scancode == KeyActions.R ? GameKey.None : KeyActions.DefaultAt(scancode);
        if (byPlace != GameKey.None) return byPlace;
        bool latinLetter = keycode is >= 'a' and <= 'z';
        if (keycode == KeycodeR || (scancode == KeyActions.R && !latinLetter))
            return shift ? GameKey.RotateBack : GameKey.Rotate;
        return GameKey.None;
    }

    /// <summary>
    /// The game key of a key press with the keys the player chose: an action given a key of its own no
    /// longer comes from its default keys, except the menu keys, which always keep their meaning.
    /// </summary>
    public static GameKey KeyOf(int scancode, int keycode, ushort mods, KeyBindings bindings)
    {
        var key = KeyOf(scancode, keycode, mods) & (KeyActions.MenuKeys | ~bindings.Rebound);
        bool altEnter = (mods & AltMods) != 0 && scancode is KeyActions.Enter or KeyActions.KeypadEnter;
        return altEnter ? key : key | bindings.At(scancode);
    }
}
