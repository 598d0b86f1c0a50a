using PetriLab.Autoplay;
using PetriLab.Desktop;
using PetriLab.Engine;
using PetriLab.Nrbf;
using PetriLab.Scenes;
using PetriLab.Tests.Desktop;

namespace PetriLab.Tests.Architecture;

/// <summary>
/// The assemblies depend on each other one way only: the host on the game, the game on the engine and
/// the rules, the soak on the game, and nothing back; the shipped program never loads the soak.
/// </summary>
public sealed class AssemblyArrowTests
{
    [Theory]
    [InlineData(typeof(Scene), new string[0])]
    [InlineData(typeof(NrbfWriter), new string[0])]
    [InlineData(typeof(LabScene), new[] { "PetriLab.Engine", "PetriLab.Rules" })]
    [InlineData(typeof(SoakGame), new[] { "PetriLab.Engine", "PetriLab.Lab", "PetriLab.Rules" })]
    [InlineData(typeof(PetriLabGame), new[] { "PetriLab.Engine", "PetriLab.Lab", "PetriLab.Rules" })]
    public void EachAssemblyReferencesOnlyTheOnesBelowIt(Type member, string[] allowed)
    {
        var references = member.Assembly.GetReferencedAssemblies()
            .Select(name => name.Name!)
            .Where(name => name.StartsWith("PetriLab", StringComparison.Ordinal));
        Assert.All(references, name => Assert.Contains(name, allowed));
    }

    [Fact]
    public void TheShippedProgramDoesNotCarryTheSoak()
    {
        string folder = Path.GetDirectoryName(ProgramRun.ProgramPath())!;
        string deps = File.ReadAllText(Path.Combine(folder, "PetriLab.deps.json"));
        Assert.DoesNotContain("PetriLab.Autoplay", deps, StringComparison.Ordinal);
        Assert.Contains("PetriLab.Lab", deps, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(folder, "PetriLab.Autoplay.dll")));
    }
}
