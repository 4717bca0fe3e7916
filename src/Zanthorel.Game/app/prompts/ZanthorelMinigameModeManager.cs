using Zanthorel.Engine;

/// <summary>Lifts the minigame-mode content out of its holder to the scene's root and shows it.</summary>
public sealed class ZanthorelMinigameModeManager : Component
{
    public Node? minigameMode;

    protected override void OnStart()
    {
        if (minigameMode is null)
        {
            return;
        }

        var count = minigameMode.ChildCount;
        for (var i = 0; i < count; i++)
        {
            var child = minigameMode.GetChild(0);
            child.SetParent(null);
            child.SetActive(true);
        }
    }
}
