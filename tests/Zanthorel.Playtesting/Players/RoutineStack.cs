using System.Collections;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Steps a player's routine once a frame. Yielding null waits for the next frame; yielding an
/// enumerator runs it to its end first. Nothing else may be yielded, so a player's timing is plain.
/// </summary>
internal sealed class RoutineStack(IEnumerator routine)
{
    private readonly Stack<IEnumerator> stack = new([routine]);

    public bool IsDone => stack.Count == 0;

    /// <summary>Runs the routine up to its next frame wait, or to its end.</summary>
    public void Step()
    {
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case null:
                    return;
                case IEnumerator inner:
                    stack.Push(inner);
                    break;
                default:
                    throw new InvalidOperationException(
                        $"A player yielded {top.Current.GetType().Name}; it may yield only null (one frame) or another routine.");
            }
        }
    }
}
