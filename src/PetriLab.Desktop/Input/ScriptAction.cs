/*
 * Lists script commands; pad ones stay last, since InputScript.UsesPad tests for PadTap or later.
 */
namespace PetriLab.Desktop.Input;

public enum ScriptAction { Press, Move, Release, Key, PadTap, PadDown, PadUp, PadStick, PadUnplug, PadPlug }
