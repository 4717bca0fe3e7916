using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Physics;

namespace Minigame._1_7;

/// <summary>
/// Keeps the speech bubbles of the waiting passengers apart. Each bubble hangs just over its own
/// passenger's head, so a small child's word is not left floating; when the passengers of a new bus
/// are dealt, a bubble that would meet one lower down the sidewalk (a row nearer the child) is lifted
/// until it clears it, and the passenger's touch area follows it up.
/// </summary>
internal sealed class SpeechClearance : Component
{
    /// <summary>The least room between two bubbles, one over the other.</summary>
    private const float Gap = 0.06f;

    /// <summary>How far under the feet a passenger's touch area begins, where the tutorial's hand points.</summary>
    private const float UnderFeet = 0.3f;

    public WordBusGameManager game = null!;

    private readonly List<CharacterManager> dealt = [];

    /// <summary>A passenger's touch area: from a little under the feet to the top of its bubble.</summary>
    public static void Reach(BoxCollider collider, float speechHeight, float bubbleHeight)
    {
        var reach = speechHeight + (bubbleHeight / 2) + UnderFeet;
        collider.Size = new Vector2(2f, reach);
        collider.Offset = new Vector2(0, (reach / 2f) - UnderFeet);
    }

    protected override void OnLateFrame()
    {
        var options = game.options;
        if (options.Count == dealt.Count && options.SequenceEqual(dealt))
        {
            return;
        }

        dealt.Clear();
        dealt.AddRange(options);
        Lay([.. options.Where(passenger => passenger.IsAlive())]);
    }

    /// <summary>From the front of the sidewalk back, each bubble rises over those in front of it that it would meet.</summary>
    private static void Lay(List<CharacterManager> passengers)
    {
        var byRow = passengers.OrderBy(passenger => passenger.Node.Position.Y).ToList();
        for (var i = 0; i < byRow.Count; i++)
        {
            var bubble = byRow[i].optionTextBackground;
            var size = bubble.LocalBounds.Size;
            var feet = byRow[i].Node.Position.Y;
            var height = bubble.Node.LocalPosition.Y;
            for (var j = 0; j < i; j++)
            {
                var front = byRow[j];
                var frontBubble = front.optionTextBackground;
                var across = MathF.Abs(front.Node.Position.X - byRow[i].Node.Position.X);
                if (front.Node.Position.Y >= feet || across >= (size.X + frontBubble.LocalBounds.Size.X) / 2)
                {
                    continue;
                }

                var frontMiddle = front.Node.Position.Y + frontBubble.Node.LocalPosition.Y;
                var least = frontMiddle + ((size.Y + frontBubble.LocalBounds.Size.Y) / 2) + Gap - feet;
                height = MathF.Max(height, least);
            }

            if (height > bubble.Node.LocalPosition.Y)
            {
                var at = bubble.Node.LocalPosition;
                bubble.Node.LocalPosition = at with { Y = height };
                Reach(byRow[i].boxCollider, height, size.Y);
            }
        }
    }
}
