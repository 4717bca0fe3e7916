using Zanthorel.Engine;
using Zanthorel.Engine.Resources;
using Zanthorel.Engine.Scenes;

namespace Korvex.Zanthorel;

/// <summary>
/// The button with which a minigame scene is left for the first scene of the build, or another scene
/// of a bundle is opened. It answers one tap only.
/// </summary>
public sealed class MinigameSceneLoader : Component
{
    public const int mainMenuSceneIndex = 0;

    public bool loadMainMenu = true;

    public BundleReference sceneRef = new("", "");

    private ZanthorelButton? connectedButton;

    protected override void OnCreate()
    {
        connectedButton = GetComponent<ZanthorelButton>();
        connectedButton?.AddClickListener(LoadLevel);
    }

    public void LoadLevel()
    {
        if (loadMainMenu || !Bundles.Knows(sceneRef))
        {
            World.Scenes.Load(mainMenuSceneIndex, LoadMode.Single);
        }
        else
        {
            Utils.LoadMinigameScene(sceneRef.AssetName, LoadMode.Single);
        }

        if (connectedButton is not null)
        {
            connectedButton.Interactable = false;
        }
    }
}
