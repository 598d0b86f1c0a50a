using PetriLab.Engine;
using PetriLab.Persistence;

namespace PetriLab.Frontend;

/// <summary>
/// The colour symbols: every coloured picture carries a mark of its colour, for players who tell
/// some of the colours apart poorly. On unless the stored switch "SYMBOLS" is "false". F2 and the
/// options row both call <see cref="ToggleSymbols"/>, which shows the change in the frame it is made
/// and stores it; the marks are the sprites' overlays, so switching paints nothing anew.
/// </summary>
public sealed class ColourSymbols : Component
{
    public bool SymbolsOn = true;

    protected override void Awake()
    {
        string stored = Scene.Services.Settings.GetString(StoredSettings.Symbols);
        if (stored is not ("" or "true" or "false"))
            Scene.Services.Log.LogError($"the setting {StoredSettings.Symbols} is '{stored}', neither \"true\" nor \"false\"; the colour symbols stay on");
        Show(stored != "false");
    }

    public void ToggleSymbols()
    {
        Show(!SymbolsOn);
        Scene.Services.Settings.SetSwitch(StoredSettings.Symbols, SymbolsOn);
    }

    private void Show(bool on)
    {
        SymbolsOn = on;
        Scene.ShowSpriteOverlays = on;
    }
}
