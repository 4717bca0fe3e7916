using System.Numerics;
using Zanthorel.Engine.Platform;

namespace Zanthorel.Engine.Input;

/// <summary>
/// One pointer as the frame's polling sees it. A frame shows at most one edge (down or up) per
/// pointer, so a press and a release that arrive in one frame show as Began in that frame and Ended
/// in the next: code that only reads phases still sees both. The frame of an edge shows the pointer
/// at the edge; moves that came after it in the same frame show in the next.
/// </summary>
internal sealed class PointerTrack(int id)
{
    /// <summary>Edges that may wait for a later frame; older pairs are dropped, keeping the down/up alternation.</summary>
    private const int MaxPendingEdges = 2;

    private readonly Queue<(PointerPhase Phase, Vector2 Position)> pending = new();
    private bool downByEvents;
    private Vector2 lastShown;

    public int Id { get; } = id;

    /// <summary>The latest position, in screen units.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Where this frame shows the pointer: at its edge in the frame of one, else the latest position.</summary>
    public Vector2 Shown { get; private set; }

    /// <summary>Down as this frame shows it.</summary>
    public bool IsDown { get; private set; }

    /// <summary>The edge this frame shows: Began, Ended or Canceled; none otherwise.</summary>
    public PointerPhase? Edge { get; private set; }

    public Touch Touch { get; private set; }

    /// <summary>True when the pointer belongs in this frame's touch list.</summary>
    public bool HasTouch => IsDown || Edge is not null;

    /// <summary>True when nothing about the pointer is left to show.</summary>
    public bool IsIdle => !HasTouch && pending.Count == 0;

    public void Observe(PointerPhase phase, Vector2 position)
    {
        Position = position;
        var isEdge = phase switch
        {
            PointerPhase.Began => !downByEvents,
            PointerPhase.Ended or PointerPhase.Canceled => downByEvents,
            _ => false,
        };

        // A press while down or a release while up is out of order: only its position counts.
        if (!isEdge)
        {
            return;
        }

        downByEvents = phase == PointerPhase.Began;
        pending.Enqueue((phase, position));
        if (pending.Count > MaxPendingEdges)
        {
            pending.Dequeue();
            pending.Dequeue();
        }
    }

    /// <summary>Decides what this frame shows, once its events are in.</summary>
    public void Settle()
    {
        var shown = Position;
        var press = Touch.PressPosition;
        if (pending.TryDequeue(out var edge))
        {
            Edge = edge.Phase;
            IsDown = edge.Phase == PointerPhase.Began;

            // The frame of an edge shows the pointer where the edge happened: a press and the first
            // moves of a quick drag often arrive together, and the press must be judged where the
            // button went down. The moves after it show in the next frame.
            shown = edge.Position;
            if (IsDown)
            {
                press = edge.Position;
                lastShown = edge.Position;
            }
        }
        else
        {
            Edge = null;
        }

        var phase = Edge ?? (shown != lastShown ? PointerPhase.Moved : PointerPhase.Stationary);
        Touch = new Touch(Id, phase, shown, shown - lastShown, press);
        Shown = shown;
        lastShown = shown;
    }
}
