using System.Numerics;

namespace PetriLab.Engine;

/// <summary>
/// A kinematic body: it moves to a point, or by its velocity, at the next fixed step, before the
/// overlap pass. The rules see only those fixed-step positions.
///
/// For drawing, the body also keeps a short track of timed positions: a point it is sent to, at
/// the time it was sent (a frame's time, or a step's time when sent from a fixed step), and each
/// step of its velocity, at that step's time. <see cref="DrawnPosition"/> reads the track between
/// its samples. A body fed once per frame would otherwise show the steps' own rhythm: at 60 frames
/// a second and 50 steps, one step in five takes two frames' movement and one frame takes none.
/// When anything else moves the object, the track starts again from where the object stands.
/// </summary>
public sealed class Body2D : Component
{
    private const int TrackLength = 16;

    private Vector2 target;
    private bool hasTarget;
    private readonly long[] trackTicks = new long[TrackLength];
    private readonly Vector3[] trackPositions = new Vector3[TrackLength];
    private int trackNewest = -1;
    private int trackCount;
    private Vector3 settled;

    public Vector2 Velocity { get; set; }

    /// <summary>Where the next fixed step leaves the object: the point it was sent to, else one step of its velocity on.</summary>
    public Vector2 NextPosition
    {
        get
        {
            if (hasTarget) return target;
            var p = GameObject.Position;
            return new Vector2(p.X, p.Y) + Velocity * (float)GameClock.FixedDeltaTime;
        }
    }

    public void MovePosition(Vector2 point)
    {
        var scene = Scene;
        long now = scene.BodyTicks, period = scene.BodyPeriodTicks;
        var here = GameObject.Position;
        Rebase(now, period, here);
        target = point;
        hasTarget = true;
        Record(now, period, new Vector3(point, here.Z));
    }

    internal void Step(double dt)
    {
        var obj = GameObject;
        var p = obj.Position;
        long now = Scene.Clock.FixedTicks;
        Rebase(now, GameClock.FixedStepTicks, p);
        if (hasTarget)
        {
            hasTarget = false;
            obj.Position = new Vector3(target, p.Z);
        }
        else if (Velocity != Vector2.Zero)
        {
            obj.Position = new Vector3(p.X + Velocity.X * (float)dt, p.Y + Velocity.Y * (float)dt, p.Z);
            Record(now, GameClock.FixedStepTicks, obj.Position);
        }
        settled = obj.Position;
    }

    /// <summary>
    /// Where the object is drawn at <paramref name="ticks"/>: its track read between the samples
    /// around that time, the first or last sample outside them, and its own position once
    /// something other than the body has moved it.
    /// </summary>
    public Vector3 DrawnPosition(long ticks)
    {
        var here = GameObject.Position;
        if (trackCount == 0 || !Same(here, settled)) return here;
        int later = trackNewest;
        for (int n = 1; n < trackCount; n++)
        {
            int earlier = (later + TrackLength - 1) % TrackLength;
            if (trackTicks[earlier] <= ticks)
            {
                if (ticks >= trackTicks[later]) return trackPositions[later];
                float f = (float)(ticks - trackTicks[earlier]) / (trackTicks[later] - trackTicks[earlier]);
                return Vector3.Lerp(trackPositions[earlier], trackPositions[later], f);
            }
            later = earlier;
        }
        return ticks >= trackTicks[trackNewest] ? trackPositions[trackNewest] : trackPositions[later];
    }

    /// <summary>
    /// Starts the track again from <paramref name="here"/> when the object was moved by anything but
    /// this body; it stood there since one <paramref name="period"/> of its driver ago.
    /// </summary>
    private void Rebase(long now, long period, Vector3 here)
    {
        if (trackCount > 0 && Same(here, settled)) return;
        trackCount = 0;
        settled = here;
        Append(now - period, here);
    }

    /// <summary>A body that rested until one period ago rested there until then, and only then set off.</summary>
    private void Record(long now, long period, Vector3 position)
    {
        if (trackTicks[trackNewest] < now - period) Append(now - period, trackPositions[trackNewest]);
        Append(now, position);
    }

    private void Append(long ticks, Vector3 position)
    {
        if (trackCount > 0 && trackTicks[trackNewest] == ticks)
        {
            trackPositions[trackNewest] = position;
            return;
        }
        trackNewest = (trackNewest + 1) % TrackLength;
        trackTicks[trackNewest] = ticks;
        trackPositions[trackNewest] = position;
        if (trackCount < TrackLength) trackCount++;
    }

    private static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;
}
