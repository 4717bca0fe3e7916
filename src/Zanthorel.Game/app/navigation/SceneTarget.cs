namespace SceneTransition;

/// <summary>The target of one transition: a scene name, or a build index when the name is empty.</summary>
public sealed record Scene(string? SceneName, int BuildIndex = -1);
