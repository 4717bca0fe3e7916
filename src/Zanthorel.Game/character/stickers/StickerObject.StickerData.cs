namespace Zanthorel.Spaceship.Sticker;

public sealed partial class StickerObject
{
    /// <summary>One placed sticker as it is stored: its place and scale on the spaceship and its catalogue id.</summary>
    public sealed class StickerData : IEquatable<StickerData>
    {
        public float xPos;

        public float yPos;

        /// <summary>Always -1 when written; the sticker's depth when read.</summary>
        public float zPos = -1;

        public float xScale = 1;

        public float yScale = 1;

        public float zScale = 1;

        public int indexID;

        /// <summary>Same place, same flat scale and same sticker; depth is not compared.</summary>
        public bool Equals(StickerData? other) =>
            other is not null && xPos == other.xPos && yPos == other.yPos && xScale == other.xScale && yScale == other.yScale && indexID == other.indexID;

        public override bool Equals(object? obj) => obj is StickerData other && Equals(other);

        public override int GetHashCode() => HashCode.Combine(xPos, yPos, xScale, yScale, indexID);
    }
}
