using Zanthorel.Engine;

/// <summary>A navigator placed on objects that leave a scene: it names its target scene and goes there.</summary>
public class LevelSelector : Component
{
    /// <summary>The main target scene.</summary>
    public string LevelName = "";

    /// <summary>
    /// Loads <see cref="LevelName"/>; the way to the parent area leads to its older scene while the
    /// stored parent-area switch is 0.
    /// </summary>
    public virtual void GoToLevel(bool useTransition)
    {
        var name = LevelName;
        if (name.ToLowerInvariant() == "parentpanel" && ZanthorelNetworkManager.GetParentPanelABTestValueFromLocal() == 0)
        {
            name += " Old";
        }

        World.Scenes.LoadAsync(name);
    }
}
