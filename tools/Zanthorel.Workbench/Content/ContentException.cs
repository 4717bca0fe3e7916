namespace Zanthorel.Workbench.Content;

/// <summary>A content source that cannot be rendered, or a tool that failed; its message says which and why.</summary>
public sealed class ContentException(string message) : Exception(message);
