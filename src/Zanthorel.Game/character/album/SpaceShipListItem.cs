using Zanthorel.Engine;
using Zanthorel.Engine.UI;

/// <summary>
/// The list entry of one spaceship: its picture in grey until it can be flown, its puzzle's parts lit as
/// far as the child has earned them, a mark on the one in use, and a tap.
/// </summary>
public sealed class SpaceShipListItem : Component
{
    public UiImage? spaceshipImage;

    public UiImage? spaceshipEquippedIcon;

    public UiImage? spaceshipPuzzleLine;

    public List<UiImage> spaceshipPuzzleParts = [];

    public ZanthorelButton? button;

    /// <summary>A padlock on a spaceship still to earn, so a child who cannot read sees why it does not fly.</summary>
    public UiImage? lockIcon;

    public string UniqueName { get; private set; } = "";

    /// <summary>True once the entry shows its spaceship in colour.</summary>
    public bool IsAvailable => spaceshipImage is { Greyscale: false };

    /// <summary>Fills the entry from a catalogue row; a placeholder row (no spaceship) takes no taps.</summary>
    public void SetData(SpaceShipManager.SpaceShipItemData data, bool isEquipped, Action<ZanthorelButton>? OnSpaceshipSelected)
    {
        button ??= Node.GetComponent<ZanthorelButton>();
        UniqueName = data.UniqueName;
        var entry = ZanthorelUserInventory.GetUserSpaceshipInventory().Find(item => item.uniqueName == UniqueName);
        var complete = entry is not null && entry.GetUnlockPercent(data) == 100;
        if (!data.IsLocked || complete)
        {
            if (spaceshipImage is not null)
            {
                spaceshipImage.Greyscale = false;
            }

            spaceshipPuzzleLine?.Node.SetActive(false);
            lockIcon?.Node.SetActive(false);
        }
        else if (entry is not null)
        {
            for (var part = 0; part <= entry.lastUnlockedPart && part < spaceshipPuzzleParts.Count; part++)
            {
                spaceshipPuzzleParts[part].Color = Color.White;
            }
        }

        spaceshipEquippedIcon?.Node.SetActive(isEquipped);
        if (button is null)
        {
            return;
        }

        button.RemoveAllClickListeners();
        if (UniqueName.Length == 0)
        {
            return;
        }

        var clicked = button;
        button.AddClickListener(() => OnSpaceshipSelected?.Invoke(clicked));
    }
}
