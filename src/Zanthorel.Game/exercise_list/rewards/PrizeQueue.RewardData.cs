using Zanthorel.Engine.Drawing;

public sealed partial class PrizeQueue
{
    /// <summary>One prize to show: its picture, and for a spaceship part the index of the part just unlocked (-1 otherwise).</summary>
    public sealed class RewardData(Sprite? rewardSprite, int spaceshipUnlockedPart)
    {
        public Sprite? rewardSprite = rewardSprite;

        /// <summary>The new part's index, which is also the number of parts already in place before it.</summary>
        public int spaceshipUnlockedPart = spaceshipUnlockedPart;
    }
}
