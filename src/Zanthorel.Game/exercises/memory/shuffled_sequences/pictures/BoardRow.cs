using System.Numerics;
using Zanthorel.Engine;

/// <summary>
/// Lays the screen's shown boards out in a row split around the middle, where the count-down stands
/// while the child remembers, so that it never hides a picture: the first half on the left, the rest
/// on the right, both close to the count-down.
/// </summary>
internal sealed class BoardRow : Component
{
    private const float Spacing = 2f;
    private const float HalfGap = 1.3f;

    protected override void OnLateFrame()
    {
        var count = 0;
        foreach (var board in Node.Children)
        {
            count += board.ActiveSelf ? 1 : 0;
        }

        var left = (count + 1) / 2;
        var i = 0;
        foreach (var board in Node.Children)
        {
            if (!board.ActiveSelf)
            {
                continue;
            }

            var x = i < left
                ? -HalfGap - (Spacing / 2) - ((left - 1 - i) * Spacing)
                : HalfGap + (Spacing / 2) + ((i - left) * Spacing);
            board.LocalPosition = new Vector3(x, 0, 0);
            i++;
        }
    }
}
