using System.Text.Json.Serialization;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

public sealed partial class SpaceShipManager
{
    /// <summary>One spaceship of the catalogue. Its identity everywhere is <see cref="UniqueName"/>.</summary>
    public sealed class SpaceShipItemData
    {
        /// <summary>The spaceship's name, which its flying template carries.</summary>
        public string name = "";

        public bool isEnabled = true;

        /// <summary>The whole picture's name as the sprite library knows it.</summary>
        public string picture = "";

        /// <summary>How the flying spaceship moves.</summary>
        public SpaceshipType spaceshipType;

        /// <summary>The puzzle's pieces in award order, each with its centre's place in the whole picture.</summary>
        public List<PuzzlePiece> pieces = [];

        public string spaceshipStickerSaveID = "";

        /// <summary>True when the spaceship must be earned by completing its puzzle.</summary>
        public bool IsLocked;

        private List<Sprite>? puzzleParts;

        /// <summary>
        /// The pictures of the puzzle's pieces, in award order. They are looked up when first asked for:
        /// only a prize and the album show them, never the first frames of a scene with a spaceship.
        /// </summary>
        [JsonIgnore]
        public List<Sprite> spaceshipPuzzleParts
        {
            get => puzzleParts ??= [.. pieces.Select(piece => Sprites.Get(piece.picture)).OfType<Sprite>()];
            set => puzzleParts = value;
        }

        [JsonIgnore]
        public Template? spaceshipPrefab;

        [JsonIgnore]
        public Template? spaceshipPreviewPrefab;

        [JsonIgnore]
        public Template? puzzlePrefab;

        [JsonIgnore]
        public Template? customizationPrefab;

        [JsonIgnore]
        public Sprite? spaceshipImage => string.IsNullOrEmpty(picture) ? null : Sprites.Get(picture);

        /// <summary>The flying template's name; empty when the row has none.</summary>
        [JsonIgnore]
        public string UniqueName => spaceshipPrefab?.Name ?? "";

        /// <summary>The tutorial spaceship, which is never offered for choosing.</summary>
        [JsonIgnore]
        public bool IsTutorial => UniqueName.Contains("tutorial", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>One piece of a spaceship's puzzle: its picture and its centre, in picture pixels from the whole picture's centre, y up.</summary>
    public sealed class PuzzlePiece
    {
        public string picture = "";

        public float x;

        public float y;
    }
}
