public sealed partial class ZanthorelUserInventory
{
    /// <summary>How far one spaceship's puzzle has come: parts 0 to <see cref="lastUnlockedPart"/> are unlocked.</summary>
    public sealed class SpaceshipInventoryData
    {
        public string uniqueName = "";

        public int lastUnlockedPart;

        public SpaceshipInventoryData()
        {
        }

        public SpaceshipInventoryData(string uniqueName) => this.uniqueName = uniqueName;

        /// <summary>The unlocked share of the row's parts in whole percent, 100 when complete; 0 for another spaceship's row.</summary>
        public float GetUnlockPercent(SpaceShipManager.SpaceShipItemData spaceShipItemData)
        {
            var parts = spaceShipItemData.spaceshipPuzzleParts.Count;
            if (spaceShipItemData.UniqueName != uniqueName || parts == 0)
            {
                return 0;
            }

            return ((lastUnlockedPart * 100) + 100) / parts;
        }
    }
}
