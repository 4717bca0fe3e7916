using Korvex.Zanthorel;

public sealed partial class GameItemList
{
    /// <summary>What one tile shows: an exercise or a minigame, how far the child is towards it, and whether it can be played yet.</summary>
    public sealed class GameItemData
    {
        /// <summary>A minigame, whose content comes as bundles.</summary>
        public bool isDownloadable;

        /// <summary>0 to 1: the child's progress points towards the exercise's requirement; 1 is playable, always for a minigame.</summary>
        public float progressPercent;

        public Game? game;

        public MinigameData? minigameData;

        /// <summary>The item's scene is not in the game yet: its tile shows that it is coming and starts nothing.</summary>
        public bool isComing;

        public GameItemData(float progressPercent, Game game, bool isDownloadable)
        {
            this.progressPercent = progressPercent;
            this.game = game;
            this.isDownloadable = isDownloadable;
        }

        public GameItemData(MinigameData minigameData, bool isDownloadable)
        {
            progressPercent = 1;
            this.minigameData = minigameData;
            this.isDownloadable = isDownloadable;
        }

        public bool isCTE => game is not null;

        public bool isMinigame => minigameData is not null;

        /// <summary>The name the layout gives the tile: an exercise's game id, a minigame's member name.</summary>
        public string Name => game?.GetGameNumericName("_") ?? minigameData?.MinigameTitle ?? "";

        public CTE_MinigameType GetGameType() =>
            game is not null ? Utils.ConvertCognitiveToCTEMinigameType(game.cognitiveAbility)
            : minigameData is not null ? minigameData.m_type
            : CTE_MinigameType.NONE;
    }
}
