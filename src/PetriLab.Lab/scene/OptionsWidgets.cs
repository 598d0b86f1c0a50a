/*
 * Builds the options panel row by row and wires each button straight to a method of the canvas
 * manager or of a component on its object. The captions go to the localization and the switches'
 * objects to the canvas manager, so both must exist before Build runs. The sound levels, colour
 * symbols, motion choice and controls screen are fetched with RequireComponent, so they have to be
 * on the canvas manager's object by then too.
 */
using PetriLab.Engine;
using PetriLab.Frontend;

namespace PetriLab.Scenes;

/// <summary>The options: their heading, the sound and music switches with their levels, the tutorial, colour symbols and reduced-motion switches, the text size, the controls, the credits and back.</summary>
public static class OptionsWidgets
{
    public static void Build(WidgetFactory ui, SceneObject root, CanvasManager cm, Localization loc)
    {
        var panel = cm.go_OptionsMenu = ui.Panel("OptionsMenu", root);
        MenuLook.Screen(ui, panel, RgbaColor.Clear);
        loc.heading_OPTIONS = MenuLook.Heading(ui, "OptionsHeading", panel);
        (loc.soundsOn_OPTIONS, loc.soundsOff_OPTIONS) = MenuLook.SwitchButton(ui, "SoundButton_Menu", panel, MenuLayout.OptionsSound, 150, cm.SoundONOFF);
        // The canvas manager gets the same two objects whose captions the localization holds, so a
        // caption replaced in one place must be replaced in the other.
        cm.soundON_MENU = loc.soundsOn_OPTIONS.GameObject;
        cm.soundOFF_MENU = loc.soundsOff_OPTIONS.GameObject;
        (loc.musicOn_OPTIONS, loc.musicOff_OPTIONS) = MenuLook.SwitchButton(ui, "MusicButton_Menu", panel, MenuLayout.OptionsMusic, 150, cm.MusicONOFF);
        cm.musicON_MENU = loc.musicOn_OPTIONS.GameObject;
        cm.musicOFF_MENU = loc.musicOff_OPTIONS.GameObject;
        var levels = cm.GameObject.RequireComponent<SoundLevels>();
        // The level is passed as a function, so the row can read the current value whenever it
        // calls it, not just the value at build time.
        VolumeRow.Build(ui, panel, "SoundLevel", MenuLayout.OptionsSoundLevel, levels.StepEffects, () => levels.Effects);
        VolumeRow.Build(ui, panel, "MusicLevel", MenuLayout.OptionsMusicLevel, levels.StepMusic, () => levels.Music);
        Tutorial(ui, panel, cm, loc);
        SymbolsOption.Build(ui, panel, cm.GameObject.RequireComponent<ColourSymbols>(), loc);
        TextSizeOption.Build(ui, panel, root, loc);
        MotionOption.Build(ui, panel, cm.GameObject.RequireComponent<MotionChoice>(), loc);
        var controls = cm.GameObject.RequireComponent<ControlsScreen>();
        loc.controls_OPTIONS = MenuLook.TextButton(ui, "ControlsButton", panel, MenuLayout.OptionsControls, 95, controls.Open);
        loc.credidt_OPTIONS = MenuLook.TextButton(ui, "CreditsButton", panel, MenuLayout.OptionsCredits, 150, cm.CreditsOnOff);
        loc.back_OPTIONS = MenuLook.TextButton(ui, "OptionsBack", panel, MenuLayout.OptionsBack, 150, cm.MenuOptions);
        // The panel starts hidden. The controls screen is given the root, not this panel, so its
        // widgets don't depend on the options being shown.
        panel.SetActive(false);
        ControlsWidgets.Build(ui, root, controls);
    }

    /// <summary>The tutorial switch: its name on the left, its state, one of two, on the right; the tutorial starts on.</summary>
    private static void Tutorial(WidgetFactory ui, SceneObject panel, CanvasManager cm, Localization loc)
    {
        var rect = MenuLayout.OptionsTutorial;
        var button = MenuLook.Button(ui, "TutorialButton", panel, rect, cm.SetTutorial).GameObject;
        // The row is split 68 to 32: in a row 1000 wide the name takes 680 and the state the
        // remaining 320.
        float nameWidth = rect.Width * 0.68f;
        loc.tutorial_OPTIONS = MenuLook.CaptionOn(ui, "TutorialButton_Text", button, rect with { Width = nameWidth }, 120);
        var state = rect with { Width = rect.Width - nameWidth };
        loc.tutorialOn_OPTIONS = MenuLook.CaptionOn(ui, "TutorialOn", button, state, 120);
        loc.tutorialOff_OPTIONS = MenuLook.CaptionOn(ui, "TutorialOff", button, state, 120);
        // Both states get the same place, starting where the name ends. Their width gives up a
        // margin taken from the whole row's width, not from the state's share.
        foreach (var text in new[] { loc.tutorialOn_OPTIONS, loc.tutorialOff_OPTIONS })
            text.GameObject.RequireComponent<WidgetRect>().SetFixed(nameWidth, -state.Height * 0.05f, state.Width - rect.Width * MenuLook.CaptionMargin, state.Height);
        cm.go_tutorial_ON = loc.tutorialOn_OPTIONS.GameObject;
        cm.go_tutorial_OFF = loc.tutorialOff_OPTIONS.GameObject;
        // The two states overlap, so one is hidden; the one left showing is "on".
        cm.go_tutorial_OFF.SetActive(false);
    }
}
