using System.Reflection;

namespace PetriLab.Frontend;

/// <summary>The game's version as the build stamped it, the one every assembly of the game carries.</summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0";
}
