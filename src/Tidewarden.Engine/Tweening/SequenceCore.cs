/*
 * Plays tweens and callbacks along a single timeline. After Setup, tweens are adopted and filed
 * through Place, which keeps items sorted by start time, records their starts and ends as
 * boundaries and grows the duration; once started, the sequence takes no more. Apply then moves
 * the cursor to the wanted time in segments that stop at each boundary passed, and PlayItem brings
 * each item to that point.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tidewarden.Engine.Tweening;

/// <summary>
/// The timeline of a <see cref="Sequence"/>. Items start from the values they find when the play head reaches
/// them, so appended moves chain. A long frame plays the timeline item boundary by boundary, so callbacks and
/// completions come in time order. The sequence plays its items on linear time; ease the items themselves.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    private readonly List<Item> _items = [];
    private readonly List<float> _boundaries = [];
    private float _lastAppendedAt;
    private double _cursor = BeforeStart;

    /// <summary>
    /// Lies below 0 so that the first move forward crosses a callback placed at 0.
    /// </summary>
    private const double BeforeStart = -1.0;

    internal void Setup()
    {
        Begin(0f);
        _lastAppendedAt = 0f;
        _cursor = BeforeStart;
    }

    internal void Append(TweenCore? tween)
    {
        if (!Adopt(tween)) return;
        // Noted before Place grows the duration: a 1 s tween appended at 2 s ends at 3 s, and Join
        // still starts at 2 s.
        _lastAppendedAt = duration;
        Place(duration, tween, null);
    }

    internal void Join(TweenCore? tween)
    {
        if (Adopt(tween)) Place(_lastAppendedAt, tween, null);
    }

    internal void Insert(float at, TweenCore? tween)
    {
        if (Adopt(tween)) Place(MathF.Max(0f, at), tween, null);
    }

    internal void AppendInterval(float seconds)
    {
        if (CanChange()) duration += MathF.Max(0f, seconds);
    }

    internal void InsertCallback(float at, Action callback)
    {
        if (CanChange()) Place(MathF.Max(0f, at), null, callback);
    }

    /// <summary>Callbacks at the end, as appended ones are.</summary>
    internal void AppendCallback(Action callback) => InsertCallback(duration, callback);

    protected override void Apply(float t)
    {
        // At t = 1 this equals the duration exactly, so a callback at the very end is reached.
        var to = (double)t * duration;
        var from = _cursor;
        if (to > from)
        {
            foreach (var boundary in _boundaries)
            {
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
        // Last to first, so where items chain on one value the earliest is put back last.
        for (var i = _items.Count - 1; i >= 0; i--) _items[i].tween?.Rewind();
        _cursor = BeforeStart;
    }

    protected override void OnDeactivated()
    {
        foreach (var item in _items) item.tween?.Deactivate();
    }

    /// <summary>The items go with their sequence.</summary>
    protected override void OnRetire()
    {
        foreach (var item in _items) item.tween?.Retire();
        // Setup empties neither list, so reuse depends on this.
        _items.Clear();
        _boundaries.Clear();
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
            // The time left is excluded and the time reached is included, so adjoining segments
            // fire a callback once: one at 1 s fires in 0.5 to 1, not again in 1 to 1.5.
            var crossed = from < to ? from < item.at && item.at <= to : to <= item.at && item.at < from;
            if (crossed) Call(item.callback);
            return;
        }

        var tween = item.tween!;
        if (TweenTargets.IsGone(tween.target)) return;
        if (to < item.at && !tween.started) return;
        var position = Math.Clamp(to - item.at, 0.0, tween.fullDuration);
        // A finished item must not set its value again: playing backwards, it comes after later
        // items and would overwrite theirs. The started test still lets a fresh tween begin at
        // position 0.
        if (tween.started && tween.elapsed == position) return;
        tween.Goto(position);
    }

    private bool Adopt([NotNullWhen(true)] TweenCore? tween)
    {
        if (!CanChange()) return false;
        if (tween is null || tween == this || tween.owner is not null || tween.started || !tween.IsActive())
        {
            Log.Warning("Only a fresh tween that is not in another sequence can be added to a sequence.");
            return false;
        }

        // An endless item would make the sequence's own duration infinite.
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

    private void Place(float at, TweenCore? tween, Action? callback)
    {
        // Items with equal times keep the order they were added in, which is also their order when
        // playing forwards.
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
        // A missing time comes back as the complement of its insertion index; a known one is
        // skipped, so boundaries stay sorted and unique.
        if (index < 0) _boundaries.Insert(~index, time);
    }

    private static void Call(Action callback)
    {
        // A failing callback is logged here so that the segment's other items still play.
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error($"A sequence callback failed: {e}");
        }
    }

    private readonly record struct Item(float at, TweenCore? tween, Action? callback);
}
