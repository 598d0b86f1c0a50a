using PetriLab.Engine;

namespace PetriLab.Tests.Platform;

/// <summary>Logs overlap calls as "step self&lt;other" (stay) and "step self-other" (exit).</summary>
internal sealed class OverlapProbe(List<string> log) : Component, IOverlapListener
{
    public void OnOverlapStay(BoxCollider other) => log.Add($"{Scene.Clock.FixedStepCount} {GameObject.Name}<{other.GameObject.Name}");
    public void OnOverlapExit(BoxCollider other) => log.Add($"{Scene.Clock.FixedStepCount} {GameObject.Name}-{other.GameObject.Name}");
}
