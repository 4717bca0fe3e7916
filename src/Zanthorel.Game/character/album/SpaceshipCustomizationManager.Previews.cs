using System.Collections;
using System.Numerics;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;
using Zanthorel.Spaceship.Sticker;

public sealed partial class SpaceshipCustomizationManager
{
    /// <summary>Makes one waiting preview of every spaceship that has one, each showing its stored stickers when it first appears.</summary>
    public void InitializeSpaceshipPool(Action completion)
    {
        if (spaceshipPool.Count == 0)
        {
            StartRoutine(FillPool(completion));
        }
    }

    /// <summary>Lets the shown preview fly out and <paramref name="name"/>'s fly in; nothing when it is already shown.</summary>
    public void SwapSpaceshipPreview(string name, Action completion)
    {
        if (name != currentShowingSpaceship)
        {
            ShowSpaceshipPreview(name, HideCurrentSpaceshipPreview(isPanelClosing: false), completion);
        }
    }

    /// <summary>Sends the shown preview out; returns the seconds that takes, 0 when none is shown.</summary>
    public float HideCurrentSpaceshipPreview(bool isPanelClosing)
    {
        if (CurrentPreviewSpaceship is not { } shown)
        {
            return 0;
        }

        if (isPanelClosing)
        {
            Invoker.Do(PreviewMoveSeconds, GiveBackMainCharacterFromSpaceship);
        }

        Tweening.KillTarget(shown);
        shown.MoveTo(defaultspaceshipPosition, PreviewMoveSeconds).Ease(Ease.InBack).OnComplete(() => shown.SetActive(false));
        currentShowingSpaceship = "";
        return PreviewMoveSeconds;
    }

    public void ShowSpaceshipPreview(string name, float delay, Action completion)
    {
        if (!spaceshipPool.TryGetValue(name, out var preview))
        {
            return;
        }

        currentShowingSpaceship = name;
        preview.SetActive(true);
        Tweening.KillTarget(preview);
        var intro = spaceshipIntroPosition?.Position ?? Vector3.Zero;
        preview.MoveTo(new Vector3(intro.X, intro.Y, 0), PreviewMoveSeconds).Ease(Ease.OutBack).Delay(delay)
            .OnStart(() => SetSpaceshipPassenger(preview))
            .OnComplete(completion);
    }

    /// <summary>Seats the album's character on the preview's "seat".</summary>
    public void SetSpaceshipPassenger(Node spaceship)
    {
        if (!mainCharacter.IsAlive())
        {
            return;
        }

        foreach (var child in spaceship.Children)
        {
            if (child.Name.Equals("seat", StringComparison.OrdinalIgnoreCase))
            {
                mainCharacter!.SetParent(child, keepWorldPose: false);
                mainCharacter.LocalPosition = Vector3.Zero;
                mainCharacter.LocalScale = Vector3.One;
                mainCharacter.LocalEuler = Vector3.Zero;
                return;
            }
        }
    }

    /// <summary>Takes the character out of the spaceship in use, or from where it stands, and shows it.</summary>
    public void FetchMainCharacterFromSpaceship()
    {
        var manager = SpaceShipManager.instance;
        if (manager?.CurrentSpaceship?.BorrowPassenger() is { } passenger)
        {
            mainCharacter = passenger;
            isMainCharacterBorrowedFromSpaceshipManager = manager.IsCTEPanelMode;
        }
        else if (MainCharacterController.instance is { } character)
        {
            mainCharacter = character.Node;
            mainCharacterParent = mainCharacter.Parent;
            mainCharacterPosition = mainCharacter.Position;
            mainCharacterScale = mainCharacter.LocalScale;
            isMainCharacterBorrowedFromSpaceshipManager = false;
        }

        ShowCharacter(mainCharacter, shown: true);
    }

    /// <summary>Shows or hides the character at once: by its own fade when it has one, else by switching it.</summary>
    private static void ShowCharacter(Node? character, bool shown)
    {
        if (character?.GetComponent<MainCharacterController>() is { } controller)
        {
            character.SetActive(true);
            if (shown)
            {
                controller.FadeInCharacter(0);
            }
            else
            {
                controller.FadeOutCharacter(0);
            }
        }
        else
        {
            character?.SetActive(shown);
        }
    }

    /// <summary>Gives the character back to the spaceship in use, or puts it back, hidden, where it stood: the show-off that follows brings it aboard.</summary>
    public void GiveBackMainCharacterFromSpaceship()
    {
        if (!mainCharacter.IsAlive())
        {
            return;
        }

        if (isMainCharacterBorrowedFromSpaceshipManager)
        {
            SpaceShipManager.instance?.CurrentSpaceship?.GiveBackPassenger(mainCharacter);
            return;
        }

        var character = mainCharacter!;
        ShowCharacter(character, shown: false);
        Invoker.Do(0.1f, () =>
        {
            if (!character.IsAlive())
            {
                return;
            }

            character.Position = mainCharacterPosition;
            character.SetParent(mainCharacterParent.IsAlive() ? mainCharacterParent : null, keepWorldPose: true);
            character.LocalScale = mainCharacterScale;
            mainCharacter = null;
        });
    }

    private IEnumerator FillPool(Action completion)
    {
        var rows = SpaceShipManager.instance?.SpaceShipDatas ?? (spaceshipData ??= SpaceshipData.Load()).spaceShipList;
        foreach (var row in rows)
        {
            if (row.spaceshipPreviewPrefab is not { } template || spaceshipPool.ContainsKey(row.UniqueName))
            {
                continue;
            }

            var preview = template.Instantiate(previewParent);
            if (preview.GetComponentInChildren<StickerManager>(includeInactive: true) is { } stickers)
            {
                stickers.SpaceshipSaveID = row.spaceshipStickerSaveID;
            }

            preview.SetActive(false);
            preview.Position = defaultspaceshipPosition;
            spaceshipPool[row.UniqueName] = preview;
        }

        yield return Wait.EndOfFrame;
        completion();
    }
}
