using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;

/// <summary>
/// The shelf of decorations. Out of the way it keeps just beyond the right edge of the view; it slides
/// in to offer the decorations of one kind on its cells, and out again when the room is done.
/// </summary>
public sealed class DecorateList : Component
{
    public List<DecorItem> decorList = [];
    public bool isAnimationRunning;
    public bool isInScene;

    private float Width => GetComponent<SpriteRenderer>() is { } picture ? picture.LocalBounds.Width * MathF.Abs(Node.WorldScale.X) : 0;

    protected override void OnLateFrame()
    {
        if (isInScene || isAnimationRunning || Camera.Main is not { } camera)
        {
            return;
        }

        var rightEdge = camera.Node.Position.X + (camera.ViewWidth / 2);
        Node.Position = Node.Position with { X = rightEdge + (Width / 2) };
    }

    public void IntroAnimation()
    {
        isAnimationRunning = true;
        Node.LocalMoveXTo(Node.LocalPosition.X - Width, 1).Ease(Ease.InOutBack).OnComplete(() => isInScene = true);
    }

    public void ExitAnimation(float time)
    {
        Node.LocalMoveXTo(Node.LocalPosition.X + Width, time).Ease(Ease.InOutBack).OnComplete(() =>
        {
            isAnimationRunning = false;
            isInScene = false;
        });
    }

    public void SetDecorList(List<DecorItem> list)
    {
        if (list.Count > 3)
        {
            return;
        }

        decorList = list;
        UpdateList();
    }

    /// <summary>Puts a fresh copy of each decoration on its cell; cells beyond the list stay empty.</summary>
    public void UpdateList()
    {
        var cells = Node.Children;
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            foreach (var old in cell.Children.ToArray())
            {
                World.Destroy(old);
            }

            if (i >= decorList.Count)
            {
                continue;
            }

            var template = decorList[i].Node;
            var copy = Node.Clone(template, cell);
            copy.LocalPosition = System.Numerics.Vector3.Zero;
            copy.LocalEuler = System.Numerics.Vector3.Zero;
            copy.LocalScale = template.LocalScale;
            copy.SetActive(true);
        }
    }
}
