using System.Numerics;
using System.Runtime.InteropServices;
using PetriLab.Engine;

namespace PetriLab.Desktop.Input;

/// <summary>
/// A gamepad made inside the game's own process through SDL's virtual joystick, for scripts to play
/// without hardware: SDL takes it for a game controller with the standard buttons and axes, so
/// MonoGame's GamePad reads it as it reads a real one. Set-up fails loudly if SDL cannot make it.
/// </summary>
public sealed class VirtualPad : IDisposable
{
    private const int GameControllerType = 1, Axes = 6, Buttons = 15;
    private const int StickX = 0, StickY = 1, LeftTriggerAxis = 4, RightTriggerAxis = 5;
    private const short AxisMin = short.MinValue, AxisMax = short.MaxValue;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int AttachCall(int type, int axes, int buttons, int hats);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int IndexCall(int deviceIndex);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr OpenCall(int deviceIndex);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int JoystickCall(IntPtr joystick);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void CloseCall(IntPtr joystick);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetButtonCall(IntPtr joystick, int button, byte value);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetAxisCall(IntPtr joystick, int axis, short value);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int CountCall();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void UpdateCall();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetHintCall([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr ErrorCall();

    private readonly IntPtr library;
    private readonly AttachCall attach;
    private readonly IndexCall detach, isController, instanceOf;
    private readonly OpenCall open;
    private readonly JoystickCall instanceId;
    private readonly CloseCall close;
    private readonly SetButtonCall setButton;
    private readonly SetAxisCall setAxis;
    private readonly CountCall count;
    private readonly UpdateCall update;
    private readonly ErrorCall error;
    private IntPtr joystick;
    private int instance = -1;

    private VirtualPad(IntPtr library)
    {
        this.library = library;
        attach = Export<AttachCall>("SDL_JoystickAttachVirtual");
        detach = Export<IndexCall>("SDL_JoystickDetachVirtual");
        isController = Export<IndexCall>("SDL_IsGameController");
        instanceOf = Export<IndexCall>("SDL_JoystickGetDeviceInstanceID");
        open = Export<OpenCall>("SDL_JoystickOpen");
        instanceId = Export<JoystickCall>("SDL_JoystickInstanceID");
        close = Export<CloseCall>("SDL_JoystickClose");
        setButton = Export<SetButtonCall>("SDL_JoystickSetVirtualButton");
        setAxis = Export<SetAxisCall>("SDL_JoystickSetVirtualAxis");
        count = Export<CountCall>("SDL_NumJoysticks");
        update = Export<UpdateCall>("SDL_JoystickUpdate");
        error = Export<ErrorCall>("SDL_GetError");
        // A test's window need not have the focus; the pad must be heard all the same.
        Export<SetHintCall>("SDL_SetHint")("SDL_JOYSTICK_ALLOW_BACKGROUND_EVENTS", "1");
        Plug();
    }

    /// <summary>Makes the pad in the SDL that <paramref name="game"/> runs on; it is taken away when the game exits.</summary>
    public static VirtualPad Attach(Microsoft.Xna.Framework.Game game)
    {
        var pad = new VirtualPad(SdlEventWatch.LoadLiveSdl());
        game.Exiting += (_, _) => pad.Dispose();
        return pad;
    }

    public bool IsPlugged => joystick != IntPtr.Zero;

    /// <summary>Plugs the pad in, every control at rest; nothing when it is in already.</summary>
    public void Plug()
    {
        if (IsPlugged) return;
        int index = attach(GameControllerType, Axes, Buttons, 0);
        if (index < 0 || isController(index) == 0)
            throw new InvalidOperationException($"SDL cannot make a virtual game controller: {Marshal.PtrToStringUTF8(error())}");
        joystick = open(index);
        if (joystick == IntPtr.Zero) throw new InvalidOperationException($"SDL cannot open its virtual game controller: {Marshal.PtrToStringUTF8(error())}");
        instance = instanceId(joystick);
        setAxis(joystick, LeftTriggerAxis, AxisMin);
        setAxis(joystick, RightTriggerAxis, AxisMin);
        update();
    }

    /// <summary>Unplugs the pad, as pulling its cable would; nothing when it is out already.</summary>
    public void Unplug()
    {
        if (!IsPlugged) return;
        for (int i = 0; i < count(); i++)
            if (instanceOf(i) == instance)
            {
                detach(i);
                break;
            }
        close(joystick);
        joystick = IntPtr.Zero;
    }

    /// <summary>Holds <paramref name="button"/> down or lets it go (a trigger pulled all the way or let go).</summary>
    public void Set(PadButton button, bool down)
    {
        if (!IsPlugged) return;
        switch (button)
        {
            case PadButton.LeftTrigger: setAxis(joystick, LeftTriggerAxis, down ? AxisMax : AxisMin); break;
            case PadButton.RightTrigger: setAxis(joystick, RightTriggerAxis, down ? AxisMax : AxisMin); break;
            default: setButton(joystick, ButtonIndex(button), down ? (byte)1 : (byte)0); break;
        }
    }

    /// <summary>Leans the left stick: -1 to 1 each way, y up.</summary>
    public void Stick(Vector2 lean)
    {
        if (!IsPlugged) return;
        setAxis(joystick, StickX, Axis(lean.X));
        // SDL's stick runs downwards.
        setAxis(joystick, StickY, Axis(-lean.Y));
    }

    /// <summary>Hands what was set to SDL at once, so the pad reads it in this same frame.</summary>
    public void Update() => update();

    public void Dispose()
    {
        Unplug();
        NativeLibrary.Free(library);
    }

    /// <summary>The standard order of a game controller's buttons.</summary>
    private static int ButtonIndex(PadButton button) => button switch
    {
        PadButton.A => 0,
        PadButton.B => 1,
        PadButton.X => 2,
        PadButton.Y => 3,
        PadButton.Start => 6,
        PadButton.LeftShoulder => 9,
        PadButton.RightShoulder => 10,
        PadButton.Up => 11,
        PadButton.Down => 12,
        PadButton.Left => 13,
        PadButton.Right => 14,
        _ => throw new ArgumentOutOfRangeException(nameof(button), button, "one button at a time"),
    };

    private static short Axis(float lean) => (short)Math.Round(Math.Clamp(lean, -1f, 1f) * AxisMax);

    private T Export<T>(string function) where T : Delegate =>
        Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(library, function));
}
