/*
 * Lays out a parents' page with two cards, one for a grid of exercise tiles and one for two
 * removal rows. Build makes the empty containers and hands them to a Bench component, which fills
 * them in OnStart from the GameContainer that ParentShowcaseStage put in the scene. The tile count
 * and the video's exercise are public constants because ParentRowsShowcasePlayer sets up and
 * checks its run against the same values.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.UI;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>The parents' content rows: a grid of exercise tiles with their check marks, and a downloaded video and minigame to remove.</summary>
[Scene(Name)]
public sealed class ParentRowsShowcase : SceneBlueprint
{
    public const string Name = "showcase-parent-rows";
    public const string VideoGame = "1_1";
    public const int Tiles = 6;

    public override void Build(Scene scene)
    {
        var (canvas, column, _) = ParentShowcaseStage.Build("ParentOld.RowsTitle");
        var grid = ParentLook.Card(column, "Content", "ParentOld.RowsTitle", 520);
        // The start corner follows the language's direction, so the first exercise sits at the
        // upper right when terms read right to left.
        grid.Add(new UiGrid { CellSize = new Vector2(RowLook.TileSide, RowLook.TileSide), Spacing = new Vector2(24, 24), ChildAlignment = UiAlign.UpperCenter, StartCorner = Terms.IsRightToLeft ? UiCorner.UpperRight : UiCorner.UpperLeft });
        var downloads = ParentLook.Card(column, "Downloads", "ParentOld.DownloadsTitle", 420);
        downloads.Add(new UiColumn { Spacing = 20, ControlChildWidth = true, ExpandChildWidth = true });
        canvas.Add(new Bench { canvas = canvas, grid = grid, downloads = downloads, loading = RowLook.Loading(canvas) });
    }

    /// <summary>Fills the rows once the catalogue has read its exercises.</summary>
    internal sealed class Bench : Component
    {
        public Node? canvas;
        public Node? grid;
        public Node? downloads;
        public ParentPanelLoading? loading;

        protected internal override void OnStart()
        {
            // Take gives fewer tiles without failing if the catalogue is shorter than Tiles, but
            // the player waits for exactly that count.
            foreach (var game in GameContainer.instance!.Games.Take(Tiles))
            {
                var tile = RowLook.Tile.Instantiate(grid).GetComponent<OldGameContentLimitScrollItem>()!;
                tile.SetData(game, Utils.GetCTEStateByParent(game));
                tile.SetLoading(loading);
                tile.SetMinimumGameActive(10);
            }

            var video = Row<MinigameContentLimitScrollItem>("Video Row");
            video.SetData(TileArt.ForExercise(VideoGame).Picture, VideoGame, canvas);
            var minigame = Korvex.Zanthorel.MinigameData.All()[0];
            Row<OldMinigameContentLimitScrollItem>("Minigame Row").SetData(minigame.GameIcon, minigame.EnumMinigameName, canvas);
        }

        /// <summary>
        /// The template is chosen by T, while the row is fetched and returned as the base type that
        /// both rows share. The player finds a row by this name and skips its check when there is
        /// none, so a renamed row would go untested without an error.
        /// </summary>
        private ContentRemovalRow Row<T>(string name)
            where T : ContentRemovalRow, new()
        {
            var row = RowLook.RemovalRow<T>().Instantiate(downloads).GetComponent<ContentRemovalRow>()!;
            row.Node.Name = name;
            row.SetLoading(loading);
            return row;
        }
    }
}
