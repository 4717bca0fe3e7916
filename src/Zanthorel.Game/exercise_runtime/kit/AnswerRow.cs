using Zanthorel.Engine;

namespace Zanthorel.Game.Kit;

/// <summary>A row of answer buttons an exercise scene put up, left to right, and the panel that carries them.</summary>
public sealed record AnswerRow(Node Node, IReadOnlyList<ZanthorelButton> Buttons);
