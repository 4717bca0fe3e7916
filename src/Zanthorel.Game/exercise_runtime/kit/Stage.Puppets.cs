using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Text;

namespace Zanthorel.Game.Kit;

public sealed partial class Stage
{
    private const float BadgeSize = 0.95f;

    /// <summary>
    /// A template of a puppet drawn as NAME (side view, facing left) with NAME-blink, its closed eyes
    /// in the same frame: it stands with its feet on its node, <paramref name="height"/> units tall, on
    /// a soft shadow, with a hidden number badge over its head, and sorts in front of what stands
    /// behind it. <paramref name="finish"/> gives it its behaviour from its parts.
    /// </summary>
    public Template Puppet(string name, float height, Action<PuppetParts> finish)
    {
        var art = Art(name) with { Pivot = new Vector2(0.5f, 0) };
        var blink = Art($"{name}-blink") with { Pivot = new Vector2(0.5f, 0) };
        var scale = height / art.WorldSize.Y;
        var width = art.WorldSize.X * scale;
        return new Template(name, holder =>
        {
            var group = holder.Add(new SortingGroup { SortingLayer = "Middle" });
            holder.Add(new GroundDepth { Group = group });
            new Node("Shadow", holder) { LocalScale = new Vector3(width * 0.45f, 0.5f, 1) }
                .Add(new SpriteRenderer { Sprite = KitArt.Shadow, SortingLayer = "Middle", SortingOrder = -1 });

            var body = new Node("Body", holder) { LocalScale = new Vector3(scale, scale, 1) };
            var bodyArt = body.Add(new SpriteRenderer { Sprite = art, SortingLayer = "Middle" });
            body.Add(new BoxCollider { Size = art.WorldSize * new Vector2(0.9f, 0.95f), Offset = new Vector2(0, art.WorldSize.Y * 0.5f) });
            var closedEyes = new Node("Eyes closed", body);
            closedEyes.Add(new SpriteRenderer { Sprite = blink, SortingLayer = "Middle", SortingOrder = 1 });
            closedEyes.SetActive(false);

            var badge = new Node("Badge", holder) { LocalPosition = new Vector3(0, height + 0.2f + (BadgeSize / 2), 0) };
            badge.Add(new SpriteRenderer { Sprite = KitArt.Badge, Size = new Vector2(BadgeSize, BadgeSize * 1.06f), DrawMode = SpriteDrawMode.Sliced, SortingLayer = "Middle", SortingOrder = 2 });
            var number = new Node("Number", badge) { LocalPosition = new Vector3(0, 0.06f, 0) }.Add(new TextLabel
            {
                FontSize = 0.62f,
                Weight = FontWeight.Bold,
                Color = Color.Hex("#26224A"),
                PersianDigits = Terms.IsRightToLeft,
                SortingLayer = "Middle",
                SortingOrder = 3,
            });
            badge.SetActive(false);
            finish(new PuppetParts(holder, body, bodyArt, closedEyes, badge, number));
        });
    }
}
