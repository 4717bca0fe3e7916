using System.Numerics;
using Zanthorel.Engine;

/// <summary>
/// Lays a row of boards out around the middle of the view, where the count-down stands while the child
/// remembers, so that it never hides one: the first half of the shown boards on the left, the rest on
/// the right, both close to the count-down. The row moves its own children; each is counted while the
/// board inside it (or the child itself) is active.
/// </summary>
internal sealed class BoardRow : Component
{
    /// <summary>The boards, in order; each is a child of the row or lies inside one.</summary>
    public Node[] boards = [];

    public float spacing = 2f;

    public float halfGap = 1.3f;

    protected override void OnLateFrame()
    {
        var count = 0;
        foreach (var board in boards)
        {
            count += board.ActiveSelf ? 1 : 0;
        }

        var left = (count + 1) / 2;
        var i = 0;
        foreach (var board in boards)
        {
            if (!board.ActiveSelf)
            {
                continue;
            }

            var x = i < left
                ? -halfGap - (spacing / 2) - ((left - 1 - i) * spacing)
                : halfGap + (spacing / 2) + ((i - left) * spacing);
            HolderOf(board).LocalPosition = new Vector3(x, 0, 0);
            i++;
        }
    }

    private Node HolderOf(Node board)
    {
        var holder = board;
        while (holder.Parent is { } parent && parent != Node)
        {
            holder = parent;
        }

        return holder;
    }
}
