using PetriLab.Engine;
using PetriLab.Persistence;

namespace PetriLab.Frontend;

/// <summary>The six tutorial screens, the switch that shows them before a game, and the way out of them.</summary>
public sealed partial class CanvasManager
{
    public SceneObject go_tutorial = null!;
    public SceneObject go_buttonPlay_Tutorial = null!;
    public SceneObject go_tutorial_ON = null!;
    public SceneObject go_tutorial_OFF = null!;
    public SceneObject go_tut_01 = null!;
    public SceneObject go_tut_02 = null!;
    public SceneObject go_tut_03 = null!;
    public SceneObject go_tut_04 = null!;
    public SceneObject go_tut_05 = null!;
    public SceneObject go_tut_06 = null!;
    public UiText tut_01_text = null!;
    public UiText tut_02_text = null!;
    public UiText tut_03_text = null!;
    public UiText tut_04_text = null!;
    public UiText tut_05_text = null!;
    public UiText tut_06_text = null!;

    /// <summary>The tutorial is left: skipped, or played to its end.</summary>
    public void ButtonTutorial()
    {
        isTutorialActive = false;
        go_tutorial.SetActive(false);
        go_tutorial_ON.SetActive(false);
        TutorialSeen();
    }

    public void SetTutorial()
    {
        var settings = Scene.Services.Settings;
        if (isTutorialActive)
        {
            isTutorialActive = false;
            go_tutorial_OFF.SetActive(true);
            go_tutorial_ON.SetActive(false);
            settings.SetSwitch(StoredSettings.Tutorial, false);
        }
        else
        {
            isTutorialActive = true;
            go_tutorial_OFF.SetActive(false);
            go_tutorial_ON.SetActive(true);
            settings.SetSwitch(StoredSettings.Tutorial, true);
        }
    }

    /// <summary>The first screen; the fade that led here is cleared, and only a press, not the fade, makes a sound.</summary>
    public void SetTutorialScreen_01()
    {
        ShowTutorialScreen(1);
        blackCanvasGameStart.Color = new RgbaColor(0, 0, 0, 0);
        if (!b_startButtonPressed) gameManagerRef.audioManager.Play("rotation");
        b_startButtonPressed = false;
    }

    public void SetTutorialScreen_02() => TurnTutorialPage(2);
    public void SetTutorialScreen_03() => TurnTutorialPage(3);
    public void SetTutorialScreen_04() => TurnTutorialPage(4);
    public void SetTutorialScreen_05() => TurnTutorialPage(5);

    /// <summary>The last screen: the tutorial has been read, so the next new game, and every one after it, starts at once.</summary>
    public void SetTutorialScreen_06()
    {
        ShowTutorialScreen(6);
        isTutorialActive = false;
        TutorialSeen();
        gameManagerRef.audioManager.Play("rotation");
    }

    /// <summary>A tutorial read or skipped stays off, as if switched off, until the player switches it on again.</summary>
    private void TutorialSeen()
    {
        go_tutorial_OFF.SetActive(true);
        go_tutorial_ON.SetActive(false);
        Scene.Services.Settings.SetSwitch(StoredSettings.Tutorial, false);
    }

    private void TurnTutorialPage(int screen)
    {
        ShowTutorialScreen(screen);
        gameManagerRef.audioManager.Play("rotation");
    }

    private void ShowTutorialScreen(int screen)
    {
        ShowTutorialPage(go_tut_01, tut_01_text, screen == 1);
        ShowTutorialPage(go_tut_02, tut_02_text, screen == 2);
        ShowTutorialPage(go_tut_03, tut_03_text, screen == 3);
        ShowTutorialPage(go_tut_04, tut_04_text, screen == 4);
        ShowTutorialPage(go_tut_05, tut_05_text, screen == 5);
        ShowTutorialPage(go_tut_06, tut_06_text, screen == 6);
    }

    private static void ShowTutorialPage(SceneObject page, UiText text, bool shown)
    {
        page.SetActive(shown);
        text.GameObject.SetActive(shown);
    }
}
