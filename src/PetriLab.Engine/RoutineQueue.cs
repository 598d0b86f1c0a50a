namespace PetriLab.Engine;

/// <summary>
/// Timed routines and delayed calls in one queue, kept in start order. Each frame, after Update,
/// <see cref="RunDue"/> makes every call whose due time has come, in start order; anything started
/// during that pass waits for the next frame. A routine is dropped for good when the object it runs
/// on stops being active in hierarchy before its call; a delayed call runs regardless. Everything
/// still waiting on one object, or every delayed call of one component, can be stopped at once.
/// </summary>
public sealed class RoutineQueue
{
    private sealed class Entry
    {
        public int Slot;
        public int Generation;
        public long Sequence;
        public long DueTicks;
        public Action? Call;
        public SceneObject? Owner;
        public Component? Target;
        public int OwnerDeactivations;
        public bool Cancelled;
    }

    private readonly GameClock clock;
    private readonly List<Entry> queue = new();
    private readonly List<Entry> slots = new();
    private readonly Stack<Entry> free = new();
    private long nextSequence;

    internal RoutineQueue(GameClock clock) => this.clock = clock;

    /// <summary>Routines and delayed calls still waiting.</summary>
    public int Pending => queue.Count;

    public RoutineHandle Start(SceneObject owner, Routine routine)
    {
        if (!owner.ActiveInHierarchy) return RoutineHandle.None;
        var entry = Enqueue(routine.Seconds, routine.Call);
        entry.Owner = owner;
        entry.OwnerDeactivations = owner.deactivations;
        return new RoutineHandle(entry.Slot, entry.Generation);
    }

    public void Stop(RoutineHandle handle)
    {
        if (handle.Slot < 0 || handle.Slot >= slots.Count) return;
        var entry = slots[handle.Slot];
        if (entry.Generation == handle.Generation && entry.Call is not null) entry.Cancelled = true;
    }

    /// <summary>Stops every waiting routine that runs on <paramref name="owner"/>; its delayed calls are not routines and stay.</summary>
    public void StopAll(SceneObject owner)
    {
        foreach (var entry in queue)
            if (entry.Owner == owner) entry.Cancelled = true;
    }

    internal void Invoke(Component target, string methodName, double seconds)
    {
        var method = target.ResolveCallable(methodName);
        Enqueue(seconds, method).Target = target;
    }

    /// <summary>Cancels every waiting delayed call of <paramref name="target"/>.</summary>
    public void CancelInvokes(Component target)
    {
        foreach (var entry in queue)
            if (entry.Target == target) entry.Cancelled = true;
    }

    private Entry Enqueue(double seconds, Action call)
    {
        if (seconds < 0 || double.IsNaN(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds));
        if (!free.TryPop(out var entry))
        {
            entry = new Entry { Slot = slots.Count };
            slots.Add(entry);
        }
        entry.Generation++;
        entry.Sequence = nextSequence++;
        entry.DueTicks = clock.Ticks + GameClock.ToTicks(seconds);
        entry.Call = call;
        entry.Owner = null;
        entry.Target = null;
        entry.Cancelled = false;
        queue.Add(entry);
        return entry;
    }

    internal void RunDue()
    {
        long limit = nextSequence;
        long now = clock.Ticks;
        for (int i = 0; i < queue.Count; i++)
        {
            var entry = queue[i];
            if (entry.Sequence >= limit) break;
            if (entry.Cancelled || entry.DueTicks > now) continue;
            var owner = entry.Owner;
            if (owner is not null && (!owner.ActiveInHierarchy || owner.deactivations != entry.OwnerDeactivations))
            {
                entry.Cancelled = true;
                continue;
            }
            var call = entry.Call!;
            entry.Cancelled = true;
            call();
        }
        DropFinished();
    }

    private void DropFinished()
    {
        int kept = 0;
        for (int i = 0; i < queue.Count; i++)
        {
            var entry = queue[i];
            if (entry.Cancelled)
            {
                entry.Call = null;
                entry.Owner = null;
                entry.Target = null;
                free.Push(entry);
            }
            else queue[kept++] = entry;
        }
        queue.RemoveRange(kept, queue.Count - kept);
    }
}
