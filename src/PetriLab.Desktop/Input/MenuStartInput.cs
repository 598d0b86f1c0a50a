using PetriLab.Autoplay;
using PetriLab.Platform;
using PetriLab.Platform.Headless;
using PetriLab.Scenes;

namespace PetriLab.Desktop.Input;

/// <summary>A pointer that starts a game from the main menu and then rests, for the bench's game window.</summary>
public sealed class MenuStartInput : IFrameInput
{
    private readonly HeadlessInput hand = new();
    private MenuHand? menu;

    public void Play(LabScene scene) => menu = new MenuHand(scene, hand);

    public void BeginFrame(int frame, Letterbox letterbox) => menu?.BeforeFrame();

    public PointerSample ReadPointer() => hand.ReadPointer();

    public GameKey ReadKeys() => hand.ReadKeys();
}
