/*
 * Turns pointer movement into written strokes and has them judged after a pause. TakeWriting
 * drives it: it runs the timer down, calls Recognize when time is up, and otherwise passes the
 * pointer to the recorder and to the line on the board. BeginStroke, DrawCurrentStroke and
 * EndStroke keep recorder and line in step. LayOutAreas has to run first, since writing is taken
 * only inside the areas it sets. WipeDrawing empties recorder and board together for the next
 * letter.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;

public sealed partial class DesertGameManager
{
    private const int MaxParts = 8;

    private readonly StrokeRecorder recorder = new();
    private readonly List<LineRenderer> gestureLinesRenderer = [];

    /// <summary>The writing areas in screen units, the leftmost first; only the first <see cref="parts"/> are used.</summary>
    public Rect[] drawArea = new Rect[MaxParts];

    /// <summary>
    /// Set by Recognize and cleared by WipeDrawing, so checkAnswer runs while it is true.
    /// </summary>
    public bool recognized;

    private LineRenderer? currentGestureLineRenderer;

    /// <summary>The points of the letter being written, y growing downward.</summary>
    public IReadOnlyList<GesturePoint> points => recorder.Points;

    /// <summary>Number of the current stroke; -1 before the first and after each recognition.</summary>
    public int strokeId => recorder.StrokeID;

    /// <summary>The lines of the strokes on the board.</summary>
    public IReadOnlyList<LineRenderer> StrokeLines => gestureLinesRenderer;

    /// <summary>The pointer's last screen position while writing was taken.</summary>
    public Vector3 virtualKeyPosition;

    /// <summary>Number of vertices of the current stroke's line.</summary>
    public int vertexCount => currentGestureLineRenderer.IsAlive() ? currentGestureLineRenderer!.PointCount : 0;

    /// <summary>Side by side over the lower half of the frame, between margins of a seventh of its width.</summary>
    internal static Rect[] AreasFor(int width, int height, int parts)
    {
        var areas = new Rect[MaxParts];
        var margin = width / 7;
        var across = width - (2 * margin);
        for (var i = 0; i < parts; i++)
        {
            // Multiplying before dividing keeps integer rounding from adding up. A width of 1400
            // with 3 parts gives a margin of 200 and areas at 200, 533 and 866, each 333 wide.
            areas[i] = new Rect(margin + (i * across / parts), 0, across / parts, height / 2);
        }

        return areas;
    }

    private void LayOutAreas()
    {
        // The array has MaxParts slots, so 9 parts would overrun it, and 0 would leave nowhere to
        // write.
        parts = Math.Clamp(parts, 1, MaxParts);
        drawArea = AreasFor((int)Screen.Width, (int)Screen.Height, parts);
    }

    private void TakeWriting()
    {
        // Time runs on even while canPlay is false; a pause that ends then is acted on once play
        // is allowed.
        if (startTimer)
        {
            timer -= Time.Delta;
        }

        if (!canPlay)
        {
            return;
        }

        // Comes before the pointer is read, so a stroke that begins in this same frame belongs to
        // the next letter.
        if (timer <= 0 && startTimer)
        {
            Recognize();
        }

        var held = Pointer.IsDown;
        var released = Pointer.WasReleasedThisFrame;
        if (!held && !released)
        {
            return;
        }

        var at = Pointer.Position;
        virtualKeyPosition = new Vector3(at, 0);
        var area = AreaAt(at);
        if (area < 0)
        {
            // A release outside the areas does not go through EndStroke, so it does not start the
            // timer.
            if (released)
            {
                recorder.Drop();
            }

            return;
        }

        // Areas count from the left but parts from the right: with 3 parts, area 0 is part 2 and
        // area 2 is part 0.
        var part = parts - 1 - area;
        if (held && (Pointer.WasPressedThisFrame || !recorder.InStroke || !currentGestureLineRenderer.IsAlive()))
        {
            // A finger that came down outside and slid in starts its stroke where it entered.
            BeginStroke(at, part);
        }

        if (held)
        {
            // No time runs out during a stroke; EndStroke starts the timer, so several strokes
            // with short gaps are judged as one letter.
            StopTimer();
            recorder.Follow(at, part);
            DrawCurrentStroke(at);
        }

        if (released && recorder.InStroke)
        {
            EndStroke(at, part);
        }
    }

    private int AreaAt(Vector2 at)
    {
        for (var i = 0; i < parts; i++)
        {
            if (drawArea[i].Contains(at))
            {
                return i;
            }
        }

        return -1;
    }

    private void BeginStroke(Vector2 at, int part)
    {
        recorder.Begin(at, part);
        var line = gestureOnScreenPrefab.Instantiate(null, Node.Position);
        currentGestureLineRenderer = line.GetComponent<LineRenderer>() ?? line.GetComponentInChildren<LineRenderer>();
        if (currentGestureLineRenderer is not null)
        {
            gestureLinesRenderer.Add(currentGestureLineRenderer);
        }

        SoundManager.instance.PlaySound(Clips.Get("audio/effects/rustle", optional: true), Node.Position);
    }

    private void EndStroke(Vector2 at, int part)
    {
        if (!recorder.End(at, part))
        {
            DrawDot(at);
            SoundManager.instance.PlaySound(Clips.Get("audio/effects/pop", optional: true), Node.Position);
        }
        else
        {
            // The finger has lifted, so the line is redrawn from the recorded points alone.
            DrawCurrentStroke(null);
        }

        startTimer = true;
    }

    private void DrawCurrentStroke(Vector2? pointer)
    {
        if (!currentGestureLineRenderer.IsAlive())
        {
            return;
        }

        // A copy, so the live pointer position added below reaches the finger on screen without
        // entering the recording.
        var screenPoints = recorder.CurrentStroke().ToList();
        if (pointer is { } live && (screenPoints.Count == 0 || screenPoints[^1] != live))
        {
            screenPoints.Add(live);
        }

        // A line of one point draws nothing, so a dot being pressed shows as a short stub.
        if (screenPoints.Count == 1)
        {
            screenPoints.Add(screenPoints[0] + new Vector2(0.5f, 0));
        }

        currentGestureLineRenderer!.SetPoints([.. screenPoints.Select(ToWorld)]);
    }

    private void DrawDot(Vector2 at)
    {
        if (!currentGestureLineRenderer.IsAlive())
        {
            return;
        }

        // The recorder's points have y growing downward, so y is negated to get back to screen
        // coordinates.
        var circle = StrokeRecorder.DotAround(at, recorder.StrokeID, 0).Select(p => ToWorld(new Vector2(p.X, -p.Y))).ToArray();
        currentGestureLineRenderer!.SetPoints(circle);
        currentGestureLineRenderer.Loop = true;
    }

    private Vector3 ToWorld(Vector2 screen)
    {
        // Falls back to the main camera, and to the origin when there is none; z is flattened so
        // the lines lie in one plane.
        var world = (sceneCamera ?? Camera.Main)?.ScreenToWorld(screen) ?? Vector3.Zero;
        return world with { Z = 0 };
    }

    private void Recognize()
    {
        recognized = true;
        StopTimer();
        GestureResult? judged = null;
        for (var part = 0; part < parts; part++)
        {
            var drawn = recorder.InPart(part);
            if (drawn.Count > 0)
            {
                // Each part with writing overwrites the result before it, so the last one is
                // passed on: with writing in parts 0 and 2, part 2 is the one checked.
                judged = PointCloudRecognizer.Classify(new Gesture(drawn), trainingSet);
            }
        }

        // With nothing drawn there is no result, and the board is wiped without an answer being
        // checked.
        if (judged is { } result)
        {
            checkAnswer(result);
        }

        WipeDrawing();
    }

    private void WipeDrawing()
    {
        recorder.Clear();
        recognized = false;
        foreach (var line in gestureLinesRenderer)
        {
            if (line.IsAlive())
            {
                line.PointCount = 0;
                World.Destroy(line.Node);
            }
        }

        gestureLinesRenderer.Clear();
        // With no current line, a finger that is still down begins a new stroke on its next frame
        // inside an area.
        currentGestureLineRenderer = null;
    }
}
