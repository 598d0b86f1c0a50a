using PetriLab.Engine;
using PetriLab.Engine.Headless;

namespace PetriLab.Tests.Platform;

/// <summary>Empty scenes on the headless platform, for the engine's own tests.</summary>
internal static class TestScenes
{
    public static Scene Create() => Create(out _);

    public static Scene Create(out HeadlessInput input)
    {
        var platform = new HeadlessPlatform(keepLogLines: true);
        input = platform.Input;
        return platform.CreateScene();
    }
}
