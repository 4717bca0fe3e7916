using Zanthorel.Engine;

namespace Zanthorel.Game.Kit;

/// <summary>The answer panel an exercise scene put up and its buttons, top to bottom.</summary>
public sealed record AnswerColumn(AnswerPanel Panel, IReadOnlyList<ZanthorelButton> Buttons)
{
    public Node Node => Panel.Node;
}
