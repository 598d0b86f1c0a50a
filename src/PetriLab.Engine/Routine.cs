namespace PetriLab.Engine;

/// <summary>"Wait <see cref="Seconds"/>, then make one call." Methods return these; the starter names the object it runs on.</summary>
public readonly struct Routine(double seconds, Action call)
{
    public double Seconds { get; } = seconds;
    public Action Call { get; } = call;
}

/// <summary>A handle to a started routine; its generation keeps a stale handle from stopping a later routine.</summary>
public readonly record struct RoutineHandle(int Slot, int Generation)
{
    public static readonly RoutineHandle None = new(-1, 0);
}
