using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;

/// <summary>The bootstrap's way on: half a second after the first frame it loads the next scene in place of this one, without a fade.</summary>
public sealed class FirstSceneLoader : Component
{
    private const float DelaySeconds = 0.5f;

    /// <summary>The scene to load.</summary>
    public string sceneName = "";

    protected override void OnStart() => StartRoutine(LoadNext());

    private IEnumerator LoadNext()
    {
        yield return Wait.Seconds(DelaySeconds);
        World.Scenes.Load(sceneName);
    }
}
