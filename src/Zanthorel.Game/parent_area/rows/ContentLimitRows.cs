using Korvex.Zanthorel;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;

/// <summary>
/// What both parents' panels list as switchable content, in the same order: every exercise the catalogue
/// enables and the game holds a scene for, then every minigame the settings offer.
/// </summary>
internal static class ContentLimitRows
{
    /// <summary>Empties the list and fills it again; false when there is no catalogue or no list to fill.</summary>
    public static bool Refill(UiScrollView? list, IEnumerable<MinigameData> minigameDatas, Action<Node, global::Game> addGame, Action<Node, MinigameData> addMinigame)
    {
        if (GameContainer.instance is not { } catalogue || list is null)
        {
            return false;
        }

        var content = list.Content.Node;
        foreach (var row in content.Children.ToList())
        {
            World.Destroy(row);
        }

        var games = catalogue.Games.Where(game => game.isEnable && CTEsControllerPanel.HasScene(game)).ToList();

        // Each row shows its exercise's tile picture: they are read side by side before the rows are made.
        Engine.Current.Drawing.Sprites.Prepare(games.Where(game => game.GameIcon is null).Select(game => TileArt.ForExercise(game.GetGameNumericName("_")).picture is { Length: > 0 } picture ? SpriteLibrary.IconPrefix + picture : ""));
        foreach (var game in games)
        {
            addGame(content, game);
        }

        var offered = ZanthorelSettingsProvider.GetZanthorelSettings().minigameSetting;
        foreach (var minigame in minigameDatas.Where(data => offered.Contains(data.EnumMinigameName)))
        {
            addMinigame(content, minigame);
        }

        return true;
    }
}
