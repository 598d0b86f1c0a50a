/*
 * Builds a button with two captions that calls the choice's toggle, then hands both captions to a
 * MotionOptionTexts component on the object that holds them.
 */
using PetriLab.Engine;
using PetriLab.Frontend;

namespace PetriLab.Scenes;

/// <summary>The options' row that switches reduced motion.</summary>
public static class MotionOption
{
    public static void Build(WidgetFactory ui, SceneObject panel, MotionChoice choice, Localization loc)
    {
        var (on, off) = MenuLook.SwitchButton(ui, "MotionButton_Menu", panel, MenuLayout.OptionsReducedMotion, 95, choice.ToggleMotion);
        // The on caption must already have a parent here, since its parent carries the component.
        var texts = on.GameObject.Parent!.AddComponent<MotionOptionTexts>();
        texts.MotionChoice = choice;
        texts.LocalizationRef = loc;
        texts.ReducedCaption = on;
        texts.FullCaption = off;
    }
}
