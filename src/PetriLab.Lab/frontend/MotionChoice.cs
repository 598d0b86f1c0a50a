using PetriLab.Engine;
using PetriLab.Persistence;

namespace PetriLab.Frontend;

/// <summary>
/// Reduced motion: the looks that grow, bounce, slide, shake or fly are drawn as cuts and short
/// fades instead, for players whom motion on screen troubles. Off unless the stored switch
/// "REDUCED_MOTION" is "true"; the options row calls <see cref="ToggleMotion"/>, which shows the
/// change in the frame it is made and stores it. Only the drawing reads it: every rule keeps its time.
/// </summary>
public sealed class MotionChoice : Component
{
    public bool MotionReduced;

    protected override void Awake()
    {
        string stored = Scene.Services.Settings.GetString(StoredSettings.ReducedMotion);
        if (stored is not ("" or "true" or "false"))
            Scene.Services.Log.LogError($"the setting {StoredSettings.ReducedMotion} is '{stored}', neither \"true\" nor \"false\"; the motions stay as they are");
        Show(stored == "true");
    }

    public void ToggleMotion()
    {
        Show(!MotionReduced);
        Scene.Services.Settings.SetSwitch(StoredSettings.ReducedMotion, MotionReduced);
    }

    private void Show(bool reduced)
    {
        MotionReduced = reduced;
        Scene.ReducedMotion = reduced;
    }
}
