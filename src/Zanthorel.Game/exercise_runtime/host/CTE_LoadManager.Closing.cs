using System.Globalization;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Storage;

public sealed partial class CTE_LoadManager
{
    /// <summary>Seconds after a finished exercise's close before the firework, and how long it stays.</summary>
    private const float FireworkDelay = 0.7f;
    private const float FireworkSeconds = 3f;

    /// <summary>The list gets its camera and layers back, the exercise is unloaded and counted; after a finished one, a firework.</summary>
    private void OnCTEClosed(bool closedByUser)
    {
        if (hasClosed)
        {
            return;
        }

        hasClosed = true;
        Log.Info(EndNote(closedByUser));
        if (backSceneCamera.IsAlive())
        {
            backSceneCamera.Depth = 0;
            backSceneCamera.Node.Tag = Camera.MainTag;
            backSceneCamera.CullingMask = ~sumbackAndFront;
            backSceneCamera.DrawnPart = null;
            MoveTopBar(into: scene => scene == backScene);
            ShiftList(-LayerShift);
        }

        onBeforeFinishedCTE?.Invoke();
        HasActiveCTE = false;
        if (backScene is { IsLoaded: true })
        {
            World.Scenes.SetActive(backScene);
        }

        if (CTE_Scene is { IsValid: true })
        {
            World.Scenes.UnloadAsync(CTE_Scene).Completed += _ =>
            {
                onFinishedCTE?.Invoke(closedByUser);
                canvasGroup.Node.SetActive(false);
            };
        }

        if (!closedByUser)
        {
            AddCompletedCTECount();
        }

        Store.SetInt(CTE_COUNT, Store.GetInt(CTE_COUNT, 0) + 1);
        Store.Save();
        if (!closedByUser && rewardFireworkPrefab is not null)
        {
            Invoker.Do(FireworkDelay, ShowFirework);
        }
    }

    /// <summary>
    /// How the exercise ended, for the log: closed by the child (with the round it was in) or
    /// finished, so that a return to the list can be told apart afterwards.
    /// </summary>
    private string EndNote(bool closedByUser)
    {
        var round = World.Find<MonoBase>() is { } exercise
            ? string.Create(CultureInfo.InvariantCulture, $" in round {exercise.RoundNumber + 1} of {MonoBase.RoundCount}")
            : "";
        return closedByUser
            ? $"Exercise {CTE_SceneName}: closed by the child{round}; no result is kept."
            : $"Exercise {CTE_SceneName}: finished.";
    }

    private void ShowFirework()
    {
        if (this.IsAlive() && rewardFireworkPrefab is not null)
        {
            World.Destroy(rewardFireworkPrefab.Instantiate(), FireworkSeconds);
        }
    }

    /// <summary>Moves the top bar's canvas into each loaded scene that <paramref name="into"/> picks, in scene order.</summary>
    private void MoveTopBar(Func<Scene, bool> into)
    {
        if (!topBar.IsAlive() || topBar!.Node.Parent is not { } canvas || canvas.Parent is not null)
        {
            return;
        }

        foreach (var scene in World.Scenes.Loaded.ToArray())
        {
            if (scene.IsValid && into(scene))
            {
                World.Scenes.MoveToScene(canvas, scene);
            }
        }
    }

    private void ShiftList(int shift)
    {
        if (backScene is { IsValid: true })
        {
            foreach (var root in backScene.Roots.ToArray())
            {
                ShiftLayerRecursively(root, shift);
            }
        }

        ShiftLayerRecursively(canvasGroup.Node, shift);
    }

    /// <summary>
    /// Moves an object and everything below it by <paramref name="shift"/> layers; one whose new layer would
    /// leave 0 to 31 keeps its own, and a subtree tagged "ignore shift" keeps all of them.
    /// </summary>
    public static void ShiftLayerRecursively(Node? node, int shift)
    {
        if (node is null || node.Tag.ToLowerInvariant() == "ignore shift")
        {
            return;
        }

        var shifted = node.Layer + shift;
        if (shifted is >= 0 and <= 31)
        {
            node.Layer = shifted;
        }

        foreach (var child in node.Children)
        {
            ShiftLayerRecursively(child, shift);
        }
    }
}
