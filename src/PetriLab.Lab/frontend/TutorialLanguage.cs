using PetriLab.Engine;
using PetriLab.Game;

namespace PetriLab.Frontend;

/// <summary>
/// Writes the tutorial's titles, lines and captions in the language the game speaks. It does so
/// every frame, so a switch of language shows at once; the strings are fixed, so nothing is made.
/// While the pad is the device in use, the lines name its buttons and its pictures show.
/// </summary>
public sealed class TutorialLanguage : Component
{
    public readonly UiText[] Titles = new UiText[TutorialTexts.Screens];
    public readonly UiText[] Lines = new UiText[TutorialTexts.Screens];
    public readonly SceneObject?[] PadPictures = new SceneObject?[TutorialTexts.Screens];
    public readonly List<UiText> NextCaptions = new();
    public readonly List<UiText> BackCaptions = new();
    public readonly List<UiText> SkipCaptions = new();
    public UiText PlayCaption = null!;

    // Late, so that a panel shown again during this frame's updates already speaks the language
    // when the frame is drawn; and at Awake, since the very first showing has no late update yet.
    protected override void Awake() => Write();

    protected override void LateUpdate() => Write();

    private void Write()
    {
        var game = GameManager.instance ?? throw new InvalidOperationException("the tutorial speaks the game manager's language, and there is no game manager");
        var texts = TutorialTexts.For(game.localizationRef.isEnglish);
        bool pad = Scene.PadInUse;
        var lines = pad ? texts.PadLines : texts.Lines;
        for (int i = 0; i < TutorialTexts.Screens; i++)
        {
            Titles[i].Text = texts.Titles[i];
            Lines[i].Text = lines[i];
            PadPictures[i]?.SetActive(pad);
        }
        foreach (var caption in NextCaptions) caption.Text = texts.Next;
        foreach (var caption in BackCaptions) caption.Text = texts.Back;
        foreach (var caption in SkipCaptions) caption.Text = texts.Skip;
        PlayCaption.Text = texts.Play;
    }
}
