namespace PetriLab.Engine.Headless;

/// <summary>Keeps the last text put on the clipboard, for a test to read.</summary>
public sealed class KeptClipboard : IClipboard
{
    public string? Text { get; private set; }

    public void SetText(string text) => Text = text;
}
