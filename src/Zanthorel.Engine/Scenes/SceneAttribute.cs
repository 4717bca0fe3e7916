namespace Zanthorel.Engine.Scenes;

/// <summary>Marks a <see cref="SceneBlueprint"/> as the scene of that name.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SceneAttribute(string name) : Attribute
{
    public string Name { get; } = name;

    /// <summary>Place in the build list; -1 for scenes loaded only by name, such as the minigames.</summary>
    public int BuildIndex { get; init; } = -1;

    /// <summary>The scene the program opens first.</summary>
    public bool IsBootstrap { get; init; }
}

/// <summary>
/// Builds the objects of one scene. Objects made while it builds are switched on together when it
/// ends, so every creation step of the scene runs before any start step.
/// </summary>
public abstract class SceneBlueprint
{
    /// <summary>Makes the scene's objects. New nodes without a parent land in <paramref name="scene"/>.</summary>
    public abstract void Build(Scene scene);
}
