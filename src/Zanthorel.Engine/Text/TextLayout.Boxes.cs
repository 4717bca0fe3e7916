using Topten.RichTextKit;

namespace Zanthorel.Engine.Text;

internal sealed partial class TextLayout
{
    /// <summary>
    /// The box of each character of the plain text, in logical order, in local units (y up). The
    /// characters of a ligature share its box; a character that shows nothing gets an empty box at
    /// its caret; a mark shares the box of the letter it sits on.
    /// </summary>
    public Rect[] CharacterRects()
    {
        var codePointRects = new Rect[block.CodePoints.Length];
        var covered = new bool[codePointRects.Length];
        foreach (var run in block.FontRuns)
        {
            PlaceRun(run, codePointRects, covered);
        }

        for (var i = 0; i < codePointRects.Length; i++)
        {
            if (!covered[i])
            {
                codePointRects[i] = CaretRect(i);
            }
        }

        return ToCharacters(codePointRects);
    }

    private void PlaceRun(FontRun run, Rect[] rects, bool[] covered)
    {
        var leading = run.RelativeCodePointXCoords;
        var clusterStarts = ClusterStarts(run);
        for (var c = 0; c < clusterStarts.Count; c++)
        {
            var start = clusterStarts[c];
            var end = c + 1 < clusterStarts.Count ? clusterStarts[c + 1] : run.End;
            var from = leading[start - run.Start];
            var to = end < run.End ? leading[end - run.Start] : (run.Direction == TextDirection.LTR ? run.Width : 0f);
            ShareCluster(run, start, end, run.XCoord + from, run.XCoord + to, rects, covered);
        }
    }

    /// <summary>Splits a cluster's width among its letters in logical order, from its leading edge.</summary>
    private void ShareCluster(FontRun run, int start, int end, float from, float to, Rect[] rects, bool[] covered)
    {
        var codePoints = block.CodePoints;
        var letters = 0;
        for (var i = start; i < end; i++)
        {
            letters += Script.IsMark(codePoints[i]) || Script.ShowsNothing(codePoints[i]) ? 0 : 1;
        }

        var share = letters == 0 ? 0f : (to - from) / letters;
        var edge = from;
        var previous = -1;
        for (var i = start; i < end; i++)
        {
            covered[i] = true;
            if (Script.IsMark(codePoints[i]) && previous >= 0)
            {
                rects[i] = rects[previous];
                continue;
            }

            var width = Script.ShowsNothing(codePoints[i]) ? 0f : share;
            rects[i] = LineRect(run.Line, edge, edge + width);
            edge += width;
            previous = i;
        }
    }

    private static List<int> ClusterStarts(FontRun run)
    {
        var starts = new List<int>(run.Clusters.Length);
        for (var g = 0; g < run.Clusters.Length; g++)
        {
            var cluster = run.Clusters[g];
            if (cluster >= run.Start && cluster < run.End && !starts.Contains(cluster))
            {
                starts.Add(cluster);
            }
        }

        if (!starts.Contains(run.Start))
        {
            starts.Add(run.Start);
        }

        starts.Sort();
        return starts;
    }

    private Rect CaretRect(int codePointIndex)
    {
        var caret = block.GetCaretInfo(new CaretPosition(codePointIndex));
        var line = caret.LineIndex >= 0 && caret.LineIndex < block.Lines.Count ? block.Lines[caret.LineIndex] : null;
        return line is null ? new Rect(Bounds.X, Bounds.YMax, 0, 0) : LineRect(line, caret.CaretXCoord, caret.CaretXCoord);
    }

    /// <summary>A span of a line, from block pixels (y down) to local units (y up).</summary>
    private Rect LineRect(TextLine line, float x1, float x2)
    {
        var left = Bounds.X + (MathF.Min(x1, x2) / Scale);
        var top = Bounds.YMax - (line.YCoord / Scale);
        var height = line.Height / Scale;
        return new Rect(left, top - height, MathF.Abs(x2 - x1) / Scale, height);
    }

    /// <summary>From one box a code point to one box a character: both halves of a surrogate pair share one.</summary>
    private Rect[] ToCharacters(Rect[] codePointRects)
    {
        var plain = Parsed.Plain;
        var rects = new Rect[plain.Length];
        var codePoint = 0;
        for (var i = 0; i < plain.Length; i++)
        {
            rects[i] = codePoint < codePointRects.Length ? codePointRects[codePoint] : new Rect(Bounds.X, Bounds.Y, 0, 0);
            if (!char.IsHighSurrogate(plain[i]) || i + 1 >= plain.Length || !char.IsLowSurrogate(plain[i + 1]))
            {
                codePoint++;
            }
        }

        return rects;
    }
}
