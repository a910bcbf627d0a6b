/*
 * Plays tweens and callbacks from one time-sorted list. While it is being built, Place inserts
 * items, extends the duration and records each start and end as a boundary. Once it runs, Apply
 * turns the tween's progress into a time and moves the cursor there in segments that stop at each
 * boundary, and PlayItem brings every item to the segment's end. Building is refused after the
 * start, so the lists and times stay fixed during play.
 */
namespace Tidewarden.Engine.Tweening;

/// <summary>
/// Tweens and callbacks placed on one timeline: <see cref="Append"/> puts an item after everything appended so
/// far, <see cref="Join"/> starts it with the last appended one, <see cref="Insert"/> places it at a time.
/// Items start from the values they find when the play head reaches them, so appended moves chain. A long
/// frame plays the timeline item boundary by boundary, so callbacks and completions come in time order.
/// The sequence plays its items on linear time; ease the items themselves.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> _items = [];
    /// <summary>
    /// Sorted start and end times, each value held once.
    /// </summary>
    private readonly List<float> _boundaries = [];
    /// <summary>
    /// Only Append moves this, so a Join after an interval or a callback still starts with the last
    /// appended tween.
    /// </summary>
    private float _lastAppendedAt;
    /// <summary>
    /// The time played up to. It begins below zero so that an item at time 0 counts as crossed by
    /// the first segment.
    /// </summary>
    private double _cursor = BeforeStart;

    private const double BeforeStart = -1.0;

    internal Sequence() : base(0f)
    {
    }

    /// <summary>Puts the tween at the current end of the sequence.</summary>
    public Sequence Append(Tween tween)
    {
        if (!Adopt(tween)) return this;
        // Read before Place extends the duration. Appending tweens of 1 and 2 seconds puts them at
        // 0 and 1 and makes the duration 3.
        _lastAppendedAt = duration;
        Place(duration, tween, null);
        return this;
    }

    /// <summary>Starts the tween together with the last appended item.</summary>
    public Sequence Join(Tween tween)
    {
        if (!Adopt(tween)) return this;
        Place(_lastAppendedAt, tween, null);
        return this;
    }

    public Sequence Insert(float at, Tween tween)
    {
        if (!Adopt(tween)) return this;
        Place(MathF.Max(0f, at), tween, null);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (!CanChange()) return this;
        duration += MathF.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        if (CanChange()) Place(duration, null, callback);
        return this;
    }

    public Sequence InsertCallback(float at, Action callback)
    {
        if (CanChange()) Place(MathF.Max(0f, at), null, callback);
        return this;
    }

    protected override void Apply(float t)
    {
        var to = (double)t * duration;
        var from = _cursor;
        if (to > from)
        {
            foreach (var boundary in _boundaries)
            {
                // Only boundaries strictly inside the step split it; the closing segment below
                // reaches the target time itself.
                if (boundary <= from || boundary >= to) continue;
                PlaySegment(from, boundary);
                from = boundary;
            }
        }
        else if (to < from)
        {
            for (var i = _boundaries.Count - 1; i >= 0; i--)
            {
                var boundary = _boundaries[i];
                if (boundary >= from || boundary <= to) continue;
                PlaySegment(from, boundary);
                from = boundary;
            }
        }

        PlaySegment(from, to);
    }

    protected override void OnLoopRestart()
    {
        // Rewound from last to first, so the earliest item has the final say over a value that
        // several items drive.
        for (var i = _items.Count - 1; i >= 0; i--) _items[i].tween?.Rewind();
        // Lets callbacks at time 0 fire again in the next loop.
        _cursor = BeforeStart;
    }

    protected override void OnDeactivated()
    {
        foreach (var item in _items) item.tween?.Deactivate();
    }

    private void PlaySegment(double from, double to)
    {
        _cursor = to;
        if (to >= from)
        {
            for (var i = 0; i < _items.Count; i++) PlayItem(_items[i], from, to);
        }
        else
        {
            for (var i = _items.Count - 1; i >= 0; i--) PlayItem(_items[i], from, to);
        }
    }

    private void PlayItem(Item item, double from, double to)
    {
        if (item.callback is not null)
        {
            // The start of a segment is excluded and its end included, in either direction, so a
            // callback on a boundary fires once. At time 2 it fires in the segment from 1 to 2,
            // not in the one from 2 to 3.
            var crossed = from < to ? from < item.at && item.at <= to : to <= item.at && item.at < from;
            if (crossed) Call(item.callback);
            return;
        }

        var tween = item.tween!;
        if (TweenTargets.IsGone(tween.target)) return;
        // A tween not yet reached is left unstarted, so it reads its start value only when its
        // time comes. One already started goes on, so backward play can take it to its beginning.
        if (to < item.at && !tween.started) return;
        // For a tween at 2 lasting 3, time 6 gives 3 and time 1 gives 0.
        var position = Math.Clamp(to - item.at, 0.0, tween.fullDuration);
        if (tween.started && tween.elapsed == position) return;
        tween.Goto(position);
    }

    private bool Adopt(Tween tween)
    {
        if (!CanChange()) return false;
        if (tween == this || tween.owner is not null || tween.started || !tween.IsActive())
        {
            Log.Warning("Only a fresh tween that is not in another sequence can be added to a sequence.");
            return false;
        }

        // Must precede Place, which needs a finite length to set the end and the duration.
        if (tween.loops < 0)
        {
            Log.Warning("A tween looping for ever cannot be placed in a sequence; it plays one loop there.");
            tween.loops = 1;
        }

        tween.owner = this;
        return true;
    }

    private bool CanChange()
    {
        if (!started && IsActive()) return true;
        Log.Warning("A sequence cannot be changed once it has started.");
        return false;
    }

    private void Place(float at, Tween? tween, Action? callback)
    {
        var index = _items.Count;
        while (index > 0 && _items[index - 1].at > at) index--;
        _items.Insert(index, new Item(at, tween, callback));
        var end = at + (float)(tween?.fullDuration ?? 0.0);
        duration = MathF.Max(duration, end);
        AddBoundary(at);
        AddBoundary(end);
    }

    private void AddBoundary(float time)
    {
        var index = _boundaries.BinarySearch(time);
        // A failed search returns the complement of the index where the value belongs, which keeps
        // the list sorted.
        if (index < 0) _boundaries.Insert(~index, time);
    }

    /// <summary>
    /// An exception is logged and goes no further, so the remaining items still play.
    /// </summary>
    private static void Call(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error($"A sequence callback failed: {e}");
        }
    }

    private readonly record struct Item(float at, Tween? tween, Action? callback);
}
