using SceneTransition;
using Zanthorel.Engine;

/// <summary>
/// A navigator placed on objects that leave a scene: it names its target scenes and goes there through
/// the fading loader. On the way to the exercise list it remembers the scene it leaves.
/// </summary>
public class LevelSelector : Component
{
    private static readonly RunLocal<string> PreviousScene = new();

    /// <summary>The main target scene.</summary>
    public string LevelName = "";

    /// <summary>Target of <see cref="BackToGameScene"/>.</summary>
    public string GameScene = "";

    /// <summary>The exercise-list scene, target of <see cref="BackToCTEScene"/>.</summary>
    public string CTEScene = "";

    /// <summary>The scene that the last <see cref="BackToCTEScene"/> left; empty until then, never cleared.</summary>
    public static string PreviousSceneName
    {
        get => PreviousScene.Value ?? "";
        set => PreviousScene.Value = value;
    }

    /// <summary>
    /// Loads <see cref="LevelName"/>, faded or at once; the way to the parent area leads to its older
    /// scene while the stored parent-area switch is 0.
    /// </summary>
    public virtual void GoToLevel(bool useTransition)
    {
        var name = LevelName;
        if (name.ToLowerInvariant() == "parentpanel" && ZanthorelNetworkManager.GetParentPanelABTestValueFromLocal() == 0)
        {
            name += " Old";
        }

        if (useTransition)
        {
            SceneLoader.LoadScene(name);
        }
        else
        {
            World.Scenes.Load(name);
        }
    }

    public virtual void GoToLevel(string sceneName) => SceneLoader.LoadScene(sceneName);

    public virtual void GoToLevel(int sceneIndex) => SceneLoader.LoadScene(sceneIndex);

    public virtual void RestartLevel() => SceneLoader.LoadScene(World.Scenes.Active.Name);

    /// <summary>Leaves the pause of the running planet minigame, when one runs.</summary>
    public virtual void Resume() => World.Find<IRunnerGameManager>()?.UnPause();

    public void BackToGameScene() => SceneLoader.LoadScene(GameScene);

    /// <summary>Goes to the exercise list, which scrolls back to the minigame of the scene left here.</summary>
    public void BackToCTEScene()
    {
        PreviousSceneName = World.Scenes.Active.Name;
        SceneLoader.LoadScene(CTEScene);
    }
}
