using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;

namespace Zanthorel.Game.Kit;

/// <summary>
/// The parts of one puppet made from a template: the holder that walks, the body that turns and
/// breathes (with its collider), the closed-eyes overlay shown in a blink, and the badge over its head
/// with a number in it, hidden until it is given one.
/// </summary>
public sealed record PuppetParts(Node Holder, Node Body, SpriteRenderer Art, Node ClosedEyes, Node Badge, TextLabel Number);
