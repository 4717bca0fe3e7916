namespace Zanthorel.Engine.Animation;

/// <summary>
/// Finds the events a playhead passes on its way from one unwrapped time to another, so each event
/// fires once a pass even when a long frame skips over it, and in the order they were passed.
/// </summary>
internal static class EventPasses
{
    /// <summary>No frame fires more passes than this, so a tiny loop after a stall cannot hang the frame.</summary>
    private const int MostCycles = 64;

    /// <summary>
    /// Adds to <paramref name="into"/>, in order, the events passed in (<paramref name="from"/>,
    /// <paramref name="to"/>], or [from, to] when <paramref name="includeStart"/> (a playhead that has just started).
    /// </summary>
    public static void Collect<T>(IReadOnlyList<T> events, Func<T, float> timeOf, float length, WrapMode mode, float from, float to, bool includeStart, List<(float At, T Event)> into)
    {
        into.Clear();
        if (events.Count == 0 || to < from)
        {
            return;
        }

        switch (mode)
        {
            case WrapMode.Loop when length > 0:
                Cycles(events, timeOf, length, from, to, includeStart, into, mirrored: false);
                break;
            case WrapMode.PingPong when length > 0:
                Cycles(events, timeOf, length, from, to, includeStart, into, mirrored: true);
                break;
            default:
                for (var i = 0; i < events.Count; i++)
                {
                    Consider(events[i], timeOf(events[i]), from, MathF.Min(to, MathF.Max(length, 0)), includeStart, into);
                }

                break;
        }

        SortByTime(into);
    }

    private static void Cycles<T>(IReadOnlyList<T> events, Func<T, float> timeOf, float length, float from, float to, bool includeStart, List<(float At, T Event)> into, bool mirrored)
    {
        var period = mirrored ? 2 * length : length;
        var first = (long)MathF.Floor(from / period);
        var last = (long)MathF.Floor(to / period);
        first = Math.Max(first, last - MostCycles);
        for (var cycle = first; cycle <= last; cycle++)
        {
            var start = cycle * period;
            for (var i = 0; i < events.Count; i++)
            {
                var item = events[i];
                var time = Math.Clamp(timeOf(item), 0, length);
                Consider(item, start + time, from, to, includeStart, into);
                if (mirrored && time > 0 && time < length)
                {
                    Consider(item, start + period - time, from, to, includeStart, into);
                }
            }
        }
    }

    private static void Consider<T>(T item, float at, float from, float to, bool includeStart, List<(float At, T Event)> into)
    {
        if ((at > from || (includeStart && at >= from)) && at <= to)
        {
            into.Add((at, item));
        }
    }

    // Few events a frame: an insertion sort keeps equal times in their written order and allocates nothing.
    private static void SortByTime<T>(List<(float At, T Event)> items)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && items[j].At > item.At)
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = item;
        }
    }
}
