using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Storage;
using Zanthorel.Spaceship.Sticker;

/// <summary>
/// The child's current spaceship in a scene that shows one: it keeps the spaceship's name in the stored
/// settings, picks a free one on first use, spawns it, swaps it when another is equipped (a seated
/// passenger moves across), and tells the main character when to board, leave and look at a new one.
/// </summary>
public sealed partial class SpaceShipManager : Singleton<SpaceShipManager>
{
    public const string SpaceShipStringKey = "SpaceShipManager_SpaceShipName";

    /// <summary>Seconds from a change to the new spaceship showing.</summary>
    public const float ChangeSeconds = 0.25f;

    public Action? OnSpaceShipChanged;

    public Action? OnPassengerGetInSpaceShip;

    public Action? OnPassengerGetOutOfSpaceShip;

    /// <summary>Where a spaceship comes to rest when it flies in.</summary>
    public Node? spaceShipIntroPosition;

    /// <summary>Where a spawned spaceship is placed; this object's own place when unset.</summary>
    public Node? spaceShipSpawnPosition;

    /// <summary>True in the exercise list, where the spaceship hovers at the top with the character aboard.</summary>
    public bool isCTEPanelMode;

    /// <summary>The catalogue; the packed one when unset.</summary>
    public SpaceshipData? spaceshipData;

    public MainCharacterSpaceship? currentSpaceship;

    public AudioClip? spaceshipEquippedSoundEffect;

    public List<SpaceShipItemData> spaceshipList = [];

    public string spaceshipName = "";

    public bool isSpaceshipChanging;

    /// <summary>Only the first spaceship a manager spawns may fly in by itself.</summary>
    public bool canSpaceshipDoIntroWhenSpawned = true;

    public List<SpaceShipItemData> SpaceShipDatas => spaceshipList;

    public MainCharacterSpaceship? CurrentSpaceship => currentSpaceship;

    public string CurrentSpaceshipName => spaceshipName;

    public bool IsCTEPanelMode => isCTEPanelMode;

    /// <summary>True while one spaceship is being swapped for another.</summary>
    public bool IsSpaceshipChanging
    {
        get => isSpaceshipChanging;
        set => isSpaceshipChanging = value;
    }

    public Vector3 SpaceShipIntroPositionVector => (spaceShipIntroPosition ?? Node).Position with { Z = 0 };

    /// <summary>True when the spaceship to use is the tutorial's.</summary>
    public bool IsBrokenSpaceship => GetSpaceShipName().Contains("tutorial", StringComparison.OrdinalIgnoreCase);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Node.IsBeingDestroyed)
        {
            return;
        }

        spaceshipData ??= SpaceshipData.Load();
        spaceshipList = spaceshipData.spaceShipList;
        spaceshipName = GetSpaceShipName();
        Store.SetString(SpaceShipStringKey, spaceshipName);
        if (spaceshipName.Length == 0)
        {
            Log.Error("Failed To Get Spaceship Name!!");
            return;
        }

        LoadSpaceShip(enableSpaceShip: true);
    }

    /// <summary>
    /// Equips another spaceship: it is made at once, hidden, with the passenger already on its seat, and
    /// shows a quarter of a second later with the equipped sound. <paramref name="animationDelay"/> is
    /// kept for callers and changes nothing.
    /// </summary>
    public void ChangeSpaceShip(string spaceshipUniqueName, float animationDelay, bool doShowOffAnimation)
    {
        spaceshipName = spaceshipUniqueName;
        isSpaceshipChanging = true;
        Store.SetString(SpaceShipStringKey, spaceshipName);
        LoadSpaceShip(enableSpaceShip: false);
        var spaceship = currentSpaceship;
        Invoker.Do(ChangeSeconds, () =>
        {
            if (!this.IsAlive())
            {
                return;
            }

            SoundManager.instance?.PlaySound(spaceshipEquippedSoundEffect, Node.Position);
            if (spaceship.IsAlive())
            {
                spaceship!.Node.SetActive(true);
            }

            OnSpaceShipChanged?.Invoke();
            isSpaceshipChanging = false;
            if (doShowOffAnimation && spaceship.IsAlive())
            {
                spaceship!.PlayShowOffAnimation();
            }
        });
    }

    /// <summary>The stored name when the catalogue still has it, else a free spaceship drawn at random; empty when there is none.</summary>
    public string GetSpaceShipName()
    {
        var stored = Store.GetString(SpaceShipStringKey, "") ?? "";
        if (stored.Length > 0)
        {
            if (spaceshipList.Exists(row => row.UniqueName == stored))
            {
                return stored;
            }

            Store.SetString(SpaceShipStringKey, "");
        }

        var candidates = spaceshipList.FindAll(row => !row.IsLocked && row.UniqueName.Length > 0);
        return candidates.Count == 0 ? "" : candidates[Dice.Range(0, candidates.Count)].UniqueName;
    }

    /// <summary>Replaces the spawned spaceship with the current name's, keeping its passenger.</summary>
    public void LoadSpaceShip(bool enableSpaceShip)
    {
        Node? passenger = null;
        if (currentSpaceship.IsAlive())
        {
            passenger = currentSpaceship!.Passenger;
            currentSpaceship.Passenger = null;
            World.DestroyNow(currentSpaceship.Node);
        }

        currentSpaceship = null;
        var row = spaceshipList.Find(row => row.UniqueName == spaceshipName);
        if (row?.spaceshipPrefab is not { } template)
        {
            return;
        }

        var made = template.Instantiate(Node);
        currentSpaceship = made.GetComponent<MainCharacterSpaceship>();
        if (currentSpaceship is null)
        {
            return;
        }

        currentSpaceship.isCTEPanelMode = isCTEPanelMode;
        currentSpaceship.DoIntroWhenSpawned = canSpaceshipDoIntroWhenSpawned;
        canSpaceshipDoIntroWhenSpawned = false;
        if (made.GetComponentInChildren<StickerManager>(includeInactive: true) is { } stickers)
        {
            stickers.SpaceshipSaveID = row.spaceshipStickerSaveID;
        }

        made.Position = (spaceShipSpawnPosition ?? Node).Position;
        if (enableSpaceShip)
        {
            made.SetActive(true);
        }

        if (passenger.IsAlive())
        {
            currentSpaceship.Passenger = passenger;
        }
    }
}
