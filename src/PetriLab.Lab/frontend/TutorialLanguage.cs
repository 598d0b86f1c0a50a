using PetriLab.Engine;
using PetriLab.Game;

namespace PetriLab.Frontend;

/// <summary>
/// Writes the tutorial's titles, lines and captions in the language the game speaks. It does so
/// every frame, so a switch of language shows at once; the strings are fixed, so nothing is made.
/// </summary>
public sealed class TutorialLanguage : Component
{
    public readonly UiText[] titles = new UiText[TutorialTexts.Screens];
    public readonly UiText[] lines = new UiText[TutorialTexts.Screens];
    public readonly List<UiText> nextCaptions = new();
    public readonly List<UiText> backCaptions = new();
    public readonly List<UiText> skipCaptions = new();
    public UiText playCaption = null!;

    // Late, so that a panel shown again during this frame's updates already speaks the language
    // when the frame is drawn; and at Awake, since the very first showing has no late update yet.
    protected override void Awake() => Write();

    protected override void LateUpdate() => Write();

    private void Write()
    {
        var game = GameManager.instance ?? throw new InvalidOperationException("the tutorial speaks the game manager's language, and there is no game manager");
        var texts = TutorialTexts.For(game.localizationRef.isEnglish);
        for (int i = 0; i < TutorialTexts.Screens; i++)
        {
            titles[i].Text = texts.Titles[i];
            lines[i].Text = texts.Lines[i];
        }
        foreach (var caption in nextCaptions) caption.Text = texts.Next;
        foreach (var caption in backCaptions) caption.Text = texts.Back;
        foreach (var caption in skipCaptions) caption.Text = texts.Skip;
        playCaption.Text = texts.Play;
    }
}
