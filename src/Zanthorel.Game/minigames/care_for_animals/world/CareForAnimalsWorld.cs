using Zanthorel.Engine.Resources;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.CFA;

/// <summary>Scene changes inside the care-for-animals world: a plain single load of the scene a reference names.</summary>
public static class CareForAnimalsWorld
{
    /// <summary>The bundle that holds the world's scenes.</summary>
    public const string SceneBundle = "10_CareForAnimals_Scene";

    /// <summary>The scene after the last "/" of the reference's asset name, in place of the present one.</summary>
    public static void Load(BundleReference sceneRef) => Utils.LoadMinigameScene(sceneRef.AssetName, LoadMode.Single);

    /// <summary>A reference to one of the world's scenes by its name.</summary>
    public static BundleReference Scene(string name) => new(SceneBundle, "minigames/care_for_animals/" + name);
}
