using PetriLab.Engine;

namespace PetriLab.Frontend;

/// <summary>
/// The captions of the options' reduced-motion switch, on or off as the choice is, in the language
/// of the moment; kept after every frame's updates, so a switch or a change of language shows in
/// the same frame.
/// </summary>
public sealed class MotionOptionTexts : Component
{
    public MotionChoice MotionChoice = null!;
    public Localization LocalizationRef = null!;
    public UiText ReducedCaption = null!;
    public UiText FullCaption = null!;

    protected override void LateUpdate()
    {
        bool english = LocalizationRef.isEnglish;
        Write(ReducedCaption, english ? "REDUCED MOTION ON" : "МЕНЬШЕ ДВИЖЕНИЯ ВКЛ", english ? 95 : 85);
        Write(FullCaption, english ? "REDUCED MOTION OFF" : "МЕНЬШЕ ДВИЖЕНИЯ ВЫКЛ", english ? 95 : 85);
        ReducedCaption.GameObject.SetActive(MotionChoice.MotionReduced);
        FullCaption.GameObject.SetActive(!MotionChoice.MotionReduced);
    }

    private static void Write(UiText widget, string text, float size)
    {
        widget.Text = text;
        widget.FontSize = size;
    }
}
