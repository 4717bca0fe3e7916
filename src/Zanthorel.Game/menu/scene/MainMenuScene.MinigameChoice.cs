using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;

public sealed partial class MainMenuScene
{
    /// <summary>
    /// The state the menu rests in once the album has closed. Its panel holds nothing yet, so it shows
    /// nothing: the planets of the minigames are reached through the pop-up group.
    /// </summary>
    private static void MinigameChoice(Node menu)
    {
        var root = new Node(nameof(MinigameSelectionPanel), menu);
        MenuArt.Stretched(root);
        var panel = new Node("Panel", root, startActive: false);
        MenuArt.Stretched(panel);
        root.Add(new MinigameSelectionPanel { panel = panel });
    }
}
