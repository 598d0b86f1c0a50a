using PetriLab.Engine;
using PetriLab.Persistence;

namespace PetriLab.Frontend;

/// <summary>
/// The text and interface size: 100, 125 or 150 per cent, from the stored "TEXT_SIZE" (nothing
/// stored is 100). The options row steps through the three; the canvas draws with the new size from
/// the frame it is chosen in, and it is stored at once.
/// </summary>
public sealed class InterfaceSize : Component
{
    public static readonly int[] Percents = [100, 125, 150];

    /// <summary>The place of the size in use in <see cref="Percents"/>.</summary>
    public int Step { get; private set; }

    public int Percent => Percents[Step];

    protected override void Awake()
    {
        var settings = Scene.Services.Settings;
        int step = 0;
        if (settings.HasKey(StoredSettings.TextSize))
        {
            step = settings.TryGetInt(StoredSettings.TextSize, out int stored) ? Array.IndexOf(Percents, stored) : -1;
            if (step < 0)
                Scene.Services.Log.LogError($"the setting {StoredSettings.TextSize} is none of 100, 125 and 150; the text size stays 100%");
        }
        Show(Math.Max(0, step));
    }

    /// <summary>The next size, after 150% back to 100%.</summary>
    public void Next()
    {
        Show((Step + 1) % Percents.Length);
        Scene.Services.Settings.SetInt(StoredSettings.TextSize, Percent);
    }

    private void Show(int step)
    {
        Step = step;
        GameObject.RequireComponent<Canvas>().InterfaceScale = Percent / 100f;
    }
}
